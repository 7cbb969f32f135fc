using Lumivane.Protocol;

namespace Rook.DTO.PC;

/// <summary>An account's id and a password, as the player typed them.</summary>
public class MigrationIdPassword
{
    public string? id;
    public string? pass;
}

/// <summary>Asks for a one-time token that moves the account.</summary>
public sealed class MigrationCreate(string? userToken) : UserTokenBase(PlatformMethods.MigrationCreate, userToken);

/// <summary>Moves the account of a one-time token to this device.</summary>
public sealed class MigrationSetting(string? migrationToken)
    : ServiceRequest<MigrationSetting.Data>(
        PlatformMethods.MigrationSetting, new() { log = new(), migration = new() { token = migrationToken } })
{
    public sealed class Data : UserMigration
    {
        public Log? log;
    }
}

/// <summary>Asks for the id that the player types on another device.</summary>
public sealed class MigrationUserCreate(string? userToken) : UserTokenBase(PlatformMethods.MigrationUserCreate, userToken);

/// <summary>Sets the account's migration password.</summary>
public sealed class MigrationAccountCreate(string? userToken, string? id, string? password)
    : ServiceRequest<MigrationAccountCreate.Data>(
        PlatformMethods.MigrationAccountCreate, new() { migration = new() { id = id, pass = password }, user = UserOf(userToken) })
{
    public sealed class Data : UserToken
    {
        public MigrationIdPassword? migration;
    }
}

/// <summary>Moves the account of an id and a migration password to this device.</summary>
public sealed class MigrationAccountSetting(string? id, string? password)
    : ServiceRequest<MigrationAccountSetting.Data>(
        PlatformMethods.MigrationAccountSetting, new() { migration = new() { id = id, pass = password }, log = new() })
{
    public sealed class Data
    {
        public MigrationIdPassword? migration;
        public Log? log;
    }
}

/// <summary>
/// Asks again for the account of an id that a transfer moved to this device, whose answer the device never kept; with the user token
/// that the device holds, which names the account it has already.
/// </summary>
public sealed class MigrationResume(string? userToken, string? id)
    : ServiceRequest<MigrationResume.Data>(PlatformMethods.MigrationResume, new() { migration = new() { id = id }, user = UserOf(userToken) })
{
    public sealed class Data : UserToken
    {
        public MigrationIdPassword? migration;
    }
}

/// <summary>The shape of a request that names a user and a social account.</summary>
public class FacebookData(string method, string? userToken, string? facebookId)
    : ServiceRequest<FacebookData.Data>(method, new() { user = UserOf(userToken), facebook = facebookId })
{
    public sealed class Data
    {
        public UserToken.User? user;
        public string? facebook;
    }
}

/// <summary>Ties the account to a social account.</summary>
public sealed class FacebookCreate(string? userToken, string? facebookId)
    : FacebookData(PlatformMethods.FacebookCreate, userToken, facebookId);

/// <summary>Moves the account of a social account to this device.</summary>
public sealed class FacebookMigrationSetting(string? facebookId)
    : ServiceRequest<FacebookMigrationSetting.Data>(PlatformMethods.FacebookSetting, new() { facebook = facebookId })
{
    public sealed class Data
    {
        public string? facebook;
    }
}
