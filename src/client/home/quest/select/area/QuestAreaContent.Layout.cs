using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestAreaContent
{
    /// <summary>The list's two rules, at the margins that the panel gives the shared list.</summary>
    internal static QuestAreaContent Build(QuestSelectDisplay display, Widget screen)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "AreaPanel");
        var content = new QuestAreaContent
        {
            topLine = Divider(Places.RowWidth).Named("TopLine"),
            bottomLine = Divider(Places.RowWidth).Named("BottomLine"),
        };
        root.Holding(content.topLine.At(0, Places.ScreenHeight / 2f - TOP_MARGIN + 8),
            content.bottomLine.At(0, -Places.ScreenHeight / 2f + BOTTOM_MARGIN - 8));
        screen.Holding(root);
        return QuestSelectDisplay.Attach(display, root, content);
    }
}
