using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestAreaContent
{
    /// <summary>
    /// The list's two rules, at the margins that the panel gives the shared list, and between them a night panel under the rows, half seen,
    /// that sets the list off the painting; it reaches down to the rule, or with the tabs to the list's lower margin.
    /// </summary>
    internal static QuestAreaContent Build(QuestSelectDisplay display, Widget screen)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "AreaPanel");
        var content = new QuestAreaContent
        {
            areaPrefab = Templates.Find(QuestSelectAreaRealCell.PREFAB_PATH),
            topLine = Divider(Places.RowWidth).Named("TopLine"),
            bottomLine = Divider(Places.RowWidth).Named("BottomLine"),
            listBackground = Panel(Surface.Night, Places.PanelWidth, 100, "ListBackground"),
        };
        content.listBackground.Alpha = 0.5f;
        // Under the shared list, whose panel lies between it and the panel's own.
        content.listBackground.Owner.Add<Panel>().Depth = 1;
        root.Holding(content.listBackground, content.topLine.At(0, Places.ScreenHeight / 2f - TOP_MARGIN + 8),
            content.bottomLine.At(0, -Places.ScreenHeight / 2f + LineMargin(false)));
        content.listBackground.LeftAnchor.Set(root.Placement, 0.5f, -Places.PanelWidth / 2);
        content.listBackground.RightAnchor.Set(root.Placement, 0.5f, Places.PanelWidth / 2);
        content.listBackground.TopAnchor.Set(root.Placement, 1, -(TOP_MARGIN - 8));
        content.listBackground.BottomAnchor.Set(root.Placement, 0, LineMargin(false));
        screen.Holding(root);
        return QuestSelectDisplay.Attach(display, root, content);
    }

    /// <summary>Where the list's lower edge lies above the screen's foot: its rule, or with the tabs the list's higher margin.</summary>
    static int LineMargin(bool withTabs) => (withTabs ? BOTTOM_MARGIN_WITH_TAB : BOTTOM_MARGIN) - 8;
}
