/*
 * Defines the calls that read exchange stocks and carry out a trade. Each CreateAPI builds a
 * request, stamps it with the sequence number and pairs it with a response object. That response
 * gives its base class the caller's callback and a selector that takes the call's own field out of
 * the shared ZunaResponseDto. A trade needs an exchange id and an item id, both of which the
 * current list supplies, so a list is normally read before ExchangeExecuteRequest is built.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// Each selector below reads one of these fields, and their types differ, so a selector aimed
    /// at the wrong field does not compile. A field stays null until a reply fills it, which is why
    /// the callbacks take a nullable value.
    /// </summary>
    public ExchangeGetCurrentItemListResponseDto? exchangeGetCurrentItemList;
    public ExchangeGetItemListResponseDto? exchangeGetItemList;
    public ExchangeExecuteResponseDto? exchangeExecute;
}

/// <summary>What one exchange consumes (<c>quantity</c>) and what the player holds of it (<c>stock</c>).</summary>
public class ExchangeCostData
{
    public string exchange_material_id = "";
    public int quantity;
    /// <summary>
    /// Counts what the player holds, unlike the stock in ExchangeItemData, which limits exchanges.
    /// With quantity 3 and stock 10 the player can pay for 10 / 3 = 3 exchanges. Both numbers start
    /// at 0, so test quantity before dividing by it.
    /// </summary>
    public int stock;
    public string consumption_type = "";
    public string type = "";
    public string item_id = "";
}

/// <summary>The exchanges still allowed of an item; a negative stock means no limit.</summary>
public class ExchangeItemData
{
    public string exchange_item_id = "";
    /// <summary>
    /// Zero means none left, while a negative value such as -1 means no limit, so a test for
    /// availability has to be stock != 0 and not stock &gt; 0.
    /// </summary>
    public int stock;
    public int monthly_stock;
    public int daily_stock;
}

/// <inheritdoc cref="ExchangeItemData"/>
public abstract class ExchangeItemData<TMaterial> : ExchangeItemData
    where TMaterial : ExchangeCostData
{
    /// <summary>
    /// The type parameter lets each reply keep its own material class, while code that needs just
    /// the limits can work on the non-generic base.
    /// </summary>
    public TMaterial[] materials = [];
}

/// <summary>Reads the stocks of every open exchange.</summary>
public sealed record ExchangeGetCurrentItemListRequest : ApiRequest
{
    /// <summary>
    /// Has to be spelled out, because declaring the constructor with seq removes the implicit
    /// parameterless one.
    /// </summary>
    public ExchangeGetCurrentItemListRequest()
    {
    }

    internal ExchangeGetCurrentItemListRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<ExchangeGetCurrentItemListResponseDto?>? onSuccess, int seq) =>
        new ExchangeGetCurrentItemListRequest(seq).Pair(new ExchangeGetCurrentItemListResponse(onSuccess));
}

public sealed class ExchangeGetCurrentItemListResponse(Action<ExchangeGetCurrentItemListResponseDto?>? onSuccess)
    : ApiResponse<ExchangeGetCurrentItemListResponseDto>(onSuccess, reply => reply.exchangeGetCurrentItemList);

public sealed class ExchangeGetCurrentItemListResponseDto
{
    public ExchangeGetCurrentItemListEventListResponseData[] event_list = [];
}

public sealed class ExchangeGetCurrentItemListEventListResponseData
{
    public string exchange_id = "";
    public ExchangeGetCurrentItemListEventListListResponseData[] list = [];
}

public sealed class ExchangeGetCurrentItemListEventListListResponseData
    : ExchangeItemData<ExchangeGetCurrentItemListEventListListMaterialsResponseData>;

public sealed class ExchangeGetCurrentItemListEventListListMaterialsResponseData : ExchangeCostData;

/// <summary>Reads the stocks of one exchange.</summary>
public sealed record ExchangeGetItemListRequest(string exchange_id) : ApiRequest
{
    /// <summary>
    /// In this initializer the name means the constructor parameter, not the property below.
    /// Without the assignment the parameter would be dropped and the property would return null.
    /// </summary>
    readonly string _exchange_id = exchange_id;

    public string exchange_id { get => _exchange_id; init => _exchange_id = value; }

    internal ExchangeGetItemListRequest(string exchange_id, int seq)
        : this(exchange_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string exchange_id, Action<ExchangeGetItemListResponseDto?>? onSuccess, int seq) =>
        new ExchangeGetItemListRequest(exchange_id, seq).Pair(new ExchangeGetItemListResponse(onSuccess));
}

public sealed class ExchangeGetItemListResponse(Action<ExchangeGetItemListResponseDto?>? onSuccess)
    : ApiResponse<ExchangeGetItemListResponseDto>(onSuccess, reply => reply.exchangeGetItemList);

public sealed class ExchangeGetItemListResponseDto
{
    public ExchangeGetItemListListResponseData[] list = [];
}

public sealed class ExchangeGetItemListListResponseData : ExchangeItemData<ExchangeGetItemListListMaterialsResponseData>;

public sealed class ExchangeGetItemListListMaterialsResponseData : ExchangeCostData;

/// <summary>Trades for an item <c>amount</c> times.</summary>
public sealed record ExchangeExecuteRequest(string exchange_id, string exchange_item_id, int amount) : ApiRequest
{
    /// <summary>
    /// The three fields hold the record's own state; its value equality compares them, and a with
    /// expression copies them before an init accessor replaces one.
    /// </summary>
    readonly string _exchange_id = exchange_id;
    readonly string _exchange_item_id = exchange_item_id;
    readonly int _amount = amount;

    public string exchange_id { get => _exchange_id; init => _exchange_id = value; }
    public string exchange_item_id { get => _exchange_item_id; init => _exchange_item_id = value; }
    public int amount { get => _amount; init => _amount = value; }

    internal ExchangeExecuteRequest(string exchange_id, string exchange_item_id, int amount, int seq)
        : this(exchange_id, exchange_item_id, amount) => sequence = seq;

    /// <summary>
    /// Both ids are strings, so swapping them still compiles: the exchange comes first, then the
    /// item in it. With amount 4 and a cost quantity of 3, the trade consumes 12 of that material.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string exchange_id, string exchange_item_id, int amount, Action<ExchangeExecuteResponseDto?>? onSuccess, int seq) =>
        new ExchangeExecuteRequest(exchange_id, exchange_item_id, amount, seq).Pair(new ExchangeExecuteResponse(onSuccess));
}

public sealed class ExchangeExecuteResponse(Action<ExchangeExecuteResponseDto?>? onSuccess)
    : ApiResponse<ExchangeExecuteResponseDto>(onSuccess, reply => reply.exchangeExecute);

public sealed class ExchangeExecuteResponseDto
{
    public bool success;
    public RewardDto? rewards;
    public ConsumptionDto? consumptions;
    public ExchangeExecuteNewDressesResponseData[] new_dresses = [];
    public ExchangeExecuteNewCharactersResponseData[] new_characters = [];
    public bool is_upper_limit;
}

public sealed class ExchangeExecuteNewDressesResponseData : NewDressData;

public sealed class ExchangeExecuteNewCharactersResponseData : NewCharacterData;
