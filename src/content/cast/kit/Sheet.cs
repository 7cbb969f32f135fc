/*
 * Wraps a Skia bitmap and its canvas in short drawing calls that take SVG paths and inks. The
 * shape calls get their brush from Paint, which reads Blend at that moment, so a change of Blend
 * affects what is drawn next and not what is already there. In, At and Clipped alter the canvas,
 * run the caller's callback and restore the canvas, so they can be nested. Gradient and Flood fill
 * whatever clip is in force, so a shaded shape is a Gradient called inside Clipped.
 */
using SkiaSharp;
using V2 = System.Numerics.Vector2;
using V3 = System.Numerics.Vector3;
using static Lumivane.Content.Cast.Maths;

namespace Lumivane.Content.Cast;


readonly record struct Ink(V3 Rgb, float Alpha = 1)
{
    public static implicit operator Ink(V3 rgb) => new(rgb);
    public static implicit operator Ink(int rgb) => new(Hex(rgb));
    public static Ink Of(int rgb, float alpha) => new(Hex(rgb), alpha);
    /// <summary>
    /// The cast drops the fraction, so a channel of .5 becomes 127.
    /// </summary>
    public SKColor Sk => new((byte)(Sat(Rgb.X) * 255), (byte)(Sat(Rgb.Y) * 255), (byte)(Sat(Rgb.Z) * 255), (byte)(Sat(Alpha) * 255));
}

/// <summary>A picture painted with Skia; shapes are SVG path strings.</summary>
sealed class Sheet
{
    public readonly SKBitmap Bitmap;
    public readonly SKCanvas Canvas;
    public SKBlendMode Blend = SKBlendMode.SrcOver;

    public Sheet(int width, int height, Ink? ground = null)
    {
        Bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Canvas = new SKCanvas(Bitmap);
        Canvas.Clear(ground?.Sk ?? SKColors.Transparent);
    }

    /// <summary>Paints one cell in coordinates of the caller's choice.</summary>
    public void In(Cell cell, float left, float top, float right, float bottom, Action paint)
    {
        var area = SKRect.Create(cell.X * Bitmap.Width, cell.Y * Bitmap.Height, cell.Width * Bitmap.Width, cell.Height * Bitmap.Height);
        Canvas.Save();
        Canvas.ClipRect(area);
        Canvas.Translate(area.Left, area.Top);
        // Maps the caller's range onto the cell: 320 pixels for -1 to 1 gives 160 pixels a unit,
        // and the last translation brings left and top to the cell's corner. Left must differ from
        // right and top from bottom; a top greater than bottom makes y grow upwards.
        Canvas.Scale(area.Width / (right - left), area.Height / (bottom - top));
        Canvas.Translate(-left, -top);
        paint();
        Canvas.Restore();
    }

    public void At(float x, float y, float scale, float degrees, Action paint)
    {
        Canvas.Save();
        Canvas.Translate(x, y);
        Canvas.RotateDegrees(degrees);
        Canvas.Scale(scale);
        paint();
        Canvas.Restore();
    }

    /// <summary>
    /// The callback runs twice, the second time with x negated, so random draws inside it differ
    /// between the halves. The second flip undoes the first, which holds as long as the callback
    /// leaves the canvas as it found it.
    /// </summary>
    public void Mirrored(Action paint)
    {
        paint();
        Canvas.Scale(-1, 1);
        paint();
        Canvas.Scale(-1, 1);
    }

    public void Clipped(string path, Action paint)
    {
        using var shape = SKPath.ParseSvgPathData(path);
        Canvas.Save();
        Canvas.ClipPath(shape, antialias: true);
        paint();
        Canvas.Restore();
    }

    public void Flood(Ink ink) { using var paint = Paint(ink); Canvas.DrawPaint(paint); }
    public void Rect(float x, float y, float width, float height, Ink ink) { using var paint = Paint(ink); Canvas.DrawRect(x, y, width, height, paint); }
    public void Oval(float x, float y, float rx, float ry, Ink ink, float blur = 0) { using var paint = Paint(ink, blur); Canvas.DrawOval(x, y, rx, ry, paint); }
    /// <summary>
    /// A width of 0 turns IsStroke off in Stroke, so the path is filled instead of drawn as a
    /// hairline.
    /// </summary>
    public void Fill(string path, Ink ink, float blur = 0) => Stroke(path, 0, ink, blur);

    public void Stroke(string path, float width, Ink ink, float blur = 0)
    {
        using var paint = Paint(ink, blur);
        using var shape = SKPath.ParseSvgPathData(path);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (width > 0, width, SKStrokeCap.Round, SKStrokeJoin.Round);
        Canvas.DrawPath(shape, paint);
    }

    /// <summary>Floods the clip with evenly spaced stops between two heights.</summary>
    public void Gradient(float from, float to, params Ink[] stops)
    {
        using var paint = Paint(White);
        // Without positions Skia spaces the stops evenly, three of them at 0, .5 and 1; Clamp
        // carries the end colours on beyond both heights.
        paint.Shader = SKShader.CreateLinearGradient(new(0, from), new(0, to), [.. stops.Select(s => s.Sk)], SKShaderTileMode.Clamp);
        Canvas.DrawPaint(paint);
    }

    public void Glow(float x, float y, float radius, Ink ink)
    {
        using var paint = Paint(White);
        // The factors sit at quarters of the radius and fall roughly as the square of the distance
        // left, so an ink of alpha .4 has .1 halfway out. The final 0 keeps the circle's edge from
        // showing.
        SKColor[] stops = [.. new[] { 1, .56f, .25f, .07f, 0 }.Select(k => (ink with { Alpha = ink.Alpha * k }).Sk)];
        paint.Shader = SKShader.CreateRadialGradient(new(x, y), radius, stops, SKShaderTileMode.Clamp);
        Canvas.DrawCircle(x, y, radius, paint);
    }

    public void Sparkle(float x, float y, float size, Ink ink) =>
        At(x, y, size, 0, () => Fill("M0 -1 Q.1 -.1 .75 0 Q.1 .1 0 1 Q-.1 .1 -.75 0 Q-.1 -.1 0 -1Z", ink));

    public void Draw(Sheet other, float x, float y, float width, float height, SKImageFilter? filter = null, float alpha = 1) =>
        Draw(other.Bitmap, x, y, width, height, filter, alpha);

    public void Draw(SKBitmap other, float x, float y, float width, float height, SKImageFilter? filter = null, float alpha = 1)
    {
        using var image = SKImage.FromBitmap(other);
        // The white lends the image nothing but its alpha.
        using var paint = Paint(new(White, alpha));
        paint.ImageFilter = filter;
        Canvas.DrawImage(image, SKRect.Create(x, y, width, height), new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    public static string Polygon(IEnumerable<V2> points) => "M" + string.Join("L", points.Select(p => $"{p.X:F2} {p.Y:F2}")) + "Z";
    /// <summary>
    /// Two half arcs, because an SVG arc that ends where it starts draws nothing.
    /// </summary>
    public static string Ellipse(float x, float y, float rx, float ry) => $"M{x - rx} {y}a{rx} {ry} 0 1 0 {2 * rx} 0a{rx} {ry} 0 1 0 {-2 * rx} 0Z";

    SKPaint Paint(Ink ink, float blur = 0) => new()
    {
        Color = ink.Sk, IsAntialias = true, BlendMode = Blend,
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };
}
