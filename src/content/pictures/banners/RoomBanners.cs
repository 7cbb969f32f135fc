using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The banners of the room, of the arena's two pages and of the invitation screen: a strip of the town at dusk or at night in a
/// brass frame with cut corners, with the banner's call across it. They are web files of the services, at "banner/{name}.png", as the banner rows and
/// the settings name them. The story library's banner of an event, a tower or the colosseum, "event-story_" and its id, carries its
/// name high, since the row lays the event's term along its foot.
/// </summary>
[AssetFamily("room-banners", "src/content/pictures/")]
sealed class RoomBanners : AssetFamily
{
    const float Edge = 6, Cut = 14;

    internal static readonly (string Name, string Text, Sky Sky, int Seed, int Width, int Height)[] All =
    [
        ("lamplighters-week", "Lamplighters' Week", Dusk, 17, 560, 200),
        ("bring-a-friend", "Bring a friend to the watch", Violet, 61, 560, 200),
        // The quest top's banner of each event, "event_" and its id.
        ("event_lantern-fair", "The Lantern Fair", Dusk, 41, 560, 200),
        ("event_vane-raffle", "The Vane Raffle", Dawn, 45, 560, 200),
        ("welcome", "Welcome to the town", Night, 23, 560, 200),
        ("arena_top", "The Arena", Night, 31, 560, 200),
        ("colosseum_top", "The Lantern Ring", Dusk, 37, 560, 200),
        // The invitation screen's banner.
        ("invitation_watch", "Bring a friend to the watch", Violet, 29, 524, 170),
    ];

    internal static readonly (string Name, string Text, Sky Sky, int Seed, int Width, int Height)[] StoryEvents =
    [
        ("event-story_lantern-fair", "The Lantern Fair", Dusk, 43, 564, 124),
        ("event-story_belfry", "The Hollow Belfry", Night, 47, 564, 124),
        ("event-story_ring", "The Lantern Ring", Violet, 53, 564, 124),
        ("event-story_kite-festival", "The Kite Festival", Dawn, 59, 564, 124),
    ];

    public override void Build(PackWriter pack)
    {
        foreach (var (name, text, sky, seed, width, height) in All)
            pack.AddWebFile($"banner/{name}.png", Paint(new Backdrop(name, sky, seed) { Lanterns = 24 }, text, width, height));
        foreach (var (name, text, sky, seed, width, height) in StoryEvents)
            pack.AddWebFile($"banner/{name}.png", Paint(new Backdrop(name, sky, seed) { Lanterns = 24 }, text, width, height, high: true));
    }

    // The call across the banner's foot, or across its upper half on a band of its own.
    static byte[] Paint(Backdrop view, string text, int width, int height, bool high = false)
    {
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
            using var shade = new SKPaint { Color = new SKColor(0, 0, 0, 110) };
            float band = high ? height * 0.12f : height * 0.63f, baseline = high ? height * 0.42f : height - height * 0.15f;
            canvas.DrawRect(new SKRect(0, band, width, high ? height * 0.5f : height - 14), shade);
            using var font = CallFont(text, width, height, high);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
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
