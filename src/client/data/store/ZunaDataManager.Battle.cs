using Game;
using Halden;
using Network;

// The battle's resume files and the start result that the battle scene takes over.
public sealed partial class ZunaDataManager
{
    /// <summary>The files of the records that the battle keeps on the device, by record type.</summary>
    public static readonly IReadOnlyDictionary<Type, string> LOCAL_USER_CACHE_PATH = new Dictionary<Type, string>
    {
        [typeof(BattleExecuteData)] = GameDefine.BATTLE_EXECUTE_PATH,
        [typeof(BattleFixedData)] = GameDefine.BATTLE_FIXED_PATH,
    };

    IBattleStartInfo? _battleStartInfo;

    public static bool SaveBattleFixedData(BattleFixedData fixedData) => _SaveLocalUserCache(fixedData);

    /// <summary>Writes on a worker what the record holds now, while the battle goes on changing it.</summary>
    public static bool SaveBattleExecuteData(BattleExecuteData executeData) => _SaveLocalUserCacheAsync(executeData);

    /// <summary>False, with both null, when there is no readable set-up; the running state is null when only it is missing.</summary>
    public static bool LoadBattleResumeData(out BattleFixedData? fixedData, out BattleExecuteData? executeData)
    {
        executeData = null;
        if (!_LoadLocalUserCache(out fixedData))
            return false;
        _LoadLocalUserCache(out executeData);
        return true;
    }

    public static bool HasBattleResumeData() => _LoadLocalUserCache<BattleFixedData>(out _);

    /// <summary>True when either file was there to delete.</summary>
    public static bool ClearBattleResumeData()
    {
        var fixedDeleted = _DeleteLocalUserCache<BattleFixedData>();
        var executeDeleted = _DeleteLocalUserCache<BattleExecuteData>();
        return fixedDeleted || executeDeleted;
    }

    /// <summary>The decrypted text of a resume file, for the log; null when it cannot be read.</summary>
    public static string? ReadSavedPlainString<T>() =>
        LOCAL_USER_CACHE_PATH.TryGetValue(typeof(T), out var path) ? LocalSaveManager.ReadPlainText(path) : null;

    /// <summary>Holds the result of a battle start for the battle scene; null empties the slot.</summary>
    public void UpdateQuestStart(IBattleStartInfo? info) => _battleStartInfo = info;

    public QuestStartInfo? GetQuestStartinfo(bool remove)
    {
        var info = _battleStartInfo as QuestStartInfo;
        if (remove)
            _battleStartInfo = null;
        return info;
    }

    static bool _SaveLocalUserCache<T>(T record, LocalSaveSettings? settings = null) =>
        LocalSaveManager.Save(LOCAL_USER_CACHE_PATH[typeof(T)], record, settings);

    static bool _SaveLocalUserCacheAsync<T>(T record, LocalSaveSettings? settings = null) =>
        LocalSaveManager.SaveAsyncWithimmediatelySerialization(LOCAL_USER_CACHE_PATH[typeof(T)], record, settings);

    static bool _LoadLocalUserCache<T>(out T? record, LocalSaveSettings? settings = null) =>
        LocalSaveManager.Load(LOCAL_USER_CACHE_PATH[typeof(T)], out record, settings);

    static bool _DeleteLocalUserCache<T>() => LocalSaveManager.Delete(LOCAL_USER_CACHE_PATH[typeof(T)]);
}
