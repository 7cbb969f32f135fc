using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public QuestBannerListResponseDto? questBannerList;
    public QuestGetDropRewardsListResponseDto? questGetDropRewardsList;
    public QuestGetGradeRewardsListResponseDto? questGetGradeRewardsList;
    public QuestStoryResponseDto? questStory;
}

/// <summary>Asks for the banners of the quest area.</summary>
public sealed record QuestBannerListRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<QuestBannerListResponseDto?>? onSuccess, int seq) =>
        new QuestBannerListRequest().Pair(new QuestBannerListResponse(onSuccess), seq);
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
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string[] stage_ids, Action<QuestGetDropRewardsListResponseDto?>? onSuccess, int seq) =>
        new QuestGetDropRewardsListRequest(stage_ids).Pair(new QuestGetDropRewardsListResponse(onSuccess), seq);
}

public sealed class QuestGetDropRewardsListResponse(Action<QuestGetDropRewardsListResponseDto?>? onSuccess)
    : ApiResponse<QuestGetDropRewardsListResponseDto>(onSuccess, reply => reply.questGetDropRewardsList);

public sealed class QuestGetDropRewardsListResponseDto
{
    public QuestGetDropRewardsListListResponseData[]? list;
}

public sealed class QuestGetDropRewardsListListResponseData
{
    public string stage_id = "";
    public RewardDto? drop_rewards;
}

/// <summary>Asks what each grade of some stages gives.</summary>
public sealed record QuestGetGradeRewardsListRequest(string[] stage_ids) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string[] stage_ids, Action<QuestGetGradeRewardsListResponseDto?>? onSuccess, int seq) =>
        new QuestGetGradeRewardsListRequest(stage_ids).Pair(new QuestGetGradeRewardsListResponse(onSuccess), seq);
}

public sealed class QuestGetGradeRewardsListResponse(Action<QuestGetGradeRewardsListResponseDto?>? onSuccess)
    : ApiResponse<QuestGetGradeRewardsListResponseDto>(onSuccess, reply => reply.questGetGradeRewardsList);

public sealed class QuestGetGradeRewardsListResponseDto
{
    public QuestGetGradeRewardsListListResponseData[]? list;
}

public sealed class QuestGetGradeRewardsListListResponseData
{
    public string stage_id = "";
    public QuestGetGradeRewardsListListGradeRewardListResponseData[]? grade_reward_list;
}

public sealed class QuestGetGradeRewardsListListGradeRewardListResponseData : GradeRewardData;

/// <summary>Asks for the script of a story stage, which clears it.</summary>
public sealed record QuestStoryRequest(string stage_id) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(string stage_id, Action<QuestStoryResponseDto?>? onSuccess, int seq) =>
        new QuestStoryRequest(stage_id).Pair(new QuestStoryResponse(onSuccess), seq);
}

public sealed class QuestStoryResponse(Action<QuestStoryResponseDto?>? onSuccess)
    : ApiResponse<QuestStoryResponseDto>(onSuccess, reply => reply.questStory);

public sealed class QuestStoryResponseDto
{
    public string content = "";
    public RewardDto? stage_rewards;
    public RewardDto? first_time_rewards;
}
