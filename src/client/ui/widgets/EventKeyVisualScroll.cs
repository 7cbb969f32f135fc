/// <summary>A scroll view whose dragging can be switched off.</summary>
public sealed class EventKeyVisualScroll : ScrollView
{
    public bool scrollEnable = true;

    /// <summary>While scrolling is off, ends whatever movement the view still has, so that the present drag leaves it where it is.</summary>
    /// <remarks>A drag never moves the view while scrolling is off; this stops a glide or spring that began before.</remarks>
    public void CustomDrag()
    {
        if (!scrollEnable)
            Stop();
    }

    protected override void Drag(Vector2 delta)
    {
        if (scrollEnable)
            base.Drag(delta);
    }
}
