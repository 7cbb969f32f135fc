/*
 * Adds a raise, or with a negative value a lowering, to attack, dexterity, defense, evasion,
 * speed, critical chance or health of the holder's cards. Most classes supply only the stored
 * field to measure against and the snapshot field to change, and RaiseEach or _ModifyParameters
 * walks the cards that the target type reaches. The amounts go onto the snapshot passed in temp,
 * so they have to be applied again for each new one. HpUp is the exception: it changes the lasting
 * character once on attaching and then ends. The base class chosen decides when a use is spent:
 * after the holder's own action, on a hit taken, or at turn end.
 */
using static Game.Log.BattleStringUtility;

namespace Game.AttachEffect;

public sealed class AtkUp : AtkParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) =>
        RaiseEach(temp, stored => stored.attack, (set, up) => set.attack += up);
}

public sealed class DexUp : AtkParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) =>
        RaiseEach(temp, stored => stored.dexterity, (set, up) => set.dexterity += up);
}

/// <summary>
/// Deriving from DefParameterUpBase means a use goes when the holder is hit, while AtkUp and DexUp
/// lose theirs after the holder acts. Moving a class to the other base changes how long it lasts,
/// not what it adds.
/// </summary>
public sealed class DefUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) =>
        RaiseEach(temp, stored => stored.defense, (set, up) => set.defense += up);
}

public sealed class EvaUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) =>
        RaiseEach(temp, stored => stored.evasion, (set, up) => set.evasion += up);
}

/// <summary>Raises speed before the gauges are charged, and again before each action.</summary>
public sealed class SpdUp : ParameterUpBase
{
    /// <summary>
    /// Adds to the snapshot given for charging the gauges. Raise uses +=, so running this and
    /// PreAttack on one and the same snapshot would count the raise twice.
    /// </summary>
    public override void PreCountTime(AttachEffectTempData temp)
    {
        _LogCallback(temp, AttachEffectEventType.PRE_COUNT_TIME);
        _ModifyParameters(temp, Raise);
    }

    public override void PreAttack(AttachEffectTempData temp)
    {
        _LogCallback(temp, AttachEffectEventType.PRE_ATTACK);
        _ModifyParameters(temp, Raise);
    }

    /// <summary>
    /// The amount is measured against the stored speed, so an earlier raise on the snapshot does
    /// not enlarge a later one. If CalculateValue gives 30 for a value that is not rated, the main
    /// card gains 30 and every other card 30 * 0 = 0.
    /// </summary>
    void Raise(ValueCondition condition, bool isMain, BattleCharacterParameterInfo stored, TempParameter set) =>
        set.speed += condition.CalculateValue(0, stored.speed) * _AdjustmentFactor(isMain, condition.valueType);
}

/// <summary>Only the actor's own critical-ups act; each raises the chance and draws the critical roll again.</summary>
public sealed class CriticalUp : AtkParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp)
    {
        // The raise is written to the acting character, whereas _ModifyParameters walks the cards
        // of temp.targetCharacter. The check on IsTargetCharacter therefore has to come first, or
        // the effect could raise the chance of an actor it does not cover.
        var actor = temp.runCharacter;
        if (actor?.mainParameter is null || !effectInfo.IsTargetCharacter(actor))
            return;
        _LogCallback(temp, AttachEffectEventType.PRE_ATTACK);
        _ModifyParameters(temp, (condition, isMain, _, _) =>
        {
            // Other cards are skipped so that one effect raises the chance and rolls at most once,
            // however many cards the holder has.
            if (!isMain)
                return;
            var main = actor.mainParameter;
            // The base here is the chance already on the snapshot, not a stored value, so a later
            // critical-up works from what an earlier one left.
            main.criticalProbability += condition.CalculateValue(0, main.criticalProbability);
            // Must follow the raise, since the roll reads the new chance. It overwrites the result
            // of any earlier roll, so the last critical-up to run decides canCritical.
            actor.canCritical = BattleUtility.RandomCheck(main.criticalProbability, 100f);
        });
    }
}

/// <summary>
/// A lasting raise of each card's health, with a heal by the sum, at the moment it attaches; then it ends. A lowering takes
/// a card's health down to 0 at most, and a raise stops where the total health would pass the largest integer.
/// </summary>
public sealed class HpUp : ParameterUpBase
{
    public override bool IsWakeUpTiming(AttachEffectTempData temp, AttachEffectCallbackType callbackType) => true;

    /// <summary>
    /// Left empty because the base class demands an override and the health was already changed on
    /// attaching; adding here would repeat the raise in every action.
    /// </summary>
    public override void PreAttack(AttachEffectTempData temp) { }

    /// <summary>
    /// Works on baseCharacter and its stored cards, not on the snapshot, which is why the change
    /// outlives both the action and this effect.
    /// </summary>
    public override void OnAttachSuccess(AttachEffectTempData temp)
    {
        var sum = 0;
        var holder = temp.targetCharacter.baseCharacter;
        _ModifyParameters(temp, (condition, isMain, stored, _) =>
        {
            // Widened to long before the limits are applied, so that the comparison with the
            // remaining room below cannot wrap around.
            var up = (long)condition.CalculateValue(0, stored.health) * _AdjustmentFactor(isMain, condition.valueType);
            // With a stored health of 500, a lowering of 800 becomes -500. With a total health 100
            // below int.MaxValue, a raise of 300 becomes 100. The total is read again for each
            // card, and both limits fit an int, which makes the cast on the next line lossless.
            up = Math.Clamp(up, -stored.health, (long)int.MaxValue - holder.totalHealth);
            stored.ExtendHealth((int)up);
            sum += (int)up;
        });
        // Uses the amounts left after clamping, in a single heal once the card loop is done. The
        // sum is negative when the effect lowers health and 0 when no card was reached.
        holder.Heal(sum);
        MarkDestroy(false);
    }
}

/// <summary>Raises the attack of the holder's cards of one attribute.</summary>
public abstract class AttributeAtkUpBase : AtkParameterUpBase
{
    /// <summary>
    /// RED is the default, which is why RedAtkUp has no body; each other attribute overrides this.
    /// </summary>
    protected virtual GameEnum.Attribute UpTarget => GameEnum.Attribute.RED;

    /// <summary>
    /// A card must pass two filters: the target type in _ModifyParameters, then UpTarget here. A
    /// BLUE target type combined with RedAtkUp therefore raises nothing. Unlike RaiseEach, this
    /// writes no PRE_ATTACK log line.
    /// </summary>
    public override void PreAttack(AttachEffectTempData temp) =>
        _ModifyParameters(temp, (condition, isMain, stored, set) =>
        {
            if (set.attribute == UpTarget)
                set.attack += condition.CalculateValue(0, stored.attack) * _AdjustmentFactor(isMain, condition.valueType);
        });
}

public sealed class RedAtkUp : AttributeAtkUpBase;

public sealed class BlueAtkUp : AttributeAtkUpBase
{
    protected override GameEnum.Attribute UpTarget => GameEnum.Attribute.BLUE;
}

public sealed class GreenAtkUp : AttributeAtkUpBase
{
    protected override GameEnum.Attribute UpTarget => GameEnum.Attribute.GREEN;
}

public sealed class WhiteAtkUp : AttributeAtkUpBase
{
    protected override GameEnum.Attribute UpTarget => GameEnum.Attribute.WHITE;
}

public sealed class BlackAtkUp : AttributeAtkUpBase
{
    protected override GameEnum.Attribute UpTarget => GameEnum.Attribute.BLACK;
}

/// <summary>
/// _IsValidTarget has no case for this attribute, so its cards are reached only when the target
/// type is ONE or ALL.
/// </summary>
public sealed class UltimaAtkUp : AttributeAtkUpBase
{
    protected override GameEnum.Attribute UpTarget => GameEnum.Attribute.ULTIMA;
}
