using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterRankRequest(string? hash) : MasterRequest("rank", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(RankMasterResponseDto dto, Action<RankMasterResponseDto?>? onSuccess) =>
        new(new MasterRankRequest(dto.hash), new MasterRankResponse(dto, onSuccess));
}

public sealed class MasterRankResponse(RankMasterResponseDto dto, Action<RankMasterResponseDto?>? onSuccess)
    : MasterResponse<RankMasterResponseDto>(dto, onSuccess, reply => reply.rank);

public sealed record MasterGradeRequest(string? hash) : MasterRequest("grade", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(GradeMasterResponseDto dto, Action<GradeMasterResponseDto?>? onSuccess) =>
        new(new MasterGradeRequest(dto.hash), new MasterGradeResponse(dto, onSuccess));
}

public sealed class MasterGradeResponse(GradeMasterResponseDto dto, Action<GradeMasterResponseDto?>? onSuccess)
    : MasterResponse<GradeMasterResponseDto>(dto, onSuccess, reply => reply.grade);

public sealed record MasterHonorRequest(string? hash) : MasterRequest("honor", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(HonorMasterResponseDto dto, Action<HonorMasterResponseDto?>? onSuccess) =>
        new(new MasterHonorRequest(dto.hash), new MasterHonorResponse(dto, onSuccess));
}

public sealed class MasterHonorResponse(HonorMasterResponseDto dto, Action<HonorMasterResponseDto?>? onSuccess)
    : MasterResponse<HonorMasterResponseDto>(dto, onSuccess, reply => reply.honor);

public sealed record MasterTowerRequest(string? hash) : MasterRequest("tower", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(TowerMasterResponseDto dto, Action<TowerMasterResponseDto?>? onSuccess) =>
        new(new MasterTowerRequest(dto.hash), new MasterTowerResponse(dto, onSuccess));
}

public sealed class MasterTowerResponse(TowerMasterResponseDto dto, Action<TowerMasterResponseDto?>? onSuccess)
    : MasterResponse<TowerMasterResponseDto>(dto, onSuccess, reply => reply.tower);
