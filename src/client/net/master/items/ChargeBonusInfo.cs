/*
 * Wraps the master row of a purchase bonus and decides in IsOffered whether a player can have it.
 * A row without a condition is open to everyone; otherwise the count limit, the platform, the
 * account's age and the term must all pass. A player with no record of the bonus passes the count
 * check, because comparing a null count gives false.
 */
using Lumivane.Protocol;
using Zuna.Api;

namespace Network;

/// <summary>Extra quartz that comes with a purchase.</summary>
public sealed class ChargeBonusInfo(ChargeBonusMasterResponseData data)
{
    public ChargeBonusValueInfo[]? values { get; } = data.values?.Select(value => new ChargeBonusValueInfo(value)).ToArray();
    public ChargeBonusConditionInfo? condition { get; } = data.condition is { } block ? new(block) : null;
    public string chargeBonusId => data.charge_bonus_id;
    public string labelMessage => data.label_message;
    public string balloonMessage => data.balloon_message;

    /// <summary>Whether the player can have the bonus at this instant.</summary>
    public bool IsOffered(IUserInfo user, ulong now) =>
        condition == null
        || (!(user.GetUserChargeBonus(chargeBonusId)?.count >= condition.limitedCount)
            && (condition.platform_list ?? []).Contains((int)GameEnum.Platform.android)
            && (condition.playTime < 1 || now <= user.createTime + condition.playTimeMilliseconds)
            && (condition.term == null || GameDay.IsInside(now, condition.term.start, condition.term.end)));
}

public sealed class ChargeBonusValueInfo(ChargeBonusValuesResponseData data)
{
    public string productId => data.product_id;
    public int bonus => data.bonus;
}

public sealed class ChargeBonusConditionInfo(ChargeBonusConditionResponseData data)
{
    public ChargeBonusConditionTermInfo? term { get; } = data.term is { } block ? new(block) : null;
    public int limitedCount => data.limited_count;
    /// <summary>
    /// IsOffered reads null as an empty list, which does not contain android, so the bonus is
    /// refused.
    /// </summary>
    public int[]? platform_list => data.platform_list;

    /// <summary>For how many hours a new account is offered the bonus; 0 sets no limit.</summary>
    public int playTime => data.play_time;

    /// <summary>
    /// Clamped before the cast, because a negative int would become a huge ulong. A playTime of 24
    /// gives 24 times GameDay.Hour, which IsOffered adds to createTime.
    /// </summary>
    public ulong playTimeMilliseconds => (ulong)Math.Max(playTime, 0) * GameDay.Hour;
}

public sealed class ChargeBonusConditionTermInfo(ChargeBonusConditionTermResponseData data) : TermInfo(data);
