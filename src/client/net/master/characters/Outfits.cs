/*
 * Turns the dress slots of characters and cards into dress ids, resource ids and hidden ears or
 * tail. Both classes key their dresses by DressType, but a character's key comes from the dress's
 * master record and a card's from the slot record. A character's map is resolved once and kept,
 * while a card keeps only ids and looks the dresses up on every call.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>What a character wears by default. Each dress goes to the slot that its own record names.</summary>
public sealed class CharacterDressesInfo(CharacterDressesResponseData[]? dtos)
{
    Dictionary<DressType, DressInfo>? _dresses;

    public CharacterDressesResponseData[]? dtos { get; } = dtos;

    /// <summary>
    /// Built on the first read and then kept, even when it is empty, so that read must come after
    /// the dress table is loaded.
    /// </summary>
    public Dictionary<DressType, DressInfo> dresses =>
        _dresses ??= DressInfo.Known(dtos.Wrap(slot => slot.dress_id)).IndexBy(dress => dress.type);

    public bool hideEar => dresses.Values.Any(dress => dress.hideEar);
    public bool hideTail => dresses.Values.Any(dress => dress.hideTail);

    public Dictionary<DressType, DressInfo> GetDresses() => dresses;

    public string GetDressId(DressType type) => dresses.GetValueOrDefault(type)?.dressId ?? "";

    public string GetResourceId(DressType type) => dresses.GetValueOrDefault(type)?.resourceId ?? "";

    public List<string> GetResourceList() => dresses.Values.Wrap(dress => dress.resourceId);
}

/// <summary>What a card wears. Its lists are in slot order.</summary>
public sealed class CardDressInfo
{
    readonly SortedDictionary<DressType, string> _dresses = [];

    public CardDressInfo(CardDressesResponseData[]? dto)
    {
        this.dto = dto;
        // A null array counts as no slots. When two records name the same type, the first one
        // wins.
        foreach (var slot in dto ?? [])
            _dresses.TryAdd(GameEnumExtend.Parse<DressType>(slot.dress_type), slot.dress_id);
    }

    public CardDressesResponseData[]? dto { get; }

    public bool hideEar => Worn.Any(dress => dress.hideEar);
    public bool hideTail => Worn.Any(dress => dress.hideTail);

    IEnumerable<DressInfo> Worn => DressInfo.Known(_dresses.Values);

    public string? GetDressId(DressType type) => _dresses.GetValueOrDefault(type);

    public string GetResourceId(DressType type) => ZunaDataManager.GetMaster().GetDressInfo(GetDressId(type))?.resourceId ?? "";

    /// <summary>
    /// Ids that the master data lacks stay in this list but drop out of GetResourceIdList: three
    /// ids with one unknown give three ids here and at most two resources there. The two lists must
    /// not be paired by index.
    /// </summary>
    public List<string> GetDressIdList() => [.. _dresses.Values.Where(id => !string.IsNullOrEmpty(id))];

    public List<string> GetResourceIdList() => [.. Worn.Select(dress => dress.resourceId).Where(id => !string.IsNullOrEmpty(id))];
}
