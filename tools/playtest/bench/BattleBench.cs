namespace Lumivane.Playtest;

/// <summary>
/// What a quest battle of four keepers against four creatures costs while it plays itself: the whole frame, the main thread's work
/// outside drawing and what a frame allocates, with the field, the characters, their statuses and the command panel on the screen.
/// </summary>
static class BattleBench
{
    [Benchmark("battle", Setup = "include steps/home.play\n"
        + "quest-start road-1 supporter=bot-hollin enemies=4\nwait-scene GameScene\nwait-for BattleUISkillGroup._buttons[0] ready within=120\n"
        + "tap BattleUIHeaderPanel._autoButton\nwait 2")]
    public static void Measure(Bench bench)
    {
        var fighters = global::BattleManager.Instance.battleInfo?.executeInfo.characters ?? [];
        int keepers = fighters.Count(fighter => fighter.isUser), creatures = fighters.Count(fighter => !fighter.isUser);
        if (keepers != 4 || creatures != 4)
            throw new ScriptFailure($"the battle has {keepers} keepers against {creatures} creatures, not four against four");
        var figures = bench.Frames(240);
        bench.ReportInQ("a frame of a four-against-four battle, median", figures.Time.Median, budget: 45);
        bench.ReportInQ("a frame of that battle, 99th percentile", figures.Time.Percentile(99), budget: 55);
        bench.ReportInQ("the battle's main-thread work outside drawing, median", figures.TimeOutsideDrawing.Median, budget: 4);
        bench.Report("allocation in a frame of the battle, median", figures.AllocatedBytes.Median / 1024, "KB", budget: 4);
        bench.Report("draw calls in a frame of the battle, median", figures.DrawCalls.Median, "calls");
    }
}
