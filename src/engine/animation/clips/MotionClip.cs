namespace Lumivane.Engine.Animation;

/// <summary>Tracks and events over a length of time. It cannot be changed, and any number of animators may play it.</summary>
public sealed class MotionClip : Asset
{
    /// <param name="length">Seconds; by default until the last key or event.</param>
    public MotionClip(string name, IEnumerable<ClipTrack> tracks, float? length = null, bool loops = false, IEnumerable<ClipEvent>? events = null)
    {
        Name = name;
        Tracks = [.. tracks];
        Events = [.. (events ?? []).OrderBy(moment => moment.Time)];
        Length = length ?? Tracks.Select(track => track.Times[^1]).Concat(Events.Select(moment => moment.Time)).DefaultIfEmpty().Max();
        Loops = loops;
        if (!float.IsFinite(Length) || Length < 0)
            throw new ArgumentException($"The clip {name} has no usable length.");
    }

    public IReadOnlyList<ClipTrack> Tracks { get; }

    /// <summary>The events in order of time.</summary>
    public IReadOnlyList<ClipEvent> Events { get; }

    public float Length { get; }

    public bool Loops { get; }

    /// <summary>Poses an object as the clip has it at a time, at once and without events.</summary>
    public void Sample(SceneObject target, float seconds)
    {
        // Going through the animator lets it note the rest pose first.
        var pose = target.Get<Animator>()?.Pose ?? new Pose(target.Placement);
        foreach (var (track, slot) in pose.Bind(this))
            slot.WriteNow(track.Sample(seconds));
    }
}
