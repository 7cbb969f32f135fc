using Lumivane.Content.Packing;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The deep valley's pictures: the hall of doors, a door's stone gate and its iron-bound leaf, the valley map that is larger than the
/// screen with its winding road, the six stage pieces on it and the banners of the stages' panels.
/// </summary>
[AssetFamily("endcontent-pictures", "src/content/pictures/")]
sealed class EndContentPictures : AssetFamily
{
    const int GateWidth = 300, GateHeight = 420, LeafWidth = 196, LeafHeight = 300;
    const int MapWidth = 1240, MapHeight = 2120, PieceSide = 180, BannerWidth = 580, BannerHeight = 150;

    static readonly Backdrop Hall = new("img_bg_ui-ec-top-01", Night, 41) { Lanterns = 4, Town = false, Tower = true, Wash = Hex(0x102544).WithAlpha(70) };
    static readonly Backdrop Valley = new("img_bg_ui-ec-map-01", Dusk, 42) { Lanterns = 14, Lake = true, Wood = true, Wash = Hex(0x1A1030).WithAlpha(50) };

    // The stages, from the first ember on the ridge down to the beacon.
    static readonly Backdrop[] Stages =
    [
        new("01", Dawn, 43) { Lanterns = 3, Town = false, Tower = true },
        new("02", Dusk, 44) { Lanterns = 6 },
        new("03", Teal, 45) { Lanterns = 5, Town = false, Wood = true },
        new("04", Violet, 46) { Lanterns = 8, Ring = true },
        new("05", Night, 47) { Lanterns = 9, Lake = true, Town = false },
        new("06", Ember, 48) { Lanterns = 16, Town = false, Tower = true, Wash = Hex(0x5A1020).WithAlpha(40) },
    ];

    // The icons' places on the map (its centre at the origin, y up), in stage order, as the map screen puts them.
    static readonly (float X, float Y)[] Places = [(-153, 537), (377, 413), (-40, 30), (-433, -210), (100, -559), (450, -317)];

    public override void Build(PackWriter pack)
    {
        pack.Add(Hall.Name, HomeBackdrops.Paint(Hall));
        pack.Add("img_ui_piece_ec-top", Encode(GateWidth, GateHeight, PaintGate));
        pack.Add("img_ui_piece_ec-door", Encode(LeafWidth, LeafHeight, PaintLeaf));
        pack.Add(Valley.Name, Encode(MapWidth, MapHeight, PaintMap, SKEncodedImageFormat.Webp));
        foreach (var stage in Stages)
        {
            pack.Add("img_ui_piece_ec-" + stage.Name, Encode(PieceSide, PieceSide, c => PaintPiece(c, stage)));
            pack.Add("img_ui_list_ec-stage-" + stage.Name, Encode(BannerWidth, BannerHeight, c => PaintBanner(c, stage), SKEncodedImageFormat.Webp));
        }
    }

    static Texture Encode(int width, int height, Action<SKCanvas> paint, SKEncodedImageFormat format = SKEncodedImageFormat.Png)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
            paint(canvas);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(format, 92);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException("An end-content picture did not encode.");
    }

    // A stone arch whose opening is left clear for the leaf behind it, edged in brass, with a keystone lamp.
    static void PaintGate(SKCanvas c)
    {
        using var stone = new SKPaint
        {
            IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, GateHeight),
            [Hex(0x5A6478), Hex(0x2C3244)], SKShaderTileMode.Clamp)
        };
        using var outer = Arch(6, 6, GateWidth - 12, GateHeight - 12, 140);
        using var opening = Arch((GateWidth - LeafWidth) / 2f, 56, LeafWidth, LeafHeight + 8, LeafWidth / 2f);
        using var frame = Svg(ArchData(6, 6, GateWidth - 12, GateHeight - 12) + ArchData((GateWidth - LeafWidth) / 2f, 56, LeafWidth, LeafHeight + 8));
        frame.FillType = SKPathFillType.EvenOdd;
        c.DrawPath(frame, stone);
        using var joint = new SKPaint { Color = Hex(0x1A1E2A).WithAlpha(160), Style = SKPaintStyle.Stroke, StrokeWidth = 2, IsAntialias = true };
        for (float y = 120; y < GateHeight - 20; y += 46)
        {
            c.DrawLine(10, y, (GateWidth - LeafWidth) / 2f - 4, y, joint);
            c.DrawLine((GateWidth + LeafWidth) / 2f + 4, y, GateWidth - 10, y, joint);
        }
        using var ink = new SKPaint { Color = Hex(0x0E1220), Style = SKPaintStyle.Stroke, StrokeWidth = 8, IsAntialias = true };
        using var brass = new SKPaint { Color = Hex(0xD9AE5F), Style = SKPaintStyle.Stroke, StrokeWidth = 4, IsAntialias = true };
        c.DrawPath(outer, ink);
        c.DrawPath(outer, brass);
        c.DrawPath(opening, ink);
        c.DrawPath(opening, brass);
        using var glow = new SKPaint
        {
            IsAntialias = true, Shader = SKShader.CreateRadialGradient(new(GateWidth / 2f, 32), 30,
            [Hex(0xFFE7A0), Hex(0xFFB040).WithAlpha(0)], SKShaderTileMode.Clamp)
        };
        c.DrawCircle(GateWidth / 2f, 32, 30, glow);
        using var key = new SKPaint { Color = Hex(0xD9AE5F), IsAntialias = true };
        c.DrawRect(GateWidth / 2f - 14, 44, 28, 16, key);
    }

    // Dark planks under two iron bands, with a ring handle.
    static void PaintLeaf(SKCanvas c)
    {
        using var wood = new SKPaint
        {
            IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, 0), new(LeafWidth, 0),
            [Hex(0x3A2418), Hex(0x5C3A24), Hex(0x3A2418)], SKShaderTileMode.Clamp)
        };
        using var shape = Arch(0, 0, LeafWidth, LeafHeight, LeafWidth / 2f);
        c.DrawPath(shape, wood);
        c.Save();
        c.ClipPath(shape, antialias: true);
        using var seam = new SKPaint { Color = Hex(0x1E120A), StrokeWidth = 3, IsAntialias = true };
        for (float x = LeafWidth / 5f; x < LeafWidth; x += LeafWidth / 5f)
            c.DrawLine(x, 0, x, LeafHeight, seam);
        using var iron = new SKPaint { Color = Hex(0x2A2E36), IsAntialias = true };
        using var rivet = new SKPaint { Color = Hex(0x8A90A0), IsAntialias = true };
        foreach (float y in new[] { LeafHeight * 0.38f, LeafHeight * 0.78f })
        {
            c.DrawRect(0, y - 9, LeafWidth, 18, iron);
            for (float x = 14; x < LeafWidth; x += 28)
                c.DrawCircle(x, y, 3, rivet);
        }
        c.Restore();
        using var ring = new SKPaint { Color = Hex(0xD9AE5F), Style = SKPaintStyle.Stroke, StrokeWidth = 4, IsAntialias = true };
        c.DrawCircle(LeafWidth * 0.72f, LeafHeight * 0.58f, 11, ring);
    }

    // The valley painted larger than the screen, with the road winding between the stages' places. It reaches far enough above the
    // first stage that the map can stand it 50 over the screen's middle, as it opens on it, with the fourth stage below the screen.
    static void PaintMap(SKCanvas c)
    {
        c.Save();
        c.Scale(MapWidth / BackdropPainter.Width, MapHeight / BackdropPainter.Height);
        BackdropPainter.Paint(c, Valley);
        c.Restore();
        var first = ToPicture(Places[0]);
        var data = System.FormattableString.Invariant($"M{first.X},{first.Y}");
        for (int i = 1; i < Places.Length; i++)
        {
            var (from, to) = (ToPicture(Places[i - 1]), ToPicture(Places[i]));
            data += System.FormattableString.Invariant($" Q{(from.X + to.X) / 2 + (i % 2 == 0 ? 60 : -60)},{(from.Y + to.Y) / 2} {to.X},{to.Y}");
        }
        using var road = Svg(data);
        using var verge = new SKPaint { Color = Hex(0x1A1020).WithAlpha(150), Style = SKPaintStyle.Stroke, StrokeWidth = 30, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        using var path = new SKPaint { Color = Hex(0xC8A070).WithAlpha(200), Style = SKPaintStyle.Stroke, StrokeWidth = 18, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        using var dash = new SKPaint
        {
            Color = Hex(0xF8E2A6).WithAlpha(160), Style = SKPaintStyle.Stroke, StrokeWidth = 3, IsAntialias = true,
            PathEffect = SKPathEffect.CreateDash([14, 12], 0)
        };
        c.DrawPath(road, verge);
        c.DrawPath(road, path);
        c.DrawPath(road, dash);
    }

    static SKPoint ToPicture((float X, float Y) place) => new(MapWidth / 2f + place.X, MapHeight / 2f - place.Y);

    // A stage's view, cut at the corners like the quest map's pieces.
    static void PaintPiece(SKCanvas c, Backdrop stage)
    {
        const float Cut = 24, Edge = 5;
        using var outline = Octagon(Edge / 2, PieceSide - Edge / 2, Cut);
        c.Save();
        c.ClipPath(outline, antialias: true);
        c.Scale(PieceSide / 300f);
        c.Translate(-(BackdropPainter.Width - 300) / 2, -470);
        BackdropPainter.Paint(c, stage with { Name = "img_ui_piece_ec-" + stage.Name });
        c.Restore();
        using var ink = new SKPaint { Color = Hex(0x002639), Style = SKPaintStyle.Stroke, StrokeWidth = Edge + 2, IsAntialias = true };
        using var brass = new SKPaint { Color = Hex(0xD9AE5F), Style = SKPaintStyle.Stroke, StrokeWidth = Edge - 1, IsAntialias = true };
        c.DrawPath(outline, ink);
        c.DrawPath(outline, brass);
    }

    // A wide strip of the stage's view, darkened at the left where its texts sit.
    static void PaintBanner(SKCanvas c, Backdrop stage)
    {
        c.Save();
        float scale = BannerWidth / BackdropPainter.Width;
        c.Scale(scale);
        c.Translate(0, -430);
        BackdropPainter.Paint(c, stage with { Name = "img_ui_list_ec-stage-" + stage.Name });
        c.Restore();
        using var shade = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new(0, 0), new(BannerWidth, 0),
            [Hex(0x0A0E1C).WithAlpha(200), Hex(0x0A0E1C).WithAlpha(0)], [0, 0.7f], SKShaderTileMode.Clamp)
        };
        c.DrawRect(0, 0, BannerWidth, BannerHeight, shade);
    }

    // A door's shape: straight sides under a round top as wide as the door.
    static SKPath Arch(float x, float y, float width, float height, float radius) => Svg(ArchData(x, y, width, height));

    static string ArchData(float x, float y, float width, float height)
    {
        float r = width / 2;
        return System.FormattableString.Invariant($"M{x},{y + height} L{x},{y + r} A{r},{r} 0 0 1 {x + width},{y + r} L{x + width},{y + height} Z ");
    }

    static SKPath Svg(string data) => SKPath.ParseSvgPathData(data) ?? throw new FormatException("Bad outline: " + data);

    static SKPath Octagon(float a, float b, float cut)
    {
        var p = System.FormattableString.Invariant(
            $"M{a + cut},{a} L{b - cut},{a} L{b},{a + cut} L{b},{b - cut} L{b - cut},{b} L{a + cut},{b} L{a},{b - cut} L{a},{a + cut} Z");
        return SKPath.ParseSvgPathData(p) ?? throw new FormatException("Bad outline: " + p);
    }
}
