using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public ExchangeGetCurrentItemListResponseDto? exchangeGetCurrentItemList;
    public ExchangeGetItemListResponseDto? exchangeGetItemList;
    public ExchangeExecuteResponseDto? exchangeExecute;
}

/// <summary>What one exchange consumes (<c>quantity</c>) and what the player holds of it (<c>stock</c>).</summary>
public class ExchangeCostData
{
    public string exchange_material_id = "";
    public int quantity;
    public int stock;
    public string consumption_type = "";
    public string type = "";
    public string item_id = "";
}

/// <summary>The exchanges still allowed of an item; a negative stock means no limit.</summary>
public class ExchangeItemData
{
    public string exchange_item_id = "";
    public int stock;
    public int monthly_stock;
    public int daily_stock;
}

/// <inheritdoc cref="ExchangeItemData"/>
public abstract class ExchangeItemData<TMaterial> : ExchangeItemData
    where TMaterial : ExchangeCostData
{
    public TMaterial[] materials = [];
}

/// <summary>Reads the stocks of every open exchange.</summary>
public sealed record ExchangeGetCurrentItemListRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<ExchangeGetCurrentItemListResponseDto?>? onSuccess, int seq) =>
        new ExchangeGetCurrentItemListRequest().Pair(new ExchangeGetCurrentItemListResponse(onSuccess), seq);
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
    public static ApiMethod<ZunaResponseDto> CreateAPI(string exchange_id, Action<ExchangeGetItemListResponseDto?>? onSuccess, int seq) =>
        new ExchangeGetItemListRequest(exchange_id).Pair(new ExchangeGetItemListResponse(onSuccess), seq);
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
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string exchange_id, string exchange_item_id, int amount, Action<ExchangeExecuteResponseDto?>? onSuccess, int seq) =>
        new ExchangeExecuteRequest(exchange_id, exchange_item_id, amount).Pair(new ExchangeExecuteResponse(onSuccess), seq);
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
