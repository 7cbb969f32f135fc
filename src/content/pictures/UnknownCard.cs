/*
 * Paints the picture in memory and hands it to the pack as a texture under one key. Build calls
 * Paint, which lays sky, glow, hill and question mark on one bitmap from back to front, then
 * encodes the bitmap as WebP and decodes those bytes into the Texture. The question mark's
 * coordinates are fixed numbers for a canvas of 640 by 960, so they do not follow a change of
 * Width or Height.
 */
using Lumivane.Content.Packing;
using SkiaSharp;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The picture of a card that the album does not hold yet: an empty lantern-lit frame of dusk with a brass question mark, at the size
/// of a card's art.
/// </summary>
[AssetFamily("unknown-card", "src/content/pictures/UnknownCard")]
sealed class UnknownCard : AssetFamily
{
    const int Width = 640, Height = 960;

    public override void Build(PackWriter pack) => pack.Add(ZunaResourceDefine.Image.UNKNOWN_CARD_L, Paint());

    static Texture Paint()
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The canvas has a block of its own, so it is disposed before the bitmap is read into an
        // image.
        using (var canvas = new SKCanvas(bitmap))
        {
            using var sky = new SKPaint { IsAntialias = true };
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
                [new SKColor(0x1F, 0x44, 0x68), new SKColor(0x10, 0x25, 0x44), new SKColor(0x08, 0x13, 0x2A)], null, SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, Width, Height, sky);
            using var glow = new SKPaint { IsAntialias = true };
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height * .44f), 300,
                [new SKColor(0xFF, 0xD2, 0x7A, 0x70), new SKColor(0xFF, 0xD2, 0x7A, 0)], null, SKShaderTileMode.Clamp);
            canvas.DrawCircle(Width / 2f, Height * .44f, 300, glow);
            // The hill under the empty place, where a keeper would stand.
            using var hill = new SKPaint { IsAntialias = true, Color = new SKColor(0x08, 0x13, 0x2A, 0xE0) };
            // With these sizes the text becomes M0 960V760Q320 660 640 760V960Z, and the curve's
            // crest lies at 710, halfway between its ends and its control point.
            using var ground = SKPath.ParseSvgPathData($"M0 {Height}V760Q{Width / 2} 660 {Width} 760V{Height}Z");
            canvas.DrawPath(ground, hill);
            using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 64, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0x00, 0x26, 0x39) };
            using var brass = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 44, StrokeCap = SKStrokeCap.Round };
            brass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 260), new SKPoint(0, 640),
                [new SKColor(0xF8, 0xE2, 0xA6), new SKColor(0xD9, 0xAE, 0x5F), new SKColor(0x96, 0x68, 0x2E)], null, SKShaderTileMode.Clamp);
            using var mark = SKPath.ParseSvgPathData("M220 360Q220 250 320 250Q420 250 420 345Q420 410 360 440Q320 462 320 520V545");
            // The 64 wide ink goes down first, so the 44 wide brass leaves a dark rim of 10 on
            // either side.
            canvas.DrawPath(mark, ink);
            canvas.DrawPath(mark, brass);
            using var dotInk = new SKPaint { IsAntialias = true, Color = new SKColor(0x00, 0x26, 0x39) };
            using var dot = new SKPaint { IsAntialias = true };
            // The gradient runs from 260 to 640 on the canvas, not within each shape, so the dot
            // around 640 takes the dark end of the brass.
            dot.Shader = brass.Shader;
            canvas.DrawCircle(320, 640, 36, dotInk);
            canvas.DrawCircle(320, 640, 25, dot);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Webp, 90);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException("The unknown card's picture did not encode.");
    }
}
