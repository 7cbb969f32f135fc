namespace Lumivane.Playtest;

/// <summary>What the my page costs while the player only looks: the room, its keeper at rest and the home's chrome.</summary>
static class MyPageBench
{
    [Benchmark("my-page", Setup = "include steps/chrome.play\nwait-for MypageDisplay/TrainingIcon within=30\nwait 3")]
    public static void Measure(Bench bench)
    {
        var figures = bench.Frames(240);
        bench.ReportInQ("a frame of the my page, median", figures.Time.Median, budget: 45);
        bench.ReportInQ("of that, main-thread work outside drawing", figures.TimeOutsideDrawing.Median);
        bench.Report("allocation in an idle frame of the my page, median", figures.AllocatedBytes.Median / 1024, "KB", budget: 1);
        bench.Report("draw calls in a frame of the my page, median", figures.DrawCalls.Median, "calls");
    }
}
