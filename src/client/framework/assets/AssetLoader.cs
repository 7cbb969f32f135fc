using Brix;

namespace Halden;

/// <summary>
/// Holds at most one asset bundle, loaded by name through the delivery client, and hands out its main asset or any asset in it. When
/// the bundle cannot be loaded, a main-asset load falls back to the built-in asset of that name. Another load, or destroying the
/// component, releases the bundle held; no callback of an earlier load runs after that.
/// </summary>
public partial class AssetLoader : Component
{
    public delegate void LoadCallbackNoAsset(bool isSuccess);

    public delegate void LoadCallback<T>(bool isSuccess, T? asset);

    LoadingObjectBase? _loadingObject;

    public string assetName => _loadingObject?.assetName ?? "";

    public IReadOnlyList<string> allAssetNames => _loadingObject?.allAssetNames ?? [];

    public bool IsLoading => _loadingObject is { isLoading: true };

    /// <summary>Loads a bundle; the callback says whether it arrived.</summary>
    public void Load(string? assetName, LoadCallbackNoAsset? callback)
    {
        if (!_Load(assetName))
            return;
        _loadingObject = new LoadingObject(assetName!, callback);
        _loadingObject.Load();
    }

    /// <summary>Loads a bundle and its main asset, the one of the bundle's name, or else the built-in asset of that name.</summary>
    public void LoadMainAsset<T>(string? assetName, LoadCallback<T>? callback) where T : EngineObject
    {
        if (!_Load(assetName))
            return;
        _loadingObject = new LoadingObjectWithAsset<T>(this, assetName!, callback);
        _loadingObject.Load();
    }

    /// <summary>Releases the bundle held; answers whether a new load of that name should start.</summary>
    public bool _Load(string? assetName)
    {
        _loadingObject?.Unload();
        _loadingObject = null;
        return !string.IsNullOrEmpty(assetName);
    }

    /// <summary>An asset of the held bundle; null while the bundle is not loaded.</summary>
    public T? LoadFromAssetBundle<T>(string contentName) where T : EngineObject
    {
        if (_loadingObject == null)
        {
            EngineLog.Error($"AssetBundle not loaded. {contentName}");
            return null;
        }
        return _loadingObject.LoadFromAssetBundle<T>(contentName);
    }

    public void LoadASyncFromAssetBundle<T>(string contentName, LoadCallback<T>? callback) where T : EngineObject
    {
        if (_loadingObject == null)
        {
            EngineLog.Error($"AssetBundle not loaded. {contentName}");
            callback?.Invoke(false, null);
            return;
        }
        _loadingObject.LoadASyncFromAssetBundle(this, contentName, callback);
    }

    /// <summary>Moves the bundle's request to the front of the delivery client's queue while it waits there.</summary>
    public void SetLoadingTopPriority() => _loadingObject?.SetTopPriority();

    protected override void OnDestroyed()
    {
        _loadingObject?.Unload();
        _loadingObject = null;
    }

    // Asset loads run on the delivery client's load executor, so that they outlive the loader; without one, on the loader.
    static Component Executor(Component fallback) => BrixManager.LoadExecutor as Component ?? fallback;
}
