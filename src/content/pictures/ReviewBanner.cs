/*
 * Paints one banner and packs it under Name: BackdropPainter draws the view inside a rounded clip,
 * the frame is stroked over it, and the bitmap goes through PNG into a Texture.
 */
using Lumivane.Content.Packing;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>The banner of the review request: the town at dusk with its lanterns lit, in a brass frame with rounded corners.</summary>
[AssetFamily("review-banner", "src/content/pictures/")]
sealed class ReviewBanner : AssetFamily
{
    public const string Name = "img_ui_banner_review";
    const int Width = 480, Height = 220;
    const float Edge = 5, Corner = 18;

    static readonly Backdrop View = new(Name, Dawn, 41) { Lanterns = 20, Ring = true };

    public override void Build(PackWriter pack) => pack.Add(Name, Paint());

    static Texture Paint()
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            // Inset by half of Edge, so the frame's line runs 2.5 pixels inside the bitmap.
            var frame = new SKRoundRect(new SKRect(Edge / 2, Edge / 2, Width - Edge / 2, Height - Edge / 2), Corner);
            canvas.Save();
            canvas.ClipRoundRect(frame, antialias: true);
            // The horizon of the painting, with the town and the lanterns, across the whole banner.
            float scale = Width / BackdropPainter.Width;
            canvas.Scale(scale);
            // Follows Scale, so 480 counts in the painting's units: its row 480 lands on the
            // banner's top edge.
            canvas.Translate(0, -480);
            BackdropPainter.Paint(canvas, View);
            // Drops clip and scale together, or the strokes below would lose their outer half.
            canvas.Restore();
            using var ink = new SKPaint { Color = Hex(0x002639), Style = SKPaintStyle.Stroke, StrokeWidth = Edge + 2, IsAntialias = true };
            using var brass = new SKPaint { Color = Hex(0xD9AE5F), Style = SKPaintStyle.Stroke, StrokeWidth = Edge - 1, IsAntialias = true };
            canvas.DrawRoundRect(frame, ink);
            // Drawn second: 4 wide over 7, it leaves 1.5 pixels of ink inside and, at the bitmap's
            // edge, 0.5 outside.
            canvas.DrawRoundRect(frame, brass);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException("The review banner did not encode.");
    }
}
