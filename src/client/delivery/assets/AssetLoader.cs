namespace Brix;

/// <summary>Listeners that are called in the order they were added.</summary>
public class BrixEvent<T1, T2>
{
    readonly List<Action<T1, T2>> listeners = [];

    public void AddListener(Action<T1, T2> listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T1 a, T2 b)
    {
        foreach (var listener in listeners.ToArray())
            listener(a, b);
    }
}

/// <summary>Raised when an <see cref="AssetLoader"/>'s bundle has loaded or failed.</summary>
public sealed class LoadAssetBundleCompleteEvent : BrixEvent<IAssetOperator?, LoadError?>;

/// <summary>Raised when one listed asset of an <see cref="AssetLoader"/> has loaded or failed.</summary>
public sealed class AssetCompleteEvent : BrixEvent<EngineObject?, AssetLoaderError?>;

/// <summary>An asset that an <see cref="AssetLoader"/> loads as soon as its bundle is there.</summary>
public sealed class RequestAssetData
{
    public string name = "";
    public AssetCompleteEvent? onCompleteEvent;
}

public enum LoadState { BeforeLoad = 0, Loading = 1, Loaded = 2, Fail = 3, Cancel = 4 }

/// <summary>What became of one requested asset.</summary>
public sealed class AssetData
{
    public LoadState state;
    public EngineObject? asset;
    public AssetLoaderError? error;

    public void Success(EngineObject found) => Set(LoadState.Loaded, found, null);

    /// <summary>An asset of another type than asked still counts as loaded.</summary>
    public void Fail(AssetLoaderError failure, EngineObject? found) => Set(found != null ? LoadState.Loaded : LoadState.Fail, found, failure);

    public void Set(LoadState newState, EngineObject? found, AssetLoaderError? failure) => (state, asset, error) = (newState, found, failure);
}

/// <summary>
/// Ties one bundle to an object: loads it through the delivery client, loads assets from it by name and keeps them, and lets the
/// bundle go when the object is destroyed. Its routines run on the client's load executor, so they outlive the object.
/// </summary>
public sealed class AssetLoader : Component
{
    public const string Tag = "Brix/AssetLoader";

    /// <summary>The name under which the bundle's only asset is asked for.</summary>
    public static readonly string ImplicitMainAssetName = "";

    public string _assetBundleName = "";
    public bool _autoLoad;
    public RequestAssetData[] _requestAssetData = [];
    public LoadAssetBundleCompleteEvent? _onCompleteLoadAssetBundle;

    readonly Dictionary<string, AssetData> _assetDictionary = [];
    readonly List<Waiting> _onLoadCompleteDelegates = [];
    LoadState _assetBundleLoadStatus;
    int _requestId = -1;
    IAssetOperator? _operator;
    bool _isDestroyed;
    bool listStarted;

    public string AssetBundleName => _assetBundleName;

    /// <summary>Names the bundle; only before it is loaded.</summary>
    public bool Setup(string assetBundleName)
    {
        if (_assetBundleLoadStatus != LoadState.BeforeLoad)
            return false;
        _assetBundleName = assetBundleName;
        return true;
    }

    /// <summary>Makes the listener the only one of the bundle's completion; none removes them all.</summary>
    public void SetCompleteLoadAssetBundle(Action<IAssetOperator?, LoadError?>? listener)
    {
        _onCompleteLoadAssetBundle?.RemoveAllListeners();
        if (listener == null)
            return;
        (_onCompleteLoadAssetBundle ??= new()).AddListener(listener);
    }

    public void LoadAsset<T>(Action<T?, AssetLoaderError?>? onComplete) where T : EngineObject => _LoadAsset(ImplicitMainAssetName, onComplete);

    public void LoadAsset<T>(string? assetName, Action<T?, AssetLoaderError?>? onComplete) where T : EngineObject
    {
        if (string.IsNullOrEmpty(assetName))
        {
            onComplete?.Invoke(null, new Error(AssetLoaderErrorCode.IncorrectName, "Asset name is empty!"));
            return;
        }
        _LoadAsset(assetName, onComplete);
    }

    public T? GetAsset<T>() where T : EngineObject =>
        _assetDictionary.Count == 1 ? _assetDictionary.Values.First().asset as T : GetAsset<T>(ImplicitMainAssetName);

    public T? GetAsset<T>(string assetName) where T : EngineObject => _assetDictionary.GetValueOrDefault(assetName)?.asset as T;

    public bool SetLoadingTopPriority() =>
        _assetBundleLoadStatus == LoadState.Loading && BrixManager.SetTopPriorityLoadingAssetBundle(_requestId);

    public bool CancelLoadingAssetBundle()
    {
        switch (_assetBundleLoadStatus)
        {
            case LoadState.BeforeLoad:
                _assetBundleLoadStatus = LoadState.Cancel;
                return true;
            case LoadState.Loading:
                bool cancelled = BrixManager.CancelLoadingAssetBundle(_requestId);
                _requestId = -1;
                _assetBundleLoadStatus = LoadState.Cancel;
                return cancelled;
            default:
                return false;
        }
    }

    public void Unload()
    {
        if (_operator == null)
            return;
        _operator.Unload();
        _operator = null;
        _assetBundleLoadStatus = LoadState.BeforeLoad;
        _assetDictionary.Clear();
    }

    protected override void OnFirstFrame()
    {
        if (!_autoLoad || string.IsNullOrEmpty(_assetBundleName))
            return;
        if (_requestAssetData.Length == 0)
            _LoadAsset<EngineObject>(ImplicitMainAssetName, null);
        else
            _LoadAsset<EngineObject>(null, null);
    }

    protected override void OnDestroyed()
    {
        _isDestroyed = true;
        if (!CancelLoadingAssetBundle())
            Unload();
        foreach (var waiting in _onLoadCompleteDelegates.ToArray())
        {
            try
            {
                waiting.Cancel(new Error(LoadErrorCode.Cancel, "Loading asset is canceled for destroy: AB={0}, asset={1}", _assetBundleName, waiting.Name));
            }
            catch (Exception e)
            {
                BrixManager.Logger.Warning(Tag, "Failed to DynamicInvoke from OnDestroy: e=" + e);
            }
        }
        _onLoadCompleteDelegates.Clear();
    }

    void _LoadAsset<T>(string? assetName, Action<T?, AssetLoaderError?>? onComplete) where T : EngineObject =>
        BrixManager.Loads.StartRoutine(_assetBundleLoadStatus == LoadState.Loaded
            ? _LoadAssetAsync(assetName, onComplete)
            : _LoadAssetBundle(assetName, onComplete));

    IEnumerator _LoadAssetBundle<T>(string? assetName, Action<T?, AssetLoaderError?>? onComplete) where T : EngineObject
    {
        while (!BrixManager.IsReady)
            yield return null;
        while (_assetBundleLoadStatus == LoadState.Loading)
            yield return null;
        if (_assetBundleLoadStatus == LoadState.Loaded)
            yield return _LoadAssetAsync(assetName, onComplete);
        else
            _StartLoadAssetBundle(assetName, onComplete);
    }

    void _StartLoadAssetBundle<T>(string? assetName, Action<T?, AssetLoaderError?>? onComplete) where T : EngineObject
    {
        if (_assetBundleLoadStatus == LoadState.Cancel)
        {
            onComplete?.Invoke(null, new Error(LoadErrorCode.Cancel, "Cancel before loading:{0}", _assetBundleName));
            return;
        }
        _assetBundleLoadStatus = LoadState.Loading;
        var waiting = Wait(assetName, onComplete);
        _requestId = BrixManager.LoadAssetBundle(_assetBundleName, (bundle, error) =>
        {
            // Destruction cancels the load, whose answer comes at once: the caller is left in the list to hear of the destruction.
            if (_isDestroyed)
                return;
            _onLoadCompleteDelegates.Remove(waiting);
            OnBundleComplete(bundle, error, assetName, onComplete);
        });
    }

    void OnBundleComplete<T>(IAssetOperator? bundle, LoadError? error, string? assetName, Action<T?, AssetLoaderError?>? onComplete)
        where T : EngineObject
    {
        if (_isDestroyed)
            return;
        if (error != null || bundle == null)
        {
            _assetBundleLoadStatus = LoadState.Fail;
            onComplete?.Invoke(null, (AssetLoaderError?)error);
        }
        else
        {
            _assetBundleLoadStatus = LoadState.Loaded;
            _operator = bundle;
            BrixManager.Loads.StartRoutine(LoadWithList(assetName, onComplete));
        }
        _onCompleteLoadAssetBundle?.Invoke(bundle, error);
    }

    IEnumerator LoadWithList<T>(string? assetName, Action<T?, AssetLoaderError?>? onComplete) where T : EngineObject
    {
        if (assetName != null)
            yield return _LoadAssetAsync(assetName, onComplete);
        if (listStarted)
            yield break;
        listStarted = true;
        foreach (var entry in _requestAssetData)
            yield return _LoadAssetAsync<EngineObject>(entry.name, (asset, error) => entry.onCompleteEvent?.Invoke(asset, error));
    }

    IEnumerator _LoadAssetAsync<T>(string? assetName, Action<T?, AssetLoaderError?>? onComplete) where T : EngineObject
    {
        if (assetName == null)
            yield break;
        if (_assetDictionary.TryGetValue(assetName, out var known))
        {
            var waiting = Wait(assetName, onComplete);
            while (known.state is LoadState.BeforeLoad or LoadState.Loading)
                yield return null;
            _onLoadCompleteDelegates.Remove(waiting);
            Answer(assetName, known, onComplete);
            yield break;
        }
        LoadRequest<EngineObject>? request;
        if (assetName == ImplicitMainAssetName)
        {
            request = _operator?.LoadAssetAsync<EngineObject>();
        }
        else
        {
            var fileName = FileNameOf(assetName);
            if (string.IsNullOrEmpty(fileName))
            {
                onComplete?.Invoke(null, new Error(AssetLoaderErrorCode.IncorrectName, "{0} - name: {1}", assetName, fileName));
                yield break;
            }
            request = _operator?.LoadAssetAsync<EngineObject>(fileName);
        }
        if (request == null)
        {
            onComplete?.Invoke(null, new Error(AssetLoaderErrorCode.IncorrectName, "{0} - LoadAssetAsync return null! request name:{1}",
                _assetBundleName, assetName));
            yield break;
        }
        var data = _assetDictionary[assetName] = new AssetData { state = LoadState.Loading };
        if (!request.isDone)
        {
            var waiting = Wait(assetName, onComplete);
            yield return request;
            _onLoadCompleteDelegates.Remove(waiting);
        }
        if (!_isDestroyed)
            Finish(assetName, data, request, onComplete);
    }

    void Finish<T>(string assetName, AssetData data, LoadRequest<EngineObject> request, Action<T?, AssetLoaderError?>? onComplete)
        where T : EngineObject
    {
        var asset = request.asset;
        if (asset is T typed)
        {
            data.Success(typed);
            onComplete?.Invoke(typed, null);
            return;
        }
        var error = asset != null
            ? TypeDiffered<T>(assetName, asset)
            : new Error(AssetLoaderErrorCode.IncorrectName, "{0} - request asset name: {1}", _assetBundleName, assetName);
        data.Fail(error, asset);
        onComplete?.Invoke(null, error);
    }

    static void Answer<T>(string assetName, AssetData data, Action<T?, AssetLoaderError?>? onComplete) where T : EngineObject
    {
        if (data.state == LoadState.Loaded && data.asset is T typed)
            onComplete?.Invoke(typed, null);
        else if (data.state == LoadState.Loaded && data.asset != null)
            onComplete?.Invoke(null, TypeDiffered<T>(assetName, data.asset));
        else
            onComplete?.Invoke(null, data.error);
    }

    static Error TypeDiffered<T>(string assetName, EngineObject asset) => new(AssetLoaderErrorCode.TypeDiffered,
        "{0} is type differed - Actual Type[{1}] (Parameter Type[{2}])",
        assetName == ImplicitMainAssetName ? "mainAsset" : assetName, asset.GetType().Name, typeof(T).Name);

    static string? FileNameOf(string assetName)
    {
        if (assetName.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            BrixManager.Logger.Error(Tag, "Incorrect name[" + assetName + "] : " + new ArgumentException("Illegal characters in path.", nameof(assetName)).Message);
            return null;
        }
        return assetName[(assetName.LastIndexOf('/') + 1)..];
    }

    Waiting Wait<T>(string? assetName, Action<T?, AssetLoaderError?>? onComplete)
    {
        var waiting = new Waiting(assetName ?? "", error => onComplete?.Invoke(default, error));
        _onLoadCompleteDelegates.Add(waiting);
        return waiting;
    }

    /// <summary>A caller that waits for an answer, which it is given as a cancellation if the loader dies first.</summary>
    sealed class Waiting(string name, Action<AssetLoaderError> cancel)
    {
        public string Name => name;

        public Action<AssetLoaderError> Cancel => cancel;
    }
}
