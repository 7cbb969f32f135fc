/*
 * Builds the scrolling list of stage drops and the row it repeats, with one template method for
 * each. Both create their widgets, store the ones the given component needs in its fields, and
 * return the root object. The list finds the row's template by its path, and both take the row's
 * height from SINGLE_MODULE_SIZE, so the two agree.
 */
using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

public sealed partial class QuestStageDropContent
{
    const int Width = 488, ListHeight = 620;

    /// <summary>A clipped list as wide as a row, filling the window under its title.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(QuestStageDropContent c)
    {
        var root = Box(Width, ListHeight, nameof(QuestStageDropContent));
        // Kept inactive until the clip, the drag object, the cell size and the row's template are
        // all set; it is switched on just before the return.
        var area = new SceneObject("ListArea", root.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Depth = 2;
        clip.ClipTo(Width, ListHeight);
        // Half the width left over inside the window's margins, applied on both sides to centre
        // the list; an inner width of 520 would give 16.
        int inset = (ZunaCommonWindowBase.WINDOW_L_WIDTH - 2 * (int)ZunaCommonWindowBase.CONTENT_MARGIN.X - Width) / 2;
        clip.AnchorTo(root.Placement, inset, 0, -inset, 0);
        var drag = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        c.listDragArea = area.Attach(new ListDragArea
        {
            DragObject = drag,
            CellWidth = Width,
            CellHeight = QuestStageDropVirtualCell.SINGLE_MODULE_SIZE.Y,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        c.realCellPrefab = Templates.Find(QuestStageDropReallCell.PREFAB_PATH);
        area.Active = true;
        return root.Owner;
    }
}

public sealed partial class QuestStageDropReallCell
{
    const int PlaceGap = 112, FirstLineY = -112, LineGap = 122, Side = (int)ZunaThumbnailController.ThumbSize.SIZE_M;

    /// <summary>A paper module hanging from the row's top: the stage's name, then two lines of four places, each an empty plate under its reward.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(QuestStageDropReallCell c)
    {
        var size = QuestStageDropVirtualCell.SINGLE_MODULE_SIZE;
        var root = Box((int)size.X, (int)size.Y, "QuestStageDropCell");
        c.CellSize = size;
        // Hung by its top edge, so offsets inside it run downwards as negative numbers.
        c.cellRoot = Box((int)size.X - 8, SINGLE_MODULE_HEIGHT, "CellRoot").Pivoted(Pivot.Top);
        c.moduleBase = Cell((int)size.X - 8, SINGLE_MODULE_HEIGHT, name: "ModuleBase").Pivoted(Pivot.Top);
        c.stageTitle = Text(TextStyle.RowName, "", (int)size.X - 48, align: TextAlign.Centre, name: "StageTitle");
        c.stageTitle.Fit = TextFit.Shrink;
        c.cellRoot.Holding(c.moduleBase, c.stageTitle.At(0, -34));
        var top = new SceneObject("RewardContainerTop", c.cellRoot.Placement);
        c.rewardContainerBottom = new SceneObject("RewardContainerBottom", c.cellRoot.Placement);
        for (int i = 0; i < MAX_REWARD_COUNT; i++)
        {
            // Places 0 to 3 go on the upper line and the rest below; a ninth would land on top of
            // the fifth.
            var line = i < 4 ? top : c.rewardContainerBottom;
            // Subtracting 1.5 centres the four columns at -168, -56, 56 and 168; place 6, for one,
            // lands at (56, -234).
            var place = Box(Side, Side, $"Place{i}")
                .At((i % 4 - 1.5f) * PlaceGap, FirstLineY - (i < 4 ? 0 : LineGap));
            place.Placement.SetParent(line.Placement, keepWorld: false);
            var plate = EmptySlot().Sized(Side).Named("Plate");
            place.Holding(plate);
            // Both lists grow in step, so one index means the same place in each.
            c.thumbnailParentList.Add(place.Owner);
            c.thumbnailBaseList.Add(plate);
        }
        // The module's top edge hangs 7 units below the row's.
        return root.Holding(c.cellRoot.At(0, size.Y / 2 - 7)).Owner;
    }
}
