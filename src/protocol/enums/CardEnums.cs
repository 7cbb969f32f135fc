namespace GameEnum;

/// <summary>The element of a card, a fighter or a skill.</summary>
public enum Attribute { RED, BLUE, GREEN, BLACK, WHITE, MIX, ULTIMA }

/// <summary>How an attacker's attribute fares against its target's.</summary>
public enum Compatibility { NONE, GOOD, NORMAL, BAD }

/// <summary>The role of a card in a party.</summary>
public enum CardType { ATTACK, DEFENSE, HEALTH, SUPPORT }

/// <summary>How well an enhancement went.</summary>
public enum CardSuccessType { SUCCESS, GREAT }

/// <summary>The effect of a card's inborn trait.</summary>
public enum InherenceType
{
    ATK_UP, BLUE_DEF_UP, CONFUSION, CONFUSION_DEF_UP, DARKNESS, DARKNESS_DEF_UP, DEF_UP, DEF_IGNORE, DEX_UP, EVA_UP, WHITE_DEF_UP,
    GREEN_DEF_UP, IMPREGNABLE, BLACK_DEF_UP, POISON_DEF_UP, RED_DEF_UP, SLEEP_DEF_UP, SPD_UP, PARALYS_DEF_UP, ANTI_WEAKENING_UP,
    PREEMPTIVE_ATTACK, ANTI_WEAKENING_ATK_UP, ANTI_WEAKENING_DEF_UP, ANTI_WEAKENING_SPD_UP, ANTI_WEAKENING_EVA_UP,
}

/// <summary>The weapon that a character fights with.</summary>
public enum WeaponType { SWORD, LANCE, HAMMER, SHOTEL, SATELLITE, GUN }

/// <summary>One of the player's ten decks.</summary>
public enum DeckType { DECK1, DECK2, DECK3, DECK4, DECK5, DECK6, DECK7, DECK8, DECK9, DECK10 }
