/*
 * Works out attack rates that depend on HP paid, on states counted, or on the holder's HP rate.
 * The HP-based kinds add to a running rate on the holder's status in PreAttack, so several effects
 * stack and each applies its cap to the total so far. The state-based kind waits for OnAttack,
 * which Atk calls on the effects of both sides, and multiplies a rate in the shared result that
 * Atk reads straight afterwards to scale the skill's value.
 */
using GameEnum;
using static Game.Log.BattleStringUtility;

namespace Game.AttachEffect;

/// <summary>Pays HP before the holder's attack for a higher attack rate; paying never kills.</summary>
public abstract class AtkUpBySelfAttackBase : ParameterUpBase
{
    public override bool ignoreDexEvaAdjustment => true;

    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.POST_ATTACK && temp.isTurnCharacter;

    public override bool IsSuccessful(AttachEffectTempData temp) => true;

    /// <summary>
    /// Assigns rather than adds, because CalculateEffectiveValue already includes the rate that
    /// earlier effects left on the holder.
    /// </summary>
    public override void PreAttack(AttachEffectTempData temp)
    {
        if (temp.targetCharacter is { } holder)
            holder.attackUpRateBySelfAttack = CalculateEffectiveValue(temp);
    }

    /// <summary>
    /// Works the cost out again from the HP at this moment, so it equals the cost behind the
    /// PreAttack rate only while that HP is unchanged. The payment is recorded as attack damage and
    /// as one normal hit.
    /// </summary>
    public override void Attack(AttachEffectTempData temp)
    {
        var cost = CalculateReduceHP(temp);
        if (cost <= 0)
            return;
        _LogCallback(temp, AttachEffectEventType.ATTACK);
        temp.targetCharacter.baseCharacter.Damage(cost);
        temp.result.sumOfAttackedDamage += cost;
        temp.result.attackNormalHitCount += 1;
        temp.result.attackRateUpBySelfAttack = true;
    }

    /// <summary>The HP to pay: a share of <see cref="GetEffectedHp"/>, leaving at least 1.</summary>
    public int CalculateReduceHP(AttachEffectTempData temp)
    {
        var holder = temp.targetCharacter.baseCharacter;
        // In 64 bits, since a raised health times a percentage can pass the integers.
        var cost = (long)GetEffectedHp(temp) * signedEffectValue / 100;
        // A cost that would take all the HP is cut to leave 1: with 150 HP, a cost of 200 becomes
        // 149.
        if (cost >= holder.currentHp)
            cost = holder.currentHp - 1;
        // A negative value, or a holder at 0 HP, would give a negative cost; it becomes 0, and
        // Attack then does nothing.
        return (int)Math.Max(cost, 0);
    }

    /// <summary>
    /// The holder's attack rate after paying: 100 points of rate for every <c>value2</c> HP, capped. An effect without
    /// <c>value2</c> adds no rate, since it states no price.
    /// </summary>
    protected virtual int CalculateEffectiveValue(AttachEffectTempData temp)
    {
        // Rounded up: a cost of 149 with a value2 of 500 gives 29.8, so 30 points.
        var step = signedEffectValue2 == 0 ? 0 : (int)MathF.Ceiling(CalculateReduceHP(temp) * 100 / (float)signedEffectValue2);
        var total = step + temp.targetCharacter.attackUpRateBySelfAttack;
        return isNegative ? Math.Max(total, effectInfo.signedValueCap) : Math.Min(total, effectInfo.signedValueCap);
    }

    protected virtual int GetEffectedHp(AttachEffectTempData temp) => temp.targetCharacter.baseCharacter.currentHp;
}

public sealed class AtkUpBySelfAttackCurrent : AtkUpBySelfAttackBase;

/// <summary>
/// Takes the share from total health, so the cost does not shrink as the holder weakens: 20% of
/// 1000 asks for 200 even at 150 HP, where 149 is paid.
/// </summary>
public sealed class AtkUpBySelfAttackMax : AtkUpBySelfAttackBase
{
    protected override int GetEffectedHp(AttachEffectTempData temp) => temp.targetCharacter.baseCharacter.totalHealth;
}

/// <summary>Raises the holder's attacks by the states counted on it or on its target.</summary>
public abstract class AtkUpByStateBase : ParameterUpBase
{
    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.POST_ATTACK && temp.isTurnCharacter;

    /// <summary>
    /// Left empty so that the inherited PreAttack does not run; the states are counted in OnAttack
    /// instead.
    /// </summary>
    public override void PreAttack(AttachEffectTempData temp) { }

    /// <summary>Buffs are counted on the attacker, every other kind on the character attacked.</summary>
    protected int _ConditionMatchCount(AttachEffectTempData temp, SkillTargetSkillEffectType condition)
    {
        var effects = condition == SkillTargetSkillEffectType.BUFF ? temp.runCharacterEffects : temp.targetCharacterEffects;
        // Effects of this family are left out so that they count neither themselves nor each
        // other. An attacker with AutoRecovery, AlwaysHit and this effect counts 2 buffs, provided
        // those two are not permanent.
        var counted = (effects ?? []).Where(effect => effect is not AtkUpByStateBase && !effect.isPermanent).ToList();
        return _ConditionMatchCount(counted, condition);
    }

    /// <summary>
    /// A single ailment gives 0 or 1 however often it is attached, and STATE_ABNORMAL counts
    /// distinct kinds: two Poisons and a Sleep give 2. Buffs and debuffs are counted per effect.
    /// </summary>
    protected static int _ConditionMatchCount(IReadOnlyList<AttachEffectBase> effects, SkillTargetSkillEffectType condition)
    {
        bool Any(EffectFlag flag) => effects.Any(effect => effect.effectFlag.Has(flag));
        return condition switch
        {
            SkillTargetSkillEffectType.POISON => Any(EffectFlag.POISON) ? 1 : 0,
            SkillTargetSkillEffectType.PARALYS => Any(EffectFlag.STOP) ? 1 : 0,
            SkillTargetSkillEffectType.SLEEP => Any(EffectFlag.SLEEP) ? 1 : 0,
            SkillTargetSkillEffectType.CONFUSION => Any(EffectFlag.CONFUSION) ? 1 : 0,
            SkillTargetSkillEffectType.DARKNESS => Any(EffectFlag.DARKNESS) ? 1 : 0,
            SkillTargetSkillEffectType.STATE_ABNORMAL => AilmentKinds.Count(Any),
            SkillTargetSkillEffectType.BUFF => effects.Count(effect => effect.effectFlag.Has(EffectFlag.ENHANCE)),
            SkillTargetSkillEffectType.DEBUFF => effects.Count(effect => effect.effectFlag.Has(EffectFlag.WEAKENING)),
            _ => Unsupported(condition),
        };
    }

    protected void _RegisterAtkUpResult(AttachEffectTempData temp, int matchCount)
    {
        if (matchCount == 0)
            return;
        switch (effectInfo.targetSkillEffectCondition)
        {
            // Relies on the numeric order of the enum: any condition numbered up to STATE_ABNORMAL
            // is reported as an ailment.
            case <= SkillTargetSkillEffectType.STATE_ABNORMAL:
                temp.result.attackRateUpByAilment = true;
                break;
            case SkillTargetSkillEffectType.BUFF:
                temp.result.attackRateUpByBuff = true;
                break;
            case SkillTargetSkillEffectType.DEBUFF:
                temp.result.attackRateUpByDebuff = true;
                break;
        }
    }

    /// <summary>
    /// Holds the same kinds as EffectFlag.STATUS_AILMENT; a kind missing here is not counted for
    /// STATE_ABNORMAL.
    /// </summary>
    static readonly EffectFlag[] AilmentKinds = [EffectFlag.POISON, EffectFlag.STOP, EffectFlag.SLEEP, EffectFlag.CONFUSION, EffectFlag.DARKNESS];

    /// <summary>
    /// Returning 0 after the error leaves the attack rate unchanged.
    /// </summary>
    static int Unsupported(SkillTargetSkillEffectType condition)
    {
        EngineLog.Error($"_HasConditionTargetEffects Unsupported condition: {condition}");
        return 0;
    }
}

public sealed class AtkUpByStateAbnormal : AtkUpByStateBase
{
    /// <summary>Only the attacker's own effect counts; each counted state multiplies the rate once, capped each time.</summary>
    public override void OnAttack(AttachEffectTempData temp)
    {
        // Needed because Atk also calls OnAttack on the effects of the character attacked.
        if (!effectInfo.IsTargetCharacter(temp.runCharacter))
            return;
        var matches = _ConditionMatchCount(temp, effectInfo.targetSkillEffectCondition);
        _RegisterAtkUpResult(temp, matches);
        var rate = temp.result.attackUpRateByStateAbnormal;
        for (var i = 0; i < matches; i++)
        {
            // A rate of 100 means unchanged. With value 50, a cap of 100 and two matches, 100
            // becomes 150, then 225, which is cut to 200. The cap states the increase, hence the
            // added 100; hasValueCap keeps that addition from overflowing on int.MaxValue.
            rate = (int)MathF.Ceiling(rate * ((signedEffectValue + 100) / 100f));
            if (isNegative)
                rate = Math.Max(rate, effectInfo.signedValueCap);
            else if (effectInfo.hasValueCap)
                rate = Math.Min(rate, effectInfo.signedValueCap + 100);
        }
        temp.result.attackUpRateByStateAbnormal = rate;
    }
}

/// <summary>Raises the holder's attacks by its HP rate: High near full health, Low near death.</summary>
public abstract class AtkUpCurrentHpBase : ParameterUpBase
{
    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.POST_ATTACK && temp.isTurnCharacter;

    /// <summary>
    /// The part of the effect's value that applies at this HP rate, where 1 is full health.
    /// </summary>
    protected abstract float Factor(float hpRate);

    public override void PreAttack(AttachEffectTempData temp)
    {
        var holder = temp.targetCharacter;
        var factor = Factor(holder.baseCharacter.currentHpRate);
        // Value 50 at half health gives 50 * 0.25 = 12.5 points, stored as 13 when no earlier rate
        // is present. The cap limits the sum with earlier effects, not this share alone.
        var rate = signedEffectValue / 100f * factor * 100f + holder.attackUpRateByCurrentHp;
        var cap = effectInfo.signedValueCap;
        rate = isNegative ? MathF.Max(rate, cap) : MathF.Min(rate, cap);
        holder.attackUpRateByCurrentHp = (int)MathF.Ceiling(rate);
    }
}

public sealed class AtkUpCurrentHpHigh : AtkUpCurrentHpBase
{
    /// <summary>
    /// Squaring makes the bonus fall off quickly: 0.81 of the value at 90% HP, 0.25 at half.
    /// </summary>
    protected override float Factor(float hpRate) => hpRate * hpRate;
}

public sealed class AtkUpCurrentHpLow : AtkUpCurrentHpBase
{
    /// <summary>
    /// Mirrors the High curve over the missing HP: nothing at full health, 0.25 at half, 0.81 at
    /// 10%.
    /// </summary>
    protected override float Factor(float hpRate) => (1 - hpRate) * (1 - hpRate);
}
