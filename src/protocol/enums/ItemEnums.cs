namespace GameEnum;

/// <summary>What an item is good for.</summary>
public enum ItemCategory
{
    GACHA_TICKET, LIMITBREAK_MATERIAL, HEAL_STAMINA, HEAL_BP, STORY_KEY, CARD_EXP, SKILL_LEVEL, EC_MATERIAL, EXCHANGE_TICKET,
    ABILITY_RESET,
}

/// <summary>The team whose cards an item works on.</summary>
public enum ItemTargetTeam { COMMON, DOG, CAT, RABBIT }

/// <summary>The kind of quest that a key item opens.</summary>
public enum KeyItemEventType { EVENT, DAILY }

/// <summary>The currency or occasion of an exchange.</summary>
public enum ExchangeType { LUNA, ITEM, EVENT, SELL_POINT, EC, COLOSSEUM, REVIVAL }

/// <summary>What a shop item buys.</summary>
public enum ShopType { NONE, RECOVER_STAMINA, RECOVER_ARENA, EXPAND_SLOT, REVIVE, OTHER }

/// <summary>The state of the player's premium pass.</summary>
public enum PremiumGiftStatus { NOT_BUY, NOT_RECEIVED, RECEIVED, CLOSED }
