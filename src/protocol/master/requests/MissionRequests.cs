using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterMissionRequest(string? hash) : MasterRequest("mission", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(MissionMasterResponseDto dto, Action<MissionMasterResponseDto?>? onSuccess) =>
        new(new MasterMissionRequest(dto.hash), new MasterMissionResponse(dto, onSuccess));
}

public sealed class MasterMissionResponse(MissionMasterResponseDto dto, Action<MissionMasterResponseDto?>? onSuccess)
    : MasterResponse<MissionMasterResponseDto>(dto, onSuccess, reply => reply.mission);

public sealed record MasterMissionEventRequest(string? hash) : MasterRequest("mission_event", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        MissionEventMasterResponseDto dto, Action<MissionEventMasterResponseDto?>? onSuccess) =>
        new(new MasterMissionEventRequest(dto.hash), new MasterMissionEventResponse(dto, onSuccess));
}

public sealed class MasterMissionEventResponse(MissionEventMasterResponseDto dto, Action<MissionEventMasterResponseDto?>? onSuccess)
    : MasterResponse<MissionEventMasterResponseDto>(dto, onSuccess, reply => reply.mission_event);
