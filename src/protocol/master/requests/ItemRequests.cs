using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterItemRequest(string? hash) : MasterRequest("item", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(ItemMasterResponseDto dto, Action<ItemMasterResponseDto?>? onSuccess) =>
        new(new MasterItemRequest(dto.hash), new MasterItemResponse(dto, onSuccess));
}

public sealed class MasterItemResponse(ItemMasterResponseDto dto, Action<ItemMasterResponseDto?>? onSuccess)
    : MasterResponse<ItemMasterResponseDto>(dto, onSuccess, reply => reply.item);

public sealed record MasterKeyItemRequest(string? hash) : MasterRequest("key_item", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(KeyItemMasterResponseDto dto, Action<KeyItemMasterResponseDto?>? onSuccess) =>
        new(new MasterKeyItemRequest(dto.hash), new MasterKeyItemResponse(dto, onSuccess));
}

public sealed class MasterKeyItemResponse(KeyItemMasterResponseDto dto, Action<KeyItemMasterResponseDto?>? onSuccess)
    : MasterResponse<KeyItemMasterResponseDto>(dto, onSuccess, reply => reply.key_item);

public sealed record MasterExchangeRequest(string? hash) : MasterRequest("exchange", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(ExchangeMasterResponseDto dto, Action<ExchangeMasterResponseDto?>? onSuccess) =>
        new(new MasterExchangeRequest(dto.hash), new MasterExchangeResponse(dto, onSuccess));
}

public sealed class MasterExchangeResponse(ExchangeMasterResponseDto dto, Action<ExchangeMasterResponseDto?>? onSuccess)
    : MasterResponse<ExchangeMasterResponseDto>(dto, onSuccess, reply => reply.exchange);

public sealed record MasterExchangeMaterialRequest(string? hash) : MasterRequest("exchange_material", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        ExchangeMaterialMasterResponseDto dto, Action<ExchangeMaterialMasterResponseDto?>? onSuccess) =>
        new(new MasterExchangeMaterialRequest(dto.hash), new MasterExchangeMaterialResponse(dto, onSuccess));
}

public sealed class MasterExchangeMaterialResponse(
    ExchangeMaterialMasterResponseDto dto, Action<ExchangeMaterialMasterResponseDto?>? onSuccess)
    : MasterResponse<ExchangeMaterialMasterResponseDto>(dto, onSuccess, reply => reply.exchange_material);
