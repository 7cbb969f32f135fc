/*
 * Tests how a camera turns points into pixels and pixels into rays, and how rays meet shapes in
 * the live scene. Every test case runs on its own engine, places objects and queries them
 * directly, without stepping a frame. Disposal ends that engine after the case.
 */
namespace Lumivane.Engine.Tests.Rendering;

public sealed class RayTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRayThroughAPointsPixelPassesThroughThePoint(bool isOrthographic)
    {
        var camera = new SceneObject().Add<Camera>();
        camera.IsOrthographic = isOrthographic;
        camera.Target = new RenderTarget(200, 400);
        // The scale of 3 must not leak into the depth: the point lies 4 units ahead of the camera,
        // so pixel.Z has to be 4, not 4/3.
        camera.Placement.SetLocal(new Vector3(0, 1, 4), scale: new Vector3(3));
        camera.Placement.Euler = new Vector3(0, 180, 0);
        var point = new Vector3(0.3f, 1.5f, 0);

        var pixel = camera.WorldToPixel(point);
        Assert.True(pixel is { X: < 100, Y: > 200 }, "A camera that looks along -Z has +X on its left.");
        Assert.Equal(4, pixel.Z, 1e-4);
        var ray = camera.RayThrough(new Vector2(pixel.X, pixel.Y));
        Assert.Equal(0, Vector3.Distance(point, ray.PointAt(Vector3.Distance(ray.Origin, point))), 1e-3);
    }

    [Theory]
    [InlineData(typeof(SphereShape), 0, -5, 4.0)]
    [InlineData(typeof(SphereShape), 1.1, -5, null)]
    [InlineData(typeof(SphereShape), 0, 0, null)]
    [InlineData(typeof(BoxShape), 0.9, -5, 4.0)]
    [InlineData(typeof(BoxShape), 1.1, -5, null)]
    [InlineData(typeof(BoxShape), 0, 5, null)]
    [InlineData(typeof(CapsuleShape), 0.9, -5, 4.0)]
    [InlineData(typeof(CapsuleShape), 1.6, -5, 4.2)]
    [InlineData(typeof(CapsuleShape), 2.1, -5, null)]
    [InlineData(typeof(CapsuleShape), 0, -0.9, null)]
    public void ShapesAreEnteredAtTheirScaledSurface(Type shape, float x, float z, double? distance)
    {
        // Scale 2 gives the sphere a radius of 1, so a ray from z = -5 enters at -1, after 4.0.
        // The capsule lies along X with a cap centred at x = 1: at x = 1.6 its surface is at z =
        // -0.8, hence 4.2. A ray that starts inside a shape or past it finds nothing.
        new SceneObject().Add(shape).Placement.LocalScale = new Vector3(2);
        var hit = Rays.First(new Ray(new Vector3(x, 0, z), Vector3.UnitZ));
        Assert.Equal(distance, hit is { } found ? Math.Round(found.Distance, 3) : null);
    }

    [Fact]
    public void AllHitsComeNearestFirstWithinReachLayerAndSwitch()
    {
        SphereShape Ball(float z, int layer = 12) =>
            new SceneObject { Layer = layer }.Attach(new SphereShape { Center = Vector3.UnitZ * z });
        // The far ball is made first, so creation order cannot pass for distance order. The three
        // balls after it drop out by reach, layer and switch in turn.
        var (far, near) = (Ball(9), Ball(3));
        Ball(40);
        Ball(5, layer: 5);
        Ball(6).IsEnabled = false;
        Assert.Equal([near, far], Rays.All(new Ray(default, Vector3.UnitZ), reach: 30, 1 << 12).Select(hit => hit.Shape));
    }
}
