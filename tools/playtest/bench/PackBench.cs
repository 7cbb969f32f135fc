using Lumivane.Content.Packing;

namespace Lumivane.Playtest;

/// <summary>How quickly a start recognises an unchanged pack, and how much room the whole pack takes in the cache.</summary>
static class PackBench
{
    [Benchmark("pack")]
    public static void Measure(Bench bench)
    {
        // The run before this one built whatever the cache lacked, so every call here finds the pack whole.
        var pack = AssetPack.Ensure();
        var check = Bench.Time(5, () => AssetPack.Ensure());
        long bytes = pack.Folders.Sum(folder => new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length));
        bench.Report("unchanged pack recognised, median", check.Median, "ms", budget: 500);
        bench.Report("the whole pack in the cache", bytes / (1024.0 * 1024), "MB", budget: 150);
    }
}
