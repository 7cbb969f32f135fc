using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterGachaRequest(string? hash) : MasterRequest("gacha", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(GachaMasterResponseDto dto, Action<GachaMasterResponseDto?>? onSuccess) =>
        new(new MasterGachaRequest(dto.hash), new MasterGachaResponse(dto, onSuccess));
}

public sealed class MasterGachaResponse(GachaMasterResponseDto dto, Action<GachaMasterResponseDto?>? onSuccess)
    : MasterResponse<GachaMasterResponseDto>(dto, onSuccess, reply => reply.gacha);

public sealed record MasterGachaSeriesRequest(string? hash) : MasterRequest("gacha_series", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        GachaSeriesMasterResponseDto dto, Action<GachaSeriesMasterResponseDto?>? onSuccess) =>
        new(new MasterGachaSeriesRequest(dto.hash), new MasterGachaSeriesResponse(dto, onSuccess));
}

public sealed class MasterGachaSeriesResponse(GachaSeriesMasterResponseDto dto, Action<GachaSeriesMasterResponseDto?>? onSuccess)
    : MasterResponse<GachaSeriesMasterResponseDto>(dto, onSuccess, reply => reply.gacha_series);
