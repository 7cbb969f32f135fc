using Network;
using Rook.DTO;

namespace NativePlatform;

/// <summary>A flow as the platform manager runs it: one run that reports its success before its routine ends.</summary>
public interface IPlatformConnection
{
    IEnumerator Execute(Action<bool>? onFinished);
}

/// <summary>What a purchase flow buys.</summary>
public enum PurchaseCategory
{
    QUARTS,
    PREMIUM_GIFT,
}

/// <summary>
/// The base of every platform flow: an ordered chain of steps, each reporting once whether it succeeded, run until the first that
/// did not. One object serves one run.
/// </summary>
public abstract partial class AbstractPlatformConnection : IPlatformConnection
{
    /// <summary>The message of the SDK's refusal of a blocked user.</summary>
    public const string PLATFORM_API_USER_BLOCKED = "api.userBlocked";

    protected bool _ForceCreate;
    protected IMigrationInfo? _MigrationInfo;
    protected IDeviceLinkInfo? _DeviceLinkInfo;
    protected IUserIdHash? _UserIdHash;
    protected IAccountMigrationInfo? _AccountMigrationInfo;
    protected IAuthInfo? _AuthInfo;
    protected bool _certify;
    protected ActionLog _actionLog;

    /// <summary>A step: it calls back exactly once, true for success, before its routine ends.</summary>
    public delegate IEnumerator PlatformConnectionSteps(Action<bool> callback);

    /// <summary>The outcome of the last chain run; false until all its steps have reported true.</summary>
    public bool IsSuccess { get; private set; }

    public abstract IEnumerator Execute(Action<bool>? onFinished);

    /// <summary>Runs the steps in order and stops at the first that reports false or none at all.</summary>
    protected IEnumerator _ExecuteSteps(IEnumerable<PlatformConnectionSteps> steps)
    {
        IsSuccess = false;
        foreach (var step in steps)
        {
            var result = false;
            yield return step(value => result = value);
            if (!result)
                yield break;
        }
        IsSuccess = true;
    }

    protected IEnumerator SetupUser(Action<bool>? onFinished, bool force)
    {
        _ForceCreate = force;
        yield return _ExecuteSteps(_GetSetupUserSteps());
        onFinished?.Invoke(IsSuccess);
    }

    /// <summary>
    /// Initialises the SDK, which registers this device when it is not yet, and makes no user: for a transfer into a device whose
    /// record of its account was lost, which the device's signature carries.
    /// </summary>
    protected IEnumerator SetupDevice(Action<bool>? onFinished)
    {
        yield return _ExecuteSteps(_GetSetupDeviceSteps());
        onFinished?.Invoke(IsSuccess);
    }

    protected IEnumerator SetupUserForJoynest(Action<bool>? onFinished)
    {
        yield return _ExecuteSteps(_GetSetupUserForJoynestSteps());
        onFinished?.Invoke(IsSuccess);
    }

    /// <summary>Reports true even when the store could not start, so that the login goes on.</summary>
    protected IEnumerator PreLogin(Action<bool>? onFinished)
    {
        yield return _ExecuteSteps(_GetPreLoginSteps());
        onFinished?.Invoke(true);
    }

    protected IEnumerator SwitchToActive(Action<bool>? onFinished)
    {
        yield return _ExecuteSteps(_SwitchToActiveSteps());
        onFinished?.Invoke(IsSuccess);
    }

    protected IEnumerator AddActionLog(Action<bool>? onFinished)
    {
        yield return _ExecuteSteps(_GetAddActionLogSteps());
        onFinished?.Invoke(IsSuccess);
    }

    PlatformConnectionSteps[] _GetSetupUserSteps() => [_RookInit, _CheckUser];

    PlatformConnectionSteps[] _GetSetupDeviceSteps() => [_RookInit];

    PlatformConnectionSteps[] _GetSetupUserForJoynestSteps() => [_RookInit, _RestoreUserFromJoynest];

    PlatformConnectionSteps[] _GetPreLoginSteps() => [_InitServersidePurchaseOnTile];

    PlatformConnectionSteps[] _SwitchToActiveSteps() => [_SwitchToActive];

    PlatformConnectionSteps[] _GetAddActionLogSteps() => [_AddActionLog];

    /// <summary>Waits for a connection and reports its success.</summary>
    protected static IEnumerator Await(PlatformConnection connection, Action<bool> callback)
    {
        yield return connection;
        callback(connection.IsSuccess);
    }

    IEnumerator _AddActionLog(Action<bool> callback)
    {
        var result = false;
        yield return new RookAddActionLogConnection(success => result = success, _actionLog, _certify);
        callback(result);
    }

    IEnumerator _InitServersidePurchaseOnTile(Action<bool> callback) => _ExecuteInitServersidePurchaseWithoutRecovery(callback, null);

    IEnumerator _ExecuteInitServersidePurchaseWithoutRecovery(Action<bool> callback, ConnectionErrorHandler? errorHandler)
    {
        var result = false;
        yield return new RookInitServersidePurchaseConnection(success => result = success, null, null, errorHandler);
        callback(result);
    }
}
