/*
 * Defines the calls that lock, enhance, read, limit-break and sell cards. CreateAPI is the way in
 * for each: it fills a request record, numbers it and pairs it with the response that selects the
 * method's field from the reply. Enhancing and limit-breaking answer with the card before and
 * after, and reading answers with the card itself. These cards derive from CardData, so
 * CardData.From can also build them from the player's own list. Locking only acknowledges, and
 * selling returns rewards.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public CardChangeStatusResponseDto? cardChangeStatus;
    public CardEnhanceByCardResponseDto? cardEnhanceByCard;
    public CardEnhanceByItemResponseDto? cardEnhanceByItem;
    public CardGetResponseDto? cardGet;
    public CardLimitbreakResponseDto? cardLimitbreak;
    public CardSellResponseDto? cardSell;
}

/// <summary>Locks or unlocks a card.</summary>
public sealed record CardChangeStatusRequest(string user_card_id, bool @lock) : ApiRequest
{
    /// <summary>
    /// Can be set only while the object is being created, by the constructor or an init; to flip a
    /// lock afterwards, make a new request or a with copy.
    /// </summary>
    readonly string _user_card_id = user_card_id;
    readonly bool _lock = @lock;

    public string user_card_id { get => _user_card_id; init => _user_card_id = value; }
    public bool @lock { get => _lock; init => _lock = value; }

    /// <summary>
    /// The public constructor leaves sequence at its inherited starting value; this one sets it
    /// once the arguments are stored.
    /// </summary>
    internal CardChangeStatusRequest(string user_card_id, bool @lock, int seq)
        : this(user_card_id, @lock) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string user_card_id, bool @lock, Action<CardChangeStatusResponseDto?>? onSuccess, int seq) =>
        new CardChangeStatusRequest(user_card_id, @lock, seq).Pair(new CardChangeStatusResponse(onSuccess));
}

/// <summary>
/// The callback may be null and is passed on unchanged. One that is given must accept a null
/// result, which the selector yields when the reply lacks cardChangeStatus.
/// </summary>
public sealed class CardChangeStatusResponse(Action<CardChangeStatusResponseDto?>? onSuccess)
    : ApiResponse<CardChangeStatusResponseDto>(onSuccess, reply => reply.cardChangeStatus);

public sealed class CardChangeStatusResponseDto : SuccessData;

/// <summary>Feeds material cards to a card.</summary>
public sealed record CardEnhanceByCardRequest(string @base, List<string> materials) : ApiRequest
{
    readonly string _base = @base;
    /// <summary>
    /// The caller's own list, not a copy. Calling Clear on it to reset a selection would empty this
    /// request too, so hand over a list that is not reused.
    /// </summary>
    readonly List<string> _materials = materials;

    public string @base { get => _base; init => _base = value; }
    public List<string> materials { get => _materials; init => _materials = value; }

    internal CardEnhanceByCardRequest(string @base, List<string> materials, int seq)
        : this(@base, materials) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string @base, List<string> materials, Action<CardEnhanceByCardResponseDto?>? onSuccess, int seq) =>
        new CardEnhanceByCardRequest(@base, materials, seq).Pair(new CardEnhanceByCardResponse(onSuccess));
}

public sealed class CardEnhanceByCardResponse(Action<CardEnhanceByCardResponseDto?>? onSuccess)
    : ApiResponse<CardEnhanceByCardResponseDto>(onSuccess, reply => reply.cardEnhanceByCard);

/// <summary>
/// Has no consumptions, unlike the item call's result; a handler that needs the ids of the fed
/// cards has to keep the list it sent.
/// </summary>
public sealed class CardEnhanceByCardResponseDto
{
    public CardSuccessType success_type;
    /// <summary>
    /// Both cards exist in a fresh result. The gain is the difference between them: level 10 before
    /// and 14 after means 4 levels.
    /// </summary>
    public CardEnhanceByCardBeforeResponseData before = new();
    public CardEnhanceByCardAfterResponseData after = new();
}

/// <summary>
/// Fixes the nested types and adds no members. Its implicit public constructor meets the new()
/// constraint of CardData.From, so a constructor with arguments alone would shut it out there.
/// </summary>
public sealed class CardEnhanceByCardBeforeResponseData
    : CardData<CardEnhanceByCardBeforeSkillLevelsResponseData, CardEnhanceByCardBeforeTimeResponseData>;

public sealed class CardEnhanceByCardBeforeSkillLevelsResponseData : SkillLevelsData;

public sealed class CardEnhanceByCardBeforeTimeResponseData : RecordTimeData;

public sealed class CardEnhanceByCardAfterResponseData
    : CardData<CardEnhanceByCardAfterSkillLevelsResponseData, CardEnhanceByCardAfterTimeResponseData>;

public sealed class CardEnhanceByCardAfterSkillLevelsResponseData : SkillLevelsData;

public sealed class CardEnhanceByCardAfterTimeResponseData : RecordTimeData;

/// <summary>Feeds items to a card; an item id is repeated for each unit.</summary>
public sealed record CardEnhanceByItemRequest(string @base, List<string> items) : ApiRequest
{
    readonly string _base = @base;
    /// <summary>
    /// Duplicates count: three units of one item and one of another make four entries, so passing
    /// the ids through a set or Distinct would lose units.
    /// </summary>
    readonly List<string> _items = items;

    public string @base { get => _base; init => _base = value; }
    public List<string> items { get => _items; init => _items = value; }

    internal CardEnhanceByItemRequest(string @base, List<string> items, int seq)
        : this(@base, items) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string @base, List<string> items, Action<CardEnhanceByItemResponseDto?>? onSuccess, int seq) =>
        new CardEnhanceByItemRequest(@base, items, seq).Pair(new CardEnhanceByItemResponse(onSuccess));
}

public sealed class CardEnhanceByItemResponse(Action<CardEnhanceByItemResponseDto?>? onSuccess)
    : ApiResponse<CardEnhanceByItemResponseDto>(onSuccess, reply => reply.cardEnhanceByItem);

public sealed class CardEnhanceByItemResponseDto
{
    public CardSuccessType success_type;
    public CardEnhanceByItemBeforeResponseData before = new();
    public CardEnhanceByItemAfterResponseData after = new();
    /// <summary>
    /// Can be null, so test it before deducting items.
    /// </summary>
    public ConsumptionDto? consumptions;
}

public sealed class CardEnhanceByItemBeforeResponseData
    : CardData<CardEnhanceByItemBeforeSkillLevelsResponseData, CardEnhanceByItemBeforeTimeResponseData>;

public sealed class CardEnhanceByItemBeforeSkillLevelsResponseData : SkillLevelsData;

public sealed class CardEnhanceByItemBeforeTimeResponseData : RecordTimeData;

public sealed class CardEnhanceByItemAfterResponseData
    : CardData<CardEnhanceByItemAfterSkillLevelsResponseData, CardEnhanceByItemAfterTimeResponseData>;

public sealed class CardEnhanceByItemAfterSkillLevelsResponseData : SkillLevelsData;

public sealed class CardEnhanceByItemAfterTimeResponseData : RecordTimeData;

/// <summary>Reads one card of any player.</summary>
public sealed record CardGetRequest(string user_id, string user_card_id) : ApiRequest
{
    readonly string _user_id = user_id;
    readonly string _user_card_id = user_card_id;

    public string user_id { get => _user_id; init => _user_id = value; }
    public string user_card_id { get => _user_card_id; init => _user_card_id = value; }

    internal CardGetRequest(string user_id, string user_card_id, int seq)
        : this(user_id, user_card_id) => sequence = seq;

    /// <summary>
    /// Both ids are strings, so swapped arguments still compile; the owner comes first, then the
    /// card.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string user_id, string user_card_id, Action<CardGetResponseDto?>? onSuccess, int seq) =>
        new CardGetRequest(user_id, user_card_id, seq).Pair(new CardGetResponse(onSuccess));
}

public sealed class CardGetResponse(Action<CardGetResponseDto?>? onSuccess)
    : ApiResponse<CardGetResponseDto>(onSuccess, reply => reply.cardGet);

/// <summary>
/// Is a card rather than a holder of one, so a handler reads level or skill_levels directly from
/// the result, with no before and after.
/// </summary>
public sealed class CardGetResponseDto : CardData<CardGetSkillLevelsResponseData, CardGetTimeResponseData>;

public sealed class CardGetSkillLevelsResponseData : SkillLevelsData;

public sealed class CardGetTimeResponseData : RecordTimeData;

/// <summary>Raises a card's phase.</summary>
public sealed record CardLimitbreakRequest(string @base) : ApiRequest
{
    /// <summary>
    /// Names only the card to raise; what the raise used up comes back in the result's
    /// consumptions.
    /// </summary>
    readonly string _base = @base;

    public string @base { get => _base; init => _base = value; }

    internal CardLimitbreakRequest(string @base, int seq)
        : this(@base) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string @base, Action<CardLimitbreakResponseDto?>? onSuccess, int seq) =>
        new CardLimitbreakRequest(@base, seq).Pair(new CardLimitbreakResponse(onSuccess));
}

public sealed class CardLimitbreakResponse(Action<CardLimitbreakResponseDto?>? onSuccess)
    : ApiResponse<CardLimitbreakResponseDto>(onSuccess, reply => reply.cardLimitbreak);

public sealed class CardLimitbreakResponseDto
{
    /// <summary>
    /// The step shows in the phase that both cards inherit: 1 before and 2 after is a rise of 1.
    /// </summary>
    public CardLimitbreakBeforeResponseData before = new();
    public CardLimitbreakAfterResponseData after = new();
    public ConsumptionDto? consumptions;
}

public sealed class CardLimitbreakBeforeResponseData
    : CardData<CardLimitbreakBeforeSkillLevelsResponseData, CardLimitbreakBeforeTimeResponseData>;

public sealed class CardLimitbreakBeforeSkillLevelsResponseData : SkillLevelsData;

public sealed class CardLimitbreakBeforeTimeResponseData : RecordTimeData;

/// <summary>
/// Shares only the non-generic CardData with the before type, so a helper for both should take
/// CardData. That gives it level, exp and phase; skill levels need the concrete type, because the
/// base class exposes them only to derived classes in this assembly.
/// </summary>
public sealed class CardLimitbreakAfterResponseData
    : CardData<CardLimitbreakAfterSkillLevelsResponseData, CardLimitbreakAfterTimeResponseData>;

public sealed class CardLimitbreakAfterSkillLevelsResponseData : SkillLevelsData;

public sealed class CardLimitbreakAfterTimeResponseData : RecordTimeData;

/// <summary>Sells cards for the price that the player was shown.</summary>
public sealed record CardSellRequest(List<string> user_card_ids, int price, bool is_sell_point) : ApiRequest
{
    readonly List<string> _user_card_ids = user_card_ids;
    readonly int _price = price;
    /// <summary>
    /// Sent beside price as a separate value. Neither is derived from the other here, so a caller
    /// that switches it must also supply the price that goes with it.
    /// </summary>
    readonly bool _is_sell_point = is_sell_point;

    public List<string> user_card_ids { get => _user_card_ids; init => _user_card_ids = value; }
    public int price { get => _price; init => _price = value; }
    public bool is_sell_point { get => _is_sell_point; init => _is_sell_point = value; }

    internal CardSellRequest(List<string> user_card_ids, int price, bool is_sell_point, int seq)
        : this(user_card_ids, price, is_sell_point) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        List<string> user_card_ids, int price, bool is_sell_point, Action<CardSellResponseDto?>? onSuccess, int seq) =>
        new CardSellRequest(user_card_ids, price, is_sell_point, seq).Pair(new CardSellResponse(onSuccess));
}

public sealed class CardSellResponse(Action<CardSellResponseDto?>? onSuccess)
    : ApiResponse<CardSellResponseDto>(onSuccess, reply => reply.cardSell);

public sealed class CardSellResponseDto
{
    /// <summary>
    /// Can be null. The result does not repeat the sold ids, so a handler that removes the cards
    /// locally takes them from its own request.
    /// </summary>
    public RewardDto? rewards;
}
