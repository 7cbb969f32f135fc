using System.Globalization;
using Lumivane.Protocol;

/// <summary>Texts about items.</summary>
public static class ItemHelper
{
    /// <summary>The game day of a one-day item (today for 0), written with a localised text as the date pattern.</summary>
    public static string CreateOneDayOnlyText(ulong update)
    {
        var clock = GameDay.ToClock(update == 0 ? ZunaDataManager.GetTimeInfo().Now : update);
        return GameDay.DateOf(clock).ToDateTime(TimeOnly.FromDateTime(clock))
            .ToString(Localize.Get("item.one_day_only.description"), CultureInfo.InvariantCulture);
    }
}
