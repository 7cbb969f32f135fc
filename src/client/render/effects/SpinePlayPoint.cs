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
            sa.EventFired += OnEvent;
    }

    protected override void OnDestroyed()
    {
        if (sa != null)
            sa.EventFired -= OnEvent;
    }

    public virtual void OnEvent(PuppetEntry entry, ClipEvent e)
    {
        onEvent?.Invoke(e.Name);
        if (entry.Track >= _usedTrack)
            _usedTrack = entry.Track;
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
