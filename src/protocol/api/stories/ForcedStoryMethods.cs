using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public StoryForceStoriesResponseDto? storyForceStories;
    public StoryChoiceStoriesResponseDto? storyChoiceStories;
    public StoryStartForceResponseDto? storyStartForce;
    public StoryStartChoiceResponseDto? storyStartChoice;
}

/// <summary>Reads the seasonal stories that play unasked.</summary>
public sealed record StoryForceStoriesRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<StoryForceStoriesResponseDto?>? onSuccess, int seq) =>
        new StoryForceStoriesRequest().Pair(new StoryForceStoriesResponse(onSuccess), seq);
}

public sealed class StoryForceStoriesResponse(Action<StoryForceStoriesResponseDto?>? onSuccess)
    : ApiResponse<StoryForceStoriesResponseDto>(onSuccess, reply => reply.storyForceStories);

public sealed class StoryForceStoriesResponseDto
{
    public StoryForceStoriesListResponseData[] list = [];
}

public sealed class StoryForceStoriesListResponseData
{
    public string force_story_id = "";
    public StoryForceStoriesListTermResponseData term = new();
    public int sequence;
    public ForceStoryType type;
    public bool is_played;
}

public sealed class StoryForceStoriesListTermResponseData : CommonTermResponseData;

/// <summary>Reads the seasonal stories in which the player picks a character.</summary>
public sealed record StoryChoiceStoriesRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<StoryChoiceStoriesResponseDto?>? onSuccess, int seq) =>
        new StoryChoiceStoriesRequest().Pair(new StoryChoiceStoriesResponse(onSuccess), seq);
}

public sealed class StoryChoiceStoriesResponse(Action<StoryChoiceStoriesResponseDto?>? onSuccess)
    : ApiResponse<StoryChoiceStoriesResponseDto>(onSuccess, reply => reply.storyChoiceStories);

public sealed class StoryChoiceStoriesResponseDto
{
    public StoryChoiceStoriesListResponseData[] list = [];
}

public sealed class StoryChoiceStoriesListResponseData
{
    public string choice_story_id = "";
    public StoryChoiceStoriesListTermResponseData term = new();
    public ForceStoryType type;
    public string description = "";
    public string notice_id = "";
    public bool is_played;
    public string choice_id = "";
    public StoryChoiceStoriesListChoicesResponseData[] choices = [];
}

public sealed class StoryChoiceStoriesListTermResponseData : CommonTermResponseData;

public sealed class StoryChoiceStoriesListChoicesResponseData
{
    public string choice_id = "";
    public string character_id = "";
}

/// <summary>Starts a forced story and marks it as played.</summary>
public sealed record StoryStartForceRequest(string force_story_id) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(string force_story_id, Action<StoryStartForceResponseDto?>? onSuccess, int seq) =>
        new StoryStartForceRequest(force_story_id).Pair(new StoryStartForceResponse(onSuccess), seq);
}

public sealed class StoryStartForceResponse(Action<StoryStartForceResponseDto?>? onSuccess)
    : ApiResponse<StoryStartForceResponseDto>(onSuccess, reply => reply.storyStartForce);

public sealed class StoryStartForceResponseDto : StoryContentData
{
    public RewardDto? rewards;
}

/// <summary>Starts a choice story and marks it as played.</summary>
public sealed record StoryStartChoiceRequest(string choice_story_id, string choice_id) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string choice_story_id, string choice_id, Action<StoryStartChoiceResponseDto?>? onSuccess, int seq) =>
        new StoryStartChoiceRequest(choice_story_id, choice_id).Pair(new StoryStartChoiceResponse(onSuccess), seq);
}

public sealed class StoryStartChoiceResponse(Action<StoryStartChoiceResponseDto?>? onSuccess)
    : ApiResponse<StoryStartChoiceResponseDto>(onSuccess, reply => reply.storyStartChoice);

public sealed class StoryStartChoiceResponseDto : StoryContentData
{
    public RewardDto? rewards;
}
