using Game.AttachEffect;

namespace Game;

// The attached effects. The working list and the record's list run side by side, entry for entry.
public sealed partial class BattleCharacterInfo
{
    readonly List<AttachEffectBase> _attachEffects;

    /// <summary>A new list, each read, of the effects that are not destroyed, in execution order and then in attach order.</summary>
    public IReadOnlyList<AttachEffectBase> attachEffects
    {
        get
        {
            var effects = new List<AttachEffectBase>(_attachEffects.Count);
            foreach (var effect in _attachEffects)
            {
                if (!effect.destroyed)
                    effects.Add(effect);
            }
            // An insertion sort keeps effects of the same order in attach order; the lists are short.
            for (int i = 1; i < effects.Count; i++)
            {
                var effect = effects[i];
                int order = effect.executionOrder, at = i;
                for (; at > 0 && effects[at - 1].executionOrder > order; at--)
                    effects[at] = effects[at - 1];
                effects[at] = effect;
            }
            return effects.AsReadOnly();
        }
    }

    public int attachCount => _data.attachCount;

    /// <summary>Counts a registration of an effect on this character; the count is stamped on the effect as its attach number.</summary>
    public void CountUpAttachCount() => _data.attachCount++;

    /// <summary>Attaches an effect, made from its record when none is given, after settling it with the same effects already held.</summary>
    public void AddAttachEffect(AttachEffectData? effectData, AttachEffectBase? effect = null)
    {
        if (effectData == null)
            return;
        effect ??= CreateAttachEffect(effectData);
        if (effect == null)
            return;
        (_data.attachEffects ??= []).Add(effectData);
        _MergeAttachEffects(effect, effectData);
        _attachEffects.Add(effect);
    }

    /// <summary>Takes the destroyed effects out of both lists.</summary>
    public void RemoveExpiredAttachEffects()
    {
        for (var i = 0; i < _attachEffects.Count;)
        {
            if (_attachEffects[i].destroyed)
            {
                _attachEffects.RemoveAt(i);
                _data.attachEffects?.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    /// <summary>Ends every effect but the permanent ones.</summary>
    public void RemoveNonPermanentAttachEffects()
    {
        foreach (var effect in _attachEffects)
            effect.MarkDestroy(false);
        RemoveExpiredAttachEffects();
    }

    /// <summary>The kinds of effect that the held effects keep off, destroyed ones not yet removed included.</summary>
    public AttachEffectBase.EffectFlag GetTotalDisallowFlag() =>
        _attachEffects.Aggregate(AttachEffectBase.EffectFlag.NONE, (flags, effect) => flags | effect.disallowFlag);

    void _MergeAttachEffects(AttachEffectBase? newer, AttachEffectData effectData)
    {
        if (newer == null)
            return;
        var isOwnExecution = index == effectData.executedCharacterIndex && BattleManager.turnCount == effectData.executedTurn;
        var sameEffects = _attachEffects.Where(effect => newer.GetType().IsInstanceOfType(effect)
            && !effect.destroyed && !effect.isPermanent && effect.isNegative == newer.isNegative).ToList();
        if (newer.recoverTurnBySameEffect)
        {
            foreach (var same in sameEffects.Where(same => newer.unsignedRank >= same.unsignedRank))
                same.RecoverTurn(newer.remainTurn);
        }
        if (!newer.rejectSameEffect)
            return;
        foreach (var same in sameEffects)
        {
            if (isOwnExecution && same.remainTurn == 1)
                continue;
            if (same.unsignedRank < newer.unsignedRank)
                same.MarkDestroy(false);
            else if (newer.unsignedRank < same.unsignedRank)
                newer.MarkDestroy(false);
            else if (newer.remainTurn < same.remainTurn)
                newer.MarkDestroy(false);
            else
                same.MarkDestroy(false);
        }
    }

    /// <summary>One effect per saved record; a record whose type has no effect leaves the saved list with it.</summary>
    static List<AttachEffectBase> CreateAttachEffects(BattleCharacterData data)
    {
        List<AttachEffectBase> effects = [];
        if (data.attachEffects is not { } records)
            return effects;
        List<AttachEffectData> kept = [];
        foreach (var record in records)
        {
            if (record != null && CreateAttachEffect(record) is { } effect)
            {
                effects.Add(effect);
                kept.Add(record);
            }
        }
        if (kept.Count != records.Count)
        {
            records.Clear();
            records.AddRange(kept);
        }
        return effects;
    }

    static AttachEffectBase? CreateAttachEffect(AttachEffectData effectData)
    {
        var effect = AttachEffectManager.CreateAttachEffectInstance(effectData.type);
        if (effect != null)
            AttachEffectManager.InitializeAttachEffect(effectData, effect);
        return effect;
    }
}
