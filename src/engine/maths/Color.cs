using System.Globalization;

namespace Lumivane.Engine;

/// <summary>An sRGB colour with straight alpha. Channels are 0..1, but may pass 1 where they scale another colour.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Clear = new(0, 0, 0, 0);

    static readonly Dictionary<string, uint> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000, ["white"] = 0xFFFFFF, ["grey"] = 0x808080, ["gray"] = 0x808080, ["silver"] = 0xC0C0C0,
        ["red"] = 0xFF0000, ["green"] = 0x008000, ["blue"] = 0x0000FF, ["yellow"] = 0xFFFF00, ["orange"] = 0xFFA500,
        ["cyan"] = 0x00FFFF, ["aqua"] = 0x00FFFF, ["magenta"] = 0xFF00FF, ["fuchsia"] = 0xFF00FF, ["lime"] = 0x00FF00,
        ["navy"] = 0x000080, ["teal"] = 0x008080, ["olive"] = 0x808000, ["maroon"] = 0x800000, ["purple"] = 0x800080,
        ["brown"] = 0xA52A2A, ["darkblue"] = 0x00008B, ["lightblue"] = 0xADD8E6,
    };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    /// <summary>The colour of a number such as 0xFFD27A.</summary>
    public static Color FromHex(uint rgb, float alpha = 1) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = alpha };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color FromVector(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    /// <summary>Blends by a ratio that is limited to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float ratio) => from + (to - from) * Maths.Clamp01(ratio);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a common colour name; white if it is none of them.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = White;
        if (text is not null && named.TryGetValue(text, out var rgb))
        {
            color = FromHex(rgb);
            return true;
        }
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits])
            return false;
        if (digits.Length <= 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (!uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;
        color = FromHex(rgba >> 8, (byte)rgba / 255f);
        return true;
    }

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The channels as bytes in memory order: red in the lowest, alpha in the highest.</summary>
    public readonly uint ToPacked() => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    static uint Byte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);
}
