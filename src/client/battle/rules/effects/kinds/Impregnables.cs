using static Game.Log.BattleStringUtility;

namespace Game.AttachEffect;

/// <summary>
/// Cuts each hit on its holder by a share of the hit's plain damage, perhaps only against attackers of one attribute; with
/// a negative value it raises the damage instead. A guard never cuts a hit below 1.
/// </summary>
public abstract class ImpregnableBase : AttachEffectBase
{
    public override EffectFlag effectFlag => isNegative ? EffectFlag.WEAKENING : EffectFlag.ENHANCE;
    public override bool ignoreDexEvaAdjustment => true;
    public override bool destroyOnWaveEnd => false;

    /// <summary>One use per hit from an attacker that the guard applies to, whether or not it cut that hit.</summary>
    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.DEFENSE && IsEnable(temp, 1, 1);

    /// <summary>Whether critical hits and defence-ignoring attackers pass the guard.</summary>
    protected virtual bool isPierceable => true;

    public override int OnDefense(AttachEffectTempData temp, AttackResult? result)
    {
        _LogCallback(temp, AttachEffectEventType.DEFENSE);
        if (result is null)
            return 0;
        if (temp is null || (isPierceable && AttachEffectManager.CheckFlag(temp.runCharacterEffects, EffectFlag.DEFENCE_IGNORE)))
            return result.defensedDamage;
        if (!isNegative && (result.defensedDamage < 0 || (isPierceable && result.isCritical)))
            return result.defensedDamage;
        if (!IsEnable(temp, result.plainDamage, result.defensedDamage))
            return result.defensedDamage;
        var cut = CalcDecreaseDamage(temp, result.plainDamage, result.defensedDamage);
        if (temp.result is not null)
            RegisterImpregnableRank(temp, targetAttribute);
        return Math.Max(1, result.defensedDamage - cut);
    }

    /// <summary>The attacker attribute that the guard applies to; none for every attacker.</summary>
    protected virtual GameEnum.Attribute? targetAttribute => null;

    protected virtual bool IsEnable(AttachEffectTempData temp, int baseDamage, int defensedDamage) =>
        targetAttribute is not { } attribute || temp.runCharacter?.baseCharacter?.mainAttribute == attribute;

    protected virtual int CalcDecreaseDamage(AttachEffectTempData temp, int baseDamage, int defensedDamage) =>
        (int)MathF.Ceiling(baseDamage * (float)signedEffectValue / 100f);

    /// <summary>Keeps, per attribute, the rank that the presentation shows for the guards that held.</summary>
    protected virtual void RegisterImpregnableRank(AttachEffectTempData temp, GameEnum.Attribute? attribute)
    {
        var rank = signedRank;
        if (attribute is { } kind)
            temp.result.SetImpregnableRank(kind, Math.Max(rank, ChooseByAbs(rank, temp.result.GetImpregnableRank(kind))));
        else
            temp.result.noneAttributeImpregnableRank = ChooseByAbs(rank, temp.result.noneAttributeImpregnableRank);
    }

    /// <summary><paramref name="l"/> when <paramref name="r"/> is smaller in size, else <paramref name="r"/>.</summary>
    public static int ChooseByAbs(int l, int r) => Math.Abs(r) < Math.Abs(l) ? l : r;
}

public sealed class Impregnable : ImpregnableBase;

/// <summary>Cuts critical hits too, and holds against defence-ignoring attackers.</summary>
public sealed class PerfectImpregnable : ImpregnableBase
{
    protected override bool isPierceable => false;
}

public sealed class RedImpregnable : ImpregnableBase
{
    protected override GameEnum.Attribute? targetAttribute => GameEnum.Attribute.RED;
}

public sealed class BlueImpregnable : ImpregnableBase
{
    protected override GameEnum.Attribute? targetAttribute => GameEnum.Attribute.BLUE;
}

public sealed class GreenImpregnable : ImpregnableBase
{
    protected override GameEnum.Attribute? targetAttribute => GameEnum.Attribute.GREEN;
}

public sealed class BlackImpregnable : ImpregnableBase
{
    protected override GameEnum.Attribute? targetAttribute => GameEnum.Attribute.BLACK;
}

public sealed class WhiteImpregnable : ImpregnableBase
{
    protected override GameEnum.Attribute? targetAttribute => GameEnum.Attribute.WHITE;
}

public sealed class UltimaImpregnable : ImpregnableBase
{
    protected override GameEnum.Attribute? targetAttribute => GameEnum.Attribute.ULTIMA;
}
