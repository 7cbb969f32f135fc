using Brix.Caching;
using Brix.Data;

namespace Brix;

/// <summary>Plain files of the catalogue, read from the disk cache as bytes, text, a picture or a sound.</summary>
public sealed class BrixResourceLoader : BrixBaseLoader, IResourceLoader
{
    public override bool CanDownloadWithoutLoad => true;

    protected override Item? GetItemByName(string name) => BrixManager.DataManager?.GetResourceItemByName(name, allowDeleted: false);

    protected override string GetStorageBucket(Item item) => BrixCaching.GetResourceBucket(item);

    protected override string GetStorageFileName(Item item) => BrixCaching.GetResourceFileName(item);

    protected override void Download(string name, string objectName, string path, string md5, Action<Error?> onComplete,
        Action<ulong, ulong> onProgress) => BrixManager.Api!.DownloadResource(name, objectName, path, md5, onComplete, onProgress);

    public void LoadFromCacheOrDownload(string name, Action<byte[]?, LoadError?>? onComplete, OnDownloadProgress? onProgress) =>
        LoadFromCacheOrDownload<byte[]>(name, onComplete, onProgress);

    public void LoadFromCacheOrDownload(string name, Action<string?, LoadError?>? onComplete, OnDownloadProgress? onProgress) =>
        LoadFromCacheOrDownload<string>(name, onComplete, onProgress);

    public void LoadFromCacheOrDownload(string name, Action<Texture?, LoadError?>? onComplete, OnDownloadProgress? onProgress) =>
        LoadFromCacheOrDownload<Texture>(name, onComplete, onProgress);

    public void LoadFromCacheOrDownload(string name, Action<SoundClip?, LoadError?>? onComplete, OnDownloadProgress? onProgress) =>
        LoadFromCacheOrDownload<SoundClip>(name, onComplete, onProgress);

    /// <summary>The one operation behind the forms of each kind.</summary>
    void LoadFromCacheOrDownload<T>(string name, Action<T?, LoadError?>? onComplete, OnDownloadProgress? onProgress) where T : class
    {
        var wrapped = onComplete.SafeWrap();
        if (GetItemByName(name) is not { } item)
        {
            wrapped?.Invoke(null, DatabaseErrorCode.NameNotFound(name));
            return;
        }
        BrixManager.Loads.Request(new ResourceLoadRequest<T>(this, item, wrapped, onProgress));
    }

    /// <summary>
    /// Reads the cached file and turns it into <typeparamref name="T"/>; none when it cannot be read or decoded, which is logged with
    /// its reason. A sound is not waited for: its clip comes at once and fills as the file is read.
    /// </summary>
    public static IEnumerator LoadLocalResource<T>(Item item, Action<T?> onLoaded) where T : class
    {
        var bucket = BrixCaching.GetResourceBucket(item);
        var path = Cache.GetStorageFilePath(bucket, BrixCaching.GetResourceFileName(item));
        Cache.UpdateReferenceDate(bucket);
        if (typeof(T) == typeof(SoundClip))
        {
            onLoaded(OpenSound(item.name, path) as T);
            yield break;
        }
        byte[]? bytes = null;
        bool done = false;
        Workers.Run(() =>
        {
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                bytes = null;
                TellUnread(item.name, e);
            }
        }, () => done = true);
        while (!done)
            yield return null;
        onLoaded(bytes == null ? null : Decode<T>(item.name, bytes));
    }

    // The load's error says only that the file could not be read; the log says why.
    static void TellUnread(string name, Exception e) =>
        EngineLog.Warning($"The resource \"{name}\" cannot be read: {e.Message.TrimEnd('.')}.");

    static T? Decode<T>(string name, byte[] bytes) where T : class
    {
        try
        {
            object? value = typeof(T) == typeof(byte[]) ? bytes
                : typeof(T) == typeof(string) ? System.Text.Encoding.UTF8.GetString(bytes)
                : typeof(T) == typeof(Texture) ? Texture.Decode(bytes)
                : null;
            if (value == null)
                EngineLog.Warning($"The resource \"{name}\" cannot be read: it is no {(typeof(T) == typeof(Texture) ? "picture" : typeof(T).Name)}.");
            return value as T;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or FormatException)
        {
            TellUnread(name, e);
            return null;
        }
    }

    /// <summary>The clip over the file, whose samples follow as they are read; none when the file cannot be opened or is no sound.</summary>
    static SoundClip? OpenSound(string name, string path)
    {
        try
        {
            return SoundClip.Stream(name, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // A file that is no sound says so by the sound's name.
            if (e is InvalidDataException)
                EngineLog.Warning(e.Message);
            else
                TellUnread(name, e);
            return null;
        }
    }
}

/// <summary>One resource load: the download while it waits, then the read.</summary>
public sealed class ResourceLoadRequest<T>(BrixResourceLoader loader, Item item, Action<T?, LoadError?>? onComplete, OnDownloadProgress? onProgress)
    : BaseRequest where T : class
{
    public const string Tag = "Brix/Asset/ResourceLoadRequest";

    bool canExecute;
    DownloadError? downloadError;

    public override string Name => item.name;

    public override bool CanExecute => canExecute;

    public override IEnumerator Prepare()
    {
        while (!BrixManager.IsReady)
            yield return null;
        if (BrixManager.Caching!.IsLatestResourceCached(item.name))
        {
            canExecute = true;
            yield break;
        }
        loader.PreDownload(item.name, error =>
        {
            downloadError = error;
            canExecute = true;
        }, onProgress);
    }

    public override IEnumerator Execute()
    {
        if (downloadError != null)
        {
            onComplete?.Invoke(null, (LoadError)downloadError);
            yield break;
        }
        T? value = null;
        yield return BrixResourceLoader.LoadLocalResource<T>(item, loaded => value = loaded);

        // An unreadable file is reported, never handed over as an empty value.
        if (value == null)
            onComplete?.Invoke(null, new Error(LoadErrorCode.UnknownReason, "Failed to read resource: {0}", item.name));
        else
            onComplete?.Invoke(value, null);
    }
}
