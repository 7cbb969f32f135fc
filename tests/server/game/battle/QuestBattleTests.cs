/*
 * Plays whole battles over the server's API, from `questStart` through `questEnd`, and checks what
 * they cost, pay, unlock and refuse. A test starts its own host with a new player, takes the token
 * from the start's answer, and hands it to `End`, which builds the report of a finished battle.
 * Reads sent in the same batch as an end carry a higher number and show the state that the end
 * left. `TryBatch` gives back the refusal's code where a request is meant to fail. `WithContent`
 * runs a test against an edited copy of the shipped tables, with `Edit` making the changes.
 */
using System.Text.Json.Nodes;
using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

/// <summary>
/// Many expected numbers rest on the same figures: a new player holds 50 stamina, 5,000 luna and a
/// deck of three, and road-1 costs 8 stamina and brings 1-1 and 1-2 in its first wave and 2-1 in
/// its second. A change to those shipped tables moves the sums in several tests at once.
/// </summary>
public sealed class QuestBattleTests
{
    /// <summary>
    /// Tests vary this body with `Replace` on `road-1`, `DECK1` and `null`, so each must stay
    /// spelled as it is here. `Replace` leaves the text unchanged when it finds nothing, and the
    /// test would then send the plain start.
    /// </summary>
    const string Start = """{"stage_id":"road-1","deck_name":"DECK1","supporter_id":null}""";
    /// <summary>
    /// Names a stage, deck and supporter quite unlike those of `Start`, so that an answer equal to
    /// the first start's can only have come from the request's key.
    /// </summary>
    const string Recovery = """{"stage_id":"recovery","deck_name":"recovery","supporter_id":"recovery"}""";

    /// <summary>
    /// Follows one quest from a closed road-2 to an open one. Both the start and the end are sent
    /// twice under their keys, and the sums of stamina and luna show that neither the cost nor the
    /// pay is counted again.
    /// </summary>
    [Fact]
    public async Task A_won_quest_pays_once_opens_the_next_stage_and_a_lost_start_answer_is_given_again()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Road-2 is refused while road-1 has not been won; the same request near the end of the
        // test succeeds, which ties the opening to the win.
        Assert.Equal("quest.invalid", (await game.TryBatch(null, ("questStart", Start.Replace("road-1", "road-2"), 0))).Code);

        var start = (await game.Batch("start-1", ("questStart", Start, 0)))["questStart"]!;
        // The key is that of the first start but the body differs, as when a client that lost the
        // answer asks again. The server must give back the stored answer, token included.
        var again = (await game.Batch("start-1", ("questStart", Recovery, 0)))["questStart"]!;
        Assert.Equal(start.ToJsonString(), again.ToJsonString());
        // 50 less one cost of 8: the repeated start took nothing more.
        Assert.Equal(42, await Stamina(game));
        var ids = Enemies(start);
        Assert.Equal(["1-1", "1-2", "2-1"], ids);
        Assert.Equal(("field-road", "bg_1510_yajuhansho"), (start["stage_model"]!["stage_model_id"]!.GetValue<string>(), start["stage_model"]!["resource_id"]!.GetValue<string>()));
        Assert.All(start["deck_cards"]!.AsArray(), slot => Assert.True(slot!["main"]!["parameter"]!["health"]!.GetValue<int>() > 0));
        // The party's auto battle plays by the table's AI, which takes a skill that is ready.
        var ai = start["default_ai"]!["hate_rate"]!;
        var table = host.Host.Services.Content.Server<DefaultAiRow>().Single().hate_rate;
        Assert.Equal((table.skill_select_rate, table.weakening_character_hate, table.state_abnormal.sleep),
            (ai["skill_select_rate"]!.GetValue<int>(), ai["weakening_character_hate"]!.GetValue<int>(), ai["state_abnormal"]!["sleep"]!.GetValue<int>()));
        // Equality with the table alone would also hold at 0, where the AI would never pick a
        // skill, so the rate itself must lie above nought.
        Assert.InRange(table.skill_select_rate, 1, 100);
        var token = start["token"]!.GetValue<string>();

        var end = End(token, [["1-1", "1-2"], ["2-1"]], battleTurn: 6);
        // The end travels with the reads of the result screen; any of them failing would fail the end.
        var won = await game.Batch("end-1", ("questEnd", end, 0), ("missionCheck", null, 1), ("userTraining", null, 1), ("trainingList", null, 1),
            ("eventList", null, 1), ("missionList", null, 2), ("userBase", null, 2), ("userCard", null, 2), ("userCharacter", null, 2));
        var result = won["questEnd"]!;
        Assert.Equal("WIN", result["status"]!.GetValue<string>());
        Assert.Equal(500, result["first_time_rewards"]!["normal"]!["point"]![0]!["quantity"]!.GetValue<int>());
        Assert.Equal((0, 40), (result["user"]!["exp"]!["before"]!.GetValue<int>(), result["user"]!["exp"]!["after"]!.GetValue<int>()));
        // One entry for each of the three cards in the deck, which all gain the stage's 40
        // experience below.
        Assert.Equal(3, result["card"]!.AsArray().Count);
        // First-clear luna, then the two certain luna drops of the moth and the hound.
        var luna = 5000 + 500 + 50 + 150;
        Assert.Equal(luna, won["userBase"]!["luna"]!.GetValue<int>());
        Assert.All(won["userCard"]!["cards"]!.AsArray(), card => Assert.Equal(40, card!["exp"]!.GetValue<int>()));
        Assert.All(won["userCharacter"]!["characters"]!.AsArray(), character => Assert.Equal(5, character!["intimacy"]!["exp"]!.GetValue<int>()));

        // A repeated key is answered as before, from the key alone.
        var repeated = await game.Batch("end-1", ("questEnd", end, 0));
        Assert.Equal(won.ToJsonString(), repeated.ToJsonString());
        // The same report under a new key is not a repeat but a second end, and the token no
        // longer names an open battle.
        Assert.Equal("quest.token.invalid", (await game.TryBatch("end-2", ("questEnd", end, 0))).Code);
        // Read afresh, since the repeated answer holds the old sum whatever the server did to the
        // player's luna: still 5,700.
        Assert.Equal(luna, (await game.Batch(("userBase", null, 0)))["userBase"]!["luna"]!.GetValue<int>());

        var stages = (await game.Batch(("userStage", null, 0)))["userStage"]!["stages"]!.AsArray();
        Assert.NotEqual(0UL, stages.Single()!["time"]!["complete"]!.GetValue<ulong>());
        Assert.NotNull((await game.Batch(("questStart", Start.Replace("road-1", "road-2"), 0)))["questStart"]!["token"]);
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// Saves a second deck without making it current, then shows that only an accepted start moves
    /// the current deck.
    /// </summary>
    [Fact]
    public async Task The_deck_that_a_battle_sets_out_with_is_the_current_deck_of_every_later_read()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var decks = (await game.Batch(("userDeck", null, 0)))["userDeck"]!["deck"]!;
        Assert.Equal("DECK1", decks["current"]!.GetValue<string>());
        var first = decks["DECK1"]!["cards"]![0]!["main"]!["user_card_id"]!.GetValue<string>();
        // A deck of one card without sub cards is enough to set out with. DECK3 stays unsaved, so
        // that the start naming it below is refused.
        var save = new JsonObject { ["name"] = "DECK2", ["cards"] = new JsonArray(new JsonObject { ["main"] = first, ["sub"] = new JsonArray() }) };
        await game.Batch(("deckSet", save.ToJsonString(), 0));

        // A start refused leaves the current deck alone; one that sets out makes its deck current, a bout of the arena's too.
        Assert.Equal("quest.deck.invalid", (await game.TryBatch(null, ("questStart", Start.Replace("DECK1", "DECK3"), 0))).Code);
        Assert.Equal("DECK1", (await game.Batch(("userDeck", null, 0)))["userDeck"]!["deck"]!["current"]!.GetValue<string>());
        await game.Batch("start-1", ("questStart", Start.Replace("DECK1", "DECK2"), 0));
        Assert.Equal("DECK2", (await game.Batch(("userDeck", null, 0)))["userDeck"]!["deck"]!["current"]!.GetValue<string>());
    }

    /// <summary>
    /// Turns the host's `NoughtAi` switch on and off between two starts, which shows that the
    /// setting is looked up at each start and leaves the table's own figures untouched.
    /// </summary>
    [Fact]
    public async Task A_start_sends_the_AI_at_nought_while_the_host_holds_it_so_and_the_tables_again_after()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        host.Host.Services.Controls.NoughtAi = true;
        var held = (await game.Batch("start-1", ("questStart", Start, 0)))["questStart"]!["default_ai"]!;
        Assert.Equal("default", held["enemy_ai_id"]!.GetValue<string>());
        // `state_abnormal` is an object among plain numbers, so it is left out of the outer
        // figures and its own are joined on; reading it as an int would throw.
        Assert.All(held["hate_rate"]!.AsObject().Where(figure => figure.Key != "state_abnormal").Concat(held["hate_rate"]!["state_abnormal"]!.AsObject()),
            figure => Assert.Equal(0, figure.Value!.GetValue<int>()));

        host.Host.Services.Controls.NoughtAi = false;
        // The new key matters: under `start-1` the server would give back the stored answer with
        // its noughts.
        var table = (await game.Batch("start-2", ("questStart", Start, 0)))["questStart"]!["default_ai"]!["hate_rate"]!;
        Assert.Equal(host.Host.Services.Content.Server<DefaultAiRow>().Single().hate_rate.skill_select_rate, table["skill_select_rate"]!.GetValue<int>());
    }

    /// <summary>
    /// The count rises with wins on one day and begins again at 1 on the next, rather than going on
    /// to 3.
    /// </summary>
    [Fact]
    public async Task A_stages_count_is_of_the_game_day_of_its_last_win()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        async Task<int> Win()
        {
            // Sent without a key, so that each call begins a battle of its own. Three starts cost
            // 24 stamina in all, which the new player's 50 covers.
            var token = (await game.Batch(("questStart", Start, 0)))["questStart"]!["token"]!.GetValue<string>();
            var state = await game.Batch(("questEnd", End(token, [["1-1", "1-2"], ["2-1"]]), 0), ("userStage", null, 1));
            return state["userStage"]!["stages"]!.AsArray().Single()!["count"]!.GetValue<int>();
        }

        Assert.Equal(1, await Win());
        Assert.Equal(2, await Win());
        // A whole day crosses the change of game day whatever hour the clock stood at.
        host.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, await Win());
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// Raises road-1's experience from 40 to 5,000, enough for a card to leave level 1, and
    /// compares each card's level with the one that `ExpTable` works out from the curve of the
    /// card's rarity.
    /// </summary>
    [Fact]
    public async Task A_won_quests_experience_raises_the_level_of_each_card_as_the_result_screen_shows_it()
    {
        await WithContent(
            content => Edit(content, "master/stage.json", ("\"exp\": 40,", "\"exp\": 5000,")),
            async host =>
            {
                var (_, game) = await host.NewPlayer();
                var token = (await game.Batch(("questStart", Start, 0)))["questStart"]!["token"]!.GetValue<string>();
                var cards = (await game.Batch(("questEnd", End(token, [["1-1", "1-2"], ["2-1"]]), 0), ("userCard", null, 1)))["userCard"]!["cards"]!;

                await host.InCall(call =>
                {
                    Assert.All(cards.AsArray(), card =>
                    {
                        var rarity = call.Content.Rows<CardMasterResponseData>().First(row => row.card_id == card!["card_id"]!.GetValue<string>()).rarity;
                        // The curve belongs to the rarity, not to the card, so the rarity is
                        // looked up first; cards of different rarity may reach different levels
                        // with the same 5,000.
                        var curve = ExpTable.Of(call.Content.Rows<CardExpMasterResponseData>().First(row => row.rarity == rarity));
                        Assert.Equal(5000, card!["exp"]!.GetValue<int>());
                        Assert.Equal(ExpTable.LevelAt(curve, 5000), card["level"]!.GetValue<int>());
                        // If the curve gave level 1 at 5,000, the equality above would hold even
                        // for cards that never rose.
                        Assert.True(card["level"]!.GetValue<int>() > 1);
                    });
                });
                Assert.Empty(host.Faults);
            });
    }

    /// <summary>
    /// Writes a campaign table holding nothing but the halving, so no shipped campaign can alter
    /// the sum: 50 less 4, not 8, leaves 46.
    /// </summary>
    [Fact]
    public async Task A_stamina_half_campaign_halves_the_cost_as_the_client_shows_it()
    {
        await WithContent(
            content => File.WriteAllText(Path.Combine(content, "master", "campaign.json"),
                """[{"campaign_id":"half","start":0,"end":0,"values":[{"campaign_type":"STAMINA_HALF","magnification":0}]}]"""),
            async host =>
            {
                var (_, game) = await host.NewPlayer();

                await game.Batch(("questStart", Start, 0));

                // road-1 costs 8, and the new player holds 50.
                Assert.Equal(46, await Stamina(game));
            });
    }

    /// <summary>
    /// Puts a key on the road area and a term already over on another, then checks the keys at each
    /// step: none held is refused, a start takes 2 of 3, giving up brings them back, and a refused
    /// start takes none.
    /// </summary>
    [Fact]
    public async Task A_keyed_area_takes_its_keys_gives_them_back_to_one_who_gives_up_and_an_ended_term_says_so()
    {
        await WithContent(
            content =>
            {
                // The second change replaces the whole condition, the clear of road-1 included.
                // This player never wins road-1, so with that clear left in place the refusal
                // could come from it instead of from the term.
                Edit(content, "master/area.json", ("\"area_id\": \"road\",", "\"area_id\": \"road\", \"key_item_id\": \"lamp-key\","),
                    ("\"conditions\": {\"stage_cleared\": [{\"stage_id\": \"road-1\"}], \"day_of_week\": [{\"day_of_week\": [0, 1, 2, 3, 4, 5, 6]}]}",
                        "\"conditions\": {\"time\": [{\"type\": \"now\", \"start\": 0, \"end\": 1}]}"));
                Edit(content, "master/stage.json", ("\"exp\": 40,", "\"exp\": 40, \"key_item_quantity\": 2,"));
            },
            async host =>
            {
                var (_, game) = await host.NewPlayer();
                // Nothing has granted a `lamp-key` yet, so the price of 2 cannot be paid.
                Assert.Equal(ApiRefusal.Insufficient, (await game.TryBatch(null, ("questStart", Start, 0))).Code);
                await host.InCall(call =>
                {
                    call.Player.Get<Stock>().key_items["lamp-key"] = 3;
                    Grants.SyncKeyItems(call.Player);
                });
                async Task<int> Keys() => (await game.Batch(("userKeyItem", null, 0)))["userKeyItem"]!["key_items"]!.AsArray()
                    .Single(key => key!["key_item_id"]!.GetValue<string>() == "lamp-key")!["quantity"]!.GetValue<int>();

                var start = (await game.Batch(("questStart", Start, 0)))["questStart"]!;
                // 3 held less 2 taken leaves 1, and the start names the 2 that giving up would
                // return.
                Assert.Equal((2, 1), (start["return_key_item"]!.GetValue<int>(), await Keys()));
                // Only 1-1 has fallen and the default health leaves the deck alive, which makes
                // this a give-up, and the 2 keys go back to the 1 left.
                await game.Batch(("questEnd", End(start["token"]!.GetValue<string>(), [["1-1"]]), 0));
                Assert.Equal(3, await Keys());

                // The shard fields' term is over: the start says so.
                var ended = await game.TryBatch(null, ("questStart", Start.Replace("road-1", "daily-1"), 0));
                Assert.Equal("condition.time.after_end", ended.Code);
                Assert.Equal(3, await Keys());
            });
    }

    /// <summary>
    /// Copies the shipped content to a temporary folder, lets `edit` change the copy, and only then
    /// starts a host on it for `play`. The shipped files are never written, so tests running beside
    /// this one read them unchanged. `ForgedEndTests` uses it too.
    /// </summary>
    internal static async Task WithContent(Action<string> edit, Func<TestHost, Task> play)
    {
        // The system picks a fresh name each time, so two tests at once do not share a folder.
        var content = Directory.CreateTempSubdirectory("quest-content").FullName;
        try
        {
            foreach (var file in Directory.EnumerateFiles(ContentFolder.Shipped, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(content, Path.GetRelativePath(ContentFolder.Shipped, file));
                // `File.Copy` does not create missing folders; creating one that already exists
                // does nothing.
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
            edit(content);
            // Declared inside the `try`, so the host is disposed before `finally` deletes the
            // folder that it was started on.
            await using var host = await TestHost.Start(content: content);
            await play(host);
            Assert.Empty(host.Faults);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>
    /// Changes are made in order, each on the text that the one before left, and each replaces
    /// every place where its text occurs. The text must match the file to the space.
    /// </summary>
    internal static void Edit(string content, string file, params (string From, string To)[] changes)
    {
        var path = Path.Combine(content, file);
        var text = File.ReadAllText(path);
        foreach (var (from, to) in changes)
        {
            // `Replace` would pass over a missing text in silence, and the test would then run on
            // unchanged tables. This stops it as soon as a shipped table is worded otherwise.
            Assert.Contains(from, text);
            text = text.Replace(from, to);
        }
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Sends starts and ends that are each wrong in one way and expects the matching code. All the
    /// ends go against one battle, so the win at the close proves that none of the refusals used up
    /// its token.
    /// </summary>
    [Fact]
    public async Task An_end_that_the_server_never_issued_is_refused_and_leaves_the_battle_open()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        (string Code, string Start)[] starts =
        [
            ("quest.not_found", Start.Replace("road-1", "road-9")),
            ("quest.deck.invalid", Start.Replace("DECK1", "DECK11")),
            ("quest.deck.invalid", Start.Replace("DECK1", "current")),
            ("quest.deck.invalid", Start.Replace("DECK1", "DECK2")),
            ("quest.supporter.invalid", Start.Replace("null", "\"someone\"")),
        ];
        // The body stands on both sides of the comparison only so that a failure shows which of
        // the requests it was.
        foreach (var (code, body) in starts)
            Assert.Equal((code, body), ((await game.TryBatch(null, ("questStart", body, 0))).Code, body));
        // Still the full 50: a refused start takes no stamina.
        Assert.Equal(50, await Stamina(game));

        var token = (await game.Batch(("questStart", Start, 0)))["questStart"]!["token"]!.GetValue<string>();
        (string Code, string End)[] ends =
        [
            ("quest.token.invalid", End("0123456789abcdef0123456789abcdef", [["1-1"]])),
            ("quest.token.invalid", End(token, [["1-1"]]).Replace("road-1", "road-2")),
            ("quest.enemy.invalid", End(token, [["1-1", "9-9"]])),
            ("quest.enemy.invalid", End(token, [["1-1", "1-1"]])),
            ("quest.remain_hp.invalid", End(token, [["1-1"]], hp: [1, 1])),
            ("quest.remain_hp.invalid", End(token, [["1-1"]], hp: [1, 1, 100000])),
            ("quest.remain_hp.invalid", End(token, [["1-1"]], hp: [1, -1, 1])),
            ("quest.battle_turn.invalid", End(token, [["1-1"]], battleTurn: 0)),
            ("quest.battle_turn.invalid", End(token, [[]], battleTurn: -1)),
            // Straight after the start, every enemy fallen in one turn without a blow.
            ("quest.battle_turn.invalid", End(token, [["1-1", "1-2"], ["2-1"]], battleTurn: 1, maxDamage: 0, averageDamage: 0)),
            ("quest.max_boss_damage.invalid", End(token, [["1-1", "1-2"], ["2-1"]], battleTurn: 2, maxDamage: 0, averageDamage: 0)),
            ("quest.max_boss_damage.invalid", End(token, [["1-1", "1-2"], ["2-1"]], maxDamage: 900, averageDamage: 900)),
            ("quest.max_boss_damage.invalid", End(token, [["1-1", "1-2"], ["2-1"]], totalDamage: 4000)),
        ];
        // Largest over average gives the number of attacks. 900 over 900 is one attack, too few
        // for 2,340 health, where the default 900 over 150 is six, or 5,400. The 4,000 of total
        // damage is refused because this stage has no big boss to take it.
        foreach (var (code, body) in ends)
            Assert.Equal((code, body), ((await game.TryBatch(null, ("questEnd", body, 0))).Code, body));
        Assert.Equal("WIN", (await game.Batch(("questEnd", End(token, [["1-1", "1-2"], ["2-1"]]), 0)))["questEnd"]!["status"]!.GetValue<string>());
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// One report is refused, then believed once `WeakenFoes` has brought the open battle's enemies
    /// to 1 health each. The weakening touches that battle alone, as the next start shows.
    /// </summary>
    [Fact]
    public async Task Foes_that_the_robot_weakened_in_a_battle_under_way_are_believed_felled_by_what_fells_1_health()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // A largest of 3 and an average of 1 count as three attacks, 9 damage at most: enough for
        // three enemies at 1 health and far too little for 2,340.
        var weak = End((await game.Batch(("questStart", Start, 0)))["questStart"]!["token"]!.GetValue<string>(), [["1-1", "1-2"], ["2-1"]], maxDamage: 3, averageDamage: 1);
        Assert.Equal("quest.max_boss_damage.invalid", (await game.TryBatch(null, ("questEnd", weak, 0))).Code);
        host.Host.Controls.WeakenFoes();
        // The same token serves again because the refusal above left the battle open.
        Assert.Equal("WIN", (await game.Batch(("questEnd", weak, 0)))["questEnd"]!["status"]!.GetValue<string>());

        // A battle begun after the weakening fights its foes at their own health.
        var next = End((await game.Batch(("questStart", Start, 0)))["questStart"]!["token"]!.GetValue<string>(), [["1-1", "1-2"], ["2-1"]], maxDamage: 3, averageDamage: 1);
        Assert.Equal("quest.max_boss_damage.invalid", (await game.TryBatch(null, ("questEnd", next, 0))).Code);
    }

    /// <summary>
    /// Both cases report only 1-1 fallen, which pays its 50 luna on top of 5,000. One card left
    /// standing makes it a give-up, which returns 4 of the 8 stamina, 42 to 46; with all three at 0
    /// it is a defeat and stays at 42.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 0, 0 }, 46, 5050)]
    [InlineData(new[] { 0, 0, 0 }, 42, 5050)]
    public async Task A_quest_given_up_returns_half_the_stamina_and_a_defeat_none_and_only_fallen_enemies_drop(int[] hp, int stamina, int luna)
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var token = (await game.Batch(("questStart", Start, 0)))["questStart"]!["token"]!.GetValue<string>();

        var state = await game.Batch(("questEnd", End(token, [["1-1"]], hp: hp), 0), ("userBase", null, 1), ("userStage", null, 1));
        Assert.Equal("LOSE", state["questEnd"]!["status"]!.GetValue<string>());
        Assert.Null(state["questEnd"]!["first_time_rewards"]);
        Assert.Equal(stamina, state["userBase"]!["stamina"]!["current"]!.GetValue<int>());
        Assert.Equal(luna, state["userBase"]!["luna"]!.GetValue<int>());
        // The lost stage is listed all the same, but a completion time of 0 marks it as not won.
        Assert.Equal(0UL, state["userStage"]!["stages"]![0]!["time"]!["complete"]!.GetValue<ulong>());
    }

    /// <summary>
    /// Nought turns are allowed when no enemy has fallen; the same nought with a fallen enemy is
    /// refused in the test of ends that were never issued.
    /// </summary>
    [Fact]
    public async Task A_quest_given_up_before_its_first_turn_ends()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var token = (await game.Batch(("questStart", Start, 0)))["questStart"]!["token"]!.GetValue<string>();

        var state = await game.Batch(("questEnd", End(token, [[]], battleTurn: 0, hp: [100, 100, 100]), 0));
        Assert.Equal("LOSE", state["questEnd"]!["status"]!.GetValue<string>());
    }

    /// <summary>
    /// Builds a deck with known cards and one ability, checks the parameters that the start sends,
    /// and then uses the end's health limit to show that the server adds up the same parts.
    /// </summary>
    [Fact]
    public async Task A_deck_member_fights_with_its_own_parameters_and_each_sub_cards_share()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await host.InCall(call =>
        {
            // A deck slot needs the player's own id of a card besides the card's id.
            // `ToDictionary` throws on a repeated key, so this relies on the new player holding no
            // card twice.
            var owned = call.Player.Get<UserCardResponseDto>().cards!.ToDictionary(card => card.card_id, card => card.user_card_id);
            DeckCard Card(string id) => new(owned[id], id);
            call.Player.Get<UserDeckResponseDto>().deck!.SetDeck(DeckType.DECK1, [new(Card("miy-1"), [Card("sio-1")]), new(Card("sak-1"), [])], call.Now);
            // An ability of no weapon type in her slot adds its values as they stand; critical rate counts in tenths.
            call.Player.Get<UserAbilityResponseDto>().abilities =
            [
                new()
                {
                    user_ability_id = "a1", main_effect = new() { effect_type = "ATTACK", value = 20 },
                    sub_effects = [new() { effect_type = "CRITICAL_RATE", value = 25 }, new() { effect_type = "HEALTH", value = 100 }],
                },
            ];
            // The ability reaches the battle through the character, not through the card or the
            // deck, and the id must be the `user_ability_id` given above.
            call.Player.Get<UserCharacterResponseDto>().characters!.First(one => one.character_id == "miy").abilities.ability2 = "a1";
        });

        var start = (await game.Batch(("questStart", Start, 0)))["questStart"]!;
        var slot = start["deck_cards"]![0]!;
        // Level 1 keeps the base values; a sub card of another weapon gives 3 % of its health, attack and defense, rounded up.
        Assert.Equal("""{"health":1200,"attack":320,"defense":180,"speed":110,"critical_rate":15,"agility":5,"accuracy":100}""",
            slot["main"]!["parameter"]!.ToJsonString());
        // sio-1 has 1,400 health, and 3 % of that is 42. Speed is not among the shared parameters
        // and stays 0.
        var sub = slot["sub"]![0]!["parameter"]!;
        Assert.Equal((42, 8, 8, 0), (sub["health"]!.GetValue<int>(), sub["attack"]!.GetValue<int>(), sub["defense"]!.GetValue<int>(), sub["speed"]!.GetValue<int>()));
        Assert.Empty(start["deck_cards"]![1]!["sub"]!.AsArray());
        Assert.Equal("""{"health":100,"attack":20,"defense":0,"speed":0,"critical_rate":25,"agility":0,"accuracy":0}""",
            slot["main"]!["ability_parameter"]!.ToJsonString());
        Assert.Equal(0, start["deck_cards"]![1]!["main"]!["ability_parameter"]!["attack"]!.GetValue<int>());

        var token = start["token"]!.GetValue<string>();
        var all = new[] { new[] { "1-1", "1-2" }, new[] { "2-1" } };
        // The most that the first slot can hold is 1,200 of its own, 42 from the sub card and 100
        // from the ability, so 1,342 passes and 1,343 does not. The list has two entries because
        // this deck has two slots.
        Assert.Equal("quest.remain_hp.invalid", (await game.TryBatch(null, ("questEnd", End(token, all, hp: [1343, 10]), 0))).Code);
        Assert.Equal("WIN", (await game.Batch(("questEnd", End(token, all, hp: [1342, 10]), 0)))["questEnd"]!["status"]!.GetValue<string>());
    }

    /// <summary>
    /// Takes a supporter from the list that the server offers and shows that the end must report
    /// one health more than the deck has cards, the supporter's last.
    /// </summary>
    [Fact]
    public async Task An_offered_supporter_fights_last_its_health_counts_and_the_end_names_it()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // The offer must come before the start, since a start accepts only a supporter who was
        // offered.
        var offer = (await game.Batch(("supporterList", """{"deck_name":"DECK1","is_tutorial_bot":false,"is_force_bot":false}""", 0)))
            ["supporterList"]!["supporters"]!.AsArray();
        Assert.All(offer, entry => Assert.Equal((int)GameEnum.SupporterStatus.BOT, entry!["status"]!.GetValue<int>()));
        var bot = offer[0]!;
        var botId = bot["user_id"]!.GetValue<string>();
        var health = bot["card"]!["main"]!["parameter"]!["health"]!.GetValue<int>();
        Assert.True(health > 1200, "A supporter at a higher level fights with more health than the level-1 deck.");

        var start = (await game.Batch(("questStart", Start.Replace("null", $"\"{botId}\""), 0)))["questStart"]!;
        Assert.Equal(health, start["supporter"]!["main"]!["parameter"]!["health"]!.GetValue<int>());
        Assert.Equal(3, start["deck_cards"]!.AsArray().Count);
        var token = start["token"]!.GetValue<string>();

        var all = new[] { new[] { "1-1", "1-2" }, new[] { "2-1" } };
        // Three entries would do for the deck alone, but with a supporter in the battle the fourth
        // is missing.
        Assert.Equal("quest.remain_hp.invalid", (await game.TryBatch(null, ("questEnd", End(token, all, hp: [1, 1, 1]), 0))).Code);
        Assert.Equal("quest.remain_hp.invalid", (await game.TryBatch(null, ("questEnd", End(token, all, hp: [1, 1, 1, health + 1]), 0))).Code);
        var end = (await game.Batch(("questEnd", End(token, all, hp: [1, 1, 1, health]), 0)))["questEnd"]!;
        // The supporter is named in the result but gains nothing there: the cards listed are the
        // deck's three.
        Assert.Equal((botId, 3), (end["supporter"]!["user_id"]!.GetValue<string>(), end["card"]!.AsArray().Count));

        // Only a supporter of the last offer may be named.
        Assert.Equal("quest.supporter.invalid", (await game.TryBatch(null, ("questStart", Start.Replace("null", "\"bot-nobody\""), 0))).Code);
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// Each refused request is wrong in one thing only, first the price and then the token, so its
    /// code tells which check turned it away.
    /// </summary>
    [Fact]
    public async Task A_revive_costs_the_shops_price_for_the_battle_under_way_and_is_paid_once_by_its_key()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var token = (await game.Batch(("questStart", Start, 0)))["questStart"]!["token"]!.GetValue<string>();
        string Revive(int price, string to) => new JsonObject { ["price"] = price, ["token"] = to }.ToJsonString();

        Assert.Equal("shop.price.invalid", (await game.TryBatch(null, ("shopRevive", Revive(1, token), 0))).Code);
        Assert.Equal("shop.revive.invalid", (await game.TryBatch(null, ("shopRevive", Revive(50, "other"), 0))).Code);
        var before = (await game.Batch(("userQuartz", null, 0)))["userQuartz"]!.ToJsonString();
        var paid = await game.Batch("revive-1", ("shopRevive", Revive(50, token), 0), ("userQuartz", null, 1));
        Assert.Equal(50, paid["shopRevive"]!["consumptions"]!["quartz"]![0]!["quantity"]!.GetValue<int>());
        Assert.NotEqual(before, paid["userQuartz"]!.ToJsonString());
        var left = paid["userQuartz"]!.ToJsonString();
        // Repeats the paid request under its own key, as a client would that never saw the answer.
        await game.Batch("revive-1", ("shopRevive", Revive(50, token), 0), ("userQuartz", null, 1));
        // Read in a batch of its own, since a repeated answer would show the old balance even if
        // the quartz had been taken twice.
        Assert.Equal(left, (await game.Batch(("userQuartz", null, 0)))["userQuartz"]!.ToJsonString());
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// The health limit of an end must allow for what the leader adds in battle, wave after wave,
    /// for the deck and the supporter alike, and for no more raises than the stage has waves.
    /// </summary>
    [Fact]
    public async Task A_leader_who_raises_health_lets_the_deck_and_the_supporter_end_with_the_health_that_she_gave_at_each_wave()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await host.InCall(call =>
        {
            var owned = call.Player.Get<UserCardResponseDto>().cards!.ToDictionary(card => card.card_id, card => card.user_card_id);
            DeckCard Card(string id) => new(owned[id], id);
            // Her leader skill raises everyone's health by 14 % at the start of each of the stage's two waves.
            call.Player.Get<UserDeckResponseDto>().deck!.SetDeck(DeckType.DECK1, [new(Card("sio-1"), []), new(Card("miy-1"), [])], call.Now);
        });
        var bot = (await game.Batch(("supporterList", """{"deck_name":"DECK1","is_tutorial_bot":false,"is_force_bot":false}""", 0)))
            ["supporterList"]!["supporters"]![0]!;
        var start = (await game.Batch(("questStart", Start.Replace("null", $"\"{bot["user_id"]!.GetValue<string>()}\""), 0)))["questStart"]!;
        var token = start["token"]!.GetValue<string>();
        var all = new[] { new[] { "1-1", "1-2" }, new[] { "2-1" } };
        // Adding 99 before the whole-number division rounds up: 1,400 becomes 1,596 and then 1,820
        // (1,819.44 before rounding), and 1,200 becomes 1,368 and then 1,560.
        static int Raise(int health) => (health * 114 + 99) / 100;
        var helper = Raise(Raise(start["supporter"]!["main"]!["parameter"]!["health"]!.GetValue<int>()));

        // 1400, 1200 and the supporter's raised twice, each time rounded up, as the battle does it; a third raise is more than two waves give.
        Assert.Equal("quest.remain_hp.invalid", (await game.TryBatch(null, ("questEnd", End(token, all, hp: [2075, 1560, helper]), 0))).Code);
        // Here the deck's figures are at their limit and only the supporter's has a third raise,
        // so the refusal is due to the supporter alone; the request before does the same for the
        // first card, at 2,075.
        Assert.Equal("quest.remain_hp.invalid", (await game.TryBatch(null, ("questEnd", End(token, all, hp: [1820, 1560, Raise(helper)]), 0))).Code);
        var end = (await game.Batch(("questEnd", End(token, all, hp: [1820, 1560, helper]), 0)))["questEnd"]!;
        Assert.Equal("WIN", end["status"]!.GetValue<string>());
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// Wave order and the order within a wave are kept, so the result can be compared with a plain
    /// list of ids.
    /// </summary>
    static List<string> Enemies(JsonNode start) =>
        [.. start["waves"]!.AsArray().SelectMany(wave => wave!["enemies"]!.AsArray()).Select(enemy => enemy!["enemy_id"]!.GetValue<string>())];

    /// <summary>
    /// Asks for road-1 twice and expects a single entry.
    /// </summary>
    [Fact]
    public async Task The_drop_list_names_each_drop_of_a_stage_once_whatever_its_chance()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var list = (await game.Batch(("questGetDropRewardsList", """{"stage_ids":["road-1","road-1"]}""", 0)))["questGetDropRewardsList"]!["list"]!.AsArray();

        var road = Assert.Single(list)!;
        Assert.Equal("road-1", road["stage_id"]!.GetValue<string>());
        var normal = road["drop_rewards"]!["normal"]!;
        // Sorted before comparing, so the test does not depend on the order in which the drops are
        // listed.
        Assert.Equal([50, 150], normal["point"]!.AsArray().Select(point => point!["quantity"]!.GetValue<int>()).Order());
        Assert.Equal("lamp-oil", Assert.Single(normal["item"]!.AsArray())!["item_id"]!.GetValue<string>());
        Assert.Equal("kaleo.parameter_invalid", (await game.TryBatch(null, ("questGetDropRewardsList", """{"stage_ids":["road-9"]}""", 0))).Code);
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// Adds an ability with a chance of 100 to an enemy of each wave and leaves room for only one,
    /// so that chance plays no part and the limit alone decides what the player gets.
    /// </summary>
    [Fact]
    public async Task A_dropped_ability_is_the_players_at_the_first_level_until_they_hold_as_many_as_they_may_keep()
    {
        await WithContent(
            content =>
            {
                // The text replaced ends with the bracket that closes the drop list, so the new
                // drop joins the same enemy's list after its luna.
                Edit(content, "server/enemy_group.json", ("""{ "reward_type": "point", "type": "LUNA", "quantity": 150 } }]""",
                    """{ "reward_type": "point", "type": "LUNA", "quantity": 150 } }, { "probability": 100, "reward": { "reward_type": "ability", "effect_type": "ATTACK", "rarity": "R", "weapon_type": "LANCE", "quantity": 1 } }]"""));
                // The first wave's moth carries one too: with room for one, the moth's drops and the hound's does not.
                Edit(content, "server/enemy_group.json", ("""{ "reward_type": "point", "type": "LUNA", "quantity": 50 } }]""",
                    """{ "reward_type": "point", "type": "LUNA", "quantity": 50 } }, { "probability": 100, "reward": { "reward_type": "ability", "effect_type": "DEFENSE", "rarity": "N", "weapon_type": "SWORD", "quantity": 1 } }]"""));
                Edit(content, "master/settings.json", ("""{ "key": "ability.limit", "int_value": 300 }""", """{ "key": "ability.limit", "int_value": 1 }"""));
            },
            async host =>
            {
                var (_, game) = await host.NewPlayer();
                // The list names both abilities even though the player has room for only one: it
                // tells what the stage can drop, not what this player would receive.
                var listed = (await game.Batch(("questGetDropRewardsList", """{"stage_ids":["road-1"]}""", 0)))["questGetDropRewardsList"]!["list"]![0]!;
                Assert.Equal(["Edge R", "Guard N"], listed["drop_rewards"]!["normal"]!["ability"]!.AsArray().Select(one => one!["name"]!.GetValue<string>()).Order());

                async Task<JsonNode> Fight()
                {
                    var start = (await game.Batch(("questStart", Start, 0)))["questStart"]!;
                    var end = End(start["token"]!.GetValue<string>(), [["1-1", "1-2"], ["2-1"]]);
                    return await game.Batch(("questEnd", end, 0), ("userAbility", null, 1));
                }
                var won = await Fight();
                var reward = Assert.Single(won["questEnd"]!["enemy_rewards"]!["normal"]!["ability"]!.AsArray())!;
                var ability = Assert.Single(won["userAbility"]!["abilities"]!.AsArray())!;
                Assert.Equal(("Guard N", "SWORD", 1, "DEFENSE"), (ability["name"]!.GetValue<string>(), ability["weapon_type"]!.GetValue<string>(),
                    ability["level"]!.GetValue<int>(), ability["main_effect"]!["effect_type"]!.GetValue<string>()));
                // The reward shown and the ability kept must be the same one, down to its picture.
                Assert.Equal(reward["resource_id"]!.GetValue<string>(), ability["resource_id"]!.GetValue<string>());
                Assert.True(ability["main_effect"]!["value"]!.GetValue<int>() > 0);

                // The stock is full: neither enemy carries its ability any more, so the end neither gives nor refuses one.
                var again = await Fight();
                // The end is still accepted and merely leaves the ability out, so a full stock
                // never keeps a player from finishing a battle.
                Assert.Null(again["questEnd"]!["enemy_rewards"]!["normal"]!["ability"]);
                Assert.Single(again["userAbility"]!["abilities"]!.AsArray());
            });
    }

    /// <summary>
    /// Reads the stamina in a batch of its own, so it shows what the requests before it left
    /// behind.
    /// </summary>
    static async Task<int> Stamina(GameClient game) =>
        (await game.Batch(("userBase", null, 0)))["userBase"]!["stamina"]!["current"]!.GetValue<int>();

    // Six attacks of 900 at most, as the battle counts them, fell the 2,340 health of the first stage.
    static string End(string token, string[][] waves, int battleTurn = 5, int[]? hp = null, int maxDamage = 900, int averageDamage = 150, int totalDamage = 0)
    {
        // The stage is fixed to road-1, so a report for another needs a `Replace` on the result.
        // `waves` holds the fallen enemies' ids wave by wave, and `[[]]` means that none fell. The
        // default health list has three entries, so a test with another deck size or a supporter
        // must pass its own. The largest blow on a boss is capped at `maxDamage`, as a boss hit
        // above the largest blow would itself be refused and hide what the test is after.
        var end = new JsonObject
        {
            ["stage_id"] = "road-1",
            ["token"] = token,
            ["waves"] = new JsonArray([.. waves.Select(wave => (JsonNode)new JsonObject { ["enemies"] = new JsonArray([.. wave.Select(id => (JsonNode)id)]) })]),
            ["max_damage"] = maxDamage,
            ["average_damage"] = averageDamage,
            ["battle_turn"] = battleTurn,
            ["max_boss_damage"] = Math.Min(900, maxDamage),
            ["total_damage"] = totalDamage,
            ["player_command_count"] = 12,
            ["player_remain_hp_list"] = new JsonArray([.. (hp ?? [500, 400, 300]).Select(value => (JsonNode)value)]),
            ["attack_score"] = 0,
        };
        return end.ToJsonString();
    }
}
