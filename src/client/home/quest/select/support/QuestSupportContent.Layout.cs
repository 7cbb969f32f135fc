using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestSupportContent
{
    /// <summary>The list's rules, and the refresh button on the back button's line.</summary>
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
        float top = Places.ScreenHeight / 2f;
        root.Holding(content.topLine.At(0, top - TopMargin + 8),
            content.bottomLine.At(0, -top + BottomMargin - 8), update.Pivoted(Pivot.Right).At(290, QuestSelectDisplay.ActionY));
        screen.Holding(root);
        return QuestSelectDisplay.Attach(display, root, content);
    }
}
