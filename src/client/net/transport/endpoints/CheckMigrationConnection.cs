/*
 * Sends an account token with a migration id and its password, and keeps the reply in response.
 * The constructor packs the three values and calls Execute, and CreateRequest unpacks them into
 * the request body. A refusal passes through the base class's error handling to OnZunaError, which
 * picks between a window of this check's own and the usual one.
 */
using Halden;
using Halden.Kaleo;
using Lumivane.Protocol;

namespace Network;

/// <summary>Asks whether the player of a migration id is linked to a PC-platform account.</summary>
public sealed class CheckMigrationConnection : AbstractZunaConnection<
    CheckMigrationRequestAPI<CheckMigrationResponseDto>, CheckMigrationResponseAPI<CheckMigrationResponseDto>, CheckMigrationResponseDto>
{
    readonly (string Token, string Id, string Password) _arguments;

    public CheckMigrationConnection(string token, string id, string password)
    {
        _arguments = (token, id, password);
        Execute(enableCache: false, interrupt: false);
    }

    /// <summary>Null until the call has succeeded.</summary>
    public CheckMigrationResponseDto? response { get; private set; }

    protected override CheckMigrationRequestAPI<CheckMigrationResponseDto> CreateRequest(bool enableCache) =>
        new(_arguments.Token, _arguments.Id, _arguments.Password,
            new(new CheckMigrationRequest(), new CheckMigrationResponse(dto => response = dto)));

    protected override KaleoConnectionParams GetConnectionParams() =>
        ZunaNetworkManager.GetConnectionParams(ZunaNetworkManager.Instance.DefaultSerializer);

    /// <summary>The refusals that this check explains itself (0); an unknown user (1) goes to the usual window.</summary>
    static readonly Dictionary<string, int> errorKinds = new()
    {
        ["joynest.parameter.invalid"] = 0,
        ["joynest.token.invalid"] = 0,
        ["migration.notFound"] = 0,
        ["joynest.user.not_found"] = 1,
    };

    /// <summary>
    /// The default of -1 matters: GetValueOrDefault would otherwise give 0 for an unlisted code,
    /// and that error would be explained as an invalid migration. So "migration.notFound" gives 0
    /// and is explained here, while "joynest.user.not_found" gives 1 and an unlisted code -1, and
    /// both go to the base. Either branch has to lead to state RETRY or CANCEL, since the run waits
    /// as long as it is NONE.
    /// </summary>
    protected override IEnumerator OnZunaError(ZunaConnectionError error) =>
        error.IsError && errorKinds.GetValueOrDefault(error.Code, -1) == 0
            ? Explain(
                "migration.device_link_check_migration.error_window.title",
                Localize.Get("migration.device_link_check_migration.error_window.invalid.message"))
            : base.OnZunaError(error);
}

public sealed class CheckMigrationRequest : EmptyRequestMethod;

public sealed class CheckMigrationResponse(Action<CheckMigrationResponseDto>? onSuccess)
    : WholeResponseMethod<CheckMigrationResponseDto>(onSuccess);

public sealed class CheckMigrationRequestAPI<TDto>(string token, string id, string password, ApiMethod<TDto> method)
    : GameRequestBase<CheckMigrationResponseAPI<TDto>, TDto>(WirePaths.CheckMigration, new(method.response))
    where TDto : ResponseDtoBase
{
    readonly string token = token;
    readonly string id = id;
    readonly string password = password;

    /// <summary>
    /// Unlike the login check, this body carries no platform user token; the player is named by the
    /// migration id and password.
    /// </summary>
    public override Dictionary<string, object?> GenerateBodyParameter() => new()
    {
        ["joynest_id_token"] = token,
        ["device_migration_id"] = id,
        ["device_migration_pass"] = password,
    };
}

public sealed class CheckMigrationResponseAPI<TDto>(IApiResponseMethod<TDto> handler) : SingleResponseBase<TDto>
    where TDto : ResponseDtoBase
{
    readonly IApiResponseMethod<TDto> _response = handler;

    protected override IApiResponseMethod<TDto> Handler => _response;
}
