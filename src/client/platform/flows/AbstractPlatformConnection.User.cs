using Halden;
using Migration;
using Network;
using Rook;
using Rook.DTO;

namespace NativePlatform;

// The steps that give this device an initialised SDK and a user token that the service accepts.
public abstract partial class AbstractPlatformConnection
{
    const float CreateTokenDelay = 3.0f;

    IEnumerator _RookInit(Action<bool> callback)
    {
        if (_RegistersDevice())
            yield return _RoomForRecord();
        var connection = new RookInitConnection(callback, InitErrorRule);
        yield return connection;
    }

    /// <summary>Never a further step. Any error but an unknown or blocked user also sends the game back to the title.</summary>
    static ConnectionInterruptHanlder? InitErrorRule(Error? error)
    {
        if (error == null)
            return null;
        if (error.message is not (ErrorCode.User.NotFound or PLATFORM_API_USER_BLOCKED))
            SceneManager.RequestScene(ProjectScene.TitleScene);
        return null;
    }

    IEnumerator _CheckUser(Action<bool> callback)
    {
        if (string.IsNullOrEmpty(RookBase.UserToken) || _ForceCreate)
            yield return _CreateUserToken(callback, false);
        else
            yield return _CheckUserToken(callback);
    }

    IEnumerator _CreateUserToken(Action<bool> callback, bool interrupt)
    {
        yield return Wait.Seconds(CreateTokenDelay);
        yield return _RoomForRecord();
        yield return new RookCreateUserTokenConnection(callback, null, interrupt);
    }

    /// <summary>Whether initialising the SDK registers this device: it is registered neither in this run nor in the stored record.</summary>
    static bool _RegistersDevice() => !RookBase.IsDeviceRegistered
        && Rook.Bridge.PC.Preferences.Get(PlatformConnectionManager.Instance.Settings?.appId) is not { deviceId.Length: > 0, deviceToken.Length: > 0 };

    /// <summary>
    /// Waits until the record can take what the next call makes, a device or a user, which is found again only through the record:
    /// one made and then lost to a full disk is left on the platform with no account, and the next start makes another. While there
    /// is no room, "Storage Full" says so with "Try again", and nothing is sent.
    /// </summary>
    static IEnumerator _RoomForRecord() =>
        ZunaInitializer.WriteUntilWritten(Lumivane.Engine.Device.Preferences.ReserveRoom, "error_storage_full.record_message");

    IEnumerator _CheckUserToken(Action<bool> callback)
    {
        yield return new RookCheckUserTokenConnection(callback, TokenCheckErrorRule);
    }

    /// <summary>A failed check is answered, never shown: an unknown user is made anew or switched to, anything else renews the token.</summary>
    ConnectionInterruptHanlder? TokenCheckErrorRule(Error? error)
    {
        if (error == null)
            return null;
        if (error.message == ErrorCode.User.NotFound)
            return string.IsNullOrEmpty(RookBase.DeviceLink.MigrationKey) ? _SetupUserForceCreate : _SwitchToActiveWithInterrupt;
        return _RestUserToken;
    }

    IEnumerator _RestUserToken(Action<bool> callback, bool interrupt)
    {
        yield return new RookResetUserTokenConnection(callback, null, interrupt);
    }

    static void _PurgeUserToken() => RookBase.PurgeUserToken();

    /// <summary>
    /// This device's account has gone (moved to another device, or never known to the service): the device starts over as a new
    /// player, and what it kept of the old account, its tutorial progress and an unfinished battle, goes with the token.
    /// </summary>
    IEnumerator _SetupUserForceCreate(Action<bool> callback, bool interrupt)
    {
        _PurgeUserToken();
        MigrationHelper.ClearLocalData();
        yield return _CreateUserToken(callback, true);
    }

    IEnumerator _SwitchToActive(Action<bool> callback) => _SwitchToActiveWithInterrupt(callback, false);

    IEnumerator _SwitchToActiveWithInterrupt(Action<bool> callback, bool interrupt)
    {
        yield return new RookSwitchToActiveConnection(callback, SwitchErrorRule, interrupt);
    }

    ConnectionInterruptHanlder? SwitchErrorRule(Error? error) =>
        error?.message is ErrorCode.Migration.NotFound or ErrorCode.Migration.DeviceDiffer ? _SetupUserForceCreate : null;

    IEnumerator _RestoreUserFromJoynest(Action<bool> callback)
    {
        yield return new RookJoynestApplyMigrationConnection(new AuthInfo(""), callback, RestoreErrorRule, false);
    }

    ConnectionInterruptHanlder? RestoreErrorRule(Error? error) => error?.message == ErrorCode.Migration.NotFound ? _SetupUserForceCreate : null;
}
