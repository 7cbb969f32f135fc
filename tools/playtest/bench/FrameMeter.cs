using System.Diagnostics;

namespace Lumivane.Playtest;

/// <summary>Runs frames to the end of their drawing and tells what each cost.</summary>
sealed class FrameMeter : IDisposable
{
    long drawingStart;
    long drawingEnd;

    // Work that joins a phase comes after the engine's own, so these mark the ends of the two phases.
    public FrameMeter()
    {
        FrameLoop.Add(FramePhase.Anchors, MarkStart);
        FrameLoop.Add(FramePhase.Drawing, MarkEnd);
    }

    public FrameCost Step(double seconds)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        FrameLoop.Step(seconds);
        double whole = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double drawing = Stopwatch.GetElapsedTime(drawingStart, drawingEnd).TotalMilliseconds;
        return new FrameCost(whole, whole - drawing, Gpu.Stats.DrawCalls, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    public void Dispose()
    {
        FrameLoop.Remove(FramePhase.Anchors, MarkStart);
        FrameLoop.Remove(FramePhase.Drawing, MarkEnd);
    }

    void MarkStart() => drawingStart = Stopwatch.GetTimestamp();

    void MarkEnd()
    {
        Gpu.Finish();
        drawingEnd = Stopwatch.GetTimestamp();
    }
}
