namespace Theme;

/// <summary>Where children line up across a row or a column.</summary>
public enum Cross { Start, Centre, End }

/// <summary>
/// The functions that every layout is made of. Each makes a widget on an object of its own, with no parent;
/// <see cref="Column"/>, <see cref="Row"/> and <see cref="Holding"/> put others under it. Units are the interface's: y up.
/// </summary>
public static partial class Kit
{
    /// <summary>A widget on an object of its own, with no parent yet.</summary>
    public static T Make<T>(string name, T widget) where T : Widget
    {
        new SceneObject(name).Attach(widget);
        return widget;
    }

    /// <summary>A widget that draws nothing: a box to hold and place others.</summary>
    public static Widget Box(int width, int height, string name = "Box") => Make(name, new Widget { Width = width, Height = height });

    /// <summary>Puts children under a widget, keeping their local places.</summary>
    public static T Holding<T>(this T parent, params Widget[] children) where T : Widget
    {
        foreach (var child in children)
            child.Placement.SetParent(parent.Placement, keepWorld: false);
        return parent;
    }

    /// <summary>Places a widget's pivot at this point of its parent, counted from the parent's pivot.</summary>
    public static T At<T>(this T widget, float x, float y) where T : Widget
    {
        widget.Placement.LocalPosition = new Vector3(x, y, 0);
        return widget;
    }

    /// <summary>Places a widget by its left edge and its middle, whatever its pivot; for widgets that hold others.</summary>
    public static T AtLeft<T>(this T widget, float x, float y) where T : Widget =>
        widget.At(x + widget.Width * widget.Pivot.X, y + widget.Height * (widget.Pivot.Y - .5f));

    /// <summary>Places a widget by its right edge and its middle, whatever its pivot.</summary>
    public static T AtRight<T>(this T widget, float x, float y) where T : Widget =>
        widget.At(x - widget.Width * (1 - widget.Pivot.X), y + widget.Height * (widget.Pivot.Y - .5f));

    public static T Named<T>(this T widget, string name) where T : Widget
    {
        widget.Owner.Name = name;
        return widget;
    }

    public static T Pivoted<T>(this T widget, Pivot pivot) where T : Widget
    {
        widget.Pivot = pivot;
        return widget;
    }

    /// <summary>Anchors a widget inside another, this far in from its edges.</summary>
    public static T Inside<T>(this T widget, Widget frame, int left = 0, int bottom = 0, int right = 0, int top = 0) where T : Widget
    {
        widget.AnchorTo(frame.Placement, left, bottom, -right, -top);
        return widget;
    }

    /// <summary>Children one under another, the first at the top.</summary>
    public static Widget Column(int gap, params Widget[] children) => Column(gap, Cross.Centre, children);

    public static Widget Column(int gap, Cross cross, params Widget[] children)
    {
        int width = children.Length == 0 ? 0 : children.Max(child => child.Width);
        int height = children.Sum(child => child.Height) + gap * Math.Max(0, children.Length - 1);
        var column = Box(width, height, "Column").Holding(children);
        float top = height / 2f;
        foreach (var child in children)
        {
            float left = cross switch { Cross.Start => -width / 2f, Cross.End => width / 2f - child.Width, _ => -child.Width / 2f };
            PlaceIn(child, new Rect(left, top - child.Height, child.Width, child.Height));
            top -= child.Height + gap;
        }
        return column;
    }

    /// <summary>Children side by side, the first on the left.</summary>
    public static Widget Row(int gap, params Widget[] children) => Row(gap, Cross.Centre, children);

    public static Widget Row(int gap, Cross cross, params Widget[] children)
    {
        int height = children.Length == 0 ? 0 : children.Max(child => child.Height);
        int width = children.Sum(child => child.Width) + gap * Math.Max(0, children.Length - 1);
        var row = Box(width, height, "Row").Holding(children);
        float left = -width / 2f;
        foreach (var child in children)
        {
            float bottom = cross switch { Cross.Start => -height / 2f, Cross.End => height / 2f - child.Height, _ => -child.Height / 2f };
            PlaceIn(child, new Rect(left, bottom, child.Width, child.Height));
            left += child.Width + gap;
        }
        return row;
    }

    /// <summary>Moves a child so that its rectangle covers this one of its parent.</summary>
    static void PlaceIn(Widget child, Rect rect) => child.At(rect.X + rect.Width * child.Pivot.X, rect.Y + rect.Height * child.Pivot.Y);

    // Text.

    /// <summary>A label. Without a width it is as large as its text; with one it wraps, and shrinks to fit its lines.</summary>
    public static Label Text(TextStyle style, string text = "", int width = 0, int lines = 1, TextAlign align = TextAlign.Left, string name = "Text")
    {
        var label = style.ApplyTo(new Label { Text = text, Align = align });
        if (width == 0)
            label.Fit = TextFit.Grow;
        else
        {
            label.Fit = TextFit.Shrink;
            label.MaxLines = lines;
            int step = style.LineHeight > 0 ? style.LineHeight : (int)MathF.Round(style.Size * 1.4f);
            label.SetSize(width, style.Size + (lines - 1) * step);
        }
        return Make(name, label);
    }

    // Images.

    /// <summary>A sprite of the interface's atlas at this size.</summary>
    public static Sprite Image(string sprite, int width, int height, string? name = null) =>
        Make(name ?? sprite, new Sprite { SpriteName = sprite, Width = width, Height = height });

    /// <summary>One of the kit's icons, square.</summary>
    public static Sprite Icon(string icon, int size = IconSize.M) => Image(SpriteNames.Icon(icon), size, size, "Icon");

    /// <summary>A plain rectangle of colour, such as the dimmer behind a popup.</summary>
    public static ColorBlock Fill(Color color, int width, int height, string name = "Fill") =>
        Make(name, new ColorBlock { Color = color with { A = 1 }, Alpha = color.A, Width = width, Height = height });
}
