namespace Lumivane.Engine.Widgets;

/// <summary>Measures a branch of the interface.</summary>
public static class WidgetBounds
{
    /// <summary>The rectangle around the enabled widgets on and under an object, in some object's space; null without any.</summary>
    public static Rect? Of(Placement branch, Placement? space)
    {
        Rect? bounds = branch.Owner.Get<Widget>() is { IsEnabled: true } widget ? widget.RectIn(space) : null;
        return Join(bounds, Below(branch, space));
    }

    /// <summary>The same without the object's own widget. A clipping panel below counts as its window.</summary>
    public static Rect? Below(Placement branch, Placement? space)
    {
        Rect? bounds = null;
        for (int i = 0; i < branch.Children.Count; i++)
        {
            var child = branch.Children[i];
            var panel = child.Owner.Get<Panel>();
            if (child.Owner.Active && !Life.IsLeaving(child.Owner) && panel is not { EscapesClipping: true })
                bounds = Join(bounds, panel is { Clips: true } ? panel.RectIn(space) : Of(child, space));
        }
        return bounds;
    }

    static Rect? Join(Rect? a, Rect? b) => a is { } first && b is { } second ? first.Union(second) : a ?? b;
}
