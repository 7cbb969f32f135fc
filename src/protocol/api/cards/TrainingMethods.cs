/*
 * Defines the calls around character training: read the choices, start one or several trainings,
 * shorten, cancel, and end one or several. TrainingListRequest supplies the training, cheer and
 * frame ids that the start and shortcut calls take. After the start a training is addressed by its
 * character_id alone, as shortcut, cancel and end show. Single and multiple forms are separate
 * methods with their own requests, replies and slots in ZunaResponseDto, so a change to one form
 * does not reach the other.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// Each response class below selects exactly one of these fields. The other slots play no part
    /// in its result.
    /// </summary>
    public TrainingListResponseDto? trainingList;
    public TrainingStartResponseDto? trainingStart;
    public TrainingMultiStartResponseDto? trainingMultiStart;
    public TrainingShortcutResponseDto? trainingShortcut;
    public TrainingCancelResponseDto? trainingCancel;
    public TrainingEndResponseDto? trainingEnd;
    public TrainingMultiEndResponseDto? trainingMultiEnd;
}

/// <summary>Reads the training menus, cheers and frames; their times are milliseconds.</summary>
public sealed record TrainingListRequest : ApiRequest
{
    /// <summary>
    /// Gives callers a request without a number; the constructor with seq would otherwise suppress
    /// the default one.
    /// </summary>
    public TrainingListRequest()
    {
    }

    internal TrainingListRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<TrainingListResponseDto?>? onSuccess, int seq) =>
        new TrainingListRequest(seq).Pair(new TrainingListResponse(onSuccess));
}

public sealed class TrainingListResponse(Action<TrainingListResponseDto?>? onSuccess)
    : ApiResponse<TrainingListResponseDto>(onSuccess, reply => reply.trainingList);

public sealed class TrainingListResponseDto
{
    /// <summary>
    /// These three arrays have no initializer, so they are null when the reply leaves them out.
    /// Check each one before looping over it, unlike the list of TrainingMultiEndResponseDto, which
    /// starts empty.
    /// </summary>
    public TrainingListTrainingsResponseData[]? trainings;
    public TrainingListCheersResponseData[]? cheers;
    public TrainingListFramesResponseData[]? frames;
}

public sealed class TrainingListTrainingsResponseData
{
    public string training_id = "";
    public string name = "";
    /// <summary>
    /// Milliseconds in an int: one hour is 3,600,000, and the largest value, 2,147,483,647, is a
    /// little under 25 days. Widen to long before adding up several trainings or multiplying.
    /// </summary>
    public int need_time;
    public int point;
}

public sealed class TrainingListCheersResponseData
{
    public string cheer_id = "";
    public string name = "";
    /// <summary>
    /// Also milliseconds, so it can be set against need_time without conversion.
    /// </summary>
    public int shortcut_time;
    /// <summary>
    /// Uses the same type as the point of a training, but it belongs to the cheer; the two are
    /// separate values that nothing here adds or compares.
    /// </summary>
    public int need_point;
}

public sealed class TrainingListFramesResponseData
{
    public string frame_id = "";
}

/// <summary>Sends a character to training.</summary>
public sealed record TrainingStartRequest(string training_id, string character_id, string frame_id) : ApiRequest
{
    /// <summary>
    /// All three ids are strings, and the compiler cannot notice when two change places. The order
    /// is training, character, frame in the constructor and in CreateAPI.
    /// </summary>
    readonly string _training_id = training_id;
    readonly string _character_id = character_id;
    readonly string _frame_id = frame_id;

    public string training_id { get => _training_id; init => _training_id = value; }
    public string character_id { get => _character_id; init => _character_id = value; }
    public string frame_id { get => _frame_id; init => _frame_id = value; }

    internal TrainingStartRequest(string training_id, string character_id, string frame_id, int seq)
        : this(training_id, character_id, frame_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string training_id, string character_id, string frame_id, Action<TrainingStartResponseDto?>? onSuccess, int seq) =>
        new TrainingStartRequest(training_id, character_id, frame_id, seq).Pair(new TrainingStartResponse(onSuccess));
}

public sealed class TrainingStartResponse(Action<TrainingStartResponseDto?>? onSuccess)
    : ApiResponse<TrainingStartResponseDto>(onSuccess, reply => reply.trainingStart);

public sealed class TrainingStartResponseDto : SuccessData;

/// <summary>Sends several characters to training.</summary>
public sealed record TrainingMultiStartRequest(List<TrainingMultiStartTrainingsDto> trainings) : ApiRequest
{
    /// <summary>
    /// Only the reference is stored. Reusing and clearing the same list for a next call would also
    /// empty this request.
    /// </summary>
    readonly List<TrainingMultiStartTrainingsDto> _trainings = trainings;

    public List<TrainingMultiStartTrainingsDto> trainings { get => _trainings; init => _trainings = value; }

    internal TrainingMultiStartRequest(List<TrainingMultiStartTrainingsDto> trainings, int seq)
        : this(trainings) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        List<TrainingMultiStartTrainingsDto> trainings, Action<TrainingMultiStartResponseDto?>? onSuccess, int seq) =>
        new TrainingMultiStartRequest(trainings, seq).Pair(new TrainingMultiStartResponse(onSuccess));
}

public sealed class TrainingMultiStartTrainingsDto
{
    /// <summary>
    /// Carries the same three ids as TrainingStartRequest, but as fields set by name, so their
    /// order does not matter. They stay writable after the entry has been added to a list.
    /// </summary>
    public string training_id = "";
    public string character_id = "";
    public string frame_id = "";
}

public sealed class TrainingMultiStartResponse(Action<TrainingMultiStartResponseDto?>? onSuccess)
    : ApiResponse<TrainingMultiStartResponseDto>(onSuccess, reply => reply.trainingMultiStart);

/// <summary>
/// One result for the whole batch: the type has no list of its own that would tell which character
/// was sent and which was not.
/// </summary>
public sealed class TrainingMultiStartResponseDto : SuccessData;

/// <summary>Shortens a character's training with a cheer.</summary>
public sealed record TrainingShortcutRequest(string character_id, string cheer_id) : ApiRequest
{
    /// <summary>
    /// Here the character comes first and the cheer second, whereas the start call puts the
    /// training before the character.
    /// </summary>
    readonly string _character_id = character_id;
    readonly string _cheer_id = cheer_id;

    public string character_id { get => _character_id; init => _character_id = value; }
    public string cheer_id { get => _cheer_id; init => _cheer_id = value; }

    internal TrainingShortcutRequest(string character_id, string cheer_id, int seq)
        : this(character_id, cheer_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string character_id, string cheer_id, Action<TrainingShortcutResponseDto?>? onSuccess, int seq) =>
        new TrainingShortcutRequest(character_id, cheer_id, seq).Pair(new TrainingShortcutResponse(onSuccess));
}

public sealed class TrainingShortcutResponse(Action<TrainingShortcutResponseDto?>? onSuccess)
    : ApiResponse<TrainingShortcutResponseDto>(onSuccess, reply => reply.trainingShortcut);

public sealed class TrainingShortcutResponseDto
{
    /// <summary>
    /// Stands beside the costs because the class does not derive from SuccessData. A helper for the
    /// plain success replies therefore does not accept this one.
    /// </summary>
    public bool success;
    /// <summary>
    /// Can be null, so reading the costs needs a check of its own, whatever success says.
    /// </summary>
    public ConsumptionDto? consumptions;
}

/// <summary>Breaks off a character's training.</summary>
public sealed record TrainingCancelRequest(string character_id) : ApiRequest
{
    readonly string _character_id = character_id;

    /// <summary>
    /// The character id alone picks the training to break off; neither the training id nor the
    /// frame is sent.
    /// </summary>
    public string character_id { get => _character_id; init => _character_id = value; }

    internal TrainingCancelRequest(string character_id, int seq)
        : this(character_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string character_id, Action<TrainingCancelResponseDto?>? onSuccess, int seq) =>
        new TrainingCancelRequest(character_id, seq).Pair(new TrainingCancelResponse(onSuccess));
}

public sealed class TrainingCancelResponse(Action<TrainingCancelResponseDto?>? onSuccess)
    : ApiResponse<TrainingCancelResponseDto>(onSuccess, reply => reply.trainingCancel);

/// <summary>
/// Carries no rewards or costs of its own, in contrast to the replies of end and shortcut.
/// </summary>
public sealed class TrainingCancelResponseDto : SuccessData;

/// <summary>Ends a finished training and takes its rewards.</summary>
public sealed record TrainingEndRequest(string character_id) : ApiRequest
{
    readonly string _character_id = character_id;

    public string character_id { get => _character_id; init => _character_id = value; }

    internal TrainingEndRequest(string character_id, int seq)
        : this(character_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string character_id, Action<TrainingEndResponseDto?>? onSuccess, int seq) =>
        new TrainingEndRequest(character_id, seq).Pair(new TrainingEndResponse(onSuccess));
}

public sealed class TrainingEndResponse(Action<TrainingEndResponseDto?>? onSuccess)
    : ApiResponse<TrainingEndResponseDto>(onSuccess, reply => reply.trainingEnd);

public sealed class TrainingEndResponseDto
{
    /// <summary>
    /// Null unless filled, and there is no success flag here, so a missing reward is the only sign
    /// this class itself can give.
    /// </summary>
    public RewardDto? rewards;
}

/// <summary>Ends several finished trainings.</summary>
public sealed record TrainingMultiEndRequest(List<string> character_ids) : ApiRequest
{
    /// <summary>
    /// Takes bare ids instead of entry objects, as a running training needs nothing but its
    /// character. Duplicate ids are passed on as they are.
    /// </summary>
    readonly List<string> _character_ids = character_ids;

    public List<string> character_ids { get => _character_ids; init => _character_ids = value; }

    internal TrainingMultiEndRequest(List<string> character_ids, int seq)
        : this(character_ids) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        List<string> character_ids, Action<TrainingMultiEndResponseDto?>? onSuccess, int seq) =>
        new TrainingMultiEndRequest(character_ids, seq).Pair(new TrainingMultiEndResponse(onSuccess));
}

public sealed class TrainingMultiEndResponse(Action<TrainingMultiEndResponseDto?>? onSuccess)
    : ApiResponse<TrainingMultiEndResponseDto>(onSuccess, reply => reply.trainingMultiEnd);

public sealed class TrainingMultiEndResponseDto
{
    /// <summary>
    /// One entry for each character, not one sum for the batch. A caller that wants a total has to
    /// add the rewards up itself.
    /// </summary>
    public TrainingMultiEndListResponseData[] list = [];
}

public sealed class TrainingMultiEndListResponseData
{
    public RewardDto? rewards;
    /// <summary>
    /// Ties the rewards to a character. Match entries by this id and not by their position in the
    /// request, since nothing here promises the same order.
    /// </summary>
    public string character_id = "";
}
