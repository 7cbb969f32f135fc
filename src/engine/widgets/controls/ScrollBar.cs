namespace Lumivane.Engine.Widgets;

/// <summary>A slider whose image is a handle of some length. As the bar of a scroll view it follows the view, and moves it.</summary>
public class ScrollBar : Slider
{
    const float ShortestHandle = 0.08f;

    float shownValue;

    /// <summary>The share of the content that is in view.</summary>
    public float ViewShare { get; set; } = 1;

    /// <summary>Whether the widget of its object is faded out while all of the content is in view.</summary>
    public bool HidesWhenUnneeded { get; set; } = true;

    private protected override float HandleLength => Math.Clamp(ViewShare, ShortestHandle, 1);

    private protected override (float From, float To) Covered => (Value * (1 - HandleLength), float.Lerp(HandleLength, 1, Value));

    /// <summary>The value, if the player or code has set it since the view last showed its own.</summary>
    internal float? TakeRequest() => Value != shownValue ? shownValue = Value : null;

    internal void Show(float value, float viewShare)
    {
        (Value, ViewShare) = (value, viewShare);
        shownValue = Value;
        ShowValue();
        if (HidesWhenUnneeded && Owner.Get<Widget>() is { } widget)
            widget.Alpha = viewShare < 1 ? 1 : 0;
    }
}
