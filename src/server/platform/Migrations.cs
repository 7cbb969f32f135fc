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
sealed class Migrations
{
    static readonly ulong TokenLife = GameDay.Day;

    [PlatformMethod(PlatformMethods.MigrationUserCreate)]
    public UserMigrationWithUid UserId(PlatformCall call, UserToken data)
    {
        var user = Accounts.Holder(call, data.user?.token);
        return new() { user = new() { uid = user.Uid }, migration = new() { token = NewMigrationToken(call, user) } };
    }

    [PlatformMethod(PlatformMethods.MigrationAccountCreate)]
    public object? SetPassword(PlatformCall call, MigrationAccountCreate.Data data)
    {
        var user = Accounts.Holder(call, data.user?.token);
        var password = RequirePassword(data.migration);
        if (data.migration?.id != user.Uid)
            throw new PlatformRefusal(ErrorCode.Migration.UserDiffer);
        call.Work.Execute("UPDATE platform_user SET migration_password = $password WHERE user_id = $user",
            ("$password", Secrets.HashPassword(password)), ("$user", user.Id));
        return null;
    }

    [PlatformMethod(PlatformMethods.MigrationAccountSetting)]
    public UserToken ApplyPassword(PlatformCall call, MigrationAccountSetting.Data data)
    {
        var password = RequirePassword(data.migration);
        var user = PlatformUsers.ByUid(call.Work, data.migration?.id);
        var stored = user == null ? null
            : call.Work.Scalar("SELECT migration_password FROM platform_user WHERE user_id = $user", ("$user", user.Id)) as string;
        if (user == null || !Secrets.VerifyPassword(password, stored))
            throw new PlatformRefusal(ErrorCode.Api.NotFound, 404);
        return Accounts.Token(PlatformUsers.Reissue(call.Work, user.Id, call.DeviceId));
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

    static string NewMigrationToken(PlatformCall call, PlatformUser user)
    {
        var token = Secrets.NewToken();
        call.Work.Execute("INSERT INTO platform_migration (token_digest, user_id, expires) VALUES ($digest, $user, $expires)",
            ("$digest", Secrets.Digest(token)), ("$user", user.Id), ("$expires", call.Now + (long)TokenLife));
        return token;
    }
}
