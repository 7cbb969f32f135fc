/*
 * Fetches the settings with the platform's user token in place of a login ticket: the connection
 * asks its base to execute on construction, and CommonSettingsAPI supplies the path for the
 * request that AbstNonLoginApi builds.
 */
using Halden;
using Halden.Kaleo;
using Lumivane.Protocol;
using Rook;

namespace Network;

/// <summary>Reads the settings that are needed before the login.</summary>
public sealed class CommonSettingsConnection() : NonLoginConnectionBase<CommonSettingsAPI, CommonSettingsResponseDto>(autoExecute: true);

public sealed class CommonSettingsAPI : AbstNonLoginApi<CommonSettingsResponseDto>
{
    public override string path => WirePaths.Setting;
}

/// <summary>The same endpoint as a request record of its own.</summary>
public sealed class CommonSettingsRequestAPI<TDto>(ApiMethod<TDto> method)
    : GameRequestBase<CommonSettingsResponseAPI<TDto>, TDto>(WirePaths.Setting, new(method.response))
    where TDto : ResponseDtoBase
{
    /// <summary>
    /// The user token is the whole body; the request of AbstNonLoginApi starts from the same entry
    /// but lets its caller add or replace entries.
    /// </summary>
    public override Dictionary<string, object?> GenerateBodyParameter() => new() { ["token"] = RookBase.UserToken };
}

public sealed class CommonSettingsResponseAPI<TDto>(IApiResponseMethod<TDto> settingResponse) : SettingsResponseBase<TDto>
    where TDto : ResponseDtoBase
{
    readonly IApiResponseMethod<TDto> settingResponse = settingResponse;

    protected override IApiResponseMethod<TDto> Handler => settingResponse;
}
