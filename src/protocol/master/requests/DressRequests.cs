/*
 * Requests the dress and dress_stage_model master tables and handles their replies. CreateAPI
 * builds request and handler from one stored record, so the hash that is sent describes the rows
 * that may be replaced. OnSuccess forwards the reply's table to the callback, and OnMasterUpdated
 * swaps the rows in the stored record.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterDressRequest : MasterRequest
{
    public MasterDressRequest(string? hash) : base(hash) { }

    public override string? key => "dress";

    /// <summary>
    /// The handler keeps a reference to dto, so the caller sees new rows in its own record after
    /// OnMasterUpdated.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(DressMasterResponseDto dto, Action<DressMasterResponseDto?>? onSuccess) =>
        new(new MasterDressRequest(dto.hash), new MasterDressResponse(dto, onSuccess));
}

public sealed class MasterDressResponse : MasterResponse<DressMasterResponseDto>
{
    public MasterDressResponse(DressMasterResponseDto dto, Action<DressMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.dress);

    public override void OnMasterUpdated(DressMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterDressStageModelRequest : MasterRequest
{
    public MasterDressStageModelRequest(string? hash) : base(hash) { }

    /// <summary>
    /// The full name is needed: "dress" is the key of the other table, whose record and row type
    /// differ.
    /// </summary>
    public override string? key => "dress_stage_model";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        DressStageModelMasterResponseDto dto, Action<DressStageModelMasterResponseDto?>? onSuccess) =>
        new(new MasterDressStageModelRequest(dto.hash), new MasterDressStageModelResponse(dto, onSuccess));
}

public sealed class MasterDressStageModelResponse : MasterResponse<DressStageModelMasterResponseDto>
{
    public MasterDressStageModelResponse(DressStageModelMasterResponseDto dto, Action<DressStageModelMasterResponseDto?>? onSuccess)
        : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.dress_stage_model);

    /// <summary>
    /// Expects a received table with rows; one without them would set the stored rows to null.
    /// </summary>
    public override void OnMasterUpdated(DressStageModelMasterResponseDto received) => currentDto.TakeRows(received);
}
