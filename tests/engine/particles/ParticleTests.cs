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
        Assert.Equal(13, emitter.ParticleCount);

        emitter.Advance(5);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void LightAddsAndSmokeCoversWithoutAllocating()
    {
        var still = new ParticleStream { Burst = 1, Life = 9, Size = 0.5f, Color = Red, Opacity = Curve.Constant(1) };
        Quad(Solid(Blue), at: Vector3.UnitZ);
        Emitter(still with { Offset = new(-0.5f, 0, 0) }, still with { Offset = new(0.5f, 0, 0), Glow = 0 });

        var picture = Shoot();
        AssertPixel(new Color(1, 0, 1), picture, -0.5f);
        AssertPixel(Red, picture, 0.5f);

        Engine.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        FrameLoop.Step(0.03);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static ParticleEmitter Emitter(params ParticleStream[] streams) =>
        new SceneObject().Attach(new ParticleEmitter { Streams = streams, Material = ParticleEmitter.MaterialOf(Texture.White) });
}
