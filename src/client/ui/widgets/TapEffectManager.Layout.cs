public sealed partial class TapEffectManager
{
    static readonly Color Lamp = Color.FromHex(0xFFD27A);

    /// <summary>
    /// One unit of the interface in world units. The effects hang under the common manager, outside the interface, so they are made in
    /// world units: the interface shows its 1138 units over the screen's two.
    /// </summary>
    internal const float Unit = 2f / InterfaceRoot.DefaultHeight;

    /// <summary>A ring of sparks that flies out from the tap and fades.</summary>
    [Template(TAP_EFFECT)]
    internal static SceneObject TapLayout() => Effect("ef_out_tap_00",
        new ParticleStream
        {
            Burst = 10, Life = (0.25f, 0.45f), Shape = BirthShape.Halo, Extents = new(6 * Unit, 6 * Unit, 0),
            Speed = (90 * Unit, 180 * Unit), Drag = 6, Size = (10 * Unit, 18 * Unit), Color = Lamp, EndColor = Lamp with { A = 0 },
            Glow = 1.6f
        },
        new ParticleStream
        {
            Burst = 1, Life = 0.3f, Size = 44 * Unit, Color = Lamp with { A = 0.6f }, EndColor = Lamp with { A = 0 }, Glow = 1.2f
        });

    /// <summary>Sparks that trail behind a moving finger while it moves.</summary>
    [Template(STALKER_EFFECT)]
    internal static SceneObject StalkerLayout() => Effect("ef_out_mouseStalker_00",
        new ParticleStream
        {
            Rate = 40, Life = (0.2f, 0.4f), Shape = BirthShape.Ball, Extents = new(6 * Unit, 6 * Unit, 0), Speed = (10 * Unit, 30 * Unit),
            Drag = 3, Size = (6 * Unit, 12 * Unit), Color = Lamp, EndColor = Lamp with { A = 0 }, Glow = 1.4f
        });

    static SceneObject Effect(string name, params ParticleStream[] streams)
    {
        var spark = SpriteAtlas.Default?.Find(Theme.SpriteNames.Spark)
            ?? throw new InvalidOperationException("The interface's atlas has no spark for the tap effects.");
        var root = new SceneObject(name);
        root.Attach(new ParticleEmitter
        {
            PlaysWhenEnabled = false,
            UsesRealTime = true,
            Material = ParticleEmitter.MaterialOf(spark.Texture),
            Streams = [.. streams.Select(stream => stream with { Picture = spark.Uv })],
        });
        return root;
    }
}
