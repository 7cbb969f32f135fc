/*
 * Builds the calls that refresh the area, stage and campaign master tables. A call starts in
 * CreateAPI, which reads the hash from the stored record for the request and hands that record to
 * the response handler. The handler then passes the reply's table to the callback in OnSuccess and
 * writes rows back in OnMasterUpdated, so request and handler have to be made from the same
 * record.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterAreaRequest : MasterRequest
{
    public MasterAreaRequest(string? hash) : base(hash) { }

    public override string? key => "area";

    /// <summary>
    /// The hash is copied out of the record here, so a later change to dto.hash does not reach a
    /// request already made. The record must not be null; the callback may be.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(AreaMasterResponseDto dto, Action<AreaMasterResponseDto?>? onSuccess) =>
        new(new MasterAreaRequest(dto.hash), new MasterAreaResponse(dto, onSuccess));
}

public sealed class MasterAreaResponse : MasterResponse<AreaMasterResponseDto>
{
    public MasterAreaResponse(AreaMasterResponseDto dto, Action<AreaMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.area);

    public override void OnMasterUpdated(AreaMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterStageRequest : MasterRequest
{
    public MasterStageRequest(string? hash) : base(hash) { }

    public override string? key => "stage";

    public static ApiMethod<ZunaResponseDto> CreateAPI(StageMasterResponseDto dto, Action<StageMasterResponseDto?>? onSuccess) =>
        new(new MasterStageRequest(dto.hash), new MasterStageResponse(dto, onSuccess));
}

public sealed class MasterStageResponse : MasterResponse<StageMasterResponseDto>
{
    public MasterStageResponse(StageMasterResponseDto dto, Action<StageMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// A stage table can arrive without rows when the stored ones are current. The callback then
    /// gets a record whose HasRows is false, which is not the same as the null of a missing table.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.stage);

    public override void OnMasterUpdated(StageMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterCampaignRequest : MasterRequest
{
    public MasterCampaignRequest(string? hash) : base(hash) { }

    public override string? key => "campaign";

    public static ApiMethod<ZunaResponseDto> CreateAPI(CampaignMasterResponseDto dto, Action<CampaignMasterResponseDto?>? onSuccess) =>
        new(new MasterCampaignRequest(dto.hash), new MasterCampaignResponse(dto, onSuccess));
}

public sealed class MasterCampaignResponse : MasterResponse<CampaignMasterResponseDto>
{
    public MasterCampaignResponse(CampaignMasterResponseDto dto, Action<CampaignMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.campaign);

    /// <summary>
    /// Call it only with a table that has rows: TakeRows assigns without a check, so a null array
    /// would replace the stored campaign rows.
    /// </summary>
    public override void OnMasterUpdated(CampaignMasterResponseDto received) => currentDto.TakeRows(received);
}
