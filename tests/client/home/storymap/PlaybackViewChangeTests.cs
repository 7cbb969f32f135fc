using Halden;
using Home;
using Home.Playback;
using Lumivane.Client.Tests.Net;
using State = Home.HomeSceneManager.DisplayState;
using View = Home.Playback.PlaybackDisplay.PlaybackView;

namespace Lumivane.Client.Tests.Home;

/// <summary>The library takes no tap while a view comes in, also the first one, which comes in as the switch to it ends.</summary>
public sealed class PlaybackViewChangeTests : NetTest
{
    readonly HomeSceneManager manager;
    readonly PlaybackDisplay display;

    public PlaybackViewChangeTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        new SceneObject("MyPage", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Page());
        display = Templates.Instantiate<PlaybackDisplay>(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(PlaybackDisplay), manager.Placement);
        Engine.Step();
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE));
        Engine.Advance(1);
    }

    sealed class Page : HomeDisplayBase
    {
        protected override void OnStart() => RegisterScene(State.MY_PAGE);
    }

    bool MenuTakesTaps => display._menuContainer._mainStoryBtn.enabledCollider;

    [Fact]
    public void The_menu_takes_no_tap_until_it_stands_and_then_leads_to_the_chapters()
    {
        Server.Reply("""{"storyMainStories":{"normals":[]},"storyEventStories":{"events":[]}}""");
        Assert.True(manager.SwitchDisplayBlack(State.PLAYBACK));
        Engine.StepUntil(() => manager.currentState == State.PLAYBACK);

        // The switch has ended and the menu slides in: the shell's input comes back, but not yet the menu's.
        Assert.Equal(View.PLAYBACK_NONE, display.viewType);
        Assert.False(MenuTakesTaps);
        Engine.StepUntil(() => display.viewType == View.PLAYBACK_TOP);
        Assert.True(MenuTakesTaps);

        // A view change holds the taps off to its end in the same way.
        display.ChangeView(View.PLAYBACK_MAIN_CHAPTER);
        display.SetEnableInputAction(true);
        Assert.False(MenuTakesTaps);
        Engine.StepUntil(() => display.viewType == View.PLAYBACK_MAIN_CHAPTER);
        Assert.True(display._messageView.Owner.Active);
        Assert.True(MenuTakesTaps);
    }
}
