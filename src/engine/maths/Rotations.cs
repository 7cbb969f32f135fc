namespace Lumivane.Engine;

/// <summary>Rotations in degrees. Euler angles apply z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    public static Quaternion FromEuler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.RadiansPerDegree, x * Maths.RadiansPerDegree, z * Maths.RadiansPerDegree);

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The Euler angles, each in 0..360. Looking straight up or down, z is 0 and y takes the whole turn.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        var norm = x * x + y * y + z * z + w * w;
        if (norm == 0)
            return Vector3.Zero;
        var sinPitch = 2 * (w * x - y * z) / norm;
        if (Math.Abs(sinPitch) > 0.9999999)
            return new Vector3(sinPitch > 0 ? 90 : 270, Degrees(2 * Math.Atan2(y, w)), 0);
        return new Vector3(
            Degrees(Math.Asin(sinPitch)),
            Degrees(Math.Atan2(2 * (w * y + x * z), norm - 2 * (x * x + y * y))),
            Degrees(Math.Atan2(2 * (w * z + x * y), norm - 2 * (x * x + z * z))));
    }

    /// <summary>A turn about an axis of any length; none if the axis is zero.</summary>
    public static Quaternion AroundAxis(Vector3 axis, float degrees) =>
        Normalized(Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.RadiansPerDegree));

    /// <summary>The rotation whose forward axis is this direction; none if the direction is zero.</summary>
    public static Quaternion Look(Vector3 forward, Vector3? up = null)
    {
        var z = forward.Normalized();
        var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized();
        if (x == Vector3.Zero)
            return Between(Vector3.UnitZ, z);
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The shortest turn that takes one direction to another; none if either is zero.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        var cosine = Vector3.Dot(from, to);
        if (cosine > -0.999999f)
            return Normalized(new Quaternion(Vector3.Cross(from, to), 1 + cosine));
        return AroundAxis(Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY), 180);
    }

    /// <summary>The size of the turn from one rotation to another, in 0..180.</summary>
    public static float Angle(Quaternion from, Quaternion to)
    {
        var turn = Quaternion.Conjugate(from) * to;
        return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.DegreesPerRadian;
    }

    /// <summary>The rotation at length 1; none if it is zero or not a number.</summary>
    public static Quaternion Normalized(Quaternion rotation)
    {
        var lengthSquared = rotation.LengthSquared();
        if (MathF.Abs(lengthSquared - 1) < 1e-6f)
            return rotation;
        return lengthSquared > 1e-20f && float.IsFinite(lengthSquared) ? Quaternion.Normalize(rotation) : Quaternion.Identity;
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    // Rounding first keeps an angle of almost nothing from reading as almost 360.
    static float Degrees(double radians) => (float)((Math.Round(radians * 180 / Math.PI, 4) + 720) % 360);
}
