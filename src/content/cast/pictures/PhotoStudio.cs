using SkiaSharp;
using V3 = System.Numerics.Vector3;

namespace Lumivane.Content.Cast;

/// <summary>A camera and a light for taking the pack's pictures of models, on a clear ground, with four samples a pixel.</summary>
sealed class PhotoStudio : IDisposable
{
    readonly SceneObject rig = new("Photo studio");
    readonly Camera camera;
    readonly Dictionary<(int, int), RenderTarget> targets = [];
    readonly Action beforeEach;

    /// <param name="beforeEach">Called before each picture: the pack's heartbeat, so that a long series keeps the window answering.</param>
    public PhotoStudio(Action beforeEach)
    {
        this.beforeEach = beforeEach;
        camera = rig.Add<Camera>();
        (camera.Background, camera.Clear) = (Color.Clear, CameraClear.ColorAndDepth);
        var light = new SceneObject("Key light", rig.Placement);
        light.Add<Light>();
        light.Placement.Euler = new V3(40, 160, 0);
        rig.Wake();
    }

    /// <summary>Draws whatever is awake, from the eye towards the target, into a picture of that size with premultiplied alpha.</summary>
    public SKBitmap Take(int width, int height, V3 eye, V3 target, float fieldOfView, float roll = 0)
    {
        beforeEach();
        if (!targets.TryGetValue((width, height), out var picture))
            targets[(width, height)] = picture = new RenderTarget(width, height, hasDepth: true, samples: 4);
        camera.Target = picture;
        camera.FieldOfView = fieldOfView;
        rig.Placement.Position = eye;
        rig.Placement.LookAt(target);
        rig.Placement.Rotation *= Quaternion.CreateFromAxisAngle(V3.UnitZ, roll * MathF.PI / 180);
        camera.Draw();
        return picture.Read().ToBitmap();
    }

    public void Dispose()
    {
        foreach (var target in targets.Values)
            target.FreeMemory();
        Life.DestroyNow(rig);
    }
}
