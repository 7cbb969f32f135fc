using SkiaSharp;

namespace Lumivane.Content.Stages;

/// <summary>
/// The keepers' hall: the keeper's room, with boards, a plastered wall with timber below, shelves of books, a window on the town,
/// curtains, bunting and lanterns, and behind its back wall the hall's great room, furnished alike but larger, where the keepers
/// stand on their arc for a new Warden to choose from. The centre of the room stands at (0, 0, -1.14), facing the camera at +Z; the
/// view through each window is its sky.
/// </summary>
static class Room
{
    public const string Name = "bg_1510_piroti";
    const float Front = 2.5f, Side = 2.6f, Top = 3.1f;

    /// <summary>
    /// The room's back wall, and the great room's in its own metres. The room's stands a little before the nearest of the cameras that
    /// look into the great room (2.7 m before the keepers in front, at -5.7): the lens's near plane cuts away what of the room is
    /// left behind them, its window's view too.
    /// </summary>
    const float RoomWall = -2.9f, GreatRoomWall = -3.2f;

    /// <summary>
    /// Where the great room stands and how much larger than the room it is: the keepers' arc, from (2, 0, -5.7) round to (-3, 0, -5.7)
    /// and 9.4 deep at its middle, lies inside it, its back wall about a metre behind the farthest of them and its side walls clear of the
    /// outer two; a little to the side, so that the lantern over its window hangs wholly out of the first keeper's view.
    /// </summary>
    public static readonly Vector3 GreatRoomPosition = new(-0.75f, 0, -6.7f);

    public const float GreatRoomScale = 1.15f;

    /// <summary>The name of the great room's part of the stage; the names of its pieces start with it.</summary>
    public const string GreatRoom = "great_room";

    /// <summary>How much of a lamp's light each lantern gives at night, and over how many square metres its pool spreads.</summary>
    internal const float NightLampShare = 0.45f, NightLampSpread = 4;

    static readonly Rect WindowHole = new(0.35f, 0.95f, 1.35f, 1.55f);
    static readonly Color Timber = new(0.48f, 0.3f, 0.22f);

    /// <summary>The painting on the right wall: where its canvas stands, its near edge and bottom, and its size along and up the wall.</summary>
    static readonly (float X, float Y, float Z, float Width, float Height) Painting = (Side - 0.03f, 1.25f, 0.45f, 1.5f, 0.9f);

    public static SceneObject Build()
    {
        var plan = new StagePlan(4, new Vector2(0, -1));
        var kit = new StageKit(Name, plan);
        var (wallTexture, boards) = (PaintWall(), Grounds.Boards(Name + "_boards", 0x8a5a40, 21));
        var skies = new[] { TimeOfDay.Noon, TimeOfDay.Evening, TimeOfDay.Night }.Select(time => Skies.Paint($"{Name}_sky_{time}".ToLowerInvariant(), time, 7, true)).ToArray();

        var lamps = Furnished(kit, "", RoomWall, isGreat: false, wallTexture, boards, skies[1]);
        // The great room is drawn after the room, whose back wall hides it from every view inside the room.
        var great = new SceneObject(GreatRoom, kit.Root.Placement) { Layer = 12 };
        great.Placement.LocalPosition = GreatRoomPosition;
        great.Placement.LocalScale = new Vector3(GreatRoomScale);
        // Seen from before the room's back wall, it is not drawn at all.
        static Vector2 InGreatRoom(Vector2 at) => (at - new Vector2(GreatRoomPosition.X, GreatRoomPosition.Y)) / GreatRoomScale;
        (kit.Under, kit.PartQueues) = (great.Placement, (Queues.Opaque + 410, Queues.Opaque + 420));
        kit.HiddenBehind = ((RoomWall - GreatRoomPosition.Z) / GreatRoomScale, InGreatRoom(new Vector2(-Side, 0)), InGreatRoom(new Vector2(Side, Top)));
        Furnished(kit, GreatRoom + "_", GreatRoomWall, isGreat: true, wallTexture, boards, skies[1]);
        (kit.Under, kit.PartQueues, kit.HiddenBehind) = (kit.Root.Placement, null, null);

        // The views through the two windows: the town's sky at each time of day, painted round the horizon. They are one renderer,
        // the stage's sky, cut to the room's window where an eye in the room looks through it; the great room's lies far behind the
        // room's, which covers it there.
        var (wx0, wy0) = (WindowHole.X, WindowHole.Y);
        var view = new SceneObject("obj_sky", kit.Root.Placement) { Layer = 12 };
        var quads = new StageMesh(plan);
        void Sky(Vector3 origin, float scale, float wall, float behind) =>
            quads.Quad(origin + scale * new Vector3(wx0 - 0.2f, wy0 - 0.2f, wall - behind), scale * new Vector3(WindowHole.Width + 0.4f, 0, 0),
                scale * new Vector3(0, WindowHole.Height + 0.4f, 0), Color.White, new Rect(0.42f, 0.06f, 0.16f, 0.5f));
        Sky(Vector3.Zero, 1, RoomWall, 0.1f);
        Sky(GreatRoomPosition, GreatRoomScale, GreatRoomWall, 0.4f);
        var renderer = view.Add<OpeningViewRenderer>();
        renderer.Mesh = quads.ToMesh("obj_sky");
        (renderer.wallDepth, renderer.wallMin, renderer.wallMax) = (RoomWall, new Vector2(-Side, 0), new Vector2(Side, Top));
        (renderer.openingMin, renderer.openingMax) = (new Vector2(wx0, wy0), new Vector2(WindowHole.X + WindowHole.Width, WindowHole.Y + WindowHole.Height));
        renderer.Materials = [new Material("Stage/Sky") { Name = "obj_sky", MainTexture = skies[0] }];

        var lights = kit.Lights;
        var tint = new Color(0.8f, 0.76f, 0.74f);
        (lights.lightMapNoon, lights.skyNoon) = (Grounds.LightMap(Name + "_noon", plan, TimeOfDay.Noon, [], tint), skies[0]);
        (lights.lightMapEvening, lights.skyEvening) = (Grounds.LightMap(Name + "_evening", plan, TimeOfDay.Evening, [], tint), skies[1]);
        // The three lanterns hang within two metres of each other, so each lights its own pool: at the courtyard's reach they lit the
        // whole room at night twice as bright as noon, and the walls, curtains and floor went to bare flat colour.
        (lights.lightMapNight, lights.skyNight) = (Grounds.LightMap(Name + "_night", plan, TimeOfDay.Night, lamps, tint, NightLampShare, NightLampSpread), skies[2]);
        return kit.Finish();
    }

    /// <summary>
    /// A room's floor, walls, ceiling and furniture, its bunting, lanterns and dust, and the painting on its right wall, in the
    /// stage's metres under what the kit adds to, each part's name after <paramref name="prefix"/>. The great room has no fourth wall
    /// with its door, which only views turned round inside the room come to. Answers where the lanterns hang.
    /// </summary>
    static List<Vector3> Furnished(StageKit kit, string prefix, float back, bool isGreat, Texture wallTexture, Texture boards, Texture evening)
    {
        var random = new Random(21);
        kit.Add(prefix + "floor", kit.Surface().Ground(Side, back, Front, 6, Color.White, 1.6f), boards, isBehind: true);
        var wall = kit.Surface();
        float u(float x) => (x + Side) / (2 * Side);
        float v(float y) => y / Top;
        void Panel(float x0, float y0, float x1, float y1) =>
            wall.Quad(new Vector3(x0, y0, back), new Vector3(x1 - x0, 0, 0), new Vector3(0, y1 - y0, 0), Color.White, new Rect(u(x0), v(y0), u(x1) - u(x0), v(y1) - v(y0)));
        var (wx0, wy0, wx1, wy1) = (WindowHole.X, WindowHole.Y, WindowHole.X + WindowHole.Width, WindowHole.Y + WindowHole.Height);
        Panel(-Side, 0, wx0, Top);
        Panel(wx1, 0, Side, Top);
        Panel(wx0, 0, wx1, wy0);
        Panel(wx0, wy1, wx1, Top);
        // The side walls take the painting at about the back wall's scale: a third of it drawn out along them smeared its planks into a
        // blur that a view turned to the side filled with.
        foreach (int side in new[] { -1, 1 })
            wall.Quad(new Vector3(side * Side, 0, Front), new Vector3(0, 0, back - Front), new Vector3(0, Top, 0), new Color(0.85f, 0.8f, 0.82f), new Rect(0, 0, 1, 1));
        kit.Add(prefix + "wall", wall, wallTexture, isBehind: true);
        if (!isGreat)
        {
            // The wall behind the story's camera, which a view turned to look around comes to; seen only from inside, so that a
            // camera standing outside the room still looks in.
            var enclosure = kit.Surface();
            enclosure.Quad(new Vector3(-Side, 0, Front), new Vector3(2 * Side, 0, 0), new Vector3(0, Top, 0), Color.White, new Rect(0, 0, 1, 1));
            kit.Add(prefix + "wall_front", enclosure, wallTexture, isBehind: true, oneSided: true);
        }
        // The ceiling, seen only from inside too.
        var ceiling = kit.Surface();
        ceiling.Quad(new Vector3(-Side, Top, back), new Vector3(0, 0, Front - back), new Vector3(2 * Side, 0, 0), Timber * 0.55f);
        kit.Add(prefix + "ceiling", ceiling, isBehind: true, oneSided: true);
        var beams = kit.Surface();
        for (float z = back + 1.4f; z < Front; z += 1.4f)
            beams.Box(new Vector3(0, Top - 0.15f, z), new Vector3(2 * Side, 0.15f, 0.22f), Timber * 0.75f);
        kit.Add(prefix + "ceiling_beams", beams);

        var furniture = kit.Surface();
        Furnish(furniture, random, back, out var lamps);
        FurnishAround(furniture, random);
        kit.Add(prefix + "furniture", furniture);
        if (!isGreat)
        {
            // The door and the cloak on the fourth wall, like the wall itself, are seen only from inside: a camera standing outside the
            // room, as the dressing room's does, looked at the back of the door in place of the keeper in front of it.
            var door = kit.Surface();
            Door(door);
            kit.Add(prefix + "door", door, oneSided: true);
        }

        var bunting = kit.Surface();
        uint[] flags = [0x9a3f48, 0x3f6a78, 0xd0a050, 0x5a7a50];
        for (int i = 0; i < 12; i++)
        {
            float t0 = i / 12f, t1 = (i + 0.8f) / 12f;
            Vector3 Cord(float t) => new(float.Lerp(-2.2f, 2.2f, t), 2.75f - 0.22f * MathF.Sin(t * MathF.PI), back + 0.9f);
            bunting.Quad(Cord(t0), Cord(t1) - Cord(t0), new Vector3(0, -0.001f, 0), Timber * 0.6f);
            var a = Cord(t0);
            var b = Cord(t1);
            bunting.Quad(a, b - a, (a + b) / 2 - new Vector3(0, 0.2f, 0) - a - (b - a) / 2, Color.FromHex(flags[i % 4]));
        }
        kit.Add(prefix + "bunting_opt", bunting);

        foreach (var flame in lamps)
            kit.Halo("lantern_halo", flame, 0.55f, new Color(1f, 0.68f, 0.3f, 0.75f));
        kit.Motes("dust", new Vector3(0.8f, 1.6f, back + 1.2f), new Vector3(1.2f, 0.8f, 0.8f), new Color(1f, 0.9f, 0.6f, 0.6f), 5);

        // The painting on the right wall shows the town on its hills at evening, out of the evening's sky.
        var canvas = kit.Surface().Quad(new Vector3(Painting.X, Painting.Y, Painting.Z), new Vector3(0, 0, Painting.Width), new Vector3(0, Painting.Height, 0),
            Color.White, new Rect(0.36f, 0.08f, 0.3f, 0.36f));
        kit.Add(prefix + "painting", canvas, evening);
        return lamps;
    }

    static void Furnish(StageMesh m, Random random, float back, out List<Vector3> lamps)
    {
        // Window frame, sill and cross bars.
        var (wx0, wy0, wx1, wy1) = (WindowHole.X, WindowHole.Y, WindowHole.X + WindowHole.Width, WindowHole.Y + WindowHole.Height);
        float mid = (wx0 + wx1) / 2;
        m.Box(new Vector3(mid, wy0 - 0.06f, back + 0.08f), new Vector3(WindowHole.Width + 0.3f, 0.08f, 0.25f), Timber * 1.15f);
        m.Box(new Vector3(mid, wy1, back + 0.04f), new Vector3(WindowHole.Width + 0.2f, 0.1f, 0.1f), Timber);
        foreach (float x in new[] { wx0, mid, wx1 })
            m.Box(new Vector3(x, wy0, back + 0.04f), new Vector3(0.07f, WindowHole.Height, 0.08f), Timber);
        m.Box(new Vector3(mid, (wy0 + wy1) / 2, back + 0.04f), new Vector3(WindowHole.Width, 0.05f, 0.06f), Timber);
        // Curtains either side of the window.
        foreach (float x in new[] { wx0 - 0.22f, wx1 + 0.22f })
        {
            for (int fold = 0; fold < 4; fold++)
            {
                float fx = x - 0.16f + fold * 0.1f;
                m.Quad(new Vector3(fx, 0.9f, back + 0.16f + (fold % 2) * 0.04f), new Vector3(0.1f, 0, 0), new Vector3(0, wy1 + 0.25f - 0.9f, 0), new Color(0.66f, 0.24f, 0.28f) * (fold % 2 == 0 ? 1 : 0.82f));
            }
        }
        // Shelves of books on the left.
        uint[] bindings = [0x9a3f48, 0x3f6a78, 0xd0a050, 0x5a7a50, 0x584878, 0xe0cfa8];
        foreach (float y in new[] { 0.9f, 1.4f, 1.9f, 2.4f })
        {
            m.Box(new Vector3(-1.55f, y, back + 0.17f), new Vector3(1.5f, 0.04f, 0.34f), Timber * 1.1f);
            for (float x = -2.25f; x < -0.85f; x += 0.05f + (float)random.NextDouble() * 0.02f)
            {
                if (random.Next(9) == 0)
                {
                    x += 0.08f;
                    continue;
                }
                float tall = 0.24f + (float)random.NextDouble() * 0.14f;
                m.Box(new Vector3(x, y + 0.02f, back + 0.17f), new Vector3(0.045f, tall, 0.24f), Color.FromHex(bindings[random.Next(6)]) * 0.9f);
            }
        }
        foreach (float x in new[] { -2.32f, -0.78f })
            m.Box(new Vector3(x, 0, back + 0.17f), new Vector3(0.06f, 2.6f, 0.36f), Timber * 0.9f);
        // A vase and a pot with a plant on the sill.
        m.Lathe(new Vector3(mid - 0.4f, wy0 - 0.02f, back + 0.12f), 10, new Color(0.35f, 0.6f, 0.6f), new Color(0.45f, 0.7f, 0.7f), (0, 0.04f), (0.07f, 0.07f), (0.14f, 0.03f), (0.2f, 0.035f));
        m.Lathe(new Vector3(mid + 0.35f, wy0 - 0.02f, back + 0.14f), 10, new Color(0.7f, 0.4f, 0.28f), new Color(0.8f, 0.48f, 0.32f), (0, 0.06f), (0.14f, 0.09f));
        for (int i = 0; i < 7; i++)
            Scenery.Blob(m, new Vector3(mid + 0.35f + (float)(random.NextDouble() - 0.5) * 0.2f, wy0 + 0.2f + (float)random.NextDouble() * 0.15f, back + 0.14f), 0.07f, new Color(0.25f, 0.45f, 0.25f), new Color(0.4f, 0.65f, 0.38f));
        // A table at the side, and a rug.
        m.Box(new Vector3(1.7f, 0.7f, -1.4f), new Vector3(0.9f, 0.05f, 0.7f), Timber * 1.25f);
        foreach (var (dx, dz) in new[] { (-0.38f, -0.28f), (0.38f, -0.28f), (-0.38f, 0.28f), (0.38f, 0.28f) })
            m.Box(new Vector3(1.7f + dx, 0, -1.4f + dz), new Vector3(0.06f, 0.7f, 0.06f), Timber);
        m.Quad(new Vector3(-1.1f, 0.012f, -2.2f), new Vector3(2.2f, 0, 0), new Vector3(0, 0, 1.8f), new Color(0.55f, 0.3f, 0.36f));
        m.Quad(new Vector3(-0.95f, 0.014f, -2.05f), new Vector3(1.9f, 0, 0), new Vector3(0, 0, 1.5f), new Color(0.78f, 0.6f, 0.4f));
        // Beams under the ceiling, and lanterns hanging from them.
        m.Box(new Vector3(0, Top - 0.15f, back + 0.15f), new Vector3(2 * Side, 0.15f, 0.3f), Timber * 0.75f);
        lamps = [];
        foreach (var at in new[] { new Vector3(-0.55f, 2.25f, back + 0.6f), new Vector3(1.25f, 2.35f, back + 0.45f), new Vector3(-1.9f, 2.2f, -0.6f) })
        {
            m.Box(at + new Vector3(0, 0.1f, 0), new Vector3(0.02f, Top - at.Y, 0.02f), Timber * 0.5f);
            m.Box(at - new Vector3(0, 0.12f, 0), new Vector3(0.14f, 0.22f, 0.14f), new Color(1f, 0.85f, 0.5f));
            m.Box(at + new Vector3(0, 0.1f, 0), new Vector3(0.18f, 0.04f, 0.18f), new Color(0.55f, 0.4f, 0.25f));
            lamps.Add(at);
        }
    }

    /// <summary>
    /// What the walls beside and behind the seat hold, which a view turned to look around comes to: a shelf of books on the left, a
    /// painting of the town at evening over a chest on the right, and the door behind, with a cloak on a peg beside it.
    /// </summary>
    static void FurnishAround(StageMesh m, Random random)
    {
        uint[] bindings = [0x9a3f48, 0x3f6a78, 0xd0a050, 0x5a7a50, 0x584878, 0xe0cfa8];
        const float shelfX = -Side + 0.17f, shelfNear = 0.3f, shelfFar = 1.9f;
        foreach (float y in new[] { 0.5f, 1.0f, 1.5f, 2.0f })
        {
            m.Box(new Vector3(shelfX, y, (shelfNear + shelfFar) / 2), new Vector3(0.34f, 0.04f, shelfFar - shelfNear), Timber * 1.1f);
            for (float z = shelfNear + 0.06f; z < shelfFar - 0.06f; z += 0.05f + (float)random.NextDouble() * 0.02f)
            {
                if (random.Next(8) == 0)
                {
                    z += 0.1f;
                    continue;
                }
                float tall = 0.24f + (float)random.NextDouble() * 0.14f;
                m.Box(new Vector3(shelfX, y + 0.02f, z), new Vector3(0.24f, tall, 0.045f), Color.FromHex(bindings[random.Next(6)]) * 0.9f);
            }
        }
        foreach (float z in new[] { shelfNear - 0.03f, shelfFar + 0.03f })
            m.Box(new Vector3(shelfX, 0, z), new Vector3(0.36f, 2.5f, 0.06f), Timber * 0.9f);
        m.Box(new Vector3(shelfX, 2.5f, (shelfNear + shelfFar) / 2), new Vector3(0.38f, 0.06f, shelfFar - shelfNear + 0.12f), Timber * 0.8f);
        m.Box(new Vector3(-Side + 0.02f, 0.4f, (shelfNear + shelfFar) / 2), new Vector3(0.02f, 2.1f, shelfFar - shelfNear), Timber * 0.55f);

        // The painting's frame (its canvas is the town at evening, from the sky's painting).
        var (x, bottom, top, near, far) = (Painting.X, Painting.Y, Painting.Y + Painting.Height, Painting.Z, Painting.Z + Painting.Width);
        m.Box(new Vector3(x - 0.01f, bottom - 0.05f, (near + far) / 2), new Vector3(0.05f, 0.05f, far - near + 0.1f), Timber * 1.2f);
        m.Box(new Vector3(x - 0.01f, top, (near + far) / 2), new Vector3(0.05f, 0.05f, far - near + 0.1f), Timber * 1.2f);
        foreach (float z in new[] { near - 0.025f, far + 0.025f })
            m.Box(new Vector3(x - 0.01f, bottom - 0.05f, z), new Vector3(0.05f, top - bottom + 0.1f, 0.05f), Timber * 1.2f);
        // A low chest under it.
        m.Box(new Vector3(Side - 0.3f, 0, 1.2f), new Vector3(0.5f, 0.5f, 1.1f), Timber * 1.05f);
        m.Box(new Vector3(Side - 0.3f, 0.5f, 1.2f), new Vector3(0.54f, 0.05f, 1.14f), Timber * 0.8f);
    }

    /// <summary>
    /// The door behind the seat, in its frame, with its planks, braces and handle, and a row of pegs with a cloak beside it: each part
    /// a face turned into the room, a little before the one behind it.
    /// </summary>
    static void Door(StageMesh m)
    {
        const float door = 0, doorWidth = 1.0f, doorHeight = 2.15f, face = Front - 0.03f;
        void Inward(float x, float y, float width, float height, float z, Color color) =>
            m.Quad(new Vector3(x - width / 2, y, z), new Vector3(width, 0, 0), new Vector3(0, height, 0), color);
        Inward(door, 0, doorWidth, doorHeight, face, Timber * 0.95f);
        for (float plank = door - doorWidth / 2 + 0.2f; plank < door + doorWidth / 2; plank += 0.2f)
            Inward(plank, 0, 0.015f, doorHeight, face - 0.01f, Timber * 0.6f);
        foreach (float y in new[] { 0.35f, 1.75f })
            Inward(door, y, doorWidth - 0.1f, 0.08f, face - 0.035f, Timber * 0.7f);
        foreach (float side in new[] { -1f, 1f })
            Inward(door + side * (doorWidth / 2 + 0.05f), 0, 0.1f, doorHeight + 0.1f, face - 0.05f, Timber * 1.15f);
        Inward(door, doorHeight, doorWidth + 0.2f, 0.1f, face - 0.05f, Timber * 1.15f);
        Inward(door + doorWidth / 2 - 0.15f, 1.0f, 0.05f, 0.05f, face - 0.08f, new Color(0.8f, 0.66f, 0.3f));
        Inward(1.35f, 1.7f, 1.0f, 0.08f, face - 0.04f, Timber * 1.1f);
        foreach (float peg in new[] { 1.0f, 1.35f, 1.7f })
            Inward(peg, 1.72f, 0.04f, 0.04f, face - 0.13f, Timber * 0.7f);
        Inward(1.35f, 0.95f, 0.36f, 0.75f, face - 0.1f, new Color(0.3f, 0.32f, 0.5f));
    }

    /// <summary>Warm plaster that darkens towards the ceiling, over timber panelling.</summary>
    static Texture PaintWall() => Canvas.Paint(Name + "_wall", 512, 512, canvas =>
    {
        var random = new Random(3);
        using (var plaster = Canvas.Vertical(0, 512, 0x5a3c48, 0xa07862, 0xa87c62))
            canvas.DrawRect(0, 0, 512, 512, plaster);
        for (int i = 0; i < 120; i++)
        {
            using var fleck = Canvas.Fill(Canvas.Sk(i % 2 == 0 ? 0xffe0b0u : 0x603040u, 0.06f));
            canvas.DrawRect((float)random.NextDouble() * 512, (float)random.NextDouble() * 330, 10 + (float)random.NextDouble() * 20, 6, fleck);
        }
        for (int x = 0; x < 512; x += 32)
        {
            using var plank = Canvas.Fill(Canvas.Shade(Canvas.Sk(0x7a4c38), 0.75f + 0.15f * (float)random.NextDouble()));
            canvas.DrawRect(x, 345, 32, 167, plank);
            using var seam = Canvas.Fill(Canvas.Sk(0x201020, 0.5f));
            canvas.DrawRect(x, 345, 2, 167, seam);
        }
        using var rail = Canvas.Fill(Canvas.Sk(0x5a3428));
        canvas.DrawRect(0, 338, 512, 9, rail);
        using var shade = new SKPaint { Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, 120), [Canvas.Sk(0x20102a, 0.45f), Canvas.Sk(0x20102a, 0)], SKShaderTileMode.Clamp) };
        canvas.DrawRect(0, 0, 512, 120, shade);
    });
}
