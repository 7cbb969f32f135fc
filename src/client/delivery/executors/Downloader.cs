namespace Brix;

/// <summary>Runs the client's HTTP transfers: into memory, or into a file with an MD5 check.</summary>
public sealed class Downloader : BaseExecutor
{
    public override string Tag => "Brix/Downloader";

    public override int DefaultParallel => 2;

    public override void AbortAll() => PandemicPanic(new Error(DownloadErrorCode.Cancel, "Download was cancelled with AbortAll"));

    /// <summary>A download into memory; a body, even an empty one, makes it a POST.</summary>
    public IDownloadRequest Request(string url, IReadOnlyDictionary<string, string>? headers, byte[]? body,
        Action<byte[]?, Error?>? onComplete, Action<ulong, ulong>? onProgress = null)
    {
        ulong counted = 0;
        var request = Dispatcher.CreateRequest(url, headers, Dispatcher.MemoryHandlerFactory, body,
            (handler, error) => onComplete?.Invoke(error == null ? handler?.Bytes ?? [] : null, error),
            (received, total) =>
            {
                Statistics.Network.DownloadedBytes += received - counted;
                counted = received;
                onProgress?.Invoke(received, total);
            });
        Request(request);
        return request;
    }

    /// <summary>An in-memory GET.</summary>
    public IDownloadRequest Request(string url, IReadOnlyDictionary<string, string>? headers, Action<byte[]?, Error?>? onComplete,
        Action<ulong, ulong>? onProgress = null) => Request(url, headers, null, onComplete, onProgress);

    /// <summary>An in-memory GET without headers.</summary>
    public IDownloadRequest Request(string url, Action<byte[]?, Error?>? onComplete, Action<ulong, ulong>? onProgress = null) =>
        Request(url, null, null, onComplete, onProgress);

    /// <summary>A download into a file, checked against the digest when one is given. The headers are not sent.</summary>
    public IDownloadRequest RequestAndSave(string url, IReadOnlyDictionary<string, string>? headers, string path, string md5,
        Action<Error?>? onComplete, Action<ulong, ulong>? onProgress = null) => RequestAndSave(url, path, md5, onComplete, onProgress);

    /// <summary>A download into a file without a digest to check.</summary>
    public IDownloadRequest RequestAndSave(string url, string path, Action<Error?>? onComplete, Action<ulong, ulong>? onProgress = null) =>
        RequestAndSave(url, path, "", onComplete, onProgress);

    /// <summary>A download into a file, checked against the MD5 hex text unless that is empty. No headers are sent.</summary>
    public IDownloadRequest RequestAndSave(string url, string path, string md5, Action<Error?>? onComplete, Action<ulong, ulong>? onProgress = null)
    {
        ulong counted = 0;
        var request = Dispatcher.CreateDownloadRequest(url, path, md5,
            (_, error) => onComplete?.Invoke(error),
            (received, total) =>
            {
                Statistics.Network.DownloadedBytes += received - counted;
                Statistics.Network.DownloadedContentBytes += received - counted;
                counted = received;
                onProgress?.Invoke(received, total);
            },
            result => Judge(url, path, md5, result));
        Request(request);
        return request;
    }

    /// <summary>Builds the request at once and queues it once the cache answers.</summary>
    public IDownloadRequest RequestAfterCachingIsReady<T>(string url, IReadOnlyDictionary<string, string>? headers, Func<T> handlerFactory,
        Action<T?, Error?>? onComplete, Action<ulong, ulong>? onProgress, Func<T, Error?>? verify = null) where T : DownloadHandler
    {
        var request = new EngineDownloadRequest<T>(url, headers, handlerFactory, null, onComplete, onProgress, verify);
        StartRoutine(QueueWhenReady(request));
        return request;
    }

    IEnumerator QueueWhenReady(IRequest request)
    {
        while (BrixManager.Caching?.IsReady != true)
            yield return null;
        Request(request);
    }

    // A full disk fails every download of the executor: the request raises it as its panic.
    static Error? Judge(string url, string path, string md5, IDownloadResult file)
    {
        if (file.IsError)
        {
            Util.FileUtil.FileDelete(path);
            return new Error(DownloadErrorCode.FromWriteFailure(file.ErrorMessage), "Failed to write file: path='{0}', message='{1}",
                path, file.ErrorMessage);
        }
        if (file.IsHashDiffered)
        {
            Util.FileUtil.FileDelete(path);
            return new Error(DownloadErrorCode.Md5Checksum, "MD5 is differed: url='{0}' expected_MD5={1} real_md5={2}", url, md5, file.RealHash);
        }
        return null;
    }
}

/// <summary>Counters of the whole run.</summary>
public static class Statistics
{
    public static class Network
    {
        /// <summary>Every byte received by the client's transfers.</summary>
        public static ulong DownloadedBytes { get; set; }

        /// <summary>The bytes of downloads into files.</summary>
        public static ulong DownloadedContentBytes { get; set; }
    }
}
