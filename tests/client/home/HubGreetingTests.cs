/*
 * Checks which voice clip each of the two pages plays as its greeting, with and without a voice
 * table that holds Ann's own lines. The constructor registers the clips and the favourite, Display
 * builds a page inside a home scene, a call on the page starts the greeting, and Sung waits for it
 * and returns its name. Sung accepts just one voice at a time, so the first must be stopped before
 * the second page is heard.
 */
using Halden;
using Zuna.Api;
using Home;

namespace Lumivane.Client.Tests.Home;

/// <summary>The greetings of the card hub and the ability top, sung by Ann, who speaks for the player as her first favourite.</summary>
public sealed class HubGreetingTests : IDisposable
{
    /// <summary>
    /// The entry with situation 11 is the one the card top plays, and the one with 10 belongs to
    /// the ability top.
    /// </summary>
    const string Lines = """
        'voice':{'data':[
            {'voice_id':'cmn_ann_cards-hello','character_id':'ann','situations':[{'situation':11}]},
            {'voice_id':'cmn_ann_tricks-hello','character_id':'ann','situations':[{'situation':10}]}]}
        """;

    readonly TestWorld world;

    public HubGreetingTests()
    {
        GameScreen.Resize(640, 1138);
        world = new TestWorld();
        // Clip names are the voice ids with "vo_" in front, and Sung picks out voices by that
        // prefix.
        foreach (string clip in new[] { "vo_cmn_ann_transit-07", "vo_cmn_ann_transit-06", "vo_cmn_ann_cards-hello", "vo_cmn_ann_tricks-hello" })
            BuiltIns.Add(clip, SoundClip.FromSamples(clip, new float[Mixer.SampleRate]));
        ZunaDataManager.Instance.UpdateFavoriteList(TestWorld.Parse<FavoriteListResponseDto>("'list':[{'character_id':'ann'}]"));
    }

    public void Dispose() => world.Dispose();

    T Display<T>(string name) where T : HomeDisplayBase
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = SoundManager.Instance;
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var display = Templates.Instantiate<T>(HomeDisplayMap.DISPLAY_PREFAB_PATH + name, manager.Placement);
        // One frame lets the page start before a test calls it.
        world.Engine.Step();
        return display;
    }

    string Sung()
    {
        // The greeting may begin some frames after the call, so this waits up to the limit of 5
        // instead of checking once.
        world.Engine.StepUntil(() => Mixer.PlayingNames.Any(name => name.StartsWith("vo_", StringComparison.Ordinal)), 5);
        return Mixer.PlayingNames.Single(name => name.StartsWith("vo_", StringComparison.Ordinal));
    }

    // Without a line of her own for the room, the room's own line is sung in her voice, and her missing line is reported.
    [Theory]
    [InlineData(false, "vo_cmn_ann_transit-07", "vo_cmn_ann_transit-06")]
    [InlineData(true, "vo_cmn_ann_cards-hello", "vo_cmn_ann_tricks-hello")]
    public void Both_hubs_greet_with_her_line_or_the_rooms_own(bool ownLines, string cardTop, string abilityTop)
    {
        // The table has to be installed before the pages are built and look up their lines.
        if (ownLines)
            TestWorld.Store.InstallMaster(MasterTableSet.From(TestWorld.Parse<ZunaResponseDto>(Lines)));

        Display<CardTopDisplay>(nameof(CardTopDisplay)).OnEnableComplete();
        Assert.Equal(cardTop, Sung());
        SoundManager.StopVoice();
        // Gives the stopped voice a frame to leave the mixer; otherwise Sung could return the old
        // name at once.
        world.Engine.Step();

        Display<AbilityTopDisplay>(nameof(AbilityTopDisplay)).CharacterSelectAction("ann");
        Assert.Equal(abilityTop, Sung());
        // Errors are collected over both pages, so the fallback must have reported one missing
        // line for each, in order.
        Assert.Equal(ownLines ? [] : ["Voice [ann, CARD_TOP] Not Found.", "Voice [ann, ABILITY] Not Found."], world.Engine.TakeErrors());
    }
}
