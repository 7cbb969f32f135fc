/*
 * Draws the gallery's sprites and a dusk picture with Skia. MakeAtlas packs the sprites: Paint
 * sets up a magnified canvas with a margin, and Raised and Spark draw through it. Shapes come as
 * paths, many from Chamfer, and Fill paints each one and disposes of it, so a path can't be filled
 * twice.
 */
using SkiaSharp;

namespace Lumivane.Playtest.Gallery;

/// <summary>A few sprites in the game's manner, painted on the spot so that the gallery needs no asset pack.</summary>
static class GalleryArt
{
    /// <summary>
    /// Each frame turns the four-pointed star 90 / 8 = 11.25 degrees further, so a ninth would have
    /// the outline of the first and the frames can loop.
    /// </summary>
    public const int SparkFrames = 8;

    const int Density = 3;
    /// <summary>
    /// Margin round each sprite, in the sprite's own units. It gives Raised's blurred shadow, which
    /// falls 3 below the box, room outside it.
    /// </summary>
    const int Bleed = 20;
    const uint Ink = 0x002639;

    static readonly uint[] Brass = [0xFFF0BE, 0xE2B65F, 0xA06C2C];
    static readonly uint[] Orange = [0xFFC566, 0xF58A30, 0xD05A1E];
    static readonly uint[] Blue = [0x6FD6F0, 0x2599C8, 0x17639E];

    public static SpriteAtlas MakeAtlas() => AtlasPacker.Pack(
    [
        Raised("paper", new(96, 96), Edges.All(32), cut: 14, [0xFFFCF4, 0xFFFCF4, 0xFFFCF4, 0xF5ECD9]),
        Raised("night", new(96, 96), Edges.All(32), cut: 14, [0x102544, 0x08132A]),
        Raised("orange", new(80, 56), Edges.Sides(22), cut: 11, Orange),
        Raised("blue", new(80, 56), Edges.Sides(22), cut: 11, Blue),
        Raised("knob", new(34, 34), default, cut: 17, Blue),
        Paint("well", new(40, 40), Edges.All(12), (canvas, box) =>
        {
            Fill(canvas, Chamfer(box, 7, 0), [0xDFCDA8]);
            Fill(canvas, Chamfer(box, 7, 1), [0xF8F1E1]);
        }),
        Paint("bar", new(40, 18), Edges.Sides(9), (canvas, box) => Fill(canvas, Chamfer(box, 9, 0), [0xFFFFFF, 0xE8E8E8, 0xA8A8A8])),
        Paint("plain", new(16, 16), Edges.All(5), (canvas, box) => Fill(canvas, Chamfer(box, 4, 0), [0xFFFFFF])),
        Paint("arrow", new(64, 64), default, (canvas, _) =>
        {
            Fill(canvas, SKPath.ParseSvgPathData("M2 62V2H40L62 22L40 42H22V62Z"), [Ink]);
            Fill(canvas, SKPath.ParseSvgPathData("M5 59V5H39L57.5 22L39 39H19V59Z"), Brass);
        }),
        .. Enumerable.Range(0, SparkFrames).Select(Spark),
    ]);

    public static Texture MakeDusk()
    {
        using var bitmap = new SKBitmap(256, 256);
        using var canvas = new SKCanvas(bitmap);
        Fill(canvas, Chamfer(new SKRect(0, 0, 256, 256), 0, 0), [0x102544, 0x54438A, 0xD9708A, 0xFFD27A]);
        Fill(canvas, SKPath.ParseSvgPathData("M190 30A30 30 0 1 0 220 70A26 26 0 0 1 190 30Z"), [0xFFFBE6]);
        Fill(canvas, SKPath.ParseSvgPathData("M0 256V190L60 140L120 200L170 170L256 220V256Z"), [0x1F4468, 0x08132A]);
        return new Texture(PixelMap.From(bitmap));
    }

    static SpriteArt Spark(int frame) => Paint($"spark_{frame}", new(64, 64), default, (canvas, _) =>
    {
        canvas.RotateDegrees(90f * frame / SparkFrames, 32, 32);
        Fill(canvas, SKPath.ParseSvgPathData("M32 0Q36 28 64 32Q36 36 32 64Q28 36 0 32Q28 28 32 0Z"), Brass);
    });

    static SpriteArt Raised(string name, Vector2 size, Edges border, float cut, uint[] face) => Paint(name, size, border, (canvas, box) =>
    {
        using var shadow = new SKPaint { Color = new SKColor(0x6B08132A), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        using var below = Chamfer(box with { Top = 3, Bottom = box.Bottom + 3 }, cut, 0);
        canvas.DrawPath(below, shadow);
        // From here the layers go from the outside in, each covering the middle of the last: 1.5
        // of ink stays visible, then 2.5 of brass, 1 of brown, and the face.
        Fill(canvas, Chamfer(box, cut, 0), [Ink]);
        Fill(canvas, Chamfer(box, cut, 1.5f), Brass);
        Fill(canvas, Chamfer(box, cut, 4), [0x5A3A18]);
        Fill(canvas, Chamfer(box, cut, 5), face);
    });

    static SpriteArt Paint(string name, Vector2 size, Edges border, Action<SKCanvas, SKRect> paint)
    {
        // A sprite of 96 by 96 gets (96 + 40) * 3 = 408 pixels a side.
        using var bitmap = new SKBitmap((int)(size.X + 2 * Bleed) * Density, (int)(size.Y + 2 * Bleed) * Density);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Density);
        // Comes after Scale, so the 20 counts in sprite units and moves the origin 60 pixels.
        canvas.Translate(Bleed, Bleed);
        paint(canvas, SKRect.Create(size.X, size.Y));
        return new SpriteArt(name, PixelMap.From(bitmap), size, border, Edges.All(Bleed));
    }

    static SKPath Chamfer(SKRect box, float cut, float inset)
    {
        var r = SKRect.Inflate(box, -inset, -inset);
        // A slanted edge moved inwards by inset needs its cut shortened by 2 minus the root of 2,
        // about 0.586, times inset, to keep the rim equally wide all round. Cut 14 at inset 5
        // gives about 11.07; the cut stops at zero.
        float k = Math.Max(0, cut - inset * 0.586f);
        return SKPath.ParseSvgPathData(
            $"M{r.Left + k} {r.Top}H{r.Right - k}L{r.Right} {r.Top + k}V{r.Bottom - k}"
            + $"L{r.Right - k} {r.Bottom}H{r.Left + k}L{r.Left} {r.Bottom - k}V{r.Top + k}Z");
    }

    /// <summary>Fills a shape with colours from its top to its bottom, and disposes of it.</summary>
    static void Fill(SKCanvas canvas, SKPath shape, uint[] downwards)
    {
        using (shape)
        {
            // Colours come as plain RGB, and this makes them opaque.
            SKColor[] colors = [.. downwards.Select(rgb => new SKColor(0xFF000000 | rgb))];
            // The gradient spans the shape's own height with evenly spaced colours: the four of
            // "paper" stay flat for two thirds and darken in the last.
            using var shader = SKShader.CreateLinearGradient(new(0, shape.Bounds.Top), new(0, shape.Bounds.Bottom), colors, default);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(shape, paint);
        }
    }
}
