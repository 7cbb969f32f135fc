using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The strips behind the event groups of the mission list: a band of the town's skyline, darkened in the middle, where the group's
/// name is written over it, with the group's keepers at its two ends at their tasks. They are web files of the services, at
/// "banner/mission/{id}.png", as the groups' resource ids name them.
/// </summary>
[AssetFamily("mission-banners", "src/content/pictures/", "src/content/sprites/", "src/client/ui/theme/Enamel", "src/client/ui/theme/Palette",
    Needs = ["portraits"])]
sealed class MissionBanners : AssetFamily
{
    // Twice the size at which the list shows them.
    const int Width = 1128, Height = 156;

    // The lamplighters' week: two keepers of the watch each with the lanterns that she has lit.
    static readonly (string Id, Sky Sky, int Seed, string Left, string Right)[] All =
    [
        ("lamplighters-week", Dusk, 17, "sak", "pel"),
    ];

    public override void Build(PackWriter pack)
    {
        using var cast = new BannerCast(pack.Needed);
        foreach (var (id, sky, seed, left, right) in All)
            pack.AddWebFile($"banner/mission/{id}.png", Paint(new Backdrop(id, sky, seed) { Lanterns = 30 }, cast.Keeper(left), cast.Keeper(right)));
    }

    static byte[] Paint(Backdrop view, SKImage left, SKImage right)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Save();
            float scale = Width / BackdropPainter.Width;
            canvas.Scale(scale);
            canvas.Translate(0, -560);
            BackdropPainter.Paint(canvas, view);
            canvas.Restore();
            using var shade = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Width, 0),
                    [new SKColor(0, 0, 0, 40), new SKColor(0, 0, 0, 120), new SKColor(0, 0, 0, 40)], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(new SKRect(0, 0, Width, Height), shade);
            // Clear of the name in the middle third: a keeper at each end, her lanterns on her inner side.
            foreach (var (x, inward) in new[] { (Width * .07f, 1), (Width * .93f, -1) })
            {
                BannerArt.Emblem(canvas, Icons.Lantern, x + inward * Width * .1f, Height * .42f, Height * .5f, medallion: false);
                BannerArt.Emblem(canvas, Icons.Lantern, x + inward * Width * .17f, Height * .5f, Height * .36f, medallion: false);
            }
            BannerArt.Keeper(canvas, left, Width * .07f, Height * .05f, Height * 1.05f);
            BannerArt.Keeper(canvas, right, Width * .93f, Height * .05f, Height * 1.05f);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
