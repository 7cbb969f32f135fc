/*
 * Turns one family of the asset pack into loose PNG files and contact sheets. Run has the family
 * built, then walks Pictures, which yields textures from bundles, from the built-in part and from
 * plain files. Each picture goes through Framed and is saved under the output folder, and the
 * saved paths go to ContactSheet.
 */
using System.CommandLine;
using Lumivane.Content.Packing;
using Lumivane.Protocol;
using SkiaSharp;

namespace Lumivane.Playtest;

/// <summary>Lays out the pictures of one family of the asset pack on contact sheets, to be judged as a set.</summary>
static class SheetCommand
{
    /// <summary>
    /// The same size as a contact sheet's cell, so the sheet draws framed pictures without
    /// stretching them. Change both together.
    /// </summary>
    const int CellWidth = 360, CellHeight = 640;

    [Subcommand]
    public static Command Describe()
    {
        var family = new Argument<string>("FAMILY") { Description = "The family of the pack, such as portraits." };
        var prefix = new Option<string>("--only") { Description = "Only the bundles whose names begin so." };
        var output = new Option<string>("--out") { Description = "The folder for the sheets.", DefaultValueFactory = _ => "sheets" };
        var command = new Command("sheet", "Builds a family of the asset pack and puts its pictures on contact sheets.") { family, prefix, output };
        command.SetAction(given => Run(given.GetRequiredValue(family), given.GetValue(prefix) ?? "", given.GetRequiredValue(output)));
        return command;
    }

    /// <summary>
    /// Answers 1 for an unknown family and also when no picture matched the prefix.
    /// </summary>
    static int Run(string family, string prefix, string output)
    {
        AssetPack pack;
        try
        {
            // Limits the build to the one family asked for; an ArgumentException from here is
            // shown as a plain message.
            pack = AssetPack.Ensure(only: [family]);
        }
        catch (ArgumentException unknown)
        {
            Console.Error.WriteLine(unknown.Message);
            return 1;
        }
        if (!pack.Families.TryGetValue(family, out var folder))
        {
            Console.Error.WriteLine($"The pack has no family \"{family}\".");
            return 1;
        }
        var pictures = Path.Combine(output, family);
        Directory.CreateDirectory(pictures);
        var saved = new List<string>();
        // Pictures are produced one at a time as the loop asks for them. The prefix is tested on
        // the finished name, so a bundle that does not match is still opened and encoded.
        foreach (var (name, png) in Pictures(pack, folder).Where(picture => picture.Name.StartsWith(prefix, StringComparison.Ordinal)))
        {
            // A built-in texture or a web file is named by its path; its picture lies flat beside the others.
            string path = Path.Combine(pictures, name.Replace('/', '_') + ".png");
            File.WriteAllBytes(path, Framed(png));
            saved.Add(path);
        }
        // The stem is the picture folder's own path, so sheets such as "portraits-1.png" lie
        // beside the folder "portraits".
        var sheets = ContactSheet.Save(saved, Path.Combine(output, family));
        Console.WriteLine($"{saved.Count} pictures, sheet {string.Join(' ', sheets)}");
        return saved.Count > 0 ? 0 : 1;
    }

    /// <summary>The family's textures as PNG: those of its bundles, of its built-in part, and its plain picture files.</summary>
    static IEnumerable<(string Name, byte[] Png)> Pictures(AssetPack pack, string folder)
    {
        foreach (string name in PackManifest.Load(folder).Bundles.Select(entry => entry.Name))
        {
            // A bundle that yields no texture under its own name is passed over.
            if (pack.Open(name).Load<Texture>(name) is { } texture)
                yield return (name, texture.Read().EncodePng());
        }
        string builtIn = Path.Combine(folder, PackWriter.BuiltInFolder);
        string[] builtIns = Directory.Exists(builtIn) ? Directory.GetFiles(builtIn, "*.bundle", SearchOption.AllDirectories) : [];
        foreach (string file in builtIns.Order(StringComparer.Ordinal))
        {
            // The name is the path below the built-in folder without its ending, with forward
            // slashes on every system: "ui/icon.bundle" gives "ui/icon".
            string name = Path.GetRelativePath(builtIn, file)[..^".bundle".Length].Replace('\\', '/');
            if (Bundle.Open(File.ReadAllBytes(file)).Load<Texture>(name) is { } texture)
                yield return (name, texture.Read().EncodePng());
        }
        string[] kinds = [".png", ".webp", ".jpg"];
        // Endings are matched by exact case. These bytes are passed on in their own format, WebP
        // or JPEG included; Framed decodes them and writes PNG.
        foreach (string file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(file => kinds.Contains(Path.GetExtension(file))).Order(StringComparer.Ordinal))
            yield return (Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'), File.ReadAllBytes(file));
    }

    /// <summary>Centres a picture in a cell of the sheet's shape at its own proportions, over a checker that shows its transparency.</summary>
    static byte[] Framed(byte[] png)
    {
        using var picture = SKBitmap.Decode(png);
        using var cell = new SKBitmap(CellWidth, CellHeight);
        using var canvas = new SKCanvas(cell);
        canvas.Clear(new SKColor(70, 70, 80));
        using var light = new SKPaint { Color = new SKColor(86, 86, 98) };
        for (int y = 0; y < CellHeight; y += 20)
        {
            // Odd rows start 20 pixels further right, which turns the stripes of squares into a
            // checker.
            for (int x = (y / 20 % 2) * 20; x < CellWidth; x += 40)
                canvas.DrawRect(x, y, 20, 20, light);
        }
        // The smaller ratio lets the whole picture fit, and small pictures are enlarged. One of
        // 720 by 640 gets min(0.5, 1) = 0.5, becomes 360 by 320 and sits 160 pixels from the top.
        float scale = Math.Min(CellWidth / (float)picture.Width, CellHeight / (float)picture.Height);
        var area = SKRect.Create((CellWidth - picture.Width * scale) / 2, (CellHeight - picture.Height * scale) / 2, picture.Width * scale, picture.Height * scale);
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, area, new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var encoded = cell.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
