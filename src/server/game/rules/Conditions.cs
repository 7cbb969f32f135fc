/*
 * Answers whether a condition holds by reading the player's records, the content's condition sets
 * and the call's clock, changing none of them. Hold tests the calendar first, then the lists of
 * requirements, and last that no kind it cannot judge is present. Holds compares a single point
 * bound, while Set looks up a named condition and hands it back to Hold one level deeper.
 */
using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// Judges a condition against the player and the clock, as the client does; every part must hold. A kind that this server keeps no
/// record of (purchases, lotteries, end content) does not hold, so that nothing opens by mistake.
/// </summary>
public static class Conditions
{
    /// <summary>The platform that the desktop reports itself as.</summary>
    const int Platform = 1;

    public static bool Hold(Call call, ConditionDto? condition, int depth = 0)
    {
        // No condition means open, which also makes a condition set without conditions hold.
        if (condition == null)
            return true;
        if (!CalendarConditions.Hold(condition, call.Now))
            return false;
        var player = call.Player;
        var user = Base.Current(call);
        var characters = player.Get<UserCharacterResponseDto>().characters ?? [];
        var stages = player.Get<UserStageResponseDto>().stages ?? [];
        var missions = player.Get<MissionProgress>();
        // A stage record alone is not enough: one whose completion time is still 0 counts as not
        // cleared, like a stage without a record.
        bool Cleared(string stage) => stages.Any(one => one.stage_id == stage && one.time.complete != 0);
        // The play_days ranges are measured against the count of consecutive logins.
        var days = (int)player.Get<UserAccessResponseDto>().login_continuous;

        // A list that is absent or empty holds, since All is true of nothing. In the ranges a
        // maximum of 0 or less leaves the top open: min 10 with max 0 admits rank 25, while min 10
        // with max 20 does not. A stage without a record passes its challenge limit, and a limit
        // of 3 closes once 3 challenges are counted today. Sets nested too deep, from depth 8 on,
        // make the condition fail instead of throwing, so a set that contains itself stays closed.
        var holds =
            (condition.rank ?? []).All(range => user.rank >= range.min && (range.max <= 0 || user.rank <= range.max))
            && (condition.play_days ?? []).All(range => days >= range.min && (range.max <= 0 || days <= range.max))
            && (condition.character ?? []).All(one => characters.Any(held => held.character_id == one.character_id))
            && (condition.intimacy ?? []).All(one => characters.Any(held => held.character_id == one.character_id && held.intimacy.level >= one.level))
            && (condition.dress ?? []).All(one => player.Get<UserDressResponseDto>().dresses?.Any(held => held.dress_id == one.dress_id) == true)
            && (condition.voice ?? []).All(one => player.Get<UserVoiceResponseDto>().voices?.Any(held => held.voice_id == one.voice_id) == true)
            && (condition.stage_cleared ?? []).All(one => Cleared(one.stage_id))
            && (condition.stage_not_cleared ?? []).All(one => !Cleared(one.stage_id))
            && (condition.tower_stage_cleared ?? []).All(one => Cleared(one.stage_id))
            && (condition.stage_challenge_limit ?? []).All(limit => stages.FirstOrDefault(one => one.stage_id == limit.stage_id) is not { } stage
                || StageRules.ChallengesToday(stage.count, stage.time, call.Now) < limit.count)
            && (condition.point ?? []).All(point => Holds(call, user, point))
            && (condition.mission ?? []).All(one => missions.IsCleared(one.mission_id))
            && (condition.mission_not_cleared ?? []).All(one => !missions.IsCleared(one.mission_id))
            && (condition.platform ?? []).All(one => one.platform_list?.Contains(Platform) == true)
            && (condition.set ?? []).All(one => depth < 8 && Set(call, one.set_id, depth));
        // Presence alone decides: even an empty list in one of these fields is not null and keeps
        // the condition from holding.
        var unknown = new object?[]
        {
            condition.charge_bonus, condition.ec_mission_cleared, condition.gacha_draw, condition.gacha_limit,
            condition.premium_gift_purchase_limit, condition.premium_gift_status,
        };
        return holds && unknown.All(part => part == null);
    }

    // The gauges, luna and the login counters are compared with the lower bound; the counters also with a non-zero upper one. Other
    // kinds of point set no bound.
    static bool Holds(Call call, UserBaseResponseDto user, ConditionPointResponseData point)
    {
        var access = call.Player.Get<UserAccessResponseDto>();
        return point.type switch
        {
            PointType.STAMINA => user.stamina.current >= point.min,
            PointType.BP => user.bp.current >= point.min,
            PointType.LUNA => user.luna >= point.min,
            PointType.LOGIN_INTERVAL => Within(access.login_interval),
            PointType.login => Within(access.login),
            PointType.login_continuous => Within(access.login_continuous),
            _ => true,
        };

        // Only a maximum of exactly 0 leaves the top open; a negative one can be met by no count.
        // The comparison is in float, so counts above 16,777,216 lose single steps: 16,777,217
        // compares as 16,777,216.
        bool Within(ulong count) => (float)(double)count >= point.min && (point.max == 0 || (float)(double)count <= point.max);
    }

    /// <summary>
    /// An id without a row does not hold, so a mistyped set closes what it guards.
    /// </summary>
    static bool Set(Call call, string id, int depth) =>
        call.Content.Server<ConditionSetRow>().FirstOrDefault(row => row.condition_set_id == id) is { } row && Hold(call, row.conditions, depth + 1);
}
