/// <summary>The instances of one effect id: those idle in the pool, those handed out, and those that their users hold on to.</summary>
public class CachingEffectHolder : IDisposable
{
    /// <summary>
    /// An instance is in at most one of these three collections. Play moves it from the pool to the
    /// playing list, End on to the pool or the retained list, and GiveBack from the retained list
    /// to the pool.
    /// </summary>
    readonly List<CachingEffect> _playingList = [];
    readonly Queue<CachingEffect> _cachingPool = new();
    readonly List<CachingEffect> _retainedList = [];

    public CachingEffectHolder(CachingEffector effector, string effectId, Template prefab) =>
        (Effector, EffectID, Prefab) = (effector, effectId, prefab);

    public CachingEffector Effector { get; }

    public string EffectID { get; }

    public Template? Prefab { get; private set; }

    /// <summary>
    /// Kept up to date by UpdateHasWorkingEntity after each change to the lists; once false, the
    /// effector stops refreshing this holder.
    /// </summary>
    public bool HasWorkingEntity { get; private set; }

    public IReadOnlyList<CachingEffect> PlayingEffects => _playingList;

    /// <summary>How many instances are idle in the pool.</summary>
    public int IdleCount => _cachingPool.Count;

    public CachingEffect.PreInitializeArgs? EffectPreInitializeArgs { get; set; }

    public CachingEffect.PostInitializeArgs? EffectPostInitializeArgs { get; set; }

    /// <summary>
    /// Idle instances count too: two playing ones with 3 emitters each and an idle one with none
    /// make 3 + 3 + 1 = 7.
    /// </summary>
    public int CachingCost => _playingList.Concat(_cachingPool).Concat(_retainedList).Where(effect => effect != null).Sum(effect => effect.CachingCost);

    /// <summary>Makes sure that this many instances are idle or on their way, creating them one a frame, the first at once.</summary>
    public void Prepare(int count)
    {
        // Only idle instances count, not playing or retained ones. With 1 idle, a count of 3
        // creates 2, and a count of 0 creates none.
        int missing = count - _cachingPool.Count;
        if (missing > 0 && Effector != null)
            Effector.StartRoutine(CreateInstances(missing));
    }

    IEnumerator CreateInstances(int missing)
    {
        if (Prefab == null)
            yield break;
        var waiting = new Queue<CachingEffect>();
        for (int i = 0; i < missing; i++)
        {
            // Checked again after each frame's wait, because Dispose may have cleared Prefab
            // meanwhile and a disposed holder must not gain instances.
            if (Prefab == null)
                yield break;
            var effect = CachingEffect.Create(Prefab, EffectPreInitializeArgs, EffectPostInitializeArgs);
            if (effect == null)
                continue;
            // No deactivation is needed, since an instance that initialised during Create has
            // already put itself to rest. It is queued before the yield, so it can be played in
            // the same frame.
            Collect(effect, setDisable: false);
            waiting.Enqueue(effect);
            yield return null;
        }
        foreach (var effect in waiting)
        {
            while (effect != null && !effect.IsInitialized)
                yield return null;
        }
    }

    public CachingEffect? Play(CachingEffect.PlayArgs? args)
    {
        if (Effector == null || Prefab == null)
            return null;
        // With an empty pool this creates and queues one instance before returning, which the
        // dequeue below then finds.
        Prepare(1);
        if (!_cachingPool.TryDequeue(out var effect))
            return null;
        // An idle instance can be destroyed from outside while it is queued. It is dropped here
        // and this play yields nothing; the next call takes the next instance.
        if (effect == null)
        {
            EngineLog.Error("destroyed");
            return null;
        }
        effect.Play(args);
        _playingList.Add(effect);
        UpdateHasWorkingEntity();
        return effect;
    }

    public void StopAll()
    {
        // Runs backwards because End removes the entry at i, which would shift entries not yet
        // visited.
        for (int i = _playingList.Count - 1; i >= 0; i--)
            End(i);
        UpdateHasWorkingEntity();
    }

    /// <summary>Takes back the instances that have finished, and those whose users let them go.</summary>
    public void UpdateWorkingList()
    {
        if (_playingList.Count > 0)
        {
            bool ended = false;
            for (int i = _playingList.Count - 1; i >= 0; i--)
            {
                // A destroyed instance is not alive, so IsPlaying is false and it leaves the list
                // this way too.
                if (_playingList[i] is { } effect && !effect.IsPlaying)
                {
                    End(i);
                    ended = true;
                }
            }
            if (ended)
                UpdateHasWorkingEntity();
        }
        if (_retainedList.Count > 0)
        {
            bool given = false;
            for (int i = _retainedList.Count - 1; i >= 0; i--)
            {
                // Destruction clears the retained flag, so destroyed instances do not stay in this
                // list.
                if (_retainedList[i] is { } effect && !effect.IsRetained)
                {
                    GiveBack(i);
                    given = true;
                }
            }
            if (given)
                UpdateHasWorkingEntity();
        }
    }

    void End(int indexOfPlayingList)
    {
        if (indexOfPlayingList < 0 || indexOfPlayingList >= _playingList.Count)
        {
            EngineLog.Error("invalid index indexOfPlayingList:" + indexOfPlayingList);
            return;
        }
        var effect = _playingList[indexOfPlayingList];
        _playingList.RemoveAt(indexOfPlayingList);
        if (effect == null)
            return;
        // For a showing that ran out by itself, this is the call that raises onStop; after an
        // earlier Stop it raises nothing.
        effect.Stop(true);
        Collect(effect, setDisable: true);
    }

    void GiveBack(int indexOfRetainedList)
    {
        if (indexOfRetainedList < 0 || indexOfRetainedList >= _retainedList.Count)
        {
            EngineLog.Error("invalid index indexOfRetainedList");
            return;
        }
        var effect = _retainedList[indexOfRetainedList];
        _retainedList.RemoveAt(indexOfRetainedList);
        if (effect == null)
            return;
        effect.Stop(true);
        // Collect sorts by this flag, so it must be down here or the instance would return to the
        // list it has just left.
        effect.IsRetained = false;
        Collect(effect, setDisable: true);
    }

    void Collect(CachingEffect effect, bool setDisable)
    {
        if (effect == null)
            return;
        // Stop(true) leaves the object active if the showing had already been stopped softly, so
        // it is deactivated here in either case.
        if (setDisable)
            effect.Owner.Active = false;
        // A held instance is stopped but kept out of the pool and under its current parent, so
        // Play cannot hand it to someone else until its user clears IsRetained.
        if (effect.IsRetained)
        {
            _retainedList.Add(effect);
            return;
        }
        // Takes the instance out from under the object it played on, so that while idle it no
        // longer belongs to that object.
        effect.Placement.SetParent(Effector.CachingPoolContainer, keepWorld: true);
        _cachingPool.Enqueue(effect);
    }

    void UpdateHasWorkingEntity() => HasWorkingEntity = _playingList.Count + _retainedList.Count > 0;

    /// <summary>Destroys every instance of the id.</summary>
    public virtual void Dispose()
    {
        // Cleared first: from here on Play returns null, and a creation routine still under way
        // ends at its next check.
        Prefab = null;
        foreach (var effect in _playingList.Concat(_cachingPool).Concat(_retainedList))
        {
            if (effect != null)
                effect.RequestDestroy();
        }
        _playingList.Clear();
        _cachingPool.Clear();
        _retainedList.Clear();
        HasWorkingEntity = false;
        GC.SuppressFinalize(this);
    }
}
