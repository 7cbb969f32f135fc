using Home.Quest;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

public partial class BattleSelectArea
{
    /// <summary>The list's two rules, at the margins that the panel gives the shared list; the rows are the quest screens' area rows.</summary>
    public static T Build<T>(BattleSettingDisplayBase display, Widget screen, T content) where T : BattleSelectArea
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "AreaPanel");
        content.areaPrefab = Templates.Find(QuestSelectAreaRealCell.PREFAB_PATH);
        float top = Places.ScreenHeight / 2f;
        root.Holding(Divider(Places.RowWidth).Named("TopLine").At(0, top - LIST_TOP_MARGIN + 8),
            Divider(Places.RowWidth).Named("BottomLine").At(0, -top + LIST_BOTTOM_MARGIN - 8));
        screen.Holding(root);
        return BattleSettingLayout.Attach(display, root, content);
    }
}
