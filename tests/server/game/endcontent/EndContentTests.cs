/*
 * Plays the end content on a test host: a door is unlocked with embers, its sheets are worked
 * through mission by mission, and the card it gave is raised by a limit break and at last evolved.
 * Each test starts its own host with a new player. Long stretches are skipped by writing the
 * player's state inside InCall or through the host's ReachEndContent control; the step under test
 * then goes through the client's calls. The helpers at the end fetch fresh state on request, so a
 * node read before a change has to be read again after it.
 */
using System.Text.Json.Nodes;
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class EndContentTests
{
    [Fact]
    public async Task A_door_opens_once_for_its_embers_and_its_first_sheet_is_received_and_completed_by_a_limit_break()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var top = await Top(game);
        Assert.Equal("ec-yui", Text(top, "default_ec_id"));
        Assert.Equal(["ec-yui", "ec-ren", "ec-ova"], top["details"]!.AsArray().Select(detail => Text(detail!, "ec_id")));
        Assert.All(top["details"]!.AsArray(), detail => Assert.False(detail!["unlock"]!.GetValue<bool>()));

        // The common story plays once before the first visit and gives the embers of the first door; nothing is due after it.
        var opening = (await game.Batch(("storyCheckEcForceStory", null, 0)))["storyCheckEcForceStory"]!;
        Assert.Contains("Three Cold Doors", Text(opening, "content"));
        Assert.Equal(10, opening["first_time_rewards"]!["normal"]!["item"]![0]!["quantity"]!.GetValue<int>());
        // Nothing due may come as a missing or an empty content, so both are taken as empty.
        Assert.Empty((string?)(await game.Batch(("storyCheckEcForceStory", null, 0)))["storyCheckEcForceStory"]!["content"] ?? "");

        // A door takes the embers of its own watch, once, and gives its keeper's beacon card.
        Assert.Equal("insufficient", (await game.TryBatch(null, ("ecUnlock", """{"ec_id":"ec-ren"}""", 0))).Code);
        // The ten embers from the story are the whole price of this door, so none are left below.
        // They did not count for ec-ren, which wants another item.
        var unlocked = (await game.Batch(("ecUnlock", """{"ec_id":"ec-yui"}""", 0)))["ecUnlock"]!;
        Assert.True(unlocked["success"]!.GetValue<bool>());
        Assert.Contains("yui", unlocked["new_characters"]!.AsArray().Select(one => Text(one!, "character_id")));
        Assert.Equal(0, await Held(game, "ember-dog"));
        Assert.Equal("ec.already_unlocked", (await game.TryBatch(null, ("ecUnlock", """{"ec_id":"ec-yui"}""", 0))).Code);
        Assert.Equal("ec-yui", Text(await Top(game), "default_ec_id"));
        Assert.Contains("Cold Lamp", Text((await game.Batch(("storyCheckEcForceStory", null, 0)))["storyCheckEcForceStory"]!, "content"));

        // Only the first sheet is open; a mission is received when reached, and the items of an item mission are handed in.
        var sheets = Sheets(await Progress(game));
        // The sheets come in order, so index 0 is the first sheet and index 5 the sixth.
        Assert.Equal([true, false, false, false, false, false], sheets.Select(sheet => sheet!["unlock"]!.GetValue<bool>()));
        Assert.Equal(0, Mission(sheets[1]!, "ec-yui-2-1")["progress"]!.GetValue<int>());
        Assert.Equal("ec.locked", (await game.TryBatch(null, ("ecMissionClear", """{"ec_mission_id":"ec-yui-2-1"}""", 0))).Code);
        Assert.Equal("ec.mission.not_reached", (await game.TryBatch(null, ("ecMissionClear", """{"ec_mission_id":"ec-yui-1-1"}""", 0))).Code);
        // Sets up what the first sheet asks for: the finished stage for its first mission, embers
        // for its second, and the item and luna at hand for the limit break.
        await host.InCall(call =>
        {
            QuestBattles.StageRecord(call, "road-5").time.complete = call.Now;
            Give(call, "ember-dog", 8);
            Give(call, "wick-ember", 3);
            Base.Current(call).luna = 10_000;
        });
        sheets = Sheets(await Progress(game));
        // Eight embers are held but progress stops at the five that the mission wants. Receiving
        // it hands those in, which leaves 8 - 5 = 3 below.
        Assert.Equal((1, 5), (Mission(sheets[0]!, "ec-yui-1-1")["progress"]!.GetValue<int>(), Mission(sheets[0]!, "ec-yui-1-2")["progress"]!.GetValue<int>()));
        string card = await EcCard(game);
        var limitbreak = $$"""{"base":"{{card}}","ec_mission_id":"ec-yui-1-3"}""";
        await game.Batch(("ecMissionClear", """{"ec_mission_id":"ec-yui-1-1"}""", 0));
        // Only one of the two missions before it has been received at this point, so the limit
        // break must still be refused.
        Assert.Equal("ec.mission.not_reached", (await game.TryBatch(null, ("ecLimitbreak", limitbreak, 0))).Code);
        await game.Batch(("ecMissionClear", """{"ec_mission_id":"ec-yui-1-2"}""", 0));
        Assert.Equal(3, await Held(game, "ember-dog"));
        Assert.Equal("ec.mission.cleared", (await game.TryBatch(null, ("ecMissionClear", """{"ec_mission_id":"ec-yui-1-2"}""", 0))).Code);
        // The mission that closes a sheet cannot be received like the others; only the limit break
        // completes it.
        Assert.Equal("ec.mission.complete", (await game.TryBatch(null, ("ecMissionClear", """{"ec_mission_id":"ec-yui-1-3"}""", 0))).Code);

        // Two missions received let the card's limit be broken, which completes the sheet and opens the next; once.
        var broken = (await game.Batch(("ecLimitbreak", limitbreak, 0)))["ecLimitbreak"]!;
        Assert.Equal((0, 1), (broken["before"]!["phase"]!.GetValue<int>(), broken["after"]!["phase"]!.GetValue<int>()));
        sheets = Sheets(await Progress(game));
        Assert.Equal((true, true, true), (sheets[0]!["cleared"]!.GetValue<bool>(), Mission(sheets[0]!, "ec-yui-1-3")["cleared"]!.GetValue<bool>(), sheets[1]!["unlock"]!.GetValue<bool>()));
        // The same request again must be refused, or the card could be raised twice for one sheet.
        Assert.Equal("ec.stage.completed", (await game.TryBatch(null, ("ecLimitbreak", limitbreak, 0))).Code);
        Assert.True((await Top(game))["details"]![0]!["stages"]![0]!["cleared"]!.GetValue<bool>());
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task The_last_sheet_evolves_the_card_under_its_id_once()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // The door costs ten embers, and this player has not read the story that gives them.
        await host.InCall(call => Give(call, "ember-dog", 10));
        await game.Batch(("ecUnlock", """{"ec_id":"ec-yui"}""", 0));
        string card = await EcCard(game);
        await host.InCall(call =>
        {
            // Writing the mission ids straight into the received set counts sheets 1 to 5 as done
            // without their costs or rewards. On the sixth only the first mission is added, so
            // that the evolution is still one short.
            var state = call.Player.Get<EndContentState>();
            foreach (var sheet in new[] { 1, 2, 3, 4, 5 })
                state.received.UnionWith(call.Content.Rows<EcMissionMasterResponseData>().Where(row => row.ec_stage_id == $"ec-yui-{sheet}").Select(row => row.ec_mission_id));
            state.received.Add("ec-yui-6-1");
            // One phase below what the evolution wants, so that the refusal for the card can be
            // seen once the missions are in order.
            call.Player.Get<UserCardResponseDto>().cards!.First(one => one.user_card_id == card).phase = 1;
            Give(call, "ember-dog", 30);
            Base.Current(call).luna = 100_000;
        });
        var sheets = Sheets(await Progress(game));
        // Progress of the closing mission counts the missions received before it: 6-1 is in and
        // 6-2 is not, so it reads 1.
        Assert.Equal(1, Mission(sheets[5]!, "ec-yui-6-3")["progress"]!.GetValue<int>());
        var evolve = $$"""{"base":"{{card}}","ec_mission_id":"ec-yui-6-3"}""";
        // Both the missions and the card fall short here, and the answer names the mission; the
        // card's refusal shows only after 6-2 is received.
        Assert.Equal("ec.mission.not_reached", (await game.TryBatch(null, ("ecEvolution", evolve, 0))).Code);
        await host.InCall(call => call.Player.Get<EndContentState>().received.Add("ec-yui-6-2"));
        Assert.Equal("ec.card.invalid", (await game.TryBatch(null, ("ecEvolution", evolve, 0))).Code);
        await host.InCall(call => call.Player.Get<UserCardResponseDto>().cards!.First(one => one.user_card_id == card).phase = 2);

        var evolved = (await game.Batch(("ecEvolution", evolve, 0)))["ecEvolution"]!;
        // The card keeps its user_card_id while its card_id turns from yui-4 to yui-2 and its
        // phase starts again at 0, so decks or other records that hold the id still find it.
        Assert.Equal((card, "yui-2", 0), (Text(evolved, "user_card_id"), Text(evolved, "card_id"), evolved["phase"]!.GetValue<int>()));
        Assert.Equal("yui-2", Text((await Top(game))["details"]![0]!["evolution"]!, "card_id"));
        Assert.True(Sheets(await Progress(game))[5]!["cleared"]!.GetValue<bool>());
        Assert.Equal("ec.stage.completed", (await game.TryBatch(null, ("ecEvolution", evolve, 0))).Code);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task Arena_wins_count_towards_an_open_sheet_only()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await host.InCall(call => Give(call, "ember-dog", 10));
        await game.Batch(("ecUnlock", """{"ec_id":"ec-yui"}""", 0));
        await host.InCall(call =>
        {
            // This win comes while the fourth sheet is still closed and must not count. Only then
            // are sheets 1 to 3 filled, which opens it for the second win.
            EndContents.ArenaWon(call);
            var state = call.Player.Get<EndContentState>();
            foreach (var sheet in new[] { 1, 2, 3 })
                state.received.UnionWith(call.Content.Rows<EcMissionMasterResponseData>().Where(row => row.ec_stage_id == $"ec-yui-{sheet}").Select(row => row.ec_mission_id));
        });
        await host.InCall(call => EndContents.ArenaWon(call));
        // Two wins were reported, so a 2 here would mean that the one before the sheet opened had
        // been counted.
        Assert.Equal(1, Mission(Sheets(await Progress(game))[3]!, "ec-yui-4-1")["progress"]!.GetValue<int>());
    }

    [Fact]
    public async Task Sheets_that_the_host_counts_as_done_have_their_stories_read_so_that_the_next_story_opens()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // No ecUnlock comes first: the control alone has to bring the player to five finished
        // sheets.
        host.Host.Controls.ReachEndContent("ec-yui", 5);
        Assert.True(Mission(Sheets(await Progress(game))[2]!, "ec-yui-3-1")["cleared"]!.GetValue<bool>());
        var read = await game.Batch(("storyStartEcStory", """{"ec_story_id":"ec-yui-story-2"}""", 0));
        Assert.Contains("beacon", Text(read["storyStartEcStory"]!, "content"), StringComparison.OrdinalIgnoreCase);
        // First-time rewards are absent because the story already counts as read, even though the
        // player opens it here for the first time.
        Assert.Null(read["storyStartEcStory"]!["first_time_rewards"]);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_reach_that_names_the_next_sheet_receives_its_missions_but_leaves_the_one_that_completes_it()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        host.Host.Controls.ReachEndContent("ec-yui", 5, next: true);
        // Five sheets are done, so index 5 is the next one. All but its closing mission are
        // received, which leaves the evolution for the player to do.
        var sixth = Sheets(await Progress(game))[5]!;
        Assert.True(Mission(sixth, "ec-yui-6-1")["cleared"]!.GetValue<bool>());
        Assert.True(Mission(sixth, "ec-yui-6-2")["cleared"]!.GetValue<bool>());
        Assert.False(Mission(sixth, "ec-yui-6-3")["cleared"]!.GetValue<bool>());
        Assert.False(sixth["cleared"]!.GetValue<bool>());
        // She has come in past the valley's forced stories, the common one and her door's own.
        Assert.Empty((string?)(await game.Batch(("storyCheckEcForceStory", null, 0)))["storyCheckEcForceStory"]!["content"] ?? "");
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_login_reads_the_door_card_as_the_sheets_that_the_host_counts_as_done_left_it()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        host.Host.Controls.ReachEndContent("ec-yui", 5);
        // The cards are asked for before any end content call, so the phase must already be right
        // in the first reply. Phase 2 is the one from which the evolution is accepted.
        var cards = (await game.Batch(("userCard", null, 0)))["userCard"]!["cards"]!.AsArray();
        Assert.Equal(2, cards.First(one => Text(one!, "card_id") == "yui-4")!["phase"]!.GetValue<int>());
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// Adds to what is held and does not set it, so repeated gifts add up. An item not yet held
    /// gets a new entry, and the assignment yields that entry, so both paths end in the same
    /// addition.
    /// </summary>
    static void Give(Call call, string item, int quantity)
    {
        var held = call.Player.Get<ItemStock>().items;
        (held.TryGetValue(item, out var entry) ? entry : held[item] = new()).quantity += quantity;
    }

    static string Text(JsonNode node, string key) => node[key]!.GetValue<string>();

    static async Task<JsonNode> Top(GameClient game) => (await game.Batch(("ecTop", null, 0)))["ecTop"]!;

    static async Task<JsonNode> Progress(GameClient game) => (await game.Batch(("ecProgress", """{"ec_ids":["ec-yui"]}""", 0)))["ecProgress"]!;

    /// <summary>
    /// Exactly one door is asked for, and Single fails the test if the reply holds none or several.
    /// </summary>
    static JsonArray Sheets(JsonNode progress) => Assert.Single(progress["ecs"]!.AsArray())!["stages"]!.AsArray();

    static JsonNode Mission(JsonNode sheet, string id) => sheet["missions"]!.AsArray().First(mission => Text(mission!, "ec_mission_id") == id)!;

    /// <summary>
    /// An item missing from the list counts as 0, so a stock that was used up reads the same
    /// whether its entry stays or goes.
    /// </summary>
    static async Task<int> Held(GameClient game, string item) =>
        (await game.Batch(("itemList", null, 0)))["itemList"]!["list"]!.AsArray().FirstOrDefault(one => Text(one!, "item_id") == item)?["quantity"]!.GetValue<int>() ?? 0;

    /// <summary>
    /// Finds the card by yui-4, the form the door gives, so the id must be fetched before the
    /// evolution changes it.
    /// </summary>
    static async Task<string> EcCard(GameClient game) =>
        Text((await game.Batch(("userCard", null, 0)))["userCard"]!["cards"]!.AsArray().First(one => Text(one!, "card_id") == "yui-4")!, "user_card_id");
}
