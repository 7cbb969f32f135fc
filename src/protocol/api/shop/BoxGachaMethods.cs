/*
 * Defines the calls for box gachas, where prizes are drawn from boxes of limited stock that follow
 * one another in a group. Reading the current box and listing the prizes of all boxes take a group
 * id; drawing and moving on take the id of a single box. The current box's id arrives in the
 * answer to the first read, and the caller must pass it on, since nothing is remembered here. Each
 * CreateAPI pairs its numbered request with a response object that selects that call's slot of the
 * shared reply.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public BoxgachaGetResponseDto? boxgachaGet;
    public BoxgachaDrawResponseDto? boxgachaDraw;
    public BoxgachaProceedResponseDto? boxgachaProceed;
    public BoxgachaGetAppearanceListResponseDto? boxgachaGetAppearanceList;
}

/// <summary>One prize line of a box: its stock and what is left of it.</summary>
public class BoxPrizeData
{
    public int quantity;
    public int draw_count;
    /// <summary>
    /// Arrives as a value of its own and is not computed from quantity and draw_count here. Code
    /// that lowers the stock locally after a draw has to update both this and draw_count.
    /// </summary>
    public int remaining;
    public int priority;
    /// <summary>
    /// Null until the reply sets it, unlike the counts, which start at zero. Check it before
    /// showing the prize.
    /// </summary>
    public RewardDto? reward;
}

/// <summary>Reads the current box of an event's series of boxes.</summary>
public sealed record BoxgachaGetRequest(string box_gacha_group_id) : ApiRequest
{
    /// <summary>
    /// A group id, not a box id. Both are plain strings, so the compiler does not notice if one is
    /// passed for the other.
    /// </summary>
    readonly string _box_gacha_group_id = box_gacha_group_id;

    public string box_gacha_group_id { get => _box_gacha_group_id; init => _box_gacha_group_id = value; }

    internal BoxgachaGetRequest(string box_gacha_group_id, int seq)
        : this(box_gacha_group_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string box_gacha_group_id, Action<BoxgachaGetResponseDto?>? onSuccess, int seq) =>
        new BoxgachaGetRequest(box_gacha_group_id, seq).Pair(new BoxgachaGetResponse(onSuccess));
}

public sealed class BoxgachaGetResponse(Action<BoxgachaGetResponseDto?>? onSuccess)
    : ApiResponse<BoxgachaGetResponseDto>(onSuccess, reply => reply.boxgachaGet);

public sealed class BoxgachaGetResponseDto
{
    /// <summary>
    /// The box id that a draw or a move to the next box needs, as opposed to the group id this
    /// answer was asked with.
    /// </summary>
    public string current_box_gacha_id = "";
    public int draw_limit;
    public string image_path = "";
    public bool is_next;
    public bool is_reset;
    public int num_of_gacha;
    public int current_gacha_index;
    /// <summary>
    /// Starts as an empty object rather than null, as consumption does, so its fields can be read
    /// even when the reply leaves it out. They then hold only their defaults.
    /// </summary>
    public BoxgachaGetTermResponseData term = new();
    public BoxgachaGetPrizeListResponseData[] prize_list = [];
    public BoxgachaGetConsumptionResponseData consumption = new();
}

public sealed class BoxgachaGetTermResponseData : CommonTermResponseData;

public sealed class BoxgachaGetPrizeListResponseData : BoxPrizeData;

public sealed class BoxgachaGetConsumptionResponseData
{
    public string exchange_material_id = "";
    /// <summary>
    /// The price side of a draw, unrelated to the quantity of a prize line, which counts stock. The
    /// player's own holding is in possession_count.
    /// </summary>
    public int quantity;
    public int possession_count;
    public string consumption_display_name = "";
}

/// <summary>Draws from a box.</summary>
public sealed record BoxgachaDrawRequest(string box_gacha_id, int draw_count) : ApiRequest
{
    readonly string _box_gacha_id = box_gacha_id;
    /// <summary>
    /// How many draws are asked for in one call. It is passed on unchanged, with no check here
    /// against draw_limit or the remaining stock, so the caller picks a fitting number.
    /// </summary>
    readonly int _draw_count = draw_count;

    public string box_gacha_id { get => _box_gacha_id; init => _box_gacha_id = value; }
    public int draw_count { get => _draw_count; init => _draw_count = value; }

    internal BoxgachaDrawRequest(string box_gacha_id, int draw_count, int seq)
        : this(box_gacha_id, draw_count) => sequence = seq;

    /// <summary>
    /// Draw count and sequence number are both ints. They are kept apart by the callback between
    /// them here, but they are adjacent in the constructor, where a swap would compile.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string box_gacha_id, int draw_count, Action<BoxgachaDrawResponseDto?>? onSuccess, int seq) =>
        new BoxgachaDrawRequest(box_gacha_id, draw_count, seq).Pair(new BoxgachaDrawResponse(onSuccess));
}

public sealed class BoxgachaDrawResponse(Action<BoxgachaDrawResponseDto?>? onSuccess)
    : ApiResponse<BoxgachaDrawResponseDto>(onSuccess, reply => reply.boxgachaDraw);

public sealed class BoxgachaDrawResponseDto
{
    public bool is_empty;
    public bool is_next;
    /// <summary>
    /// Rewards, gift and consumptions are each nullable and independent, so a callback must test
    /// each one by itself.
    /// </summary>
    public RewardDto? rewards;
    public RewardDto? gift;
    public ConsumptionDto? consumptions;
}

/// <summary>Leaves a box for the next one.</summary>
public sealed record BoxgachaProceedRequest(string box_gacha_id) : ApiRequest
{
    readonly string _box_gacha_id = box_gacha_id;

    public string box_gacha_id { get => _box_gacha_id; init => _box_gacha_id = value; }

    internal BoxgachaProceedRequest(string box_gacha_id, int seq)
        : this(box_gacha_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string box_gacha_id, Action<BoxgachaProceedResponseDto?>? onSuccess, int seq) =>
        new BoxgachaProceedRequest(box_gacha_id, seq).Pair(new BoxgachaProceedResponse(onSuccess));
}

public sealed class BoxgachaProceedResponse(Action<BoxgachaProceedResponseDto?>? onSuccess)
    : ApiResponse<BoxgachaProceedResponseDto>(onSuccess, reply => reply.boxgachaProceed);

/// <summary>
/// Reports only the outcome. The contents of the next box are not part of it, so the caller reads
/// the current box again to show them.
/// </summary>
public sealed class BoxgachaProceedResponseDto : SuccessData;

/// <summary>Reads the prizes of every box of a series.</summary>
public sealed record BoxgachaGetAppearanceListRequest(string box_gacha_group_id) : ApiRequest
{
    readonly string _box_gacha_group_id = box_gacha_group_id;

    public string box_gacha_group_id { get => _box_gacha_group_id; init => _box_gacha_group_id = value; }

    internal BoxgachaGetAppearanceListRequest(string box_gacha_group_id, int seq)
        : this(box_gacha_group_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string box_gacha_group_id, Action<BoxgachaGetAppearanceListResponseDto?>? onSuccess, int seq) =>
        new BoxgachaGetAppearanceListRequest(box_gacha_group_id, seq).Pair(new BoxgachaGetAppearanceListResponse(onSuccess));
}

public sealed class BoxgachaGetAppearanceListResponse(Action<BoxgachaGetAppearanceListResponseDto?>? onSuccess)
    : ApiResponse<BoxgachaGetAppearanceListResponseDto>(onSuccess, reply => reply.boxgachaGetAppearanceList);

public sealed class BoxgachaGetAppearanceListResponseDto
{
    public BoxgachaGetAppearanceListListResponseData[] list = [];
}

public sealed class BoxgachaGetAppearanceListListResponseData
{
    public string box_gacha_id = "";
    /// <summary>
    /// Repeats the prize line shape of the current-box answer through BoxPrizeData, so the same
    /// display code can serve both.
    /// </summary>
    public BoxgachaGetAppearanceListListPrizeListResponseData[] prize_list = [];
}

public sealed class BoxgachaGetAppearanceListListPrizeListResponseData : BoxPrizeData;
