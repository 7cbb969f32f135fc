using Lumivane.Content.Packing;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The banners of the exchange counters, at "banner/exchange_{id}.png" as their master rows name them: a band of the town under the
/// counter's own sky, darkened on the left, where the counter's name is written, so that a list of banners tells them apart.
/// </summary>
[AssetFamily("exchange-banners", "src/content/pictures/")]
sealed class ExchangeBanners : AssetFamily
{
    // Twice the 564 x 120 at which the lists show them.
    const int Width = 1128, Height = 240;

    static readonly (string Id, string Name, Sky Sky, int Seed, Func<Backdrop, Backdrop> Look)[] All =
    [
        ("luna", "Luna Exchange", Night, 3, view => view with { Lanterns = 24 }),
        ("sale", "Coin Exchange", Dawn, 5, view => view with { Bell = true }),
        ("medals", "Medal Stall", Violet, 7, view => view with { Ring = true }),
        ("lantern-fair", "Lantern Fair Stall", Dusk, 11, view => view with { Lanterns = 40 }),
        ("forge", "Keepers' Forge", Ember, 13, view => view with { Shards = true }),
        ("ring", "Ring Stall", Teal, 17, view => view with { Ring = true, Tower = true }),
        ("kite-festival", "Kite Festival Stall", Dawn, 19, view => view with { Lanterns = 12 }),
        ("vane-raffle", "Raffle Stall", Dawn, 23, view => view with { Tower = true, Lanterns = 16 }),
    ];

    public override void Build(PackWriter pack)
    {
        foreach (var (id, name, sky, seed, look) in All)
            pack.AddWebFile($"banner/exchange_{id}.png", Paint(look(new Backdrop(id, sky, seed)), name));
    }

    static byte[] Paint(Backdrop view, string name)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Save();
            float scale = Width / BackdropPainter.Width;
            canvas.Scale(scale);
            canvas.Translate(0, -520);
            BackdropPainter.Paint(canvas, view);
            canvas.Restore();
            using var shade = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Width * 0.7f, 0),
                    [new SKColor(0, 0, 0, 150), new SKColor(0, 0, 0, 0)], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(new SKRect(0, 0, Width, Height), shade);
            // The name on the left, under the mark of limited goods and clear of the end date that the list writes over the lower right.
            using var typeface = SKTypeface.FromStream(Lumivane.Engine.Widgets.Font.Bold.OpenFile());
            using var font = new SKFont(typeface, 60);
            using var outline = new SKPaint
            {
                Color = new SKColor(0x00, 0x26, 0x39), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeJoin = SKStrokeJoin.Round,
            };
            using var ink = new SKPaint { Color = new SKColor(0xFF, 0xFB, 0xE6), IsAntialias = true };
            canvas.DrawText(name, 44, 124, SKTextAlign.Left, font, outline);
            canvas.DrawText(name, 44, 124, SKTextAlign.Left, font, ink);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
