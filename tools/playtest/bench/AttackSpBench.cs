namespace Lumivane.Playtest;

/// <summary>
/// What the special-attack viewer costs: the keeper in her card's dress and weapon playing the attack on its own stage, with the
/// home's chrome over it, measured while the attack runs and before the viewer goes back by itself.
/// </summary>
static class AttackSpBench
{
    [Benchmark("attack-sp", Setup = "include steps/chrome.play\ninclude steps/tour/ATTACK_SP.play")]
    public static void Measure(Bench bench)
    {
        var figures = bench.Frames(40);
        bench.ReportInQ("a frame of the special-attack viewer, median", figures.Time.Median, budget: 45);
        bench.ReportInQ("a frame of that viewer, 99th percentile", figures.Time.Percentile(99), budget: 55);
        bench.ReportInQ("of that, main-thread work outside drawing", figures.TimeOutsideDrawing.Median);
        bench.Report("draw calls in a frame of the viewer, median", figures.DrawCalls.Median, "calls");
    }
}
