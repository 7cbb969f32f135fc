using Rook;
using Rook.DTO;

namespace Network;

/// <summary>An SDK call of the migration and device-link family: it runs one call, and logs a failure under its label if it has one.</summary>
public abstract class RookMigrationCallConnection : PlatformConnection
{
    protected RookMigrationCallConnection(Action<bool>? onfinished, NextStepOnErrorHandler? handler) : base(onfinished) =>
        _NextStepOnErrorHandler = handler;

    /// <summary>The label of the error line, or null for none.</summary>
    protected virtual string? LogLabel => null;

    /// <summary>Makes the call and ends it in one of the two callbacks.</summary>
    protected abstract void Call(Action onSuccess, Action<Error> onError);

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError) => Call(OnSuccess, error =>
    {
        OnError(error);
        if (LogLabel is { } label)
            LogFailure(label, error);
    });

    /// <summary>A close-only window with these texts; without an error, or for one that is none, the usual windows.</summary>
    protected IEnumerator CloseWindowOr(ZunaConnectionError error, string titleKey, string messageKey, params string[] defaultCodes)
    {
        if (!error.IsError || defaultCodes.Contains(error.Code))
            yield return base.OnZunaError(error);
        else
            CreateCloseWindow(Localize.Get(titleKey), Localize.Get(messageKey));
    }

    /// <summary>The close-only window of a transfer that the platform refused, which tells a wrong id or password and an expired one.</summary>
    protected IEnumerator PasswordInputFailWindow(ZunaConnectionError error) => CloseWindowOr(error,
        "migration.password_input.fail_window.title",
        error.Code switch
        {
            ErrorCode.Api.NotFound => "migration.password_input.fail_window.message",
            ErrorCode.Api.Expired => "migration.password_input.fail_window.api.expired.message",
            _ => "migration.password_input.fail_window.common.message",
        },
        "Error sample");
}

public sealed class RookCreateMigrationTokenConnection : RookMigrationCallConnection
{
    readonly IDeviceLinkInfo deviceLinkInfo;

    public RookCreateMigrationTokenConnection(IDeviceLinkInfo deviceLinkInfo, Action<bool>? cb, NextStepOnErrorHandler? h, bool interrupt)
        : base(cb, h)
    {
        this.deviceLinkInfo = deviceLinkInfo;
        Execute(false, interrupt);
    }

    protected override string LogLabel => "RookBase.DeviceLink.CreateMigrationToken";

    protected override void Call(Action onSuccess, Action<Error> onError) =>
        RookBase.DeviceLink.CreateMigrationToken(deviceLinkInfo.id, deviceLinkInfo.password, onSuccess, onError);
}

/// <summary>Applies a device-link id and password on this device; a refusal shows its own close-only window.</summary>
public sealed class RookApplyMigrationTokenConnection : RookMigrationCallConnection
{
    readonly IDeviceLinkInfo deviceLinkInfo;

    public RookApplyMigrationTokenConnection(IDeviceLinkInfo deviceLinkInfo, Action<bool>? onfinished, NextStepOnErrorHandler? handler, bool interrupt)
        : base(onfinished, handler)
    {
        this.deviceLinkInfo = deviceLinkInfo;
        Execute(false, interrupt);
    }

    protected override string LogLabel => "RookBase.DeviceLink.ApplyMigrationToken";

    protected override void Call(Action onSuccess, Action<Error> onError) =>
        RookBase.DeviceLink.ApplyMigrationToken(deviceLinkInfo.id, deviceLinkInfo.password, _ => onSuccess(), onError);

    protected override IEnumerator OnZunaError(ZunaConnectionError error) => CloseWindowOr(error,
        "migration.device_link_token_input.error_window.title",
        error.Code == ErrorCode.Migration.NotFound
            ? "migration.device_link_token_input.error_window.not_found.message"
            : "migration.device_link_token_input.fail_window.common.message");
}

public sealed class RookCheckMigrationKeyConnection : RookMigrationCallConnection
{
    public RookCheckMigrationKeyConnection(Action<bool>? cb, NextStepOnErrorHandler? h, bool interrupt) : base(cb, h) => Execute(false, interrupt);

    protected override string LogLabel => "RookBase.DeviceLink.CheckMigrationKey";

    protected override void Call(Action onSuccess, Action<Error> onError) => RookBase.DeviceLink.Check(onSuccess, onError);
}

public sealed class RookRemoveAllMigrationKeyConnection : RookMigrationCallConnection
{
    public RookRemoveAllMigrationKeyConnection(Action<bool>? cb, NextStepOnErrorHandler? h, bool interrupt) : base(cb, h) =>
        Execute(false, interrupt);

    protected override string LogLabel => "RookBase.DeviceLink.RemoveAll";

    protected override void Call(Action onSuccess, Action<Error> onError) => RookBase.DeviceLink.RemoveAll(onSuccess, onError);
}

/// <summary>Forgets this device's device-link key; the SDK answers nothing, so it succeeds at once.</summary>
public sealed class RookRemoveSelfMigrationKeyConnection : RookMigrationCallConnection
{
    public RookRemoveSelfMigrationKeyConnection(Action<bool>? cb, NextStepOnErrorHandler? h, bool interrupt) : base(cb, h) =>
        Execute(false, interrupt);

    protected override void Call(Action onSuccess, Action<Error> onError)
    {
        RookBase.DeviceLink.RemoveSelf();
        onSuccess();
    }
}

public sealed class RookDeviceLinkAddSelfConnection : RookMigrationCallConnection
{
    public RookDeviceLinkAddSelfConnection(Action<bool>? cb, NextStepOnErrorHandler? h, bool interrupt) : base(cb, h) => Execute(false, interrupt);

    protected override string LogLabel => "RookBase.DeviceLink.AddSelf";

    protected override void Call(Action onSuccess, Action<Error> onError) => RookBase.DeviceLink.AddSelf(onSuccess, onError);
}

public sealed class RookCreateAccountMigrationConnection : RookMigrationCallConnection
{
    readonly IAccountMigrationInfo accountMigrationInfo;

    public RookCreateAccountMigrationConnection(
        IAccountMigrationInfo accountMigrationInfo, Action<bool>? cb, NextStepOnErrorHandler? h, bool interrupt) : base(cb, h)
    {
        this.accountMigrationInfo = accountMigrationInfo;
        Execute(false, interrupt);
    }

    protected override string LogLabel => "RookBase.CreateAccountMigration";

    protected override void Call(Action onSuccess, Action<Error> onError) =>
        RookBase.CreateAccountMigration(accountMigrationInfo.id, accountMigrationInfo.password, onSuccess, onError);
}

/// <summary>Moves the account of an id and migration password here; a refusal shows its own close-only window.</summary>
public sealed class RookApplyAccountMigrationConnection : RookMigrationCallConnection
{
    readonly IAccountMigrationInfo accountMigrationInfo;

    public RookApplyAccountMigrationConnection(
        IAccountMigrationInfo accountMigrationInfo, Action<bool>? cb, NextStepOnErrorHandler? h, bool interrupt) : base(cb, h)
    {
        this.accountMigrationInfo = accountMigrationInfo;
        Execute(false, interrupt);
    }

    protected override string LogLabel => "RookBase.ApplyAccountMigration";

    protected override void Call(Action onSuccess, Action<Error> onError) =>
        RookBase.ApplyAccountMigration(accountMigrationInfo.id, accountMigrationInfo.password, _ => onSuccess(), onError);

    protected override IEnumerator OnZunaError(ZunaConnectionError error) => CloseWindowOr(error,
        "migration.password_input.fail_window.title",
        error.Code == ErrorCode.Api.NotFound ? "migration.password_input.fail_window.message" : "migration.password_input.fail_window.common.message",
        "Error sample");
}

/// <summary>
/// Asks the services again for the account of an id that a transfer was moving here when the game last ended before keeping it. The
/// error rule hears "migration.notFound", which says that nothing was moved here, or that it is here already.
/// </summary>
public sealed class RookResumeAccountMigrationConnection : RookMigrationCallConnection
{
    readonly string id;

    public RookResumeAccountMigrationConnection(string id, Action<bool>? cb, NextStepOnErrorHandler? h) : base(cb, h)
    {
        this.id = id;
        Execute(false, false);
    }

    protected override string LogLabel => "RookBase.ResumeAccountMigration";

    protected override void Call(Action onSuccess, Action<Error> onError) => RookBase.ResumeAccountMigration(id, _ => onSuccess(), onError);
}

/// <summary>Asks for a one-time migration token, kept in <see cref="MigrationInfo"/>.</summary>
public sealed class RookCreateUserMigrationConnection : RookMigrationCallConnection
{
    public RookCreateUserMigrationConnection(Action<bool>? cb, NextStepOnErrorHandler? h) : base(cb, h) => Execute(false, false);

    public MigrationInfo? MigrationInfo { get; private set; }

    protected override string LogLabel => "RookBase.CreateUserMigration";

    // An answer without a token keeps no record, so that the flow reports that nothing was made.
    protected override void Call(Action onSuccess, Action<Error> onError) => RookBase.CreateUserMigration(token =>
    {
        if (!string.IsNullOrEmpty(token))
            MigrationInfo = new MigrationInfo(token);
        onSuccess();
    }, onError);
}

/// <summary>Applies a one-time migration token on this device; a refusal shows its own close-only window.</summary>
public sealed class RookApplyUserMigrationConnection : RookMigrationCallConnection
{
    readonly IMigrationInfo migrationInfo;

    public RookApplyUserMigrationConnection(IMigrationInfo migrationInfo, Action<bool>? cb, NextStepOnErrorHandler? h) : base(cb, h)
    {
        this.migrationInfo = migrationInfo;
        Execute(false, false);
    }

    protected override string LogLabel => "RookBase.RookApplyUserMigrationConnection";

    protected override void Call(Action onSuccess, Action<Error> onError) =>
        RookBase.ApplyUserMigration(migrationInfo.migrationToken, _ => onSuccess(), onError);

    protected override IEnumerator OnZunaError(ZunaConnectionError error) => PasswordInputFailWindow(error);
}

/// <summary>Asks for the id that the player types on another device, kept in <see cref="UserIdHash"/>.</summary>
public sealed class RookGetUserIdHashConnection : RookMigrationCallConnection
{
    public RookGetUserIdHashConnection(Action<bool>? cb, NextStepOnErrorHandler? h, bool interrupt) : base(cb, h) => Execute(false, interrupt);

    public UserIdHash? UserIdHash { get; private set; }

    protected override string LogLabel => "RookBase.GetUserIdHash";

    // An answer without an id keeps no record: the password windows would otherwise issue a password under an empty id.
    protected override void Call(Action onSuccess, Action<Error> onError) => RookBase.GetUserIdHash(uid =>
    {
        if (!string.IsNullOrEmpty(uid))
            UserIdHash = new UserIdHash(uid);
        onSuccess();
    }, onError);
}

/// <summary>Links the player with the PC application platform. That platform is not reached from here: it succeeds at once.</summary>
public sealed class RookJoynestCreateMigrationConnection : RookMigrationCallConnection
{
    public const bool OVERWRITE_FLAG = true;

    public RookJoynestCreateMigrationConnection(IAuthInfo? authInfo, Action<bool>? cb, NextStepOnErrorHandler? h, bool interrupt) : base(cb, h)
    {
        AuthInfo = authInfo;
        Execute(false, interrupt);
    }

    public IAuthInfo? AuthInfo { get; }

    protected override void Call(Action onSuccess, Action<Error> onError) => onSuccess();
}

/// <summary>Checks the link with the PC application platform. That platform is not reached from here: it succeeds at once.</summary>
public sealed class RookJoynestCheckMigrationConnection : RookMigrationCallConnection
{
    public RookJoynestCheckMigrationConnection(IAuthInfo? authInfo, Action<bool>? cb, NextStepOnErrorHandler? h, bool interrupt) : base(cb, h)
    {
        AuthInfo = authInfo;
        Execute(false, interrupt);
    }

    public IAuthInfo? AuthInfo { get; }

    protected override void Call(Action onSuccess, Action<Error> onError) => onSuccess();
}

/// <summary>Removes the link with the PC application platform. That platform is not reached from here: it succeeds at once.</summary>
public sealed class RookJoynestRemoveMigrationConnection : RookMigrationCallConnection
{
    public RookJoynestRemoveMigrationConnection(IAuthInfo? authInfo, Action<bool>? cb, NextStepOnErrorHandler? h, bool interrupt) : base(cb, h)
    {
        AuthInfo = authInfo;
        Execute(false, interrupt);
    }

    public IAuthInfo? AuthInfo { get; }

    protected override void Call(Action onSuccess, Action<Error> onError) => onSuccess();
}
