/*
 * Builds the ranking panel's header in code and stores its widgets in the panel's fields, then has
 * BattleSettingLayout.Attach join the panel to the display. The texts start empty and are written
 * later by SetupUserScore. Being generic, Build gives a derived panel back as its own type.
 */
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

public partial class BattleRankingInfo
{
    /// <summary>The area's name over a paper header with the player's leader, name, rank and total; the list and tabs are the display's.</summary>
    public static T Build<T>(BattleSettingDisplayBase display, Widget screen, T c) where T : BattleRankingInfo
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "RankingPanel");
        // SetRankerList instantiates its pooled rows from this template, so it has to be found
        // before the panel is set up.
        c.rankerPrefab = Templates.Find(BattleRankingRealCell.PREFAB_PATH);
        var header = Well(Surface.Paper, Places.RowWidth, 96, "UserHeader");
        c.areaName = Text(TextStyle.Section, "", 260, name: "AreaName").Pivoted(Pivot.Left);
        c.attrBase = Image(SpriteNames.Plain, 88, 88, "AttributeBase");
        c.leaderWidget = Box(80, 80, "Leader");
        c.userName = Text(TextStyle.RowName, "", 200, name: "UserName").Pivoted(Pivot.Left);
        c.userName.Fit = TextFit.Shrink;
        c.totalRank = Text(TextStyle.Feature.WithColor(Palette.Navy), "", 160, align: TextAlign.Right, name: "TotalRank").Pivoted(Pivot.Right);
        c.totalRank.Fit = TextFit.Shrink;
        c.totalScore = Text(TextStyle.Label, "", 240, align: TextAlign.Right, name: "TotalScore").Pivoted(Pivot.Right);
        // Negative, so -left is the right edge: the rank and total are pivoted right and end 16
        // inside it.
        float left = -Places.RowWidth / 2f;
        header.Holding(c.areaName.At(left + 116, 26), c.attrBase.At(left + 60, 0), c.leaderWidget.At(left + 60, 0),
            c.userName.At(left + 116, -18), c.totalRank.At(-left - 16, 18), c.totalScore.At(-left - 16, -22));
        screen.Holding(root.Holding(header.At(0, PanelPlacement.HeaderY - 12)));
        return BattleSettingLayout.Attach(display, root, c);
    }
}
