using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestSupportContent
{
    /// <summary>The list's rules, anchored to the screen's top and foot, and the refresh button on the back button's line.</summary>
    internal static QuestSupportContent Build(QuestSelectDisplay display, Widget screen)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "SupportPanel");
        var update = Button(ButtonStyle.Secondary, ButtonSize.Normal, Localize.Get("home.quest_support.update"), width: 200, name: "Update");
        var content = new QuestSupportContent
        {
            suppoterPrefab = Templates.Find(QuestSelectSupportRealCell.PREFAB_PATH),
            topLine = Divider(Places.RowWidth).Named("TopLine"),
            bottomLine = Divider(Places.RowWidth).Named("BottomLine"),
            updateButton = update.Owner.Add<ZunaButtonBase>(),
        };
        root.Holding(content.topLine, content.bottomLine, update.Pivoted(Pivot.Right).At(290, QuestSelectDisplay.ActionY));
        // The upper rule runs just under the floating own member; the list lies between the two.
        content.topLine.TopAnchor.Set(root.Placement, 1, -396);
        content.topLine.BottomAnchor.Set(root.Placement, 1, -416);
        content.bottomLine.TopAnchor.Set(root.Placement, 0, 236);
        content.bottomLine.BottomAnchor.Set(root.Placement, 0, 216);
        screen.Holding(root);
        return QuestSelectDisplay.Attach(display, root, content);
    }
}
