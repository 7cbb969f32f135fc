using Zuna.Api;

namespace Lumivane.Server.Game;

/// <summary>
/// The arena's battle points: one comes back for every full hour on the game clock up to the maximum. They are kept in the base
/// record as points, maximum and the instant of the last recovery, so that the count after a restart or a jump of the clock follows
/// from the clock alone; no rule here lets them fall below 0 or rise above the maximum.
/// </summary>
public static class BattlePoints
{
    /// <summary>The gauge settled to the instant of the call.</summary>
    public static RecoveringPointData Gauge(Call call) => Base.Current(call).bp;

    public static int Count(Call call) => Gauge(call).current;

    /// <summary>Milliseconds until the gauge is full, as the arena's timer shows them; 0 when full.</summary>
    public static ulong UntilFull(Call call)
    {
        var bp = Gauge(call);
        return Lumivane.Protocol.Gauge.BattlePoints.TimeUntilFull(bp.current, bp.max, bp.last_recovered, call.Now);
    }

    /// <summary>Takes points for a battle.</summary>
    /// <exception cref="ApiRefusal">"insufficient": the player holds fewer.</exception>
    public static void Spend(Call call, int points)
    {
        if (points < 0 || !Lumivane.Protocol.Gauge.BattlePoints.TrySpend(Base.Current(call).bp, points, call.Now))
            throw new ApiRefusal(ApiRefusal.Insufficient, $"Not enough battle points for {points}.");
    }

    /// <summary>Adds points from an item or a reward, up to the maximum; answers how many were added.</summary>
    public static int Add(Call call, long points)
    {
        var bp = Gauge(call);
        int added = (int)Math.Clamp(points, 0, Math.Max(bp.max - bp.current, 0));
        bp.current += added;
        if (bp.current >= bp.max)
            bp.last_recovered = call.Now;
        return added;
    }

    /// <summary>Fills the gauge to its maximum.</summary>
    public static void Fill(Call call) => Add(call, int.MaxValue);
}
