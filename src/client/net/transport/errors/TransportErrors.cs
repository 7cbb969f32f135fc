/*
 * Describes failures noticed on the client as ErrorDto records, so the layers above can handle
 * them like other errors and tell them apart by code.
 */
namespace Halden;

/// <summary>No whole reply arrived.</summary>
public sealed class ErrorNetworkDisconnected : ErrorDto
{
    public ErrorNetworkDisconnected()
    {
        code = NetworkErrorCode.CLIENT_SERVER_NOT_FOUND;
        message = "NetworkDisconnected or Server not found";
        detail = "ネットワーク接続がされていない";
    }
}

/// <summary>An error status came without a usable error record.</summary>
public sealed class ErrorNetworkUnknown : ErrorDto
{
    public ErrorNetworkUnknown(int statusCode)
    {
        code = NetworkErrorCode.CLIENT_UNKNOWN_ERROR;
        // The status must stay in this text: ZunaConnectionError recognises an emergency
        // maintenance by comparing code and message with those of status 599, "Unknown
        // error[599]".
        message = $"Unknown error[{statusCode}]";
        detail = "通信中に不明なエラーが発生しました。";
    }
}

/// <summary>A reply's body could not be deciphered, unpacked or parsed.</summary>
public sealed class ErrorNetworkDataConvert : ErrorDto
{
    readonly ConvertType _type;

    public ErrorNetworkDataConvert(ConvertType type)
    {
        _type = type;
        message = $"Data convert error {_type}";
        (code, detail) = _type switch
        {
            ConvertType.CIPHER => (NetworkErrorCode.CLIENT_CONVERT_CIPHER, "暗号処理でエラーが発生しました"),
            ConvertType.COMPRESS => (NetworkErrorCode.CLIENT_CONVERT_COMPRESS, "圧縮処理でエラーが発生しました"),
            ConvertType.JSON => (NetworkErrorCode.CLIENT_CONVERT_JSON, "JSON処理でエラーが発生しました"),
            _ => (null, null),
        };
    }

    public enum ConvertType
    {
        /// <summary>
        /// Matches no named arm of the switch, so code and detail end up null and the message reads
        /// "Data convert error NONE".
        /// </summary>
        NONE,
        CIPHER,
        JSON,
        COMPRESS,
    }
}
