using Game;

namespace Network;

// The set-up of a battle that the services have opened and charged for, written before the battle scene may open.
public static partial class BattleStartHelper
{
    static BattleFixedData? unwritten;

    static BattleStartHelper() => EngineHost.Stopped += () => unwritten = null;

    /// <summary>Whether a started battle's set-up is held in memory only, waiting for room to be written.</summary>
    public static bool HasUnwrittenBattle => unwritten != null;

    /// <summary>
    /// Writes a started battle's set-up that could not be written with its answer. Until it is written, one window, "Storage Full"
    /// with "Try again", stands alone; the battle is the player's, so there is no way past it but room on the disk. The downloads'
    /// window of a full disk comes first, since the battle needs them too, and the write is tried again once it has gone. Should the
    /// game be closed meanwhile, the next login repeats the start by its key and the battle goes on.
    /// </summary>
    public static IEnumerator WriteUnwrittenBattle()
    {
        while (unwritten is { } fixedData)
        {
            while (DownloadErrorInterceptor.IsTellingStorageFull)
                yield return null;
            if (!KeepUnwritten(fixedData))
                yield break;
            var window = new ConnectionWindow(Localize.Get("error_storage_full.title"), Localize.Get("error_storage_full.battle_message"));
            ZunaInitializer.TellUnwritten(window, new ConnectionWindow.Button("ui.popup.connection_retry", ZunaWindowButton.ButtonColor.ORANGE,
                ZunaWindowButton.ButtonSide.SINGLE_BOTTOM, null));
            yield return window;
        }
    }

    /// <summary>Holds a set-up that could not be written for <see cref="WriteUnwrittenBattle"/>; false when it was written.</summary>
    static bool KeepUnwritten(BattleFixedData fixedData)
    {
        if (ZunaDataManager.SaveBattleFixedData(fixedData) && ZunaDataManager.HasBattleResumeData())
        {
            unwritten = null;
            return false;
        }
        unwritten = fixedData;
        return true;
    }
}
