namespace Rook.DTO;

/// <summary>Holds a user token.</summary>
public class UserToken
{
    public User? user;

    public sealed class User
    {
        public string? token;
    }
}

/// <summary>Holds a one-time migration token.</summary>
public class UserMigration
{
    public Migration? migration;

    public sealed class Migration
    {
        public string? token;
    }
}

/// <summary>The id that a player types to move an account.</summary>
public sealed class UserMigrationWithUid : UserMigration
{
    public User? user;

    public sealed class User
    {
        public string? uid;
    }
}

/// <summary>The sign-in proof of the other phone platform; nothing builds one here.</summary>
public sealed class GameCenterUserSignature
{
    public string? playerId;
    public ulong timestamp;
    public string? signature;
    public string? salt;
    public string? publicKeyUrl;
}
