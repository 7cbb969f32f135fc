using Lumivane.Content.Packing;
using Lumivane.Engine.Widgets;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The banners of the room and of the arena's two pages: a strip of the town at dusk or at night in a brass frame, with the banner's
/// call across it. They are web files of the services, at "banner/{name}.png", as the banner rows and the settings name them.
/// </summary>
[AssetFamily("room-banners", "src/content/pictures/")]
sealed class RoomBanners : AssetFamily
{
    const int Width = 560, Height = 200;
    const float Edge = 6, Corner = 18;

    static readonly (string Name, string Text, Sky Sky, int Seed)[] All =
    [
        ("lamplighters-week", "Lamplighters' Week", Dusk, 17),
        ("welcome", "Welcome to the town", Night, 23),
        ("arena_top", "The Arena", Night, 31),
        ("colosseum_top", "The Lantern Ring", Dusk, 37),
    ];

    public override void Build(PackWriter pack)
    {
        foreach (var (name, text, sky, seed) in All)
            pack.AddWebFile($"banner/{name}.png", Paint(new Backdrop(name, sky, seed) { Lanterns = 24 }, text));
    }

    static byte[] Paint(Backdrop view, string text)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            var frame = new SKRoundRect(new SKRect(Edge / 2, Edge / 2, Width - Edge / 2, Height - Edge / 2), Corner);
            canvas.Save();
            canvas.ClipRoundRect(frame, antialias: true);
            float scale = Width / BackdropPainter.Width;
            canvas.Scale(scale);
            canvas.Translate(0, -520);
            BackdropPainter.Paint(canvas, view);
            canvas.Restore();
            using var shade = new SKPaint { Color = new SKColor(0, 0, 0, 110) };
            canvas.DrawRect(new SKRect(0, Height - 74, Width, Height - 14), shade);
            using var typeface = SKTypeface.FromStream(Font.Bold.OpenFile());
            using var font = new SKFont(typeface, 40);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(text, Width / 2f, Height - 30, SKTextAlign.Center, font, ink);
            using var brass = new SKPaint { Color = Hex(0xD9AE5F), Style = SKPaintStyle.Stroke, StrokeWidth = Edge, IsAntialias = true };
            canvas.DrawRoundRect(frame, brass);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
