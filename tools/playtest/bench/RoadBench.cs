using System.Diagnostics;

namespace Lumivane.Playtest;

/// <summary>The most memory that the client held on a new player's road, from the title to the first won quest and the next stage.</summary>
static class RoadBench
{
    [Benchmark("road", Setup = "include road/first-win.play")]
    public static void Measure(Bench bench)
    {
        using var self = Process.GetCurrentProcess();
        bench.Report("peak memory over the road", self.PeakWorkingSet64 / (1024.0 * 1024), "MB", budget: 700);
        bench.Report("managed heap at its end", GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024), "MB");
    }
}
