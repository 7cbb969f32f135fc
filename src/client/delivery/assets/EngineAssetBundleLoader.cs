using Brix.Data;

namespace Brix;

/// <summary>Bundles fetched whole into the engine's own bundle store; there is no client cache and nothing to prepare.</summary>
public sealed class EngineAssetBundleLoader : ILoader<Bundle>
{
    readonly Dictionary<string, CallbackEvents> pool = new(100);

    public bool CanDownloadWithoutLoad => false;

    public void LoadFromCacheOrDownload(string name, Action<Bundle?, LoadError?>? onComplete, OnDownloadProgress? onProgress)
    {
        var wrapped = onComplete.SafeWrap();
        if (pool.TryGetValue(name, out var joined))
        {
            joined.Add(wrapped, onProgress);
            return;
        }
        if (BrixManager.DataManager?.GetAssetBundleItemByName(name, allowDeleted: false) is not Item item)
        {
            wrapped?.Invoke(null, DatabaseErrorCode.NameNotFound(name));
            return;
        }
        var listeners = pool[name] = new CallbackEvents();
        listeners.Add(wrapped, onProgress);
        BrixManager.Api!.DownloadAndLoadAssetBundle(item.objectName, item.crc, (bundle, error) =>
        {
            pool.Remove(name);
            if (bundle != null)
                bundle.Name = name;
            foreach (var completion in listeners.Completions)
                completion(bundle, error);
        }, (received, total) =>
        {
            foreach (var progress in listeners.Progresses)
                ActionExtensions.SafeInvoke(() => progress(name, received, total));
        });
    }

    /// <summary>Loads the bundle so that the engine stores it, and lets it go again at once, keeping what was loaded from it.</summary>
    public void PreDownload(string name, Action<DownloadError?>? onComplete, OnDownloadProgress? onProgress) =>
        LoadFromCacheOrDownload(name, (bundle, error) =>
        {
            bundle?.Unload(false);
            onComplete.SafeInvoke(DownloadErrorCode.Contains(error?.Code) ? error : null);
        }, onProgress);

    /// <summary>Everyone who waits for one bundle in flight, in the order they asked.</summary>
    sealed class CallbackEvents
    {
        public List<Action<Bundle?, LoadError?>> Completions { get; } = [];

        public List<OnDownloadProgress> Progresses { get; } = [];

        public void Add(Action<Bundle?, LoadError?>? onComplete, OnDownloadProgress? onProgress)
        {
            if (onComplete != null)
                Completions.Add(onComplete);
            if (onProgress != null)
                Progresses.Add(onProgress);
        }
    }
}
