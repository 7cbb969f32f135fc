/*
 * Supplies the arithmetic that the modelling and painting code shares: colours, blends, easing,
 * placements and curves. Spline and Profile return functions that callers sample later, and
 * Tangent samples such a path to find its direction. The helpers hold no changing state, except
 * that Range advances the generator it is given.
 */
using V2 = System.Numerics.Vector2;
using V3 = System.Numerics.Vector3;
using static System.MathF;

namespace Lumivane.Content.Cast;

static class Maths
{
    public const float Deg = PI / 180;
    public static readonly V3 Up = V3.UnitY, Forward = V3.UnitZ, White = V3.One;
    public static readonly int[] Sides = [-1, 1];

    public static V3 V(float x, float y, float z) => new(x, y, z);
    public static V3 Hex(int rgb) => V(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255) / 255;
    /// <summary>
    /// Not clamped: a t outside 0 to 1 runs past a or b.
    /// </summary>
    public static float Mix(float a, float b, float t) => a + (b - a) * t;
    public static V2 Mix(V2 a, V2 b, float t) => a + (b - a) * t;
    public static V3 Mix(V3 a, V3 b, float t) => a + (b - a) * t;
    public static float Sat(float x) => Math.Clamp(x, 0, 1);
    /// <summary>
    /// The bounds must differ, as their difference is the divisor. With from above to, the ramp
    /// falls.
    /// </summary>
    public static float Ramp(float from, float to, float x) => Sat((x - from) / (to - from));
    public static float Ease(float from, float to, float x) { float t = Ramp(from, to, x); return t * t * (3 - 2 * t); }
    public static float Bell(float x, float width) => Exp(-x * x / (width * width));
    /// <summary>
    /// In single precision Sin(PI) comes out just below zero, and Pow of that with a fractional
    /// power is NaN; Max prevents it.
    /// </summary>
    public static float Arch(float t, float power = 1) => Pow(Max(0, Sin(PI * t)), power);
    public static float SignedPow(float x, float power) => CopySign(Pow(Abs(x), power), x);
    /// <summary>
    /// A vector too short to have a direction yields Up instead of NaN.
    /// </summary>
    public static V3 Unit(V3 v) => v.LengthSquared() > 1e-24f ? V3.Normalize(v) : Up;
    /// <summary>
    /// The axis must have unit length for the projection to cancel fully.
    /// </summary>
    public static V3 Across(V3 v, V3 axis) => Unit(v - axis * V3.Dot(v, axis));
    public static V3 Around(float angle) => V(Sin(angle), 0, Cos(angle));
    public static float Range(this Random random, float from, float to) => Mix(from, to, random.NextSingle());

    /// <summary>Degrees, applied z, x, y.</summary>
    public static Quaternion Euler(V3 e) => Quaternion.CreateFromYawPitchRoll(e.Y * Deg, e.X * Deg, e.Z * Deg);

    public static Matrix4x4 Place(V3 at, V3 euler = default, float scale = 1) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Euler(euler)) * Matrix4x4.CreateTranslation(at);

    public static V2 Bezier(V2 a, V2 b, V2 c, V2 d, float t) =>
        Mix(Mix(Mix(a, b, t), Mix(b, c, t), t), Mix(Mix(b, c, t), Mix(c, d, t), t), t);

    /// <summary>Catmull-Rom curve through the points, t in 0..1.</summary>
    public static Func<float, V3> Spline(params V3[] p) => t =>
    {
        float x = t * (p.Length - 1);
        int i = Math.Clamp((int)x, 0, p.Length - 2);
        // Missing neighbours at the ends are mirrored through the end point, so two points give a
        // straight, even line, as Rod needs. Fewer than two points make the Clamp above throw.
        V3 b = p[i], c = p[i + 1], a = i > 0 ? p[i - 1] : 2 * b - c, d = i + 2 < p.Length ? p[i + 2] : 2 * c - b;
        x -= i;
        return b + .5f * x * (c - a + x * (2 * a - 5 * b + 4 * c - d + x * (3 * (b - c) + d - a)));
    };

    /// <summary>Smooth function through (x, y) pairs listed in rising x.</summary>
    public static Func<float, float> Profile(params float[] xy) => x =>
    {
        // Needs two pairs or more with strictly rising x, since equal ones make h zero.
        int last = xy.Length / 2 - 1, i = 0;
        while (i < last - 1 && x > xy[2 * i + 2]) i++;
        float Slope(int k) { int a = Math.Max(k - 1, 0), b = Math.Min(k + 1, last); return (xy[2 * b + 1] - xy[2 * a + 1]) / (xy[2 * b] - xy[2 * a]); }
        float h = xy[2 * i + 2] - xy[2 * i], t = Sat((x - xy[2 * i]) / h);
        // Neighbouring pieces use the same Slope at their shared point, which keeps the joint
        // smooth. Sat holds the end values outside the range.
        return Mix(xy[2 * i + 1], xy[2 * i + 3], t * t * (3 - 2 * t)) + h * t * (1 - t) * ((1 - t) * Slope(i) - t * Slope(i + 1));
    };

    /// <summary>
    /// The samples are clamped, so at the ends the difference is one-sided and the path is not read
    /// outside 0 to 1.
    /// </summary>
    public static V3 Tangent(Func<float, V3> path, float t) => Unit(path(Min(1, t + .01f)) - path(Max(0, t - .01f)));
}
