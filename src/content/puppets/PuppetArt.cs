/*
 * Paints the skeletons' pictures with SkiaSharp, in pixels with y running downwards from the top
 * left corner. Each shape passes its drawing to Paint, which runs it at once on a cleared bitmap
 * and wraps the result in a new Texture; GoldWord gets there through Word, and Star and Glint
 * share the outline from StarPath. Nothing is cached, so a design that shows a piece in several
 * slots should keep one texture and reuse it. Later strokes cover earlier ones, so the order of
 * the drawing calls matters throughout.
 */
using Lumivane.Content.Pictures;
using SkiaSharp;

namespace Lumivane.Content.Puppets;

/// <summary>
/// The painted pieces of the skeletons: rays, rings, stars, hearts, shards, words, ribbons and seals, each a texture stored with the
/// skeleton that shows it. White pieces take their colour from their slot, so that one piece serves every tint.
/// </summary>
static class PuppetArt
{
    /// <summary>
    /// Paint colours for pixels, apart from the slot tints in Pieces, where another Gold is a
    /// Color. Ink is the outline that Word uses when it is given none.
    /// </summary>
    public static readonly SKColor Gold = new(255, 214, 102), GoldDark = new(176, 112, 24), Ink = new(58, 34, 20);

    /// <summary>Rays from the centre that fade outwards, alternately long and short.</summary>
    public static Texture Rays(int count, int size = 512, float width = 0.07f) => Paint(size, size, c =>
    {
        float r = size / 2f;
        // One gradient about the centre serves all the rays: full white, alpha 160 at 0.45 of the
        // radius, 0 at its end. A long ray therefore fades out wholly, while a short one stops at
        // 0.72 with an alpha of about 81.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new(r, r), r, [SKColors.White, SKColors.White.WithAlpha(160), SKColors.White.WithAlpha(0)], [0, 0.45f, 1], SKShaderTileMode.Clamp),
        };
        for (int i = 0; i < count; i++)
        {
            // The width is half a ray's angle in radians: 0.07 gives a long ray about 8 degrees.
            // Even indices are long, so count should be even, or the first and the last ray would
            // be two long neighbours. With 20 rays the step is 18 degrees, which leaves clear
            // gaps.
            float angle = i * MathF.Tau / count, length = r * (i % 2 == 0 ? 1 : 0.72f), half = width * (i % 2 == 0 ? 1 : 0.7f);
            using var path = new PathText().MoveTo(r, r)
                .LineTo(r + length * MathF.Cos(angle - half), r + length * MathF.Sin(angle - half))
                .LineTo(r + length * MathF.Cos(angle + half), r + length * MathF.Sin(angle + half)).Close().ToPath();
            c.DrawPath(path, paint);
        }
    });

    /// <summary>A ring with soft edges; thickness is a share of the radius.</summary>
    public static Texture Ring(int size = 256, float thickness = 0.12f) => Paint(size, size, c =>
    {
        float r = size / 2f, band = r * thickness;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = band, Color = SKColors.White, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, band * 0.25f) };
        // The radius is drawn in by 1.2 bands: half a band for the stroke and 0.7 for the blur. At
        // 256 the band is 15.4 and the circle's radius 109.6, so the stroke ends near 117 of the
        // 128 there are.
        c.DrawCircle(r, r, r - band * 1.2f, paint);
    });

    /// <summary>A star of this many points, gilded with a rim, or white to be tinted.</summary>
    public static Texture Star(int size = 128, int points = 5, bool gilded = true, float inner = 0.45f) => Paint(size, size, c =>
    {
        // The points reach 0.46 of the size, so that the rim, which adds half its width of 0.035,
        // still lies inside the texture. The inner value is a share of that reach, not of the
        // size.
        using var path = StarPath(size / 2f, size / 2f, size * 0.46f, size * 0.46f * inner, points);
        if (gilded)
        {
            using var body = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, size * 0.1f), new(0, size * 0.9f), [new SKColor(255, 246, 196), Gold, GoldDark], SKShaderTileMode.Clamp) };
            c.DrawPath(path, body);
            // The rim goes over the body because half of the stroke falls inside the outline; the
            // round joins keep the tips from running out into long spikes.
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.035f, Color = new SKColor(120, 70, 10), StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(path, rim);
        }
        else
        {
            using var body = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawPath(path, body);
        }
    });

    /// <summary>A four-pointed glint, thin and white.</summary>
    public static Texture Glint(int size = 128) => Paint(size, size, c =>
    {
        using var path = StarPath(size / 2f, size / 2f, size * 0.5f, size * 0.08f, 4);
        // The solid blur keeps the shape itself at full white and adds a halo only outside it, so
        // the thin arms stay crisp.
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, size * 0.03f) };
        c.DrawPath(path, paint);
    });

    /// <summary>
    /// A heart drawn from its lower tip up the left side to the notch, then down the right. The
    /// right half mirrors the left, each x there being 1 minus its partner (0.02 and 0.98, 0.33 and
    /// 0.67), so a change on one side needs its match on the other.
    /// </summary>
    public static Texture Heart(int size = 128, SKColor? color = null) => Paint(size, size, c =>
    {
        float s = size;
        using var path = new PathText().MoveTo(s * 0.5f, s * 0.88f)
            .CubicTo(s * 0.1f, s * 0.6f, s * 0.02f, s * 0.35f, s * 0.2f, s * 0.2f)
            .CubicTo(s * 0.33f, s * 0.1f, s * 0.47f, s * 0.18f, s * 0.5f, s * 0.3f)
            .CubicTo(s * 0.53f, s * 0.18f, s * 0.67f, s * 0.1f, s * 0.8f, s * 0.2f)
            .CubicTo(s * 0.98f, s * 0.35f, s * 0.9f, s * 0.6f, s * 0.5f, s * 0.88f).Close().ToPath();
        // The colour sets only the lower end of the gradient; the upper end stays pale pink and
        // the rim white.
        var tone = color ?? new SKColor(255, 110, 150);
        using var body = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, s * 0.1f), new(0, s * 0.9f), [new SKColor(255, 200, 215), tone], SKShaderTileMode.Clamp) };
        c.DrawPath(path, body);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.04f, Color = SKColors.White };
        c.DrawPath(path, rim);
    });

    /// <summary>A long diamond, a shard of light.</summary>
    public static Texture Shard(int width = 48, int height = 160) => Paint(width, height, c =>
    {
        // The widest place is at 0.4 of the height, so the lower part is the longer one, and the
        // gradient thins it to alpha 110.
        using var path = new PathText().MoveTo(width / 2f, 0).LineTo(width, height * 0.4f).LineTo(width / 2f, height).LineTo(0, height * 0.4f).Close().ToPath();
        using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, height), [SKColors.White, SKColors.White.WithAlpha(110)], SKShaderTileMode.Clamp) };
        c.DrawPath(path, paint);
    });

    /// <summary>A frame of light round a card of two by three, to be tinted.</summary>
    public static Texture Frame(int width = 220, int height = 330) => Paint(width, height, c =>
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = SKColors.White, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        c.DrawRoundRect(12, 12, width - 24, height - 24, 10, 10, paint);
        // The same outline is drawn twice, first 10 wide and blurred as the glow, then 3 wide and
        // sharp as its core. The filter must be cleared between the two, or the core would blur as
        // well. The inset of 12 and the strokes are fixed pixels and do not grow with the size.
        paint.MaskFilter = null;
        paint.StrokeWidth = 3;
        c.DrawRoundRect(12, 12, width - 24, height - 24, 10, 10, paint);
    });

    /// <summary>The place of the card or reward that a screen hides or replaces: a pale card with a slanting sheen.</summary>
    public static Texture Placeholder(int width = 200, int height = 300) => Paint(width, height, c =>
    {
        using var body = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, 0), new(width, height), [new SKColor(250, 240, 214), new SKColor(214, 190, 140)], SKShaderTileMode.Clamp) };
        c.DrawRoundRect(0, 0, width, height, 10, 10, body);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = GoldDark };
        // The inset of 3 is half the stroke of 6, so the rim's outer edge falls on the border of
        // the texture and is not cut.
        c.DrawRoundRect(3, 3, width - 6, height - 6, 9, 9, rim);
    });

    /// <summary>A word in gilded or coloured letters with a dark outline and a soft shadow.</summary>
    public static Texture Word(string text, int height, SKColor top, SKColor bottom, SKColor? outline = null, float tracking = 0.02f)
    {
        using var typeface = SKTypeface.FromStream(Font.Bold.OpenFile());
        using var font = new SKFont(typeface, height * 0.72f) { Embolden = true };
        // The width is the text, one spacing for each gap between letters, and a quarter of the
        // height as margin on either side for outline and shadow. At height 84, nine letters add 8
        // * 1.68 = 13.4 of spacing and 42 of margin.
        float spacing = height * tracking, width = font.MeasureText(text) + spacing * (text.Length - 1) + height * 0.5f;
        // Paint calls the drawing before it returns, so the font and typeface are still alive in
        // there and can be disposed when Word ends.
        return Paint((int)MathF.Ceiling(width), height, c =>
        {
            float x = height * 0.25f, baseline = height * 0.74f;
            using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, height * 0.05f) };
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = height * 0.1f, StrokeJoin = SKStrokeJoin.Round, Color = outline ?? Ink };
            using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, baseline - height * 0.55f), new(0, baseline), [top, bottom], SKShaderTileMode.Clamp) };
            // Each layer runs over the whole word before the next begins: the shadow a little
            // lower, then the outline, then the fill. Were each letter finished in turn, its
            // outline would cover the edge of the letter before it.
            foreach (var (paint, dy) in new[] { (shadow, height * 0.05f), (stroke, 0f), (fill, 0f) })
            {
                float at = x;
                // Letters are placed one by one to make room for the spacing. This goes by char,
                // so the text should hold only characters that fit in a single one.
                foreach (var letter in text)
                {
                    var glyph = letter.ToString();
                    c.DrawText(glyph, at, baseline + dy, SKTextAlign.Left, font, paint);
                    at += font.MeasureText(glyph) + spacing;
                }
            }
        });
    }

    /// <summary>Gold letters, as the genre writes a success.</summary>
    public static Texture GoldWord(string text, int height) => Word(text, height, new SKColor(255, 250, 214), new SKColor(240, 160, 30));

    /// <summary>A ribbon with folded tails and a word on it.</summary>
    public static Texture Ribbon(string text, int width, int height, SKColor band, SKColor dark) => Paint(width, height, c =>
    {
        float tail = height * 0.6f, bodyTop = height * 0.12f, bodyBottom = height * 0.88f;
        using var back = new SKPaint { IsAntialias = true, Color = dark };
        foreach (var side in new[] { 0, 1 })
        {
            // Side 0 is the left tail and side 1 its mirror. At height 100 the tail is 60, the
            // notch cuts in 27 and the inner end lies at 84, so 24 of the tail is hidden behind
            // the band that starts at 60.
            float outer = side == 0 ? 0 : width, inner = side == 0 ? tail * 1.4f : width - tail * 1.4f, notch = side == 0 ? tail * 0.45f : width - tail * 0.45f;
            using var path = new PathText().MoveTo(outer, bodyTop + height * 0.1f).LineTo(inner, bodyTop + height * 0.1f).LineTo(inner, height)
                .LineTo(outer, height).LineTo(notch, (bodyTop + height) / 2 + height * 0.05f).Close().ToPath();
            c.DrawPath(path, back);
        }
        using var body = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, bodyTop), new(0, bodyBottom), [band.WithAlpha(255), dark], SKShaderTileMode.Clamp) };
        // The band covers the inner ends of the tails, so it comes after them. It needs a width
        // above 1.2 times the height to have any length.
        c.DrawRoundRect(tail, bodyTop, width - tail * 2, bodyBottom - bodyTop, 6, 6, body);
        using var trim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Gold };
        c.DrawLine(tail + 6, bodyTop + 7, width - tail - 6, bodyTop + 7, trim);
        c.DrawLine(tail + 6, bodyBottom - 7, width - tail - 6, bodyBottom - 7, trim);
        using var typeface = SKTypeface.FromStream(Font.Bold.OpenFile());
        using var font = new SKFont(typeface, (bodyBottom - bodyTop) * 0.55f) { Embolden = true };
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = dark };
        // Text is placed by its baseline, so it goes 0.36 of the font size below the middle to
        // look centred. The font follows the height alone; the caller has to choose a width that
        // holds the word.
        float baseline = (bodyTop + bodyBottom) / 2 + font.Size * 0.36f;
        // The outline comes first, so that the white letters cover the inner half of its stroke.
        c.DrawText(text, width / 2f, baseline, SKTextAlign.Center, font, edge);
        c.DrawText(text, width / 2f, baseline, SKTextAlign.Center, font, ink);
    });

    /// <summary>A round seal in red ink with a word in the middle, a little worn.</summary>
    public static Texture Seal(string text, int size = 220, SKColor? ink = null) => Paint(size, size, c =>
    {
        var tone = ink ?? new SKColor(214, 48, 52);
        float r = size / 2f;
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.06f, Color = tone };
        c.DrawCircle(r, r, r * 0.9f, ring);
        // The ring's paint is used again, thinner, for the inner circle. At size 220 the rings
        // have radii of 99 and 83.6, and the sixteen dots sit between them at 91.3.
        ring.StrokeWidth = size * 0.02f;
        c.DrawCircle(r, r, r * 0.76f, ring);
        using var dots = new SKPaint { IsAntialias = true, Color = tone };
        for (int i = 0; i < 16; i++)
            c.DrawCircle(r + r * 0.83f * MathF.Cos(i * MathF.Tau / 16), r + r * 0.83f * MathF.Sin(i * MathF.Tau / 16), size * 0.012f, dots);
        using var typeface = SKTypeface.FromStream(Font.Bold.OpenFile());
        // More than four letters take the smaller font: "GET" at size 220 is set at 61.6, a word
        // of five at 44.
        using var font = new SKFont(typeface, size * (text.Length > 4 ? 0.2f : 0.28f)) { Embolden = true };
        c.Save();
        // Only the word tilts, its right end upwards, about the seal's centre; Restore sets the
        // canvas straight again for the patches.
        c.RotateDegrees(-12, r, r);
        c.DrawText(text, r, r + font.Size * 0.36f, SKTextAlign.Center, font, dots);
        c.Restore();
        // Worn patches where the ink did not take.
        using var wear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = new SKColor(0, 0, 0, 120) };
        // The seed depends on the text's length and the size alone (3 * 31 + 220 = 313 for "GET"),
        // so the same seal is worn alike each time. The patches take away part of the alpha
        // already painted, so they must come last.
        var random = new Random(text.Length * 31 + size);
        for (int i = 0; i < 24; i++)
            c.DrawCircle((float)random.NextDouble() * size, (float)random.NextDouble() * size, size * 0.015f + (float)random.NextDouble() * size * 0.02f, wear);
    });

    /// <summary>A round dot with a soft edge, white.</summary>
    public static Texture Dot(int size = 64) => Paint(size, size, c =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.06f) };
        // At size 64 the radius is 23, which leaves 9 pixels around the dot for the blur to run
        // out in.
        c.DrawCircle(size / 2f, size / 2f, size * 0.36f, paint);
    });

    /// <summary>
    /// Walks 2 * points corners, tips and inner corners in turn, a step of pi / points apart. It
    /// starts at -pi / 2, which is straight up because y runs downwards. Four points give steps of
    /// 45 degrees. The caller owns the path and disposes it.
    /// </summary>
    static SKPath StarPath(float cx, float cy, float outer, float inner, int points)
    {
        var path = new PathText();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner, angle = -MathF.PI / 2 + i * MathF.PI / points;
            float x = cx + r * MathF.Cos(angle), y = cy + r * MathF.Sin(angle);
            path = i == 0 ? path.MoveTo(x, y) : path.LineTo(x, y);
        }
        return path.Close().ToPath();
    }

    /// <summary>
    /// Runs the drawing on a bitmap of this size, which must be positive, and returns it as a
    /// texture. The canvas lasts only for the call, so the callback must not keep it.
    /// </summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            // Whatever the drawing leaves untouched stays see-through, as the pieces are laid over
            // one another.
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        // The pixels are read only after the canvas has been disposed, when the drawing is
        // complete.
        return new Texture(PixelMap.From(bitmap));
    }
}
