/*
 * Gives two replies, that of opening gifts and that of taking mission rewards, one common shape,
 * so that the same code can show either. Both public constructors pass their parts to the private
 * one, which builds the lists. The received amounts can then be read whole, by index or by range.
 */
using GameEnum;
using Zuna.Api;

namespace Network;

/// <summary>An amount of one kind that the player has received.</summary>
public sealed record GiftOpenedInfo(GiftOpenedType type, int quantity)
{
    public GiftOpenedInfo(OpenedRewardData dto) : this(dto.type, dto.quantity)
    {
    }
}

/// <summary>What opened gifts or mission rewards have brought.</summary>
public sealed class GiftOpenListInfo
{
    readonly List<GiftOpenedInfo> _giftOpenedInfoList;

    public GiftOpenListInfo(GiftOpenResponseDto dto) : this(dto.err_code, dto.total, dto.opened, dto.new_dresses, dto.new_characters)
    {
    }

    /// <summary>
    /// This reply has a flag where the other has an error code. The flag becomes the code
    /// "is_upper_limit", or an empty string when it is not set, so callers test errCode in both
    /// cases.
    /// </summary>
    public GiftOpenListInfo(MissionProvideRewardsResponseDto dto)
        : this(dto.is_upper_limit ? "is_upper_limit" : "", dto.total, dto.opened, dto.new_dresses, dto.new_characters)
    {
    }

    GiftOpenListInfo(string errCode, int total, OpenedRewardData[] opened, NewDressData[] dresses, NewCharacterData[] characters)
    {
        this.errCode = errCode;
        this.total = total;
        _giftOpenedInfoList = opened.Wrap(reward => new GiftOpenedInfo(reward));
        NewDresses = NewDressInfo.From(dresses);
        NewCharacters = characters.Wrap(character => character.character_id);
    }

    public string errCode { get; }
    public int total { get; }
    public IReadOnlyList<NewDressInfo> NewDresses { get; }
    public IReadOnlyList<string> NewCharacters { get; }
    public IReadOnlyList<GiftOpenedInfo> GiftOpenedInfoList => _giftOpenedInfoList;
    public int GiftOpenListCount => _giftOpenedInfoList.Count;

    /// <summary>
    /// Gives null for an index outside the list, negative ones included. The range method below is
    /// stricter: of 5 entries, start 3 with count 2 gives the last two, but count 3 throws.
    /// </summary>
    public GiftOpenedInfo? GetGiftOpenedInfoByIndex(int index) => _giftOpenedInfoList.ElementAtOrDefault(index);

    /// <summary>Null when nothing was received. Despite its name, <paramref name="endIndex"/> is a count.</summary>
    public IReadOnlyList<GiftOpenedInfo>? GetGiftOpenedInfoByRange(int startIndex, int endIndex) =>
        GiftOpenListCount == 0 ? null : _giftOpenedInfoList.GetRange(startIndex, endIndex);
}
