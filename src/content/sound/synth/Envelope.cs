namespace Lumivane.Content.Sound.Synth;

/// <summary>Attack, decay, sustain level and release, in seconds; the note is held for a time and then released.</summary>
readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound that only dies away.</summary>
    public static Envelope Struck(float decay, float release = 0.05f) => new(0.002f, decay, 0, release);

    /// <summary>The level at a time after the start of a note that is held for so long.</summary>
    public float At(float time, float hold)
    {
        if (time < 0)
            return 0;
        float level = Holding(Math.Min(time, hold));
        if (time <= hold)
            return level;
        float after = time - hold;
        return after >= Release ? 0 : level * (1 - after / Release) * (1 - after / Release);
    }

    /// <summary>How long a note held for so long sounds.</summary>
    public float Length(float hold) => hold + Release;

    float Holding(float time)
    {
        if (time < Attack)
            return time / Attack;
        time -= Attack;
        // The decay falls exponentially: to within 1 % of the sustain level by its end.
        return Sustain + (1 - Sustain) * MathF.Exp(-4.6f * time / Math.Max(Decay, 1e-4f));
    }
}
