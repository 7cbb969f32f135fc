using SkiaSharp;

namespace Lumivane.Content.Stages;

/// <summary>
/// The lottery's hall: a dark stage under a starlit dome, a violet wall far behind, drifting sparks, and a small gold ring on the
/// floor where the keeper stands. The draw hangs its own curtains in it (the pack's curtain prop), so the hall has none; a draw of
/// many shows it three times as large, which the ring and the wall are made to bear.
/// </summary>
static class Gacha
{
    public const string Name = "bg_1604_gacha";
    const float WallZ = -5f;
    const float RingHalf = 1.6f;

    public static SceneObject Build()
    {
        var plan = new StagePlan(30, Vector2.Zero);
        var kit = new StageKit(Name, plan);
        kit.Add("floor", kit.Surface().Ground(30, -30, 30, 12, Color.White, 60), PaintFloor(), isBehind: true);
        kit.Add("floor_ring", kit.Surface().Quad(new Vector3(-RingHalf, 0.02f, -RingHalf), new Vector3(2 * RingHalf, 0, 0), new Vector3(0, 0, 2 * RingHalf), Color.White), PaintRing());
        kit.Add("backdrop", kit.Surface().Quad(new Vector3(16, 0, WallZ), new Vector3(-32, 0, 0), new Vector3(0, 12, 0), Color.White), PaintBackdrop());
        kit.Motes("sparks", new Vector3(0, 3, WallZ + 2.5f), new Vector3(10, 3, 2), new Color(1f, 0.92f, 0.7f, 1f), 18);

        var sky = PaintSky();
        kit.Sky(120, sky);
        var lights = kit.Lights;
        (lights.lightMapNoon, lights.skyNoon, lights.lightMapType) = (Grounds.LightMap(Name + "_lightmap", plan, TimeOfDay.Noon, [Vector3.Zero], new Color(0.85f, 0.8f, 1.15f)), sky, LightMapType.NOON);
        return kit.Finish();
    }

    static Texture PaintSky() => Canvas.Paint(Name + "_sky", Skies.Width, Skies.Height, canvas =>
    {
        var random = new Random(1604);
        using (var deep = Canvas.Vertical(0, Skies.Height, 0x070414, 0x160c38, 0x2c1a5a, 0x4a2a70))
            canvas.DrawRect(0, 0, Skies.Width, Skies.Height, deep);
        for (int i = 0; i < 400; i++)
        {
            using var star = Canvas.Fill(Canvas.Sk(0xffffff, 0.3f + 0.7f * (float)random.NextDouble()));
            canvas.DrawCircle((float)random.NextDouble() * Skies.Width, (float)random.NextDouble() * Skies.Horizon, 0.5f + 1.4f * MathF.Pow((float)random.NextDouble(), 5), star);
        }
        Canvas.Glow(canvas, Skies.Width / 2f, Skies.Horizon, 260, Canvas.Sk(0xb090ff, 0.5f));
    });

    static Texture PaintFloor() => Canvas.Paint(Name + "_floor", 512, 512, canvas =>
    {
        using var paint = new SKPaint { Shader = SKShader.CreateRadialGradient(new(256, 256), 256, [Canvas.Sk(0x3a2c6a), Canvas.Sk(0x1a1238), Canvas.Sk(0x0a0618)], [0, 0.4f, 1], SKShaderTileMode.Clamp) };
        canvas.DrawRect(0, 0, 512, 512, paint);
    });

    // A thin gold ring on the dark floor with a faint warm glow inside, never white: three times as large it is still a line of gold.
    static Texture PaintRing() => Canvas.Paint(Name + "_ring", 256, 256, canvas =>
    {
        canvas.Clear(Canvas.Sk(0x1a1238));
        Canvas.Glow(canvas, 128, 128, 120, Canvas.Sk(0xc89a50, 0.28f));
        using var line = new SKPaint { Color = Canvas.Sk(0xd8b060, 0.85f), IsStroke = true, StrokeWidth = 2.5f, IsAntialias = true };
        foreach (float r in new[] { 118f, 100f })
            canvas.DrawCircle(128, 128, r, line);
    });

    static Texture PaintBackdrop() => Canvas.Paint(Name + "_backdrop", 512, 256, canvas =>
    {
        using (var wall = Canvas.Vertical(0, 256, 0x120a28, 0x24164a, 0x0c0820))
            canvas.DrawRect(0, 0, 512, 256, wall);
        Canvas.Glow(canvas, 256, 200, 200, Canvas.Sk(0x8a60ff, 0.35f));
    });
}
