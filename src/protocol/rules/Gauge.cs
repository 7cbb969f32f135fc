using Zuna.Api;

namespace Lumivane.Protocol;

/// <summary>A count that refills by one point per period up to its maximum.</summary>
public sealed record Gauge(ulong Period)
{
    public static Gauge Stamina { get; } = new(5 * GameDay.Minute);
    public static Gauge BattlePoints { get; } = new(GameDay.Hour);

    /// <summary>The points at an instant, of a gauge that held <paramref name="current"/> at <paramref name="since"/>.</summary>
    public int ValueAt(int current, int max, ulong since, ulong now) =>
        current >= max || now <= since ? current : current + (int)Math.Min((now - since) / Period, (ulong)(max - current));

    /// <summary>When a gauge will be full; 0 for one that was full already.</summary>
    public ulong FullAt(int current, int max, ulong since) => current < max ? since + (ulong)(max - current) * Period : 0;

    public ulong TimeUntilFull(int current, int max, ulong since, ulong now) => Math.Max(FullAt(current, max, since), now) - now;

    /// <summary>
    /// Books the points that have come by now. Afterwards the last recovery is less than one period old and not in the future: after
    /// the clock was set back, the gauge counts on from the present rather than wait for the instant that it had reached. A full
    /// gauge keeps its last recovery until that is a period old, so that settling it again and again leaves it as it was; spending
    /// from it starts the wait afresh (<see cref="TrySpend"/>).
    /// </summary>
    public void Settle(RecoveringPointData gauge, ulong now)
    {
        if (gauge.last_recovered > now)
            gauge.last_recovered = now;
        int value = ValueAt(gauge.current, gauge.max, gauge.last_recovered, now);
        if (value < gauge.max)
            gauge.last_recovered += (ulong)(value - gauge.current) * Period;
        else if (now - gauge.last_recovered >= Period)
            gauge.last_recovered = now;
        gauge.current = value;
    }

    /// <summary>Settles the gauge and takes points from it, unless it holds too few.</summary>
    public bool TrySpend(RecoveringPointData gauge, int points, ulong now)
    {
        Settle(gauge, now);
        if (points > gauge.current)
            return false;
        if (gauge.current >= gauge.max)
            gauge.last_recovered = now;
        gauge.current -= points;
        gauge.last_decreased = now;
        return true;
    }
}
