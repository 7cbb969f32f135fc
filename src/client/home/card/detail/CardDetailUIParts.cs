using Halden;

namespace Home.CardDetail;

/// <summary>The page in front of the card detail's lower half.</summary>
public enum CardDetailUIMode
{
    PARAMETER = 0,
    SKILL = 1,
}

/// <summary>The base of the two pages: its widget slides in to the middle; each page slides out to its own side.</summary>
public abstract class CardDetailUIContainerBase : ComponentExtend
{
    [Filled] public Widget containerAnchor = null!;
    [Filled] public Widget widget = null!;

    public virtual TweenSequence GetSwitchOutSequence() => ZunaCommonAnimation.CommonTransition.SpecifiedSlideOut(widget, widget.Placement.LocalPosition);

    public virtual TweenSequence GetSwitchInSequence()
    {
        var at = widget.Placement.LocalPosition;
        return ZunaCommonAnimation.CommonTransition.SpecifiedSlideOut(widget, new Vector3(0, at.Y, at.Z));
    }

    protected TweenSequence SlideOutTo(float x)
    {
        var at = widget.Placement.LocalPosition;
        return ZunaCommonAnimation.CommonTransition.SpecifiedSlideOut(widget, new Vector3(x, at.Y, at.Z));
    }
}

/// <summary>Tints the panel's widgets in the card's attribute colour and gives others a fixed alpha.</summary>
public sealed class CardDetailUIColorAttacher : ComponentExtend
{
    public List<Widget> widgets = [];
    public List<Widget> alphaWidgets = [];
    public float alpha = 0.6f;

    public void Attach(Color color)
    {
        foreach (var widget in widgets)
            widget.Color = color;
        foreach (var widget in alphaWidgets)
            widget.Alpha = alpha;
    }
}
