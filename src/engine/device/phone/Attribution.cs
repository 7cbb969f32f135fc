namespace Lumivane.Engine.Device;

/// <summary>The stand-in for an install-attribution service. It reports to nobody; what it is asked shows in the log.</summary>
public static class Attribution
{
    static Attribution() => EngineHost.Stopped += () =>
    {
        IsStarted = IsVerbose = false;
        developerKeyGiven = false;
        AppId = "";
    };

    static bool developerKeyGiven;

    /// <summary>Whether requests are logged.</summary>
    public static bool IsVerbose { get; set; }

    /// <summary>Whether the service has been given its key and initialised with it.</summary>
    public static bool IsStarted { get; private set; }

    /// <summary>The app's own application id, once given.</summary>
    public static string AppId { get; private set; } = "";

    /// <summary>Gives the service its developer key, which is neither kept nor logged.</summary>
    public static void SetDeveloperKey(string developerKey) => developerKeyGiven = developerKey.Length > 0;

    /// <summary>Initialises the service with the key given before; a different or empty key leaves it unstarted.</summary>
    public static void Init(string developerKey)
    {
        IsStarted = developerKeyGiven && developerKey.Length > 0;
        Note(IsStarted ? "started" : "not started: no key");
    }

    /// <summary>Gives the service the app's own application id.</summary>
    public static void SetAppId(string appId)
    {
        AppId = appId;
        Note($"app id {appId}");
    }

    /// <summary>Asks where the install came from; no campaign led here, so the receiver is never called.</summary>
    public static void RequestInstallSource(string receiver) => Note($"no install source for {receiver}");

    /// <summary>Names who hears of checked purchases, by receiver and methods; none is checked, so neither method is called.</summary>
    public static void WatchPurchases(string receiver, string onValid, string onInvalid) =>
        Note($"no purchase is reported to {receiver}.{onValid} or {receiver}.{onInvalid}");

    static void Note(string text)
    {
        if (IsVerbose)
            EngineLog.Info($"Attribution: {text}; nothing leaves this machine.");
    }
}
