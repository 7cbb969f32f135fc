/*
 * Holds the player's owned cards, owned abilities and album as plain data without logic. The lists
 * are null until filled, while nested single records start out empty. Skill levels, effects and
 * times take their fields from shared bases, so a change to a base reaches the records of other
 * lists too.
 */
using GameEnum;

namespace Zuna.Api;

/// <summary>The cards that the player owns.</summary>
public class UserCardResponseDto
{
    public int limit;
    public UserCardCardsResponseData[]? cards;
}

public class UserCardCardsResponseData
{
    /// <summary>
    /// Identifies the owned card, while card_id names the card it is a copy of; decks store both
    /// ids.
    /// </summary>
    public string user_card_id = "";
    public string card_id = "";
    public int exp;
    public int level;
    public int phase;
    public bool locked;
    public UserCardCardsSkillLevelsResponseData skill_levels = new();
    public UserCardCardsTimeResponseData time = new();
}

public class UserCardCardsSkillLevelsResponseData : SkillLevelsData;

public class UserCardCardsTimeResponseData : RecordTimeData;

/// <summary>The abilities that the player owns.</summary>
public class UserAbilityResponseDto
{
    public UserAbilityAbilitiesResponseData[]? abilities;
}

public class UserAbilityAbilitiesResponseData
{
    public string user_ability_id = "";
    public AbilityRarity rarity;
    public int level;
    public string weapon_type = "";
    public string name = "";
    public int base_value;
    public bool locked;
    public UserAbilityAbilitiesMainEffectResponseData main_effect = new();
    /// <summary>
    /// May be null, unlike main_effect; both derive from AbilityEffectData, so one routine can read
    /// either.
    /// </summary>
    public UserAbilityAbilitiesSubEffectsResponseData[]? sub_effects;
    public UserAbilityAbilitiesTimeResponseData time = new();
    public string resource_id = "";
    public int continuous_fail_count;
}

public class UserAbilityAbilitiesMainEffectResponseData : AbilityEffectData;

public class UserAbilityAbilitiesSubEffectsResponseData : AbilityEffectData;

public class UserAbilityAbilitiesTimeResponseData : RecordTimeData;

/// <summary>Every card that the player has ever owned.</summary>
public class UserAlbumResponseDto
{
    public UserAlbumAlbumCardsResponseData[]? album_cards;
}

public class UserAlbumAlbumCardsResponseData
{
    /// <summary>
    /// The album refers to the card itself and has no user_card_id, so an entry does not point to
    /// an owned copy.
    /// </summary>
    public string card_id = "";
    public ulong time;
}
