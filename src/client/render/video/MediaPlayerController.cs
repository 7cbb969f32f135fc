using Lumivane.Engine.Video;

/// <summary>
/// The game's wrapper over the film player: it opens a film by place and path, plays, pauses, seeks in seconds or as a share of the
/// length, learns the size and length once the film is there, reports ready, finished and failed, and hands every frame to what
/// shows it.
/// </summary>
public abstract class MediaPlayerController : Component
{
    /// <summary>What the player reports, in its own numbering.</summary>
    public enum EventType { MetaDataReady = 0, ReadyToPlay = 1, Started = 2, FirstFrameReady = 3, FinishedPlaying = 4, Closing = 5, Error = 6, SubtitleChange = 7 }

    /// <summary>Where a path is counted from.</summary>
    public enum FileLocation { AbsolutePathOrURL = 0, RelativeToProjectFolder = 1, RelativeToStreamingAssetsFolder = 2, RelativeToDataFolder = 3, RelativeToPersistentDataFolder = 4 }

    public const int ErrorNone = 0;
    public const int ErrorLoadFailed = 100;

    public delegate void MediaReady(MediaPlayerController controller);

    public delegate void MediaError(MediaPlayerController controller, int errorCode);

    public delegate void MediaComplete(MediaPlayerController controller);

    public MediaReady? onMediaReady;
    public MediaError? onMediaError;
    public MediaComplete? onMediaFinished;
    MoviePlayer? _player;
    static Texture? black;

    public int width { get; private set; }

    public int height { get; private set; }

    public float durationSeconds { get; private set; }

    /// <summary>Heard with every event the player reports: the player, the event and its error code.</summary>
    public event Action<MoviePlayer, EventType, int>? onEvent;

    public MoviePlayer player => _player ??= Owner.GetOrAdd<MoviePlayer>();

    protected override void OnEnabled()
    {
        player.Ready += OnReady;
        player.Finished += OnFinished;
        player.Failed += OnFailed;
    }

    protected override void OnDisabled()
    {
        if (_player == null)
            return;
        _player.Ready -= OnReady;
        _player.Finished -= OnFinished;
        _player.Failed -= OnFailed;
    }

    void OnReady()
    {
        Report(EventType.MetaDataReady, ErrorNone);
        Report(EventType.ReadyToPlay, ErrorNone);
    }

    void OnFinished() => Report(EventType.FinishedPlaying, ErrorNone);

    void OnFailed() => Report(EventType.Error, ErrorLoadFailed);

    void Report(EventType type, int error)
    {
        onEvent?.Invoke(player, type, error);
        OnMediaPlayerEvent(player, type, error);
    }

    protected override void OnFrame()
    {
        // From the open on, also before the first picture is read: the black stands in until then.
        if (_player == null || !_player.IsOpen)
            return;
        OnUpdateTexture(_player, _player.Texture ?? (black ??= new Texture(PixelMap.Filled(2, 2, Color.Black)) { Name = "MovieBlack" }));
    }

    /// <summary>Opens the film without starting it.</summary>
    public void Load(FileLocation location, string path)
    {
        var folder = location switch
        {
            FileLocation.RelativeToProjectFolder or FileLocation.RelativeToStreamingAssetsFolder => AppContext.BaseDirectory,
            FileLocation.RelativeToDataFolder or FileLocation.RelativeToPersistentDataFolder => AppFolders.Data,
            _ => null,
        };
        player.Open(folder is null ? path : Path.Combine(folder, path));
    }

    public void Play(bool loop)
    {
        player.Loops = loop;
        player.Play();
    }

    public void Pause() => player.Pause();

    public void Stop() => player.Stop();

    public void SetVolume(float volume)
    {
        if (player.Movie != null)
            player.Volume = volume;
    }

    public void SeekAtTime(float seconds)
    {
        if (player.Movie != null)
            player.Seek(seconds);
    }

    public void SeekAtRate(float rate) => SeekAtTime(Maths.Clamp01(rate) * durationSeconds);

    public float GetPlayPositionAtTime() => player.Movie != null ? player.Time : 0;

    public float GetPlayPositionAtRate() => Maths.Near(durationSeconds, 0) ? 0 : GetPlayPositionAtTime() / durationSeconds;

    protected virtual void OnMediaPlayerEvent(MoviePlayer source, EventType type, int error)
    {
        switch (type)
        {
            case EventType.MetaDataReady when source.Movie is { } movie:
                (width, height, durationSeconds) = (movie.Width, movie.Height, movie.Length);
                break;
            case EventType.ReadyToPlay:
                onMediaReady?.Invoke(this);
                break;
            case EventType.FinishedPlaying:
                onMediaFinished?.Invoke(this);
                break;
            case EventType.Error:
                onMediaError?.Invoke(this, error);
                break;
        }
    }

    /// <summary>Shows a new frame. The film player's frames are upright, so nothing here needs turning over.</summary>
    protected abstract void OnUpdateTexture(MoviePlayer producer, Texture texture);
}

/// <summary>Shows the film in the picture widget beside it.</summary>
public sealed class NGUIMediaPlayerController : MediaPlayerController
{
    Picture? _image;

    protected override void OnUpdateTexture(MoviePlayer producer, Texture texture)
    {
        _image ??= Owner.Get<Picture>();
        if (_image != null)
            _image.Texture = texture;
    }
}

/// <summary>Shows the film on the material of the renderer beside it.</summary>
public sealed class RendererMediaPlayerController : MediaPlayerController
{
    Renderer? _renderer;

    protected override void OnUpdateTexture(MoviePlayer producer, Texture texture)
    {
        _renderer ??= Owner.Get<Renderer>();
        if (_renderer?.OwnMaterial is not { } material)
            return;
        material.MainTiling = new Vector4(1, 1, 0, 0);
        material.MainTexture = texture;
    }
}
