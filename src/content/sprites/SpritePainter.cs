using SkiaSharp;

namespace Lumivane.Content.Sprites;

/// <summary>Paints one sprite of the atlas on a canvas in interface units, y down, with room around it for its shadow.</summary>
static class SpritePainter
{
    /// <summary>Pixels per unit: enough for the largest window, where a unit is about two pixels.</summary>
    public const int Density = 2;

    /// <summary>Room around the nominal rectangle for a baked shadow or halo; what stays clear is trimmed by the packer.</summary>
    public const int Bleed = 20;

    /// <param name="border">Left, bottom, right and top, in units; zero on an axis stretches the whole picture along it.</param>
    public static SpriteArt Paint(string name, float width, float height, Edges border, Action<SKCanvas, SKRect> paint, int bleed = Bleed)
    {
        using var bitmap = new SKBitmap(
            (int)MathF.Ceiling((width + 2 * bleed) * Density), (int)MathF.Ceiling((height + 2 * bleed) * Density), SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Density);
            canvas.Translate(bleed, bleed);
            paint(canvas, SKRect.Create(width, height));
        }
        return new SpriteArt(name, PixelMap.From(bitmap), new(width, height), border, Edges.All(bleed));
    }

    /// <summary>A sprite that stretches sideways only, as buttons, tabs and tags do.</summary>
    public static SpriteArt Sideways(string name, float width, float height, float side, Action<SKCanvas, SKRect> paint) =>
        Paint(name, width, height, new(side, 0, side, 0), paint);

    /// <summary>A sprite sliced with the same border on all sides.</summary>
    public static SpriteArt Sliced(string name, float width, float height, float border, Action<SKCanvas, SKRect> paint) =>
        Paint(name, width, height, Edges.All(border), paint);

    /// <summary>A sprite that is only ever scaled whole.</summary>
    public static SpriteArt Whole(string name, float width, float height, Action<SKCanvas, SKRect> paint, int bleed = Bleed) =>
        Paint(name, width, height, default, paint, bleed);
}
