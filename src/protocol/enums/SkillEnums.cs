namespace GameEnum;

/// <summary>The kind of a master skill.</summary>
public enum SkillType { LEADER, ACTIVE }

/// <summary>The side that a master skill aims at.</summary>
public enum SkillBattleTarget { ENEMY, USER, ALL }

/// <summary>The reach of a master skill effect.</summary>
public enum SkillEffectTarget { ONE, ALL, RED, BLUE, GREEN, WHITE, BLACK, HP_LESS, ULTIMA }

/// <summary>Whether an effect's value is an amount or a percentage.</summary>
public enum SkillEffectValueType { FIXED_VALUE, RATED_VALUE }

/// <summary>Whether an effect's cap is an amount or a percentage.</summary>
public enum SkillEffectValueCapType { FIXED_VALUE, RATED_VALUE }

/// <summary>What a skill level improves.</summary>
public enum SkillLevelUpDescription
{
    DAMAGE_UP_S, DAMAGE_UP_M, DAMAGE_UP_L, PROBABILITY_UP_S, PROBABILITY_UP_M, PROBABILITY_UP_L, HEAL_UP_S, HEAL_UP_M, HEAL_UP_L,
    EFFECT_UP_S, EFFECT_UP_M, EFFECT_UP_L, COOL_DOWN,
}

/// <summary>The state that a target must be in for an effect to apply.</summary>
public enum SkillTargetSkillEffectType
{
    POISON, PARALYS, SLEEP, CONFUSION, DARKNESS, STATE_ABNORMAL, BUFF, DEBUFF, ATK_UP, DEF_UP, DEX_UP, SPD_UP, EVA_UP,
}

/// <summary>What a master skill effect does; the battle's own enumeration is reached by name, never by number.</summary>
public enum SkillEffectEffectType
{
    ATK, AUTO_RECOVERY, POISON, HEAL, RESURRECTION, ANTI_DAMAGE, ANTI_WEAKENING, ATK_UP, BLUE_DEF_UP, CONFUSION, CONFUSION_DEF_UP,
    DARKNESS, DARKNESS_DEF_UP, DEF_UP, DEF_IGNORE, DEX_UP, EVA_UP, WHITE_DEF_UP, GREEN_DEF_UP, HP_UP, IMPREGNABLE, BLACK_DEF_UP,
    POISON_DEF_UP, RED_DEF_UP, SLEEP, SLEEP_DEF_UP, SPD_UP, PARALYS, PARALYS_DEF_UP, CONFUSION_RELEASE, DARKNESS_RELEASE,
    PARAMETER_UP_RELEASE, PARAMETER_UP_RELEASE_ALL, POISON_RELEASE, SLEEP_RELEASE, STATUS_AILMENT_RELEASE,
    STATUS_AILMENT_RELEASE_ALL, PARALYS_RELEASE, WEAKENING_RELEASE, WEAKENING_RELEASE_ALL, ALWAYS_HIT, BLUE_ATK_UP, WHITE_ATK_UP,
    GREEN_ATK_UP, BLACK_ATK_UP, RED_ATK_UP, CRITICAL_OR_MISS, RED_IMPREGNABLE, BLUE_IMPREGNABLE, GREEN_IMPREGNABLE,
    WHITE_IMPREGNABLE, BLACK_IMPREGNABLE, CRITICAL_UP, ANTI_WEAKENING_UP, ANTI_STRONG_UP, ANTI_STATE_ABNORMAL,
    PERFECT_IMPREGNABLE, PREEMPTIVE_ATTACK, ATK_UP_BY_STATE_ABNORMAL, ATK_UP_BY_SELF_ATTACK_MAX, ATK_UP_BY_SELF_ATTACK_CURRENT,
    ATK_UP_CURRENT_HP_HIGH, ATK_UP_CURRENT_HP_LOW, WEAKENING_RELEASE_TARGET, ULTIMA_ATK_UP, ULTIMA_DEF_UP, ULTIMA_IMPREGNABLE,
    ANTI_WEAKENING_ATK_UP, ANTI_WEAKENING_DEF_UP, ANTI_WEAKENING_SPD_UP, ANTI_WEAKENING_EVA_UP,
}
