/*
 * Paints textures in code: Paint hands a callback a canvas over a fresh bitmap and turns the
 * result into a Texture, while the other helpers supply that callback with colours, paints and
 * whole motifs. Nothing is kept between calls. Randomness comes in through the caller's Random, so
 * the number and order of draws from it decide the picture. Ridge returns its skyline as a
 * function of the shape Town takes, which lets houses stand on hills already painted.
 */
using SkiaSharp;

namespace Lumivane.Content.Stages;

/// <summary>Skia shorthands for the stage paintings, all drawn from a seed so that a build repeats byte for byte.</summary>
static class Canvas
{
    public static Texture Paint(string name, int width, int height, Action<SKCanvas> paint, TextureWrap wrap = TextureWrap.Clamp)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The canvas is disposed at the end of this block, before the bitmap's pixels are read
        // below.
        using (var canvas = new SKCanvas(bitmap))
        {
            // A callback that leaves areas bare gets opaque black there, not transparency.
            canvas.Clear(SKColors.Black);
            paint(canvas);
        }
        return new Texture(PixelMap.From(bitmap)) { Name = name, Wrap = wrap };
    }

    /// <summary>
    /// Bits above the low 24 are ignored, and alpha is clamped, then truncated: 0x6a6058 at 0.5
    /// gives 106, 96, 88 with alpha 127.
    /// </summary>
    public static SKColor Sk(uint rgb, float alpha = 1) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)(Math.Clamp(alpha, 0, 1) * 255));

    public static SKColor Sk(Color color) =>
        new((byte)(Maths.Clamp01(color.R) * 255), (byte)(Maths.Clamp01(color.G) * 255), (byte)(Maths.Clamp01(color.B) * 255), (byte)(Maths.Clamp01(color.A) * 255));

    /// <summary>
    /// The caller owns the returned paint and disposes it.
    /// </summary>
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };

    /// <summary>
    /// With no positions given, the colours spread evenly from top to bottom, three of them putting
    /// the second halfway; beyond either end the nearest colour continues.
    /// </summary>
    public static SKPaint Vertical(float top, float bottom, params uint[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom), [.. colors.Select(c => Sk(c))], SKShaderTileMode.Clamp),
    };

    /// <summary>A soft round light that fades to nothing at its rim.</summary>
    public static void Glow(SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        // Light falls to 35% of the colour's alpha at 0.4 of the radius, then to zero at the rim.
        // The floor of 0.5 keeps the gradient's radius positive when the circle's own is zero.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new(x, y), Math.Max(radius, 0.5f), [color, color.WithAlpha((byte)(color.Alpha * 0.35f)), color.WithAlpha(0)], [0, 0.4f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>A cloud of many puffs under one gradient, lit from below; the puffs merge before the cloud's alpha applies.</summary>
    public static void Cloud(SKCanvas canvas, Random random, float x, float y, float span, SKColor top, SKColor underside)
    {
        // Puffs are drawn opaque into this layer and the lower of the two alphas applies once, at
        // Restore; drawn translucent one by one, their overlaps would show.
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(Math.Min(top.Alpha, underside.Alpha)) };
        canvas.SaveLayer(layer);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(0, y - span * 0.3f), new(0, y + span * 0.04f), [top.WithAlpha(255), underside.WithAlpha(255)], SKShaderTileMode.Clamp),
        };
        canvas.DrawOval(SKRect.Create(x - span * 1.2f, y - span * 0.04f, span * 2.4f, span * 0.08f), paint);
        for (float at = -1; at < 1; at += 0.05f)
        {
            // The bell curve peaks at -0.15, a little left of the middle. With a span of 100 a
            // mound there is at most 28 high, giving a radius of 3 + 9.8 = 12.8.
            float mound = span * 0.28f * MathF.Exp(-(at + 0.15f) * (at + 0.15f) / 0.3f) * (0.3f + 0.7f * (float)random.NextDouble());
            float radius = span * 0.03f + mound * 0.35f;
            canvas.DrawOval(SKRect.Create(x + at * span - radius * 1.6f, y - mound * 0.6f - radius, radius * 3.2f, radius * 2), paint);
        }
        canvas.Restore();
    }

    /// <summary>A closed outline through the points.</summary>
    public static SKPath Polygon(IEnumerable<Vector2> points) =>
        SKPath.ParseSvgPathData("M" + string.Join(" L", points.Select(p => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{p.X:0.###} {p.Y:0.###}"))) + " Z")!;

    /// <summary>A line of hills whose foot fades into the haze; returns its skyline.</summary>
    public static Func<float, float> Ridge(SKCanvas canvas, float width, float y, float rise, float phase, SKColor top, SKColor foot, float bottom)
    {
        float Line(float x)
        {
            // One width is a full turn and the waves run 1, 2 and 5 times in it, so the line meets
            // itself at both edges. The weights sum to 0.97, keeping it within rise of y.
            float t = x / width * MathF.Tau + phase;
            return y - rise * (0.55f * MathF.Sin(t) + 0.3f * MathF.Sin(t * 2 + 1) + 0.12f * MathF.Sin(t * 5 + 2));
        }
        using var path = Polygon([new(0, bottom), .. Enumerable.Range(0, 97).Select(i => new Vector2(i * width / 96, Line(i * width / 96))), new(width, bottom)]);
        using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, y - rise), new(0, y + rise), [top, foot], SKShaderTileMode.Clamp) };
        canvas.DrawPath(path, paint);
        return Line;
    }

    /// <summary>The hill town of wind vanes: houses with pointed roofs and lit windows along a skyline, spires among them.</summary>
    public static void Town(SKCanvas canvas, Random random, Func<float, float> skyline, float from, float to, float size, SKColor wall, SKColor windows)
    {
        // Rows go from back to front: each next one stands 0.8 of a size lower, is darker, and
        // covers the last.
        for (int row = 0; row < 3; row++)
        {
            // The step is 1 to 2.2 sizes, so size must be above zero for the loop to end.
            for (float x = from - row * size * 0.5f; x < to; x += size * (1 + (float)random.NextDouble() * 1.2f))
            {
                bool spire = row == 0 && random.Next(3) == 0;
                float tall = size * (spire ? 2.2f + (float)random.NextDouble() : 0.8f + (float)random.NextDouble() * 0.5f);
                float half = size * (spire ? 0.3f : 0.5f), roof = size * (spire ? 1.2f : 0.6f);
                float foot = skyline(x) + size * (0.3f + row * 0.8f);
                var tone = Shade(wall, 1 - row * 0.08f);
                using var body = Fill(tone);
                // The wall runs one size below its foot, so that no gap opens where the skyline
                // slopes.
                canvas.DrawRect(x - half, foot - tall, half * 2, tall + size, body);
                using var roofPath = Polygon([new(x - half * 1.25f, foot - tall), new(x, foot - tall - roof), new(x + half * 1.25f, foot - tall)]);
                using var roofPaint = Fill(Shade(tone, 0.72f));
                canvas.DrawPath(roofPath, roofPaint);
                if (spire)
                {
                    using var vane = new SKPaint { Color = Shade(tone, 0.6f), IsStroke = true, StrokeWidth = Math.Max(1, size * 0.06f), IsAntialias = true };
                    canvas.DrawLine(x, foot - tall - roof, x, foot - tall - roof - size * 0.6f, vane);
                    canvas.DrawLine(x - size * 0.25f, foot - tall - roof - size * 0.45f, x + size * 0.25f, foot - tall - roof - size * 0.45f, vane);
                }
                // Fully transparent windows also skip their random draws, so the same seed then
                // lays out the following houses differently.
                if (windows.Alpha > 0)
                {
                    using var lit = Fill(windows);
                    for (int w = 0; w < 2; w++)
                    {
                        if (random.Next(3) > 0)
                            canvas.DrawRect(x + (w == 0 ? -half * 0.55f : half * 0.2f), foot - tall * 0.7f, half * 0.35f, half * 0.45f, lit);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Factors above 1 brighten until a channel stops at 255; alpha stays as it was.
    /// </summary>
    public static SKColor Shade(SKColor color, float factor) =>
        new((byte)Math.Clamp(color.Red * factor, 0, 255), (byte)Math.Clamp(color.Green * factor, 0, 255), (byte)Math.Clamp(color.Blue * factor, 0, 255), color.Alpha);

    /// <summary>
    /// Alpha is blended too. Keep t within 0 to 1, since Lerp extrapolates beyond it.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)float.Lerp(a.Red, b.Red, t), (byte)float.Lerp(a.Green, b.Green, t), (byte)float.Lerp(a.Blue, b.Blue, t), (byte)float.Lerp(a.Alpha, b.Alpha, t));
}
