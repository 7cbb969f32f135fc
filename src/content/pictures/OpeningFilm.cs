using Lumivane.Content.Packing;
using Lumivane.Engine.Video;
using SkiaSharp;
using static Lumivane.Content.Pictures.Sky;

namespace Lumivane.Content.Pictures;

/// <summary>
/// The short film that plays under the first download: the valley at dusk, its lanterns rising one by one over the town, with the
/// light of the sky deepening. It is a web file of the services, at "movie/tutorial_top.mp4", as the client asks for it.
/// </summary>
[AssetFamily("opening-film", "src/content/pictures/", Work = 2)]
sealed class OpeningFilm : AssetFamily
{
    public const string Path = "movie/tutorial_top.mp4";
    const int Width = 569, Height = 320, FrameRate = 8, Frames = 48;

    public override void Build(PackWriter pack) => pack.AddWebFile(Path, Movie.Write(Width, Height, FrameRate, Enumerable.Range(0, Frames).Select(Frame)));

    static byte[] Frame(int index)
    {
        float t = index / (float)(Frames - 1);
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Save();
            float scale = Width / BackdropPainter.Width;
            canvas.Scale(scale);
            canvas.Translate(0, -(700 - Height / scale * .7f) - 30 * t);
            BackdropPainter.Paint(canvas, new Backdrop("film", Dusk, 51) { Lanterns = 3 + (int)(t * 14) });
            canvas.Restore();
            using var dark = new SKPaint { Color = Hex(0x08132A).WithAlpha((byte)(Math.Max(0, 1 - t * 4) * 255)) };
            canvas.DrawRect(0, 0, Width, Height, dark);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
