using Halden;
using Migration;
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

    /// <summary>
    /// Takes up the account that a transfer was moving here, and reports with it how this device's place in the account's device link
    /// went (<see cref="CheckAndDeviceLinkConnection.Status.NONE"/> when nothing was taken up).
    /// </summary>
    protected IEnumerator ResumeMigration(Action<bool, CheckAndDeviceLinkConnection.Status>? onFinished)
    {
        yield return _ExecuteSteps(_ResumeMigrationSteps());
        var status = _ConnectionStatus;
        _ConnectionStatus = CheckAndDeviceLinkConnection.Status.NONE;
        onFinished?.Invoke(IsSuccess, status);
    }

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
    PlatformConnectionSteps[] _ResumeMigrationSteps() => [_ResumeMigration];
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
        var info = Take(ref _DeviceLinkInfo);
        yield return _NoteMove(info.id);
        var connection = new RookApplyMigrationTokenConnection(info, null, null, false);
        yield return connection;
        _ForgetMoveUnlessSent(connection);
        callback(connection.IsSuccess);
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
        var info = Take(ref _AccountMigrationInfo);
        yield return _NoteMove(info.id);
        var connection = new RookApplyAccountMigrationConnection(info, null, null, false);
        yield return connection;
        _ForgetMoveUnlessSent(connection);
        callback(connection.IsSuccess);
    }

    /// <summary>
    /// Notes on the disk that a transfer is about to move an account here, and sets room by for the record that its answer writes,
    /// before it is sent: the services move the account away from its device at once, and a record that was then never written
    /// is taken up at the next start (<see cref="_ResumeMigration"/>). While there is no room, "Storage Full" says so with "Try
    /// again", and nothing is sent.
    /// </summary>
    static IEnumerator _NoteMove(string? id) => ZunaInitializer.WriteUntilWritten(
        () => Lumivane.Engine.Device.Preferences.ReserveRoom() && Rook.Bridge.PC.Preferences.NoteMove(id ?? "")
            && Lumivane.Engine.Device.Preferences.ReserveRoom(),
        "error_storage_full.record_message");

    /// <summary>
    /// Takes the note of a transfer off once the services refused it, which moved nothing. A transfer that failed otherwise may have
    /// moved the account with its answer lost, and the next start asks for it.
    /// </summary>
    static void _ForgetMoveUnlessSent(PlatformConnection connection)
    {
        if (connection.IsSuccess || connection.LastError is not { code: >= 400 and < 500 })
            return;
        Rook.Bridge.PC.Preferences.ForgetMove();
        Lumivane.Engine.Device.Preferences.Flush();
    }

    /// <summary>
    /// Takes up on this device the account that a transfer was moving here when the game last ended before keeping it. The services
    /// give it again only while this device holds it; "migration.notFound" says that nothing had moved here, or that the device
    /// holds it already, and the note goes. Another failure shows its window, and the note waits for the next start. A taken-up
    /// account leaves the progress of the account before it behind, as a transfer does (<see cref="MigrationHelper.ClearLocalData"/>).
    /// </summary>
    IEnumerator _ResumeMigration(Action<bool> callback)
    {
        if (Rook.Bridge.PC.Preferences.MovingId is not { } id)
        {
            callback(true);
            yield break;
        }
        // Only a registered device can have sent the transfer; a record that has lost the device has nothing to take up.
        if (_RegistersDevice())
        {
            Rook.Bridge.PC.Preferences.ForgetMove();
            Lumivane.Engine.Device.Preferences.Flush();
            callback(true);
            yield break;
        }
        var initialised = false;
        yield return _RookInit(success => initialised = success);
        if (!initialised)
        {
            callback(false);
            yield break;
        }
        var nothingMoved = false;
        var connection = new RookResumeAccountMigrationConnection(id, null, error =>
        {
            if (error.message != ErrorCode.Migration.NotFound)
                return null;
            nothingMoved = true;
            return static (done, _) => ReportTrue(done);
        });
        yield return connection;
        if (nothingMoved)
        {
            Rook.Bridge.PC.Preferences.ForgetMove();
            Lumivane.Engine.Device.Preferences.Flush();
        }
        else if (connection.IsSuccess)
        {
            MigrationHelper.ClearLocalData();
            // The transfer whose answer was lost was followed by the check of the account's device link, which was lost with it: this
            // device joins the link as after any transfer, and the account stays here whatever the check answers.
            yield return _CheckAndDeviceLink(static _ => { });
            if (_ConnectionStatus is not (CheckAndDeviceLinkConnection.Status.SUCCESS_ALL or CheckAndDeviceLinkConnection.Status.NO_DEVICE_LINK))
                EngineLog.Warning($"The account taken up on this device is not in its device link ({_ConnectionStatus}).");
        }
        callback(connection.IsSuccess);
    }

    static IEnumerator ReportTrue(Action<bool> done)
    {
        done(true);
        yield break;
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
