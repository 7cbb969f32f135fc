using Halden;
using Theme;
using static Theme.Kit;

namespace Home.Card;

/// <summary>The clipped, dragged area of a card grid; its screen shares it out with <see cref="ListAreaSizeChanger"/> at start.</summary>
public static class CardListArea
{
    /// <summary>What a card screen's grid stands in: the night panel, the two rails that give the list its margins, and the empty notice.</summary>
    public sealed record Frame(ListDragArea Area, ListDragObject Content, Sprite TopBorder, Sprite BottomBorder, SceneObject Nothing);

    /// <summary>
    /// The grid between two heights of the screen: a night panel, invisible rails at the given heights for the margins, the list, and
    /// the notice of an empty list with its text, hidden.
    /// </summary>
    public static Frame Framed(Widget screen, string name, float panelTop, float panelBottom, float topBorder, float bottomBorder, string nothingKey,
        float nothingY)
    {
        float height = panelTop - panelBottom;
        var frame = Panel(Surface.Night, Places.PanelWidth, (int)height, "ListFrame").At(0, (panelTop + panelBottom) / 2);
        var top = Image(SpriteNames.Divider, Places.RowWidth, 6, "ListTopBorder").At(0, topBorder);
        var bottom = Image(SpriteNames.Divider, Places.RowWidth, 6, "ListBottomBorder").At(0, bottomBorder);
        top.Alpha = bottom.Alpha = 0;
        screen.Holding(frame, top, bottom);
        var (area, content) = Build(screen, name);
        var nothing = Well(Surface.Paper, 440, 80, "Nothing");
        nothing.Holding(Text(TextStyle.Label, Localize.Get(nothingKey), 400, align: TextAlign.Centre, name: "NothingText"));
        screen.Holding(nothing.At(0, nothingY));
        nothing.Owner.Active = false;
        return new Frame(area, content, top, bottom, nothing.Owner);
    }

    /// <summary>How far a top rail's bottom edge lies below the screen's top: the offset of its bottom anchor, negative.</summary>
    public static float BottomEdgeFromTop(Sprite border) => border.Placement.LocalPosition.Y - border.Height / 2f - ScreenManager.ScreenHalfSize.Y;

    /// <summary>How far a rail's top edge lies below the screen's top: the offset of its top anchor, negative.</summary>
    public static float TopEdgeFromTop(Sprite border) => border.Placement.LocalPosition.Y + border.Height / 2f - ScreenManager.ScreenHalfSize.Y;

    /// <summary>How far a bottom rail's top edge lies above the screen's foot: the offset of its top anchor, positive.</summary>
    public static float TopEdgeFromBottom(Sprite border) => border.Placement.LocalPosition.Y + border.Height / 2f + ScreenManager.ScreenHalfSize.Y;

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
