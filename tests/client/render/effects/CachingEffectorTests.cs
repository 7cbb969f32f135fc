/*
 * Exercises the effect pool: preparing a template under an id, playing instances of it, and their
 * way back when they end. An instance that stops is taken back in a later step, not in the stop
 * itself, so many tests step the engine between ending an effect and looking at the pool. Sparks
 * supplies the templates, with short bursts that end by themselves and loops that need a stop. The
 * last test covers the separate allocator of swing group ids.
 */
using Lumivane.Engine.Particles;

namespace Lumivane.Client.Tests.Render;

public sealed class CachingEffectorTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>A burst of sparks that is over after about half a second, or a glow that loops until stopped.</summary>
    static Template Sparks(string name, bool loops = false) => new(name, () =>
    {
        var root = new SceneObject(name) { Layer = LayerDefine.Main };
        var emitter = root.Add<ParticleEmitter>();
        emitter.Loops = loops;
        emitter.Streams = [new ParticleStream { Burst = 4, Life = 0.4f, Speed = 1 }];
        return root;
    });

    [Fact]
    public void PlayingOneEffectTwentyTimesInTurnReusesItsInstance()
    {
        var pool = CachingEffector.Instance;
        Assert.True(pool.Prepare("ef_sparks", Sparks("ef_sparks"), 1));
        var seen = new HashSet<CachingEffect>();
        for (int i = 0; i < 20; i++)
        {
            var effect = pool.Play("ef_sparks")!;
            Assert.True(effect.IsPlaying);
            seen.Add(effect);
            // One second outlasts the 0.4 of the particles and leaves the pool time to take the
            // instance back before the next play.
            engine.Advance(1);
            Assert.False(effect.IsPlaying);
        }
        Assert.Single(seen);
        // An idle instance is inactive and hangs under the pool's container, so it neither draws
        // nor stays attached to the place where it last played.
        Assert.Equal(1, pool.HolderOf("ef_sparks")!.IdleCount);
        Assert.Same(pool.CachingPoolContainer, seen.Single().Placement.Parent);
        Assert.False(seen.Single().Owner.Active);
    }

    [Fact]
    public void TwoPlaysInOneFrameHandOutTwoInstancesAndAnUnknownIdNone()
    {
        var pool = CachingEffector.Instance;
        var template = Sparks("ef_two");
        var first = pool.Play(template, null);
        // Playing a template directly also registers it under its own name, which is why the id
        // alone is enough here. The first instance is still busy, so a second has to be made.
        var second = pool.Play("ef_two");
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Equal([first, second], pool.FindPlayingEffects());
        // An id that was never prepared gives null instead of throwing, so callers have to check
        // the result.
        Assert.Null(pool.Play("ef_never_prepared"));
    }

    [Fact]
    public void ARetainedInstanceStaysOutOfThePoolUntilItIsLetGo()
    {
        var pool = CachingEffector.Instance;
        pool.Prepare("ef_kept", Sparks("ef_kept"), 1);
        var effect = pool.Play("ef_kept")!;
        effect.IsRetained = true;
        engine.Advance(1);
        // The sparks are long over, yet the instance is not idle: being retained keeps it from
        // other players, and the next play has to make a new one.
        Assert.Equal(0, pool.HolderOf("ef_kept")!.IdleCount);
        Assert.NotSame(effect, pool.Play("ef_kept"));

        effect.IsRetained = false;
        engine.Step();
        // The instance played second began only a step ago and is still busy, so the one idle is
        // the one just let go.
        Assert.Equal(1, pool.HolderOf("ef_kept")!.IdleCount);

        // An idle instance cannot be retained.
        effect.IsRetained = true;
        // The pool could hand an idle instance to anyone, so the setter refuses it, logs an error
        // and leaves the flag false.
        Assert.Equal(["not playing"], engine.TakeErrors());
        Assert.False(effect.IsRetained);
    }

    [Fact]
    public void ALoopingEffectEndsAtItsDeadTimeAndItsStopIsReportedOnce()
    {
        var pool = CachingEffector.Instance;
        pool.Prepare("ef_glow", Sparks("ef_glow", loops: true), 1);
        // A loop has no end of its own; deadTime gives it one, in seconds from the start.
        var effect = pool.Play("ef_glow", new CachingEffect.PlayArgs { deadTime = 2.5f })!;
        int stops = 0, onceStops = 0;
        effect.onStop += _ => stops++;
        effect.onStopOnce += _ => onceStops++;
        engine.Advance(2.3);
        Assert.True(effect.IsPlaying);
        // Now 3.8 seconds in, well past the 2.5 of the dead time.
        engine.Advance(1.5);
        Assert.False(effect.IsPlaying);
        Assert.Equal((1, 1), (stops, onceStops));

        // Stopping what does not play tells nobody.
        effect.Stop(true);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void DeactivatingTheTargetStopsTheEffectAndThePoolTakesItBack()
    {
        var pool = CachingEffector.Instance;
        pool.Prepare("ef_aura", Sparks("ef_aura", loops: true), 1);
        var hand = new SceneObject("Hand") { Layer = LayerDefine.UI };
        // Given a target, the instance becomes its child and takes over its layer, here UI in
        // place of the template's Main.
        var effect = pool.Play("ef_aura", new CachingEffect.PlayArgs(hand))!;
        Assert.Same(hand.Placement, effect.Placement.Parent);
        Assert.Equal(LayerDefine.UI, effect.Owner.Layer);
        bool stopped = false;
        effect.onStop += _ => stopped = true;
        // Put to rest once as it was made.
        Assert.Equal(1, effect.StopCount);

        hand.Active = false;
        // The stop is reported inside the change of Active, before any step; only the return to
        // the pool waits for the next one.
        Assert.True(stopped);
        Assert.Equal(2, effect.StopCount);
        engine.Step();
        Assert.Same(pool.CachingPoolContainer, effect.Placement.Parent);
        Assert.Empty(pool.FindPlayingEffects());
    }

    [Fact]
    public void ReleasingOrReplacingATemplateDestroysItsInstances()
    {
        var pool = CachingEffector.Instance;
        pool.Prepare("ef_old", Sparks("ef_old"), 1);
        var playing = pool.Play("ef_old")!;
        // Another template under the same id makes the old instances useless, so even one that is
        // playing is destroyed by the next step.
        pool.Prepare("ef_old", Sparks("ef_new"), 1);
        engine.Step();
        Assert.False(playing.IsAlive);

        var next = pool.Play("ef_old")!;
        // Release drops the id together with its instances, whether they play or not.
        pool.Release("ef_old");
        engine.Step();
        Assert.False(next.IsAlive);
        Assert.DoesNotContain("ef_old", pool.EffectIds);
    }

    /// <summary>
    /// The resource space reaches the emitters of an instance that initialised as it was made, from a template stored active; the
    /// custom lossy scale those of one that initialises later, as a copy of a template stored inactive does when it first plays.
    /// </summary>
    [Theory]
    [InlineData(true, 7, false)]
    [InlineData(false, 0, true)]
    public void ThePoolWritesTheInitialiseArgumentsIntoEachEmitterAsTheyArrive(bool storedActive, int space, bool custom)
    {
        var name = storedActive ? "ef_active" : "ef_inactive";
        var template = new Template(name, () =>
        {
            var root = Sparks(name).Instantiate();
            // The sparks already carry one emitter; this second one shows that the arguments reach
            // more than the first.
            root.Add<ParticleEmitter>().Streams = [new ParticleStream { Burst = 1, Life = 0.4f }];
            root.Active = storedActive;
            return root;
        });
        var pool = CachingEffector.Instance;
        // The two arguments arrive at different moments, so an emitter takes only one of them: 7
        // and false when stored active, 0 and true when stored inactive.
        Assert.True(pool.Prepare(name, template, 1, new() { ResourceSpaceId = 7 }, new() { IsLossyScaleCustomForParticles = true }));
        var effect = pool.Play(name)!;

        Assert.Equal(2, effect.ParticleEntities.Count);
        foreach (var emitter in effect.ParticleEntities)
            Assert.Equal((space, custom), (emitter.ResourceSpaceId, emitter.IsLossyScaleCustom));
    }

    [Theory]
    [InlineData(EffectDefine.ScaleMode.CASCADE, 2, 2, 2)]
    [InlineData(EffectDefine.ScaleMode.IGNORE_PARENT_SCALE, 2, 2, 2)]
    [InlineData(EffectDefine.ScaleMode.FIT_MIN, 2, 2, 2)]
    [InlineData(EffectDefine.ScaleMode.FIT_MAX, 6, 6, 6)]
    public void TheScaleModeDecidesHowTheParentsScaleCounts(EffectDefine.ScaleMode mode, float x, float y, float z)
    {
        var pool = CachingEffector.Instance;
        var parent = new SceneObject("Stretched");
        // Three different scales let the smallest, 1, and the largest, 3, be told apart in the
        // fitting modes.
        parent.Placement.LocalScale = mode == EffectDefine.ScaleMode.CASCADE ? Vector3.One : new Vector3(1, 2, 3);
        var template = new Template("ef_scaled", () =>
        {
            var root = Sparks("ef_scaled").Instantiate();
            root.Placement.LocalScale = new Vector3(0.5f);
            return root;
        });
        var args = new CachingEffect.PlayArgs(parent, Vector3.Zero, Vector3.Zero, new Vector3(2), mode);
        var effect = pool.Play(template, args)!;
        // Under CASCADE the template's 0.5 times the argument's 2 gives a local scale of 1. The
        // other modes fix the world scale: 2 when the parent is ignored, 2 x 1 for FIT_MIN and 2 x
        // 3 for FIT_MAX.
        var expected = mode == EffectDefine.ScaleMode.CASCADE ? new Vector3(1) : new Vector3(x, y, z);
        var actual = mode == EffectDefine.ScaleMode.CASCADE ? effect.Placement.LocalScale : effect.Placement.WorldScale;
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{mode}: {actual}");
    }

    [Fact]
    public void SwingGroupIdsCountDownInBlocksOfTenAndAReleasedOneComesBackFirst()
    {
        var ids = EffectSwingGroupId.Instance;
        var handed = Enumerable.Range(0, 11).Select(_ => ids.RetainFreeId()).ToList();
        Assert.Equal(1009, handed[0]);
        Assert.Equal(1000, handed[9]);
        // The first ten ids run from 1009 down to 1000; the eleventh opens the next block at its
        // top, 1019.
        Assert.Equal(1019, handed[10]);
        ids.Release(1004);
        // The released id goes out before 1018, the next of the open block.
        Assert.Equal(1004, ids.RetainFreeId());
    }
}
