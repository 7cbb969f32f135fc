using Lumivane.Engine.Rendering;
using SkiaSharp;

namespace Lumivane.Engine.Widgets;

/// <summary>A rasterised glyph: its box in pixels from the line's origin, y up, and its place in the atlas.</summary>
readonly record struct GlyphImage(Rect Box, Rect Uv);

/// <summary>One texture with every glyph in use, each at the size it is drawn. When it is full it starts again.</summary>
static class GlyphAtlas
{
    /// <summary>The largest font size in pixels; larger text is scaled up from it.</summary>
    public const float LargestSize = 220;

    const int Side = 2048;
    const int ShelfStep = 4;

    /// <summary>Sizes and outline widths are kept in these parts of a pixel.</summary>
    const float Steps = 8;

    static readonly Dictionary<Key, GlyphImage> Images = [];
    static readonly Dictionary<int, (int X, int Y)> OpenShelves = [];
    static Texture? texture;
    static int usedHeight;

    /// <summary>Changes when the atlas starts again, which makes every image handed out before useless.</summary>
    public static int Generation { get; private set; } = 1;

    public static Texture Texture => texture ??= new Texture(Side, Side, TextureFormat.Coverage);

    /// <summary>The glyph with its pen at <paramref name="x"/>, grown all round by <paramref name="outline"/>; all in pixels.</summary>
    public static GlyphImage Find(Typeface face, ushort glyph, float size, float outline, float x)
    {
        // Small text is evenly spaced only if letters can start between pixels.
        float phases = size < 24 ? 4 : size < 48 ? 2 : 1;
        x = MathF.Round(x * phases) / phases;
        float whole = MathF.Floor(x);
        var key = new Key(face, glyph, MathF.Round(size * Steps) / Steps, MathF.Round(outline * Steps) / Steps, x - whole);
        if (!Images.TryGetValue(key, out var image))
        {
            image = Rasterise(key);
            Images[key] = image;
        }
        return image with { Box = image.Box with { X = image.Box.X + whole } };
    }

    static GlyphImage Rasterise(Key key)
    {
        using var contour = key.Face.Contour(key.Glyph);
        if (contour == null || contour.IsEmpty)
            return default;

        float scale = key.Size / Typeface.DesignSize;
        var ink = contour.Bounds;
        var box = SKRectI.Ceiling(new SKRect(ink.Left * scale, ink.Top * scale, ink.Right * scale + key.Phase, ink.Bottom * scale), true);
        int margin = (int)MathF.Ceiling(key.Outline) + 1;
        box.Inflate(margin, margin);

        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Translate(key.Phase - box.Left, -box.Top);
        canvas.Scale(scale);
        if (key.Outline > 0)
            (paint.Style, paint.StrokeJoin, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, SKStrokeJoin.Round, 2 * key.Outline / scale);
        canvas.DrawPath(contour, paint);

        var (x, y) = Reserve(box.Width, box.Height);
        Texture.Write(x, y, box.Width, box.Height, bitmap.GetPixelSpan());
        var uv = new Rect(x / (float)Side, (Side - y - box.Height) / (float)Side, box.Width / (float)Side, box.Height / (float)Side);
        return new(new Rect(box.Left, -box.Bottom, box.Width, box.Height), uv);
    }

    /// <summary>Finds room on a shelf of about this height, a pixel apart from the neighbours.</summary>
    static (int X, int Y) Reserve(int width, int height)
    {
        int shelfHeight = (height + ShelfStep) / ShelfStep * ShelfStep;
        if (!OpenShelves.TryGetValue(shelfHeight, out var place) || place.X + width > Side)
        {
            if (usedHeight + shelfHeight > Side)
                StartAgain();
            place = (0, usedHeight);
            usedHeight += shelfHeight;
        }
        OpenShelves[shelfHeight] = (place.X + width + 1, place.Y);
        return place;
    }

    static void StartAgain()
    {
        Images.Clear();
        OpenShelves.Clear();
        usedHeight = 0;
        Generation++;
        Texture.Write(0, 0, Side, Side, new byte[Side * Side]);
    }

    readonly record struct Key(Typeface Face, ushort Glyph, float Size, float Outline, float Phase);
}
