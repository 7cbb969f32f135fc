/*
 * Draws pictures in a grid of captioned cells and writes one PNG for each group of ten. Save drops
 * repeated paths, keeps the order and numbers the sheets from 1; SavePage sizes each sheet to what
 * it holds.
 */
using SkiaSharp;

namespace Lumivane.Playtest;

/// <summary>Puts pictures side by side, each over its name, so that many can be judged at a glance.</summary>
public static class ContactSheet
{
    const int Columns = 5;
    const int Rows = 2;
    const int CellWidth = 360;
    const int CellHeight = 640;
    const int Margin = 8;
    const int CaptionHeight = 28;

    /// <summary>Writes as many sheets as the pictures need, as "stem-1.png" and so on, and answers their paths.</summary>
    public static List<string> Save(IEnumerable<string> pictures, string stem) =>
        [.. pictures.Distinct().Chunk(Columns * Rows).Select((page, index) => SavePage(page, $"{stem}-{index + 1}.png"))];

    static string SavePage(string[] pictures, string path)
    {
        // The step from one cell to the next, 368 by 676 pixels, with the caption strip and one
        // margin included.
        var pitch = new SKSizeI(CellWidth + Margin, CellHeight + CaptionHeight + Margin);
        // Division rounded up: 5 pictures give 1 row, 6 give 2.
        int rows = (pictures.Length + Columns - 1) / Columns;
        // The extra margin closes the right and bottom edges. Three pictures make a sheet of 1112
        // by 684.
        using var sheet = new SKBitmap(Math.Min(pictures.Length, Columns) * pitch.Width + Margin, rows * pitch.Height + Margin);
        using var canvas = new SKCanvas(sheet);
        using var face = SKTypeface.FromFile(Path.Combine(Repository.Root, "content", "fonts", "Mplus2-Medium.otf"));
        using var font = new SKFont(face, 18);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(new SKColor(40, 40, 46));

        foreach (var (index, picture) in pictures.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            // The picture is stretched to fill this cell, so other proportions than 360 by 640
            // come out distorted.
            var cell = SKRect.Create(Margin + column * pitch.Width, Margin + row * pitch.Height, CellWidth, CellHeight);
            using var image = SKImage.FromEncodedData(picture);
            canvas.DrawImage(image, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText(Path.GetFileNameWithoutExtension(picture), cell.MidX, cell.Bottom + 21, SKTextAlign.Center, font, ink);
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }
}
