/*
 * Gathers the header names, fixed header values and endpoint paths of game-server calls as
 * constants, so that code can share one spelling and also use them where C# demands a constant,
 * such as in attributes.
 */
namespace Lumivane.Protocol;

/// <summary>The headers of game-server calls, and their fixed values. Names are compared without regard to case.</summary>
public static class WireHeaders
{
    /// <summary>
    /// Its value is a code, a space and the cipher's parameter; BodyCipher.FormatHeader joins them
    /// and TryParseHeader splits them.
    /// </summary>
    public const string Encryption = "X-Encryption";
    public const string ContentEncoding = "x-content-encoding";
    public const string Ticket = "X-Ticket";
    public const string CacheKey = "X-Cache-Key";
    public const string AppVersion = "x-app-version";
    public const string ServerVersion = "x-server-version";
    public const string Platform = "x-platform";
    public const string ServerTime = "x-server-time";
    public const string MasterVersion = "x-master-version";

    /// <summary>
    /// Values, not names, so the summary's rule on case does not cover these.
    /// </summary>
    public const string GzipEncoding = "gzip";
    public const string AndroidPlatform = "android";
    public const string JsonContentType = "application/json";
}

/// <summary>The game server's endpoints.</summary>
public static class WirePaths
{
    /// <summary>
    /// Each path starts with a slash and ends without one.
    /// </summary>
    public const string Api = "/api";
    public const string Login = "/login";
    public const string Maintenance = "/maintenance";
    public const string CheckInterruptedData = "/checkInterruptedData";
    public const string RemoveInterruptedData = "/removeInterruptedData";
    public const string Setting = "/setting";
    public const string CheckLogin = "/checklogin";
    public const string CheckMigration = "/checkmigration";
    public const string JoynestDisconnect = "/joynest/disconnect";
    public const string Inquiry = "/inquiry";
}
