using Halden;
using Network;
using Rook;
using Rook.DTO;

namespace NativePlatform;

// The one-step flows that move an account between devices, link devices, and fetch the id that a player types elsewhere.
public abstract partial class AbstractPlatformConnection
{
    protected CheckAndDeviceLinkConnection.Status _ConnectionStatus = CheckAndDeviceLinkConnection.Status.NONE;

    protected IEnumerator CreateMigrationToken(Action<bool, IMigrationInfo?>? onFinished)
    {
        yield return _ExecuteSteps(_CreateMigrationTokenSteps());
        var info = _MigrationInfo;
        _MigrationInfo = null;
        onFinished?.Invoke(IsSuccess, info);
    }

    protected IEnumerator SetupMigration(Action<bool>? onFinished) => Run(_SetpupMigrationSteps(), onFinished);

    protected IEnumerator CreateDeviceLinkToken(Action<bool>? onFinished) => Run(_CreateDeviceLinkTokenSteps(), onFinished);

    protected IEnumerator CheckMigrationKey(Action<bool>? onFinished) => Run(_CheckMigrationKeySteps(), onFinished);

    protected IEnumerator ApplyMigrationToken(Action<bool>? onFinished) => Run(_ApplyMigrationTokenSteps(), onFinished);

    protected IEnumerator RemoveAllMigrationKey(Action<bool>? onFinished) => Run(_RemoveAllMigrationKeySteps(), onFinished);

    protected IEnumerator RemoveSelfMigrationKey(Action<bool>? onFinished) => Run(_RemoveSelfMigrationKeySteps(), onFinished);

    protected IEnumerator CheckAndDeviceLink(Action<bool, CheckAndDeviceLinkConnection.Status>? onFinished)
    {
        yield return _ExecuteSteps(_CheckAndDeviceLinkSteps());
        var status = _ConnectionStatus;
        _ConnectionStatus = CheckAndDeviceLinkConnection.Status.NONE;
        onFinished?.Invoke(IsSuccess, status);
    }

    protected IEnumerator DeviceLinkAddSelf(Action<bool>? onFinished) => Run(_DeviceLinkAddSelfSteps(), onFinished);

    protected IEnumerator GetUserIdHash(Action<bool, IUserIdHash?>? onFinished)
    {
        yield return _ExecuteSteps(_GetUserIdHashSteps());
        var hash = _UserIdHash;
        _UserIdHash = null;
        onFinished?.Invoke(IsSuccess, hash);
    }

    protected IEnumerator CreateAccountMigration(Action<bool>? onFinished) => Run(_CreateAccountMigrationSteps(), onFinished);

    protected IEnumerator ApplyAccountMigration(Action<bool>? onFinished) => Run(_ApplyAccountMigrationSteps(), onFinished);

    protected IEnumerator JoynestCreateMigration(Action<bool>? onFinished) => Run(_JoynestCreateMigrationSteps(), onFinished);

    protected IEnumerator JoynestApplyMigration(Action<bool>? onFinished) => Run(_JoynestApplyMigrationSteps(), onFinished);

    protected IEnumerator JoynestCheckMigration(Action<bool>? onFinished) => Run(_JoynestCheckMigrationSteps(), onFinished);

    protected IEnumerator JoynestRemoveMigration(Action<bool>? onFinished) => Run(_JoynestRemoveMigrationSteps(), onFinished);

    PlatformConnectionSteps[] _CreateMigrationTokenSteps() => [_CreateMigrationToken];
    PlatformConnectionSteps[] _SetpupMigrationSteps() => [_SetupMigration];
    PlatformConnectionSteps[] _CreateDeviceLinkTokenSteps() => [_CreateDeviceLinkToken];
    PlatformConnectionSteps[] _CheckMigrationKeySteps() => [_CheckMigrationKey];
    PlatformConnectionSteps[] _ApplyMigrationTokenSteps() => [_ApplyMigrationToken];
    PlatformConnectionSteps[] _RemoveAllMigrationKeySteps() => [_RemoveAllMigrationKey];
    PlatformConnectionSteps[] _RemoveSelfMigrationKeySteps() => [_RemoveSelfMigrationKey];
    PlatformConnectionSteps[] _CheckAndDeviceLinkSteps() => [_CheckAndDeviceLink];
    PlatformConnectionSteps[] _DeviceLinkAddSelfSteps() => [_DeviceLinkAddSelf];
    PlatformConnectionSteps[] _GetUserIdHashSteps() => [_GetUserIdHash];
    PlatformConnectionSteps[] _CreateAccountMigrationSteps() => [_CreateAccountMigration];
    PlatformConnectionSteps[] _ApplyAccountMigrationSteps() => [_ApplyAccountMigration];
    PlatformConnectionSteps[] _JoynestCreateMigrationSteps() => [_JoynestCreateMigration];
    PlatformConnectionSteps[] _JoynestApplyMigrationSteps() => [_JoynestApplyMigration];
    PlatformConnectionSteps[] _JoynestCheckMigrationSteps() => [_JoynestCheckMigration];
    PlatformConnectionSteps[] _JoynestRemoveMigrationSteps() => [_JoynestRemoveMigration];

    IEnumerator Run(PlatformConnectionSteps[] steps, Action<bool>? onFinished)
    {
        yield return _ExecuteSteps(steps);
        onFinished?.Invoke(IsSuccess);
    }

    /// <summary>Hands an input over once: it is cleared as it is read.</summary>
    static T Take<T>(ref T? field) where T : class
    {
        var value = field ?? throw new InvalidOperationException($"The flow was given no {typeof(T).Name}.");
        field = null;
        return value;
    }

    IEnumerator _CreateMigrationToken(Action<bool> callback)
    {
        if (string.IsNullOrEmpty(RookBase.UserToken))
        {
            LoggerManager.logger.Log(LogType.Error, $"_CreateMigrationToken fail(Rook.RookBase.UserToken : {RookBase.UserToken})");
            callback(false);
            yield break;
        }
        var result = false;
        var connection = new RookCreateUserMigrationConnection(success => result = success, null);
        yield return connection;
        if (connection.MigrationInfo != null)
            _MigrationInfo = connection.MigrationInfo;
        callback(result && _MigrationInfo != null);
    }

    /// <summary>Applies the token; only once the account has moved does this device forget its own device-link key.</summary>
    IEnumerator _SetupMigration(Action<bool> callback)
    {
        var info = Take(ref _MigrationInfo);
        var result = false;
        yield return new RookApplyUserMigrationConnection(info, success => result = success, null);
        if (result)
            yield return _RemoveSelfMigrationKey(removed => result &= removed);
        callback(result);
    }

    IEnumerator _CreateDeviceLinkToken(Action<bool> callback)
    {
        yield return new RookCreateMigrationTokenConnection(Take(ref _DeviceLinkInfo), callback, null, false);
    }

    IEnumerator _ApplyMigrationToken(Action<bool> callback)
    {
        yield return new RookApplyMigrationTokenConnection(Take(ref _DeviceLinkInfo), callback, null, false);
    }

    IEnumerator _CheckMigrationKey(Action<bool> callback)
    {
        yield return new RookCheckMigrationKeyConnection(callback, null, false);
    }

    IEnumerator _RemoveAllMigrationKey(Action<bool> callback)
    {
        yield return new RookRemoveAllMigrationKeyConnection(callback, null, false);
    }

    IEnumerator _RemoveSelfMigrationKey(Action<bool> callback)
    {
        yield return new RookRemoveSelfMigrationKeyConnection(callback, null, false);
    }

    IEnumerator _DeviceLinkAddSelf(Action<bool> callback)
    {
        yield return new RookDeviceLinkAddSelfConnection(callback, null, false);
    }

    IEnumerator _GetUserIdHash(Action<bool> callback)
    {
        var result = false;
        var connection = new RookGetUserIdHashConnection(success => result = success, null, false);
        yield return connection;
        if (connection.UserIdHash != null)
            _UserIdHash = connection.UserIdHash;
        callback(result && _UserIdHash != null);
    }

    /// <summary>A check whose failure is never shown but becomes a status: no link at all is a normal outcome.</summary>
    IEnumerator _CheckAndDeviceLink(Action<bool> callback)
    {
        var result = false;
        Error? checkError = null;
        yield return new RookCheckMigrationKeyConnection(success => result = success, error =>
        {
            checkError = error;
            return static (_, _) => Enumerable.Empty<object>().GetEnumerator();
        }, false);
        if (result)
        {
            yield return _DeviceLinkAddSelf(added =>
            {
                _ConnectionStatus = added ? CheckAndDeviceLinkConnection.Status.SUCCESS_ALL
                    : CheckAndDeviceLinkConnection.Status.FAILURE_CREATE_MIGRATION_KEY;
                callback(added);
            });
        }
        else if (checkError?.message == ErrorCode.Migration.NotFound)
        {
            _ConnectionStatus = CheckAndDeviceLinkConnection.Status.NO_DEVICE_LINK;
            callback(true);
        }
        else
        {
            _ConnectionStatus = CheckAndDeviceLinkConnection.Status.FAILURE_CHECK_MIGRATION_KEY;
            callback(false);
        }
    }

    IEnumerator _CreateAccountMigration(Action<bool> callback)
    {
        yield return new RookCreateAccountMigrationConnection(Take(ref _AccountMigrationInfo), callback, null, false);
    }

    IEnumerator _ApplyAccountMigration(Action<bool> callback)
    {
        yield return new RookApplyAccountMigrationConnection(Take(ref _AccountMigrationInfo), callback, null, false);
    }

    IEnumerator _JoynestCreateMigration(Action<bool> callback)
    {
        var authInfo = _AuthInfo;
        _AuthInfo = null;
        yield return new RookJoynestCreateMigrationConnection(authInfo, callback, null, false);
    }

    IEnumerator _JoynestApplyMigration(Action<bool> callback)
    {
        var authInfo = _AuthInfo;
        _AuthInfo = null;
        yield return new RookJoynestApplyMigrationConnection(authInfo, callback, null, false);
    }

    IEnumerator _JoynestCheckMigration(Action<bool> callback)
    {
        var authInfo = _AuthInfo;
        _AuthInfo = null;
        yield return new RookJoynestCheckMigrationConnection(authInfo, callback, null, false);
    }

    IEnumerator _JoynestRemoveMigration(Action<bool> callback)
    {
        var authInfo = _AuthInfo;
        _AuthInfo = null;
        yield return new RookJoynestRemoveMigrationConnection(authInfo, callback, null, false);
    }
}
