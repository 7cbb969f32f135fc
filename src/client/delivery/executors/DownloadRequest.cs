using System.Globalization;

namespace Brix;

/// <summary>What the downloader hands back: a request that can be renamed, to be found by that name.</summary>
public interface IDownloadRequest
{
    void SetName(string name);
}

/// <summary>One HTTP transfer run by the <see cref="Downloader"/>, watched for stalls and offered to the game's retry hook.</summary>
public sealed class DownloadRequest : BaseRequest, IDownloadRequest
{
    public const string ContentLengthHeader = "Content-Length";

    /// <summary>Real seconds without a byte after which a transfer is given up.</summary>
    public const double StallTimeout = 10.0;

    readonly string url;
    readonly IReadOnlyDictionary<string, string>? headers;
    readonly byte[]? body;
    readonly Func<DownloadHandler> handlerFactory;
    readonly Action<DownloadHandler?, Error?>? onComplete;
    readonly Action<ulong, ulong>? onProgress;
    readonly Func<DownloadHandler, Error?>? judge;
    string name;
    WebExchange? exchange;
    DownloadHandler? handler;
    DownloadHandler? resultHandler;
    Error? resultError;
    bool hasResult;
    bool aborted;
    bool retry;
    Error? panicError;
    ulong received;
    ulong contentLength;

    public DownloadRequest(string url, IReadOnlyDictionary<string, string>? headers, Func<DownloadHandler> handlerFactory, byte[]? body,
        Action<DownloadHandler?, Error?>? onComplete, Action<ulong, ulong>? onProgress, Func<DownloadHandler, Error?>? judge = null)
    {
        (this.url, this.headers, this.handlerFactory, this.body, this.onComplete, this.onProgress, this.judge) =
            (url, headers, handlerFactory, body, onComplete, onProgress, judge);
        name = url;
    }

    public override string Name => name;

    public override bool ShouldRetry => retry;

    public override Error? PanicError => panicError;

    public string Url => url;

    public void SetName(string name) => this.name = name;

    public override IEnumerator Execute()
    {
        (panicError, resultHandler, resultError, hasResult, received, contentLength, aborted, retry) = (null, null, null, false, 0, 0, false, false);
        handler = handlerFactory();
        exchange = new WebExchange(url) { Receiver = handler, Body = body, TimeoutSeconds = 0 };
        foreach (var (key, value) in headers ?? new Dictionary<string, string>())
            exchange.Headers[key] = value;
        exchange.Send();
        yield return exchange;
        yield return null;

        var web = exchange;
        if (contentLength == 0)
            ReadContentLength(web);
        received = (ulong)web.ReceivedBytes;
        if (received != 0)
            onProgress?.Invoke(received, contentLength);

        if (aborted)
        {
            Forget();
            yield break;
        }

        // A reply cut short in transfer is a failure whatever its status: the transport reports it as an error.
        if (web.Error == null && web.Status is 200 or 0)
        {
            while (!handler.IsDone && !aborted)
                yield return null;

            // What arrived whole may still be wrong (a digest that differs, a file that could not be written); the retry hook hears of it.
            var verdict = aborted ? null : judge?.Invoke(handler);
            if (verdict?.Code == DownloadErrorCode.StorageFull)
                panicError = verdict;
            Record(handler, verdict);
        }
        else
        {
            handler.Dispose();
            if (web.Status == 0 && !DeviceFacts.IsNetworkReachable)
            {
                var unreachable = new Error(DownloadErrorCode.Unreachable, "Network is not reachable!");
                panicError = unreachable;
                Record(null, unreachable);
            }
            else
            {
                Record(handler, new Error(DownloadErrorCode.FromStatus(web.Status), "Download error: url='{0}' status={1} system_errors='{2}'",
                    url, web.Status, web.Error ?? ""));
            }
        }
        Forget();
    }

    public override IEnumerator TimeoutWatcher()
    {
        double last = GameTime.PreciseUnscaledElapsed;
        while (true)
        {
            yield return null;
            double elapsed = GameTime.PreciseUnscaledElapsed - last;
            ulong before = received;
            CalculateProgress();
            if (received == before && elapsed > StallTimeout)
            {
                Abort(new Error(DownloadErrorCode.Timeout, "Download timeouted: url='{0}', duration={1}", url, elapsed));
                aborted = true;
                yield break;
            }
            if (received != before)
            {
                last = GameTime.PreciseUnscaledElapsed;
                onProgress?.Invoke(received, contentLength);
            }
        }
    }

    public override IEnumerator Finish()
    {
        if (resultError != null && !resultError.Code.EndsWith(".cancel", StringComparison.Ordinal) && BrixManager.DownloadErrorInteceptor is { } hook)
            yield return hook(resultError, () => retry = true);
        if (!retry)
            onComplete.SafeInvoke(resultHandler, resultError);
        resultHandler?.Dispose();
    }

    public override void Abort(Error error)
    {
        aborted = true;
        if (exchange != null)
        {
            exchange.Abort();
            Record(handler, error);
        }
        else
        {
            Record(null, error);
        }
    }

    public override void Panic(Error error) => onComplete.SafeInvoke(null, error);

    void CalculateProgress()
    {
        if (exchange == null)
            return;
        if (received == 0)
            ReadContentLength(exchange);
        received = (ulong)exchange.ReceivedBytes;
    }

    void ReadContentLength(WebExchange web)
    {
        if (web.ReplyHeaders.TryGetValue(ContentLengthHeader, out var text) && ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var length))
            contentLength = length;
    }

    void Record(DownloadHandler? result, Error? error)
    {
        if (hasResult)
            return;
        (hasResult, resultHandler, resultError) = (true, result, error);
        if (result is DownloadHandlerFile)
            result.Dispose();
    }

    void Forget()
    {
        exchange?.Dispose();
        exchange = null;
    }
}
