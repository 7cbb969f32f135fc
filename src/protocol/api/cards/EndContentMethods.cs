/*
 * Defines the end-content calls: two read the state, and the others unlock a content, clear a
 * mission, or evolve or limit-break the card of a mission. The two reads return trees keyed by
 * ids, the first one shallow, the second one going down to single missions with their progress.
 * The calls that change something take ids and answer with what was gained, spent or altered. Each
 * CreateAPI pairs its request with a response whose selector reads the matching field of
 * ZunaResponseDto.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    public EcTopResponseDto? ecTop;
    public EcProgressResponseDto? ecProgress;
    public EcUnlockResponseDto? ecUnlock;
    public EcMissionClearResponseDto? ecMissionClear;
    public EcEvolutionResponseDto? ecEvolution;
    public EcLimitbreakResponseDto? ecLimitbreak;
}

/// <summary>Reads which end contents are unlocked and which of their stages are cleared.</summary>
public sealed record EcTopRequest : ApiRequest
{
    /// <summary>
    /// Kept beside the constructor with seq, which would otherwise leave the record without a
    /// public parameterless constructor.
    /// </summary>
    public EcTopRequest()
    {
    }

    internal EcTopRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<EcTopResponseDto?>? onSuccess, int seq) =>
        new EcTopRequest(seq).Pair(new EcTopResponse(onSuccess));
}

public sealed class EcTopResponse(Action<EcTopResponseDto?>? onSuccess)
    : ApiResponse<EcTopResponseDto>(onSuccess, reply => reply.ecTop);

public sealed class EcTopResponseDto
{
    public string default_ec_id = "";
    /// <summary>
    /// An array that starts empty, so a reader can loop over it without a null check even when
    /// nothing filled it.
    /// </summary>
    public EcTopDetailsResponseData[] details = [];
}

public sealed class EcTopDetailsResponseData
{
    public string ec_id = "";
    public bool unlock;
    /// <summary>
    /// May be null, unlike the stages beside it, so check it before reading card_id.
    /// </summary>
    public EcTopDetailsEvolutionResponseData? evolution;
    public EcTopDetailsStagesResponseData[] stages = [];
}

public sealed class EcTopDetailsEvolutionResponseData
{
    public string card_id = "";
}

public sealed class EcTopDetailsStagesResponseData
{
    public string ec_stage_id = "";
    /// <summary>
    /// A stage here tells only whether it is cleared. Whether it is unlocked, how far it has
    /// progressed and which missions it has come from EcProgressRequest.
    /// </summary>
    public bool cleared;
}

/// <summary>Reads the missions' progress in these end contents, or in all for null.</summary>
public sealed record EcProgressRequest(List<string>? ec_ids) : ApiRequest
{
    /// <summary>
    /// Null and an empty list stay two different values, since nothing here turns one into the
    /// other. Pass null to ask for all end contents; do not replace it with an empty list to tidy
    /// up the type.
    /// </summary>
    readonly List<string>? _ec_ids = ec_ids;

    public List<string>? ec_ids { get => _ec_ids; init => _ec_ids = value; }

    internal EcProgressRequest(List<string>? ec_ids, int seq)
        : this(ec_ids) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(List<string>? ec_ids, Action<EcProgressResponseDto?>? onSuccess, int seq) =>
        new EcProgressRequest(ec_ids, seq).Pair(new EcProgressResponse(onSuccess));
}

public sealed class EcProgressResponse(Action<EcProgressResponseDto?>? onSuccess)
    : ApiResponse<EcProgressResponseDto>(onSuccess, reply => reply.ecProgress);

public sealed class EcProgressResponseDto
{
    public EcProgressEcsResponseData[] ecs = [];
}

public sealed class EcProgressEcsResponseData
{
    public string ec_id = "";
    public bool unlock;
    /// <summary>
    /// The tree goes from end content to stage to mission, and each level has its own unlock and
    /// cleared or progress values. A reader that wants one mission has to walk down through both
    /// arrays, as there is no lookup by id.
    /// </summary>
    public EcProgressEcsStagesResponseData[] stages = [];
}

public sealed class EcProgressEcsStagesResponseData
{
    public string ec_stage_id = "";
    public bool cleared;
    public bool unlock;
    /// <summary>
    /// A plain count beside the cleared flag. No target value comes with it, so the share that is
    /// done cannot be worked out from this object alone.
    /// </summary>
    public int progress;
    public EcProgressEcsStagesMissionsResponseData[] missions = [];
}

public sealed class EcProgressEcsStagesMissionsResponseData
{
    public string ec_mission_id = "";
    public bool cleared;
    public bool unlock;
    public int progress;
}

/// <summary>Unlocks an end content.</summary>
public sealed record EcUnlockRequest(string ec_id) : ApiRequest
{
    readonly string _ec_id = ec_id;

    public string ec_id { get => _ec_id; init => _ec_id = value; }

    internal EcUnlockRequest(string ec_id, int seq)
        : this(ec_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string ec_id, Action<EcUnlockResponseDto?>? onSuccess, int seq) =>
        new EcUnlockRequest(ec_id, seq).Pair(new EcUnlockResponse(onSuccess));
}

public sealed class EcUnlockResponse(Action<EcUnlockResponseDto?>? onSuccess)
    : ApiResponse<EcUnlockResponseDto>(onSuccess, reply => reply.ecUnlock);

public sealed class EcUnlockResponseDto
{
    /// <summary>
    /// Declared here because the class does not derive from SuccessData; code that handles a
    /// SuccessData cannot take this reply.
    /// </summary>
    public bool success;
    /// <summary>
    /// Both arrays start empty, so an unlock that brings no dress or character needs no special
    /// case.
    /// </summary>
    public EcUnlockNewDressesResponseData[] new_dresses = [];
    public EcUnlockNewCharactersResponseData[] new_characters = [];
}

/// <summary>
/// Takes its members from NewDressData, so one routine written for that base can show the dresses
/// of an unlock, an evolution and opened gifts alike.
/// </summary>
public sealed class EcUnlockNewDressesResponseData : NewDressData;

public sealed class EcUnlockNewCharactersResponseData : NewCharacterData;

/// <summary>Clears an end-content mission whose target is reached.</summary>
public sealed record EcMissionClearRequest(string ec_mission_id) : ApiRequest
{
    /// <summary>
    /// Only the mission id is sent. Stage and end content are not part of the request, so the id
    /// has to identify the mission by itself.
    /// </summary>
    readonly string _ec_mission_id = ec_mission_id;

    public string ec_mission_id { get => _ec_mission_id; init => _ec_mission_id = value; }

    internal EcMissionClearRequest(string ec_mission_id, int seq)
        : this(ec_mission_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(string ec_mission_id, Action<EcMissionClearResponseDto?>? onSuccess, int seq) =>
        new EcMissionClearRequest(ec_mission_id, seq).Pair(new EcMissionClearResponse(onSuccess));
}

public sealed class EcMissionClearResponse(Action<EcMissionClearResponseDto?>? onSuccess)
    : ApiResponse<EcMissionClearResponseDto>(onSuccess, reply => reply.ecMissionClear);

public sealed class EcMissionClearResponseDto : SuccessData;

/// <summary>Evolves the card of an end-content mission.</summary>
public sealed record EcEvolutionRequest(string @base, string ec_mission_id) : ApiRequest
{
    /// <summary>
    /// The @ only lets the keyword base serve as an identifier. It is not part of the name, so
    /// reflection sees the parameter and the property as "base".
    /// </summary>
    readonly string _base = @base;
    readonly string _ec_mission_id = ec_mission_id;

    public string @base { get => _base; init => _base = value; }
    public string ec_mission_id { get => _ec_mission_id; init => _ec_mission_id = value; }

    internal EcEvolutionRequest(string @base, string ec_mission_id, int seq)
        : this(@base, ec_mission_id) => sequence = seq;

    /// <summary>
    /// Both ids are strings, so swapped arguments compile. The base comes first, then the mission.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string @base, string ec_mission_id, Action<EcEvolutionResponseDto?>? onSuccess, int seq) =>
        new EcEvolutionRequest(@base, ec_mission_id, seq).Pair(new EcEvolutionResponse(onSuccess));
}

public sealed class EcEvolutionResponse(Action<EcEvolutionResponseDto?>? onSuccess)
    : ApiResponse<EcEvolutionResponseDto>(onSuccess, reply => reply.ecEvolution);

/// <summary>
/// Inherits CardData, so the values of the evolved card lie directly in the reply, next to the
/// costs and the gains. The limit-break reply nests its cards one level deeper instead.
/// </summary>
public sealed class EcEvolutionResponseDto : CardData<EcEvolutionSkillLevelsResponseData, EcEvolutionTimeResponseData>
{
    /// <summary>
    /// Null unless the reply fills it, so test it before taking the spent amounts off any local
    /// stock.
    /// </summary>
    public ConsumptionDto? consumptions;
    public EcEvolutionNewDressesResponseData[] new_dresses = [];
    public EcEvolutionNewCharactersResponseData[] new_characters = [];
}

/// <summary>
/// Empty, but needed as a type argument of CardData above, as is the time class that follows.
/// </summary>
public sealed class EcEvolutionSkillLevelsResponseData : SkillLevelsData;

public sealed class EcEvolutionTimeResponseData : RecordTimeData;

public sealed class EcEvolutionNewDressesResponseData : NewDressData;

public sealed class EcEvolutionNewCharactersResponseData : NewCharacterData;

/// <summary>Raises the phase of the card of an end-content mission.</summary>
public sealed record EcLimitbreakRequest(string @base, string ec_mission_id) : ApiRequest
{
    readonly string _base = @base;
    readonly string _ec_mission_id = ec_mission_id;

    public string @base { get => _base; init => _base = value; }
    public string ec_mission_id { get => _ec_mission_id; init => _ec_mission_id = value; }

    internal EcLimitbreakRequest(string @base, string ec_mission_id, int seq)
        : this(@base, ec_mission_id) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string @base, string ec_mission_id, Action<EcLimitbreakResponseDto?>? onSuccess, int seq) =>
        new EcLimitbreakRequest(@base, ec_mission_id, seq).Pair(new EcLimitbreakResponse(onSuccess));
}

public sealed class EcLimitbreakResponse(Action<EcLimitbreakResponseDto?>? onSuccess)
    : ApiResponse<EcLimitbreakResponseDto>(onSuccess, reply => reply.ecLimitbreak);

public sealed class EcLimitbreakResponseDto
{
    /// <summary>
    /// Holds the card twice, before and after the change, so a caller can compare both states from
    /// one reply. Both start as new objects and not as null, which means that an unfilled state
    /// shows default values; only consumptions can tell by null that it is missing.
    /// </summary>
    public EcLimitbreakBeforeResponseData before = new();
    public EcLimitbreakAfterResponseData after = new();
    public ConsumptionDto? consumptions;
}

/// <summary>
/// Before and after are sibling types with separate type arguments. Code that treats them alike
/// must be generic over the arguments of CardData, because neither can be assigned to the other.
/// </summary>
public sealed class EcLimitbreakBeforeResponseData
    : CardData<EcLimitbreakBeforeSkillLevelsResponseData, EcLimitbreakBeforeTimeResponseData>;

public sealed class EcLimitbreakBeforeSkillLevelsResponseData : SkillLevelsData;

public sealed class EcLimitbreakBeforeTimeResponseData : RecordTimeData;

public sealed class EcLimitbreakAfterResponseData : CardData<EcLimitbreakAfterSkillLevelsResponseData, EcLimitbreakAfterTimeResponseData>;

public sealed class EcLimitbreakAfterSkillLevelsResponseData : SkillLevelsData;

public sealed class EcLimitbreakAfterTimeResponseData : RecordTimeData;
