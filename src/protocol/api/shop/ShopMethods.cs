/*
 * Defines the purchases that refill stamina or battle points, add card slots, continue a lost
 * battle or add colosseum attempts. Each request carries the price given by the caller, and
 * CreateAPI pairs it with a response that selects its own field from the shared ZunaResponseDto.
 * The replies report what was consumed as a nullable value, and some also return the new state,
 * such as the points or the card limit. The classes keep no state between calls, so the caller
 * applies these results.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public ShopStaminaResponseDto? shopStamina;
    public ShopBpResponseDto? shopBp;
    public ShopExpandCardResponseDto? shopExpandCard;
    public ShopReviveResponseDto? shopRevive;
    public ShopColosseumCountResponseDto? shopColosseumCount;
}

/// <summary>Refills stamina for quartz.</summary>
public sealed record ShopStaminaRequest(int price) : ApiRequest
{
    /// <summary>
    /// Holds the price exactly as passed; there is no default, so the caller has to know the
    /// current price before building the request.
    /// </summary>
    readonly int _price = price;

    public int price { get => _price; init => _price = value; }

    /// <summary>
    /// Price and sequence number are both int, so their order matters: new ShopStaminaRequest(50,
    /// 7) means price 50 and sequence 7.
    /// </summary>
    internal ShopStaminaRequest(int price, int seq)
        : this(price) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(int price, Action<ShopStaminaResponseDto?>? onSuccess, int seq) =>
        new ShopStaminaRequest(price, seq).Pair(new ShopStaminaResponse(onSuccess));
}

public sealed class ShopStaminaResponse(Action<ShopStaminaResponseDto?>? onSuccess)
    : ApiResponse<ShopStaminaResponseDto>(onSuccess, reply => reply.shopStamina);

public sealed class ShopStaminaResponseDto
{
    /// <summary>
    /// Starts as an object full of zeros, so a non-null value does not prove that the reply filled
    /// it.
    /// </summary>
    public ShopStaminaStaminaResponseData stamina = new();
    public ConsumptionDto? consumptions;
}

/// <summary>
/// Lists its members itself and does not derive from RecoveringPointData, unlike the stamina block
/// of ItemUseResponseDto. A helper written for that base cannot take this class.
/// </summary>
public sealed class ShopStaminaStaminaResponseData
{
    public int current;
    public int max;
    public int min;
    public ulong last_recovered;
    public ulong last_decreased;
}

/// <summary>Refills battle points for quartz.</summary>
public sealed record ShopBpRequest(int price) : ApiRequest
{
    readonly int _price = price;

    public int price { get => _price; init => _price = value; }

    internal ShopBpRequest(int price, int seq)
        : this(price) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(int price, Action<ShopBpResponseDto?>? onSuccess, int seq) =>
        new ShopBpRequest(price, seq).Pair(new ShopBpResponse(onSuccess));
}

public sealed class ShopBpResponse(Action<ShopBpResponseDto?>? onSuccess)
    : ApiResponse<ShopBpResponseDto>(onSuccess, reply => reply.shopBp);

public sealed class ShopBpResponseDto
{
    public ShopBpBpResponseData bp = new();
    public ConsumptionDto? consumptions;
}

/// <summary>
/// Has the same members as the stamina block but no common base with it, so a change to one does
/// not reach the other.
/// </summary>
public sealed class ShopBpBpResponseData
{
    public int current;
    public int max;
    public int min;
    public ulong last_recovered;
    public ulong last_decreased;
}

/// <summary>Buys card slots.</summary>
public sealed record ShopExpandCardRequest(int price, int amount) : ApiRequest
{
    readonly int _price = price;
    readonly int _amount = amount;

    public int price { get => _price; init => _price = value; }
    public int amount { get => _amount; init => _amount = value; }

    internal ShopExpandCardRequest(int price, int amount, int seq)
        : this(price, amount) => sequence = seq;

    /// <summary>
    /// Price and amount are both int and compile in either order. The price comes first, so
    /// CreateAPI(100, 5, ...) offers 100 for an amount of 5.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(int price, int amount, Action<ShopExpandCardResponseDto?>? onSuccess, int seq) =>
        new ShopExpandCardRequest(price, amount, seq).Pair(new ShopExpandCardResponse(onSuccess));
}

public sealed class ShopExpandCardResponse(Action<ShopExpandCardResponseDto?>? onSuccess)
    : ApiResponse<ShopExpandCardResponseDto>(onSuccess, reply => reply.shopExpandCard);

public sealed class ShopExpandCardResponseDto
{
    /// <summary>
    /// Unlike the amount in the request, this is a limit and not an increase, so store it in place
    /// of the old limit and do not add it.
    /// </summary>
    public int card_limit;
    public ConsumptionDto? consumptions;
}

/// <summary>Pays for going on with the lost battle of this token.</summary>
public sealed record ShopReviveRequest(int price, string token) : ApiRequest
{
    readonly int _price = price;
    /// <summary>
    /// Ties the payment to one battle, so the token has to be the one that belongs to the battle
    /// being continued.
    /// </summary>
    readonly string _token = token;

    public int price { get => _price; init => _price = value; }
    public string token { get => _token; init => _token = value; }

    internal ShopReviveRequest(int price, string token, int seq)
        : this(price, token) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(int price, string token, Action<ShopReviveResponseDto?>? onSuccess, int seq) =>
        new ShopReviveRequest(price, token, seq).Pair(new ShopReviveResponse(onSuccess));
}

public sealed class ShopReviveResponse(Action<ShopReviveResponseDto?>? onSuccess)
    : ApiResponse<ShopReviveResponseDto>(onSuccess, reply => reply.shopRevive);

public sealed class ShopReviveResponseDto
{
    /// <summary>
    /// The reply has no battle data, so the caller continues from the state it already holds.
    /// </summary>
    public ConsumptionDto? consumptions;
}

/// <summary>Buys further colosseum attempts.</summary>
public sealed record ShopColosseumCountRequest(int price) : ApiRequest
{
    readonly int _price = price;

    public int price { get => _price; init => _price = value; }

    internal ShopColosseumCountRequest(int price, int seq)
        : this(price) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(int price, Action<ShopColosseumCountResponseDto?>? onSuccess, int seq) =>
        new ShopColosseumCountRequest(price, seq).Pair(new ShopColosseumCountResponse(onSuccess));
}

public sealed class ShopColosseumCountResponse(Action<ShopColosseumCountResponseDto?>? onSuccess)
    : ApiResponse<ShopColosseumCountResponseDto>(onSuccess, reply => reply.shopColosseumCount);

public sealed class ShopColosseumCountResponseDto
{
    /// <summary>
    /// Holds no new attempt count; a caller that shows one has to get it from elsewhere.
    /// </summary>
    public ConsumptionDto? consumptions;
}
