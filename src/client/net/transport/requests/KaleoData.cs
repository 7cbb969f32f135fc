using Lumivane.Protocol;

namespace Halden;

/// <summary>What the login leaves for every later call. It is never written to disk or to a log.</summary>
public static class KaleoData
{
    static KaleoData() => EngineHost.Stopped += () => AccessToken = ServerVersion = null;

    static string? _accessToken;
    static string? _serverVersion;

    /// <summary>The ticket.</summary>
    public static string? AccessToken
    {
        get => _accessToken;
        set => _accessToken = value;
    }

    public static string? ServerVersion
    {
        get => _serverVersion;
        set => _serverVersion = value;
    }

    /// <summary>Keeps what a login reply's headers bring, and the old value of what they lack; an error when there are none.</summary>
    internal static ErrorDto? TakeFrom(Dictionary<string, string>? header)
    {
        if (header == null)
            return new ErrorDto { code = "usr.login.error", message = "user login failed" };
        AccessToken = header.GetValueOrDefault(WireHeaders.Ticket.ToLowerInvariant()) ?? AccessToken;
        ServerVersion = header.GetValueOrDefault(WireHeaders.ServerVersion) ?? ServerVersion;
        return null;
    }
}
