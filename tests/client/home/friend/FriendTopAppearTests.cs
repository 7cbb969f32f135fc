/*
 * Follows the scroll switch of the friends' list through its slide-in and through an open search
 * window. The constructor prepares the card tables and the scene, and settles on a bare start
 * page. The test then queues the server's reply, switches to the friends and samples Scrolls as
 * the container's IsBusy changes. Both the slide-in and the window hold the list still, so the end
 * of one must not release it while the other lasts.
 */
using Halden;
using Home;
using Home.Friend;
using Lumivane.Client.Tests.Net;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>The friends' list does not scroll while it comes in, nor while the search window is open.</summary>
public sealed class FriendTopAppearTests : NetTest
{
    readonly HomeSceneManager manager;
    readonly FriendTopDisplay display;

    public FriendTopAppearTests()
    {
        // The friend row in the reply below shows card c of character miy, so both must exist in
        // the master tables.
        UseMaster("""{"card":{"data":[{"card_id":"c","character_id":"miy","rarity":3}]},"character":{"data":[{"character_id":"miy"}]}}""");
        ClearTutorial();
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        new SceneObject("MyPage", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Page());
        display = Templates.Instantiate<FriendTopDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(FriendTopDisplay), manager.Placement);
        Engine.Step();
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE));
        Engine.Advance(1);
    }

    sealed class Page : HomeDisplayBase
    {
        protected override void OnStart() => RegisterScene(State.MY_PAGE);
    }

    /// <summary>
    /// Read afresh at each use, so it follows whichever controller is current at that moment.
    /// </summary>
    bool Scrolls => display._container.CurrentFriendController._listDragArea.ScrollEnable;

    [Fact]
    public void The_list_scrolls_once_it_stands_and_not_while_the_search_window_is_open()
    {
        const string Row = """{"user":{"user_id":"u1","name":"Bo"},"card":{"card_id":"c","level":1,"skill_levels":{}}}""";
        // The reply is queued before the switch that asks for it. With three dollar signs only a
        // triple brace inserts a value, so the single braces of the JSON stay as they are.
        Server.Reply($$$"""{"friendList":{"follows":[{{{Row}}}],"followers":[],"follow_limit":50,"follower_limit":50},"friendCount":{"count":1}}""");
        Assert.True(manager.SwitchDisplayBlack(State.FRIEND_TOP));
        // Stepping stops at the first frame on which the state has changed. Advancing by a fixed
        // time could run past the slide-in and miss the moment checked next.
        Engine.StepUntil(() => manager.currentState == State.FRIEND_TOP);

        // The switch has ended and gives input back, while the rows still slide in.
        Assert.True(display._container.IsBusy);
        Assert.False(Scrolls);
        Engine.StepUntil(() => !display._container.IsBusy);
        Assert.True(Scrolls);

        // A search window opened while the rows come in keeps the list still after they stand, until it closes.
        display.SetEnableInputAction(true);
        // The slide-in is started again by hand, so that the window opens while the container is
        // busy.
        display._container.AppearListAnimation();
        display._IDSearchBtn.Click();
        Engine.StepUntil(() => !display._container.IsBusy);
        Assert.False(Scrolls);
        display._IDSearchWindow!.Close();
        // The window takes some frames to go after Close, and the display drops its reference at
        // the end. Scrolling is checked only then.
        Engine.StepUntil(() => display._IDSearchWindow == null);
        Assert.True(Scrolls);
        Engine.TakeErrors();
    }
}
