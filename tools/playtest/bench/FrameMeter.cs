using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Lumivane.Playtest;

/// <summary>Runs frames to the end of their drawing and tells what each cost.</summary>
sealed class FrameMeter : IDisposable
{
    // Opened on the main thread, so that it stays that thread's.
    readonly SafeFileHandle? schedule = File.Exists("/proc/thread-self/schedstat") ? File.OpenHandle("/proc/thread-self/schedstat") : null;
    readonly byte[] scheduleText = new byte[64];
    long drawingStart;
    long drawingEnd;
    double threadAtStart;
    double threadAtEnd;
    long meterAllocated;

    // Work that joins a phase comes after the engine's own, so these mark the ends of the two phases.
    public FrameMeter()
    {
        FrameLoop.Add(FramePhase.Anchors, MarkStart);
        FrameLoop.Add(FramePhase.Drawing, MarkEnd);
    }

    public FrameCost Step(double seconds)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        meterAllocated = 0;
        long start = Stopwatch.GetTimestamp();
        FrameLoop.Step(seconds);
        double whole = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double drawing = Stopwatch.GetElapsedTime(drawingStart, drawingEnd).TotalMilliseconds;
        return new FrameCost(whole, whole - drawing, Gpu.Stats.DrawCalls, GC.GetAllocatedBytesForCurrentThread() - allocated - meterAllocated,
            threadAtEnd - threadAtStart);
    }

    public void Dispose()
    {
        schedule?.Dispose();
        FrameLoop.Remove(FramePhase.Anchors, MarkStart);
        FrameLoop.Remove(FramePhase.Drawing, MarkEnd);
    }

    void MarkStart()
    {
        drawingStart = Stopwatch.GetTimestamp();
        threadAtStart = ThreadMilliseconds();
    }

    void MarkEnd()
    {
        Gpu.Finish();
        drawingEnd = Stopwatch.GetTimestamp();
        threadAtEnd = ThreadMilliseconds();
    }

    /// <summary>
    /// The processor time that the main thread has spent, from the system's scheduler statistics for it, which count nanoseconds;
    /// 0 where there are none. Read without allocating, so that the frame's allocation stays its own.
    /// </summary>
    double ThreadMilliseconds()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int length = schedule == null ? 0 : RandomAccess.Read(schedule, scheduleText, 0);
        long nanoseconds = 0;
        foreach (byte digit in scheduleText.AsSpan(0, length))
        {
            if (digit is < (byte)'0' or > (byte)'9')
                break;
            nanoseconds = nanoseconds * 10 + (digit - '0');
        }
        // What reading it may allocate is the meter's, not the frame's.
        meterAllocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
        return nanoseconds / 1e6;
    }
}
