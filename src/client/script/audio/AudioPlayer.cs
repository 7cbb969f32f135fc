namespace ScriptEngine;

/// <summary>
/// Plays one clip at a time on its object's sound source, with an optional loop window inside the clip, a start delay,
/// a volume under a master volume, and a callback run once when the sound ends, is stopped or is replaced.
/// </summary>
public sealed class AudioPlayer : Component
{
    /// <summary>A seek stops this far before the clip's end, so that it never lands past it.</summary>
    const float EndMargin = 0.00001f;

    SoundSource? source;
    float masterVolume = 1;
    float volume = 1;

    public SoundSource Source => source ??= Owner.GetOrAdd<SoundSource>();

    public SoundClip? Clip => Source.Clip;

    /// <summary>The playback time in seconds.</summary>
    public float Position => Source.Time;

    public bool Loop
    {
        get => Source.Loops;
        set => Source.Loops = value;
    }

    public float Pitch
    {
        get => Source.Pitch;
        set => Source.Pitch = value;
    }

    /// <summary>The group's volume; the source plays at <see cref="Volume"/> times this.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0, 1);
            Apply();
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            Apply();
        }
    }

    public float LoopStartTime { get; set; }

    public float LoopEndTime { get; set; }

    /// <summary>A clip was started, its delay included, and has not ended or been stopped.</summary>
    public bool IsPlaying { get; set; }

    public bool IsPaused { get; set; }

    public Action? OnComplete { get; set; }

    /// <summary>A player on a new object of that name, under the parent when one is given.</summary>
    public static AudioPlayer Create(string name, Placement? parent = null)
    {
        var owner = new SceneObject(name);
        if (parent is not null)
            owner.Placement.SetParent(parent, keepWorld: true);
        var player = owner.Add<AudioPlayer>();
        _ = player.Source;
        return player;
    }

    /// <summary>Plays the whole clip; when looping, the clip's own end is the loop's end.</summary>
    public void Play(SoundClip? clip, bool loop = false, float volume = 1, float delay = 0, Action? callback = null) =>
        Play(clip, loop, volume, 0, clip?.Length ?? 0, delay, callback);

    /// <summary>Plays the clip from its start; a looping sound jumps back to the window's start each time it reaches its end.</summary>
    public void Play(SoundClip? clip, bool loop, float volume, float loopStartTime, float loopEndTime, float delay = 0, Action? callback = null)
    {
        if (clip is null)
            return;
        if (IsPlaying)
            Stop();
        Volume = volume;
        Source.Loops = loop;
        LoopStartTime = loopStartTime;
        LoopEndTime = loopEndTime;
        IsPaused = false;
        IsPlaying = true;
        OnComplete = callback;
        Source.Clip = clip;
        Source.Time = 0;
        Source.Play(delay > 0 ? delay : 0);
    }

    /// <summary>Ends the sound and runs its callback once.</summary>
    public void Stop()
    {
        if (Source.Clip is null)
            return;
        Source.Stop();
        Source.Clip = null;
        Source.Loops = false;
        Source.Pitch = 1;
        LoopStartTime = LoopEndTime = 0;
        IsPlaying = IsPaused = false;
        var callback = OnComplete;
        OnComplete = null;
        callback?.Invoke();
    }

    public void Seek(float position)
    {
        if (Source.Clip is { } clip)
            Source.Time = Math.Clamp(position, 0, clip.Length - EndMargin);
    }

    public void Pause()
    {
        if (Source.Clip is null || IsPaused)
            return;
        Source.Pause();
        IsPaused = true;
    }

    public void Resume()
    {
        if (Source.Clip is null || !IsPaused)
            return;
        Source.Resume();
        IsPaused = false;
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || IsPaused)
            return;
        if (Source.Loops && Source.Time >= LoopEndTime)
        {
            Source.Time -= LoopEndTime - LoopStartTime;
            if (!Source.IsPlaying)
                Source.Play();
            return;
        }
        if (!Source.IsPlaying)
            Stop();
    }

    void Apply() => Source.Volume = volume * masterVolume;
}
