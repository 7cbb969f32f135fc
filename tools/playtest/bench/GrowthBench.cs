namespace Lumivane.Playtest;

/// <summary>
/// What a frame of a card's growth results costs: the enhancement's skeleton round the card's full picture, its gauge and bursts,
/// and the limit break's skeleton with the card's large picture, each measured while it plays.
/// </summary>
static class GrowthBench
{
    [Benchmark("enhance-result", Setup = "give-items glow-shard-s 10\ninclude steps/chrome.play\ninclude steps/growth/enhance-result.play\nwait 0.6")]
    public static void Enhance(Bench bench)
    {
        // Five seconds: the skeleton's three, then the gauge with its level-up bursts.
        var figures = bench.Frames(150);
        bench.ReportInQ("a frame of the enhancement's result, median", figures.Time.Median, budget: 45);
        bench.ReportInQ("the same, the slowest tenth", figures.Time.Percentile(90), budget: 45);
        bench.Report("draw calls in a frame of it, median", figures.DrawCalls.Median, "calls");
    }

    [Benchmark("limitbreak-result", Setup = "give-items wick-ember 10\ngive-items luna 100000\ninclude steps/chrome.play\n"
        + "include steps/growth/limitbreak-result.play\nwait 0.6")]
    public static void LimitBreak(Bench bench)
    {
        // Five seconds of the break, which lasts 5.3 or 9.3.
        var figures = bench.Frames(150);
        bench.ReportInQ("a frame of the limit break's result, median", figures.Time.Median, budget: 45);
        bench.ReportInQ("the same, the slowest tenth", figures.Time.Percentile(90), budget: 45);
        bench.Report("draw calls in a frame of it, median", figures.DrawCalls.Median, "calls");
    }
}
