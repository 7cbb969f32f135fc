using GameEnum;
using Halden;
using Home.BattleSetting;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Event;

/// <summary>
/// The stages of the event setting display, with a row of buttons under them to the event's top, its rewards, its stall and its box
/// lottery, each only when the event has one, and the player's score above the row for an event whose score pays. Its back leads to
/// the event top when the display was opened from there (and not itself reached by a back), else to the event list when the way came
/// through it, else to the quest top.
/// </summary>
public class EventStageContent : BattleSelectStage
{
    public const int LIST_NORMAL_BOTTOM_MARGIN = 228;
    public const int LIST_SCORE_BOTTOM_MARGIN = 278;
    public const int LIST_RANKING_BOTTOM_MARGIN = 308;
    public const int BORDER_HEIGHT = 18;
    const int STAGE_LIST_TOP_MARGIN = 260;

    /// <summary>The three slots of the row's buttons from the right: the left and right edges' offsets from the panel's right edge.</summary>
    public static readonly IReadOnlyList<(int Left, int Right)> BOTTOM_BUTTONS_POS = [(-166, -16), (-328, -178), (-490, -340)];

    [Filled] public Template eventCell = null!;
    public ZunaButtonBase? eventTopBtn, rewardBtn, exchangeBtn, boxgachaBtn, rankingBtn;
    public Label? rewardBtnLabel;
    public Widget? bottomLine;
    public BattleScoreBox? stageScoreBox;

    EventSettingDisplay? rootDisplay => battleSettingDisplay as EventSettingDisplay;

    public override SelectState selectState => SelectState.STAGE;

    public override string commonHelp => rootDisplay is { isBigBossEvent: true } ? "bigboss_help" : "quest_help";

    public override Action? OnClickBackButton => _OnClickBackButton;

    bool isEventActive => rootDisplay is { selectedEventInfo.term.IsFinished: false };

    public override void OnStart()
    {
        Bind(rankingBtn, OnClickRankingBtn);
        Bind(rewardBtn, OnClickRewardBtn);
        Bind(eventTopBtn, OnClickEventTopBtn);
        Bind(exchangeBtn, OnClickExchangeBtn);
        Bind(boxgachaBtn, OnClickBoxGachaBtn);
    }

    static void Bind(ZunaButtonBase? button, Action action)
    {
        if (button != null)
            button.onClick = action;
    }

    // A button of the row or a stage's detail acts only while the panel takes input: busy, the common "ok", then its way.
    bool Accept()
    {
        if (!IsActionEnabled)
            return false;
        SetBusy(true);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        return true;
    }

    public void OnClickRankingBtn()
    {
        if (Accept())
            battleSettingDisplay.SelectTotalRanking();
    }

    public void OnClickRewardBtn()
    {
        if (Accept())
            battleSettingDisplay.SelectReward();
    }

    public void OnClickEventTopBtn()
    {
        if (Accept())
            rootDisplay?.SelectEventTop();
    }

    public void OnClickExchangeBtn()
    {
        if (Accept())
            rootDisplay?.SelectExchange();
    }

    public void OnClickBoxGachaBtn()
    {
        if (Accept())
            rootDisplay?.SelectBoxGacha();
    }

    /// <summary>A score stage's detail button: its rankings and its boss.</summary>
    public void OnClickStageInfoBtn(EventStageVirtualCell cell)
    {
        if (cell.stage is { } stage && Accept())
            battleSettingDisplay.SelectStageInfo(stage.stageId, cell.difficulty, false);
    }

    public override IEnumerator SetupStart()
    {
        SetBusy(true);
        currentDifficulty = Difficulty.NORMAL;
        battleSettingDisplay.returnType = ReturnType.NONE;
        if (stageScoreBox != null)
            stageScoreBox.Owner.Active = false;
        if (rootDisplay is { eventStatus: null } display)
            yield return StartRoutine(display.UpdateEventStatus());
        bool active = isEventActive;
        SetupStageInfo();
        SetupBottomMenu();
        // The list ends above the row of buttons, and above the score box too when it shows.
        new ListAreaSizeChanger(STAGE_LIST_TOP_MARGIN, bottomLine != null ? Math.Abs(bottomLine.TopAnchor.Offset) : LIST_NORMAL_BOTTOM_MARGIN).ApplyTo(listArea);
        yield return StartRoutine(SetupAreaModule());
        yield return StartRoutine(SetStageList(normalStages));
        if (active)
            ShowFirstTimePopup();
        else
            ShowExpiredStageWindow();
    }

    /// <summary>
    /// The rows, the last stage of the event first; the index to scroll to is the stage chosen before when there is one, else the
    /// newest stage open, or -1 for none.
    /// </summary>
    public override int SetStageCells(List<StageInfo> stageInfos)
    {
        for (int i = 0; i < CELL_COUNT; i++)
            listArea.CellAdd(EventStageRealCell.Create(eventCell, OnClickStageCell, OnClickStageInfoBtn));
        virtualStages = [];
        int index = -1, selected = -1;
        string? selectedId = battleSettingDisplay.selectedStageId;
        var user = ZunaDataManager.GetUser();
        for (int n = 0; n < stageInfos.Count; n++)
        {
            var stage = stageInfos[stageInfos.Count - 1 - n];
            if (index < 0 && ZunaConditionUtility.CheckCondition(stage.conditions))
                index = n;
            if (selectedId != null && stage.stageId == selectedId)
                selected = n;
            virtualStages.Add(new EventStageVirtualCell(n, stage, user.GetUserStage(stage.stageId) ?? new UserStageInfo(stage.stageId), currentDifficulty));
        }
        return selected >= 0 ? selected : index;
    }

    /// <summary>
    /// A tap on an open stage: an ended event shows the expired window; a story plays; a battle checks the stamina first. A stage
    /// or an area shut since the list was built shows the expired window when its time has run out, and nothing otherwise.
    /// </summary>
    public override void OnClickStageCell(BattleStageVirtualCell cell)
    {
        if (!IsActionEnabled || cell.stage is not { } stage || cell.userStage is not { } userStage)
            return;
        SetBusy(true);
        if (!isEventActive)
        {
            ShowExpiredStageWindow();
            return;
        }
        var area = stage.area;
        if (userStage.isChallengeable && area?.IsChallengeable() == true)
        {
            if (stage.mode.type == StageMode.STORY)
            {
                SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
                battleSettingDisplay.SelectStageStory(stage, cell.difficulty);
            }
            else if (ZunaDataManager.GetUser().lifeCount < stage.consumptionStamina)
            {
                var window = Quest.QuestShortStaminaWindow.Create(Owner, stage.consumptionStamina);
                window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
                {
                    window.Close();
                    SetBusy(false);
                });
                window.Open();
            }
            else
            {
                SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
                battleSettingDisplay.SelectStage(stage.stageId, cell.difficulty);
            }
            return;
        }
        var time = userStage.isChallengeable ? area?.conditions?.time : stage.conditions?.time;
        if (!ZunaConditionUtility.CheckCondition(time))
            ShowExpiredStageWindow();
        else
            SetBusy(false);
    }

    /// <summary>The event's how-to pages at the first visit of this run; the stages take taps once they close.</summary>
    public void ShowFirstTimePopup()
    {
        if (rootDisplay is not { } display)
            return;
        isTutorial = true;
        SetBusy(true);
        display.ShowEventHintWindow(() =>
        {
            isTutorial = false;
            SetBusy(false);
        });
    }

    /// <summary>The row's buttons from the right, each only when the event has what it leads to; the ranking's never shows.</summary>
    public void SetupBottomMenu()
    {
        var display = rootDisplay;
        var status = display?.eventStatus;
        int slot = 0;
        Place(eventTopBtn, display?.selectedEventInfo is { hasNoTop: false }, ref slot);
        Place(rewardBtn, status?.hasScoreRewards == true, ref slot);
        Place(exchangeBtn, ZunaDataManager.GetMaster().GetExchangeInfo(battleSettingDisplay.selectedAreaId) != null, ref slot);
        Place(boxgachaBtn, status?.enableBoxGachaInfo == true, ref slot);
        if (rankingBtn != null)
            rankingBtn.Owner.Active = false;
        bool scored = status?.hasScoreRewards == true;
        if (stageScoreBox != null)
        {
            stageScoreBox.Owner.Active = scored;
            stageScoreBox.SetStageScore(scored ? status : null, false);
        }
        if (bottomLine == null)
            return;
        bottomLine.TopAnchor.Offset = scored ? LIST_SCORE_BOTTOM_MARGIN : LIST_NORMAL_BOTTOM_MARGIN;
        bottomLine.BottomAnchor.Offset = bottomLine.TopAnchor.Offset - BORDER_HEIGHT;
        bottomLine.UpdateAnchors();
    }

    static void Place(ZunaButtonBase? button, bool shown, ref int slot)
    {
        if (button == null)
            return;
        button.Owner.Active = shown;
        if (shown)
            SetButtonPosition(slot++, button);
    }

    /// <summary>Puts a button in its slot; there are three, and a fourth is hidden with an error.</summary>
    public static void SetButtonPosition(int idx, ZunaButtonBase button)
    {
        if (idx >= BOTTOM_BUTTONS_POS.Count)
        {
            button.Owner.Active = false;
            EngineLog.Error("error! too many event stage buttons.");
            return;
        }
        if (button.Owner.Get<Widget>() is not { } widget)
            return;
        (widget.LeftAnchor.Offset, widget.RightAnchor.Offset) = BOTTOM_BUTTONS_POS[idx];
        widget.UpdateAnchors();
    }

    void _OnClickBackButton()
    {
        if (!IsActionEnabled || rootDisplay is not { } display)
            return;
        if (display.parameter is { returnType: ReturnType.EVENT_TOP } && !display.homeManager.changeDisplayFromBackButton)
        {
            display.SelectEventTop();
            return;
        }
        SetBusy(true);
        if (display.hasAreaSelected)
            display.ResetArea();
        else
            display.ReturnToQuestTop();
    }

    /// <summary>The shared stage panel with the event's row of buttons at its foot and the score box above them.</summary>
    public static EventStageContent Compose(BattleSettingDisplayBase display, Widget screen)
    {
        var c = Build(display, screen, new EventStageContent());
        c.eventCell = Templates.Find(EventStageRealCell.EVENT_PREFAB_PATH);
        var root = c.Owner.Get<Widget>()!;
        var line = Box(Places.RowWidth, BORDER_HEIGHT, "BottomLine");
        line.LeftAnchor.Set(root.Placement, 0.5f, -Places.RowWidth / 2);
        line.RightAnchor.Set(root.Placement, 0.5f, Places.RowWidth / 2);
        line.TopAnchor.Set(root.Placement, 0, LIST_NORMAL_BOTTOM_MARGIN);
        line.BottomAnchor.Set(root.Placement, 0, LIST_NORMAL_BOTTOM_MARGIN - BORDER_HEIGHT);
        c.bottomLine = line;
        ZunaButtonBase RowButton(string key, string name)
        {
            var button = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get(key), width: BOTTOM_BUTTONS_POS[0].Right - BOTTOM_BUTTONS_POS[0].Left, name: name);
            root.Holding(button);
            button.LeftAnchor.Set(root.Placement, 1, BOTTOM_BUTTONS_POS[0].Left);
            button.RightAnchor.Set(root.Placement, 1, BOTTOM_BUTTONS_POS[0].Right);
            button.BottomAnchor.Set(root.Placement, 0, LIST_NORMAL_BOTTOM_MARGIN - 84);
            button.TopAnchor.Set(root.Placement, 0, LIST_NORMAL_BOTTOM_MARGIN - 30);
            return button.Owner.Add<ZunaButtonBase>();
        }
        c.eventTopBtn = RowButton("event.stage.event_top", "EventTopButton");
        c.rewardBtn = RowButton("event.top.score_rewards", "RewardButton");
        c.rewardBtnLabel = c.rewardBtn.Owner.GetInChildren<Label>();
        c.exchangeBtn = RowButton("event.top.exchange", "ExchangeButton");
        c.boxgachaBtn = RowButton("event.top.box_gacha", "BoxGachaButton");
        c.rankingBtn = RowButton("tower.top.ranking", "RankingButton");
        c.stageScoreBox = Templates.Instantiate<BattleScoreBox>(BattleScoreBox.PREFAB_PATH, root.Placement);
        // The box hangs its strip 246 units above its own centre: the strip's top is where the list ends when the box shows.
        c.stageScoreBox.Placement.LocalPosition = new Vector3(0, -Places.ScreenHeight / 2f + LIST_SCORE_BOTTOM_MARGIN - 246 - 4, 0);
        root.Holding(line);
        return c;
    }
}
