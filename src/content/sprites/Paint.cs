/*
 * Gives the painters short ways to make colours and gradients, fill and stroke paths, and change
 * the canvas for the length of a block. Colours and shaders turn into a Brush by themselves, and
 * the Fill and Stroke overloads end in the two that take a path, which get their paint from
 * MakePaint. At, Clip and Tint save the canvas and return a Scope; the caller must hold it in a
 * using block, or the change stays in force for later drawing.
 */
using SkiaSharp;
using Theme;

namespace Lumivane.Content.Sprites;

/// <summary>A flat colour or a gradient.</summary>
readonly record struct Brush(SKColor Color, SKShader? Shader)
{
    public static implicit operator Brush(SKColor color) => new(color, null);

    public static implicit operator Brush(Color color) => new(color.Sk(), null);

    /// <summary>
    /// White at full alpha, because the paint's alpha also scales what a shader draws; a fainter
    /// colour would fade the gradient.
    /// </summary>
    public static implicit operator Brush(SKShader shader) => new(SKColors.White, shader);
}

/// <summary>Restores the canvas at the end of a using block.</summary>
readonly struct Scope(SKCanvas canvas, int count) : IDisposable
{
    /// <summary>
    /// Goes back to a depth and not by one step, so saves left open inside the block are undone
    /// too.
    /// </summary>
    public void Dispose() => canvas.RestoreToCount(count);
}

/// <summary>Colour, gradient and canvas shorthands for the painters.</summary>
static class Paint
{
    /// <summary>
    /// Channels must lie between 0 and 1, since the cast to byte does not clamp. They are rounded,
    /// so .5 becomes 128.
    /// </summary>
    public static SKColor Sk(this Color color) =>
        new((byte)MathF.Round(color.R * 255), (byte)MathF.Round(color.G * 255), (byte)MathF.Round(color.B * 255), (byte)MathF.Round(color.A * 255));

    public static SKColor Fade(this Color color, float alpha) => color.Sk().Fade(alpha);

    /// <summary>
    /// Replaces the alpha and does not multiply it: a colour already half clear, faded by .55, ends
    /// at .55. The product is cut down, not rounded, so .5 gives 127.
    /// </summary>
    public static SKColor Fade(this SKColor color, float alpha) => color.WithAlpha((byte)(Math.Clamp(alpha, 0, 1) * 255));

    public static SKColor Mix(this Color a, Color b, float t) => Color.Lerp(a, b, t).Sk();

    public static SKShader Linear(float x0, float y0, float x1, float y1, params Color[] colors) =>
        Linear(x0, y0, x1, y1, [.. colors.Select(Sk)]);

    public static SKShader Linear(float x0, float y0, float x1, float y1, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new(x0, y0), new(x1, y1), colors, SKShaderTileMode.Clamp);

    /// <summary>
    /// Both ends have x 0, so the colour depends on height alone; above top and below bottom the
    /// end colours carry on.
    /// </summary>
    public static SKShader Down(float top, float bottom, params Color[] colors) => Linear(0, top, 0, bottom, colors);

    public static SKShader Down(float top, float bottom, params SKColor[] colors) => Linear(0, top, 0, bottom, colors);

    public static SKShader Across(float left, float right, params SKColor[] colors) => Linear(left, 0, right, 0, colors);

    public static SKShader Radial(float x, float y, float radius, params Color[] colors) => Radial(x, y, radius, [.. colors.Select(Sk)]);

    public static SKShader Radial(float x, float y, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(new(x, y), radius, colors, SKShaderTileMode.Clamp);

    /// <summary>The enamel lit from above across a rectangle.</summary>
    public static SKShader Over(this Enamel enamel, SKRect rect) => Down(rect.Top, rect.Bottom, enamel.Light, enamel.Mid, enamel.Dark);

    /// <summary>As <see cref="Over"/>, with the bounce light that makes a rim read as metal.</summary>
    public static SKShader Polished(this Enamel enamel, SKRect rect) =>
        Down(rect.Top, rect.Bottom, enamel.Light.Sk(), enamel.Light.Mix(enamel.Mid, 0.6f), enamel.Mid.Sk(), enamel.Dark.Sk(), enamel.Mid.Sk());

    public static void Fill(this SKCanvas c, SKPath path, Brush brush, float blur = 0)
    {
        using var paint = MakePaint(brush, blur);
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// The line is centred on the path, so half its width falls inside the shape.
    /// </summary>
    public static void Stroke(this SKCanvas c, SKPath path, Brush brush, float width, float blur = 0)
    {
        using var paint = MakePaint(brush, blur);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        c.DrawPath(path, paint);
    }

    public static void Fill(this SKCanvas c, string path, Brush brush, float blur = 0) => c.Fill(Shapes.Svg(path), brush, blur);

    public static void Fill(this SKCanvas c, SKRect rect, Brush brush) => c.Fill(Shapes.Chamfer(rect, 0), brush);

    public static void Stroke(this SKCanvas c, string path, Brush brush, float width, float blur = 0) =>
        c.Stroke(Shapes.Svg(path), brush, width, blur);

    /// <summary>A pool of light with a long soft tail.</summary>
    public static void Glow(this SKCanvas c, float x, float y, float radius, Color color, float strength = 1) =>
        c.Fill(Shapes.Circle(x, y, radius), Radial(x, y, radius, [.. new[] { 1, .62f, .34f, .16f, .055f, 0 }.Select(a => color.Fade(a * strength))]));

    /// <summary>Fills a shape, leaving a lit edge on the side opposite to the offset.</summary>
    public static void RimLit(this SKCanvas c, SKPath path, Brush body, Brush rim, float dx, float dy, float blur = 0)
    {
        // The rim is what remains of the shape after a copy moved by the offset is taken away:
        // with (0, 1.4) the copy sits lower and a strip 1.4 high is left along the top. The clip
        // keeps a blurred rim from spilling outside the shape.
        c.Fill(path, body);
        using (c.Clip(path))
            c.Fill(path.Minus(path.Moved(dx, dy)), rim, blur);
    }

    /// <summary>
    /// Points are scaled first, then turned, then moved, the reverse of the calls. With At(10, 20,
    /// 2) the point (3, 0) lands at (16, 20), and with mirror at (4, 20).
    /// </summary>
    public static Scope At(this SKCanvas c, float x, float y, float scale = 1, float degrees = 0, bool mirror = false)
    {
        // Save returns the depth from before the save, which is the value RestoreToCount needs to
        // undo it.
        var scope = new Scope(c, c.Save());
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        c.Scale(mirror ? -scale : scale, scale);
        return scope;
    }

    public static Scope Clip(this SKCanvas c, SKPath path)
    {
        var scope = new Scope(c, c.Save());
        c.ClipPath(path, antialias: true);
        return scope;
    }

    public static Scope Clip(this SKCanvas c, SKRect rect) => c.Clip(Shapes.Chamfer(rect, 0));

    /// <summary>Multiplies all that is drawn in the block by a colour, as a widget's tint does.</summary>
    public static Scope Tint(this SKCanvas c, Color tint)
    {
        // White would change nothing, so the cost of a layer is spared; the plain save still gives
        // the Scope something to restore.
        if (tint == Color.White)
            return new Scope(c, c.Save());
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint.Sk(), SKBlendMode.Modulate) };
        // The block draws into a layer, and the filter multiplies it as a whole when the Scope
        // closes; until then the canvas below is unchanged.
        return new Scope(c, c.SaveLayer(paint));
    }

    /// <summary>Gilds a shape: an ink contour, gold lit from above and a bright upper edge.</summary>
    public static void Gild(this SKCanvas c, SKPath path, float contour)
    {
        // The contour comes first and the gold then covers its inner half, so a contour of 3 shows
        // as 1.5 round the shape.
        c.Stroke(path, Palette.Ink, contour);
        c.RimLit(path, Enamel.Gold.Over(path.TightBounds), Palette.White.Fade(0.6f), 0, 1.4f);
    }

    /// <summary>
    /// The caller owns the paint and must dispose it. It fills unless Stroke changes the style, and
    /// a blur of zero or less means no mask filter.
    /// </summary>
    static SKPaint MakePaint(Brush brush, float blur) => new()
    {
        IsAntialias = true,
        Color = brush.Color,
        Shader = brush.Shader,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };
}
