using Home.Mypage;
using Lumivane.Content.Packing;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The wide banners: a band of a painting across the banner, in a brass frame with rounded corners. The review request shows the
/// town at dawn with its lanterns lit; the stereo room shows its hall by lantern light, looking out through the arched windows.
/// </summary>
[AssetFamily("banners", "src/content/pictures/")]
sealed class Banners : AssetFamily
{
    public const string ReviewName = "img_ui_banner_review";
    const float Edge = 5, Corner = 18;

    /// <summary>A banner: its painting, its size in pixels and the height of the painting at which its band begins.</summary>
    sealed record Banner(Backdrop View, int Width, int Height, float Top);

    static readonly Banner[] All =
    [
        new(new(ReviewName, Dawn, 41) { Lanterns = 20, Ring = true }, 480, 220, 480),
        new(new(MypageVRContent.IMAGE_PATH, Violet, 27) { Indoors = true, Banner = Hex(0x8A4AD0), Lanterns = 12 }, 920, 360, 360),
    ];

    public override void Build(PackWriter pack) => pack.ForEach(All, banner => pack.Add(banner.View.Name, Paint(banner)));

    static Texture Paint(Banner banner)
    {
        var (width, height) = (banner.Width, banner.Height);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            float edge = Edge * width / 480;
            var frame = new SKRoundRect(new SKRect(edge / 2, edge / 2, width - edge / 2, height - edge / 2), Corner * width / 480);
            canvas.Save();
            canvas.ClipRoundRect(frame, antialias: true);
            float scale = width / BackdropPainter.Width;
            canvas.Scale(scale);
            canvas.Translate(0, -banner.Top);
            BackdropPainter.Paint(canvas, banner.View);
            canvas.Restore();
            using var ink = new SKPaint { Color = Hex(0x002639), Style = SKPaintStyle.Stroke, StrokeWidth = edge + 2, IsAntialias = true };
            using var brass = new SKPaint { Color = Hex(0xD9AE5F), Style = SKPaintStyle.Stroke, StrokeWidth = edge - 1, IsAntialias = true };
            canvas.DrawRoundRect(frame, ink);
            canvas.DrawRoundRect(frame, brass);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException($"The banner \"{banner.View.Name}\" did not encode.");
    }
}
