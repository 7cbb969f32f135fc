namespace Lumivane.Engine;

/// <summary>A random generator whose sequence depends on its seed alone, on every machine and runtime.</summary>
public sealed class Rng(int seed)
{
    ulong state = (ulong)seed;

    /// <summary>The main thread's generator for whatever needs none of its own, seeded by the host.</summary>
    public static Rng Shared { get; } = new(0);

    /// <summary>Starts the sequence of this seed from its beginning.</summary>
    public void Reseed(int seed) => state = (ulong)seed;

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public float Value() => (Next() >> 40) / (float)(1 << 24);

    /// <summary>A number from 0 to 1, both included.</summary>
    public float Closed() => (Next() >> 40) / (float)((1 << 24) - 1);

    /// <summary>An integer from <paramref name="from"/> towards <paramref name="to"/>, which is left out unless they are equal.</summary>
    public int Range(int from, int to) => (int)(from + (long)(Next() >> 33) * ((long)to - from) / (1L << 31));

    /// <summary>A number between two others.</summary>
    public float Range(float from, float to) => from + (to - from) * Value();

    /// <summary>One of the items, each as likely as the others.</summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A point spread evenly over the disc of radius 1.</summary>
    public Vector2 InDisc()
    {
        var (sin, cos) = MathF.SinCos(Value() * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value());
    }

    /// <summary>A direction of length 1, each as likely as the others.</summary>
    public Vector3 Direction()
    {
        var y = Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(Value() * MathF.Tau);
        var radius = MathF.Sqrt(1 - y * y);
        return new Vector3(cos * radius, y, sin * radius);
    }

    /// <summary>A point spread evenly through the ball of radius 1.</summary>
    public Vector3 InBall() => Direction() * MathF.Cbrt(Value());

    ulong Next()
    {
        var mixed = state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
