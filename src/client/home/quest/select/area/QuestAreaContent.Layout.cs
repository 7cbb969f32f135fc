using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestAreaContent
{
    // The rules' edges in units from the screen's top and foot; the lower rule's top edge is set again at each entry.
    internal const int TopLineTop = -(TOP_MARGIN - 8), LineHeight = 20;
    internal const int BottomLineTop = 228, BottomLineTopWithTab = 280;

    /// <summary>
    /// The list's two rules, anchored to the screen's top and foot, and between them a night panel under the rows, half seen, that
    /// sets the list off the painting: it starts at the upper rule's top edge and reaches down to the lower rule.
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
        root.Holding(content.listBackground, content.topLine, content.bottomLine);
        content.topLine.TopAnchor.Set(root.Placement, 1, TopLineTop);
        content.topLine.BottomAnchor.Set(root.Placement, 1, TopLineTop - LineHeight);
        content.bottomLine.TopAnchor.Set(root.Placement, 0, BottomLineTop);
        content.bottomLine.BottomAnchor.Set(root.Placement, 0, BottomLineTop - LineHeight);
        content.listBackground.LeftAnchor.Set(root.Placement, 0.5f, -Places.PanelWidth / 2);
        content.listBackground.RightAnchor.Set(root.Placement, 0.5f, Places.PanelWidth / 2);
        content.listBackground.TopAnchor.Set(root.Placement, 1, TopLineTop);
        // Down to the lower rule's middle, where its line is drawn; with the tabs the hidden rule reaches higher, and so does the panel.
        content.listBackground.BottomAnchor.Set(content.bottomLine.Placement, 1, -LineHeight / 2);
        screen.Holding(root);
        return QuestSelectDisplay.Attach(display, root, content);
    }
}
