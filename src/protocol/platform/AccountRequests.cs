using Lumivane.Protocol;

namespace Rook.DTO.PC;

/// <summary>Asks for a device id and secret; the one request that is not signed.</summary>
public sealed class DeviceRegister(Device device)
    : ServiceRequest<DeviceRegister.Data>(PlatformMethods.DeviceRegister, new() { device = device, log = new() })
{
    /// <summary>Registers this device under a system's name, described as the engine reports it.</summary>
    public DeviceRegister(string? osName) : this(new Device(osName))
    {
    }

    public sealed class Data
    {
        public Device? device;
        public Log? log;
    }
}

/// <summary>The id and the secret with which a device signs its later requests.</summary>
public sealed class DeviceRegisterResponse
{
    public Credentials? device;

    public sealed class Credentials
    {
        public string? id;
        public string? token;
    }
}

/// <summary>Tells the service that the device's description has changed.</summary>
public sealed class DeviceUpdate(string? userToken, Device device)
    : ServiceRequest<DeviceUpdate.Data>(PlatformMethods.DeviceUpdate, new() { device = device, user = UserOf(userToken) })
{
    public sealed class Data : UserToken
    {
        public Device? device;
    }
}

/// <summary>Asks for a new user, answered with its token.</summary>
public sealed class ApplicationCreate()
    : ServiceRequest<ApplicationCreate.Data>(PlatformMethods.ApplicationCreate, new() { log = new() })
{
    public sealed class Data
    {
        public Log? log;
    }
}

/// <summary>Asks whether a user token still holds.</summary>
public sealed class ApplicationCheck(string? userToken) : UserTokenBase(PlatformMethods.ApplicationCheck, userToken);

/// <summary>Exchanges a user token for a fresh one.</summary>
public sealed class ApplicationReset(string? userToken) : UserTokenBase(PlatformMethods.ApplicationReset, userToken);
