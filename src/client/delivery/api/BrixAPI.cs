using System.Globalization;
using System.Text;

namespace Brix;

/// <summary>The delivery service's API: the catalogue, its revision, and where each object can be downloaded. Main thread only.</summary>
public sealed class BrixAPI
{
    public const string Tag = "Brix/API";
    const string EmptyData = "Brix server returned empty data";

    readonly StringBuilder urlBuilder = new(256);
    readonly int prefixLength;
    readonly int version;
    readonly Dictionary<string, string> headers = [];
    readonly Dictionary<string, ObjectsInfoRequest> pending = new(2);

    public BrixAPI(BrixSettings settings)
    {
        urlBuilder.Append(settings.url);
        if (!settings.url.EndsWith('/'))
            urlBuilder.Append('/');
        prefixLength = urlBuilder.Length;
        version = settings.version;
        headers["Accept"] = "application/x-protobuf,x-brix-app/" + settings.appId.ToString(CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(settings.clientSecretKey))
            headers["X-BRIX-KEY"] = settings.clientSecretKey;
    }

    /// <summary>The headers of every API call.</summary>
    public IReadOnlyDictionary<string, string> Headers => headers;

    /// <summary>The endpoint and the version, then each argument after "/" (or "&amp;" after a query); a query joins without one.</summary>
    public string CreateUrl(string endpoint, params object[] arguments)
    {
        urlBuilder.Length = prefixLength;
        urlBuilder.Append(endpoint).Append(CultureInfo.InvariantCulture, $"{version}");
        bool inQuery = false;
        foreach (var argument in arguments)
        {
            var text = Convert.ToString(argument, CultureInfo.InvariantCulture) ?? "";
            if (text.Length == 0 || text[0] != '?')
                urlBuilder.Append(inQuery ? '&' : '/');
            else
                inQuery = true;
            urlBuilder.Append(text);
        }
        return urlBuilder.ToString();
    }

    /// <summary>The catalogue's difference since a revision; all of it from 0.</summary>
    public void GetDatabaseDiff(int revision, Action<byte[]?, DownloadError?> onComplete) =>
        Send(CreateUrl("v1/list/", revision), null, (bytes, error) =>
        {
            if (error != null)
            {
                onComplete(null, error);
            }
            else if (bytes is null or [])
            {
                BrixManager.Logger.Error(Tag, EmptyData);
                onComplete(null, new Error(DownloadErrorCode.UnknownReason, EmptyData));
            }
            else
            {
                onComplete(bytes, null);
            }
        });

    public void GetLatestRevision(Action<int, Error?> onComplete) =>
        Send(CreateUrl("v1/revision/"), null, (bytes, error) =>
        {
            if (error != null)
                onComplete(0, error);
            else if (Proto.StaticSerializer.Deserialize<Proto.Database>(bytes) is { } database)
                onComplete(database.revision, null);
            else
                onComplete(0, new Error(DownloadErrorCode.UnknownReason, EmptyData));
        });

    /// <summary>The direct address of a bundle at the current revision.</summary>
    public string GetAssetBundleUrl(string objectName, bool redirect) => redirect
        ? CreateUrl("v1/ab/", BrixManager.DbRevision, objectName, "?redirect=on")
        : CreateUrl("v1/ab/", BrixManager.DbRevision, objectName);

    /// <summary>Fetches a bundle whole through the engine's bundle store, which answers without a transfer when it holds the bundle.</summary>
    public void DownloadAndLoadAssetBundle(string objectName, uint crc, Action<Bundle?, LoadError?> onComplete, Action<ulong, ulong>? onProgress)
    {
        var url = GetAssetBundleUrl(objectName, redirect: true);
        BrixManager.Downloader.RequestAfterCachingIsReady(url, headers, () => new AssetBundleDownloadHandler(url, BrixManager.CachingVersion, crc),
            (handler, error) => onComplete(error == null ? handler?.AssetBundle : null, error), onProgress, handler =>
            {
                if (handler.AssetBundle == null)
                    return new Error(LoadErrorCode.UnknownReason, "Load failed! url='{0}' error='{1}'", url, handler.Error);
                handler.Keep();
                return null;
            });
    }

    public void DownloadAssetBundle(string name, string objectName, string path, string md5, Action<Error?> onComplete,
        Action<ulong, ulong>? onProgress) => DownloadObject("v1/ab/", name, objectName, path, md5, onComplete, onProgress);

    public void DownloadResource(string name, string objectName, string path, string md5, Action<Error?> onComplete,
        Action<ulong, ulong>? onProgress) => DownloadObject("v1/r/", name, objectName, path, md5, onComplete, onProgress);

    void DownloadObject(string endpoint, string name, string objectName, string path, string md5, Action<Error?> onComplete,
        Action<ulong, ulong>? onProgress)
    {
        var infoUrl = CreateUrl(endpoint, BrixManager.DbRevision);
        if (!pending.TryGetValue(infoUrl, out var batch))
        {
            pending[infoUrl] = batch = new ObjectsInfoRequest(infoUrl);
            if (pending.Count == 1)
                BrixManager.Downloader.StartRoutine(SendBatchesAtEndOfFrame());
        }
        batch.Add(objectName, (location, error) =>
        {
            if (error != null || location?.url is not { } address)
            {
                onComplete(error ?? new Error(DownloadErrorCode.UnknownReason, EmptyData));
                return;
            }
            var request = BrixManager.Downloader.RequestAndSave(address, path, md5, onComplete, onProgress);
            request.SetName(name);
        });
    }

    IEnumerator SendBatchesAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        ObjectsInfoRequest[] batches = [.. pending.Values];
        pending.Clear();
        foreach (var batch in batches)
            SendBatch(batch);
    }

    void SendBatch(ObjectsInfoRequest batch)
    {
        var body = Encoding.ASCII.GetBytes(string.Join(",", batch.Names));
        Send(batch.Url, body, (bytes, error) =>
        {
            if (error != null)
            {
                batch.FailAll(error);
                return;
            }
            if (Proto.StaticSerializer.Deserialize<Proto.UrlList>(bytes) is not { } list)
            {
                batch.FailAll(new Error(DownloadErrorCode.UnknownReason, EmptyData));
                return;
            }
            if (list.url.Count != batch.Names.Count)
            {
                batch.FailAll(new Error(DownloadErrorCode.UnknownReason, "Response list length of API was not as expected, expected={0}, actual={1}",
                    batch.Names.Count, list.url.Count));
                return;
            }
            for (int i = 0; i < list.url.Count; i++)
                batch.Callbacks[batch.Names[i]].SafeInvoke(list.url[i], null);
        });
    }

    void Send(string url, byte[]? body, Action<byte[]?, Error?> onComplete) =>
        BrixManager.Downloader.Request(url, headers, body, onComplete).SetName(Tag);

    /// <summary>The object names that one information address is asked for, collected over a frame.</summary>
    sealed class ObjectsInfoRequest(string url)
    {
        public string Url => url;

        public List<string> Names { get; } = new(100);

        public Dictionary<string, Action<Proto.Url?, Error?>> Callbacks { get; } = new(100);

        public void Add(string objectName, Action<Proto.Url?, Error?> callback)
        {
            Names.Add(objectName);
            Callbacks[objectName] = callback;
        }

        public void FailAll(Error error)
        {
            foreach (var name in Names)
                Callbacks[name].SafeInvoke(null, error);
        }
    }
}
