/*
 * Defines the calls around buying a product with real money. A purchase runs over several of them:
 * a check against the monthly limit, an optional registration of a bonus campaign or gift pass, a
 * store registration that returns a transaction id, and the final call that hands over the receipt
 * with that id. These types neither enforce that order nor keep anything between calls, so the
 * caller carries the product id and transaction id along. Each CreateAPI pairs its numbered
 * request with a response object that selects its own slot of the shared reply.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public ChargeCheckResponseDto? chargeCheck;
    public ChargeRegisterBonusResponseDto? chargeRegisterBonus;
    public ChargeRegisterPremiumGiftResponseDto? chargeRegisterPremiumGift;
    /// <summary>
    /// The Android and Joynest registrations have separate slots although their answers have the
    /// same shape. Each response class must select its own, or its callback would receive null.
    /// </summary>
    public ChargeAndroidRegisterResponseDto? chargeAndroidRegister;
    public ChargeJoynestRegisterResponseDto? chargeJoynestRegister;
    public ChargePurchaseResponseDto? chargePurchase;
}

/// <summary>Asks whether a purchase is within the player's monthly limit.</summary>
public sealed record ChargeCheckRequest(int price_jpy, string product_id) : ApiRequest
{
    /// <summary>
    /// The price in yen as a whole number, stored as given. Nothing here compares it with the
    /// product, so the caller must pass the price that belongs to product_id.
    /// </summary>
    readonly int _price_jpy = price_jpy;
    readonly string _product_id = product_id;

    public int price_jpy { get => _price_jpy; init => _price_jpy = value; }
    public string product_id { get => _product_id; init => _product_id = value; }

    internal ChargeCheckRequest(int price_jpy, string product_id, int seq)
        : this(price_jpy, product_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        int price_jpy, string product_id, Action<ChargeCheckResponseDto?>? onSuccess, int seq) =>
        new ChargeCheckRequest(price_jpy, product_id, seq).Pair(new ChargeCheckResponse(onSuccess));
}

public sealed class ChargeCheckResponse(Action<ChargeCheckResponseDto?>? onSuccess)
    : ApiResponse<ChargeCheckResponseDto>(onSuccess, reply => reply.chargeCheck);

public sealed class ChargeCheckResponseDto
{
    public bool success;
    /// <summary>
    /// Separate from success, so a callback should look at both: a check can succeed and still
    /// carry the alert.
    /// </summary>
    public bool is_monthly_alert;
}

/// <summary>Ties the coming purchase to a charge-bonus campaign.</summary>
public sealed record ChargeRegisterBonusRequest(string product_id, string charge_bonus_id) : ApiRequest
{
    /// <summary>
    /// The product id is what links this registration to the later purchase, so the same id has to
    /// be used in both calls.
    /// </summary>
    readonly string _product_id = product_id;
    readonly string _charge_bonus_id = charge_bonus_id;

    public string product_id { get => _product_id; init => _product_id = value; }
    public string charge_bonus_id { get => _charge_bonus_id; init => _charge_bonus_id = value; }

    internal ChargeRegisterBonusRequest(string product_id, string charge_bonus_id, int seq)
        : this(product_id, charge_bonus_id) => sequence = seq;

    /// <summary>
    /// The product comes first and the campaign second. Both are strings, so a swap compiles and
    /// would send each id under the other's name.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string product_id, string charge_bonus_id, Action<ChargeRegisterBonusResponseDto?>? onSuccess, int seq) =>
        new ChargeRegisterBonusRequest(product_id, charge_bonus_id, seq).Pair(new ChargeRegisterBonusResponse(onSuccess));
}

public sealed class ChargeRegisterBonusResponse(Action<ChargeRegisterBonusResponseDto?>? onSuccess)
    : ApiResponse<ChargeRegisterBonusResponseDto>(onSuccess, reply => reply.chargeRegisterBonus);

/// <summary>
/// Carries only the outcome. No registration id comes back, so there is nothing from this answer to
/// pass to the purchase call.
/// </summary>
public sealed class ChargeRegisterBonusResponseDto : SuccessData;

/// <summary>Ties the coming purchase to a premium gift pass.</summary>
public sealed record ChargeRegisterPremiumGiftRequest(string product_id, string premium_gift_id) : ApiRequest
{
    readonly string _product_id = product_id;
    readonly string _premium_gift_id = premium_gift_id;

    public string product_id { get => _product_id; init => _product_id = value; }
    /// <summary>
    /// The init accessor may write the readonly field, but only while the object is being built or
    /// copied using a with expression. After that the request cannot be changed.
    /// </summary>
    public string premium_gift_id { get => _premium_gift_id; init => _premium_gift_id = value; }

    internal ChargeRegisterPremiumGiftRequest(string product_id, string premium_gift_id, int seq)
        : this(product_id, premium_gift_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string product_id, string premium_gift_id, Action<ChargeRegisterPremiumGiftResponseDto?>? onSuccess, int seq) =>
        new ChargeRegisterPremiumGiftRequest(product_id, premium_gift_id, seq).Pair(new ChargeRegisterPremiumGiftResponse(onSuccess));
}

public sealed class ChargeRegisterPremiumGiftResponse(Action<ChargeRegisterPremiumGiftResponseDto?>? onSuccess)
    : ApiResponse<ChargeRegisterPremiumGiftResponseDto>(onSuccess, reply => reply.chargeRegisterPremiumGift);

public sealed class ChargeRegisterPremiumGiftResponseDto : SuccessData;

/// <summary>Opens a store purchase and gets its transaction id.</summary>
public sealed record ChargeAndroidRegisterRequest(string product_id) : ApiRequest
{
    readonly string _product_id = product_id;

    public string product_id { get => _product_id; init => _product_id = value; }

    internal ChargeAndroidRegisterRequest(string product_id, int seq)
        : this(product_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string product_id, Action<ChargeAndroidRegisterResponseDto?>? onSuccess, int seq) =>
        new ChargeAndroidRegisterRequest(product_id, seq).Pair(new ChargeAndroidRegisterResponse(onSuccess));
}

public sealed class ChargeAndroidRegisterResponse(Action<ChargeAndroidRegisterResponseDto?>? onSuccess)
    : ApiResponse<ChargeAndroidRegisterResponseDto>(onSuccess, reply => reply.chargeAndroidRegister);

public sealed class ChargeAndroidRegisterResponseDto
{
    /// <summary>
    /// Keep this until the receipt is handed over, because the purchase request takes it as tid. It
    /// starts as an empty string, so an answer that leaves it out shows up as empty and not as
    /// null.
    /// </summary>
    public string tid = "";
}

/// <summary>Opens a PC-platform purchase and gets its transaction id.</summary>
public sealed record ChargeJoynestRegisterRequest(string product_id) : ApiRequest
{
    /// <summary>
    /// The product id is the whole input, just as for the store registration above. The two
    /// requests differ in type, and so in the reply slot that is read, not in their data.
    /// </summary>
    readonly string _product_id = product_id;

    public string product_id { get => _product_id; init => _product_id = value; }

    internal ChargeJoynestRegisterRequest(string product_id, int seq)
        : this(product_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string product_id, Action<ChargeJoynestRegisterResponseDto?>? onSuccess, int seq) =>
        new ChargeJoynestRegisterRequest(product_id, seq).Pair(new ChargeJoynestRegisterResponse(onSuccess));
}

public sealed class ChargeJoynestRegisterResponse(Action<ChargeJoynestRegisterResponseDto?>? onSuccess)
    : ApiResponse<ChargeJoynestRegisterResponseDto>(onSuccess, reply => reply.chargeJoynestRegister);

public sealed class ChargeJoynestRegisterResponseDto
{
    /// <summary>
    /// Has the same role as the store registration's tid, yet the two classes share no base, so
    /// code that serves both platforms must read each type separately.
    /// </summary>
    public string tid = "";
}

/// <summary>Hands over the store's receipt, for which the server grants the product.</summary>
public sealed record ChargePurchaseRequest(
    string product_id, string receipt_data, string tid, string purchase_data, string signature, string transaction_token)
    : ApiRequest
{
    /// <summary>
    /// Six strings feed six fields, each by its own initializer. A new value needs a parameter, a
    /// field, a property and a place in both the chained constructor and CreateAPI; if its
    /// initializer is forgotten, the value is silently lost.
    /// </summary>
    readonly string _product_id = product_id;
    readonly string _receipt_data = receipt_data;
    /// <summary>
    /// The transaction id from the registration answer, which ties this receipt to the purchase
    /// that was opened.
    /// </summary>
    readonly string _tid = tid;
    readonly string _purchase_data = purchase_data;
    readonly string _signature = signature;
    readonly string _transaction_token = transaction_token;

    public string product_id { get => _product_id; init => _product_id = value; }
    public string receipt_data { get => _receipt_data; init => _receipt_data = value; }
    public string tid { get => _tid; init => _tid = value; }
    public string purchase_data { get => _purchase_data; init => _purchase_data = value; }
    public string signature { get => _signature; init => _signature = value; }
    public string transaction_token { get => _transaction_token; init => _transaction_token = value; }

    /// <summary>
    /// Passes the six values on by position, so their order must match the primary constructor
    /// exactly. As all are strings, exchanging for example receipt_data and purchase_data would
    /// still compile.
    /// </summary>
    internal ChargePurchaseRequest(string product_id, string receipt_data, string tid, string purchase_data, string signature, string transaction_token, int seq)
        : this(product_id, receipt_data, tid, purchase_data, signature, transaction_token) => sequence = seq;

    /// <summary>
    /// Callers are best served by named arguments here, since the compiler cannot tell the six
    /// strings apart. The order is product, receipt, transaction id, purchase data, signature and
    /// token.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string product_id, string receipt_data, string tid, string purchase_data, string signature, string transaction_token,
        Action<ChargePurchaseResponseDto?>? onSuccess, int seq) =>
        new ChargePurchaseRequest(product_id, receipt_data, tid, purchase_data, signature, transaction_token, seq)
            .Pair(new ChargePurchaseResponse(onSuccess));
}

public sealed class ChargePurchaseResponse(Action<ChargePurchaseResponseDto?>? onSuccess)
    : ApiResponse<ChargePurchaseResponseDto>(onSuccess, reply => reply.chargePurchase);

/// <summary>
/// Says only whether the call succeeded. The granted items are not listed, so a callback that shows
/// them has to get them elsewhere.
/// </summary>
public sealed class ChargePurchaseResponseDto : SuccessData;
