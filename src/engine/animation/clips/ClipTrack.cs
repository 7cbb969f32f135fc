namespace Lumivane.Engine.Animation;

/// <summary>How a track gets from one key to the next.</summary>
public enum KeyBlend
{
    Linear,

    /// <summary>Keeps each key's value until the next.</summary>
    Step,

    /// <summary>Comes to rest at every key.</summary>
    Eased,

    /// <summary>Passes through the keys without a kink.</summary>
    Smooth,
}

/// <summary>The keys of one value of one object. Every value is four floats: a number in x, a vector, a colour or a quaternion.</summary>
public sealed class ClipTrack
{
    readonly float[] times;
    readonly Vector4[] values;

    /// <param name="path">Names below the animated object; empty for that object itself.</param>
    /// <param name="property">One of <see cref="Keyed"/>.</param>
    public ClipTrack(string path, string property, KeyBlend blend, IEnumerable<(float Time, Vector4 Value)> keys)
    {
        (Path, Property, Blend) = (path, property, blend);
        var sorted = keys.OrderBy(key => key.Time).ToArray();
        if (sorted.Length == 0 || sorted.Any(key => !float.IsFinite(key.Time + Vector4.Dot(key.Value, Vector4.One))))
            throw new ArgumentException($"The track {path}:{property} needs at least one key, and finite numbers.");
        times = [.. sorted.Select(key => key.Time)];
        values = [.. sorted.Select(key => key.Value)];

        // A rotation and its negation are the same turn; neighbours must agree in sign to be blended the short way.
        for (var i = 1; property == Keyed.Rotation && i < values.Length; i++)
        {
            if (Vector4.Dot(values[i - 1], values[i]) < 0)
                values[i] = -values[i];
        }
    }

    public string Path { get; }

    public string Property { get; }

    public KeyBlend Blend { get; }

    public IReadOnlyList<float> Times => times;

    public IReadOnlyList<Vector4> Values => values;

    /// <summary>A track of numbers; a switch is on from 0.5.</summary>
    public static ClipTrack Of(string path, string property, KeyBlend blend, params (float Time, float Value)[] keys) =>
        new(path, property, blend, keys.Select(key => (key.Time, new Vector4(key.Value, 0, 0, 0))));

    public static ClipTrack Of(string path, string property, KeyBlend blend, params (float Time, Vector3 Value)[] keys) =>
        new(path, property, blend, keys.Select(key => (key.Time, new Vector4(key.Value, 0))));

    public static ClipTrack Of(string path, string property, KeyBlend blend, params (float Time, Color Value)[] keys) =>
        new(path, property, blend, keys.Select(key => (key.Time, key.Value.ToVector())));

    /// <summary>A track of the local rotation.</summary>
    public static ClipTrack Of(string path, KeyBlend blend, params (float Time, Quaternion Value)[] keys) =>
        new(path, Keyed.Rotation, blend, keys.Select(key => (key.Time, key.Value.AsVector4())));

    /// <summary>The value at a time, held before the first key and after the last. A rotation is not normalised.</summary>
    public Vector4 Sample(float time)
    {
        var found = Array.BinarySearch(times, time);
        if (found >= 0)
            return values[found];
        var next = ~found;
        if (next == 0)
            return values[0];
        if (next == times.Length || Blend == KeyBlend.Step)
            return values[next - 1];

        var span = times[next] - times[next - 1];
        var t = (time - times[next - 1]) / span;
        if (Blend == KeyBlend.Linear)
            return Vector4.Lerp(values[next - 1], values[next], t);
        var eased = Vector4.Lerp(values[next - 1], values[next], t * t * (3 - 2 * t));
        return Blend == KeyBlend.Eased ? eased : eased + span * t * (1 - t) * (SlopeAt(next - 1) * (1 - t) - SlopeAt(next) * t);
    }

    Vector4 SlopeAt(int key) =>
        key == 0 || key == times.Length - 1 ? Vector4.Zero : (values[key + 1] - values[key - 1]) / (times[key + 1] - times[key - 1]);
}
