using Lumivane.Content.Stages;

namespace Lumivane.Content.Props;

/// <summary>The drop models: a box of planks with metal bands, lid and lock, and a thick coin with a crescent on each face.</summary>
static class DropProps
{
    const float _WIDTH = 0.8f, _DEPTH = 0.56f, _BASE = 0.38f, _LID = 0.2f;
    static readonly StagePlan Plan = new(2, Vector2.Zero);

    public static SceneObject Box(string name, Color metal, Color wood, bool rainbow)
    {
        var (root, body) = Frame(name);
        var planks = new StageMesh(Plan);
        Block(planks, new Vector3(0, 0, 0), new Vector3(_WIDTH, _BASE, _DEPTH), wood);
        Block(planks, new Vector3(0, _BASE, 0), new Vector3(_WIDTH, _LID, _DEPTH), wood * 1.1f);
        var trim = new StageMesh(Plan);
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * _WIDTH * 0.36f;
            var colour = rainbow ? Hue(i / 3f) : metal;
            Block(trim, new Vector3(x, -0.005f, 0), new Vector3(0.07f, _BASE + _LID + 0.01f, _DEPTH + 0.02f), colour);
        }
        var rim = rainbow ? Hue(0.55f) : metal;
        Block(trim, new Vector3(0, _BASE - 0.015f, 0), new Vector3(_WIDTH + 0.02f, 0.03f, _DEPTH + 0.02f), rim * 0.9f);
        // The lock faces the player's side, which the battle turns the model towards.
        Block(trim, new Vector3(0, _BASE - 0.08f, _DEPTH / 2 + 0.015f), new Vector3(0.1f, 0.12f, 0.03f), rainbow ? Hue(0.15f) : metal * 1.1f);
        Show(body, "obj_box", planks.ToMesh(name + "_planks"));
        Show(body, "obj_trim", trim.ToMesh(name + "_trim"));
        if (rainbow)
            Show(body, "obj_glow", Crown(new Vector3(0, _BASE + _LID + 0.02f, 0)).ToMesh(name + "_glow"));
        return root;
    }

    public static SceneObject Coin(string name)
    {
        var (root, body) = Frame(name);
        var face = new SceneObject("coin", body.Placement) { Layer = 12 };
        // The coin stands on its edge: its round faces look along z.
        face.Placement.LocalPosition = new Vector3(0, 0.28f, 0);
        face.Placement.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var gold = new Color(1f, 0.84f, 0.32f);
        var mesh = new StageMesh(Plan).Lathe(new Vector3(0, -0.04f, 0), 24, gold * 0.75f, gold, (0, 0), (0, 0.25f), (0.08f, 0.25f), (0.08f, 0));
        foreach (float side in new[] { 0.085f, -0.005f })
        {
            // A crescent in relief on both faces, as two stacked discs offset from each other.
            mesh.Lathe(new Vector3(-0.03f, side - 0.04f, 0), 20, new Color(1f, 0.95f, 0.7f), new Color(1f, 0.95f, 0.7f), (0, 0.13f), (0.005f, 0.13f), (0.005f, 0));
            mesh.Lathe(new Vector3(0.02f, side - 0.035f, 0.01f), 20, gold * 0.9f, gold * 0.9f, (0, 0.11f), (0.006f, 0.11f), (0.006f, 0));
        }
        Show(face, "obj_coin", mesh.ToMesh(name + "_coin"));
        return root;
    }

    /// <summary>The model's root with its animator and the "body" that the landing moves.</summary>
    static (SceneObject Root, SceneObject Body) Frame(string name)
    {
        var root = new SceneObject(name) { Layer = 12 };
        var body = new SceneObject("body", root.Placement) { Layer = 12 };
        root.Add<Animator>().Graph = new AnimatorGraph(name, new AnimatorLayer("Base", [new AnimatorState("Rest"), new AnimatorState("Drop", Landing())]));
        return (root, body);
    }

    /// <summary>Falls from above the fallen one's head, bounces once and settles, turning a little to show its side.</summary>
    static MotionClip Landing() => new("Drop",
    [
        ClipTrack.Of("body", Keyed.Position, KeyBlend.Eased,
            (0, new Vector3(0, 2.4f, 0)), (0.3f, new Vector3(0, 0, 0)), (0.42f, new Vector3(0, 0.28f, 0)), (0.54f, Vector3.Zero), (0.6f, new Vector3(0, 0.05f, 0)), (0.66f, Vector3.Zero)),
        ClipTrack.Of("body", KeyBlend.Eased,
            (0, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -1.4f)), (0.3f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.3f)), (0.66f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.35f))),
        ClipTrack.Of("body", Keyed.Scale, KeyBlend.Eased,
            (0, new Vector3(0.7f)), (0.3f, new Vector3(1.12f, 0.86f, 1.12f)), (0.42f, new Vector3(0.96f, 1.06f, 0.96f)), (0.66f, Vector3.One)),
    ]);

    /// <summary>A box whose faces are shaded as if lit from above and in front.</summary>
    static void Block(StageMesh mesh, Vector3 foot, Vector3 size, Color colour)
    {
        var (x, y, z) = (new Vector3(size.X, 0, 0), new Vector3(0, size.Y, 0), new Vector3(0, 0, size.Z));
        var a = foot - x / 2 - z / 2;
        mesh.Quad(a, x, y, colour * 0.95f);
        mesh.Quad(a + x + z, -x, y, colour * 0.7f);
        mesh.Quad(a + z, -z, y, colour * 0.8f);
        mesh.Quad(a + x, z, y, colour * 0.85f);
        mesh.Quad(a + y, x, z, colour * 1.15f);
        mesh.Quad(a, z, x, colour * 0.5f);
    }

    /// <summary>Points of light standing over a rainbow box's lid.</summary>
    static StageMesh Crown(Vector3 at)
    {
        var mesh = new StageMesh(Plan);
        for (int i = 0; i < 5; i++)
        {
            float angle = i * MathF.Tau / 5;
            var foot = at + new Vector3(MathF.Sin(angle) * 0.18f, 0, MathF.Cos(angle) * 0.12f);
            mesh.Lathe(foot, 6, Hue(i / 5f), Color.White, (0, 0.03f), (0.09f, 0.012f), (0.12f, 0));
        }
        return mesh;
    }

    /// <summary>A light colour of the hue h (0 to 1, round from red).</summary>
    internal static Color Hue(float h)
    {
        float r = Math.Clamp(MathF.Abs(h * 6 - 3) - 1, 0, 1), g = Math.Clamp(2 - MathF.Abs(h * 6 - 2), 0, 1), b = Math.Clamp(2 - MathF.Abs(h * 6 - 4), 0, 1);
        return new Color(0.45f + 0.55f * r, 0.45f + 0.55f * g, 0.45f + 0.55f * b);
    }

    static void Show(SceneObject part, string name, Mesh mesh)
    {
        var holder = part.Name == name ? part : new SceneObject(name, part.Placement) { Layer = 12 };
        var renderer = holder.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = [new Material("Engine/Solid") { Name = name, MainTexture = Texture.White }];
    }
}
