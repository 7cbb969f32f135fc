/// <summary>Starts animations of other puppets when named events of its own puppet's animation fire, each once until reset.</summary>
[Stored]
public class SpinePlayPoint : Component
{
    /// <summary>One animation to start, on another puppet, at an event.</summary>
    public sealed class SpinePlayPointInfo
    {
        public string eventName = "";
        public string animationName = "";
        public Puppet? anim;
        public bool loop;
        public bool played;
    }

    public List<SpinePlayPointInfo>? _pointInfo;
    int _usedTrack;
    protected Puppet? sa;
    readonly PuppetNotices notices = new();

    /// <summary>Told the name of every event of the puppet's animation.</summary>
    public Action<string>? onEvent { get; set; }

    public void SetPointInfo(SpinePlayPointInfo? info)
    {
        if (info != null)
            (_pointInfo ??= []).Add(info);
    }

    public void ResetPlayed()
    {
        foreach (var info in _pointInfo ?? [])
            info.played = false;
    }

    protected override void OnFirstFrame()
    {
        sa = Owner.Get<Puppet>();
        if (sa != null)
            notices.Listen(sa, OnEvent, null);
    }

    protected override void OnDestroyed() => notices.Stop();

    public virtual void OnEvent(Puppet state, int trackIndex, ClipEvent e)
    {
        onEvent?.Invoke(e.Name);
        if (trackIndex >= _usedTrack)
            _usedTrack = trackIndex;
        foreach (var info in _pointInfo ?? [])
        {
            if (info.played || info.eventName != e.Name)
                continue;
            info.played = true;
            if (info.anim == null)
                continue;
            info.anim.Owner.Active = true;
            info.anim.Play(info.animationName, info.loop, _usedTrack);
            _usedTrack++;
        }
    }
}

/// <summary>
/// Hands a puppet's event and completion notices on as its animation state, the track and the event, or the state, the track and how
/// many times the entry on that track has completed.
/// </summary>
sealed class PuppetNotices
{
    Puppet? puppet;
    Action<PuppetEntry, ClipEvent>? fired;
    Action<PuppetEntry>? completed;
    PuppetEntry? counted;
    int loopCount;

    public void Listen(Puppet state, Action<Puppet, int, ClipEvent> onEvent, Action<Puppet, int, int>? onComplete)
    {
        Stop();
        puppet = state;
        fired = (entry, e) => onEvent(state, entry.Track, e);
        state.EventFired += fired;
        if (onComplete == null)
            return;
        completed = entry =>
        {
            loopCount = entry == counted ? loopCount + 1 : 1;
            counted = entry;
            onComplete(state, entry.Track, loopCount);
        };
        state.Completed += completed;
    }

    public void Stop()
    {
        if (puppet == null)
            return;
        if (fired != null)
            puppet.EventFired -= fired;
        if (completed != null)
            puppet.Completed -= completed;
        (puppet, fired, completed, counted) = (null, null, null, null);
    }
}
