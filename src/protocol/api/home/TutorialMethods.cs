/*
 * Defines the calls of the first-run tutorial: listing its assets, reading the script of a step
 * and entering a step. Each CreateAPI pairs a numbered request with a response object that selects
 * its own slot of the shared reply. The script request carries no step or tutorial id, whereas the
 * proceed request names both, so only the latter tells the server where the player is going.
 */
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
    public TutorialAssetListRequest()
    {
    }

    internal TutorialAssetListRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<TutorialAssetListResponseDto?>? onSuccess, int seq) =>
        new TutorialAssetListRequest(seq).Pair(new TutorialAssetListResponse(onSuccess));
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
    public TutorialStoryStartRequest()
    {
    }

    internal TutorialStoryStartRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<TutorialStoryStartResponseDto?>? onSuccess, int seq) =>
        new TutorialStoryStartRequest(seq).Pair(new TutorialStoryStartResponse(onSuccess));
}

public sealed class TutorialStoryStartResponse(Action<TutorialStoryStartResponseDto?>? onSuccess)
    : ApiResponse<TutorialStoryStartResponseDto>(onSuccess, reply => reply.tutorialStoryStart);

/// <summary>
/// The script's whole shape comes from StoryContentData, so a change to that base changes this
/// answer as well.
/// </summary>
public sealed class TutorialStoryStartResponseDto : StoryContentData;

/// <summary>Enters a tutorial step, which may bring the first character or the player's name.</summary>
public sealed record TutorialProceedRequest(string tutorial_id, int step, string? character_id, string? name) : ApiRequest
{
    readonly string _tutorial_id = tutorial_id;
    readonly int _step = step;
    /// <summary>
    /// This and the name may be null, for steps that bring neither. The null is stored as given and
    /// is not turned into an empty string, so the two cases stay distinct.
    /// </summary>
    readonly string? _character_id = character_id;
    readonly string? _name = name;

    public string tutorial_id { get => _tutorial_id; init => _tutorial_id = value; }
    public int step { get => _step; init => _step = value; }
    public string? character_id { get => _character_id; init => _character_id = value; }
    public string? name { get => _name; init => _name = value; }

    /// <summary>
    /// A record with a primary constructor requires its other constructors to chain to it. The
    /// chained call fills the four fields first, and only then is sequence set.
    /// </summary>
    internal TutorialProceedRequest(string tutorial_id, int step, string? character_id, string? name, int seq)
        : this(tutorial_id, step, character_id, name) => sequence = seq;

    /// <summary>
    /// The character id and the name are neighbours of the same type, so swapping them compiles
    /// without a warning. The two ints, step and seq, stand apart.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string tutorial_id, int step, string? character_id, string? name, Action<TutorialProceedResponseDto?>? onSuccess, int seq) =>
        new TutorialProceedRequest(tutorial_id, step, character_id, name, seq).Pair(new TutorialProceedResponse(onSuccess));
}

public sealed class TutorialProceedResponse(Action<TutorialProceedResponseDto?>? onSuccess)
    : ApiResponse<TutorialProceedResponseDto>(onSuccess, reply => reply.tutorialProceed);

public sealed class TutorialProceedResponseDto
{
    public bool success;
    /// <summary>
    /// May be null even when success is true, as nothing here links the two, so check it
    /// separately.
    /// </summary>
    public RewardDto? rewards;
}
