using SkiaSharp;

namespace Lumivane.Engine.Widgets;

/// <summary>A glyph of a typeface and its advance, in font sizes. Id 0 is the mark for a character that the face lacks.</summary>
readonly record struct Glyph(ushort Id, float Advance);

/// <summary>A font file embedded in the engine, so that text can be shown before any asset is there.</summary>
sealed class Typeface(string fileName)
{
    /// <summary>The height of capitals, in font sizes. Lines are centred on it.</summary>
    public const float CapHeight = 0.73f;

    /// <summary>The size at which glyphs are measured and outlined; they scale linearly from it.</summary>
    public const float DesignSize = 1000;

    readonly Dictionary<int, Glyph> glyphs = [];

    SKFont Outlines => field ??= Load();

    public Stream OpenFile() =>
        typeof(Typeface).Assembly.GetManifestResourceStream(fileName)
        ?? throw new FileNotFoundException("No such built-in font.", fileName);

    public Glyph Find(int codePoint)
    {
        if (!glyphs.TryGetValue(codePoint, out var glyph))
        {
            ushort id = Outlines.GetGlyph(codePoint);
            glyphs[codePoint] = glyph = new(id, Outlines.MeasureText([id]) / DesignSize);
        }
        return glyph;
    }

    /// <summary>The glyph's contour at <see cref="DesignSize"/>, y down, with the origin on the baseline.</summary>
    public SKPath? Contour(ushort id) => Outlines.GetGlyphPath(id);

    SKFont Load()
    {
        using var file = OpenFile();
        using var data = SKData.Create(file);
        return new SKFont(SKTypeface.FromData(data), DesignSize) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
    }
}
