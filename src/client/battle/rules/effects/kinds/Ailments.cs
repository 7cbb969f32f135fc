using static Game.Log.BattleStringUtility;

namespace Game.AttachEffect;

/// <summary>A status ailment: its flag names its kind, which the rules of turn skip, confusion, release and resistance read.</summary>
public abstract class AilmentBase : AttachEffectBase
{
    public abstract override EffectFlag effectFlag { get; }

    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.TURN_END;

    public override string GetIdleEffect() =>
        ZunaResourceDefine.Effect.Battle.GetLoopEffectId(sourceType, unsignedRank, signedEffectValue);

    public override BattleResourceManager.CharacterMotionType GetOverrideIdleMotion() => BattleResourceManager.CharacterMotionType.SICK;
}

/// <summary>The holder may use its default attack on a random character of the reversed side.</summary>
public sealed class Confusion : AilmentBase
{
    public override EffectFlag effectFlag => EffectFlag.CONFUSION;
}

/// <summary>The holder loses its turns.</summary>
public sealed class Paralys : AilmentBase
{
    public override EffectFlag effectFlag => EffectFlag.STOP;
}

/// <summary>Cuts the dexterity of the holder's main card by a share of what earlier darkness left.</summary>
public sealed class Darkness : AilmentBase
{
    public override EffectFlag effectFlag => EffectFlag.DARKNESS;

    public override void PreAttack(AttachEffectTempData temp)
    {
        _LogCallback(temp, AttachEffectEventType.PRE_ATTACK);
        var main = temp.targetCharacter.mainParameter;
        var dexterity = main.dexterity;
        if (effectInfo.unsignedValue != 0)
            dexterity -= dexterity * effectInfo.unsignedValue / 100;
        main.dexterity = dexterity;
    }
}

/// <summary>Damages the holder at its own turn ends; it can kill.</summary>
public sealed class Poison : AilmentBase
{
    public override EffectFlag effectFlag => EffectFlag.POISON;

    public override void OnTurnEnd(AttachEffectTempData temp)
    {
        _LogCallback(temp, AttachEffectEventType.TURN_END);
        if (effectInfo.unsignedValue == 0)
            return;
        var damage = CreateValueCondition().CalculateValue(0, temp.targetCharacter.totalHealth);
        temp.result.sumOfPoisonDamage += damage;
        temp.result.maxPoisonRank = Math.Max(temp.result.maxPoisonRank, unsignedRank);
        temp.targetCharacter.baseCharacter.Damage(damage);
    }
}

/// <summary>The holder loses its turns; its value is the chance to stay asleep when a hit hurts it.</summary>
public sealed class Sleep : AilmentBase
{
    public override EffectFlag effectFlag => EffectFlag.SLEEP;

    public override int OnDefense(AttachEffectTempData temp, AttackResult? result)
    {
        _LogCallback(temp, AttachEffectEventType.DEFENSE);
        if (result is null)
            return 0;
        if (result.defensedDamage != 0 && !BattleUtility.RandomCheck(effectInfo.unsignedValue, 100f))
            MarkDestroy(false);
        return result.defensedDamage;
    }
}
