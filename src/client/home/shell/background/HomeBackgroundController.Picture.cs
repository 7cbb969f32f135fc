using Halden;
using SkiaSharp;
using Theme;

namespace Home;

public sealed partial class HomeBackgroundController
{
    /// <summary>
    /// A picture of what the screen shows behind the interface: the flat picture or the canvas on show, whichever the view lets through,
    /// under the game camera's view (drawn see-through, of any size with the screen's shape), on black.
    /// </summary>
    public PixelMap PaintBehind(PixelMap view)
    {
        var behind = new PixelMap(view.Width, view.Height);
        using (var bitmap = behind.ToBitmap())
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            float scale = view.Height / (float)Places.ScreenHeight;
            foreach (var picture in PicturesBehind())
                Paint(canvas, picture, view.Width / 2f, view.Height / 2f, scale);
            canvas.Flush();
            behind = PixelMap.From(bitmap);
        }
        Blend(view, behind);
        return behind;
    }

    IEnumerable<Picture> PicturesBehind()
    {
        if (_backgroundCanvas.Owner.Active && _backgroundCanvas.IsEnabled && _backgroundCanvas._rawImage.Texture is { } canvasPicture
            && canvasPicture != Texture.Black)
            yield return _backgroundCanvas._rawImage;
        if (_background2d.IsEnabled && _background2d.Texture is { } flat && flat != Texture.Black)
            yield return _background2d;
    }

    // The picture at its place about the screen's middle, turned and mirrored as it stands; interface units run up, pixels down.
    static void Paint(SKCanvas canvas, Picture picture, float middleX, float middleY, float scale)
    {
        using var source = picture.Texture!.Read().ToBitmap();
        var place = picture.Placement.LocalPosition;
        var euler = picture.Placement.LocalEuler;
        canvas.Save();
        canvas.Translate(middleX + place.X * scale, middleY - place.Y * scale);
        canvas.Scale(scale, scale);
        canvas.RotateDegrees(-euler.Z);
        if (MathF.Abs(euler.Y - 180) < 1)
            canvas.Scale(-1, 1);
        using var image = SKImage.FromBitmap(source);
        canvas.DrawImage(image, SKRect.Create(-picture.Width / 2f, -picture.Height / 2f, picture.Width, picture.Height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        canvas.Restore();
    }

    // The view over what lies behind it, as the screen blends it: its colour by its alpha, the rest from behind.
    static void Blend(PixelMap view, PixelMap behind)
    {
        var front = view.Bytes;
        var back = behind.Bytes;
        for (int i = 0; i < front.Length; i += 4)
        {
            int alpha = front[i + 3];
            for (int c = 0; c < 3; c++)
                back[i + c] = (byte)((front[i + c] * alpha + back[i + c] * (255 - alpha) + 127) / 255);
            back[i + 3] = 255;
        }
    }
}
