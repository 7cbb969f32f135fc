using Lumivane.Content.Packing;
using SkiaSharp;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The grey rule of the home's wipe: dark at the centre and light at the corners, turned into a pinwheel of eight vanes, so that the
/// black spreads from the middle of the screen outwards like a turning wind vane.
/// </summary>
[AssetFamily("display-transition-rule", "src/content/pictures/")]
sealed class DisplayTransitionRule : AssetFamily
{
    public const string Name = "Textures/Loading/DisplayTransitionRule";
    const int Side = 256, Vanes = 8;
    const float Swirl = 0.18f;

    public override void Build(PackWriter pack) => pack.Add(Name, Paint());

    static Texture Paint()
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        float half = Side / 2f, reach = half * MathF.Sqrt(2);
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                float dx = x + 0.5f - half, dy = y + 0.5f - half;
                float distance = MathF.Sqrt(dx * dx + dy * dy) / reach;
                float vane = (MathF.Atan2(dy, dx) / (2 * MathF.PI) * Vanes % 1 + 1) % 1;
                float grey = Math.Clamp(distance * (1 - Swirl) + vane * Swirl, 0, 1);
                byte level = (byte)MathF.Round(grey * 255);
                bitmap.SetPixel(x, y, new SKColor(level, level, level, 255));
            }
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException("The transition rule did not encode.");
    }
}
