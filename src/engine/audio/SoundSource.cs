namespace Lumivane.Engine.Audio;

/// <summary>Changes a source's sound in place, as interleaved stereo. It runs on the audio thread, and only when sound is heard.</summary>
public delegate void SoundFilter(Span<float> samples);

/// <summary>Plays one clip at a time, on real time. It stops when it is disabled or its clip is destroyed.</summary>
public sealed class SoundSource : Component
{
    [Copied]
    SoundClip? clip;
    float timeLastRead = float.NaN;
    Playback? playback;

    // Where the next Play starts, in frames.
    double cue;

    /// <summary>What is played. Setting it stops the source.</summary>
    public SoundClip? Clip
    {
        get => clip;
        set
        {
            Stop();
            clip = value;
        }
    }

    /// <summary>From 0 to 1; acts on sound that already plays.</summary>
    public float Volume { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The speed of play; at 0 the sound stands still and counts as playing.</summary>
    public float Pitch { get; set => field = value > 0 ? value : 0; } = 1;

    /// <summary>Plays on unheard.</summary>
    public bool IsMuted { get; set; }

    /// <summary>Starts again at the end of the clip.</summary>
    public bool Loops { get; set; }

    /// <summary>Plays the clip whenever the source is enabled.</summary>
    public bool PlaysWhenEnabled { get; set; }

    /// <summary>From 0, heard alike everywhere, to 1, heard from where the source is.</summary>
    public float SpatialBlend { get; set => field = Math.Clamp(value, 0, 1); }

    /// <summary>Whether a placed sound is also muffled a little when it comes from behind.</summary>
    public bool Spatialize { get; set; }

    /// <summary>Beyond this distance a placed sound is half as loud at twice the distance.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>Beyond this distance it grows no quieter.</summary>
    public float MaxDistance { get; set; } = 500;

    /// <summary>Runs over the sound before volume and placement are applied.</summary>
    public SoundFilter? Filter { get; set; }

    /// <summary>Whether the source plays or waits out its delay, and is not paused.</summary>
    public bool IsPlaying => Current is { IsPaused: false };

    /// <summary>The place in the clip in frames; set before playing, it is where playing starts.</summary>
    public int Frame
    {
        get => (int)Position;
        set => Position = value;
    }

    /// <summary>The place in the clip in seconds. Writing back the value just read changes nothing, even if it has moved on.</summary>
    public float Time
    {
        get => timeLastRead = clip == null ? 0 : (float)(Position / clip.SampleRate);
        set
        {
            if (clip != null && value != timeLastRead)
                Position = (double)value * clip.SampleRate;
        }
    }

    Playback? Current => playback is { IsOver: false } && clip != null ? playback : null;

    double Position
    {
        get => Current?.Position ?? cue;
        set
        {
            timeLastRead = float.NaN;
            double frame = Math.Clamp(value, 0, clip?.FrameCount ?? 0);
            if (Current is { } current)
                current.Seek(frame);
            else
                cue = frame;
        }
    }

    /// <summary>Plays the clip after a delay: from its start, or from where it was paused or placed beforehand.</summary>
    public void Play(float delay = 0)
    {
        double start = Current is { IsPaused: true } paused ? paused.Position : cue;
        Stop();
        if (clip != null && IsRunning)
            Mixer.Add(playback = new Playback(this, clip, start, delay));
    }

    /// <summary>Ends the sound and goes back to the clip's start.</summary>
    public void Stop()
    {
        Current?.End();
        playback = null;
        cue = 0;
        timeLastRead = float.NaN;
    }

    /// <summary>Holds the sound where it is.</summary>
    public void Pause() => Current?.IsPaused = true;

    /// <summary>Lets a paused sound go on.</summary>
    public void Resume() => Current?.IsPaused = false;

    /// <summary>Fills a buffer with what one channel is about to sound, at the mixer's rate and the source's volume.</summary>
    public void ReadOutput(Span<float> into, int channel = 0)
    {
        into.Clear();
        Current?.Preview(into, channel, IsMuted ? 0 : Volume);
    }

    /// <summary>Forgets the time last read, since from now on writing it is a real step back.</summary>
    internal void StartFrame() => timeLastRead = float.NaN;

    /// <summary>How loud the source is in the left and the right ear.</summary>
    internal Vector2 Loudness()
    {
        float volume = IsMuted ? 0 : Volume;
        if (SpatialBlend == 0 || SoundListener.Current is not { } listener)
            return new Vector2(volume);

        var ears = listener.Placement;
        var offset = Vector3.Transform(Placement.Position - ears.Position, Quaternion.Conjugate(ears.Rotation));
        float distance = offset.Length();
        var direction = distance > 1e-4f ? offset / distance : Vector3.Zero;
        float near = Math.Max(MinDistance, 1e-4f);
        float falloff = near / Math.Max(Math.Min(distance, MaxDistance), near);
        if (Spatialize)
            falloff *= 1 + 0.3f * Math.Min(direction.Z, 0);
        var sides = Vector2.Min(Vector2.One, new Vector2(1 - 0.8f * direction.X, 1 + 0.8f * direction.X));
        return volume * Vector2.Lerp(Vector2.One, sides * falloff, SpatialBlend);
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => Stop();
}
