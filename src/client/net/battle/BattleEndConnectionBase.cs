using Halden.Kaleo;
using Zuna.Api;

namespace Network;

/// <summary>
/// Closes a battle and reads back what its rewards changed: the missions it advanced, the training and, where asked, the events. An
/// answer that the battle can no longer be resumed drops the resume data.
/// </summary>
public abstract class BattleEndConnectionBase<TEnd> : AbstractZunaApiConnection<TEnd, MissionCheckResponseDto> where TEnd : class
{
    UserTrainingResponseDto? _userTraining;
    TrainingListResponseDto? _trainingList;
    MissionListResponseDto? _missionList;
    EventListResponseDto? _eventList;
    readonly IReadOnlyList<string> invalidCodes;
    bool readsEvents;

    protected BattleEndConnectionBase(IReadOnlyList<string> invalidCodes, ConnectionSuccess? onSuccess, CreateCacheKeyHendler? createCacheKey)
        : base(onSuccess)
    {
        this.invalidCodes = invalidCodes;
        SetCachekeyHandler(createCacheKey);
    }

    public TEnd? questEnd { get; private set; }
    public MissionCheckResponseDto? missionCheck { get; private set; }

    /// <summary>The answer of the end request itself.</summary>
    protected void StoreEnd(TEnd? dto) => _ResponseDto = questEnd = dto;

    /// <summary>Sends the end request with its follow-up reads, refreshing the given parts of the player's data.</summary>
    protected void Send(ApiMethod<ZunaResponseDto> end, bool readEvents, UpdateableApi updates)
    {
        AddApiMethod(end);
        AddApiMethod(MissionCheckRequest.CreateAPI(dto => _ResponseDto2 = missionCheck = dto, 1));
        AddApiMethod(UserTrainingRequest.CreateAPI(dto => _userTraining = dto, 1));
        AddApiMethod(TrainingListRequest.CreateAPI(dto => _trainingList = dto, 1));
        readsEvents = readEvents;
        if (readEvents)
            AddApiMethod(EventListRequest.CreateAPI(dto => _eventList = dto, 1));
        AddApiMethod(MissionListRequest.CreateAPI(dto => _missionList = dto, 2));
        SetUpdateableApi(updates, 0);
        Execute(enableCache: true, interrupt: false);
    }

    protected override bool OnConnectionSuccess(Component executer)
    {
        if (!base.OnConnectionSuccess(executer))
            return false;
        ZunaDataManager.GetUser().UpdateUserArea();
        ZunaDataManager.Instance.UpdateMissionList(_missionList);
        if (readsEvents)
            ZunaDataManager.Instance.UpdateEventList(_eventList);
        return ZunaDataManager.GetTrainingInfo().Update(_trainingList, _userTraining);
    }

    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        if (invalidCodes.Contains(error.Error.code))
        {
            ZunaDataManager.ClearBattleResumeData();
            ZunaDataManager.Instance.UpdateQuestStart(null);
        }
        yield return base.OnZunaError(error);
    }
}
