/*
 * Lays out the scrolling list of the sort window: a fixed box, a clipping panel in it and a drag
 * object under the panel. Layout leaves the drag area and the cell template on the component and
 * creates no cells itself.
 */
using Halden;
using static Theme.Kit;

namespace Home.Card;

public sealed partial class CardSortContent
{
    const int Width = ZunaCommonWindowBase.WINDOW_L_WIDTH - 18;
    const int Height = 840 - 184;

    /// <summary>The popup's content area, clipped, with the panel's list in it; the list's drag area is the same rectangle on the screen.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(CardSortContent c)
    {
        var root = Box(Width, Height, "CardSortContent");
        // Kept inactive until the panel, the drag object and the drag area are all set up, then
        // switched on as a whole.
        var area = new SceneObject("SortList", root.Placement) { Active = false };
        area.Add<Widget>().SetSize(Width, Height);
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.ClipTo(Width, Height);
        var dragObject = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        // A cell is given the full height of the view, 840 - 184 = 656.
        c.listDragArea = area.Attach(new ListDragArea
        {
            DragObject = dragObject,
            CellWidth = CardSortRealCell.Width,
            CellHeight = Height,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
            DragRect = Rect.FromCenter(new Vector2(0, (ZunaCommonWindowBase.CONTENT_MARGIN.Z + ZunaCommonWindowBase.CONTENT_MARGIN.W) / 2),
                new Vector2(Width, Height)),
            ViewRect = Rect.FromCenter(default, new Vector2(Width, Height)),
        });
        area.Active = true;
        c.realCell = Templates.Find(CardSortRealCell.PREFAB_PATH);
        return root.Owner;
    }
}
