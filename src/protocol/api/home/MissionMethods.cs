/*
 * Defines the mission calls: listing progress, asking for newly cleared missions, reporting a
 * client-side one, taking rewards and counting those that wait. In each call, CreateAPI puts the
 * arguments and sequence number into a request and pairs it with a response object that selects
 * that call's slot from the shared reply. No state is kept between calls, so the caller carries
 * mission ids from a list or check answer into the later proceed or reward call.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public partial class ZunaResponseDto
{
    /// <summary>
    /// Each slot is read by the response class of the same name and stays null until a reply fills
    /// it, which is why the selectors and callbacks deal in nullable types. A new call needs a slot
    /// of its own here and a selector that points to it.
    /// </summary>
    public MissionListResponseDto? missionList;
    public MissionCheckResponseDto? missionCheck;
    public MissionProceedResponseDto? missionProceed;
    public MissionProvideRewardsResponseDto? missionProvideRewards;
    public MissionGetReceivableCountResponseDto? missionGetReceivableCount;
}

/// <summary>How far a mission has come; the status is a member name of <c>MissionStatus</c>.</summary>
public class MissionProgressData
{
    public string mission_id = "";
    public bool is_daily;
    public int progress;
    public string status = "";
    /// <summary>
    /// Stored on its own beside progress and status. Nothing here derives one from another, so code
    /// that changes one must set the others too.
    /// </summary>
    public bool is_complete;
}

/// <summary>Reads every mission's progress, under member names of <c>MissionCategory</c>.</summary>
public sealed record MissionListRequest : ApiRequest
{
    /// <summary>
    /// Declaring the constructor with a sequence number removes the implicit parameterless one, so
    /// this keeps the type constructible without arguments. It leaves sequence as the base class
    /// has it.
    /// </summary>
    public MissionListRequest()
    {
    }

    internal MissionListRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<MissionListResponseDto?>? onSuccess, int seq) =>
        new MissionListRequest(seq).Pair(new MissionListResponse(onSuccess));
}

public sealed class MissionListResponse(Action<MissionListResponseDto?>? onSuccess)
    : ApiResponse<MissionListResponseDto>(onSuccess, reply => reply.missionList);

public sealed class MissionListResponseDto
{
    public MissionListMissionsResponseData[] missions = [];
}

public sealed class MissionListMissionsResponseData
{
    public string category = "";
    public MissionListMissionsListResponseData[] list = [];
    /// <summary>
    /// Event missions sit one level deeper than the plain ones: a walk over all missions must read
    /// list here and also the list inside each event_list entry. Both kinds of entry derive from
    /// MissionProgressData, so one routine can handle them.
    /// </summary>
    public MissionListMissionsEventListResponseData[] event_list = [];
}

public sealed class MissionListMissionsListResponseData : MissionProgressData;

public sealed class MissionListMissionsEventListResponseData
{
    public string mission_event_id = "";
    public bool locked;
    public bool all_received;
    public MissionListMissionsEventListListResponseData[] list = [];
}

public sealed class MissionListMissionsEventListListResponseData : MissionProgressData;

/// <summary>Reads the missions that were cleared since it was last asked.</summary>
public sealed record MissionCheckRequest : ApiRequest
{
    public MissionCheckRequest()
    {
    }

    internal MissionCheckRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<MissionCheckResponseDto?>? onSuccess, int seq) =>
        new MissionCheckRequest(seq).Pair(new MissionCheckResponse(onSuccess));
}

public sealed class MissionCheckResponse(Action<MissionCheckResponseDto?>? onSuccess)
    : ApiResponse<MissionCheckResponseDto>(onSuccess, reply => reply.missionCheck);

public sealed class MissionCheckResponseDto
{
    public MissionCheckListResponseData[] list = [];
}

public sealed class MissionCheckListResponseData
{
    public string mission_id = "";
}

/// <summary>Reports a mission that only the client can see fulfilled, such as opening a page.</summary>
public sealed record MissionProceedRequest(string mission_type, string mission_id) : ApiRequest
{
    /// <summary>
    /// The property below is written out by hand, so the record does not generate one from the
    /// parameter. This initializer is what carries the constructor argument into the property;
    /// without it, mission_type would read as null.
    /// </summary>
    readonly string _mission_type = mission_type;
    readonly string _mission_id = mission_id;

    public string mission_type { get => _mission_type; init => _mission_type = value; }
    public string mission_id { get => _mission_id; init => _mission_id = value; }

    internal MissionProceedRequest(string mission_type, string mission_id, int seq)
        : this(mission_type, mission_id) => sequence = seq;

    /// <summary>
    /// Type comes before id, and both are strings, so swapped arguments still compile.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        string mission_type, string mission_id, Action<MissionProceedResponseDto?>? onSuccess, int seq) =>
        new MissionProceedRequest(mission_type, mission_id, seq).Pair(new MissionProceedResponse(onSuccess));
}

public sealed class MissionProceedResponse(Action<MissionProceedResponseDto?>? onSuccess)
    : ApiResponse<MissionProceedResponseDto>(onSuccess, reply => reply.missionProceed);

public sealed class MissionProceedResponseDto : SuccessData;

/// <summary>Takes the rewards of cleared missions.</summary>
public sealed record MissionProvideRewardsRequest(List<string> mission_ids) : ApiRequest
{
    /// <summary>
    /// Holds the caller's own list, not a copy, so later changes to that list show up in the
    /// request. Record equality compares the list by reference: two requests with the same ids in
    /// separate lists are not equal.
    /// </summary>
    readonly List<string> _mission_ids = mission_ids;

    public List<string> mission_ids { get => _mission_ids; init => _mission_ids = value; }

    internal MissionProvideRewardsRequest(List<string> mission_ids, int seq)
        : this(mission_ids) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        List<string> mission_ids, Action<MissionProvideRewardsResponseDto?>? onSuccess, int seq) =>
        new MissionProvideRewardsRequest(mission_ids, seq).Pair(new MissionProvideRewardsResponse(onSuccess));
}

public sealed class MissionProvideRewardsResponse(Action<MissionProvideRewardsResponseDto?>? onSuccess)
    : ApiResponse<MissionProvideRewardsResponseDto>(onSuccess, reply => reply.missionProvideRewards);

public sealed class MissionProvideRewardsResponseDto
{
    public int total;
    public MissionProvideRewardsOpenedResponseData[] opened = [];
    public MissionProvideRewardsNewDressesResponseData[] new_dresses = [];
    public MissionProvideRewardsNewCharactersResponseData[] new_characters = [];
    public bool is_upper_limit;
}

/// <summary>
/// Adds nothing to its base and only gives this reply its own element type, as the dress and
/// character types below do. Fields shared with other calls belong in the base class.
/// </summary>
public sealed class MissionProvideRewardsOpenedResponseData : OpenedRewardData;

public sealed class MissionProvideRewardsNewDressesResponseData : NewDressData;

public sealed class MissionProvideRewardsNewCharactersResponseData : NewCharacterData;

/// <summary>Reads how many mission rewards wait.</summary>
public sealed record MissionGetReceivableCountRequest : ApiRequest
{
    public MissionGetReceivableCountRequest()
    {
    }

    internal MissionGetReceivableCountRequest(int seq) => sequence = seq;

    public static ApiMethod<ZunaResponseDto> CreateAPI(Action<MissionGetReceivableCountResponseDto?>? onSuccess, int seq) =>
        new MissionGetReceivableCountRequest(seq).Pair(new MissionGetReceivableCountResponse(onSuccess));
}

public sealed class MissionGetReceivableCountResponse(Action<MissionGetReceivableCountResponseDto?>? onSuccess)
    : ApiResponse<MissionGetReceivableCountResponseDto>(onSuccess, reply => reply.missionGetReceivableCount);

public sealed class MissionGetReceivableCountResponseDto
{
    public int receivable_count;
}
