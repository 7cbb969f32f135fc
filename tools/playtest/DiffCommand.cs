/*
 * Pairs the pictures of two runs by relative path, compares each pair and prints one line per
 * picture and a total. Run decides what is compared and the exit code, Compare does the pixel
 * work, and Difference carries its result and words it for the console. With an output folder,
 * Compare also writes a picture for each pair that differs.
 */
using System.CommandLine;
using SkiaSharp;

namespace Lumivane.Playtest;

/// <summary>
/// Compares two runs' pictures pixel by pixel, so that a change meant to keep the picture can show that it does: for every picture
/// of the same name in both folders, how many pixels differ, by how much at most, and where; and a picture of the differences.
/// </summary>
static class DiffCommand
{
    [Subcommand]
    public static Command Describe()
    {
        var before = new Argument<string>("BEFORE") { Description = "A picture, or a folder of them (a run's output)." };
        var after = new Argument<string>("AFTER") { Description = "The picture or folder to compare with it." };
        var output = new Option<string>("--out") { Description = "A folder for pictures of the differences: the after picture darkened, with every differing pixel in red, brighter the more it differs." };
        var command = new Command("diff", "Compares pictures of two runs pixel by pixel.") { before, after, output };
        command.SetAction(given => Run(given.GetRequiredValue(before), given.GetRequiredValue(after), given.GetValue(output)));
        return command;
    }

    /// <summary>
    /// Answers 0 when no compared pair differs and 1 otherwise, so a script can test the result.
    /// </summary>
    static int Run(string before, string after, string? output)
    {
        // The BEFORE side alone sets the list: a folder is searched with its subfolders, in
        // ordinal order so that the report is stable. Anything that is not an existing folder is
        // taken as a single picture.
        var pairs = Directory.Exists(before)
            ? Directory.GetFiles(before, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
                .Select(path => (Name: Path.GetRelativePath(before, path), Before: path, After: Path.Combine(after, Path.GetRelativePath(before, path))))
            : [(Name: Path.GetFileName(before), Before: before, After: after)];
        int differing = 0, compared = 0;
        foreach (var (name, first, second) in pairs)
        {
            if (!File.Exists(second))
            {
                // A picture without a partner is reported but enters neither count.
                Console.WriteLine($"{name}: only before");
                continue;
            }
            compared++;
            using var a = SKBitmap.Decode(first);
            using var b = SKBitmap.Decode(second);
            if (a.Width != b.Width || a.Height != b.Height)
            {
                // Pictures of different sizes count as differing, but have no common pixels to
                // compare, so no difference picture is made.
                differing++;
                Console.WriteLine($"{name}: {a.Width} x {a.Height} before, {b.Width} x {b.Height} after");
                continue;
            }
            var difference = Compare(a, b, output == null ? null : Path.Combine(output, name));
            if (difference.Pixels > 0)
                differing++;
            Console.WriteLine($"{name}: {difference}");
        }
        Console.WriteLine($"diff: {compared} pictures compared, {differing} differ");
        return differing == 0 ? 0 : 1;
    }

    /// <summary>
    /// Box excludes its right and bottom edges, hence the "- 1" when it is printed: a single
    /// differing pixel at (5, 7) has the box 5, 7, 6, 8 and reads "x 5-5, y 7-7".
    /// </summary>
    readonly record struct Difference(int Pixels, int Total, int Largest, int Above8, SKRectI Box)
    {
        public override string ToString() => Pixels == 0
            ? "the same"
            : $"{Pixels} of {Total} pixels differ ({100.0 * Pixels / Total:0.###} %), {Above8} by more than 8 of 255, at most {Largest}, " +
              $"within x {Box.Left}-{Box.Right - 1}, y {Box.Top}-{Box.Bottom - 1}";
    }

    static Difference Compare(SKBitmap a, SKBitmap b, string? picture)
    {
        using var shown = picture == null ? null : new SKBitmap(a.Width, a.Height);
        // The box starts inside out, with left and top at their maximum and right and bottom at
        // zero, so the first differing pixel sets all four sides.
        int pixels = 0, largest = 0, above = 0, left = a.Width, top = a.Height, right = 0, bottom = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                // A pixel's difference is that of its worst channel, alpha included, not a sum:
                // channels off by 3, 10, 0 and 0 give 10.
                int most = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha)));
                if (most > 0)
                {
                    pixels++;
                    largest = Math.Max(largest, most);
                    above += most > 8 ? 1 : 0;
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
                }
                // Red starts at 128 so that even a difference of 1 stands out (132), and reaches
                // full brightness at 32. Equal pixels show the after picture at a quarter of its
                // brightness.
                shown?.SetPixel(x, y, most > 0
                    ? new SKColor((byte)Math.Min(255, 128 + most * 4), 0, 0)
                    : new SKColor((byte)(q.Red / 4), (byte)(q.Green / 4), (byte)(q.Blue / 4)));
            }
        if (shown != null && pixels > 0)
        {
            // The name can hold subfolders of the run, which may not exist yet under the output
            // folder.
            Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
            using var file = File.Create(picture!);
            shown.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        return new Difference(pixels, a.Width * a.Height, largest, above, new SKRectI(left, top, right, bottom));
    }
}
