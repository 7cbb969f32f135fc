/*
 * Gathers four quest calls: banners, possible drops of stages, grade rewards of stages, and the
 * script of a story stage. Each one pairs a request record with a response class through
 * CreateAPI, and the response selects its own field of the shared reply. The two reward calls take
 * an array of stage ids and answer with one list, while the story call takes a single stage id and
 * answers with text and rewards.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// Each of these four fields is read by the selector of just one response class below, so a new
    /// call needs both a field and a selector.
    /// </summary>
    public QuestBannerListResponseDto? questBannerList;
    public QuestGetDropRewardsListResponseDto? questGetDropRewardsList;
    public QuestGetGradeRewardsListResponseDto? questGetGradeRewardsList;
    public QuestStoryResponseDto? questStory;
}

/// <summary>Asks for the banners of the quest area.</summary>
public sealed record QuestBannerListRequest : ApiRequest
{
    /// <summary>
    /// Keeps creation without a sequence possible, since the constructor below suppresses the
    /// implicit one.
    /// </summary>
    public QuestBannerListRequest()
    {
    }

    internal QuestBannerListRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<QuestBannerListResponseDto?>? onSuccess, int seq) =>
        new QuestBannerListRequest(seq).Pair(new QuestBannerListResponse(onSuccess));
}

public sealed class QuestBannerListResponse(Action<QuestBannerListResponseDto?>? onSuccess)
    : ApiResponse<QuestBannerListResponseDto>(onSuccess, reply => reply.questBannerList);

public sealed class QuestBannerListResponseDto
{
    public QuestBannerListListResponseData[]? list;
}

public sealed class QuestBannerListListResponseData
{
    public string banner_id = "";
    public string image_path = "";
    public QuestBannerListListLinkResponseData link = new();
}

/// <summary>
/// Category is a plain enum and has a value even when unset, while the three ids are each nullable;
/// check the id itself before following a link.
/// </summary>
public sealed class QuestBannerListListLinkResponseData
{
    public BannerCategory category;
    public string? notice_id;
    public string? event_id;
    public string? gacha_series_id;
}

/// <summary>Asks what some stages can drop.</summary>
public sealed record QuestGetDropRewardsListRequest(string[] stage_ids) : ApiRequest
{
    /// <summary>
    /// Holds the caller's array itself, so do not reuse or edit that array while the request is
    /// still needed.
    /// </summary>
    readonly string[] _stage_ids = stage_ids;

    public string[] stage_ids { get => _stage_ids; init => _stage_ids = value; }

    internal QuestGetDropRewardsListRequest(string[] stage_ids, int seq)
        : this(stage_ids) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string[] stage_ids, Action<QuestGetDropRewardsListResponseDto?>? onSuccess, int seq) =>
        new QuestGetDropRewardsListRequest(stage_ids, seq).Pair(new QuestGetDropRewardsListResponse(onSuccess));
}

public sealed class QuestGetDropRewardsListResponse(Action<QuestGetDropRewardsListResponseDto?>? onSuccess)
    : ApiResponse<QuestGetDropRewardsListResponseDto>(onSuccess, reply => reply.questGetDropRewardsList);

public sealed class QuestGetDropRewardsListResponseDto
{
    public QuestGetDropRewardsListListResponseData[]? list;
}

/// <summary>
/// Each entry names its stage, so match entries by stage_id and not by their position in the
/// requested array.
/// </summary>
public sealed class QuestGetDropRewardsListListResponseData
{
    public string stage_id = "";
    public RewardDto? drop_rewards;
}

/// <summary>Asks what each grade of some stages gives.</summary>
public sealed record QuestGetGradeRewardsListRequest(string[] stage_ids) : ApiRequest
{
    readonly string[] _stage_ids = stage_ids;

    public string[] stage_ids { get => _stage_ids; init => _stage_ids = value; }

    internal QuestGetGradeRewardsListRequest(string[] stage_ids, int seq)
        : this(stage_ids) => sequence = seq;

    /// <summary>
    /// Takes the same inputs as the drop rewards call; the callback's parameter type is what keeps
    /// the two from being mixed up.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string[] stage_ids, Action<QuestGetGradeRewardsListResponseDto?>? onSuccess, int seq) =>
        new QuestGetGradeRewardsListRequest(stage_ids, seq).Pair(new QuestGetGradeRewardsListResponse(onSuccess));
}

public sealed class QuestGetGradeRewardsListResponse(Action<QuestGetGradeRewardsListResponseDto?>? onSuccess)
    : ApiResponse<QuestGetGradeRewardsListResponseDto>(onSuccess, reply => reply.questGetGradeRewardsList);

public sealed class QuestGetGradeRewardsListResponseDto
{
    public QuestGetGradeRewardsListListResponseData[]? list;
}

/// <summary>
/// Gives a list of rewards per stage, one level deeper than the single drop_rewards bundle of the
/// drop call.
/// </summary>
public sealed class QuestGetGradeRewardsListListResponseData
{
    public string stage_id = "";
    public QuestGetGradeRewardsListListGradeRewardListResponseData[]? grade_reward_list;
}

public sealed class QuestGetGradeRewardsListListGradeRewardListResponseData : GradeRewardData;

/// <summary>Asks for the script of a story stage, which clears it.</summary>
public sealed record QuestStoryRequest(string stage_id) : ApiRequest
{
    /// <summary>
    /// As sending this request also clears the stage, it is not a plain read: fetching a script
    /// ahead of time would have that effect too.
    /// </summary>
    readonly string _stage_id = stage_id;

    public string stage_id { get => _stage_id; init => _stage_id = value; }

    internal QuestStoryRequest(string stage_id, int seq)
        : this(stage_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string stage_id, Action<QuestStoryResponseDto?>? onSuccess, int seq) =>
        new QuestStoryRequest(stage_id, seq).Pair(new QuestStoryResponse(onSuccess));
}

public sealed class QuestStoryResponse(Action<QuestStoryResponseDto?>? onSuccess)
    : ApiResponse<QuestStoryResponseDto>(onSuccess, reply => reply.questStory);

public sealed class QuestStoryResponseDto
{
    /// <summary>
    /// Starts as an empty string and not null, while both reward bundles below can be null and need
    /// a check.
    /// </summary>
    public string content = "";
    public RewardDto? stage_rewards;
    public RewardDto? first_time_rewards;
}
