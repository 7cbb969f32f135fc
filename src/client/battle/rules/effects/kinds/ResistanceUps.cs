/*
 * Each class names one field of the holder's TempSpeciality and lets RaiseSpeciality add
 * signedEffectValue to it, so a negative value lowers the same field. The value goes in as it
 * stands, without the rated calculation of the parameter raises: 30 and 20 on one field give +50,
 * and -50 on a field at 20 leaves -30. A snapshot without a speciality is left alone. The
 * additions are made in PreAttack for the snapshot at hand, and the base class spends a use when
 * the holder is hit.
 */
namespace Game.AttachEffect;

// Moves one resistance or attribute defence of the holder's snapshot by the effect's signed value.

public sealed class RedDefUp : DefParameterUpBase
{
    /// <summary>
    /// The lambda receives the snapshot's speciality and the signed value. Since it uses +=,
    /// several effects on one field add up in any order.
    /// </summary>
    public override void PreAttack(AttachEffectTempData temp) => RaiseSpeciality(temp, (s, v) => s.redMoonDefense += v);
}

public sealed class BlueDefUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) => RaiseSpeciality(temp, (s, v) => s.blueMoonDefense += v);
}

public sealed class GreenDefUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) => RaiseSpeciality(temp, (s, v) => s.greenMoonDefense += v);
}

/// <summary>
/// White is stored under the full moon and black under the new moon, while the other attributes
/// keep their own name in the field.
/// </summary>
public sealed class WhiteDefUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) => RaiseSpeciality(temp, (s, v) => s.fullMoonDefense += v);
}

public sealed class BlackDefUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) => RaiseSpeciality(temp, (s, v) => s.newMoonDefense += v);
}

public sealed class UltimaDefUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) => RaiseSpeciality(temp, (s, v) => s.ultimaMoonDefense += v);
}

/// <summary>
/// From here to SleepDefUp the fields are resistances to single ailments instead of attribute
/// defences; the way of adding is the same.
/// </summary>
public sealed class ConfusionDefUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) => RaiseSpeciality(temp, (s, v) => s.antiConfusionProbability += v);
}

public sealed class DarknessDefUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) => RaiseSpeciality(temp, (s, v) => s.antiDarknessProbability += v);
}

/// <summary>
/// Writes the field named for STOP, the flag by which ParalysRelease finds its victims.
/// </summary>
public sealed class ParalysDefUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) => RaiseSpeciality(temp, (s, v) => s.antiStopProbability += v);
}

public sealed class PoisonDefUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) => RaiseSpeciality(temp, (s, v) => s.antiPoisonProbability += v);
}

public sealed class SleepDefUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) => RaiseSpeciality(temp, (s, v) => s.antiSleepProbability += v);
}

/// <summary>
/// Has a field of its own and leaves the single ailment resistances untouched. It passes logs:
/// false, as do the classes below, so the raise happens without a PRE_ATTACK log line.
/// </summary>
public sealed class AntiStateAbnormal : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) =>
        RaiseSpeciality(temp, (s, v) => s.antiStateProbability += v, logs: false);
}

/// <summary>Resisting buffs counts as a debuff, so its sign reads the other way round.</summary>
public sealed class AntiStrongUp : DefParameterUpBase
{
    /// <summary>
    /// The flag decides which releases find the effect: a positive value is removed by the
    /// weakening releases, a negative one by ParameterUpRelease and ParameterUpReleaseAll. Only the
    /// flag is swapped; the inherited rules for wave end and for dexterity and evasion still read
    /// isNegative directly.
    /// </summary>
    public override EffectFlag effectFlag => isNegative ? EffectFlag.ENHANCE : EffectFlag.WEAKENING;

    public override void PreAttack(AttachEffectTempData temp) =>
        RaiseSpeciality(temp, (s, v) => s.antiStrongProbability += v, logs: false);
}

/// <summary>
/// Writes the general resistance to weakening. The four classes after it write separate fields for
/// attack, defense, speed and evasion, so raising this one does not change those. With a positive
/// value they all count as buffs and can be dispelled.
/// </summary>
public sealed class AntiWeakeningUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) =>
        RaiseSpeciality(temp, (s, v) => s.antiWeakeningProbability += v, logs: false);
}

public sealed class AntiWeakeningAtkUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) =>
        RaiseSpeciality(temp, (s, v) => s.antiWeakeningAtkProbability += v, logs: false);
}

public sealed class AntiWeakeningDefUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) =>
        RaiseSpeciality(temp, (s, v) => s.antiWeakeningDefProbability += v, logs: false);
}

public sealed class AntiWeakeningSpdUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) =>
        RaiseSpeciality(temp, (s, v) => s.antiWeakeningSpdProbability += v, logs: false);
}

public sealed class AntiWeakeningEvaUp : DefParameterUpBase
{
    public override void PreAttack(AttachEffectTempData temp) =>
        RaiseSpeciality(temp, (s, v) => s.antiWeakeningEvaProbability += v, logs: false);
}
