namespace Lumivane.Engine.Widgets;

/// <summary>Shows a value from 0 to 1 as the length of an image, and as the place of a thumb.</summary>
public class ProgressBar : Component
{
    /// <summary>Raised with this bar whenever its value has changed, by code or by the player.</summary>
    public event Action<ProgressBar>? Changed;

    /// <summary>The bar at its full length. It grows the way of its own <see cref="ImageWidget.FillWay"/>.</summary>
    public ImageWidget? Fill { get; set; }

    /// <summary>Whether the image is cut off at the value. Otherwise it is squeezed, and keeps its end caps.</summary>
    public bool CutsFill { get; set; }

    /// <summary>An object that rides on the end of the bar.</summary>
    public Placement? Thumb { get; set; }

    /// <summary>How many values are allowed, both ends included; below 2, any.</summary>
    public int Steps { get; set; }

    public float Value
    {
        get;
        set
        {
            float allowed = value > 0 ? Math.Min(value, 1) : 0;
            if (Steps > 1)
                allowed = MathF.Round(allowed * (Steps - 1)) / (Steps - 1);
            if (field == allowed)
                return;
            field = allowed;
            ShowValue();
            Changed?.Invoke(this);
        }
    }

    /// <summary>The stretch of the full length that the image covers, from the end where the bar starts.</summary>
    private protected virtual (float From, float To) Covered => (0, Value);

    /// <summary>How far along the bar the pointer is; outside 0 to 1 when it is past an end.</summary>
    private protected float PointerFraction()
    {
        if (Fill == null || !Flat.TryToLocal(Fill.Placement, WidgetInput.WorldPosition.XY(), out var point))
            return Value;
        var (start, end) = (PointAt(Fill, 0), PointAt(Fill, 1));
        return start == end ? Value : Vector2.Dot(point - start, end - start) / Vector2.DistanceSquared(start, end);
    }

    private protected void ShowValue()
    {
        if (Fill == null || !Fill.IsAttached)
            return;

        var (from, to) = Covered;
        if (CutsFill || Fill.FillWay >= FillWay.Clockwise)
            Fill.FillAmount = to;
        else
            Fill.DrawnPart = Part(Fill.FillWay, from, to);

        if (Thumb != null && Flat.TryMap(Fill.Placement, Thumb.Parent, out var map))
            Flat.MoveTo(Thumb, Vector2.Transform(PointAt(Fill, to), map));
    }

    protected override void OnEnabled() => ShowValue();

    protected override void OnAfterFrame()
    {
        if (Thumb != null && Fill != null)
            Fill.UpdateAnchors();
        ShowValue();
    }

    static Rect Part(FillWay way, float from, float to) => way switch
    {
        FillWay.Leftwards => new(1 - to, 0, to - from, 1),
        FillWay.Upwards => new(0, from, 1, to - from),
        FillWay.Downwards => new(0, 1 - to, 1, to - from),
        _ => new(from, 0, to - from, 1),
    };

    static Vector2 PointAt(ImageWidget fill, float fraction) =>
        fill.LocalRect.Min + fill.Size * Part(fill.FillWay, fraction, fraction).Center;
}
