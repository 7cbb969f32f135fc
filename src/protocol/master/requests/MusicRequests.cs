/*
 * Builds the API calls that fetch the bgm and vr_karaoke master tables. CreateAPI starts from the
 * caller's table object: its hash goes into the request, and the object itself goes into the
 * response with the callback. From there the response has two separate exits: OnSuccess hands the
 * table found in the reply to the callback, while OnMasterUpdated loads received rows into
 * currentDto.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterBgmRequest : MasterRequest
{
    public MasterBgmRequest(string? hash) : base(hash) { }

    public override string? key => "bgm";

    /// <summary>
    /// The hash is read once, here, so a later change to dto.hash does not reach a request already
    /// built.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(BgmMasterResponseDto dto, Action<BgmMasterResponseDto?>? onSuccess) =>
        new(new MasterBgmRequest(dto.hash), new MasterBgmResponse(dto, onSuccess));
}

public sealed class MasterBgmResponse : MasterResponse<BgmMasterResponseDto>
{
    public MasterBgmResponse(BgmMasterResponseDto dto, Action<BgmMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.bgm);

    public override void OnMasterUpdated(BgmMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterVrKaraokeRequest : MasterRequest
{
    public MasterVrKaraokeRequest(string? hash) : base(hash) { }

    public override string? key => "vr_karaoke";

    public static ApiMethod<ZunaResponseDto> CreateAPI(VrKaraokeMasterResponseDto dto, Action<VrKaraokeMasterResponseDto?>? onSuccess) =>
        new(new MasterVrKaraokeRequest(dto.hash), new MasterVrKaraokeResponse(dto, onSuccess));
}

public sealed class MasterVrKaraokeResponse : MasterResponse<VrKaraokeMasterResponseDto>
{
    public MasterVrKaraokeResponse(VrKaraokeMasterResponseDto dto, Action<VrKaraokeMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.vr_karaoke);

    public override void OnMasterUpdated(VrKaraokeMasterResponseDto received) => currentDto.TakeRows(received);
}
