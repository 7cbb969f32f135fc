namespace Lumivane.Engine.Audio;

/// <summary>
/// A mono or stereo sound in memory, whole or still filling from its file. A clip made whole can be made on any thread; one that
/// streams is made on the main thread and reads a piece of its file a frame, on a worker, until it is whole.
/// </summary>
public sealed class SoundClip : EngineObject
{
    internal const float FullScale = short.MaxValue;

    // A piece of a streamed file is about a third of a second of CD sound, read in a frame: far ahead of what is played.
    const int PieceBytes = 64 * 1024;

    int frameCount;
    int framesLoaded;
    volatile bool isStopped;

    SoundClip(string name, short[] samples, int channels, int sampleRate, int framesLoaded)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        frameCount = samples.Length / channels;
        this.framesLoaded = Math.Min(framesLoaded, frameCount);
    }

    /// <summary>The name that the clip was loaded under.</summary>
    public string Name { get; }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>
    /// The length in frames, a frame being one sample of each channel. A streamed clip is as long as its file says, or, when its file
    /// cannot be read to the end, as long as what was read.
    /// </summary>
    public int FrameCount => Volatile.Read(ref frameCount);

    /// <summary>The length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Whether every frame is in memory. A streamed clip plays what it holds so far and waits at its edge for the rest.</summary>
    public bool IsLoaded => FramesLoaded >= FrameCount;

    /// <summary>The frames from the start that are in memory and can be played.</summary>
    internal int FramesLoaded => Volatile.Read(ref framesLoaded);

    /// <summary>Interleaved; empty once the clip has been destroyed.</summary>
    internal short[] Samples { get; private set; }

    /// <summary>The sound of a WAV file.</summary>
    /// <exception cref="InvalidDataException">The bytes are no uncompressed mono or stereo WAV file.</exception>
    public static SoundClip FromWav(string name, ReadOnlySpan<byte> file)
    {
        try
        {
            var (samples, channels, sampleRate) = Wav.Read(file);
            return new SoundClip(name, samples, channels, sampleRate, int.MaxValue);
        }
        catch (InvalidDataException exception)
        {
            throw Named(name, exception);
        }
    }

    /// <summary>
    /// The sound of a WAV file on disk, handed over at once: only the file's format is read now, and its samples fill the clip from
    /// the start as the file is read.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is no uncompressed mono or stereo WAV file.</exception>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static SoundClip Stream(string name, string path)
    {
        WavFormat format;
        long dataStart, dataLength;
        try
        {
            using var file = Open(path);
            (format, dataStart, dataLength) = Wav.ReadLayout(file);
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException)
        {
            throw Named(name, exception);
        }
        long frames = dataLength / format.FrameBytes;
        if (frames * format.Channels > Array.MaxLength)
            throw new InvalidDataException($"The sound \"{name}\" cannot be read: it is too long to hold.");
        var clip = new SoundClip(name, new short[frames * format.Channels], format.Channels, format.SampleRate, 0);
        clip.ReadPiece(path, format, dataStart);
        return clip;
    }

    /// <summary>A sound of interleaved samples from -1 to 1.</summary>
    public static SoundClip FromSamples(string name, float[] samples, int channels = 1, int sampleRate = Mixer.SampleRate) =>
        new(name, Array.ConvertAll(samples, Wav.ToShort), channels, sampleRate, int.MaxValue);

    /// <summary>Fills a buffer with interleaved samples from a frame on; past the end, and past what a streamed clip holds, there is silence.</summary>
    public void Read(Span<float> into, int firstFrame)
    {
        var samples = Samples;
        int held = Math.Min(FramesLoaded * Channels, samples.Length);
        for (int i = 0, at = Math.Max(firstFrame, 0) * Channels; i < into.Length; i++, at++)
            into[i] = at < held ? samples[at] / FullScale : 0;
    }

    /// <inheritdoc/>
    protected override void ReleaseResources()
    {
        isStopped = true;
        Samples = [];
    }

    static InvalidDataException Named(string name, Exception exception) =>
        new($"The sound \"{name}\" cannot be read: {exception.Message.TrimEnd('.')}.");

    // Opened afresh for each piece and shared, so that the cache may still move or delete the file while it is read.
    static FileStream Open(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    /// <summary>Reads the next piece on a worker; its completion, at the next frame, asks for the piece after it.</summary>
    void ReadPiece(string path, WavFormat format, long dataStart)
    {
        var samples = Samples;
        bool more = false;
        Workers.Run(() => more = TakePiece(path, format, dataStart, samples), () =>
        {
            if (more && !isStopped)
                ReadPiece(path, format, dataStart);
        });
    }

    // On a worker. The samples are written before the count of frames that says they are there.
    bool TakePiece(string path, WavFormat format, long dataStart, short[] samples)
    {
        int loaded = framesLoaded, total = frameCount;
        if (isStopped || loaded >= total)
            return false;
        int frames = Math.Min(total - loaded, Math.Max(PieceBytes / format.FrameBytes, 1));
        var bytes = new byte[frames * format.FrameBytes];
        int read;
        try
        {
            using var file = Open(path);
            file.Position = dataStart + (long)loaded * format.FrameBytes;
            read = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EndAt(loaded, exception.Message);
            return false;
        }
        int whole = read / format.FrameBytes;
        Wav.Decode(bytes, samples.AsSpan(loaded * format.Channels, whole * format.Channels), format);
        Volatile.Write(ref framesLoaded, loaded + whole);
        if (whole < frames)
        {
            EndAt(loaded + whole, "the file ends early");
            return false;
        }
        return loaded + whole < total;
    }

    void EndAt(int frames, string reason)
    {
        Volatile.Write(ref frameCount, frames);
        EngineLog.Warning($"The sound \"{Name}\" ends after {(float)frames / SampleRate:0.##} s: {reason.TrimEnd('.')}.");
    }
}
