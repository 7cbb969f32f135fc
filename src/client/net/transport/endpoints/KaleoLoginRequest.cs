/*
 * Sends the platform's user token with the app version as a header; the token is read when the
 * body is generated, not when the request is constructed.
 */
using Lumivane.Protocol;
using Rook;

namespace Halden;

/// <summary>The framework's own login, for the settings-driven connection.</summary>
public sealed class KaleoLoginRequest() : GameRequestBase<KaleoLoginResponse, KaleoLoginDto>(WirePaths.Login, new())
{
    public override Dictionary<string, string> GenerateHeaderParameter() =>
        new() { [WireHeaders.AppVersion] = ProjectDefine.BUNDLE_VERSION };

    public override Dictionary<string, object?> GenerateBodyParameter() => new() { ["token"] = RookBase.UserToken };
}

public sealed class KaleoLoginResponse : ResponseParameterBase<KaleoLoginDto>
{
    public override string GetDebugJson() => "{}";

    /// <summary>
    /// The header decides the outcome here: error becomes whatever TakeFrom returns for it.
    /// </summary>
    protected override void OnSuccess() => error = KaleoData.TakeFrom(header);
}

public sealed class KaleoLoginDto : ResponseDtoBase
{
    public bool success { get; set; }
}
