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
    EventDataInfo? _eventStatus;

    public static bool SaveBattleFixedData(BattleFixedData fixedData) => _SaveLocalUserCache(fixedData);

    /// <summary>Writes the running state at once, for a step that must not go on until it is on the disk.</summary>
    public static bool WriteBattleExecuteData(BattleExecuteData executeData)
    {
        var store = Instance;
        bool written = _SaveLocalUserCache(executeData);
        store.executeUnwritten = !written;
        return written;
    }

    /// <summary>
    /// Writes on a worker what the record holds now, while the battle goes on changing it; a write that fails is noted
    /// (<see cref="IsBattleExecuteUnwritten"/>).
    /// </summary>
    public static bool SaveBattleExecuteData(BattleExecuteData executeData)
    {
        var store = Instance;
        Interlocked.Increment(ref store.executeWrites);
        bool queued = _SaveLocalUserCacheAsync(executeData, onWritten: written =>
        {
            store.executeUnwritten = !written;
            Interlocked.Decrement(ref store.executeWrites);
        });
        if (!queued)
            Interlocked.Decrement(ref store.executeWrites);
        return queued;
    }

    // Running-state writes queued and not yet done, and whether the last one done failed.
    int executeWrites;
    volatile bool executeUnwritten;

    /// <summary>Whether the running state's last write failed, once the writes queued for it are done.</summary>
    public static bool IsBattleExecuteUnwritten
    {
        get
        {
            LocalSaveManager.Settle(GameDefine.BATTLE_EXECUTE_PATH);
            return Instance.executeUnwritten;
        }
    }

    /// <summary>
    /// Whether a write of the running state is under way or failed last, without waiting: a full disk met meanwhile is the battle's to
    /// tell, at its next turn's end.
    /// </summary>
    public static bool IsBattleExecuteWriteAtRisk => Volatile.Read(ref Instance.executeWrites) > 0 || Instance.executeUnwritten;

    /// <summary>False, with both null, when there is no readable set-up; the running state is null when only it is missing.</summary>
    public static bool LoadBattleResumeData(out BattleFixedData? fixedData, out BattleExecuteData? executeData)
    {
        executeData = null;
        if (!_LoadLocalUserCache(out fixedData))
            return false;
        _LoadLocalUserCache(out executeData);
        return true;
    }

    /// <summary>Whether a battle can be resumed; both files are read, as a resume would read them.</summary>
    public static bool HasBattleResumeData() => LoadBattleResumeData(out _, out _);

    /// <summary>True when either file was there to delete.</summary>
    public static bool ClearBattleResumeData()
    {
        var fixedDeleted = _DeleteLocalUserCache<BattleFixedData>();
        var executeDeleted = _DeleteLocalUserCache<BattleExecuteData>();
        Instance.executeUnwritten = false;
        return fixedDeleted || executeDeleted;
    }

    /// <summary>The decrypted text of a resume file, for the log; null when it cannot be read.</summary>
    public static string? ReadSavedPlainString<T>() => UserCacheFile<T>() is { } file ? LocalSaveManager.ReadPlainText(file) : null;

    /// <summary>Holds the result of a battle start for the battle scene; null empties the slot.</summary>
    public void UpdateQuestStart(IBattleStartInfo? info) => _battleStartInfo = info;

    public static QuestStartInfo? GetQuestStartinfo(bool remove)
    {
        var store = Instance;
        var info = store._battleStartInfo as QuestStartInfo;
        if (remove)
            store._battleStartInfo = null;
        return info;
    }

    /// <summary>Holds a battle's result for the result screen; null empties the slot.</summary>
    public void UpdateQuestEnd(QuestEndInfo? info) => _questEndInfo = info;

    public void UpdateArenaEnd(ArenaEndInfo? info) => _arenaEndInfo = info;

    public void UpdateColosseumEnd(ColosseumEndInfo? info) => _colosseumEndInfo = info;

    /// <summary>The held result, which <paramref name="remove"/> takes out of its slot.</summary>
    public static QuestEndInfo? GetQuestEndInfo(bool remove) => Take(ref Instance._questEndInfo, remove);

    public static ArenaEndInfo? GetArenaEndInfo(bool remove) => Take(ref Instance._arenaEndInfo, remove);

    public static ColosseumEndInfo? GetColosseumEndInfo(bool remove) => Take(ref Instance._colosseumEndInfo, remove);

    static T? Take<T>(ref T? slot, bool remove) where T : class
    {
        var held = slot;
        if (remove)
            slot = null;
        return held;
    }

    /// <summary>Replaces the event list with a newly read one.</summary>
    public void UpdateEventList(EventListResponseDto? dto) => _eventListInfo = new EventListInfo(dto);

    public static EventListInfo GetEventList() => Instance._eventListInfo;

    /// <summary>The list's entry of that event; null for an empty id or an event that the list lacks.</summary>
    public static EventSummaryInfo? GetEventSummary(string? eventId) =>
        string.IsNullOrEmpty(eventId) ? null : Instance._eventListInfo[eventId];

    /// <summary>Replaces the detail of the event last opened with a newly read one.</summary>
    public void UpdateEventStatus(EventGetResponseDto? dto) => _eventStatus = new EventDataInfo(dto);

    /// <summary>
    /// The detail of that event. An empty id, or a held detail of another event, is first replaced by an empty detail; null when no
    /// detail was ever held and the id is not empty.
    /// </summary>
    public static EventDataInfo? GetEventStatus(string? eventId)
    {
        var store = Instance;
        if (string.IsNullOrEmpty(eventId) || (store._eventStatus != null && store._eventStatus.eventId != eventId))
            store._eventStatus = new EventDataInfo(null);
        return store._eventStatus;
    }

    static bool _SaveLocalUserCache<T>(T record, LocalSaveSettings? settings = null) =>
        UserCacheFile<T>() is { } file && LocalSaveManager.Save(file, record, settings);

    /// <summary>Serialises the record now and has a worker write it: false when that gave nothing, else whether it was queued.</summary>
    static bool _SaveLocalUserCacheAsync<T>(T record, LocalSaveSettings? settings = null, Action<bool>? onWritten = null) =>
        UserCacheFile<T>() is { } file && LocalSaveManager.SaveAsyncWithimmediatelySerialization(file, record, settings, onWritten);

    static bool _LoadLocalUserCache<T>(out T? record, LocalSaveSettings? settings = null)
    {
        record = default;
        return UserCacheFile<T>() is { } file && LocalSaveManager.Load(file, out record, settings);
    }

    static bool _DeleteLocalUserCache<T>() => UserCacheFile<T>() is { } file && LocalSaveManager.Delete(file);

    static string? UserCacheFile<T>()
    {
        if (LOCAL_USER_CACHE_PATH.TryGetValue(typeof(T), out var file))
            return file;
        EngineLog.Error("Not Define LocalDataPath:" + typeof(T).FullName);
        return null;
    }
}
