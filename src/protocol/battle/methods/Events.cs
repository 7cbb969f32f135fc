/*
 * Covers three calls about events: listing them, asking whether one is opened for the first time,
 * and reading one in detail. Each call has a request record, a response class that selects its own
 * field of the shared reply, and data classes for the answer; CreateAPI joins the first two. A
 * list entry carries an event_id, the same kind of value the other two requests take. The detail
 * answer has optional branches for exchanges, box gacha and score rewards.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public EventListResponseDto? eventList;
    public EventCheckFirstAccessResponseDto? eventCheckFirstAccess;
    public EventGetResponseDto? eventGet;
}

/// <summary>Asks for the events and their terms.</summary>
public sealed record EventListRequest : ApiRequest
{
    /// <summary>
    /// Written out because declaring the constructor below removes the implicit parameterless one.
    /// </summary>
    public EventListRequest()
    {
    }

    internal EventListRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<EventListResponseDto?>? onSuccess, int seq) =>
        new EventListRequest(seq).Pair(new EventListResponse(onSuccess));
}

public sealed class EventListResponse(Action<EventListResponseDto?>? onSuccess)
    : ApiResponse<EventListResponseDto>(onSuccess, reply => reply.eventList);

public sealed class EventListResponseDto
{
    /// <summary>
    /// May be null as well as empty, so check before looping.
    /// </summary>
    public EventListListResponseData[]? list;
}

public sealed class EventListListResponseData
{
    public string event_id = "";
    public string name = "";
    public string area_id = "";
    /// <summary>
    /// Term and story start as objects, so a path such as story.start can be read on a fresh entry,
    /// though the string at its end may still be null.
    /// </summary>
    public EventListListTermResponseData term = new();
    public EventListListStoryResponseData story = new();
    public string logo_resource_id = "";
    public bool has_no_top;
}

public sealed class EventListListTermResponseData : TowerTermResponseData;

/// <summary>
/// The two ids are nullable independently: an event can have an opening story and no closing one,
/// so test each by itself.
/// </summary>
public sealed class EventListListStoryResponseData
{
    /// <summary>The story stages that must be played when the event starts and when it ends.</summary>
    public string? start;
    public string? end;
}

/// <summary>Asks whether the player opens an event for the first time.</summary>
public sealed record EventCheckFirstAccessRequest(string event_id) : ApiRequest
{
    readonly string _event_id = event_id;

    public string event_id { get => _event_id; init => _event_id = value; }

    internal EventCheckFirstAccessRequest(string event_id, int seq)
        : this(event_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string event_id, Action<EventCheckFirstAccessResponseDto?>? onSuccess, int seq) =>
        new EventCheckFirstAccessRequest(event_id, seq).Pair(new EventCheckFirstAccessResponse(onSuccess));
}

public sealed class EventCheckFirstAccessResponse(Action<EventCheckFirstAccessResponseDto?>? onSuccess)
    : ApiResponse<EventCheckFirstAccessResponseDto>(onSuccess, reply => reply.eventCheckFirstAccess);

public sealed class EventCheckFirstAccessResponseDto
{
    /// <summary>
    /// A plain bool, so an answer that leaves it unset reads the same as a repeat visit.
    /// </summary>
    public bool is_first_access;
}

/// <summary>Asks for the detail of one event.</summary>
public sealed record EventGetRequest(string event_id) : ApiRequest
{
    readonly string _event_id = event_id;

    public string event_id { get => _event_id; init => _event_id = value; }

    internal EventGetRequest(string event_id, int seq)
        : this(event_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string event_id, Action<EventGetResponseDto?>? onSuccess, int seq) =>
        new EventGetRequest(event_id, seq).Pair(new EventGetResponse(onSuccess));
}

public sealed class EventGetResponse(Action<EventGetResponseDto?>? onSuccess)
    : ApiResponse<EventGetResponseDto>(onSuccess, reply => reply.eventGet);

/// <summary>
/// Nullable members start null and need a check. The others start as empty strings, a fresh term or
/// the enum's zero value, so a null test on them does not show that data is absent.
/// </summary>
public sealed class EventGetResponseDto
{
    public string event_id = "";
    public EventType event_type;
    public string name = "";
    public EventGetTermResponseData term = new();
    public string area_id = "";
    public string logo_resource_id = "";
    public string[]? key_visuals;
    public string? background;
    public string? particle;
    public string? bgm;
    public EventGetPromotionTextsResponseData[]? promotion_texts;
    public string? help_path;
    public string[]? how_to_ids;
    public string[]? hints_and_tips_ids;
    public string? mission_event_id;
    public EventGetExchangeListResponseData[]? exchange_list;
    public EventGetBoxGachaResponseData? box_gacha;
    public EventGetScoreRewardResponseData? score_reward;
}

public sealed class EventGetTermResponseData : TowerTermResponseData;

/// <summary>
/// Each text brings its own term through its base class, apart from the term of the event.
/// </summary>
public sealed class EventGetPromotionTextsResponseData : CommonTermResponseData
{
    public string text = "";
}

public sealed class EventGetExchangeListResponseData
{
    public string exchange_item_id = "";

    /// <summary>How many more exchanges remain.</summary>
    public int stock;
    /// <summary>
    /// Monthly and daily counts stand beside the overall stock; as plain ints, they cannot tell
    /// zero from a value that was not filled in.
    /// </summary>
    public int monthly_stock;
    public int daily_stock;
    public EventGetExchangeListMaterialsResponseData[]? materials;
}

/// <summary>
/// Here stock counts what the player holds, while stock on the enclosing exchange entry counts the
/// exchanges left.
/// </summary>
public sealed class EventGetExchangeListMaterialsResponseData
{
    public string exchange_material_id = "";
    public int quantity;

    /// <summary>How many the player holds.</summary>
    public int stock;
}

public sealed class EventGetBoxGachaResponseData
{
    public string? box_gacha_group_id;
    public EventGetBoxGachaMaterialResponseData? material;
}

/// <summary>
/// Parallels the exchange material, but the held amount is named possession_count instead of stock.
/// </summary>
public sealed class EventGetBoxGachaMaterialResponseData
{
    public string exchange_material_id = "";
    public int quantity;
    public int possession_count;
}

public sealed class EventGetScoreRewardResponseData
{
    public int score;
    public EventGetScoreRewardRewardListResponseData[]? reward_list;
}

public sealed class EventGetScoreRewardRewardListResponseData : ScoreRewardData;
