using System.Globalization;
using Lumivane.Protocol;

namespace Network;

/// <summary>A calendar date, such as the player's birthday. One that could not be read is 1 January of the year 1.</summary>
public sealed class DayInfo
{
    readonly DateTime _dateTime;

    /// <summary>Reads "year-month-day" in decimal numbers; a text of another shape, or no date of the calendar, is logged and left unset.</summary>
    public DayInfo(string? day)
    {
        if (string.IsNullOrEmpty(day))
            return;
        string[] parts = day.Split('-');
        if (parts.Length != 3 || !TryDate(parts, out _dateTime))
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

    static bool TryDate(string[] parts, out DateTime date)
    {
        date = default;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int year)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int month)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int dayOfMonth)
            || year is < 1 or > 9999 || month is < 1 or > 12 || dayOfMonth < 1 || dayOfMonth > DateTime.DaysInMonth(year, month))
            return false;
        date = new DateTime(year, month, dayOfMonth);
        return true;
    }

    static DateTime Clock => GameDay.ToClock(ZunaDataManager.GetTimeInfo().Now);
}
