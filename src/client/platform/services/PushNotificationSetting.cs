namespace PushNotification;

/// <summary>What the push registration is set up with, drawn at first start with the data folder's other keys; nothing reads them.</summary>
public static class PushNotificationSetting
{
    public static string AppId => ClientSettings.Program.PushAppId;

    /// <summary>Never logged.</summary>
    public static string SecretId => ClientSettings.Program.PushSecret;

    public static bool IsDebugMode => true;

    public static string SenderId => ClientSettings.Program.PushSenderId;
}
