using System.Globalization;
using Lumivane.Protocol;

namespace Halden;

/// <summary>Converts between dates and Unix milliseconds. "JST" is the game's clock, which shows UTC+7.</summary>
public static class TimeUtility
{
    public const double jstTime = GameDay.HoursAheadOfUtc;
    public const string stringDefine = "yyyy-MM-dd HH:mm:ss.fff";
    public static readonly DateTime unixEpoch = DateTime.UnixEpoch;

    /// <summary>Now, by the device's clock.</summary>
    public static ulong GetLocalUnix() => (ulong)GameTime.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Takes the fields of the time as UTC, whatever its kind.</summary>
    public static ulong ConvertUTCToUnix(DateTime time) => (ulong)((time - unixEpoch).Ticks / TimeSpan.TicksPerMillisecond);

    public static DateTime ConvertUnixToUTC(ulong unix) => unixEpoch.AddMilliseconds(unix);

    public static DateTime ConvertUnixToJST(ulong unix) => GameDay.ToClock(unix);

    public static DateTime ConvertUTCToJST(DateTime utc) => utc.AddHours(jstTime);

    public static DateTime ConvertJSTToUTC(DateTime jst) => jst.AddHours(-jstTime);

    public static ulong ConvertJSTToUnix(DateTime jst) => ConvertUTCToUnix(ConvertJSTToUTC(jst));

    public static string ChangeDateTimeToString(DateTime time) => ChangeDateTimeToString(stringDefine, time);

    public static string ChangeDateTimeToString(string format, DateTime time) => time.ToString(format, CultureInfo.InvariantCulture);

    public static DateTime ChangeStringToDateTime(string time) => DateTime.Parse(time, CultureInfo.InvariantCulture);
}
