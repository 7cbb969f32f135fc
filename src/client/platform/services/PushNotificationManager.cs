using Halden;
using Rook;

namespace PushNotification;

/// <summary>The device's local reminders, with the app's title and small icon. Nothing is pushed from outside on this machine.</summary>
public sealed class PushNotificationManager : ComponentSingleton<PushNotificationManager>
{
    /// <summary>Schedules a reminder that falls due after <paramref name="seconds"/>; one refused by the platform is dropped.</summary>
    public void RegisterLocalNotification(float seconds, string body) =>
        RookBase.RegisterLocalNotification(seconds, body, Localize.Get("common_app.title"), GameDefine.LOCAL_PUSH_ICON);

    public void RegisterLocalNotification(DateTime date, string body) =>
        RookBase.RegisterLocalNotification(date, body, Localize.Get("common_app.title"), GameDefine.LOCAL_PUSH_ICON);

    public void CancelAllLocalNotification(bool clearIosBadge) => RookBase.CancelAllLocalNotification(clearIosBadge);

    /// <summary>Tells the install-attribution service of an event of the game.</summary>
    public static void TrackEvent(string name) => Lumivane.Engine.Device.Attribution.TrackEvent(name);

    protected override void OnAwake() => Life.KeepAcrossScenes(Owner);
}
