namespace Lumivane.Engine;

/// <summary>A point of a curve with its slopes in value per unit of time. An infinite slope holds the earlier value.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>What a curve does before its first key and after its last.</summary>
public enum CurveWrap { Hold, Loop, Zigzag }

/// <summary>A cubic curve through keys. It cannot be changed, so it can be shared.</summary>
public sealed class Curve(IReadOnlyList<CurveKey> keys, CurveWrap wrap = CurveWrap.Hold)
{
    readonly CurveKey[] sorted = [.. keys.OrderBy(key => key.Time)];

    public Curve(params ReadOnlySpan<CurveKey> keys) : this(keys.ToArray(), CurveWrap.Hold) { }

    public IReadOnlyList<CurveKey> Keys => sorted;

    public CurveWrap Wrap => wrap;

    /// <summary>The time of the last key.</summary>
    public float EndTime => sorted.Length > 0 ? sorted[^1].Time : 0;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>Straight lines through points that are in order of time.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new([.. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1, i), Slope(points, i, i + 1)))]);

    /// <summary>Comes to rest at every point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) => new([.. points.Select(point => new CurveKey(point.Time, point.Value))]);

    /// <summary>Keeps each point's value until the next.</summary>
    public static Curve Stepped(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new CurveKey(point.Time, point.Value, 0, float.PositiveInfinity))]);

    /// <summary>The value at a time; 0 for a curve with no keys.</summary>
    public float Evaluate(float time)
    {
        if (sorted.Length == 0)
            return 0;
        var start = sorted[0].Time;
        if (wrap != CurveWrap.Hold)
            time = start + (wrap == CurveWrap.Loop ? Maths.Wrap(time - start, EndTime - start) : Maths.Zigzag(time - start, EndTime - start));
        if (time >= EndTime)
            return sorted[^1].Value;
        if (!(time > start))
            return sorted[0].Value;

        int low = 0, high = sorted.Length - 1;
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            (low, high) = sorted[middle].Time <= time ? (middle, high) : (low, middle);
        }
        return Between(sorted[low], sorted[high], time);
    }

    static float Slope((float Time, float Value)[] points, int from, int to) =>
        from < 0 || to >= points.Length || points[from].Time == points[to].Time
            ? 0
            : (points[to].Value - points[from].Value) / (points[to].Time - points[from].Time);

    static float Between(CurveKey from, CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutSlope) || float.IsInfinity(to.InSlope))
            return from.Value;
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }
}
