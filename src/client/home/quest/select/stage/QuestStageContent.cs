using GameEnum;
using Halden;
using Network;

namespace Home.Quest;

/// <summary>
/// The stage panel: the chosen area's header and its stages, newest at the top. A story stage plays its story; a battle stage is
/// checked for stamina and keys and handed to the display; a stage or area past its term says so and leads back to the areas.
/// </summary>
public sealed partial class QuestStageContent : QuestSelectContentBase
{
    public const int CELL_COUNT = 10;
    public static readonly Rect AREA_BG_RECT = new(0, 0.4f, 1, 0.2f);
    const float ENTRY_CELL_DELAY = 0.6f;

    [Filled] public Template stagePrefab = null!;
    [Filled] public Widget topLine = null!;
    [Filled] public Widget bottomLine = null!;
    [Filled] public QuestSelectStageFooter footerButtonController = null!;
    [Filled] public TextureAssetLoader areaBackground = null!;
    [Filled] public Label areaName = null!;
    [Filled] public Label areaSubTitle = null!;
    [Filled] public Widget areaSubTitleBase = null!;
    [Filled] public QuestStageDifficultySwitcher difficultySwitcher = null!;
    public UseQuartzWindow? confirmWindow;
    public Material? normalAreaMat;
    public Material? revivalAreaMat;

    List<ListVirtualCellBase> virtualStages = [];
    float cellAnimInterval;
    readonly List<StageInfo> normalStages = [];
    readonly List<StageInfo> hardStages = [];
    readonly List<StageInfo> hellStages = [];
    Difficulty currentDifficulty;
    Dictionary<Difficulty, List<QuestStageDropInfo>> dropRewards = [];
    QuestStageDropWindow? dropWindow;
    bool readingDrops;
    bool isCanTap;

    public override SelectState selectState => SelectState.STAGE;

    public bool busy { get; set; }

    public IReadOnlyList<ListVirtualCellBase> listedStages => virtualStages;

    public Difficulty shownDifficulty => currentDifficulty;

    public QuestStageDropWindow? openDropWindow => dropWindow;

    public void SetBusy(bool value) => busy = value;

    protected override void OnCreated()
    {
        footerButtonController.OnTapExchange = OnTapExchange;
        footerButtonController.OnTapHowto = OnTapHowto;
        footerButtonController.OnTapStory = OnTapEventStory;
        footerButtonController.OnTapDrop = OnTapDrop;
        footerButtonController.OnTapMission = OnTapMission;
    }

    /// <summary>The area's missions.</summary>
    public void OnTapMission() => questSelectDisplay.SelectMission();

    /// <summary>A revival's exchange.</summary>
    public void OnTapExchange() => questSelectDisplay.SelectExchange();

    /// <summary>A revival's how-to pages.</summary>
    public void OnTapHowto() => questSelectDisplay.ShowHowtoPopup();

    /// <summary>A revival's event stories.</summary>
    public void OnTapEventStory() => questSelectDisplay.SelectEventStory();

    /// <summary>The area's stages of each difficulty that is open; none while the area is outside its terms.</summary>
    public void SetupStageInfo()
    {
        normalStages.Clear();
        hardStages.Clear();
        hellStages.Clear();
        var master = ZunaDataManager.GetMaster();
        var area = master.GetAreaInfo(questSelectDisplay.selectedData.areaId);
        if (area == null || !area.CheckEventTermCondition())
            return;
        var detail = ZunaDataManager.GetUser().GetUserArea(area.areaId)?.detail;
        normalStages.AddRange(master.GetStages(area.areaId, Difficulty.NORMAL));
        if (detail?.IsChallengeable(Difficulty.HARD) == true)
        {
            hardStages.AddRange(master.GetStages(area.areaId, Difficulty.HARD));
            if (detail.IsChallengeable(Difficulty.HELL))
                hellStages.AddRange(master.GetStages(area.areaId, Difficulty.HELL));
        }
    }

    public override IEnumerator SetupStart()
    {
        busy = true;
        panel.IsEnabled = true;
        panel.Alpha = 0;
        cellAnimInterval = ENTRY_CELL_DELAY;
        currentDifficulty = Difficulty.NORMAL;
        dropRewards = [];
        readingDrops = false;
        SetupStageInfo();
        bottomLine.BottomAnchor.Offset = BottomLineBottom;
        bottomLine.TopAnchor.Offset = BottomLineTop;
        bottomLine.UpdateAnchors();
        // Set up with no area detail the row stays hidden: the list is always the normal stages.
        difficultySwitcher.Setup(null);
        new ListAreaSizeChanger(ListTopMargin(topLine), ListBottomMargin(bottomLine)).ApplyTo(listArea);
        yield return StartRoutine(SetStageList(normalStages));
        yield return StartRoutine(SetupAreaModule());
        footerButtonController.SetButtonPositions(questSelectDisplay.selectedData.areaId, questSelectDisplay.eventData);
    }

    // The list lies between the rules, in units from the screen's top and bottom edges: 10 under the upper rule and down to the
    // lower rule's top edge, tall enough for the five stages of a chapter, so that none of them is cut off.
    internal static int ListTopMargin(Widget topLine) => Math.Abs(topLine.BottomAnchor.Offset - 10);

    internal static int ListBottomMargin(Widget bottomLine) => Math.Abs(bottomLine.TopAnchor.Offset);

    IEnumerator SetupAreaModule()
    {
        var area = ZunaDataManager.GetMaster().GetAreaInfo(questSelectDisplay.selectedData.areaId);
        // A returning event's header is an old print of its picture.
        areaBackground.texture.Material = area?.IsRevivalEvent() == true ? revivalAreaMat : normalAreaMat;
        areaName.Text = area?.name ?? "";
        areaSubTitle.Text = area?.subTitle ?? "";
        // The plate behind the sub-title reaches 25 units past its words on either side.
        areaSubTitleBase.Width = (int)MathF.Round(Math.Min(areaSubTitle.Width, areaSubTitle.TextSize.X)) + 50;
        areaBackground.LoadAsset(area?.background, _ => areaBackground.texture.UvRect = AREA_BG_RECT);
        while (areaBackground.isLoading)
            yield return null;
    }

    public override void SetupComplete()
    {
        cellAnimInterval = 0;
        panel.Alpha = 1;
        if (IsTutorial)
            PlayMainTutorial();
        if (_CheckareaTerm())
            isCanTap = true;
    }

    /// <summary>After a second the guide speaks, and then points at the first stage; a panel left meanwhile shows nothing.</summary>
    public override IEnumerator PlayMainTutorialCoroutine()
    {
        yield return Wait.Seconds(1);
        if (isCanTap)
            yield return StartRoutine(GuideFirstRow(TemplateSize(stagePrefab), "tutorial.zuna.text.1"));
    }

    bool _CheckareaTerm()
    {
        if (ZunaDataManager.GetMaster().GetAreaInfo(questSelectDisplay.selectedData.areaId)?.CheckEventTermCondition() != false)
            return true;
        ShowExpiredStageWindow();
        return false;
    }

    public void ShowExpiredStageWindow() => QuestAreaContent.ShowExpiredWindow(Owner, questSelectDisplay.BackToArea);

    public override void EndTaskStart()
    {
        normalStages.Clear();
        hardStages.Clear();
        hellStages.Clear();
        HideTutorialGuide();
        isCanTap = false;
        if (dropWindow != null)
            dropWindow.Close();
        dropWindow = null;
    }

    /// <summary>Shows another difficulty's stages; false while the list is busy or that difficulty is already on show.</summary>
    public bool ChangeDifficulty(Difficulty difficulty)
    {
        if (busy || difficulty == currentDifficulty)
            return false;
        busy = true;
        listArea.ScrollEnable = false;
        currentDifficulty = difficulty;
        var sequence = ZunaCommonAnimation.CommonTransition.FadeSlideOut(GetCellWidgets());
        if (cellAnimInterval > 0)
            sequence.FirstWait(cellAnimInterval);
        sequence.ThenCall(() => StartRoutine(SetStageList(difficulty switch
        {
            Difficulty.HARD => hardStages,
            Difficulty.HELL => hellStages,
            _ => normalStages,
        })));
        sequence.Play();
        return true;
    }

    /// <summary>The drops of the list on show, read once a visit for each difficulty.</summary>
    public void OnTapDrop()
    {
        // A second tap while the list is being read would open a second window.
        if (readingDrops)
            return;
        if (dropRewards.TryGetValue(currentDifficulty, out var drops))
            ShowQuestStageDrop(drops);
        else
            StartRoutine(GetQuestStageDrop());
    }

    IEnumerator GetQuestStageDrop()
    {
        var difficulty = currentDifficulty;
        var stages = difficulty switch { Difficulty.HARD => hardStages, Difficulty.HELL => hellStages, _ => normalStages };
        List<string> ids = [.. stages.Where(stage => stage.mode.type == StageMode.QUEST).Select(stage => stage.stageId)];
        readingDrops = true;
        var read = new QuestGetDropRewardConnection(ids, null);
        yield return read;
        readingDrops = false;
        // A failed read has told the player through the connection; nothing is stored and no window opens.
        if (!read.IsSuccess)
            yield break;
        dropRewards[difficulty] = [.. (read._ResponseDto?.list ?? []).Select(entry => new QuestStageDropInfo(entry))];
        ShowQuestStageDrop(dropRewards[difficulty]);
    }

    public void ShowQuestStageDrop(List<QuestStageDropInfo> dropList)
    {
        var window = dropWindow = QuestStageDropWindow.Create(Owner, dropList);
        var area = ZunaDataManager.GetMaster().GetAreaInfo(questSelectDisplay.selectedData.areaId);
        window.SetTitle<QuestStageDropWindow>(Localize.Get("home.quest.popup.drop.title", area?.subTitle ?? ""))
            .AddButton<QuestStageDropWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
            {
                listArea.ScrollEnable = true;
                window.Close();
            });
        listArea.ScrollEnable = false;
        window.Open();
    }

    public int SetStageCells(IReadOnlyList<StageInfo> stageinfos)
    {
        var (listed, lastChallengeIndex) = ListStages(stageinfos);
        var user = ZunaDataManager.GetUser();
        virtualStages = [.. listed.Select((stage, i) => (ListVirtualCellBase)new QuestSelectStageVirtualCell(
            i, stage, user.GetUserStage(stage.stageId) ?? new UserStageInfo(stage.stageId), currentDifficulty))];
        return lastChallengeIndex;
    }

    /// <summary>
    /// The stages of a list, newest first; a locked stage is listed with its lock unless its area hides locked stages. The index
    /// is that of the first stage that can be played, or -1.
    /// </summary>
    public static (List<StageInfo> Stages, int LastChallengeIndex) ListStages(IReadOnlyList<StageInfo> stageinfos)
    {
        List<StageInfo> listed = [];
        int lastChallengeIndex = -1;
        for (int n = stageinfos.Count - 1; n >= 0; n--)
        {
            var stage = stageinfos[n];
            bool open = QuestHelper.CheckChallengeableStage(stage);
            if (!open && stage.area?.isHideLock == true)
                continue;
            if (open && lastChallengeIndex < 0)
                lastChallengeIndex = listed.Count;
            listed.Add(stage);
        }
        return (listed, lastChallengeIndex);
    }

    IEnumerator SetStageList(IReadOnlyList<StageInfo> stageinfos)
    {
        questSelectDisplay.nothingNotiController.Hide();
        listArea.ListClear();
        for (int i = 0; i < CELL_COUNT; i++)
            listArea.CellAdd(QuestSelectStageRealCell.Initialize(stagePrefab, SelectStage));
        int index = SetStageCells(stageinfos);
        listPanel.Alpha = 0;
        listArea.SetVirtualCellList(virtualStages);
        listArea.SortUpdate();
        listArea.SetInitialize(0);
        listArea.SetDragObjectPosition(CorrectRate(index, virtualStages), false);
        yield return null;
        listArea.ScrollEnable = false;
        var sequence = ZunaCommonAnimation.CommonTransition.FadeSlideIn(GetCellWidgets(), false);
        if (cellAnimInterval > 0)
            sequence.FirstWait(cellAnimInterval);
        sequence.ThenCall(() =>
        {
            if (virtualStages.Count == 0)
                questSelectDisplay.nothingNotiController.Show(SelectState.STAGE);
            listArea.ScrollEnable = true;
            busy = false;
        });
        listPanel.Alpha = 1;
        sequence.Play();
    }

    void SelectStage(QuestSelectStageVirtualCell cell)
    {
        if (!isCanTap || cell.stage is not { } stage)
            return;
        var area = stage.area;
        bool stageOpen = QuestHelper.CheckChallengeableStage(stage);
        bool areaOpen = area?.IsChallengeable() == true;
        if (stageOpen && areaOpen)
        {
            // A story stage plays in the story view; it costs neither stamina nor keys.
            if (stage.mode.type == StageMode.STORY)
            {
                SelectStory(stage, cell.difficulty);
                return;
            }
            int cost = stage.consumptionStamina;
            if (ZunaDataManager.GetUser().lifeCount < cost)
            {
                StartRoutine(ShowShortStamina(cost));
                return;
            }
            int owned = area!.keyItemId.Length > 0 ? ZunaDataManager.GetUser().GetUserKeyItem(area.keyItemId)?.quantity ?? 0 : 0;
            // Too few keys: the window shows the shortage, and its accept stays off.
            if (confirmWindow != null && stage.keyQuantity > owned)
            {
                var difficulty = cell.difficulty;
                confirmWindow.OpenWindow(Owner, UseQuartzWindow.MessageType.USE_QUEST_KEY, owned, stage.keyQuantity, area.keyItemId,
                    () => SelectBattle(stage, difficulty), () => SetBusy(false));
                return;
            }
            SelectBattle(stage, cell.difficulty);
            return;
        }
        var eventArea = area?.type == AreaType.EVENT ? area : null;
        var conditions = stageOpen ? eventArea?.conditions : (eventArea != null ? stage.conditions : null);
        if (eventArea != null && (!ZunaConditionUtility.CheckCondition(conditions?.time) || !ZunaConditionUtility.CheckCondition(conditions?.day_of_week)))
            ShowExpiredStageWindow();
    }

    // The items may have changed since they were last read, by a login bonus or a reward: they are read again before one is offered.
    IEnumerator ShowShortStamina(int cost)
    {
        isCanTap = false;
        var read = new ItemListConnection(null, (items, _) => items != null);
        yield return read;
        if (read.IsSuccess)
            ZunaDataManager.Instance.UpdateUserItem(read._ResponseDto);
        var window = QuestShortStaminaWindow.Create(Owner, cost);
        window.AddButton<QuestShortStaminaWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close);
        window.OnCloseAction = () => isCanTap = true;
        window.Open();
    }

    void SelectBattle(StageInfo stage, Difficulty difficulty)
    {
        isCanTap = false;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        questSelectDisplay.SelectStage(stage, difficulty);
    }

    void SelectStory(StageInfo stage, Difficulty difficulty)
    {
        isCanTap = false;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        questSelectDisplay.SelectStageStory(stage, difficulty);
    }
}
