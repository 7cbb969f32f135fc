using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The banners of the exchange counters, at "banner/exchange_{id}.png" as their master rows name them: a band of the town under the
/// counter's own sky, darkened on the left, where the counter's name is written, and on the right the counter itself: its awning in
/// its colours, what it is paid in as an emblem and the keeper who keeps it, so that a list of banners tells them apart.
/// </summary>
[AssetFamily("exchange-banners", "src/content/pictures/", "src/content/sprites/", "src/client/ui/theme/Enamel", "src/client/ui/theme/Palette",
    "content/fonts/", Needs = ["portraits"])]
sealed class ExchangeBanners : AssetFamily
{
    // Twice the 564 x 120 at which the lists show them.
    const int Width = 1128, Height = 240;

    /// <summary>A counter: its id, name, sky, seed and view, what it is paid in, the colours of its awning and its keeper.</summary>
    sealed record Counter(string Id, string Name, Sky Sky, int Seed, Func<Backdrop, Backdrop> Look, Icon Pay, uint Awning, uint Stripe, string Keeper);

    static readonly Counter[] All =
    [
        new("luna", "Luna Exchange", Night, 3, view => view with { Lanterns = 24 }, Icons.Luna, 0x2599C8, 0xFFFCF4, "mat"),
        new("sale", "Coin Exchange", Dawn, 5, view => view with { Bell = true }, Icons.Coin, 0xF58A30, 0xFFFCF4, "non"),
        new("medals", "Medal Stall", Violet, 7, view => view with { Ring = true }, Icons.Arena, 0xE24560, 0xF8E2A6, "rih"),
        new("lantern-fair", "Lantern Fair Stall", Dusk, 11, view => view with { Lanterns = 40 }, Icons.Lantern, 0xD05A1E, 0xFFD27A, "hin"),
        new("forge", "Keepers' Forge", Ember, 13, view => view with { Shards = true }, Icons.Evolution, 0x4A5F70, 0xD9AE5F, "nao"),
        new("ring", "Colosseum Stall", Teal, 17, view => view with { Ring = true, Tower = true }, Icons.Arena, 0x1C4268, 0xF8E2A6, "ova"),
        new("kite-festival", "Kite Festival Stall", Dawn, 19, view => view with { Lanterns = 12 }, Icons.Gift, 0x93BC16, 0xFFFCF4, "tih"),
        new("vane-raffle", "Raffle Stall", Dawn, 23, view => view with { Tower = true, Lanterns = 16 }, Icons.Chest, 0x745790, 0xF8E2A6, "koh"),
    ];

    public override void Build(PackWriter pack)
    {
        using var cast = new BannerCast(pack.Needed);
        foreach (var counter in All)
            pack.AddWebFile($"banner/exchange_{counter.Id}.png", Paint(counter, cast));
    }

    static byte[] Paint(Counter counter, BannerCast cast)
    {
        var (view, name) = (counter.Look(new Backdrop(counter.Id, counter.Sky, counter.Seed)), counter.Name);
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
            // The counter on the right, above the end date that the list writes over its lower right: its keeper under the awning
            // and what it is paid in beside her.
            BannerArt.Keeper(canvas, cast.Keeper(counter.Keeper), Width * .86f, Height * .16f, Height * 1.2f);
            BannerArt.Emblem(canvas, counter.Pay, Width * .66f, Height * .42f, Height * .46f);
            BannerArt.Awning(canvas, Width, Height * .2f, Hex(counter.Awning), Hex(counter.Stripe));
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
