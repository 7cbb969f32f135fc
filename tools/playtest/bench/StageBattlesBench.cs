/*
 * Each benchmark's setup is a playtest script that walks the menus from the footer or a shared
 * tour script to one battle, and its last part is the common Fight text. The method bodies differ
 * in nothing but the name they pass to Measure, which takes the frames and reports them. The
 * scripts wait for a named state or object before most taps, so a screen that changes its states
 * or labels needs its script changed too.
 */
namespace Lumivane.Playtest;

/// <summary>
/// What a battle costs on the fields of the later modes, each reached by input and played by its own auto mode: a stage of the
/// lantern fair, the belfry's first floor and a colosseum bout, with the field, both sides, their statuses and the command panel.
/// </summary>
static class StageBattlesBench
{
    /// <summary>
    /// Joined last onto each setup. The wait for the first skill button comes before the tap on
    /// auto, so auto is switched on in a battle that already takes input. It is a const because
    /// attribute arguments must be compile-time constants.
    /// </summary>
    const string Fight = "wait-scene GameScene within=60\nwait-for BattleUISkillGroup._buttons[0] ready within=120\n"
        + "tap BattleUIHeaderPanel._autoButton\nwait 2";

    /// <summary>
    /// The longest road of the three: a story view stands between the area and its stages and has
    /// to be skipped, and after the deck come a supporter and a confirmation.
    /// </summary>
    [Benchmark("event-battle", Setup = "include steps/chrome.play\ntap FooterController.questButton\n"
        + "expect-value HomeSceneManager.currentState QUEST_TOP within=30\nwait 2\ntap key:home.quest_top.icon.event\n"
        + "expect-value BattleSettingDisplayBase.currentState AREA within=30\nwait 2\ntap \"The Lantern Fair\"\n"
        + "expect-value HomeSceneManager.currentState STORY_VIEW within=30\nwait-for SkipButton within=30\ntap SkipButton\n"
        + "expect-value BattleSettingDisplayBase.currentState STAGE within=30\ninclude steps/explained.play\n"
        + "scroll-to \"Lanterns in the Square\" ListDragArea\ntap \"Lanterns in the Square\"\n"
        + "expect-value BattleSettingDisplayBase.currentState DECK within=10\nwait 2\ntap BattleSelectDeck.executeButton\n"
        + "expect-value BattleSettingDisplayBase.currentState SUPPORT within=10\nwait 2\ntap \"Warden Tansy\"\n"
        + "expect-value BattleSettingDisplayBase.currentState CONFIRM within=10\nwait 2\ntap BattleConfirm.executeButton\n" + Fight)]
    public static void Event(Bench bench) => Measure(bench, "a lantern fair's stage");

    /// <summary>
    /// Here the deck's own button leads straight to the battle, with no supporter or confirmation
    /// step.
    /// </summary>
    [Benchmark("tower-battle", Setup = "include steps/chrome.play\ninclude steps/tour/TOWER_SETTING.play\n"
        + "expect-value HomeSceneManager.currentState TOWER_SETTING within=30\ninclude steps/tour/TOWER_SETTING.leave.play\n"
        + "scroll-to \"Floor 1\" ListDragArea\ntap \"Floor 1\"\nexpect-value BattleSettingDisplayBase.currentState DECK within=10\n"
        + "wait 2\ntap BattleSelectDeck.executeButton\n" + Fight)]
    public static void Tower(Bench bench) => Measure(bench, "the belfry's first floor");

    [Benchmark("colosseum-battle", Setup = "include steps/chrome.play\ninclude steps/tour/COLOSSEUM_SETTING.play\n"
        + "wait-for ColosseumStageContent within=20\nwait 2\nscroll-to \"The Novice Bout\" ListDragObject within=20\ntap \"The Novice Bout\"\n"
        + "expect-value BattleSettingDisplayBase.currentState DECK within=20\nwait 2\ntap key:tower.floor_info.exec_button.label\n" + Fight)]
    public static void Colosseum(Bench bench) => Measure(bench, "a colosseum bout");

    static void Measure(Bench bench, string battle)
    {
        // All the figures below come from this one run of 240 frames, so about two frames lie
        // above the 99th percentile.
        var figures = bench.Frames(240);
        bench.ReportInQ($"a frame of {battle}, median", figures.Time.Median, budget: 45);
        bench.ReportInQ($"a frame of {battle}, 99th percentile", figures.Time.Percentile(99), budget: 55);
        bench.ReportInQ("of that, main-thread work outside drawing", figures.TimeOutsideDrawing.Median, budget: 4);
        // Bytes divided by 1024, so the budget of 4 stands for 4096 bytes a frame.
        bench.Report("allocation in a frame of it, median", figures.AllocatedBytes.Median / 1024, "KB", budget: 4);
        bench.Report("draw calls in a frame of it, median", figures.DrawCalls.Median, "calls");
    }
}
