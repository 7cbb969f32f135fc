using System.Globalization;
using Lumivane.Protocol;

namespace Network;

/// <summary>A calendar date, such as the player's birthday. One that could not be read is 1 January of the year 1.</summary>
public sealed class DayInfo
{
    readonly DateTime _dateTime;

    public DayInfo(string? day)
    {
        if (!string.IsNullOrEmpty(day) && !DateTime.TryParseExact(day, "yyyy-M-d", CultureInfo.InvariantCulture, DateTimeStyles.None, out _dateTime))
            EngineLog.Error("Invalid DayString (yyyy-mm-dd)");
    }

    public int Year => _dateTime.Year;
    public int Month => _dateTime.Month;
    public int Day => _dateTime.Day;

    /// <summary>Whether the game clock shows this month and day, in whatever year.</summary>
    public bool IsCurrentDay => Clock.Month == Month && Clock.Day == Day;

    public int Age
    {
        get
        {
            var now = Clock;
            int years = now.Year - Year;
            return _dateTime > now.AddYears(-years) ? years - 1 : years;
        }
    }

    static DateTime Clock => GameDay.ToClock(ZunaDataManager.GetTimeInfo().Now);
}
