/*
 * Plays the arena and the colosseum through batched game calls, each against a test host of its
 * own with a new player. A fight runs in a fixed order: an arena rival must first be on offer, the
 * start spends a battle point and hands out a token, and the end must send that token back. Where
 * a state would take long to play for, a test writes it inside a call on the host or moves the
 * host's clock. The helpers at the end build the request bodies and read the answers.
 */
using System.Text.Json.Nodes;
using Lumivane.Server.Game;

namespace Lumivane.Server.Tests.Game;

public sealed class ArenaTests
{
    [Fact]
    public async Task Computer_rivals_are_fought_for_a_battle_point_and_wins_climb_the_grades_once_the_feat_is_done()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var info = (await game.Batch(("arenaGetInfo", null, 0)))["arenaGetInfo"]!;
        // A new player stands at no points on the first grade, with the next one already named.
        Assert.Equal(("grade-wick", "grade-ember", 0), (Text(info, "grade_id"), Text(info, "next_grade_id"), info["point"]!.GetValue<int>()));
        Assert.Equal("WINNING_STREAK", Text(info["sub_condition"]!, "type"));

        var rivals = await Rivals(game);
        Assert.Equal(10, rivals.Count);
        Assert.All(rivals, rival => Assert.StartsWith("bot-", Text(rival, "user_id")));
        // The two sides must agree: a rival shows a deck sum above zero exactly when its main
        // cards have levels. A sum of 0 beside levelled cards fails, and so does the reverse.
        Assert.All(rivals, rival => Assert.Equal(
            rival["cards"]!.AsArray().Sum(slot => slot!["main"]!["level"]!.GetValue<int>()) > 0, rival["sum"]!.GetValue<int>() > 0));
        var profile = (await game.Batch(("profileGet", $$"""{"user_id":"{{Text(rivals[0], "user_id")}}"}""", 0)))["profileGet"]!;
        Assert.EndsWith("Played by the computer.", profile.ToJsonString().Split("\"message\":\"")[1].Split('"')[0]);

        // Only a rival on offer is fought.
        Assert.Equal("arena.invalid", (await game.TryBatch(null, ("arenaStart", Start("bot-99999"), 0))).Code);
        // Read after the refused start and before the three battles, so that the later check for
        // three points less counts the accepted starts alone.
        int bp = await Bp(game);
        var points = new List<int>();
        string? promotedTo = null;
        for (int battle = 0; battle < 3; battle++)
        {
            // Each battle needs a fresh offer, because the start of the one before has used up its
            // rival.
            var rival = Text((await Rivals(game))[0], "user_id");
            var start = (await game.Batch(("arenaStart", Start(rival), 0)))["arenaStart"]!;
            Assert.Equal(rival, Text(start, "rival_id"));
            Assert.NotEmpty(start["rival_cards"]!.AsArray());
            Assert.True(start["stage_model"]!["is_arena_model"]!.GetValue<bool>());
            // Both sides play by the table's AI: the rival always, the player's deck on auto.
            Assert.Equal(host.Host.Services.Content.Server<DefaultAiRow>().Single().hate_rate.skill_select_rate,
                start["default_ai"]!["hate_rate"]!["skill_select_rate"]!.GetValue<int>());
            // A rival of the last offer cannot be fought twice on one offer.
            Assert.Equal("arena.invalid", (await game.TryBatch(null, ("arenaStart", Start(rival), 0))).Code);
            // The end reports the win itself; the token ties it to the start just made and the
            // rival's id must go with it.
            var end = $$"""{"status":"WIN","token":"{{Text(start, "token")}}","rival_id":"{{rival}}"}""";
            // Each battle's end has its own cache key, so that no battle is answered with the
            // stored reply of another.
            var result = (await game.Batch("arena-end-" + battle, ("arenaEnd", end, 0)))["arenaEnd"]!;
            // Sent again with no key, the end cannot be answered from a stored reply and reaches
            // the token check, which refuses a token already used.
            Assert.Equal("arena.token.invalid", (await game.TryBatch(null, ("arenaEnd", end, 0))).Code);
            points.Add(result["user"]!["grade"]!["after"]!["point"]!.GetValue<int>());
            Assert.Equal(4, result["rival_status"]!.GetValue<int>());
            // Promotion rewards come only with a win that changes the grade, so this keeps the
            // grade reached by the latest promotion.
            if (result["promotion_rewards"] != null)
                promotedTo = Text(result["user"]!["grade"]!["after"]!, "grade_id");
        }
        Assert.Equal(bp - 3, await Bp(game));
        // Each win a point or two; the third reaches Ember's three with two in a row, and the gauge then counts towards Flame.
        Assert.Equal("grade-ember", promotedTo);
        info = (await game.Batch(("arenaGetInfo", null, 0)))["arenaGetInfo"]!;
        // The win count is not reset by the promotion: it still holds all three battles.
        Assert.Equal(("grade-ember", "grade-flame", 3), (Text(info, "grade_id"), Text(info, "next_grade_id"), info["win"]!.GetValue<int>()));
        Assert.InRange(info["point"]!.GetValue<int>(), 3, 8);
        // Points may stay level between battles but must not fall, even across the promotion,
        // since sorting them has to leave the order as it was.
        Assert.True(points.SequenceEqual(points.Order()));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task With_no_battle_point_left_a_start_is_refused_and_takes_nothing()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Spends exactly what the player holds, whatever the starting amount, so the test does not
        // depend on it.
        await host.InCall(call => BattlePoints.Spend(call, BattlePoints.Count(call)));
        var rival = Text((await Rivals(game))[0], "user_id");
        Assert.Equal("arena.stamina.invalid", (await game.TryBatch(null, ("arenaStart", Start(rival), 0))).Code);
        Assert.Equal(0, await Bp(game));
        // The offer stands, and an hour later the point that came back pays for it.
        host.Clock.Advance(TimeSpan.FromHours(1));
        Assert.NotNull((await game.Batch(("arenaStart", Start(rival), 0)))["arenaStart"]!["token"]);
        // One point came back within the hour and the start took it: 0 + 1 - 1 = 0.
        Assert.Equal(0, await Bp(game));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_new_players_rivals_hold_decks_of_every_size_and_the_full_ones_of_near_rank_are_worth_the_gain_up()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Rivals are drawn anew for each offer, so several offers are checked rather than one
        // lucky draw.
        for (int offer = 0; offer < 3; offer++)
        {
            var rivals = await Rivals(game);
            // Every offer must hold decks of one, two, three and four slots, and no other size.
            Assert.Equal([1, 2, 3, 4], rivals.Select(rival => rival["cards"]!.AsArray().Count).Distinct().Order());
            foreach (var rival in rivals)
            {
                // The list sends only the main cards' levels: the sub cards' come from the player behind it.
                OtherPlayer? drawn = null;
                // Looks the rival up by the id that was sent; the same id has to give back the
                // same deck, or the comparisons below fail.
                await host.InCall(call => drawn = OtherPlayers.Find(call, Text(rival, "user_id")));
                var levels = drawn!.Cards.Select(card => card.Level).ToList();
                Assert.Equal(rival["cards"]!.AsArray().Select(slot => slot!["main"]!["level"]!.GetValue<int>()), drawn.Deck.Select(slot => slot.Main.Level));
                // Each slot counts its main card and its sub cards. A full deck is four slots of
                // one main and three subs, which makes 16.
                Assert.Equal(rival["cards"]!.AsArray().Sum(slot => 1 + slot!["sub"]!.AsArray().Count), levels.Count);
                // The average is cut down to a whole number: levels adding up to 50 over 16 cards
                // give 3.
                Assert.Equal((levels.Sum(), levels.Sum() / levels.Count), (rival["sum"]!.GetValue<int>(), rival["average"]!.GetValue<int>()));
                // A rank-one player's border is 1, so every full deck is worth it, and only those.
                Assert.Equal(levels.Count == 16, rival["upper"]!.GetValue<bool>());
                Assert.InRange(rival["rank"]!.GetValue<int>(), 1, 11);
            }
            Assert.Contains(rivals, rival => rival["upper"]!.GetValue<bool>());
        }
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task The_rivals_follow_the_weight_of_the_players_deck_and_not_its_rank()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Averages the rivals' own average levels over three offers, which evens out the luck of a
        // single draw.
        async Task<double> RivalLevels()
        {
            var levels = new List<int>();
            for (int offer = 0; offer < 3; offer++)
                levels.AddRange((await Rivals(game)).Select(rival => rival["average"]!.GetValue<int>()));
            return levels.Average();
        }
        // Must be measured before the cards are raised below, as it is the base of the comparison.
        double fresh = await RivalLevels();
        // The same rank one, with the deck's cards at their caps after two limit breaks.
        await host.InCall(call =>
        {
            // The master rows give each card's rarity, which sets its level cap together with the
            // phase.
            var masters = call.Content.Rows<Zuna.Api.CardMasterResponseData>();
            foreach (var card in call.Player.Get<Zuna.Api.UserCardResponseDto>().cards!)
                (card.phase, card.level) = (2, Lumivane.Protocol.CardRules.MaxLevel(masters.First(master => master.card_id == card.card_id).rarity, 2));
        });
        double grown = await RivalLevels();
        // More than double is asked for, so that chance differences between draws do not pass as
        // growth.
        Assert.True(grown > fresh * 2, $"rivals of average level {fresh} before and {grown} after the deck grew");
        // A rival is drawn from the ranks where decks weigh as much: the grown deck meets players far above its own rank.
        Assert.Contains(await Rivals(game), rival => rival["rank"]!.GetValue<int>() > 11);
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// The border is 688. A sum of 688 over 16 cards reaches it and 687 misses it by one, while 900
    /// over 15 cards is well above it but the deck is not full.
    /// </summary>
    [Theory]
    [InlineData(688, 16, true)]
    [InlineData(687, 16, false)]
    [InlineData(900, 15, false)]
    public void A_rival_is_worth_the_gain_up_only_with_a_full_deck_that_reaches_the_border(int sum, int cards, bool gainUp)
    {
        // Sixteen cards, each of level sum / cards (the rest on the first).
        var each = Enumerable.Range(0, cards).Select(index => sum / cards + (index == 0 ? sum % cards : 0)).ToList();
        // Every four levels make a slot, the first for the main card and the rest for its subs.
        // Fifteen cards still fill four slots, the last with two subs, so only the card count
        // tells that deck from a full one.
        var slots = each.Chunk(4).Select((chunk, slot) => new OtherSlot(
            new OtherCard($"m{slot}", "c", chunk[0], 0), [.. chunk.Skip(1).Select((level, sub) => new OtherCard($"s{slot}-{sub}", "c", level, 0))])).ToList();
        var rival = new OtherPlayer("bot-1", "BOT1", "Rival", 10, "grade-wick", slots);
        // A full deck of level 50 cards: 800 - 7 x 16.
        Assert.Equal(gainUp, ArenaBattles.IsGainUp(rival, 688));
    }

    [Fact]
    public async Task A_colosseum_bout_takes_a_challenge_and_its_points_and_its_day_pays_its_stars_once()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var state = await game.Batch(("colosseumGet", null, 0), ("colosseumGetNotificationTerm", null, 1));
        var colosseum = state["colosseumGet"]!;
        // The challenges taken today, of the day's maximum.
        Assert.Equal((0, 3), (colosseum["challenge_count"]!["current"]!.GetValue<int>(), colosseum["challenge_count"]!["max"]!.GetValue<int>()));
        // No day has been played yet, so there is nothing to pay.
        Assert.Null(colosseum["daily_reward"]);
        Assert.Equal(["ring-1", "ring-2", "ring-3", "ring-4", "ring-5", "ring-6", "ring-7"], colosseum["stage_list"]!.AsArray().Select(stage => stage!.GetValue<string>()));
        Assert.Equal("ring-opening", Text(colosseum, "colosseum_story_id"));
        Assert.Contains("This is the Colosseum", Text((await game.Batch(("storyStartColosseum", """{"colosseum_story_id":"ring-opening"}""", 0)))["storyStartColosseum"]!, "content"));
        // Starting the story marks it as seen, and the colosseum stops offering it.
        Assert.Null((await game.Batch(("colosseumGet", null, 0)))["colosseumGet"]!["colosseum_story_id"]);

        // A colosseum stage is never fought as a quest.
        Assert.Equal("quest.invalid", (await game.TryBatch(null, ("questStart", """{"stage_id":"ring-1","deck_name":"DECK1","supporter_id":null}""", 0))).Code);
        int bp = await Bp(game);
        var start = (await game.Batch(("colosseumStart", """{"stage_id":"ring-1","deck_name":"DECK1"}""", 0)))["colosseumStart"]!;
        // A bout costs a battle point on top of the day's challenge, and it is taken at the start,
        // not at the end.
        Assert.Equal(bp - 1, await Bp(game));
        // An end that names an enemy never issued is dropped with the colosseum's code.
        Assert.Equal("colosseum.enemy.invalid", (await game.TryBatch(null, ("colosseumEnd", End(start, [["9-9"]]), 0))).Code);
        // The same token still works after the refused end, so a refusal leaves the bout open.
        // This end names every enemy the start issued.
        var end = (await game.Batch("ring-end", ("colosseumEnd", End(start, Waves(start)), 0)))["colosseumEnd"]!;
        Assert.Equal("WIN", Text(end, "status"));
        int score = end["score"]!.GetValue<int>();
        Assert.True(score > 0 && end["is_daily_clear"]!.GetValue<bool>());
        colosseum = (await game.Batch(("colosseumGet", null, 0)))["colosseumGet"]!;
        // After a single bout the day's score and the week's are both that bout's score.
        Assert.Equal((1, score, score), (colosseum["challenge_count"]!["current"]!.GetValue<int>(),
            colosseum["score"]!["daily"]!.GetValue<int>(), colosseum["score"]!["weekly"]!.GetValue<int>()));
        Assert.True(colosseum["ranking"]!["current"]!.GetValue<int>() > 0);

        // Challenges run out for the day.
        for (int bout = 0; bout < 2; bout++)
        {
            // These bouts end with no enemy fallen and every card at 0 HP, yet they count as
            // challenges: 1 + 2 reaches the maximum of 3.
            var again = (await game.Batch(("colosseumStart", """{"stage_id":"ring-1","deck_name":"DECK1"}""", 0)))["colosseumStart"]!;
            await game.Batch(("colosseumEnd", End(again, [], hp: 0), 0));
        }
        Assert.Equal("colosseum.challenge_count.insufficient", (await game.TryBatch(null, ("colosseumStart", """{"stage_id":"ring-1","deck_name":"DECK1"}""", 0))).Code);

        // The next day pays the day's stars once, and its challenges are back.
        int star = 0;
        // The expected stars come from the same reward table the server uses. A score below every
        // bracket gives 0, which the check further down reports before the amounts are compared.
        await host.InCall(call => star = Colosseums.Bracket(call.Content.Server<ColosseumRow>()[0].daily_rewards, score)?.star ?? 0);
        host.Clock.Advance(TimeSpan.FromDays(1));
        var next = (await game.Batch(("colosseumGet", null, 0)))["colosseumGet"]!;
        Assert.True(star > 0, $"a score of {score} earns no star");
        Assert.Equal(star, next["daily_reward"]!["star"]!.GetValue<int>());
        Assert.Equal(0, next["challenge_count"]!["current"]!.GetValue<int>());
        // The read before this one paid the reward, so a second read on the same day must find
        // none.
        Assert.Null((await game.Batch(("colosseumGet", null, 0)))["colosseumGet"]!["daily_reward"]);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task The_weekly_ranking_pages_every_player_once_up_to_its_total()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        int total = (await game.Batch(("colosseumGet", null, 0)))["colosseumGet"]!["ranking"]!["total"]!.GetValue<int>();
        Assert.Equal(10_000, total);
        // Collects the ids across all pages, so a player repeated on a later page is caught too.
        var seen = new HashSet<string>();
        int place = 0;
        for (int offset = 0; offset < total; offset += 100)
        {
            var page = (await game.Batch(("colosseumGetRanking", $$"""{"offset":{{offset}},"limit":100}""", 0)))["colosseumGetRanking"]!["list"]!.AsArray();
            // A page is full unless fewer players remain; with 10,000 players and a step of 100,
            // all hundred pages are full.
            Assert.Equal(Math.Min(100, total - offset), page.Count);
            foreach (var row in page)
            {
                Assert.True(seen.Add(Text(row!, "user_id")));
                // Places run on from page to page without gaps: the first row at offset 100 must
                // be place 101.
                Assert.Equal(++place, row!["ranking"]!.GetValue<int>());
            }
        }
        // An offset equal to the total is past the last player and gives an empty list, not an
        // error.
        Assert.Empty((await game.Batch(("colosseumGetRanking", $$"""{"offset":{{total}},"limit":100}""", 0)))["colosseumGetRanking"]!["list"]!.AsArray());
        var daily = (await game.Batch(("colosseumGetRewards", """{"is_daily":true}""", 0)))["colosseumGetRewards"]!["list"]!.AsArray();
        Assert.All(daily, bracket => Assert.NotNull(bracket!["threshold"]));
        Assert.Empty(host.Faults);
    }

    static string Start(string rival) => $$"""{"rival_id":"{{rival}}","deck_name":"DECK1"}""";

    /// <summary>
    /// A key that is missing or null throws, which fails the test at the place where it is read.
    /// </summary>
    static string Text(JsonNode node, string key) => node[key]!.GetValue<string>();

    /// <summary>
    /// Asks for ten rivals. This is more than a read: it puts them on offer, and a start is
    /// accepted only for a rival on offer.
    /// </summary>
    static async Task<List<JsonNode>> Rivals(GameClient game) =>
        [.. (await game.Batch(("arenaGetRivals", """{"size":10}""", 0)))["arenaGetRivals"]!["rivals"]!.AsArray().Select(rival => rival!)];

    static async Task<int> Bp(GameClient game) => (await game.Batch(("userBase", null, 0)))["userBase"]!["bp"]!["current"]!.GetValue<int>();

    /// <summary>
    /// Keeps the enemy ids grouped by wave as the start issued them, which is the shape the end has
    /// to report.
    /// </summary>
    static string[][] Waves(JsonNode start) =>
        [.. start["waves"]!.AsArray().Select(wave => wave!["enemies"]!.AsArray().Select(enemy => enemy!["enemy_id"]!.GetValue<string>()).ToArray())];

    /// <summary>
    /// Builds the report of a bout from its start. The HP list needs one entry for each deck card,
    /// so the given HP is repeated for all of them: 1 leaves the party standing, 0 has it fallen.
    /// Ids are read out as plain values because a JsonNode that already has a parent cannot be
    /// added to another.
    /// </summary>
    static string End(JsonNode start, string[][] waves, int hp = 1) => new JsonObject
    {
        ["stage_id"] = start["stage_id"]!.GetValue<string>(),
        ["token"] = start["token"]!.GetValue<string>(),
        ["waves"] = new JsonArray([.. waves.Select(wave => (JsonNode)new JsonObject { ["enemies"] = new JsonArray([.. wave.Select(id => (JsonNode)id)]) })]),
        ["max_damage"] = 1_500,
        ["average_damage"] = 15,
        ["battle_turn"] = 12,
        ["max_boss_damage"] = 0,
        ["total_damage"] = 0,
        ["player_command_count"] = 12,
        ["player_remain_hp_list"] = new JsonArray([.. start["deck_cards"]!.AsArray().Select(_ => (JsonNode)hp)]),
        ["attack_score"] = 0,
    }.ToJsonString();
}
