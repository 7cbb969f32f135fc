using System.Globalization;
using Game;
using GameEnum;
using Lumivane.Playtest.Week;
using Network;

namespace Lumivane.Playtest;

/// <summary>
/// How long a battle lasts on auto at the faster speed: every bout of the colosseum, the belfry's first floor of the Bell and a stage of
/// the lantern fair, each fought by the battle scene with a party grown to the level that its stage suggests, as a player who has
/// reached it holds; and parties well below a stage, which must lose about as quickly as the others are won rather than grind or win:
/// the Bell's bout with a party of level 15, and the Bell's bout and the belfry's eighth floor with a new player's party of levels 4
/// to 13. Cards are grown with glow shards through the enhancement's own call, so a party's levels only rise: its battles come in the
/// order of their levels. The belfry is open on the robot's first day only, so its floors are fought by parties of their own.
/// </summary>
static class BoutLengthsBench
{
    const string Ring = "sio-1,sak-1,miy-1,rei-1";
    const string Belfry = "sio-2,sak-2,miy-2,rei-2";

    // A new player's party, as the player who won the Bell's bout on auto held it: two cards of the first draws and two of the
    // fourth rarity, each below the 14th level, where the stages fought suggest the 21st and the 31st.
    const string Newcomer = "koh-3,sak-3,non-1,nao-1";
    const string NewcomerLevels = "13,9,7,4";
    const string Shard = "glow-shard-s";

    // A bout over in a few minutes, won or lost: some two game seconds a turn at the faster speed, where the Bell's bout once ran 290
    // turns in 10.7 minutes.
    const int TurnBudget = 120;
    const double MinuteBudget = 4;

    // The party far below the Bell's bout: about the levels of the party that it once kept for 290 turns.
    const int FarBelow = 15;

    /// <summary>
    /// A battle of the schedule: the stage, the party, the level it is grown to (0: the stage's suggested one; or a level for each card
    /// of the party, in its order), and the day.
    /// </summary>
    readonly record struct Battle(string Stage, string Party, string What, int Level = 0, bool NewDay = false, bool MustWin = true, string? Levels = null);

    // Three bouts of the colosseum a day; between them the clock goes on three hours, so that the battle points fill again.
    static readonly Battle[] Schedule =
    [
        new("fair-2", Ring, "the lantern fair's second stage"),
        new("ring-7", Ring, "the Bell's bout, far below it", FarBelow, MustWin: false),
        new("belfry-8", Newcomer, "the belfry's eighth floor, a new player's party", MustWin: false, Levels: NewcomerLevels),
        new("belfry-11", Belfry, "the belfry's eleventh floor, the Bell's"),
        new("ring-1", Ring, "the colosseum's first bout"),
        new("ring-2", Ring, "the colosseum's second bout"),
        new("ring-3", Ring, "the colosseum's third bout", NewDay: true),
        new("ring-4", Ring, "the colosseum's fourth bout"),
        new("ring-7", Ring, "the colosseum's seventh bout, the Bell's"),
        new("ring-5", Ring, "the colosseum's fifth bout", NewDay: true),
        new("ring-6", Ring, "the colosseum's sixth bout"),
        new("ring-7", Newcomer, "the Bell's bout, a new player's party", MustWin: false, Levels: NewcomerLevels),
    ];

    [Benchmark("bout-lengths", Setup = "clear-stages fair-1,belfry-1,belfry-2,belfry-3,belfry-4,belfry-5,belfry-6,belfry-7,belfry-8,belfry-9,"
        + "belfry-10,ring-1,ring-2,ring-3,ring-4,ring-5,ring-6\ngive-cards 26\ngive-items " + Shard + " 3000\ngive-items luna 90000000\n"
        + "include steps/chrome.play")]
    public static void Measure(Bench bench)
    {
        var player = bench.Player;
        bool firstBout = true;
        foreach (var battle in Schedule)
        {
            bool colosseum = Master.GetStageInfo(battle.Stage)?.questType == StageQuestType.COLOSSEUM;
            if (battle.NewDay)
                NextDay(player);
            else if (colosseum && !firstBout)
                player.Do("clock +3h");
            firstBout &= !colosseum;
            Fight(bench, battle, colosseum);
        }
    }

    static IMasterInfo Master => ZunaDataManager.GetMaster();

    static void Fight(Bench bench, Battle battle, bool colosseum)
    {
        var player = bench.Player;
        int level = battle.Level > 0 ? battle.Level : Master.GetStageInfo(battle.Stage)?.mode.appropriateLevel ?? 0;
        player.Do($"party {battle.Party}");
        var levels = battle.Levels?.Split(',').Select(one => int.Parse(one, CultureInfo.InvariantCulture)).ToArray();
        Grow(player, index => levels?[index] ?? level);
        // The faster of the two speeds, as a player who leaves a long bout to itself sets it.
        ZunaDataManager.GetLocalSetting().gameSpeed = BattleDefine.BATTLE_SPEED.Count - 1;
        double start = GameTime.PreciseUnscaledElapsed;
        var end = (colosseum ? WeekBattles.Colosseum(player, battle.Stage) : WeekBattles.QuestBout(player, battle.Stage))
            ?? throw new ScriptFailure($"{battle.Stage} did not start");
        double minutes = (GameTime.PreciseUnscaledElapsed - start) / 60;
        string remark = $"({battle.Stage}, party Lv.{string.Join(" ", PartyCards().Select(card => card.level))}, {(end.Won ? "won" : "lost")})";
        bench.Report($"{battle.What}: turns", end.Turns, "turns", TurnBudget, remark);
        bench.Report($"{battle.What}: game minutes", minutes, "min", MinuteBudget);
        // A party of the suggested level wins, and one far below loses: else the level would tell what the bout is not.
        bench.Report($"{battle.What}: {(battle.MustWin ? "lost" : "won")}", end.Won == battle.MustWin ? 0 : 1, "", budget: 0);
    }

    static List<UserCardInfo> PartyCards() => ZunaDataManager.GetUser().GetUserDecks()?.userDecks.GetValueOrDefault(DeckType.DECK1)?.cards
        .Select(member => member.main).OfType<UserCardInfo>().ToList() ?? [];

    // Feeds small glow shards to every card of the party below its level (by its place in the party), as many as it lacks of it,
    // until each stands at it. A card above its level stays there: the schedule gives a party its lower levels first.
    static void Grow(Player player, Func<int, int> levelOf)
    {
        foreach (var (id, index) in PartyCards().Select((card, index) => (card.id, index)))
        {
            int level = levelOf(index);
            var held = ZunaDataManager.GetUser().GetUserCard(id);
            if (held != null && held.level > level)
                throw new ScriptFailure($"{held.cardId} stands at Lv.{held.level}, above the Lv.{level} that its battle asks");
            for (int round = 0; round < 20; round++)
            {
                var card = ZunaDataManager.GetUser().GetUserCard(id) ?? throw new ScriptFailure($"the player holds no card {id}");
                var table = Master.GetCardExpTable(card.masterCard.rarity) ?? throw new ScriptFailure($"no experience table for {card.cardId}");
                if (card.level >= Math.Min(level, card.GetCurrentMaxLevel()))
                    break;
                int shards = Math.Clamp((table[level - 1] - card.exp + 199) / 200, 1, 99);
                var enhance = new CardEnhanceByItemConnection(id, [.. Enumerable.Repeat(Shard, shards)], (_, _) => true);
                WeekBattles.Await(player, enhance, $"the growth of {card.cardId}");
                if (!enhance.IsSuccess)
                    throw new ScriptFailure($"{card.cardId} could not be grown to Lv.{level}");
            }
        }
    }

    // A new game day may bring tables that count from it: the next call tells of new game data and the game goes back to its title.
    static void NextDay(Player player)
    {
        player.Do("clock +1d");
        _ = new ColosseumGetConnection(_ => true);
        foreach (var line in new[]
        {
            "wait 3", "if-shown key:error_master_version.title tap \"To title\"", "wait 3",
            "if-shown \"Click to Start\" tap TitleManager._backHitArea", "wait-scene HomeScene within=60",
            "expect-value HomeSceneManager.isStarted True within=60", "wait 2",
            "if-shown key:loginbonus.popup.bonus_get.title tap key:ui.popup.close", "wait 1",
            "if-shown key:loginbonus.skip tap key:loginbonus.skip", "wait 1",
            "if-shown key:loginbonus.popup.bonus_get.title tap key:ui.popup.close", "wait 1",
            "if-shown key:ui.popup.notice.title tap key:ui.popup.close", "wait 2",
        })
        {
            player.Do(line);
        }
    }
}
