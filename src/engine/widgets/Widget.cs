namespace Lumivane.Engine.Widgets;

/// <summary>Which side of a widget follows the other.</summary>
public enum AspectRule { Free, HeightFollowsWidth, WidthFollowsHeight }

/// <summary>A rectangle of the interface. A plain one draws nothing; it groups, fades, anchors and gives a hit box its depth.</summary>
[Stored]
public partial class Widget : InterfaceRect
{
    [Copied] int width = 100;
    [Copied] int height = 100;

    public int Width
    {
        get => (int)Size.X;
        set => Resize(value, height, AspectRule.HeightFollowsWidth);
    }

    public int Height
    {
        get => (int)Size.Y;
        set => Resize(width, value, AspectRule.WidthFollowsHeight);
    }

    public Vector2 Size
    {
        get
        {
            Settle();
            return new(width, height);
        }
    }

    /// <summary>The point of the rectangle that lies at the object's position. Changing it moves the rectangle, not the object.</summary>
    public Pivot Pivot { get; set => Change(ref field, value); } = Pivot.Centre;

    /// <summary>Within a panel a deeper widget is drawn later and takes the pointer first; equals go by their order in the tree.</summary>
    public int Depth { get; set; }

    /// <summary>The tint of this widget alone; its alpha also fades the widgets under it.</summary>
    public Color Color
    {
        get;
        set
        {
            if ((field.R, field.G, field.B) != (value.R, value.G, value.B))
                Repaint();
            field = value;
        }
    } = Color.White;

    public override float Alpha
    {
        get => Color.A;
        set => Color = new(Color.R, Color.G, Color.B, Math.Clamp(value, 0, 1));
    }

    /// <summary>
    /// The part of the rectangle, in fractions of it from the bottom left, outside which the widget draws nothing; all of it when none.
    /// Unlike a clipping panel it leaves the pointer, the layout and the widgets under it alone. For a widget of which something opaque
    /// in front hides a part: what would be drawn there costs the software rasteriser as much as what shows.
    /// </summary>
    public Rect? Scissor { get; set; }

    public AspectRule AspectRule { get; set; }

    /// <summary>Width over height, for <see cref="AspectRule"/>.</summary>
    public float AspectRatio { get; set; } = 1;

    /// <summary>The nearest panel, on this object or above it.</summary>
    public Panel? Panel => Owner.GetInParents<Panel>();

    /// <summary>Whether the widget and every panel above it are running, and nothing has faded it out. It may be off screen.</summary>
    public bool IsVisible => IsRunning && FinalAlpha > InterfaceSurvey.Invisible && InterfaceSurvey.ArePanelsRunning(Placement);

    public override Rect LocalRect
    {
        get
        {
            var size = Size;
            return new(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>The size as last set, without letting a label grow to its text first.</summary>
    private protected Vector2 GivenSize => new(width, height);

    /// <summary>The sides that follow the content, which anchors leave alone.</summary>
    private protected virtual (bool Width, bool Height) SizesOwn => (false, false);

    internal override bool FadesChildren => Owner.Get<Canvas.CanvasRect>() == null;

    public void SetSize(int newWidth, int newHeight) => Resize(newWidth, newHeight, AspectRule);

    /// <summary>Covers a rectangle of the parent's space. Anchored edges get the offsets that keep them there.</summary>
    public void SetRect(float x, float y, float newWidth, float newHeight)
    {
        var rect = new Rect(x, y, newWidth, newHeight);
        Occupy(rect, keepsPosition: false);
        MoveAnchorsTo(rect);
    }

    /// <summary>Takes the natural size of what the widget shows: a label's text, a sprite's image, a picture's texture.</summary>
    public virtual void FitToContent()
    {
    }

    internal void TakeSize(Vector2 size) =>
        SetSize(SizesOwn.Width ? width : (int)MathF.Round(size.X), SizesOwn.Height ? height : (int)MathF.Round(size.Y));

    /// <summary>Stores a setting that changes the look, and repaints if it differs. Answers whether it did.</summary>
    protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        Repaint();
        return true;
    }

    /// <summary>Brings the size up to date before it is read.</summary>
    private protected virtual void Settle()
    {
    }

    private protected virtual void OnResized() => Repaint();

    private protected override void Occupy(Rect rect, bool keepsPosition)
    {
        TakeSize(rect.Size);
        var position = Pivot.In(rect);
        if (!keepsPosition && Vector2.DistanceSquared(position, Placement.LocalPosition.XY()) > 1e-5f)
            Flat.MoveTo(Placement, position);
    }

    /// <summary>A side set on its own leads, whichever way the rule goes.</summary>
    void Resize(int newWidth, int newHeight, AspectRule rule)
    {
        if (AspectRule != AspectRule.Free && AspectRatio > 0 && rule == AspectRule.HeightFollowsWidth)
            newHeight = (int)MathF.Round(newWidth / AspectRatio);
        else if (AspectRule != AspectRule.Free && AspectRatio > 0)
            newWidth = (int)MathF.Round(newHeight * AspectRatio);

        (newWidth, newHeight) = (Math.Max(0, newWidth), Math.Max(0, newHeight));
        if ((newWidth, newHeight) == (width, height))
            return;
        (width, height) = (newWidth, newHeight);
        OnResized();
    }
}
