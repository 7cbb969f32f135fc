/*
 * Defines the calls that list the player's items and use one of them. Each CreateAPI pairs its
 * request with a response that selects itemList or itemUse from the shared ZunaResponseDto. The
 * item_id of a list entry is what the use call takes, and the use reply brings back the recovered
 * points and what was consumed.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public ItemListResponseDto? itemList;
    public ItemUseResponseDto? itemUse;
}

/// <summary>Reads the player's items: those of one <c>ItemCategory</c> member name, or all for null.</summary>
public sealed record ItemListRequest(string? category) : ApiRequest
{
    /// <summary>
    /// Null is a valid value and asks for all items, so it must not be replaced by an empty text on
    /// the way.
    /// </summary>
    readonly string? _category = category;

    public string? category { get => _category; init => _category = value; }

    internal ItemListRequest(string? category, int seq)
        : this(category) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string? category, Action<ItemListResponseDto?>? onSuccess, int seq) =>
        new ItemListRequest(category, seq).Pair(new ItemListResponse(onSuccess));
}

public sealed class ItemListResponse(Action<ItemListResponseDto?>? onSuccess)
    : ApiResponse<ItemListResponseDto>(onSuccess, reply => reply.itemList);

public sealed class ItemListResponseDto
{
    public ItemListListResponseData[] list = [];
}

public sealed class ItemListListResponseData
{
    public string item_id = "";
    public string name = "";
    public int quantity;
    public string description = "";
    public ItemListListTermResponseData? term;
    public ItemListListEffectResponseData effect = new();
    public ItemListListTimeResponseData time = new();
}

public sealed class ItemListListTermResponseData : CommonTermResponseData;

public sealed class ItemListListEffectResponseData
{
    /// <summary>
    /// The reply gives the category as an enum, while the request takes the member's name as text.
    /// Calling ToString on a defined value yields the name to filter by.
    /// </summary>
    public ItemCategory category;
    public int rarity;
    public int times;
    public GachaType gacha_type;
    public int value;
}

public sealed class ItemListListTimeResponseData : RecordTimeData;

/// <summary>Uses a recovery item.</summary>
public sealed record ItemUseRequest(string item_id, int quantity) : ApiRequest
{
    readonly string _item_id = item_id;
    readonly int _quantity = quantity;

    public string item_id { get => _item_id; init => _item_id = value; }
    public int quantity { get => _quantity; init => _quantity = value; }

    /// <summary>
    /// Two int arguments follow the id: the quantity first, then the sequence number, which goes to
    /// the base record.
    /// </summary>
    internal ItemUseRequest(string item_id, int quantity, int seq)
        : this(item_id, quantity) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string item_id, int quantity, Action<ItemUseResponseDto?>? onSuccess, int seq) =>
        new ItemUseRequest(item_id, quantity, seq).Pair(new ItemUseResponse(onSuccess));
}

public sealed class ItemUseResponse(Action<ItemUseResponseDto?>? onSuccess)
    : ApiResponse<ItemUseResponseDto>(onSuccess, reply => reply.itemUse);

public sealed class ItemUseResponseDto
{
    /// <summary>
    /// Both point blocks are nullable, so update stamina or battle points just from the block that
    /// is present.
    /// </summary>
    public ItemUseStaminaResponseData? stamina;
    public ItemUseBpResponseData? bp;
    public ConsumptionDto? consumptions;
}

public sealed class ItemUseStaminaResponseData : RecoveringPointData;

public sealed class ItemUseBpResponseData : RecoveringPointData;
