using Lumivane.Engine.Animation;

namespace Lumivane.Client.Tests.Characters;

/// <summary>The clip player's two placeholder states, on the graph that the character's parts are given.</summary>
public sealed class ClipPlayerTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    static (Animator, AnimatorAnimationClipPlayer) Figure(AnimatorGraph graph)
    {
        var root = new SceneObject("Figure");
        var animator = root.Add<Animator>();
        animator.Graph = graph;
        return (animator, root.Add<AnimatorAnimationClipPlayer>());
    }

    [Fact]
    public void PlaysTakeTheTwoClipStatesInTurnStartingWithTheFirst()
    {
        var (animator, player) = Figure(new OverridingGraph(CharacterGraphs.Simple()));
        var clip = new MotionClip("Wave", []);
        foreach (var expected in new[] { "Clip0", "Clip1", "Clip0" })
        {
            player.Play(clip);
            animator.Evaluate();
            Assert.Equal(expected, animator.CurrentState(animator.FindLayer(AnimatorAnimationClipPlayer.LAYER_CLIP)).Name);
        }
        Assert.True(player.IsPlay());
        player.Stop();
        Assert.False(player.IsPlay());
    }

    [Fact]
    public void AGraphThatCannotReplaceClipsIsLoggedAndPlaysNothing()
    {
        var graph = CharacterGraphs.Simple();
        var (animator, player) = Figure(graph);
        player.Play(new MotionClip("Wave", []));
        Assert.Same(graph, animator.Graph);
        Assert.False(player.IsPlay());
        Assert.Contains("AnimationClipPlayer: Controller not found.", engine.TakeErrors());
    }
}
