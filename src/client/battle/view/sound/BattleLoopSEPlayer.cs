using Halden;

namespace Game;

/// <summary>
/// The looping sounds of the states that the battle's characters carry (buffs, debuffs, poison, darkness, confusion, sleep,
/// paralysis): it loads those missing, sounds each loaded one over and over, and lets go of those no longer carried.
/// </summary>
public sealed class BattleLoopSEPlayer : Component
{
    readonly HashSet<string> _seEntries = [];
    readonly Dictionary<string, (AssetLoader? loader, SoundClip clip)> _loadedClips = [];
    readonly HashSet<int> _playingLayers = [];
    readonly HashSet<int> _delayCalls = [];
    readonly HashSet<string> _loadingSeIds = [];
    Routine? _playLoopsTask;

    public IReadOnlyCollection<string> seEntries => _seEntries;

    public IReadOnlyCollection<string> loadedSeIds => _loadedClips.Keys;

    public IReadOnlyCollection<int> playingLayers => _playingLayers;

    public void PlayByBattleCharacters(IEnumerable<BattleCharacterInfo>? characters)
    {
        SetupByBattleCharacters(characters);
        PlayAll();
        ReleaseUnuses();
    }

    /// <summary>The loop sounds of every state the characters carry for a while (permanent ones sound nothing), each once.</summary>
    public void SetupByBattleCharacters(IEnumerable<BattleCharacterInfo>? characters)
    {
        _seEntries.Clear();
        if (characters == null)
            return;
        foreach (var character in characters)
        {
            foreach (var effect in character.attachEffects)
            {
                if (!effect.isPermanent)
                    _seEntries.Add(ZunaResourceDefine.SE.Battle.GetLoopSeId(effect.sourceType, effect.unsignedRank, effect.signedEffectValue));
            }
        }
        _seEntries.Remove("");
    }

    public void AddSeId(string seId) => _seEntries.Add(seId);

    public void PlayAll()
    {
        StopAll();
        _playLoopsTask = StartRoutine(_PlayLoops());
    }

    /// <summary>Silences every loop and ends a start that was still waiting for its sounds; loads in flight go on.</summary>
    public void StopAll()
    {
        StopRoutine(_playLoopsTask);
        _playLoopsTask = null;
        foreach (int call in _delayCalls)
            DelayCaller.CancelCall(call);
        _delayCalls.Clear();
        foreach (int layer in _playingLayers)
            SoundManager.StopSE(layer);
        _playingLayers.Clear();
    }

    /// <summary>
    /// Starts the loads that are missing, then waits for every load in flight, also those that an earlier start began, so that a sound
    /// still loading when the next state change came plays once it is there.
    /// </summary>
    IEnumerator _PlayLoops()
    {
        foreach (string id in _seEntries.ToList())
        {
            if (_loadedClips.ContainsKey(id) || !_loadingSeIds.Add(id))
                continue;
            BattleUtility.LoadSE(this, id, data => _OnLoaded(id, data));
        }
        while (_loadingSeIds.Count > 0)
            yield return null;
        // Only what is still wanted: a start with nothing to load runs on at once, before the unwanted are let go.
        foreach (var (id, (loader, clip)) in _loadedClips.ToList())
        {
            if (_seEntries.Contains(id))
                _PlayLoop(loader, clip);
        }
    }

    void _OnLoaded(string id, BattleUtility.SoundData data)
    {
        // An id no longer in flight was let go meanwhile; a failed load takes its own id out, so that nothing waits for it.
        bool wanted = _loadingSeIds.Remove(id);
        if (wanted && data.clip != null)
        {
            _loadedClips[id] = (data.loader, data.clip);
            return;
        }
        if (data.loader != null)
            Life.Destroy(data.loader);
    }

    void _PlayLoop(AssetLoader? loader, SoundClip clip)
    {
        int layer = SoundManager.PlaySE(clip);
        if (layer < 0)
            return;
        _playingLayers.Add(layer);
        int? call = DelayCaller.DelayCall(this, clip.Length, () =>
        {
            _playingLayers.Remove(layer);
            _PlayLoop(loader, clip);
        });
        if (call is not int id)
            return;
        _delayCalls.Add(id);
        DelayCaller.DelayCall(this, clip.Length, () => _delayCalls.Remove(id));
    }

    /// <summary>Lets go of the loaded sounds no longer wanted, and of the loads in flight for them; loads still wanted go on.</summary>
    public void ReleaseUnuses()
    {
        foreach (string id in _loadedClips.Keys.Where(id => !_seEntries.Contains(id)).ToList())
        {
            if (_loadedClips[id].loader is { } loader && loader != null)
                Life.Destroy(loader);
            _loadedClips.Remove(id);
        }
        _loadingSeIds.RemoveWhere(id => !_seEntries.Contains(id));
    }

    protected override void OnDestroyed()
    {
        StopAll();
        base.OnDestroyed();
    }
}
