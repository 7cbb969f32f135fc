using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterLocalizationRequest(string? hash) : MasterRequest("localization", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        LocalizationMasterResponseDto dto, Action<LocalizationMasterResponseDto?>? onSuccess) =>
        new(new MasterLocalizationRequest(dto.hash), new MasterLocalizationResponse(dto, onSuccess));
}

public sealed class MasterLocalizationResponse(LocalizationMasterResponseDto dto, Action<LocalizationMasterResponseDto?>? onSuccess)
    : MasterResponse<LocalizationMasterResponseDto>(dto, onSuccess, reply => reply.localization);

public sealed record MasterSettingsRequest(string? hash) : MasterRequest("settings", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(SettingsMasterResponseDto dto, Action<SettingsMasterResponseDto?>? onSuccess) =>
        new(new MasterSettingsRequest(dto.hash), new MasterSettingsResponse(dto, onSuccess));
}

public sealed class MasterSettingsResponse(SettingsMasterResponseDto dto, Action<SettingsMasterResponseDto?>? onSuccess)
    : MasterResponse<SettingsMasterResponseDto>(dto, onSuccess, reply => reply.settings);

public sealed record MasterTickerRequest(string? hash) : MasterRequest("ticker", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(TickerMasterResponseDto dto, Action<TickerMasterResponseDto?>? onSuccess) =>
        new(new MasterTickerRequest(dto.hash), new MasterTickerResponse(dto, onSuccess));
}

public sealed class MasterTickerResponse(TickerMasterResponseDto dto, Action<TickerMasterResponseDto?>? onSuccess)
    : MasterResponse<TickerMasterResponseDto>(dto, onSuccess, reply => reply.ticker);

public sealed record MasterTipRequest(string? hash) : MasterRequest("tip", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(TipMasterResponseDto dto, Action<TipMasterResponseDto?>? onSuccess) =>
        new(new MasterTipRequest(dto.hash), new MasterTipResponse(dto, onSuccess));
}

public sealed class MasterTipResponse(TipMasterResponseDto dto, Action<TipMasterResponseDto?>? onSuccess)
    : MasterResponse<TipMasterResponseDto>(dto, onSuccess, reply => reply.tip);
