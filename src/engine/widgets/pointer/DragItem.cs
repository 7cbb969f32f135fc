namespace Lumivane.Engine.Widgets;

/// <summary>Which movement picks an item up. Any other scrolls the view around it.</summary>
public enum DragRule { Any, Horizontal, Vertical, PressAndHold }

/// <summary>An object that the player picks up and lets go on another. It needs a hit box.</summary>
public class DragItem : Component, IPressable, IDraggable
{
    float pressTime;

    public DragRule Rule { get; set; }

    public float HoldSeconds { get; set; } = 1;

    /// <summary>When off, the item is pressed and released but never picked up.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; private set; }

    public bool IsDragging { get; private set; }

    public virtual void OnPress(bool isDown)
    {
        if (!isDown)
            StopDragging(WidgetInput.Hovered);
        (IsPressed, pressTime) = (isDown, GameTime.UnscaledElapsed);
    }

    /// <summary>Drops the item, if it is being dragged, on a surface or on none.</summary>
    public void StopDragging(SceneObject? surface = null)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        OnDragDropRelease(surface == Owner ? null : surface);
    }

    void IDraggable.OnDragStart()
    {
        var moved = Vector2.Abs(WidgetInput.TotalDelta);
        if (Rule == DragRule.Any || Rule == (moved.X > moved.Y ? DragRule.Horizontal : DragRule.Vertical))
            PickUp();
    }

    void IDraggable.OnDrag(Vector2 delta)
    {
        if (IsDragging)
            OnDragDropMove(delta);
    }

    void IDraggable.OnDragEnd() => StopDragging(WidgetInput.Hovered);

    protected virtual void OnDragDropStart()
    {
    }

    /// <summary>Follows the pointer, which has moved by so many interface units.</summary>
    protected virtual void OnDragDropMove(Vector2 delta) =>
        Placement.Position += Vector3.TransformNormal(new(delta, 0), Owner.GetInParents<InterfaceRoot>()!.Placement.LocalToWorld);

    /// <summary>Runs with the object under the pointer, which is never the item itself.</summary>
    protected virtual void OnDragDropRelease(SceneObject? surface)
    {
    }

    protected override void OnFrame()
    {
        if (Rule == DragRule.PressAndHold && IsPressed && !WidgetInput.IsDragging && GameTime.UnscaledElapsed - pressTime >= HoldSeconds)
            PickUp();
    }

    protected override void OnDisabled()
    {
        StopDragging();
        IsPressed = false;
    }

    void PickUp()
    {
        if (!Interactable || IsDragging)
            return;
        IsDragging = true;
        OnDragDropStart();
    }
}
