/*
 * Works out when a purchase bonus ends, takes the gap to now on the game clock, has Describe word
 * it in one unit and puts that text in place of both placeholders.
 */
using System.Diagnostics.CodeAnalysis;
using Lumivane.Protocol;
using Network;

/// <summary>Fills the time that a purchase bonus has left into its message.</summary>
public static class ChargeBonusUtility
{
    const int LeastDaysShownAsDays = 4;

    static readonly string[] Placeholders = ["{remain_time}", "{0}"];

    /// <summary>The message stays as it is for a bonus without an end.</summary>
    [return: NotNullIfNotNull(nameof(message))]
    public static string? GetChargeBonusText(ChargeBonusInfo? info, string? message)
    {
        if (message == null || info?.condition is not { } condition)
            return message;
        // A playTime of 1 or more counts from the user's createTime; otherwise the term's end
        // decides, if there is one.
        ulong end = condition.playTime >= 1
            ? ZunaDataManager.GetUser().createTime + condition.playTimeMilliseconds
            : condition.term?.end ?? 0;
        if (end == 0)
            return message;
        string remaining = Describe(GameDay.ToClock(end) - GameDay.ToClock(ZunaDataManager.GetTimeInfo().Now));
        return Placeholders.Aggregate(message, (text, placeholder) => text.Replace(placeholder, remaining));
    }

    /// <summary>
    /// Days are used only from 4 up, so a gap of 3 days and 5 hours is written as 77, counted in
    /// hours.
    /// </summary>
    static string Describe(TimeSpan span) => span switch
    {
        { Days: >= LeastDaysShownAsDays } => span.Days + Localize.Get("system.time.day"),
        { TotalHours: < 1 } => span.Minutes + Localize.Get("system.time.minute"),
        _ => (int)span.TotalHours + Localize.Get("system.time.duration"),
    };
}
