using Halden;
using Home;
using Lumivane.Client.Tests.Net;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>A story view whose start request the server refuses: its caller hears a failure, and the next story a success.</summary>
public sealed class StoryStartFailureTests : NetTest
{
    readonly HomeSceneManager manager;

    public StoryStartFailureTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        new SceneObject("MyPage", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Page());
        new SceneObject("StoryView", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new ScriptEngineDisplay());
        Engine.Step();
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE));
        Engine.Advance(1);
    }

    sealed class Page : HomeDisplayBase
    {
        protected override void OnStart() => RegisterScene(State.MY_PAGE);
    }

    [Fact]
    public void ARefusedStartIsReportedAsAFailureAndDoesNotSpoilTheNextStory()
    {
        var heard = new List<bool>();
        Server.Refuse("test.cancel");
        Assert.True(manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter
        {
            Type = GameEnum.StoryType.MAIN,
            StageId = "1",
            OnScriptEnd = heard.Add,
        }));
        Engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true });
        var window = ConnectionWindow.Latest!;
        window.Press(Assert.Single(window.Buttons));
        Engine.Advance(3);
        Assert.Equal([false], heard);

        Assert.True(manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter { ScriptText = "", OnScriptEnd = heard.Add }));
        Engine.Advance(3);
        Assert.Equal([false, true], heard);
    }
}
