/*
 * Checks how costs, rewards and conditions act on a player's holdings. Each case starts its own
 * host with a new player, applies the rule inside host.InCall, and then looks at the rule's
 * answer, at the player's state as a client batch reports it, or at both. The expected figures
 * rest on what a new player holds: 5000 luna, 50 stamina and 100 earned quartz, with none bought.
 */
using GameEnum;
using Lumivane.Protocol;
using Lumivane.Server.Game;
using Zuna.Api;

namespace Lumivane.Server.Tests.Game;

public sealed class RulesTests
{
    /// <summary>
    /// In the last case the 100 luna could be paid but the 120 quartz could not, so the luna stays
    /// at 5000 as well.
    /// </summary>
    [Theory]
    [InlineData("luna 100", true, 4900, 50, 100, 0)]
    [InlineData("stamina 20", true, 5000, 30, 100, 0)]
    [InlineData("stamina 51", false, 5000, 50, 100, 0)]
    [InlineData("quartz 60", true, 5000, 50, 40, 0)]
    [InlineData("quartz 120", false, 5000, 50, 100, 0)]
    [InlineData("luna 100, quartz 120", false, 5000, 50, 100, 0)]
    public async Task A_cost_is_paid_whole_or_not_at_all(string cost, bool paid, int luna, int stamina, int earned, int bought)
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        if (paid)
            await host.InCall(call => Charges.Charge(call, Shorthand.Cost(cost)));
        else
            Assert.Equal(ApiRefusal.Insufficient, (await Assert.ThrowsAsync<ApiRefusal>(() => host.InCall(call => Charges.Charge(call, Shorthand.Cost(cost))))).Code);

        // Read in a new request after the charge, so a refused cost is also seen to have left the
        // stored balances alone.
        var state = await game.Batch(("userBase", null, 0), ("userQuartz", null, 0));
        Assert.Equal((luna, stamina), (state["userBase"]!["luna"]!.GetValue<int>(), state["userBase"]!["stamina"]!["current"]!.GetValue<int>()));
        Assert.Equal((earned, bought), (state["userQuartz"]!["earned"]!.GetValue<int>(), state["userQuartz"]!["paid"]!.GetValue<int>()));
    }

    // A fixed amount written as a range of one (as the arena's grades write their luna) is granted whole and draws no chance: the
    // next draw is the one that follows a fixed quantity too.
    [Fact]
    public async Task A_range_of_one_amount_is_granted_without_a_draw()
    {
        // Holds the next draw from each of two fresh hosts. Comparing them rests on fresh hosts
        // drawing the same sequence.
        var next = new List<int>();
        foreach (var line in new[] { "luna 3000-3000", "luna 3000" })
        {
            await using var host = await TestHost.Start();
            var (_, game) = await host.NewPlayer();
            await host.InCall(call =>
            {
                Assert.Equal(3000, Grants.Grant(call, Shorthand.Reward(line)).normal!.point![0].quantity);
                // Drawn in the same call, right after the grant: had the range used up a draw,
                // this one would be a step further along.
                next.Add(call.Chance.Next());
            });
            var state = await game.Batch(("userBase", null, 0));
            Assert.Equal(8000, state["userBase"]!["luna"]!.GetValue<int>());
        }
        Assert.Equal(next[1], next[0]);
    }

    [Fact]
    public async Task A_reward_is_drawn_granted_and_answered_as_granted()
    {
        await using var host = await TestHost.Start();
        var (_, game) = await host.NewPlayer();
        RewardDto? given = null;
        await host.InCall(call => given = Grants.Grant(call, Shorthand.Reward("luna 500, item lamp-oil 2-4, card sak-1, exp 40000")));

        // The amount is random within 2 to 4, so the answer's own figure is taken and then
        // compared with the item list, which shows that the answer and the grant share one draw.
        var drawn = given!.normal!.item![0].quantity;
        Assert.InRange(drawn, 2, 4);
        var state = await game.Batch(("userBase", null, 0), ("userCard", null, 0), ("itemList", """{"category":null}""", 0));
        Assert.Equal(5500, state["userBase"]!["luna"]!.GetValue<int>());
        // The 40000 exp lift the player to rank 10, and the rank raises the stamina maximum from
        // 50 to 68.
        Assert.Equal(10, state["userBase"]!["rank"]!.GetValue<int>());
        Assert.Equal(68, state["userBase"]!["stamina"]!["max"]!.GetValue<int>());
        Assert.Equal(4, state["userCard"]!["cards"]!.AsArray().Count);
        Assert.Equal(drawn, state["itemList"]!["list"]![0]!["quantity"]!.GetValue<int>());
        Assert.Null(given.intimacy);
    }

    /// <summary>
    /// A minimum is inclusive, so 5000 luna meet 5000, and a maximum of 0 sets no upper bound. A
    /// new player already counts as logged in at least once, which breaks the maximum of 0.5. An
    /// EXP minimum holds even at 1e9.
    /// </summary>
    [Theory]
    [InlineData(PointType.LUNA, 5000, 0, true)]
    [InlineData(PointType.LUNA, 5001, 0, false)]
    [InlineData(PointType.STAMINA, 51, 0, false)]
    [InlineData(PointType.login, 1, 0, true)]
    [InlineData(PointType.login, 0, 0.5f, false)]
    [InlineData(PointType.EXP, 1e9f, 0, true)]
    public async Task A_point_condition_is_judged_on_what_the_player_holds(PointType type, float min, float max, bool holds)
    {
        await using var host = await TestHost.Start();
        await host.NewPlayer();
        // Starts as null so that a judgement that was not made fails the test for either expected
        // value.
        bool? judged = null;
        var condition = new ConditionDto { point = [new() { type = type, min = min, max = max }] };
        await host.InCall(call => judged = Conditions.Hold(call, condition));

        Assert.Equal(holds, judged);
    }

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(0, 3, false)]
    [InlineData(1, 3, true)]
    public async Task A_daily_challenge_limit_counts_only_the_plays_of_this_game_day(int daysAgo, int plays, bool holds)
    {
        await using var host = await TestHost.Start();
        await host.NewPlayer();
        bool? judged = null;
        var condition = new ConditionDto { stage_challenge_limit = [new() { stage_id = "road-1", count = 3 }] };
        await host.InCall(call =>
        {
            var played = new UserStageStagesResponseData { stage_id = "road-1", count = plays };
            // Going back a whole day lands in an earlier game day whatever the hour. The 3 plays
            // of yesterday then count as none today, while 3 plays of today use up the limit of 3.
            played.time.update = call.Now - (ulong)daysAgo * GameDay.Day;
            call.Player.Get<UserStageResponseDto>().stages = [played];
            judged = Conditions.Hold(call, condition);
        });

        Assert.Equal(holds, judged);
    }
}
