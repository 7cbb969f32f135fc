using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using Lumivane.Protocol;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The lottery's banners, web files of the services at "banner/gacha_{series}.png" (the strip, 568 pixels wide, as the lottery top
/// shows it) and "banner/gacha_{series}_detail.png" (the series panel's, 640 wide, which the panel scales to its width). Each shows
/// the keepers of the cards that the series recommends, standing before the town under the series' own sky, in a brass frame with
/// cut corners, the series' name across a dark band and, on the detail, its call under it. The box lotteries' pictures are at
/// "banner/boxgacha_{group}.png": the box's first prize, the gilded weathercock, over its chest.
/// </summary>
[AssetFamily("lottery-banners", "src/content/pictures/", "src/content/sprites/", "src/client/ui/theme/Enamel", "src/client/ui/theme/Palette",
    "content/master/gacha_series", "content/master/card", "content/fonts/", Needs = ["portraits"])]
sealed class LotteryBanners : AssetFamily
{
    const int StripWidth = 568, StripHeight = 180, DetailWidth = 640, DetailHeight = 300, BoxWidth = 1104, BoxHeight = 384;
    const int DetailShown = 552, BoxShown = 552;
    // The frame's corners are cut as a panel's are, 14 units where the screen shows the picture, whatever its pixels.
    const float Edge = 6, Cut = 14;

    // Each with the emblem of what it is drawn with, which stands either side of a keeper who stands alone.
    static readonly (string Id, string Name, string Call, Sky Sky, int Seed, Func<Backdrop, Backdrop> Look, Icon Emblem)[] All =
    [
        ("lantern", "Lantern Draw", "A rarity 3 keeper or better in every ten", Night, 43, view => view with { Lanterns = 36 }, Icons.Lantern),
        ("festival", "Festival of Lights", "Festival keepers come three times as often", Dusk, 47, view => view with { Lanterns = 48, Bell = true }, Icons.Lantern),
        ("ticket", "Vane Ticket Draw", "One keeper for each vane ticket", Dawn, 53, view => view with { Tower = true }, Icons.Lottery),
        ("arena", "Medal Draw", "Trade the arena's medals for a draw", Violet, 59, view => view with { Ring = true }, Icons.Arena),
    ];

    // The box lotteries' pictures, at "banner/boxgacha_{group}.png", as wide as the box's panel shows them.
    static readonly (string Id, string Name, string Call, Sky Sky, int Seed)[] Boxes =
    [
        ("vane-raffle", "The Raffle's Prize Box", "Draw a weathercock out of each box", Dawn, 61),
    ];

    public override void Build(PackWriter pack)
    {
        var folder = new ContentFolder(ContentFolder.Shipped);
        var keeperOf = folder.Rows<Zuna.Api.CardMasterResponseData>("master/card").ToDictionary(card => card.card_id, card => card.character_id);
        var series = folder.Rows<Zuna.Api.GachaSeriesMasterResponseData>("master/gacha_series").ToDictionary(row => row.gacha_series_id);
        using var cast = new BannerCast(pack.Needed);
        foreach (var (id, name, call, sky, seed) in Boxes)
            pack.AddWebFile($"banner/boxgacha_{id}.png", Paint(new Backdrop("boxgacha_" + id, sky, seed) { Lanterns = 44, Bell = true }, name, call, BoxWidth, BoxHeight, BoxShown,
                (c, w, h) =>
                {
                    // The weathercock, the box's chest and the keeper who reads the vanes.
                    BannerArt.KeyEmblem(c, EventKeyVisuals.Weathercock, w / 2f, h * .34f, h * .8f);
                    BannerArt.Emblem(c, Icons.Chest, w * .8f, h * .3f, h * .3f);
                    BannerArt.Keeper(c, cast.Keeper("koh"), w * .2f, h * .05f, h * 1.1f);
                }));
        foreach (var (id, name, call, sky, seed, look, emblem) in All)
        {
            var view = look(new Backdrop("gacha_" + id, sky, seed));
            // The keepers of the cards that the series' banner recommends, at most three, the first in the middle.
            var keepers = (series[id].recommends ?? []).Take(3).Select(row => cast.Keeper(keeperOf[row.card_id])).ToArray();
            if (keepers.Length == 3)
                (keepers[0], keepers[1]) = (keepers[1], keepers[0]);
            void subject(SKCanvas c, int w, int h)
            {
                if (keepers.Length == 1)
                    foreach (float x in new[] { w * .22f, w * .78f })
                        BannerArt.Emblem(c, emblem, x, h * .32f, h * .36f);
                BannerArt.Keepers(c, keepers, w / 2f, h * .05f, h * 1.15f, w * .27f);
            }
            pack.AddWebFile($"banner/gacha_{id}.png", Paint(view, name, null, StripWidth, StripHeight, StripWidth, subject));
            pack.AddWebFile($"banner/gacha_{id}_detail.png", Paint(view, name, call, DetailWidth, DetailHeight, DetailShown, subject));
        }
    }

    static byte[] Paint(Backdrop view, string name, string? call, int width, int height, int shown, Action<SKCanvas, int, int> subject)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var frame = Shapes.Chamfer(new SKRect(Edge / 2, Edge / 2, width - Edge / 2, height - Edge / 2), Cut * width / shown);
            canvas.Save();
            canvas.ClipPath(frame, antialias: true);
            float scale = width / BackdropPainter.Width;
            canvas.Scale(scale);
            canvas.Translate(0, call == null ? -500 : -440);
            BackdropPainter.Paint(canvas, view);
            canvas.Restore();
            canvas.Save();
            canvas.ClipPath(frame, antialias: true);
            subject(canvas, width, height);
            canvas.Restore();
            // The veil lies behind the lettering only: on the strip it starts at the name's cap line, so that the keepers stand
            // unveiled to the waist, as the detail's do above its name and call.
            float band = call == null ? height * 0.7f : height * 0.56f;
            using var shade = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, band - 20), new SKPoint(0, band + 20),
                    [new SKColor(0, 0, 0, 0), new SKColor(8, 19, 42, 170)], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(new SKRect(0, band - 20, width, height - Edge), shade);
            using var typeface = SKTypeface.FromStream(Font.Bold.OpenFile());
            using var title = new SKFont(typeface, height * (call == null ? 0.2f : 0.14f));
            using var gilt = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, band), new SKPoint(0, band + height * 0.2f),
                    [Hex(0xFFFBE6), Hex(0xFFC85E)], SKShaderTileMode.Clamp),
            };
            using var outline = new SKPaint { Color = Hex(0x002639), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
            float titleY = call == null ? height - height * 0.15f : band + height * 0.17f;
            canvas.DrawText(name, width / 2f, titleY, SKTextAlign.Center, title, outline);
            canvas.DrawText(name, width / 2f, titleY, SKTextAlign.Center, title, gilt);
            if (call != null)
            {
                using var regular = SKTypeface.FromStream(Font.Regular.OpenFile());
                using var small = new SKFont(regular, height * 0.075f);
                using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
                canvas.DrawText(call, width / 2f, titleY + height * 0.12f, SKTextAlign.Center, small, ink);
            }
            using var brass = new SKPaint { Color = Hex(0xD9AE5F), Style = SKPaintStyle.Stroke, StrokeWidth = Edge, IsAntialias = true };
            canvas.DrawPath(frame, brass);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
