using static Game.Log.BattleStringUtility;

namespace Game.AttachEffect;

/// <summary>One hit of a skill on its holder, which is the character attacked.</summary>
public sealed class Atk : AttachEffectBase
{
    public override EffectFlag effectFlag => EffectFlag.ATTACK;

    public override bool IsSuccessful(AttachEffectTempData temp) => true;

    public override bool IsWakeUpTiming(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.ATTACK;

    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) => false;

    public override void Attack(AttachEffectTempData temp)
    {
        _LogCallback(temp, AttachEffectEventType.ATTACK);
        var effects = new List<AttachEffectBase>();
        foreach (var effect in (temp.runCharacterEffects ?? []).Concat(temp.targetCharacterEffects ?? []))
        {
            if (!effects.Contains(effect))
                effects.Add(effect);
        }
        foreach (var effect in BattleUtility.StableSort(effects, SortByExecutionOrder))
            effect.OnAttack(temp);
        var skillValue = (int)MathF.Ceiling(
            signedEffectValue * (temp.result.attackUpRateByStateAbnormal / 100f) * (temp.runCharacter.attackUpRate / 100f));
        AttachEffectManager.ExecuteAttack(temp, skillValue, signedEffectValue2, effectInfo.probability);
        temp.result.attackAttributeRank = Math.Max(temp.result.attackAttributeRank, signedRank);
        MarkDestroy(false);
    }
}

/// <summary>Heals its holder once, by a fixed amount or a share of its total health.</summary>
public sealed class Heal : AttachEffectBase
{
    public override bool ignoreDexEvaAdjustment => true;

    public override bool IsWakeUpTiming(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.ATTACK;

    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) => false;

    public override void Attack(AttachEffectTempData temp)
    {
        _LogCallback(temp, AttachEffectEventType.ATTACK);
        if (effectInfo.unsignedValue == 0)
            return;
        HealHolder(this, temp);
        MarkDestroy(false);
    }

    /// <summary>Heals the holder and records the amount worked out, not the amount restored.</summary>
    internal static int HealHolder(AttachEffectBase effect, AttachEffectTempData temp)
    {
        var heal = effect.CreateValueCondition().CalculateValue(0, temp.targetCharacter.totalHealth);
        temp.targetCharacter.baseCharacter.Heal(heal);
        temp.result.sumOfHeal += heal;
        return heal;
    }
}

/// <summary>Heals its holder at each of its turn ends; it survives the wave end.</summary>
public sealed class AutoRecovery : AttachEffectBase
{
    public override EffectFlag effectFlag => EffectFlag.ENHANCE;
    public override bool destroyOnWaveEnd => false;
    public override bool ignoreDexEvaAdjustment => true;

    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.TURN_END;

    public override void OnTurnEnd(AttachEffectTempData temp)
    {
        _LogCallback(temp, AttachEffectEventType.TURN_END);
        if (effectInfo.unsignedValue != 0)
            Heal.HealHolder(this, temp);
    }

    public override string GetIdleEffect() =>
        ZunaResourceDefine.Effect.Battle.GetOnceEffectId(sourceType, unsignedRank, signedEffectValue, false);
}

/// <summary>Brings a dead holder back with the heal as HP, clearing its effects; the one type that may aim at the dead.</summary>
public sealed class Resurrection : AttachEffectBase
{
    public override EffectFlag effectFlag => EffectFlag.RESURRECTION;
    public override bool ignoreDexEvaAdjustment => true;

    public override bool IsWakeUpTiming(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.ATTACK;

    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) => false;

    public override void Attack(AttachEffectTempData temp)
    {
        _LogCallback(temp, AttachEffectEventType.ATTACK);
        var holder = temp.targetCharacter.baseCharacter;
        if (!holder.isAlive)
        {
            var heal = CreateValueCondition().CalculateValue(0, temp.targetCharacter.totalHealth);
            holder.Resurrection(heal);
            if (holder.isAlive)
            {
                holder.RemoveNonPermanentAttachEffects();
                temp.result.sumOfHeal += heal;
                temp.result.isResurrected = true;
            }
        }
        MarkDestroy(false);
    }
}

/// <summary>Gives its holder one early action: a full gauge before the next charge.</summary>
public sealed class PreemptiveAttack : AttachEffectBase
{
    public override EffectFlag effectFlag => EffectFlag.ENHANCE;

    public int addAttackGauge => 10000;

    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) => false;

    public override void PreCountTime(AttachEffectTempData temp)
    {
        var holder = temp.targetCharacter.baseCharacter;
        if (holder.attackGauge > 9999)
            return;
        holder.ChargeAttackGauge(addAttackGauge);
        temp.targetCharacter.attackGauge = holder.attackGauge;
    }

    public override void PreAttack(AttachEffectTempData temp)
    {
        if (!temp.isTurnCharacter)
            return;
        temp.result.isPreemptive = true;
        MarkDestroy(true);
    }
}

/// <summary>The holder's attacks cannot miss.</summary>
public sealed class AlwaysHit : AttachEffectBase
{
    public override EffectFlag effectFlag => EffectFlag.ENHANCE;

    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.POST_ATTACK;

    public override void PreAttack(AttachEffectTempData temp) => temp.targetCharacter.alwaysHit = true;
}

/// <summary>The holder's attacks are critical with the chance of its value, and miss otherwise.</summary>
public sealed class CriticalOrMiss : AttachEffectBase
{
    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.POST_ATTACK;

    public override void PreAttack(AttachEffectTempData temp)
    {
        temp.targetCharacter.criticalOrMiss = true;
        temp.targetCharacter.canCritical = BattleUtility.RandomCheck(effectInfo.unsignedValue, 100f);
    }
}

/// <summary>While the attacker carries it, the target's defence and most guards count for nothing.</summary>
public sealed class DefIgnore : AttachEffectBase
{
    public override EffectFlag effectFlag => EffectFlag.DEFENCE_IGNORE;

    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.POST_ATTACK;
}

/// <summary>Keeps every new debuff off its holder.</summary>
public sealed class AntiWeakening : AttachEffectBase
{
    public override EffectFlag effectFlag => EffectFlag.ANTI_WEAKENING;
    public override EffectFlag disallowFlag => EffectFlag.WEAKENING;
    public override bool destroyOnWaveEnd => false;

    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) => false;
}

/// <summary>Counts as a buff and spends one use per hit taken; it changes no damage.</summary>
public sealed class AntiDamage : AttachEffectBase
{
    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.DEFENSE;
}
