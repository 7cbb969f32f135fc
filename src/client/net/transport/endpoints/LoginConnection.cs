using Halden;
using Halden.Kaleo;
using Lumivane.Protocol;
using Rook;

namespace Network;

/// <summary>Trades the platform's user token for the ticket that every batch carries.</summary>
public sealed class LoginConnection
    : AbstractZunaConnection<LoginRequestAPI<LoginResponseDto>, LoginResponseAPI<LoginResponseDto>, LoginResponseDto>
{
    public LoginConnection() => Execute(enableCache: false, interrupt: false);

    protected override LoginRequestAPI<LoginResponseDto> CreateRequest(bool enableCache) =>
        new(new(new LoginRequest(), new LoginResponse(null)));
}

public sealed class LoginRequest : EmptyRequestMethod;

public sealed class LoginResponse(Action<bool>? onSuccess) : WholeResponseMethod<LoginResponseDto>(dto => onSuccess?.Invoke(dto.success));

public sealed class LoginRequestAPI<TDto>(ApiMethod<TDto> method)
    : GameRequestBase<LoginResponseAPI<TDto>, TDto>(WirePaths.Login, new(method.response))
    where TDto : ResponseDtoBase
{
    public override Dictionary<string, object?> GenerateBodyParameter() => new() { ["token"] = RookBase.UserToken };
}

public sealed class LoginResponseAPI<TDto>(IApiResponseMethod<TDto> loginResponse) : SingleResponseBase<TDto>(loginResponse)
    where TDto : ResponseDtoBase
{
    protected override void OnSuccess()
    {
        error = KaleoData.TakeFrom(header);
        base.OnSuccess();
    }
}
