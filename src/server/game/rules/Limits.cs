using Lumivane.Protocol;

namespace Lumivane.Server.Game;

/// <summary>The spans after which a limit starts again: never, the game day, week (from Monday) or month, each at 4:00.</summary>
public enum Period
{
    Total,
    Day,
    Week,
    Month,
}

public static class Periods
{
    /// <summary>When the span that holds an instant began; 0 for the span that never ends.</summary>
    public static ulong StartOf(Period period, ulong now) => period switch
    {
        Period.Day => GameDay.StartOfDay(now),
        Period.Week => GameDay.StartOfWeek(now),
        Period.Month => GameDay.StartOfMonth(now),
        _ => 0,
    };

    /// <summary>When the next span begins; 0 for the span that never ends.</summary>
    public static ulong NextStart(Period period, ulong now) => period switch
    {
        Period.Day => GameDay.NextDayChange(now),
        Period.Week => GameDay.NextWeekChange(now),
        Period.Month => GameDay.NextMonthChange(now),
        _ => 0,
    };
}

/// <summary>How often the player has done each limited thing in the present span of each period, kept as one part.</summary>
public sealed class LimitTally
{
    public Dictionary<string, Tally> counts = [];

    public sealed class Tally
    {
        public int count;

        /// <summary>The start of the span that the count belongs to; a count of an earlier span reads as 0.</summary>
        public ulong since;
    }
}

/// <summary>A most that a limit allows in a period; a negative most is no limit.</summary>
public readonly record struct Cap(Period Period, int Most)
{
    public bool Limits => Most >= 0;
}

/// <summary>
/// Daily, weekly, monthly and total limits of one thing (an exchange's stock, a lottery's draws, a day's challenges), counted on the
/// game clock: a count starts again at the first day change of its next span. A thing is named by a key of the caller's choice, such
/// as "exchange/e1/x2"; each period of it is counted apart, so one take is counted in every period that limits it.
/// </summary>
public static class Limits
{
    /// <summary>How often the thing was done in the present span of a period.</summary>
    public static int Used(Call call, string key, Period period)
    {
        var tally = call.Player.Get<LimitTally>().counts.GetValueOrDefault(Key(key, period));
        return tally != null && tally.since == Periods.StartOf(period, call.Now) ? tally.count : 0;
    }

    /// <summary>How often it may still be done in the present span: never below 0, and -1 where the cap sets no limit.</summary>
    public static int Left(Call call, string key, Cap cap) => cap.Limits ? Math.Max(cap.Most - Used(call, key, cap.Period), 0) : -1;

    /// <summary>How often it may still be done now under every cap at once; -1 when none limits it.</summary>
    public static int Left(Call call, string key, params Cap[] caps) =>
        caps.Where(cap => cap.Limits).Select(cap => Left(call, key, cap)).DefaultIfEmpty(-1).Min();

    /// <summary>
    /// What an exchange's line shows of a thing limited in all, by the month and by the day (a negative most for none): the
    /// `stock`, `monthly_stock` and `daily_stock` left now, each -1 where there is no limit.
    /// </summary>
    public static (int Stock, int Monthly, int Daily) Stocks(Call call, string key, int total, int monthly, int daily) =>
        (Left(call, key, new Cap(Period.Total, total)), Left(call, key, new Cap(Period.Month, monthly)), Left(call, key, new Cap(Period.Day, daily)));

    /// <summary>Counts <paramref name="amount"/> more in every period that a cap limits, when all of them allow it; otherwise counts nothing.</summary>
    public static bool TryTake(Call call, string key, int amount, params Cap[] caps)
    {
        if (amount < 1)
            return false;
        var limiting = caps.Where(cap => cap.Limits).ToList();
        if (limiting.Any(cap => Left(call, key, cap) < amount))
            return false;
        var counts = call.Player.Get<LimitTally>().counts;
        foreach (var cap in limiting)
        {
            var since = Periods.StartOf(cap.Period, call.Now);
            var tally = counts.GetValueOrDefault(Key(key, cap.Period));
            counts[Key(key, cap.Period)] = new LimitTally.Tally
            {
                count = (tally != null && tally.since == since ? tally.count : 0) + amount,
                since = since,
            };
        }
        Forget(counts, call.Now);
        return true;
    }

    /// <summary>Takes back what was counted in the present span of a period, down to 0: a challenge bought back, a draw refunded.</summary>
    public static void Give(Call call, string key, int amount, Period period)
    {
        var counts = call.Player.Get<LimitTally>().counts;
        if (counts.GetValueOrDefault(Key(key, period)) is { } tally && tally.since == Periods.StartOf(period, call.Now))
            tally.count = Math.Max(tally.count - Math.Max(amount, 0), 0);
    }

    // Counts of a span that has ended are 0 whether kept or not; dropping them keeps the part small.
    static void Forget(Dictionary<string, LimitTally.Tally> counts, ulong now)
    {
        foreach (var (key, tally) in counts.ToList())
        {
            if (PeriodOf(key) is { } period and not Period.Total && tally.since != Periods.StartOf(period, now))
                counts.Remove(key);
        }
    }

    static string Key(string key, Period period) => $"{key}#{period}";

    static Period? PeriodOf(string stored) =>
        Enum.TryParse<Period>(stored[(stored.LastIndexOf('#') + 1)..], out var period) ? period : null;
}
