/*
 * Exercises how mission rewards are paid, by sending batches of calls to a started game host and
 * reading the replies. A login or another event clears a mission, missionProvideRewards then pays
 * it, and missionList shows its status move from current through cleared to received. The helpers
 * at the top build the calls and pick a status out of a reply, and each test starts its own host
 * and new player. In the batches the number that ends a call puts reads after the payment, so one
 * reply shows both the payment and its effect.
 */
using System.Text.Json.Nodes;

namespace Lumivane.Server.Tests.Game;

public sealed class MissionRewardTests
{
    /// <summary>
    /// The login is what clears daily-report: the day-change test finds that mission current before
    /// this call and cleared after it. Tests that want something to pay therefore send it first.
    /// </summary>
    static readonly (string, string?, int) Login = ("loginbonusCheck", null, 0);
    static readonly (string, string?, int) Base = ("userBase", null, 1);

    /// <summary>
    /// Joins the ids as quoted strings without escaping them, so they must be plain: two ids a and
    /// b give {"mission_ids":["a","b"]}. With no ids the list is empty, which asks for every
    /// mission that waits to be paid.
    /// </summary>
    static (string, string?, int) Provide(params string[] ids) =>
        ("missionProvideRewards", $$"""{"mission_ids":[{{string.Join(',', ids.Select(id => $"\"{id}\""))}}]}""", 0);

    /// <summary>
    /// Goes from the group of the category to the mission in it. First throws when either is
    /// missing, so a mission that has dropped out of the list fails the test instead of passing as
    /// some other status.
    /// </summary>
    static string StatusOf(JsonObject reply, string category, string id) =>
        reply["missionList"]!["missions"]!.AsArray().First(group => group!["category"]!.GetValue<string>() == category)!["list"]!
            .AsArray().First(mission => mission!["mission_id"]!.GetValue<string>() == id)!["status"]!.GetValue<string>();

    [Fact]
    public async Task A_cleared_mission_pays_once_also_when_asked_again_or_replayed()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // The balance is read together with the login, so the 500 expected below is the mission's
        // reward alone.
        var luna = (await game.Batch(Login, Base))["userBase"]!["luna"]!.GetValue<int>();

        // The leading string is the key of the batch. The replay below uses it again, while
        // receive-2 is a new request.
        var first = await game.Batch("receive-1", Provide("daily-report"), Base, ("missionList", null, 1));
        Assert.Equal(1, first["missionProvideRewards"]!["total"]!.GetValue<int>());
        Assert.Equal(luna + 500, first["userBase"]!["luna"]!.GetValue<int>());
        Assert.Equal("received", StatusOf(first, "DAILY", "daily-report"));

        // The same key answers the stored reply; a new one finds nothing left to pay.
        var replay = await game.Batch("receive-1", Provide("daily-report"), Base);
        // A second payment would show here as luna + 1000.
        Assert.Equal(luna + 500, replay["userBase"]!["luna"]!.GetValue<int>());
        var again = await game.Batch("receive-2", Provide("daily-report"), Base);
        // A mission already received gives a total of zero, not a refusal, so the batch goes on
        // and userBase can still be read from it.
        Assert.Equal(0, again["missionProvideRewards"]!["total"]!.GetValue<int>());
        Assert.Equal(luna + 500, again["userBase"]!["luna"]!.GetValue<int>());

        // A mission that is still under way is passed over, even when named.
        var early = await game.Batch(Provide("road-walker"));
        Assert.Equal(0, early["missionProvideRewards"]!["total"]!.GetValue<int>());
        // Checked last, so that it covers the calls made above.
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task An_empty_list_pays_every_waiting_mission_and_the_day_change_opens_the_dailies_again()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await game.Batch(Login);

        // The empty list pays the three missions that the login left waiting, while daily-all,
        // still under way, is left as it is.
        var all = await game.Batch(Provide(), ("missionList", null, 1));
        // The day's report, the first visit and the event week's first lamp: luna 500 and 800 summed, and quartz 20.
        Assert.Equal(3, all["missionProvideRewards"]!["total"]!.GetValue<int>());
        var opened = all["missionProvideRewards"]!["opened"]!.AsArray().Select(entry => entry!["quantity"]!.GetValue<int>());
        // Rewards are summed by kind, so three missions give only two entries: 500 + 800 = 1300
        // luna, and 20 quartz. Sorting the quantities keeps the test free of the order in which
        // they are listed.
        Assert.Equal([20, 1300], opened.Order());
        Assert.Equal("received", StatusOf(all, "OTHER", "new-warden"));
        Assert.Equal("current", StatusOf(all, "DAILY", "daily-all"));

        // A whole day crosses one day boundary at whatever hour the host's clock starts.
        host.Clock.Advance(TimeSpan.FromDays(1));
        // Read before the new login, to show that the day change alone puts the daily back to
        // current. The login in the next batch is what clears it again.
        var list = await game.Batch(("missionList", null, 0));
        Assert.Equal("current", StatusOf(list, "DAILY", "daily-report"));
        var tomorrow = await game.Batch(Login, ("missionList", null, 1));
        Assert.Equal("cleared", StatusOf(tomorrow, "DAILY", "daily-report"));
        // Only the daily opens again; the first-visit mission stays received and cannot be paid a
        // second time.
        Assert.Equal("received", StatusOf(tomorrow, "OTHER", "new-warden"));
        Assert.Empty(host.Faults);
    }

    /// <summary>
    /// room is the number of free places left in the card box. With 1 the card goes into the box,
    /// with 0 it goes to the gift box and the reply must say that the limit was met.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public async Task A_mission_whose_card_the_box_cannot_take_is_received_into_the_gift_box_and_says_so(int room, bool full)
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await game.Batch(Login);
        // The first road cleared: its mission pays quartz 10 and a card, beside the three that wait from the login.
        await host.InCall(call =>
        {
            Lumivane.Server.Game.Missions.Progress(call, "quest_clear", 1, "road-1");
            // The limit is set from the cards now held, with none counted when the array is null,
            // so the case holds whatever a new player starts with: four cards and a room of 1
            // would give a limit of 5.
            Lumivane.Server.Game.Base.Current(call).card_limit = (call.Player.Get<Zuna.Api.UserCardResponseDto>().cards?.Length ?? 0) + room;
        });
        static int Earned(JsonObject reply) => reply["userQuartz"]!["earned"]!.GetValue<int>();
        static int Cards(JsonObject reply) => reply["userCard"]!["cards"]!.AsArray().Count;
        static int Gifts(JsonObject reply) => reply["giftCount"]!["count"]!.GetValue<int>();
        // Taken after the login and the cleared road but before any payment, so the differences
        // below come from the payment alone.
        var before = await game.Batch(("userQuartz", null, 0), ("userCard", null, 0), ("giftCount", null, 0));

        var all = await game.Batch(Provide(), ("missionList", null, 1), ("userQuartz", null, 2), ("userCard", null, 2), ("giftCount", null, 2));
        var reply = all["missionProvideRewards"]!;
        // Four missions count as paid in both cases: three from the login and first-light. A card
        // sent to the gift box does not lower the total. The quartz expected below is 20 from the
        // login's missions and 10 from the road.
        Assert.Equal((4, full), (reply["total"]!.GetValue<int>(), reply["is_upper_limit"]!.GetValue<bool>()));
        Assert.Equal("received", StatusOf(all, "BATTLE", "first-light"));
        // The other missions and the road's quartz are paid either way; its card waits in the gift box when the box is full.
        Assert.Equal(Earned(before) + 30, Earned(all));
        // The card shows up in exactly one of the two places: one more card when there was room,
        // one more gift when there was not.
        Assert.Equal(Cards(before) + (full ? 0 : 1), Cards(all));
        Assert.Equal(Gifts(before) + (full ? 1 : 0), Gifts(all));
        // Sent under a new key, so this is judged afresh. The mission counts as received even
        // while its card still waits as a gift.
        Assert.Equal(0, (await game.Batch("again", Provide("first-light")))["missionProvideRewards"]!["total"]!.GetValue<int>());

        if (full)
        {
            // Once the box is widened, the gift gives the card, and nothing is paid twice.
            await host.InCall(call => Lumivane.Server.Game.Base.Current(call).card_limit += 1);
            var page = await game.Batch(("giftSortList",
                """{"limit":100,"offset":0,"gift_type":3,"card_rarities":null,"ability_rarities":null,"sort_type":0,"order":1}""", 0));
            // The gift is found by its name because its id is only known from the list. Single
            // also fails the test if the card had been sent twice.
            var gift = page["giftSortList"]!["list"]!.AsArray().Single(one => one!["name"]!.GetValue<string>() == "First light on the valley road")!;
            var ids = $$"""{"gift_ids":["{{gift["gift_id"]!.GetValue<string>()}}"]}""";
            var opened = await game.Batch(("giftOpen", ids, 0), ("userQuartz", null, 1), ("userCard", null, 1));
            Assert.Equal("", opened["giftOpen"]!["err_code"]!.GetValue<string>());
            // The quartz is still 30 above the start, so opening the gift adds the card and does
            // not pay the mission's quartz again.
            Assert.Equal((Earned(before) + 30, Cards(before) + 1), (Earned(opened), Cards(opened)));
            Assert.Equal(1, opened["giftOpen"]!["opened"]!.AsArray().Single()!["quantity"]!.GetValue<int>());
        }
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_visit_to_its_page_clears_the_web_mission_and_nothing_else_moves_one()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await game.Batch(Login);
        // Builds the call that reports progress by kind and id. Both have to fit the mission
        // before it moves.
        static (string, string?, int) Proceed(string type, string id) =>
            ("missionProceed", $$"""{"mission_type":"{{type}}","mission_id":"{{id}}"}""", 0);

        // A mission of another kind, or a web mission named with the wrong kind, does not move.
        foreach (var (type, id) in new[] { ("web_transition", "road-walker"), ("quest_clear", "read-stamina-page") })
        {
            // The first pair names a mission of another kind, the second the right mission under a
            // wrong kind. Both are answered with success false instead of a refusal, and the web
            // mission must still be current after each.
            var wrong = await game.Batch(Proceed(type, id), ("missionList", null, 1));
            Assert.False(wrong["missionProceed"]!["success"]!.GetValue<bool>());
            Assert.Equal("current", StatusOf(wrong, "OTHER", "read-stamina-page"));
        }

        var visit = await game.Batch(Proceed("web_transition", "read-stamina-page"), ("missionList", null, 1));
        Assert.True(visit["missionProceed"]!["success"]!.GetValue<bool>());
        Assert.Equal("cleared", StatusOf(visit, "OTHER", "read-stamina-page"));
        // The visit only clears the mission. Its reward still has to be asked for, like that of
        // any other mission here.
        var paid = await game.Batch(Provide("read-stamina-page"), ("missionList", null, 1));
        Assert.Equal(1, paid["missionProvideRewards"]!["total"]!.GetValue<int>());
        Assert.Equal("received", StatusOf(paid, "OTHER", "read-stamina-page"));
        Assert.Empty(host.Faults);
    }
}
