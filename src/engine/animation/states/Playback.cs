namespace Lumivane.Engine.Animation;

/// <summary>One run of a state. It keeps the clips it started with, so that replacing them does not disturb its fading out.</summary>
sealed class Playback
{
    const float EmptyLength = 1;

    readonly Animator animator;
    readonly int nameHash;
    readonly int pathHash;
    (MotionClip Clip, string? WeightParameter)[] clips = [];
    double time;
    bool hasAdvanced;

    public Playback(Animator animator, AnimatorLayer layer, AnimatorState state, float normalizedTime, float fadeSeconds)
    {
        this.animator = animator;
        State = state;
        FadeSeconds = fadeSeconds;
        Fade = fadeSeconds > 0 ? 0 : 1;
        (nameHash, pathHash) = (Animator.Hash(state.Name), Animator.Hash($"{layer.Name}.{state.Name}"));
        ResolveClips();
        time = float.IsFinite(normalizedTime) ? Math.Max(0, normalizedTime) * Length : 0;
    }

    public AnimatorState State { get; }

    public float FadeSeconds { get; }

    /// <summary>How far it has taken over from the older runs, 0 to 1.</summary>
    public float Fade { get; private set; }

    public StateInfo Info => new(State.Name, nameHash, pathHash, (float)(time / Length), Length, clips is [{ Clip.Loops: true }, ..]);

    float Length => clips is [{ Clip.Length: > 0 } first, ..] ? first.Clip.Length : EmptyLength;

    public void ResolveClips()
    {
        var graph = animator.Graph!;
        (MotionClip, string?)[] own = State.Clip == null ? [] : [(graph.Resolve(State.Clip), null)];
        clips = [.. own, .. State.Blend.Select(part => (graph.Resolve(part.Clip), part.WeightParameter))];

        // Binding now notes the rest values before anything else can pose the object.
        foreach (var (clip, _) in clips)
            animator.Pose.Bind(clip);
    }

    /// <summary>Moves on, and adds the events that were passed to the list if there is one.</summary>
    public void Advance(float seconds, List<ClipEvent>? passed)
    {
        if (Fade < 1)
            Fade = Math.Min(1, Fade + seconds / FadeSeconds);
        var before = time;
        time += Math.Max(0, seconds * State.Speed * (State.SpeedParameter is { } name ? animator.GetParameter(name) : 1));
        if (time == before)
            return;
        if (passed is not null && clips.Length > 0 && clips[0].Clip.IsAlive)
            CollectEvents(clips[0].Clip, before, passed);
        hasAdvanced = true;
    }

    public void Contribute(float weight, bool isAdditive)
    {
        foreach (var (clip, parameter) in clips)
        {
            var share = weight * (parameter is null ? 1 : animator.GetParameter(parameter));
            if (share <= 0 || !clip.IsAlive)
                continue;
            var position = (float)(clip.Loops ? time / Length % 1 : Math.Min(time / Length, 1)) * clip.Length;
            foreach (var (track, slot) in animator.Pose.Bind(clip))
            {
                if (isAdditive)
                    slot.Add(track.Sample(position), track.Values[0], share);
                else
                    slot.Override(track.Sample(position), share);
            }
        }
    }

    // The span is open at its start, except in the first step, so that an event at the starting point fires exactly once.
    void CollectEvents(MotionClip clip, double before, List<ClipEvent> passed)
    {
        if (clip.Events.Count == 0)
            return;
        var (firstCycle, lastCycle) = clip.Loops ? ((int)(before / Length), (int)(time / Length)) : (0, 0);
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (var i = 0; i < clip.Events.Count; i++)
            {
                var at = cycle * (double)Length + clip.Events[i].Time;
                if ((at > before || (at == before && !hasAdvanced)) && at <= time)
                    passed.Add(clip.Events[i]);
            }
        }
    }
}
