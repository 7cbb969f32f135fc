/*
 * Defines the calls that fetch the shop_item, charge_bonus and premium_gift master tables.
 * CreateAPI takes the table the caller already has, puts its hash in the request and gives the
 * whole object to the response, together with an optional callback. OnSuccess reports the table
 * carried by the reply, and OnMasterUpdated puts received rows into currentDto; neither calls the
 * other.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterShopItemRequest : MasterRequest
{
    public MasterShopItemRequest(string? hash) : base(hash) { }

    /// <summary>
    /// Singular, like the shop_item member that OnSuccess reads; a different spelling would still
    /// compile, so check both when editing either.
    /// </summary>
    public override string? key => "shop_item";

    public static ApiMethod<ZunaResponseDto> CreateAPI(ShopItemMasterResponseDto dto, Action<ShopItemMasterResponseDto?>? onSuccess) =>
        new(new MasterShopItemRequest(dto.hash), new MasterShopItemResponse(dto, onSuccess));
}

public sealed class MasterShopItemResponse : MasterResponse<ShopItemMasterResponseDto>
{
    public MasterShopItemResponse(ShopItemMasterResponseDto dto, Action<ShopItemMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.shop_item);

    /// <summary>
    /// Keeps the same currentDto object and lets TakeRows bring in the rows, so references to the
    /// table held elsewhere stay valid.
    /// </summary>
    public override void OnMasterUpdated(ShopItemMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterChargeBonusRequest : MasterRequest
{
    public MasterChargeBonusRequest(string? hash) : base(hash) { }

    public override string? key => "charge_bonus";

    /// <summary>
    /// The request depends on the dto only at this moment: it receives the hash as a value, not the
    /// table, so set the hash before calling.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        ChargeBonusMasterResponseDto dto, Action<ChargeBonusMasterResponseDto?>? onSuccess) =>
        new(new MasterChargeBonusRequest(dto.hash), new MasterChargeBonusResponse(dto, onSuccess));
}

public sealed class MasterChargeBonusResponse : MasterResponse<ChargeBonusMasterResponseDto>
{
    public MasterChargeBonusResponse(ChargeBonusMasterResponseDto dto, Action<ChargeBonusMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// The callback may receive null when the reply has no charge_bonus, which its nullable
    /// parameter allows for.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.charge_bonus);

    public override void OnMasterUpdated(ChargeBonusMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterPremiumGiftRequest : MasterRequest
{
    public MasterPremiumGiftRequest(string? hash) : base(hash) { }

    public override string? key => "premium_gift";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        PremiumGiftMasterResponseDto dto, Action<PremiumGiftMasterResponseDto?>? onSuccess) =>
        new(new MasterPremiumGiftRequest(dto.hash), new MasterPremiumGiftResponse(dto, onSuccess));
}

public sealed class MasterPremiumGiftResponse : MasterResponse<PremiumGiftMasterResponseDto>
{
    public MasterPremiumGiftResponse(PremiumGiftMasterResponseDto dto, Action<PremiumGiftMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// Reads premium_gift only when there is a callback to give it to; otherwise ?. ends the
    /// expression first.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.premium_gift);

    public override void OnMasterUpdated(PremiumGiftMasterResponseDto received) => currentDto.TakeRows(received);
}
