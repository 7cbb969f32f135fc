using Lumivane.Server.Host;
using Lumivane.Server.Storage;

namespace Lumivane.Server.Platform;

/// <summary>A user of the platform service: the account that the game server's login names by its token.</summary>
public sealed record PlatformUser(long Id, string Uid, string DeviceId);

/// <summary>The one store of users that the platform service and the game server's login share.</summary>
public static class PlatformUsers
{
    const string UidLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>The user whose current token this is, or null.</summary>
    public static PlatformUser? ByToken(Transaction work, string? token) => string.IsNullOrEmpty(token)
        ? null
        : work.Rows("SELECT user_id, uid, device_id FROM platform_user WHERE token_digest = $digest", Read,
            ("$digest", Secrets.Digest(token))).FirstOrDefault();

    public static PlatformUser? ByUid(Transaction work, string? uid) => string.IsNullOrEmpty(uid)
        ? null
        : work.Rows("SELECT user_id, uid, device_id FROM platform_user WHERE uid = $uid", Read, ("$uid", uid)).FirstOrDefault();

    /// <summary>Makes a user held by a device, and answers its first token.</summary>
    public static (PlatformUser User, string Token) Create(Transaction work, string deviceId, long now)
    {
        var token = Secrets.NewToken();
        string uid;
        do
            uid = System.Security.Cryptography.RandomNumberGenerator.GetString(UidLetters, 10);
        while (ByUid(work, uid) != null);
        work.Execute(
            "INSERT INTO platform_user (uid, token_digest, device_id, created) VALUES ($uid, $digest, $device, $now)",
            ("$uid", uid), ("$digest", Secrets.Digest(token)), ("$device", deviceId), ("$now", now));
        return (ByUid(work, uid)!, token);
    }

    /// <summary>
    /// The user whose token a reset on this same device replaced: the device may never have heard the new one. Null when the token
    /// went with a transfer, or to another device.
    /// </summary>
    public static PlatformUser? ByResetToken(Transaction work, string? token, string deviceId) => string.IsNullOrEmpty(token)
        ? null
        : work.Rows("SELECT user_id, uid, device_id FROM platform_user WHERE reset_token_digest = $digest AND device_id = $device", Read,
            ("$digest", Secrets.Digest(token)), ("$device", deviceId)).FirstOrDefault();

    /// <summary>
    /// The user made for this device that has never played (<see cref="UnplayedOfDevice"/>), or null: the device asks for a user again
    /// only when it never kept the one that it was given, and takes that one up, so that no user is left over with no account.
    /// </summary>
    public static PlatformUser? Unplayed(Transaction work, string deviceId) =>
        work.Rows($"SELECT user_id, uid, device_id FROM platform_user WHERE {UnplayedOfDevice} ORDER BY user_id LIMIT 1", Read,
            ("$device", deviceId)).FirstOrDefault();

    /// <summary>
    /// Gives the user a new token held by a device; any earlier token stops working. A user made for that device that has never played
    /// goes: the device holds this one now, and nobody else held that one's token.
    /// </summary>
    public static string Reissue(Transaction work, long userId, string deviceId)
    {
        work.Execute($"DELETE FROM platform_user WHERE {UnplayedOfDevice} AND user_id <> $user", ("$device", deviceId), ("$user", userId));
        return Reissue(work, userId, deviceId, null);
    }

    /// <summary>A new token for a reset; the token the device presented may still ask for a reset, should it miss this answer.</summary>
    public static string Reset(Transaction work, long userId, string deviceId, string presented) =>
        Reissue(work, userId, deviceId, Secrets.Digest(presented));

    static string Reissue(Transaction work, long userId, string deviceId, string? resetDigest)
    {
        var token = Secrets.NewToken();
        work.Execute(
            "UPDATE platform_user SET token_digest = $digest, device_id = $device, reset_token_digest = $reset WHERE user_id = $user",
            ("$digest", Secrets.Digest(token)), ("$device", deviceId), ("$reset", resetDigest), ("$user", userId));
        return token;
    }

    // Held by the device and never played: no account of the game, which its first login makes, no password of a transfer or a device
    // link, no device link and no one-time migration token. Only the device that it was made for has ever held its token.
    const string UnplayedOfDevice = """
        device_id = $device AND migration_password IS NULL AND link_password IS NULL
        AND user_id NOT IN (SELECT user_id FROM game_account)
        AND user_id NOT IN (SELECT user_id FROM platform_link)
        AND user_id NOT IN (SELECT user_id FROM platform_migration)
        """;

    static PlatformUser Read(Microsoft.Data.Sqlite.SqliteDataReader row) => new(row.GetInt64(0), row.GetString(1), row.GetString(2));
}
