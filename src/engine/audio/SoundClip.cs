namespace Lumivane.Engine.Audio;

/// <summary>A mono or stereo sound, whole in memory. It can be made on any thread.</summary>
public sealed class SoundClip : EngineObject
{
    internal const float FullScale = short.MaxValue;

    SoundClip(string name, short[] samples, int channels, int sampleRate)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = samples.Length / channels;
    }

    /// <summary>The name that the clip was loaded under.</summary>
    public string Name { get; }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>The length in frames, a frame being one sample of each channel.</summary>
    public int FrameCount { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Interleaved; empty once the clip has been destroyed.</summary>
    internal short[] Samples { get; private set; }

    /// <summary>The sound of a WAV file.</summary>
    /// <exception cref="InvalidDataException">The bytes are no uncompressed mono or stereo WAV file.</exception>
    public static SoundClip FromWav(string name, ReadOnlySpan<byte> file)
    {
        try
        {
            var (samples, channels, sampleRate) = Wav.Read(file);
            return new SoundClip(name, samples, channels, sampleRate);
        }
        catch (InvalidDataException exception)
        {
            throw new InvalidDataException($"The sound \"{name}\" cannot be read: {exception.Message}.");
        }
    }

    /// <summary>A sound of interleaved samples from -1 to 1.</summary>
    public static SoundClip FromSamples(string name, float[] samples, int channels = 1, int sampleRate = Mixer.SampleRate) =>
        new(name, Array.ConvertAll(samples, Wav.ToShort), channels, sampleRate);

    /// <summary>Fills a buffer with interleaved samples from a frame on; past the end there is silence.</summary>
    public void Read(Span<float> into, int firstFrame)
    {
        var samples = Samples;
        for (int i = 0, at = Math.Max(firstFrame, 0) * Channels; i < into.Length; i++, at++)
            into[i] = at < samples.Length ? samples[at] / FullScale : 0;
    }

    /// <inheritdoc/>
    protected override void ReleaseResources() => Samples = [];
}
