namespace Lumivane.Engine.Widgets;

/// <summary>Hands the pointer events of its object to actions, which can be assigned or added to. Each gets the object first.</summary>
public sealed class PointerListener : Component, IPressable, IClickable, IDraggable, IHoverable, IDropSurface
{
    public Action<SceneObject>? Clicked { get; set; }

    /// <summary>Runs for the press (true) and the release (false), unless the hit box has been disabled in between.</summary>
    public Action<SceneObject, bool>? Pressed { get; set; }

    public Action<SceneObject, bool>? Hovered { get; set; }

    public Action<SceneObject>? DragStarted { get; set; }

    public Action<SceneObject, Vector2>? Dragged { get; set; }

    public Action<SceneObject>? DragEnded { get; set; }

    /// <summary>Runs when another object is dragged onto this one (true) and off it (false).</summary>
    public Action<SceneObject, bool>? DraggedOver { get; set; }

    /// <summary>Runs with this object and the one that was let go on it.</summary>
    public Action<SceneObject, SceneObject>? Dropped { get; set; }

    /// <summary>The listener of an object, added if it has none.</summary>
    public static PointerListener On(SceneObject target) => target.GetOrAdd<PointerListener>();

    void IPressable.OnPress(bool isDown)
    {
        if (Owner.Get<HitBox>() is not { IsEnabled: false })
            Pressed?.Invoke(Owner, isDown);
    }

    void IClickable.OnClick() => Clicked?.Invoke(Owner);

    void IHoverable.OnHover(bool isOver) => Hovered?.Invoke(Owner, isOver);

    void IDraggable.OnDragStart() => DragStarted?.Invoke(Owner);

    void IDraggable.OnDrag(Vector2 delta) => Dragged?.Invoke(Owner, delta);

    void IDraggable.OnDragEnd() => DragEnded?.Invoke(Owner);

    void IDropSurface.OnDragOver(SceneObject dragged, bool isOver) => DraggedOver?.Invoke(Owner, isOver);

    void IDropSurface.OnDrop(SceneObject dragged) => Dropped?.Invoke(Owner, dragged);
}
