using Halden;

/// <summary>
/// The run-long pool of effects. Each template is registered under an effect id; a play hands out an idle, initialised instance of
/// it, and once a frame the instances that have finished go back to the idle queue. Nothing is ever created per showing once warm.
/// </summary>
public sealed class CachingEffector : ComponentExtendSingleton<CachingEffector>
{
    public const int CACHING_COST_MAX = 128;
    public const int CACHING_COST_CLEAN = 36;

    SceneObject? _cachingPoolContaner;
    readonly Dictionary<string, CachingEffectHolder> _holdersMap = new(StringComparer.Ordinal);
    readonly List<CachingEffectHolder> _workingHolderList = [];

    /// <summary>The parent of the idle instances: far off and shrunk to nothing, so that they neither show nor cull.</summary>
    public Placement CachingPoolContainer
    {
        get
        {
            _SetupCachingPool();
            return _cachingPoolContaner!.Placement;
        }
    }

    public ISet<string> EffectIds => new HashSet<string>(_holdersMap.Keys, StringComparer.Ordinal);

    protected override void OnAwake()
    {
        _SetupCachingPool();
        if (!EffectSwingGroupId.HasInstance)
            Owner.Add<EffectSwingGroupId>();
        Life.KeepAcrossScenes(Owner);
    }

    void _SetupCachingPool()
    {
        if (!IsAlive || _cachingPoolContaner != null)
            return;
        _cachingPoolContaner = new SceneObject("CachingPool", Placement);
        _cachingPoolContaner.Placement.SetLocal(new Vector3(2000, 0, 0), Quaternion.Identity, Vector3.Zero);
    }

    /// <summary>Registers the template under the id and makes sure that this many idle instances exist or are on their way.</summary>
    public bool Prepare(string effectId, Template? template, int prepareCount, CachingEffect.PreInitializeArgs? preInitialize, CachingEffect.PostInitializeArgs? postInitialize)
    {
        if (template == null)
            return false;
        var holder = Lookup(effectId, template);
        if (holder == null)
        {
            holder = new CachingEffectHolder(this, effectId, template);
            _holdersMap[effectId] = holder;
        }
        if (preInitialize != null)
            holder.EffectPreInitializeArgs = preInitialize;
        if (postInitialize != null)
            holder.EffectPostInitializeArgs = postInitialize;
        holder.Prepare(prepareCount);
        return true;
    }

    public bool Prepare(string effectId, Template? template, int prepareCount)
    {
        var current = Lookup(effectId);
        return Prepare(effectId, template, prepareCount, current?.EffectPreInitializeArgs, current?.EffectPostInitializeArgs);
    }

    public bool Prepare(Template? template, int prepareCount, CachingEffect.PreInitializeArgs? preInitialize, CachingEffect.PostInitializeArgs? postInitialize) =>
        template != null && Prepare(template.Name, template, prepareCount, preInitialize, postInitialize);

    public CachingEffect? Play(string effectId) => Play(effectId, null);

    /// <summary>Plays an idle instance of a prepared id; none for an id that was never prepared.</summary>
    public CachingEffect? Play(string effectId, CachingEffect.PlayArgs? args)
    {
        if (!IsAlive)
            return null;
        if (Lookup(effectId) is not { } holder)
        {
            EngineLog.Missing(MissingKind.Effect, effectId, $"The effect \"{effectId}\" is played but was never prepared.");
            return null;
        }
        var effect = holder.Play(args);
        if (!_workingHolderList.Contains(holder))
            _workingHolderList.Add(holder);
        return effect;
    }

    public CachingEffect? Play(Template? template, CachingEffect.PlayArgs? args)
    {
        if (template == null)
            return null;
        Prepare(template.Name, template, 0);
        return Play(template.Name, args);
    }

    public void Stop(string effectId)
    {
        if (Lookup(effectId) is not { } holder)
            return;
        holder.StopAll();
        _workingHolderList.Remove(holder);
    }

    public void StopAll()
    {
        while (_workingHolderList.Count > 0)
        {
            var holder = _workingHolderList[0];
            holder.StopAll();
            _workingHolderList.RemoveAt(0);
        }
    }

    public void Release(Template? template)
    {
        if (template != null)
            Release(template.Name);
    }

    /// <summary>Forgets the id and destroys its instances, also those that play.</summary>
    public void Release(string? effectId)
    {
        if (effectId is null || Lookup(effectId) is not { } holder)
            return;
        _workingHolderList.Remove(holder);
        _holdersMap.Remove(effectId);
        holder.Dispose();
    }

    public void ReleaseAll()
    {
        foreach (var holder in _holdersMap.Values)
            holder.Dispose();
        _holdersMap.Clear();
        _workingHolderList.Clear();
    }

    /// <summary>Takes back what has finished; it runs after every frame's updates as well.</summary>
    public void RefreshPlayingList()
    {
        for (int i = _workingHolderList.Count - 1; i >= 0; i--)
        {
            var holder = _workingHolderList[i];
            holder.UpdateWorkingList();
            if (!holder.HasWorkingEntity)
                _workingHolderList.RemoveAt(i);
        }
    }

    public List<CachingEffect> FindPlayingEffects()
    {
        RefreshPlayingList();
        var found = new List<CachingEffect>();
        foreach (var holder in _workingHolderList)
            found.AddRange(holder.PlayingEffects.Where(effect => effect != null));
        return found;
    }

    public CachingEffect.PreInitializeArgs? GetPreInitializeArgs(string effectId) => Lookup(effectId)?.EffectPreInitializeArgs;

    public CachingEffect.PostInitializeArgs? GetPostInitializeArgs(string effectId) => Lookup(effectId)?.EffectPostInitializeArgs;

    /// <summary>The holder of an id, for inspection.</summary>
    internal CachingEffectHolder? HolderOf(string effectId) => Lookup(effectId);

    public static void ForeachIfExists<T>(IEnumerable<T?>? sequence, Action<T>? action) where T : class
    {
        if (sequence is null || action is null)
            return;
        foreach (var item in sequence)
        {
            if (item != null)
                action(item);
        }
    }

    public static void ForIfExists<T>(IReadOnlyList<T?>? list, Action<int, T>? action) where T : class
    {
        if (list is null || action is null)
            return;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is { } item)
                action(i, item);
        }
    }

    protected override void OnAfterFrame() => RefreshPlayingList();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ReleaseAll();
    }

    CachingEffectHolder? Lookup(string effectId)
    {
        if (!_holdersMap.TryGetValue(effectId, out var holder))
            return null;
        if (holder is null)
        {
            _holdersMap.Remove(effectId);
            return null;
        }
        if (holder.Prefab == null)
        {
            // The template was destroyed behind the pool's back: the id goes with it.
            _holdersMap.Remove(effectId);
            _workingHolderList.Remove(holder);
            holder.Dispose();
            return null;
        }
        return holder;
    }

    CachingEffectHolder? Lookup(string effectId, Template template)
    {
        var holder = Lookup(effectId);
        if (holder == null || ReferenceEquals(holder.Prefab, template))
            return holder;
        _holdersMap.Remove(effectId);
        _workingHolderList.Remove(holder);
        holder.Dispose();
        return null;
    }
}
