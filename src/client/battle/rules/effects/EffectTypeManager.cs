using System.Collections.Frozen;
using static Game.AttachEffect.AttachEffectType;

namespace Game.AttachEffect;

/// <summary>The sets that effect types belong to, and the class of each type.</summary>
public static partial class EffectTypeManager
{
    public enum UpDownCondition { NONE, POSITIVE_ONLY, NEGATIVE_ONLY }

    static readonly FrozenSet<AttachEffectType> _DEAD_TARGET_EFFECT = [RESURRECTION];
    static readonly FrozenSet<AttachEffectType> _HP_RECOVER_TYPES = [HEAL, AUTO_RECOVERY, RESURRECTION];

    // Only a lowered defence makes its holder take more damage.
    static readonly FrozenDictionary<Type, UpDownCondition> _DAMAGE_UP_DEBUFF =
        new Dictionary<Type, UpDownCondition> { [typeof(DefUp)] = UpDownCondition.NEGATIVE_ONLY }.ToFrozenDictionary();

    static readonly FrozenSet<AttachEffectType> _PARAMETER_ENHANCE_TYPES =
    [
        ATK_UP, DEF_UP, SPD_UP, DEX_UP, EVA_UP,
        BLUE_DEF_UP, WHITE_DEF_UP, GREEN_DEF_UP, BLACK_DEF_UP, RED_DEF_UP, ULTIMA_DEF_UP,
        RED_ATK_UP, BLUE_ATK_UP, GREEN_ATK_UP, WHITE_ATK_UP, BLACK_ATK_UP, ULTIMA_ATK_UP,
        CONFUSION_DEF_UP, DARKNESS_DEF_UP, POISON_DEF_UP, SLEEP_DEF_UP, PARALYS_DEF_UP, CRITICAL_UP,
    ];

    static readonly FrozenSet<AttachEffectType> _NEGATIVE_EFFECT_RELEASE_TYPES =
    [
        CONFUSION_RELEASE, DARKNESS_RELEASE, PARALYS_RELEASE, POISON_RELEASE, SLEEP_RELEASE,
        WEAKENING_RELEASE, WEAKENING_RELEASE_ALL, STATUS_AILMENT_RELEASE, STATUS_AILMENT_RELEASE_ALL,
    ];

    public static bool IsAttackType(AttachEffectType type) => type == ATK;

    /// <summary>Whether the presentation shows a label when an effect of this type takes.</summary>
    public static bool IsRegisterResultLabel(AttachEffectType type) =>
        type is not (ANTI_STATE_ABNORMAL or ANTI_STRONG_UP or ANTI_WEAKENING or ANTI_WEAKENING_UP);

    public static bool IsHPRecoverType(AttachEffectType type) => _HP_RECOVER_TYPES.Contains(type);

    public static bool IsNegativeEffectReleaseType(AttachEffectType type) => _NEGATIVE_EFFECT_RELEASE_TYPES.Contains(type);

    /// <summary>Whether the sign of the value makes this type a buff or a debuff.</summary>
    public static bool IsParameterEnhanceType(AttachEffectType type) => _PARAMETER_ENHANCE_TYPES.Contains(type);

    /// <summary>Whether this type lands on the dead, and only on them.</summary>
    public static bool IsDeadTargetEffect(AttachEffectType type) => _DEAD_TARGET_EFFECT.Contains(type);

    /// <summary>Whether the effect makes its holder take more damage, which draws the enemy's attention.</summary>
    public static bool IsDamageUpDebuff(AttachEffectBase? effect)
    {
        if (effect is null || !_DAMAGE_UP_DEBUFF.TryGetValue(effect.GetType(), out var condition))
            return false;
        return condition switch
        {
            UpDownCondition.POSITIVE_ONLY => !effect.isNegative,
            UpDownCondition.NEGATIVE_ONLY => effect.isNegative,
            _ => true,
        };
    }
}
