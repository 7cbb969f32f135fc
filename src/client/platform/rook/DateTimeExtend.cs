namespace Rook;

/// <summary>Converts dates to the Unix milliseconds of the platform's side.</summary>
public static class DateTimeExtend
{
    public static readonly DateTime UNIX_EPOCH = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Milliseconds since the epoch, truncated toward zero.</summary>
    public static long ToUnixTime(this DateTime dt) => (dt.ToUniversalTime() - UNIX_EPOCH).Ticks / TimeSpan.TicksPerMillisecond;
}
