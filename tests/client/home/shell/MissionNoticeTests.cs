/*
 * Checks the notices that MissionHelper shows for completed missions: their timing, their queue
 * and their wait during stories. The world is created with two mission definitions, and the
 * constructor lays the helper out beneath a HomeSceneManager, whose current display decides
 * whether notices are held. Tests hand in check responses naming mission ids, advance the engine
 * and read the helper's state and text. The story test adds stub displays so that the manager has
 * something to switch between.
 */
using Halden;
using Home;
using Zuna.Api;
using static Lumivane.Client.Tests.TestWorld;

namespace Lumivane.Client.Tests.Home;

public sealed class MissionNoticeTests : IDisposable
{
    /// <summary>
    /// Only m1 and m2 are defined; any other id in a response counts as unknown.
    /// </summary>
    readonly TestWorld world = new("""
        'mission':{'data':[{'mission_id':'m1','name':'First Watch','detail':{'mission_type':'card_enhance'}},
                           {'mission_id':'m2','name':'Second Watch','detail':{'mission_type':'card_enhance'}}]}
        """);

    readonly MissionHelper helper;
    readonly HomeSceneManager manager;

    public MissionNoticeTests()
    {
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        var built = MissionHelper.Layout(new MissionHelper());
        built.Placement.SetParent(manager.Placement, keepWorld: false);
        helper = built.Get<MissionHelper>()!;
        world.Engine.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds a response that lists the given ids in order, as the server would name completed
    /// missions.
    /// </summary>
    static MissionCheckResponseDto Check(params string[] ids) =>
        Parse<MissionCheckResponseDto>($"'list':[{string.Join(",", ids.Select(id => $"{{'mission_id':'{id}'}}"))}]");

    [Fact]
    public void Each_known_mission_gets_a_notice_of_four_seconds_and_a_later_run_waits_for_the_first()
    {
        // The unknown id is skipped without taking up a time slot, so this run holds two notices
        // and the next call adds a third.
        helper.UpdateCheckedMission(Check("m1", "unknown", "m2"), show: true);
        helper.UpdateCheckedMission(Check("m2"), show: true);
        world.Engine.Advance(1);
        Assert.True(helper.isShowing);
        Assert.Equal("First Watch", helper.missionNameText.Text);

        // Samples fall at 5.5, 10 and 14.5 seconds. Three notices of four seconds plus their
        // transitions are still running at 10 and over by 14.5; had the second run replaced the
        // first, it would end sooner.
        world.Engine.Advance(4.5);
        Assert.Equal("Second Watch", helper.missionNameText.Text);
        world.Engine.Advance(4.5);
        Assert.True(helper.isShowing);
        world.Engine.Advance(4.5);
        Assert.False(helper.isShowing);
        Assert.Equal(0, helper.container.Alpha);
    }

    [Fact]
    public void Queued_missions_wait_for_the_call_that_shows_them()
    {
        helper.UpdateCheckedMission(Check("m1"), show: false);
        world.Engine.Advance(1);
        Assert.False(helper.isShowing);
        Assert.Single(helper.waiting);

        helper.ShowCompleteNotification();
        // The queue is emptied within the call itself, before any engine time passes, so a second
        // call would not show the same mission twice.
        Assert.Empty(helper.waiting);
        world.Engine.Advance(1);
        Assert.True(helper.isShowing);
    }

    /// <summary>
    /// A bare display whose only act is to register under the given state when it starts. The state
    /// must therefore be set before its first step, which the initializer in Display ensures.
    /// </summary>
    sealed class Screen : HomeDisplayBase
    {
        public HomeSceneManager.DisplayState state;

        protected override void OnStart() => RegisterScene(state);
    }

    void Display(HomeSceneManager.DisplayState state) =>
        new SceneObject(state.ToString(), manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Screen { state = state, bgmType = HomeSceneManager.BGMType.MUTE });

    [Theory]
    [InlineData(HomeSceneManager.DisplayState.STORY_VIEW)]
    [InlineData(HomeSceneManager.DisplayState.FORCE_STORY)]
    public void A_notice_waits_while_a_story_plays_and_slides_in_on_the_display_after_it(HomeSceneManager.DisplayState story)
    {
        GameScreen.Resize(640, 1138);
        // The values are discarded; the reads are there to bring both singletons into being before
        // the displays need them.
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        Display(story);
        Display(HomeSceneManager.DisplayState.MY_PAGE);
        // The displays register when they start, so this step must come before the first switch.
        world.Engine.Step();
        Assert.True(manager.SwitchDisplayBlack(story));
        // Cleared while the story is on its way in: held through the change and the story alike.
        helper.UpdateCheckedMission(Check("m1"), show: true);
        world.Engine.Advance(1);
        Assert.Equal(story, manager.currentState);
        // Seven seconds have now passed since the mission was cleared, longer than a notice lasts.
        // An alpha of 0 alone could mean it had already come and gone, so isHeld is checked as
        // well.
        world.Engine.Advance(6);
        Assert.True(helper.isHeld);
        Assert.Equal(0, helper.container.Alpha);

        Assert.True(manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.MY_PAGE));
        // Long enough for the change of display and the slide-in, yet short of the notice's four
        // seconds, so it is caught in full view.
        world.Engine.Advance(1.5);
        Assert.False(helper.isHeld);
        Assert.Equal("First Watch", helper.missionNameText.Text);
        Assert.Equal(1, helper.container.Alpha, 0.01);
        world.Engine.Advance(5);
        Assert.False(helper.isShowing);
    }
}
