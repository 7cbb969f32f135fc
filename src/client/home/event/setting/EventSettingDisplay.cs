using GameEnum;
using Home.BattleSetting;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Event;

/// <summary>
/// Where an event's battles are chosen: the event, its stage, the stage's clears and boss, the rewards, a deck, a supporter and the
/// confirmation, each a panel of the battle-setting base, which starts the battle. An event is named by its area: the selected area
/// id is the event id. It is opened with a <see cref="BattleSettingParameter"/>, or none for the event list.
/// </summary>
/// <remarks>
/// Its event list is the event's own; the other panels are the shared ones until the event's own take their places.
/// </remarks>
[HomeDisplay(State.EVENT_SETTING)]
public partial class EventSettingDisplay : BattleSettingDisplayBase
{
    [Filled] public BattleSelectArea eventSelect = null!;
    [Filled] public BattleSelectStage eventStage = null!;
    [Filled] public BattleSelectDeck eventDeck = null!;
    [Filled] public BattleWinnerInfo winnerDeck = null!;
    [Filled] public BattleStageInfo stageInfo = null!;
    [Filled] public BattleRankingReward rewardInfo = null!;
    [Filled] public BattleSelectSupport eventSupport = null!;
    [Filled] public BattleConfirm eventConfirm = null!;
    [Filled] public SceneObject bigBossBg = null!;

    /// <summary>The summary of the selected event: its term, whether it has a top, its id.</summary>
    public EventSummaryInfo? selectedEventInfo { get; set; }

    /// <summary>The selected event's status from the server.</summary>
    public EventDataInfo? eventStatus { get; set; }

    public bool isBigBossEvent => eventStatus is { eventType: EventType.BIG_BOSS };

    // Shared with the data store and the event top: an event's entry is true while its how-to pages are still to be shown in this run.
    readonly Dictionary<string, bool> _FirstHintState = ZunaDataManager.EventFirstHintState;

    /// <summary>The display's change parameter when it is a battle-setting one.</summary>
    public BattleSettingParameter? parameter => Parameter?.parameter as BattleSettingParameter;

    public override State displayState => State.EVENT_SETTING;

    public override BattleType battleType => BattleType.EVENT;

    public override void SetDisplayConfig() => _contents = new()
    {
        [SelectState.AREA] = eventSelect,
        [SelectState.STAGE] = eventStage,
        [SelectState.DECK] = eventDeck,
        [SelectState.WINNER_DECK] = winnerDeck,
        [SelectState.STAGE_INFO] = stageInfo,
        [SelectState.REWARD] = rewardInfo,
        [SelectState.SUPPORT] = eventSupport,
        [SelectState.CONFIRM] = eventConfirm,
    };

    /// <summary>
    /// The event list, unless a parameter names a panel; then its selection, kept supporters and winner. The stage panel's back leads
    /// to the event list when the list was asked for or the way came from there, else to the quest top.
    /// </summary>
    public override void GetDisplayParams()
    {
        base.GetDisplayParams();
        (selectedEventInfo, eventStatus) = (null, null);
        if (parameter is not { selectData: { } data } given)
            return;
        (currentState, returnType) = (given.targetState, given.returnType);
        if (currentState == SelectState.AREA)
        {
            hasAreaSelected = true;
            return;
        }
        if (returnType == ReturnType.EVENT_AREA)
            hasAreaSelected = true;
        if (!string.IsNullOrEmpty(data.areaId))
            (selectedAreaId, selectedEventInfo) = (data.areaId, ZunaDataManager.GetEventSummary(data.areaId));
        if (!string.IsNullOrEmpty(data.stageId))
            selectedStageId = data.stageId;
        if (data.selectDeck is { } deck)
            selectedUserDeck = deck;
        if (given.winnerDeck != null)
            selectedWinnerDeck = given.winnerDeck;
        selectedSupporter = data.suppoter;
        if (given.reservedSupporters != null)
            supporters = [.. given.reservedSupporters];
    }

    public override IEnumerator BattleSettingEnableStart()
    {
        bigBossBg.Active = false;
        yield return StartRoutine(UpdateEventStatus());
        bigBossBg.Active = isBigBossEvent;
    }

    public override void BattleSettingDisableComplete() => bigBossBg.Active = false;

    public override void OnContentChange(SelectState target) => bigBossBg.Active = isBigBossEvent;

    /// <summary>
    /// The selected event's status from the server, and once per event and run whether this is the player's first visit. An area of
    /// no listed event is dropped, and the stage panel then tells that the event has ended.
    /// </summary>
    public IEnumerator UpdateEventStatus()
    {
        (selectedEventInfo, eventStatus, totalRank, totalScore) = (null, null, 0, 0);
        if (string.IsNullOrEmpty(selectedAreaId))
            yield break;
        selectedEventInfo = ZunaDataManager.GetEventSummary(selectedAreaId);
        if (selectedEventInfo == null)
        {
            selectedAreaId = null;
            yield break;
        }
        string eventId = selectedAreaId;
        var connection = new EventGetConnection(eventId, response =>
        {
            if (response == null)
                return false;
            ZunaDataManager.Instance.UpdateEventStatus(response);
            eventStatus = ZunaDataManager.GetEventStatus(eventId);
            return true;
        });
        yield return connection;
        if (!connection.IsSuccess)
            yield break;
        yield return StartRoutine(CheckFirstAccess());
    }

    /// <summary>Asks the server whether this is the first visit of the event, unless this run has asked already.</summary>
    public IEnumerator CheckFirstAccess()
    {
        if (selectedAreaId is not { Length: > 0 } eventId || _FirstHintState.ContainsKey(eventId))
            yield break;
        bool done = false;
        manager.StartRoutine(ExecuteFirstAccessAPI(eventId, _ => done = true, response =>
        {
            if (response == null)
                return false;
            _FirstHintState[eventId] = new EventCheckFirstAccessInfo(response).isFirstAccess;
            ZunaDataManager.EventFirstHintState = _FirstHintState;
            return true;
        }));
        while (!done)
            yield return null;
    }

    public static IEnumerator ExecuteFirstAccessAPI(string eventId, Action<bool> onFinished, Func<Zuna.Api.EventCheckFirstAccessResponseDto?, bool> onSuccess) =>
        EventHelper.ExecuteFirstAccessAPI(eventId, onFinished, onSuccess);

    /// <summary>The event's how-to pages at its first visit in this run, then <paramref name="onComplete"/>; else that at once.</summary>
    public void ShowEventHintWindow(Action onComplete)
    {
        if (eventStatus is not { } status || !_FirstHintState.GetValueOrDefault(status.eventId) || popupTutorial == null)
        {
            onComplete();
            return;
        }
        popupTutorial.Show(PopupTutorialType.EVENT, status.howToPlayIds, onComplete, null);
        _FirstHintState[status.eventId] = false;
        ZunaDataManager.EventFirstHintState = _FirstHintState;
    }

    /// <summary>The event's item exchange, coming back to the stages; the exchange list for an event without an exchange of its own.</summary>
    public void SelectExchange()
    {
        if (!isSwitchable)
            return;
        var data = CreateCurrentData(ReturnType.STAGE);
        data.selectData.selectDeck = null;
        if (ZunaDataManager.GetMaster().GetExchangeInfo(selectedAreaId) is not { } exchange)
        {
            manager.SwitchDisplayBlack(State.EXCHANGE);
            return;
        }
        var list = eventStatus?.exchangeList.ToList() ?? [];
        manager.SwitchDisplayBlack(State.EXCHANGE_ITEM, new ExchangeParameter(exchange, list, ExchangeType.EVENT, EventTopDisplay.HasLimitItem(list)) { ReturnParam = data });
    }

    /// <summary>The event's box lottery.</summary>
    public void SelectBoxGacha()
    {
        if (isSwitchable && eventStatus is { } status)
            manager.SwitchDisplayBlack(State.GACHA_BOX, new Gacha.BoxGachaDisplayParameter(status.eventId, status.boxGachaGroupId ?? ""));
    }

    /// <summary>
    /// An event chosen from the event list: its must-play story first, which comes back to its stages; else its stages at once. A
    /// switch to this display while it is shown is refused, so the helper's way to the stages leaves the choice here.
    /// </summary>
    public override void SelectArea(string areaId)
    {
        if (!isSwitchable)
            return;
        if (EventHelper.__GetMustStageID(areaId).Length > 0 && EventHelper.TrySwitchEventStory(manager, areaId, RETURN_TYPE.QUEST))
            return;
        // The stage panel loads the event's summary and status itself.
        (selectedEventInfo, eventStatus) = (null, null);
        base.SelectArea(areaId);
    }

    /// <summary>The selected event's top, through its helper; nothing for an event that is not on any more.</summary>
    public void SelectEventTop()
    {
        if (isSwitchable && selectedEventInfo != null)
            EventHelper.TrySwitchEventTop(manager, selectedEventInfo.eventId, null, manager.ui?.backButton.clicked ?? false);
    }

    /// <summary>Back to the event list, with nothing chosen.</summary>
    public void ResetArea()
    {
        if (!isSwitchable)
            return;
        (selectedAreaId, selectedStageId, selectedEventInfo, eventStatus) = (null, null, null, null);
        selectedDifficulty = Difficulty.NORMAL;
        ChangeContent(SelectState.AREA);
    }

    /// <summary>The deck goes on to the supporters, or straight to the confirmation for a stage that takes none.</summary>
    public override void SelectDeck(DeckType deckType)
    {
        if (!isSwitchable)
            return;
        (selectedUserDeck, selectedSupporter) = (deckType, null);
        bool noSupport = ZunaDataManager.GetMaster().GetStageInfo(selectedStageId ?? "")?.mode.isNoSupport ?? false;
        ChangeContent(noSupport ? SelectState.CONFIRM : SelectState.SUPPORT);
    }

    /// <summary>The panel on screen with the selection made so far and the winner looked at.</summary>
    public override BattleSettingParameter CreateCurrentData(ReturnType type)
    {
        var data = base.CreateCurrentData(type);
        data.SetWinnerDeck(selectedWinnerDeck);
        return data;
    }
}
