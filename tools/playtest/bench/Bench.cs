using System.Diagnostics;

namespace Lumivane.Playtest;

/// <summary>What a scenario measures with and reports to.</summary>
public sealed class Bench(Player player) : IDisposable
{
    const int WarmUpFrames = 30;

    double? unit;
    UnitQ? interleaved;

    public Player Player => player;

    /// <summary>
    /// The milliseconds that one blended quad over the whole screen costs, measured in the same run, so that budgets in Q hold on a
    /// slow or busy machine: between the frames measured so far, or here and now when there were none.
    /// </summary>
    public double Q => interleaved?.Milliseconds ?? (unit ??= UnitQ.Measure());

    /// <summary>Times something a number of times, after as many to warm up, in milliseconds.</summary>
    public static Samples Time(int count, Action work)
    {
        var times = new double[2 * count];
        for (int i = 0; i < times.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return new Samples(times[count..]);
    }

    /// <summary>Draws and measures frames, after some to warm up.</summary>
    /// <param name="beforeEach">Feeds the input of a frame, given its number, which is negative while warming up.</param>
    public FrameFigures Frames(int count = 120, Action<int>? beforeEach = null, int warmUpFrames = WarmUpFrames)
    {
        using var meter = new FrameMeter();
        interleaved ??= warmUpFrames < WarmUpFrames ? UnitQ.Start(warmUpFrames) : UnitQ.Start();
        List<FrameCost> costs = [];
        for (int frame = -warmUpFrames; frame < count; frame++)
        {
            beforeEach?.Invoke(frame);
            player.StartFrame();
            var cost = meter.Step(player.FrameSeconds);
            player.Watchman.Check();
            if (frame < 0)
                continue;
            costs.Add(cost);
            interleaved.Sample();
        }
        return new FrameFigures(costs);
    }

    /// <summary>
    /// Takes the unit's studio away: every studio's quads lie on the same layer, so one left behind would be drawn by the next and
    /// swell its Q.
    /// </summary>
    public void Dispose()
    {
        interleaved?.Dispose();
        interleaved = null;
    }

    /// <summary>Reports a figure, with the most that it may be.</summary>
    public void Report(string figure, double value, string unit, double? budget = null, string remark = "")
    {
        bool isWithin = budget == null || value <= budget;
        string verdict = budget == null ? "" : $"{(isWithin ? "within" : "OVER")} {budget} {unit}";
        new Message(MessageKind.Figure, $"  {figure,-52} {value,9:0.##} {unit,-6} {verdict} {remark}".TrimEnd(), isWithin ? 1 : 0).Send();
    }

    /// <summary>Reports a time in Q.</summary>
    public void ReportInQ(string figure, double milliseconds, double? budget = null) =>
        Report(figure, milliseconds / Q, "Q", budget, $"({milliseconds:0.00} ms, Q = {Q:0.000} ms)");
}
