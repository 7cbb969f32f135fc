using Halden;
using Lumivane.Protocol;
using Zuna.Api;

namespace Network;

/// <summary>The server's clock, carried forward on the device's clock since the last reply. Instants are Unix milliseconds.</summary>
public sealed class TimeInfo
{
    const ulong _seconds = 1000;
    const ulong _min = 60 * _seconds;
    const ulong _hour = 60 * _min;
    const ulong _day = 24 * _hour;

    static readonly (ulong Length, string RestKey, string UnitKey)[] Units =
    [
        (_day, "rest_day", "system.time.day"),
        (_hour, "rest_hour", "system.time.hour"),
        (_min, "rest_minute", "system.time.minute"),
        (_seconds, "rest_second", "system.time.second"),
    ];

    ulong _serverTime;
    ulong _localTime;
    ulong _lastLoginTime;
    ulong _nextLoginTime;

    public ulong Now => TimeUtility.GetLocalUnix() + _serverTime - _localTime;
    public ulong LoginTime => _lastLoginTime;

    /// <summary>When the server counts a new day for this player.</summary>
    public ulong NextLoginTime => _nextLoginTime;

    public void UpdateServerTime(ulong serverTime)
    {
        _serverTime = serverTime;
        _localTime = TimeUtility.GetLocalUnix();
    }

    public void UpdateLoginTime() => UpdateLoginTime(Now, ZunaDataManager.GetUser().nextDateTime);

    public void UpdateLoginTime(ulong now, ulong nextLoginTime)
    {
        _lastLoginTime = now;
        _nextLoginTime = nextLoginTime;
    }

    /// <summary>Whether the day has turned since the login, or the clock has gone back behind it.</summary>
    public bool CheckChangeDate() => Now >= _nextLoginTime || Now < _lastLoginTime;

    /// <summary>Whether a term is running: its start counts, its end does not, and an end of 0 never comes.</summary>
    public bool IsTargetInside(ulong start, ulong end) => GameDay.IsInside(Now, start, end);

    public bool IsTargetInside(CommonSpanDto? span) =>
        span == null || (span.type == CalendarConditions.SpanOfServerTime && IsTargetInside(span.start, span.end));

    public bool IsTargetInside(ConditionTimeResponseData? time) => time == null || CalendarConditions.Hold([time], Now);

    /// <summary>Whether an instant has today's calendar date on the game clock.</summary>
    public bool IsToday(ulong target) => IsToday(GameDay.ToClock(target));

    public bool IsToday(DateTime target) => GameDay.ToClock(Now).Date == target.Date;

    /// <summary>Whether an instant lies in this game day, which changes at 4:00.</summary>
    public bool IsTodayOnGame(ulong target) => GameDay.IsSameDay(Now, target);

    public bool IsTodayOnGame(DateTime target) => GameDay.DateOf(Now) == GameDay.DateOf(target);

    /// <summary>The instant at which the game clock shows this date and time.</summary>
    public ulong GetUnixTime(int year, int month, int day, int hour, int minute, int second) =>
        GameDay.FromClock(new DateTime(year, month, day, hour, minute, second));

    /// <summary>The time left until an instant, in its largest unit; empty once the instant is a second or more past.</summary>
    public string GetRestTimeText(ulong targetTime)
    {
        ulong now = Now;
        if (targetTime <= now - _seconds)
            return "";
        ulong rest = Math.Max(targetTime, now) - now;
        var unit = Units.FirstOrDefault(unit => rest >= unit.Length, Units[^1]);
        return Localize.Get(unit.RestKey, rest / unit.Length);
    }

    /// <summary>A duration in its largest unit; empty below one second.</summary>
    public string GetRemainTime(ulong duration)
    {
        foreach (var unit in Units)
        {
            if (duration >= unit.Length)
                return duration / unit.Length + Localize.Get(unit.UnitKey);
        }
        return "";
    }
}
