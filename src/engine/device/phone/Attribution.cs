namespace Lumivane.Engine.Device;

/// <summary>The stand-in for an install-attribution service. It reports to nobody; what it is asked shows in the log.</summary>
public static class Attribution
{
    static Attribution() => EngineHost.Stopped += () => IsStarted = IsVerbose = false;

    /// <summary>Whether requests are logged.</summary>
    public static bool IsVerbose { get; set; }

    /// <summary>Whether the service has been given a key and the app's id.</summary>
    public static bool IsStarted { get; private set; }

    /// <summary>Starts the service. The key is neither kept nor logged.</summary>
    public static void Start(string developerKey, string appId)
    {
        IsStarted = developerKey.Length > 0;
        Note($"started for {appId}");
    }

    /// <summary>Asks where the install came from; no campaign led here, so the receiver is never called.</summary>
    public static void RequestInstallSource(string receiver) => Note($"no install source for {receiver}");

    /// <summary>Names who hears of checked purchases; none is checked, so neither method is called.</summary>
    public static void WatchPurchases(string onValid, string onInvalid) => Note($"no purchase is reported to {onValid} or {onInvalid}");

    static void Note(string text)
    {
        if (IsVerbose)
            EngineLog.Info($"Attribution: {text}; nothing leaves this machine.");
    }
}
