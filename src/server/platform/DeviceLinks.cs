using Lumivane.Protocol;
using Lumivane.Server.Host;
using Rook;
using Rook.DTO;
using Rook.DTO.PC;

namespace Lumivane.Server.Platform;

/// <summary>
/// A device link shares one account among devices, each with a key of its own; one of them, the active one, holds the account's
/// token. Keys are kept as digests and the link's password salted and stretched.
/// </summary>
sealed class DeviceLinks
{
    [PlatformMethod(PlatformMethods.DeviceConnectCreate)]
    public MigrationTokenKey Create(PlatformCall call, DeviceConnectCreate.Data data)
    {
        var user = Accounts.Holder(call, data.user?.token);
        if (string.IsNullOrEmpty(data.migration?.pass))
            throw new PlatformRefusal(ErrorCode.Api.ParameterRequired);
        call.Work.Execute("UPDATE platform_user SET link_password = $password WHERE user_id = $user",
            ("$password", Secrets.HashPassword(data.migration.pass)), ("$user", user.Id));
        return KeyFor(call, user, activate: true);
    }

    [PlatformMethod(PlatformMethods.DeviceConnectCheck)]
    public object? Check(PlatformCall call, MigrationUserTokenKey data)
    {
        var user = Accounts.Holder(call, data.user?.token);
        if (!HasLink(call, user.Id))
            throw new PlatformRefusal(ErrorCode.Migration.NotFound, 404);
        if (data.migration == null)
            return null;
        var link = Find(call, data.migration.key);
        if (link.User != user.Id)
            throw new PlatformRefusal(ErrorCode.Migration.UserDiffer);
        if (link.Device != call.DeviceId)
            throw new PlatformRefusal(ErrorCode.Migration.DeviceDiffer);
        return null;
    }

    [PlatformMethod(PlatformMethods.DeviceConnectSetting)]
    public MigrationUserTokenKey Apply(PlatformCall call, DeviceConnectSetting.Data data)
    {
        var user = PlatformUsers.ByUid(call.Work, data.migration?.id);
        var stored = user == null ? null
            : call.Work.Scalar("SELECT link_password FROM platform_user WHERE user_id = $user", ("$user", user.Id)) as string;
        if (user == null || stored == null)
            throw new PlatformRefusal(ErrorCode.Migration.NotFound, 404);
        if (!Secrets.VerifyPassword(data.migration?.pass ?? "", stored))
            throw new PlatformRefusal(ErrorCode.Api.NotFound, 404);
        var key = KeyFor(call, user, activate: true).migration!.key;
        return new() { migration = new() { key = key }, user = new() { token = PlatformUsers.Reissue(call.Work, user.Id, call.DeviceId) } };
    }

    [PlatformMethod(PlatformMethods.DeviceConnectAdd)]
    public MigrationTokenKey Add(PlatformCall call, UserToken data)
    {
        var user = Accounts.Holder(call, data.user?.token);
        if (!HasLink(call, user.Id))
            throw new PlatformRefusal(ErrorCode.Migration.NotFound, 404);
        return KeyFor(call, user, activate: true);
    }

    [PlatformMethod(PlatformMethods.DeviceConnectRemove)]
    public object? Remove(PlatformCall call, MigrationUserTokenKey data)
    {
        var user = Accounts.Holder(call, data.user?.token);
        if (Find(call, data.migration?.key).User != user.Id)
            throw new PlatformRefusal(ErrorCode.Migration.UserDiffer);
        call.Work.Execute("DELETE FROM platform_link WHERE user_id = $user", ("$user", user.Id));
        call.Work.Execute("UPDATE platform_user SET link_password = NULL WHERE user_id = $user", ("$user", user.Id));
        return null;
    }

    [PlatformMethod(PlatformMethods.DeviceConnectSwitch)]
    public UserToken Switch(PlatformCall call, DeviceConnectSwitch.Data data)
    {
        var link = Find(call, data.migration?.key);
        if (link.Device != call.DeviceId)
            throw new PlatformRefusal(ErrorCode.Migration.DeviceDiffer);
        Activate(call, link.User);
        return Accounts.Token(PlatformUsers.Reissue(call.Work, link.User, call.DeviceId));
    }

    static bool HasLink(PlatformCall call, long user) =>
        call.Work.Scalar("SELECT link_password FROM platform_user WHERE user_id = $user", ("$user", user)) != null;

    static (long User, string Device) Find(PlatformCall call, string? key)
    {
        var found = string.IsNullOrEmpty(key) ? default : call.Work.Rows(
            "SELECT user_id, device_id FROM platform_link WHERE key_digest = $digest",
            row => (row.GetInt64(0), row.GetString(1)), ("$digest", Secrets.Digest(key))).FirstOrDefault();
        return found == default ? throw new PlatformRefusal(ErrorCode.Migration.NotFound, 404) : found;
    }

    // A device has one key for an account: joining again replaces it.
    static MigrationTokenKey KeyFor(PlatformCall call, PlatformUser user, bool activate)
    {
        var key = Secrets.NewToken();
        call.Work.Execute(
            """
            INSERT INTO platform_link (key_digest, user_id, device_id, active) VALUES ($digest, $user, $device, 0)
            ON CONFLICT (user_id, device_id) DO UPDATE SET key_digest = $digest
            """,
            ("$digest", Secrets.Digest(key)), ("$user", user.Id), ("$device", call.DeviceId));
        if (activate)
            Activate(call, user.Id);
        return new() { migration = new() { key = key, id = user.Uid } };
    }

    static void Activate(PlatformCall call, long user) =>
        call.Work.Execute("UPDATE platform_link SET active = (device_id = $device) WHERE user_id = $user",
            ("$device", call.DeviceId), ("$user", user));
}
