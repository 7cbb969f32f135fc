using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterBgmRequest(string? hash) : MasterRequest("bgm", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(BgmMasterResponseDto dto, Action<BgmMasterResponseDto?>? onSuccess) =>
        new(new MasterBgmRequest(dto.hash), new MasterBgmResponse(dto, onSuccess));
}

public sealed class MasterBgmResponse(BgmMasterResponseDto dto, Action<BgmMasterResponseDto?>? onSuccess)
    : MasterResponse<BgmMasterResponseDto>(dto, onSuccess, reply => reply.bgm);

public sealed record MasterVrKaraokeRequest(string? hash) : MasterRequest("vr_karaoke", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(VrKaraokeMasterResponseDto dto, Action<VrKaraokeMasterResponseDto?>? onSuccess) =>
        new(new MasterVrKaraokeRequest(dto.hash), new MasterVrKaraokeResponse(dto, onSuccess));
}

public sealed class MasterVrKaraokeResponse(VrKaraokeMasterResponseDto dto, Action<VrKaraokeMasterResponseDto?>? onSuccess)
    : MasterResponse<VrKaraokeMasterResponseDto>(dto, onSuccess, reply => reply.vr_karaoke);
