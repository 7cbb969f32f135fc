using GameEnum;
using Home.BattleSetting;
using Home.Card;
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

    /// <summary>The summary of the selected event: its term, whether it has a top, its id.</summary>
    public EventSummaryInfo? selectedEventInfo { get; set; }

    /// <summary>The selected event's status from the server.</summary>
    public EventDataInfo? eventStatus { get; set; }

    public bool isBigBossEvent => eventStatus is { eventType: EventType.BIG_BOSS };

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
        (selectedEventInfo, eventStatus) = (ZunaDataManager.GetEventSummary(areaId), null);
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

    /// <summary>The deck editor, which comes back to this panel with the deck it showed last.</summary>
    public override void SelectDeckChange()
    {
        if (!isSwitchable)
            return;
        var data = CreateCurrentData(ReturnType.DECK);
        data.selectData.selectDeck = null;
        manager.SwitchDisplayBlack(State.CARD_DECK,
            new CardDeckDisplay.DeckDisplayParameter(selectedUserDeck) { returnParameter = data, fromDisplay = State.EVENT_SETTING });
    }

    /// <summary>The panel on screen with the selection made so far and the winner looked at.</summary>
    public override BattleSettingParameter CreateCurrentData(ReturnType type)
    {
        var data = base.CreateCurrentData(type);
        data.SetWinnerDeck(selectedWinnerDeck);
        return data;
    }
}
