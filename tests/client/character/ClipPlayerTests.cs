/*
 * Checks AnimatorAnimationClipPlayer, which plays any clip by putting it into one of two
 * placeholder states, and AnimatorEffectCreater, which answers an animation event with a particle
 * effect. Figure builds an object with an animator, the given graph and a player. The kind of
 * graph decides the outcome: clips can be replaced only in an OverridingGraph.
 */
using Lumivane.Engine.Animation;
using Lumivane.Engine.Particles;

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
        // The same clip is played three times, so the change of state comes from the turn and not
        // from a new clip. The animator is evaluated after each play, before its current state is
        // read.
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
        // The plain graph stays in place; the player reports the error instead of wrapping the
        // graph itself.
        Assert.Same(graph, animator.Graph);
        Assert.False(player.IsPlay());
        Assert.Contains("AnimationClipPlayer: Controller not found.", engine.TakeErrors());
    }

    // An animation event of the name Play puts a star under the animated object, on its layer, where the object stands.
    [Fact]
    public void AnEffectEventPutsAStarUnderTheObjectOnItsLayer()
    {
        var root = new SceneObject("Figure") { Layer = 12, Placement = { Position = new Vector3(1, 2, 3) } };
        root.Add<AnimatorEffectCreater>().Play(new ClipEvent(0.5f, "Play"));
        var star = Assert.Single(root.Placement.Children).Owner;
        Assert.NotNull(star.GetInChildren<ParticleEmitter>());
        // Inactive children are included, so that no part of the effect is left on another layer.
        Assert.All(star.GetAllInChildren<Placement>(includeInactive: true), placement => Assert.Equal(12, placement.Owner.Layer));
        Assert.Equal(new Vector3(1, 2, 3), star.Placement.Position);
    }
}
