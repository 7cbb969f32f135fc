using Home;

namespace Lumivane.Playtest;

/// <summary>
/// What the arena confirmation's opening costs: both parties' faces and cards sliding in, the panels fading in, the VS mark zooming
/// in with its two widening echoes and the cross, played whole twice over, with the home's chrome around them.
/// </summary>
static class ArenaConfirmBench
{
    // The opening ends at 1.9 s, the echoes of the VS mark at 3.6 s.
    const int FramesPerOpening = 120;

    [Benchmark("arena-confirm", Setup = "include steps/chrome.play\ninclude steps/tour/ARENA_CONFIRM.play\nwait 3")]
    public static void Measure(Bench bench)
    {
        var display = new Sight().Objects.Select(shown => shown.Get<ArenaConfirmDisplay>()).OfType<ArenaConfirmDisplay>().First();
        var figures = bench.Frames(240, beforeEach: frame =>
        {
            if (frame % FramesPerOpening != 0)
                return;
            display.view.ViewInit();
            display.StartRoutine(display.view.CharacterOpenAnimation());
        });
        bench.ReportInQ("a frame of the arena confirmation's opening, median", figures.Time.Median, budget: 45);
        bench.ReportInQ("a frame of that opening, 99th percentile", figures.Time.Percentile(99), budget: 55);
        bench.ReportInQ("of that, main-thread work outside drawing", figures.TimeOutsideDrawing.Median);
        bench.Report("draw calls in a frame of the opening, median", figures.DrawCalls.Median, "calls");
    }
}
