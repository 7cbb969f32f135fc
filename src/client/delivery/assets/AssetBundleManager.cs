using Brix.Data;
using Brix.Util;

namespace Brix;

/// <summary>
/// Counts references to bundles across loads, runs one load request per bundle however many loads wait for it, and unloads a
/// bundle, one a frame, once nothing refers to it.
/// </summary>
public sealed class AssetBundleManager : Component
{
    public const string Tag = "Brix/Asset/AssetBundleManager";
    const int LastRequestId = int.MaxValue - 1;

    readonly Dictionary<string, AssetBundleData> assetList = [];
    readonly Dictionary<int, RequestRollBack> requestRollBack = new(100);
    readonly List<AssetBundleData> assetBundleDeleteQueue = new(100);
    int loadRequestID;
    bool isShuttingDown;

    /// <summary>Whether unloading destroys what was loaded from a bundle.</summary>
    public bool DefaultUnloadAll { get; set; } = true;

    // Bundles are kept under their catalogue names, which are lower case, like the names that the catalogue is asked for.
    public bool IsLoaded(string name) => assetList.TryGetValue(BrixUtil.FastToLower(name), out var data) && data.AssetBundle != null;

    public int LoadAssetBundle(Item item, Action<IAssetOperator?, LoadError?>? onComplete, OnDownloadProgress? onProgress)
    {
        if (isShuttingDown)
            return -1;
        int id = loadRequestID = loadRequestID == LastRequestId ? 0 : loadRequestID + 1;
        StartRoutine(Load(id, item, onComplete, onProgress));
        return id;
    }

    public bool CancelLoadingAssetBundle(int id)
    {
        if (isShuttingDown || !requestRollBack.Remove(id, out var load) || load.isCanceled)
            return false;
        load.Cancel();
        return true;
    }

    public bool SetRequestTopPriority(int id)
    {
        if (isShuttingDown || !requestRollBack.TryGetValue(id, out var load))
            return false;
        foreach (var request in load.Requests)
        {
            BrixManager.Loads.SetTopPriority(request);
            BrixManager.Downloader.SetTopPriority(request.Data.AssetBundleName);
        }
        return true;
    }

    /// <summary>Drops one reference to the bundle's family; false when the bundle is not known.</summary>
    public bool UnloadAssetBundle(string name)
    {
        if (!assetList.TryGetValue(BrixUtil.FastToLower(name), out var data))
        {
            BrixManager.Logger.Warning(Tag, "Tried to unload not loaded AssetBundle: " + name);
            return false;
        }
        return UnloadAssetBundle(data.RawData);
    }

    public bool UnloadAssetBundle(Item item)
    {
        if (isShuttingDown)
            return false;
        Release(item);
        return true;
    }

    protected override void OnFirstFrame() => isShuttingDown = false;

    protected override void OnAppQuit() => isShuttingDown = true;

    protected override void OnFrame() => UnloadNext();

    protected override void OnDestroyed()
    {
        if (isShuttingDown)
            return;
        StopAllRoutines();
        foreach (var data in assetList.Values)
            data.UnloadAssetBundle(DefaultUnloadAll);
    }

    IEnumerator Load(int id, Item item, Action<IAssetOperator?, LoadError?>? onComplete, OnDownloadProgress? onProgress)
    {
        while (!BrixManager.IsReady)
            yield return null;
        var family = new List<AssetBundleData>();
        bool allLoaded = true;
        foreach (var member in item.GetFamily())
        {
            if (!assetList.TryGetValue(member.name, out var data))
                assetList[member.name] = data = new AssetBundleData(member);
            data.AddReference();
            family.Add(data);
            allLoaded &= data.AssetBundle != null;
        }
        if (allLoaded)
        {
            onComplete?.Invoke(new AssetBundleOperator(item, family[0]), null);
            yield break;
        }
        var requests = new List<AssetBundleLoadRequest>();
        foreach (var data in family)
        {
            if (data.request is null or { status: LoadStaus.Error or LoadStaus.Cancel })
            {
                data.request = new AssetBundleLoadRequest(data, onProgress);
                BrixManager.Loads.Request(data.request);
            }
            requests.Add(data.request);
        }
        var load = new RequestRollBack(item, family[0], requests, onComplete, () => Release(item));
        requestRollBack[id] = load;
        yield return load.RollBack();
        requestRollBack.Remove(id);
    }

    void Release(Item item)
    {
        foreach (var member in item.GetFamily())
        {
            if (assetList.TryGetValue(member.name, out var data))
                Release(data);
        }
    }

    void Release(AssetBundleData data)
    {
        if (data.RemoveReference() == 0 && !data.IsUnloadRequested)
        {
            data.IsUnloadRequested = true;
            assetBundleDeleteQueue.Add(data);
        }
    }

    void UnloadNext()
    {
        if (assetBundleDeleteQueue.Count == 0)
            return;
        var data = assetBundleDeleteQueue[0];
        assetBundleDeleteQueue.RemoveAt(0);
        if (data.ReferenceCount >= 1)
        {
            data.IsUnloadRequested = false;
            return;
        }
        if (!data.IsRequestCompleted)
        {
            assetBundleDeleteQueue.Add(data);
            return;
        }
        data.UnloadAssetBundle(DefaultUnloadAll);
        assetList.Remove(data.AssetBundleName);
    }
}

/// <summary>One bundle as the manager counts it.</summary>
public sealed class AssetBundleData(Item item)
{
    public Item RawData => item;

    public string AssetBundleName => item.name;

    public int ReferenceCount { get; private set; }

    public bool IsUnloadRequested { get; set; }

    public Bundle? AssetBundle { get; set; }

    public AssetBundleLoadRequest? request { get; set; }

    /// <summary>Whether its request has ended, well or badly.</summary>
    public bool IsRequestCompleted => request is { status: LoadStaus.Complete or LoadStaus.Error };

    public void AddReference() => ReferenceCount++;

    public int RemoveReference() => --ReferenceCount;

    /// <summary>Unlocks the cached file and unloads the bundle; the reference stays until the manager drops the entry.</summary>
    public void UnloadAssetBundle(bool unloadAll)
    {
        if (AssetBundle == null)
            return;
        BrixManager.CacheInternal?.UnlockAssetBundle(item);
        AssetBundle.Unload(unloadAll);
    }
}

/// <summary>One load that waits for the requests of its bundle's family, and reports once.</summary>
sealed class RequestRollBack(Item item, AssetBundleData data, List<AssetBundleLoadRequest> requests,
    Action<IAssetOperator?, LoadError?>? onComplete, Action unload)
{
    Action<IAssetOperator?, LoadError?>? completion = onComplete;

    public bool isCanceled { get; private set; }

    public IReadOnlyList<AssetBundleLoadRequest> Requests => requests;

    public void Cancel()
    {
        isCanceled = true;
        unload();
        Complete(null, new Error(LoadErrorCode.Cancel, "Cancel loading: {0}", item.name));
    }

    public IEnumerator RollBack()
    {
        var pending = new List<AssetBundleLoadRequest>(requests);
        while (true)
        {
            if (pending.Count == 0)
            {
                Complete(new AssetBundleOperator(item, data), null);
                yield break;
            }
            if (isCanceled)
                yield break;
            LoadError? error = null;
            for (int i = pending.Count - 1; i >= 0; i--)
            {
                var request = pending[i];
                switch (request.status)
                {
                    case LoadStaus.Complete:
                        pending.RemoveAt(i);
                        break;
                    case LoadStaus.Error:
                        error = request.errorInfo ?? new Error(LoadErrorCode.UnknownReason, "Load failed: {0}", request.Data.AssetBundleName);
                        break;
                    case LoadStaus.Cancel:
                        error = new Error(LoadErrorCode.UnknownReason, "Dependency data is cancel: {0} - {1}", item.name, request.Data.AssetBundleName);
                        break;
                }
            }
            if (error != null)
            {
                unload();
                Complete(null, error);
                yield break;
            }
            yield return null;
        }
    }

    void Complete(IAssetOperator? bundle, LoadError? error)
    {
        var call = completion;
        completion = null;
        call?.Invoke(bundle, error);
    }
}
