using Lumivane.Engine.Widgets;

namespace Lumivane.Engine.Canvas;

/// <summary>How a canvas rectangle keeps its aspect ratio.</summary>
public enum AspectFit { None, HeightFollowsWidth, WidthFollowsHeight, InsideParent, CoverParent }

/// <summary>
/// Places an object of a canvas against the rectangle of its parent. A widget on the same object takes this rectangle, and
/// with it touches, which go to the nearest object from there upwards that handles presses or clicks.
/// </summary>
[Stored]
public sealed class CanvasRect : InterfaceRect
{
    /// <summary>The part of the parent, in fractions, that this hangs on: a point, a line to stretch along, or an area.</summary>
    public Rect Span { get; set; } = new(0.5f, 0.5f, 0, 0);

    /// <summary>Where the pivot lies, from the same point of the span.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            if (IsAttached)
                Arrange(isAsked: true);
        }
    }

    /// <summary>How much larger than the span this is; on a point, simply its size.</summary>
    public Vector2 ExtraSize { get; set; } = new(100);

    public Pivot Pivot { get; set; } = Pivot.Centre;

    public AspectFit AspectFit { get; set; }

    /// <summary>Width over height, for <see cref="AspectFit"/>.</summary>
    public float AspectRatio { get; set; } = 1;

    /// <summary>Whether the widget on this object, while it is enabled, takes and blocks touches.</summary>
    public bool TakesTouches { get; set; } = true;

    /// <summary>That of the object's branch, which is added when this is set.</summary>
    public override float Alpha
    {
        get => Owner.Get<CanvasBranch>()?.Alpha ?? 1;
        set => Owner.GetOrAdd<CanvasBranch>().Alpha = value;
    }

    public Vector2 Size
    {
        get
        {
            var parent = ParentRect.Size;
            var size = parent * Span.Size + ExtraSize;
            float ratio = Math.Max(AspectRatio, 0.001f);
            return AspectFit switch
            {
                AspectFit.HeightFollowsWidth => size with { Y = size.X / ratio },
                AspectFit.WidthFollowsHeight => size with { X = size.Y * ratio },
                AspectFit.InsideParent => new Vector2(ratio, 1) * Math.Min(parent.X / ratio, parent.Y),
                AspectFit.CoverParent => new Vector2(ratio, 1) * Math.Max(parent.X / ratio, parent.Y),
                _ => size,
            };
        }
    }

    public override Rect LocalRect
    {
        get
        {
            var size = Size;
            return Rect.FromCorners(-size * Pivot.Fractions, size - size * Pivot.Fractions);
        }
    }

    internal bool IsTouchable => TakesTouches && Owner.Get<Widget>() is { IsEnabled: true };

    internal SceneObject Receiver
    {
        get
        {
            for (var step = Placement; step != null && step.Owner.Get<CanvasRoot>() == null; step = step.Parent)
            {
                if (step.Owner.Get<IPressable>() != null || step.Owner.Get<IClickable>() != null)
                    return step.Owner;
            }
            return Owner;
        }
    }

    Rect ParentRect
    {
        get
        {
            for (var step = Placement.Parent; step != null; step = step.Parent)
            {
                if ((step.Owner.Get<CanvasRect>() ?? step.Owner.Get<InterfaceRect>()) is { } rect)
                    return rect is Panel panel ? Flat.Moved(panel.LocalRect, -panel.ClipShift) : rect.LocalRect;
            }
            return default;
        }
    }

    /// <summary>Covers the parent, less a margin on every side.</summary>
    public void Stretch(float margin = 0) => (Span, ExtraSize, Offset) = (Rect.Unit, new(-2 * margin), default);

    private protected override void Arrange(bool isAsked)
    {
        var parent = ParentRect;
        Occupy(Flat.Moved(LocalRect, parent.Min + parent.Size * Pivot.In(Span) + Offset), keepsPosition: false);
    }

    private protected override void Occupy(Rect rect, bool keepsPosition)
    {
        Flat.MoveTo(Placement, Pivot.In(rect));
        if (Owner.Get<Widget>() is { } widget)
        {
            widget.Pivot = Pivot;
            widget.TakeSize(rect.Size);
        }
        if (Owner.Get<Panel>() is { } panel)
            panel.Area = LocalRect;
    }
}
