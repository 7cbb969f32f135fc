namespace Lumivane.Playtest;

/// <summary>Many measurements of one thing.</summary>
public sealed class Samples(IEnumerable<double> values)
{
    readonly double[] sorted = [.. values.Order()];

    public double Median => Percentile(50);

    /// <summary>The least value that this share of the measurements, in percent, does not exceed.</summary>
    public double Percentile(double percent) => sorted[Math.Max((int)Math.Ceiling(percent / 100 * sorted.Length) - 1, 0)];
}

/// <summary>
/// What one frame cost; times are milliseconds. <paramref name="DrawingThreadTime"/> is the processor time that the main thread itself
/// spent in the drawing phase, where a driver that draws on the processor shades, clips, sets up and bins every triangle: the part of
/// a frame that more processors do not shorten.
/// </summary>
public readonly record struct FrameCost(double Time, double TimeOutsideDrawing, int DrawCalls, long AllocatedBytes, double DrawingThreadTime = 0);

/// <summary>What a run of frames cost.</summary>
public sealed class FrameFigures(IReadOnlyList<FrameCost> frames)
{
    /// <summary>Milliseconds to the end of drawing.</summary>
    public Samples Time => new(frames.Select(frame => frame.Time));

    /// <summary>Milliseconds of the main thread's other work.</summary>
    public Samples TimeOutsideDrawing => new(frames.Select(frame => frame.TimeOutsideDrawing));

    /// <summary>Milliseconds of the main thread's own processor time in the drawing phase.</summary>
    public Samples DrawingThreadTime => new(frames.Select(frame => frame.DrawingThreadTime));

    public Samples DrawCalls => new(frames.Select(frame => (double)frame.DrawCalls));

    /// <summary>On the main thread.</summary>
    public Samples AllocatedBytes => new(frames.Select(frame => (double)frame.AllocatedBytes));
}
