/*
 * Requests the gacha and gacha_series master tables, with a separate hash and record for each.
 * CreateAPI joins the request to the handler that will receive its reply. The handler gives the
 * table to the callback in OnSuccess and, in a step of its own, puts received rows into the stored
 * record in OnMasterUpdated.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterGachaRequest : MasterRequest
{
    public MasterGachaRequest(string? hash) : base(hash) { }

    public override string? key => "gacha";

    /// <summary>
    /// The parameter type ties this call to the gacha table: a gacha_series record is refused by
    /// the compiler, so its hash cannot be sent under this key.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(GachaMasterResponseDto dto, Action<GachaMasterResponseDto?>? onSuccess) =>
        new(new MasterGachaRequest(dto.hash), new MasterGachaResponse(dto, onSuccess));
}

public sealed class MasterGachaResponse : MasterResponse<GachaMasterResponseDto>
{
    public MasterGachaResponse(GachaMasterResponseDto dto, Action<GachaMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.gacha);

    public override void OnMasterUpdated(GachaMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterGachaSeriesRequest : MasterRequest
{
    public MasterGachaSeriesRequest(string? hash) : base(hash) { }

    public override string? key => "gacha_series";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        GachaSeriesMasterResponseDto dto, Action<GachaSeriesMasterResponseDto?>? onSuccess) =>
        new(new MasterGachaSeriesRequest(dto.hash), new MasterGachaSeriesResponse(dto, onSuccess));
}

public sealed class MasterGachaSeriesResponse : MasterResponse<GachaSeriesMasterResponseDto>
{
    public MasterGachaSeriesResponse(GachaSeriesMasterResponseDto dto, Action<GachaSeriesMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.gacha_series);

    /// <summary>
    /// After this call the stored record points to the received array; its former array is no
    /// longer referenced by it.
    /// </summary>
    public override void OnMasterUpdated(GachaSeriesMasterResponseDto received) => currentDto.TakeRows(received);
}
