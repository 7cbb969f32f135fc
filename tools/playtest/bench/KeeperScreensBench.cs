namespace Lumivane.Playtest;

/// <summary>
/// What a frame costs on the other screens where keepers stand in 3D while the player looks: the results of an arena battle and a
/// colosseum bout with the winners on their field, another warden's profile with her leader, and the lottery top with the series'
/// keeper, each with the home's chrome.
/// </summary>
static class KeeperScreensBench
{
    [Benchmark("arena-result", Setup = "include steps/chrome.play\ninclude steps/tour/ARENA_RESULT.play\nwait 3")]
    public static void ArenaResult(Bench bench) => Measure(bench, "the arena's result");

    [Benchmark("colosseum-result", Setup = "include steps/chrome.play\ninclude steps/tour/COLOSSEUM_RESULT.play\nwait 3")]
    public static void ColosseumResult(Bench bench) => Measure(bench, "the colosseum's result");

    [Benchmark("profile", Setup = "include steps/chrome.play\ninclude steps/tour/OTHER_PROFILE.play\nwait 2")]
    public static void Profile(Bench bench) => Measure(bench, "another warden's profile");

    [Benchmark("lottery-top", Setup = "include steps/chrome.play\ntap FooterController.gachaButton\n"
        + "expect-value HomeSceneManager.currentState GACHA within=60\nwait 3")]
    public static void LotteryTop(Bench bench) => Measure(bench, "the lottery top");

    static void Measure(Bench bench, string screen)
    {
        var figures = bench.Frames(240);
        bench.ReportInQ($"a frame of {screen}, median", figures.Time.Median, budget: 45);
        bench.ReportInQ($"a frame of {screen}, 99th percentile", figures.Time.Percentile(99), budget: 55);
        bench.Report("draw calls in a frame of it, median", figures.DrawCalls.Median, "calls");
    }
}
