using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public TutorialAssetListResponseDto? tutorialAssetList;
    public TutorialStoryStartResponseDto? tutorialStoryStart;
    public TutorialProceedResponseDto? tutorialProceed;
}

/// <summary>Reads the names of the assets that the first-run tutorial needs.</summary>
public sealed record TutorialAssetListRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<TutorialAssetListResponseDto?>? onSuccess, int seq) =>
        new TutorialAssetListRequest().Pair(new TutorialAssetListResponse(onSuccess), seq);
}

public sealed class TutorialAssetListResponse(Action<TutorialAssetListResponseDto?>? onSuccess)
    : ApiResponse<TutorialAssetListResponseDto>(onSuccess, reply => reply.tutorialAssetList);

public sealed class TutorialAssetListResponseDto
{
    public string[] list = [];
}

/// <summary>Reads the script of the player's tutorial step.</summary>
public sealed record TutorialStoryStartRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<TutorialStoryStartResponseDto?>? onSuccess, int seq) =>
        new TutorialStoryStartRequest().Pair(new TutorialStoryStartResponse(onSuccess), seq);
}

public sealed class TutorialStoryStartResponse(Action<TutorialStoryStartResponseDto?>? onSuccess)
    : ApiResponse<TutorialStoryStartResponseDto>(onSuccess, reply => reply.tutorialStoryStart);

public sealed class TutorialStoryStartResponseDto : StoryContentData;

/// <summary>Enters a tutorial step, which may bring the first character or the player's name.</summary>
public sealed record TutorialProceedRequest(string tutorial_id, int step, string? character_id, string? name) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string tutorial_id, int step, string? character_id, string? name, Action<TutorialProceedResponseDto?>? onSuccess, int seq) =>
        new TutorialProceedRequest(tutorial_id, step, character_id, name).Pair(new TutorialProceedResponse(onSuccess), seq);
}

public sealed class TutorialProceedResponse(Action<TutorialProceedResponseDto?>? onSuccess)
    : ApiResponse<TutorialProceedResponseDto>(onSuccess, reply => reply.tutorialProceed);

public sealed class TutorialProceedResponseDto
{
    public bool success;
    public RewardDto? rewards;
}
