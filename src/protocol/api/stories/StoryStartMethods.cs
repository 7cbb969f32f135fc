using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public StoryStartMainResponseDto? storyStartMain;
    public StoryStartCharacterResponseDto? storyStartCharacter;
    public StoryStartCardResponseDto? storyStartCard;
    public StoryStartEventResponseDto? storyStartEvent;
    public StoryStartTowerResponseDto? storyStartTower;
    public StoryStartColosseumResponseDto? storyStartColosseum;
    public StoryStartEcStoryResponseDto? storyStartEcStory;
    public StoryStartBirthdayResponseDto? storyStartBirthday;
    public StoryCheckEcForceStoryResponseDto? storyCheckEcForceStory;
    public StoryCheckBirthdayResponseDto? storyCheckBirthday;
}

/// <summary>The whole script of a story.</summary>
public class StoryContentData
{
    public string content = "";
}

/// <summary>Starts the main story of a stage.</summary>
public sealed record StoryStartMainRequest(string stage_id) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(string stage_id, Action<StoryStartMainResponseDto?>? onSuccess, int seq) =>
        new StoryStartMainRequest(stage_id).Pair(new StoryStartMainResponse(onSuccess), seq);
}

public sealed class StoryStartMainResponse(Action<StoryStartMainResponseDto?>? onSuccess)
    : ApiResponse<StoryStartMainResponseDto>(onSuccess, reply => reply.storyStartMain);

public sealed class StoryStartMainResponseDto : StoryContentData;

/// <summary>Starts a character story.</summary>
public sealed record StoryStartCharacterRequest(string character_story_id) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string character_story_id, Action<StoryStartCharacterResponseDto?>? onSuccess, int seq) =>
        new StoryStartCharacterRequest(character_story_id).Pair(new StoryStartCharacterResponse(onSuccess), seq);
}

public sealed class StoryStartCharacterResponse(Action<StoryStartCharacterResponseDto?>? onSuccess)
    : ApiResponse<StoryStartCharacterResponseDto>(onSuccess, reply => reply.storyStartCharacter);

public sealed class StoryStartCharacterResponseDto : StoryContentData
{
    public RewardDto? first_time_rewards;
}

/// <summary>Starts a card story.</summary>
public sealed record StoryStartCardRequest(string card_story_id, bool browsing) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string card_story_id, bool browsing, Action<StoryStartCardResponseDto?>? onSuccess, int seq) =>
        new StoryStartCardRequest(card_story_id, browsing).Pair(new StoryStartCardResponse(onSuccess), seq);
}

public sealed class StoryStartCardResponse(Action<StoryStartCardResponseDto?>? onSuccess)
    : ApiResponse<StoryStartCardResponseDto>(onSuccess, reply => reply.storyStartCard);

public sealed class StoryStartCardResponseDto : StoryContentData;

/// <summary>Starts the story of an event stage.</summary>
public sealed record StoryStartEventRequest(string stage_id) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(string stage_id, Action<StoryStartEventResponseDto?>? onSuccess, int seq) =>
        new StoryStartEventRequest(stage_id).Pair(new StoryStartEventResponse(onSuccess), seq);
}

public sealed class StoryStartEventResponse(Action<StoryStartEventResponseDto?>? onSuccess)
    : ApiResponse<StoryStartEventResponseDto>(onSuccess, reply => reply.storyStartEvent);

public sealed class StoryStartEventResponseDto : StoryContentData;

/// <summary>Starts a tower story.</summary>
public sealed record StoryStartTowerRequest(string tower_story_id) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(string tower_story_id, Action<StoryStartTowerResponseDto?>? onSuccess, int seq) =>
        new StoryStartTowerRequest(tower_story_id).Pair(new StoryStartTowerResponse(onSuccess), seq);
}

public sealed class StoryStartTowerResponse(Action<StoryStartTowerResponseDto?>? onSuccess)
    : ApiResponse<StoryStartTowerResponseDto>(onSuccess, reply => reply.storyStartTower);

public sealed class StoryStartTowerResponseDto : StoryContentData;

/// <summary>Starts a colosseum story.</summary>
public sealed record StoryStartColosseumRequest(string colosseum_story_id) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string colosseum_story_id, Action<StoryStartColosseumResponseDto?>? onSuccess, int seq) =>
        new StoryStartColosseumRequest(colosseum_story_id).Pair(new StoryStartColosseumResponse(onSuccess), seq);
}

public sealed class StoryStartColosseumResponse(Action<StoryStartColosseumResponseDto?>? onSuccess)
    : ApiResponse<StoryStartColosseumResponseDto>(onSuccess, reply => reply.storyStartColosseum);

public sealed class StoryStartColosseumResponseDto : StoryContentData;

/// <summary>Starts an end-content story.</summary>
public sealed record StoryStartEcStoryRequest(string ec_story_id) : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(string ec_story_id, Action<StoryStartEcStoryResponseDto?>? onSuccess, int seq) =>
        new StoryStartEcStoryRequest(ec_story_id).Pair(new StoryStartEcStoryResponse(onSuccess), seq);
}

public sealed class StoryStartEcStoryResponse(Action<StoryStartEcStoryResponseDto?>? onSuccess)
    : ApiResponse<StoryStartEcStoryResponseDto>(onSuccess, reply => reply.storyStartEcStory);

public sealed class StoryStartEcStoryResponseDto : StoryContentData
{
    public RewardDto? first_time_rewards;
}

/// <summary>Starts the birthday story.</summary>
public sealed record StoryStartBirthdayRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<StoryStartBirthdayResponseDto?>? onSuccess, int seq) =>
        new StoryStartBirthdayRequest().Pair(new StoryStartBirthdayResponse(onSuccess), seq);
}

public sealed class StoryStartBirthdayResponse(Action<StoryStartBirthdayResponseDto?>? onSuccess)
    : ApiResponse<StoryStartBirthdayResponseDto>(onSuccess, reply => reply.storyStartBirthday);

public sealed class StoryStartBirthdayResponseDto : StoryContentData;

/// <summary>Starts the end-content story that is due; the script is empty when none is.</summary>
public sealed record StoryCheckEcForceStoryRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<StoryCheckEcForceStoryResponseDto?>? onSuccess, int seq) =>
        new StoryCheckEcForceStoryRequest().Pair(new StoryCheckEcForceStoryResponse(onSuccess), seq);
}

public sealed class StoryCheckEcForceStoryResponse(Action<StoryCheckEcForceStoryResponseDto?>? onSuccess)
    : ApiResponse<StoryCheckEcForceStoryResponseDto>(onSuccess, reply => reply.storyCheckEcForceStory);

public sealed class StoryCheckEcForceStoryResponseDto : StoryContentData
{
    public RewardDto? first_time_rewards;
}

/// <summary>Starts the birthday story if it is due.</summary>
public sealed record StoryCheckBirthdayRequest : ApiRequest
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<StoryCheckBirthdayResponseDto?>? onSuccess, int seq) =>
        new StoryCheckBirthdayRequest().Pair(new StoryCheckBirthdayResponse(onSuccess), seq);
}

public sealed class StoryCheckBirthdayResponse(Action<StoryCheckBirthdayResponseDto?>? onSuccess)
    : ApiResponse<StoryCheckBirthdayResponseDto>(onSuccess, reply => reply.storyCheckBirthday);

public sealed class StoryCheckBirthdayResponseDto : StoryContentData;
