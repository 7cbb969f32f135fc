using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class MissionHelper
{
    internal const int BarWidth = 400, BarHeight = 64;

    /// <summary>The widest a mission name may be drawn, from its row start to the bar's right margin.</summary>
    const int NameRoom = BarWidth - 28 - (int)NAME_X - 16;

    /// <summary>
    /// Centred between the icon columns that the home pages keep down both sides (the gifts and missions on the right, the premium gift
    /// on the left, each 96 wide with its centre 62 from the edge), so that a notice covers neither the icons nor their counts.
    /// </summary>
    const float BarX = 0;

    /// <summary>The notice bar under the header: the mission icon on the left, the clear title over the mission's name beside it.</summary>
    internal static SceneObject Layout(MissionHelper c)
    {
        var bar = Well(Surface.Night, BarWidth, BarHeight, "MissionNotice");
        c.container = bar;
        c.missionClearIcon = Icon("mission", IconSize.L);
        c.missionClearTitle = Text(TextStyle.Caption, Localize.Get("home.mission.clear"), name: "ClearTitle").Pivoted(Pivot.Left);
        c.missionNameText = Text(TextStyle.Count, "", name: "MissionName").Pivoted(Pivot.Left);
        c.missionNameText.Fit = TextFit.Shrink;
        var root = Box(Places.ScreenWidth, BarHeight, "MissionHelper").At(0, Places.ScreenHeight / 2f - Places.ContentTop - BarHeight / 2f);
        root.Owner.Attach(c);
        return root.Holding(bar.At(BarX, 0).Holding(
            c.missionClearIcon.At(-BarWidth / 2f + 36, 0),
            c.missionClearTitle.At(-BarWidth / 2f + 68, 14),
            Box(0, 0, "NameRow").At(-BarWidth / 2f + 28, -10).Holding(c.missionNameText.At(NAME_X, 0)))).Owner;
    }
}
