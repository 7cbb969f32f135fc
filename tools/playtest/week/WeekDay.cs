using System.Globalization;
using System.Text.Json;
using GameEnum;
using Home.Card;
using Network;
using Zuna.Api;

namespace Lumivane.Playtest.Week;

/// <summary>
/// One day of a new player, from the home it has logged in to: its rewards taken, its stamina spent on the main road, the event and the
/// daily fields, the tower, the arena and the colosseum tried, and then its deck grown with what it earned. Every step is a call of the
/// client's own, as its screens send it, and every battle is fought by the battle scene on auto. It ends with the day's row.
/// </summary>
static class WeekDay
{
    /// <summary>The most battles that a day's stamina is spent on, so that a day always ends.</summary>
    const int MostQuests = 20;

    static int mostQuests = MostQuests;

    const string BigBoss = "lake-5";

    /// <summary>The towers, each climbed in its term: the belfry at the week's end and the bell depths before it.</summary>
    const string Tower = "belfry";
    const string Depths = "bell-depths";
    const string Event = "lantern-fair";
    const string Daily = "daily";

    [Verb("week-day", "Plays a day of a new player from the home (its rewards, the main road, the event, the daily fields, the tower, the "
        + "arena, the colosseum, then enhancement, limit breaks, abilities, training, the lottery and a new first party) and prints its "
        + "row of the week's table; notes= is a file where the player keeps what it learnt from one day to the next; battles= caps the "
        + "quests that its stamina goes to.")]
    public static void Day(Player player, int day, string notes = "", int battles = MostQuests)
    {
        mostQuests = battles;
        var book = Notebook.Read(notes);
        var row = new DayRow { Day = day };
        Collect(player);

        // The main road first: the next stage not cleared, grown and tried again once when it is lost. A tower whose term is over by
        // the next day is climbed as soon as the area that the day began in is behind, before the road leads on into the next one.
        bool lost = false;
        int fought = 0;
        if (TowerClosingToday())
        {
            Advance(player, row, ref fought, ref lost, NextMainArea());
            TryTower(player, row);
            Advance(player, row, ref fought, ref lost);
        }
        else
        {
            Advance(player, row, ref fought, ref lost);
            // The tower's term is the shortest, so its floors come before the event's stage.
            TryTower(player, row);
        }
        TryEvent(player, row, ref fought);
        // The colosseum's bouts of the day first, since they and the arena share the battle points.
        TryColosseum(player, row, book);
        TryArena(player, row);
        // A rank up on the way fills the stamina again, and the main road comes first with it too.
        Advance(player, row, ref fought, ref lost);
        // The rest of the stamina goes to the daily fields' materials and the hardest stage the player has won.
        Farm(player, row, ref fought);
        Collect(player);
        Grow(player, row);
        Collect(player);

        row.Rank = User.level;
        row.Strength = (int)DeckStrength();
        row.MainCleared = MainStages().Count(stage => Cleared(stage.stageId) && stage.mode.type != StageMode.STORY);
        row.Area = MainStages().LastOrDefault(stage => Cleared(stage.stageId))?.area?.name ?? "";
        row.TowerFloor = Stages(Tower).Count(stage => Cleared(stage.stageId));
        row.DepthsCleared = Stages(Depths).Count(stage => Cleared(stage.stageId));
        row.EventCleared = Stages(Event).Count(stage => Cleared(stage.stageId) && stage.mode.type != StageMode.STORY);
        row.BigBossCleared = Cleared(BigBoss);
        book.Write(notes);
        Player.Say($"day {day}: the party is {WeekGrowth.Party()}; {User.GetUserCardsCount()} cards held");
        Player.Say(DayRow.Marker + JsonSerializer.Serialize(row, DayRow.Json));
    }

    // The main road's next stages while the stamina pays for them; a lost stage is tried again once a day, after growing.
    static void Advance(Player player, DayRow row, ref int fought, ref bool lost, string? withinArea = null)
    {
        for (string? next; (next = NextMain()) != null && fought < mostQuests;)
        {
            var stage = Master.GetStageInfo(next)!;
            if (withinArea != null && stage.areaId != withinArea)
                return;
            if (stage.mode.type == StageMode.STORY)
            {
                ReadStory(player, next);
                continue;
            }
            if (User.lifeCount < stage.consumptionStamina || row.Losses.Count(one => one == next) >= 2)
                return;
            if (Quest(player, next, row, ref fought))
                continue;
            if (lost)
                return;
            lost = true;
            Grow(player, row);
        }
    }

    static UserInfo User => (UserInfo)ZunaDataManager.GetUser();

    static MasterInfo Master => (MasterInfo)ZunaDataManager.GetMaster();

    static bool Cleared(string stage) => User.GetUserStage(stage)?.userTime?.complete > 0;

    static IEnumerable<StageInfo> Stages(string area) => Master.GetStages(area, Difficulty.NORMAL).OrderBy(stage => stage.sequence);

    static List<StageInfo> MainStages() =>
        [.. Master.GetAreas(AreaType.NORMAL).Where(area => area.areaId != Daily).OrderBy(area => area.sequence).SelectMany(area => Stages(area.areaId))];

    static string? NextMain() => MainStages().FirstOrDefault(stage => !Cleared(stage.stageId))?.stageId;

    static string? NextMainArea() => NextMain() is { } next ? Master.GetStageInfo(next)?.areaId : null;

    // Whether a tower's challenges end before the player's next day, which begins a day after this one.
    static bool TowerClosingToday()
    {
        ulong tomorrow = ZunaDataManager.GetTimeInfo().Now + (ulong)TimeSpan.FromDays(1).TotalMilliseconds;
        return Master.GetTowersInPeriod(TowerPeriodType.CHALLENGING).Any(tower => tower.areaId is Tower or Depths && tower.termEnd <= tomorrow);
    }

    static bool Quest(Player player, string stage, DayRow row, ref int fought)
    {
        fought++;
        bool won = WeekBattles.Quest(player, stage) ?? throw new ScriptFailure($"the quest {stage} did not start");
        row.Battles++;
        if (!won)
            row.Losses.Add(stage);
        if (stage == BigBoss)
            (won ? ref row.BigBossWon : ref row.BigBossLost)++;
        Player.Say($"day {row.Day}: {stage} {(won ? "won" : "lost")}, {User.lifeCount} stamina left");
        return won;
    }

    static void ReadStory(Player player, string stage)
    {
        var story = new QuestStoryConnection(stage, (_, _) => true);
        WeekBattles.Await(player, story, $"the story of {stage}");
        if (!story.IsSuccess)
            throw new ScriptFailure($"the story of {stage} was refused");
        // The stages after it open at the next read of the player's stages.
        Refresh(player);
    }

    static void Refresh(Player player)
    {
        var read = new MyPageConnection((_, _, _, _, _, _, _, _) => true);
        WeekBattles.Await(player, read, "the my page's read");
    }

    // The event's next stage, its story read on the way.
    static void TryEvent(Player player, DayRow row, ref int fought)
    {
        foreach (var stage in Stages(Event).Where(stage => !Cleared(stage.stageId)).Take(2))
        {
            if (stage.mode.type == StageMode.STORY)
            {
                ReadStory(player, stage.stageId);
                continue;
            }
            if (User.lifeCount < stage.consumptionStamina || !HoldKeys(player, stage))
                return;
            Quest(player, stage.stageId, row, ref fought);
            return;
        }
    }

    // The keys that a stage takes, traded for at a stall that sells them when too few are held, as far as the player can pay.
    static bool HoldKeys(Player player, StageInfo stage)
    {
        string keyId = stage.area?.keyItemId ?? "";
        if (stage.keyQuantity <= 0 || keyId.Length == 0)
            return true;
        var stall = Master.GetExchangeInfoList().SelectMany(exchange => exchange.exchangeItems.Select(line => (exchange.exchangeId, line)))
            .FirstOrDefault(entry => entry.line.reward?.normal?.key_item?.Any(key => key.key_item_id == keyId) == true);
        for (int trades = 0; (User.GetUserKeyItem(keyId)?.quantity ?? 0) < stage.keyQuantity; trades++)
        {
            if (stall.line == null || trades == stage.keyQuantity || !CanTrade(player, stall.exchangeId, stall.line.exchangeItemId))
                return false;
            var trade = new ExchangeExecuteConnection(stall.exchangeId, stall.line.exchangeItemId, 1, (_, _) => true);
            WeekBattles.Await(player, trade, "a trade for keys");
            if (!trade.IsSuccess)
                return false;
        }
        return true;
    }

    // Whether the stall's line can be taken once now, as its screen judges it: stock left in every period that bounds it, and each
    // of its materials held for one exchange. The screen offers no trade that the services would refuse.
    static bool CanTrade(Player player, string exchangeId, string exchangeItemId)
    {
        ExchangeListInfo? line = null;
        var read = new ExchangeGetCurrentItemListConnection(dto =>
        {
            var found = dto?.event_list.FirstOrDefault(exchange => exchange.exchange_id == exchangeId)?.list
                .FirstOrDefault(item => item.exchange_item_id == exchangeItemId);
            line = found == null ? null : new ExchangeListInfo(found);
            return true;
        });
        WeekBattles.Await(player, read, "the stalls' stocks");
        return line != null && line.stock != 0 && line.dailyStock != 0 && line.monthlyStock != 0
            && line.materials.All(material => material.stock >= material.quantity);
    }

    static void Farm(Player player, DayRow row, ref int fought)
    {
        // The daily fields' hardest first.
        var daily = new[] { Difficulty.HELL, Difficulty.HARD, Difficulty.NORMAL }.SelectMany(level => Master.GetStages(Daily, level)).ToList();
        var won = MainStages().Where(stage => stage.mode.type != StageMode.STORY && Cleared(stage.stageId)).ToList();
        for (int turn = 0; fought < mostQuests; turn++)
        {
            // Every other battle in the daily fields, for the glow shards that grow the deck.
            var choices = turn % 2 == 0 ? daily.Concat(won.AsEnumerable().Reverse()) : won.AsEnumerable().Reverse().Concat(daily);
            var stage = choices.FirstOrDefault(stage => stage.consumptionStamina <= User.lifeCount && !row.Losses.Contains(stage.stageId) && IsOpen(stage));
            if (stage == null)
                return;
            Quest(player, stage.stageId, row, ref fought);
        }
    }

    static bool IsOpen(StageInfo stage) => stage.area is { } area && area.IsChallengeable() && ZunaConditionUtility.CheckCondition(stage.conditions);

    static void TryTower(Player player, DayRow row)
    {
        foreach (var tower in Master.GetTowersInPeriod(TowerPeriodType.CHALLENGING).Where(tower => tower.areaId is Tower or Depths))
        {
            row.TowersOpen.Add(tower.areaId == Tower ? "belfry" : "depths");
            foreach (var floor in Stages(tower.areaId).Where(stage => !Cleared(stage.stageId)))
            {
                if (User.lifeCount < floor.consumptionStamina)
                    break;
                int fought = 0;
                bool won = Quest(player, floor.stageId, row, ref fought);
                (won ? ref row.TowerWon : ref row.TowerLost)++;
                if (!won)
                    break;
            }
        }
    }

    static void TryArena(Player player, DayRow row)
    {
        for (int bout = 0; bout < 5 && User.bpCount > 0; bout++)
        {
            string? rival = null;
            int level = 0;
            var rivals = new ArenaGetRivalsConnection(3, dto =>
            {
                // The rival marked for more points, as a player climbing the ranking picks, else the one of the highest levels.
                var offered = dto?.rivals ?? [];
                var chosen = offered.FirstOrDefault(one => one.upper) ?? offered.MaxBy(one => one.sum);
                (rival, level) = (chosen?.user_id, chosen?.average ?? 0);
                return true;
            });
            WeekBattles.Await(player, rivals, "the arena's rivals");
            if (rival == null)
                return;
            bool won = WeekBattles.Arena(player, rival) ?? throw new ScriptFailure("the arena bout did not start");
            (won ? ref row.ArenaWon : ref row.ArenaLost)++;
            row.ArenaLevel = Math.Max(row.ArenaLevel, level);
        }
    }

    static ColosseumGetResponseDto? Season(Player player)
    {
        ColosseumGetResponseDto? season = null;
        var read = new ColosseumGetConnection(dto =>
        {
            season = dto;
            return true;
        });
        WeekBattles.Await(player, read, "the colosseum's season");
        return season;
    }

    // The day's bouts, and then the stars that the day's best score earns and the place that the week's gives.
    static void TryColosseum(Player player, DayRow row, Notebook book)
    {
        var season = Season(player);
        if (season?.stage_list is not { Length: > 0 } bouts || !season.is_valid_user)
            return;
        Fight(player, row, book, season, bouts);
        if (Season(player) is { } after)
            (row.ColosseumStars, row.ColosseumPlace) = (after.star, after.ranking.current);
    }

    static void Fight(Player player, DayRow row, Notebook book, ColosseumGetResponseDto season, string[] bouts)
    {
        // The count's current is the challenges taken today.
        for (int left = season.challenge_count.max - season.challenge_count.current; left > 0; left--)
        {
            int index = Math.Clamp(book.ColosseumBout, 0, bouts.Length - 1);
            string bout = bouts[index];
            // A bout is paid in battle points.
            if (User.bpCount < (Master.GetStageInfo(bout)?.consumptionStamina ?? 0))
                return;
            row.ColosseumBout = Math.Max(row.ColosseumBout, index + 1);
            var end = WeekBattles.Colosseum(player, bout) ?? throw new ScriptFailure($"the colosseum bout {bout} did not start");
            row.ColosseumScores.Add(end.Won ? end.Score : 0);
            Player.Say(string.Create(CultureInfo.InvariantCulture,
                $"colosseum bout {index + 1} ({bout}): {(end.Won ? $"won, score {end.Score}" : "lost")} after {end.Turns} turns, {end.HealthKept} % health kept, {end.BossDamage} damage to bosses"));
            if (end.Won)
            {
                row.ColosseumWon++;
                book.ColosseumBout = Math.Min(book.ColosseumBout + 1, bouts.Length - 1);
            }
            else
            {
                row.ColosseumLost++;
                book.ColosseumBout = Math.Max(book.ColosseumBout - 1, 0);
            }
        }
    }

    // What the missions and the gift box hold for the player.
    static void Collect(Player player)
    {
        var ids = new List<string>();
        var list = new MissionListConnection(dto =>
        {
            foreach (var category in dto?.missions ?? [])
            {
                ids.AddRange(category.list.Where(mission => mission.status == nameof(MissionStatus.cleared)).Select(mission => mission.mission_id));
                foreach (var group in category.event_list.Where(group => !group.locked))
                    ids.AddRange(group.list.Where(mission => mission.status == nameof(MissionStatus.cleared)).Select(mission => mission.mission_id));
            }
            return true;
        });
        WeekBattles.Await(player, list, "the missions");
        if (ids.Count > 0)
            WeekBattles.Await(player, new MissionProvideRewardsConnection([.. ids.Distinct()], _ => true), "the missions' rewards");

        var gifts = new List<string>();
        var box = new GiftSortListConnection(new GiftSortListConnectionSetting(), dto =>
        {
            gifts.AddRange((dto?.list ?? []).Where(gift => gift.is_receivable).Select(gift => gift.gift_id));
            return true;
        });
        WeekBattles.Await(player, box, "the gift box");
        if (gifts.Count > 0)
            WeekBattles.Await(player, new GiftOpenConnection(gifts, (_, _) => true), "the gifts' opening");
    }

    static void Grow(Player player, DayRow row)
    {
        WeekGrowth.Draw(player, row);
        WeekGrowth.Trade(player, row);
        WeekGrowth.Enhance(player, row);
        WeekGrowth.Feed(player, row);
        WeekGrowth.BreakLimits(player, row);
        WeekGrowth.Train(player, row);
        WeekGrowth.SetAbilities(player, row);
        WeekGrowth.Rebuild(player);
    }

    static float DeckStrength() => User.GetUserDecks()?.userDecks.GetValueOrDefault(DeckType.DECK1)?.cards
        .Select(member => member.main).OfType<UserCardInfo>().Sum(card => DeckRecommendHelper.GetCardPower(card, DeckRecommendInfo.PARAMETER_TYPE.ALL)) ?? 0;
}

/// <summary>What the player remembers from one day to the next; the game's own state it reads again from the services.</summary>
sealed class Notebook
{
    public int ColosseumBout { get; set; }

    public static Notebook Read(string path) =>
        path.Length > 0 && File.Exists(path) ? JsonSerializer.Deserialize<Notebook>(File.ReadAllText(path)) ?? new() : new();

    public void Write(string path)
    {
        if (path.Length > 0)
            File.WriteAllText(path, JsonSerializer.Serialize(this));
    }
}

/// <summary>A row of the week's table.</summary>
sealed class DayRow
{
    public const string Marker = "week-row ";

    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public int Day;
    public int Rank;
    public int Strength;
    public int MainCleared;
    public string Area = "";
    public int TowerFloor;
    public int DepthsCleared;
    public int TowerWon;
    public int TowerLost;
    public List<string> TowersOpen = [];
    public int ArenaWon;
    public int ArenaLost;
    public int ArenaLevel;
    public int ColosseumWon;
    public int ColosseumLost;
    public int ColosseumBout;

    /// <summary>The score of each of the day's bouts in order, 0 for a lost one.</summary>
    public List<int> ColosseumScores = [];
    public int ColosseumStars;
    public int ColosseumPlace;
    public int EventCleared;
    public int BigBossWon;
    public int BigBossLost;
    public bool BigBossCleared;
    public int Draws;
    public int Enhanced;
    public int Broken;
    public int Traded;
    public int Trained;
    public int Abilities;
    public int AbilitiesHeld;
    public int Battles;
    public List<string> Losses = [];

    public static string Header =>
        "| day | rank | deck strength | main stages won | area | tower open | tower bouts | belfry floor | bell depths | arena | arena rival's level | colosseum | colosseum bout | colosseum scores | colosseum stars / place | event stages | big boss | draws | enhanced | limit breaks | trades | abilities held / worn | battles | lost |\n"
        + "|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|";

    // The day's battles with the last big boss, won and lost; "cleared" once it has fallen and is not fought again.
    string BigBossShown => BigBossWon + BigBossLost > 0 ? $"{BigBossWon}-{BigBossLost}" : BigBossCleared ? "cleared" : "-";

    // A lost bout scores nothing and shows as "lost".
    string Scores => ColosseumScores.Count > 0 ? string.Join(' ', ColosseumScores.Select(score => score > 0 ? score.ToString(CultureInfo.InvariantCulture) : "lost")) : "-";

    static string Shown(int figure) => figure > 0 ? figure.ToString(CultureInfo.InvariantCulture) : "-";

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"| {Day} | {Rank} | {Strength} | {MainCleared} | {Area} | {(TowersOpen.Count > 0 ? string.Join(' ', TowersOpen) : "-")} | {(TowerWon + TowerLost > 0 ? $"{TowerWon}-{TowerLost}" : "-")} | {TowerFloor} | {DepthsCleared} | {ArenaWon}-{ArenaLost} | {Shown(ArenaLevel)} | {ColosseumWon}-{ColosseumLost} | {Shown(ColosseumBout)} | {Scores} | {Shown(ColosseumStars)} / {Shown(ColosseumPlace)} | {EventCleared} | {BigBossShown} | {Draws} | {Enhanced} | {Broken} | {Traded} | {AbilitiesHeld} / {Abilities} | {Battles} | {string.Join(' ', Losses.Distinct())} |");
}
