/*
 * Runs scene changes through SceneManager on a stepped engine and checks when a change ends, what
 * its completion listener hears and which managers survive it. Each test asks for a change with
 * RequestScene, steps frames until the awaited state shows, then asserts. The target is the empty
 * scene of BuildNext, so nothing in the scene itself can affect the outcome.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class SceneChangeTests : IDisposable
{
    readonly TestEngine engine = new();

    static readonly ProjectScene Next = ProjectScene.Parse("Tests/Next");

    public void Dispose() => engine.Dispose();

    [Scene("Tests/Next")]
    internal static void BuildNext()
    {
    }

    [Fact]
    public void AChangeReportsProgressCompletesOnceAndTheKeptManagersLiveOn()
    {
        // Read before the request so that all four belong to the old scene; the same references
        // are examined again after the change.
        var (screen, sound, input, delay) = (ScreenManager.Instance, SoundManager.Instance, InputManager.Instance, DelayCaller.Instance);
        List<float> progress = [];
        int completed = 0;
        SceneManager.RequestScene(Next, new SceneChangeParms().OnUpdate(progress.Add).OnComplete(() => completed++));
        engine.StepUntil(() => !SceneManager.IsChangeScene());
        // Two frames past the end give a repeated completion the chance to show in the count.
        engine.Step(2);

        Assert.Equal(1, completed);
        Assert.Equal([0f], progress); // no report says 1: the scene is ready from the next frame
        Assert.Equal(Next, SceneManager.Instance.CurrentScene);
        Assert.True(screen != null && sound != null && input != null, "The managers that keep themselves outlive the scene.");
        Assert.Same(screen, ScreenManager.Instance);
        // The local still holds its reference, so equality with null here means that the component
        // was destroyed, not that the variable was cleared.
        Assert.True(delay == null, "The delayed-call manager ends with its scene.");
    }

    [Fact]
    public void AChangeThatWaitsForConfirmationHoldsTheNewSceneBackUntilItComes()
    {
        var before = Scenes.Current;
        Assert.Null(SceneManager.Instance.PrevScene);
        int completed = 0;
        SceneManager.RequestScene(Next, new SceneChangeParms().SwitchWaitCompleteMode().OnComplete(() => completed++));
        engine.Step(10);

        // Ten frames in, completion has been heard, yet the change still runs and the old scene is
        // still shown. CurrentScene already names the target, so it can't be used to tell which
        // scene is on screen.
        Assert.Equal((1, true, before), (completed, SceneManager.IsChangeScene(), Scenes.Current));
        Assert.Equal(Next, SceneManager.Instance.CurrentScene);
        SceneManager.Complete();
        engine.StepUntil(() => Scenes.Current == "Tests/Next");
        Assert.False(SceneManager.IsChangeScene());
        Assert.NotNull(SceneManager.Instance.PrevScene);

        // Confirmed from inside its completion listener, a change needs no later confirmation.
        SceneManager.RequestScene(Next, new SceneChangeParms().SwitchWaitCompleteMode().OnComplete(SceneManager.Complete));
        engine.StepUntil(() => !SceneManager.IsChangeScene(), limitSeconds: 0.1);
    }

    [Fact]
    public void ARequestDuringAChangeIsRefusedButStillHearsTheEnd()
    {
        int late = 0;
        SceneManager.RequestScene(Next);
        SceneManager.RequestScene(Next, new SceneChangeParms().OnComplete(() => late++));
        engine.StepUntil(() => !SceneManager.IsChangeScene());

        Assert.Equal(1, late);
        Assert.Equal(["SceneManager: changing Tests/Next now, so cant change Tests/Next"], engine.TakeErrors());
    }

    [Fact]
    public void ARequestForASceneThatDoesNotExistIsRefusedAndTheNextOneRuns()
    {
        int called = 0;
        SceneManager.RequestScene(ProjectScene.Parse("Tests/Nowhere"), new SceneChangeParms().OnComplete(() => called++));
        // No frame is stepped before this check: the refusal happens inside the request and leaves
        // the manager free for the next one.
        Assert.False(SceneManager.IsChangeScene());
        Assert.Equal(["SceneManager: no scene Tests/Nowhere, so cant change"], engine.TakeErrors());

        SceneManager.RequestScene(Next);
        engine.StepUntil(() => Scenes.Current == "Tests/Next");
        // Read after a later change has finished, so the listener was dropped with its request,
        // unlike that of a request refused because a change is running.
        Assert.Equal(0, called);
    }
}
