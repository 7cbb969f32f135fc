/*
 * Plays stories given as script text through the home's story view, with no server, and checks the
 * way out of them. The constructor registers a bare my page as the place to return to, and Play
 * switches to the view and lets time pass. From there the tests follow the end callback, the
 * display the home stands on and the engine that ZunaStoryManager holds for the running story.
 * TakeErrors goes over the errors logged meanwhile and fails on an unexpected one.
 */
using Halden;
using Home;
using ScriptEngine.Story;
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
        Templates.Find(ZunaStoryManager.TemplatePath).Instantiate(root.Placement);
        world.Engine.Step();
        Assert.True(manager.SwitchDisplayBlack(State.MY_PAGE));
        world.Engine.Advance(1);
    }

    public void Dispose() => world.Dispose();

    sealed class Page : HomeDisplayBase
    {
        protected override void OnStart() => RegisterScene(State.MY_PAGE);
    }

    /// <summary>
    /// Advances by a fixed time instead of waiting for an end, so a short story is over when this
    /// returns while a long one is still playing.
    /// </summary>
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
        // Only the first error is compared, since records of the story's end may be logged after
        // it.
        Assert.Equal("ScriptData not found.", TakeErrors()[0]);

        var heard = new List<bool>();
        Play(new ScriptDisplayParameter { ScriptText = "", OnScriptEnd = heard.Add });
        // One entry, true: the story that failed before it leaves neither a stray call nor a
        // failure behind.
        Assert.Equal([true], heard);
        // The list is dropped here; the call is made for the check inside it.
        TakeErrors();
    }

    [Fact]
    public void The_host_plays_each_story_on_an_engine_of_its_template_over_the_home_and_destroys_it_when_the_view_is_left()
    {
        var host = ZunaStoryManager.Instance;
        Assert.Equal(StoryEngine.TemplatePath, host._enginePrefab?.Path);
        // The wait outlasts Play, which leaves a running engine to inspect. The callback is what
        // leaves the view, so the host's clean-up can be seen after the end.
        Play(new ScriptDisplayParameter { ScriptText = "[wait time=30]", OnScriptEnd = _ => manager.SwitchDisplayBlack(State.MY_PAGE) });
        // Kept in a local because host.Engine is null once the view is left, and the test still
        // has to ask whether this engine is alive.
        var story = host.Engine!;
        // At the top of the scene, its stages and effects under it in the world and its interface a screen canvas over the home's.
        Assert.Equal(("StoryEngine", null), (story.Owner.Name, story.Placement.Parent?.Owner.Name));
        Assert.Same(story.Placement, story.Stage.Container.Placement.Parent);
        Assert.Same(story.Placement, story.Effect.Container.Placement.Parent);
        Assert.NotNull(story.Owner.Get<StageManager>()!.GetStencilArea());
        Assert.Equal((40, true), (StoryInterface.CanvasOf(story)!.Depth, StoryInterface.CanvasOf(story)!.IsOnScreen));
        Assert.True(story.IsPlaying);

        // End leads to the callback, the callback to the switch to MY_PAGE, and leaving the view
        // to the engine's destruction; the time below lets that chain finish.
        story.End();
        world.Engine.Advance(3);
        Assert.Equal(State.MY_PAGE, manager.currentState);
        Assert.Null(host.Engine);
        Assert.False(story.IsAlive);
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
