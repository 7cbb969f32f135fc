using Halden;
using Loading;

namespace Home.Tutorial;

/// <summary>
/// The first download under the opening film. The film plays, and plays again while the download runs; once everything has been
/// fetched the skip button shows, and the view ends with the film or with skip. A film that cannot play shows a line, and the view
/// then ends by itself when the download does.
/// </summary>
public sealed partial class TutorialDownloadView : TutorialViewBase
{
    public enum ScreenType { HORIZONTAL = 0, VERTICAL = 1 }

    [Filled] public PreAssetLoading _preAssetLoading = null!;
    [Filled] public ZunaButtonBase _skipButton = null!;
    [Filled] public Label _errorLabel = null!;
    [Filled] public SceneObject _subMovie = null!;
    [Filled] public Picture _movieTexture = null!;
    public ScreenType _screenType = ScreenType.VERTICAL;

    bool _isReady;
    bool _isNext;
    bool _shownOnce;
    MediaPlayerController? _mediaController;

    public bool isReady => _isReady;

    public bool isNext => _isNext;

    protected override void OnEnabled()
    {
        if (_shownOnce)
            return;
        _shownOnce = true;
        _subMovie.Active = false;
        _movieTexture.Owner.Active = true;
        var size = ScreenManager.ScreenSize;
        _movieTexture.Width = (int)(_screenType == ScreenType.HORIZONTAL ? size.X : size.Y);
    }

    protected override void OnDisabled()
    {
        if (BackGroundMargin.HasInstance)
            BackGroundMargin.Instance.RestoreCameraBackgroundColor();
    }

    /// <summary>Runs until the player may go on: the film and the download both.</summary>
    public IEnumerator RequestDownload(IReadOnlyList<string> assetNames)
    {
        (_isNext, _isReady) = (false, false);
        _errorLabel.Owner.Active = false;
        _skipButton.Owner.Active = false;
        _skipButton.onClick = OnClick;
        PlayMovie();
        while (!_isReady)
            yield return null;
        _preAssetLoading.RequestPreDownload([.. assetNames]);
        yield return StartRoutine(CheckDownloadComplete());
    }

    /// <summary>Keeps the screen awake while the download runs, then offers skip and waits until the view may end.</summary>
    public IEnumerator CheckDownloadComplete()
    {
        GameScreen.StaysAwake = true;
        while (_preAssetLoading.IsLoading)
            yield return null;
        GameScreen.StaysAwake = false;
        _preAssetLoading.Owner.Active = false;
        _skipButton.Owner.Active = true;
        while (!_isNext)
            yield return null;
        _mediaController?.Stop();
    }

    public void PlayMovie()
    {
        var controller = _mediaController = _movieTexture.Owner.GetOrAdd<NGUIMediaPlayerController>();
        controller.onMediaReady = _ => OnMovieReady(controller);
        controller.onMediaFinished = _ => OnMovieEnd(controller);
        controller.onMediaError = (_, error) =>
        {
            EngineLog.Error($"The opening film cannot play: {(error == MediaPlayerController.ErrorLoadFailed ? "LoadFailed" : error.ToString(System.Globalization.CultureInfo.InvariantCulture))}");
            OnMovieError(controller, error);
        };
        controller.Load(MediaPlayerController.FileLocation.AbsolutePathOrURL, GameDefine.OP_MOVIE_URL);
        if (BackGroundMargin.HasInstance)
            BackGroundMargin.Instance.SetupCameraBackgroundColor(Color.Black);
    }

    public void OnMovieReady(MediaPlayerController player)
    {
        _isReady = true;
        player.SetVolume(GameDefine.OP_MOVIE_VOLUME);
        player.Play(false);
    }

    /// <summary>While the download runs the film starts again; after it, the view ends.</summary>
    public void OnMovieEnd(MediaPlayerController player)
    {
        if (_preAssetLoading.IsLoading)
            player.Play(false);
        else
            _isNext = true;
    }

    public void OnMovieError(MediaPlayerController player, int error)
    {
        (_isReady, _isNext) = (true, true);
        _errorLabel.Owner.Active = true;
    }

    /// <summary>Skip ends the view, but not before the download has.</summary>
    public void OnClick()
    {
        if (!_preAssetLoading.IsLoading)
            _isNext = true;
    }
}
