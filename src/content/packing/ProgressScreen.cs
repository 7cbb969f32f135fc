using SkiaSharp;

namespace Lumivane.Content.Packing;

/// <summary>What the window shows while the pack is built: the typeface and plain quads, since nothing else exists yet.</summary>
public sealed class ProgressScreen : IDisposable
{
    const int Width = 640;
    const int Height = 1138;

    static readonly SKColor night = new(0xFF08132A);
    static readonly SKColor dusk = new(0xFF1F4468);
    static readonly SKColor lamp = new(0xFFFFD27A);
    static readonly SKColor mist = new(0xFFC3D6E6);
    static readonly SKRect track = SKRect.Create(120, 610, 400, 10);

    readonly Lazy<SKTypeface> typeface = new(() => SKTypeface.FromStream(Font.Bold.OpenFile()));
    Texture? picture;
    int shownPercent = -1;

    /// <summary>Draws the screen for a progress from 0 to 1 and says true, or says false if it would look as it did.</summary>
    public bool Draw(float progress)
    {
        var percent = (int)(progress * 100);
        if (percent == shownPercent)
            return false;
        shownPercent = percent;
        using var bitmap = Paint(progress);
        picture ??= new Texture(Width, Height);
        picture.Write(0, 0, Width, Height, PixelMap.From(bitmap).Bytes);
        Copier.Show(picture);
        return true;
    }

    /// <summary>Draws the screen full and hands its picture over to the caller, or gives null if the screen never showed.</summary>
    public Texture? Finish()
    {
        if (picture == null)
            return null;
        Draw(1);
        var finished = picture;
        picture = null;
        return finished;
    }

    public void Dispose()
    {
        Life.DestroyNow(picture);
        if (typeface.IsValueCreated)
            typeface.Value.Dispose();
    }

    SKBitmap Paint(float progress)
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = dusk };
        canvas.Clear(night);
        canvas.DrawRect(track, paint);
        paint.Color = lamp;
        canvas.DrawRect(SKRect.Create(track.Left, track.Top, track.Width * progress, track.Height), paint);
        Write("LUMIVANE", 540, 64);
        paint.Color = mist;
        Write("Lighting the lanterns", 670, 24);
        Write("This takes a minute, the first time only.", 706, 18);
        return bitmap;

        void Write(string text, float y, float size)
        {
            using var font = new SKFont(typeface.Value, size);
            canvas.DrawText(text, Width / 2f, y, SKTextAlign.Center, font, paint);
        }
    }
}
