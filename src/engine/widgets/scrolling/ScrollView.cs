using Lumivane.Engine.Input;

namespace Lumivane.Engine.Widgets;

public enum Axis { Horizontal, Vertical }

/// <summary>
/// Scrolls what is under the clipping panel of its object, by drags on anything in it and by the wheel. It moves the object and
/// shifts the panel's window back. Disabled, it stays where it is.
/// </summary>
public class ScrollView : Component
{
    const float ReturnStrength = 13;
    const float GlideStrength = 4;
    const float OverscrollGive = 0.5f;
    const float WheelStep = 110;
    const float RestingSpeed = 12;
    const float CatchSpeed = 250;
    const float SpeedMemory = 0.05f;

    float draggedThisFrame;
    float wheelLeft;
    bool isSettling;

    public event Action? DragStarted;

    public event Action? DragFinished;

    /// <summary>Raised when the content has come to rest after a drag or the wheel.</summary>
    public event Action? Stopped;

    public Axis Axis { get; set; } = Axis.Vertical;

    /// <summary>The point of the content that <see cref="ResetPosition"/> lays on the same point of the window.</summary>
    public Pivot ContentPivot { get; set; } = Pivot.TopLeft;

    /// <summary>Room before the first and after the last of the content.</summary>
    public float Padding { get; set; }

    /// <summary>Whether the content springs back when dragged past its ends. Turn it off for an endless row.</summary>
    public bool StaysInBounds { get; set; } = true;

    /// <summary>Whether the whole window takes the pointer, behind everything in the panel.</summary>
    public bool DragsByBackground { get; set; } = true;

    /// <summary>A bar that shows the position and drags it.</summary>
    public ScrollBar? Bar { get; set; }

    public Panel Panel => Owner.GetOrAdd<Panel>();

    public bool IsDragging { get; private set; }

    /// <summary>The content's speed along the axis, in units a second.</summary>
    public float Speed { get; private set; }

    /// <summary>The rectangle around the content, in the panel's space.</summary>
    public Rect ContentBounds => WidgetBounds.Below(Placement, Placement) ?? default;

    /// <summary>0 at the top or left end of the content, 1 at the other.</summary>
    public float Progress
    {
        get => ProgressOf(Extent());
        set => Align(Axis == Axis.Vertical ? 1 - value : value);
    }

    /// <summary>While one is running, it decides where the content comes to rest.</summary>
    internal ChildCentring? Centring { get; set; }

    internal Vector2 Direction => Axis == Axis.Vertical ? Vector2.UnitY : Vector2.UnitX;

    bool IsCentred => Centring is { IsRunning: true };

    bool CanMove => !StaysInBounds || IsCentred || Extent().Slack > 0;

    /// <summary>Stops, and goes to the start that <see cref="ContentPivot"/> names. Call it once the content is laid out.</summary>
    public void ResetPosition() => Align(Vector2.Dot(ContentPivot.Fractions, Direction));

    /// <summary>Moves the content at once, without regard to its ends.</summary>
    public void MoveBy(Vector2 offset)
    {
        Placement.LocalPosition += new Vector3(offset, 0);
        Panel.ClipShift -= offset;
    }

    /// <summary>Ends any gliding and any spring.</summary>
    public void Stop()
    {
        (Speed, wheelLeft, isSettling) = (0, 0, false);
        if (Owner.Get<SpringMover>() is { } spring)
            spring.IsEnabled = false;
    }

    /// <summary>Follows a drag of so many interface units. A view that must sometimes refuse to move overrides it.</summary>
    protected internal virtual void Drag(Vector2 delta)
    {
        if (!IsDragging)
            return;
        if (Panel.Root is { } root && Flat.TryMap(root.Placement, Placement.Parent, out var toParent))
            delta = Vector2.TransformNormal(delta, toParent);

        float distance = Vector2.Dot(delta, Direction);
        if (StaysInBounds && !IsCentred && WayBack(Extent()) != 0)
            distance *= OverscrollGive;
        draggedThisFrame += distance;
        MoveBy(Direction * distance);
    }

    /// <summary>Stops the gliding under a press, and answers whether it was fast.</summary>
    internal bool Catch()
    {
        bool wasFast = Math.Abs(Speed) > CatchSpeed;
        (Speed, wheelLeft) = (0, 0);
        return wasFast;
    }

    internal void BeginDrag()
    {
        if (!CanMove)
            return;
        Stop();
        IsDragging = true;
        DragStarted?.Invoke();
    }

    internal void EndDrag()
    {
        if (!IsDragging)
            return;
        (IsDragging, isSettling) = (false, !IsCentred);
        DragFinished?.Invoke();
        if (IsCentred)
        {
            Centring!.CentreAhead(Speed);
            Speed = 0;
        }
    }

    internal void TurnWheel()
    {
        if (!CanMove)
            return;

        float notches = Wheel.Take() * (Axis == Axis.Vertical ? -1 : 1);
        float pending = wheelLeft;
        Stop();
        DragStarted?.Invoke();
        if (IsCentred)
            Centring!.CentreNext(notches);
        else
            (wheelLeft, isSettling) = (pending + notches * WheelStep, true);
        DragFinished?.Invoke();
    }

    protected override void OnDisabled()
    {
        IsDragging = false;
        (Speed, wheelLeft) = (0, 0);
    }

    protected override void OnAfterFrame()
    {
        float seconds = GameTime.UnscaledDelta;
        if (IsDragging && seconds > 0)
            Speed = float.Lerp(Speed, draggedThisFrame / seconds, 1 - MathF.Exp(-seconds / SpeedMemory));
        else if (isSettling)
            Settle(seconds);
        draggedThisFrame = 0;

        if (Bar != null)
            SyncBar(Bar);
    }

    void SyncBar(ScrollBar bar)
    {
        if (bar.TakeRequest() is { } wanted)
            Progress = wanted;
        var extent = Extent();
        bar.Show(ProgressOf(extent), extent.Slack > 0 ? extent.Window / (extent.Window + extent.Slack) : 1);
    }

    void Settle(float seconds)
    {
        float wheeled = wheelLeft * SpringMover.Fraction(ReturnStrength, seconds);
        wheelLeft -= wheeled;
        MoveBy(Direction * (Speed * seconds + wheeled));

        float wayBack = StaysInBounds ? WayBack(Extent()) : 0;
        if (wayBack != 0 && wheelLeft != 0)
        {
            // The wheel stops dead at an end; only a finger stretches the list.
            MoveBy(Direction * wayBack);
            (wayBack, wheelLeft) = (0, 0);
        }

        bool isBack = Math.Abs(wayBack) < SpringMover.Arrived;
        MoveBy(Direction * wayBack * (isBack ? 1 : SpringMover.Fraction(ReturnStrength, seconds)));
        Speed *= 1 - SpringMover.Fraction(isBack ? GlideStrength : ReturnStrength * 3, seconds);
        if (isBack && Math.Abs(Speed) < RestingSpeed && Math.Abs(wheelLeft) < SpringMover.Arrived)
        {
            (Speed, wheelLeft, isSettling) = (0, 0, false);
            Stopped?.Invoke();
        }
    }

    /// <summary>Lays the point that is a fraction along the content on the point that is as far along the window.</summary>
    void Align(float fraction)
    {
        Stop();
        if (Panel.IsAnchored)
            Panel.UpdateAnchors();
        var extent = Extent();
        MoveBy(Direction * (extent.Before - extent.Slack * fraction));
    }

    /// <summary>Along the axis: the window's size, the content below or left of it, and how much larger the content is.</summary>
    (float Window, float Before, float Slack) Extent()
    {
        var window = Panel.LocalRect;
        var content = ContentBounds;
        float size = Vector2.Dot(window.Size, Direction);
        float length = Vector2.Dot(content.Size, Direction) + 2 * Padding;
        return (size, Vector2.Dot(window.Min - content.Min, Direction) + Padding, length - size);
    }

    float WayBack((float Window, float Before, float Slack) extent) =>
        extent.Before - (extent.Slack > 0
            ? Math.Clamp(extent.Before, 0, extent.Slack)
            : extent.Slack * Vector2.Dot(ContentPivot.Fractions, Direction));

    float ProgressOf((float Window, float Before, float Slack) extent)
    {
        if (extent.Slack <= 0)
            return 0;
        float fraction = Math.Clamp(extent.Before / extent.Slack, 0, 1);
        return Axis == Axis.Vertical ? 1 - fraction : fraction;
    }
}
