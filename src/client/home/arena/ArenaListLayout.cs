using Halden;

namespace Home;

/// <summary>The arena's screen-wide vertical lists: a clipped area above the screen's own widgets that scrolls cells of one size.</summary>
internal static class ArenaListLayout
{
    /// <summary>
    /// A list area named <paramref name="name"/> under <paramref name="screen"/>, clipped in front of it, whose cells are
    /// <paramref name="cellSize"/>; the display sets its bounds from its border markers when it opens.
    /// </summary>
    public static ListDragArea VerticalList(Widget screen, string name, Vector2 cellSize)
    {
        var area = new SceneObject(name, screen.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Clips = true;
        clip.Depth = 2;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var list = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = cellSize.X,
            CellHeight = cellSize.Y,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
        });
        area.Active = true;
        return list;
    }
}
