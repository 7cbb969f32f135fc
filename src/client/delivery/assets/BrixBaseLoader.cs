/*
 * Brings catalogue files onto the disk and opens bundles from there. PreDownload joins a running
 * download of the same name, or looks up the item, asks the cache for its state, books room and
 * starts the transfer the subclass supplies. The transfer's callback settles the booking, clears
 * the pool entry and then answers the listeners. The bundle loader puts a load on top: PreDownload
 * first, then a routine that opens the cached file and locks it in the cache. The extension
 * methods spread the same operations over a list of names and count the answers.
 */
using Brix.Caching;
using Brix.Data;

namespace Brix;

/// <summary>The disk cache's download step, shared by bundles and resources: one download per name, however many ask.</summary>
public abstract class BrixBaseLoader : ILoader
{
    /// <summary>
    /// An entry lives from just before Download is called until its callback runs, so a name found
    /// here is in flight. No lock guards the table: calls and download callbacks must not overlap
    /// on different threads.
    /// </summary>
    readonly Dictionary<string, CallbackEvents> pool = [];

    public abstract bool CanDownloadWithoutLoad { get; }

    protected abstract Item? GetItemByName(string name);

    /// <summary>
    /// The bucket is the cache's key and holds one data file. The file name tells which version
    /// that file is, so another name in the same bucket reads as CacheState.Old.
    /// </summary>
    protected abstract string GetStorageBucket(Item item);

    protected abstract string GetStorageFileName(Item item);

    /// <summary>
    /// Implementations must leave the file at path, from where DefiniteOccupied moves it, and must
    /// call onComplete in the end, with null for success. Without that call the pool entry and the
    /// booked room stay taken.
    /// </summary>
    protected abstract void Download(string name, string objectName, string path, string md5, Action<Error?> onComplete,
        Action<ulong, ulong> onProgress);

    protected static BrixCaching Cache => BrixManager.Cache!;

    public void PreDownload(string name, Action<DownloadError?>? onComplete, OnDownloadProgress? onProgress)
    {
        var wrapped = onComplete.SafeWrap();
        // A joiner skips the lookup, the cache check and the booking, which the first caller has
        // been through, and hears progress only from now on.
        if (pool.TryGetValue(name, out var joined))
        {
            joined.Add(wrapped, onProgress);
            return;
        }
        if (GetItemByName(name) is not { } item)
        {
            wrapped?.Invoke(DatabaseErrorCode.NameNotFound(name));
            return;
        }

        // The digest names the cached file, so only a true digest may become part of a path.
        if (item.md5.Length != 32 || !item.md5.All(char.IsAsciiHexDigitLower))
        {
            wrapped?.Invoke(new Error(LoadErrorCode.UnknownReason, "Invalid MD5 in catalogue: name='{0}'", name));
            return;
        }
        var bucket = GetStorageBucket(item);
        var fileName = GetStorageFileName(item);
        // None matches no case and goes on to the download. Old does the same once its file is
        // deleted; DeleteCache refuses when a loaded bundle locks the bucket or the file cannot be
        // removed.
        switch (Cache.IsCached(bucket, fileName, item.size))
        {
            case CacheState.Latest:
                wrapped?.Invoke(null);
                return;
            case CacheState.Old when !Cache.DeleteCache(bucket):
                wrapped?.Invoke(new Error(LoadErrorCode.UnknownReason, "Old file couldn't delete! FileName='{0}'", bucket));
                return;
        }
        // Room is booked before the transfer so that downloads running side by side count one
        // another. A booking that succeeds is settled once: kept as the file's share when
        // DefiniteOccupied returns null, given back by FreeOccupied otherwise.
        if (!Cache.BookOccupied(item.size))
        {
            wrapped?.Invoke(new Error(DownloadErrorCode.StorageFull, "No space to downlaod file: name='{0}'", item.name));
            return;
        }
        var events = pool[name] = new CallbackEvents();
        events.Add(wrapped, onProgress);
        Download(name, item.objectName, Cache.GetDownloadDestination(bucket), item.md5, error =>
        {
            if (error == null)
            {
                // A file that could not be moved into the cache is no download: its booking goes, and the listeners hear why.
                error = Cache.DefiniteOccupied(bucket, fileName, item.size);
                if (error != null)
                    Cache.FreeOccupied(item.size);
            }
            else
            {
                Cache.FreeOccupied(item.size);
            }
            // The entry goes before the listeners are told. A completion that asks for the same
            // name again then starts a fresh check, instead of joining a finished download and
            // adding to the list that Complete is walking.
            pool.Remove(name);
            events.Complete(error);
        }, (received, total) => events.Progress(name, received, total));
    }

    /// <summary>The listeners of one download in flight, in the order they asked.</summary>
    sealed class CallbackEvents
    {
        readonly List<Action<DownloadError?>> completions = [];
        readonly List<OnDownloadProgress> progresses = [];

        public void Add(Action<DownloadError?>? onComplete, OnDownloadProgress? onProgress)
        {
            if (onComplete != null)
                completions.Add(onComplete);
            if (onProgress != null)
                progresses.Add(onProgress);
        }

        public void Progress(string name, ulong received, ulong total)
        {
            // Progress listeners are stored as given, so each call goes through SafeInvoke here;
            // completions were wrapped by PreDownload before they were added.
            foreach (var progress in progresses)
                ActionExtensions.SafeInvoke(() => progress(name, received, total));
        }

        public void Complete(DownloadError? error)
        {
            foreach (var completion in completions)
                completion(error);
        }
    }
}

/// <summary>Bundles from the disk cache, downloaded first when the cache lacks their latest version.</summary>
public sealed class BrixAssetBundleLoader : BrixBaseLoader, ILoader<Bundle>
{
    public override bool CanDownloadWithoutLoad => true;

    protected override Item? GetItemByName(string name) => BrixManager.DataManager?.GetAssetBundleItemByName(name, allowDeleted: false);

    protected override string GetStorageBucket(Item item) => BrixCaching.GetAssetBundleBucket(item);

    protected override string GetStorageFileName(Item item) => BrixCaching.GetAssetBundleFileName(item);

    protected override void Download(string name, string objectName, string path, string md5, Action<Error?> onComplete,
        Action<ulong, ulong> onProgress) => BrixManager.Api!.DownloadAssetBundle(name, objectName, path, md5, onComplete, onProgress);

    /// <summary>
    /// Wrapped here and not in Load, which runs a second time when a spoilt file is fetched again.
    /// </summary>
    public void LoadFromCacheOrDownload(string name, Action<Bundle?, LoadError?>? onComplete, OnDownloadProgress? onProgress) =>
        Load(name, onComplete.SafeWrap(), onProgress, fetchedAgain: false);

    void Load(string name, Action<Bundle?, LoadError?>? onComplete, OnDownloadProgress? onProgress, bool fetchedAgain) =>
        PreDownload(name, error =>
        {
            if (error != null)
                onComplete?.Invoke(null, (LoadError)error);
            else
                BrixManager.Loads.StartRoutine(Open(name, onComplete, onProgress, fetchedAgain));
        }, onProgress);

    IEnumerator Open(string name, Action<Bundle?, LoadError?>? onComplete, OnDownloadProgress? onProgress, bool fetchedAgain)
    {
        // Looked up again because the routine runs after the download, when the catalogue may no
        // longer hold the name.
        if (GetItemByName(name) is not { } item)
        {
            onComplete?.Invoke(null, DatabaseErrorCode.NameNotFound(name));
            yield break;
        }
        var bucket = GetStorageBucket(item);
        var request = Bundle.OpenAsync(Cache.GetStorageFilePath(bucket, GetStorageFileName(item)));
        yield return request;
        if (request.Bundle is not { } bundle)
        {
            // A cached file of the right size that does not open was spoilt on the disk; kept, it would fail every load until the
            // cache is cleared. It goes, and is fetched once more.
            if (!fetchedAgain && Cache.DeleteCache(bucket))
            {
                BrixManager.Logger.Warning("Brix/Asset/BrixAssetBundleLoader", "The cached bundle {0} does not open and is fetched again", name);
                // The bucket has just been deleted, so PreDownload finds nothing cached and
                // downloads. With fetchedAgain set, another file that does not open ends in the
                // error below instead of a further round.
                Load(name, onComplete, onProgress, fetchedAgain: true);
                yield break;
            }
            onComplete?.Invoke(null, new Error(LoadErrorCode.UnknownReason, "Load failed! FileName='{0}'", bucket));
            yield break;
        }
        // The new date moves the bucket to the end of the eviction order; the lock then makes
        // DeleteCache refuse it until UnlockStorage is called.
        Cache.UpdateReferenceDate(bucket);
        Cache.LockStorage(bucket);
        bundle.Name = name;
        onComplete?.Invoke(bundle, null);
    }
}

/// <summary>List forms over any loader: one operation per name, and a last call once all have answered.</summary>
public static class BrixLoaderExtensions
{
    public static void PreDownload(this ILoader loader, IReadOnlyList<string> names, Action<string, DownloadError?>? onPartialComplete,
        Action? onComplete, OnDownloadProgress? onProgress)
    {
        // Shared by the callbacks of this call. A cached name answers inside the loop, a
        // downloaded one later: with three names, two of them cached, done is 2 when the loop ends
        // and the third answer calls onComplete. Failures count as answers, and a name listed
        // twice counts twice.
        int done = 0;
        foreach (var name in names)
        {
            loader.PreDownload(name, error =>
            {
                done++;
                onPartialComplete.SafeInvoke(name, error);
                if (done == names.Count)
                    onComplete.SafeInvoke();
            }, onProgress);
        }
    }

    public static void LoadFromCacheOrDownload<T>(this ILoader<T> loader, IReadOnlyList<string> names,
        Action<string, T?, LoadError?>? onPartialComplete, Action? onComplete, OnDownloadProgress? onProgress)
    {
        // Each name's own result is passed on before the count is compared, so onComplete follows
        // the last onPartialComplete.
        int done = 0;
        foreach (var name in names)
        {
            loader.LoadFromCacheOrDownload(name, (value, error) =>
            {
                done++;
                onPartialComplete.SafeInvoke(name, value, error);
                if (done == names.Count)
                    onComplete.SafeInvoke();
            }, onProgress);
        }
    }
}
