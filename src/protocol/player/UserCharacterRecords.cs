/*
 * Holds what the player has in characters, dresses, voice lines and running trainings as plain
 * data without logic. Each of the four response records wraps one list that is null until filled,
 * and its entries name their subject by a text id. Nested single records start out empty, so only
 * the lists need a null check.
 */
namespace Zuna.Api;

/// <summary>The characters that the player has met.</summary>
public class UserCharacterResponseDto
{
    public UserCharacterCharactersResponseData[]? characters;
}

public class UserCharacterCharactersResponseData
{
    public string character_id = "";
    public string feeling = "";
    public bool is_new;
    public bool has_new_character_story;
    public bool has_new_card_story;
    public bool has_new_dress;
    public UserCharacterCharactersIntimacyResponseData intimacy = new();
    public UserCharacterCharactersTimeResponseData time = new();
    /// <summary>
    /// The dress slots of this one character, null until filled; the dresses that the player owns
    /// come separately in UserDressResponseDto.
    /// </summary>
    public UserCharacterCharactersDressesResponseData[]? dresses;
    public UserCharacterCharactersAbilitiesResponseData abilities = new();
    public int sub_card_count;
    public UserCharacterCharactersWeaponEffectResponseData weapon_effect = new();
}

public class UserCharacterCharactersIntimacyResponseData
{
    public int level;
    public int exp;
    public int min;
    public int max;
}

public class UserCharacterCharactersTimeResponseData : RecordTimeData;

public class UserCharacterCharactersDressesResponseData : DressSlotData;

public class UserCharacterCharactersAbilitiesResponseData
{
    /// <summary>
    /// The six abilities are separate fields, not an array, so code that walks them must name each
    /// one, and the number in the name is the only sign of position. A field that was not filled
    /// holds an empty text, not null.
    /// </summary>
    public string ability0 = "";
    public string ability1 = "";
    public string ability2 = "";
    public string ability3 = "";
    public string ability4 = "";
    public string ability5 = "";
}

public class UserCharacterCharactersWeaponEffectResponseData
{
    public string value_type = "";
    public int value;
}

/// <summary>The dresses that the player owns.</summary>
public class UserDressResponseDto
{
    public UserDressDressesResponseData[]? dresses;
}

public class UserDressDressesResponseData
{
    public string dress_id = "";
    public UserDressDressesTimeResponseData time = new();
}

/// <summary>
/// Has a creation time alone and does not derive from RecordTimeData as the characters' time does,
/// so code written for that base cannot take it; the voice lines' time is built the same way.
/// </summary>
public class UserDressDressesTimeResponseData
{
    public ulong create;
}

/// <summary>The voice lines that the player has unlocked.</summary>
public class UserVoiceResponseDto
{
    public UserVoiceVoicesResponseData[]? voices;
}

public class UserVoiceVoicesResponseData
{
    public string voice_id = "";
    public UserVoiceVoicesTimeResponseData time = new();
}

public class UserVoiceVoicesTimeResponseData
{
    public ulong create;
}

/// <summary>The trainings under way.</summary>
public class UserTrainingResponseDto
{
    public UserTrainingTrainingResponseData[]? training;
}

public class UserTrainingTrainingResponseData
{
    public string character_id = "";
    public string frame_id = "";
    public string training_id = "";
    /// <summary>
    /// Starts out as an empty record, so a start of 0 can also mean that no time was filled in.
    /// </summary>
    public UserTrainingTrainingTimeResponseData time = new();
}

public class UserTrainingTrainingTimeResponseData
{
    public ulong start;
    public int shortcut;
}
