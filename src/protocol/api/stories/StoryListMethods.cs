/*
 * Declares the API calls that list stories: main, event, one event by id, one character's, and
 * end-content. Each CreateAPI builds a request carrying the caller's sequence number and pairs it
 * with a response, whose selector reads that call's field of the shared ZunaResponseDto. The
 * replies hold ids and display data rather than scripts. The two event calls share
 * EventStoryTermData and EventStoryData as base classes, so a field added there appears in both
 * replies.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// These fields are nullable and the callbacks take nullable data, so a handler has to allow
    /// for null.
    /// </summary>
    public StoryMainStoriesResponseDto? storyMainStories;
    public StoryEventStoriesResponseDto? storyEventStories;
    public StoryEventStoriesByIdResponseDto? storyEventStoriesById;
    public StoryCharacterStoriesResponseDto? storyCharacterStories;
    public StoryEcStoriesResponseDto? storyEcStories;
}

/// <summary>An event's term, and when its stories close.</summary>
public class EventStoryTermData : CommonTermResponseData
{
    /// <summary>
    /// Adds a separate closing time to the inherited term, as an unsigned number; subtracting a
    /// larger value from it wraps round instead of going negative.
    /// </summary>
    public ulong close;
}

/// <summary>One story of an event.</summary>
public class EventStoryData
{
    public string stage_id = "";
    public string story_data_id = "";
    public string name = "";
    public string sub_title = "";
    public string background = "";
    /// <summary>
    /// Position data of the story itself, not the request number that seq sets on an ApiRequest.
    /// </summary>
    public int sequence;
}

/// <summary>Reads the main stories that can be replayed.</summary>
public sealed record StoryMainStoriesRequest : ApiRequest
{
    /// <summary>
    /// Lets a request be made without a number; CreateAPI uses the other constructor instead.
    /// </summary>
    public StoryMainStoriesRequest()
    {
    }

    internal StoryMainStoriesRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<StoryMainStoriesResponseDto?>? onSuccess, int seq) =>
        new StoryMainStoriesRequest(seq).Pair(new StoryMainStoriesResponse(onSuccess));
}

public sealed class StoryMainStoriesResponse(Action<StoryMainStoriesResponseDto?>? onSuccess)
    : ApiResponse<StoryMainStoriesResponseDto>(onSuccess, reply => reply.storyMainStories);

public sealed class StoryMainStoriesResponseDto
{
    /// <summary>
    /// Groups stages by area. Two areas with three stages each arrive as two entries, each with a
    /// stages array of length 3, so reaching every story takes a nested loop.
    /// </summary>
    public StoryMainStoriesNormalsResponseData[] normals = [];
}

public sealed class StoryMainStoriesNormalsResponseData
{
    public string area_id = "";
    public StoryMainStoriesNormalsStagesResponseData[] stages = [];
}

public sealed class StoryMainStoriesNormalsStagesResponseData
{
    public string stage_id = "";
    /// <summary>
    /// Kept beside stage_id as a separate id; StoryStartMainRequest takes the stage_id, not this
    /// one.
    /// </summary>
    public string story_data_id = "";
}

/// <summary>Reads the event stories that can be replayed.</summary>
public sealed record StoryEventStoriesRequest : ApiRequest
{
    public StoryEventStoriesRequest()
    {
    }

    internal StoryEventStoriesRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<StoryEventStoriesResponseDto?>? onSuccess, int seq) =>
        new StoryEventStoriesRequest(seq).Pair(new StoryEventStoriesResponse(onSuccess));
}

public sealed class StoryEventStoriesResponse(Action<StoryEventStoriesResponseDto?>? onSuccess)
    : ApiResponse<StoryEventStoriesResponseDto>(onSuccess, reply => reply.storyEventStories);

public sealed class StoryEventStoriesResponseDto
{
    /// <summary>
    /// One entry per event, each with its own term and stages. An empty array means there is
    /// nothing to show, and needs no null check on a fresh object.
    /// </summary>
    public StoryEventStoriesEventsResponseData[] events = [];
}

public sealed class StoryEventStoriesEventsResponseData
{
    public string event_id = "";
    public string image_path = "";
    public int sequence;
    public StoryEventStoriesEventsTermResponseData term = new();
    public StoryEventStoriesEventsStagesResponseData[] stages = [];
}

public sealed class StoryEventStoriesEventsTermResponseData : EventStoryTermData;

/// <summary>
/// Extends the shared story fields with two flags that exist only in this list. The by-id reply has
/// no such flags, so code written against EventStoryData can't tell these stories apart.
/// </summary>
public sealed class StoryEventStoriesEventsStagesResponseData : EventStoryData
{
    public bool is_tower;
    public bool is_colosseum;
}

/// <summary>Reads the stories of one event.</summary>
public sealed record StoryEventStoriesByIdRequest(string event_id) : ApiRequest
{
    /// <summary>
    /// Filled from the primary constructor's parameter. This field, not a generated one, is what
    /// the record compares for equality, along with what the base record compares.
    /// </summary>
    readonly string _event_id = event_id;

    public string event_id { get => _event_id; init => _event_id = value; }

    /// <summary>
    /// The this call runs first and stores event_id; only then does the body set sequence.
    /// </summary>
    internal StoryEventStoriesByIdRequest(string event_id, int seq)
        : this(event_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string event_id, Action<StoryEventStoriesByIdResponseDto?>? onSuccess, int seq) =>
        new StoryEventStoriesByIdRequest(event_id, seq).Pair(new StoryEventStoriesByIdResponse(onSuccess));
}

public sealed class StoryEventStoriesByIdResponse(Action<StoryEventStoriesByIdResponseDto?>? onSuccess)
    : ApiResponse<StoryEventStoriesByIdResponseDto>(onSuccess, reply => reply.storyEventStoriesById);

/// <summary>
/// Describes a single event directly, with no events array around it. It has the id, image, term
/// and stages of a list entry but no sequence, so it can't be used to order events.
/// </summary>
public sealed class StoryEventStoriesByIdResponseDto
{
    public string event_id = "";
    public string image_path = "";
    public StoryEventStoriesByIdTermResponseData term = new();
    public StoryEventStoriesByIdStagesResponseData[] stages = [];
}

public sealed class StoryEventStoriesByIdTermResponseData : EventStoryTermData;

public sealed class StoryEventStoriesByIdStagesResponseData : EventStoryData;

/// <summary>Reads a character's own stories and card stories.</summary>
public sealed record StoryCharacterStoriesRequest(string character_id) : ApiRequest
{
    readonly string _character_id = character_id;

    /// <summary>
    /// Init-only, so the id is fixed once the request has been built; a with expression makes a
    /// changed copy.
    /// </summary>
    public string character_id { get => _character_id; init => _character_id = value; }

    internal StoryCharacterStoriesRequest(string character_id, int seq)
        : this(character_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string character_id, Action<StoryCharacterStoriesResponseDto?>? onSuccess, int seq) =>
        new StoryCharacterStoriesRequest(character_id, seq).Pair(new StoryCharacterStoriesResponse(onSuccess));
}

public sealed class StoryCharacterStoriesResponse(Action<StoryCharacterStoriesResponseDto?>? onSuccess)
    : ApiResponse<StoryCharacterStoriesResponseDto>(onSuccess, reply => reply.storyCharacterStories);

public sealed class StoryCharacterStoriesResponseDto
{
    /// <summary>
    /// Character stories and card stories come in separate arrays with different id fields, so the
    /// ids must go to different start calls: character_story_id to StoryStartCharacterRequest and
    /// card_story_id to StoryStartCardRequest.
    /// </summary>
    public StoryCharacterStoriesMainResponseData[] main = [];
    public StoryCharacterStoriesCardResponseData[] card = [];
}

public sealed class StoryCharacterStoriesMainResponseData
{
    public string character_story_id = "";
    public bool is_new_story;
    /// <summary>
    /// Only entries of main carry this flag; card entries have just is_new_story.
    /// </summary>
    public bool locked;
}

public sealed class StoryCharacterStoriesCardResponseData
{
    public string card_story_id = "";
    public bool is_new_story;
}

/// <summary>Reads the end-content stories that can be replayed.</summary>
public sealed record StoryEcStoriesRequest : ApiRequest
{
    public StoryEcStoriesRequest()
    {
    }

    internal StoryEcStoriesRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<StoryEcStoriesResponseDto?>? onSuccess, int seq) =>
        new StoryEcStoriesRequest(seq).Pair(new StoryEcStoriesResponse(onSuccess));
}

public sealed class StoryEcStoriesResponse(Action<StoryEcStoriesResponseDto?>? onSuccess)
    : ApiResponse<StoryEcStoriesResponseDto>(onSuccess, reply => reply.storyEcStories);

public sealed class StoryEcStoriesResponseDto
{
    /// <summary>
    /// Two levels again: each entry has an ec_id and its stories, and the ec_story_id of a story,
    /// not the ec_id, is what StoryStartEcStoryRequest takes.
    /// </summary>
    public StoryEcStoriesEcsResponseData[] ecs = [];
}

public sealed class StoryEcStoriesEcsResponseData
{
    public string ec_id = "";
    public StoryEcStoriesEcsStoriesResponseData[] stories = [];
}

public sealed class StoryEcStoriesEcsStoriesResponseData
{
    public string ec_story_id = "";
}
