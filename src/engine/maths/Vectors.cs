namespace Lumivane.Engine;

/// <summary>What the standard vectors lack.</summary>
public static class Vectors
{
    const float Tiny = 1e-5f;

    /// <summary>The vector at length 1, or zero if it is too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) => vector.Length() is > Tiny and var length ? vector / length : Vector2.Zero;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    /// <summary>True when two points are within a hundred-thousandth of each other.</summary>
    public static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    public static bool IsFinite(this Vector3 vector) => float.IsFinite(vector.X + vector.Y + vector.Z);

    /// <summary>The angle between two directions in degrees; 0 if either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b) => MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Maths.DegreesPerRadian;

    /// <summary>The part of the vector that lies along an axis of any length.</summary>
    public static Vector3 Along(this Vector3 vector, Vector3 axis)
    {
        var unit = axis.Normalized();
        return unit * Vector3.Dot(vector, unit);
    }
}
