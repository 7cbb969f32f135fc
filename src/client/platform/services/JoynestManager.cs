using Halden;

/// <summary>Holds, for the whole run, the notification token of the computer platform's own app; nothing reads it yet.</summary>
public sealed class JoynestManager : ComponentExtendSingleton<JoynestManager>
{
    public const string PRODUCTION_CLIENT_ID = "for PC app release";
    public const string CLIENT_ID = "for PC app release";
    public const bool DISABLE_LOGGING = true;

    public string? NotificationToken { get; set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        Life.KeepAcrossScenes(Owner);
    }
}
