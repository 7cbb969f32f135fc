/*
 * Compares the item, quartz and point costs with what the player has now and passes only if each
 * is covered; an absent list costs nothing. It only reads the balances.
 */
using GameEnum;
using Network;
using Zuna.Api;

/// <summary>Whether the player can pay a cost. Sets, exchange materials and key items are the server's to judge.</summary>
public static class ZunaConsumptionsUtility
{
    static IUserInfo User => ZunaDataManager.GetUser();

    /// <summary>
    /// A quantity of 0 is let through first, because a missing item gives null, which fails any
    /// comparison.
    /// </summary>
    public static bool CheckCondition(ConsumptionDto? con) =>
        con == null
        || ((con.item ?? []).All(cost => cost.quantity == 0 || User.GetUserItem(cost.item_id)?.quantity >= cost.quantity)
            && (con.paid_quartz ?? []).All(cost => HasQuartz(cost.paid, cost.earned))
            && (con.point ?? []).All(HasPoints)
            && (con.quartz ?? []).All(cost => HasQuartz(cost.paid, cost.earned)));

    /// <summary>
    /// Neither kind covers the other: 50 paid and 500 earned do not meet a cost of 100 paid.
    /// </summary>
    static bool HasQuartz(int paid, int earned) => User.quartzInfo.paid >= paid && User.quartzInfo.earned >= earned;

    static bool HasPoints(ConsumptionPointResponseData cost) => cost.type switch
    {
        PointType.STAMINA => User.lifeCount >= cost.quantity,
        PointType.BP => User.bpCount >= cost.quantity,
        PointType.RANK => User.level >= cost.quantity,
        PointType.LUNA => User.luna >= cost.quantity,
        _ => true,
    };
}
