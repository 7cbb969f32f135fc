using SkiaSharp;

namespace Lumivane.Content.Stages;

/// <summary>
/// The stage of special attacks: a glowing circle of runes under a sky of streaming light, shown through the mask that a special
/// attack opens over the battle.
/// </summary>
static class Special
{
    public const string Name = "bg_1604_attacksp";

    public static SceneObject Build()
    {
        var plan = new StagePlan(30, Vector2.Zero);
        var kit = new StageKit(Name, plan);
        kit.Add("floor", kit.Surface().Ground(30, -30, 30, 12, Color.White, 60), PaintFloor(), isBehind: true);
        kit.Add("floor_ring", kit.Surface().Quad(new Vector3(-9, 0.02f, -9), new Vector3(18, 0, 0), new Vector3(0, 0, 18), Color.White), PaintRunes());
        var pillars = kit.Surface();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            var foot = new Vector3(MathF.Sin(a) * 14, 0, MathF.Cos(a) * 14);
            pillars.Lathe(foot, 8, new Color(0.3f, 0.26f, 0.5f), new Color(0.75f, 0.7f, 1f), (0, 0.9f), (0.4f, 0.7f), (7, 0.55f), (7.4f, 0.8f), (7.8f, 0));
            kit.Halo("pillar_glow", foot + new Vector3(0, 8.2f, 0), 1.6f, new Color(0.7f, 0.6f, 1f, 0.8f));
        }
        kit.Add("pillars", pillars);
        kit.Motes("sparks", new Vector3(0, 2, 0), new Vector3(10, 2, 10), new Color(1f, 0.9f, 0.6f, 1f), 24);

        var sky = PaintSky();
        kit.Sky(120, sky);
        var lights = kit.Lights;
        (lights.lightMapNoon, lights.skyNoon, lights.lightMapType) = (Grounds.LightMap(Name + "_lightmap", plan, TimeOfDay.Noon, [Vector3.Zero], new Color(0.9f, 0.85f, 1.2f)), sky, LightMapType.NOON);
        return kit.Finish();
    }

    static Texture PaintSky() => Canvas.Paint(Name + "_sky", Skies.Width, Skies.Height, canvas =>
    {
        var random = new Random(31);
        using (var deep = Canvas.Vertical(0, Skies.Height, 0x140a34, 0x3a1c6a, 0x8a3c8a, 0xf0a070))
            canvas.DrawRect(0, 0, Skies.Width, Skies.Height, deep);
        for (int i = 0; i < 40; i++)
        {
            float x = (float)random.NextDouble() * Skies.Width, width = 6 + (float)random.NextDouble() * 30;
            using var ray = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, Skies.Horizon), [Canvas.Sk(0xfff0d0, 0), Canvas.Sk(0xfff0d0, 0.28f)], SKShaderTileMode.Clamp),
                BlendMode = SKBlendMode.Plus,
            };
            canvas.DrawRect(x, 0, width, Skies.Horizon, ray);
        }
        for (int i = 0; i < 300; i++)
        {
            using var star = Canvas.Fill(Canvas.Sk(0xffffff, 0.4f + 0.6f * (float)random.NextDouble()));
            canvas.DrawCircle((float)random.NextDouble() * Skies.Width, (float)random.NextDouble() * Skies.Horizon, 0.6f + 1.6f * MathF.Pow((float)random.NextDouble(), 5), star);
        }
        Canvas.Glow(canvas, Skies.Width / 2f, Skies.Horizon, 300, Canvas.Sk(0xffd8a0, 0.8f));
    });

    static Texture PaintFloor() => Canvas.Paint(Name + "_floor", 512, 512, canvas =>
    {
        using var paint = new SKPaint { Shader = SKShader.CreateRadialGradient(new(256, 256), 256, [Canvas.Sk(0x6a58a8), Canvas.Sk(0x2a1e50), Canvas.Sk(0x140c2c)], [0, 0.35f, 1], SKShaderTileMode.Clamp) };
        canvas.DrawRect(0, 0, 512, 512, paint);
    });

    /// <summary>
    /// The sigil under the special attack: one thin ring of gold with a band of runes outside it and a star within, on a dark glow. No
    /// two lines run side by side: seen low, as the skills' cameras see it, two rings with marks between them read as a running track.
    /// </summary>
    static Texture PaintRunes() => Canvas.Paint(Name + "_runes", 512, 512, canvas =>
    {
        canvas.Clear(Canvas.Sk(0x2a1e50));
        Canvas.Glow(canvas, 256, 256, 250, Canvas.Sk(0x9a80ff, 0.55f));
        Canvas.Glow(canvas, 256, 256, 120, Canvas.Sk(0xffd890, 0.25f));
        using var line = new SKPaint { Color = Canvas.Sk(0xffe2a0, 0.85f), IsStroke = true, StrokeWidth = 2.5f, IsAntialias = true };
        canvas.DrawCircle(256, 256, 150, line);
        // The runes: small marks of three kinds in a loose band, each turned to the middle.
        var random = new Random(17);
        using var rune = new SKPaint { Color = Canvas.Sk(0xffe2a0, 0.75f), IsStroke = true, StrokeWidth = 2, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        for (int i = 0; i < 30; i++)
        {
            float a = i * MathF.Tau / 30, r = 196 + (float)random.NextDouble() * 14;
            canvas.Save();
            canvas.Translate(256 + MathF.Cos(a) * r, 256 + MathF.Sin(a) * r);
            canvas.RotateRadians(a + MathF.PI / 2);
            switch (i % 3)
            {
                case 0:
                    canvas.DrawLine(-6, -7, 0, 7, rune);
                    canvas.DrawLine(0, 7, 6, -7, rune);
                    break;
                case 1:
                    canvas.DrawCircle(0, 0, 5, rune);
                    canvas.DrawLine(0, -9, 0, 9, rune);
                    break;
                default:
                    canvas.DrawLine(-7, 0, 7, 0, rune);
                    canvas.DrawLine(-4, -7, 4, 7, rune);
                    break;
            }
            canvas.Restore();
        }
        using var star = Canvas.Polygon(Enumerable.Range(0, 10).Select(i =>
        {
            float a = i * MathF.Tau / 10 - MathF.PI / 2, r = i % 2 == 0 ? 140 : 56;
            return new Vector2(256 + MathF.Cos(a) * r, 256 + MathF.Sin(a) * r);
        }));
        line.StrokeWidth = 2;
        canvas.DrawPath(star, line);
        // Motes of light strewn over the floor between the marks.
        using var mote = Canvas.Fill(Canvas.Sk(0xfff2c0, 0.6f));
        for (int i = 0; i < 90; i++)
        {
            float a = (float)random.NextDouble() * MathF.Tau, r = 30 + (float)random.NextDouble() * 215;
            canvas.DrawCircle(256 + MathF.Cos(a) * r, 256 + MathF.Sin(a) * r, 0.8f + (float)random.NextDouble() * 1.6f, mote);
        }
    });
}
