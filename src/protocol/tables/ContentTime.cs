/*
 * Turns the time texts of table rows into instants, counted from the one instant given to the
 * constructor. ContentFolder deserialises each row inside Use, which makes this clock the thread's
 * current one; the converter then hands string values to its Parse and takes numbers as they are.
 * Parse tries the rolling form first, then a date, then a date with a time.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Lumivane.Protocol;

/// <summary>Reads the instants of hand-written rows: a date on the game clock, or one that rolls with it, such as "week+3d12h".</summary>
sealed partial class ContentTime(ulong now)
{
    // The serialiser's options are costly to build and shared by all readers, so their converter finds its clock here.
    [ThreadStatic] static ContentTime? current;

    /// <summary>
    /// Once set it stays set, so it speaks for everything this clock has read.
    /// </summary>
    public bool WasRolling { get; private set; }

    [GeneratedRegex(@"^(day|week|month)(?:([+-])(?:(\d{1,3})(mo|w|d|h))+)?$")]
    private static partial Regex Rolling { get; }

    /// <summary>
    /// Must surround any deserialising that may meet a time text, and read must finish on the
    /// calling thread, because the converter finds the clock through a thread-static field.
    /// </summary>
    public T Use<T>(Func<T> read)
    {
        current = this;
        return read();
    }

    ulong Parse(string text)
    {
        if (Rolling.Match(text) is { Success: true } match)
            return Roll(match);
        // A bare date means the hour at which the game day changes, not midnight.
        if (DateOnly.TryParseExact(text, "yyyy-MM-dd", out var date))
            return GameDay.FromClock(DayChangeOn(date));
        return DateTime.TryParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var clock)
            ? GameDay.FromClock(clock)
            : throw new JsonException($"\"{text}\" is no time such as \"2026-01-31\", \"2026-01-31 12:00\" or \"week+3d\".");
    }

    ulong Roll(Match match)
    {
        WasRolling = true;
        var today = GameDay.DateOf(now);
        var clock = DayChangeOn(match.Groups[1].Value switch
        {
            "week" => GameDay.WeekOf(today),
            "month" => GameDay.MonthOf(today),
            _ => today,
        });
        // One sign governs all the steps, which apply from left to right: "week-1d12h" goes back 1
        // day and then 12 hours. Order matters with months: from 30 January of a common year,
        // "+1mo1d" gives 1 March but "+1d1mo" gives 28 February.
        foreach (var (digits, unit) in match.Groups[3].Captures.Zip(match.Groups[4].Captures))
        {
            var count = int.Parse(match.Groups[2].Value + digits.Value, CultureInfo.InvariantCulture);
            clock = unit.Value switch
            {
                "mo" => clock.AddMonths(count),
                "w" => clock.AddDays(7 * count),
                "d" => clock.AddDays(count),
                _ => clock.AddHours(count),
            };
        }
        return GameDay.FromClock(clock);
    }

    static DateTime DayChangeOn(DateOnly date) => date.ToDateTime(new TimeOnly(GameDay.ChangeHour, 0));

    /// <summary>Every unsigned 64-bit member of a row is an instant.</summary>
    public sealed class Converter : JsonConverter<ulong>
    {
        public override ulong Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String ? current!.Parse(reader.GetString()!) : reader.GetUInt64();

        public override void Write(Utf8JsonWriter writer, ulong value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }
}
