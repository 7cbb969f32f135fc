using Home;
using Lumivane.Content.Stages;
using Look = Home.CurtainChanger.CurtainType;
using EngineMesh = Lumivane.Engine.Rendering.Mesh;

namespace Lumivane.Content.Props;

/// <summary>
/// The stage curtain: two pleated panels of cloth hung from a brass rail over a round dais. Each panel hangs from a bone at its outer
/// end, and the motions gather a panel by scaling its bone across, so an open curtain stands bunched at both sides and a closed one
/// meets in the middle. The sides curve back, so that a closed curtain wraps the keeper who stands on the dais; a braid of the shared
/// live rainbow runs along the rail.
/// </summary>
static class CurtainModel
{
    public const float WIDTH = 1.8f, HEIGHT = 2.3f, GATHERED = 0.2f;
    const float _WRAP = 0.34f, _PLEAT = 0.035f, _DROP = 3.2f;
    const int _COLUMNS = 48, _ROWS = 10, _PLEATS = 8, _LAYER = 12;
    static readonly StagePlan Plan = new(2, Vector2.Zero);
    static readonly ShaderKey CullMode = new("_Cull");

    /// <summary>The curtain, its cloth and rail standing <paramref name="front"/> metres before the dais's middle.</summary>
    public static SceneObject Build(string name, float front = 0)
    {
        var root = new SceneObject(name) { Layer = _LAYER };
        var controller = root.Add<CurtainController>();
        var changer = root.Add<CurtainChanger>();
        var stencil = root.Add<CurtainRainbowStencil>();

        var curtain = new SceneObject("curtain", root.Placement) { Layer = _LAYER };
        var left = new SceneObject("left", curtain.Placement) { Layer = _LAYER }.Placement;
        var right = new SceneObject("right", curtain.Placement) { Layer = _LAYER }.Placement;
        left.LocalPosition = new Vector3(-WIDTH / 2, 0, front + Wrap(-WIDTH / 2));
        right.LocalPosition = new Vector3(WIDTH / 2, 0, front + Wrap(WIDTH / 2));
        var cloth = new SceneObject("cloth", curtain.Placement) { Layer = _LAYER }.Add<SkinRenderer>();
        cloth.Mesh = Cloth(name, front);
        cloth.Materials = [new Material("Home/CurtainCloth") { Name = name + "_cloth" }];
        cloth.BindTo(left, right);
        cloth.LocalBounds = new Bounds(new Vector3(0, HEIGHT / 2, front - _WRAP / 2), new Vector3(WIDTH + 0.2f, HEIGHT + 0.2f, _WRAP + 0.3f));
        // Open until a motion closes it: the panels stand gathered at the rail's ends.
        left.LocalScale = right.LocalScale = new Vector3(GATHERED, 1, 1);

        var brass = new Color(0.78f, 0.6f, 0.3f);
        var rail = new StageMesh(Plan);
        rail.Box(new Vector3(0, HEIGHT, 0.02f), new Vector3(WIDTH + 0.16f, 0.09f, 0.07f), brass);
        foreach (float side in new[] { -1f, 1f })
            rail.Lathe(new Vector3(side * (WIDTH / 2 + 0.1f), HEIGHT - 0.005f, 0.02f), 8, brass * 0.8f, brass * 1.2f, (0, 0.05f), (0.05f, 0.06f), (0.1f, 0));
        Show(curtain, "obj_rail", rail.ToMesh(name + "_rail")).Placement.LocalPosition = new Vector3(0, 0, front);
        var braid = Show(curtain, "obj_rainbow", Braid(name));
        braid.Placement.LocalPosition = new Vector3(0, 0, front);

        var stand = new SceneObject("base", root.Placement) { Layer = _LAYER };
        var wood = new Color(0.42f, 0.22f, 0.16f);
        var dais = new StageMesh(Plan).Lathe(new Vector3(0, 0, -0.1f), 32, wood * 0.6f, wood, (0, 0.98f), (0.05f, 0.98f), (0.07f, 0.94f), (0.07f, 0));
        dais.Lathe(new Vector3(0, 0.07f, -0.1f), 32, brass, brass * 1.1f, (0, 0.95f), (0.012f, 0.95f), (0.012f, 0.9f));
        Show(stand, "obj_dais", dais.ToMesh(name + "_dais"));

        root.Add<Animator>().Graph = Motions(name);
        controller._curtainPart = curtain;
        controller._basePart = stand;
        changer.curtainRenderer = cloth;
        (changer.normal, changer.silver, changer.gold, changer.white, changer.rainbow) =
            (LookOf(Velvet), LookOf(Silver), LookOf(Gold), LookOf(White), LookOf(Rainbow));
        (changer.from, changer.to, changer.range) = (Look.NORMAL, Look.NORMAL, 0);
        stencil._rainbowCanvasPref = Elsewhere.BuiltIn<Template>(CurtainRainbowLayout.CANVAS_PATH);
        stencil._rainbowCameraPref = Elsewhere.BuiltIn<Template>(CurtainRainbowLayout.CAMERA_PATH);
        stencil._rainbowStencil = braid;
        return root;
    }

    /// <summary>How far back the curtain stands at a place across it: not at all in the middle, <see cref="_WRAP"/> at its ends.</summary>
    static float Wrap(float x) => -_WRAP * (2 * x / WIDTH) * (2 * x / WIDTH);

    /// <summary>Both panels in one mesh, each vertex on the bone of its panel; the pleats run down and deepen towards the hem.</summary>
    static EngineMesh Cloth(string name, float front)
    {
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var bones = new List<Vector4>();
        var indices = new List<int>();
        for (int panel = 0; panel < 2; panel++)
        {
            int first = positions.Count;
            for (int row = 0; row <= _ROWS; row++)
            {
                float v = row / (float)_ROWS;
                for (int column = 0; column <= _COLUMNS; column++)
                {
                    float u = column / (float)_COLUMNS;
                    float x = (panel == 0 ? u - 1 : u) * WIDTH / 2;
                    float pleat = _PLEAT * (0.6f + 0.4f * (1 - v)) * MathF.Sin(u * _PLEATS * MathF.Tau);
                    positions.Add(new Vector3(x, v * HEIGHT, front + Wrap(x) + pleat));
                    uvs.Add(new Vector2(panel * 0.5f + u * 0.5f, v));
                    bones.Add(new Vector4(panel, 0, 0, 0));
                }
            }
            for (int row = 0; row < _ROWS; row++)
            {
                for (int column = 0; column < _COLUMNS; column++)
                {
                    int a = first + row * (_COLUMNS + 1) + column, b = a + 1, c = a + _COLUMNS + 1, d = c + 1;
                    indices.AddRange([a, c, b, b, c, d]);
                }
            }
        }
        var mesh = new EngineMesh
        {
            Name = name + "_cloth",
            Positions = positions.ToArray(),
            Uvs = uvs.ToArray(),
            Normals = Normals(positions),
            Colors = Enumerable.Repeat(Color.White, positions.Count).ToArray(),
            BoneIndices = bones.ToArray(),
            BoneWeights = Enumerable.Repeat(new Vector4(1, 0, 0, 0), positions.Count).ToArray(),
            Indices = indices.ToArray(),
        };
        return mesh;
    }

    /// <summary>Each vertex's normal from its neighbours across and up the grid, facing the front.</summary>
    static Vector3[] Normals(List<Vector3> positions)
    {
        var normals = new Vector3[positions.Count];
        int perRow = _COLUMNS + 1, perPanel = perRow * (_ROWS + 1);
        for (int i = 0; i < positions.Count; i++)
        {
            int local = i % perPanel, column = local % perRow, row = local / perRow, panel = i - local;
            var across = positions[panel + row * perRow + Math.Min(column + 1, _COLUMNS)] - positions[panel + row * perRow + Math.Max(column - 1, 0)];
            var up = positions[panel + Math.Min(row + 1, _ROWS) * perRow + column] - positions[panel + Math.Max(row - 1, 0) * perRow + column];
            normals[i] = Vector3.Normalize(Vector3.Cross(across, up));
        }
        return normals;
    }

    /// <summary>A ribbon on the rail's front whose texture the rainbow stencil replaces with the live rainbow, repeated along it.</summary>
    static EngineMesh Braid(string name)
    {
        float half = WIDTH / 2 + 0.06f, y = HEIGHT + 0.015f, z = 0.06f, h = 0.05f;
        return new EngineMesh
        {
            Name = name + "_rainbow",
            Positions = new Vector3[] { new(-half, y, z), new(half, y, z), new(-half, y + h, z), new(half, y + h, z) },
            Normals = Enumerable.Repeat(Vector3.UnitZ, 4).ToArray(),
            Uvs = new Vector2[] { new(0, 0), new(3, 0), new(0, 1), new(3, 1) },
            Colors = Enumerable.Repeat(Color.White, 4).ToArray(),
            Indices = new[] { 0, 2, 1, 1, 2, 3 },
        };
    }

    /// <summary>
    /// The states of the curtain. Dressing closes the panels and opens them again; a draw lowers the closed curtain from above, the
    /// special draw more slowly and swaying, the multiple draw quickly.
    /// </summary>
    static AnimatorGraph Motions(string name)
    {
        var open = new Vector3(GATHERED, 1, 1);
        ClipTrack Panels(string side, params (float Time, Vector3 Scale)[] keys) => ClipTrack.Of("curtain/" + side, Keyed.Scale, KeyBlend.Eased, keys);
        MotionClip Gather(string clip, Vector3 from, Vector3 to, float seconds) =>
            new(clip, [Panels("left", (0, from), (seconds, to)), Panels("right", (0, from), (seconds, to))]);
        MotionClip Lower(string clip, float seconds, float sway)
        {
            var hung = Vector3.Zero;
            return new(clip,
            [
                Panels("left", (0, Vector3.One), (seconds, Vector3.One)),
                Panels("right", (0, Vector3.One), (seconds, Vector3.One)),
                ClipTrack.Of("curtain", Keyed.Position, KeyBlend.Eased,
                    (0, new Vector3(0, _DROP, 0)), (seconds, hung), (seconds + 0.12f, new Vector3(0, 0.06f, 0)), (seconds + 0.24f, hung)),
                ClipTrack.Of("curtain", KeyBlend.Eased,
                    (0, Quaternion.Identity), (seconds, Quaternion.CreateFromAxisAngle(Vector3.UnitX, sway)),
                    (seconds + 0.3f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -sway / 2)), (seconds + 0.6f, Quaternion.Identity)),
            ]);
        }
        return AnimatorGraph.Of(name,
            new AnimatorState("Rest"),
            // A change of dress is quick: the panels meet in 0.4 s and part in 0.45 s, so that the new dress shows within a second.
            new AnimatorState("DressChangeIn", Gather("DressChangeIn", open, Vector3.One, 0.4f)).Then("DressChangeOut"),
            new AnimatorState("DressChangeOut", Gather("DressChangeOut", Vector3.One, open, 0.45f)),
            new AnimatorState("GachaOnce", Lower("GachaOnce", 0.6f, 0.05f)),
            new AnimatorState("GachaSpecial", Lower("GachaSpecial", 1.2f, 0.09f)),
            new AnimatorState("GachaMultipleIn", Lower("GachaMultipleIn", 0.35f, 0.03f)));
    }

    // The five looks of the cloth: its weave, the picture it reflects, how much of it, and the light along its folds.
    static readonly LookSpec Velvet = new(new Color(0.55f, 0.07f, 0.12f), new Color(0.9f, 0.45f, 0.4f), 0.05f, 0.25f, new Color(0.6f, 0.15f, 0.2f), new Color(0.18f, 0.02f, 0.05f));
    static readonly LookSpec Silver = new(new Color(0.72f, 0.76f, 0.84f), new Color(1f, 1f, 1f), 0.18f, 0.7f, new Color(0.8f, 0.9f, 1f), new Color(0.25f, 0.28f, 0.36f));
    static readonly LookSpec Gold = new(new Color(0.86f, 0.64f, 0.22f), new Color(1f, 0.92f, 0.6f), 0.22f, 0.75f, new Color(1f, 0.85f, 0.45f), new Color(0.36f, 0.22f, 0.05f));
    static readonly LookSpec White = new(new Color(1f, 1f, 1f), new Color(1f, 1f, 1f), 0.35f, 0f, new Color(1f, 1f, 1f), new Color(0.85f, 0.85f, 0.9f));
    static readonly LookSpec Rainbow = new(Color.White, new Color(1f, 1f, 1f), 0.2f, 0.5f, new Color(1f, 0.95f, 1f), new Color(0.3f, 0.2f, 0.4f)) { Hues = true };

    sealed record LookSpec(Color Weave, Color Shine, float Add, float Mul, Color Rim, Color Outline)
    {
        public bool Hues { get; init; }
    }

    static CurtainChanger.Resource LookOf(LookSpec look) => new()
    {
        texture = WeaveTexture(look),
        sphere = ShineTexture(look.Shine),
        sphereAdd = look.Add,
        sphereMul = look.Mul,
        rim = look.Rim,
        outline = look.Outline,
        color = Color.White,
    };

    /// <summary>The cloth's texture: fine threads across it and a soft shade down each pleat; the rainbow's runs through the hues.</summary>
    static Texture WeaveTexture(LookSpec look)
    {
        const int size = 64;
        var map = new PixelMap(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float thread = 0.92f + 0.08f * ((x + y) % 4 < 2 ? 1 : 0);
                var colour = look.Hues ? DropProps.Hue(x / (float)size * 2 % 1) : look.Weave;
                Write(map, x, y, colour * thread);
            }
        }
        return new Texture(map) { Name = "curtain_weave", Wrap = TextureWrap.Repeat };
    }

    /// <summary>The picture that the cloth reflects, by the way it faces: a bright window up and to the left, dark round the rim.</summary>
    static Texture ShineTexture(Color shine)
    {
        const int size = 32;
        var map = new PixelMap(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2(x, y) / (size - 1) * 2 - Vector2.One;
                float glow = MathF.Max(0, 1 - Vector2.Distance(p, new Vector2(-0.35f, -0.4f)) * 1.4f);
                float body = MathF.Max(0, 1 - p.Length()) * 0.35f;
                Write(map, x, y, shine * MathF.Min(1, glow * glow + body));
            }
        }
        return new Texture(map) { Name = "curtain_shine" };
    }

    static void Write(PixelMap map, int x, int y, Color colour)
    {
        int at = (y * map.Width + x) * 4;
        map.Bytes[at] = (byte)(Math.Clamp(colour.R, 0, 1) * 255);
        map.Bytes[at + 1] = (byte)(Math.Clamp(colour.G, 0, 1) * 255);
        map.Bytes[at + 2] = (byte)(Math.Clamp(colour.B, 0, 1) * 255);
        map.Bytes[at + 3] = 255;
    }

    static MeshRenderer Show(SceneObject part, string name, EngineMesh mesh)
    {
        var renderer = new SceneObject(name, part.Placement) { Layer = _LAYER }.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        // Seen from any side: the dais from above, the braid from wherever the camera stands.
        renderer.Materials = [new Material("Engine/Solid") { Name = name, MainTexture = Texture.White }.Set(CullMode, 0)];
        return renderer;
    }
}
