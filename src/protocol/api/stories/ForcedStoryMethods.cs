/*
 * Declares the API calls that list forced and choice stories and those that start one. A caller
 * reads a list first, then passes force_story_id, or choice_story_id with a choice_id, to the
 * matching start call. Each CreateAPI pairs a numbered request with a response, whose selector
 * takes that call's field from the shared ZunaResponseDto. Start replies inherit the script from
 * StoryContentData and add rewards.
 */
using GameEnum;
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// Each of these fields belongs to one call and is read only by that call's selector, so a new
    /// call needs a field of its own here as well as a response class.
    /// </summary>
    public StoryForceStoriesResponseDto? storyForceStories;
    public StoryChoiceStoriesResponseDto? storyChoiceStories;
    public StoryStartForceResponseDto? storyStartForce;
    public StoryStartChoiceResponseDto? storyStartChoice;
}

/// <summary>Reads the seasonal stories that play unasked.</summary>
public sealed record StoryForceStoriesRequest : ApiRequest
{
    /// <summary>
    /// Needed beside the seq constructor, since declaring any constructor removes the implicit
    /// parameterless one.
    /// </summary>
    public StoryForceStoriesRequest()
    {
    }

    internal StoryForceStoriesRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<StoryForceStoriesResponseDto?>? onSuccess, int seq) =>
        new StoryForceStoriesRequest(seq).Pair(new StoryForceStoriesResponse(onSuccess));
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
    /// <summary>
    /// Never null on a fresh object, so its members can be read without a check.
    /// </summary>
    public StoryForceStoriesListTermResponseData term = new();
    /// <summary>
    /// Belongs to the list entry and is unrelated to the sequence that the request constructors set
    /// from seq.
    /// </summary>
    public int sequence;
    public ForceStoryType type;
    public bool is_played;
}

public sealed class StoryForceStoriesListTermResponseData : CommonTermResponseData;

/// <summary>Reads the seasonal stories in which the player picks a character.</summary>
public sealed record StoryChoiceStoriesRequest : ApiRequest
{
    public StoryChoiceStoriesRequest()
    {
    }

    internal StoryChoiceStoriesRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<StoryChoiceStoriesResponseDto?>? onSuccess, int seq) =>
        new StoryChoiceStoriesRequest(seq).Pair(new StoryChoiceStoriesResponse(onSuccess));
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
    /// <summary>
    /// Stands apart from the choice_id inside each element of choices; the two live on different
    /// objects and must not be mixed up when reading.
    /// </summary>
    public string choice_id = "";
    public StoryChoiceStoriesListChoicesResponseData[] choices = [];
}

public sealed class StoryChoiceStoriesListTermResponseData : CommonTermResponseData;

/// <summary>
/// Ties a choice to a character. To start the story for a given character, find the entry with that
/// character_id and send its choice_id, not the character_id itself.
/// </summary>
public sealed class StoryChoiceStoriesListChoicesResponseData
{
    public string choice_id = "";
    public string character_id = "";
}

/// <summary>Starts a forced story and marks it as played.</summary>
public sealed record StoryStartForceRequest(string force_story_id) : ApiRequest
{
    /// <summary>
    /// Stores the positional parameter by hand, because the explicit property below replaces the
    /// one the record would have generated.
    /// </summary>
    readonly string _force_story_id = force_story_id;

    public string force_story_id { get => _force_story_id; init => _force_story_id = value; }

    internal StoryStartForceRequest(string force_story_id, int seq)
        : this(force_story_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string force_story_id, Action<StoryStartForceResponseDto?>? onSuccess, int seq) =>
        new StoryStartForceRequest(force_story_id, seq).Pair(new StoryStartForceResponse(onSuccess));
}

public sealed class StoryStartForceResponse(Action<StoryStartForceResponseDto?>? onSuccess)
    : ApiResponse<StoryStartForceResponseDto>(onSuccess, reply => reply.storyStartForce);

public sealed class StoryStartForceResponseDto : StoryContentData
{
    /// <summary>
    /// Can be null even when content holds a script, so handle the two separately.
    /// </summary>
    public RewardDto? rewards;
}

/// <summary>Starts a choice story and marks it as played.</summary>
public sealed record StoryStartChoiceRequest(string choice_story_id, string choice_id) : ApiRequest
{
    readonly string _choice_story_id = choice_story_id;
    readonly string _choice_id = choice_id;

    /// <summary>
    /// Reads and writes the backing field, so a with expression can change one id and keep the
    /// other.
    /// </summary>
    public string choice_story_id { get => _choice_story_id; init => _choice_story_id = value; }
    public string choice_id { get => _choice_id; init => _choice_id = value; }

    internal StoryStartChoiceRequest(string choice_story_id, string choice_id, int seq)
        : this(choice_story_id, choice_id) => sequence = seq;

    /// <summary>
    /// The story id comes before the choice id. Both are strings, so swapped arguments would
    /// compile and send each value under the other's name.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string choice_story_id, string choice_id, Action<StoryStartChoiceResponseDto?>? onSuccess, int seq) =>
        new StoryStartChoiceRequest(choice_story_id, choice_id, seq).Pair(new StoryStartChoiceResponse(onSuccess));
}

public sealed class StoryStartChoiceResponse(Action<StoryStartChoiceResponseDto?>? onSuccess)
    : ApiResponse<StoryStartChoiceResponseDto>(onSuccess, reply => reply.storyStartChoice);

public sealed class StoryStartChoiceResponseDto : StoryContentData
{
    public RewardDto? rewards;
}
