using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public ChargeCheckResponseDto? chargeCheck;
    public ChargeRegisterBonusResponseDto? chargeRegisterBonus;
    public ChargeRegisterPremiumGiftResponseDto? chargeRegisterPremiumGift;
    public ChargeAndroidRegisterResponseDto? chargeAndroidRegister;
    public ChargeJoynestRegisterResponseDto? chargeJoynestRegister;
    public ChargePurchaseResponseDto? chargePurchase;
}

/// <summary>Asks whether a purchase is within the player's monthly limit.</summary>
public sealed record ChargeCheckRequest(int price_jpy, string product_id) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        int price_jpy, string product_id, Action<ChargeCheckResponseDto?>? onSuccess, int seq) =>
        new ChargeCheckRequest(price_jpy, product_id).Pair(new ChargeCheckResponse(onSuccess), seq);
}

public sealed class ChargeCheckResponse(Action<ChargeCheckResponseDto?>? onSuccess)
    : ApiResponse<ChargeCheckResponseDto>(onSuccess, reply => reply.chargeCheck);

public sealed class ChargeCheckResponseDto
{
    public bool success;
    public bool is_monthly_alert;
}

/// <summary>Ties the coming purchase to a charge-bonus campaign.</summary>
public sealed record ChargeRegisterBonusRequest(string product_id, string charge_bonus_id) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string product_id, string charge_bonus_id, Action<ChargeRegisterBonusResponseDto?>? onSuccess, int seq) =>
        new ChargeRegisterBonusRequest(product_id, charge_bonus_id).Pair(new ChargeRegisterBonusResponse(onSuccess), seq);
}

public sealed class ChargeRegisterBonusResponse(Action<ChargeRegisterBonusResponseDto?>? onSuccess)
    : ApiResponse<ChargeRegisterBonusResponseDto>(onSuccess, reply => reply.chargeRegisterBonus);

public sealed class ChargeRegisterBonusResponseDto : SuccessData;

/// <summary>Ties the coming purchase to a premium gift pass.</summary>
public sealed record ChargeRegisterPremiumGiftRequest(string product_id, string premium_gift_id) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string product_id, string premium_gift_id, Action<ChargeRegisterPremiumGiftResponseDto?>? onSuccess, int seq) =>
        new ChargeRegisterPremiumGiftRequest(product_id, premium_gift_id).Pair(new ChargeRegisterPremiumGiftResponse(onSuccess), seq);
}

public sealed class ChargeRegisterPremiumGiftResponse(Action<ChargeRegisterPremiumGiftResponseDto?>? onSuccess)
    : ApiResponse<ChargeRegisterPremiumGiftResponseDto>(onSuccess, reply => reply.chargeRegisterPremiumGift);

public sealed class ChargeRegisterPremiumGiftResponseDto : SuccessData;

/// <summary>Opens a store purchase and gets its transaction id.</summary>
public sealed record ChargeAndroidRegisterRequest(string product_id) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(string product_id, Action<ChargeAndroidRegisterResponseDto?>? onSuccess, int seq) =>
        new ChargeAndroidRegisterRequest(product_id).Pair(new ChargeAndroidRegisterResponse(onSuccess), seq);
}

public sealed class ChargeAndroidRegisterResponse(Action<ChargeAndroidRegisterResponseDto?>? onSuccess)
    : ApiResponse<ChargeAndroidRegisterResponseDto>(onSuccess, reply => reply.chargeAndroidRegister);

public sealed class ChargeAndroidRegisterResponseDto
{
    public string tid = "";
}

/// <summary>Opens a PC-platform purchase and gets its transaction id.</summary>
public sealed record ChargeJoynestRegisterRequest(string product_id) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(string product_id, Action<ChargeJoynestRegisterResponseDto?>? onSuccess, int seq) =>
        new ChargeJoynestRegisterRequest(product_id).Pair(new ChargeJoynestRegisterResponse(onSuccess), seq);
}

public sealed class ChargeJoynestRegisterResponse(Action<ChargeJoynestRegisterResponseDto?>? onSuccess)
    : ApiResponse<ChargeJoynestRegisterResponseDto>(onSuccess, reply => reply.chargeJoynestRegister);

public sealed class ChargeJoynestRegisterResponseDto
{
    public string tid = "";
}

/// <summary>Hands over the store's receipt, for which the server grants the product.</summary>
public sealed record ChargePurchaseRequest(
    string product_id, string receipt_data, string tid, string purchase_data, string signature, string transaction_token)
    : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string product_id, string receipt_data, string tid, string purchase_data, string signature, string transaction_token,
        Action<ChargePurchaseResponseDto?>? onSuccess, int seq) =>
        new ChargePurchaseRequest(product_id, receipt_data, tid, purchase_data, signature, transaction_token)
            .Pair(new ChargePurchaseResponse(onSuccess), seq);
}

public sealed class ChargePurchaseResponse(Action<ChargePurchaseResponseDto?>? onSuccess)
    : ApiResponse<ChargePurchaseResponseDto>(onSuccess, reply => reply.chargePurchase);

public sealed class ChargePurchaseResponseDto : SuccessData;
