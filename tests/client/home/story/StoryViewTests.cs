using Halden;
using Home;
using State = Home.HomeSceneManager.DisplayState;

namespace Lumivane.Client.Tests.Home;

/// <summary>The story view's end: what its caller hears, and where a story that nobody waits for leaves the player.</summary>
public sealed class StoryViewTests : IDisposable
{
    readonly TestWorld world = new();
    readonly HomeSceneManager manager;

    public StoryViewTests()
    {
        GameScreen.Resize(640, 1138);
        var root = new SceneObject("UI Root") { Layer = InterfaceRoot.DefaultLayer }.Add<InterfaceRoot>();
        _ = ScreenManager.Instance;
        _ = InputManager.Instance;
        manager = new SceneObject("HomeScene", root.Placement) { Layer = InterfaceRoot.DefaultLayer }.Add<HomeSceneManager>();
        new SceneObject("MyPage", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new Page());
        new SceneObject("StoryView", manager.Placement) { Layer = InterfaceRoot.DefaultLayer }.Attach(new ScriptEngineDisplay());
        world.Engine.Step();
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE));
        world.Engine.Advance(1);
    }

    public void Dispose() => world.Dispose();

    sealed class Page : HomeDisplayBase
    {
        protected override void OnStart() => RegisterScene(State.MY_PAGE);
    }

    void Play(IDisplayChangeParameter? parameter)
    {
        Assert.True(manager.SwitchDisplayBlack(State.STORY_VIEW, parameter));
        world.Engine.Advance(3);
    }

    [Fact]
    public void A_story_without_its_parameter_goes_back_to_the_my_page_and_the_next_story_ends_as_a_success()
    {
        Play(null);
        Assert.Equal(State.MY_PAGE, manager.currentState);
        Assert.Equal("ScriptData not found.", TakeErrors()[0]);

        var heard = new List<bool>();
        Play(new ScriptDisplayParameter { ScriptText = "", OnScriptEnd = heard.Add });
        Assert.Equal([true], heard);
        TakeErrors();
    }

    // Without services the end's analytics records cannot be sent, which is logged and is no concern of these tests.
    List<string> TakeErrors()
    {
        var errors = world.Engine.TakeErrors();
        Assert.All(errors, error => Assert.True(error == "ScriptData not found." || error.Contains("where its services are"), error));
        return errors;
    }
}
