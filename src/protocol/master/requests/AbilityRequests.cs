/*
 * Asks the server for the ability_parameter and ability_setting master tables and takes in the
 * answers. CreateAPI pairs a request, which carries the stored record's hash, with a response
 * handler that holds the same record. From a reply, OnSuccess picks out the table's own member and
 * gives it to the callback, while OnMasterUpdated is a separate step that moves the received rows
 * into the stored record.
 */
using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterAbilityParameterRequest : MasterRequest
{
    public MasterAbilityParameterRequest(string? hash) : base(hash) { }

    /// <summary>
    /// Goes out as "key" in the base's body. It is spelled like the reply member that OnSuccess
    /// reads, so the two have to change together.
    /// </summary>
    public override string? key => "ability_parameter";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        AbilityParameterMasterResponseDto dto, Action<AbilityParameterMasterResponseDto?>? onSuccess) =>
        new(new MasterAbilityParameterRequest(dto.hash), new MasterAbilityParameterResponse(dto, onSuccess));
}

public sealed class MasterAbilityParameterResponse : MasterResponse<AbilityParameterMasterResponseDto>
{
    public MasterAbilityParameterResponse(AbilityParameterMasterResponseDto dto, Action<AbilityParameterMasterResponseDto?>? onSuccess)
        : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.ability_parameter);

    /// <summary>
    /// TakeRows replaces the row array alone; the stored record's hash and saved flag stay as they
    /// were.
    /// </summary>
    public override void OnMasterUpdated(AbilityParameterMasterResponseDto received) => currentDto.TakeRows(received);
}

public sealed record MasterAbilitySettingRequest : MasterRequest
{
    public MasterAbilitySettingRequest(string? hash) : base(hash) { }

    public override string? key => "ability_setting";

    public static ApiMethod<ZunaResponseDto> CreateAPI(
        AbilitySettingMasterResponseDto dto, Action<AbilitySettingMasterResponseDto?>? onSuccess) =>
        new(new MasterAbilitySettingRequest(dto.hash), new MasterAbilitySettingResponse(dto, onSuccess));
}

public sealed class MasterAbilitySettingResponse : MasterResponse<AbilitySettingMasterResponseDto>
{
    public MasterAbilitySettingResponse(AbilitySettingMasterResponseDto dto, Action<AbilitySettingMasterResponseDto?>? onSuccess) : base(dto, onSuccess) { }

    public override ZunaResponseDto DebugResponse() => new();

    public override void OnSuccess(ZunaResponseDto data) => onSuccess?.Invoke(data.ability_setting);

    public override void OnMasterUpdated(AbilitySettingMasterResponseDto received) => currentDto.TakeRows(received);
}
