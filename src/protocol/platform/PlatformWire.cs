/*
 * Fixes the texts that a client and the platform service must agree on, and computes the signature
 * of a request. The paths and header names describe the HTTP side, while PlatformMethods names the
 * operation inside the body: the request records pass one of its constants to ServiceRequest,
 * which keeps it in its method field. Sign works on the finished body, so the body has to be
 * serialized before it is called.
 */
using System.Security.Cryptography;
using System.Text;

namespace Lumivane.Protocol;

/// <summary>The paths, headers and request signature of the platform service.</summary>
public static class PlatformWire
{
    public const string RegisterPath = "/api/v1/register";
    public const string DevicePath = "/api/v1/device";

    /// <summary>Followed by the analytics id.</summary>
    public const string TallyPath = "/tr/";

    public const string ApplicationIdHeader = "x-wisp-application-id";
    public const string DeviceIdHeader = "x-wisp-device-id";
    public const string SignatureHeader = "x-wisp-signature";

    /// <summary>HMAC-SHA256 whose key and message are both the device's id, its secret and the body, as lower-case hex.</summary>
    public static string Sign(string? deviceId, string? deviceToken, string body)
    {
        // The order is id, secret, body with nothing between them, and a null id or secret adds no
        // bytes. For "ab", "cd" and "{}" the key and the message are both the UTF-8 bytes of
        // "abcd{}". Pass the body exactly as it is sent, because even a changed space gives
        // another signature.
        var bytes = Encoding.UTF8.GetBytes(deviceId + deviceToken + body);
        // SHA-256 yields 32 bytes, so the result has 64 hex digits whatever the length of the
        // body.
        return Convert.ToHexStringLower(HMACSHA256.HashData(bytes, bytes));
    }
}

/// <summary>The methods of the platform service.</summary>
public static class PlatformMethods
{
    public const string DeviceRegister = "device.register";
    public const string DeviceUpdate = "device.update";
    public const string ApplicationCreate = "application.create";
    public const string ApplicationCheck = "application.check";
    public const string ApplicationReset = "application.reset";
    public const string DeviceConnectCreate = "device.connect.create";
    public const string DeviceConnectCheck = "device.connect.check";
    public const string DeviceConnectSetting = "device.connect.setting";
    public const string DeviceConnectAdd = "device.connect.add";
    public const string DeviceConnectRemove = "device.connect.remove";
    public const string DeviceConnectSwitch = "device.connect.switch";
    /// <summary>
    /// Both social-account methods sit under the "migration." prefix; FacebookCreate ties an
    /// account and FacebookMigrationSetting sends the other to move one.
    /// </summary>
    public const string FacebookCreate = "migration.facebook.create";
    public const string FacebookSetting = "migration.facebook.setting";
    public const string MigrationCreate = "migration.create";
    public const string MigrationSetting = "migration.setting";
    public const string MigrationUserCreate = "migration.user.create";
    public const string MigrationAccountCreate = "migration.account.create";
    public const string MigrationAccountSetting = "migration.account.setting";
    public const string MigrationResume = "migration.resume";
    public const string ProductList = "play.products.list";
    public const string PurchaseRegister = "purchase.googlePlay.register";
    public const string PurchaseCharge = "purchase.googlePlay.charge";
    public const string PurchaseGet = "purchase.googlePlay.get";
}
