/*
 * Runs particle emitters by hand with Advance and through whole frames with Shoot, then checks
 * their particle counts, pixels, allocations and meshes. Emitter builds one from its streams on a
 * scene object of its own; the camera, the quads and the pixel checks come from Studio. Tests that
 * look at pixels use one long-lived particle of constant opacity, so that time does not change the
 * picture.
 */
using Lumivane.Engine.Particles;
using Lumivane.Engine.Tests.Rendering;

namespace Lumivane.Engine.Tests.Particles;

public sealed class ParticleTests : Studio
{
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.3f)]
    public void TheNumberBornDoesNotDependOnTheFrameLengthAndPlayingEndsWithTheLast(float frame)
    {
        var emitter = Emitter(new ParticleStream { Delay = 0.5f, Burst = 3, Rate = 10, Duration = 1, Life = 5 });
        Assert.True(emitter.IsPlaying);

        for (var time = 0f; time < 2; time += frame)
            emitter.Advance(frame);
        // 3 in the burst and 10 a second for 1 second make 13. The stream ended at 0.5 + 1, and
        // with a life of 5 none has died yet.
        Assert.Equal(13, emitter.ParticleCount);

        // The last is born by 1.5 and gone by 6.5, before the clock reaches 7.
        emitter.Advance(5);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void LightAddsAndSmokeCoversWithoutAllocating()
    {
        var still = new ParticleStream { Burst = 1, Life = 9, Size = 0.5f, Color = Red, Opacity = Curve.Constant(1) };
        Quad(Solid(Blue), at: Vector3.UnitZ);
        // The first keeps the default glow and adds its red to the blue behind; the second has
        // none and covers it.
        Emitter(still with { Offset = new(-0.5f, 0, 0) }, still with { Offset = new(0.5f, 0, 0), Glow = 0 });

        var picture = Shoot();
        AssertPixel(new Color(1, 0, 1), picture, -0.5f);
        AssertPixel(Red, picture, 0.5f);

        Engine.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        FrameLoop.Step(0.03);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(false, 0.6f, 0.2f)]
    [InlineData(true, 0.2f, 0.6f)]
    public void ACustomLossyScaleTakesThePlaceOfTheNodes(bool custom, float drawnAt, float clearAt)
    {
        Quad(Solid(Blue), at: Vector3.UnitZ);
        var node = new SceneObject("Grown");
        node.Placement.LocalScale = new Vector3(3);
        var still = new ParticleStream { Burst = 1, Life = 9, Size = 0.2f, Color = Red, Glow = 0, Opacity = Curve.Constant(1) };
        var emitter = Emitter(still with { Offset = new(0.2f, 0, 0) });
        emitter.Placement.SetParent(node.Placement, keepWorld: false);
        emitter.IsLossyScaleCustom = custom;

        var picture = Shoot();
        // The node's scale of 3 carries the offset of 0.2 to 0.6; with a custom scale, left unset
        // here, it stays at 0.2.
        AssertPixel(Red, picture, drawnAt);
        AssertPixel(Blue, picture, clearAt);
    }

    [Fact]
    public void EmittersPassTheirMeshesOnWithinTheirResourceSpaceAlone()
    {
        var burst = new ParticleStream { Burst = 1, Life = 0.5f };
        var (first, second, other) = (Emitter(burst), Emitter(burst), Emitter(burst));
        (first.ResourceSpaceId, second.ResourceSpaceId, other.ResourceSpaceId) = (5, 5, 6);
        // These two are emptied before the first drawing, so that only the first emitter brings a
        // mesh into use.
        second.Stop();
        second.Clear();
        other.Stop();
        other.Clear();
        Shoot();
        var mesh = first.DrawnMesh!;

        // Past its life of 0.5 the particle is gone, and its mesh joins the spares of space 5.
        first.Advance(1);
        Assert.Null(first.DrawnMesh);
        Assert.Equal(1, ParticleSpace.SparesOf(5));
        other.Play();
        other.Advance(0.1f);
        Shoot();
        Assert.NotSame(mesh, other.DrawnMesh);
        second.Play();
        second.Advance(0.1f);
        Shoot();
        Assert.Same(mesh, second.DrawnMesh);

        second.Clear();
        Life.DestroyNow(first.Owner);
        Life.DestroyNow(second.Owner);
        Assert.Equal(0, ParticleSpace.SparesOf(5));
        Assert.False(mesh.IsAlive);
        Assert.NotNull(other.DrawnMesh);
    }

    static ParticleEmitter Emitter(params ParticleStream[] streams) =>
        new SceneObject().Attach(new ParticleEmitter { Streams = streams, Material = ParticleEmitter.MaterialOf(Texture.White) });
}
