/*
 * Paints a logo for each row of a table and packs it as PNG bytes under a web path. Build hands a
 * row's text and ribbon colour to Paint, while the row's title goes only into the file name.
 */
using Lumivane.Content.Packing;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The title logos of the campaign login bonuses: the campaign's name on a lantern-lit ribbon. They are web files of the services,
/// at "loginbonus/{title}.png", as the campaign card asks for them.
/// </summary>
[AssetFamily("campaign-logos", "src/content/pictures/")]
sealed class CampaignLogos : AssetFamily
{
    const int Width = 440, Height = 110;

    static readonly (string Title, string Text, SKColor Ribbon)[] All =
    [
        ("winter-lanterns", "Winter Lanterns", Hex(0x2D5FA8)),
    ];

    public override void Build(PackWriter pack)
    {
        foreach (var (title, text, ribbon) in All)
            pack.AddWebFile($"loginbonus/{title}.png", Paint(text, ribbon));
    }

    static byte[] Paint(string text, SKColor ribbon)
    {
        // Nothing measures the text: at size 34 it must fit the 380 pixels between the notches, x
        // 30 to 410, or it runs over them.
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var band = new SKPaint { Color = ribbon, IsAntialias = true };
            // Both ends are notched 22 pixels deep: on the right the edge runs from 432 in to 410
            // and back.
            var path = new PathText().MoveTo(8, 30).LineTo(Width - 8, 30).LineTo(Width - 30, 55).LineTo(Width - 8, 80).LineTo(8, 80)
                .LineTo(30, 55).Close().ToPath();
            canvas.DrawPath(path, band);
            using var gold = new SKPaint { Color = Hex(0xF2C14E), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
            canvas.DrawPath(path, gold);
            // The outline's paint now fills the discs, which span y 7 to 25, just clear of the
            // ribbon's top at 30.
            gold.Style = SKPaintStyle.Fill;
            foreach (float x in new[] { 60f, Width - 60f })
                canvas.DrawCircle(x, 16, 9, gold);
            using var typeface = SKTypeface.FromStream(Font.Bold.OpenFile());
            using var font = new SKFont(typeface, 34);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(text, Width / 2f, 67, SKTextAlign.Center, font, ink);
        }
        // The canvas is disposed by now, so the drawing is finished before the bitmap is read.
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
