using Lumivane.Content.Packing;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The banners of the exchange counters, at "banner/exchange_{id}.png" as their master rows name them: a band of the town under the
/// counter's own sky, darkened on the left where the banner's title and end date are written over it.
/// </summary>
[AssetFamily("exchange-banners", "src/content/pictures/")]
sealed class ExchangeBanners : AssetFamily
{
    // Twice the 564 x 120 at which the lists show them.
    const int Width = 1128, Height = 240;

    static readonly (string Id, Sky Sky, int Seed, Func<Backdrop, Backdrop> Look)[] All =
    [
        ("luna", Night, 3, view => view with { Lanterns = 24 }),
        ("sale", Dawn, 5, view => view with { Bell = true }),
        ("medals", Violet, 7, view => view with { Ring = true }),
        ("lantern-fair", Dusk, 11, view => view with { Lanterns = 40 }),
        ("forge", Ember, 13, view => view with { Shards = true }),
        ("ring", Teal, 17, view => view with { Ring = true, Tower = true }),
        ("kite-festival", Dawn, 19, view => view with { Lanterns = 12 }),
    ];

    public override void Build(PackWriter pack)
    {
        foreach (var (id, sky, seed, look) in All)
            pack.AddWebFile($"banner/exchange_{id}.png", Paint(look(new Backdrop(id, sky, seed))));
    }

    static byte[] Paint(Backdrop view)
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
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
