namespace Lumivane.Engine.Widgets;

/// <summary>
/// Decides what a drag on its object scrolls. Without a link that is the scroll view above the object; an enabled link may name
/// another, and a disabled one scrolls nothing.
/// </summary>
public sealed class ScrollLink : Component
{
    public ScrollView? View { get; set; }
}
