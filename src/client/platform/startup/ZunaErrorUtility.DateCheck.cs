using Halden;

public static partial class ZunaErrorUtility
{
    /// <summary>
    /// True while the game day of the last login goes on. Once it has changed, shows the small date-change popup, whose OK returns
    /// to the title, and gives false.
    /// </summary>
    public static bool TryCheckChangeDate()
    {
        if (!ZunaDataManager.GetTimeInfo().CheckChangeDate())
            return true;
        if (ScreenManager.GetUIRootObject() != null)
            ReturnToTitleScene(Localize.Get("date_check.title"), Localize.Get("date_check.message"));
        return false;
    }
}
