namespace GameEnum;

/// <summary>A counter of the player's that can be granted, spent or tested.</summary>
public enum PointType
{
    STAMINA, BP, EXP, RANK, LUNA, CARD_LIMIT, FOLLOW_LIMIT, TRAINING_LIMIT, SUPPORT, LOGIN_INTERVAL, login, login_continuous,
    SELL_POINT,
}

/// <summary>The bundle that a reward came in.</summary>
public enum RewardCategory { NORMAL, INTIMACY, TRAINING }

/// <summary>The kind of a displayed reward.</summary>
public enum RewardType
{
    NONE, SET, POINT, ABILITY, CARD, CHARACTER_STORY, DRESS, EXCHANGE_MATERIAL, HONOR, INTIMACY, ITEM, QUARTZ, SUBCARD, VOICE,
    KEYITEM, UNKNOWN,
}

/// <summary>Whether a condition wants a purchase made or not made.</summary>
public enum ConditionChargeBonusDistinctionType { CHARGE, NOT_CHARGE }

/// <summary>Whether a condition wants a lottery drawn or not drawn.</summary>
public enum ConditionGachaDrawDistinctionType { DRAW, NOT_DRAW }

/// <summary>A tab of the gift box.</summary>
public enum GiftType { CARD, ABILITY, OTHER, ALL }

/// <summary>The order of the gift box.</summary>
public enum GiftSortType { NEW, EXPIRATION }

/// <summary>Whether a gift expires.</summary>
public enum GiftExpiration { NONE, EXIST }

/// <summary>What an opened gift or a battle granted.</summary>
public enum GiftOpenedType { CARD, GACHA_TICKET, SUPPORT, LUNA, ITEM, QUARTZ, ABILITY, EXCHANGE_MATERIAL, OTHER, DRESS, KEY_ITEM }

/// <summary>The kind of a login bonus.</summary>
public enum LoginBonusType { NORMAL, BEGINNER, EVENT }
