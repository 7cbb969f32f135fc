using System.Numerics;
using SkiaSharp;

namespace Lumivane.Content.Stages;

/// <summary>
/// The lottery's hall: a dark stage under a starlit dome with ten curtains hung in a row across it, centred on the stage at x
/// 10.125 - 2.25 i, each its own object ("curtain_0" to "curtain_9") so that the draw can colour it by the rarity behind it, a
/// gilded rail above them, a lamp's halo over each, and a glowing ring on the floor where the keeper stands.
/// </summary>
static class Gacha
{
    public const string Name = "bg_1604_gacha";
    public const int Curtains = 10;
    public const float CurtainWidth = 2.25f, CurtainHeight = 6.5f, CurtainZ = -3.5f;

    /// <summary>Where the middle of curtain <paramref name="index"/> hangs along x.</summary>
    public static float CurtainX(int index) => 10.125f - 2.25f * index;

    public static SceneObject Build()
    {
        var plan = new StagePlan(30, Vector2.Zero);
        var kit = new StageKit(Name, plan);
        kit.Add("floor", kit.Surface().Ground(30, -30, 30, 12, Color.White, 60), PaintFloor(), isBehind: true);
        kit.Add("floor_ring", kit.Surface().Quad(new Vector3(-3, 0.02f, -3), new Vector3(6, 0, 0), new Vector3(0, 0, 6), Color.White), PaintRing());
        var curtain = PaintCurtain();
        for (int i = 0; i < Curtains; i++)
        {
            float x = CurtainX(i);
            // Facing the camera, which looks down -z from in front of the stage.
            var corner = new Vector3(x + CurtainWidth / 2, 0, CurtainZ);
            kit.Add($"curtain_{i}", kit.Surface().TwoSidedQuad(corner, new Vector3(-CurtainWidth, 0, 0), new Vector3(0, CurtainHeight, 0), Color.White), curtain, cutout: true);
            kit.Halo("lamp", new Vector3(x, CurtainHeight + 0.6f, CurtainZ + 0.1f), 0.9f, new Color(1f, 0.85f, 0.55f, 0.7f));
        }
        kit.Add("rail", kit.Surface().Box(new Vector3(0, CurtainHeight, CurtainZ + 0.05f), new Vector3(CurtainWidth * Curtains + 1, 0.18f, 0.18f), new Color(0.85f, 0.7f, 0.35f)));
        kit.Add("backdrop", kit.Surface().Quad(new Vector3(16, 0, CurtainZ - 1.5f), new Vector3(-32, 0, 0), new Vector3(0, 12, 0), Color.White), PaintBackdrop());
        kit.Motes("sparks", new Vector3(0, 3, CurtainZ + 1), new Vector3(10, 3, 2), new Color(1f, 0.92f, 0.7f, 1f), 18);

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

    static Texture PaintRing() => Canvas.Paint(Name + "_ring", 256, 256, canvas =>
    {
        canvas.Clear(Canvas.Sk(0x1a1238));
        Canvas.Glow(canvas, 128, 128, 124, Canvas.Sk(0xffe0a0, 0.55f));
        using var line = new SKPaint { Color = Canvas.Sk(0xfff2c0), IsStroke = true, StrokeWidth = 3, IsAntialias = true };
        foreach (float r in new[] { 118f, 96f })
            canvas.DrawCircle(128, 128, r, line);
    });

    // A velvet curtain: deep folds in a dark wine red with light on each crest, a gold fringe at the foot and a scalloped top,
    // white enough in its lights that a tint carries the colour of the rarity behind it.
    static Texture PaintCurtain() => Canvas.Paint(Name + "_curtain", 128, 384, canvas =>
    {
        canvas.Clear(SKColors.Transparent);
        for (int x = 0; x < 128; x++)
        {
            float fold = 0.5f + 0.5f * MathF.Cos(x / 128f * MathF.Tau * 4);
            byte r = (byte)(90 + 140 * fold), g = (byte)(20 + 60 * fold), b = (byte)(40 + 70 * fold);
            using var column = Canvas.Fill(new SKColor(r, g, b));
            canvas.DrawRect(x, 10, 1, 356, column);
        }
        using var gold = Canvas.Fill(Canvas.Sk(0xe8c060));
        canvas.DrawRect(0, 356, 128, 14, gold);
        for (int i = 0; i < 16; i++)
            canvas.DrawRect(i * 8 + 2, 370, 4, 12, gold);
        for (int i = 0; i < 8; i++)
            canvas.DrawCircle(i * 16 + 8, 10, 9, gold);
    });

    static Texture PaintBackdrop() => Canvas.Paint(Name + "_backdrop", 512, 256, canvas =>
    {
        using (var wall = Canvas.Vertical(0, 256, 0x120a28, 0x24164a, 0x0c0820))
            canvas.DrawRect(0, 0, 512, 256, wall);
        Canvas.Glow(canvas, 256, 200, 200, Canvas.Sk(0x8a60ff, 0.35f));
    });
}
