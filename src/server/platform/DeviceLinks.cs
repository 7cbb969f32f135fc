/*
 * Lets several devices hold places in one account. The account's link_password in platform_user
 * marks that the link exists, and platform_link keeps a row per account and device with the digest
 * of that device's key and an active flag. Create and Apply handle passwords, so they take a
 * session, do the slow hashing between two short transactions and then check again what they read
 * first; the other calls run inside one transaction. KeyFor issues keys and Activate moves the
 * flag, while Find leads from a presented key back to its account and device.
 */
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
sealed class DeviceLinks(Services services)
{
    /// <summary>Makes the account's device link with a password that follows the rule of a migration password.</summary>
    [PlatformMethod(PlatformMethods.DeviceConnectCreate)]
    public async Task<MigrationTokenKey> Create(PlatformSession session, DeviceConnectCreate.Data data)
    {
        var password = Migrations.RequireNewPassword(data.migration);
        var user = await session.InTransaction(call => Accounts.Holder(call, data.user?.token));
        var hash = await Secrets.HashPasswordAsync(password);
        return await session.InTransaction(call =>
        {
            // The token may have been replaced while the hash was computed. Holder refuses one
            // that is unknown by now, and the comparison refuses one that leads to another
            // account, so the password is written only for a caller who still holds the account.
            if (Accounts.Holder(call, data.user?.token).Id != user.Id)
                throw new PlatformRefusal(ErrorCode.User.NotFound, 404);
            call.Work.Execute("UPDATE platform_user SET link_password = $password WHERE user_id = $user", ("$password", hash), ("$user", user.Id));
            return KeyFor(call, user, activate: true);
        });
    }

    /// <summary>
    /// Tells the failures apart by code: no link is Migration.NotFound, as is an unknown key, a key
    /// of another account is UserDiffer, and a key issued to another device is DeviceDiffer. When
    /// no key is sent, only the token and the link's existence are checked.
    /// </summary>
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

    /// <summary>Joins this device to the device link of an id, for its password; guesses are limited (<see cref="PasswordGuesses"/>).</summary>
    [PlatformMethod(PlatformMethods.DeviceConnectSetting)]
    public async Task<MigrationUserTokenKey> Apply(PlatformSession session, DeviceConnectSetting.Data data)
    {
        var id = data.migration?.id ?? "";
        var guesses = services.Area<PasswordGuesses>();
        // Counted before the id is even looked up: each refusal below, an unknown id included,
        // leaves the guess standing as wrong, and only the call to Right at the end clears it.
        guesses.Take(id, session.DeviceId);
        var (user, stored) = await session.InTransaction(call => StoredPassword(call, id));
        if (user == null || stored == null)
            throw new PlatformRefusal(ErrorCode.Migration.NotFound, 404);
        if (!await Secrets.VerifyPasswordAsync(data.migration?.pass ?? "", stored))
            throw new PlatformRefusal(ErrorCode.Api.NotFound, 404);
        // The password was checked outside the store's lock: it holds only if it has not been changed since.
        var answer = await session.InTransaction(call =>
        {
            if (StoredPassword(call, id) != (user, stored))
                throw new PlatformRefusal(ErrorCode.Api.NotFound, 404);
            // The new key and the new token are made in the transaction that confirmed the
            // password, so a link changed or removed meanwhile gives out neither.
            var key = KeyFor(call, user, activate: true).migration!.key;
            return new MigrationUserTokenKey
            {
                migration = new() { key = key }, user = new() { token = PlatformUsers.Reissue(call.Work, user.Id, call.DeviceId) },
            };
        });
        guesses.Right(id, session.DeviceId);
        return answer;
    }

    /// <summary>
    /// Asks for no link password, since the account's token already proves who holds it. A repeated
    /// call gives a fresh key, and the device's former key stops being found.
    /// </summary>
    [PlatformMethod(PlatformMethods.DeviceConnectAdd)]
    public MigrationTokenKey Add(PlatformCall call, UserToken data)
    {
        var user = Accounts.Holder(call, data.user?.token);
        if (!HasLink(call, user.Id))
            throw new PlatformRefusal(ErrorCode.Migration.NotFound, 404);
        return KeyFor(call, user, activate: true);
    }

    /// <summary>
    /// Ends the link for all its devices, not only the caller's. Any key of the account will do,
    /// but one must be sent, as Find refuses an empty one. Rows and password go together: rows left
    /// behind would keep old keys usable in Switch.
    /// </summary>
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

    /// <summary>
    /// The key takes the place of an account token here. It counts only from the device it was
    /// issued to, so a key copied to another device is refused.
    /// </summary>
    [PlatformMethod(PlatformMethods.DeviceConnectSwitch)]
    public UserToken Switch(PlatformCall call, DeviceConnectSwitch.Data data)
    {
        var link = Find(call, data.migration?.key);
        if (link.Device != call.DeviceId)
            throw new PlatformRefusal(ErrorCode.Migration.DeviceDiffer);
        Activate(call, link.User);
        return Accounts.Token(PlatformUsers.Reissue(call.Work, link.User, call.DeviceId));
    }

    /// <summary>
    /// Both parts are null for an unknown id, and only the second for an account without a link
    /// password; Apply answers the two cases alike.
    /// </summary>
    static (PlatformUser? User, string? Stored) StoredPassword(PlatformCall call, string id)
    {
        var user = PlatformUsers.ByUid(call.Work, id);
        return (user, user == null ? null
            : call.Work.Scalar("SELECT link_password FROM platform_user WHERE user_id = $user", ("$user", user.Id)) as string);
    }

    static bool HasLink(PlatformCall call, long user) =>
        call.Work.Scalar("SELECT link_password FROM platform_user WHERE user_id = $user", ("$user", user)) != null;

    static (long User, string Device) Find(PlatformCall call, string? key)
    {
        var found = string.IsNullOrEmpty(key) ? default : call.Work.Rows(
            "SELECT user_id, device_id FROM platform_link WHERE key_digest = $digest",
            row => (row.GetInt64(0), row.GetString(1)), ("$digest", Secrets.Digest(key))).FirstOrDefault();
        // Without a matching row the tuple is (0, null). A real row has a device id that is not
        // null, so it can't be mistaken for that.
        return found == default ? throw new PlatformRefusal(ErrorCode.Migration.NotFound, 404) : found;
    }

    /// <summary>A new key for the device's place in the account's device link, which it holds the account in; none without one.</summary>
    internal static string? NewKeyOfDevice(PlatformCall call, PlatformUser user)
    {
        // The device's own row must be looked for first: KeyFor inserts a missing one, which would
        // join a device that was never in the link.
        bool linked = call.Work.Scalar("SELECT 1 FROM platform_link WHERE user_id = $user AND device_id = $device",
            ("$user", user.Id), ("$device", call.DeviceId)) != null;
        return linked && HasLink(call, user.Id) ? KeyFor(call, user, activate: true).migration!.key : null;
    }

    // A device has one key for an account: joining again replaces it.
    static MigrationTokenKey KeyFor(PlatformCall call, PlatformUser user, bool activate)
    {
        var key = Secrets.NewToken();
        // Only the digest is stored, so the plain key exists nowhere but in the answer and a lost
        // one can only be replaced. On a conflict the active flag stays as it was until Activate
        // sets it.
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

    /// <summary>
    /// One statement sets the whole account's flags: with rows for A and B and a call from B, A
    /// becomes 0 and B 1. The device must have its row already, or no device would be left active.
    /// </summary>
    static void Activate(PlatformCall call, long user) =>
        call.Work.Execute("UPDATE platform_link SET active = (device_id = $device) WHERE user_id = $user",
            ("$device", call.DeviceId), ("$user", user));
}
