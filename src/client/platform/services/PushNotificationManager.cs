using Halden;
using Rook;

namespace PushNotification;

/// <summary>
/// Starts the push and install-attribution clients and schedules the device's local reminders, with the app's title and small icon.
/// Nothing is pushed from outside on this machine, and the attribution client reports to nobody.
/// </summary>
public sealed class PushNotificationManager : ComponentSingleton<PushNotificationManager>
{
    /// <summary>The attribution client's own receiver of its callbacks.</summary>
    const string AttributionReceiver = "AttributionCallbacks";

    /// <summary>Set when the program quits.</summary>
    public static bool isShuttingDown;

    static PushNotificationManager() => EngineHost.Stopped += () => isShuttingDown = false;

    /// <summary>Schedules a reminder that falls due after <paramref name="seconds"/>; one refused by the platform is dropped.</summary>
    public void RegisterLocalNotification(float seconds, string body) =>
        RookBase.RegisterLocalNotification(seconds, body, Localize.Get("common_app.title"), GameDefine.LOCAL_PUSH_ICON);

    public void RegisterLocalNotification(DateTime date, string body) =>
        RookBase.RegisterLocalNotification(date, body, Localize.Get("common_app.title"), GameDefine.LOCAL_PUSH_ICON);

    public void CancelAllLocalNotification(bool clearIosBadge) => RookBase.CancelAllLocalNotification(clearIosBadge);

    /// <summary>The hook for an event of the game, such as "purchased"; no event is tracked.</summary>
    public void TrackEvent(string? name)
    {
    }

    /// <summary>Push tags are not used.</summary>
    public void SetTag(string? name)
    {
    }

    protected override void OnAwake() => Life.KeepAcrossScenes(Owner);

    protected override void OnFirstFrame()
    {
        PushMessages.TokenReceived += OnTokenReceived;
        PushMessages.MessageReceived += OnMessageReceived;
        Life.KeepAcrossScenes(Owner);
        Attribution.IsVerbose = true;
        Attribution.SetDeveloperKey(ClientSettings.Program.AttributionKey);
        Attribution.Init(ClientSettings.Program.AttributionKey);
        Attribution.SetAppId(ClientSettings.Program.AppId);
        Attribution.RequestInstallSource("StartUp");
        Attribution.WatchPurchases(AttributionReceiver, "onInAppBillingSuccess", "onInAppBillingFailure");
    }

    protected override void OnAppQuit() => isShuttingDown = true;

    protected override void OnDestroyed()
    {
        PushMessages.TokenReceived -= OnTokenReceived;
        PushMessages.MessageReceived -= OnMessageReceived;
        base.OnDestroyed();
    }

    /// <summary>The token is not passed on: the device's registration with the platform carries what the services need.</summary>
    static void OnTokenReceived(object? sender, string token)
    {
    }

    static void OnMessageReceived(object? sender, string message)
    {
    }
}
