using System.Text.Json.Nodes;
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class EventTowerTests
{
    [Fact]
    public async Task An_event_counts_its_stages_scores_in_its_term_pays_each_reward_once_and_starts_again_when_the_term_rolls_on()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        Assert.Equal("event.not_found", (await game.TryBatch(null, ("eventGet", """{"event_id":"harvest"}""", 0))).Code);
        var fair = await EventGet(game);
        Assert.Equal(("lantern-fair", (int)GameEnum.EventType.BIG_BOSS, "event_top"), (Text(fair, "area_id"), fair["event_type"]!.GetValue<int>(), Text(fair, "help_path")));
        Assert.Equal(0, fair["score_reward"]!["score"]!.GetValue<int>());
        Assert.Equal(4, fair["exchange_list"]!.AsArray().Count);
        Assert.True(fair["term"]!["start"]!.GetValue<ulong>() <= (ulong)host.Clock.UnixMs);
        Assert.True(await FirstAccess(game));
        Assert.False(await FirstAccess(game));

        // The opening story is the fair's first stage: read, it clears the stage and opens the first fight.
        Assert.Equal("quest.invalid", (await game.TryBatch(null, ("questStart", QuestStart("fair-1"), 0))).Code);
        var story = (await game.Batch(("questStory", """{"stage_id":"fair-0"}""", 0)))["questStory"]!;
        Assert.Contains("The Lamps Are Hung", Text(story, "content"));
        Assert.Contains("Lantern Fair", Text((await game.Batch(("storyStartEvent", """{"stage_id":"fair-0"}""", 0)))["storyStartEvent"]!, "content"));

        // A win adds its score to the fair's and pays the grade rewards it reaches; a second win of the grade pays none again.
        var first = await Win(game, "fair-1");
        int score = first["score"]!.GetValue<int>(), total = score + first["bonus_score"]!.GetValue<int>();
        Assert.Equal((0, total), (first["score_event_result"]!["before_total"]!.GetValue<int>(), first["score_event_result"]!["after_total"]!.GetValue<int>()));
        Assert.NotEmpty(first["grade_reward_list"]!.AsArray());
        Assert.NotEmpty(first["score_event_result"]!["reward_list"]!.AsArray());
        var second = await Win(game, "fair-1");
        Assert.Null(second["grade_reward_list"]);
        Assert.Null(second["score_event_result"]!["reward_list"]);
        Assert.Equal(2 * total, (await EventGet(game))["score_reward"]!["score"]!.GetValue<int>());

        // The stage's ranking tells its boss and its grade rewards.
        var ranking = (await game.Batch(("eventGetStageScore", """{"stage_id":"fair-1"}""", 0)))["eventGetStageScore"]!;
        Assert.Equal(score, ranking["score"]!.GetValue<int>());
        Assert.False(string.IsNullOrEmpty(Text(ranking["stage_info"]!["boss"]!, "name")));
        Assert.Equal(4, ranking["stage_info"]!["grade_reward_list"]!.AsArray().Count);
        var listed = (await game.Batch(("questGetGradeRewardsList", """{"stage_ids":["fair-1","road-1"]}""", 0)))["questGetGradeRewardsList"]!["list"]!.AsArray();
        Assert.Equal((4, 0), (listed[0]!["grade_reward_list"]!.AsArray().Count, listed[1]!["grade_reward_list"]?.AsArray().Count ?? 0));
        var banners = (await game.Batch(("questBannerList", null, 0)))["questBannerList"]!["list"]!.AsArray();
        Assert.Equal([((int)GameEnum.BannerCategory.EVENT, "lantern-fair"), ((int)GameEnum.BannerCategory.EVENT, "vane-raffle")],
            banners.Select(banner => (banner!["link"]!["category"]!.GetValue<int>(), Text(banner["link"]!, "event_id"))));

        // A fight begun before the month's end counts in no month; the new month's fair starts at nought, as a first visit.
        var late = (await game.Batch(("questStart", QuestStart("fair-1"), 0)))["questStart"]!;
        host.Clock.Now = NextMonth(host.Clock.Now);
        var rolled = (await game.Batch(("questEnd", End(late), 0)))["questEnd"]!;
        Assert.Equal("WIN", Text(rolled, "status"));
        Assert.Equal(0, rolled["score_event_result"]!["after_total"]!.GetValue<int>());
        Assert.Null(rolled["grade_reward_list"]);
        fair = await EventGet(game);
        Assert.Equal(0, fair["score_reward"]!["score"]!.GetValue<int>());
        Assert.True(await FirstAccess(game));
        Assert.NotEmpty((await Win(game, "fair-1"))["grade_reward_list"]!.AsArray());
        Assert.Empty(host.Faults);
    }

    // A grade's bonus is part of a big boss's result (score, bonus, total), shown for every fight of a big-boss event: an S grade
    // that added nothing read as a broken row. The event counts the total that the result shows; other stages get no bonus.
    [Fact]
    public async Task A_big_boss_event_win_answers_its_grade_bonus_and_the_event_counts_the_total_that_its_result_shows()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await game.Batch(("questStory", """{"stage_id":"fair-0"}""", 0));
        foreach (var stage in new[] { "fair-1", "fair-5" })
        {
            var won = await Win(game, stage);
            var grade = Enum.Parse<GameEnum.QuestStageGrade>(won["stage_grade"]!.ToString());
            int bonus = won["bonus_score"]!.GetValue<int>(), score = won["score"]!.GetValue<int>();
            Assert.Equal((stage, QuestScores.GradeBonus(grade)), (stage, bonus));
            var result = won["score_event_result"]!;
            Assert.Equal((stage, score + bonus), (stage, result["after_total"]!.GetValue<int>() - result["before_total"]!.GetValue<int>()));
        }
        Assert.Equal([3000, 2000, 1200, 600, 300, 0], Enum.GetValues<GameEnum.QuestStageGrade>().Select(QuestScores.GradeBonus));
        Assert.Equal(0, (await Win(game, "road-1"))["bonus_score"]!.GetValue<int>());
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_tower_ranks_its_climbers_pages_its_board_consistently_and_pays_the_place_once_in_its_results()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var tower = await TowerGet(game, "");
        Assert.Equal(("belfry", "belfry-opening", 0), (Text(tower, "tower_id"), Text(tower, "tower_story_id"), tower["total_rank"]!.GetValue<int>()));
        Assert.Equal("tower.not_found", (await game.TryBatch(null, ("towerGetByTowerId", """{"tower_id":"spire"}""", 0))).Code);
        // The week's other tower, the bell depths, has had its turn by Saturday.
        Assert.Equal("tower.not_found", (await game.TryBatch(null, ("towerGetByTowerId", """{"tower_id":"bell-depths"}""", 0))).Code);
        Assert.Contains("Hollow Belfry", Text((await game.Batch(("storyStartTower", """{"tower_story_id":"belfry-opening"}""", 0)))["storyStartTower"]!, "content"));
        Assert.Null((await TowerGet(game, "belfry"))["tower_story_id"]);

        // A floor that beats the player costs nothing, and its start names all of its stamina as what comes back, which the lost
        // floor's window shows; a win opens the next and places the climber on the board.
        int stamina = await Stamina(game);
        var lost = (await game.Batch(("questStart", QuestStart("belfry-1"), 0)))["questStart"]!;
        Assert.Equal(stamina - 5, await Stamina(game));
        Assert.Equal(5, lost["return_stamina"]!.GetValue<int>());
        Assert.Equal("LOSE", Text((await game.Batch(("questEnd", End(lost, hp: 0, fallen: 0), 0)))["questEnd"]!, "status"));
        Assert.Equal(stamina, await Stamina(game));
        var givenUp = (await game.Batch(("questStart", QuestStart("belfry-1"), 0)))["questStart"]!;
        Assert.Equal("LOSE", Text((await game.Batch(("questEnd", End(givenUp, fallen: 0), 0)))["questEnd"]!, "status"));
        Assert.Equal(stamina, await Stamina(game));
        int total = (await Win(game, "belfry-1"))["score"]!.GetValue<int>() + (await Win(game, "belfry-2"))["score"]!.GetValue<int>();
        tower = await TowerGet(game, "belfry");
        Assert.Equal(total, tower["total_score"]!.GetValue<int>());
        Assert.InRange(tower["total_rank"]!.GetValue<int>(), 1, tower["total_count"]!.GetValue<int>());
        int count = tower["total_count"]!.GetValue<int>();
        Assert.True(count > 10_000);

        // Pages of twenty from a zero-based offset hold every climber once, in places from 1.
        var places = new List<int>();
        var users = new HashSet<string>();
        for (int offset = 0; offset < count; offset += 20)
        {
            var page = (await game.Batch(("towerGetRanking", $$"""{"offset":{{offset}},"limit":20,"tower_id":"belfry"}""", 0)))["towerGetRanking"]!["list"]!.AsArray();
            places.AddRange(page.Select(row => row!["ranking"]!.GetValue<int>()));
            Assert.All(page, row => Assert.True(users.Add(Text(row!, "user_id"))));
            if (offset > 5000 && offset < count - 200)
                offset = count - 200 - 20;
        }
        Assert.Equal(places.Order(), places);
        Assert.Equal(count, places[^1]);
        // Each page of the rules holds its twenty rows, the last the rest; how soon a page is answered is the bench's
        // (services-rankings).
        await host.InCall(call =>
        {
            var towers = new Towers();
            for (int offset = 0; offset < count; offset += 20)
                Assert.Equal(Math.Min(20, count - offset), towers.TowerGetRanking(call, new TowerGetRankingRequest(offset, 20, "belfry")).list!.Length);
        });

        // The term ends: no floor is fought, and its results pay the place once, shown on every visit until it closes.
        host.Clock.Now = EndOfWeek(host.Clock.Now);
        Assert.Equal("condition.time.after_end", (await game.TryBatch(null, ("questStart", QuestStart("belfry-3"), 0))).Code);
        int wealth = await Wealth(game);
        var results = await TowerGet(game, "belfry");
        Assert.False(string.IsNullOrEmpty(Text(results["received_rank_reward"]!, "name")));
        int paid = await Wealth(game) - wealth;
        Assert.True(paid > 0);
        Assert.NotNull((await TowerGet(game, "belfry"))["received_rank_reward"]);
        Assert.Equal(wealth + paid, await Wealth(game));

        // The next week opens with the bell depths, the tower that a visit without a tower's id is given, and the belfry is gone.
        host.Clock.Now = host.Clock.Now.AddDays(2);
        Assert.Equal("bell-depths", Text(await TowerGet(game, ""), "tower_id"));
        Assert.Equal("tower.not_found", (await game.TryBatch(null, ("towerGetByTowerId", """{"tower_id":"belfry"}""", 0))).Code);
        Assert.Empty(host.Faults);
    }

    static DateTimeOffset NextMonth(DateTimeOffset now) => new DateTimeOffset(now.Year, now.Month, 1, 12, 0, 0, now.Offset).AddMonths(1);

    // The test clock's week is the game week of a Saturday; the belfry's play ends six days after Monday's change.
    static DateTimeOffset EndOfWeek(DateTimeOffset now) => now.AddDays(((int)DayOfWeek.Sunday - (int)now.DayOfWeek + 7) % 7).Date.AddHours(12);

    static string Text(JsonNode node, string key) => node[key]!.GetValue<string>();

    static string QuestStart(string stage) => $$"""{"stage_id":"{{stage}}","deck_name":"DECK1","supporter_id":null}""";

    static async Task<JsonNode> EventGet(GameClient game) =>
        (await game.Batch(("eventGet", """{"event_id":"lantern-fair"}""", 0)))["eventGet"]!;

    static async Task<bool> FirstAccess(GameClient game) =>
        (await game.Batch(("eventCheckFirstAccess", """{"event_id":"lantern-fair"}""", 0)))["eventCheckFirstAccess"]!["is_first_access"]!.GetValue<bool>();

    static async Task<JsonNode> TowerGet(GameClient game, string id) =>
        (await game.Batch(("towerGetByTowerId", $$"""{"tower_id":"{{id}}"}""", 0)))["towerGetByTowerId"]!;

    static async Task<int> Stamina(GameClient game) =>
        (await game.Batch(("userBase", null, 0)))["userBase"]!["stamina"]!["current"]!.GetValue<int>();

    // The luna and quartz held, which the rank rewards pay in.
    static async Task<int> Wealth(GameClient game)
    {
        var held = await game.Batch(("userBase", null, 0), ("userQuartz", null, 0));
        return held["userBase"]!["luna"]!.GetValue<int>() + held["userQuartz"]!["earned"]!.GetValue<int>();
    }

    static async Task<JsonNode> Win(GameClient game, string stage)
    {
        var start = (await game.Batch(("questStart", QuestStart(stage), 0)))["questStart"]!;
        return (await game.Batch(("questEnd", End(start), 0)))["questEnd"]!;
    }

    // Every issued enemy fallen (or as many waves as asked), in twelve turns of hits that can fell them, the party unhurt or with
    // the health asked.
    static string End(JsonNode start, int hp = -1, int fallen = int.MaxValue) => new JsonObject
    {
        ["stage_id"] = start["stage_id"]!.GetValue<string>(),
        ["token"] = start["token"]!.GetValue<string>(),
        ["waves"] = new JsonArray([.. start["waves"]!.AsArray().Take(fallen).Select(wave => (JsonNode)new JsonObject
        {
            ["enemies"] = new JsonArray([.. wave!["enemies"]!.AsArray().Select(enemy => (JsonNode)enemy!["enemy_id"]!.GetValue<string>())]),
        })]),
        ["max_damage"] = 1_200,
        ["average_damage"] = 15,
        ["battle_turn"] = 12,
        ["max_boss_damage"] = 0,
        ["total_damage"] = 0,
        ["player_command_count"] = 12,
        ["player_remain_hp_list"] = new JsonArray([.. start["deck_cards"]!.AsArray()
            .Select(slot => (JsonNode)(hp >= 0 ? hp : slot!["main"]!["parameter"]!["health"]!.GetValue<int>()))]),
        ["attack_score"] = 0,
    }.ToJsonString();
}
