/*
 * Tracks cast effects until their outcome in two linked stores: the saved slot array with the
 * effect records, and an unsaved dictionary of live effects by target index. An effect's
 * cachingIndex leads from the live object to its slot. Caching fills both stores,
 * RegisterAttachEffectToBattleCharacter reads the slot to attach the effect, and Remove empties
 * both, so Remove must come last. The constructor rebuilds the dictionary from the slots.
 */
using Game.AttachEffect;

namespace Game;

/// <summary>The effects that a skill has cast and that have yet to take or miss, by slot and by target.</summary>
public sealed class BattleUnstableAttachEffectsInfo
{
    readonly BattleUnstableAttachEffectsData data;
    readonly Dictionary<int, List<AttachEffectBase>> _effectsByTarget = [];

    /// <summary>Takes up the effects that a saved battle left pending, so that a resumed battle still wakes them.</summary>
    public BattleUnstableAttachEffectsInfo(BattleUnstableAttachEffectsData data)
    {
        this.data = data;
        var slots = data.unstableAttachEffects ?? [];
        for (var slot = 0; slot < slots.Length; slot++)
        {
            // Null and Unknown both mean a free slot, the same rule that TakeFreeSlot follows.
            if (slots[slot] is not { type: not AttachEffectType.Unknown } record)
                continue;
            if (AttachEffectManager.CreateAttachEffectInstance(record.type) is not { } effect)
                continue;
            AttachEffectManager.InitializeAttachEffect(record, effect);
            effect.cachingIndex = slot;
            EffectsOf(record.targetCharacterIndex).Add(effect);
        }
    }

    /// <summary>Puts the record into a free slot, growing the slots when all are taken, and answers the slot.</summary>
    public int Caching(AttachEffectData effectData, AttachEffectBase effect)
    {
        var index = TakeFreeSlot();
        // The array is read only after TakeFreeSlot has run, since that call may create it or
        // replace it with a larger one.
        data.unstableAttachEffects![index] = effectData;
        EffectsOf(effectData.targetCharacterIndex).Add(effect);
        effect.cachingIndex = index;
        return index;
    }

    /// <summary>
    /// A live view, empty for an unknown target: it follows later calls of Caching and Remove, so a
    /// loop over it that removes one of its effects throws at the next step.
    /// </summary>
    public IReadOnlyList<AttachEffectBase> FindEffectsByTarget(int targetIndex) => EffectsOf(targetIndex).AsReadOnly();

    /// <summary>Attaches a cached effect to its target; its slot stays taken until <see cref="Remove"/>.</summary>
    public bool RegisterAttachEffectToBattleCharacter(BattleCharacterInfo? targetCharacter, AttachEffectBase? effect)
    {
        if (targetCharacter == null || effect == null)
        {
            EngineLog.Error("(targetCharacter == null) || (effect == null)");
            return false;
        }
        if (GetEffectData(effect.cachingIndex) is not { } effectData)
        {
            EngineLog.Error("effectData == null");
            return false;
        }
        targetCharacter.AddAttachEffect(effectData, effect);
        return true;
    }

    public void Remove(AttachEffectBase? effect)
    {
        if (effect == null)
            return;
        if (GetEffectData(effect.cachingIndex) is not { } effectData)
        {
            EngineLog.Error("not found effectData " + effect);
            return;
        }
        data.unstableAttachEffects![effect.cachingIndex] = null;
        // The list is found through the record's targetCharacterIndex, so that index must not
        // change after Caching, or the effect would stay in its old list.
        EffectsOf(effectData.targetCharacterIndex).Remove(effect);
    }

    List<AttachEffectBase> EffectsOf(int targetIndex)
    {
        if (!_effectsByTarget.TryGetValue(targetIndex, out var effects))
            _effectsByTarget[targetIndex] = effects = [];
        return effects;
    }

    /// <summary>
    /// Null means either an index out of range, which is logged here, or an empty slot, which is
    /// left to the caller to report.
    /// </summary>
    AttachEffectData? GetEffectData(int cachingIndex)
    {
        var slots = data.unstableAttachEffects;
        if (slots == null || cachingIndex < 0 || cachingIndex >= slots.Length)
        {
            EngineLog.Error("invalid cachingIndex " + cachingIndex);
            return null;
        }
        return slots[cachingIndex];
    }

    /// <summary>
    /// The slot is not reserved until Caching writes to it. When 12 slots are all taken, the array
    /// grows to 24 and the answer is 12, the first of the new ones; existing indexes stay valid.
    /// </summary>
    int TakeFreeSlot()
    {
        var slots = data.unstableAttachEffects;
        if (slots == null)
        {
            data.unstableAttachEffects = new AttachEffectData?[BattleUnstableAttachEffectsData.DEFAULT_ARRAY_SIZE];
            return 0;
        }
        var free = Array.FindIndex(slots, slot => slot == null || slot.type == AttachEffectType.Unknown);
        if (free >= 0)
            return free;
        var grown = new AttachEffectData?[slots.Length + BattleUnstableAttachEffectsData.DEFAULT_ARRAY_SIZE];
        slots.CopyTo(grown, 0);
        data.unstableAttachEffects = grown;
        return slots.Length;
    }
}
