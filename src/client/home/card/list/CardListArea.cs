using Halden;
using Theme;

namespace Home.Card;

/// <summary>The clipped, dragged area of a card grid; its screen shares it out with <see cref="ListAreaSizeChanger"/> at start.</summary>
public static class CardListArea
{
    public static (ListDragArea Area, ListDragObject Content) Build(Widget screen, string name)
    {
        var area = new SceneObject(name, screen.Placement) { Active = false };
        var clip = area.Add<Panel>();
        clip.Depth = 2;
        var content = new SceneObject("Content", area.Placement).Add<ListDragObject>();
        var list = area.Attach(new ListDragArea
        {
            DragObject = content,
            CellWidth = Places.ThumbnailPitch,
            CellHeight = Places.ThumbnailPitch,
            MaxPerLine = CardDisplayUtil.CARD_NUM_PER_LINE,
            ScrollDirection = ListDragObject.ScrollDirection.VERTICAL,
            onePageRowCount = 5,
        });
        area.Active = true;
        return (list, content);
    }
}
