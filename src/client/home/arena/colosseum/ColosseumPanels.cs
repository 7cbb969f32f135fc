using System.Globalization;
using GameEnum;
using Halden;
using Home.BattleSetting;
using Network;

namespace Home.Arena;

/// <summary>
/// The colosseum's floors: the week's standing and the day's challenges over the list, the last floor of the status at the top, and
/// what a tap on a floor does: a story, a shortage, the day's end, or the way to the deck; its buttons open the ranking and the
/// rank rewards, and back leads to the arena top's colosseum page.
/// </summary>
public sealed class ColosseumStageContent : BattleSelectStage
{
    public const int FLOORLIST_TOP_MARGIN = 320;
    public const int FLOORLIST_BOTTOM_MARGIN = 230;

    [Filled] public Label totalRank = null!;
    [Filled] public Label totalScore = null!;
    [Filled] public Label totalScoreLabel = null!;
    [Filled] public Label term = null!;
    [Filled] public Label challengeCountLabel = null!;
    [Filled] public ZunaButtonBase rankingBtn = null!;
    [Filled] public ZunaButtonBase rewardBtn = null!;
    [Filled] public List<SceneObject> _rankingObjList = [];

    ColosseumSettingDisplay rootDisplay => (ColosseumSettingDisplay)battleSettingDisplay;

    ColosseumInfo? info => rootDisplay.colosseumInfo;

    public override string commonTitle => Localize.Get("ui.header_title.colosseum_stage");

    public override string commonHelp => "arena2_help";

    public override Action? OnClickBackButton => _OnClickBackButton;

    public override Action? OnStartAction => ShowTutorialPopup;

    public override void OnStart()
    {
        base.OnStart();
        rankingBtn.onClick = OnClickRankingBtn;
        rewardBtn.onClick = OnClickRewardBtn;
    }

    public override IEnumerator SetupStart()
    {
        SetBusy(true);
        currentDifficulty = Difficulty.NORMAL;
        battleSettingDisplay.ClearReturnType();
        new ListAreaSizeChanger(FLOORLIST_TOP_MARGIN, FLOORLIST_BOTTOM_MARGIN).ApplyTo(listArea);
        SetupColosseumStageInfo();
        SetupColosseumModule();
        yield return null;
        yield return StartRoutine(SetColosseumStageList(normalStages));
    }

    /// <summary>The floors of the status, in its order.</summary>
    public void SetupColosseumStageInfo()
    {
        var master = ZunaDataManager.GetMaster();
        normalStages = [.. (info?.stageList ?? []).Select(master.GetStageInfo).OfType<StageInfo>()];
    }

    public IEnumerator SetColosseumStageList(List<StageInfo> stageInfos) => SetStageList(stageInfos);

    public void SetupColosseumModule()
    {
        var display = rootDisplay;
        areaName.Text = ZunaDataManager.GetMaster().GetAreaInfo(battleSettingDisplay.selectedAreaId)?.name ?? "";
        totalRank.Text = display.totalRank < 1 ? "-" : display.totalRank.ToString(CultureInfo.InvariantCulture);
        challengeCountLabel.Text = ChallengeText(info);
        term.Text = Localize.Get("arena.colosseum.setting.term", Clock(info?.termWeeklyStart ?? 0), Clock(info?.termWeeklyEnd ?? 0));
        bool weekly = info?.rankRewards is { Count: > 0 };
        totalScore.Text = Localize.Get("tower.score.value", weekly ? info!.scoreWeekly : info?.scoreDaily ?? 0);
        totalScoreLabel.Text = Localize.Get(weekly ? "arena.colosseum.best_score.weekly" : "arena.colosseum.best_score.daily");
        foreach (var item in _rankingObjList)
            item.Active = weekly;
    }

    public static string ChallengeText(ColosseumInfo? info) =>
        Localize.Get("arena.colosseum.try_count.label") + " " + (info?.challengeRemainCount ?? 0).ToString(CultureInfo.InvariantCulture) + "/"
        + (info?.challengeCountMax ?? 0).ToString(CultureInfo.InvariantCulture);

    static string Clock(ulong unix) =>
        unix == 0 ? "" : TimeUtility.ConvertUnixToJST(unix).ToString(TIME_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>
    /// Outside the day's window no floor is listed. Inside it the last floor of the status stands at the top, and the list scrolls to
    /// the floor chosen before, else to the first open one from the top.
    /// </summary>
    public override int SetStageCells(List<StageInfo> stageInfos)
    {
        var template = Templates.Find(ColosseumStageRealCell.PREFAB_PATH);
        for (int i = 0; i < CELL_COUNT; i++)
            listArea.CellAdd(ColosseumStageRealCell.Create(template, OnClickStageCell, OnClickFloorInfoBtn));
        virtualStages = [];
        if (info is not { IsChallengingPeriod: true } || stageInfos.Count == 0)
            return -1;
        int index = -1;
        var user = ZunaDataManager.GetUser();
        var selected = battleSettingDisplay.selectedStageId;
        for (int k = 0; k < stageInfos.Count; k++)
        {
            var stage = stageInfos[stageInfos.Count - 1 - k];
            if (index < 0 && ZunaConditionUtility.CheckCondition(stage.conditions))
                index = k;
            if (stage.stageId == selected)
                index = k;
            virtualStages.Add(new ColosseumStageVirtualCell(k, stage, user.GetUserStage(stage.stageId), currentDifficulty));
        }
        return index;
    }

    /// <summary>The panel and its rows come in; an empty list says why: no floor today, or the day's window has passed.</summary>
    public override TweenSequence GetContentShowSequence() => Tween.Sequence()
        .Then(ZunaCommonAnimation.CommonTransition.FadeIn(panel))
        .Then(ZunaCommonAnimation.CommonTransition.FadeSlideIn(GetCellWidgets(), false))
        .ThenCall(() =>
        {
            if (virtualStages.Count == 0)
                battleSettingDisplay.GetNotiController().Show(info is { IsChallengingPeriod: true } ? SelectState.STAGE : SelectState.EXPIRED);
            SetBusy(false);
        });

    /// <summary>A floor tapped: the day's end, a story, a shortage of bouts or of battle points, or the way to the deck.</summary>
    public void OnClickStageCell(ColosseumStageVirtualCell cell)
    {
        if (!IsActionEnabled)
            return;
        var stage = cell.stage;
        if (info is not { IsChallengingPeriod: true } status)
        {
            rootDisplay.ShowExpiredStageWindow();
            return;
        }
        if (stage.mode.type != StageMode.QUEST)
        {
            Forward(() => battleSettingDisplay.SelectStageStory(stage, cell.difficulty));
            return;
        }
        if (status.challengeRemainCount < 1)
        {
            rootDisplay.showShortageChallengeCountWindow();
            return;
        }
        if (ZunaDataManager.GetUser().bpCount < stage.consumptionStamina)
        {
            rootDisplay.showShortageBpWindow(stage.consumptionStamina);
            return;
        }
        Forward(() => battleSettingDisplay.SelectStage(stage.stageId, cell.difficulty));
    }

    /// <summary>A floor's info, for any floor inside the day's window.</summary>
    public void OnClickFloorInfoBtn(ColosseumStageVirtualCell cell)
    {
        if (!IsActionEnabled)
            return;
        if (info is not { IsChallengingPeriod: true })
        {
            rootDisplay.ShowExpiredStageWindow();
            return;
        }
        Forward(() => rootDisplay.SelectStageInfo(cell.stage.stageId, cell.difficulty, false));
    }

    void OnClickRankingBtn()
    {
        if (IsActionEnabled)
            Forward(battleSettingDisplay.SelectTotalRanking);
    }

    void OnClickRewardBtn()
    {
        if (IsActionEnabled)
            Forward(battleSettingDisplay.SelectReward);
    }

    void Forward(Action action)
    {
        SetBusy(true);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        action();
    }

    void _OnClickBackButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        rootDisplay.GoArenaTop();
        if (battleSettingDisplay.homeManager.ui?.backButton is { } back)
            back.ClickOverrideAction = rootDisplay.GoArenaTop;
    }

    void ShowTutorialPopup()
    {
        SetBusy(true);
        var pages = (info?.howToPlayList ?? []).Select(page => (page.ResourceId, (string?)page.SubTitle)).ToList();
        if (battleSettingDisplay.popupTutorial is not { } tutorial || !tutorial.Show(PopupTutorialType.COLOSSEUM_INITIAL, pages, () => SetBusy(false)))
            SetBusy(false);
    }
}

/// <summary>The deck carousel with the colosseum's start; the deck shown last is the next visit's.</summary>
public sealed class ColosseumDeckContent : BattleSelectDeck
{
    public override Action? OnClickBackButton => () =>
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.ChangeContent(SelectState.STAGE);
    };

    public override void SetupStage(StageInfo stage)
    {
        base.SetupStage(stage);
        executeButtonLabel.Text = Localize.Get("tower.floor_info.exec_button.label");
    }

    public override void EndTaskStart()
    {
        base.EndTaskStart();
        ZunaDataManager.CurrentUserDeck = currentDeckType;
    }
}

/// <summary>A floor's boss with its boxes, the player's record and the day's challenges, and the latest and best winners.</summary>
public sealed class ColosseumStageInfoContent : BattleStageInfo
{
    [Filled] public Template enemyPrefab = null!;
    [Filled] public Label challengeCountLabel = null!;
    [Filled] public Label maxDamage = null!;
    [Filled] public Label cmdCount = null!;

    ColosseumSettingDisplay rootDisplay => (ColosseumSettingDisplay)battleSettingDisplay;

    public override bool hasMasteringInfo => stageScoreInfo?.stageAddInfo is { hasMasteringInfo: true };

    public override Action? OnClickBackButton => () =>
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        rootDisplay.SelectStageTop();
    };

    // The battle button leads to the ring's deck, as the floors do.
    public override void OnStart()
    {
        base.OnStart();
        if (execBtn.Owner.GetInChildren<Label>() is { } label)
            label.Text = Localize.Get("tower.floor_info.exec_button.label");
    }

    public override IEnumerator SetupStageInfo()
    {
        stageScoreInfo = null;
        var connection = new StagerankingGetInfoConnection(battleSettingDisplay.selectedStageId ?? "", null, dto =>
        {
            if (dto == null)
                return false;
            stageScoreInfo = new BattleSettingStageScoreInfo(dto);
            return true;
        });
        yield return connection;
    }

    public override void SetupUserScore()
    {
        base.SetupUserScore();
        challengeCountLabel.Text = ColosseumStageContent.ChallengeText(rootDisplay.colosseumInfo);
        var record = ZunaDataManager.GetUser().GetUserStage(battleSettingDisplay.selectedStageId);
        var inv = CultureInfo.InvariantCulture;
        maxDamage.Text = (record?.maxBossDamage ?? 0).ToString(inv);
        cmdCount.Text = (record?.turn ?? 0).ToString(inv);
    }

    // The panel is held while the skill balloon of a recommended card shows, and takes input again once it hides.
    public override void SetupComplete()
    {
        battleSettingDisplay.skillPopup.OnHideAction = () => SetBusy(false);
        base.SetupComplete();
    }

    public override void EndTaskStart()
    {
        battleSettingDisplay.skillPopup.OnHideAction = null;
        base.EndTaskStart();
    }

    /// <summary>The boss with its boxes: grade rewards, arts, the cards recommended against it and the tip for losing.</summary>
    public override void SetupEnemyInfoCell()
    {
        if (stageScoreInfo == null || battleSettingDisplay.selectedStageId is not { } stageId)
            return;
        var cell = ColosseumEnemyInfoRealCell.Create(enemyPrefab, stageScoreInfo, stageId);
        cell.ShowCardDetail = ShowCardDetail;
        cell.OpenSkillPopup = ShowSkillPopup;
        listArea.CellAdd(cell);
        virtualWinners.Add(new ColosseumEnemyInfoVirtualCell(cell.Height));
    }

    /// <summary>A recommended card's skill, held: its balloon at its highest level, by the icon's row.</summary>
    public void ShowSkillPopup(Gacha.SkillInfoButton button)
    {
        if (!IsActionEnabled || button.skillInfo is not { } skill)
            return;
        SetBusy(true);
        battleSettingDisplay.skillPopup.Show(skill, skill.maxLevel, (button.rootObj ?? button.Owner).Placement);
    }

    /// <summary>The winners of the tab, each with the score of the win; with no ranking record, none.</summary>
    public override void SetupWinnerInfoCell()
    {
        for (int i = 0; i < CELL_COUNT; i++)
            listArea.CellAdd(BattleWinnerRealCell.Create(winnerPrefab, OnClickTeamBtn));
        var stage = ZunaDataManager.GetMaster().GetStageInfo(battleSettingDisplay.selectedStageId);
        var list = currentInfoType == StageInfoType.HISCORE ? stageScoreInfo?.topList : stageScoreInfo?.latestList;
        for (int i = 0; i < (list?.Count ?? 0); i++)
            virtualWinners.Add(new BattleWinnerVirtualCell(i, list![i], stage, true));
    }

    /// <summary>The day's window, the challenges left, then the battle points; else on to the deck.</summary>
    public override void OnClickBattleBtn()
    {
        if (!IsActionEnabled || ZunaDataManager.GetMaster().GetStageInfo(battleSettingDisplay.selectedStageId) is not { } stage)
            return;
        var info = rootDisplay.colosseumInfo;
        if (info is not { IsChallengingPeriod: true })
            rootDisplay.ShowExpiredStageWindow();
        else if (info.challengeRemainCount < 1)
            rootDisplay.showShortageChallengeCountWindow();
        else if (ZunaDataManager.GetUser().bpCount < stage.consumptionStamina)
            rootDisplay.showShortageBpWindow(stage.consumptionStamina);
        else
        {
            SetBusy(true);
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
            battleSettingDisplay.SelectStage(stage.stageId, Difficulty.NORMAL);
        }
    }
}

/// <summary>A winner's deck with the damage and the turns of that win; back returns to the floor's info on the same tab.</summary>
public sealed class ColosseumWinnerDeckContent : BattleWinnerInfo
{
    [Filled] public Label maxDamage = null!;
    [Filled] public Label cmdCount = null!;

    public override Action? OnClickBackButton => () =>
    {
        if (!IsActionEnabled || battleSettingDisplay is not ColosseumSettingDisplay display)
            return;
        SetBusy(true);
        display.SelectStageInfo(display.selectedStageId ?? "", Difficulty.NORMAL, true);
    };

    public override void SetWinnerStatus()
    {
        ZunaLabelColor.UpdateLabelColor(userName, ZunaLabelColor.ColorType.NORMAL_GRAY, keepAlpha: false);
        base.SetWinnerStatus();
        var winner = battleSettingDisplay.selectedWinnerDeck?.winner;
        var inv = CultureInfo.InvariantCulture;
        maxDamage.Text = (winner?.maxDamage ?? 0).ToString(inv);
        cmdCount.Text = (winner?.turnCount ?? 0).ToString(inv);
    }
}

/// <summary>The week's ranking, twenty rankers a page from the server, in the status's brackets.</summary>
public sealed class ColosseumRankingContent : BattleRankingInfo
{
    [Filled] public Label challengeCountLabel = null!;

    ColosseumSettingDisplay rootDisplay => (ColosseumSettingDisplay)battleSettingDisplay;

    public override Action? OnClickBackButton => () =>
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.ChangeContent(SelectState.STAGE);
    };

    public override IEnumerator SetupStart()
    {
        yield return StartRoutine(base.SetupStart());
        SetupColosseumUserScore();
    }

    public void SetupColosseumUserScore()
    {
        var display = rootDisplay;
        areaName.Text = ZunaDataManager.GetMaster().GetAreaInfo(battleSettingDisplay.selectedAreaId)?.name ?? "";
        totalRank.Text = Localize.Get("arena.colosseum.setting.userrank", display.totalRank < 1 ? "-" : display.totalRank.ToString(CultureInfo.InvariantCulture));
        totalScore.Text = Localize.Get("arena.colosseum.top.point", display.totalScore);
    }

    public override IEnumerator SetupRankingInfo()
    {
        challengeCountLabel.Text = ColosseumStageContent.ChallengeText(rootDisplay.colosseumInfo);
        yield return StartRoutine(base.SetupRankingInfo());
        if (NextPage() is not { } page)
            yield break;
        var connection = new ColosseumGetRankingConnection(page.Offset, page.Limit, dto =>
        {
            if (dto == null)
                return false;
            rankers.AddRange((dto.list ?? []).Select(entry => new BattleSettingRankInfo(entry)));
            return true;
        });
        yield return connection;
    }
}

/// <summary>The week's rewards by rank bracket, as the status loaded them.</summary>
public sealed class ColosseumRewardContent : BattleRankingReward
{
    public const int COLOSSEUM_LIST_TOP_MARGIN = 180;
    public const int COLOSSEUM_LIST_BOTTOM_MARGIN = 230;

    public override string commonTitle => Localize.Get("ui.header_title.colosseum_reward.190");

    public override Action? OnClickBackButton => () =>
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.ChangeContent(SelectState.STAGE);
    };

    public override IEnumerator SetupStart()
    {
        SetBusy(true);
        new ListAreaSizeChanger(COLOSSEUM_LIST_TOP_MARGIN, COLOSSEUM_LIST_BOTTOM_MARGIN).ApplyTo(listArea);
        yield return StartRoutine(SetColosseumRewardList());
    }

    public IEnumerator SetColosseumRewardList()
    {
        listArea.ListClear();
        battleSettingDisplay.nothingNotiController.Hide();
        virtualRewards.Clear();
        var template = Templates.Find(ColosseumRewardRealCell.PREFAB_PATH);
        for (int i = 0; i < CELL_COUNT; i++)
            listArea.CellAdd(ColosseumRewardRealCell.Create(template));
        var brackets = (battleSettingDisplay as ColosseumSettingDisplay)?.colosseumInfo?.rankRewards ?? [];
        for (int i = 0; i < brackets.Count; i++)
            virtualRewards.Add(new ColosseumRewardVirtualCell(i, brackets[i], false));
        listArea.SetVirtualCellList(virtualRewards);
        listArea.SortUpdate();
        listArea.SetInitialize();
        yield break;
    }
}
