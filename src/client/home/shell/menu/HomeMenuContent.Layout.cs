/*
 * Builds the template that HomeMenuContent.Create instantiates: a clipped box with a hit area, a
 * draggable child object and the list area that ties them together. The list stays empty until
 * SetUpCell makes the one cell from realCell.
 */
using Halden;
using Theme;
using static Theme.Kit;

namespace Home;

public sealed partial class HomeMenuContent
{
    const int Width = ZunaCommonWindowBase.WINDOW_L_WIDTH - 18;
    const int Height = ZunaCommonWindowBase.WINDOW_L_HEIGHT - Places.PopupContentTop - Places.PopupContentBottom;

    /// <summary>The list fills the window between its title band and its button row, and clips what is dragged out of it.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(HomeMenuContent c)
    {
        var area = Box(Width, Height, "HomeMenuContent");
        var panel = area.Owner.Add<Panel>();
        panel.ClipTo(Width, Height);
        area.Owner.Attach(new HitBox { Size = new(Width, Height, 0) });
        var drag = new SceneObject("Content", area.Placement) { Layer = area.Owner.Layer }.Add<ListDragObject>();
        // This CellHeight is only a starting value: SetUpCell replaces it with the cell's height
        // after two rows are taken out plus the margin, 859 - 2 * 82 + 150 = 845.
        c.listDragArea = area.Owner.Attach(new ListDragArea
        {
            DragObject = drag,
            CellWidth = Width,
            CellHeight = HomeMenuRealCell.LAYOUT_HEIGHT,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
            ViewRect = Rect.FromCenter(default, new(Width, Height)),
            DragRect = Rect.FromCenter(default, new(Width, Height)),
        });
        c.realCell = Templates.Find(HomeMenuRealCell.PREFAB_PATH);
        return area.Owner;
    }
}
