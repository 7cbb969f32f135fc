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

    /// <summary>
    /// Holds a set-up that could not be written for <see cref="WriteUnwrittenBattle"/>; false when it was written. The first attempt,
    /// with the start's answer, reports which step failed; the attempts from the window do not repeat it.
    /// </summary>
    static bool KeepUnwritten(BattleFixedData fixedData, bool report = false)
    {
        if (!ZunaDataManager.SaveBattleFixedData(fixedData))
        {
            if (report)
                EngineLog.Error("ZunaDataManager.SaveBattleFixedData (new Game.BattleDataBuilder ().Build (questStartInfo)) == false");
        }
        else if (!ZunaDataManager.HasBattleResumeData())
        {
            if (report)
                EngineLog.Error("ZunaDataManager.HasBattleResumeData () == false");
        }
        else
        {
            unwritten = null;
            return false;
        }
        unwritten = fixedData;
        return true;
    }
}
