using Halden;
using Halden.Kaleo;
using Lumivane.Protocol;
using Rook;

namespace Network;

/// <summary>Trades the platform's user token for the ticket that every batch carries.</summary>
public class LoginConnection
    : AbstractZunaConnection<LoginRequestAPI<LoginResponseDto>, LoginResponseAPI<LoginResponseDto>, LoginResponseDto>
{
    protected string? _token;

    public LoginConnection() => Execute(enableCache: false, interrupt: false);

    /// <summary>The request keeps the token, but the body always carries the platform's user token of the moment.</summary>
    public LoginConnection(string token)
    {
        _token = token;
        Execute(enableCache: false, interrupt: false);
    }

    protected override KaleoConnectionParams GetConnectionParams() =>
        ZunaNetworkManager.GetConnectionParams(ZunaNetworkManager.Instance.DefaultSerializer);

    protected override LoginRequestAPI<LoginResponseDto> CreateRequest(bool enableCache)
    {
        var method = new ApiMethod<LoginResponseDto>(new LoginRequest(), new LoginResponse(null));
        return string.IsNullOrEmpty(_token) ? new(method, useCacheKey: false) : new(_token, method, useCacheKey: false);
    }
}

public sealed class LoginRequest : EmptyRequestMethod;

/// <summary>Hands the login reply's success flag to an action, when it has one; the game's login gives none.</summary>
public sealed class LoginResponse(Action<bool>? onSuccess) : IApiResponseMethod<LoginResponseDto>
{
    readonly Action<bool>? _onSuccess = onSuccess;

    public void OnSuccess(LoginResponseDto data) => _onSuccess?.Invoke(data.success);
}

/// <summary>The body is the platform's user token; a login takes no cache key.</summary>
public class LoginRequestAPI<TDto> : GameRequestBase<LoginResponseAPI<TDto>, TDto>
    where TDto : ResponseDtoBase
{
    /// <summary>Kept, never sent.</summary>
    protected string? _token;

    public LoginRequestAPI(ApiMethod<TDto> method, bool useCacheKey)
        : base(WirePaths.Login, new(method.response)) => _ = useCacheKey;

    public LoginRequestAPI(string token, ApiMethod<TDto> method, bool useCacheKey)
        : this(method, useCacheKey) => _token = token;

    public override Dictionary<string, object?> GenerateBodyParameter() => new() { ["token"] = RookBase.UserToken };
}

public sealed class LoginResponseAPI<TDto>(IApiResponseMethod<TDto> loginResponse) : SingleResponseBase<TDto>
    where TDto : ResponseDtoBase
{
    readonly IApiResponseMethod<TDto> loginResponse = loginResponse;

    protected override IApiResponseMethod<TDto> Handler => loginResponse;

    protected override void OnSuccess()
    {
        error = KaleoData.TakeFrom(header);
        base.OnSuccess();
    }
}
