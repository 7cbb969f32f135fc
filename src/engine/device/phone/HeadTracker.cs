using Lumivane.Engine.Input;

namespace Lumivane.Engine.Device;

/// <summary>The stand-in for a head-mounted viewer's tracker. It follows the stand-in <see cref="Gyroscope"/>.</summary>
public static class HeadTracker
{
    static HeadTracker() => EngineHost.Stopped += () => IsTracking = false;

    /// <summary>Whether the tracker runs; the right button then turns the view.</summary>
    public static bool IsTracking { get; set; }

    /// <summary>The screen's width and height in pixels, and its pixels to an inch along both.</summary>
    public static float[] DisplayMetrics => [GameScreen.Width, GameScreen.Height, GameScreen.Dpi, GameScreen.Dpi];

    /// <summary>
    /// Fills 16 numbers with the right-handed view matrix for column vectors, row by row. A viewer holds the phone sideways, so an
    /// upright window counts as a head rolled by a quarter turn.
    /// </summary>
    public static void ReadHeadView(Span<float> into)
    {
        var head = Gyroscope.Device.View * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);

        // For row vectors this matrix is the pose; read for column vectors it is the pose's inverse, the view.
        var view = Matrix4x4.CreateFromQuaternion(new Quaternion(-head.X, -head.Y, head.Z, head.W));
        for (int i = 0; i < 16; i++)
            into[i] = view[i / 4, i % 4];
    }
}
