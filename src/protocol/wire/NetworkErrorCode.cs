/*
 * Defines dotted codes of the kind that ErrorDto.code carries, as constants to compare against or
 * send. The text is the contract, not the C# name: PLATFORM_API_EXPIRED is just "api.expired",
 * without a platform prefix. Constants are copied into the assemblies that use them, so a changed
 * value needs those rebuilt too.
 */
namespace Halden;

/// <summary>The error codes of the transport, of the base platform, and those common to every game.</summary>
public static class NetworkErrorCode
{
    public const string CLIENT_SERVER_NOT_FOUND = "client.server.not_found";
    public const string CLIENT_UNKNOWN_ERROR = "client.unknown_error";
    public const string CLIENT_CONVERT_CIPHER = "client.convert.cipher";
    public const string CLIENT_CONVERT_COMPRESS = "client.convert.compress";
    public const string CLIENT_CONVERT_JSON = "client.convert.json";
    /// <summary>
    /// Spelling differs between codes, "notFound" here and "not_found" above; evening it out would
    /// change the code on the wire.
    /// </summary>
    public const string PLATFORM_API_EXPIRED = "api.expired";
    public const string PLATFORM_API_NOT_FOUND = "api.notFound";
    public const string PLATFORM_DEVICE_INVALID_PARAMETER = "device.invalidParameter";
    public const string PLATFORM_DEVICE_NOT_FOUND = "device.notFound";
    public const string PLATFORM_USER_INVALID_PARAMETER = "user.invalidParameter";
    public const string PLATFORM_USER_NOT_FOUND = "user.notFound";
    public const string PLATFORM_RANKING_USER_NOT_FOUND = "ranking.user.notFound";
    public const string PLATFORM_APPLICATION_INVALID_PARAMETER = "application.invalidParameter";
    public const string VERSION_UPDATE_REQUIRED = "version.update_required";
    public const string API_RELOAD_REQUIRED = "api.reload_required";
}
