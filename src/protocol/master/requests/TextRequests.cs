/*
 * Defines the calls that fetch the localization, settings, ticker and tip master tables. The
 * caller passes its current table to CreateAPI, which splits it in two: the hash for the request,
 * and the object, with the callback, for the response. When a reply comes in, OnSuccess extracts
 * the member of ZunaResponseDto that belongs to the table and gives it to the callback.
 * OnMasterUpdated is the separate route by which received rows enter currentDto.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterLocalizationRequest : MasterRequest
{
    /// <summary>
    /// The hash may be null and is handed to the base unchanged.
    /// </summary>
    public MasterLocalizationRequest(string? hash) : base(hash) { }

    /// <summary>
    /// Has to stay the same as the member name used in OnSuccess, data.localization, although
    /// nothing checks this at build time.
    /// </summary>
    public override string? key => "localization";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        LocalizationMasterResponseDto dto, Action<LocalizationMasterResponseDto?>? onSuccess) =>
        new(new MasterLocalizationRequest(dto.hash), new MasterLocalizationResponse(dto, onSuccess));
}

public sealed class MasterLocalizationResponse : MasterResponse<LocalizationMasterResponseDto>
{
    public MasterLocalizationResponse(LocalizationMasterResponseDto dto, Action<LocalizationMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    /// <summary>
    /// An object with no member set here, new on each call, so changes made to one result do not
    /// show in the next.
    /// </summary>
    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.localization);

    public override void OnMasterUpdated(LocalizationMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterSettingsRequest : MasterRequest
{
    public MasterSettingsRequest(string? hash) : base(hash) { }

    public override string? key => "settings";

    /// <summary>
    /// A call built for one settings table stays bound to it: to work on another table object, call
    /// CreateAPI again.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(SettingsMasterResponseDto dto, Action<SettingsMasterResponseDto?>? onSuccess) =>
        new(new MasterSettingsRequest(dto.hash), new MasterSettingsResponse(dto, onSuccess));
}

public sealed class MasterSettingsResponse : MasterResponse<SettingsMasterResponseDto>
{
    public MasterSettingsResponse(SettingsMasterResponseDto dto, Action<SettingsMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// Hands over the reply's settings as they are, null included, so the null check belongs in the
    /// callback.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.settings);

    public override void OnMasterUpdated(SettingsMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterTickerRequest : MasterRequest
{
    public MasterTickerRequest(string? hash) : base(hash) { }

    public override string? key => "ticker";

    /// <summary>
    /// The dto is required, as its hash is read at once; the callback is optional.
    /// </summary>
    public static ApiMethod<ZunaResponseDto> CreateAPI(TickerMasterResponseDto dto, Action<TickerMasterResponseDto?>? onSuccess) =>
        new(new MasterTickerRequest(dto.hash), new MasterTickerResponse(dto, onSuccess));
}

public sealed class MasterTickerResponse : MasterResponse<TickerMasterResponseDto>
{
    public MasterTickerResponse(TickerMasterResponseDto dto, Action<TickerMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.ticker);

    /// <summary>
    /// Mutates through currentDto instead of swapping it, so the table object keeps its identity
    /// across updates.
    /// </summary>
    public override void OnMasterUpdated(TickerMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterTipRequest : MasterRequest
{
    public MasterTipRequest(string? hash) : base(hash) { }

    public override string? key => "tip";

    public static ApiMethod<ZunaResponseDto> CreateAPI(TipMasterResponseDto dto, Action<TipMasterResponseDto?>? onSuccess) =>
        new(new MasterTipRequest(dto.hash), new MasterTipResponse(dto, onSuccess));
}

public sealed class MasterTipResponse : MasterResponse<TipMasterResponseDto>
{
    public MasterTipResponse(TipMasterResponseDto dto, Action<TipMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    /// <summary>
    /// Only this table's member is looked at; other tables in the same reply are ignored.
    /// </summary>
    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.tip);

    public override void OnMasterUpdated(TipMasterResponseDto received) => currentDto.TakeRows(received);
}
