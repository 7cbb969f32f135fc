namespace Lumivane.Engine;

/// <summary>Smooth gradient noise that is the same in every run.</summary>
public static class Noise
{
    /// <summary>A value in 0..1 that changes over about one unit; 0.5 at whole coordinates.</summary>
    public static float At(float x, float y)
    {
        int column = Maths.FloorToInt(x), row = Maths.FloorToInt(y);
        float u = x - column, v = y - row;
        var below = Maths.LerpUnclamped(Slope(column, row, u, v), Slope(column + 1, row, u - 1, v), Fade(u));
        var above = Maths.LerpUnclamped(Slope(column, row + 1, u, v - 1), Slope(column + 1, row + 1, u - 1, v - 1), Fade(u));
        return Maths.Clamp01(0.5f + Maths.LerpUnclamped(below, above, Fade(v)) * 0.7f);
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Slope(int column, int row, float x, float y)
    {
        var hash = (uint)column * 0x9E3779B1u + (uint)row * 0x85EBCA77u + 0x27D4EB2Fu;
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6Du;
        var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536));
        return x * cos + y * sin;
    }
}
