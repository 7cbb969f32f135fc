using System.CommandLine;
using System.Text;
using System.Text.Json;

namespace Lumivane.Playtest.Tour;

/// <summary>
/// The battle as a player sees it, everywhere it is fought: a picture of every wave of every quest of the content (each wave's foes
/// left at 1 health and fought on auto to reach the next), of a bout of the arena and of the colosseum, and a strip of frames of each
/// skill that has camera work, every weapon's skill and special attack against a full wave. Long: it is not among the tests.
/// </summary>
public static class WavesCommand
{
    /// <summary>Two parties that hold, between them, a keeper of every weapon whose skill strikes the enemy.</summary>
    static readonly string[][] Parties = [["miy-1", "sio-1", "sak-3", "nao-2"], ["yui-1", "mat-1", "koh-2", "rei-1"]];

    /// <summary>
    /// A new player on a device of its own, logged in: each battle is begun by one with full stamina, and none has a battle open. What
    /// the services were told for every player holds for it too.
    /// </summary>
    static string Fresh(string device) => $"data {device}\ninclude steps/home.play\n";

    [Subcommand]
    public static Command Waves()
    {
        var output = new Option<string>("--out") { Description = "Where the pictures and the contact sheets go.", DefaultValueFactory = _ => Repository.Output };
        var command = new Command("waves", "Shoots every wave of the content's quests, an arena bout and a colosseum bout, and films each skill with camera work.")
        {
            output,
        };
        command.SetAction(given => Run(given.GetRequiredValue(output)));
        return command;
    }

    static int Run(string output)
    {
        var runner = new ScriptRunner(Console.Out) { OutputFolder = output };
        var reports = new[] { ("waves", QuestWaves()), ("skills", Skills()), ("bouts", Bouts()) }
            .Select(script => (script.Item1, Report: runner.Run(Script.Of(script.Item1, script.Item2)))).ToList();
        foreach (var (name, report) in reports)
            Console.WriteLine($"{name}: {report}");
        return reports.All(script => script.Report.Passed) ? 0 : 1;
    }

    /// <summary>Each quest in the order of the stage table, every stage open.</summary>
    static string QuestWaves()
    {
        var stages = QuestStages();
        var script = new StringBuilder($"clear-stages {string.Join(',', stages)}\n");
        foreach (var stage in stages)
            script.Append(Fresh(stage)).Append($"quest-start {stage}\nwait-scene GameScene within=60\nshoot-waves {stage}\n");
        return script.ToString();
    }

    /// <summary>
    /// Each party's skills against a wave of four, then the first party's in the lake's big boss wave, where a skill plays where its
    /// actor stands and a special attack is cut away before its blow. The foes keep their health, so that every skill has one to take,
    /// and the party is held standing: the big boss is tuned above a new player's party and would finish it before its skills are shown.
    /// </summary>
    static string Skills()
    {
        var script = new StringBuilder($"clear-stages {string.Join(',', QuestStages().TakeWhile(stage => stage != BigBossStage))}\ngive-cards 30\n");
        for (int i = 0; i < Parties.Length; i++)
            script.Append(Fresh($"party{i + 1}")).Append($"party {string.Join(',', Parties[i])}\nbattle-hold on\nquest-start road-4 enemies=4\n")
                .Append($"wait-scene GameScene within=60\nfilm-skills party{i + 1}\n");
        return script.Append(Fresh("big-boss")).Append($"battle-hold on\nquest-start {BigBossStage}\nwait-scene GameScene within=60\n")
            .Append($"shoot-waves big-boss\nfilm-skills big-boss\n").ToString();
    }

    const string BigBossStage = "lake-5";

    /// <summary>
    /// An arena bout from the rivals' list and a colosseum bout from its floors, each wave on its field. The rivals stand where the
    /// player's rank does but field grown cards against a new player's level-1 party, and act before it with their specials, so the
    /// party is held standing until it is asked to act.
    /// </summary>
    static string Bouts() =>
        $$"""
        include steps/chrome.play
        tap FooterController.arenaButton
        expect-value HomeSceneManager.currentState ARENA within=30
        include steps/explained.play
        drag -100,-300 300,0 fling
        wait-for "Choose a Rival" within=10
        wait 1
        tap "Choose a Rival"
        expect-value HomeSceneManager.currentState ARENA_RIVAL within=30
        wait-for ArenaRivalListRealCell within=10
        wait 1
        tap ArenaRivalListRealCell#1/Name
        expect-value HomeSceneManager.currentState ARENA_CONFIRM within=30
        wait 2
        battle-hold on
        tap "Fight!"
        wait-scene GameScene within=60
        shoot-waves arena
        data colosseum
        include steps/chrome.play
        tap FooterController.arenaButton
        expect-value HomeSceneManager.currentState ARENA within=30
        include steps/explained.play
        wait-for "To the Colosseum" within=10
        tap "To the Colosseum"
        wait-for SkipButton within=60
        tap SkipButton
        expect-value HomeSceneManager.currentState COLOSSEUM_SETTING within=90
        wait 2
        include steps/explained.play
        wait-for ColosseumStageContent within=20
        wait 2
        scroll-to "The Novice Bout" ListDragObject within=20
        tap "The Novice Bout"
        expect-value BattleSettingDisplayBase.currentState DECK within=20
        wait 2
        battle-hold on
        tap key:tower.floor_info.exec_button.label
        wait-scene GameScene within=60
        shoot-waves colosseum
        """;

    /// <summary>The areas whose stages a quest start opens: the first watch, the main road's and the daily quests.</summary>
    static readonly string[] Areas = ["first-watch", "road", "wood", "lake", "daily"];

    /// <summary>The stages of those areas that are fought, in the order of the stage table, each once.</summary>
    static List<string> QuestStages()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository.Root, "content", "master", "stage.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return
        [
            .. table.RootElement.EnumerateArray()
                .Where(stage => stage.GetProperty("mode").GetProperty("type").GetString() == "QUEST" && Areas.Contains(stage.GetProperty("area_id").GetString()))
                .Select(stage => stage.GetProperty("stage_id").GetString()!)
                .Distinct(),
        ];
    }
}
