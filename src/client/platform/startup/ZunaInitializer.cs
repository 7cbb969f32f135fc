/// <summary>What the program does around the loading of its first scene.</summary>
public static class ZunaInitializer
{
    const string EngineTag = "Lumivane: ";

    static readonly string[] DiskFullPrefixes =
    [
        EngineTag + "IOException: Disk full.",
        EngineTag + "System.IO.IOException: Disk full.",
        "IOException: Disk full.",
        "System.IO.IOException: Disk full.",
    ];

    static bool subscribed;
    static Network.ConnectionWindow? diskFullWindow;

    static ZunaInitializer() => EngineHost.Stopped += () =>
    {
        EngineLog.Written -= OnLogMessage;
        subscribed = false;
        diskFullWindow = null;
    };

    /// <summary>The tweens need nothing set beyond their defaults.</summary>
    public static void OnRuntimeInitializeBeforeSceneLoad()
    {
    }

    public static void OnRuntimeInitializeAfterSceneLoad() => SubscribeDiskFullError();

    public static void SubscribeDiskFullError()
    {
        if (subscribed)
            return;
        subscribed = true;
        EngineLog.Written += OnLogMessage;
    }

    /// <summary>Whether a log entry tells that the disk is full.</summary>
    public static bool IsDiskFull(LogEntry entry) =>
        entry.Kind is LogKind.Error or LogKind.Exception && entry.Text.Length > 0
        && DiskFullPrefixes.Any(prefix => entry.Text.StartsWith(prefix, StringComparison.Ordinal));

    static void OnLogMessage(LogEntry entry)
    {
        if (!IsDiskFull(entry) || !Halden.ScreenManager.HasInstance || Halden.ScreenManager.GetUIRootObject() == null)
            return;
        // A full disk fails every write in turn; one window says it.
        if (diskFullWindow is { IsOpen: true } || Network.DownloadErrorInterceptor.IsTellingStorageFull)
            return;
        ZunaErrorUtility.CreateBackTitleWindowWithContactButton(
            Localize.GetOrDefault("io_error.disk_full.title", "IOError"), Localize.GetOrDefault("io_error.disk_full.message", "DiskFull"));
        diskFullWindow = Network.ConnectionWindow.Latest;
    }

    /// <summary>Takes the watcher's window away when another tells of the full disk with a way on.</summary>
    public static void DismissDiskFullWindow()
    {
        diskFullWindow?.Dismiss();
        diskFullWindow = null;
    }
}
