using Home;

namespace Lumivane.Playtest;

/// <summary>
/// What the arena confirmation's opening costs: both parties, the VS mark and the deck's dots sliding, fading and zooming in, played
/// again every half second over the rival's party and the player's deck, with the home's chrome around them.
/// </summary>
static class ArenaConfirmBench
{
    const int FramesPerOpening = 15;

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
