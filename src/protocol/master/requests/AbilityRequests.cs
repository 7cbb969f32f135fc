using Halden.Kaleo;

namespace Zuna.Api;

public sealed record MasterAbilityParameterRequest(string? hash) : MasterRequest("ability_parameter", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        AbilityParameterMasterResponseDto dto, Action<AbilityParameterMasterResponseDto?>? onSuccess) =>
        new(new MasterAbilityParameterRequest(dto.hash), new MasterAbilityParameterResponse(dto, onSuccess));
}

public sealed class MasterAbilityParameterResponse(
    AbilityParameterMasterResponseDto dto, Action<AbilityParameterMasterResponseDto?>? onSuccess)
    : MasterResponse<AbilityParameterMasterResponseDto>(dto, onSuccess, reply => reply.ability_parameter);

public sealed record MasterAbilitySettingRequest(string? hash) : MasterRequest("ability_setting", hash)
{
    public static ApiMethod<ZunaResponseDto> CreateAPI(
        AbilitySettingMasterResponseDto dto, Action<AbilitySettingMasterResponseDto?>? onSuccess) =>
        new(new MasterAbilitySettingRequest(dto.hash), new MasterAbilitySettingResponse(dto, onSuccess));
}

public sealed class MasterAbilitySettingResponse(AbilitySettingMasterResponseDto dto, Action<AbilitySettingMasterResponseDto?>? onSuccess)
    : MasterResponse<AbilitySettingMasterResponseDto>(dto, onSuccess, reply => reply.ability_setting);
