/*
 * Sends a PC-platform account's token together with the platform's user token, and keeps the
 * server's answer for the caller. The constructor stores the token and calls Execute;
 * CreateRequest later builds the request, whose response handler writes the answer into response.
 * A caller yields the connection, checks IsSuccess and only then reads response.
 */
using Halden;
using Halden.Kaleo;
using Lumivane.Protocol;
using Rook;

namespace Network;

/// <summary>Asks whether a PC-platform account has played before.</summary>
public sealed class CheckLoginConnection : AbstractZunaConnection<
    CheckLoginRequestAPI<CheckLoginResponseDto>, CheckLoginResponseAPI<CheckLoginResponseDto>, CheckLoginResponseDto>
{
    readonly string _token;

    public CheckLoginConnection(string token)
    {
        // Stored before Execute, because CreateRequest reads it and would send a null token if it
        // ran within that call.
        _token = token;
        Execute(enableCache: false, interrupt: false);
    }

    /// <summary>Null until the call has succeeded.</summary>
    public CheckLoginResponseDto? response { get; private set; }

    protected override CheckLoginRequestAPI<CheckLoginResponseDto> CreateRequest(bool enableCache) =>
        new(_token, new(new CheckLoginRequest(), new CheckLoginResponse(dto => response = dto)));

    protected override KaleoConnectionParams GetConnectionParams() =>
        ZunaNetworkManager.GetConnectionParams(ZunaNetworkManager.Instance.DefaultSerializer);
}

public sealed class CheckLoginRequest : EmptyRequestMethod;

public sealed class CheckLoginResponse(Action<CheckLoginResponseDto>? onSuccess)
    : WholeResponseMethod<CheckLoginResponseDto>(onSuccess);

public sealed class CheckLoginRequestAPI<TDto>(string token, ApiMethod<TDto> method)
    : GameRequestBase<CheckLoginResponseAPI<TDto>, TDto>(WirePaths.CheckLogin, new(method.response))
    where TDto : ResponseDtoBase
{
    readonly string _token = token;

    /// <summary>
    /// Two identities go out: token is the platform user, joynest_id_token the account that is
    /// asked about.
    /// </summary>
    public override Dictionary<string, object?> GenerateBodyParameter() => new()
    {
        ["token"] = RookBase.UserToken,
        ["joynest_id_token"] = _token,
    };
}

public sealed class CheckLoginResponseAPI<TDto>(IApiResponseMethod<TDto> handler) : SingleResponseBase<TDto>
    where TDto : ResponseDtoBase
{
    readonly IApiResponseMethod<TDto> _response = handler;

    protected override IApiResponseMethod<TDto> Handler => _response;
}
