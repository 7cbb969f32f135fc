using Lumivane.Content.Packing;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The key visuals at the head of an event's top, at the names that the event's detail lists: a band of the town under the event's
/// sky, hung with strings of paper lanterns, and in front of it the event's emblem. The lantern fair's first shows the great lantern
/// of the square, its second the Lamp-Eater, the fair's great foe, rising over the roofs. The vane raffle's shows its first prize, a
/// gilded weathercock on its rod, turning over a prize box.
/// </summary>
[AssetFamily("event-key-visuals", "src/content/pictures/")]
sealed class EventKeyVisuals : AssetFamily
{
    // One and a half times the 600 x 300 at which the event top shows them.
    const int Width = 900, Height = 450;

    static readonly (string Name, Backdrop Scene, Action<SKCanvas> Emblem)[] All =
    [
        ("img_event_lantern-fair_kv-01", new("lantern-fair-kv-01", Dusk, 81) { Lanterns = 36 }, GreatLantern),
        ("img_event_lantern-fair_kv-02", new("lantern-fair-kv-02", Ember, 82) { Lanterns = 18, Bell = true }, LampEater),
        ("img_event_vane-raffle_kv-01", new("vane-raffle-kv-01", Dawn, 83) { Lanterns = 24 }, Weathercock),
    ];

    static readonly SKColor Paper = new(0xFF, 0xD2, 0x7A), PaperDeep = new(0xE8, 0x6A, 0x2A), Ink = new(0x1A, 0x10, 0x24),
        Cord = new(0x3A, 0x22, 0x18), EyeGlow = new(0xFF, 0x8A, 0x3A);

    // The logos that the quest map's event place turns through, twice the size at which it shows them.
    static readonly (string Name, string Text, SKColor Ribbon)[] Logos =
    [
        ("img_logo_lantern-fair", "Lantern Fair", new(0xA8, 0x3A, 0x2A)),
        ("img_logo_kite-festival", "Kite Festival", new(0x2A, 0x6E, 0x8A)),
        ("img_logo_vane-raffle", "Vane Raffle", new(0x3A, 0x7A, 0x4A)),
    ];

    public override void Build(PackWriter pack)
    {
        pack.ForEach(All, kv => pack.Add(kv.Name, Paint(kv.Scene, kv.Emblem)));
        foreach (var (name, text, ribbon) in Logos)
            pack.Add(name, Logo(text, ribbon));
    }

    // The event's name on a ribbon, a lantern hung at each end.
    static Texture Logo(string text, SKColor ribbon)
    {
        const int W = 328, H = 160;
        using var bitmap = new SKBitmap(W, H, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var band = new SKPaint { Color = ribbon, IsAntialias = true };
            using var path = Path($"M10 58 L{W - 10} 58 L{W - 34} 88 L{W - 10} 118 L10 118 L34 88 Z");
            canvas.DrawPath(path, band);
            using var gold = new SKPaint { Color = new SKColor(0xF2, 0xC1, 0x4E), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
            canvas.DrawPath(path, gold);
            Lantern(canvas, 44, 34, 20, Paper);
            Lantern(canvas, W - 44, 34, 20, PaperDeep);
            using var typeface = SKTypeface.FromStream(Lumivane.Engine.Widgets.Font.Bold.OpenFile());
            using var font = new SKFont(typeface, 38);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(text, W / 2f, 102, SKTextAlign.Center, font, ink);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException($"The logo \"{text}\" did not encode.");
    }

    static Texture Paint(Backdrop scene, Action<SKCanvas> emblem)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Save();
            float scale = Width / BackdropPainter.Width;
            canvas.Scale(scale);
            canvas.Translate(0, -(BackdropPainter.Height * .55f - Height / scale / 2));
            BackdropPainter.Paint(canvas, scene);
            canvas.Restore();
            Garland(canvas, 40, Width, new Random(scene.Seed));
            emblem(canvas);
            using var frame = new SKPaint { Color = new SKColor(0xD9, 0xAE, 0x5F), Style = SKPaintStyle.Stroke, StrokeWidth = 6, IsAntialias = true };
            canvas.DrawRect(3, 3, Width - 6, Height - 6, frame);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Webp, 90);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException($"The key visual \"{scene.Name}\" did not encode.");
    }

    // A cord that sags across the top, with a small lantern at each of its beads.
    static void Garland(SKCanvas c, float top, float width, Random random)
    {
        using var cord = new SKPaint { Color = Cord, Style = SKPaintStyle.Stroke, StrokeWidth = 3, IsAntialias = true };
        using var path = Path($"M0 {top} Q{width / 2} {top + 70} {width} {top}");
        c.DrawPath(path, cord);
        for (int i = 1; i < 12; i++)
        {
            float t = i / 12f, x = width * t, y = top + 140 * t * (1 - t) + 12;
            Lantern(c, x, y, 14 + random.Next(4), i % 3 == 0 ? PaperDeep : Paper);
        }
    }

    static void Lantern(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using (var glow = new SKPaint { Color = colour.WithAlpha(80), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r), IsAntialias = true })
            c.DrawCircle(x, y, r * 1.8f, glow);
        using var body = new SKPaint { Color = colour, IsAntialias = true };
        c.DrawOval(x, y, r, r * 1.25f, body);
        using var band = new SKPaint { Color = Ink.WithAlpha(140), IsAntialias = true };
        c.DrawRect(x - r * .6f, y - r * 1.35f, r * 1.2f, r * .3f, band);
        c.DrawRect(x - r * .6f, y + r * 1.05f, r * 1.2f, r * .3f, band);
        using var rib = new SKPaint { Color = PaperDeep.WithAlpha(120), Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, IsAntialias = true };
        c.DrawOval(x, y, r * .5f, r * 1.2f, rib);
    }

    static SKPath Path(FormattableString svg) => SKPath.ParseSvgPathData(FormattableString.Invariant(svg))!;

    // The great lantern of the square, lit, over a plinth of light.
    internal static void GreatLantern(SKCanvas c)
    {
        using (var halo = new SKPaint { Color = Paper.WithAlpha(90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 60), IsAntialias = true })
            c.DrawCircle(Width / 2f, Height * .58f, 150, halo);
        Lantern(c, Width / 2f, Height * .58f, 84, Paper);
        Lantern(c, Width / 2f - 230, Height * .7f, 40, PaperDeep);
        Lantern(c, Width / 2f + 230, Height * .7f, 40, PaperDeep);
    }

    // The Lamp-Eater: a hunched shadow with ember eyes and a lantern in its jaws.
    internal static void LampEater(SKCanvas c)
    {
        float cx = Width * .58f, cy = Height * .62f;
        using var shade = new SKPaint { Color = Ink.WithAlpha(235), IsAntialias = true };
        using (var body = Path($"M{cx - 260} {Height} C{cx - 240} {cy - 120} {cx - 60} {cy - 230} {cx + 80} {cy - 170} C{cx + 200} {cy - 120} {cx + 250} {cy - 10} {cx + 260} {Height} Z"))
            c.DrawPath(body, shade);
        c.DrawCircle(cx + 70, cy - 150, 34, shade);
        using var eye = new SKPaint { Color = EyeGlow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 6), IsAntialias = true };
        c.DrawOval(cx + 20, cy - 120, 14, 8, eye);
        c.DrawOval(cx + 90, cy - 128, 14, 8, eye);
        Lantern(c, cx + 30, cy - 40, 30, PaperDeep);
        using var fang = new SKPaint { Color = new SKColor(0xF4, 0xEA, 0xD8), IsAntialias = true };
        for (int i = 0; i < 4; i++)
        {
            using var tooth = Path($"M{cx - 20 + i * 24} {cy - 78} L{cx - 8 + i * 24} {cy - 52} L{cx + 4 + i * 24} {cy - 78} Z");
            c.DrawPath(tooth, fang);
        }
    }

    // The raffle's weathercock: a gilded cock on a rod with its letters of the winds, over a prize box tied with a ribbon.
    internal static void Weathercock(SKCanvas c)
    {
        float cx = Width / 2f, top = Height * .16f;
        using (var halo = new SKPaint { Color = Paper.WithAlpha(80), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 50), IsAntialias = true })
            c.DrawCircle(cx, Height * .42f, 140, halo);
        var gold = new SKColor(0xF2, 0xC2, 0x4A);
        using var rod = new SKPaint { Color = Cord, StrokeWidth = 9, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(cx, top + 40, cx, Height * .7f, rod);
        c.DrawLine(cx - 120, Height * .5f, cx + 120, Height * .5f, rod);
        using var gilt = new SKPaint { Color = gold, IsAntialias = true };
        // The cock faces east: its tail fans up behind, its comb and beak lead.
        using (var bird = Path($"M{cx - 110} {top + 120} C{cx - 90} {top + 70} {cx - 40} {top + 60} {cx} {top + 80} L{cx + 30} {top + 30} C{cx + 50} {top + 10} {cx + 80} {top + 20} {cx + 76} {top + 48} L{cx + 104} {top + 56} L{cx + 72} {top + 70} C{cx + 80} {top + 110} {cx + 40} {top + 140} {cx - 10} {top + 140} L{cx - 60} {top + 140} C{cx - 130} {top + 190} {cx - 170} {top + 120} {cx - 150} {top + 60} C{cx - 140} {top + 100} {cx - 125} {top + 118} {cx - 110} {top + 120} Z"))
        {
            c.DrawPath(bird, gilt);
            using var edge = new SKPaint { Color = Cord, Style = SKPaintStyle.Stroke, StrokeWidth = 4, IsAntialias = true };
            c.DrawPath(bird, edge);
        }
        using var comb = new SKPaint { Color = new SKColor(0xD8, 0x3A, 0x2A), IsAntialias = true };
        for (int i = 0; i < 3; i++)
            c.DrawCircle(cx + 40 + i * 12, top + 18 - (i == 1 ? 4 : 0), 9, comb);
        c.DrawOval(cx + 80, top + 74, 7, 11, comb);
        // The tail's feathers, cut out of the gilt in dark strokes.
        using var quill = new SKPaint { Color = Cord, Style = SKPaintStyle.Stroke, StrokeWidth = 4, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        for (int i = 0; i < 3; i++)
            c.DrawLine(cx - 70 - i * 14, top + 128 - i * 6, cx - 120 - i * 8, top + 80 + i * 16, quill);
        using var eye = new SKPaint { Color = Ink, IsAntialias = true };
        c.DrawCircle(cx + 56, top + 40, 5, eye);
        // The arrow under the cock, pointing into the wind.
        using (var arrow = Path($"M{cx + 130} {top + 168} L{cx + 96} {top + 150} L{cx + 96} {top + 186} Z"))
            c.DrawPath(arrow, gilt);
        using (var fletch = Path($"M{cx - 130} {top + 168} L{cx - 150} {top + 148} L{cx - 96} {top + 160} L{cx - 96} {top + 176} L{cx - 150} {top + 188} Z"))
            c.DrawPath(fletch, gilt);
        using var shaft = new SKPaint { Color = gold, StrokeWidth = 8, IsAntialias = true };
        c.DrawLine(cx - 100, top + 168, cx + 100, top + 168, shaft);
        using var typeface = SKTypeface.FromStream(Lumivane.Engine.Widgets.Font.Bold.OpenFile());
        using var letters = new SKFont(typeface, 34);
        using var ink = new SKPaint { Color = gold, IsAntialias = true };
        c.DrawText("W", cx - 150, Height * .5f + 12, SKTextAlign.Center, letters, ink);
        c.DrawText("E", cx + 150, Height * .5f + 12, SKTextAlign.Center, letters, ink);
        float box = Height * .7f;
        using var paper = new SKPaint { Color = PaperDeep, IsAntialias = true };
        c.DrawRoundRect(SKRect.Create(cx - 90, box, 180, 110), 10, 10, paper);
        using var ribbon = new SKPaint { Color = Paper, IsAntialias = true };
        c.DrawRect(SKRect.Create(cx - 12, box, 24, 110), ribbon);
        c.DrawRect(SKRect.Create(cx - 90, box + 42, 180, 22), ribbon);
    }
}
