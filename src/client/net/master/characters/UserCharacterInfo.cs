/*
 * Presents the player's record of one character: worn dresses, abilities, open sub-card slots,
 * intimacy and marks for new content. Enums, ability slots and sub-card slots are worked out once
 * on construction. Worn dresses are kept as ids and resolved against the master data at each call,
 * through one shared query that the dress members use.
 */
using GameEnum;
using Lumivane.Protocol;
using Zuna.Api;

namespace Network;

/// <summary>What the player has of one character.</summary>
public sealed class UserCharacterInfo(UserCharacterCharactersResponseData dto)
{
    /// <summary>
    /// The number of closed entries put after the open ones, not the length of the list. A
    /// sub_card_count of 2 gives true, true, false, false, false, so indexes 0 to 2 exist whatever
    /// the count. A negative count is raised to 0, because Enumerable.Repeat throws on one.
    /// </summary>
    const int SubCardSlots = 3;

    readonly List<string> _dressIds = dto.dresses.Wrap(slot => slot.dress_id);

    public UserCharacterWeaponEffectInfo weaponEffect { get; } = new(dto.weapon_effect);
    public CharacterFeeling feeling { get; } = GameEnumExtend.Parse<CharacterFeeling>(dto.feeling);
    public UserCharacterIntimacyInfo intimacy { get; } = new(dto.intimacy);
    public UserCharacterTimeInfo time { get; } = new(dto.time);

    /// <summary>The owned ability in each slot that holds one.</summary>
    public Dictionary<int, string> ability { get; } = FilledSlots(dto.abilities);

    /// <summary>Whether each sub-card slot is open; long enough for every slot index.</summary>
    public List<bool> isOpenSubcard { get; } =
        [.. Enumerable.Repeat(true, Math.Max(dto.sub_card_count, 0)), .. Enumerable.Repeat(false, SubCardSlots)];

    public string characterId => dto.character_id;
    public bool isNew => dto.is_new;
    public bool hasNewCharacterStory => dto.has_new_character_story;
    public bool hasNewCardStory => dto.has_new_card_story;
    public bool hasNewDress => dto.has_new_dress;
    public bool hasNewStory => hasNewCharacterStory || hasNewCardStory;

    /// <summary>A new map of the worn dress ids, in slot order.</summary>
    public SortedDictionary<DressType, string> dresses => new(Worn.ToDictionary(dress => dress.type, dress => dress.dressId));

    /// <summary>
    /// Only the first dress of each type is kept. Without that step, two dresses of one type would
    /// make ToDictionary throw in the dresses property.
    /// </summary>
    IEnumerable<DressInfo> Worn => DressInfo.Known(_dressIds).DistinctBy(dress => dress.type).OrderBy(dress => dress.type);

    public List<string> GetDressResourceIds() => Worn.Wrap(dress => dress.resourceId);

    public bool IsHideEar() => Worn.Any(dress => dress.hideEar);

    public bool IsHideTail() => Worn.Any(dress => dress.hideTail);

    public int GetSubCardCapacity() => isOpenSubcard.Count(open => open);

    /// <summary>
    /// Each ability is paired with its position before the empty slots are dropped, so the keys
    /// stay slot numbers and may have gaps. Abilities in slots 0 and 2 alone give the keys 0 and 2,
    /// not 0 and 1.
    /// </summary>
    static Dictionary<int, string> FilledSlots(UserCharacterCharactersAbilitiesResponseData slots) =>
        new[] { slots.ability0, slots.ability1, slots.ability2, slots.ability3, slots.ability4, slots.ability5 }
            .Index()
            .Where(slot => !string.IsNullOrEmpty(slot.Item))
            .ToDictionary();
}

/// <summary>A character's bonus on abilities of her own weapon type.</summary>
public sealed class UserCharacterWeaponEffectInfo(UserCharacterCharactersWeaponEffectResponseData dto)
{
    public UserCharacterCharactersWeaponEffectResponseData dto { get; } = dto;
    public AbilityEffectValueType valueType { get; } = GameEnumExtend.Parse<AbilityEffectValueType>(dto.value_type);
    public int value => dto.value;
}

public sealed class UserCharacterIntimacyInfo(UserCharacterCharactersIntimacyResponseData dto)
{
    public UserCharacterCharactersIntimacyResponseData dto { get; } = dto;
    public int level => dto.level;
    public int exp => dto.exp;
    public int min => dto.min;
    public int max => dto.max;
    /// <summary>
    /// With no points the bar is empty, and ExpTable is not asked.
    /// </summary>
    public float progress => exp > 0 ? ExpTable.Progress(min, max, exp) : 0;

    /// <summary>The points missing to the next level.</summary>
    public int shortPoint => Math.Max(0, max - exp);
}

public sealed class UserCharacterTimeInfo(UserCharacterCharactersTimeResponseData dto)
{
    public UserCharacterCharactersTimeResponseData dto { get; } = dto;
    public ulong create => dto.create;
    public ulong update => dto.update;
}
