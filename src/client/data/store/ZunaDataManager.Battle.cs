using Game;
using Halden;
using Network;
using Zuna.Api;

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
    QuestEndInfo? _questEndInfo;
    ArenaEndInfo? _arenaEndInfo;
    ColosseumEndInfo? _colosseumEndInfo;
    EventListInfo _eventListInfo = new(null);
    EventDataInfo _eventDataInfo = new(null);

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

    /// <summary>Holds a battle's result for the result screen; null empties the slot.</summary>
    public void UpdateQuestEnd(QuestEndInfo? info) => _questEndInfo = info;

    public void UpdateArenaEnd(ArenaEndInfo? info) => _arenaEndInfo = info;

    public void UpdateColosseumEnd(ColosseumEndInfo? info) => _colosseumEndInfo = info;

    /// <summary>The held result, which <paramref name="remove"/> takes out of its slot.</summary>
    public QuestEndInfo? GetQuestEndInfo(bool remove) => Take(ref _questEndInfo, remove);

    public ArenaEndInfo? GetArenaEndInfo(bool remove) => Take(ref _arenaEndInfo, remove);

    public ColosseumEndInfo? GetColosseumEndInfo(bool remove) => Take(ref _colosseumEndInfo, remove);

    static T? Take<T>(ref T? slot, bool remove) where T : class
    {
        var held = slot;
        if (remove)
            slot = null;
        return held;
    }

    /// <summary>Replaces the event list with a newly read one.</summary>
    public void UpdateEventList(EventListResponseDto? dto) => _eventListInfo = new EventListInfo(dto);

    public EventListInfo GetEventList() => _eventListInfo;

    /// <summary>Replaces the event detail with a newly read one.</summary>
    public void UpdateEventData(EventGetResponseDto? dto) => _eventDataInfo = new EventDataInfo(dto);

    /// <summary>The detail of that event; an empty one when the id is empty or another event's detail is held.</summary>
    public EventDataInfo GetEventData(string? eventId) =>
        !string.IsNullOrEmpty(eventId) && _eventDataInfo.eventId == eventId ? _eventDataInfo : new EventDataInfo(null);

    static bool _SaveLocalUserCache<T>(T record, LocalSaveSettings? settings = null) =>
        LocalSaveManager.Save(LOCAL_USER_CACHE_PATH[typeof(T)], record, settings);

    static bool _SaveLocalUserCacheAsync<T>(T record, LocalSaveSettings? settings = null) =>
        LocalSaveManager.SaveAsyncWithimmediatelySerialization(LOCAL_USER_CACHE_PATH[typeof(T)], record, settings);

    static bool _LoadLocalUserCache<T>(out T? record, LocalSaveSettings? settings = null) =>
        LocalSaveManager.Load(LOCAL_USER_CACHE_PATH[typeof(T)], out record, settings);

    static bool _DeleteLocalUserCache<T>() => LocalSaveManager.Delete(LOCAL_USER_CACHE_PATH[typeof(T)]);
}
