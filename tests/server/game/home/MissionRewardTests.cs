using System.Text.Json.Nodes;

namespace Lumivane.Server.Tests.Game;

public sealed class MissionRewardTests
{
    static readonly (string, string?, int) Login = ("loginbonusCheck", null, 0);
    static readonly (string, string?, int) Base = ("userBase", null, 1);

    static (string, string?, int) Provide(params string[] ids) =>
        ("missionProvideRewards", $$"""{"mission_ids":[{{string.Join(',', ids.Select(id => $"\"{id}\""))}}]}""", 0);

    static string StatusOf(JsonObject reply, string category, string id) =>
        reply["missionList"]!["missions"]!.AsArray().First(group => group!["category"]!.GetValue<string>() == category)!["list"]!
            .AsArray().First(mission => mission!["mission_id"]!.GetValue<string>() == id)!["status"]!.GetValue<string>();

    [Fact]
    public async Task A_cleared_mission_pays_once_also_when_asked_again_or_replayed()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        var luna = (await game.Batch(Login, Base))["userBase"]!["luna"]!.GetValue<int>();

        var first = await game.Batch("receive-1", Provide("daily-report"), Base, ("missionList", null, 1));
        Assert.Equal(1, first["missionProvideRewards"]!["total"]!.GetValue<int>());
        Assert.Equal(luna + 500, first["userBase"]!["luna"]!.GetValue<int>());
        Assert.Equal("received", StatusOf(first, "DAILY", "daily-report"));

        // The same key answers the stored reply; a new one finds nothing left to pay.
        var replay = await game.Batch("receive-1", Provide("daily-report"), Base);
        Assert.Equal(luna + 500, replay["userBase"]!["luna"]!.GetValue<int>());
        var again = await game.Batch("receive-2", Provide("daily-report"), Base);
        Assert.Equal(0, again["missionProvideRewards"]!["total"]!.GetValue<int>());
        Assert.Equal(luna + 500, again["userBase"]!["luna"]!.GetValue<int>());

        // A mission that is still under way is passed over, even when named.
        var early = await game.Batch(Provide("road-walker"));
        Assert.Equal(0, early["missionProvideRewards"]!["total"]!.GetValue<int>());
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task An_empty_list_pays_every_waiting_mission_and_the_day_change_opens_the_dailies_again()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await game.Batch(Login);

        var all = await game.Batch(Provide(), ("missionList", null, 1));
        // The day's report, the first visit and the event week's first lamp: luna 500 and 800 summed, and quartz 20.
        Assert.Equal(3, all["missionProvideRewards"]!["total"]!.GetValue<int>());
        var opened = all["missionProvideRewards"]!["opened"]!.AsArray().Select(entry => entry!["quantity"]!.GetValue<int>());
        Assert.Equal([20, 1300], opened.Order());
        Assert.Equal("received", StatusOf(all, "OTHER", "new-warden"));
        Assert.Equal("current", StatusOf(all, "DAILY", "daily-all"));

        host.Clock.Advance(TimeSpan.FromDays(1));
        var list = await game.Batch(("missionList", null, 0));
        Assert.Equal("current", StatusOf(list, "DAILY", "daily-report"));
        var tomorrow = await game.Batch(Login, ("missionList", null, 1));
        Assert.Equal("cleared", StatusOf(tomorrow, "DAILY", "daily-report"));
        Assert.Equal("received", StatusOf(tomorrow, "OTHER", "new-warden"));
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_visit_to_its_page_clears_the_web_mission_and_nothing_else_moves_one()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        await game.Batch(Login);
        static (string, string?, int) Proceed(string type, string id) =>
            ("missionProceed", $$"""{"mission_type":"{{type}}","mission_id":"{{id}}"}""", 0);

        // A mission of another kind, or a web mission named with the wrong kind, does not move.
        foreach (var (type, id) in new[] { ("web_transition", "road-walker"), ("quest_clear", "read-stamina-page") })
        {
            var wrong = await game.Batch(Proceed(type, id), ("missionList", null, 1));
            Assert.False(wrong["missionProceed"]!["success"]!.GetValue<bool>());
            Assert.Equal("current", StatusOf(wrong, "OTHER", "read-stamina-page"));
        }

        var visit = await game.Batch(Proceed("web_transition", "read-stamina-page"), ("missionList", null, 1));
        Assert.True(visit["missionProceed"]!["success"]!.GetValue<bool>());
        Assert.Equal("cleared", StatusOf(visit, "OTHER", "read-stamina-page"));
        var paid = await game.Batch(Provide("read-stamina-page"), ("missionList", null, 1));
        Assert.Equal(1, paid["missionProvideRewards"]!["total"]!.GetValue<int>());
        Assert.Equal("received", StatusOf(paid, "OTHER", "read-stamina-page"));
        Assert.Empty(host.Faults);
    }
}
