using Halden;
using Theme;

namespace Home.BattleSetting;

/// <summary>Where the ranking, reward, stage info and winner panels put their parts: heights in interface units, y up from the centre.</summary>
static class PanelPlacement
{
    public const float HeaderY = 364;

    /// <summary>Puts the display's tab strip just above a list whose top lies <paramref name="topMargin"/> below the screen's top.</summary>
    public static void PlaceTabStrip(ScrollListTab? tabs, float topMargin)
    {
        if (tabs != null)
            tabs.Placement.LocalPosition = new Vector3(0, ScreenManager.ScreenHalfSize.Y - topMargin + Places.TabHeight / 2f + 4, 0);
    }
}
