/*
 * Defines the calls that fetch the rank, grade, honor and tower master tables, one request and
 * response pair per table. A call begins in CreateAPI, which copies the hash from the caller's
 * table into the request and hands the table and callback to the response. The response then
 * either passes its table from the reply to the callback, in OnSuccess, or takes received rows
 * into currentDto, in OnMasterUpdated.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterRankRequest : MasterRequest
{
    public MasterRankRequest(string? hash) : base(hash) { }

    /// <summary>
    /// Matches the name of the member read in OnSuccess, data.rank; the compiler does not tie the
    /// two together, so rename them as a pair.
    /// </summary>
    public override string? key => "rank";

    public static ApiMethod<ZunaResponseDto> CreateAPI(RankMasterResponseDto dto, Action<RankMasterResponseDto?>? onSuccess) =>
        new(new MasterRankRequest(dto.hash), new MasterRankResponse(dto, onSuccess));
}

public sealed class MasterRankResponse : MasterResponse<RankMasterResponseDto>
{
    public MasterRankResponse(RankMasterResponseDto dto, Action<RankMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// ZunaResponseDto is shared by the different tables, so this line selects the one that belongs
    /// to this request. Without a callback nothing happens.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.rank);

    public override void OnMasterUpdated(RankMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterGradeRequest : MasterRequest
{
    public MasterGradeRequest(string? hash) : base(hash) { }

    public override string? key => "grade";

    /// <summary>
    /// Needs a non-null dto, since dto.hash is read straight away; the callback may be left null.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(GradeMasterResponseDto dto, Action<GradeMasterResponseDto?>? onSuccess) =>
        new(new MasterGradeRequest(dto.hash), new MasterGradeResponse(dto, onSuccess));
}

public sealed class MasterGradeResponse : MasterResponse<GradeMasterResponseDto>
{
    public MasterGradeResponse(GradeMasterResponseDto dto, Action<GradeMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.grade);

    /// <summary>
    /// Updates through the table object already held, without replacing the reference and without
    /// telling the callback.
    /// </summary>
    public override void OnMasterUpdated(GradeMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterHonorRequest : MasterRequest
{
    public MasterHonorRequest(string? hash) : base(hash) { }

    public override string? key => "honor";

    public static ApiMethod<ZunaResponseDto> CreateAPI(HonorMasterResponseDto dto, Action<HonorMasterResponseDto?>? onSuccess) =>
        new(new MasterHonorRequest(dto.hash), new MasterHonorResponse(dto, onSuccess));
}

public sealed class MasterHonorResponse : MasterResponse<HonorMasterResponseDto>
{
    public MasterHonorResponse(HonorMasterResponseDto dto, Action<HonorMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    /// <summary>
    /// Sets no members, so a caller that feeds this object to OnSuccess passes on the starting
    /// value of honor.
    /// </summary>
    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.honor);

    public override void OnMasterUpdated(HonorMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterTowerRequest : MasterRequest
{
    public MasterTowerRequest(string? hash) : base(hash) { }

    public override string? key => "tower";

    /// <summary>
    /// Returns the joined pair to the caller and contains no send call itself.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(TowerMasterResponseDto dto, Action<TowerMasterResponseDto?>? onSuccess) =>
        new(new MasterTowerRequest(dto.hash), new MasterTowerResponse(dto, onSuccess));
}

public sealed class MasterTowerResponse : MasterResponse<TowerMasterResponseDto>
{
    public MasterTowerResponse(TowerMasterResponseDto dto, Action<TowerMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.tower);

    public override void OnMasterUpdated(TowerMasterResponseDto received) => currentDto.TakeRows(received);
}
