using Brix.Data;

namespace Brix;

/// <summary>The handle of a loaded bundle. Unloading it drops this load's reference; after that it yields nothing.</summary>
public interface IAssetOperator
{
    string Name { get; }
    int ReferenceCount { get; }
    T? LoadAsset<T>() where T : EngineObject;
    T? LoadAsset<T>(string assetName) where T : EngineObject;
    LoadRequest<T>? LoadAssetAsync<T>() where T : EngineObject;
    LoadRequest<T>? LoadAssetAsync<T>(string assetName) where T : EngineObject;
    IReadOnlyList<T>? LoadAllAssets<T>() where T : EngineObject;
    LoadRequest<T>? LoadAllAssetsAsync<T>() where T : EngineObject;
    IReadOnlyList<T>? LoadAssetWithSubAssets<T>(string assetName) where T : EngineObject;
    LoadRequest<T>? LoadAssetWithSubAssetsAsync<T>(string assetName) where T : EngineObject;
    void Unload();
    bool Contains(string assetName);
    IReadOnlyList<string>? GetAllAssetNames();
    string[]? GetAllDependencies();
}

/// <summary>An asset load to be yielded: over the engine's request, or holding its result already.</summary>
public sealed class LoadRequest<T> : IWaitable where T : EngineObject
{
    readonly AssetRequest<T>? request;
    readonly T? storedAsset;
    IReadOnlyList<T>? storedAssets;

    public LoadRequest(AssetRequest<T> request) => this.request = request;

    public LoadRequest(T? asset) => storedAsset = asset;

    public LoadRequest(IReadOnlyList<T> assets) => storedAssets = assets;

    public bool keepWaiting => request is { IsDone: false };

    public bool isDone => request?.IsDone ?? true;

    public T? asset => request != null ? request.Asset : storedAsset;

    public IReadOnlyList<T>? allAssets => storedAssets ??= request is { IsDone: true } ? request.All : null;

    /// <summary>The engine request's priority; 0 without one, where setting it changes nothing.</summary>
    public int priority
    {
        get => request?.Priority ?? 0;
        set
        {
            if (request != null)
                request.Priority = value;
        }
    }

    /// <summary>The engine request's scene activation; true without one, where setting it changes nothing.</summary>
    public bool allowSceneActivation
    {
        get => request?.AllowSceneActivation ?? true;
        set
        {
            if (request != null)
                request.AllowSceneActivation = value;
        }
    }

    public float progress => request?.Progress ?? 1;
}

public sealed class AssetBundleOperator(Item item, AssetBundleData data) : IAssetOperator
{
    const string Tag = "Brix/Asset/AssetBundleOperator";

    bool unloaded;

    public string Name => item.name;

    public int ReferenceCount => data.ReferenceCount;

    public T? LoadAsset<T>(string assetName) where T : EngineObject => Usable() is { } bundle ? bundle.Load<T>(assetName) : null;

    public T? LoadAsset<T>() where T : EngineObject =>
        Usable() is { } bundle && Only(bundle, "LoadAsset<T>() return null - multiple assets!") is { } name ? bundle.Load<T>(name) : null;

    public IReadOnlyList<T>? LoadAllAssets<T>() where T : EngineObject => Usable()?.LoadAll<T>();

    public IReadOnlyList<T>? LoadAssetWithSubAssets<T>(string assetName) where T : EngineObject => Usable()?.LoadWithParts<T>(assetName);

    public LoadRequest<T>? LoadAssetAsync<T>(string assetName) where T : EngineObject =>
        Usable() is { } bundle ? new(bundle.LoadAsync<T>(assetName)) : null;

    public LoadRequest<T>? LoadAssetAsync<T>() where T : EngineObject =>
        Usable() is { } bundle && Only(bundle, "LoadAssetAsync<T>() return null - multiple assets!") is { } name
            ? new(bundle.LoadAsync<T>(name))
            : null;

    public LoadRequest<T>? LoadAllAssetsAsync<T>() where T : EngineObject => Usable() is { } bundle ? new(bundle.LoadAllAsync<T>()) : null;

    public LoadRequest<T>? LoadAssetWithSubAssetsAsync<T>(string assetName) where T : EngineObject =>
        Usable() is { } bundle ? new(bundle.LoadWithPartsAsync<T>(assetName)) : null;

    public bool Contains(string assetName) => Usable()?.Contains(assetName) == true;

    public IReadOnlyList<string>? GetAllAssetNames() => Usable()?.Names;

    public string[]? GetAllDependencies() => unloaded ? Warn<string[]>() : item.AllDependentNames;

    public void Unload()
    {
        if (unloaded)
        {
            Warn<object>();
            return;
        }
        unloaded = true;
        BrixManager.UnloadAssetBundle(Name);
    }

    Bundle? Usable() => unloaded ? Warn<Bundle>() : data.AssetBundle;

    T? Warn<T>() where T : class
    {
        BrixManager.Logger.Warning(Tag, " Don't re-use IAssetOperator after unloaded! (AssetBundle name=" + Name + ")");
        return null;
    }

    static string? Only(Bundle bundle, string warning)
    {
        if (bundle.Names.Count == 1)
            return bundle.Names[0];
        BrixManager.Logger.Warning(Tag, warning);
        return null;
    }
}
