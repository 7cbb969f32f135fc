namespace Lumivane.Playtest;

/// <summary>
/// What the first frames of a battle cost as its field first shows and as a later wave's foes first show: a quest of two waves, the
/// first frames once the loading's cover is gone, then on auto, the first wave's foes at 1 health, the first frames from the one in
/// which the second wave starts. A frame that waits for the driver to link what a new thing is drawn with shows here as a stall, where
/// the battle bench, drawn in the middle of a wave, never meets one.
/// </summary>
static class WaveChangeBench
{
    const int Frames = 45;
    const int Patience = 30 * 120;

    [Benchmark("wave-change", Setup = "include steps/home.play\nquest-start road-1 supporter=bot-hollin enemies=4\nwait-scene GameScene")]
    public static void Measure(Bench bench)
    {
        DrawUntil(bench, () => !Loading.SceneLoadingManager.isShowing, "the loading's cover did not lift");
        Report(bench, "the battle's first frames");
        var player = bench.Player;
        player.Do("wait-for BattleUISkillGroup._buttons[0] ready within=120");
        player.Do("tap BattleUIHeaderPanel._autoButton");
        player.Do("battle-weaken-foes");
        DrawUntil(bench, SecondWaveStarted, "the battle did not reach its second wave");
        Report(bench, "the second wave's first frames");
    }

    static void DrawUntil(Bench bench, Func<bool> done, string failure)
    {
        for (int frame = 0; !done(); frame++)
        {
            if (frame > Patience)
                throw new ScriptFailure($"{failure} within two game minutes");
            bench.Frames(1, warmUpFrames: 0);
        }
    }

    static void Report(Bench bench, string frames)
    {
        int programs = Gpu.Objects.Programs;
        var figures = bench.Frames(Frames, warmUpFrames: 0);
        bench.ReportInQ($"the slowest of {frames} ({Frames})", figures.Time.Percentile(100), budget: 55);
        bench.ReportInQ("of those frames, median", figures.Time.Median, budget: 45);
        // The driver compiles on the drawing thread, so its own processor time shows a compile however busy the machine is.
        bench.Report("the drawing thread's own processor time in a frame of them, at most", figures.DrawingThreadTime.Percentile(100), "ms");
        // Each program that the driver first links as something shows is a compile that its frame waited for.
        bench.Report("programs first linked in them", Gpu.Objects.Programs - programs, "programs", budget: 0);
    }

    static bool SecondWaveStarted() => global::BattleManager.HasInstance
        && global::BattleManager.Instance.battleInfo?.executeInfo is { currentWaveIndex: >= 1, waveInfo.waveState: GameEnum.BattleState.MAIN };
}
