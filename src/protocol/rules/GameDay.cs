using GameEnum;

namespace Lumivane.Protocol;

/// <summary>The game's calendar: a clock of UTC+7 whose day changes at 4:00. Instants are Unix milliseconds.</summary>
public static class GameDay
{
    public const ulong Second = 1000;
    public const ulong Minute = 60 * Second;
    public const ulong Hour = 60 * Minute;
    public const ulong Day = 24 * Hour;
    public const int ChangeHour = 4;

    public const int HoursAheadOfUtc = 7;

    /// <summary>What the game clock shows at an instant.</summary>
    public static DateTime ToClock(ulong instant) => DateTime.UnixEpoch.AddMilliseconds(instant).AddHours(HoursAheadOfUtc);

    /// <summary>The instant at which the game clock shows a date and time.</summary>
    public static ulong FromClock(DateTime clock) => (ulong)(clock.AddHours(-HoursAheadOfUtc) - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>The date of the game day that an instant belongs to: until 4:00 it is the day before.</summary>
    public static DateOnly DateOf(ulong instant) => DateOf(ToClock(instant));

    /// <inheritdoc cref="DateOf(ulong)"/>
    public static DateOnly DateOf(DateTime clock) => DateOnly.FromDateTime(clock.AddHours(-ChangeHour));

    public static bool IsSameDay(ulong a, ulong b) => DateOf(a) == DateOf(b);

    /// <summary>How many day changes lie between two instants.</summary>
    public static int DaysBetween(ulong earlier, ulong later) => DateOf(later).DayNumber - DateOf(earlier).DayNumber;

    /// <summary>When the game day of a date begins: its day change at 4:00.</summary>
    public static ulong StartOf(DateOnly date) => FromClock(date.ToDateTime(new TimeOnly(ChangeHour, 0)));

    /// <summary>When the game day of an instant began.</summary>
    public static ulong StartOfDay(ulong instant) => StartOf(DateOf(instant));

    /// <summary>The first day change after an instant.</summary>
    public static ulong NextDayChange(ulong instant) => StartOfDay(instant) + Day;

    /// <summary>The Monday that begins the game week of an instant.</summary>
    public static DateOnly WeekOf(ulong instant) => WeekOf(DateOf(instant));

    /// <inheritdoc cref="WeekOf(ulong)"/>
    public static DateOnly WeekOf(DateOnly date) => date.AddDays(-(((int)date.DayOfWeek + 6) % 7));

    /// <summary>The first day of the game month of an instant.</summary>
    public static DateOnly MonthOf(ulong instant) => MonthOf(DateOf(instant));

    /// <inheritdoc cref="MonthOf(ulong)"/>
    public static DateOnly MonthOf(DateOnly date) => new(date.Year, date.Month, 1);

    /// <summary>When the game week of an instant began: Monday's day change.</summary>
    public static ulong StartOfWeek(ulong instant) => StartOf(WeekOf(instant));

    public static ulong NextWeekChange(ulong instant) => StartOf(WeekOf(instant).AddDays(7));

    /// <summary>When the game month of an instant began: the day change of its first day.</summary>
    public static ulong StartOfMonth(ulong instant) => StartOf(MonthOf(instant));

    public static ulong NextMonthChange(ulong instant) => StartOf(MonthOf(instant).AddMonths(1));

    /// <summary>Whether an instant lies in a term: the start counts, the end does not, and an end of 0 never comes.</summary>
    public static bool IsInside(ulong instant, ulong start, ulong end) => start <= instant && (end == 0 || instant < end);

    public static DayTerm TermOf(ulong instant) => ToClock(instant).Hour switch
    {
        < 6 => DayTerm.MIDNIGHT,
        < 12 => DayTerm.MORNING,
        < 16 => DayTerm.DAYTIME,
        < 18 => DayTerm.EVENING,
        _ => DayTerm.NIGHT,
    };
}
