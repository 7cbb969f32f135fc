using Home.GachaAnimation;

namespace Lumivane.Playtest;

/// <summary>
/// What a frame of the draw's presentation costs: a draw of ten from the lottery top, Wick's act before the row of curtains, the
/// first keeper revealed at its end, and then a tap every second and a half, which turns her card over and brings on the next.
/// </summary>
static class LotteryDrawBench
{
    const int TapEvery = 45;

    [Benchmark("lottery-draw", Setup = "give-items quartz 3000\ninclude steps/chrome.play\ntap FooterController.gachaButton\n"
        + "expect-value HomeSceneManager.currentState GACHA within=60\nwait 2\ntap \"Draw 10\"\ntap \"Draw\"\nwait-for GachaAnimationDisplay within=60")]
    public static void Measure(Bench bench)
    {
        var display = new Sight().Objects.Select(shown => shown.Get<GachaAnimationDisplay>()).OfType<GachaAnimationDisplay>().First();
        // Twenty seconds: the opening's seven and a half, then a few cards, each shown and turned over.
        var figures = bench.Frames(600, frame =>
        {
            if (frame > 0 && frame % TapEvery == 0 && display.enableTouchScreen)
                display._touchArea.Click();
        });
        bench.ReportInQ("a frame of the draw's presentation, median", figures.Time.Median, budget: 45);
        bench.ReportInQ("the same, the slowest hundredth", figures.Time.Percentile(99), budget: 55);
        bench.ReportInQ("of that, main-thread work outside drawing", figures.TimeOutsideDrawing.Median);
        bench.Report("draw calls in a frame of it, median", figures.DrawCalls.Median, "calls");
        bench.Report("cards revealed", display.resultViewCount + 1, "cards");
    }
}
