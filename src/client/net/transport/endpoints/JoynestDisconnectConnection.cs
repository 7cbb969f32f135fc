/*
 * Sends a migration id and its pass to the disconnect endpoint and keeps the decoded reply.
 * Constructing the connection starts the call: the pair is stored, then Execute runs, and
 * CreateRequest wraps the pair in a request object. The callback made there travels inside the
 * ApiMethod to the reply object, and it fills response once it is handed the DTO.
 */
using Halden;
using Halden.Kaleo;
using Lumivane.Protocol;

namespace Network;

/// <summary>Removes the PC-platform link of a migration id's player.</summary>
public sealed class JoynestDisconnectConnection : AbstractZunaConnection<
    JoynestDisconnectRequestAPI<JoynestDisconnectResponseDto>, JoynestDisconnectResponseAPI<JoynestDisconnectResponseDto>,
    JoynestDisconnectResponseDto>
{
    readonly (string Id, string Pass) _arguments;

    public JoynestDisconnectConnection(string id, string pass)
    {
        // Stored before Execute, since CreateRequest reads both values; a request built from the
        // unset tuple would carry nulls.
        _arguments = (id, pass);
        Execute(enableCache: false, interrupt: false);
    }

    /// <summary>Null until the call has succeeded.</summary>
    public JoynestDisconnectResponseDto? response { get; private set; }

    protected override JoynestDisconnectRequestAPI<JoynestDisconnectResponseDto> CreateRequest(bool enableCache) =>
        new(_arguments.Id, _arguments.Pass, new(new JoynestDisconnectRequest(), new JoynestDisconnectResponse(dto => response = dto)));

    protected override KaleoConnectionParams GetConnectionParams() =>
        ZunaNetworkManager.GetConnectionParams(ZunaNetworkManager.Instance.DefaultSerializer);
}

public sealed class JoynestDisconnectRequest : EmptyRequestMethod;

public sealed class JoynestDisconnectResponse(Action<JoynestDisconnectResponseDto>? onSuccess)
    : WholeResponseMethod<JoynestDisconnectResponseDto>(onSuccess);

/// <summary>
/// Builds the reply object around method.response, which is how the caller's callback reaches the
/// reply; the body comes from the id and pass alone.
/// </summary>
public sealed class JoynestDisconnectRequestAPI<TDto>(string id, string pass, ApiMethod<TDto> method)
    : GameRequestBase<JoynestDisconnectResponseAPI<TDto>, TDto>(WirePaths.JoynestDisconnect, new(method.response))
    where TDto : ResponseDtoBase
{
    readonly string device_migration_id = id;
    readonly string device_migration_pass = pass;

    public override Dictionary<string, object?> GenerateBodyParameter() => new()
    {
        ["device_migration_id"] = device_migration_id,
        ["device_migration_pass"] = device_migration_pass,
    };
}

public sealed class JoynestDisconnectResponseAPI<TDto>(IApiResponseMethod<TDto> handler) : SingleResponseBase<TDto>
    where TDto : ResponseDtoBase
{
    readonly IApiResponseMethod<TDto> _response = handler;

    protected override IApiResponseMethod<TDto> Handler => _response;
}
