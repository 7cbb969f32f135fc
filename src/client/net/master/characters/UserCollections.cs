using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>The characters that the player has met, in the order of the last read.</summary>
public sealed class UserCharactersInfo
{
    Dictionary<string, UserCharacterInfo> _charaList = [];

    public void UpdateCharacters(UserCharacterResponseDto dto) =>
        _charaList = dto.characters.Wrap(record => new UserCharacterInfo(record)).IndexBy(character => character.characterId);

    public List<UserCharacterInfo> GetUserCharacters() => [.. _charaList.Values];

    public UserCharacterInfo? GetUserCharacter(string? characterId) => _charaList.Find(characterId);

    public bool HasCharacter(string? characterId) => GetUserCharacter(characterId) != null;
}

/// <summary>The dresses that the player owns, in the order of the last read.</summary>
public sealed class UserDressesInfo
{
    Dictionary<string, UserDressInfo> _dressList = [];

    public void UpdateDresses(UserDressResponseDto dto) =>
        _dressList = dto.dresses.Wrap(record => new UserDressInfo(record)).IndexBy(dress => dress.dressId);

    public bool HasDress(string? dressId) => _dressList.Find(dressId) != null;

    /// <summary>The master records of the owned dresses; a filter left out selects everything.</summary>
    public List<DressInfo> GetDressList(string? characterId = null, DressType? dressType = null) =>
    [
        .. DressInfo.Known(_dressList.Keys)
            .Where(dress => (characterId == null || dress.characterId == characterId) && (dressType == null || dress.type == dressType)),
    ];
}

public sealed class UserDressInfo(UserDressDressesResponseData dto)
{
    public UserDressDressesResponseData dto { get; } = dto;
    public string dressId => dto.dress_id;
}
