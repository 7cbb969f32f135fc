using Lumivane.Protocol;
using Lumivane.Server.Game;

namespace Lumivane.Server.Tests.Game;

public sealed class BattlePointTests
{
    [Fact]
    public async Task Battle_points_come_back_one_an_hour_up_to_the_maximum_across_a_restart_and_jumps_of_the_clock()
    {
        var clock = new TestClock();
        string folder = Directory.CreateTempSubdirectory("lumivane-bp-").FullName;
        string token;
        {
            var host = await TestHost.Start(folder, clock);
            var (device, game) = await host.NewPlayer();
            token = device.Token!;
            await host.InCall(call => BattlePoints.Spend(call, 5));
            Assert.Equal((0, 5 * GameDay.Hour), await Gauge(game, clock));
            // None below 0: the refused spend takes nothing.
            Assert.Equal(ApiRefusal.Insufficient, (await Assert.ThrowsAsync<ApiRefusal>(() => host.InCall(call => BattlePoints.Spend(call, 1)))).Code);

            clock.Advance(TimeSpan.FromMinutes(59));
            Assert.Equal((0, 4 * GameDay.Hour + GameDay.Minute), await Gauge(game, clock));
            clock.Advance(TimeSpan.FromMinutes(1));
            Assert.Equal((1, 4 * GameDay.Hour), await Gauge(game, clock));
            clock.Advance(TimeSpan.FromMinutes(150));
            Assert.Equal((3, GameDay.Hour + 30 * GameDay.Minute), await Gauge(game, clock));
            Assert.Empty(host.Faults);
            await host.Stop();
        }

        // The services stop for an hour; the next start finds the gauge where the clock says.
        clock.Advance(TimeSpan.FromHours(1));
        await using (var host = await TestHost.Start(folder, clock))
        {
            var game = await GameClient.LoggedIn(host, token);
            Assert.Equal((4, 30 * GameDay.Minute), await Gauge(game, clock));

            // Three days on it is full, and no fuller.
            clock.Advance(TimeSpan.FromDays(3));
            Assert.Equal((5, 0ul), await Gauge(game, clock));
            await host.InCall(call => BattlePoints.Spend(call, 2));

            // The clock is set back five hours: the gauge counts on from then, not from the instant it had reached.
            clock.Advance(TimeSpan.FromHours(-5));
            Assert.Equal((3, 2 * GameDay.Hour), await Gauge(game, clock));
            clock.Advance(TimeSpan.FromHours(1));
            Assert.Equal((4, GameDay.Hour), await Gauge(game, clock));

            // Rewards and items add up to the maximum only.
            await host.InCall(call => Grants.Grant(call, Shorthand.Reward("bp 3")));
            Assert.Equal((5, 0ul), await Gauge(game, clock));
            Assert.Empty(host.Faults);
        }
        Directory.Delete(folder, recursive: true);
    }

    // The points and the time until full as the client works them out from the base record it is sent.
    static async Task<(int Count, ulong UntilFull)> Gauge(GameClient game, TestClock clock)
    {
        var bp = (await game.Batch(("userBase", null, 0)))["userBase"]!["bp"]!;
        int current = bp["current"]!.GetValue<int>(), max = bp["max"]!.GetValue<int>();
        ulong since = bp["last_recovered"]!.GetValue<ulong>(), now = (ulong)clock.UnixMs;
        Assert.InRange(current, 0, max);
        Assert.True(since <= now, "the last recovery lies in the future");
        return (Math.Min(max, Lumivane.Protocol.Gauge.BattlePoints.ValueAt(current, max, since, now)),
            Lumivane.Protocol.Gauge.BattlePoints.TimeUntilFull(current, max, since, now));
    }
}
