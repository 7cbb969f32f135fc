namespace Lumivane.Engine.Audio;

/// <summary>One playing of a clip, shared by the main thread and the audio thread under the mixer's lock.</summary>
sealed class Playback(SoundSource source, SoundClip clip, double start, float delay)
{
    double position = start;
    double delayLeft = Math.Max(delay, 0);
    Vector2 loudness;
    Vector2? loudnessHeard;
    bool isSettled;

    public SoundSource Source => source;

    public bool IsPaused { get; set; }

    public bool IsOver { get; private set; }

    /// <summary>In frames of the clip.</summary>
    public double Position => Volatile.Read(ref position);

    double Stride => (double)source.Pitch * clip.SampleRate / Mixer.SampleRate;

    public void End() => IsOver = true;

    public void Seek(double frame)
    {
        lock (Mixer.Gate)
            position = frame;
    }

    /// <summary>Takes the source's settings at the end of a frame; until the first, nothing is heard at a volume not yet set.</summary>
    public void Settle()
    {
        source.StartFrame();
        if (!clip.IsAlive || !source.IsAlive)
            End();
        else
            loudness = source.Loudness();
        isSettled = true;
    }

    /// <summary>Moves on by a time without making sound.</summary>
    public void Skip(double seconds)
    {
        if (IsPaused)
            return;
        double next = position + WaitOutDelay(seconds) * Mixer.SampleRate * Stride;
        // A clip still filling holds the sound at its edge until more has been read.
        if (!clip.IsLoaded)
            next = Math.Min(next, Math.Max(position, clip.FramesLoaded - 1));
        position = next;
        WrapOrEnd();
    }

    /// <summary>Adds the next stretch of sound to an interleaved stereo buffer; the scratch buffer is as long.</summary>
    public void MixInto(Span<float> output, Span<float> scratch)
    {
        if (IsPaused || IsOver || !isSettled)
            return;
        int frames = output.Length / 2;
        int sounding = (int)Math.Round(WaitOutDelay((double)frames / Mixer.SampleRate) * Mixer.SampleRate);
        scratch.Clear();
        Resample(scratch[(2 * (frames - sounding))..]);
        source.Filter?.Invoke(scratch);

        // A change of volume is spread over the buffer, since a jump would click.
        var gain = loudnessHeard ?? loudness;
        var step = (loudness - gain) / frames;
        for (int i = 0; i < 2 * frames; i += 2, gain += step)
        {
            output[i] += scratch[i] * gain.X;
            output[i + 1] += scratch[i + 1] * gain.Y;
        }
        loudnessHeard = loudness;
    }

    public void Preview(Span<float> into, int channel, float volume)
    {
        if (IsPaused || delayLeft > 0 || Stride == 0)
            return;
        double from = Position;
        for (int i = 0; i < into.Length; i++)
            into[i] = volume * SampleAt(clip.Samples, from + i * Stride, Math.Min(channel, clip.Channels - 1));
    }

    void Resample(Span<float> into)
    {
        var samples = clip.Samples;
        double stride = Stride;
        // What a clip still filling holds: past it, the sound waits in silence for the rest, and goes on where it stopped.
        int edge = clip.IsLoaded ? int.MaxValue : clip.FramesLoaded;
        for (int i = 0; i < into.Length && stride > 0 && !IsOver && (int)position + 1 < edge; i += 2)
        {
            into[i] = SampleAt(samples, position, 0);
            into[i + 1] = clip.Channels == 1 ? into[i] : SampleAt(samples, position, 1);
            position += stride;
            WrapOrEnd();
        }
    }

    float SampleAt(short[] samples, double frame, int channel)
    {
        int whole = (int)frame;
        return float.Lerp(Sample(samples, whole, channel), Sample(samples, whole + 1, channel), (float)(frame - whole));
    }

    float Sample(short[] samples, int frame, int channel)
    {
        if (frame >= clip.FrameCount && source.Loops && clip.FrameCount > 0 && clip.IsLoaded)
            frame %= clip.FrameCount;
        int index = frame * clip.Channels + channel;
        return frame < clip.FramesLoaded && index < samples.Length ? samples[index] / SoundClip.FullScale : 0;
    }

    double WaitOutDelay(double seconds)
    {
        double waited = Math.Min(delayLeft, seconds);
        delayLeft -= waited;
        return seconds - waited;
    }

    void WrapOrEnd()
    {
        if (position < clip.FrameCount)
            return;
        if (source.Loops && clip.FrameCount > 0)
            position %= clip.FrameCount;
        else
            End();
    }
}
