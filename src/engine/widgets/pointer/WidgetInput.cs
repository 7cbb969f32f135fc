using Lumivane.Engine.Device;
using Lumivane.Engine.Input;

namespace Lumivane.Engine.Widgets;

/// <summary>
/// Turns the first finger, or the mouse, into events for the enabled components of the object that it hits. The order is: press;
/// drag start, drags and drag end, if it moves; release; then a click, or a drop on what lies under the pointer.
/// </summary>
public static class WidgetInput
{
    /// <summary>How many units a press must move to become a drag.</summary>
    public const float DragThreshold = 8;

    /// <summary>How many units a press may stray and still click.</summary>
    public const float ClickSlack = 16;

    static Vector2 pressPosition;
    static bool mayClick;
    static ScrollView? scrolled;

    /// <summary>Raised when the pointer goes down, before the object that it hits (or none) is told.</summary>
    public static event Action<SceneObject?>? PressBegan;

    /// <summary>Where the pointer is, in interface units from the centre of the screen.</summary>
    public static Vector2 Position { get; private set; }

    public static Vector3 WorldPosition => InterfaceRoot.All.Count > 0 ? InterfaceRoot.All[0].UnitsToWorld(Position) : default;

    /// <summary>How far the pointer has moved since it went down.</summary>
    public static Vector2 TotalDelta => Position - pressPosition;

    public static bool IsDown { get; private set; }

    public static bool IsDragging { get; private set; }

    /// <summary>The object that the pointer went down on, until it lifts.</summary>
    public static SceneObject? Pressed { get; private set; }

    /// <summary>The object under the pointer. During a drag it is never the dragged one.</summary>
    public static SceneObject? Hovered { get; private set; }

    /// <summary>The object that gets the presses that hit nothing.</summary>
    public static SceneObject? FallThrough { get; set; }

    /// <summary>Tells an object that it was clicked, as a tap would.</summary>
    public static void SendClick(SceneObject? target) => Send<IClickable, bool>(target, false, static (to, _) => to.OnClick());

    /// <summary>Tells an object that it was pressed or released, as a tap would.</summary>
    public static void SendPress(SceneObject? target, bool isDown) =>
        Send<IPressable, bool>(target, isDown, static (to, down) => to.OnPress(down));

    internal static void Reset()
    {
        (Pressed, Hovered, FallThrough, scrolled, PressBegan) = (null, null, null, null, null);
        (IsDown, IsDragging, Position) = (false, false, default);
    }

    internal static void Step()
    {
        var before = Position;
        var pixels = Touches.PrimaryPosition;
        float height = InterfaceRoot.All.Count > 0 ? InterfaceRoot.All[0].Height : InterfaceRoot.DefaultHeight;
        Position = (pixels - new Vector2(GameScreen.Width, GameScreen.Height) / 2) * height / Math.Max(1, GameScreen.Height);

        if (Position != before || Touches.PrimaryPressed || Touches.PrimaryReleased || Wheel.Notches != 0)
            Hover(HitTest.At(pixels, IsDragging && Pressed != null ? Pressed.Placement : null));

        if (Touches.PrimaryPressed)
            Press();
        else if (IsDown && Position != before)
            Move(Position - before);

        if (IsDown && !Touches.PrimaryHeld)
            Release();
        if (Wheel.Notches != 0 && !IsDown)
            TurnWheel(Beneath(Hovered, pixels));
    }

    static void TurnWheel(SceneObject? target)
    {
        if (ViewAround(target) is { } view)
            view.TurnWheel();
        else if (target?.GetInParents<Panel>() is { Clips: true } || target == null && ClipsAt(Position))
            Wheel.TakeAsDrag();
    }

    // The wheel scrolls the list around a slider or an item that can be picked up, as if it rested on the row behind it: it sets no
    // value and carries nothing that the player did not take hold of.
    static SceneObject? Beneath(SceneObject? target, Vector2 pixels)
    {
        for (int i = 0; i < 4 && target != null && TakesDragItself(target); i++)
            target = HitTest.At(pixels, target.Placement);
        return target != null && TakesDragItself(target) ? null : target;
    }

    static bool TakesDragItself(SceneObject target) =>
        target.Get<Slider>() is { IsEnabled: true } || target.Get<DragItem>() is { IsEnabled: true, Interactable: true };

    // Over the gap between a list's cells nothing takes the pointer, yet a finger put down there drags the list; so does the wheel.
    static bool ClipsAt(Vector2 position) =>
        InterfaceFrame.Running.OfType<Panel>().Any(panel => panel.Clips && panel.Owner.IsActiveInScene && panel.ScreenRect.Contains(position));

    static void Hover(SceneObject? target)
    {
        var left = Hovered;
        if (ReferenceEquals(left, target))
            return;

        Hovered = target;
        Send<IHoverable, bool>(left, false, static (to, isOver) => to.OnHover(isOver));
        Send<IHoverable, bool>(target, true, static (to, isOver) => to.OnHover(isOver));
        if (IsDragging && Pressed != null)
        {
            Send<IDropSurface, SceneObject>(left, Pressed, static (to, dragged) => to.OnDragOver(dragged, false));
            Send<IDropSurface, SceneObject>(target, Pressed, static (to, dragged) => to.OnDragOver(dragged, true));
        }
    }

    static void Press()
    {
        (IsDown, IsDragging, mayClick, pressPosition) = (true, false, true, Position);
        Pressed = (WheelDrag.IsDown ? Beneath(Hovered, Touches.PrimaryPosition) : Hovered) ?? FallThrough;
        PressBegan?.Invoke(Pressed);

        // A press that catches a fast list is meant to stop it, not to choose what happened to be passing.
        if (ViewAround(Pressed) is { } view && view.Catch())
            mayClick = false;
        SendPress(Pressed, true);
    }

    static void Move(Vector2 delta)
    {
        mayClick &= TotalDelta.Length() <= ClickSlack;
        if (!IsDragging)
        {
            if (TotalDelta.Length() < DragThreshold)
                return;
            (IsDragging, delta) = (true, TotalDelta);
            Send<IDraggable, bool>(Pressed, false, static (to, _) => to.OnDragStart());
            scrolled = ViewAround(Pressed);
            scrolled?.BeginDrag();
        }

        Send<IDraggable, Vector2>(Pressed, delta, static (to, by) => to.OnDrag(by));
        if (scrolled != null && Pressed != null && Pressed.Get<ScrollLink>() is { IsEnabled: false })
            EndScrolling();
        if (scrolled is { IsRunning: true })
            scrolled.Drag(delta);
    }

    static void Release()
    {
        var target = Pressed;
        bool wasDragging = IsDragging;
        bool isCancelled = WasCancelled();
        if (wasDragging && target != null)
        {
            Send<IDraggable, bool>(target, false, static (to, _) => to.OnDragEnd());
            Send<IDropSurface, SceneObject>(Hovered, target, static (to, dragged) => to.OnDragOver(dragged, false));
        }
        EndScrolling();
        (IsDown, IsDragging) = (false, false);
        SendPress(target, false);
        Pressed = null;

        if (target == null || isCancelled)
            return;
        if (mayClick && target.Get<HitBox>() is not { IsEnabled: false })
            SendClick(target);
        else if (wasDragging)
            Send<IDropSurface, SceneObject>(Hovered, target, static (to, dragged) => to.OnDrop(dragged));
    }

    static bool WasCancelled()
    {
        foreach (var touch in Touches.All)
        {
            if (touch is { Finger: 0, Phase: TouchPhase.Cancelled })
                return true;
        }
        return false;
    }

    static void EndScrolling()
    {
        if (scrolled is { IsAlive: true })
            scrolled.EndDrag();
        scrolled = null;
    }

    /// <summary>The view that a drag on an object scrolls: the one its link names, else the nearest above it.</summary>
    static ScrollView? ViewAround(SceneObject? target)
    {
        if (target == null || target.Get<Slider>() is { IsEnabled: true } || target.Get<DragItem>() is { IsDragging: true })
            return null;
        var link = target.Get<ScrollLink>();
        if (link is { IsEnabled: false })
            return null;
        var view = link?.View is { IsAlive: true } named ? named : target.GetInParents<ScrollView>();
        return view is { IsRunning: true } ? view : null;
    }

    static void Send<TReceiver, TValue>(SceneObject? target, TValue value, Action<TReceiver, TValue> deliver)
    {
        for (int i = 0; target != null && i < target.Components.Count; i++)
        {
            if (target.Components[i] is not (TReceiver receiver and Component { IsRunning: true }))
                continue;
            try
            {
                deliver(receiver, value);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, target);
            }
        }
    }
}
