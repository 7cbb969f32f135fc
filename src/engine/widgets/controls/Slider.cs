namespace Lumivane.Engine.Widgets;

/// <summary>A bar that the player sets, by a press or drag on the hit box of its object.</summary>
public class Slider : ProgressBar, IPressable, IDraggable
{
    float grip;

    /// <summary>Raised when the player lets go.</summary>
    public event Action? DragFinished;

    public bool IsHeld { get; private set; }

    /// <summary>The share of the length that the handle takes, and so cannot be travelled.</summary>
    private protected virtual float HandleLength => 0;

    void IPressable.OnPress(bool isDown)
    {
        IsHeld = isDown;
        if (!isDown)
        {
            DragFinished?.Invoke();
            return;
        }

        // A handle is held where it was pressed; a press beside it brings its middle there.
        grip = PointerFraction() - Value * (1 - HandleLength);
        if (grip < 0 || grip > HandleLength)
            grip = HandleLength / 2;
        Follow();
    }

    void IDraggable.OnDragStart()
    {
    }

    void IDraggable.OnDrag(Vector2 delta) => Follow();

    void IDraggable.OnDragEnd()
    {
    }

    protected override void OnDisabled() => IsHeld = false;

    void Follow()
    {
        if (HandleLength < 1)
            Value = (PointerFraction() - grip) / (1 - HandleLength);
    }
}
