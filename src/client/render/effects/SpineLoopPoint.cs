/// <summary>Plays a 2D animation's lead-in once, then loops the stretch between its "ls" and "le" events while the puppet loops.</summary>
[Stored]
public class SpineLoopPoint : Component
{
    public string _loopStart = "ls";
    public string _loopEnd = "le";
    public float loopStartTime;
    protected Puppet? sa;

    protected override void OnFirstFrame()
    {
        sa = Owner.Get<Puppet>();
        if (sa == null)
            return;
        sa.Loops = true;
        sa.EventFired += OnEvent;
        sa.Completed += OnComplete;
    }

    protected override void OnDestroyed()
    {
        if (sa == null)
            return;
        sa.EventFired -= OnEvent;
        sa.Completed -= OnComplete;
    }

    public virtual void OnEvent(PuppetEntry entry, ClipEvent e)
    {
        if (e.Name == _loopStart)
            loopStartTime = entry.Time;
        else if (e.Name == _loopEnd && sa is { Loops: true })
            entry.Time = loopStartTime;
    }

    public void OnComplete(PuppetEntry entry)
    {
        if (sa is { Loops: true })
            entry.Time = loopStartTime;
    }
}
