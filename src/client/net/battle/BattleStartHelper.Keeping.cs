using Game;

namespace Network;

// The set-up of a battle that the services have opened and charged for, written before the battle scene may open.
public static partial class BattleStartHelper
{
    static BattleFixedData? unwritten;

    static BattleStartHelper() => EngineHost.Stopped += () => unwritten = null;

    /// <summary>
    /// Writes a started battle's set-up that could not be written with its answer, behind the one window of the full disk until it is
    /// written: the battle is the player's, so there is no way past it but room on the disk. Should the game be closed meanwhile, the
    /// next login repeats the start by its key and the battle goes on.
    /// </summary>
    public static IEnumerator WriteUnwrittenBattle()
    {
        if (unwritten is { } fixedData)
            yield return ZunaInitializer.WriteUntilWritten(() => !KeepUnwritten(fixedData), "error_storage_full.battle_message");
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
