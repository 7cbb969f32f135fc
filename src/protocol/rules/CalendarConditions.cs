using Zuna.Api;

namespace Lumivane.Protocol;

/// <summary>The kinds of condition that depend on the clock alone. An absent list holds.</summary>
public static class CalendarConditions
{
    /// <summary>The only type of time condition that can hold.</summary>
    public const string SpanOfServerTime = "now";

    /// <summary>Whether every calendar part of a condition holds.</summary>
    public static bool Hold(ConditionDto? condition, ulong now) =>
        condition == null
        || (Hold(condition.time, now) && Hold(condition.day_term, now) && Hold(condition.day_of_week, now)
            && Hold(condition.year_month, now) && Hold(condition.month_day, now));

    public static bool Hold(ConditionTimeResponseData[]? spans, ulong now) =>
        (spans ?? []).All(span => span.type == SpanOfServerTime && GameDay.IsInside(now, span.start, span.end));

    public static bool Hold(ConditionDayTermResponseData[]? choices, ulong now) => Hold(choices, GameDay.TermOf(now));

    /// <summary>Whether every choice of terms holds the term of the day that the clock is in.</summary>
    public static bool Hold(ConditionDayTermResponseData[]? choices, GameEnum.DayTerm term) =>
        (choices ?? []).All(choice => (choice.list ?? []).Any(entry => entry.day_term == term));

    public static bool Hold(ConditionDayOfWeekResponseData[]? choices, ulong now) =>
        (choices ?? []).All(choice => (choice.day_of_week ?? []).Contains((int)GameDay.ToClock(now).DayOfWeek));

    public static bool Hold(ConditionYearMonthResponseData[]? months, ulong now)
    {
        var clock = GameDay.ToClock(now);
        return (months ?? []).All(one => (one.year <= 0 || one.year == clock.Year) && (one.month <= 0 || one.month == clock.Month));
    }

    /// <summary>Only the first span is read. One that starts after it ends runs across the turn of the year.</summary>
    public static bool Hold(ConditionMonthDayResponseData[]? spans, ulong now)
    {
        if (spans is not [var span, ..])
            return true;
        int year = GameDay.ToClock(now).Year;
        ulong start = InstantOf(span.start_month, year);
        ulong end = InstantOf(span.end_month, year);
        return start > end ? !GameDay.IsInside(now, end, start) : GameDay.IsInside(now, start, end);
    }

    // Counted on from the new year, so that 29 February is 1 March in a common year.
    static ulong InstantOf(MonthDayData moment, int year) => GameDay.FromClock(
        new DateTime(year, 1, 1).AddMonths(moment.month - 1) + new TimeSpan(moment.day - 1, moment.hour, moment.minute, moment.second));
}
