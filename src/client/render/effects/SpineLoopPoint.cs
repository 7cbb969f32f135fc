/// <summary>Plays a 2D animation's lead-in once, then loops the stretch between its "ls" and "le" events while the puppet loops.</summary>
[Stored]
public class SpineLoopPoint : Component
{
    public string _loopStart = "ls";
    public string _loopEnd = "le";
    /// <summary>
    /// Stays at its set value, 0 by default, until the start event fires, so without that event the
    /// loop goes back to there.
    /// </summary>
    public float loopStartTime;
    protected Puppet? sa;
    readonly PuppetNotices notices = new();

    protected override void OnFirstFrame()
    {
        sa = Owner.Get<Puppet>();
        if (sa == null)
            return;
        sa.Loops = true;
        notices.Listen(sa, OnEvent, OnComplete);
    }

    protected override void OnDestroyed() => notices.Stop();

    public virtual void OnEvent(Puppet state, int trackIndex, ClipEvent e)
    {
        if (state.Current(trackIndex) is not { } entry)
            return;
        if (e.Name == _loopStart)
            loopStartTime = entry.Time;
        else if (e.Name == _loopEnd && sa is { Loops: true })
            entry.Time = loopStartTime;
    }

    public void OnComplete(Puppet state, int trackIndex, int loopCount)
    {
        // Covers a round that reaches the animation's end, as when there is no end event: it too
        // resumes at the loop start.
        if (sa is { Loops: true } && state.Current(trackIndex) is { } entry)
            entry.Time = loopStartTime;
    }
}
