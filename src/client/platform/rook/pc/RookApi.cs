using System.Text;
using Lumivane.Protocol;
using Rook.DTO;
using Rook.DTO.PC;

namespace Rook.Bridge.PC;

/// <summary>
/// The HTTP client of the platform service. Every request but the registration is signed with the device's credentials; each runs as a
/// routine on the SDK's object and reports on the main thread.
/// </summary>
public static partial class RookApi
{
    /// <summary>The only header of the analytics' posts.</summary>
    public static readonly IReadOnlyDictionary<string, string> JsonHeader = new Dictionary<string, string> { ["Content-Type"] = "application/json" };

    /// <summary>Refilled for every service request; a request takes its copy in its first step.</summary>
    static readonly List<KeyValuePair<string, string>> WispHeader = new(4);

    static string? appId;
    static string? deviceId;
    static string? deviceToken;

    public static string REGISTER_API => Settings.ServiceHost + PlatformWire.RegisterPath;

    public static string DEVICE_API => Settings.ServiceHost + PlatformWire.DevicePath;

    /// <summary>The application id that the headers carry.</summary>
    public static string? AppId
    {
        get => appId;
        set => appId = value;
    }

    internal static void Reset() => (appId, deviceId, deviceToken) = (null, null, null);

    /// <summary>The credentials with which later requests are signed.</summary>
    public static void SetDevice(string? deviceId, string? deviceToken) => (RookApi.deviceId, RookApi.deviceToken) = (deviceId, deviceToken);

    /// <summary>Both environments share the one service.</summary>
    public static void SetEnvironment(Environment env)
    {
    }

    /// <summary>The lower-case hex HMAC-SHA256 of the device id, its secret and the body, keyed with the same text.</summary>
    public static string CalculateSignature(string body) => PlatformWire.Sign(deviceId, deviceToken, body);

    /// <summary>Posts a request record; the callback gets the reply's text or the error.</summary>
    public static Routine Post(object dto, Action<string?, Error?> callback, bool addSignature)
    {
        var text = JsonParser.ToJson(dto).Replace(" ", "", StringComparison.Ordinal);
        WispHeader.Clear();
        WispHeader.Add(new("Content-Type", "application/json"));
        WispHeader.Add(new(PlatformWire.ApplicationIdHeader, appId ?? ""));
        string url = REGISTER_API;
        if (addSignature)
        {
            var signature = CalculateSignature(text);
            WispHeader.Add(new(PlatformWire.DeviceIdHeader, deviceId ?? ""));
            WispHeader.Add(new(PlatformWire.SignatureHeader, signature));
            url = DEVICE_API;
        }
        return Post(url, WispHeader, Encoding.UTF8.GetBytes(text), (status, response, error) => Answer(url, status, response, error, callback));
    }

    /// <summary>Posts raw bytes; the callback gets the status, the reply's text and the transfer's error text (empty when it worked).</summary>
    public static Routine Post(string url, IEnumerable<KeyValuePair<string, string>> header, byte[] body, Action<int, string, string> callback) =>
        RookBase.Runner.StartRoutine(PostEnumerator(url, header, body, callback));

    /// <summary>Types a reply: "{}" and errors give no value; a text type takes the text, any other type its parse.</summary>
    public static Action<string?, Error?> WrapCallback<T>(Action<T?, Error?> callback) => (response, error) =>
    {
        if (error != null || response?.Trim() == "{}")
            callback(default, error);
        else if (typeof(T) == typeof(string))
            callback((T?)(object?)response, null);
        else
            callback(JsonParser.ParseJson<T>(response), null);
    };

    static IEnumerator PostEnumerator(string url, IEnumerable<KeyValuePair<string, string>> header, byte[] body, Action<int, string, string> callback)
    {
        using var exchange = new WebExchange(url) { Body = body };
        foreach (var (name, value) in header)
            exchange.Headers[name] = value;
        exchange.Send();
        yield return exchange;
        callback(exchange.Status, exchange.Error == null ? exchange.Text : "", exchange.Error ?? "");
    }

    static void Answer(string url, int status, string response, string clientError, Action<string?, Error?> callback)
    {
        if (clientError.Length > 0)
            callback(null, new Error(0, Error.Domain.Localhost, clientError));
        else if (status < 400)
            callback(response, null);
        else
            callback(null, new Error(status, new Uri(url).Host, JsonParser.ParseJson<WispError>(response)?.message));
    }
}
