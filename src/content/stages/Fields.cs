namespace Lumivane.Content.Stages;

/// <summary>What sets one battle field apart: its time of day, its greens and stones, its trees, and what stands along the path.</summary>
sealed record FieldLook(
    string Name, TimeOfDay Time, int Seed, uint GrassDeep, uint GrassLight, uint Earth, uint Stone, Scenery.TreeKind Trees, Color Leaves,
    bool Town, bool Fences, bool Lamps, Color Motes, bool Lake = false);

/// <summary>
/// The battle fields: a path that runs from behind the allies past the enemies towards the far hills, with the fighting ground
/// kept clear and scenery all round it, so that the battle camera and the skills' cameras find something wherever they look.
/// </summary>
static class Fields
{
    public static readonly FieldLook[] All =
    [
        new("bg_1510_yajuhansho", TimeOfDay.Evening, 11, 0x3f6a3a, 0x7da05a, 0x8a6a50, 0xb8a290, Scenery.TreeKind.Round, new(0.3f, 0.5f, 0.3f),
            Town: true, Fences: true, Lamps: true, Motes: new(1f, 0.8f, 0.4f, 0.9f)),
        new("bg_1601_mori01", TimeOfDay.Noon, 12, 0x3e6e34, 0x8fbf5a, 0x7a5e44, 0x9c9488, Scenery.TreeKind.Pine, new(0.22f, 0.44f, 0.3f),
            Town: false, Fences: false, Lamps: false, Motes: new(1f, 1f, 0.85f, 0.5f)),
        new("bg_1602_kohan01", TimeOfDay.Night, 13, 0x29473e, 0x4f7a5e, 0x5e5460, 0x8a8aa0, Scenery.TreeKind.Birch, new(0.3f, 0.45f, 0.42f),
            Town: true, Fences: true, Lamps: true, Motes: new(0.7f, 1f, 0.6f, 1f), Lake: true),
    ];

    static readonly StagePlan Plan = new(70, new Vector2(0, 10));

    /// <summary>The grass of a field without a lake, which the path lies on: nothing shows through it.</summary>
    static readonly StageFloor Floor = new(-70, 70, -75, 80);
    const float PathHalfWidth = 1.7f;

    /// <summary>How far out the land reaches, inside the sky's dome.</summary>
    const float FarGround = 140;

    /// <summary>
    /// A lake's water: on the right of the path beyond the fence, and across the far end, where the path ends at the water and the
    /// town stands on the far shore.
    /// </summary>
    const float Shore = 7.5f, PathEnd = 34, FarShore = 100;

    /// <summary>Whether a point lies on the lake's water, or too near it to stand anything on.</summary>
    static bool InWater(FieldLook look, float x, float z, float margin = 0) =>
        look.Lake && z < FarShore + margin && (x > Shore - margin || z > PathEnd - margin);

    // The side of the squares that the scenery is cut into: each is culled whole, and each costs a draw when seen.
    const float SceneryPlot = 20, HillPlot = 100;

    public static SceneObject Build(FieldLook look)
    {
        var kit = new StageKit(look.Name, Plan);
        var random = new Random(look.Seed);
        var lamps = new List<Vector3>();

        var grass = Grounds.Grass(look.Name + "_grass", look.GrassDeep, look.GrassLight, look.Seed);
        if (look.Lake)
        {
            kit.Add("ground", kit.Surface().Ground(-70, Shore, -75, PathEnd, 28, Color.White, 3, (z0, z1) => UnderPath(look, z0, z1)), grass, isBehind: true);
            kit.Add("far_shore", kit.Surface().Ground(-70, 90, FarShore, 170, 14, Color.White, 3), grass, isBehind: true);
            var water = kit.Surface().Ground(Shore, 90, -75, FarShore, 24, Color.White, 8).Ground(-70, Shore, PathEnd, FarShore, 16, Color.White, 8);
            kit.Add("water", water, Grounds.Water(look.Name + "_water", look.Time, look.Seed), isBehind: true);
        }
        else
        {
            kit.Add("ground", kit.Surface().Ground(Floor.Left, Floor.Right, Floor.Near, Floor.Far, 28, Color.White, 3, (z0, z1) => UnderPath(look, z0, z1)), grass,
                isBehind: true);
            // Beyond it the land runs on to the foot of the painted hills, rising a little at the end: a view turned to look around
            // saw the grass stop short under the sky's haze at the field's sides.
            kit.Add("ground_far", kit.Surface().Skirt(Floor, 28, FarGround, 4, Color.White, 3), grass, isBehind: true);
        }
        var path = kit.Surface();
        for (int i = 0; i < PathSteps(look); i++)
        {
            float z0 = PathStart + i * PathStep, wobble0 = Wobble(z0), wobble1 = Wobble(z0 + PathStep);
            path.Quad(new Vector3(wobble0 - PathHalfWidth, 0.01f, z0), new Vector3(2 * PathHalfWidth, 0, 0), new Vector3(wobble1 - wobble0, 0, PathStep), Color.White,
                new Rect(0, z0 / PathStep, 1.1f, 1));
        }
        kit.Add("path", path, Grounds.Cobbles(look.Name + "_path", look.Earth, look.Stone, look.Seed));

        var scenery = kit.Surface();
        Trees(scenery, look, random);
        Verges(scenery, look, random);
        var stone = Color.FromHex(look.Stone);
        for (int i = 0; i < 26; i++)
        {
            var at = new Vector3((float)(random.NextDouble() * 2 - 1) * 16, 0, (float)random.NextDouble() * 60 - 25);
            if (!Scenery.InFightingGround(at) && MathF.Abs(at.X - Wobble(at.Z)) > 2.2f && !InWater(look, at.X, at.Z, 0.3f))
                Scenery.Rock(scenery, at, 0.2f + (float)random.NextDouble() * 0.5f, stone);
        }
        var wood = new Color(0.45f, 0.32f, 0.24f);
        if (look.Fences)
        {
            foreach (int side in new[] { -1, 1 })
            {
                for (float z = -31; z < 40 && !InWater(look, 0, z + 6, 1); z += 7)
                    Scenery.Fence(scenery, new Vector3(Wobble(z) + side * FenceOffset(z), 0, z), new Vector3(Wobble(z + 6) + side * FenceOffset(z + 6), 0, z + 6), wood);
            }
        }
        if (look.Lamps)
        {
            foreach (float z in new[] { -14f, 12f, 26f, 40f }.Where(z => !InWater(look, 0, z, 1)))
            {
                int side = z > 20 ? 1 : -1;
                var flame = Scenery.LampPost(scenery, new Vector3(Wobble(z) + side * (z < 11 ? 5.6f : 2.2f), 0, z), 2.6f, new Color(0.2f, 0.18f, 0.2f));
                lamps.Add(flame);
                kit.Halo("lamp_halo", flame, look.Time == TimeOfDay.Night ? 1.4f : 0.9f, new Color(1f, 0.7f, 0.35f, look.Time == TimeOfDay.Night ? 0.9f : 0.55f));
            }
        }
        if (look.Town)
        {
            for (int i = 0; i < 7; i++)
            {
                float x = -14 + i * 4.6f + (float)random.NextDouble();
                if (MathF.Abs(x) < 3.5f)
                    continue;
                var size = new Vector3(3 + (float)random.NextDouble() * 1.5f, 2.6f + (float)random.NextDouble() * 1.4f, 3);
                // Beside the lake, the town stands on its far shore.
                Scenery.House(scenery, new Vector3(x, 0, (look.Lake ? FarShore + 2 : 52) + (float)random.NextDouble() * 6), size,
                    new Color(0.86f, 0.78f, 0.68f), new Color(0.5f, 0.32f, 0.36f), look.Time != TimeOfDay.Noon);
            }
        }
        // Long hills close the view behind everything; beyond a lake, behind the town on its far shore. Their crests pale into the
        // air's haze, the farther the more, so that they meet the painted ridges of the sky.
        float hills = look.Lake ? 60 : 0;
        var haze = Haze(look.Time);
        var (deep, light) = (Color.FromHex(look.GrassDeep), Color.FromHex(look.GrassLight));
        var grassFar = Color.Lerp(deep, light, 0.35f);
        // They are cut into squares of their own, larger than the scenery's: cut as finely, their long triangles would fall into
        // many more squares than the trees do, each a draw when seen.
        var far = kit.Surface();
        Scenery.Hill(far, new Vector3(-30, -6, 120 + hills), 22, 55, grassFar * 0.9f, haze, 0.3f, 0.62f);
        Scenery.Hill(far, new Vector3(35, -6, 110 + hills), 19, 45, grassFar * 0.85f, haze, 0.25f, 0.55f);
        // And behind the allies, beyond the ground's end, where the path comes from.
        Scenery.Hill(far, new Vector3(0, -6, -112), 22, 55, grassFar * 0.9f, haze, 0.3f, 0.62f);
        Scenery.Hill(far, new Vector3(-42, -6, -98), 19, 45, grassFar * 0.85f, haze, 0.25f, 0.55f);
        kit.AddSpread("scenery_hills", far, HillPlot);
        if (look.Lake)
            Reeds(scenery, look, random);
        kit.AddSpread("scenery", scenery, SceneryPlot);

        var flowers = kit.Surface();
        for (int i = 0; i < 60; i++)
        {
            var at = new Vector3((float)(random.NextDouble() * 2 - 1) * 12, 0, (float)random.NextDouble() * 50 - 20);
            if (Scenery.InFightingGround(at) || MathF.Abs(at.X - Wobble(at.Z)) < 2 || InWater(look, at.X, at.Z, 0.5f))
                continue;
            uint[] petals = [0xf2a0c0, 0xfff0a0, 0xc8b0ff, 0xffffff];
            Scenery.Blob(flowers, at + new Vector3(0, 0.12f, 0), 0.12f, Color.FromHex(look.GrassDeep), Color.FromHex(petals[i % 4]));
        }
        kit.Add("flowers_opt", flowers);
        kit.Motes("motes", new Vector3(0, 1.2f, 4), new Vector3(9, 1, 12), look.Motes, look.Time == TimeOfDay.Noon ? 4 : 10);

        Light(kit, look.Time, kit.Plan, lamps, look.Name, look.Town, look.Lake ? null : Floor);
        return kit.Finish();
    }

    static void Trees(StageMesh m, FieldLook look, Random random)
    {
        for (int i = 0; i < 70; i++)
        {
            float z = (float)random.NextDouble() * 95 - 35;
            float x = (random.Next(2) == 0 ? -1 : 1) * (5.5f + (float)random.NextDouble() * 22);
            if (z > 30 && random.Next(2) == 0)
                x = (float)(random.NextDouble() * 2 - 1) * 30;
            var at = new Vector3(x, 0, z);
            if (Scenery.InFightingGround(at) || MathF.Abs(x - Wobble(z)) < 4.5f || (look.Town && z > 46 && z < 62 && MathF.Abs(x) < 18)
                || InWater(look, x, z, 1.5f))
                continue;
            float height = 4.5f + (float)random.NextDouble() * 4 + MathF.Max(0, z - 20) * 0.05f;
            var tone = look.Leaves * (0.85f + 0.3f * (float)random.NextDouble());
            Scenery.Tree(m, at, height, look.Trees, tone with { A = 1 }, random);
        }
        // Behind the allies, where the result looks back along the path, a wood closes in on it: a belt of trees that it comes out of.
        if (look.Town)
            return;
        for (int i = 0; i < 40; i++)
        {
            float z = -44 - (float)random.NextDouble() * 22, x = (float)(random.NextDouble() * 2 - 1) * 32;
            if (MathF.Abs(x - Wobble(z)) < 3.2f)
                continue;
            var tone = look.Leaves * (0.8f + 0.3f * (float)random.NextDouble());
            Scenery.Tree(m, new Vector3(x, 0, z), 7 + (float)random.NextDouble() * 4, look.Trees, tone with { A = 1 }, random);
        }
    }

    /// <summary>Tufts of reeds along the water's edge, some standing in the shallows.</summary>
    static void Reeds(StageMesh m, FieldLook look, Random random)
    {
        var stem = Color.FromHex(look.GrassDeep) * 0.85f;
        var tip = Color.FromHex(look.GrassLight) with { A = 1 };
        for (int tuft = 0; tuft < 60; tuft++)
        {
            // Along the right-hand shore, or across the end of the path, clear of the path itself.
            bool across = tuft % 3 == 0;
            float along = (float)random.NextDouble(), off = (float)random.NextDouble() * 1.8f - 0.8f;
            float x = across ? -30 + along * (Shore + 30) : Shore + off, z = across ? PathEnd + off : -30 + along * (PathEnd + 30);
            if (across && MathF.Abs(x - Wobble(z)) < 2.4f)
                continue;
            for (int blade = 0; blade < 7; blade++)
            {
                var foot = new Vector3(x + (float)(random.NextDouble() - 0.5) * 0.5f, 0, z + (float)(random.NextDouble() - 0.5) * 0.7f);
                float height = 0.6f + (float)random.NextDouble() * 0.7f;
                m.Lathe(foot, 3, stem, tip, (0, 0.025f), (height, 0));
            }
        }
    }

    /// <summary>The colour of the air far off at each time of day, as the sky's painting has it on its far ridges.</summary>
    static Color Haze(TimeOfDay time) => Color.FromHex(time switch
    {
        TimeOfDay.Noon => 0xa8c4dc,
        TimeOfDay.Evening => 0x9a6c9c,
        _ => 0x2a3058,
    });

    /// <summary>Fences keep off the fighting ground, and close in on the path beyond it.</summary>
    static float FenceOffset(float z) => z < 11 ? 5.2f : 2.5f;

    /// <summary>Low bushes and flowers line the path beyond the fighting ground, where the battle camera looks over them.</summary>
    static void Verges(StageMesh m, FieldLook look, Random random)
    {
        var leaves = look.Leaves;
        for (float z = 11.5f; z < 45 && !InWater(look, 0, z, 1.5f); z += 1.1f + (float)random.NextDouble())
        {
            foreach (int side in new[] { -1, 1 })
            {
                float x = Wobble(z) + side * (2.9f + (float)random.NextDouble() * 1.6f);
                float size = 0.35f + (float)random.NextDouble() * 0.35f;
                Scenery.Bush(m, new Vector3(x, 0, z), size, leaves, 0.2f * (float)random.NextDouble());
            }
        }
    }

    /// <summary>The path bends gently as it goes.</summary>
    static float Wobble(float z) => z < 12 ? 0 : 1.8f * MathF.Sin((z - 12) * 0.08f);

    /// <summary>The path is laid in straight steps from its start; beside a lake it runs down to the water's edge.</summary>
    const float PathStart = -40, PathStep = 3.5f;

    static int PathSteps(FieldLook look) => look.Lake ? (int)((PathEnd - PathStart) / PathStep) : 40;

    /// <summary>
    /// The part across a row of the ground, from its near to its far edge, that the path covers along the whole row, a little inside
    /// its edges so that the ground still meets them; none where the path does not run.
    /// </summary>
    internal static (float Left, float Right)? UnderPath(FieldLook look, float near, float far)
    {
        const float Inset = 0.25f;
        float end = PathStart + PathSteps(look) * PathStep;
        if (near < PathStart || far > end)
            return null;
        // The path's middle runs straight between its steps, so it is furthest to either side at a step or at an end of the row.
        float left = float.MinValue, right = float.MaxValue;
        foreach (float z in StepsBetween(near, far).Append(near).Append(far))
        {
            float middle = PathMiddle(z);
            left = MathF.Max(left, middle - PathHalfWidth + Inset);
            right = MathF.Min(right, middle + PathHalfWidth - Inset);
        }
        return left < right ? (left, right) : null;
    }

    static IEnumerable<float> StepsBetween(float near, float far)
    {
        for (float z = PathStart + MathF.Ceiling((near - PathStart) / PathStep) * PathStep; z < far; z += PathStep)
            yield return z;
    }

    /// <summary>Where the middle of the path lies across, as its straight steps lay it.</summary>
    internal static float PathMiddle(float z)
    {
        float steps = (z - PathStart) / PathStep;
        float step = MathF.Floor(steps);
        float from = PathStart + step * PathStep;
        return float.Lerp(Wobble(from), Wobble(from + PathStep), steps - step);
    }

    /// <summary>Gives the stage the sky and light map of its time of day, under that time's slot.</summary>
    internal static void Light(StageKit kit, TimeOfDay time, StagePlan plan, List<Vector3> lamps, string name, bool town, StageFloor? floor = null)
    {
        var sky = Skies.Paint(name + "_sky", time, 40 + name.Length, town);
        var map = Grounds.LightMap(name + "_lightmap", plan, time, lamps);
        kit.Sky(150, floor, sky);
        var lights = kit.Lights;
        switch (time)
        {
            case TimeOfDay.Noon:
                (lights.lightMapNoon, lights.skyNoon, lights.lightMapType) = (map, sky, LightMapType.NOON);
                break;
            case TimeOfDay.Evening:
                (lights.lightMapEvening, lights.skyEvening, lights.lightMapType) = (map, sky, LightMapType.EVENING);
                break;
            default:
                (lights.lightMapNight, lights.skyNight, lights.lightMapType) = (map, sky, LightMapType.NIGHT);
                break;
        }
    }
}
