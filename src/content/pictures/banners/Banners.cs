using Home.Mypage;
using Lumivane.Content.Packing;
using Lumivane.Content.Sprites;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The wide banners: a band of a painting across the banner, in a brass frame with cut corners. The review request shows the
/// town at dawn with its lanterns lit; the stereo room shows its hall by lantern light, looking out through the arched windows.
/// </summary>
[AssetFamily("banners", "src/content/pictures/")]
sealed class Banners : AssetFamily
{
    public const string ReviewName = "img_ui_banner_review";
    const float Edge = 5, Cut = 14;

    /// <summary>
    /// A banner: its painting, its size in pixels, the height of the painting at which its band begins, and how many lanterns hang
    /// into the band from above.
    /// </summary>
    sealed record Banner(Backdrop View, int Width, int Height, float Top, int Lanterns = 0);

    static readonly Banner[] All =
    [
        new(new(ReviewName, Dawn, 41) { Lanterns = 20, Ring = true }, 480, 170, 480),
        new(new(MypageVRContent.IMAGE_PATH, Violet, 27) { Indoors = true, Banner = Hex(0x8A4AD0), Lanterns = 12 }, 920, 360, 360, Lanterns: 5),
    ];

    public override void Build(PackWriter pack) => pack.ForEach(All, banner => pack.Add(banner.View.Name, Paint(banner)));

    // Lanterns on cords from the top of the band, in front of the windows, each in a warm glow.
    static void Lanterns(SKCanvas c, Banner banner, Random random)
    {
        float depth = banner.Height * BackdropPainter.Width / banner.Width;
        for (int i = 0; i < banner.Lanterns; i++)
        {
            float x = BackdropPainter.Width * (i + .5f + (random.NextSingle() - .5f) * .4f) / banner.Lanterns;
            float y = banner.Top + depth * (.3f + random.NextSingle() * .35f), size = 9 + random.NextSingle() * 4;
            using var cord = new SKPaint { Color = SKColors.Black.WithAlpha(170), StrokeWidth = 1.5f, IsAntialias = true };
            c.DrawLine(x, banner.Top, x, y - size, cord);
            using var glow = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new(x, y), size * 6, [new SKColor(0xff, 0xd8, 0x90, 150), new SKColor(0xff, 0xd8, 0x90, 0)],
                    SKShaderTileMode.Clamp),
            };
            c.DrawCircle(x, y, size * 6, glow);
            using var cap = new SKPaint { IsAntialias = true, Color = Hex(0x2A1A3A) };
            c.DrawRect(x - size * .45f, y - size - 2, size * .9f, 3, cap);
            using var body = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new(x, y - size), new(x, y + size), [Hex(0xFFF4D0), Hex(0xFFC870), Hex(0xE08A40)],
                    SKShaderTileMode.Clamp),
            };
            c.DrawRoundRect(x - size * .6f, y - size, size * 1.2f, size * 2, size * .5f, size * .5f, body);
            c.DrawRect(x - size * .45f, y + size - 1, size * .9f, 3, cap);
        }
    }

    static Texture Paint(Banner banner)
    {
        var (width, height) = (banner.Width, banner.Height);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            float edge = Edge * width / 480;
            using var frame = Shapes.Chamfer(new SKRect(edge / 2, edge / 2, width - edge / 2, height - edge / 2), Cut * width / 480);
            canvas.Save();
            canvas.ClipPath(frame, antialias: true);
            float scale = width / BackdropPainter.Width;
            canvas.Scale(scale);
            canvas.Translate(0, -banner.Top);
            BackdropPainter.Paint(canvas, banner.View);
            Lanterns(canvas, banner, new Random(banner.View.Seed));
            canvas.Restore();
            using var ink = new SKPaint { Color = Hex(0x002639), Style = SKPaintStyle.Stroke, StrokeWidth = edge + 2, IsAntialias = true };
            using var brass = new SKPaint { Color = Hex(0xD9AE5F), Style = SKPaintStyle.Stroke, StrokeWidth = edge - 1, IsAntialias = true };
            canvas.DrawPath(frame, ink);
            canvas.DrawPath(frame, brass);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.Decode(data.ToArray()) ?? throw new InvalidOperationException($"The banner \"{banner.View.Name}\" did not encode.");
    }
}
