using Lumivane.Content.Packing;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The pieces of the quest map: one small view of the valley for each kind of quest, cut at the corners and edged in brass, so that
/// the five read as places on the map rather than as buttons.
/// </summary>
[AssetFamily("quest-pieces", "src/content/pictures/")]
sealed class QuestPieces : AssetFamily
{
    const int Side = 216;
    const float Cut = 28, Edge = 5;

    static readonly Backdrop[] All =
    [
        new("img_ui_piece_main", Dawn, 31) { Lanterns = 5 },
        new("img_ui_piece_dairy", Teal, 32) { Lanterns = 8, Town = false, Wood = true, Shards = true },
        new("img_ui_piece_event", Violet, 33) { Lanterns = 16, Ring = true },
        new("img_ui_piece_end", Night, 34) { Lanterns = 3, Town = false, Tower = true, Wash = Hex(0x102544).WithAlpha(60) },
        new("img_ui_piece_tower", Night, 35) { Lanterns = 12, Wash = Hex(0x1A3A7A).WithAlpha(40) },
        new("img_ui_piece_bbtower", Ember, 36) { Lanterns = 6, Town = false, Tower = true, Bell = true, Lake = true, Wash = Hex(0x5A1020).WithAlpha(50) },
    ];

    public override void Build(PackWriter pack) => pack.ForEach(All, piece => pack.Add(piece.Name, Paint(piece)));

    static Texture Paint(Backdrop piece)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var outline = Octagon(Edge / 2, Side - Edge / 2);
            canvas.Save();
            canvas.ClipPath(outline, antialias: true);
            // The horizon of the painting, where its town and lanterns are, fills the piece.
            float scale = Side / 300f;
            canvas.Scale(scale);
            canvas.Translate(-(BackdropPainter.Width - 300) / 2, -470);
            BackdropPainter.Paint(canvas, piece);
            canvas.Restore();
            using var ink = new SKPaint { Color = Hex(0x002639), Style = SKPaintStyle.Stroke, StrokeWidth = Edge + 2, IsAntialias = true };
            using var brass = new SKPaint { Color = Hex(0xD9AE5F), Style = SKPaintStyle.Stroke, StrokeWidth = Edge - 1, IsAntialias = true };
            using var light = new SKPaint { Color = Hex(0xF8E2A6), Style = SKPaintStyle.Stroke, StrokeWidth = 1, IsAntialias = true };
            canvas.DrawPath(outline, ink);
            canvas.DrawPath(outline, brass);
            using var inner = Octagon(Edge + 1, Side - Edge - 1);
            canvas.DrawPath(inner, light);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException($"The piece \"{piece.Name}\" did not encode.");
    }

    // A square from a to b with its corners cut at 45 degrees.
    static SKPath Octagon(float a, float b)
    {
        var p = System.FormattableString.Invariant(
            $"M{a + Cut},{a} L{b - Cut},{a} L{b},{a + Cut} L{b},{b - Cut} L{b - Cut},{b} L{a + Cut},{b} L{a},{b - Cut} L{a},{a + Cut} Z");
        return SKPath.ParseSvgPathData(p) ?? throw new FormatException("Bad outline: " + p);
    }
}
