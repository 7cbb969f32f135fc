/*
 * Drives FXMotion, the component that turns animation events into effects, voices and hooks, on a
 * small skeleton of stage, root and one hand bone. Define builds the effect definitions; launching
 * one plays it through the shared CachingEffector, and the tests read the result from that pool's
 * list of playing effects. Several tests finish an effect and then step, since the pool must have
 * its instance back before the next launch. Others build a second receiver, to see instances
 * change hands or effects turn towards a partner.
 */
using Lumivane.Engine.Animation;
using Lumivane.Engine.Particles;

namespace Lumivane.Client.Tests.Render;

public sealed class FXMotionTests : IDisposable
{
    readonly TestEngine engine = new();
    /// <summary>
    /// Field initialisers run in the order written, so the engine exists before this object is
    /// made.
    /// </summary>
    readonly SceneObject stage = new("Stage");
    readonly FXMotion receiver;

    public FXMotionTests()
    {
        var root = new SceneObject("Root", stage.Placement);
        new SceneObject("J_R_Hand", root.Placement).Placement.LocalPosition = new Vector3(0.4f, 1, 0);
        receiver = root.Add<FXMotion>();
        // The hand is in place before the receiver is added and the first frame runs, so the
        // receiver can find it whenever it looks.
        engine.Step();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Each call makes a new template, even for a name used before. Without looping the effect is
    /// one burst of 3 that is over after half a second; with it, 5 particles a second follow.
    /// </summary>
    static EffectDefine Define(string name, bool loops, int singletonLayer = 0, string lookAt = "", bool another = false) => new()
    {
        Name = name,
        prefab = new Template("fx_" + name, () =>
        {
            var root = new SceneObject("fx_" + name);
            var emitter = root.Add<ParticleEmitter>();
            emitter.Loops = loops;
            emitter.Streams = [new ParticleStream { Burst = 3, Rate = loops ? 5 : 0, Life = 0.5f }];
            return root;
        }),
        container = "J_R_Hand",
        scale = Vector3.One,
        color = Color.White,
        singletonLayer = singletonLayer,
        lookAtBone = lookAt,
        lookAtAnother = another,
    };

    [Fact]
    public void AStopLetsThreeLaunchesRunOutAndAFinishEndsThemAtOnce()
    {
        var aura = Define("aura", loops: true);
        for (int i = 0; i < 3; i++)
            receiver.OnEffectLaunch(aura);
        var playing = CachingEffector.Instance.FindPlayingEffects();
        Assert.Equal(3, playing.Count);
        Assert.All(playing, effect => Assert.Equal("J_R_Hand", effect.Placement.Parent!.Owner.Name));
        // The instance is named after the definition, not after its prefab, which is called
        // fx_aura.
        Assert.All(playing, effect => Assert.Equal("aura", effect.Owner.Name));

        receiver.OnEffectStop(aura);
        Assert.All(playing, effect => Assert.True(effect.Owner.Active, "a stop lets the particles live out"));
        // After a stop the instances no longer count as playing, so a finish only clears what is left of their particles.
        receiver.OnEffectFinish(aura);
        Assert.All(playing, effect => Assert.False(effect.IsPlaying));
    }

    [Fact]
    public void ASingletonShowsOnceUntilItIsFinished()
    {
        var ring = Define("ring", loops: true, singletonLayer: 1);
        receiver.OnEffectLaunch(ring);
        // The first ring still shows, so this launch adds nothing.
        receiver.OnEffectLaunch(ring);
        Assert.Single(CachingEffector.Instance.FindPlayingEffects());

        // Finishing frees the singleton, and the step lets the pool take the instance back; then a
        // launch works again.
        receiver.OnEffectFinish(ring);
        engine.Step();
        receiver.OnEffectLaunch(ring);
        Assert.Single(CachingEffector.Instance.FindPlayingEffects());
    }

    [Fact]
    public void ASingletonWhoseInstanceThePoolHandedToAnotherReceiverShowsAgain()
    {
        var spark = Define("spark", loops: false, singletonLayer: 2);
        receiver.OnEffectLaunch(spark);
        var first = CachingEffector.Instance.FindPlayingEffects().Single();
        // The burst runs out by itself, with no stop or finish sent to the receiver, and its
        // instance becomes idle.
        engine.StepUntil(() => CachingEffector.Instance.FindPlayingEffects().Count == 0);

        var otherRoot = new SceneObject("Root", new SceneObject("Other").Placement);
        new SceneObject("J_R_Hand", otherRoot.Placement);
        var other = otherRoot.Add<FXMotion>();
        engine.Step();
        other.OnEffectLaunch(spark);
        // The pool hands its idle instance to the other receiver, so the one the first receiver
        // launched now belongs to someone else.
        Assert.Same(first, CachingEffector.Instance.FindPlayingEffects().Single());

        // The receiver must not take that busy instance for its own singleton still showing, or
        // this launch would do nothing.
        receiver.OnEffectLaunch(spark);
        var playing = CachingEffector.Instance.FindPlayingEffects();
        Assert.Equal(2, playing.Count);
        // The parents lead from the instance to the hand, the root and then the top object;
        // sorting makes the check independent of the play order.
        Assert.Equal(["Other", "Stage"], playing.Select(effect => effect.Placement.Parent!.Parent!.Parent!.Owner.Name).Order());
    }

    [Fact]
    public void LookingAtAnotherStartsOneForEachCollaboratorAndNoneWithout()
    {
        var beam = Define("beam", loops: true, lookAt: "J_R_Hand", another: true);
        int told = 0;
        receiver.onPlayEffect = _ => told++;
        receiver.OnEffectLaunch(beam);
        Assert.Empty(CachingEffector.Instance.FindPlayingEffects());
        // With nobody to look at, nothing plays and the hook is not called either.
        Assert.Equal(0, told);

        var others = new[] { new Vector3(3, 0, 5), new Vector3(-3, 0, 5) }.Select(at =>
        {
            var other = new SceneObject("Other");
            other.Placement.Position = at;
            var root = new SceneObject("Root", other.Placement);
            new SceneObject("J_R_Hand", root.Placement).Placement.LocalPosition = new Vector3(0, 1, 0);
            // ToList builds the partners once; a lazy sequence would create new objects each time
            // it was read.
            return root.Add<FXMotion>();
        }).ToList();
        engine.Step();
        receiver.Collaborators = others;
        receiver.OnEffectLaunch(beam);
        var playing = CachingEffector.Instance.FindPlayingEffects();
        Assert.Equal(2, playing.Count);
        // The hook is told once for the launch, not once for each instance.
        Assert.Equal(1, told);
        engine.Step();
        for (int i = 0; i < 2; i++)
        {
            var toOther = Vector3.Normalize(others[i].SearchTransform("J_R_Hand").Position - playing[i].Placement.Position);
            // Both are unit vectors, so a product above 0.999 means less than about 2.6 degrees
            // apart. Instances are matched with collaborators by their order.
            Assert.True(Vector3.Dot(toOther, playing[i].Placement.Forward) > 0.999f);
        }
    }

    [Fact]
    public void AnInstanceThatFacedOneNodeIsNotTurnedTowardsItWhenItIsPlayedAgainForAnother()
    {
        var facing = Define("flare", loops: true, lookAt: "Stage");
        receiver.OnEffectLaunch(facing);
        var first = CachingEffector.Instance.FindPlayingEffects().Single();
        engine.Step();
        // The hand is at (0.4, 1, 0) and the stage at the origin, so the effect has to tilt
        // steeply down, far from its resting rotation.
        var toStage = Vector3.Normalize(stage.Placement.Position - first.Placement.Position);
        Assert.True(Vector3.Dot(toStage, first.Placement.Forward) > 0.999f);
        receiver.OnEffectFinish(facing);
        engine.Step();

        var plain = Define("flare", loops: true);
        // Sharing the template matters: another one under the same name would make the pool
        // destroy the instance instead of reusing it.
        plain.prefab = facing.prefab;
        receiver.OnEffectLaunch(plain);
        var again = CachingEffector.Instance.FindPlayingEffects().Single();
        Assert.Same(first, again);
        // The look-at component must be gone, or it would go on turning the instance in its new
        // role.
        Assert.Null(again.Owner.Get<EffectLookAt>());
        Assert.True(Quaternion.Dot(Quaternion.Identity, again.Placement.LocalRotation) > 0.9999f, "it stands as its own definition places it");
    }

    [Fact]
    public void EventsWithTheWrongArgumentAndAMissingBuiltInEffectAreReportedAndTheCameraNodeIsTheActiveCamera()
    {
        receiver.OnEffectLaunch(null);
        receiver.OnVoice(null);
        // Null arguments are logged, not thrown, and the messages come in the order of the calls.
        Assert.Equal(["[PlayEffectByEffectDefine Error] EffectDefine is Null", "[OnVoice Error] soundFile is "], engine.TakeErrors());
        Assert.Null(FXMotion.GetEffectResource("ef_nowhere"));
        Assert.Equal([new MissingName(MissingKind.Effect, "ef_nowhere")], engine.Log.Select(entry => entry.Missing).OfType<MissingName>());
        Assert.Same(stage.Placement, receiver.SearchTransform("Camera"));
        Assert.Same(GameCameraController.Instance.GetActiveCameraTransform(), receiver.SearchTransform("Camera"));
        Assert.Same(stage.Placement, receiver.SearchTransform("None"));
    }

    [Fact]
    public void ClipEventsReachTheHooksOfTheReceiver()
    {
        var animator = receiver.Owner.Add<Animator>();
        float shook = 0;
        bool attacked = false;
        receiver.onPlayShake = strength => shook = strength;
        receiver.onAttack = () => attacked = true;
        var clip = new MotionClip("swing", [], 1, events: [new ClipEvent(0.1f, "PlayShake", Number: 15), new ClipEvent(0.2f, "OnAttack")]);
        animator.Graph = AnimatorGraph.Of("Test", new AnimatorState("swing", clip));
        // Half a second passes both events, at 0.1 and 0.2. The animator sits on the receiver's
        // own object and calls its methods by name, with 15 as the argument of PlayShake.
        engine.Advance(0.5);
        Assert.Equal(15, shook);
        Assert.True(attacked);
    }
}
