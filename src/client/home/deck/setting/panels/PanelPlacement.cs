using Halden;
using Theme;

namespace Home.BattleSetting;

/// <summary>
/// What the tabbed list panels (ranking, rewards, stage info) share: where their parts sit (heights in interface units, y up from the
/// centre), how they fill and put away the display's tab strip, and how their list comes on.
/// </summary>
static class PanelPlacement
{
    public const float HeaderY = 364;

    /// <summary>
    /// Puts the display's tab strip just above a list whose top lies <paramref name="topMargin"/> below the screen's top. Its
    /// sideways place is its scroll's, which shifts its clipping window back by as much: set apart from that window, the strip
    /// would show its tabs cut off at one end.
    /// </summary>
    public static void PlaceTabStrip(ScrollListTab? tabs, float topMargin)
    {
        if (tabs != null)
        {
            var place = tabs.Placement.LocalPosition;
            tabs.Placement.LocalPosition = place with { Y = ScreenManager.ScreenHalfSize.Y - topMargin + Places.TabHeight / 2f + 4 };
        }
    }

    /// <summary>
    /// Shows the display's tab strip with one tab of <paramref name="width"/> for each label, marks <paramref name="active"/>, sends
    /// taps to <paramref name="onClick"/> and lays the strip out above the panel's list.
    /// </summary>
    public static void ShowTabs(BattleSettingContentBase panel, IEnumerable<string> labels, int width, int active, Action<int> onClick, float topMargin)
    {
        if (panel.tabList is not { } tabs)
            return;
        tabs.Owner.Active = true;
        tabs.ClearTabList();
        foreach (var label in labels)
            tabs.AddTab(label, width);
        tabs.SetActiveTab(active);
        tabs.OnTabClick = onClick;
        tabs.SetupListPosition();
        PlaceTabStrip(tabs, topMargin);
    }

    /// <summary>A tabbed panel leaving: busy, the shared list and its notice cleared, the tab strip emptied, unbound and hidden.</summary>
    public static void PutAway(BattleSettingContentBase panel)
    {
        panel.SetBusy(true);
        panel.listArea.ListClear();
        panel.battleSettingDisplay.nothingNotiController.Hide();
        if (panel.tabList is not { } tabs)
            return;
        tabs.ClearTabList();
        tabs.OnTabClick = null;
        tabs.Owner.Active = false;
    }

    /// <summary>The rows in view fade and slide in; then the notice shows if the list is still empty, and the panel is free again.</summary>
    public static TweenSequence ListShowSequence(BattleSettingContentBase panel, IReadOnlyCollection<ListVirtualCellBase> items) =>
        ZunaCommonAnimation.CommonTransition.FadeSlideIn(panel.GetCellWidgets(), false)
            .ThenCall(() => BattleSettingLayout.ListShown(panel, items.Count == 0));
}
