using static Game.Log.BattleStringUtility;

namespace Game.AttachEffect;

// The moments at which an effect acts, each with what it does when a kind of effect says nothing.
public abstract partial class AttachEffectBase
{
    /// <summary>Whether a pending effect attaches at this moment: an effect of no turns before the action, any other after it.</summary>
    public virtual bool IsWakeUpTiming(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        effectInfo.turn == 0 ? callbackType == AttachEffectCallbackType.PRE_ATTACK : callbackType == AttachEffectCallbackType.POST_ATTACK;

    /// <summary>Whether one use is spent at this moment.</summary>
    public abstract bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType);

    public virtual bool IsSuccessful(AttachEffectTempData temp) =>
        BattleUtility.RandomCheck(AttachEffectManager.CalculateProbability(this, effectInfo, temp, ignoreDexEvaAdjustment), 100f);

    public virtual void OnAttachSuccess(AttachEffectTempData temp) { }

    public virtual void OnTurnBegin(AttachEffectTempData temp) { }

    public virtual void OnTurnEnd(AttachEffectTempData temp) { }

    public virtual void PreAttack(AttachEffectTempData temp) { }

    public virtual void Attack(AttachEffectTempData temp) { }

    /// <summary>Called by a plain attack on every effect of the attacker and of the target, just before it works out the damage.</summary>
    public virtual void OnAttack(AttachEffectTempData temp) { }

    public virtual void PostAttack(AttachEffectTempData temp) { }

    /// <summary>The damage of the hit after this effect; 0 without a result.</summary>
    public virtual int OnDefense(AttachEffectTempData temp, AttackResult? result) => result?.defensedDamage ?? 0;

    public virtual void PreCountTime(AttachEffectTempData temp) { }

    public virtual string GetIconName() => BattleDefine.GetStatusIconName(sourceType, unsignedRank, signedEffectValue);

    /// <summary>The looping effect that the holder shows; empty for none.</summary>
    public virtual string GetIdleEffect() => "";

    public virtual BattleResourceManager.CharacterMotionType GetOverrideIdleMotion() => BattleResourceManager.CharacterMotionType.IDLE;

    /// <summary>Where a hook reports the moment that it acts at; it writes nothing.</summary>
    protected virtual void _LogCallback(AttachEffectTempData temp, AttachEffectEventType logEvent) { }

    public ValueCondition CreateValueCondition() =>
        new(effectInfo.signedValue, effectInfo.valueType, effectInfo.signedValueCap, effectInfo.valueCapType);

    /// <summary>Fewest remaining turns first, then the earliest attached, then execution order; a missing effect comes last.</summary>
    public static int SortByRemainTurnAndAttachTiming(AttachEffectBase? x, AttachEffectBase? y)
    {
        if (x is null || y is null)
            return SortByExecutionOrder(x, y);
        if (x.remainTurn != y.remainTurn)
            return x.remainTurn.CompareTo(y.remainTurn);
        if (x.attachNumber != y.attachNumber)
            return x.attachNumber.CompareTo(y.attachNumber);
        return SortByExecutionOrder(x, y);
    }
}
