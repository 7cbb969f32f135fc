/*
 * Draws six white particle pictures onto a single texture and tells the recipes where each one
 * lies. Paint walks the cells, moves the canvas to each cell's square and lets Draw fill it, with
 * Radial supplying the soft round shapes. Of turns the same cell number into a texture rectangle,
 * so the two methods must agree on the grid of three columns and two rows.
 */
using SkiaSharp;

namespace Lumivane.Content.Effects;

/// <summary>The one texture of the battle's effects: six pictures in a grid of three by two, white so that each stream tints them.</summary>
static class ParticleSheet
{
    /// <summary>
    /// The order is the layout: number % 3 gives the column and number / 3 the row. A seventh cell
    /// would land in a third row, outside the bitmap.
    /// </summary>
    public enum Cell { Dot, Star, Ring, Streak, Arrow, Smoke }

    /// <summary>
    /// Side of one cell in pixels, making the sheet 384 by 256. The arrow's path is written for 128
    /// and would not follow a change here.
    /// </summary>
    const int Size = 128;

    /// <summary>Where a picture lies on the sheet, bottom left first as textures count.</summary>
    public static Rect Of(Cell cell)
    {
        // Rows are flipped because the canvas counts from the top: Arrow, number 4, is in column 1
        // of the lower row and gives x 1/3, y 0, while Dot gives x 0, y 1/2.
        int index = (int)cell;
        return new Rect(index % 3 / 3f, (1 - index / 3) / 2f, 1 / 3f, 1 / 2f);
    }

    public static Texture Paint()
    {
        using var bitmap = new SKBitmap(Size * 3, Size * 2, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The inner scope ends the canvas before the bitmap's pixels are read.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var cell in Enum.GetValues<Cell>())
            {
                int index = (int)cell;
                canvas.Save();
                canvas.Translate(index % 3 * Size, index / 3 * Size);
                canvas.ClipRect(SKRect.Create(Size, Size));
                Draw(canvas, cell);
                canvas.Restore();
            }
        }
        return new Texture(PixelMap.From(bitmap)) { Name = "fx_sheet" };
    }

    static void Draw(SKCanvas canvas, Cell cell)
    {
        const float c = Size / 2f;
        switch (cell)
        {
            case Cell.Dot:
                Radial(canvas, c, c, c - 2, [SKColors.White, SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)], [0, 0.35f, 1]);
                break;
            case Cell.Star:
                Radial(canvas, c, c, c * 0.5f, [SKColors.White, SKColors.White.WithAlpha(0)], [0, 1]);
                // The gradient is centred on the pivot, so the rays fade alike at whatever angle
                // they are turned.
                using (var ray = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new(c, c), c, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp) })
                {
                    foreach (var angle in new[] { 0f, 90f, 45f, 135f })
                    {
                        float width = angle % 90 == 0 ? 5 : 2.5f;
                        canvas.Save();
                        canvas.RotateDegrees(angle, c, c);
                        canvas.DrawOval(SKRect.Create(2, c - width, Size - 4, width * 2), ray);
                        canvas.Restore();
                    }
                }
                break;
            case Cell.Ring:
                // The stroke's outer edge is at 52 + 4.5 = 56.5 of 64 pixels, which leaves 7.5 for
                // the blur.
                using (var ring = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 9, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3), Color = SKColors.White })
                    canvas.DrawCircle(c, c, c - 12, ring);
                break;
            case Cell.Streak:
                using (var streak = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, Size), [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp) })
                    canvas.DrawOval(SKRect.Create(c - 9, 2, 18, Size - 4), streak);
                break;
            case Cell.Arrow:
                using (var arrow = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new(0, 10), new(0, Size - 6), [SKColors.White, SKColors.White.WithAlpha(40)], SKShaderTileMode.Clamp) })
                {
                    // Points up; falling effects turn it with an angle of 180.
                    using var path = SKPath.ParseSvgPathData("M64 8 L112 60 L82 60 L82 120 L46 120 L46 60 L16 60 Z")!;
                    canvas.DrawPath(path, arrow);
                }
                break;
            case Cell.Smoke:
                // The fixed seed repeats the same cloud at each painting. Centres stray at most 20
                // pixels and radii stay below 40, so blots end within 124 of 128.
                var random = new Random(3);
                for (int i = 0; i < 7; i++)
                {
                    float x = c + (float)(random.NextDouble() - 0.5) * 40, y = c + (float)(random.NextDouble() - 0.5) * 40;
                    Radial(canvas, x, y, 26 + (float)random.NextDouble() * 14, [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)], [0, 1]);
                }
                break;
        }
    }

    static void Radial(SKCanvas canvas, float x, float y, float radius, SKColor[] colours, float[] stops)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new(x, y), radius, colours, stops, SKShaderTileMode.Clamp) };
        canvas.DrawCircle(x, y, radius, paint);
    }
}
