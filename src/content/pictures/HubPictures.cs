using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The pictures in the framed buttons of the card, exchange and shop hubs, "img_ui_hub_" and the button's name: each a view of the
/// town or the watch's hall with what the button leads to in front of it (the cards themselves, the keepers of a team, the
/// abilities' gems, a counter with its keeper, the shop's quartz and lamp oil), darkened along its foot, where the button's name
/// plate lies. A little over the size at which the buttons show them, as the hubs' paintings are: they are soft, and a hub holds seven.
/// </summary>
[AssetFamily("hub-pictures", "src/content/pictures/", "src/content/sprites/", "src/client/ui/theme/Enamel", "src/client/ui/theme/Palette",
    Needs = ["portraits"], Work = 2)]
sealed class HubPictures : AssetFamily
{
    public const string Prefix = "img_ui_hub_";
    const float Density = 1.125f;

    /// <summary>The interface units of a wide picture (the card list's), of a half one, and of the exchange's and the shop's tiles.</summary>
    public const int WideWidth = 544, HalfWidth = 256, CardHeight = 148, TileWidth = 256, TileHeight = 120, ShopHeight = 124;

    /// <summary>A picture: its name after the prefix, its size in interface units, its view and what stands in front of it.</summary>
    sealed record Picture(string Name, int Width, int Height, Backdrop View, Action<SKCanvas, BannerCast, float, float> Subject);

    static Backdrop Hall(string name, int seed, uint banner) => new(name, Dusk, seed) { Indoors = true, Banner = Hex(banner), Lanterns = 5 };

    static readonly Picture[] All =
    [
        // The card hub.
        new("card-list", WideWidth, CardHeight, Hall("hub-card-list", 91, 0x2D6FB0), (c, cast, w, h) =>
            Cards(c, cast, ["tum-3", "miy-3", "myu-3", "rei-3", "sak-3"], w / 2f, h * .52f, h * .78f, w * .15f)),
        new("card-deck", HalfWidth, CardHeight, Hall("hub-card-deck", 92, 0x2D6FB0), (c, cast, w, h) =>
            BannerArt.Keepers(c, [cast.Keeper("sio"), cast.Keeper("miy"), cast.Keeper("sak")], w / 2f, h * .04f, h * 1.2f, w * .3f)),
        new("card-ability", HalfWidth, CardHeight, new("hub-card-ability", Teal, 93) { Indoors = true, Banner = Hex(0x2AA08A) }, (c, _, w, h) =>
        {
            BannerArt.Emblem(c, Icons.Attack, w * .22f, h * .46f, h * .44f);
            BannerArt.Emblem(c, Icons.Health, w * .5f, h * .38f, h * .56f);
            BannerArt.Emblem(c, Icons.Defence, w * .78f, h * .46f, h * .44f);
        }),
        new("card-enhance", HalfWidth, CardHeight, Hall("hub-card-enhance", 94, 0xA3244C), (c, cast, w, h) =>
        {
            c.Glow(w / 2f, h * .45f, h * .7f, Theme.Palette.Lamp, .8f);
            Cards(c, cast, ["non-3"], w / 2f, h * .5f, h * .8f, 0);
            foreach (var (x, y, s) in new[] { (.24f, .3f, .3f), (.78f, .26f, .34f), (.7f, .66f, .22f), (.3f, .7f, .2f) })
                Icons.Sparkle.Draw(c, w * x, h * y, h * s);
        }),
        new("card-limitbreak", HalfWidth, CardHeight, new("hub-card-limitbreak", Violet, 95) { Indoors = true, Banner = Hex(0x2D6FB0) }, (c, cast, w, h) =>
        {
            Cards(c, cast, ["ova-3"], w * .38f, h * .5f, h * .8f, 0);
            BannerArt.Emblem(c, Icons.LimitBreak, w * .72f, h * .42f, h * .5f);
        }),
        new("card-sell", HalfWidth, CardHeight, new("hub-card-sell", Dawn, 96) { Indoors = true, Banner = Hex(0xC8A040) }, (c, cast, w, h) =>
        {
            Cards(c, cast, ["koh-2"], w * .3f, h * .5f, h * .76f, 0);
            BannerArt.Emblem(c, Icons.Coin, w * .62f, h * .52f, h * .4f, medallion: false);
            BannerArt.Emblem(c, Icons.Luna, w * .82f, h * .38f, h * .42f, medallion: false);
        }),
        new("card-archive", HalfWidth, CardHeight, Hall("hub-card-archive", 97, 0x40204A), (c, cast, w, h) =>
        {
            BannerArt.Emblem(c, Icons.Story, w * .3f, h * .46f, h * .62f, medallion: false);
            Cards(c, cast, ["yui-2", "hin-2"], w * .68f, h * .5f, h * .66f, w * .16f);
        }),
        // The exchange's counters.
        new("exchange-event", TileWidth, TileHeight, new("hub-exchange-event", Dusk, 101) { Lanterns = 30 }, (c, cast, w, h) =>
        {
            BannerArt.KeyEmblem(c, EventKeyVisuals.GreatLantern, w * .38f, h * .34f, h * 1.1f);
            Counter(c, cast, w, h, "hin", 0xD05A1E, 0xFFD27A);
        }),
        new("exchange-luna", TileWidth, TileHeight, new("hub-exchange-luna", Night, 102) { Lanterns = 20 }, (c, cast, w, h) =>
        {
            BannerArt.Emblem(c, Icons.Luna, w * .3f, h * .46f, h * .5f);
            Counter(c, cast, w, h, "mat", 0x2599C8, 0xFFFCF4);
        }),
        new("exchange-coin", TileWidth, TileHeight, new("hub-exchange-coin", Dawn, 103) { Bell = true }, (c, cast, w, h) =>
        {
            BannerArt.Emblem(c, Icons.Coin, w * .3f, h * .46f, h * .5f);
            Counter(c, cast, w, h, "non", 0xF58A30, 0xFFFCF4);
        }),
        new("exchange-ticket", TileWidth, TileHeight, new("hub-exchange-ticket", Violet, 104) { Tower = true }, (c, cast, w, h) =>
        {
            BannerArt.Emblem(c, Icons.Chest, w * .3f, h * .46f, h * .5f);
            Counter(c, cast, w, h, "koh", 0x745790, 0xF8E2A6);
        }),
        new("exchange-ec", TileWidth, TileHeight, new("hub-exchange-ec", Ember, 105) { Shards = true }, (c, cast, w, h) =>
        {
            BannerArt.Emblem(c, Icons.Evolution, w * .3f, h * .46f, h * .5f);
            Counter(c, cast, w, h, "nao", 0x4A5F70, 0xD9AE5F);
        }),
        new("exchange-colosseum", TileWidth, TileHeight, new("hub-exchange-colosseum", Teal, 106) { Ring = true }, (c, cast, w, h) =>
        {
            BannerArt.Emblem(c, Icons.Arena, w * .3f, h * .46f, h * .5f);
            Counter(c, cast, w, h, "ova", 0x1C4268, 0xF8E2A6);
        }),
        // The shop's menu.
        new("shop-quartz", TileWidth, ShopHeight, new("hub-shop-quartz", Violet, 111) { Lanterns = 10 }, (c, cast, w, h) =>
        {
            c.Glow(w * .32f, h * .5f, h * .6f, Theme.Palette.Lamp, .6f);
            foreach (var (x, y, s) in new[] { (.2f, .56f, .38f), (.44f, .56f, .38f), (.32f, .36f, .46f) })
                Icons.Quartz.Draw(c, w * x, h * y, h * s);
            BannerArt.Keeper(c, cast.Keeper("myu"), w * .78f, h * .06f, h * 1.3f);
        }),
        new("shop-stamina", TileWidth, ShopHeight, new("hub-shop-stamina", Ember, 112) { Lanterns = 8 }, (c, cast, w, h) =>
        {
            BannerArt.Emblem(c, Icons.Stamina, w * .24f, h * .44f, h * .48f, medallion: false);
            BannerArt.Emblem(c, Icons.Oil, w * .46f, h * .5f, h * .42f, medallion: false);
            BannerArt.Keeper(c, cast.Keeper("air"), w * .78f, h * .06f, h * 1.3f);
        }),
        new("shop-battlepoint", TileWidth, ShopHeight, new("hub-shop-battlepoint", Night, 113) { Ring = true }, (c, cast, w, h) =>
        {
            for (int i = 0; i < 3; i++)
                BannerArt.Emblem(c, Icons.BattlePoint, w * (.18f + i * .15f), h * (i == 1 ? .38f : .5f), h * .34f, medallion: false);
            BannerArt.Keeper(c, cast.Keeper("ren"), w * .8f, h * .06f, h * 1.3f);
        }),
        new("shop-slot", TileWidth, ShopHeight, Hall("hub-shop-slot", 114, 0xD98A3A), (c, cast, w, h) =>
        {
            BannerArt.Emblem(c, Icons.Chest, w * .26f, h * .52f, h * .46f, medallion: false);
            Cards(c, cast, ["sio-2", "tih-2"], w * .66f, h * .48f, h * .7f, w * .14f);
        }),
        new("shop-menu", TileWidth, ShopHeight, Hall("hub-shop-menu", 115, 0xD98A3A), (c, _, w, h) =>
            BannerArt.Emblem(c, Icons.Shop, w / 2f, h * .44f, h * .56f)),
        new("shop-gift", TileWidth, ShopHeight, new("hub-shop-gift", Dawn, 116) { Lanterns = 16 }, (c, cast, w, h) =>
        {
            BannerArt.Emblem(c, Icons.Gift, w * .3f, h * .46f, h * .5f);
            BannerArt.Keeper(c, cast.Keeper("pel"), w * .76f, h * .06f, h * 1.3f);
        }),
    ];

    /// <summary>The size in interface units of a hub's counter, which stands on the hall's floor under its buttons.</summary>
    public const int CounterWidth = 640, CounterHeight = 240;

    /// <summary>The counters: their name after the prefix and the goods along their tops, left to right.</summary>
    static readonly (string Name, Icon[] Goods)[] Counters =
    [
        ("counter-exchange", [Icons.Lantern, Icons.Luna, Icons.Coin, Icons.Chest, Icons.Evolution, Icons.Arena]),
        ("counter-shop", [Icons.Lantern, Icons.Quartz, Icons.Quartz, Icons.Oil, Icons.Stamina, Icons.Gift]),
    ];

    public override void Build(PackWriter pack)
    {
        using var cast = new BannerCast(pack.Needed);
        pack.ForEach(All, picture => pack.Add(Prefix + picture.Name, Paint(picture, cast)));
        pack.ForEach(Counters, counter => pack.Add(Prefix + counter.Name, PaintCounter(counter.Goods)));
    }

    /// <summary>
    /// A counter of the watch's hall seen from the front: a wooden body with a drawer under each of its goods, brass trim, its top
    /// lit by the hall's lamps, its goods standing along it in their light and a lantern on a post at each end, on a clear ground.
    /// </summary>
    static Texture PaintCounter(Icon[] goods)
    {
        const float Scale = Density;
        const float W = CounterWidth, H = CounterHeight, Top = H * .42f, Front = H * .5f;
        using var bitmap = new SKBitmap((int)(W * Scale), (int)(H * Scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var c = new SKCanvas(bitmap))
        {
            c.Scale(Scale);
            var ink = Hex(0x002639);
            // The shadow that the counter casts on the floor.
            using (var shadow = new SKPaint { Color = new SKColor(8, 19, 42, 120), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) })
                c.DrawOval(W / 2, H - 8, W * .48f, 22, shadow);
            // Its top, a plank seen from a little above.
            using (var top = Shapes.Polygon([(28, Top), (W - 28, Top), (W - 12, Front), (12, Front)]))
            {
                using var plank = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, Top), new(0, Front), [Hex(0xB07A48), Hex(0x8A5A32)], SKShaderTileMode.Clamp) };
                c.DrawPath(top, plank);
                using var edge = new SKPaint { Color = ink, Style = SKPaintStyle.Stroke, StrokeWidth = 3, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
                c.DrawPath(top, edge);
            }
            // The front in a drawer under each of the goods, its panel raised and framed in brass, with its knob: woodwork, not the
            // row of empty slots under a row of currencies that five sunk panels with a diamond each, under six goods, once read as.
            var body = new SKRect(12, Front, W - 12, H - 14);
            using (var shape = Shapes.Chamfer(body, 10))
            {
                using var wood = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, body.Top), new(0, body.Bottom), [Hex(0x6B4226), Hex(0x4A2C18), Hex(0x2E1A0E)], SKShaderTileMode.Clamp) };
                c.DrawPath(shape, wood);
                using var edge = new SKPaint { Color = ink, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, IsAntialias = true };
                c.DrawPath(shape, edge);
            }
            using var brass = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, Front), new(0, Front + 12), [Hex(0xF8E2A6), Hex(0xD9AE5F), Hex(0x96682E)], SKShaderTileMode.Clamp) };
            c.DrawRect(12, Front, W - 24, 10, brass);
            for (int i = 0; i < goods.Length; i++)
            {
                float mid = GoodX(i, goods.Length), half = PanelPitch(goods.Length) / 2 - 7;
                var panel = new SKRect(mid - half, Front + 24, mid + half, body.Bottom - 14);
                using var frame = Shapes.Chamfer(panel, 8);
                using var shade = new SKPaint { Color = new SKColor(0x1A, 0x0E, 0x06, 150), IsAntialias = true };
                using (var drop = Shapes.Chamfer(SKRect.Create(panel.Left, panel.Top + 3, panel.Width, panel.Height), 8))
                    c.DrawPath(drop, shade);
                using var face = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, panel.Top), new(0, panel.Bottom), [Hex(0x8A5A34), Hex(0x6B4226), Hex(0x55331C)], SKShaderTileMode.Clamp) };
                c.DrawPath(frame, face);
                using var line = new SKPaint { Color = Hex(0xD9AE5F).WithAlpha(200), Style = SKPaintStyle.Stroke, StrokeWidth = 2, IsAntialias = true };
                c.DrawPath(frame, line);
                using var lit = new SKPaint { Color = Hex(0xF8E2A6).WithAlpha(90), StrokeWidth = 2, IsAntialias = true };
                c.DrawLine(panel.Left + 10, panel.Top + 4, panel.Right - 10, panel.Top + 4, lit);
                // A drawer's brass knob.
                float kx = panel.MidX, ky = panel.MidY, k = 6;
                using var gilt = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new(kx - 2, ky - 2), k * 1.4f, [Hex(0xF8E2A6), Hex(0xD9AE5F), Hex(0x96682E)], SKShaderTileMode.Clamp) };
                c.DrawCircle(kx, ky, k, gilt);
                using var knobEdge = new SKPaint { Color = ink, Style = SKPaintStyle.Stroke, StrokeWidth = 2, IsAntialias = true };
                c.DrawCircle(kx, ky, k, knobEdge);
            }
            // A lantern on a post at each end.
            foreach (float x in new[] { 44f, W - 44 })
            {
                using var post = new SKPaint { Color = Hex(0x2E1A0E), IsAntialias = true };
                c.DrawRect(x - 3, Top - 70, 6, 70, post);
                using var postEdge = new SKPaint { Color = ink, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, IsAntialias = true };
                c.DrawRect(x - 3, Top - 70, 6, 70, postEdge);
                c.Glow(x, Top - 84, 70, Theme.Palette.Lamp, .9f);
                Icons.Lantern.Draw(c, x, Top - 84, 46);
            }
            // The goods along the top, each in its own light over its panel.
            for (int i = 0; i < goods.Length; i++)
            {
                float x = GoodX(i, goods.Length), size = 54;
                c.Glow(x, Top - size * .3f, size * .9f, Theme.Palette.Lamp, .45f);
                goods[i].Draw(c, x, Top - size * .36f, size);
            }
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException("A hub's counter did not encode.");
    }

    // The middle of the counter is shared out among its goods; its two ends, under the lanterns' posts, are plain wood.
    static float PanelPitch(int goods) => (CounterWidth - 200) / (float)goods;

    static float GoodX(int i, int goods) => 100 + PanelPitch(goods) * (i + .5f);

    static Texture Paint(Picture picture, BannerCast cast)
    {
        int width = (int)(picture.Width * Density), height = (int)(picture.Height * Density);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Save();
            float scale = width / BackdropPainter.Width * 1.45f;
            canvas.Scale(scale);
            // A band of the painting above its horizon, where the town or the hall's windows stand, centred across.
            canvas.Translate(-(BackdropPainter.Width - width / scale) / 2, -(BackdropPainter.Height * .42f - height / scale * .5f));
            BackdropPainter.Paint(canvas, picture.View);
            canvas.Restore();
            canvas.Scale(Density);
            // What stands in front keeps a little above the middle, clear of the name plate.
            canvas.Save();
            canvas.Translate(0, -picture.Height * .06f);
            picture.Subject(canvas, cast, picture.Width, picture.Height);
            canvas.Restore();
            // The foot darkens under the button's name plate.
            using var foot = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new(0, picture.Height * .55f), new(0, picture.Height),
                    [new SKColor(8, 19, 42, 0), new SKColor(8, 19, 42, 170)], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(0, picture.Height * .55f, picture.Width, picture.Height * .45f, foot);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Webp, 90);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException($"The hub picture \"{picture.Name}\" did not encode.");
    }

    // Cards in a fan, each its art in a brass frame with an ink edge, the middle one in front.
    static void Cards(SKCanvas c, BannerCast cast, string[] cards, float x, float y, float height, float spacing)
    {
        int n = cards.Length;
        float width = height * 2 / 3;
        var order = Enumerable.Range(0, n).OrderByDescending(i => Math.Abs(i - (n - 1) / 2f)).ThenBy(i => i);
        foreach (int i in order)
        {
            float offset = i - (n - 1) / 2f;
            c.Save();
            c.Translate(x + offset * spacing, y + Math.Abs(offset) * height * .06f);
            c.RotateDegrees(offset * 7);
            var rect = SKRect.Create(-width / 2, -height / 2, width, height);
            float cut = width * .08f;
            using var shape = Shapes.Chamfer(rect, cut);
            using var drop = new SKPaint { Color = new SKColor(8, 19, 42, 150), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, height * .03f) };
            c.Save();
            c.Translate(0, height * .025f);
            c.DrawPath(shape, drop);
            c.Restore();
            using var frame = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new(0, rect.Top), new(0, rect.Bottom), [Hex(0xF8E2A6), Hex(0xD9AE5F), Hex(0x96682E)], SKShaderTileMode.Clamp),
            };
            c.DrawPath(shape, frame);
            var inner = rect;
            inner.Inflate(-width * .05f, -width * .05f);
            using (var art = Shapes.Chamfer(inner, cut * .6f))
            using (c.Clip(art))
                c.DrawImage(cast.Card(cards[i]), inner, new SKSamplingOptions(SKCubicResampler.Mitchell));
            using var ink = new SKPaint { Color = Hex(0x002639), Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.5f, height * .02f), IsAntialias = true };
            c.DrawPath(shape, ink);
            c.Restore();
        }
    }

    // A counter's awning over the tile and its keeper behind it on the right.
    static void Counter(SKCanvas c, BannerCast cast, float w, float h, string keeper, uint awning, uint stripe)
    {
        BannerArt.Keeper(c, cast.Keeper(keeper), w * .76f, h * .14f, h * 1.25f);
        BannerArt.Awning(c, w, h * .2f, Hex(awning), Hex(stripe));
    }
}
