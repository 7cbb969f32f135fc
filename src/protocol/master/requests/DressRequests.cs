using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterDressRequest(string? hash) : MasterRequest("dress", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(DressMasterResponseDto dto, Action<DressMasterResponseDto?>? onSuccess) =>
        new(new MasterDressRequest(dto.hash), new MasterDressResponse(dto, onSuccess));
}

public sealed class MasterDressResponse(DressMasterResponseDto dto, Action<DressMasterResponseDto?>? onSuccess)
    : MasterResponse<DressMasterResponseDto>(dto, onSuccess, reply => reply.dress);

public sealed record MasterDressStageModelRequest(string? hash) : MasterRequest("dress_stage_model", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        DressStageModelMasterResponseDto dto, Action<DressStageModelMasterResponseDto?>? onSuccess) =>
        new(new MasterDressStageModelRequest(dto.hash), new MasterDressStageModelResponse(dto, onSuccess));
}

public sealed class MasterDressStageModelResponse(
    DressStageModelMasterResponseDto dto, Action<DressStageModelMasterResponseDto?>? onSuccess)
    : MasterResponse<DressStageModelMasterResponseDto>(dto, onSuccess, reply => reply.dress_stage_model);
