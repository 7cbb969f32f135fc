/*
 * Gives each new device an id and a secret, and keeps a readable description of it in
 * platform_device. The endpoints call Register and IsRegistered inside their own transactions and
 * use SecretOf to check signatures; Update is a platform method for a device known already.
 */
using Lumivane.Server.Host;
using Lumivane.Server.Storage;
using Rook.DTO.PC;

namespace Lumivane.Server.Platform;

/// <summary>Registers devices. A device's secret is derived from its id with the host's key, so the store never holds it.</summary>
sealed class DeviceRegistry(Services services)
{
    /// <summary>
    /// Yields a secret for any id, registered or not, so a matching signature still needs
    /// IsRegistered. Changing the key or the prefix invalidates the secrets devices already hold.
    /// </summary>
    public string SecretOf(string deviceId) => Secrets.Derive(services.Settings.DeviceSecretKey, "device:" + deviceId);

    public bool IsRegistered(Transaction work, string deviceId) =>
        work.Scalar("SELECT 1 FROM platform_device WHERE device_id = $id", ("$id", deviceId)) != null;

    public DeviceRegisterResponse Register(Transaction work, DeviceRegister.Data data, long now)
    {
        var id = Guid.NewGuid().ToString("N");
        work.Execute("INSERT INTO platform_device (device_id, description, created) VALUES ($id, $description, $now)",
            ("$id", id), ("$description", Describe(data.device)), ("$now", now));
        return new DeviceRegisterResponse { device = new() { id = id, token = SecretOf(id) } };
    }

    [PlatformMethod(Lumivane.Protocol.PlatformMethods.DeviceUpdate)]
    public object? Update(PlatformCall call, DeviceUpdate.Data data)
    {
        // Called only for its refusal of an unknown token; the row updated is the signing
        // device's.
        Accounts.Holder(call, data.user?.token);
        call.Work.Execute("UPDATE platform_device SET description = $description WHERE device_id = $id",
            ("$description", Describe(data.device)), ("$id", call.DeviceId));
        return null;
    }

    /// <summary>
    /// Missing parts become empty text, so a null device gives just the separators.
    /// </summary>
    static string Describe(Device? device) => $"{device?.model?.name} / {device?.os?.name} {device?.os?.version}";
}
