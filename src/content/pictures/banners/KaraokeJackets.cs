/*
 * Paints one square jacket per song and adds it to the pack as a texture. Build walks the song
 * table and hands Paint a backdrop and a title; Paint layers town, paper band, lettering, frame
 * and note on one bitmap, later layers covering earlier ones, then passes it through WebP into a
 * Texture.
 */
using Lumivane.Content.Packing;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The jackets of the karaoke's songs, as the song rows name them ("img_vrk_jacket_{song}"): a square of the town under the song's
/// sky in a brass frame, a lantern-paper band with the title, and a note in the corner.
/// </summary>
[AssetFamily("karaoke-jackets", "src/content/pictures/")]
sealed class KaraokeJackets : AssetFamily
{
    const int Side = 256;

    /// <summary>
    /// Song completes the pack key and is also given to the backdrop, so changing it changes the
    /// name under which the jacket is found.
    /// </summary>
    static readonly (string Song, string Title, Sky Sky, int Seed)[] All =
    [
        ("lantern-song", "Song of the Lantern Round", Dusk, 41),
        ("vane-waltz", "The Vane Waltz", Night, 43),
        ("ember-lullaby", "Lullaby for the Ember", Night, 47),
    ];

    public override void Build(PackWriter pack)
    {
        foreach (var (song, title, sky, seed) in All)
            pack.Add($"img_vrk_jacket_{song}", Paint(new Backdrop(song, sky, seed) { Lanterns = 12 }, title));
    }

    static Texture Paint(Backdrop view, string title)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Save();
            // Half the backdrop's height fills the square. The translation is in backdrop units,
            // since it follows the scale: it centres the crop across and starts it 30% down, so
            // the jacket shows the heights from 30% to 80%.
            float scale = Side / (BackdropPainter.Height * 0.5f);
            canvas.Scale(scale);
            canvas.Translate(-(BackdropPainter.Width - BackdropPainter.Height * 0.5f) / 2, -BackdropPainter.Height * 0.3f);
            BackdropPainter.Paint(canvas, view);
            canvas.Restore();
            using var paper = new SKPaint { Color = Hex(0xF3E3C0).WithAlpha(230) };
            canvas.DrawRect(new SKRect(0, Side - 78, Side, Side - 22), paper);
            using var typeface = SKTypeface.FromStream(Font.Bold.OpenFile());
            using var font = new SKFont(typeface, 22);
            using var ink = new SKPaint { Color = Hex(0x3A2A1A), IsAntialias = true };
            // A long title takes two lines.
            var words = title.Split(' ');
            // The limit of 236 pixels leaves 10 on each side, just clear of the 8-pixel frame.
            // Titles of one or two words stay on one line at any width.
            if (font.MeasureText(title) > Side - 20 && words.Length > 2)
            {
                // Rounds down, so an odd word goes to the lower line: five words split as "Song
                // of" and "the Lantern Round".
                int half = words.Length / 2;
                canvas.DrawText(string.Join(' ', words[..half]), Side / 2f, Side - 54, SKTextAlign.Center, font, ink);
                canvas.DrawText(string.Join(' ', words[half..]), Side / 2f, Side - 30, SKTextAlign.Center, font, ink);
            }
            else
            {
                canvas.DrawText(title, Side / 2f, Side - 42, SKTextAlign.Center, font, ink);
            }
            // The stroke is centred on a rectangle inset by 4, so its 8 pixels reach exactly to
            // the jacket's edge.
            using var brass = new SKPaint { Color = Hex(0xD9AE5F), Style = SKPaintStyle.Stroke, StrokeWidth = 8, IsAntialias = true };
            canvas.DrawRect(new SKRect(4, 4, Side - 4, Side - 4), brass);
            // A quaver in the corner.
            brass.Style = SKPaintStyle.Fill;
            canvas.DrawOval(new SKRect(Side - 58, 46, Side - 40, 60), brass);
            brass.Style = SKPaintStyle.Stroke;
            brass.StrokeWidth = 4;
            // The stem covers x 212 to 216, flush with the right side of the note's head.
            canvas.DrawLine(Side - 42, 52, Side - 42, 18, brass);
            canvas.DrawLine(Side - 42, 18, Side - 28, 28, brass);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Webp, 90);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException($"The jacket of \"{title}\" did not encode.");
    }
}
