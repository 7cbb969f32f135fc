using Lumivane.Engine.Audio;
using Lumivane.Engine.Http;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Video;

/// <summary>Plays a <see cref="Video.Movie"/> into a texture, on real time. Pictures are decoded on a worker, and late ones are dropped.</summary>
public sealed class MoviePlayer : Component
{
    SoundSource? speaker;
    Routine? opening;
    int shownFrame;
    bool isDecoding;

    /// <summary>Raised when the first picture is in <see cref="Texture"/>.</summary>
    public event Action? Ready;

    /// <summary>Raised at the end of a film that does not loop.</summary>
    public event Action? Finished;

    /// <summary>Raised, in a later frame than <see cref="Open"/>, when the film cannot be fetched or read.</summary>
    public event Action? Failed;

    /// <summary>The open film; null until it is ready.</summary>
    public Movie? Movie { get; private set; }

    /// <summary>The present picture, for a widget or a material; null until the film is ready.</summary>
    public Texture? Texture { get; private set; }

    public bool Loops { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>From <see cref="Open"/> until <see cref="Close"/>: a film was asked for, ready or not, read or not.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Set by <see cref="Play"/>, which may be called before the film is ready.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the film.</summary>
    public float Time { get; private set; }

    /// <summary>Closes the film there is and starts loading another, from a web address or a file's path.</summary>
    public void Open(string? address)
    {
        Close();
        IsOpen = true;
        opening = StartRoutine(Load(address ?? ""));
    }

    /// <summary>Goes on from where it is, or from the start after the end.</summary>
    public void Play()
    {
        IsPlaying = true;
        Seek(Time >= Movie?.Length ? 0 : Time);
    }

    public void Pause()
    {
        IsPlaying = false;
        speaker.OrNull()?.Stop();
    }

    /// <summary>Pauses and goes back to the start.</summary>
    public void Stop()
    {
        Pause();
        Time = 0;
    }

    public void Seek(float seconds)
    {
        Time = Maths.Clamp(seconds, 0, Movie?.Length ?? 0);
        if (!IsPlaying || Movie?.Sound is not { } sound)
            return;
        speaker ??= Owner.Add<SoundSource>();
        (speaker.Clip, speaker.Volume) = (sound, Volume);
        speaker.Time = Time;
        speaker.Play();
    }

    /// <summary>Stops, and frees the film and its texture.</summary>
    public void Close()
    {
        Stop();
        IsOpen = false;
        StopRoutine(opening);
        Life.DestroyNow(Texture);
        (Movie, Texture) = (null, null);
    }

    protected override void OnFrame()
    {
        if (Movie is not { } movie)
            return;
        speaker?.Volume = Volume;
        if (IsPlaying)
            Time = Math.Min(Time + GameTime.UnscaledDelta, movie.Length);
        Show(movie, movie.FrameAt(Time));
        if (!IsPlaying || Time < movie.Length)
            return;
        if (Loops)
        {
            Seek(0);
            return;
        }
        Pause();
        Finished?.Invoke();
    }

    protected override void OnDisabled() => Pause();

    protected override void OnDestroyed() => Close();

    static byte[] ReadFile(string path)
    {
        try
        {
            return new FileInfo(path).Length <= Movie.ByteLimit ? File.ReadAllBytes(path) : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return [];
        }
    }

    IEnumerator Load(string address)
    {
        using var exchange = new WebExchange(address) { ByteLimit = Movie.ByteLimit };
        var isRemote = address.StartsWith("http", StringComparison.OrdinalIgnoreCase);
        if (isRemote)
            yield return exchange.Send();

        (Movie? movie, PixelMap? first, var isRead) = (null, null, false);
        Workers.Run(() => first = (movie = Movie.Read(isRemote ? exchange.Bytes : ReadFile(address)))?.Decode(0), () => isRead = true);
        yield return Wait.Until(() => isRead);

        if (first is null)
        {
            Failed?.Invoke();
            yield break;
        }
        (Movie, Texture, shownFrame) = (movie, new Texture(first), 0);
        Seek(0);
        Ready?.Invoke();
    }

    void Show(Movie movie, int frame)
    {
        if (isDecoding || frame == shownFrame)
            return;
        (isDecoding, shownFrame) = (true, frame);
        PixelMap? pixels = null;
        Workers.Run(() => pixels = movie.Decode(frame), () =>
        {
            isDecoding = false;
            if (pixels is not null && ReferenceEquals(Movie, movie))
                Texture!.Write(0, 0, pixels.Width, pixels.Height, pixels.Bytes);
        });
    }
}
