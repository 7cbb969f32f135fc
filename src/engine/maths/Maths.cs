namespace Lumivane.Engine;

/// <summary>Single-precision arithmetic that never throws. Angles are degrees.</summary>
public static class Maths
{
    public const float RadiansPerDegree = MathF.PI / 180;
    public const float DegreesPerRadian = 180 / MathF.PI;

    /// <summary>Limits a value; unlike the standard clamp it accepts min above max, testing min first.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Blends by a ratio that is limited to 0..1.</summary>
    public static float Lerp(float from, float to, float ratio) => LerpUnclamped(from, to, Clamp01(ratio));

    public static float LerpUnclamped(float from, float to, float ratio) => from + (to - from) * ratio;

    /// <summary>Where a value lies between two others, limited to 0..1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Blends with a soft start and end.</summary>
    public static float SmoothStep(float from, float to, float ratio)
    {
        ratio = Clamp01(ratio);
        return LerpUnclamped(from, to, ratio * ratio * (3 - 2 * ratio));
    }

    /// <summary>The nearest integer; halves go to the even one.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    /// <summary>Wraps a value into 0..length, negative ones too.</summary>
    public static float Wrap(float value, float length) => length == 0 ? 0 : Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>Runs from 0 to length and back as the value grows.</summary>
    public static float Zigzag(float value, float length) => length - MathF.Abs(Wrap(value, length * 2) - length);

    /// <summary>True when two values differ by no more than rounding would explain.</summary>
    public static bool Near(float a, float b) =>
        MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
