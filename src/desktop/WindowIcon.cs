/*
 * Paints the icon in layers: a dusk gradient on a rounded square, then the glass, the flame and
 * the brass, each covering what lies below. The outlines are SVG path data in pixels of the 128 by
 * 128 canvas, so changing Side alone would not scale them. Paint's caller owns the bitmap and must
 * dispose it.
 */
using SkiaSharp;

namespace Lumivane.Desktop;

/// <summary>A lit lantern under a wind vane, at dusk. It is painted here because the window opens before any asset exists.</summary>
static class WindowIcon
{
    const int Side = 128;

    static readonly SKColor Brass = new(0xF2, 0xC1, 0x66);

    const string Glass = "M42 62 H86 L80 102 H48 Z";
    const string Flame = "M64 70 C72 80 75 86 72 92 C69 98 59 98 56 92 C53 86 56 80 64 70 Z";

    static readonly string[] Brasswork =
    [
        "M62 14 H66 V46 H62 Z",
        "M38 24 H86 V19 L102 26.5 L86 34 V29 H38 L33 35 H22 L29 26.5 L22 18 H33 Z",
        "M34 62 C48 58 57 51 60 42 H68 C71 51 80 58 94 62 V66 H34 Z",
        "M44 101 H84 V107 H74 L64 115 L54 107 H44 Z",
    ];

    public static SKBitmap Paint()
    {
        var icon = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(icon);
        // Leaves the corners outside the rounded square transparent.
        canvas.Clear();
        // The top edge is 86 pixels from the gradient's centre, beyond its radius of 84, so Clamp
        // continues the darkest colour there.
        using (var dusk = SKShader.CreateRadialGradient(
            new SKPoint(64, 86), 84, [new SKColor(0xB4, 0x62, 0x58), new(0x3A, 0x2C, 0x68), new(0x16, 0x18, 0x3C)], SKShaderTileMode.Clamp))
        using (var sky = new SKPaint { Shader = dusk, IsAntialias = true })
            canvas.DrawRoundRect(SKRect.Create(Side, Side), 26, 26, sky);

        Fill(canvas, Glass, new SKColor(0xFF, 0xF3, 0xCE));
        Fill(canvas, Flame, new SKColor(0xFF, 0x96, 0x38));
        foreach (string piece in Brasswork)
            Fill(canvas, piece, Brass);
        return icon;
    }

    static void Fill(SKCanvas canvas, string outline, SKColor color)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }
}
