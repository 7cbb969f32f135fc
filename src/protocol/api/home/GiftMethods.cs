/*
 * Defines the gift box calls: count the waiting gifts, read them by page with either of two
 * filters, open them, and read the history. Both lists of waiting gifts share WaitingGiftData, so
 * one display routine can serve them, while history entries are a separate type without the
 * receivable state. The ids for GiftOpenRequest come from the gift_id of a waiting gift. Paged
 * replies hold their entries in list and the position and filters in page. As elsewhere, CreateAPI
 * pairs a request with the response that selects its slot.
 */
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
    /// <summary>
    /// Together with is_receivable, this describes the state of a single gift. History entries have
    /// neither field.
    /// </summary>
    public string err_code = "";
    public bool is_receivable;
    public RewardDto? rewards;
}

/// <inheritdoc cref="WaitingGiftData"/>
public abstract class WaitingGiftData<TTime> : WaitingGiftData
    where TTime : GiftTimeData
{
    /// <summary>
    /// The type parameter lets each list have its own time class, while code that does not need the
    /// time can work with the non-generic base. Null when not filled, so check it first.
    /// </summary>
    public TTime? time;
}

/// <summary>When a gift was sent, and when it can be opened.</summary>
public class GiftTimeData : CommonTermResponseData
{
    /// <summary>
    /// Adds the creation time to the term inherited from CommonTermResponseData. It is unsigned, so
    /// subtracting a later time from an earlier one wraps round to a huge number and does not go
    /// negative.
    /// </summary>
    public ulong create;
}

/// <summary>An amount of one kind that the player has received.</summary>
public class OpenedRewardData
{
    /// <summary>
    /// Holds a kind and an amount but no gift id, so a reward cannot be traced back to the gift it
    /// came from.
    /// </summary>
    public GiftOpenedType type;
    public int quantity;
}

/// <summary>Reads how many gifts wait, with the messages of the gift icon's balloon.</summary>
public sealed record GiftCountRequest : ApiRequest
{
    /// <summary>
    /// Keeps the parameterless form available next to the numbered one.
    /// </summary>
    public GiftCountRequest()
    {
    }

    internal GiftCountRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<GiftCountResponseDto?>? onSuccess, int seq) =>
        new GiftCountRequest(seq).Pair(new GiftCountResponse(onSuccess));
}

public sealed class GiftCountResponse(Action<GiftCountResponseDto?>? onSuccess)
    : ApiResponse<GiftCountResponseDto>(onSuccess, reply => reply.giftCount);

public sealed class GiftCountResponseDto
{
    /// <summary>
    /// Comes as a number of its own, so the icon can be updated without reading a page of gifts.
    /// </summary>
    public int count;
    public string[] balloon_message_list = [];
}

/// <summary>Reads a page of opened gifts.</summary>
public sealed record GiftHistoryRequest(int limit, int offset) : ApiRequest
{
    /// <summary>
    /// Limit and offset are neighbouring ints, so a swap compiles: CreateAPI(20, 40, ...) asks for
    /// limit 20 and offset 40, CreateAPI(40, 20, ...) for the reverse. Neither is checked for zero
    /// or negative values here.
    /// </summary>
    readonly int _limit = limit;
    readonly int _offset = offset;

    public int limit { get => _limit; init => _limit = value; }
    public int offset { get => _offset; init => _offset = value; }

    internal GiftHistoryRequest(int limit, int offset, int seq)
        : this(limit, offset) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(int limit, int offset, Action<GiftHistoryResponseDto?>? onSuccess, int seq) =>
        new GiftHistoryRequest(limit, offset, seq).Pair(new GiftHistoryResponse(onSuccess));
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
    /// <summary>
    /// Starts as a new object, so it can be read without a null check, unlike the time of a waiting
    /// gift. When unfilled, create is 0.
    /// </summary>
    public GiftHistoryListTimeResponseData time = new();
}

public sealed class GiftHistoryListTimeResponseData
{
    /// <summary>
    /// Does not derive from GiftTimeData: an opened gift has a creation time but no term.
    /// </summary>
    public ulong create;
}

/// <summary>The part of the opened gifts that a reply holds.</summary>
public sealed class GiftHistoryPageResponseData
{
    /// <summary>
    /// Lies outside the list, so compare offset plus the number of entries with total to see
    /// whether more remain. With total 45, offset 40 and 5 entries, 40 + 5 = 45 and the end is
    /// reached.
    /// </summary>
    public int total;
    public int limit;
    public int offset;
}

/// <summary>Reads a page of waiting gifts, filtered by member names of <c>GiftType</c> and <c>GiftExpiration</c>.</summary>
public sealed record GiftListRequest(int limit, int offset, string[] gift_types, string[] expirations, Order order) : ApiRequest
{
    readonly int _limit = limit;
    readonly int _offset = offset;
    /// <summary>
    /// Filters are sent as text, so a misspelled name is not caught by the compiler. The array is
    /// stored by reference, and changing an element later changes the request.
    /// </summary>
    readonly string[] _gift_types = gift_types;
    readonly string[] _expirations = expirations;
    readonly Order _order = order;

    public int limit { get => _limit; init => _limit = value; }
    public int offset { get => _offset; init => _offset = value; }
    public string[] gift_types { get => _gift_types; init => _gift_types = value; }
    public string[] expirations { get => _expirations; init => _expirations = value; }
    public Order order { get => _order; init => _order = value; }

    internal GiftListRequest(int limit, int offset, string[] gift_types, string[] expirations, Order order, int seq)
        : this(limit, offset, gift_types, expirations, order) => sequence = seq;

    /// <summary>
    /// The two string arrays follow each other and can be swapped unnoticed; gift types come first,
    /// expirations second.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        int limit, int offset, string[] gift_types, string[] expirations, Order order, Action<GiftListResponseDto?>? onSuccess,
        int seq) =>
        new GiftListRequest(limit, offset, gift_types, expirations, order, seq).Pair(new GiftListResponse(onSuccess));
}

public sealed class GiftListResponse(Action<GiftListResponseDto?>? onSuccess)
    : ApiResponse<GiftListResponseDto>(onSuccess, reply => reply.giftList);

public sealed class GiftListResponseDto
{
    public GiftListListResponseData[] list = [];
    /// <summary>
    /// Never null by default, but an unfilled page shows total 0 and is_empty false at once, so do
    /// not take is_empty alone as proof that gifts exist.
    /// </summary>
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
    /// <summary>
    /// Numbers here, although the request sends these filters as member names. The two cannot be
    /// compared without converting one side.
    /// </summary>
    public int[] gift_types = [];
    public int[] expirations = [];
    public Order order;
}

/// <summary>Opens gifts.</summary>
public sealed record GiftOpenRequest(List<string> gift_ids) : ApiRequest
{
    /// <summary>
    /// Opens exactly the ids listed, with no paging or filter. An empty list is passed on and is
    /// not stopped here.
    /// </summary>
    readonly List<string> _gift_ids = gift_ids;

    public List<string> gift_ids { get => _gift_ids; init => _gift_ids = value; }

    internal GiftOpenRequest(List<string> gift_ids, int seq)
        : this(gift_ids) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(List<string> gift_ids, Action<GiftOpenResponseDto?>? onSuccess, int seq) =>
        new GiftOpenRequest(gift_ids, seq).Pair(new GiftOpenResponse(onSuccess));
}

public sealed class GiftOpenResponse(Action<GiftOpenResponseDto?>? onSuccess)
    : ApiResponse<GiftOpenResponseDto>(onSuccess, reply => reply.giftOpen);

public sealed class GiftOpenResponseDto
{
    /// <summary>
    /// One code for the whole call, whereas a waiting gift carries its own err_code.
    /// </summary>
    public string err_code = "";
    public int total;
    /// <summary>
    /// Three parallel views of the result: amounts by kind, then new dresses, then new characters.
    /// All start empty, so each can be looped over directly.
    /// </summary>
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
    readonly int _limit = limit;
    readonly int _offset = offset;
    /// <summary>
    /// A single enum value, not an array of names as in GiftListRequest, so one call covers one
    /// gift type.
    /// </summary>
    readonly GiftType _gift_type = gift_type;
    /// <summary>
    /// Both rarity filters may be null, and null is kept apart from an empty collection. They
    /// differ in type as well: card rarities are ints, ability rarities are strings.
    /// </summary>
    readonly List<int>? _card_rarities = card_rarities;
    readonly string[]? _ability_rarities = ability_rarities;
    readonly GiftSortType _sort_type = sort_type;
    readonly Order _order = order;

    public int limit { get => _limit; init => _limit = value; }
    public int offset { get => _offset; init => _offset = value; }
    public GiftType gift_type { get => _gift_type; init => _gift_type = value; }
    public List<int>? card_rarities { get => _card_rarities; init => _card_rarities = value; }
    public string[]? ability_rarities { get => _ability_rarities; init => _ability_rarities = value; }
    public GiftSortType sort_type { get => _sort_type; init => _sort_type = value; }
    public Order order { get => _order; init => _order = value; }

    /// <summary>
    /// Passes seven arguments to the primary constructor by position. When adding a filter, change
    /// this chain, CreateAPI, the field and the property together, or the new value will not reach
    /// the request.
    /// </summary>
    internal GiftSortListRequest(int limit, int offset, GiftType gift_type, List<int>? card_rarities, string[]? ability_rarities, GiftSortType sort_type, Order order, int seq)
        : this(limit, offset, gift_type, card_rarities, ability_rarities, sort_type, order) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        int limit, int offset, GiftType gift_type, List<int>? card_rarities, string[]? ability_rarities, GiftSortType sort_type,
        Order order, Action<GiftSortListResponseDto?>? onSuccess, int seq) =>
        new GiftSortListRequest(limit, offset, gift_type, card_rarities, ability_rarities, sort_type, order, seq)
            .Pair(new GiftSortListResponse(onSuccess));
}

public sealed class GiftSortListResponse(Action<GiftSortListResponseDto?>? onSuccess)
    : ApiResponse<GiftSortListResponseDto>(onSuccess, reply => reply.giftSortList);

public sealed class GiftSortListResponseDto
{
    public GiftSortListListResponseData[] list = [];
    public GiftSortListPageResponseData page = new();
}

/// <summary>
/// Same base as the entries of GiftListResponseDto but another time class, so share code through
/// the non-generic WaitingGiftData.
/// </summary>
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
    /// <summary>
    /// An int array, while the request gives ability rarities as strings; card rarities are numbers
    /// on both sides.
    /// </summary>
    public int[] ability_rarities = [];
    public GiftSortType sort_type;
    public Order order;
}
