namespace Lumivane.Playtest;

/// <summary>
/// Whether quests leave anything behind: the managed memory and the graphics objects on the stage list after the second quest and
/// after the twentieth, each quest played by the battle's own auto mode and its result tapped through.
/// </summary>
static class QuestsBench
{
    const int Early = 2, Late = 20;

    // The first quest switches the battle's speed up, which the game keeps for the next; auto mode is chosen in each battle.
    [Benchmark("quests", Setup = "include steps/chrome.play\ninclude steps/tour/QUEST_RESULT.play\n"
        + "include steps/tour/QUEST_RESULT.leave.play")]
    public static void Measure(Bench bench)
    {
        bench.Player.DrawsEvery = 10;
        for (int quest = 2; quest <= Early; quest++)
            Play(bench.Player);
        var early = Remains(bench.Player);
        for (int quest = Early + 1; quest <= Late; quest++)
            Play(bench.Player);
        var late = Remains(bench.Player);

        bench.Report($"managed memory after {Late} quests against after {Early}", Growth(early.Managed, late.Managed), "%", budget: 5,
            $"({early.Managed / 1e6:0.0} MB, then {late.Managed / 1e6:0.0} MB)");
        bench.Report($"GPU objects after {Late} quests against after {Early}", Growth(early.GpuObjects, late.GpuObjects), "%", budget: 5,
            $"({early.GpuObjects}, then {late.GpuObjects})");
    }

    // Stamina comes back at one point in five minutes, so the clock moves on before each start.
    static void Play(Player player)
    {
        foreach (var line in new[]
        {
            "clock +40m",
            "quest-start road-1",
            "wait-scene GameScene within=60",
            "wait-for BattleUIHeaderPanel._autoButton ready within=60",
            "tap BattleUIHeaderPanel._autoButton",
            "wait-scene HomeScene within=900",
            "wait-for QuestResultDisplay within=60",
        })
        {
            player.Do(line);
        }
        // A rank up or a deeper bond opens its window in the middle of the result.
        for (int tap = 0; tap < 60 && !IsOnStageList(); tap++)
        {
            player.Do("if-shown \"OK\" tap \"OK\"");
            player.Do("if-shown key:ui.touch_screen tap key:ui.touch_screen");
            player.Do("if-shown \"Next\" tap \"Next\"");
            player.Wait(0.5);
        }
        player.Do("expect-value HomeSceneManager.currentState QUEST_SELECT within=60");
    }

    static bool IsOnStageList() =>
        Scenes.FindAll<Home.HomeSceneManager>().Any(home => home.currentState == Home.HomeSceneManager.DisplayState.QUEST_SELECT);

    // What is still held once everything let go of has been collected, and its graphics objects released by a drawn frame.
    static (long Managed, int GpuObjects) Remains(Player player)
    {
        for (int round = 0; round < 2; round++)
        {
            player.Wait(1);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            player.Step(draw: true);
        }
        return (GC.GetTotalMemory(forceFullCollection: true), Gpu.ObjectCount);
    }

    static double Growth(double early, double late) => early == 0 ? 0 : (late - early) / early * 100;
}
