using Halden;
using Halden.Kaleo;
using Lumivane.Protocol;
using Rook;

namespace Network;

/// <summary>Asks whether a PC-platform account has played before.</summary>
public sealed class CheckLoginConnection : AbstractZunaConnection<
    CheckLoginRequestAPI<CheckLoginResponseDto>, CheckLoginResponseAPI<CheckLoginResponseDto>, CheckLoginResponseDto>
{
    readonly CheckLoginRequestAPI<CheckLoginResponseDto> request;

    public CheckLoginConnection(string token)
    {
        request = new(token, new(new CheckLoginRequest(), new CheckLoginResponse(dto => response = dto)));
        Execute(enableCache: false, interrupt: false);
    }

    /// <summary>Null until the call has succeeded.</summary>
    public CheckLoginResponseDto? response { get; private set; }

    protected override CheckLoginRequestAPI<CheckLoginResponseDto> CreateRequest(bool enableCache) => request;
}

public sealed class CheckLoginRequest : EmptyRequestMethod;

public sealed class CheckLoginResponse(Action<CheckLoginResponseDto>? onSuccess)
    : WholeResponseMethod<CheckLoginResponseDto>(onSuccess);

public sealed class CheckLoginRequestAPI<TDto>(string token, ApiMethod<TDto> method)
    : GameRequestBase<CheckLoginResponseAPI<TDto>, TDto>(WirePaths.CheckLogin, new(method.response))
    where TDto : ResponseDtoBase
{
    public override Dictionary<string, object?> GenerateBodyParameter() => new()
    {
        ["token"] = RookBase.UserToken,
        ["joynest_id_token"] = token,
    };
}

public sealed class CheckLoginResponseAPI<TDto>(IApiResponseMethod<TDto> handler) : SingleResponseBase<TDto>(handler)
    where TDto : ResponseDtoBase;
