/*
 * Downloads a file's bytes over HTTP as a routine on the NetworkManager. Connect clears the old
 * error and starts Download, which makes a new exchange per attempt and leaves its result in data
 * or error. Callers wait on WaitForCompletion and then read the two.
 */
using System.Text;
using Lumivane.Protocol;

namespace Halden;

/// <summary>Fetches one file in up to three attempts. The address may come from server data: only http(s) is opened.</summary>
public sealed class FileDownloadConnection : INetworkConnection
{
    const int RETRY_COUNT = 3;

    readonly string _filePath;
    readonly string? _basicAuth;

    public FileDownloadConnection(string filePath) : this(filePath, "", "")
    {
    }

    /// <summary>Without a user id no credentials are sent.</summary>
    public FileDownloadConnection(string filePath, string? basicId, string? basicPass)
    {
        _filePath = filePath;
        if (!string.IsNullOrEmpty(basicId))
            _basicAuth = NetworkUtility.EncodeBase64(Encoding.ASCII.GetBytes($"{basicId}:{basicPass}"));
    }

    /// <summary>The file; null until an attempt has succeeded.</summary>
    public byte[]? data { get; private set; }

    public ErrorDto? error { get; private set; }

    public bool isConnecting { get; private set; }

    public void Connect(NetworkManager manager)
    {
        error = null;
        manager.StartRoutine(Download());
    }

    public IEnumerator WaitForCompletion()
    {
        while (isConnecting)
            yield return null;
    }

    IEnumerator Download()
    {
        isConnecting = true;
        data = null;
        // A non-null data doubles as the success flag: after two failures and a success the loop
        // ends with error back at null; after three failures error describes the third.
        for (var attempt = 0; attempt < RETRY_COUNT && data == null; attempt++)
        {
            using var exchange = new WebExchange(_filePath) { ByteLimit = Gzip.DefaultLimit };
            if (_basicAuth != null)
                exchange.Headers["Authorization"] = "Basic " + _basicAuth;
            yield return exchange.Send();
            if (exchange.Succeeded)
            {
                (data, error) = (exchange.Bytes, null);
                continue;
            }
            var reason = exchange.Error ?? $"HTTP status {exchange.Status}";
            // A bad HTTP status gets the same code as an unreachable server, so
            // ZunaConnectionError answers a 404 with Retry by default.
            error = new ErrorDto { code = NetworkErrorCode.CLIENT_SERVER_NOT_FOUND, message = $"{_filePath} : {reason}" };
            EngineLog.Error(reason);
        }
        // Lowered last, when data and error are final, because this releases the waiters.
        isConnecting = false;
    }
}
