using Lumivane.Protocol;

namespace Rook.DTO.PC;

/// <summary>Holds a device-link key.</summary>
public class MigrationKey
{
    public Migration? migration;

    public sealed class Migration
    {
        public string? key;
    }
}

/// <summary>A device-link key with the account's user token.</summary>
public sealed class MigrationUserTokenKey : UserToken
{
    public MigrationKey.Migration? migration;
}

/// <summary>The key that the service issued to a device that joined a link.</summary>
public sealed class MigrationTokenKey
{
    public Migration? migration;

    public sealed class Migration : MigrationIdPassword
    {
        public string? key;
    }
}

/// <summary>Sets the account's device-link password and links this device.</summary>
public sealed class DeviceConnectCreate(string? userToken, string? id, string? password)
    : ServiceRequest<DeviceConnectCreate.Data>(
        PlatformMethods.DeviceConnectCreate, new() { migration = new() { id = id, pass = password }, user = UserOf(userToken) })
{
    public sealed class Data : UserToken
    {
        public MigrationIdPassword? migration;
    }
}

/// <summary>Asks whether the key is this device's; with no "migration" member, whether the account has a device link at all.</summary>
public sealed class DeviceConnectCheck(string? userToken, string? key) : MigrationKeyBase(PlatformMethods.DeviceConnectCheck, userToken, key);

/// <summary>Links this device to the account of an id and a device-link password.</summary>
public sealed class DeviceConnectSetting(string? id, string? password)
    : ServiceRequest<DeviceConnectSetting.Data>(
        PlatformMethods.DeviceConnectSetting, new() { migration = new() { id = id, pass = password }, log = new() })
{
    public sealed class Data
    {
        public MigrationIdPassword? migration;
        public Log? log;
    }
}

/// <summary>Adds this device, which already holds the account, to its device link.</summary>
public sealed class DeviceConnectAdd(string? userToken) : UserTokenBase(PlatformMethods.DeviceConnectAdd, userToken);

/// <summary>Dissolves the account's device link.</summary>
public sealed class DeviceConnectRemove(string? userToken, string? key)
    : MigrationKeyBase(PlatformMethods.DeviceConnectRemove, userToken, key);

/// <summary>Makes this linked device the one that holds the account.</summary>
public sealed class DeviceConnectSwitch(string? key)
    : ServiceRequest<DeviceConnectSwitch.Data>(
        PlatformMethods.DeviceConnectSwitch, new() { log = new(), migration = new() { key = key } })
{
    public sealed class Data : MigrationKey
    {
        public Log? log;
    }
}
