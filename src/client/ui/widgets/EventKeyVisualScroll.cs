/// <summary>A scroll view whose dragging can be switched off.</summary>
public sealed class EventKeyVisualScroll : ScrollView
{
    public bool scrollEnable = true;

    protected override void Drag(Vector2 delta)
    {
        if (scrollEnable)
            base.Drag(delta);
    }
}
