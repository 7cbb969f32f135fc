using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterAreaRequest(string? hash) : MasterRequest("area", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(AreaMasterResponseDto dto, Action<AreaMasterResponseDto?>? onSuccess) =>
        new(new MasterAreaRequest(dto.hash), new MasterAreaResponse(dto, onSuccess));
}

public sealed class MasterAreaResponse(AreaMasterResponseDto dto, Action<AreaMasterResponseDto?>? onSuccess)
    : MasterResponse<AreaMasterResponseDto>(dto, onSuccess, reply => reply.area);

public sealed record MasterStageRequest(string? hash) : MasterRequest("stage", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(StageMasterResponseDto dto, Action<StageMasterResponseDto?>? onSuccess) =>
        new(new MasterStageRequest(dto.hash), new MasterStageResponse(dto, onSuccess));
}

public sealed class MasterStageResponse(StageMasterResponseDto dto, Action<StageMasterResponseDto?>? onSuccess)
    : MasterResponse<StageMasterResponseDto>(dto, onSuccess, reply => reply.stage);

public sealed record MasterCampaignRequest(string? hash) : MasterRequest("campaign", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(CampaignMasterResponseDto dto, Action<CampaignMasterResponseDto?>? onSuccess) =>
        new(new MasterCampaignRequest(dto.hash), new MasterCampaignResponse(dto, onSuccess));
}

public sealed class MasterCampaignResponse(CampaignMasterResponseDto dto, Action<CampaignMasterResponseDto?>? onSuccess)
    : MasterResponse<CampaignMasterResponseDto>(dto, onSuccess, reply => reply.campaign);
