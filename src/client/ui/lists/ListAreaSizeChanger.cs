/*
 * Lays out a scrolling list from four margins, each kept with the edge or centre line it is
 * measured from. The setters only store values and return the same object for chaining; nothing
 * reaches a list until ApplyTo is called, and later changes need another call. ApplyTo converts
 * the margins to distances from their own screen edges, builds from them a rectangle whose origin
 * is the screen's centre, and gives it to the drag area, the panel's clipping and finally the
 * scroll bar.
 */
using Halden;

/// <summary>Turns four margins from the screen's edges into a list's drag and view area, its clipping and its scroll bar's place.</summary>
public sealed class ListAreaSizeChanger
{
    /// <summary>
    /// Serves both the top and the bottom margin. From CENTER, a positive margin moves either edge
    /// past the centre line and so makes the area smaller.
    /// </summary>
    public enum AreaHeightRelativeFrom
    {
        TOP = 0,
        BOTTOM = 1,
        CENTER = 2,
    }

    public enum AreaLeftRelativeFrom
    {
        LEFT = 0,
        CENTER = 1,
    }

    public enum AreaRightRelativeFrom
    {
        RIGHT = 0,
        CENTER = 1,
    }

    const int SCROLL_BAR_LIFT = 10;

    AreaHeightRelativeFrom topRelative = AreaHeightRelativeFrom.TOP;
    float topMargin;
    AreaHeightRelativeFrom bottomRelative = AreaHeightRelativeFrom.BOTTOM;
    float bottomMargin;
    AreaLeftRelativeFrom leftRelative = AreaLeftRelativeFrom.LEFT;
    float leftMargin;
    AreaRightRelativeFrom rightRelative = AreaRightRelativeFrom.RIGHT;
    float rightMargin;
    /// <summary>
    /// Added once to the clipping height around an unchanged centre, so half of it falls above and
    /// half below; the drag and view areas ignore it.
    /// </summary>
    float clipMargin;

    public ListAreaSizeChanger()
    {
    }

    public ListAreaSizeChanger(float topMargin, float bottomMargin) => (this.topMargin, this.bottomMargin) = (topMargin, bottomMargin);

    public ListAreaSizeChanger(float topMargin, float bottomMargin, float leftMargin, float rightMargin) : this(topMargin, bottomMargin) =>
        (this.leftMargin, this.rightMargin) = (leftMargin, rightMargin);

    /// <summary>
    /// Keeps the reference chosen earlier: after SetTopMargin(CENTER, 50), SetTopMargin(20) means
    /// 20 below the centre, not 20 below the top edge.
    /// </summary>
    public ListAreaSizeChanger SetTopMargin(float margin) => SetTopMargin(topRelative, margin);

    public ListAreaSizeChanger SetTopMargin(AreaHeightRelativeFrom relative, float margin)
    {
        (topRelative, topMargin) = (relative, margin);
        return this;
    }

    public ListAreaSizeChanger SetBottomMargin(float margin) => SetBottomMargin(bottomRelative, margin);

    public ListAreaSizeChanger SetBottomMargin(AreaHeightRelativeFrom relative, float margin)
    {
        (bottomRelative, bottomMargin) = (relative, margin);
        return this;
    }

    public ListAreaSizeChanger SetLeftMargin(float margin) => SetLeftMargin(leftRelative, margin);

    public ListAreaSizeChanger SetLeftMargin(AreaLeftRelativeFrom relative, float margin)
    {
        (leftRelative, leftMargin) = (relative, margin);
        return this;
    }

    public ListAreaSizeChanger SetRightMargin(float margin) => SetRightMargin(rightRelative, margin);

    public ListAreaSizeChanger SetRightMargin(AreaRightRelativeFrom relative, float margin)
    {
        (rightRelative, rightMargin) = (relative, margin);
        return this;
    }

    public ListAreaSizeChanger SetClipMargin(float margin)
    {
        clipMargin = margin;
        return this;
    }

    /// <summary>
    /// Read anew at each use, so a changed screen size takes effect at the next ApplyTo.
    /// </summary>
    static Vector2 Screen => ScreenManager.ScreenSize;

    static Vector2 Half => ScreenManager.ScreenHalfSize;

    /// <summary>The top margin as a distance from the screen's top edge.</summary>
    public float GetTopMargin() => topRelative switch
    {
        AreaHeightRelativeFrom.TOP => topMargin,
        AreaHeightRelativeFrom.BOTTOM => Screen.Y - topMargin,
        AreaHeightRelativeFrom.CENTER => Half.Y + topMargin,
        _ => 0,
    };

    /// <summary>The bottom margin as a distance from the screen's bottom edge.</summary>
    public float GetBottomMargin() => bottomRelative switch
    {
        AreaHeightRelativeFrom.TOP => Screen.Y - bottomMargin,
        AreaHeightRelativeFrom.BOTTOM => bottomMargin,
        AreaHeightRelativeFrom.CENTER => Half.Y + bottomMargin,
        _ => 0,
    };

    /// <summary>
    /// Distance from the screen's left edge; with CENTER, a positive margin lies to the right of
    /// the centre line.
    /// </summary>
    public float GetLeftMargin() => leftRelative switch
    {
        AreaLeftRelativeFrom.LEFT => leftMargin,
        AreaLeftRelativeFrom.CENTER => Half.X + leftMargin,
        _ => 0,
    };

    /// <summary>
    /// Distance from the screen's right edge, mirrored: with CENTER, a positive margin lies to the
    /// left of the centre line.
    /// </summary>
    public float GetRightMargin() => rightRelative switch
    {
        AreaRightRelativeFrom.RIGHT => rightMargin,
        AreaRightRelativeFrom.CENTER => Half.X + rightMargin,
        _ => 0,
    };

    /// <summary>
    /// On a screen of 1000 by 600 with margins top 100, bottom 50, left 20 and right 30, this gives
    /// x -480, y -250, width 950 and height 450. Sizes are not clamped, so opposite margins must
    /// together stay below the screen's size.
    /// </summary>
    public Rect CreateRect()
    {
        float top = GetTopMargin(), bottom = GetBottomMargin(), left = GetLeftMargin(), right = GetRightMargin();
        return new Rect(left - Half.X, bottom - Half.Y, Screen.X - left - right, Screen.Y - top - bottom);
    }

    /// <summary>The clipping of the list's panel: its centre across stays, the rest follows the area and the clip margin.</summary>
    public Vector4 CreateClippingArea(Panel panel, Rect rect)
    {
        // Midway between the top and bottom edges, measured from the screen's centre: with half
        // height 300, top 100 and bottom 50, (200 - 250) / 2 = -25.
        float centreY = ((Half.Y - GetTopMargin()) + (GetBottomMargin() - Half.Y)) * 0.5f;
        // Packed as centre x, centre y, width, height, which ApplyTo unpacks in that order.
        return new Vector4(panel.Area.Center.X, centreY, rect.Width, rect.Height + clipMargin);
    }

    public void ApplyTo(ListDragArea listDragArea)
    {
        var rect = CreateRect();
        listDragArea.DragRect = rect;
        listDragArea.ViewRect = rect;
        // The panel is optional; without one the areas and the scroll bar are still set.
        if (listDragArea.Owner.Get<Panel>() is { } panel)
        {
            var clip = CreateClippingArea(panel, rect);
            panel.Clips = true;
            panel.Area = Rect.FromCenter(new Vector2(clip.X, clip.Y), new Vector2(clip.Z, clip.W));
        }
        SetScrollBarParameter(listDragArea.ScrollBar);
    }

    /// <summary>Anchors a list's scroll bar again and takes its length and base from its back sprite.</summary>
    public static void SetScrollBarParameter(ListScrollBar? scrollBar)
    {
        // A list without a scroll bar, or a bar without a back sprite, is left as it is.
        if (scrollBar?.scrollBarBack is not { } back)
            return;
        // Has to come first, since the height and position read below depend on the anchors.
        back.UpdateAnchors();
        scrollBar.scrollBaseLength = back.Height;
        // With the back at y 0 and a height of 400, the base is 0 + 10 + 200 = 210.
        scrollBar.scrollBasePos = back.Placement.LocalPosition.Y + SCROLL_BAR_LIFT + back.Height / 2;
    }
}
