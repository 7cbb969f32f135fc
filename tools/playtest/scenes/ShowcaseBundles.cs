/*
 * Builds the bytes of a small showcase from code alone. Write packs two bundles: the soft round
 * spark by itself, and a figure together with a puppet. Film makes its short film independently of
 * them. The figure refers to the spark by its bundle's name, while the puppet gets a texture of
 * its own from Spark. Figure, Swing and Boxes agree only through object names, bone order and the
 * shape name "cheeks", so a change to one of these has to be made in each of them.
 */
using Lumivane.Engine.Animation;
using Lumivane.Engine.Particles;
using Lumivane.Engine.Video;

namespace Lumivane.Playtest;

/// <summary>The files that <see cref="BundleShowcase"/> shows: a figure of boxes whose sparks use another bundle's texture.</summary>
static class ShowcaseBundles
{
    public static byte[][] Write()
    {
        // Lasts until both arrays are built, since the return expression is evaluated before the
        // using is disposed.
        using var dormancy = Dormancy.Begin();
        var spark = Elsewhere.InBundle<Texture>("spark");
        return [new BundleWriter("spark").Add(Spark()).ToBytes(), new BundleWriter("figure").Add(Figure(spark)).Add("vane", Vane()).ToBytes()];
    }

    public static byte[] Film() => Movie.Write(16, 9, 10, Enumerable.Range(0, 10).Select(frame =>
        PixelMap.Filled(16, 9, new Color(frame / 9f, 0.5f, 1 - frame / 9f)).EncodePng()));

    static Texture Spark()
    {
        var pixels = new PixelMap(32, 32);
        // Writes one value to all four bytes of a pixel, so alpha fades with colour. Pixel i / 4
        // lies in column i / 4 % 32 and row i / 4 / 32: (15, 15) is 0.71 from the centre and gets
        // 243, while a corner, 21.9 away, is clamped to 0.
        for (var i = 0; i < pixels.Bytes.Length; i++)
            pixels.Bytes[i] = (byte)(255 * Maths.Clamp01(1 - new Vector2(i / 4 % 32 - 15.5f, i / 4 / 32 - 15.5f).Length() / 16));
        return new Texture(pixels);
    }

    static SceneObject Figure(Texture spark)
    {
        var root = new SceneObject("figure");
        var body = new SceneObject("Body", root.Placement).Placement;
        var arm = new SceneObject("Arm", body).Placement;
        arm.LocalPosition = new Vector3(0.25f, 1.2f, 0);
        var hand = new SceneObject("Hand", arm);
        hand.Placement.LocalPosition = new Vector3(0, -0.6f, 0);
        hand.Attach(new ParticleEmitter
        {
            PlaysWhenEnabled = false,
            Material = ParticleEmitter.MaterialOf(spark),
            Streams = [new() { Burst = 40, Speed = (0.5f, 1.5f), Drag = 2, Size = (0.08f, 0.2f), Color = Color.FromHex(0xFFD27A), Trails = true }],
        });
        // The order here numbers the bones that Boxes refers to: body is 0 and arm is 1.
        root.Attach(new SkinRenderer { Mesh = Boxes(), Material = new Material("Engine/Solid") }).BindTo(body, arm);
        root.Add<ShowcaseSparkler>();
        root.Add<Animator>().Graph = AnimatorGraph.Of("figure", new AnimatorState("idle", Swing(5, 15, 0)), new AnimatorState("wave", Swing(120, 160, 100)));
        return root;
    }

    /// <summary>
    /// The arm is keyed at 0, 0.5 and 1 and ends at the angle it began with, so the loop has no
    /// jump. The event falls on the turning point, and only where cheeks is above 0, which is the
    /// wave.
    /// </summary>
    static MotionClip Swing(float from, float to, float cheeks) => new($"swing-{to}", loops: true,
        events: cheeks > 0 ? [new(0.5f, nameof(ShowcaseSparkler.Burst))] : [],
        tracks:
        [
            ClipTrack.Of("Body/Arm", KeyBlend.Eased, [.. new[] { from, to, from }.Select((angle, i) => (i / 2f, Rotations.FromEuler(0, 0, angle)))]),
            ClipTrack.Of("", Keyed.Shape("cheeks"), KeyBlend.Linear, (0, cheeks)),
        ]);

    static Mesh Boxes()
    {
        (Vector3 Centre, Vector3 Size, uint Color, int Bone)[] parts =
        [
            (new(0, 1.5f, 0), new(0.3f), 0xFFE9DC, 0),
            (new(0, 0.65f, 0), new(0.4f, 1.3f, 0.2f), 0x2F6F80, 0),
            (new(0.27f, 0.9f, 0), new(0.1f, 0.6f, 0.1f), 0xD6493F, 1),
        ];
        var unit = Meshes.Box(Vector3.One);
        var (corners, indices) = (unit.Positions.ToArray(), unit.Indices.ToArray());
        // Each part repeats the corners of the unit box, so its indices shift by the corners
        // before it. The shape needs an offset for every corner, hence the zeros for all parts but
        // the first.
        return new Mesh
        {
            Positions = [.. parts.SelectMany(part => corners.Select(corner => part.Centre + corner * part.Size))],
            Colors = [.. parts.SelectMany(part => corners.Select(_ => Color.FromHex(part.Color)))],
            BoneIndices = [.. parts.SelectMany(part => corners.Select(_ => new Vector4(part.Bone, 0, 0, 0)))],
            BoneWeights = [.. parts.SelectMany(_ => corners.Select(_ => Vector4.UnitX))],
            Indices = [.. parts.SelectMany((_, i) => indices.Select(index => index + i * corners.Length))],
            Shapes = [new BlendShape("cheeks", parts.SelectMany((_, i) => corners.Select(corner => Vector3.UnitX * (i == 0 ? corner.X * 0.2f : 0))))],
        };
    }

    /// <summary>
    /// The light hangs from the tip, 50 from the hub, so turning the hub carries it round; 360
    /// matches 0.
    /// </summary>
    static PuppetRig Vane() => new()
    {
        Bones = [new("hub"), new("tip", "hub", new Vector2(50, 0))],
        Slots =
        [
            new("arrow", "hub", new PuppetPicture { Texture = new Texture(PixelMap.Filled(2, 2, Color.FromHex(0xD9AE5F))), Size = new(100, 10) }),
            new("light", "tip", new PuppetPicture { Texture = Spark(), Size = new(60) }) { Glows = true },
        ],
        Animations = [new MotionClip("turn", [PuppetKeys.Turn("hub", KeyBlend.Linear, (0, 0), (2, 360))])],
    };
}
