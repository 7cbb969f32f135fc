namespace Lumivane.Engine.Particles;

/// <summary>A number drawn anew for each particle.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Rng rng) => rng.Range(Min, Max);
}

/// <summary>Where particles appear, within <see cref="ParticleStream.Extents"/>, and which way is outwards from there.</summary>
public enum BirthShape
{
    Ball,

    /// <summary>The surface of the ball.</summary>
    Shell,

    Box,

    /// <summary>Flat on the ground.</summary>
    Disc,

    /// <summary>The rim of the disc.</summary>
    Ring,

    /// <summary>The rim of an upright disc, for effects that are seen from the front.</summary>
    Halo,
}

/// <summary>How a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Towards the camera, with its top pointing the way it flies.</summary>
    Flight,

    /// <summary>Towards the camera, standing on its lower edge.</summary>
    Upright,

    /// <summary>In the emitter's x and z.</summary>
    Ground,

    /// <summary>In the emitter's x and y.</summary>
    Emitter,
}

/// <summary>One kind of particle of an emitter. Lengths are in the emitter's units, times in seconds, angles in degrees.</summary>
[Copied]
public sealed record ParticleStream
{
    /// <summary>The part of the emitter's texture that it shows.</summary>
    public Rect Picture { get; init; } = Rect.Unit;

    public float Delay { get; init; }

    /// <summary>How many appear at once when the delay is over; in a looping emitter, in every round.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second for <see cref="Duration"/>; in a looping emitter, for good.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; }

    public Spread Life { get; init; } = 1;

    public BirthShape Shape { get; init; }

    /// <summary>The half size of the shape.</summary>
    public Vector3 Extents { get; init; }

    /// <summary>The centre of the shape.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>Speed outwards; a negative one gathers the particles in.</summary>
    public Spread Speed { get; init; }

    /// <summary>A velocity that all start with, besides their own.</summary>
    public Vector3 Velocity { get; init; }

    public Vector3 Gravity { get; init; }

    /// <summary>How quickly it slows: after one second, e to the minus this much of its speed is left.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second about the emitter's vertical axis.</summary>
    public Spread Orbit { get; init; }

    /// <summary>The picture's width.</summary>
    public Spread Size { get; init; } = 0.1f;

    /// <summary>Height over width.</summary>
    public float Aspect { get; init; } = 1;

    /// <summary>Seconds of flight that are added to the height, for sparks that streak.</summary>
    public float Streak { get; init; }

    public Spread Angle { get; init; }

    public Spread Spin { get; init; }

    public ParticleFacing Facing { get; init; }

    /// <summary>Multiplies the size, over a life from 0 to 1.</summary>
    public Curve? Growth { get; init; }

    /// <summary>Multiplies the alpha, over a life from 0 to 1; without one it comes quickly and fades slowly.</summary>
    public Curve? Opacity { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>The colour that it turns to over its life, if any.</summary>
    public Color? EndColor { get; init; }

    /// <summary>1 adds its light to what is behind, and 0 covers it like smoke.</summary>
    public float Glow { get; init; } = 1;

    /// <summary>Stays behind when the emitter moves, making a trail.</summary>
    public bool Trails { get; init; }
}
