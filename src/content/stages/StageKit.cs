namespace Lumivane.Content.Stages;

/// <summary>
/// Puts a stage together: its root with the light maps, the sky dome, and one renderer for each surface that shares a texture.
/// Parts whose names end "_opt" are the dressing that battles leave out.
/// </summary>
sealed class StageKit
{
    readonly SceneObject root;
    readonly Texture white;

    public StageKit(string name, StagePlan plan)
    {
        Plan = plan;
        root = new SceneObject(name) { Layer = 12 };
        white = Grounds.White(name + "_white");
        Lights = root.Add<LightMapModelController>();
        Under = root.Placement;
    }

    public StagePlan Plan { get; }

    public LightMapModelController Lights { get; }

    public SceneObject Root => root;

    /// <summary>What the parts added next stand under: the root, or a part of the stage with a place and size of its own.</summary>
    public Placement Under { get; set; }

    /// <summary>
    /// When set, the queues of the parts added next, before and behind: a part of the stage that another part hides from the views
    /// that show that one goes after it, so that what is hidden is never shaded.
    /// </summary>
    public (int Before, int Behind)? PartQueues { get; set; }

    /// <summary>
    /// When set, a wall of the stage, in the parts' own metres: its depth along their z and its corners across it. The parts added next
    /// lie behind it, closed off from the side before it, so that an eye there sees none of them and they cost it nothing to draw.
    /// </summary>
    public (float Depth, Vector2 Min, Vector2 Max)? HiddenBehind { get; set; }

    /// <summary>A new surface to fill; it is added when the stage is finished.</summary>
    public StageMesh Surface() => new(Plan);

    /// <param name="isBehind">For the large surfaces that the rest stands before: they are drawn after it, where it left them uncovered.</param>
    /// <param name="oneSided">Shown only from the side that its faces face, as a ceiling or a wall that views from outside look through.</param>
    public void Add(string name, StageMesh mesh, Texture? texture = null, bool cutout = false, bool isBehind = false, bool oneSided = false)
    {
        if (mesh.IsEmpty)
            return;
        var material = Material(name, texture, cutout, isBehind);
        if (oneSided)
            material.Set("_Cull", (float)Cull.Back);
        Show(new SceneObject(name, Under) { Layer = 12 }, mesh.ToMesh(name), material);
    }

    /// <summary>Scenery that stands all round: a renderer for each square of the ground plan, under one object, so that what the
    /// camera does not see is culled.</summary>
    public void AddSpread(string name, StageMesh mesh, float square)
    {
        var part = new SceneObject(name, root.Placement) { Layer = 12 };
        var material = Material(name, null, cutout: false, isBehind: false).Set("_Cull", (float)Cull.Back);
        int number = 0;
        foreach (var piece in mesh.ToMeshes(name, square))
            Show(new SceneObject($"{name}_{number++}", part.Placement) { Layer = 12 }, piece, material);
    }

    Material Material(string name, Texture? texture, bool cutout, bool isBehind)
    {
        var material = new Material(cutout ? "Stage/Lightmapped/Cutout" : "Stage/Lightmapped") { Name = name, MainTexture = texture ?? white };
        if (PartQueues is { } queues)
            material.Queue = isBehind ? queues.Behind : queues.Before;
        else if (isBehind)
            material.Queue = Queues.Opaque + 400;
        return material;
    }

    public void Sky(float radius, params Texture[] skies) => Sky(radius, null, skies);

    /// <summary>A dome of sky, which is left out of any view that only the floor fills, if the stage has one.</summary>
    public void Sky(float radius, StageFloor? floor, params Texture[] skies)
    {
        var part = new SceneObject("obj_sky", root.Placement) { Layer = 12 };
        var material = new Material("Stage/Sky") { Name = "obj_sky", MainTexture = skies[0] };
        var renderer = part.Add<SkyRenderer>();
        renderer.Mesh = new StageMesh(Plan).Dome(radius, 32, Skies.DomeBands).ToMesh("obj_sky");
        renderer.Materials = [material];
        if (floor is { } ground)
            (renderer.hasFloor, renderer.floorLeft, renderer.floorRight, renderer.floorNear, renderer.floorFar) = (true, ground.Left, ground.Right, ground.Near, ground.Far);
    }

    /// <summary>Soft light round a lamp that always faces the camera.</summary>
    public void Halo(string name, Vector3 at, float radius, Color color)
    {
        var part = new SceneObject(name, Under) { Layer = 12 };
        part.Placement.LocalPosition = at;
        var quad = new StageMesh(Plan).Quad(new Vector3(-radius, -radius, 0), new Vector3(2 * radius, 0, 0), new Vector3(0, 2 * radius, 0), color);
        Show(part, quad.ToMesh(name), new Material("Stage/Halo") { Name = name });
        part.Add<StageBillBoard>().type = StageBillBoard.BillBoardType.ALL;
    }

    /// <summary>Motes of light that drift up and fade over the stage, for ever.</summary>
    public void Motes(string name, Vector3 centre, Vector3 extents, Color color, int perSecond)
    {
        var part = new SceneObject(name, Under) { Layer = 12 };
        part.Placement.LocalPosition = centre;
        var emitter = part.Add<ParticleEmitter>();
        emitter.Materials = [ParticleEmitter.MaterialOf(Dot)];
        emitter.Loops = true;
        emitter.Streams =
        [
            new ParticleStream
            {
                Rate = perSecond, Life = (2.5f, 4.5f), Shape = BirthShape.Box, Extents = extents, Speed = (0.05f, 0.2f),
                Velocity = new Vector3(0, 0.15f, 0), Size = (0.05f, 0.11f), Color = color, Glow = 1,
            },
        ];
    }

    void Show(SceneObject part, Mesh mesh, Material material)
    {
        MeshRenderer renderer;
        if (HiddenBehind is { } wall)
        {
            var hidden = part.Add<OpeningViewRenderer>();
            (hidden.wallDepth, hidden.wallMin, hidden.wallMax, hidden.isClosed) = (wall.Depth, wall.Min, wall.Max, true);
            renderer = hidden;
        }
        else
            renderer = part.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = [material];
    }

    static readonly Texture Dot = DotTexture();

    static Texture DotTexture()
    {
        const int size = 32;
        var map = new PixelMap(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                byte value = (byte)(Maths.Clamp01(MathF.Pow(Math.Max(0, 1 - d), 1.8f)) * 255);
                map.Bytes.AsSpan((y * size + x) * 4, 4).Fill(value);
            }
        }
        return new Texture(map) { Name = "stage_mote" };
    }

    public SceneObject Finish() => root;
}
