namespace Halden;

/// <summary>What the layers above see of one HTTP exchange, which can be sent any number of times.</summary>
public interface INetworkConnection
{
    /// <summary>Why the last send failed, or null.</summary>
    ErrorDto? error { get; }

    bool isConnecting { get; }

    IEnumerator WaitForCompletion();

    /// <summary>Clears the error and starts a send; <see cref="isConnecting"/> is true when this returns.</summary>
    void Connect(NetworkManager manager);
}

/// <summary>Says where a connection's error comes from.</summary>
public static class INetworkConnectionExtension
{
    public static bool IsClientError(this INetworkConnection connection) => connection.error?.code
        is NetworkErrorCode.CLIENT_UNKNOWN_ERROR
        or NetworkErrorCode.CLIENT_SERVER_NOT_FOUND
        or NetworkErrorCode.CLIENT_CONVERT_CIPHER
        or NetworkErrorCode.CLIENT_CONVERT_COMPRESS
        or NetworkErrorCode.CLIENT_CONVERT_JSON;

    public static bool IsPlatformError(this INetworkConnection connection) => connection.error?.code
        is NetworkErrorCode.PLATFORM_API_EXPIRED
        or NetworkErrorCode.PLATFORM_API_NOT_FOUND
        or NetworkErrorCode.PLATFORM_DEVICE_INVALID_PARAMETER
        or NetworkErrorCode.PLATFORM_DEVICE_NOT_FOUND
        or NetworkErrorCode.PLATFORM_USER_INVALID_PARAMETER
        or NetworkErrorCode.PLATFORM_USER_NOT_FOUND
        or NetworkErrorCode.PLATFORM_RANKING_USER_NOT_FOUND
        or NetworkErrorCode.PLATFORM_APPLICATION_INVALID_PARAMETER;

    public static bool IsCommonError(this INetworkConnection connection) =>
        connection.error?.code is NetworkErrorCode.API_RELOAD_REQUIRED or NetworkErrorCode.VERSION_UPDATE_REQUIRED;
}
