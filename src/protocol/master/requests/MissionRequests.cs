/*
 * Requests the mission and mission_event master tables and handles the replies. CreateAPI links a
 * request holding the stored hash with a handler holding the stored record. OnSuccess passes the
 * reply's table to the callback without storing it, and OnMasterUpdated puts the rows into the
 * record.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterMissionRequest : MasterRequest
{
    public MasterMissionRequest(string? hash) : base(hash) { }

    public override string? key => "mission";

    /// <summary>
    /// The callback is optional; without one, OnSuccess does nothing, but OnMasterUpdated still
    /// works, as it uses only the record.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(MissionMasterResponseDto dto, Action<MissionMasterResponseDto?>? onSuccess) =>
        new(new MasterMissionRequest(dto.hash), new MasterMissionResponse(dto, onSuccess));
}

public sealed class MasterMissionResponse : MasterResponse<MissionMasterResponseDto>
{
    public MasterMissionResponse(MissionMasterResponseDto dto, Action<MissionMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.mission);

    public override void OnMasterUpdated(MissionMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterMissionEventRequest : MasterRequest
{
    public MasterMissionEventRequest(string? hash) : base(hash) { }

    /// <summary>
    /// Has to equal the name of the reply member mission_event, which OnSuccess reads for this
    /// table.
    /// </summary>
    public override string? key => "mission_event";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MissionEventMasterResponseDto dto, Action<MissionEventMasterResponseDto?>? onSuccess) =>
        new(new MasterMissionEventRequest(dto.hash), new MasterMissionEventResponse(dto, onSuccess));
}

public sealed class MasterMissionEventResponse : MasterResponse<MissionEventMasterResponseDto>
{
    public MasterMissionEventResponse(MissionEventMasterResponseDto dto, Action<MissionEventMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.mission_event);

    /// <summary>
    /// Only the rows move over; hash and saved keep the values they had in the stored record.
    /// </summary>
    public override void OnMasterUpdated(MissionEventMasterResponseDto received) => currentDto.TakeRows(received);
}
