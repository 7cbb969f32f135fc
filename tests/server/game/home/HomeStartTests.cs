/*
 * Sends the batches a client needs for its home screens and checks the replies for a new player.
 * One shared list of calls is sent repeatedly, with the test clock moved by a day in between, to
 * show what happens once, once a day or again. Missions are followed across separate batches,
 * because a check reports what was cleared before it.
 */
namespace Lumivane.Server.Tests.Game;

public sealed class HomeStartTests
{
    /// <summary>
    /// The order matters: missionCheck stands before loginbonusCheck, and the mission test relies
    /// on the login being handled after the check.
    /// </summary>
    static readonly (string, string?, int)[] HomeStart =
    [
        ("missionCheck", null, 0), ("missionList", null, 1), ("loginbonusCheck", null, 1), ("eventList", null, 1),
        ("storyForceStories", null, 1), ("storyChoiceStories", null, 1), ("userTraining", null, 1), ("trainingList", null, 1),
        ("favoriteList", null, 2), ("userChargeBonus", null, 2), ("userBase", null, 2),
    ];

    [Fact]
    public async Task The_home_start_lists_from_content_and_grants_the_login_bonus_once_a_day()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();

        var first = await game.Batch(HomeStart);
        Assert.NotEmpty(first["trainingList"]!["trainings"]!.AsArray());
        Assert.NotEmpty(first["trainingList"]!["cheers"]!.AsArray());
        // The client reads a frame's id as its number and a cheer by its name.
        Assert.Equal(["1", "2", "3"], first["trainingList"]!["frames"]!.AsArray().Select(frame => frame!["frame_id"]!.GetValue<string>()));
        Assert.Contains("BOWL", first["trainingList"]!["cheers"]!.AsArray().Select(cheer => cheer!["cheer_id"]!.GetValue<string>()));
        Assert.NotNull(first["userTraining"]!["training"]);
        Assert.Equal(["DAILY", "BATTLE", "OTHER", "EVENT"], first["missionList"]!["missions"]!.AsArray().Select(entry => entry!["category"]!.GetValue<string>()));
        var bonus = first["loginbonusCheck"]!["list"]![0]!;
        Assert.Equal(1, bonus["day"]!.GetValue<int>());
        // userBase comes last in the batch, so the luna is read after the login bonus has been
        // handled.
        Assert.Equal(6000, first["userBase"]!["luna"]!.GetValue<int>());

        var again = await game.Batch(HomeStart);
        Assert.Empty(again["loginbonusCheck"]!["list"]!.AsArray());
        // The same 6000 as before: a second home start on the same day lists no bonus and adds no
        // luna.
        Assert.Equal(6000, again["userBase"]!["luna"]!.GetValue<int>());

        host.Clock.Advance(TimeSpan.FromDays(1));
        var tomorrow = await game.Batch(HomeStart);
        // One day later the bonus moves on to day 2 instead of starting again at day 1.
        Assert.Equal(2, tomorrow["loginbonusCheck"]!["list"]![0]!["day"]!.GetValue<int>());
        Assert.Empty(host.Faults);
    }

    [Fact]
    public async Task A_cleared_mission_is_reported_once()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        static string[] Reported(System.Text.Json.Nodes.JsonNode reply) =>
            [.. reply["missionCheck"]!["list"]!.AsArray().Select(entry => entry!["mission_id"]!.GetValue<string>())];

        // The check comes before the day's login in the home start, so the login's missions are reported by the next check.
        Assert.DoesNotContain("daily-report", Reported(await game.Batch(HomeStart)));
        Assert.Contains("daily-report", Reported(await game.Batch(("missionCheck", null, 0))));
        // The previous check used up the report, so asking again at once brings an empty list.
        Assert.Empty(Reported(await game.Batch(("missionCheck", null, 0))));
    }

    [Fact]
    public async Task The_my_page_answers_every_member_it_asks_for()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        // Asks for the whole page in one batch, so a call that is refused or left out shows up
        // here.
        var page = await game.Batch(("giftCount", null, 0), ("friendCount", null, 0), ("missionCheck", null, 1), ("missionList", null, 2),
            ("supporterCheck", null, 0), ("mypageBannerList", null, 0), ("eventList", null, 0), ("premiumgiftStatus", null, 0));
        // A new player starts with an empty gift box, which the gift box tests build on when they
        // count.
        Assert.Equal(0, page["giftCount"]!["count"]!.GetValue<int>());
        Assert.Equal(0, page["supporterCheck"]!["gain_point"]!.GetValue<int>());
        Assert.NotNull(page["mypageBannerList"]!["list"]);
        // A pass is on sale, and this player has bought none.
        Assert.False(page["premiumgiftStatus"]!["is_hidden"]!.GetValue<bool>());
        Assert.Equal(0, page["premiumgiftStatus"]!["gift_status"]!.GetValue<int>());
    }
}
