namespace Lumivane.Engine.Widgets;

/// <summary>A component that is told when the pointer goes down on its object, and when that pointer lifts, wherever it is.</summary>
public interface IPressable
{
    void OnPress(bool isDown);
}

/// <summary>A component that is told of a tap on its object, after the release.</summary>
public interface IClickable
{
    void OnClick();
}

/// <summary>A component that is told when a press on its object turns into a drag. Distances are in interface units.</summary>
public interface IDraggable
{
    void OnDragStart();

    void OnDrag(Vector2 delta);

    /// <summary>Comes before the release.</summary>
    void OnDragEnd();
}

/// <summary>A component that is told when the pointer comes over its object and leaves it.</summary>
public interface IHoverable
{
    void OnHover(bool isOver);
}

/// <summary>A component that is told when something is dragged over its object, off it, or let go on it.</summary>
public interface IDropSurface
{
    void OnDragOver(SceneObject dragged, bool isOver);

    void OnDrop(SceneObject dragged);
}
