using SkiaSharp;

namespace Lumivane.Content.Stages;

/// <summary>The training courtyard: flagstones inside low walls with banners of the three teams, straw targets and lamps, at any time of day.</summary>
static class Courtyard
{
    public const string Name = "bg_1604_koutei01";

    public static SceneObject Build()
    {
        var plan = new StagePlan(30, new Vector2(0, 4));
        var kit = new StageKit(Name, plan);
        var random = new Random(41);
        kit.Add("ground", kit.Surface().Ground(30, -26, 34, 16, Color.White, 2.5f), Flagstones(), isBehind: true);
        var walls = kit.Surface();
        var stone = new Color(0.6f, 0.56f, 0.52f);
        // The battle's end stays open; the practice yard's end, behind every battle camera, is walled, so the yard's camera sees a yard.
        foreach (var (from, to) in new[]
        {
            (new Vector3(-12, 0, 16), new Vector3(12, 0, 16)), (new Vector3(-12, 0, -12), new Vector3(-12, 0, 16)), (new Vector3(12, 0, -12), new Vector3(12, 0, 16)),
            (new Vector3(-12, 0, YardEnd), new Vector3(12, 0, YardEnd)), (new Vector3(-12, 0, YardEnd), new Vector3(-12, 0, -12)), (new Vector3(12, 0, YardEnd), new Vector3(12, 0, -12)),
        })
        {
            var along = to - from;
            int blocks = (int)(along.Length() / 2);
            for (int i = 0; i < blocks; i++)
                walls.Box(from + along * ((i + 0.5f) / blocks), new Vector3(MathF.Abs(along.X) > 0 ? 2 : 0.8f, 2.2f + (i % 2) * 0.3f, MathF.Abs(along.Z) > 0 ? 2 : 0.8f), stone * (0.9f + 0.1f * (i % 3)));
        }
        Color[] teams = [new(0.62f, 0.22f, 0.26f), new(0.22f, 0.42f, 0.6f), new(0.3f, 0.5f, 0.3f)];
        var lamps = new List<Vector3>();
        for (int i = 0; i < 5; i++)
        {
            float x = -9 + i * 4.5f;
            walls.Box(new Vector3(x, 2.2f, 15.5f), new Vector3(0.1f, 3.2f, 0.1f), new Color(0.35f, 0.25f, 0.2f));
            walls.Quad(new Vector3(x + 0.06f, 2.9f, 15.45f), new Vector3(1.1f, 0, 0), new Vector3(0, 2.2f, 0), teams[i % 3]);
            lamps.Add(Scenery.LampPost(walls, new Vector3(x + 2.2f, 0, 14.6f), 2.8f, new Color(0.2f, 0.18f, 0.2f)));
        }
        foreach (var at in new[] { new Vector3(-7, 0, 6), new Vector3(7.5f, 0, 8), new Vector3(-6.5f, 0, -6), new Vector3(-5.5f, 0, YardEnd + 2.5f), new Vector3(-3.2f, 0, YardEnd + 3.2f), new Vector3(6, 0, YardEnd + 2.2f) })
        {
            walls.Box(at, new Vector3(0.12f, 1.3f, 0.12f), new Color(0.4f, 0.3f, 0.2f));
            Scenery.Blob(walls, at + new Vector3(0, 1.45f, 0), 0.3f, new Color(0.7f, 0.6f, 0.3f), new Color(0.9f, 0.8f, 0.45f));
        }
        Yard(walls, teams, lamps);
        for (int i = 0; i < 26; i++)
        {
            float a = (float)random.NextDouble() * MathF.Tau;
            var at = new Vector3(MathF.Sin(a) * (20 + (float)random.NextDouble() * 12), 0, 4 + MathF.Cos(a) * (20 + (float)random.NextDouble() * 12));
            // A tree that would stand in the yard's end grows behind its wall instead.
            if (at.Z < -10 && MathF.Abs(at.X) < 14)
                at.Z = YardEnd - 4 - (at.Z + 10) * -0.3f;
            Scenery.Tree(walls, at, 6 + (float)random.NextDouble() * 3, Scenery.TreeKind.Round, new Color(0.3f, 0.5f, 0.32f), random);
        }
        kit.Add("walls", walls);
        foreach (var flame in lamps)
            kit.Halo("lamp_halo", flame, 1.1f, new Color(1f, 0.7f, 0.35f, 0.7f));

        var skies = new[] { TimeOfDay.Noon, TimeOfDay.Evening, TimeOfDay.Night }.Select(time => Skies.Paint($"{Name}_sky_{time}".ToLowerInvariant(), time, 9, true)).ToArray();
        kit.Sky(150, skies);
        var lights = kit.Lights;
        (lights.lightMapNoon, lights.skyNoon) = (Grounds.LightMap(Name + "_noon", plan, TimeOfDay.Noon, lamps), skies[0]);
        (lights.lightMapEvening, lights.skyEvening) = (Grounds.LightMap(Name + "_evening", plan, TimeOfDay.Evening, lamps), skies[1]);
        (lights.lightMapNight, lights.skyNight) = (Grounds.LightMap(Name + "_night", plan, TimeOfDay.Night, lamps), skies[2]);
        return kit.Finish();
    }

    /// <summary>The z of the practice yard's end wall, behind the places where its keepers train.</summary>
    const float YardEnd = -23;

    /// <summary>
    /// The practice yard's end: banners of the three teams on the wall, a rack of bamboo swords and a stack of hoops between two lamps,
    /// and a bench; the keepers train in front of it and the yard's camera looks at it over them.
    /// </summary>
    static void Yard(StageMesh walls, Color[] teams, List<Vector3> lamps)
    {
        var wood = new Color(0.45f, 0.32f, 0.22f);
        for (int i = 0; i < 3; i++)
        {
            float x = -4.5f + i * 4.5f;
            walls.Box(new Vector3(x, 0, YardEnd + 0.5f), new Vector3(0.1f, 2.9f, 0.1f), new Color(0.35f, 0.25f, 0.2f));
            walls.Box(new Vector3(x, 2.75f, YardEnd + 0.5f), new Vector3(1.3f, 0.06f, 0.06f), new Color(0.35f, 0.25f, 0.2f));
            walls.Quad(new Vector3(x - 0.55f, 0.95f, YardEnd + 0.56f), new Vector3(1.1f, 0, 0), new Vector3(0, 1.75f, 0), teams[i]);
        }
        // A rack of practice swords leaning on their bar.
        var rack = new Vector3(-1.6f, 0, YardEnd + 0.9f);
        walls.Box(rack, new Vector3(1.8f, 0.1f, 0.3f), wood);
        walls.Box(rack + new Vector3(0, 0.9f, -0.05f), new Vector3(1.8f, 0.08f, 0.08f), wood);
        foreach (float x in new[] { -0.85f, 0.85f })
            walls.Box(rack + new Vector3(x, 0, 0), new Vector3(0.08f, 1.0f, 0.3f), wood * 0.85f);
        for (int sword = 0; sword < 7; sword++)
            walls.Box(rack + new Vector3(-0.66f + sword * 0.22f, 0.1f, 0.05f), new Vector3(0.04f, 1.05f, 0.04f), new Color(0.89f, 0.76f, 0.48f));
        // Hoops stacked on the flags, a little askew.
        var stack = new Vector3(2.2f, 0, YardEnd + 1.2f);
        Color[] hoops = [new(0.88f, 0.35f, 0.48f), new(0.96f, 0.9f, 0.66f), new(0.35f, 0.63f, 0.85f)];
        for (int i = 0; i < 3; i++)
            walls.Lathe(stack + new Vector3(i * 0.07f, i * 0.035f, -i * 0.05f), 20, hoops[i], hoops[i], true, (0, 0.38f), (0.03f, 0.38f), (0.03f, 0.35f), (0, 0.35f));
        walls.Box(new Vector3(4.6f, 0, YardEnd + 0.8f), new Vector3(1.6f, 0.45f, 0.45f), wood * 0.9f);
        foreach (float x in new[] { -7.5f, 7.5f })
            lamps.Add(Scenery.LampPost(walls, new Vector3(x, 0, YardEnd + 0.8f), 2.8f, new Color(0.2f, 0.18f, 0.2f)));
    }

    static Texture Flagstones() => Canvas.Paint(Name + "_flags", 256, 256, canvas =>
    {
        var random = new Random(5);
        canvas.Clear(Canvas.Sk(0x6a6058));
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                float x = column * 64 + (row % 2) * 32, y = row * 64;
                using var flag = Canvas.Fill(Canvas.Shade(Canvas.Sk(0xb0a494), 0.85f + 0.25f * (float)random.NextDouble()));
                foreach (float dx in new[] { -256f, 0, 256 })
                    canvas.DrawRoundRect(SKRect.Create(x + dx + 2, y + 2, 60, 60), 6, 6, flag);
            }
        }
    }, TextureWrap.Repeat);
}
