using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public GiftCountResponseDto? giftCount;
    public GiftHistoryResponseDto? giftHistory;
    public GiftListResponseDto? giftList;
    public GiftOpenResponseDto? giftOpen;
    public GiftSortListResponseDto? giftSortList;
}

/// <summary>A gift that is still in the box.</summary>
public class WaitingGiftData
{
    public string gift_id = "";
    public string name = "";
    public string sender_id = "";
    public string description = "";
    public GiftType gift_type;
    public string err_code = "";
    public bool is_receivable;
    public RewardDto? rewards;
}

/// <inheritdoc cref="WaitingGiftData"/>
public abstract class WaitingGiftData<TTime> : WaitingGiftData
    where TTime : GiftTimeData
{
    public TTime? time;
}

/// <summary>When a gift was sent, and when it can be opened.</summary>
public class GiftTimeData : CommonTermResponseData
{
    public ulong create;
}

/// <summary>An amount of one kind that the player has received.</summary>
public class OpenedRewardData
{
    public GiftOpenedType type;
    public int quantity;
}

/// <summary>Reads how many gifts wait, with the messages of the gift icon's balloon.</summary>
public sealed record GiftCountRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<GiftCountResponseDto?>? onSuccess, int seq) =>
        new GiftCountRequest().Pair(new GiftCountResponse(onSuccess), seq);
}

public sealed class GiftCountResponse(Action<GiftCountResponseDto?>? onSuccess)
    : ApiResponse<GiftCountResponseDto>(onSuccess, reply => reply.giftCount);

public sealed class GiftCountResponseDto
{
    public int count;
    public string[] balloon_message_list = [];
}

/// <summary>Reads a page of opened gifts.</summary>
public sealed record GiftHistoryRequest(int limit, int offset) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(int limit, int offset, Action<GiftHistoryResponseDto?>? onSuccess, int seq) =>
        new GiftHistoryRequest(limit, offset).Pair(new GiftHistoryResponse(onSuccess), seq);
}

public sealed class GiftHistoryResponse(Action<GiftHistoryResponseDto?>? onSuccess)
    : ApiResponse<GiftHistoryResponseDto>(onSuccess, reply => reply.giftHistory);

public sealed class GiftHistoryResponseDto
{
    public GiftHistoryListResponseData[] list = [];
    public GiftHistoryPageResponseData page = new();
}

public sealed class GiftHistoryListResponseData
{
    public string gift_id = "";
    public string sender_id = "";
    public string name = "";
    public string description = "";
    public GiftType gift_type;
    public RewardDto? rewards;
    public GiftHistoryListTimeResponseData time = new();
}

public sealed class GiftHistoryListTimeResponseData
{
    public ulong create;
}

/// <summary>The part of the opened gifts that a reply holds.</summary>
public sealed class GiftHistoryPageResponseData
{
    public int total;
    public int limit;
    public int offset;
}

/// <summary>Reads a page of waiting gifts, filtered by member names of <c>GiftType</c> and <c>GiftExpiration</c>.</summary>
public sealed record GiftListRequest(int limit, int offset, string[] gift_types, string[] expirations, Order order) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        int limit, int offset, string[] gift_types, string[] expirations, Order order, Action<GiftListResponseDto?>? onSuccess,
        int seq) =>
        new GiftListRequest(limit, offset, gift_types, expirations, order).Pair(new GiftListResponse(onSuccess), seq);
}

public sealed class GiftListResponse(Action<GiftListResponseDto?>? onSuccess)
    : ApiResponse<GiftListResponseDto>(onSuccess, reply => reply.giftList);

public sealed class GiftListResponseDto
{
    public GiftListListResponseData[] list = [];
    public GiftListPageResponseData page = new();
}

public sealed class GiftListListResponseData : WaitingGiftData<GiftListListTimeResponseData>;

public sealed class GiftListListTimeResponseData : GiftTimeData;

public sealed class GiftListPageResponseData
{
    public int limit;
    public int offset;
    public int total;
    public bool is_empty;
    public int[] gift_types = [];
    public int[] expirations = [];
    public Order order;
}

/// <summary>Opens gifts.</summary>
public sealed record GiftOpenRequest(List<string> gift_ids) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(List<string> gift_ids, Action<GiftOpenResponseDto?>? onSuccess, int seq) =>
        new GiftOpenRequest(gift_ids).Pair(new GiftOpenResponse(onSuccess), seq);
}

public sealed class GiftOpenResponse(Action<GiftOpenResponseDto?>? onSuccess)
    : ApiResponse<GiftOpenResponseDto>(onSuccess, reply => reply.giftOpen);

public sealed class GiftOpenResponseDto
{
    public string err_code = "";
    public int total;
    public GiftOpenOpenedResponseData[] opened = [];
    public GiftOpenNewDressesResponseData[] new_dresses = [];
    public GiftOpenNewCharactersResponseData[] new_characters = [];
}

public sealed class GiftOpenOpenedResponseData : OpenedRewardData;

public sealed class GiftOpenNewDressesResponseData : NewDressData;

public sealed class GiftOpenNewCharactersResponseData : NewCharacterData;

/// <summary>Reads a sorted and filtered page of waiting gifts.</summary>
public sealed record GiftSortListRequest(
    int limit, int offset, GiftType gift_type, List<int>? card_rarities, string[]? ability_rarities, GiftSortType sort_type,
    Order order)
    : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        int limit, int offset, GiftType gift_type, List<int>? card_rarities, string[]? ability_rarities, GiftSortType sort_type,
        Order order, Action<GiftSortListResponseDto?>? onSuccess, int seq) =>
        new GiftSortListRequest(limit, offset, gift_type, card_rarities, ability_rarities, sort_type, order)
            .Pair(new GiftSortListResponse(onSuccess), seq);
}

public sealed class GiftSortListResponse(Action<GiftSortListResponseDto?>? onSuccess)
    : ApiResponse<GiftSortListResponseDto>(onSuccess, reply => reply.giftSortList);

public sealed class GiftSortListResponseDto
{
    public GiftSortListListResponseData[] list = [];
    public GiftSortListPageResponseData page = new();
}

public sealed class GiftSortListListResponseData : WaitingGiftData<GiftSortListListTimeResponseData>;

public sealed class GiftSortListListTimeResponseData : GiftTimeData;

public sealed class GiftSortListPageResponseData
{
    public int limit;
    public int offset;
    public int total;
    public bool is_empty;
    public GiftType gift_type;
    public int[] card_rarities = [];
    public int[] ability_rarities = [];
    public GiftSortType sort_type;
    public Order order;
}
