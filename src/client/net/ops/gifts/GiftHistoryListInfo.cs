using Zuna.Api;

namespace Network;

/// <summary>A page of opened gifts.</summary>
public sealed class GiftHistoryListInfo(GiftHistoryResponseDto dto)
{
    public IReadOnlyList<GiftHistoryInfo> GiftHistoryInfoList { get; } = dto.list.Wrap(gift => new GiftHistoryInfo(gift));
    public GiftPageInfo PageInfo { get; } = new(dto.page);
    public int GiftHistoryListCount => GiftHistoryInfoList.Count;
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
