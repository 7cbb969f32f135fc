using Home.BattleSetting;
using Theme;
using static Theme.Kit;

namespace Home.Event;

/// <summary>
/// The event's rewards: the steps of its score under the first tab, from the one reached last, and each battle stage's grade rewards
/// under the second, from the first cleared. Its back leads to the event top when the display was opened from there for the rewards.
/// </summary>
public sealed class EventRewardContent : BattleRankingReward
{
    const int SCORE_BOX_Y = -Places.ScreenHeight / 2 + LIST_BOTTOM_MARGIN - 40;

    [Filled] public Template rewardPrefab = null!;
    [Filled] public Template gradePrefab = null!;
    [Filled] public ZunaLabelColor labelColor = null!;
    [Filled] public Label scoreLabel = null!;
    [Filled] public Label scoreValue = null!;
    EventSettingDisplay? rootDisplay => battleSettingDisplay as EventSettingDisplay;
    readonly List<AchievementRewardVirtualCell> scoreRewards = [];
    readonly List<GradeRewardVirtualCell> gradeRewards = [];

    public override SelectState selectState => SelectState.REWARD;

    public override Action? OnClickBackButton => _OnClickBackButton;

    void _OnClickBackButton()
    {
        if (!IsActionEnabled || rootDisplay is not { } display)
            return;
        SetBusy(true);
        if (display.returnType == ReturnType.EVENT_TOP_REWARD)
            display.SelectEventTop();
        else
            display.ChangeContent(SelectState.STAGE);
    }

    public override IEnumerator SetupRewardInfo()
    {
        scoreRewards.Clear();
        gradeRewards.Clear();
        var status = rootDisplay?.eventStatus;
        if (status == null && rootDisplay != null)
        {
            yield return StartRoutine(rootDisplay.UpdateEventStatus());
            status = rootDisplay.eventStatus;
        }
        int score = status?.score ?? 0;
        for (int i = 0; i < (status?.scoreRewards.Count ?? 0); i++)
            scoreRewards.Add(new AchievementRewardVirtualCell(i, status!.scoreRewards[i], score, true));
        startIndex = scoreRewards.FindLastIndex(cell => cell.scoreReward!.requiredScore <= score);

        yield return StartRoutine(StageGradeRewards.Load(battleSettingDisplay.selectedAreaId, gradeRewards));
    }

    public override void SetupUserScore()
    {
        bool bigBoss = rootDisplay?.isBigBossEvent ?? false;
        labelColor.UpdateColorType(bigBoss ? ZunaLabelColor.ColorType.NORMAL_WHITE2 : ZunaLabelColor.ColorType.NORMAL_GRAY_NUM, true);
        scoreLabel.Text = Localize.Get(bigBoss ? "event.bigboss.score_reward.popup.point" : "event.total_score");
        scoreValue.Text = Localize.Get("tower.score.value", Halden.Utility.ConvertCommaNumberString(rootDisplay?.eventStatus?.score ?? 0));
    }

    public override void SetupTabList() => PanelPlacement.ShowTabs(this,
        [Localize.Get(rootDisplay?.isBigBossEvent == true ? "event.bigboss.score_reward" : "event.reward_list"),
            Localize.Get("tower.reward_info.tab.grade.label.190")], 300, currentTab, OnSelectTab, LIST_TOP_MARGIN);

    public override IEnumerator SetRewardList() => ListTabRewards(SetScoreRewardInfoCell, SetGradeRewardInfoCell);

    /// <summary>The score's steps, from the last one that the score has reached; none reached keeps the head.</summary>
    public void SetScoreRewardInfoCell()
    {
        for (int i = 0; i < CELL_COUNT; i++)
            listArea.CellAdd(AchievementRewardRealCell.Create(rewardPrefab, false));
        startIndex = -1;
        virtualRewards.AddRange(scoreRewards);
        int score = rootDisplay?.eventStatus?.score ?? 0;
        startIndex = scoreRewards.FindLastIndex(cell => cell.scoreReward!.requiredScore <= score);
    }

    /// <summary>The stages' grade rewards, from the first stage cleared, or the last stage when none is.</summary>
    public void SetGradeRewardInfoCell() => startIndex = StageGradeRewards.Fill(listArea, gradePrefab, virtualRewards, gradeRewards);

    /// <summary>The shared reward panel with the player's event score in a box under the list.</summary>
    public static EventRewardContent Compose(BattleSettingDisplayBase display, Widget screen)
    {
        var c = Build(display, screen, new EventRewardContent());
        c.rewardPrefab = Templates.Find(AchievementRewardRealCell.CELL_PREFAB_PATH);
        c.gradePrefab = Templates.Find(GradeRewardRealCell.PREFAB_PATH);
        var box = Well(Surface.Night, Places.RowWidth, 56, "EventScoreBox");
        c.scoreLabel = Text(TextStyle.Label, "", 300, name: "ScoreLabel").Pivoted(Pivot.Left);
        c.labelColor = c.scoreLabel.Owner.Add<ZunaLabelColor>();
        c.scoreValue = Text(TextStyle.Value, "", 240, align: TextAlign.Right, name: "ScoreValue").Pivoted(Pivot.Right);
        box.Holding(c.scoreLabel.At(-Places.RowWidth / 2f + 24, 0), c.scoreValue.At(Places.RowWidth / 2f - 24, 0));
        c.Owner.Get<Widget>()!.Holding(box.At(0, SCORE_BOX_Y));
        return c;
    }
}
