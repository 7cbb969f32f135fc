using Lumivane.Engine.Canvas;

namespace Lumivane.Engine.Widgets;

/// <summary>What widgets and panels share: a rectangle whose edges can be anchored, and an alpha that multiplies down the tree.</summary>
public abstract partial class InterfaceRect : Component
{
    public abstract float Alpha { get; set; }

    /// <summary>The rectangle in the object's own space.</summary>
    public abstract Rect LocalRect { get; }

    /// <summary>The upright rectangle around this one in the world.</summary>
    public Rect WorldRect => Flat.Transform(LocalRect, Flat.Of(Placement.LocalToWorld));

    /// <summary>The upright rectangle around this one in interface units from the centre of the screen.</summary>
    public Rect ScreenRect => Root is { } root ? RectIn(root.Placement) : WorldRect;

    /// <summary>The interface root above, or the screen's for a rectangle of a screen canvas (<see cref="CanvasRoot.IsOnScreen"/>).</summary>
    public InterfaceRoot? Root => Owner.GetInParents<InterfaceRoot>() ?? (CanvasRoot.ScreenOver(Placement) != null ? InterfaceRoot.Screen : null);

    /// <summary>The alpha that is drawn: this one's times those of the widgets and panels above it.</summary>
    public float FinalAlpha
    {
        get
        {
            float alpha = 1;
            for (var step = Placement; step != null; step = step.Parent)
            {
                foreach (var component in step.Owner.ComponentSpan)
                {
                    if (component is InterfaceRect rect && (rect.FadesChildren || rect == this))
                        alpha *= rect.Alpha;
                }
            }
            return alpha;
        }
    }

    internal virtual bool FadesChildren => true;

    /// <summary>The upright rectangle around this one in another object's space.</summary>
    public Rect RectIn(Placement? space) => Flat.TryMap(Placement, space, out var map) ? Flat.Transform(LocalRect, map) : default;

    // A child of a screen canvas that has a rectangle stands on the screen, one without stands in the world.
    protected override void OnCreated() => Placement.Restale();

    protected override void OnEnabled()
    {
        isAnchoredSinceEnabled = false;
        lastAnchoredFrame = Never;
        InterfaceFrame.Add(this);
    }

    protected override void OnDisabled() => InterfaceFrame.Remove(this);
}
