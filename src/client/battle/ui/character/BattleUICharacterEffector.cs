namespace Game;

/// <summary>
/// The looping effects that a character's buffs, debuffs and ailments show on its model. A refresh keeps the effects whose id stays
/// wanted, stops those no longer wanted and starts the new ones; one that arrives after it stopped being wanted is put out, and so
/// is one asked for before the effects were all stopped: the status layer stops them as it hides, and a loop that came in after
/// that would play on through the skill's animation that the layer hid for.
/// </summary>
public sealed class BattleUICharacterEffector : Component
{
    BattleCharacterInfo? _characterInfo;
    readonly HashSet<string> _effectIdSet = [];
    readonly Dictionary<string, CachingEffect> _idleEffects = [];
    int _stopCount;

    public IReadOnlyCollection<string> effectIds => _effectIdSet;

    public IReadOnlyDictionary<string, CachingEffect> idleEffects => _idleEffects;

    public void Initialize(BattleCharacterInfo? info) => _characterInfo = info;

    public void RegisterEffect(string effectName) => _effectIdSet.Add(effectName);

    public void RegisterEffects(IEnumerable<string>? effectNames)
    {
        foreach (var name in effectNames ?? [])
            _effectIdSet.Add(name);
    }

    public void UnregisterAllEffects() => _effectIdSet.Clear();

    public void StopUnregistered()
    {
        foreach (var id in _idleEffects.Keys.Where(id => !_effectIdSet.Contains(id)).ToList())
        {
            if (_idleEffects[id] != null)
                _idleEffects[id].Stop(true);
            _idleEffects.Remove(id);
        }
    }

    public void PlayAll()
    {
        if (_characterInfo is not { isAlive: true } character)
            return;
        int stops = _stopCount;
        foreach (var id in _effectIdSet.Where(id => !_idleEffects.ContainsKey(id)).ToList())
        {
            BattleUtility.PlayScaledEffect(character, id, (success, effect) =>
            {
                if (!success || effect == null)
                    return;
                if (IsAlive && stops == _stopCount && _effectIdSet.Contains(id) && !_idleEffects.ContainsKey(id))
                    _idleEffects[id] = effect;
                else
                    effect.Stop(true);
            }, 1);
        }
    }

    public void StopAll()
    {
        _stopCount++;
        foreach (var effect in _idleEffects.Values.Where(effect => effect != null))
            effect.Stop(true);
        _idleEffects.Clear();
    }

    protected override void OnDestroyed()
    {
        _characterInfo = null;
        _effectIdSet.Clear();
        StopAll();
    }
}
