namespace ScriptEngine;

/// <summary>
/// A scrolling area of the story canvas: a drag moves its content up and down, and a flick runs on and slows. The canvas does not
/// clip, so a row of the content is drawn and takes touches only while it lies wholly inside the area. It runs on real time, so that
/// it scrolls while the story stands still.
/// </summary>
public class UIScrollRect : UIElement, IDraggable, IPressable
{
    const float Deceleration = 0.135f;
    const float StopSpeed = 1;

    /// <summary>Set with the interface: the element whose rows scroll, hanging from the area's top edge.</summary>
    public UIElement? _content;

    float position;
    float velocity;
    bool dragging;

    /// <summary>How far the content is moved up; 0 shows its top.</summary>
    public float Position => position;

    public float MaxPosition => _content == null ? 0 : Math.Max(0, _content.RectTransform.Size.Y - RectTransform.Size.Y);

    public bool IsMoving => velocity != 0;

    /// <summary>Shows the end of the content, where the newest rows are.</summary>
    public void ScrollToBottom()
    {
        _content?.Owner.Get<Lumivane.Engine.Canvas.CanvasStack>()?.Arrange();
        velocity = 0;
        MoveTo(MaxPosition);
    }

    public void StopMovement() => velocity = 0;

    /// <summary>A press on a row that has no button of its own comes here, so that it can turn into a drag.</summary>
    void IPressable.OnPress(bool isDown)
    {
    }

    void IDraggable.OnDragStart() => (dragging, velocity) = (true, 0);

    void IDraggable.OnDrag(Vector2 delta)
    {
        MoveTo(position + delta.Y);
        if (GameTime.UnscaledDelta > 0)
            velocity = delta.Y / GameTime.UnscaledDelta;
    }

    void IDraggable.OnDragEnd() => dragging = false;

    protected override void OnFrame()
    {
        if (dragging || velocity == 0)
            return;
        MoveTo(position + velocity * GameTime.UnscaledDelta);
        velocity *= MathF.Pow(Deceleration, GameTime.UnscaledDelta);
        if (Math.Abs(velocity) < StopSpeed || position <= 0 || position >= MaxPosition)
            velocity = 0;
    }

    protected override void OnAfterFrame() => MoveTo(position);

    void MoveTo(float to)
    {
        position = Math.Clamp(to, 0, MaxPosition);
        if (_content == null)
            return;
        _content.RectTransform.Offset = new Vector2(0, position);
        foreach (var child in _content.Placement.Children)
        {
            if (child.Owner.Get<UIElement>() is not { } row)
                continue;
            var rect = row.RectTransform;
            // The rows hang from the content's top, which lies at the area's top moved up by the position.
            float rowTop = -rect.Offset.Y - position;
            bool inside = rowTop >= -0.5f && rowTop + rect.Size.Y <= RectTransform.Size.Y + 0.5f;
            row.Alpha = inside ? 1 : 0;
            row.Interactable = inside;
            row.BlocksRaycasts = inside;
        }
    }
}
