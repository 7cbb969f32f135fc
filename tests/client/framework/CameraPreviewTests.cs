/*
 * Turns the wheel by one, steps the engine, then updates the controller by hand and expects the
 * camera to come nearer the origin.
 */
using Halden;

namespace Lumivane.Client.Tests.Framework;

public sealed class CameraPreviewTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheWheelZoomsTowardsThePivot()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Placement.Position = new Vector3(0, 0, -10);
        var preview = new CameraPreviewController(camera);
        InputFeed.TurnWheel(1);
        engine.Step();
        preview.Update();

        Assert.Equal(0.009f, preview.size, 0.0001f);
        // The camera moves forward by 0.009, from -10 to -9.991.
        Assert.Equal(-10 + 0.009f, camera.Placement.Position.Z, 0.001f);
    }
}
