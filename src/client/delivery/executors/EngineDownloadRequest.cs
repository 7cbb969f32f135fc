using System.Globalization;

namespace Brix;

/// <summary>A transfer over the engine's web exchange, whose body goes to a download handler.</summary>
public sealed class EngineDownloadRequest<T> : BaseDownloadRequest<T> where T : DownloadHandler
{
    public const string ContentLengthHeader = "Content-Length";

    readonly Func<T> handlerFactory;
    readonly byte[]? upload;
    readonly Func<T, Error?>? verify;
    WebExchange? webRequest;
    T? handler;

    /// <param name="upload">What to POST; without it the request is a GET.</param>
    /// <param name="verify">Judges a body that arrived whole, before the retry hook is asked, so that the hook hears of a wrong one.</param>
    public EngineDownloadRequest(string url, IReadOnlyDictionary<string, string>? headers, Func<T> handlerFactory, byte[]? upload,
        Action<T?, Error?>? onComplete, Action<ulong, ulong>? onProgress, Func<T, Error?>? verify = null)
        : base(url, headers, onComplete, onProgress) => (this.handlerFactory, this.upload, this.verify) = (handlerFactory, upload, verify);

    public override IEnumerator Execute()
    {
        Reset();
        handler = handlerFactory();
        if (!handler.NeedsTransfer)
        {
            while (!handler.IsDone && !IsAborted)
                yield return null;
            Record(handler, IsAborted ? null : verify?.Invoke(handler));
            yield break;
        }
        // The stall watcher gives up first; the transport's own limit only keeps a clock that stands still from waiting for ever.
        var web = webRequest = new WebExchange(Url) { Receiver = handler, Body = upload, TimeoutSeconds = (float)(2 * StallTimeout) };
        foreach (var (key, value) in Headers ?? new Dictionary<string, string>())
            web.Headers[key] = value;
        web.Send();
        yield return web;
        yield return null;

        if (ContentBytes == 0)
            ReadContentLength(web);
        ReceivedBytes = handler is AssetBundleDownloadHandler ? web.GetReceivedBytes(ContentBytes) : (ulong)web.ReceivedBytes;
        if (ReceivedBytes != 0)
            ReportProgress();

        if (!IsAborted)
        {
            // A reply cut short in transfer is a failure whatever its status: the transport reports it as an error.
            if (web.Error == null && web.Status is 200 or 0)
            {
                while (!handler.IsDone && !IsAborted)
                    yield return null;
                var verdict = IsAborted ? null : verify?.Invoke(handler);
                if (verdict?.Code == DownloadErrorCode.StorageFull)
                    PanicResult = verdict;
                Record(handler, verdict);
            }
            else
            {
                handler.Dispose();
                if (web.Status != 0 || IsReachable())
                {
                    Record(handler, new Error(DownloadErrorCode.FromStatus(web.Status), "Download error: url='{0}' status={1} system_errors='{2}'",
                        Url, web.Status, web.Error ?? ""));
                }
            }
        }
        webRequest = null;
        web.Dispose();
    }

    protected override bool IsWaitingToSend => webRequest is { IsSent: false, IsDone: false };

    public override void CalculateProgress()
    {
        if (webRequest == null)
            return;
        if (ReceivedBytes == 0)
            ReadContentLength(webRequest);
        ReceivedBytes = handler is AssetBundleDownloadHandler ? webRequest.GetReceivedBytes(ContentBytes) : (ulong)webRequest.ReceivedBytes;
    }

    public override void Abort(Error error)
    {
        IsAborted = true;
        if (webRequest != null)
        {
            webRequest.Abort();
            Record(handler, error);
        }
        else
        {
            Record(null, error);
        }
    }

    /// <summary>Without a network every transfer would fail alike, so this one fails them all.</summary>
    bool IsReachable()
    {
        if (DeviceFacts.IsNetworkReachable)
            return true;
        var unreachable = new Error(DownloadErrorCode.Unreachable, "Network is not reachable!");
        PanicResult = unreachable;
        Record(null, unreachable);
        return false;
    }

    void ReadContentLength(WebExchange web)
    {
        if (web.ReplyHeaders.TryGetValue(ContentLengthHeader, out var text) && ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var length))
            ContentBytes = length;
    }
}

/// <summary>Makes the downloader's requests.</summary>
public static class Dispatcher
{
    /// <summary>The in-memory handler, one new for each run.</summary>
    public static readonly Func<MemoryDownloadHandler> MemoryHandlerFactory = () => new MemoryDownloadHandler();

    public static EngineDownloadRequest<T> CreateRequest<T>(string url, IReadOnlyDictionary<string, string>? headers, Func<T> handlerFactory,
        byte[]? body, Action<T?, Error?>? onComplete, Action<ulong, ulong>? onProgress) where T : DownloadHandler =>
        new(url, headers, handlerFactory, body, onComplete, onProgress);

    /// <summary>A download into a file, streamed from the main thread to a worker; it sends no headers.</summary>
    public static EngineDownloadRequest<DownloadHandlerFile> CreateDownloadRequest(string url, string path, string md5,
        Action<IDownloadResult?, Error?>? onComplete, Action<ulong, ulong>? onProgress, Func<IDownloadResult, Error?>? verify = null) =>
        new(url, null, () => DownloadHandlerFile.Create(path, md5), null, (handler, error) => onComplete?.Invoke(handler, error), onProgress,
            verify == null ? null : handler => verify(handler));
}
