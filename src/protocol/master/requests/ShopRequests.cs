using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterShopItemRequest(string? hash) : MasterRequest("shop_item", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(ShopItemMasterResponseDto dto, Action<ShopItemMasterResponseDto?>? onSuccess) =>
        new(new MasterShopItemRequest(dto.hash), new MasterShopItemResponse(dto, onSuccess));
}

public sealed class MasterShopItemResponse(ShopItemMasterResponseDto dto, Action<ShopItemMasterResponseDto?>? onSuccess)
    : MasterResponse<ShopItemMasterResponseDto>(dto, onSuccess, reply => reply.shop_item);

public sealed record MasterChargeBonusRequest(string? hash) : MasterRequest("charge_bonus", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        ChargeBonusMasterResponseDto dto, Action<ChargeBonusMasterResponseDto?>? onSuccess) =>
        new(new MasterChargeBonusRequest(dto.hash), new MasterChargeBonusResponse(dto, onSuccess));
}

public sealed class MasterChargeBonusResponse(ChargeBonusMasterResponseDto dto, Action<ChargeBonusMasterResponseDto?>? onSuccess)
    : MasterResponse<ChargeBonusMasterResponseDto>(dto, onSuccess, reply => reply.charge_bonus);

public sealed record MasterPremiumGiftRequest(string? hash) : MasterRequest("premium_gift", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        PremiumGiftMasterResponseDto dto, Action<PremiumGiftMasterResponseDto?>? onSuccess) =>
        new(new MasterPremiumGiftRequest(dto.hash), new MasterPremiumGiftResponse(dto, onSuccess));
}

public sealed class MasterPremiumGiftResponse(PremiumGiftMasterResponseDto dto, Action<PremiumGiftMasterResponseDto?>? onSuccess)
    : MasterResponse<PremiumGiftMasterResponseDto>(dto, onSuccess, reply => reply.premium_gift);
