using Halden;

namespace Network;

/// <summary>The failure of a game-server, platform or delivery call: its dotted code, the texts to show and what to do next.</summary>
public sealed class ZunaConnectionError
{
    public const string ForceUpdateCode = "force_update";
    public const string PostKeyTitle = "title";
    public const string PostKeyMessage = "message";
    public const string PrefixKeyForceUpdate = "error_force_update";
    public const string PrefixKeyTimeOut = "error_connection_time_out";
    public const string PrefixKeyForceRetry = "error_connection_force_retry";
    public const string PrefixKeyFatal = "error_fatal";
    public const string PrefixKeyCancel = "error_cancel";
    const int EmergencyStatus = 599;
    const int TagLength = 6;

    readonly INetworkConnection? _connection;
    ErrorDto? _errorDto;
    Display? _disp;
    ErrorTitleHandler? _errorTitleHandler;
    ErrorMessageHandler? _errorMessageHandler;
    ErrorResultHandler? _errorResultHandler;

    /// <summary>The outcome of a send, which is no error if that succeeded.</summary>
    public ZunaConnectionError(INetworkConnection connection)
    {
        _connection = connection;
        var emergency = new ErrorNetworkUnknown(EmergencyStatus);
        var isEmergency = connection.error?.code == emergency.code && connection.error?.message == emergency.message;
        Code = isEmergency ? ClientErrorCode.EmergencyMaintenance : connection.error?.code ?? "";
    }

    public ZunaConnectionError(string? code) => Code = code ?? "";

    public ZunaConnectionError(Rook.DTO.Error? error)
    {
        if (error == null)
            return;
        EngineLog.Info($"platform error{error.code} {error.message}");
        Code = string.IsNullOrEmpty(error.message) ? error.code.ToString() : error.message;
    }

    /// <summary>A failed download of the delivery service, under its own code.</summary>
    public ZunaConnectionError(Brix.DownloadError? error) => Code = error?.Code ?? "";

    /// <summary>An empty answer leaves it to the default; of combined handlers, the last one answers.</summary>
    public delegate string? ErrorTitleHandler(string code);

    /// <inheritdoc cref="ErrorTitleHandler"/>
    public delegate string? ErrorMessageHandler(string code);

    /// <inheritdoc cref="ErrorTitleHandler"/>
    public delegate ConnectionResult ErrorResultHandler(string code);

    /// <summary>Empty for no error.</summary>
    public string Code { get; set; } = "";

    public bool IsError => !string.IsNullOrEmpty(Code);
    public bool IsPlatformError => _connection?.IsPlatformError() == true;
    public bool IsClientError => _connection?.IsClientError() == true;
    public bool IsCommonError => _connection?.IsCommonError() == true;

    /// <summary>Set by a message handler that wants the back-to-title window to offer the contact page.</summary>
    public bool IsErrorCodeHashed { get; set; }

    public MaintenanceInfo? Maintenance { get; set; }

    /// <summary>The transport's record, or one made from the code.</summary>
    public ErrorDto Error => _errorDto ??= _connection?.error ?? new ErrorDto { code = Code, message = Code, detail = Code };

    public ErrorTitleHandler? TitleHandler
    {
        get => _errorTitleHandler ?? DefaultErrorTitleHandler;
        set => _errorTitleHandler = value;
    }

    public ErrorMessageHandler? MessageHandler
    {
        get => _errorMessageHandler;
        set => _errorMessageHandler = value;
    }

    public ErrorResultHandler? ResultHandler
    {
        get => _errorResultHandler ?? DefaultErrorResultHandler;
        set => _errorResultHandler = value;
    }

    /// <summary>A short tag by which support can tell the code, which the player is not shown. The pair is logged.</summary>
    public static string? GetHashedErrorCode(string? code, int length)
    {
        if (string.IsNullOrEmpty(code))
            return null;
        var digest = MD5Crypt.MD5Hex(code)[..length];
        EngineLog.Error($"unhandled error code:{code}={digest}");
        return digest;
    }

    public static string CreateKey(string key, string post, params string[] param) => $"{string.Join('_', [key, .. param])}.{post}";

    public static string CreateTitleKey(string key, params string[] param) => CreateKey(key, PostKeyTitle, param);

    public static string CreateMessageKey(string key, params string[] param) => CreateKey(key, PostKeyMessage, param);

    /// <summary>The code's own title or message, or null when the text table has none.</summary>
    public static string? GetDefaultErrorText(string code, bool isMessage)
    {
        var key = isMessage ? CreateMessageKey(code) : CreateTitleKey(code);
        return Localize.Get(key) is var text && text != key ? text : null;
    }

    public static string GetDefaultLocalizePrefix(ConnectionResult result) => result switch
    {
        ConnectionResult.Retry => PrefixKeyForceRetry,
        ConnectionResult.Title => PrefixKeyFatal,
        ConnectionResult.ForceUpdate => PrefixKeyForceUpdate,
        ConnectionResult.Cancel => PrefixKeyCancel,
        _ => PrefixKeyTimeOut,
    };

    /// <summary>
    /// Whether the server's code contains one of these, which is how operations pick out the refusals that they explain. A failure
    /// of the line itself is never a refusal, though its code may contain a refusal's words (as "not_found" does).
    /// </summary>
    public bool Mentions(params IEnumerable<string> codes) =>
        !IsClientError && Error.code is { Length: > 0 } code && codes.Any(code.Contains);

    /// <summary>Computed once; call <see cref="ClearDisplay"/> after changing a handler.</summary>
    public Display GetDisplay() => _disp ??= new Display(Code, GetTitle(), GetMessage(), GetResult());

    public void ClearDisplay() => _disp = null;

    public string GetTitle() => TitleHandler?.Invoke(Code) is { Length: > 0 } title ? title : DefaultErrorTitleHandler(Code);

    public string GetMessage() => MessageHandler?.Invoke(Code) is { Length: > 0 } message ? message : DefaultErrorMessageHandler(Code);

    public ConnectionResult GetResult() =>
        ResultHandler?.Invoke(Code) is { } result and not ConnectionResult.None ? result : DefaultErrorResultHandler(Code);

    static ConnectionResult DefaultErrorResultHandler(string code) => code switch
    {
        ClientErrorCode.Maintenance or ClientErrorCode.EmergencyMaintenance => ConnectionResult.Maintenance,
        ClientErrorCode.Ban => ConnectionResult.Ban,
        "xxxxx" => ConnectionResult.RetryOrCancel,
        NetworkErrorCode.CLIENT_SERVER_NOT_FOUND or "retry" => ConnectionResult.Retry,
        ForceUpdateCode => ConnectionResult.ForceUpdate,
        ClientErrorCode.Ignore => ConnectionResult.IgnoreError,
        "test.cancel" => ConnectionResult.Cancel,
        _ => ConnectionResult.Title,
    };

    string DefaultErrorTitleHandler(string code) =>
        GetDefaultErrorText(code, isMessage: false) ?? Localize.Get(CreateTitleKey(GetDefaultLocalizePrefix(GetResult())));

    string DefaultErrorMessageHandler(string code)
    {
        IsErrorCodeHashed = false;
        if (GetDefaultErrorText(code, isMessage: true) is { } own)
            return own;
        var result = GetResult();
        return result == ConnectionResult.ForceUpdate
            ? Localize.Get(CreateMessageKey(PrefixKeyForceUpdate, "a"))
            : Localize.Get(CreateMessageKey(GetDefaultLocalizePrefix(result)), GetHashedErrorCode(code, TagLength) ?? "");
    }

    /// <summary>What the error window shows.</summary>
    public sealed record Display(string Code, string Title, string Message, ConnectionResult Result);

    /// <summary>A maintenance and its term in Unix milliseconds, which an emergency does not have.</summary>
    public sealed record MaintenanceInfo(bool IsEmergency, ulong start, ulong end);

    /// <summary>A ban with its term in Unix milliseconds, or a warning.</summary>
    public sealed record BanInfo(bool IsBan, string message, ulong start, ulong end);
}
