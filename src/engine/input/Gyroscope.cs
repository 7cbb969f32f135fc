using Lumivane.Engine.Device;

namespace Lumivane.Engine.Input;

/// <summary>
/// The stand-in for a phone's gyroscope, <see cref="Device"/>: while a view listens to it, dragging with the right button turns it.
/// </summary>
public sealed class Gyroscope
{
    const float QuarterTurn = 90;
    const float SteepestPitch = 85;

    float yaw;
    float pitch;

    Gyroscope() => EngineHost.Stopped += Reset;

    /// <summary>The device's gyroscope.</summary>
    public static Gyroscope Device { get; } = new();

    /// <summary>Whether a view listens to the sensor.</summary>
    public bool IsEnabled { get; set; }

    /// <summary>
    /// How far a drag across the game's width turns the view, up and down alike: a view that listens sets what it shows across the
    /// width, so that the scene stays under the pointer; a quarter turn until one does.
    /// </summary>
    public float DegreesAcrossWidth { get; set; } = QuarterTurn;

    /// <summary>The device's rotation as such a sensor reports it: right-handed, z up, and none when the device lies face up.</summary>
    public Quaternion Attitude
    {
        get
        {
            var turn = View * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
            return new Quaternion(-turn.X, -turn.Z, -turn.Y, turn.W);
        }
    }

    /// <summary>Always that of a phone held sideways, so that nothing waits for the player to turn a monitor.</summary>
    public Vector3 Gravity => -Vector3.UnitX;

    /// <summary>Where the player looks, in the engine's space.</summary>
    internal Quaternion View => Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), 0);

    internal bool IsListenedTo => IsEnabled || HeadTracker.IsTracking;

    /// <summary>The scene follows the pointer, as if it were held.</summary>
    internal void Drag(Vector2 pixels)
    {
        var degrees = pixels * DegreesAcrossWidth / GameScreen.Width;
        yaw -= degrees.X;
        pitch = Math.Clamp(pitch + degrees.Y, -SteepestPitch, SteepestPitch);
    }

    void Reset()
    {
        IsEnabled = false;
        DegreesAcrossWidth = QuarterTurn;
        yaw = pitch = 0;
    }
}
