/*
 * Asks for the maintenance term with an unencrypted GET and turns the outcome into an error for
 * the maintenance window. The constructor hooks ToMaintenanceError in and starts the call; a
 * reply's DTO lands in Response through OnSuccess. ToMaintenanceError reads Response, so the term
 * is shown only if the DTO was stored before it runs.
 */
using Halden;
using Halden.Kaleo;
using Lumivane.Protocol;

namespace Network;

/// <summary>Looks up a maintenance's term and, unless the server is out of reach, ends in the maintenance window.</summary>
public sealed class MaintenanceGetConnection : AbstractZunaConnection<
    MaintenanceGetRequestAPI<ZunaMaintenanceGetResponseDto>, MaintenanceGetResponseAPI<ZunaMaintenanceGetResponseDto>,
    ZunaMaintenanceGetResponseDto>
{
    public MaintenanceGetConnection(bool interrupt)
    {
        // Hooked in before Execute so that no outcome of the call can precede it.
        ZunaIntercepter += ToMaintenanceError;
        Execute(enableCache: false, interrupt);
    }

    /// <summary>Null until the call has succeeded.</summary>
    public ZunaMaintenanceGetResponseDto? Response { get; private set; }

    protected override MaintenanceGetRequestAPI<ZunaMaintenanceGetResponseDto> CreateRequest(bool enableCache) =>
        new(new(new MaintenanceGetRequest(), new MaintenanceGetResponse(OnSuccess)));

    protected override KaleoConnectionParams GetConnectionParams() =>
        ZunaNetworkManager.GetConnectionParams(new ZunaJsonSerializer())
            .SetHttpMethod(Halden.HttpMethod.GET)
            .SetGenerateEncryptParameter(null);

    void OnSuccess(ZunaMaintenanceGetResponseDto? dto)
    {
        if (dto != null)
            Response = dto;
    }

    ZunaConnectionError? ToMaintenanceError(INetworkConnection connection)
    {
        var result = new ZunaConnectionError(connection).GetResult();
        // Null means no maintenance error for these three: an unreachable server, for one, gives
        // Retry. Everything else goes on, even success, whose empty code GetResult maps to Title.
        if (result is ConnectionResult.Retry or ConnectionResult.RetryOrCancel or ConnectionResult.ForceUpdate)
            return null;
        // A stored term makes a planned maintenance with its start and end; a failed call or a
        // reply without a term makes an emergency with 0 and 0.
        return new ZunaConnectionError(ClientErrorCode.Maintenance)
        {
            Maintenance = Response?.maintenance?.term is { } term ? new(false, term.start, term.end) : new(true, 0, 0),
        };
    }
}

public sealed class MaintenanceGetRequest : EmptyRequestMethod;

public sealed class MaintenanceGetResponse(Action<ZunaMaintenanceGetResponseDto>? onSuccess)
    : WholeResponseMethod<ZunaMaintenanceGetResponseDto>(onSuccess);

public sealed class MaintenanceGetRequestAPI<TDto>(ApiMethod<TDto> method)
    : GameRequestBase<MaintenanceGetResponseAPI<TDto>, TDto>(WirePaths.Maintenance, new(method.response))
    where TDto : ResponseDtoBase
{
    public override bool isEncrypt => false;

    public override Dictionary<string, object?> GenerateBodyParameter() => [];
}

public sealed class MaintenanceGetResponseAPI<TDto>(IApiResponseMethod<TDto> handler) : SingleResponseBase<TDto>
    where TDto : ResponseDtoBase
{
    readonly IApiResponseMethod<TDto> _maintenanceResponse = handler;

    protected override IApiResponseMethod<TDto> Handler => _maintenanceResponse;
}
