/*
 * Lists the stages of the area selected on the display and turns a tap on a row into a choice.
 * SetupStart keeps a fixed order: SetupStageInfo fills the lists by difficulty, SetupAreaModule
 * fills the banner and waits for its picture, then SetStageList builds the rows. A tap reaches
 * OnClickStageCell, which passes the stage and its difficulty on to the display. The busy and
 * locked flags, together with isTutorial, decide whether taps count.
 */
using GameEnum;
using Halden;
using Home.Quest;
using Network;

namespace Home.BattleSetting;

/// <summary>
/// The stage panel: the chosen area's banner and its stages of the normal difficulty, newest first, scrolled to the newest open
/// one. A tap on an open stage is chosen after its stamina check; too little stamina opens the shortage window, and a tower out
/// of its term the expired window.
/// </summary>
public partial class BattleSelectStage : BattleSettingContentBase, IBattleSettingContent
{
    public const string TIME_FORMAT = "yyyy/MM/dd HH:mm";
    /// <summary>
    /// Full width, but only the band from 0.4 to 0.6 of the height, which is the middle fifth of
    /// the picture.
    /// </summary>
    public static readonly Rect AREA_BG_RECT = new(0, 0.4f, 1, 0.2f);
    protected const int CELL_COUNT = 10;
    /// <summary>
    /// Build places the two rules by these same margins, so a change here moves the list and its
    /// rules together.
    /// </summary>
    const int LIST_TOP_MARGIN = 260, LIST_BOTTOM_MARGIN = 230;

    [Filled] public Template stagePrefab = null!;
    [Filled] public TextureAssetLoader areaBackground = null!;
    [Filled] public Label areaName = null!;
    [Filled] public Label areaSubTitle = null!;
    [Filled] public Sprite areaSubTitleBase = null!;

    protected List<ListVirtualCellBase> virtualStages = [];
    public List<StageInfo> normalStages = [];
    public List<StageInfo> hardStages = [];
    public List<StageInfo> hellStages = [];

    public Difficulty currentDifficulty { get; set; }

    /// <summary>Set by a derived panel while a first-time hint is open; it stops taps.</summary>
    public bool isTutorial { get; set; }

    public IReadOnlyList<ListVirtualCellBase> VirtualStages => virtualStages;

    public override SelectState selectState => SelectState.STAGE;

    public override string commonTitle => Localize.Get("ui.header_title.quest_stage");

    public override bool IsActionEnabled => !busy && !locked && !isTutorial;

    public override IEnumerator SetupStart()
    {
        SetBusy(true);
        currentDifficulty = Difficulty.NORMAL;
        battleSettingDisplay.returnType = ReturnType.NONE;
        new ListAreaSizeChanger(LIST_TOP_MARGIN, LIST_BOTTOM_MARGIN).ApplyTo(listArea);
        SetupStageInfo();
        yield return StartRoutine(SetupAreaModule());
        // The field is read only at this point, after SetupStageInfo has put the selected area's
        // list in it; fetching it earlier would show the previous list.
        yield return StartRoutine(SetStageList(normalStages));
    }

    /// <summary>The area's stages by difficulty; hard only while it is open, and hell only after hard.</summary>
    public void SetupStageInfo()
    {
        normalStages.Clear();
        hardStages.Clear();
        hellStages.Clear();
        string? areaId = battleSettingDisplay.selectedAreaId;
        var userArea = ZunaDataManager.GetUser().GetUserArea(areaId);
        // Without a user record for the area all three lists stay empty, so the panel comes up
        // with no rows instead of failing.
        if (userArea == null)
        {
            EngineLog.Error("AreaStatus not found. " + areaId);
            return;
        }
        var master = ZunaDataManager.GetMaster();
        normalStages = master.GetStages(areaId, Difficulty.NORMAL);
        if (!userArea.detail.IsChallengeable(Difficulty.HARD))
            return;
        hardStages = master.GetStages(areaId, Difficulty.HARD);
        if (userArea.detail.IsChallengeable(Difficulty.HELL))
            hellStages = master.GetStages(areaId, Difficulty.HELL);
    }

    /// <summary>The banner: a strip of the area's picture, its name, and its subtitle on a plate that fits it.</summary>
    public IEnumerator SetupAreaModule()
    {
        var area = ZunaDataManager.GetMaster().GetAreaInfo(battleSettingDisplay.selectedAreaId);
        // The strip is set in the load callback, once the loader has finished with the picture.
        areaBackground.LoadAsset(area?.background, _ => areaBackground.texture.UvRect = AREA_BG_RECT);
        areaName.Text = area?.name ?? "";
        areaSubTitle.Text = area?.subTitle ?? "";
        areaSubTitle.FitToContent();
        // The subtitle starts 40 from the banner's left edge and the plate 16, so a text 120 wide
        // ends at 160 and the plate at 170, leaving 10 to spare. The text must be fitted before
        // its size is read, and the anchors updated after the offset changes.
        areaSubTitleBase.RightAnchor.Offset = (int)MathF.Round(areaSubTitle.TextSize.X) + 50;
        areaSubTitleBase.UpdateAnchors();
        areaSubTitle.UpdateAnchors();
        // Holds back SetupStart, and with it the building of the rows, until the picture has
        // loaded.
        while (areaBackground.isLoading)
            yield return null;
    }

    public IEnumerator SetStageList(List<StageInfo> stageInfos)
    {
        listArea.ListClear();
        battleSettingDisplay.GetNotiController().Hide();
        int index = SetStageCells(stageInfos);
        listArea.SetVirtualCellList(virtualStages);
        listArea.SortUpdate();
        listArea.SetInitialize(0);
        listArea.SetDragObjectPosition(CorrectRate(index, virtualStages, false), false);
        yield break;
    }

    /// <summary>The rows, newest stage first; the index of the newest one open, or -1.</summary>
    public virtual int SetStageCells(List<StageInfo> stageInfos)
    {
        // The number of real rows is fixed whatever the number of stages; the virtual rows carry
        // the data.
        for (int i = 0; i < CELL_COUNT; i++)
            listArea.CellAdd(BattleStageRealCell.Create(stagePrefab, OnClickStageCell));
        virtualStages = [];
        int index = -1;
        var user = ZunaDataManager.GetUser();
        // Walks the stages from last to first. With five stages of which the first three are open,
        // rows 0 and 1 are closed and row 2 is the first open one, so 2 is returned; with all open
        // it is 0.
        for (int idx = 0; idx < stageInfos.Count; idx++)
        {
            var stage = stageInfos[stageInfos.Count - 1 - idx];
            if (index < 0 && ZunaConditionUtility.CheckCondition(stage.conditions))
                index = idx;
            // A stage that the user has no record of gets a fresh one, so that the tap handler,
            // which ignores rows without a user stage, still handles it.
            virtualStages.Add(new BattleStageVirtualCell(idx, stage, user.GetUserStage(stage.stageId) ?? new UserStageInfo(stage.stageId), currentDifficulty));
        }
        return index;
    }

    /// <summary>
    /// Chooses only if both the stage and its area are open. Otherwise only a tower answers: when
    /// the stage itself is open the area's term is checked, else the stage's own term, and the
    /// expired window opens if that term does not hold. A closed row of any other kind does
    /// nothing.
    /// </summary>
    public virtual void OnClickStageCell(BattleStageVirtualCell cell)
    {
        if (!IsActionEnabled || cell.stage is not { } stage || cell.userStage is not { } userStage)
            return;
        var area = stage.area;
        bool areaOpen = area?.IsChallengeable() == true;
        if (userStage.isChallengeable && areaOpen)
        {
            int cost = stage.consumptionStamina;
            // Story stages are passed on without the stamina check. For the others, stamina equal
            // to the cost is enough.
            if (stage.mode.type == StageMode.STORY)
            {
                Choose();
                battleSettingDisplay.SelectStageStory(stage, cell.difficulty);
            }
            else if (ZunaDataManager.GetUser().lifeCount < cost)
                ShowShortStamina(cost);
            else
            {
                Choose();
                battleSettingDisplay.SelectStage(stage.stageId, cell.difficulty);
            }
        }
        else if (area?.type == AreaType.TOWER && (userStage.isChallengeable
            ? !ZunaConditionUtility.CheckCondition(area.conditions?.time)
            : !ZunaConditionUtility.CheckCondition(stage.conditions?.time)))
            ShowExpiredStageWindow();
    }

    /// <summary>
    /// Called before the display is told of the choice, so that a second tap is already refused
    /// while the first is carried out.
    /// </summary>
    void Choose()
    {
        SetBusy(true);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
    }

    /// <summary>
    /// Leaves busy unset, unlike a choice, because the player stays on this panel.
    /// </summary>
    void ShowShortStamina(int cost)
    {
        var window = QuestShortStaminaWindow.Create(Owner, cost);
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () => window.Close());
        window.Open();
    }

    public override void EndTaskStart()
    {
        SetBusy(true);
        if (IsTutorial)
            TutorialController?.HideController();
        listArea.ListClear();
        battleSettingDisplay.GetNotiController().Hide();
    }

    /// <summary>
    /// The row count is read when the sequence is made, so SetStageList must have run before;
    /// earlier, the list would count as empty.
    /// </summary>
    public override TweenSequence GetContentShowSequence() => BattleSettingLayout.ListShowSequence(this, virtualStages.Count == 0);

    /// <summary>
    /// These explicit members pass the interface's calls on to the panel's own flags and movement,
    /// so code holding only the interface changes the same state that IsActionEnabled reads.
    /// </summary>
    bool IBattleSettingContent.busy { get => busy; set => busy = value; }

    bool IBattleSettingContent.locked { get => locked; set => locked = value; }

    void IBattleSettingContent.MoveContent(bool center) => MoveContent(center);
}
