namespace Lumivane.Engine.Animation;

/// <summary>One animation as it plays on a track of a puppet.</summary>
public sealed class PuppetEntry
{
    internal PuppetEntry(MotionClip animation, int track, bool loops, float delay) => (Animation, Track, Loops, Delay) = (animation, track, loops, delay);

    public MotionClip Animation { get; }

    public int Track { get; }

    public bool Loops { get; set; }

    public float Speed { get; set; } = 1;

    public float Length => Animation.Length;

    /// <summary>Seconds into the animation. The events that a jump forward passes fire in the next step; a jump back replays.</summary>
    public float Time
    {
        get;
        set
        {
            var time = Maths.Clamp(value, 0, Length);
            if (time < field)
                (HeardUntil, IsComplete) = (time > 0 ? time : -1, false);
            field = time;
        }
    }

    /// <summary>True once an animation that does not loop has reached its end, where it then holds.</summary>
    public bool IsComplete { get; internal set; }

    internal float Delay { get; }

    /// <summary>The time up to which events have fired.</summary>
    internal float HeardUntil { get; set; } = -1;

    internal float Played { get; set; }
}

/// <summary>The entry that a track plays, and those that wait behind it.</summary>
sealed class PuppetTrack(Puppet puppet)
{
    readonly Queue<PuppetEntry> waiting = [];

    public PuppetEntry? Current { get; private set; }

    public void Play(PuppetEntry? entry)
    {
        waiting.Clear();
        Start(entry);
    }

    public void Enqueue(PuppetEntry entry)
    {
        if (Current is null)
            Start(entry);
        else
            waiting.Enqueue(entry);
    }

    public void Advance(float seconds)
    {
        if (Current is not { } entry)
            return;
        seconds *= entry.Speed;
        entry.Played += seconds;
        var overshoot = entry.Time + seconds - entry.Length;
        entry.Time += seconds;

        // A listener may start something else or move the time, and then has the last word.
        if (FireEvents(entry) && entry.Time >= entry.Length && !entry.IsComplete)
            Complete(entry, overshoot);
        if (ReferenceEquals(Current, entry) && waiting.TryPeek(out var next) && IsDue(next, entry))
            Start(waiting.Dequeue());
    }

    /// <summary>A positive delay counts from the start of the entry before, and any other from its end.</summary>
    static bool IsDue(PuppetEntry next, PuppetEntry before) =>
        next.Delay > 0 ? before.Played >= next.Delay : before.IsComplete || before.Played >= before.Length + next.Delay;

    void Start(PuppetEntry? entry)
    {
        Current = entry;
        if (entry is not null)
            puppet.AnnounceStart(entry);
    }

    bool FireEvents(PuppetEntry entry)
    {
        var (from, to) = (entry.HeardUntil, entry.Time);
        entry.HeardUntil = to;
        for (var i = 0; i < entry.Animation.Events.Count; i++)
        {
            var moment = entry.Animation.Events[i];
            if (moment.Time <= from || moment.Time > to)
                continue;
            puppet.AnnounceEvent(entry, moment);
            if (!ReferenceEquals(Current, entry) || entry.Time != to)
                return false;
        }
        return true;
    }

    void Complete(PuppetEntry entry, float overshoot)
    {
        if (entry.Loops)
        {
            entry.Time = 0;
            entry.Time = Maths.Wrap(Math.Max(0, overshoot), entry.Length);
        }
        else
        {
            entry.IsComplete = true;
        }
        var wrapped = entry.Time;
        puppet.AnnounceCompletion(entry);

        // A listener that skips the lead-in of the next round skips its events too.
        if (entry.Loops && entry.Time > wrapped)
            entry.HeardUntil = entry.Time;
    }
}
