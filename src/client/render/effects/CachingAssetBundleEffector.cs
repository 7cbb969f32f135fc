/*
 * Joins bundle loading to the effect pool. The prepare and play overloads without a bundle name
 * use the id for it, and they all lead to the Prepare routine, which gives each id one AssetLoader
 * on this object. When the bundle arrives, OnLoaded takes the asset out, hands it to
 * CachingEffector and stores it only if the pool accepts it. Playing is preparing with a callback
 * that plays from the pool and reports the instance once it is initialised. Templates and
 * definitions have separate stores but share the loaders.
 */
using Halden;

/// <summary>
/// Fetches effect templates and definitions from bundles by id, prepares them in the pool and plays them once ready. Each callback
/// runs at most once, and not at all when the id's loader is unloaded or turned to another bundle meanwhile.
/// </summary>
public sealed class CachingAssetBundleEffector : ComponentExtendSingleton<CachingAssetBundleEffector>
{
    /// <summary>
    /// Keyed by effect or definition id, not by bundle name, so two ids from one bundle have a
    /// loader each.
    /// </summary>
    readonly Dictionary<string, AssetLoader> _loaders = new(StringComparer.Ordinal);
    readonly Dictionary<string, EffectDefine> _effectDefines = new(StringComparer.Ordinal);
    readonly Dictionary<string, Template> _effectPrefabs = new(StringComparer.Ordinal);
    /// <summary>
    /// Loaders between their Load call and its callback, kept so that UnloadAll can still destroy
    /// them.
    /// </summary>
    readonly HashSet<AssetLoader> _loadingLoader = [];

    protected override void OnAwake() => Life.KeepAcrossScenes(Owner);

    public void PrepareByEffectId(string effectId, Action<bool>? onPrepared) => PrepareByEffectId(effectId, effectId, onPrepared);

    public void PrepareByEffectId(string assetBundleName, string effectId, Action<bool>? onPrepared) =>
        StartRoutine(Prepare(assetBundleName, effectId, _effectPrefabs, PreparePrefab, onPrepared));

    public void PrepareByEffectDefineId(string effectDefineId, Action<bool>? onPrepared) =>
        PrepareByEffectDefineId(effectDefineId, effectDefineId, onPrepared);

    public void PrepareByEffectDefineId(string assetBundleName, string effectDefineId, Action<bool>? onPrepared) =>
        StartRoutine(Prepare(assetBundleName, effectDefineId, _effectDefines, PrepareDefine, onPrepared));

    public void PlayEffectByEffectId(string effectId, Placement? target, Action<CachingEffect?>? onPlay) =>
        PlayEffectByEffectId(effectId, effectId, target, onPlay);

    /// <summary>
    /// The arguments carry only the target, so the effect plays at its origin, unrotated and with a
    /// wanted scale of one.
    /// </summary>
    public void PlayEffectByEffectId(string assetBundleName, string effectId, Placement? target, Action<CachingEffect?>? onPlay) =>
        PlayEffectByEffectId(assetBundleName, effectId, new CachingEffect.PlayArgs(target), onPlay);

    public void PlayEffectByEffectId(string effectId, CachingEffect.PlayArgs? playArgs, Action<CachingEffect?>? onPlay) =>
        PlayEffectByEffectId(effectId, effectId, playArgs, onPlay);

    /// <summary>
    /// The pool is asked to play only from the callback, because it knows the id only after
    /// preparation; a failed preparation gives onPlay null.
    /// </summary>
    public void PlayEffectByEffectId(string assetBundleName, string effectId, CachingEffect.PlayArgs? playArgs, Action<CachingEffect?>? onPlay) =>
        PrepareByEffectId(assetBundleName, effectId, ready => PlayWhenPrepared(ready, effectId, playArgs, onPlay));

    public void PlayEffectByEffectDefineId(string effectDefineId, Placement? target, Action<CachingEffect?>? onPlay) =>
        PlayEffectByEffectDefineId(effectDefineId, effectDefineId, target, onPlay);

    /// <summary>Plays with the definition's placement under its node in the target, when the definition is there by now.</summary>
    public void PlayEffectByEffectDefineId(string assetBundleName, string effectDefineId, Placement? target, Action<CachingEffect?>? onPlay) =>
        PlayEffectByEffectDefineId(assetBundleName, effectDefineId, CachingEffectorHelper.CreatePlayArgsFrom(GetLoadedDefine(effectDefineId), target, true), onPlay);

    public void PlayEffectByEffectDefineId(string effectDefineId, CachingEffect.PlayArgs? playArgs, Action<CachingEffect?>? onPlay) =>
        PlayEffectByEffectDefineId(effectDefineId, effectDefineId, playArgs, onPlay);

    public void PlayEffectByEffectDefineId(string assetBundleName, string effectDefineId, CachingEffect.PlayArgs? playArgs, Action<CachingEffect?>? onPlay) =>
        PrepareByEffectDefineId(assetBundleName, effectDefineId, ready => PlayWhenPrepared(ready, effectDefineId, playArgs, onPlay));

    /// <summary>
    /// An entry that compares equal to null counts as not loaded, even though its key is still in
    /// the dictionary.
    /// </summary>
    public EffectDefine? GetLoadedDefine(string id) => _effectDefines.TryGetValue(id, out var define) && define != null ? define : null;

    public Template? GetLoadedPrefab(string id) => _effectPrefabs.TryGetValue(id, out var prefab) && prefab != null ? prefab : null;

    /// <summary>Releases the id's pooled instances, its loader and what it loaded; false when nothing was held.</summary>
    public bool Unload(string id)
    {
        // Without a pool instance it stops here, and the loader and stored assets of the id stay
        // as they are.
        if (!CachingEffector.HasInstance)
            return false;
        // Pooled instances go first, while the loader that brought their template still exists.
        CachingEffector.Instance.Release(id);
        if (_loaders.Remove(id, out var loader))
        {
            _loadingLoader.Remove(loader);
            Life.DestroyNow(loader);
        }
        // The result tells only of a stored asset: dropping an id whose bundle was still loading
        // destroys the loader and yet gives false.
        if (_effectDefines.Remove(id))
            return true;
        return _effectPrefabs.Remove(id);
    }

    public void UnloadAll()
    {
        // Unload removes entries from _loaders, so the loop runs over a copy of the keys; changing
        // the dictionary while enumerating its keys could throw.
        foreach (var id in _loaders.Keys.ToList())
            Unload(id);
        // Unload takes the loaders it destroys out of this set, so what is left are those it did
        // not reach, as when there is no pool instance.
        foreach (var loader in _loadingLoader)
            Life.DestroyNow(loader);
        _loadingLoader.Clear();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        UnloadAll();
    }

    void PlayWhenPrepared(bool ready, string id, CachingEffect.PlayArgs? playArgs, Action<CachingEffect?>? onPlay)
    {
        if (!ready)
        {
            onPlay?.Invoke(null);
            return;
        }
        // Play can give null; ReportWhenInitialized then skips its wait and passes the null on.
        var effect = CachingEffector.Instance.Play(id, playArgs);
        StartRoutine(ReportWhenInitialized(effect, onPlay));
    }

    static IEnumerator ReportWhenInitialized(CachingEffect? effect, Action<CachingEffect?>? onPlay)
    {
        // Checks once a frame. An effect that becomes null while waiting also ends the loop, so
        // the callback is not held up forever.
        while (effect != null && !effect.IsInitialized)
            yield return null;
        onPlay?.Invoke(effect);
    }

    /// <summary>
    /// Shared by templates and definitions: store says where the asset is kept, and prepare how it
    /// enters the pool. It runs as a routine because a request may have to wait for a load that
    /// another one started.
    /// </summary>
    IEnumerator Prepare<T>(string assetBundleName, string id, Dictionary<string, T> store, Func<string, T?, bool> prepare, Action<bool>? onPrepared)
        where T : EngineObject
    {
        if (string.IsNullOrEmpty(assetBundleName) || string.IsNullOrEmpty(id))
        {
            onPrepared?.Invoke(false);
            yield break;
        }
        // An asset already held is enough, whatever bundle name was passed; no loader is made or
        // turned.
        if (Holds(store, id))
        {
            onPrepared?.Invoke(true);
            yield break;
        }
        if (!_loaders.TryGetValue(id, out var loader) || loader == null)
            _loaders[id] = loader = Owner.Add<AssetLoader>();

        // True for a loader not yet on this bundle, including one that served the id from another.
        // The answer then comes from OnLoaded, so the routine ends without calling onPrepared
        // itself.
        if (loader.assetName != assetBundleName)
        {
            _loadingLoader.Add(loader);
            loader.Load(assetBundleName, isSuccess => OnLoaded(isSuccess, loader, id, store, prepare, onPrepared));
            yield break;
        }
        // An earlier request is already loading this bundle, so this one waits instead of calling
        // Load again. The extra frame gives that request's OnLoaded time to fill the store before
        // it is read below. A loader destroyed meanwhile also ends the wait, and the caller then
        // gets false unless the store holds the asset.
        if (loader.IsLoading)
        {
            while (loader != null && loader.IsLoading)
                yield return null;
            yield return null;
        }
        onPrepared?.Invoke(Holds(store, id));
    }

    void OnLoaded<T>(bool isSuccess, AssetLoader loader, string id, Dictionary<string, T> store, Func<string, T?, bool> prepare, Action<bool>? onPrepared)
        where T : EngineObject
    {
        _loadingLoader.Remove(loader);
        if (!isSuccess)
        {
            onPrepared?.Invoke(false);
            return;
        }
        // Another request may have stored the asset while this bundle loaded; preparing it again
        // would hand the pool the same id twice.
        if (Holds(store, id))
        {
            onPrepared?.Invoke(true);
            return;
        }
        // The asset is looked up by id, not by bundle name. It is stored only after prepare
        // succeeds, so whatever Holds reports has been accepted by the pool.
        var asset = loader.LoadFromAssetBundle<T>(id);
        if (asset != null && prepare(id, asset))
        {
            store[id] = asset;
            onPrepared?.Invoke(true);
            return;
        }
        onPrepared?.Invoke(false);
    }

    static bool Holds<T>(Dictionary<string, T> store, string id) where T : EngineObject => store.TryGetValue(id, out var held) && held != null;

    static bool PreparePrefab(string effectId, Template? template) => template != null && CachingEffector.Instance.Prepare(effectId, template, 1);

    /// <summary>
    /// The pool gets the definition's template under the definition's id, which is why
    /// PlayWhenPrepared can play by that id. The emitter settings from the definition go along, to
    /// be applied to the instances.
    /// </summary>
    static bool PrepareDefine(string defineId, EffectDefine? define)
    {
        if (define == null)
            return false;
        if (define.prefab == null)
        {
            // The definition was found, but what it shows was not: nothing would ever play under this id.
            EngineLog.Missing(MissingKind.Effect, defineId, $"The effect definition \"{defineId}\" names no template.");
            return false;
        }
        return CachingEffector.Instance.Prepare(defineId, define.prefab, 1,
            CachingEffectorHelper.CreateEffectPreInitializeArgsFrom(define), CachingEffectorHelper.CreateEffectPostInitializeArgsFrom(define));
    }
}
