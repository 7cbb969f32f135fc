namespace Lumivane.Engine.Widgets;

/// <summary>
/// A rectangle that takes the pointer for its object, and hides from it whatever ranks lower: by the depth of the panel, then
/// of the widget on the same object. It is out of reach while disabled, faded out, clipped away or under a disabled panel.
/// </summary>
[Stored]
public sealed class HitBox : Component
{
    /// <summary>In the object's own space. Among boxes of equal depths, the one with the lower z is in front.</summary>
    public Vector3 Centre { get; set; }

    /// <summary>A box that was never given a size, (1, 1, 1), covers the widget on its object. Setting it ends any following.</summary>
    public Vector3 Size
    {
        get;
        set => (field, FollowsWidget) = (value, false);
    } = Vector3.One;

    /// <summary>Whether the box always covers the widget on its object, whatever its centre and size.</summary>
    public bool FollowsWidget { get; set; }

    /// <summary>
    /// For a blocker that lies outside the panel it belongs to. It then ranks in front of all of that panel when the z of its
    /// centre is negative, and otherwise behind that panel and the one a depth below it.
    /// </summary>
    public Panel? Guards { get; set; }

    /// <summary>The rectangle that is hit, in the object's own space.</summary>
    public Rect LocalRect =>
        (FollowsWidget || Size == Vector3.One) && Owner.Get<Widget>() is { } widget
            ? widget.LocalRect
            : Rect.FromCenter(Centre.XY(), Size.XY());

    /// <summary>The depth of the object's widget; without one, the lowest below it; with none at all, above every widget.</summary>
    public int WidgetDepth => Owner.Get<Widget>()?.Depth ?? LowestDepthBelow(Placement);

    /// <summary>One number for the order in which objects take the pointer: the higher, the sooner.</summary>
    public static long RankOf(SceneObject target) =>
        ((long)(target.GetInParents<Panel>()?.Depth ?? 0) << 32) + (target.Get<Widget>()?.Depth ?? LowestDepthBelow(target.Placement));

    /// <summary>Covers the object's widget from now on or, where it has none, the widgets below it as they are now.</summary>
    public void FitToWidgets()
    {
        var widget = Owner.Get<Widget>();
        if ((widget?.LocalRect ?? WidgetBounds.Of(Placement, Placement)) is { } rect)
            (Centre, Size) = (new(rect.Center, Centre.Z), new(rect.Size, 0));
        FollowsWidget = widget != null;
    }

    static int LowestDepthBelow(Placement placement)
    {
        int lowest = int.MaxValue;
        for (int i = 0; i < placement.Children.Count; i++)
        {
            var child = placement.Children[i];
            if (child.Owner.Active)
                lowest = Math.Min(lowest, Math.Min(child.Owner.Get<Widget>()?.Depth ?? int.MaxValue, LowestDepthBelow(child)));
        }
        return lowest;
    }
}
