/*
 * Wraps a reply with opened gifts: the entries become a list once, during construction, and the
 * page numbers are offered beside them through PageInfo.
 */
using Zuna.Api;

namespace Network;

/// <summary>A page of opened gifts.</summary>
public sealed class GiftHistoryListInfo(GiftHistoryResponseDto dto)
{
    readonly GiftHistoryResponseDto _dto = dto;
    readonly List<GiftHistoryInfo> _giftHistoryInfoList = dto.list.Wrap(gift => new GiftHistoryInfo(gift));
    readonly GiftPageInfo _giftPageInfo = new(dto.page);

    public IReadOnlyList<GiftHistoryInfo> GiftHistoryInfoList => _giftHistoryInfoList;
    public GiftPageInfo PageInfo => _giftPageInfo;
    /// <summary>
    /// Counts this page only. With a total of 45, a limit of 20 and an offset of 40, it gives 5,
    /// while PageInfo.total gives 45.
    /// </summary>
    public int GiftHistoryListCount => _dto.list.Length;
}

public sealed class GiftHistoryInfo(GiftHistoryListResponseData dto)
{
    public string giftId => dto.gift_id;
    public string senderId => dto.sender_id;
    public string name => dto.name;
    public string description => dto.description;
    public RewardDto? rewards => dto.rewards;
    public GiftHistoryListTimeResponseData time => dto.time;
}

public sealed class GiftPageInfo(GiftHistoryPageResponseData dto)
{
    public int total => dto.total;
    public int limit => dto.limit;
    public int offset => dto.offset;
}
