using Lumivane.Protocol;
using Lumivane.Server.Host;
using Rook;
using Rook.DTO;
using Rook.DTO.PC;

namespace Lumivane.Server.Platform;

/// <summary>
/// Moving an account to another device: by its id and a migration password, or by a one-time token. Either gives the new device a
/// token of the same account, and the device that held it loses its token.
/// </summary>
sealed class Migrations(Services services)
{
    /// <summary>The fewest characters of a migration or device-link password.</summary>
    public const int MinimumPasswordLength = 8;

    static readonly ulong TokenLife = GameDay.Day;

    [PlatformMethod(PlatformMethods.MigrationUserCreate)]
    public UserMigrationWithUid UserId(PlatformCall call, UserToken data)
    {
        var user = Accounts.Holder(call, data.user?.token);
        return new() { user = new() { uid = user.Uid }, migration = new() { token = NewMigrationToken(call, user) } };
    }

    /// <summary>
    /// Sets the account's migration password. It must meet the rule that the client's window enforces before it lets the player send
    /// it: <see cref="MinimumPasswordLength"/> ASCII letters or digits at least.
    /// </summary>
    [PlatformMethod(PlatformMethods.MigrationAccountCreate)]
    public async Task<object?> SetPassword(PlatformSession session, MigrationAccountCreate.Data data)
    {
        RequirePassword(data.migration);
        var password = RequireNewPassword(data.migration);
        var user = await session.InTransaction(call => Accounts.Holder(call, data.user?.token));
        if (data.migration?.id != user.Uid)
            throw new PlatformRefusal(ErrorCode.Migration.UserDiffer);
        var hash = await Secrets.HashPasswordAsync(password);
        return await session.InTransaction(call =>
        {
            if (Accounts.Holder(call, data.user?.token).Id != user.Id)
                throw new PlatformRefusal(ErrorCode.User.NotFound, 404);
            call.Work.Execute("UPDATE platform_user SET migration_password = $password WHERE user_id = $user", ("$password", hash), ("$user", user.Id));
            return (object?)null;
        });
    }

    /// <summary>Moves the account of an id to this device, for its migration password; guesses are limited (<see cref="PasswordGuesses"/>).</summary>
    [PlatformMethod(PlatformMethods.MigrationAccountSetting)]
    public async Task<UserToken> ApplyPassword(PlatformSession session, MigrationAccountSetting.Data data)
    {
        var password = RequirePassword(data.migration);
        var id = data.migration!.id!;
        var guesses = services.Area<PasswordGuesses>();
        guesses.Take(id, session.DeviceId);
        var (user, stored) = await session.InTransaction(call => StoredPassword(call, id));
        if (user == null || !await Secrets.VerifyPasswordAsync(password, stored))
            throw new PlatformRefusal(ErrorCode.Api.NotFound, 404);
        // The password was checked outside the store's lock: it holds only if it has not been changed since.
        var token = await session.InTransaction(call => StoredPassword(call, id) == (user, stored)
            ? PlatformUsers.Reissue(call.Work, user.Id, call.DeviceId)
            : throw new PlatformRefusal(ErrorCode.Api.NotFound, 404));
        guesses.Right(id, session.DeviceId);
        return Accounts.Token(token);
    }

    /// <summary>
    /// Gives a device again the account that a transfer moved to it, for a device that ended before it kept the answer: the account of
    /// the id, with a new token and, where the device belongs to its device link, a new key, as long as the device holds it still.
    /// An account that has moved on, one of another device, and the one whose token the device presents are "migration.notFound":
    /// there is nothing to take up. The device proved the account's password when it moved, and nobody else holds the account since.
    /// </summary>
    [PlatformMethod(PlatformMethods.MigrationResume)]
    public MigrationUserTokenKey Resume(PlatformCall call, MigrationResume.Data data)
    {
        var user = PlatformUsers.ByUid(call.Work, data.migration?.id);
        if (user == null || user.DeviceId != call.DeviceId || PlatformUsers.ByToken(call.Work, data.user?.token)?.Id == user.Id)
            throw new PlatformRefusal(ErrorCode.Migration.NotFound, 404);
        var key = DeviceLinks.NewKeyOfDevice(call, user);
        return new()
        {
            user = new() { token = PlatformUsers.Reissue(call.Work, user.Id, call.DeviceId) },
            migration = key == null ? null : new() { key = key },
        };
    }

    [PlatformMethod(PlatformMethods.MigrationCreate)]
    public UserMigration CreateToken(PlatformCall call, UserToken data) =>
        new() { migration = new() { token = NewMigrationToken(call, Accounts.Holder(call, data.user?.token)) } };

    [PlatformMethod(PlatformMethods.MigrationSetting)]
    public UserToken ApplyToken(PlatformCall call, MigrationSetting.Data data)
    {
        var digest = Secrets.Digest(data.migration?.token ?? "");
        var found = call.Work.Rows("SELECT user_id, expires FROM platform_migration WHERE token_digest = $digest",
            row => (User: row.GetInt64(0), Expires: row.GetInt64(1)), ("$digest", digest)).FirstOrDefault();
        if (found == default)
            throw new PlatformRefusal(ErrorCode.Migration.NotFound, 404);
        call.Work.Execute("DELETE FROM platform_migration WHERE token_digest = $digest", ("$digest", digest));
        if (found.Expires <= call.Now)
            throw new PlatformRefusal(ErrorCode.Api.Expired);
        return Accounts.Token(PlatformUsers.Reissue(call.Work, found.User, call.DeviceId));
    }

    // A social account arrives as a bare id, which proves nothing: anybody could name anybody's.
    [PlatformMethod(PlatformMethods.FacebookCreate)]
    public object? SocialCreate(PlatformCall call, FacebookData.Data data) => throw new PlatformRefusal(ErrorCode.Api.InvalidParameter);

    [PlatformMethod(PlatformMethods.FacebookSetting)]
    public object? SocialApply(PlatformCall call, FacebookMigrationSetting.Data data) =>
        throw new PlatformRefusal(ErrorCode.Api.InvalidParameter);

    static string RequirePassword(MigrationIdPassword? given) =>
        string.IsNullOrEmpty(given?.id) || string.IsNullOrEmpty(given.pass)
            ? throw new PlatformRefusal(ErrorCode.Api.ParameterRequired)
            : given.pass;

    /// <summary>A new password, which must follow the rule of the window where the player chose it.</summary>
    internal static string RequireNewPassword(MigrationIdPassword? given)
    {
        if (string.IsNullOrEmpty(given?.pass))
            throw new PlatformRefusal(ErrorCode.Api.ParameterRequired);
        if (given.pass.Length < MinimumPasswordLength || !given.pass.All(char.IsAsciiLetterOrDigit))
            throw new PlatformRefusal(ErrorCode.Api.InvalidParameter);
        return given.pass;
    }

    static (PlatformUser? User, string? Stored) StoredPassword(PlatformCall call, string id)
    {
        var user = PlatformUsers.ByUid(call.Work, id);
        return (user, user == null ? null
            : call.Work.Scalar("SELECT migration_password FROM platform_user WHERE user_id = $user", ("$user", user.Id)) as string);
    }

    static string NewMigrationToken(PlatformCall call, PlatformUser user)
    {
        var token = Secrets.NewToken();
        call.Work.Execute("INSERT INTO platform_migration (token_digest, user_id, expires) VALUES ($digest, $user, $expires)",
            ("$digest", Secrets.Digest(token)), ("$user", user.Id), ("$expires", call.Now + (long)TokenLife));
        return token;
    }
}
