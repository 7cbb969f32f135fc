/*
 * Sorts effect types into buffs, debuffs, ailments and damage cuts, and picks the text key of
 * their labels. Parameter changes are judged by the sign of the value, other types by fixed lists,
 * with IsGuard shared between the sorting and the labels. GetAttachResultLocalizeBase tries the
 * fixed labels first, then the guards, and last joins a key from ParameterLabelKey with a
 * direction. Nothing here holds state, so the answers depend on the arguments alone.
 */
using Game.AttachEffect;
using static Game.AttachEffect.AttachEffectType;

namespace Game;

// What an effect type counts as, and the label that it shows.
public static partial class AttachEffectManager
{
    public static bool IsHPRecoverType(AttachEffectType type) => EffectTypeManager.IsHPRecoverType(type);

    public static bool IsNegativeEffectReleaseType(AttachEffectType type) => EffectTypeManager.IsNegativeEffectReleaseType(type);

    /// <summary>A guard is both a buff and a debuff, whatever its value.</summary>
    public static bool IsBuff(AttachEffectType type, int value) => EffectTypeManager.IsParameterEnhanceType(type)
        ? value > 0
        : IsGuard(type) || type is ANTI_DAMAGE or ANTI_STATE_ABNORMAL or ANTI_WEAKENING or ANTI_WEAKENING_UP
            or ATK_UP_BY_STATE_ABNORMAL or AUTO_RECOVERY or DEF_IGNORE or PREEMPTIVE_ATTACK;

    /// <inheritdoc cref="IsBuff(AttachEffectType, int)"/>
    public static bool IsDebuff(AttachEffectType type, int value) =>
        EffectTypeManager.IsParameterEnhanceType(type) ? value < 0 : IsGuard(type) || type == ANTI_STRONG_UP;

    /// <summary>
    /// These five types carry the ailments that have a guard in GetAntiAilmentEffectType; a new
    /// ailment has to be added in both places.
    /// </summary>
    public static bool IsAilment(AttachEffectType type) => type is CONFUSION or DARKNESS or PARALYS or POISON or SLEEP;

    /// <summary>
    /// Zero counts as a cut here, whereas a parameter change of zero is neither buff nor debuff.
    /// </summary>
    public static bool IsDamageCut(AttachEffectType type, int value) => value >= 0 && IsGuard(type);

    /// <summary>The text key of the label shown when an effect takes; empty for none.</summary>
    public static string GetAttachResultLocalizeBase(AttachEffectType type, int value, int rank) => type switch
    {
        ANTI_DAMAGE => "game.attach_effect_type.anti_damage",
        ANTI_STATE_ABNORMAL => "game.attach_effect_type.anti_state_abnormal",
        ANTI_STRONG_UP => "game.attach_effect_type.anti_strong_up",
        ANTI_WEAKENING => "game.attach_effect_type.anti_weakening",
        ANTI_WEAKENING_UP => "game.attach_effect_type.anti_weakening_up",
        CONFUSION => "game.attach_effect_type.confusion",
        DARKNESS => "game.attach_effect_type.darkness",
        PARALYS => "game.attach_effect_type.stop",
        SLEEP => "game.attach_effect_type.sleep",
        POISON => $"game.attach_effect_type.poison_{Math.Clamp(rank, 1, 2)}",
        DEF_IGNORE => "game.attach_effect_type.defense_ignore",
        PREEMPTIVE_ATTACK => "game.attach_effect_type.preemptive_attack",
        _ when IsGuard(type) => "game.attach_effect_type.impregnable",
        _ => ParameterLabelKey(type) is { } key ? _CreateUpOrDownEffectString(key, value) : "",
    };

    /// <summary>
    /// Gives only the stem of the key. Each stem needs two texts, one ending in _up and one in
    /// _down; null means that the type has no parameter label, and the caller turns it into an
    /// empty string.
    /// </summary>
    static string? ParameterLabelKey(AttachEffectType type) => type switch
    {
        ATK_UP => "game.attach_effect_type.attack",
        DEF_UP => "game.attach_effect_type.defense",
        DEX_UP => "game.attach_effect_type.dexterity",
        EVA_UP => "game.attach_effect_type.evasion",
        SPD_UP => "game.attach_effect_type.speed",
        RED_ATK_UP => "game.attach_effect_type.red_moon_atk",
        BLUE_ATK_UP => "game.attach_effect_type.blue_moon_atk",
        GREEN_ATK_UP => "game.attach_effect_type.green_moon_atk",
        BLACK_ATK_UP => "game.attach_effect_type.black_moon_atk",
        WHITE_ATK_UP => "game.attach_effect_type.white_moon_atk",
        ULTIMA_ATK_UP => "game.attach_effect_type.ultima_moon_atk",
        RED_DEF_UP => "game.attach_effect_type.red_moon_defense",
        BLUE_DEF_UP => "game.attach_effect_type.blue_moon_defense",
        GREEN_DEF_UP => "game.attach_effect_type.green_moon_defense",
        BLACK_DEF_UP => "game.attach_effect_type.black_moon_defense",
        WHITE_DEF_UP => "game.attach_effect_type.white_moon_defense",
        ULTIMA_DEF_UP => "game.attach_effect_type.ultima_moon_defense",
        _ => null,
    };

    /// <summary>
    /// A value of zero drops the stem too and gives an empty string, so no label is shown. For the
    /// attack stem, 5 ends in attack_up and -5 in attack_down.
    /// </summary>
    static string _CreateUpOrDownEffectString(string text, int value) => value switch
    {
        > 0 => text + "_up",
        < 0 => text + "_down",
        _ => "",
    };

    /// <summary>
    /// IsBuff, IsDebuff, IsDamageCut and the shared "impregnable" label all rest on this list, so a
    /// type added here changes all four.
    /// </summary>
    static bool IsGuard(AttachEffectType type) => type is IMPREGNABLE or PERFECT_IMPREGNABLE
        or RED_IMPREGNABLE or BLUE_IMPREGNABLE or GREEN_IMPREGNABLE or BLACK_IMPREGNABLE or WHITE_IMPREGNABLE or ULTIMA_IMPREGNABLE;
}
