using Brix;
using Halden;

namespace Network;

/// <summary>Queues the catalogue updates, pre-downloads single bundles, and answers the delivery client's failed downloads.</summary>
public sealed class BrixConnectionManager : ComponentExtendSingleton<BrixConnectionManager>
{
    Queue<BrixConnection>? _connectionQueue;
    int _runningCount;

    /// <summary>Starts a catalogue update; the handle ends after every earlier update has ended, and may be ignored.</summary>
    public Routine UpdateDb(Action<bool>? onFinished, bool reset) => StartRoutine(_WaitAndExecute(new DbUpdateConnection(onFinished, reset)));

    /// <summary>Fetches a bundle into the cache. One that is cached at its latest calls back at once and gives no handle.</summary>
    public Routine? PreDownloadAssetbundle(string name, Action<bool>? onfinished)
    {
        if (BrixManager.Caching?.IsLatestAssetBundleCached(name) == true)
        {
            onfinished?.Invoke(true);
            return null;
        }
        return StartRoutine(_PreDownloadAssetbundle(name, onfinished));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Life.KeepAcrossScenes(Owner);
        BrixManager.DownloadErrorInteceptor = DownloadErrorInterceptor.Interceptor;
    }

    IEnumerator _WaitAndExecute(BrixConnection connection)
    {
        (_connectionQueue ??= new()).Enqueue(connection);
        while (_runningCount != 0 || _connectionQueue.Peek() != connection)
            yield return null;
        _runningCount++;
        try
        {
            yield return connection;
        }
        finally
        {
            _runningCount--;
            _connectionQueue.Dequeue();
        }
    }

    static IEnumerator _PreDownloadAssetbundle(string name, Action<bool>? onFinished)
    {
        var busy = true;
        if (BrixManager.AssetBundleLoader is not { } loader)
        {
            onFinished?.Invoke(false);
            yield break;
        }
        loader.PreDownload(name, error =>
        {
            onFinished?.Invoke(error == null || error.Code == DatabaseErrorCode.DatabaseNameNotFound);
            busy = false;
        }, null);
        while (busy)
            yield return null;
    }
}

/// <summary>
/// Answers every failed download. One window is open at a time, and the downloads that fail while it is open follow the player's one
/// answer: a failure of the line is retried, and so is a full disk, once the player has freed some space; anything else leads back to
/// the title and aborts every queued download.
/// </summary>
public static class DownloadErrorInterceptor
{
    static bool _isErrorHandling;
    static bool _isTellingStorageFull;
    static AbstractZunaNetworkConnectionBase.State _commonState;
    static ErrorWindow? _window;
    static readonly IWaitable _waitStateChanged = Wait.While(() => _commonState == AbstractZunaNetworkConnectionBase.State.NONE);

    static DownloadErrorInterceptor() =>
        EngineHost.Stopped += () => (_isErrorHandling, _isTellingStorageFull, _commonState, _window) = (false, false, default, null);

    /// <summary>Whether the window that tells of a full disk, with its retry, is open.</summary>
    public static bool IsTellingStorageFull => _isTellingStorageFull;

    static ErrorWindow Window => _window ??= new();

    public static IEnumerator Interceptor(DownloadError error, Action requestRetry)
    {
        if (_isErrorHandling)
        {
            yield return _waitStateChanged;
            if (_commonState == AbstractZunaNetworkConnectionBase.State.RETRY)
                requestRetry();
            yield break;
        }
        _commonState = AbstractZunaNetworkConnectionBase.State.NONE;
        _isErrorHandling = true;
        var window = Window;
        try
        {
            if (error.Code == DownloadErrorCode.StorageFull)
            {
                // Going back to the title would leave the downloads aborted and the title waiting for them; a retry once there is
                // room again goes on where the download stopped.
                _isTellingStorageFull = true;
                ZunaInitializer.DismissDiskFullWindow();
                LoggerManager.logger.Log(LogType.Error, $"Download error with brix: code={error.Code}, message={error.Message}");
                window.OpenStorageFull();
                var shown = ConnectionWindow.Latest;
                // A download that fails as the title gives way to the home loses its window with the title's scene, or finds no
                // interface to show it in; it is shown again in the next, where the home's loading once waited for an answer that no
                // window could give.
                while (window.state == AbstractZunaNetworkConnectionBase.State.NONE)
                {
                    if (Halden.ScreenManager.HasInstance && Halden.ScreenManager.GetUIRootObject() != null)
                        shown?.ShowIfUnseen();
                    yield return null;
                }
                requestRetry();
            }
            else if (BrixConnection.ResultOf(error.Code) == ConnectionResult.Title)
            {
                LoggerManager.logger.Log(LogType.Error, $"Download error with brix: code={error.Code}, message={error.Message}");
                window.OpenBackTitle(error.Code);
                while (window.state == AbstractZunaNetworkConnectionBase.State.NONE)
                    yield return null;
                BrixManager.DownloadExecutor?.AbortAll();
            }
            else
            {
                window.OpenRetry(error.Code);
                while (window.state == AbstractZunaNetworkConnectionBase.State.NONE)
                    yield return null;
                requestRetry();
            }
        }
        finally
        {
            _commonState = window.state;
            _isErrorHandling = _isTellingStorageFull = false;
            // The device's preferences that failed to be written meanwhile are tried again once this window has gone.
            ZunaInitializer.FlushUnsavedPreferences();
        }
    }

    /// <summary>Only the texts and window builders of a delivery connection; it is never queued.</summary>
    sealed class ErrorWindow() : BrixConnection(null)
    {
        public void OpenBackTitle(string code)
        {
            state = State.NONE;
            var title = TitleOf(code) ?? Localize.Get("error_fatal.title");
            var message = MessageOf(code) ?? Localize.Get("error_fatal.message", ZunaConnectionError.GetHashedErrorCode(code, 6) ?? "");
            CreateBackTitleWindow(title, message);
        }

        public void OpenStorageFull()
        {
            state = State.NONE;
            CreateRetryWindow(TitleOf(DownloadErrorCode.StorageFull)!, MessageOf(DownloadErrorCode.StorageFull)!);
        }

        public void OpenRetry(string code)
        {
            state = State.NONE;
            CreateRetryWindow(Localize.Get("error_connection_force_retry.title"),
                Localize.Get("error_connection_force_retry.message", code));
        }

        protected override void _ExecuteBrixConnect(Action<DownloadError?> onComplete)
        {
        }
    }
}
