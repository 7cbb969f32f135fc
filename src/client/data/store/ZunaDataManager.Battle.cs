using Game;
using Halden;
using Network;

// The battle's resume files and the start result that the battle scene takes over.
public sealed partial class ZunaDataManager
{
    static readonly Dictionary<Type, string> BATTLE_FILE_PATH = new()
    {
        [typeof(BattleFixedData)] = GameDefine.BATTLE_FIXED_PATH,
        [typeof(BattleExecuteData)] = GameDefine.BATTLE_EXECUTE_PATH,
    };

    IBattleStartInfo? _questStartInfo;

    public static bool SaveBattleFixedData(BattleFixedData fixedData) => LocalSaveManager.Save(GameDefine.BATTLE_FIXED_PATH, fixedData);

    /// <summary>Writes on a worker what the record holds now, while the battle goes on changing it.</summary>
    public static bool SaveBattleExecuteData(BattleExecuteData executeData) =>
        LocalSaveManager.SaveAsyncWithimmediatelySerialization(GameDefine.BATTLE_EXECUTE_PATH, executeData);

    /// <summary>False, with both null, when there is no readable set-up; the running state is null when only it is missing.</summary>
    public static bool LoadBattleResumeData(out BattleFixedData? fixedData, out BattleExecuteData? executeData)
    {
        executeData = null;
        if (!LocalSaveManager.Load(GameDefine.BATTLE_FIXED_PATH, out fixedData))
            return false;
        LocalSaveManager.Load(GameDefine.BATTLE_EXECUTE_PATH, out executeData);
        return true;
    }

    public static bool HasBattleResumeData() => LocalSaveManager.Load<BattleFixedData>(GameDefine.BATTLE_FIXED_PATH, out _);

    /// <summary>True when either file was there to delete.</summary>
    public static bool ClearBattleResumeData()
    {
        var fixedDeleted = LocalSaveManager.Delete(GameDefine.BATTLE_FIXED_PATH);
        var executeDeleted = LocalSaveManager.Delete(GameDefine.BATTLE_EXECUTE_PATH);
        return fixedDeleted || executeDeleted;
    }

    /// <summary>The decrypted text of a resume file, for the log; null when it cannot be read.</summary>
    public static string? ReadSavedPlainString<T>() =>
        BATTLE_FILE_PATH.TryGetValue(typeof(T), out var path) ? LocalSaveManager.ReadPlainText(path) : null;

    /// <summary>Holds the result of a battle start for the battle scene; null empties the slot.</summary>
    public void UpdateQuestStart(IBattleStartInfo? info) => _questStartInfo = info;

    public QuestStartInfo? GetQuestStartinfo(bool remove)
    {
        var info = _questStartInfo as QuestStartInfo;
        if (remove)
            _questStartInfo = null;
        return info;
    }
}
