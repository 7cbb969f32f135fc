using Lumivane.Engine.Widgets;

namespace Lumivane.Engine.Canvas;

/// <summary>
/// Stacks the rectangles under its object from the top down, each as wide as its own, and grows to hold them. A text is as high
/// as it prefers, and a stack as its content. A child that stretches in height, such as a background, is left alone.
/// </summary>
public sealed class CanvasStack : Component
{
    public float Spacing { get; set; }

    public Edges Padding { get; set; }

    public float MinHeight { get; set; }

    /// <summary>Lays out now; it also happens after every frame's updates.</summary>
    public void Arrange()
    {
        var own = Owner.GetOrAdd<CanvasRect>();
        float used = 0;
        for (int i = 0; i < Placement.Children.Count; i++)
        {
            var child = Placement.Children[i].Owner;
            if (child.Active && child.Get<CanvasRect>() is { Span.Height: 0 } row)
                used += Place(row, Padding.Top + used) + Spacing;
        }

        float height = Padding.Top + Math.Max(0, used - Spacing) + Padding.Bottom;
        own.ExtraSize = own.ExtraSize with { Y = Math.Max(MinHeight, height) };
        own.UpdateAnchors();

        // The rows hang from the top edge, which moves with the height unless the pivot is on it.
        for (int i = 0; i < Placement.Children.Count; i++)
            Placement.Children[i].Owner.Get<CanvasRect>()?.UpdateAnchors();
    }

    protected override void OnAfterFrame()
    {
        if (Placement.Parent?.Owner.Get<CanvasStack>() == null)
            Arrange();
    }

    float Place(CanvasRect row, float fromTop)
    {
        (row.Span, row.Pivot) = (new(0, 1, 1, 0), Pivot.Top);
        row.ExtraSize = row.ExtraSize with { X = -Padding.Left - Padding.Right };
        row.Offset = new((Padding.Left - Padding.Right) / 2, -fromTop);
        row.Owner.Get<CanvasStack>()?.Arrange();
        if (row.Owner.Get<CanvasText>() is { } text)
            row.ExtraSize = row.ExtraSize with { Y = text.StackedHeight };
        return row.ExtraSize.Y;
    }
}
