using System.Text.Json.Nodes;
using GameEnum;

namespace Lumivane.Server.Tests.Game;

public sealed class SupporterTests
{
    const string Offer = """{"deck_name":"DECK1","is_tutorial_bot":false,"is_force_bot":false}""";

    [Fact]
    public async Task A_real_player_of_these_services_lends_their_leader_beside_the_computers_wardens_and_the_end_names_them()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var (_, lender) = await host.NewPlayer();
        var theirs = await lender.Batch(("userBase", null, 0), ("userDeck", null, 0), ("userCard", null, 0));
        var uid = (string)theirs["userBase"]!["invitation_id"]!;
        var leaderId = (string)theirs["userDeck"]!["deck"]!["DECK1"]!["cards"]![0]!["main"]!["user_card_id"]!;
        var leader = theirs["userCard"]!["cards"]!.AsArray().Single(card => (string)card!["user_card_id"]! == leaderId)!;

        var offer = (await game.Batch(("supporterList", Offer, 0)))["supporterList"]!["supporters"]!.AsArray();
        Assert.Equal(["bot-hollin", "bot-marrow", "bot-tansy", uid], offer.Select(entry => (string)entry!["user_id"]!));
        var real = offer[3]!;
        Assert.Equal(((int)SupporterStatus.UNRELATED, (string)leader["card_id"]!, leader["level"]!.GetValue<int>()),
            (real["status"]!.GetValue<int>(), (string)real["card"]!["main"]!["card_id"]!, real["card"]!["main"]!["level"]!.GetValue<int>()));
        // The first battle's offer stays the tutorial's warden alone.
        Assert.Single((await game.Batch(("supporterList", Offer.Replace("\"is_tutorial_bot\":false", "\"is_tutorial_bot\":true"), 0)))["supporterList"]!["supporters"]!.AsArray());
        await game.Batch(("supporterList", Offer, 0));

        var start = (await game.Batch(("questStart", $$"""{"stage_id":"road-1","deck_name":"DECK1","supporter_id":"{{uid}}"}""", 0)))["questStart"]!;
        var health = start["supporter"]!["main"]!["parameter"]!["health"]!.GetValue<int>();
        Assert.Equal((string)leader["card_id"]!, (string)start["supporter"]!["main"]!["card_id"]!);
        var end = new JsonObject
        {
            ["stage_id"] = "road-1", ["token"] = start["token"]!.GetValue<string>(),
            ["waves"] = new JsonArray(new JsonObject { ["enemies"] = new JsonArray() }), ["battle_turn"] = 3,
            ["player_remain_hp_list"] = new JsonArray(0, 0, 0, 0),
        };
        var ended = (await game.Batch(("questEnd", end.ToJsonString(), 0)))["questEnd"]!;
        Assert.Equal((uid, (int)SupporterStatus.UNRELATED), ((string)ended["supporter"]!["user_id"]!, ended["supporter_status"]!.GetValue<int>()));
        Assert.True(health > 0);
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_quest_beside_a_supporter_pays_support_points_by_relation_to_the_player_and_to_a_real_lender_at_the_next_check_of_their_window()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var (_, lender) = await host.NewPlayer();
        var mine = (string)(await game.Batch(("userBase", null, 0)))["userBase"]!["invitation_id"]!;
        var theirs = (string)(await lender.Batch(("userBase", null, 0)))["userBase"]!["invitation_id"]!;
        static async Task<int> Points(GameClient client) => (await client.Batch(("userBase", null, 0)))["userBase"]!["support_point"]!.GetValue<int>();
        // The support point window's check, as the client sends it: alone, under a cache key of its own.
        static async Task<JsonNode> Check(GameClient client, string? key = null) =>
            (await client.Batch(key ?? Guid.NewGuid().ToString("N"), ("supporterCheck", null, 1)))["supporterCheck"]!;
        // The my page's batch, whose check the page does not show.
        static async Task<(int, int)> Page(GameClient client)
        {
            var page = (await client.Batch(("giftCount", null, 0), ("friendCount", null, 0), ("missionCheck", null, 1), ("missionList", null, 2),
                ("supporterCheck", null, 0), ("mypageBannerList", null, 0), ("eventList", null, 0), ("premiumgiftStatus", null, 0)))["supporterCheck"]!;
            return (page["count"]!.GetValue<int>(), page["gain_point"]!.GetValue<int>());
        }
        // A quest lost beside the supporter: the points come whatever the outcome, as the result shows them.
        async Task<int> Quest(string supporter)
        {
            await game.Batch(("supporterList", Offer, 0));
            var start = (await game.Batch(("questStart", $$"""{"stage_id":"road-1","deck_name":"DECK1","supporter_id":"{{supporter}}"}""", 0)))["questStart"]!;
            var end = new JsonObject
            {
                ["stage_id"] = "road-1", ["token"] = start["token"]!.GetValue<string>(),
                ["waves"] = new JsonArray(new JsonObject { ["enemies"] = new JsonArray() }), ["battle_turn"] = 3,
                ["player_remain_hp_list"] = new JsonArray(0, 0, 0, 0),
            };
            return (await game.Batch(("questEnd", end.ToJsonString(), 0)))["questEnd"]!["supporter_status"]!.GetValue<int>();
        }
        int before = await Points(game), lenderBefore = await Points(lender);

        Assert.Equal((int)SupporterStatus.UNRELATED, await Quest(theirs));
        Assert.Equal(before + 2, await Points(game));
        // The lender's visits of the my page leave the tally for the window at the next start of the home, which announces it once;
        // the window's check sent again under its key, as after a lost answer, answers the same.
        Assert.Equal((1, 2), await Page(lender));
        Assert.Equal((1, 2), await Page(lender));
        const string Window = "support-window-1";
        var check = await Check(lender, Window);
        Assert.Equal((1, 2, lenderBefore + 2, false), (check["count"]!.GetValue<int>(), check["gain_point"]!.GetValue<int>(),
            check["current_point"]!.GetValue<int>(), check["is_overflow"]!.GetValue<bool>()));
        Assert.Equal((1, 2), ((await Check(lender, Window))["count"]!.GetValue<int>(), (await Check(lender, Window))["gain_point"]!.GetValue<int>()));
        Assert.Equal((0, 0), ((await Check(lender))["count"]!.GetValue<int>(), (await Check(lender))["gain_point"]!.GetValue<int>()));
        Assert.Equal((0, 0), await Page(lender));

        // A lender who follows the player is a follower to the player and pays the player 2, and earns a follow's 3 herself.
        await lender.Batch(("friendFollow", $$"""{"user_id":"{{mine}}"}""", 0));
        Assert.Equal((int)SupporterStatus.FOLLOWER, await Quest(theirs));
        // Friends both ways give the most, to each side; a computer's warden that the player follows gives a follow's and pays nobody else.
        await game.Batch(("friendFollow", $$"""{"user_id":"{{theirs}}"}""", 0));
        Assert.Equal((int)SupporterStatus.FRIEND, await Quest(theirs));
        await game.Batch(("friendFollow", """{"user_id":"bot-hollin"}""", 0));
        Assert.Equal((int)SupporterStatus.FOLLOW, await Quest("bot-hollin"));
        Assert.Equal(before + 2 + 2 + 10 + 3, await Points(game));
        check = await Check(lender);
        Assert.Equal((2, 3 + 10, lenderBefore + 2 + 3 + 10), (check["count"]!.GetValue<int>(), check["gain_point"]!.GetValue<int>(), check["current_point"]!.GetValue<int>()));
        Assert.Empty(host.Faults);
    }
}
