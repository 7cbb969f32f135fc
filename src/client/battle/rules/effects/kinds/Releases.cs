/*
 * Ends other effects on the holder by calling MarkDestroy on them, then marks itself. Waking in
 * the ATTACK phase leads to Attack, which filters temp.targetCharacterEffects through
 * IsReleaseTarget, and that in turn compares flags with _GetReleaseEffectFlag. Simple releases
 * supply only the flag and inherit the choice of one random victim or of the whole set.
 * ParameterUpRelease and WeakeningReleaseTarget bring their own Attack because they choose by
 * order or by count.
 */
using GameEnum;
using static Game.Log.BattleStringUtility;

namespace Game.AttachEffect;

/// <summary>
/// Removes effects from its holder when it wakes in the attack phase, then ends at once. Victims are chosen by their flags;
/// permanent effects are never released.
/// </summary>
public abstract class ReleaseEffectBase : AttachEffectBase
{
    /// <summary>
    /// Keeps dexterity and evasion out of the chance for releases of ailments and debuffs. The two
    /// classes that strip buffs turn it back to false.
    /// </summary>
    public override bool ignoreDexEvaAdjustment => true;

    public override bool IsWakeUpTiming(AttachEffectTempData temp, AttachEffectCallbackType callbackType) =>
        callbackType == AttachEffectCallbackType.ATTACK;

    /// <summary>
    /// No callback spends a use, because Attack ends the effect itself.
    /// </summary>
    public override bool IsReduceUseCount(AttachEffectTempData temp, AttachEffectCallbackType callbackType) => false;

    /// <summary>Releases one victim, drawn at random.</summary>
    public override void Attack(AttachEffectTempData temp)
    {
        _LogCallback(temp, AttachEffectEventType.ATTACK);
        // Copied to a list because Victims is lazy: the count and the index drawn from it must
        // refer to the same sequence. The count test below keeps an empty list away from the
        // random draw.
        var victims = Victims(temp).ToList();
        if (victims.Count > 0)
            victims[BattleUtility.GetRandomIndex(victims.Count)].MarkDestroy(false);
        // Reached with or without a victim, so a release that finds nothing to remove is used up
        // all the same.
        MarkDestroy(false);
    }

    /// <summary>The flags that make an effect a victim.</summary>
    protected abstract EffectFlag _GetReleaseEffectFlag(AttachEffectTempData temp);

    /// <summary>
    /// Subclasses override this when a flag alone is too coarse, as WeakeningReleaseTarget does.
    /// The callers in this hierarchy test isPermanent themselves or rely on the override to do so.
    /// </summary>
    public virtual bool IsReleaseTarget(AttachEffectTempData temp, AttachEffectBase effect) =>
        effect.effectFlag.Has(_GetReleaseEffectFlag(temp));

    /// <summary>
    /// A missing effect list counts as empty. The filter runs anew on each enumeration, so an
    /// effect destroyed in the meantime drops out and cannot take the random draw from a live one.
    /// </summary>
    protected IEnumerable<AttachEffectBase> Victims(AttachEffectTempData temp) =>
        (temp.targetCharacterEffects ?? []).Where(effect => !effect.isPermanent && !effect.destroyed && IsReleaseTarget(temp, effect));
}

/// <summary>Releases every victim.</summary>
public abstract class ReleaseAllEffectBase : ReleaseEffectBase
{
    public override void Attack(AttachEffectTempData temp)
    {
        _LogCallback(temp, AttachEffectEventType.ATTACK);
        foreach (var effect in (temp.targetCharacterEffects ?? []).Where(effect => !effect.isPermanent && IsReleaseTarget(temp, effect)))
            effect.MarkDestroy(false);
        MarkDestroy(false);
    }
}

public sealed class ConfusionRelease : ReleaseEffectBase
{
    protected override EffectFlag _GetReleaseEffectFlag(AttachEffectTempData temp) => EffectFlag.CONFUSION;
}

public sealed class DarknessRelease : ReleaseEffectBase
{
    protected override EffectFlag _GetReleaseEffectFlag(AttachEffectTempData temp) => EffectFlag.DARKNESS;
}

public sealed class ParalysRelease : ReleaseEffectBase
{
    /// <summary>
    /// Paralysis carries the flag STOP in this code, matching antiStopProbability, the resistance
    /// that ParalysDefUp raises.
    /// </summary>
    protected override EffectFlag _GetReleaseEffectFlag(AttachEffectTempData temp) => EffectFlag.STOP;
}

public sealed class PoisonRelease : ReleaseEffectBase
{
    protected override EffectFlag _GetReleaseEffectFlag(AttachEffectTempData temp) => EffectFlag.POISON;
}

public sealed class SleepRelease : ReleaseEffectBase
{
    protected override EffectFlag _GetReleaseEffectFlag(AttachEffectTempData temp) => EffectFlag.SLEEP;
}

public sealed class StatusAilmentRelease : ReleaseEffectBase
{
    protected override EffectFlag _GetReleaseEffectFlag(AttachEffectTempData temp) => EffectFlag.STATUS_AILMENT;
}

public sealed class StatusAilmentReleaseAll : ReleaseAllEffectBase
{
    protected override EffectFlag _GetReleaseEffectFlag(AttachEffectTempData temp) => EffectFlag.STATUS_AILMENT;
}

/// <summary>
/// Any parameter effect with a negative value can be drawn, lowered resistances included, since
/// ParameterUpBase gives them all WEAKENING. WeakeningReleaseTarget is the narrower choice.
/// </summary>
public sealed class WeakeningRelease : ReleaseEffectBase
{
    protected override EffectFlag _GetReleaseEffectFlag(AttachEffectTempData temp) => EffectFlag.WEAKENING;
}

public sealed class WeakeningReleaseAll : ReleaseAllEffectBase
{
    protected override EffectFlag _GetReleaseEffectFlag(AttachEffectTempData temp) => EffectFlag.WEAKENING;
}

/// <summary>Dispels the buff closest to running out. Its chance is moved by dexterity and evasion.</summary>
public sealed class ParameterUpRelease : ReleaseEffectBase
{
    public override bool ignoreDexEvaAdjustment => false;

    protected override EffectFlag _GetReleaseEffectFlag(AttachEffectTempData temp) => EffectFlag.ENHANCE;

    public override void Attack(AttachEffectTempData temp)
    {
        _LogCallback(temp, AttachEffectEventType.ATTACK);
        // The whole list is sorted first and filtered afterwards, so permanent or destroyed
        // entries at the front are just passed over. The sort is stable: buffs that compare equal
        // keep their list order, and the choice between them is repeatable.
        var ordered = BattleUtility.StableSort(temp.targetCharacterEffects ?? [], SortByRemainTurnAndAttachTiming);
        ordered.FirstOrDefault(effect => !effect.isPermanent && !effect.destroyed && IsReleaseTarget(temp, effect))?.MarkDestroy(false);
        MarkDestroy(false);
    }
}

/// <summary>Dispels every buff. Its chance is moved by dexterity and evasion.</summary>
public sealed class ParameterUpReleaseAll : ReleaseAllEffectBase
{
    public override bool ignoreDexEvaAdjustment => false;

    protected override EffectFlag _GetReleaseEffectFlag(AttachEffectTempData temp) => EffectFlag.ENHANCE;
}

/// <summary>Releases up to <c>value</c> lowered parameters of one kind, in execution order.</summary>
public sealed class WeakeningReleaseTarget : ReleaseEffectBase
{
    protected override EffectFlag _GetReleaseEffectFlag(AttachEffectTempData temp) => EffectFlag.WEAKENING;

    /// <summary>
    /// The flag test has to precede the class test, because AtkUp and its siblings serve for raises
    /// and lowerings alike. A positive AtkUp carries ENHANCE and is turned away here.
    /// </summary>
    public override bool IsReleaseTarget(AttachEffectTempData temp, AttachEffectBase effect)
    {
        if (!effect.effectFlag.Has(EffectFlag.WEAKENING) || effect.isPermanent)
            return false;
        // Values such as ATK_UP name the class of the effect, not its direction: with ATK_UP, an
        // AtkUp holding a negative value is released. RedAtkUp and the other attribute raises are
        // separate classes and match none of these cases.
        return effectInfo.targetSkillEffectCondition switch
        {
            SkillTargetSkillEffectType.DEBUFF => effect is AtkUp or DefUp or DexUp or EvaUp or SpdUp,
            SkillTargetSkillEffectType.ATK_UP => effect is AtkUp,
            SkillTargetSkillEffectType.DEF_UP => effect is DefUp,
            SkillTargetSkillEffectType.DEX_UP => effect is DexUp,
            SkillTargetSkillEffectType.SPD_UP => effect is SpdUp,
            SkillTargetSkillEffectType.EVA_UP => effect is EvaUp,
            _ => false,
        };
    }

    public override void Attack(AttachEffectTempData temp)
    {
        _LogCallback(temp, AttachEffectEventType.ATTACK);
        var released = 0;
        foreach (var effect in temp.targetCharacterEffects ?? [])
        {
            if (!IsReleaseTarget(temp, effect))
                continue;
            effect.MarkDestroy(false);
            // Counts only effects that matched, and stops right after the marking that reaches the
            // limit: with a signedValue of 2, the second match is marked and the loop ends,
            // leaving a third in place.
            if (++released >= effectInfo.signedValue)
                break;
        }
        MarkDestroy(false);
    }
}
