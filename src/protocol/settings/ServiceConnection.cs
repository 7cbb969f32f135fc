using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Serialization;

namespace Lumivane.Protocol;

/// <summary>Where the services listen and the keys that a client shares with them: the content of connection.json.</summary>
public sealed record ServiceConnection
{
    public const string FileName = "connection.json";

    /// <summary>The one origin of the game server, the platform service and the delivery service, without a closing slash.</summary>
    public required string Address { get; init => field = value.TrimEnd('/'); }

    public required string ConnectionKey { get; init; }
    public required string EncryptCode { get; init; }
    public required string AppId { get; init; }
    public required string DeliveryKey { get; init; }

    /// <summary>Names these services whatever their port; safe as the name of the folder of a client's token, saves and cache.</summary>
    [JsonIgnore]
    public string ServiceId => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(AppId)), 0, 8);

    /// <exception cref="StartupException">The file is missing or damaged, or names plain HTTP on another machine.</exception>
    public static ServiceConnection Load(string path) => SettingsFile.Read<ServiceConnection>(path, connection => connection.FindFault());

    /// <summary>Writes the file whole, readable by its owner only.</summary>
    public void Save(string path) => SettingsFile.Write(path, this, overwrite: true);

    /// <summary>An address of the settings as a whole URL: one that begins with "/" lies on these services.</summary>
    public string Resolve(string address) => address.StartsWith('/') ? Address + address : address;

    // A record would print its keys.
    public override string ToString() => Address;

    string? FindFault()
    {
        if (!Uri.TryCreate(Address, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return "its address is no http or https address";
        if (address.Scheme == "http" && !address.IsLoopback)
            return "services on another machine need an https address";
        return new[] { ConnectionKey, EncryptCode, AppId, DeliveryKey }.Any(string.IsNullOrWhiteSpace) ? "one of its keys is empty" : null;
    }
}
