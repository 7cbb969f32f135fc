namespace Home.Card;

/// <summary>What a card is to the screen that lists it, shown over its thumbnail.</summary>
public enum ThumbOverray
{
    NONE = 0,
    SELECT = 1,
    USING = 2,
    BASE = 3,
    POPUP_MAIN = 4,
    POPUP_SUB = 5,
    POPUP_SUB_WITH_CHARACTER = 6,
    WEAPON_BONUS = 7,
    SKILL_BONUS = 8,
    SELECT_SKILL_BONUS = 9,
    LOCKED = 10,
    POPUP_MAIN_BASE = 11,
    POPUP_SUB_BASE = 12,
    MAX_PHASE = 13,
    MAX_LEVEL = 14,
}
