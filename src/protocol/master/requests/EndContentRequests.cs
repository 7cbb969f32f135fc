using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterEcRequest(string? hash) : MasterRequest("ec", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(EcMasterResponseDto dto, Action<EcMasterResponseDto?>? onSuccess) =>
        new(new MasterEcRequest(dto.hash), new MasterEcResponse(dto, onSuccess));
}

public sealed class MasterEcResponse(EcMasterResponseDto dto, Action<EcMasterResponseDto?>? onSuccess)
    : MasterResponse<EcMasterResponseDto>(dto, onSuccess, reply => reply.ec);

public sealed record MasterEcMissionRequest(string? hash) : MasterRequest("ec_mission", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(EcMissionMasterResponseDto dto, Action<EcMissionMasterResponseDto?>? onSuccess) =>
        new(new MasterEcMissionRequest(dto.hash), new MasterEcMissionResponse(dto, onSuccess));
}

public sealed class MasterEcMissionResponse(EcMissionMasterResponseDto dto, Action<EcMissionMasterResponseDto?>? onSuccess)
    : MasterResponse<EcMissionMasterResponseDto>(dto, onSuccess, reply => reply.ec_mission);

public sealed record MasterEcStageRequest(string? hash) : MasterRequest("ec_stage", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(EcStageMasterResponseDto dto, Action<EcStageMasterResponseDto?>? onSuccess) =>
        new(new MasterEcStageRequest(dto.hash), new MasterEcStageResponse(dto, onSuccess));
}

public sealed class MasterEcStageResponse(EcStageMasterResponseDto dto, Action<EcStageMasterResponseDto?>? onSuccess)
    : MasterResponse<EcStageMasterResponseDto>(dto, onSuccess, reply => reply.ec_stage);

public sealed record MasterEcStoryRequest(string? hash) : MasterRequest("ec_story", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(EcStoryMasterResponseDto dto, Action<EcStoryMasterResponseDto?>? onSuccess) =>
        new(new MasterEcStoryRequest(dto.hash), new MasterEcStoryResponse(dto, onSuccess));
}

public sealed class MasterEcStoryResponse(EcStoryMasterResponseDto dto, Action<EcStoryMasterResponseDto?>? onSuccess)
    : MasterResponse<EcStoryMasterResponseDto>(dto, onSuccess, reply => reply.ec_story);
