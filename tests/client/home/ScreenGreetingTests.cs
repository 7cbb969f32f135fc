/*
 * Runs six voice triggers in turn in a small game world and compares the clips heard and the
 * errors logged. Start has to come first, since it makes the world that Engine, Display and Sung
 * rely on, with or without the voice entries of Lines. Display puts a screen under one scene
 * manager shared by the whole test. Sung fires a trigger, waits for its clip and silences it, so
 * that the next trigger is heard alone.
 */
using GameEnum;
using Halden;
using Lumivane.Testing;
using Home;
using Home.Arena;
using Home.Card;
using Home.Event;
using Home.Quest;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

/// <summary>
/// The greetings of the quest map, the arena, the card list and the shop, sung by Ann, who speaks for the player as her first
/// favourite, and the start line of Bea, who leads the first deck, as the quest selection and a battle setting play it.
/// </summary>
public sealed class ScreenGreetingTests : IDisposable
{
    /// <summary>
    /// Each entry ties a character to a situation number, and the clip heard is its voice_id behind
    /// "vo_": 'cmn_ann_map-hello' plays as vo_cmn_ann_map-hello. An id changed here has to change
    /// in Clips and in the expected string too.
    /// </summary>
    const string Lines = """
        'voice':{'data':[
            {'voice_id':'cmn_ann_map-hello','character_id':'ann','situations':[{'situation':13}]},
            {'voice_id':'cmn_ann_ring-hello','character_id':'ann','situations':[{'situation':7}]},
            {'voice_id':'cmn_ann_list-hello','character_id':'ann','situations':[{'situation':12}]},
            {'voice_id':'cmn_ann_shop-hello','character_id':'ann','situations':[{'situation':9}]},
            {'voice_id':'cmn_bea_off-we-go','character_id':'bea','situations':[{'situation':5}]}]}
        """;

    /// <summary>
    /// The first five are heard when no entry matches, the last five belong to the entries of
    /// Lines. All ten are registered in both cases, so what is sung depends on the voice entries
    /// and not on which clips exist.
    /// </summary>
    static readonly string[] Clips =
    [
        "vo_cmn_ann_transit-02", "vo_cmn_ann_transit-01", "vo_cmn_ann_transit-08", "vo_cmn_ann_transit-05", "vo_cmn_bea_quest-start-01",
        "vo_cmn_ann_map-hello", "vo_cmn_ann_ring-hello", "vo_cmn_ann_list-hello", "vo_cmn_ann_shop-hello", "vo_cmn_bea_off-we-go",
    ];

    TestWorld? world;
    HomeSceneManager? manager;

    void Start(bool ownLines)
    {
        GameScreen.Resize(640, 1138);
        world = new TestWorld(ownLines ? Lines : "");
        // The samples stay at zero, since only the names are checked, but there are SampleRate of
        // them, so that a clip is still playing when Sung looks for it.
        foreach (string clip in Clips)
            BuiltIns.Add(clip, SoundClip.FromSamples(clip, new float[Mixer.SampleRate]));
        Read("""
            'userBase':{'rank':10,'tutorial':[{'tutorial_id':'main','is_cleared':true}],'options':{'notice':{}}},
            'userCard':{'cards':[{'user_card_id':'b1','card_id':'bea1'}]},
            'userDeck':{'deck':{'current':'DECK1','DECK1':{'cards':[{'main':{'user_card_id':'b1'}}]}}}
            """);
        Store.UpdateFavoriteList(Parse<FavoriteListResponseDto>("'list':[{'character_id':'ann'}]"));
    }

    TestEngine Engine => world!.Engine;

    public void Dispose() => world?.Dispose();

    T Display<T>(string name) where T : HomeDisplayBase
    {
        // Made on the first call and kept, so that all screens of a test hang under the same
        // manager.
        if (manager == null)
        {
            var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
            _ = SoundManager.Instance;
            _ = ScreenManager.Instance;
            _ = InputManager.Instance;
            manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        }
        var display = Templates.Instantiate<T>(HomeDisplayMap.DISPLAY_PREFAB_PATH + name, manager.Placement);
        Engine.Step();
        return display;
    }

    string Sung(Action sing)
    {
        sing();
        Engine.StepUntil(() => Mixer.PlayingNames.Any(name => name.StartsWith("vo_", StringComparison.Ordinal)), 5);
        string sung = Mixer.PlayingNames.Single(name => name.StartsWith("vo_", StringComparison.Ordinal));
        // A voice left playing would satisfy the next wait at once, and two together would make
        // Single throw.
        SoundManager.StopVoice();
        Engine.Step();
        return sung;
    }

    // Without lines of their own the screens' own lines are sung in her voice, and the start's in the leader's, each missing line reported.
    [Theory]
    [InlineData(false, "vo_cmn_ann_transit-02 vo_cmn_ann_transit-01 vo_cmn_ann_transit-08 vo_cmn_ann_transit-05 vo_cmn_bea_quest-start-01 vo_cmn_bea_quest-start-01")]
    [InlineData(true, "vo_cmn_ann_map-hello vo_cmn_ann_ring-hello vo_cmn_ann_list-hello vo_cmn_ann_shop-hello vo_cmn_bea_off-we-go vo_cmn_bea_off-we-go")]
    public void Each_screen_greets_with_her_line_or_its_own_and_the_leader_starts_with_hers_or_the_starts_own(bool ownLines, string expected)
    {
        Start(ownLines);

        List<string> sung =
        [
            Sung(() => Display<QuestTopDisplay>(nameof(QuestTopDisplay)).OnEnableComplete()),
            Sung(() => Display<ArenaTopDisplay>(nameof(ArenaTopDisplay)).OnEnableComplete()),
            Sung(() => Display<CardListDisplay>(nameof(CardListDisplay)).OnEnableComplete()),
            Sung(() => Display<ShopDisplay>(nameof(ShopDisplay)).OnEnableComplete()),
            Sung(() => QuestSelectDisplay.PlayStartVoice(DeckType.DECK1)),
            Sung(() => Display<EventSettingDisplay>(nameof(EventSettingDisplay)).PlayStartVoice(DeckType.DECK1)),
        ];

        Assert.Equal(expected, string.Join(' ', sung));
        // The start line is looked up anew by each of its two callers, so its error is expected
        // twice; with an entry for each situation the log has to be empty.
        Assert.Equal(
            ownLines ? [] : ["Voice [ann, AREA_LIST] Not Found.", "Voice [ann, ARENA_TOP] Not Found.", "Voice [ann, CARD_LIST] Not Found.",
                "Voice [ann, SHOP] Not Found.", "Voice [bea, QUEST_START] Not Found.", "Voice [bea, QUEST_START] Not Found."],
            Engine.TakeErrors());
    }
}
