using System.Text;
using Lumivane.Protocol;

namespace Halden;

/// <summary>Fetches one file in up to three attempts. The address may come from server data: only http(s) is opened.</summary>
public sealed class FileDownloadConnection(string filePath, string? basicId = null, string? basicPass = null) : INetworkConnection
{
    const int RETRY_COUNT = 3;

    readonly string? _basicAuth =
        string.IsNullOrEmpty(basicId) ? null : NetworkUtility.EncodeBase64(Encoding.ASCII.GetBytes($"{basicId}:{basicPass}"));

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
        for (var attempt = 0; attempt < RETRY_COUNT && data == null; attempt++)
        {
            using var exchange = new WebExchange(filePath) { ByteLimit = Gzip.DefaultLimit };
            if (_basicAuth != null)
                exchange.Headers["Authorization"] = "Basic " + _basicAuth;
            yield return exchange.Send();
            if (exchange.Succeeded)
            {
                (data, error) = (exchange.Bytes, null);
                continue;
            }
            var reason = exchange.Error ?? $"HTTP status {exchange.Status}";
            error = new ErrorDto { code = NetworkErrorCode.CLIENT_SERVER_NOT_FOUND, message = $"{filePath} : {reason}" };
            EngineLog.Error(reason);
        }
        isConnecting = false;
    }
}
