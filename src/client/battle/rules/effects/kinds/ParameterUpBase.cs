using GameEnum;
using static Game.Log.BattleStringUtility;

namespace Game.AttachEffect;

/// <summary>
/// Raises or lowers a parameter on the holder's snapshot in every action while it lasts. The base of a raise is the card's
/// stored value, so several such effects add up and never compound.
/// </summary>
public abstract class ParameterUpBase : AttachEffectBase
{
    public delegate void BasicParameterModifyAction(
        ValueCondition condition, bool isMainParameter, BattleCharacterParameterInfo baseParameter, TempParameter tempParameter);

    public delegate void SpecialityParameterModifyAction(
        ValueCondition condition, BattleCharacterSpecialityInfo baseSpeciality, TempSpeciality tempSpeciality);

    public override EffectFlag effectFlag => isNegative ? EffectFlag.WEAKENING : EffectFlag.ENHANCE;

    /// <summary>A buff's chance is not moved by dexterity and evasion; a debuff's is.</summary>
    public override bool ignoreDexEvaAdjustment => !isNegative;

    /// <summary>Debuffs end with the wave; buffs carry over.</summary>
    public override bool destroyOnWaveEnd => isNegative;

    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.TURN_END;

    public abstract override void PreAttack(AttachEffectTempData temp);

    public override string GetIdleEffect() =>
        ZunaResourceDefine.Effect.Battle.GetLoopEffectId(sourceType, unsignedRank, signedEffectValue);

    /// <summary>A fixed amount goes to the main card only; a rated one to every card, each by its own base.</summary>
    protected virtual int _AdjustmentFactor(bool isMain, SkillEffectValueType valueType) =>
        isMain || valueType == SkillEffectValueType.RATED_VALUE ? 1 : 0;

    /// <summary>Whether the effect reaches this card: every card, or those of one attribute.</summary>
    protected bool _IsValidTarget(TempParameter? tempParameter)
    {
        if (tempParameter is null)
            return false;
        return targetType switch
        {
            BattleTargetType.ONE or BattleTargetType.ALL => true,
            BattleTargetType.RED => tempParameter.attribute == GameEnum.Attribute.RED,
            BattleTargetType.BLUE => tempParameter.attribute == GameEnum.Attribute.BLUE,
            BattleTargetType.GREEN => tempParameter.attribute == GameEnum.Attribute.GREEN,
            BattleTargetType.WHITE => tempParameter.attribute == GameEnum.Attribute.WHITE,
            BattleTargetType.BLACK => tempParameter.attribute == GameEnum.Attribute.BLACK,
            _ => false,
        };
    }

    /// <summary>Offers the action the holder's cards that the effect reaches, the main card first.</summary>
    protected void _ModifyParameters(AttachEffectTempData? temp, BasicParameterModifyAction? modifyAction)
    {
        if (temp is null || modifyAction is null)
        {
            EngineLog.Error("(temp == null) || (modifyAction == null)");
            return;
        }
        var targetTempStatus = temp.targetCharacter;
        var targetBaseStatus = targetTempStatus?.baseCharacter;
        if (targetTempStatus is null || targetBaseStatus is null)
        {
            EngineLog.Error("(targetTempStatus == null) || (targetBaseStatus == null)");
            return;
        }
        var condition = CreateValueCondition();
        if (targetBaseStatus.mainParameter is { } main && _IsValidTarget(targetTempStatus.mainParameter))
            modifyAction(condition, true, main, targetTempStatus.mainParameter);
        var baseSubs = targetBaseStatus.subParameters;
        var tempSubs = targetTempStatus.subParameters;
        if (baseSubs is null || tempSubs is null)
            return;
        if (baseSubs.Count != tempSubs.Count)
            EngineLog.Error("targetBaseStatus.subParameters.Count != targetTempStatus.subParameters.Count");
        for (var i = 0; i < Math.Min(baseSubs.Count, tempSubs.Count); i++)
        {
            if (_IsValidTarget(tempSubs[i]))
                modifyAction(condition, false, baseSubs[i], tempSubs[i]);
        }
    }

    /// <summary>Offers the action the holder's resistances once.</summary>
    protected void _ModifyParameters(AttachEffectTempData? temp, SpecialityParameterModifyAction? modifyAction)
    {
        if (temp is null || modifyAction is null)
        {
            EngineLog.Error("(temp == null) || (modifyAction == null)");
            return;
        }
        var targetTempStatus = temp.targetCharacter;
        var targetBaseStatus = targetTempStatus?.baseCharacter;
        if (targetTempStatus is null || targetBaseStatus is null)
        {
            EngineLog.Error("(targetTempStatus == null) || (targetBaseStatus == null)");
            return;
        }
        if (targetTempStatus.speciality is null)
        {
            EngineLog.Error("targetTempStatus.speciality == null");
            targetTempStatus.speciality = new TempSpeciality(targetBaseStatus.speciality);
        }
        modifyAction(CreateValueCondition(), targetBaseStatus.speciality, targetTempStatus.speciality);
    }

    /// <summary>The common step of the parameter buffs: each offered card's value grows by the amount against its stored value.</summary>
    protected void RaiseEach(AttachEffectTempData temp, Func<BattleCharacterParameterInfo, int> stored, Action<TempParameter, int> raise)
    {
        _LogCallback(temp, AttachEffectEventType.PRE_ATTACK);
        _ModifyParameters(temp, (condition, isMain, baseParameter, tempParameter) =>
            raise(tempParameter, condition.CalculateValue(0, stored(baseParameter)) * _AdjustmentFactor(isMain, condition.valueType)));
    }
}

/// <summary>Raises a parameter that counts in its holder's own actions: one use per action of the holder.</summary>
public abstract class AtkParameterUpBase : ParameterUpBase
{
    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.POST_ATTACK && temp.isTurnCharacter;
}

/// <summary>Raises a parameter that counts when the holder is hit: one use per hit taken.</summary>
public abstract class DefParameterUpBase : ParameterUpBase
{
    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.DEFENSE;

    /// <summary>Moves one resistance or attribute defence of the snapshot by the signed value, with no cap or factor.</summary>
    protected void RaiseSpeciality(AttachEffectTempData temp, Action<TempSpeciality, int> raise, bool logs = true)
    {
        if (logs)
            _LogCallback(temp, AttachEffectEventType.PRE_ATTACK);
        if (temp.targetCharacter?.speciality is { } speciality)
            raise(speciality, signedEffectValue);
    }
}
