namespace GameEnum;

/// <summary>The kind of a battle.</summary>
public enum BattleType { STORY, EVENT, ARENA, TUTORIAL, TOWER, COLOSSEUM }

/// <summary>How far a battle or a wave has come.</summary>
public enum BattleState { NONE, START, MAIN, END }

/// <summary>The outcome of a battle.</summary>
public enum BattleEndType { WIN, LOSE, DRAW }

/// <summary>The kind of a skill in battle.</summary>
public enum BattleSkillType { ACTIVE, PASSIVE, LEADER }

/// <summary>The side that a battle skill aims at, seen from its user.</summary>
public enum BattleTargetGroup { NONE, ENEMY, USER, ALL }

/// <summary>The reach of a skill effect in battle.</summary>
public enum BattleTargetType { NONE, ONE, ALL, RED, BLUE, GREEN, WHITE, BLACK, HP_LESS }

/// <summary>The group of a battle voice line.</summary>
public enum BattleVoiceType { CRITICAL, SPECIAL, INTIMACY, OTHER }

/// <summary>The moment that a battle voice is played for.</summary>
public enum BattleVoiceScene { START, WAVE_CLEAR, WIN, LOSE, DAMAGE, CRITICAL_DAMAGE, ATTACK, CRITICAL, COME_TURN, DYING, LONG_WAIT }

/// <summary>The kind of an enemy's drop, spelled as the server names it.</summary>
public enum BattleDropType { point, card, item, key_item, ability, exchange_material }

/// <summary>The box that a drop comes in.</summary>
public enum TreasureBoxType { BRONZE, SILVER, GOLD, RAINBOW }

/// <summary>The tint style of an enemy model.</summary>
public enum EnemyShader
{
    NONE, CYBER_RED, CYBER_BLUE, CYBER_GREEN, CYBER_BLACK, CYBER_WHITE, CYBER_RED_TYPE2, CYBER_BLUE_TYPE2, CYBER_GREEN_TYPE2,
    CYBER_BLACK_TYPE2, CYBER_WHITE_TYPE2, DARK, SHADY, ANCIENT, BERSERK,
}

/// <summary>The extra feat that an arena grade asks for.</summary>
public enum SubConditionType { NONE, WINNING_STREAK, WIN_BY_CHARACTER, WIN_AGAINST_GRADE_USER }

/// <summary>The team that a colosseum boss is weak to.</summary>
public enum ColosseumWeakTeam { NONE, DOG, CAT, RABBIT }
