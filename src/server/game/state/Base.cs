using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>The player's base record, settled to the instant of the call: gauges refilled, the rank's bounds, the next day change.</summary>
public static class Base
{
    public static UserBaseResponseDto Current(Call call)
    {
        var user = call.Player.Get<UserBaseResponseDto>();
        Gauge.Stamina.Settle(user.stamina, call.Now);
        Gauge.BattlePoints.Settle(user.bp, call.Now);
        user.next_day_time = GameDay.NextDayChange(call.Now);
        var ranks = ExpTable.Of(call.Content.Rows<RankMasterResponseData>());
        (user.exp.start, user.exp.end) = ExpTable.Bounds(ranks, user.rank);
        user.tutorial ??= [];
        user.display_store_review = StoreReviewDue(user);
        return user;
    }

    /// <summary>The request for a review is due once, past the first-run tutorial, until the player has been asked.</summary>
    static bool StoreReviewDue(UserBaseResponseDto user) =>
        user.tutorial!.Any(record => record.tutorial_id == Tutorials.Main && record.is_cleared)
        && !user.tutorial!.Any(record => record.tutorial_id == Tutorials.StoreReview && record.is_cleared);
}
