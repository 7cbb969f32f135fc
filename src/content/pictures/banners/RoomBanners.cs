using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The banners of the room, of the arena's two pages and of the invitation screen: the town at dusk or at night in a brass frame with
/// cut corners, with what the banner announces in front of it (the keepers who welcome a new warden, the friends of the watch, the
/// rivals of the arena, the fair's great lantern, the raffle's weathercock) and its call across it. They are web files of the
/// services, at "banner/{name}.png", as the banner rows and the settings name them. The story library's banner of an event, a tower
/// or the colosseum, "event-story_" and its id, carries its name high, since the row lays the event's term along its foot, and its
/// emblems at its two ends.
/// </summary>
[AssetFamily("room-banners", "src/content/pictures/", "src/content/sprites/", "src/client/ui/theme/Enamel", "src/client/ui/theme/Palette",
    "content/fonts/", Needs = ["portraits"])]
sealed class RoomBanners : AssetFamily
{
    const float Edge = 6, Cut = 14;

    /// <summary>A banner: its name, call, sky and seed, its size in pixels, what it shows in front of the town and what of the town.</summary>
    internal sealed record Banner(string Name, string Text, Sky Sky, int Seed, int Width, int Height, Action<SKCanvas, BannerCast, int, int> Subject)
    {
        public Func<Backdrop, Backdrop> Look { get; init; } = view => view;
    }

    internal static readonly Banner[] All =
    [
        new("lamplighters-week", "Lamplighters' Week", Dusk, 17, 560, 200, Lamplighters),
        new("bring-a-friend", "Bring a friend to the watch", Violet, 61, 560, 200, Friends),
        // The quest top's banner of each event, "event_" and its id.
        new("event_lantern-fair", "The Lantern Fair", Dusk, 41, 560, 200, LanternFair),
        new("event_vane-raffle", "The Vane Raffle", Dawn, 45, 560, 200, VaneRaffle) { Look = view => view with { Tower = true } },
        new("welcome", "Welcome to the town", Night, 23, 560, 200, Welcome),
        new("arena_top", "The Arena", Night, 31, 560, 200, Arena) { Look = view => view with { Ring = true } },
        new("colosseum_top", "The Colosseum", Dusk, 37, 560, 200, Colosseum) { Look = view => view with { Ring = true, Lanterns = 40 } },
        // The invitation screen's banner.
        new("invitation_watch", "Bring a friend to the watch", Violet, 29, 524, 170, Friends),
    ];

    internal static readonly Banner[] StoryEvents =
    [
        new("event-story_lantern-fair", "The Lantern Fair", Dusk, 43, 564, 124, (c, _, w, h) => Ends(c, w, h, Icons.Lantern, Icons.Lantern)),
        new("event-story_belfry", "The Hollow Belfry", Night, 47, 564, 124,
            (c, cast, w, h) => { BannerArt.Creature(c, cast.Creature("wis01"), 58, h * .5f, h * .34f); BannerArt.Creature(c, cast.Creature("bel01"), w - 58, h * .5f, h * .36f); })
        { Look = view => view with { Tower = true, Bell = true } },
        new("event-story_ring", "The Colosseum", Violet, 53, 564, 124,
            (c, cast, w, h) => { BannerArt.Emblem(c, Icons.Arena, 58, h * .5f, h * .66f); BannerArt.Creature(c, cast.Creature("fox01"), w - 58, h * .5f, h * .34f); })
        { Look = view => view with { Ring = true } },
        new("event-story_kite-festival", "The Kite Festival", Dawn, 59, 564, 124, (c, _, w, h) =>
        {
            BannerArt.Kite(c, 46, h * .34f, h * .2f, -14, Hex(0xE24560));
            BannerArt.Kite(c, 98, h * .5f, h * .15f, 10, Hex(0x2599C8));
            BannerArt.Kite(c, w - 50, h * .36f, h * .2f, 12, Hex(0xF58A30));
            BannerArt.Kite(c, w - 102, h * .56f, h * .14f, -8, Hex(0x93BC16));
        }),
    ];

    public override void Build(PackWriter pack)
    {
        using var cast = new BannerCast(pack.Needed);
        foreach (var banner in All)
            pack.AddWebFile($"banner/{banner.Name}.png", Paint(banner, cast));
        foreach (var banner in StoryEvents)
            pack.AddWebFile($"banner/{banner.Name}.png", Paint(banner, cast, high: true));
    }

    // The first keeper of each watch, come to the gate to meet the new warden.
    static void Welcome(SKCanvas c, BannerCast cast, int w, int h) =>
        BannerArt.Keepers(c, [cast.Keeper("rei"), cast.Keeper("miy"), cast.Keeper("non")], w / 2f, h * .06f, h * 1.02f, w * .27f);

    // Two keepers of different watches side by side, the watch's friend mark between them.
    static void Friends(SKCanvas c, BannerCast cast, int w, int h)
    {
        BannerArt.Emblem(c, Icons.Friend, w / 2f, h * .34f, h * .42f);
        BannerArt.Keeper(c, cast.Keeper("tum"), w * .22f, h * .08f, h);
        BannerArt.Keeper(c, cast.Keeper("myu"), w * .78f, h * .08f, h);
    }

    // The lamplighter of the week with her lantern pole's charges: three lanterns, the nearest lit.
    static void Lamplighters(SKCanvas c, BannerCast cast, int w, int h)
    {
        BannerArt.Emblem(c, Icons.Lantern, w * .58f, h * .3f, h * .34f, medallion: false);
        BannerArt.Emblem(c, Icons.Lantern, w * .74f, h * .26f, h * .42f, medallion: false);
        BannerArt.Emblem(c, Icons.Mission, w * .9f, h * .32f, h * .4f);
        BannerArt.Keeper(c, cast.Keeper("sak"), w * .22f, h * .06f, h);
    }

    // The fair's great lantern in the square, two keepers of the fair either side of it.
    static void LanternFair(SKCanvas c, BannerCast cast, int w, int h)
    {
        BannerArt.KeyEmblem(c, EventKeyVisuals.GreatLantern, w / 2f, h * .32f, h * 1.05f);
        BannerArt.Keeper(c, cast.Keeper("hin"), w * .17f, h * .08f, h);
        BannerArt.Keeper(c, cast.Keeper("non"), w * .83f, h * .08f, h);
    }

    // The raffle's gilded weathercock over its prize box, and the keeper who reads the winds beside it.
    static void VaneRaffle(SKCanvas c, BannerCast cast, int w, int h)
    {
        BannerArt.KeyEmblem(c, EventKeyVisuals.Weathercock, w * .6f, h * .42f, h * .95f);
        BannerArt.Keeper(c, cast.Keeper("koh"), w * .18f, h * .06f, h);
    }

    // Two rivals face to face, the arena's crossed blades between them.
    static void Arena(SKCanvas c, BannerCast cast, int w, int h)
    {
        BannerArt.Emblem(c, Icons.Arena, w / 2f, h * .34f, h * .46f);
        BannerArt.Keeper(c, cast.Keeper("yui"), w * .22f, h * .06f, h);
        BannerArt.Keeper(c, cast.Keeper("ren"), w * .78f, h * .06f, h);
    }

    // A keeper in the ring of lanterns, and the bell that waits at its last bout.
    static void Colosseum(SKCanvas c, BannerCast cast, int w, int h)
    {
        BannerArt.Emblem(c, Icons.Arena, w / 2f, h * .32f, h * .4f);
        BannerArt.Creature(c, cast.Creature("bel01"), w * .78f, h * .34f, h * .24f);
        BannerArt.Keeper(c, cast.Keeper("ova"), w * .22f, h * .06f, h);
    }

    // A low banner's emblems, one at each end, clear of its name in the middle.
    static void Ends(SKCanvas c, int w, int h, Icon left, Icon right)
    {
        BannerArt.Emblem(c, left, 58, h * .5f, h * .62f, medallion: false);
        BannerArt.Emblem(c, right, w - 58, h * .5f, h * .62f, medallion: false);
    }

    // The call across the banner's foot, or across its upper half on a band of its own.
    static byte[] Paint(Banner banner, BannerCast cast, bool high = false)
    {
        var (view, text, width, height) = (banner.Look(new Backdrop(banner.Name, banner.Sky, banner.Seed) { Lanterns = 24 }), banner.Text, banner.Width, banner.Height);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var frame = Shapes.Chamfer(new SKRect(Edge / 2, Edge / 2, width - Edge / 2, height - Edge / 2), Cut);
            canvas.Save();
            canvas.ClipPath(frame, antialias: true);
            float scale = width / BackdropPainter.Width;
            canvas.Scale(scale);
            canvas.Translate(0, -520);
            BackdropPainter.Paint(canvas, view);
            canvas.Restore();
            canvas.Save();
            canvas.ClipPath(frame, antialias: true);
            banner.Subject(canvas, cast, width, height);
            canvas.Restore();
            using var shade = new SKPaint { Color = new SKColor(0, 0, 0, 110) };
            float band = high ? height * 0.12f : height * 0.63f, baseline = high ? height * 0.42f : height - height * 0.15f;
            canvas.DrawRect(new SKRect(0, band, width, high ? height * 0.5f : height - 14), shade);
            using var font = CallFont(text, width, height, high);
            // White in an ink outline, as words over a picture are, where the keepers stand behind the band.
            using var outline = new SKPaint { Color = Hex(0x002639), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeJoin = SKStrokeJoin.Round };
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(text, width / 2f, baseline, SKTextAlign.Center, font, outline);
            canvas.DrawText(text, width / 2f, baseline, SKTextAlign.Center, font, ink);
            using var brass = new SKPaint { Color = Hex(0xD9AE5F), Style = SKPaintStyle.Stroke, StrokeWidth = Edge, IsAntialias = true };
            canvas.DrawPath(frame, brass);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    static readonly Lazy<SKTypeface> Letters = new(() => SKTypeface.FromStream(Font.Bold.OpenFile()));

    /// <summary>The width that the call may take: the banner's, less its brass frame and its cut corners on both sides.</summary>
    internal static float CallRoom(int width) => width - 2 * (Edge + Cut + 10);

    /// <summary>The call's letters at their size for the banner's height, made smaller where a long call would run past the frame.</summary>
    internal static SKFont CallFont(string text, int width, int height, bool high)
    {
        var font = new SKFont(Letters.Value, height * (high ? 0.26f : 0.2f));
        float measured = font.MeasureText(text);
        if (measured > CallRoom(width))
            font.Size *= CallRoom(width) / measured;
        return font;
    }
}
