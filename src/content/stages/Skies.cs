using SkiaSharp;

namespace Lumivane.Content.Stages;

/// <summary>The times of day that stages are lit for.</summary>
enum TimeOfDay { Noon, Evening, Night }

/// <summary>The painted skies of the stages: one round the whole horizon, with the far hills and the town of vanes on it.</summary>
static class Skies
{
    public const int Width = 1024;
    public const int Height = 512;

    /// <summary>The row of the horizon in the painting: the dome reaches a little below it.</summary>
    public const float Horizon = Height * (1 - 0.15f / 1.15f);

    public static Texture Paint(string name, TimeOfDay time, int seed, bool withTown) => Canvas.Paint(name, Width, Height, canvas =>
    {
        var random = new Random(seed);
        var (gradient, cloudTop, cloudBelow, glow) = time switch
        {
            TimeOfDay.Noon => (new uint[] { 0x2f6cc4, 0x5a97dc, 0x9cc8ee, 0xd8ecf6 }, 0xffffffu, 0xc8d8ecu, 0xfff8e0u),
            TimeOfDay.Evening => (new uint[] { 0x262660, 0x4f3f8c, 0x9a5a9e, 0xee8a8a, 0xffd08a }, 0xe088a8u, 0xffe0b0u, 0xffe6a8u),
            _ => (new uint[] { 0x070a22, 0x111a40, 0x24305a, 0x3a4470 }, 0x2a3460u, 0x4a5080u, 0xd8e0ffu),
        };
        using (var sky = Canvas.Vertical(0, Horizon, gradient))
            canvas.DrawRect(0, 0, Width, Height, sky);
        if (time == TimeOfDay.Night)
        {
            for (int i = 0; i < 260; i++)
            {
                float size = 0.6f + 1.8f * MathF.Pow((float)random.NextDouble(), 4);
                using var star = Canvas.Fill(Canvas.Sk(0xffffff, 0.5f + 0.5f * (float)random.NextDouble()));
                canvas.DrawCircle((float)random.NextDouble() * Width, Horizon * 0.85f * MathF.Pow((float)random.NextDouble(), 1.3f), size, star);
            }
            Canvas.Glow(canvas, Width * 0.3f, Horizon * 0.35f, 60, Canvas.Sk(glow, 0.5f));
            using var moon = Canvas.Fill(Canvas.Sk(0xf4f0dc));
            canvas.DrawCircle(Width * 0.3f, Horizon * 0.35f, 14, moon);
        }
        else
        {
            Canvas.Glow(canvas, Width * 0.55f, Horizon * (time == TimeOfDay.Noon ? 0.25f : 0.92f), time == TimeOfDay.Noon ? 120 : 260, Canvas.Sk(glow, 0.85f));
        }
        for (int i = 0; i < 14; i++)
        {
            float height = float.Lerp(0.3f, 0.86f, (float)random.NextDouble());
            float alpha = time == TimeOfDay.Night ? 0.55f : 0.9f;
            Canvas.Cloud(canvas, random, (float)random.NextDouble() * Width, height * Horizon, Width * float.Lerp(0.12f, 0.05f, height),
                Canvas.Mix(Canvas.Sk(cloudTop, alpha), Canvas.Sk(cloudBelow, alpha), height), Canvas.Sk(cloudBelow, alpha));
        }

        var (far, near, haze, town, lit) = time switch
        {
            TimeOfDay.Noon => (0x7f9cc8u, 0x5f8a6au, 0xb8d4e4u, 0x9a8cb0u, 0u),
            TimeOfDay.Evening => (0x9a68a0u, 0x5a4484u, 0xe09898u, 0x6a5090u, 0xffd890u),
            _ => (0x2a3058u, 0x1c2040u, 0x303a60u, 0x2a2c50u, 0xffd070u),
        };
        Canvas.Ridge(canvas, Width, Horizon - 20, 22, 1, Canvas.Sk(far), Canvas.Sk(haze), Height);
        var skyline = Canvas.Ridge(canvas, Width, Horizon - 4, 16, 3.3f, Canvas.Sk(near), Canvas.Sk(haze), Height);
        if (withTown)
            Canvas.Town(canvas, random, skyline, Width * 0.42f, Width * 0.6f, 9, Canvas.Sk(town), lit == 0 ? SKColors.Transparent : Canvas.Sk(lit));
        using var mist = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new(0, Horizon - 12), new(0, Height), [Canvas.Sk(haze, 0), Canvas.Sk(haze, 0.9f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, Horizon - 12, Width, Height, mist);

        // Round the top of the dome every column meets at one point, so the rows there hold the zenith's colour alone: a glow or
        // a star painted into them was drawn out into a wedge that pointed at the zenith, for a view turned to look straight up.
        const float capped = Height / (float)DomeBands, faded = 2 * capped;
        using var zenith = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new(0, capped), new(0, faded), [Canvas.Sk(gradient[0]), Canvas.Sk(gradient[0], 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, Width, faded, zenith);
    });

    /// <summary>The bands of rings that the dome is built of, from a little below the horizon up to its top, each as many rows of the
    /// painting high.</summary>
    public const int DomeBands = 10;
}
