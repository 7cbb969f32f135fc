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
    static Network.ConnectionWindow? unsavedWindow;
    static Network.ConnectionWindow? unwrittenWindow;
    static Network.ConnectionWindow? resentWindow;

    static ZunaInitializer() => EngineHost.Stopped += () =>
    {
        EngineLog.Written -= OnLogMessage;
        Preferences.WriteFailed -= OnPreferencesUnsaved;
        subscribed = false;
        diskFullWindow = unsavedWindow = unwrittenWindow = resentWindow = null;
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
        Preferences.WriteFailed += OnPreferencesUnsaved;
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
        // A battle whose running state meets it tells it at its turn's end, with a way on (BattleManager.SaveTurn).
        if (diskFullWindow is { IsOpen: true } || unsavedWindow is { IsOpen: true } || unwrittenWindow is { IsOpen: true }
            || resentWindow is { IsOpen: true } || Preferences.IsUnsaved || Network.DownloadErrorInterceptor.IsTellingStorageFull
            || (BattleManager.HasInstance && ZunaDataManager.IsBattleExecuteWriteAtRisk))
            return;
        ZunaErrorUtility.CreateBackTitleWindowWithContactButton(
            Localize.GetOrDefault("io_error.disk_full.title", "IOError"), Localize.GetOrDefault("io_error.disk_full.message", "DiskFull"));
        diskFullWindow = Network.ConnectionWindow.Latest;
    }

    static void OnPreferencesUnsaved(IOException failure) => TellUnsavedPreferences();

    /// <summary>
    /// Tells the player that the device's preferences, which hold the record of the account, could not be written, with a retry that
    /// writes them again and tells again while there is still no room. Going back to the title or playing on would leave the record
    /// in memory only, and the next start would make a new Warden; the window stays until they are written.
    /// </summary>
    public static void TellUnsavedPreferences()
    {
        if (!Preferences.IsUnsaved || unsavedWindow is { IsOpen: true } || Network.DownloadErrorInterceptor.IsTellingStorageFull
            || !Halden.ScreenManager.HasInstance || Halden.ScreenManager.GetUIRootObject() == null)
            return;
        diskFullWindow?.Dismiss();
        diskFullWindow = null;
        unsavedWindow = new Network.ConnectionWindow(Localize.Get("error_storage_full.title"), Localize.Get("error_storage_full.record_message"));
        unsavedWindow.Open(new Network.ConnectionWindow.Button("ui.popup.connection_retry", ZunaWindowButton.ButtonColor.ORANGE,
            ZunaWindowButton.ButtonSide.SINGLE_BOTTOM, () => Preferences.Flush()));
    }

    /// <summary>
    /// Writes something that the player holds, such as a started battle, until the write succeeds. While it fails, one window,
    /// "Storage Full" with this message and "Try again", stands alone: the watcher's window, whose way leads back to the title and
    /// loses what is unwritten, gives way to it and opens none while it stands. The downloads' window of a full disk comes first, and
    /// the write is tried again once it has gone.
    /// </summary>
    public static IEnumerator WriteUntilWritten(Func<bool> write, string messageKey)
    {
        while (true)
        {
            while (Network.DownloadErrorInterceptor.IsTellingStorageFull)
                yield return null;
            if (write())
                yield break;
            diskFullWindow?.Dismiss();
            diskFullWindow = null;
            var window = unwrittenWindow = new Network.ConnectionWindow(Localize.Get("error_storage_full.title"), Localize.Get(messageKey));
            window.Open(new Network.ConnectionWindow.Button("ui.popup.connection_retry", ZunaWindowButton.ButtonColor.ORANGE,
                ZunaWindowButton.ButtonSide.SINGLE_BOTTOM, null));
            yield return window;
        }
    }

    /// <summary>
    /// Takes up the window in which a call whose write met a full disk waits to be sent again, such as the store's purchase: "Storage
    /// Full" with its own message and "Try again". The watcher's window gives way to it and opens none while it stands; no other window
    /// takes it away, since the call waits for its answer.
    /// </summary>
    public static void TellResentWrite(Network.ConnectionWindow? window)
    {
        diskFullWindow?.Dismiss();
        diskFullWindow = null;
        resentWindow = window;
    }

    /// <summary>Writes the device's preferences that a flush left unsaved, telling the player again if there is still no room.</summary>
    public static void FlushUnsavedPreferences()
    {
        if (Preferences.IsUnsaved)
            Preferences.Flush();
    }

    /// <summary>
    /// Takes the watcher's window, the window of unsaved preferences and that of an unwritten battle away when another tells of the
    /// full disk with a way on; its retry writes the preferences again (<see cref="FlushUnsavedPreferences"/>), and the battle's
    /// write waits for it and is then tried again.
    /// </summary>
    public static void DismissDiskFullWindow()
    {
        diskFullWindow?.Dismiss();
        unsavedWindow?.Dismiss();
        unwrittenWindow?.Dismiss();
        diskFullWindow = unsavedWindow = unwrittenWindow = null;
    }
}
