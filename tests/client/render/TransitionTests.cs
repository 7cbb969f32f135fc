/*
 * Checks three screen effects: the wipe between pictures, the shake and the curtain rainbow. Each
 * test sets its effect up, steps the engine so that it can act, and reads what it left in a
 * material, a callback or a manager. The shake test also changes the global time scale, and the
 * rainbow test relies on releases taking effect some frames after they are asked for.
 */
namespace Lumivane.Client.Tests.Render;

public sealed class TransitionTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(0f, false, -0.2f)]
    [InlineData(1f, false, 1f)]
    [InlineData(0f, true, 1f)]
    [InlineData(1f, true, -0.2f)]
    public void TheWipeRunsFromMinusItsEdgeToOne(float range, bool flip, float x)
    {
        var picture = new SceneObject("Wipe").Add<Picture>();
        var wipe = picture.Owner.Add<TransitionEffect>();
        (wipe.power, wipe.range, wipe.flip) = (0.2f, range, flip);
        engine.Step();
        Assert.Same(wipe.Material, picture.Material);
        // The edge travels from -power to 1, so that with a power of 0.2 it begins at -0.2, wholly
        // outside the picture; flip swaps the two ends.
        Assert.Equal(x, picture.Material!.Vector(new ShaderKey("_Rect")).X, 4);
    }

    [Fact]
    public void AOneShotShakeFadesAndEndsAtRestAndHoldsStillWhileTimeStands()
    {
        var shake = new SceneObject("Shaker").Add<ShakeEffect>();
        var offsets = new List<Vector2>();
        var done = shake.Shake(offsets.Add, 15, 0.18f);
        engine.Step(2);
        Assert.NotEmpty(offsets);
        Assert.All(offsets, offset => Assert.InRange(offset.Length(), 0, 15.001f));
        engine.Step(10);
        Assert.False(done.keepWaiting);
        // The last offset must be zero, or whatever was shaken would stay displaced.
        Assert.Equal(Vector2.Zero, offsets[^1]);

        offsets.Clear();
        GameTime.Scale = 0;
        shake.ShakeUntilStop(offsets.Add, 10, null);
        engine.Step(3);
        // Put back before the assertion, so that a failure there does not leave time standing.
        GameTime.Scale = 1;
        Assert.Empty(offsets);
        shake.Stop();
        Assert.Equal([Vector2.Zero], offsets);
    }

    [Fact]
    public void ARainbowAskedForAgainWhileItsReleaseWaitsIsKept()
    {
        var camera = new Template("RainbowCamera", () => new SceneObject("RainbowCamera").Add<Camera>().Owner);
        var canvas = new Template("RainbowCanvas", () => new SceneObject("RainbowCanvas").Add<InterfaceRoot>().Owner);
        var manager = CurtainRainbowManager.Instance;
        // Without templates there is nothing to build, and the call takes no reference.
        Assert.Null(manager.GetRainbowTexture(null, null));
        Assert.Equal(0, manager.ReferenceCount);

        var first = manager.GetRainbowTexture(canvas, camera);
        manager.Release();
        // Asked for before any step, while the first release is still pending, so the same texture
        // comes back.
        var second = manager.GetRainbowTexture(canvas, camera);
        engine.Step(3);
        Assert.Same(first, second);
        Assert.True(second!.IsAlive);

        manager.Release();
        manager.Release();
        engine.Step(3);
        Assert.False(second.IsAlive);
        Assert.False(CurtainRainbowManager.HasInstance);
    }
}
