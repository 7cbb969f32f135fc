using Lumivane.Content.Packing;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The strips behind the event groups of the mission list: a band of the town's skyline, darkened in the middle, where the group's
/// name is written over it. They are web files of the services, at "banner/mission/{id}.png", as the groups' resource ids name them.
/// </summary>
[AssetFamily("mission-banners", "src/content/pictures/")]
sealed class MissionBanners : AssetFamily
{
    // Twice the size at which the list shows them.
    const int Width = 1128, Height = 156;

    static readonly (string Id, Sky Sky, int Seed)[] All =
    [
        ("lamplighters-week", Dusk, 17),
    ];

    public override void Build(PackWriter pack)
    {
        foreach (var (id, sky, seed) in All)
            pack.AddWebFile($"banner/mission/{id}.png", Paint(new Backdrop(id, sky, seed) { Lanterns = 30 }));
    }

    static byte[] Paint(Backdrop view)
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
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
