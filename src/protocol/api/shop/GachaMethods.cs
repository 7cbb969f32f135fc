/*
 * Defines the calls that list the open lottery series, read one of them and draw from a slot. Each
 * CreateAPI pairs a request with a response whose selector takes the matching field from the
 * shared ZunaResponseDto. The list splits series into normal and arena, and both halves repeat the
 * same shape with their own classes on top of common bases for banners, slots and box history. A
 * draw needs a series id, a slot id and a draw count; the list and the single-series reply supply
 * them, and so does the next slot that a draw reply may carry.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// The declared types tie each field to one response class, so adding a call means adding a
    /// field here together with a selector that reads it.
    /// </summary>
    public GachaListResponseDto? gachaList;
    public GachaGetResponseDto? gachaGet;
    public GachaDrawResponseDto? gachaDraw;
}

/// <summary>Where a lottery banner leads.</summary>
public class GachaBannerLinkData : BannerLinkData
{
    /// <summary>
    /// Null when the banner does not lead to an exchange, so test it before using it as an exchange
    /// id.
    /// </summary>
    public string? exchange_id;
}

/// <summary>A banner of a lottery series.</summary>
public abstract class GachaBannerData<TLink> : BannerData
    where TLink : GachaBannerLinkData
{
    /// <summary>
    /// Generic classes are invariant, so a banner of one reply cannot be passed as
    /// GachaBannerData&lt;GachaBannerLinkData&gt;. Shared code has to be generic in TLink or work
    /// on BannerData. The link itself may be null.
    /// </summary>
    public TLink? link;
}

/// <summary>One way of drawing from a series.</summary>
public class GachaSlotData
{
    public string gacha_id = "";
    /// <summary>
    /// Held per slot and not per series, so one slot can carry a code that its neighbours lack. An
    /// unfilled field reads as the enum's zero value.
    /// </summary>
    public GachaErrCode err_code;
    public int draw_count;
    /// <summary>
    /// Starts as an empty object, unlike the nullable consumptions in the exchange, item and shop
    /// replies.
    /// </summary>
    public ConsumptionDto consumptions = new();
    public int draw_remain_count;
}

/// <summary>A slot of the lineup, with what the player has drawn from its additional box.</summary>
public abstract class GachaListSlotData<THistory> : GachaSlotData
    where THistory : GachaBoxHistoryData
{
    /// <summary>
    /// Starts as an empty array, so code can loop over a slot without box history and needs no null
    /// test.
    /// </summary>
    public THistory[] additional_box_gacha_history = [];
}

/// <summary>A prize drawn from an additional box.</summary>
public class GachaBoxHistoryData
{
    public string prize_id = "";
    public int count;
}

/// <summary>Reads the lottery series that are open.</summary>
public sealed record GachaListRequest : ApiRequest
{
    public GachaListRequest()
    {
    }

    internal GachaListRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<GachaListResponseDto?>? onSuccess, int seq) =>
        new GachaListRequest(seq).Pair(new GachaListResponse(onSuccess));
}

public sealed class GachaListResponse(Action<GachaListResponseDto?>? onSuccess)
    : ApiResponse<GachaListResponseDto>(onSuccess, reply => reply.gachaList);

public sealed class GachaListResponseDto
{
    /// <summary>
    /// Normal and arena series have unrelated classes with equal members. Code that serves both has
    /// to work on what they share underneath, for example by reading either gachas array as
    /// GachaSlotData[].
    /// </summary>
    public GachaListNormalResponseData[] normal = [];
    public GachaListArenaResponseData[] arena = [];
}

public sealed class GachaListNormalResponseData
{
    public string gacha_series_id = "";
    public GachaListNormalBannersResponseData[] banners = [];
    public GachaListNormalGachasResponseData[] gachas = [];
}

public sealed class GachaListNormalBannersResponseData : GachaBannerData<GachaListNormalBannersLinkResponseData>;

public sealed class GachaListNormalBannersLinkResponseData : GachaBannerLinkData;

/// <summary>
/// The long type argument is this slot's own history class; the arena slot further down names a
/// different one, so the two histories cannot be mixed up.
/// </summary>
public sealed class GachaListNormalGachasResponseData : GachaListSlotData<GachaListNormalGachasAdditionalBoxGachaHistoryResponseData>;

public sealed class GachaListNormalGachasAdditionalBoxGachaHistoryResponseData : GachaBoxHistoryData;

public sealed class GachaListArenaResponseData
{
    public string gacha_series_id = "";
    public GachaListArenaBannersResponseData[] banners = [];
    public GachaListArenaGachasResponseData[] gachas = [];
}

public sealed class GachaListArenaBannersResponseData : GachaBannerData<GachaListArenaBannersLinkResponseData>;

public sealed class GachaListArenaBannersLinkResponseData : GachaBannerLinkData;

public sealed class GachaListArenaGachasResponseData : GachaListSlotData<GachaListArenaGachasAdditionalBoxGachaHistoryResponseData>;

public sealed class GachaListArenaGachasAdditionalBoxGachaHistoryResponseData : GachaBoxHistoryData;

/// <summary>Reads one lottery series.</summary>
public sealed record GachaGetRequest(string gacha_series_id) : ApiRequest
{
    readonly string _gacha_series_id = gacha_series_id;

    public string gacha_series_id { get => _gacha_series_id; init => _gacha_series_id = value; }

    /// <summary>
    /// Runs the primary constructor first, as C# demands of every further constructor in such a
    /// record, and then sets the inherited sequence.
    /// </summary>
    internal GachaGetRequest(string gacha_series_id, int seq)
        : this(gacha_series_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string gacha_series_id, Action<GachaGetResponseDto?>? onSuccess, int seq) =>
        new GachaGetRequest(gacha_series_id, seq).Pair(new GachaGetResponse(onSuccess));
}

public sealed class GachaGetResponse(Action<GachaGetResponseDto?>? onSuccess)
    : ApiResponse<GachaGetResponseDto>(onSuccess, reply => reply.gachaGet);

public sealed class GachaGetResponseDto
{
    public string gacha_series_id = "";
    public GachaGetBannersResponseData[] banners = [];
    public GachaGetGachasResponseData[] gachas = [];
}

public sealed class GachaGetBannersResponseData : GachaBannerData<GachaGetBannersLinkResponseData>;

public sealed class GachaGetBannersLinkResponseData : GachaBannerLinkData;

/// <summary>
/// Derives from GachaSlotData directly, so a slot read through this call has no additional box
/// history. Code that needs the history has to keep the slot from GachaListResponseDto.
/// </summary>
public sealed class GachaGetGachasResponseData : GachaSlotData;

/// <summary>Draws from a slot of a series.</summary>
public sealed record GachaDrawRequest(string gacha_series_id, string gacha_id, int draw_count) : ApiRequest
{
    /// <summary>
    /// Fills the backing field from the constructor parameter; the hand-written property replaces
    /// the one the record would otherwise generate, so nothing else stores the value.
    /// </summary>
    readonly string _gacha_series_id = gacha_series_id;
    readonly string _gacha_id = gacha_id;
    readonly int _draw_count = draw_count;

    public string gacha_series_id { get => _gacha_series_id; init => _gacha_series_id = value; }
    public string gacha_id { get => _gacha_id; init => _gacha_id = value; }
    public int draw_count { get => _draw_count; init => _draw_count = value; }

    internal GachaDrawRequest(string gacha_series_id, string gacha_id, int draw_count, int seq)
        : this(gacha_series_id, gacha_id, draw_count) => sequence = seq;

    /// <summary>
    /// Series id and slot id are both strings and the compiler cannot tell them apart. The series
    /// comes first, then the slot, then that slot's draw_count.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string gacha_series_id, string gacha_id, int draw_count, Action<GachaDrawResponseDto?>? onSuccess, int seq) =>
        new GachaDrawRequest(gacha_series_id, gacha_id, draw_count, seq).Pair(new GachaDrawResponse(onSuccess));
}

public sealed class GachaDrawResponse(Action<GachaDrawResponseDto?>? onSuccess)
    : ApiResponse<GachaDrawResponseDto>(onSuccess, reply => reply.gachaDraw);

public sealed class GachaDrawResponseDto
{
    public string gacha_id = "";
    /// <summary>
    /// Cards and other prizes arrive in separate arrays, so a full count of the results adds both
    /// lengths: 9 cards and 1 other make 10.
    /// </summary>
    public GachaDrawResultResponseData result = new();
    public GachaDrawNewDressesResponseData[] new_dresses = [];
    public GachaDrawNewCharactersResponseData[] new_characters = [];
    /// <summary>
    /// Null here means that the reply gave no balance, which differs from a balance of zero.
    /// </summary>
    public GachaDrawRemainingPointResponseData? remaining_point;
    public GachaDrawNextGachaResponseData? next_gacha;
    public bool is_upper_limit;
    public RewardDto? additional_reward;
    public RewardDto? additional_box_gacha_reward;
}

public sealed class GachaDrawResultResponseData
{
    public GachaDrawResultCardsResponseData[] cards = [];
    public GachaDrawResultOthersResponseData[] others = [];
}

public sealed class GachaDrawResultCardsResponseData
{
    public string card_id = "";
    public bool is_new_card;
    public bool is_bonus;
}

public sealed class GachaDrawResultOthersResponseData
{
    public string reward_type = "";
    public string item_id = "";
    public int quantity;
    /// <summary>
    /// The members of this class cover several kinds of prize at once. Numbers and enums are not
    /// nullable, so one that was left unfilled reads as 0 and cannot be told from a real 0 by its
    /// value.
    /// </summary>
    public AbilityEffectType effect_type;
    public AbilityRarity rarity;
    public WeaponType weapon_type;
    public string name = "";
    public string point_type = "";
    public int base_value;
    public AbilityValueType value_type;
    public string exchange_material_id = "";
}

public sealed class GachaDrawNewDressesResponseData : NewDressData;

public sealed class GachaDrawNewCharactersResponseData : NewCharacterData;

public sealed class GachaDrawRemainingPointResponseData
{
    /// <summary>
    /// Both parts are nullable, so test each before reading its amounts.
    /// </summary>
    public GachaDrawRemainingPointQuartzResponseData? quartz;
    public GachaDrawRemainingPointItemResponseData? item;
}

public sealed class GachaDrawRemainingPointQuartzResponseData
{
    public int paid;
    public int earned;
}

public sealed class GachaDrawRemainingPointItemResponseData
{
    public string item_id = "";
    public int quantity;
    public GachaDrawRemainingPointItemTimeResponseData time = new();
}

public sealed class GachaDrawRemainingPointItemTimeResponseData : RecordTimeData;

public sealed class GachaDrawNextGachaResponseData : GachaSlotData
{
    /// <summary>
    /// With the inherited gacha_id and draw_count this completes the three values that
    /// GachaDrawRequest takes, so a follow-up draw can be built without reading the list again.
    /// </summary>
    public string gacha_series_id = "";
}
