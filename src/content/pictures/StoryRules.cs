using Lumivane.Content.Packing;
using SkiaSharp;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The grey rule images that story fades may follow: black is covered first and white last, so a fade along one sweeps across
/// the screen in the order of its greys.
/// </summary>
[AssetFamily("story-rules", "src/content/pictures/")]
sealed class StoryRules : AssetFamily
{
    /// <summary>From the lower left corner to the upper right, with a ragged edge of vanes.</summary>
    const string Sweep = "rule_sweep";

    /// <summary>From the middle of the screen outwards, turning like a wind vane.</summary>
    const string Vanes = "rule_vanes";

    const int Side = 128;

    public override void Build(PackWriter pack)
    {
        pack.Add(Sweep, Paint(SweepGrey));
        pack.Add(Vanes, Paint(VaneGrey));
    }

    /// <summary>The sweep's grey at a pixel, 0 to 1.</summary>
    static float SweepGrey(int x, int y)
    {
        var sweep = (x + (Side - 1 - y)) / (2f * (Side - 1));
        return sweep + 0.04f * MathF.Sin((x - y) * 0.25f);
    }

    static float VaneGrey(int x, int y)
    {
        float half = Side / 2f, dx = x + 0.5f - half, dy = y + 0.5f - half;
        var distance = MathF.Sqrt(dx * dx + dy * dy) / (half * MathF.Sqrt(2));
        var vane = (MathF.Atan2(dy, dx) / (2 * MathF.PI) * 6 % 1 + 1) % 1;
        return distance * 0.8f + vane * 0.2f;
    }

    /// <summary>A square rule of the given greys.</summary>
    static Texture Paint(Func<int, int, float> grey)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var level = (byte)MathF.Round(Math.Clamp(grey(x, y), 0, 1) * 255);
                bitmap.SetPixel(x, y, new SKColor(level, level, level, 255));
            }
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException("A story rule did not encode.");
    }
}
