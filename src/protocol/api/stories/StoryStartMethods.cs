/*
 * Declares the API calls that fetch a story's script, plus two that check whether a story is due.
 * Each CreateAPI passes the caller's sequence number to a request and pairs it with a response,
 * whose selector takes that call's field from the shared ZunaResponseDto. Seven requests carry an
 * id, while the birthday start and both checks carry none. The replies all derive from
 * StoryContentData, so the script is found in content whichever call was made; three of them add
 * first_time_rewards.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// One field per call, though many of the reply types have the same shape. Each selector names
    /// its own field, so reusing another call's field would mix up their replies.
    /// </summary>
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
    /// <summary>
    /// Starts as an empty string, never null on a fresh object. Test it for emptiness before
    /// playing: the end-content check uses an empty script to say that nothing is due.
    /// </summary>
    public string content = "";
}

/// <summary>Starts the main story of a stage.</summary>
public sealed record StoryStartMainRequest(string stage_id) : ApiRequest
{
    /// <summary>
    /// Must be initialized here, because a record doesn't generate a property for a parameter that
    /// already has one declared; the parameter would otherwise go unused.
    /// </summary>
    readonly string _stage_id = stage_id;

    public string stage_id { get => _stage_id; init => _stage_id = value; }

    /// <summary>
    /// A record with a primary constructor requires its other constructors to call it, so the id
    /// goes through this and only sequence is set in the body.
    /// </summary>
    internal StoryStartMainRequest(string stage_id, int seq)
        : this(stage_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string stage_id, Action<StoryStartMainResponseDto?>? onSuccess, int seq) =>
        new StoryStartMainRequest(stage_id, seq).Pair(new StoryStartMainResponse(onSuccess));
}

public sealed class StoryStartMainResponse(Action<StoryStartMainResponseDto?>? onSuccess)
    : ApiResponse<StoryStartMainResponseDto>(onSuccess, reply => reply.storyStartMain);

/// <summary>
/// Adds no members, but gives the callback its own type. Since Action accepts a handler for a base
/// type, one Action of StoryContentData can still serve every start call here.
/// </summary>
public sealed class StoryStartMainResponseDto : StoryContentData;

/// <summary>Starts a character story.</summary>
public sealed record StoryStartCharacterRequest(string character_story_id) : ApiRequest
{
    readonly string _character_story_id = character_story_id;

    /// <summary>
    /// The setter is init-only, so it can run in an object initializer or a with expression but not
    /// after the request is built.
    /// </summary>
    public string character_story_id { get => _character_story_id; init => _character_story_id = value; }

    internal StoryStartCharacterRequest(string character_story_id, int seq)
        : this(character_story_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string character_story_id, Action<StoryStartCharacterResponseDto?>? onSuccess, int seq) =>
        new StoryStartCharacterRequest(character_story_id, seq).Pair(new StoryStartCharacterResponse(onSuccess));
}

public sealed class StoryStartCharacterResponse(Action<StoryStartCharacterResponseDto?>? onSuccess)
    : ApiResponse<StoryStartCharacterResponseDto>(onSuccess, reply => reply.storyStartCharacter);

public sealed class StoryStartCharacterResponseDto : StoryContentData
{
    /// <summary>
    /// Nullable, so a handler should check it before reading the rewards; the script in content
    /// doesn't depend on it.
    /// </summary>
    public RewardDto? first_time_rewards;
}

/// <summary>Starts a card story.</summary>
public sealed record StoryStartCardRequest(string card_story_id, bool browsing) : ApiRequest
{
    readonly string _card_story_id = card_story_id;
    /// <summary>
    /// Goes into the request unchanged; nothing in this record acts on it. It is a required
    /// parameter, so each caller has to choose a value.
    /// </summary>
    readonly bool _browsing = browsing;

    public string card_story_id { get => _card_story_id; init => _card_story_id = value; }
    public bool browsing { get => _browsing; init => _browsing = value; }

    /// <summary>
    /// The order is id, flag, then sequence number, and the first two are handed to the primary
    /// constructor in that same order.
    /// </summary>
    internal StoryStartCardRequest(string card_story_id, bool browsing, int seq)
        : this(card_story_id, browsing) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string card_story_id, bool browsing, Action<StoryStartCardResponseDto?>? onSuccess, int seq) =>
        new StoryStartCardRequest(card_story_id, browsing, seq).Pair(new StoryStartCardResponse(onSuccess));
}

public sealed class StoryStartCardResponse(Action<StoryStartCardResponseDto?>? onSuccess)
    : ApiResponse<StoryStartCardResponseDto>(onSuccess, reply => reply.storyStartCard);

public sealed class StoryStartCardResponseDto : StoryContentData;

/// <summary>Starts the story of an event stage.</summary>
public sealed record StoryStartEventRequest(string stage_id) : ApiRequest
{
    /// <summary>
    /// Has the same name and type as the id in StoryStartMainRequest. The id alone doesn't show
    /// which kind of stage is meant; the choice of request record does, so a main-story stage needs
    /// the other record.
    /// </summary>
    readonly string _stage_id = stage_id;

    public string stage_id { get => _stage_id; init => _stage_id = value; }

    internal StoryStartEventRequest(string stage_id, int seq)
        : this(stage_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string stage_id, Action<StoryStartEventResponseDto?>? onSuccess, int seq) =>
        new StoryStartEventRequest(stage_id, seq).Pair(new StoryStartEventResponse(onSuccess));
}

public sealed class StoryStartEventResponse(Action<StoryStartEventResponseDto?>? onSuccess)
    : ApiResponse<StoryStartEventResponseDto>(onSuccess, reply => reply.storyStartEvent);

/// <summary>
/// Separate from the main story's reply type even though both hold only content, which keeps
/// storyStartEvent and storyStartMain distinct.
/// </summary>
public sealed class StoryStartEventResponseDto : StoryContentData;

/// <summary>Starts a tower story.</summary>
public sealed record StoryStartTowerRequest(string tower_story_id) : ApiRequest
{
    readonly string _tower_story_id = tower_story_id;

    /// <summary>
    /// Not a stage_id: tower stories have an id field of their own, and since both are strings the
    /// compiler won't catch a mix-up.
    /// </summary>
    public string tower_story_id { get => _tower_story_id; init => _tower_story_id = value; }

    internal StoryStartTowerRequest(string tower_story_id, int seq)
        : this(tower_story_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string tower_story_id, Action<StoryStartTowerResponseDto?>? onSuccess, int seq) =>
        new StoryStartTowerRequest(tower_story_id, seq).Pair(new StoryStartTowerResponse(onSuccess));
}

public sealed class StoryStartTowerResponse(Action<StoryStartTowerResponseDto?>? onSuccess)
    : ApiResponse<StoryStartTowerResponseDto>(onSuccess, reply => reply.storyStartTower);

public sealed class StoryStartTowerResponseDto : StoryContentData;

/// <summary>Starts a colosseum story.</summary>
public sealed record StoryStartColosseumRequest(string colosseum_story_id) : ApiRequest
{
    readonly string _colosseum_story_id = colosseum_story_id;

    public string colosseum_story_id { get => _colosseum_story_id; init => _colosseum_story_id = value; }

    internal StoryStartColosseumRequest(string colosseum_story_id, int seq)
        : this(colosseum_story_id) => sequence = seq;

    /// <summary>
    /// Creates the request first and then the response around onSuccess. The callback may be null
    /// when the caller doesn't need the result.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string colosseum_story_id, Action<StoryStartColosseumResponseDto?>? onSuccess, int seq) =>
        new StoryStartColosseumRequest(colosseum_story_id, seq).Pair(new StoryStartColosseumResponse(onSuccess));
}

public sealed class StoryStartColosseumResponse(Action<StoryStartColosseumResponseDto?>? onSuccess)
    : ApiResponse<StoryStartColosseumResponseDto>(onSuccess, reply => reply.storyStartColosseum);

public sealed class StoryStartColosseumResponseDto : StoryContentData;

/// <summary>Starts an end-content story.</summary>
public sealed record StoryStartEcStoryRequest(string ec_story_id) : ApiRequest
{
    readonly string _ec_story_id = ec_story_id;

    /// <summary>
    /// Same field name as in the entries of StoryEcStoriesEcsStoriesResponseData, so an id read
    /// from that list can be passed straight in.
    /// </summary>
    public string ec_story_id { get => _ec_story_id; init => _ec_story_id = value; }

    internal StoryStartEcStoryRequest(string ec_story_id, int seq)
        : this(ec_story_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string ec_story_id, Action<StoryStartEcStoryResponseDto?>? onSuccess, int seq) =>
        new StoryStartEcStoryRequest(ec_story_id, seq).Pair(new StoryStartEcStoryResponse(onSuccess));
}

public sealed class StoryStartEcStoryResponse(Action<StoryStartEcStoryResponseDto?>? onSuccess)
    : ApiResponse<StoryStartEcStoryResponseDto>(onSuccess, reply => reply.storyStartEcStory);

public sealed class StoryStartEcStoryResponseDto : StoryContentData
{
    /// <summary>
    /// Declared on this class and again on the character and end-content check replies, not on
    /// StoryContentData, so code handling the base type can't reach it.
    /// </summary>
    public RewardDto? first_time_rewards;
}

/// <summary>Starts the birthday story.</summary>
public sealed record StoryStartBirthdayRequest : ApiRequest
{
    /// <summary>
    /// Kept explicit because the seq constructor would otherwise be the only one.
    /// </summary>
    public StoryStartBirthdayRequest()
    {
    }

    internal StoryStartBirthdayRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<StoryStartBirthdayResponseDto?>? onSuccess, int seq) =>
        new StoryStartBirthdayRequest(seq).Pair(new StoryStartBirthdayResponse(onSuccess));
}

public sealed class StoryStartBirthdayResponse(Action<StoryStartBirthdayResponseDto?>? onSuccess)
    : ApiResponse<StoryStartBirthdayResponseDto>(onSuccess, reply => reply.storyStartBirthday);

public sealed class StoryStartBirthdayResponseDto : StoryContentData;

/// <summary>Starts the end-content story that is due; the script is empty when none is.</summary>
public sealed record StoryCheckEcForceStoryRequest : ApiRequest
{
    public StoryCheckEcForceStoryRequest()
    {
    }

    internal StoryCheckEcForceStoryRequest(int seq) => sequence = seq;

    /// <summary>
    /// Takes no story id, so the caller can't choose the story. The reply has no id field either,
    /// only the script and any rewards.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<StoryCheckEcForceStoryResponseDto?>? onSuccess, int seq) =>
        new StoryCheckEcForceStoryRequest(seq).Pair(new StoryCheckEcForceStoryResponse(onSuccess));
}

public sealed class StoryCheckEcForceStoryResponse(Action<StoryCheckEcForceStoryResponseDto?>? onSuccess)
    : ApiResponse<StoryCheckEcForceStoryResponseDto>(onSuccess, reply => reply.storyCheckEcForceStory);

/// <summary>
/// Has the same members as the reply of StoryStartEcStoryRequest but is an unrelated class, so one
/// can't be cast to the other; shared handling must go through StoryContentData.
/// </summary>
public sealed class StoryCheckEcForceStoryResponseDto : StoryContentData
{
    public RewardDto? first_time_rewards;
}

/// <summary>Starts the birthday story if it is due.</summary>
public sealed record StoryCheckBirthdayRequest : ApiRequest
{
    public StoryCheckBirthdayRequest()
    {
    }

    internal StoryCheckBirthdayRequest(int seq) => sequence = seq;

    /// <summary>
    /// Differs from the birthday start call in its request type and reply field, not in its
    /// arguments: both take just a callback and seq, so check which one is meant before swapping
    /// them.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<StoryCheckBirthdayResponseDto?>? onSuccess, int seq) =>
        new StoryCheckBirthdayRequest(seq).Pair(new StoryCheckBirthdayResponse(onSuccess));
}

public sealed class StoryCheckBirthdayResponse(Action<StoryCheckBirthdayResponseDto?>? onSuccess)
    : ApiResponse<StoryCheckBirthdayResponseDto>(onSuccess, reply => reply.storyCheckBirthday);

/// <summary>
/// Carries no flag for whether the story was due, so content is the only thing a handler can
/// inspect.
/// </summary>
public sealed class StoryCheckBirthdayResponseDto : StoryContentData;
