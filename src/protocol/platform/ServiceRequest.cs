namespace Rook.DTO.PC;

/// <summary>A request to the platform service: the method's name and its data.</summary>
public abstract class ServiceRequest<TData>(string? method, TData data)
{
    public string? method = method;
    public TData data = data;

    protected static UserToken.User UserOf(string? token) => new() { token = token };
}

/// <summary>A request that carries nothing but the user token.</summary>
public class UserTokenBase(string? method, string? userToken) : ServiceRequest<UserToken>(method, new() { user = UserOf(userToken) })
{
    public UserTokenBase(string? userToken) : this(null, userToken)
    {
    }
}

/// <summary>A request that carries the user token and this device's link key.</summary>
public class MigrationKeyBase(string method, string? userToken, string? key)
    : ServiceRequest<MigrationUserTokenKey>(method, new() { migration = new() { key = key }, user = UserOf(userToken) });

/// <summary>What a request tells the service's log: the device's own network address, read as the block is made.</summary>
public sealed class Log
{
    public Common? common = new();

    public class Common
    {
        public string? client_ip = DeviceReadings.Address;
    }
}

/// <summary>The body of a refusal; the dotted code is in the message.</summary>
public sealed class WispError
{
    public string? code;
    public string? message;
}
