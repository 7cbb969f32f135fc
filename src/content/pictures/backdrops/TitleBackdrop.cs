using Lumivane.Content.Packing;
using SkiaSharp;

namespace Lumivane.Content.Pictures;

/// <summary>The title's painting, the hill town at dusk, built in: the title shows before anything is downloaded.</summary>
[AssetFamily("title-backdrop", "src/content/pictures/backdrops/TitleBackdrop", "src/content/pictures/backdrops/DuskTown", "src/content/sprites/",
    "src/client/ui/theme/Palette", "src/client/ui/theme/Enamel", "src/client/platform/startup/title/TitleManager.BuiltIns")]
sealed class TitleBackdrop : AssetFamily
{
    /// <summary>Pixels per interface unit: the lettering of the title stands over it, so it is a little finer than the home's.</summary>
    const float Density = 1.25f;

    const float Width = 640, Height = 1138;

    public override void Build(PackWriter pack) => pack.AddBuiltIn(Title.TitleManager.BACKDROP_PATH, Paint());

    public static Texture Paint()
    {
        int width = (int)(Width * Density), height = (int)MathF.Ceiling(Height * Density);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Scale(Density);
            DuskTown.Paint(canvas);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Webp, 90);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException("The title's painting did not encode.");
    }
}
