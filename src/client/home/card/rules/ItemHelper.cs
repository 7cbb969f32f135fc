using System.Globalization;
using Lumivane.Protocol;
using Network;

/// <summary>Texts about items.</summary>
public static class ItemHelper
{
    /// <summary>Says on which game day a one-day item is good: that of the instant, or today for 0. The localised text is a date pattern.</summary>
    public static string CreateOneDayOnlyText(ulong update)
    {
        var clock = GameDay.ToClock(update == 0 ? ZunaDataManager.GetTimeInfo().Now : update);
        return GameDay.DateOf(clock).ToDateTime(TimeOnly.FromDateTime(clock))
            .ToString(Localize.Get("item.one_day_only.description"), CultureInfo.InvariantCulture);
    }
}
