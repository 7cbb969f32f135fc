using GameEnum;
using Halden;
using Home;
using Network;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

/// <summary>The arena confirmation's view: its opening, its deck pages and the gain-up mark.</summary>
public sealed class ArenaConfirmViewTests : IDisposable
{
    readonly TestWorld world = new("");
    readonly ArenaConfirmDisplay display;
    readonly ArenaConfirmView view;
    const int Empty = 5;

    public ArenaConfirmViewTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        // Deck n holds one card of level 700 + n, so that its gain-up border is 693 + n; the sixth deck is empty.
        Read("'userCard':{'cards':[" + string.Join(",", Enumerable.Range(0, 10).Select(n => $"{{'user_card_id':'u{n}','card_id':'ann1','level':{700 + n}}}")) + "]},"
            + "'userDeck':{'deck':{'current':'DECK1'," + string.Join(",", Enumerable.Range(0, 10).Select(n =>
                $"'DECK{n + 1}':{{'cards':[{(n != Empty ? $"{{'main':{{'user_card_id':'u{n}'}},'sub':[]}}" : "")}]}}")) + "} }");
        var manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        display = Templates.Instantiate<ArenaConfirmDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(ArenaConfirmDisplay), manager.Placement);
        world.Engine.Step(2);
        view = display.view;
    }

    public void Dispose() => world.Dispose();

    // A rival of four slots of a main and three sub cards each, or of fewer sub cards.
    static ArenaRivalInfo Rival(int sum, int subs = 3) => new(Parse<ArenaGetRivalsRivalsResponseData>(
        $"'user_id':'bot-1','name':'Rival','sum':{sum},'cards':[" + string.Join(",", Enumerable.Range(0, 4).Select(slot =>
            $"{{'main':{{'user_card_id':'m{slot}','card_id':'ann1','level':50}},'sub':[" +
            string.Join(",", Enumerable.Range(0, slot == 3 ? subs : 3).Select(sub => $"{{'user_card_id':'s{slot}-{sub}','card_id':'ann1'}}")) + "]}")) + "]"));

    void Show(ArenaRivalInfo rival, DeckType deck)
    {
        view.ViewInit();
        view.SetView(User.GetUserDecks(), rival, deck, _ => { }, null);
        view.StartRoutine(view.CharacterOpenAnimation());
        world.Engine.Step();
    }

    [Fact]
    public void Decks_page_round_only_after_the_opening_and_one_change_at_a_time()
    {
        Show(Rival(0), DeckType.DECK10);
        view.MoveUserDeckLeft();
        Assert.Equal(9, view.CurrentDeckIndex);

        world.Engine.Advance(1.5);
        // The VS mark's two echoes widen while it settles, and go when they have faded.
        Assert.Equal(2, view.vsCopies.Count);
        // They fade in the mark's gilding, without the dark outline that would grey them, and the mark keeps its own.
        var mark = Assert.IsType<Label>(view._vsWidget).Font.Finish!;
        Assert.True(mark.OutlineWidth > 0);
        Assert.All(view.vsCopies, copy => Assert.Equal(mark with { OutlineWidth = 0 }, copy.Get<Label>()!.Font.Finish));
        world.Engine.Advance(0.5);
        Assert.True(view.isPlayedOpenAnimation);

        view.MoveUserDeckLeft();
        view.MoveUserDeckLeft();
        Assert.Equal((0, 1), (view.CurrentDeckIndex, view.currentDeckObjectIndex));
        world.Engine.Advance(1);
        Assert.Equal(Texts.Of("arena.team", 1), view._deckNameLabel.Single(label => MathF.Abs(label.Placement.LocalPosition.X) < 1).Text);
        Assert.False(view._deckObject[0].Owner.Active);
        view.MoveUserDeckRight();
        Assert.Equal(9, view.CurrentDeckIndex);
        world.Engine.Advance(2);
        Assert.Empty(view.vsCopies);
    }

    [Fact]
    public void The_deck_panel_not_shown_stays_off_when_the_display_shows_and_each_face_comes_in_on_its_ground()
    {
        display.SetActive(true);
        Show(Rival(0), DeckType.DECK1);

        // Switched on with the display, the other panel's slots stood over the shown one's.
        Assert.False(view._deckObject[1].Owner.Active);
        var grounds = view._firstUserDeckFaces.Concat(view._rivalDeckFaces).Select(face => face.Owner.Placement.Parent!.Owner.Get<Sprite>()).ToList();
        Assert.All(grounds, ground => Assert.Equal((Theme.SpriteNames.FaceGround, 0f), (ground?.SpriteName, ground?.Alpha)));
        world.Engine.Advance(2);
        Assert.All(grounds, ground => Assert.Equal(1, ground!.Alpha, 2));
    }

    [Fact]
    public void The_gain_up_mark_fades_in_and_out_with_the_shown_decks_border_and_never_for_a_party_short_of_sixteen()
    {
        // The border of DECK1 is 693, of DECK2 694.
        Show(Rival(693), DeckType.DECK1);
        Assert.False(view.isGainUp);
        world.Engine.Advance(2.5);
        Assert.True(view.isGainUp);
        Assert.Equal(1, view._gainUpIcon.Alpha, 2);
        foreach (bool expected in new[] { false, true })
        {
            if (expected)
                view.MoveUserDeckRight();
            else
                view.MoveUserDeckLeft();
            world.Engine.Advance(1);
            Assert.Equal(expected, view.isGainUp);
            Assert.Equal(expected ? 1 : 0, view._gainUpIcon.Alpha, 2);
        }

        Show(Rival(100_000, subs: 2), DeckType.DECK1);
        world.Engine.Advance(2.5);
        Assert.False(view.isGainUp);
    }

    [Fact]
    public void An_empty_deck_cannot_start_and_says_its_leader_has_no_skill()
    {
        Show(Rival(0), DeckType.DECK6);
        Assert.False(view._confirmButton.enabledCollider);
        Assert.Equal(0.5f, view._confirmButton.widget!.Alpha);
        Assert.Equal(Texts.Of("arena.leaderskill.name.non"), view._leaderSkillNameLabel.Text);
        Assert.Equal(Texts.Of("arena.leaderskill.description.non"), view._leaderSkillDescLabel.Text);
        Assert.False(view._leaderSkillIcon.Owner.Active);

        world.Engine.Advance(2);
        view.MoveUserDeckLeft();
        Assert.True(view._confirmButton.enabledCollider);
        Assert.True(view._leaderSkillIcon.Owner.Active);
        // While a start is under way the start stays off, whatever deck is paged to.
        world.Engine.Advance(1);
        view.SetStarting(true);
        // A start under way takes the button's input away and leaves its look alone.
        Assert.False(view._confirmButton.enabledCollider);
        Assert.Equal(1f, view._confirmButton.widget!.Alpha);
        view.MoveUserDeckLeft();
        Assert.False(view._confirmButton.enabledCollider);
    }

    [Fact]
    public void Each_showing_reads_the_battle_points_again_also_after_one_that_showed_them_all()
    {
        Read("'userBase':{'rank':10,'bp':{'current':5,'max':5,'last_recovered':" + Now + "}}");
        display.SetActive(true);
        Show(Rival(0), DeckType.DECK1);
        world.Engine.Advance(1.5);
        Assert.Equal(5, view.CurrentBP);

        // A bout spent a point; the next showing lights four lamps, and a start reads four.
        Read("'userBase':{'rank':10,'bp':{'current':4,'max':5,'last_recovered':" + Now + "}}");
        Show(Rival(0), DeckType.DECK1);
        world.Engine.Advance(1.5);
        Assert.Equal(4, view.CurrentBP);
        Assert.Equal(4, view._arenaBP._sprite.Count(lamp => lamp.SpriteName == global::BPObjectBase.BP_ACTIVE_SPRITE_NAME));
    }
}
