using Halden;

public static partial class ZunaErrorUtility
{
    /// <summary>
    /// True while the game day of the last login goes on. Once it has changed, shows the date-change window, whose one answer returns
    /// to the title, and gives false.
    /// </summary>
    public static bool TryCheckChangeDate()
    {
        if (!ZunaDataManager.GetTimeInfo().CheckChangeDate())
            return true;
        if (ScreenManager.GetUIRootObject() != null)
        {
            var window = CreateWindowBase(Localize.Get("date_check.title"), Localize.Get("date_check.message"));
            window.AddButton<ZunaCommonWindowBase>(ZunaWindowButton.ButtonSide.SINGLE_BOTTOM, ZunaWindowButton.ButtonColor.ORANGE,
                Localize.Get("ui.popup.ok"), () => ReturnToTitleScene(null), attachKeyBinding: true);
            window.Open();
        }
        return false;
    }
}
