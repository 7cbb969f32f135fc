namespace Brix;

/// <summary>What the downloader hands back: a request that can be renamed, to be found by that name.</summary>
public interface IDownloadRequest
{
    void SetName(string name);
}

/// <summary>
/// A transfer run by the <see cref="Downloader"/>: watched for stalls, offered to the game's retry hook when it fails, and reported
/// once, by the run that is not retried.
/// </summary>
public abstract class BaseDownloadRequest<T> : BaseRequest, IDownloadRequest where T : DownloadHandler
{
    /// <summary>Real seconds without a byte after which a transfer is given up.</summary>
    public const double StallTimeout = 10.0;

    protected BaseDownloadRequest(string url, IReadOnlyDictionary<string, string>? headers, Action<T?, Error?>? onComplete,
        Action<ulong, ulong>? onProgress) => (Url, Headers, this.onComplete, this.onProgress, name) = (url, headers, onComplete, onProgress, url);

    readonly Action<T?, Error?>? onComplete;
    readonly Action<ulong, ulong>? onProgress;
    string name;
    bool retry;
    bool hasResult;

    public string Url { get; }

    protected IReadOnlyDictionary<string, string>? Headers { get; }

    protected ulong ReceivedBytes { get; set; }

    protected ulong ContentBytes { get; set; }

    protected bool IsAborted { get; set; }

    protected Error? PanicResult { get; set; }

    protected T? ResultHandler { get; private set; }

    protected Error? ResultError { get; private set; }

    public override string Name => name;

    public override bool ShouldRetry => retry;

    public override Error? PanicError => PanicResult;

    public void SetName(string name) => this.name = name;

    /// <summary>Whether the transfer is held back before its request goes out.</summary>
    protected virtual bool IsWaitingToSend => false;

    /// <summary>Brings the received and announced counts up to date.</summary>
    public abstract void CalculateProgress();

    public override IEnumerator TimeoutWatcher()
    {
        double last = GameTime.PreciseUnscaledElapsed;
        while (true)
        {
            yield return null;
            // A request that waits to go out has not stalled: the services that it is for are still getting ready.
            if (IsWaitingToSend)
            {
                last = GameTime.PreciseUnscaledElapsed;
                continue;
            }
            double elapsed = GameTime.PreciseUnscaledElapsed - last;
            ulong before = ReceivedBytes;
            CalculateProgress();
            if (ReceivedBytes == before && elapsed > StallTimeout)
            {
                Abort(new Error(DownloadErrorCode.Timeout, "Download timeouted: url='{0}', duration={1}", Url, elapsed));
                IsAborted = true;
                yield break;
            }
            if (ReceivedBytes != before)
            {
                last = GameTime.PreciseUnscaledElapsed;
                ReportProgress();
            }
        }
    }

    public override IEnumerator Finish()
    {
        if (ResultError != null && !ResultError.Code.EndsWith(".cancel", StringComparison.Ordinal) && BrixManager.DownloadErrorInteceptor is { } hook)
            yield return hook(ResultError, () => retry = true);
        if (!retry)
            onComplete.SafeInvoke(ResultHandler, ResultError);
        ResultHandler?.Dispose();
    }

    public override void Panic(Error error) => onComplete.SafeInvoke(null, error);

    /// <summary>Starts a run afresh.</summary>
    protected void Reset() => (PanicResult, ResultHandler, ResultError, hasResult, ReceivedBytes, ContentBytes, IsAborted, retry) =
        (null, null, null, false, 0, 0, false, false);

    protected void ReportProgress() => onProgress?.Invoke(ReceivedBytes, ContentBytes);

    /// <summary>Keeps the first result of a run; a file handler is let go of as it is recorded.</summary>
    protected void Record(T? handler, Error? error)
    {
        if (hasResult)
            return;
        (hasResult, ResultHandler, ResultError) = (true, handler, error);
        if (handler is DownloadHandlerFile)
            handler.Dispose();
    }
}
