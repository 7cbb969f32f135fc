using GameEnum;
using Halden;
using Home.BattleSetting;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Quest;

/// <summary>
/// The result of a quest battle. It takes the quest end record once and plays, in order: the clear banner, the guide's word while
/// the first-run tutorial lasts, the rank and the dropped boxes, the first-clear reward, what an event's stage or a tower's floor
/// gives, the offer to follow the supporter, the party's growth, for a tower floor not won its tip, and then the choice between
/// leaving for the stage list and fighting the same stage again.
/// </summary>
[HomeDisplay(State.QUEST_RESULT)]
public sealed partial class QuestResultDisplay : BattleResultDisplayBase
{
    [Filled] public QuestUserResultContent userResultContent = null!;
    [Filled] public AchievementRewardWindow eventRewardWindow = null!;
    [Filled] public UseQuartzWindow confirmKeyWindow = null!;
    [Filled] public ZunaButtonBase changeStageButton = null!;
    [Filled] public ZunaButtonBase battleRetryButton = null!;
    [Filled] public Label changeStageLabel = null!;
    public QuestEndInfo? questEndData;
    public NextDisplayType? nextDisplayType;
    public bool isTowerDeckView;
    public StageInfo? stage;

    protected override void OnStart()
    {
        RegisterScene(State.QUEST_RESULT);
        enableFooter = false;
        changeStageButton.onClick = OnChangeStageButton;
        battleRetryButton.onClick = OnRetryBattleButton;
        SetActive(false);
    }

    public bool CanRetryBattle() => ZunaDataManager.GetUser().tutorial.isCleared;

    public void OnChangeStageButton() => nextDisplayType = NextDisplayType.STAGE;

    public void OnRetryBattleButton() => nextDisplayType = NextDisplayType.BATTLE;

    protected override void OnHomeEnableStartTask()
    {
        questEndData = ZunaDataManager.GetQuestEndInfo(true);
        nextDisplayType = null;
        isTowerDeckView = false;
        resultType = questEndData?.status ?? BattleEndType.LOSE;
        missionHelper?.UpdateCheckedMission(questEndData?.missionCheck, false);
        userResultContent.Disable();
        memberResultContent.Disable();
        stage = ZunaDataManager.GetMaster().GetStageInfo(questEndData?.stageId);
        if (questEndData != null)
        {
            userResultContent.SetUp(stage, questEndData.user, questEndData.preData);
            memberResultContent.Setup(questEndData.members);
        }
        bgmType = resultType != BattleEndType.WIN ? HomeSceneManager.BGMType.MUTE
            : stage?.area is { type: AreaType.TOWER } ? HomeSceneManager.BGMType.TOWER_RESULT : HomeSceneManager.BGMType.BATTLE_RESULT;
        changeStageButton.Owner.Active = battleRetryButton.Owner.Active = false;
        changeStageLabel.Text = Localize.Get(LeaveTextKey(resultType, stage?.area));
    }

    /// <summary>
    /// The leave button's words: "Next" after a win, where the list that it leads to offers the next stage; after a battle that was
    /// not won the same list offers this stage again (a floor of the belfry is climbed only from the one below it), so it names the list.
    /// </summary>
    public static string LeaveTextKey(BattleEndType result, AreaInfo? area) =>
        result == BattleEndType.WIN ? "home.quest_result.next"
        : area?.IsTower() == true ? "home.quest_result.back_to_floors" : "home.quest_result.back_to_stages";

    protected override Game.BattleBackgroundData? battleBackground => questEndData?.background;

    protected override (UserCharacterInfo? Character, List<string>? ResourceIds, string? VoiceId) RandomPickPlayerCharacter() =>
        questEndData?.RandomPickPlayerCharacter(resultType == BattleEndType.WIN) ?? (null, null, null);

    protected override IEnumerator ExecuteResult()
    {
        if (questEndData == null)
        {
            // Nothing to show: a visit without a battle before it goes straight on.
            ChangeDisplay();
            yield break;
        }
        // The desktop has no vibration, whatever the setting says.
        yield return StartRoutine(WaitClearAnimation());
        if (!CanRetryBattle())
            yield return StartRoutine(PlayTutorial());
        yield return StartRoutine(ExecuteUserResult());
        yield return StartRoutine(ExecuteBattleRewards());
        if (questEndData.isSupporterFriendRequest)
            yield return StartRoutine(FollowSupporterUser());
        yield return StartRoutine(ExecuteMemberResult(questEndData.members, questEndData.GetIntimacyUpCharacters()));
        if (ZunaDataManager.GetUser().tutorial.isCleared)
            ZunaDataManager.GetTimeInfo().UpdateLoginTime(questEndData.loginTime, questEndData.nextLoginTime);
        StartRoutine(SelectNextDisplay());
    }

    IEnumerator ExecuteUserResult()
    {
        SetExecuteButton(false);
        yield return StartRoutine(SlideIn(userResultContent));
        yield return StartRoutine(userResultContent.ExecuteLevelUpAnimation(questEndData!.user));
        yield return StartRoutine(ShowRankUp(questEndData.user, questEndData.preData?.stamina ?? 0, questEndData.preData?.follow ?? 0));
        SetExecuteButton(true, userResultContent.SkipAnimation);
        yield return StartRoutine(userResultContent.ExecuteShowItem(questEndData.enemyRewards));
        yield return StartRoutine(WaitForTap());
        yield return StartRoutine(SlideOut(userResultContent));
    }

    /// <summary>The first-clear reward, then what a stage of an event or a tower floor gives for a battle that was not lost.</summary>
    internal IEnumerator ExecuteBattleRewards()
    {
        if (questEndData!.firstTimeRewards != null)
            yield return StartRoutine(ShowFirstClearReward(questEndData.firstTimeRewards));
        if (questEndData.status == BattleEndType.LOSE)
            yield break;
        if (stage?.area is not { } area)
            yield break;
        if (area.IsQuestEvent())
        {
            yield return StartRoutine(ExecuteEventRewards());
            yield break;
        }
        if (area.IsTower())
        {
            yield return StartRoutine(ExecuteTowerScoreResult());
            yield return StartRoutine(ExecuteTowerGradeResult());
        }
    }

    const float RESULT_WINDOW_PAUSE = 0.5f;

    /// <summary>
    /// An event's own result: a big boss's counted damage, or a scored event's grade; then the grade rewards that the battle earned
    /// and the score rewards that its new total reached. An event that is neither shows none of them.
    /// </summary>
    internal IEnumerator ExecuteEventRewards()
    {
        var end = questEndData!;
        var summary = ZunaDataManager.GetEventList().GetEventByAreaId(stage?.areaId);
        if (summary == null || ZunaDataManager.GetEventStatus(summary.eventId) is not { } detail)
            yield break;
        bool bigBoss = detail.eventType == EventType.BIG_BOSS;
        if (bigBoss)
            yield return StartRoutine(OpenAndWait(Event.BigBossResultWindow.Create(Owner).SetContent(end)));
        else if (detail.hasScoreRewards)
            yield return StartRoutine(OpenAndWait(QuestGradeWindow.Create(Owner).SetContent(end)));
        else
            yield break;
        yield return Wait.Seconds(RESULT_WINDOW_PAUSE);
        if (end.gradeRewards is { Count: > 0 })
            yield return StartRoutine(ShowGradeRewards(end.gradeRewards));
        if (end.scoreEventResult.rewardList is { Count: > 0 })
        {
            bool done = false;
            if (bigBoss)
                eventRewardWindow.OpenBigBossWindow(Owner, end.scoreEventResult, () => done = true);
            else
                eventRewardWindow.OpenWindow(Owner, end.scoreEventResult, () => done = true);
            while (!done)
                yield return null;
            yield return Wait.Seconds(RESULT_WINDOW_PAUSE);
        }
    }

    /// <summary>A tower floor's best record over the battle's graded result.</summary>
    internal IEnumerator ExecuteTowerScoreResult()
    {
        yield return StartRoutine(OpenAndWait(Tower.TowerResultWindow.Create(Owner).SetContent(questEndData!)));
        yield return Wait.Seconds(RESULT_WINDOW_PAUSE);
    }

    /// <summary>The grade rewards that a tower floor's battle earned, when it earned any.</summary>
    internal IEnumerator ExecuteTowerGradeResult()
    {
        if (questEndData!.gradeRewards is not { Count: > 0 } rewards)
            yield break;
        yield return StartRoutine(ShowGradeRewards(rewards));
    }

    // A stage never cleared before has no best grade: it counts as the lowest, so that nothing shows as earned before.
    IEnumerator ShowGradeRewards(List<EventGradeRewardInfo> rewards)
    {
        var end = questEndData!;
        bool done = false;
        eventRewardWindow.OpenGradeRewardWindow(Owner, end.bestScore?.grade ?? QuestStageGrade.C, end.grade, stage, rewards, () => done = true);
        while (!done)
            yield return null;
        yield return Wait.Seconds(RESULT_WINDOW_PAUSE);
    }

    static IEnumerator OpenAndWait(ZunaCommonWindowBase window)
    {
        bool closed = false;
        window.OnCloseAction = () => closed = true;
        window.Open();
        while (!closed)
            yield return null;
    }

    /// <summary>
    /// After a tower floor that was not won: its tip, the stamina given back, and a way to the floor's information, which leaves the
    /// result at once for the floor's information in place of the floor list.
    /// </summary>
    internal IEnumerator ExecuteTowerLosePopupResult()
    {
        if (questEndData is not { } end || stage?.area is not { type: AreaType.TOWER })
            yield break;
        isTowerDeckView = false;
        if (end.status == BattleEndType.WIN)
            yield break;
        var tips = string.IsNullOrEmpty(stage.mode.loseTip) ? Localize.Get("tower.result.lose.message") : stage.mode.loseTip;
        var window = Tower.TowerLoserWindow.Create(Owner).SetData(tips, end.preData?.stageId ?? stage.stageId, Math.Max(end.returnStamina, 0));
        window.OnClickFloorBtn = () =>
        {
            isTowerDeckView = true;
            nextDisplayType = NextDisplayType.STAGE;
            window.Close();
        };
        yield return StartRoutine(OpenAndWait(window));
        yield return Wait.Seconds(RESULT_WINDOW_PAUSE);
    }

    IEnumerator FollowSupporterUser()
    {
        if (questEndData!.supporter is not { } supporter)
            yield break;
        var window = QuestResultSupporterWindow.Create(Owner, supporter, questEndData.stageId);
        yield return StartRoutine(OfferFollow(window, supporter.user.userId));
    }

    /// <summary>
    /// The guide's word after the first battle, at the middle of the screen, and then the battle's explanation. The result goes on
    /// meanwhile, as soon as the explanation does not show: the panels that it speaks of slide in under the word, clear of it.
    /// </summary>
    internal const float TutorialSpeechY = 0;

    protected override float promptY => LowPromptY;

    IEnumerator PlayTutorial()
    {
        var guide = TutorialInfoController.Create(Owner);
        guide.OpenController(() => guide.OpenSpeak(Localize.Get("tutorial.zuna.text.20"), TutorialSpeechY, null, () =>
        {
            guide.CloseController(null);
            manager.popupTutorialController?.Show(PopupTutorialType.MAIN_BATTLE, null);
        }));
        while (manager.popupTutorialController is { isShowing: true })
            yield return null;
    }

    protected override IEnumerator OnExecuteMemberResultEnd()
    {
        if (!CanRetryBattle())
        {
            yield return StartRoutine(base.OnExecuteMemberResultEnd());
            nextDisplayType = NextDisplayType.STAGE;
            yield break;
        }
        yield return StartRoutine(ExecuteTowerLosePopupResult());
        changeStageButton.Owner.Active = battleRetryButton.Owner.Active = true;
        while (nextDisplayType == null)
            yield return null;
    }

    IEnumerator SelectNextDisplay()
    {
        while (nextDisplayType == null)
            yield return null;
        if (nextDisplayType == NextDisplayType.BATTLE)
            RetryBattle();
        else
            ChangeDisplay();
    }

    /// <summary>Leaves for the display that fits the played stage; a changed game day stays for the date popup instead.</summary>
    public void ChangeDisplay()
    {
        if (!ZunaErrorUtility.TryCheckChangeDate())
        {
            Game.BattleObjectExporter.RequestDestroy();
            return;
        }
        var (target, parameter) = NextDisplay();
        if (!HomeDisplayMap.IsOpen(target))
            (target, parameter) = (HomeDisplayMap.IsOpen(State.QUEST_TOP) ? State.QUEST_TOP : State.MY_PAGE, null);
        // A visit with nothing to show leaves from its enable complete step, while the change that brought it still runs.
        manager.SwitchDisplayAfterChange(target, parameter);
    }

    (State Target, IDisplayChangeParameter? Parameter) NextDisplay()
    {
        if (!CanRetryBattle())
            return (State.TUTORIAL, null);
        var area = stage?.area;
        if (stage != null && area != null && area.IsTower())
        {
            var tower = new BattleSettingDto { towerId = ZunaDataManager.GetMaster().GetTowerIdByAreaId(area.areaId), stageId = stage.stageId };
            return (State.TOWER_SETTING, new BattleSettingParameter(isTowerDeckView ? BattleSetting.SelectState.STAGE_INFO : BattleSetting.SelectState.STAGE,
                tower, BattleSetting.ReturnType.BATTLE_END));
        }
        if (stage != null && area != null && area.IsQuestEvent())
            return (State.EVENT_SETTING, new BattleSettingParameter(BattleSetting.SelectState.STAGE, new BattleSettingDto { areaId = area.areaId },
                BattleSetting.ReturnType.BATTLE_END));
        if (area is { type: AreaType.EC })
            ZunaDataManager.GetEndContentData().DisposeUserData();
        if (stage == null || area == null || !IsStageStillOpen(stage, area))
            return (State.QUEST_TOP, null);
        var parameter = new QuestSelectParameter(SelectState.STAGE, new SelectQuestDto { areaId = stage.areaId }, ReturnQuestType.BATTLE_END);
        if (area.eventOption is { } option)
            parameter.SetTargetAreaType(area.type, option.displayType);
        return (State.QUEST_SELECT, parameter);
    }

    /// <summary>
    /// Whether the stage list of the stage's area still offers it: its conditions and its area's hold, or it fails only because a
    /// stage that had to stay uncleared, or the day's challenges, have now been used up.
    /// </summary>
    public static bool IsStageStillOpen(StageInfo stage, AreaInfo area)
    {
        if (ZunaConditionUtility.CheckCondition(stage.conditions) && ZunaConditionUtility.CheckCondition(area.conditions))
            return true;
        if (ZunaConditionUtility.HasStageNotClearedCondition(stage.conditions)
            && !ZunaConditionUtility.CheckCondition(stage.conditions.stage_not_cleared))
            return true;
        return ZunaConditionUtility.HasDailyChallengeCondition(stage.conditions)
            && !ZunaConditionUtility.CheckCondition(stage.conditions.stage_challenge_limit);
    }

    protected override void OnHomeDisableCompleteTask()
    {
        EndPanels(userResultContent);
        changeStageButton.Owner.Active = battleRetryButton.Owner.Active = false;
        questEndData = null;
    }
}
