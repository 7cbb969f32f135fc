using GameEnum;
using Halden;
using Home.Card;
using Home.CardDetail;
using Home.EndContent;
using Home.Event;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Quest;

/// <summary>
/// Quest selection: area, stage, deck, supporter and confirmation, one panel at a time, each change faded; the confirmation starts
/// the quest on the server and hands over to the battle scene. Selection operations are dropped while a change runs, and a second
/// start while one is under way.
/// </summary>
[HomeDisplay(State.QUEST_SELECT)]
public sealed partial class QuestSelectDisplay : HomeDisplayBase
{
    public const float CONTENT_FADE_DURATION = 0.15f;
    const float SUPPORTER_MOVE_DURATION = 0.3f;
    const float DECK_WAIT = 0.2f;
    public const string HELP_SUPPORT = "quest_support";
    const string AFTER_END_CODE = "condition.time.after_end";

    [Filled] public ListDragArea listArea = null!;
    [Filled] public Panel listAreaPanel = null!;
    [Filled] public Widget suppoterInfoTarget = null!;
    [Filled] public QuestNothingNotiController nothingNotiController = null!;
    [Filled] public QuestSkillDetailPopup skillPopup = null!;
    [Filled] public HitBox touchLayer = null!;
    [Filled] public QuestAreaContent area = null!;
    [Filled] public QuestStageContent stage = null!;
    [Filled] public QuestDeckContent deck = null!;
    [Filled] public QuestSupportContent support = null!;
    [Filled] public QuestConfirmContent confirm = null!;
    // The event lists' two tabs; hidden while another list is on show.
    public Home.BattleSetting.ScrollListTab? scrollTab;

    readonly Dictionary<SelectState, QuestSelectContentBase> contents = [];
    TweenSequence? commonSequence;
    ReturnQuestType returnType;
    bool isConnecting;
    bool waysOutLocked;
    bool awaitingGuide;
    QuestDeckMemberModule? _suppoterInfoCell;

    /// <summary>The first-time rewards of the stage story just played, shown when the story comes back.</summary>
    RewardDto? storyRewards;

    public bool isSwitchable { get; private set; }
    public SelectState currentState { get; private set; }
    public SelectQuestDto selectedData { get; private set; } = new();

    /// <summary>The status of the running event, read at each entry; none without a running event.</summary>
    public EventDataInfo? eventData { get; private set; }

    /// <summary>Whether the chosen area is the running event's area.</summary>
    public bool isSelectEventArea => selectedData.areaId is { Length: > 0 } areaId
        && ZunaDataManager.GetEventSummary(EventHelper.GetCurrentEventId())?.areaId is { Length: > 0 } eventArea && areaId == eventArea;

    /// <summary>The deck panel's fourth slot, which floats over the supporter list as the choice to go without a supporter.</summary>
    public QuestDeckMemberModule? suppoterInfoCell => _suppoterInfoCell;

    public ListDragObject listObject => listArea.DragObject;

    /// <summary>The tab strip over the list, where the display has one.</summary>
    public Home.BattleSetting.ScrollListTab? scrollTabList => scrollTab;

    public HomeSceneManager homeManager => manager;

    public QuestNothingNotiController GetNotiController() => nothingNotiController;

    /// <summary>The home tutorial manager's guide overlay, made on first use.</summary>
    public TutorialInfoController? GetTutorialController() => manager.TutorialManager?.GetTutorialController();

    /// <summary>The selection's deck, or the player's current one.</summary>
    public DeckType GetCurrentDeckType() => selectedData.selectDeck ?? ZunaDataManager.CurrentUserDeck;

    protected override void OnStart()
    {
        RegisterScene(State.QUEST_SELECT);
        contents[SelectState.AREA] = area;
        contents[SelectState.STAGE] = stage;
        contents[SelectState.DECK] = deck;
        contents[SelectState.SUPPORT] = support;
        contents[SelectState.CONFIRM] = confirm;
        foreach (var content in contents.Values)
        {
            content.MoveContent(false);
            content.panel.IsEnabled = false;
        }
        listArea.centerAlignmentIfFit = true;
        nothingNotiController.SetStatus(false);
        SetActive(false);
    }

    /// <summary>Switches the list's scrolling, except while an explanation window shows, which keeps the list still.</summary>
    public override void SetEnableInputAction(bool enable)
    {
        if (manager.popupTutorialController is not { isShowing: true })
            listArea.ScrollEnable = enable;
    }

    /// <summary>The list's cells that the view shows, line by line, or every cell that it holds.</summary>
    public List<ListRealCellBase> GetRealCells(bool allCells) => allCells
        ? [.. listObject.GetRealCellsAll()]
        : [.. listObject.GetRealCellsInView().SelectMany(line => line).Where(cell => cell.Owner.IsActiveInScene)];

    /// <summary>The animated widget of each cell in view that offers one.</summary>
    public List<InterfaceRect> GetCellWidgets() => CellWidgets(false);

    internal List<InterfaceRect> CellWidgets(bool allCells) =>
        [.. GetRealCells(allCells).OfType<IQuestRealCellBase>().Select(cell => cell.animationBaseWidget)];

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        // In the first run the guide leads from the area to the battle; the way in and each panel's change come before its next
        // highlight, and a tap on the chrome or the back key then would leave the lesson with its guide still up.
        if (QuestSelectContentBase.IsTutorial)
            LockWaysOut(true);
        skillPopup.Hide();
        touchLayer.Owner.Active = true;
        listArea.ListClear();
        listArea.ScrollEnable = false;
        isConnecting = false;
        isSwitchable = false;
        currentState = SelectState.AREA;
        bgmType = HomeSceneManager.BGMType.QUEST;
        if (scrollTab != null)
        {
            scrollTab.ClearTabList();
            scrollTab.Owner.Active = false;
        }
        var parameter = Parameter?.parameter as QuestSelectParameter;
        if (parameter != null)
        {
            (currentState, selectedData, returnType) = (parameter.targetState, parameter.selectData!, parameter.returnType);
            if (parameter.targetState == SelectState.AREA || parameter.returnType == ReturnQuestType.BATTLE_END)
                area.SetCurrentType(parameter.targetAreaType, parameter.targetAreaEventType);
            if (selectedData != null)
            {
                selectedData.PrepareData();
                if (ZunaDataManager.GetMaster().GetAreaInfo(selectedData.areaId)?.type == AreaType.EC)
                    bgmType = HomeSceneManager.BGMType.END_CONTENT;
            }
        }
        else
        {
            returnType = ReturnQuestType.NONE;
            area.SetCurrentType(AreaType.NORMAL);
            selectedData = new SelectQuestDto();
        }
        selectedData ??= new SelectQuestDto();
        if (returnType == ReturnQuestType.SUPPORTER_CARD_DETAIL)
            yield return StartRoutine(support.GetSuppoters(parameter?.reservedSupporters));
        eventData = null;
        if (EventHelper.GetCurrentEventId() is { Length: > 0 } eventId)
        {
            // A failed read leaves whatever status the store then holds for the event.
            yield return EventHelper.ExecuteTopAPI(eventId, _ => { }, _ => true);
            eventData = ZunaDataManager.GetEventStatus(eventId);
        }
        foreach (var (state, content) in contents)
        {
            if (state == currentState)
            {
                content.MoveContent(true);
                yield return StartRoutine(content.SetupStart());
                content.SetupComplete();
                content.panel.IsEnabled = true;
                content.panel.Alpha = 1;
            }
            else
            {
                content.panel.IsEnabled = false;
                content.MoveContent(false);
                content.panel.Alpha = 0;
            }
        }
        _suppoterInfoCell ??= deck.suppoterInfoCell;
        if (returnType == ReturnQuestType.SUPPORTER_CARD_DETAIL && _suppoterInfoCell != null)
        {
            FloatSupporterCell(suppoterInfoTarget.Placement.Position.Y);
            _suppoterInfoCell.cellButton.enabledCollider = !QuestSelectContentBase.IsTutorial;
        }
        if (manager.ui is { } ui)
        {
            if (currentState is SelectState.DECK or SelectState.CONFIRM)
                ui.SetMenuActive(false);
            if (currentState == SelectState.SUPPORT)
                ui.help.Setup(HELP_SUPPORT);
            ui.backButton.SetPosition(true);
        }
        SetBackAction(returnType switch
        {
            ReturnQuestType.STAGE or ReturnQuestType.STAGE_STORY or ReturnQuestType.BATTLE_END => BackToArea,
            ReturnQuestType.DECK => BackToStage,
            ReturnQuestType.SUPPORTER_CARD_DETAIL => BackToDeck,
            ReturnQuestType.CONFIRM when ZunaDataManager.GetMaster().GetStageInfo(selectedData.stageId)?.mode.isNoSupport == true => BackToDeck,
            ReturnQuestType.CONFIRM => BackToSuppoter,
            ReturnQuestType.EVENT_TOP => null,
            _ => BackToTop,
        });
    }

    protected override void OnHomeEnableComplete()
    {
        // The way out of the display before, this one itself when it follows itself, may have given the chrome back after it was taken.
        if (QuestSelectContentBase.IsTutorial)
            LockWaysOut(true);
        manager.ui?.title.ChangeTitle(TitleOf(currentState));
        // The shell's change puts the help of the display as a whole, which has none, after the way in has set the supporters' own.
        if (currentState == SelectState.SUPPORT)
            manager.ui?.help.Setup(HELP_SUPPORT);
        Action next = () =>
        {
            listArea.ScrollEnable = true;
            touchLayer.Owner.Active = awaitingGuide;
            if (awaitingGuide && manager.ui is { } ui)
                ui.backButton.enabledCollider = false;
        };
        if (returnType == ReturnQuestType.STAGE_STORY)
            CompleteStory(next);
        else
            next();
        // The list stays still while the quest explanation shows; the window answers at once when it is not due.
        listArea.ScrollEnable = false;
        if (manager.popupTutorialController is { } popup)
            popup.Show(PopupTutorialType.QUEST_SELECT, () => listArea.ScrollEnable = true);
        else
            listArea.ScrollEnable = true;
        isSwitchable = true;
    }

    /// <summary>The revival event's how-to window; the list keeps still until it closes.</summary>
    public void ShowHowtoPopup()
    {
        if (!isSwitchable)
            return;
        SetEnableInputAction(false);
        if (manager.popupTutorialController is { } popup)
            popup.Show(PopupTutorialType.EVENT_REVIVAL, () => SetEnableInputAction(true));
        else
            SetEnableInputAction(true);
    }

    /// <summary>Back from a stage's story: its first-time rewards are shown once, and the panel takes touches after their OK.</summary>
    void CompleteStory(Action callback)
    {
        returnType = ReturnQuestType.NONE;
        if (storyRewards is not { } rewards
            || BattleResultRewardWindow.Create(Owner, BattleResultRewardWindow.BattleResultRewardType.FIRST_CLEAR, rewards) is not { } window)
        {
            storyRewards = null;
            callback();
            return;
        }
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
        {
            window.Close();
            storyRewards = null;
            callback();
        });
        window.Open();
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        deck.ResetSuppoterPosition();
        yield break;
    }

    protected override void OnHomeDisableComplete()
    {
        commonSequence?.Kill();
        commonSequence = null;
        if (contents.TryGetValue(currentState, out var content))
        {
            content.EndTaskStart();
            content.EndTaskComplete();
        }
        scrollTab?.ClearTabList();
        listArea.ListClear();
        if (manager.ui is { } ui)
        {
            ui.backButton.alpha = 1;
            if (waysOutLocked)
                LockWaysOut(false);
        }
        waysOutLocked = false;
    }

    // The chrome's ways out and the back button, whose hit box the back key also needs; a panel's change gives the back button
    // back only while the lesson is not on.
    void LockWaysOut(bool locked)
    {
        waysOutLocked = locked;
        if (manager.ui is not { } ui)
            return;
        ui.LockWaysOut(locked);
        ui.backButton.enabledCollider = !locked;
    }

    string TitleOf(SelectState state) => Localize.Get(state switch
    {
        SelectState.AREA => area.areaType == AreaType.EVENT ? "ui.header_title.quest_special" : "ui.header_title.quest_area",
        SelectState.STAGE => "ui.header_title.quest_stage",
        SelectState.DECK => "ui.header_title.quest_deck",
        SelectState.SUPPORT => "ui.header_title.quest_supporter",
        SelectState.CONFIRM => "ui.header_title.quest_confirm",
        _ => "",
    });

    void SetBackAction(Action? action)
    {
        if (manager.ui is { } ui)
            ui.backButton.ClickOverrideAction = action;
    }

    /// <summary>The parameter by which a display sent from here comes back to this panel.</summary>
    public QuestSelectParameter CreateCurrentData(ReturnQuestType type) => new(currentState, selectedData, type);

    // ---- the selection operations that move between panels ----

    /// <summary>
    /// The area's stages. An open event of the area's id whose must-play story is still to be seen plays that story instead, and
    /// goes on to that event's own stage list.
    /// </summary>
    public void SelectArea(AreaInfo areaInfo)
    {
        if (!isSwitchable)
            return;
        selectedData.areaId = areaInfo.areaId;
        if (EventHelper.__GetMustStageID(areaInfo.areaId).Length > 0 && EventHelper.TrySwitchEventStory(manager, areaInfo.areaId, RETURN_TYPE.QUEST))
            return;
        StartRoutine(ForwardTransition(area, stage));
    }

    public void SelectStage(StageInfo stageInfo, Difficulty diffculty)
    {
        if (!isSwitchable)
            return;
        (selectedData.stageId, selectedData.difficulty) = (stageInfo.stageId, diffculty);
        StartRoutine(ForwardTransition(stage, deck));
    }

    /// <summary>A story stage: its story is asked for and played in the story view, which comes back to this panel.</summary>
    public void SelectStageStory(StageInfo stageInfo, Difficulty difficulty)
    {
        if (!isSwitchable)
            return;
        (selectedData.stageId, selectedData.difficulty) = (stageInfo.stageId, difficulty);
        StartRoutine(_SelectStageStory());
    }

    IEnumerator _SelectStageStory()
    {
        isSwitchable = false;
        string script = "";
        MissionCheckResponseDto? missionCheck = null;
        var request = new QuestStoryConnection(selectedData.stageId ?? "", (response, check) =>
        {
            script = response?.content ?? "";
            storyRewards = response?.first_time_rewards is { } rewards && RewardHelper.HasRewards(rewards) ? rewards : null;
            missionCheck = check;
            return script.Length > 0;
        });
        yield return request;
        if (!request.IsSuccess)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter
        {
            Type = StoryType.OTHER,
            ScriptText = script,
            missionCheckData = missionCheck,
            OnScriptEnd = StageStoryEnd,
        });
    }

    /// <summary>Whatever the story's end, the selection comes back on the stage panel, where its rewards are shown.</summary>
    void StageStoryEnd(bool success)
    {
        _ = success;
        manager.SwitchDisplayAfterChange(State.QUEST_SELECT, CreateCurrentData(ReturnQuestType.STAGE_STORY));
    }

    public void SelectDeck(DeckType deckType, QuestDeckMemberModule? suppoterCell)
    {
        if (!isSwitchable)
            return;
        selectedData.selectDeck = deckType;
        if (suppoterCell != null)
        {
            _suppoterInfoCell = suppoterCell;
            suppoterCell.Owner.Placement.SetParent(Owner.Placement, keepWorld: true);
            suppoterCell.ChangeWidgetParents();
        }
        StartRoutine(ForwardTransition(deck, support));
    }

    public void SelectNoSupportDeck(DeckType deckType)
    {
        if (!isSwitchable)
            return;
        selectedData.selectDeck = deckType;
        selectedData.suppoter = null;
        StartRoutine(ForwardTransition(deck, confirm));
    }

    public void SelectHelper(SupporterInfo? suppoterInfo)
    {
        if (!isSwitchable)
            return;
        selectedData.suppoter = suppoterInfo;
        StartRoutine(ForwardTransition(support, confirm));
    }

    public void SelectConfirm()
    {
        if (!isSwitchable)
            return;
        StartRoutine(_SelectConfirm());
    }

    /// <summary>
    /// Opens the deck editor, which comes back to the deck panel. The return shares this selection, whose deck is cleared first, so
    /// the editor is told no deck and opens on the player's current one.
    /// </summary>
    public void SelectDeckChange()
    {
        if (!isSwitchable)
            return;
        var back = CreateCurrentData(ReturnQuestType.DECK);
        back.selectData!.selectDeck = null;
        manager.SwitchDisplayBlack(State.CARD_DECK,
            new CardDeckDisplay.DeckDisplayParameter(back.selectData.selectDeck) { fromDisplay = State.QUEST_SELECT, returnParameter = back });
    }

    /// <summary>Opens a card of the party, or the supporter's card as another player's; the card detail comes back to this panel.</summary>
    public void SelectCardDetail(UserCardInfo userCard, bool isSupporter, ReturnQuestType type)
    {
        if (!isSwitchable)
            return;
        var module = isSupporter
            ? CardDetailModuleParameter.CreateSupporterCardParam(userCard)
            : CardDetailModuleParameter.CreateUserCardParam(ZunaDataManager.GetUser().GetUserCard(userCard.id) ?? userCard);
        manager.SwitchDisplayBlack(State.CARD_DETAIL, new ToCardDetailParameter(module) { returnParam = CreateCurrentData(type) });
    }

    /// <summary>
    /// Opens a supporter's card: the main card for index 0, else sub card index - 1, keeping the list to show again on the way back.
    /// The supporter stays chosen; an index past its sub cards opens nothing.
    /// </summary>
    public void SelectCardDetail(SupporterInfo supporter, List<SupporterInfo> supporters, bool isSupporter, ReturnQuestType type, int index)
    {
        if (!isSwitchable)
            return;
        selectedData.suppoter = supporter;
        var back = CreateCurrentData(type).SetReservedSupporters(supporters);
        var card = index < 1 ? supporter.mainCard : supporter.subCards.ElementAtOrDefault(index - 1);
        if (card == null)
            return;
        _ = isSupporter;
        manager.SwitchDisplayBlack(State.CARD_DETAIL, new ToCardDetailParameter(CardDetailModuleParameter.CreateSupporterCardParam(card)) { returnParam = back });
    }

    /// <summary>Opens the missions; they come back to the stage panel of this area, with the stage and deck forgotten.</summary>
    public void SelectMission()
    {
        if (!isSwitchable)
            return;
        var back = CreateCurrentData(ReturnQuestType.STAGE);
        back.selectData!.stageId = null;
        back.selectData.selectDeck = null;
        manager.SwitchDisplayBlack(State.MISSION, new Mission.MissionDisplayParameter { returnParam = back });
    }

    /// <summary>Opens the exchange of a returning event's area; it comes back to the area's stages.</summary>
    public void SelectExchange()
    {
        if (!isSwitchable)
            return;
        var master = ZunaDataManager.GetMaster();
        if (master.GetAreaInfo(selectedData.areaId)?.eventOption?.exchangeId is not { Length: > 0 } exchangeId
            || master.GetExchangeInfo(exchangeId) is not { } exchange)
            return;
        var parameter = new ExchangeParameter(exchange, null, ExchangeType.REVIVAL, false) { ReturnParam = CreateCurrentData(ReturnQuestType.STAGE_STORY) };
        manager.SwitchDisplayBlack(State.EXCHANGE_ITEM, parameter);
    }

    /// <summary>Opens a returning event's episodes in the story library; its back comes back to the area's stages.</summary>
    public void SelectEventStory()
    {
        if (!isSwitchable)
            return;
        if (ZunaDataManager.GetMaster().GetAreaInfo(selectedData.areaId) is not { } area)
            return;
        var parameter = new Home.Playback.PlaybackDisplayParameter
        {
            ViewType = Home.Playback.PlaybackDisplay.PlaybackView.PLAYBACK_EVENT_EPISODE,
            AreaId = area.areaId,
            EventId = area.eventOption?.eventId,
            ReturnParam = CreateCurrentData(ReturnQuestType.STAGE_STORY),
        };
        manager.SwitchDisplayBlack(State.PLAYBACK, parameter);
    }

    // ---- back ----

    /// <summary>
    /// Leaves the selection: for an end content's own area, that end content's map on the stage whose mission leads there; else the
    /// quest top. A main or event area that a valley mission names (clear the road's last stage) is no end content's area: its way
    /// back is the quest map, not a valley whose door may still be shut and whose story has not been told.
    /// </summary>
    public void BackToTop()
    {
        var master = ZunaDataManager.GetMaster();
        if (selectedData.areaId is { Length: > 0 } areaId && master.GetAreaInfo(areaId)?.type == AreaType.EC
            && master.GetEndContentStageInfo(ZunaDataManager.GetEndContentData().GetEcStageByAreaId(areaId)) is { } stage)
            manager.SwitchDisplayBlack(State.END_CONTENT_MAP, new EndContentMapParameter(stage.ecId, stage.ecStageId));
        else
            manager.SwitchDisplayBlack(State.QUEST_TOP);
    }

    public void BackToArea()
    {
        if (ZunaDataManager.GetMaster().GetAreaInfo(selectedData.areaId)?.type == AreaType.EC)
            BackToTop();
        else
            StartRoutine(BackContentTransition(SelectState.AREA));
    }

    public void BackToStage() => StartRoutine(BackContentTransition(SelectState.STAGE));

    public void BackToDeck() => StartRoutine(BackContentTransition(SelectState.DECK));

    public void BackToSuppoter() => StartRoutine(BackContentTransition(SelectState.SUPPORT));
}
