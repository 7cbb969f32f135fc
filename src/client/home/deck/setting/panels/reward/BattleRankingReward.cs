using Halden;

namespace Home.BattleSetting;

/// <summary>
/// The reward panel: what a tower, an event or the colosseum gives, under one tab for ranking or score rewards and one for each stage's
/// grade rewards. The tab survives leaving the panel. Derived panels load the rewards and build the cells of the selected tab.
/// </summary>
public partial class BattleRankingReward : BattleSettingContentBase
{
    public enum RewardInfoType { SCORE = 0, GRADE = 1 }

    public const int LIST_TOP_MARGIN = 237;
    public const int LIST_BOTTOM_MARGIN = 288;
    public const int CELL_COUNT = 10;
    const int TAB_WIDTH = 300;

    protected readonly List<ListVirtualCellBase> virtualRewards = [];

    public int currentTab { get; protected set; }

    /// <summary>The item that <see cref="ResetPosition"/> scrolls to.</summary>
    public int startIndex { get; protected set; }

    public IReadOnlyList<ListVirtualCellBase> rewards => virtualRewards;

    public override SelectState selectState => SelectState.REWARD;

    public override string commonTitle => Localize.Get("ui.header_title.quest_reward.190");

    public override IEnumerator SetupStart()
    {
        SetBusy(true);
        new ListAreaSizeChanger(LIST_TOP_MARGIN, LIST_BOTTOM_MARGIN).ApplyTo(listArea);
        yield return StartRoutine(SetupRewardInfo());
        SetupUserScore();
        SetupTabList();
        yield return StartRoutine(SetRewardList());
    }

    public override void SetupComplete() => SetBusy(false);

    public override void EndTaskStart()
    {
        PanelPlacement.PutAway(this);
        virtualRewards.Clear();
    }

    /// <summary>Loads the rewards; the base has none.</summary>
    public virtual IEnumerator SetupRewardInfo()
    {
        yield break;
    }

    /// <summary>Shows the player's score or rank; the base shows nothing.</summary>
    public virtual void SetupUserScore() { }

    public virtual void SetupTabList() => PanelPlacement.ShowTabs(this,
        [Localize.Get("tower.reward_info.tab.ranking.label.190"), Localize.Get("tower.reward_info.tab.grade.label.190")], TAB_WIDTH,
        currentTab, OnSelectTab, LIST_TOP_MARGIN);

    /// <summary>Builds the list of <see cref="currentTab"/>; the base lists nothing.</summary>
    public virtual IEnumerator SetRewardList()
    {
        listArea.ListClear();
        battleSettingDisplay.nothingNotiController.Hide();
        virtualRewards.Clear();
        listArea.SetVirtualCellList(virtualRewards);
        listArea.SortUpdate();
        listArea.SetInitialize();
        yield break;
    }

    /// <summary>
    /// The list of the tab shown, for a panel with a tab of ranking or score rewards and one of grade rewards: each fill adds its
    /// cells to <see cref="virtualRewards"/> and sets <see cref="startIndex"/>, which the list is scrolled to, centred.
    /// </summary>
    protected IEnumerator ListTabRewards(Action fillScoreTab, Action fillGradeTab)
    {
        listArea.ListClear();
        battleSettingDisplay.nothingNotiController.Hide();
        virtualRewards.Clear();
        if (currentTab == (int)RewardInfoType.GRADE)
            fillGradeTab();
        else
            fillScoreTab();
        listArea.SetVirtualCellList(virtualRewards);
        listArea.SortUpdate();
        listArea.SetInitialize();
        listArea.SetDragObjectPosition(CorrectRate(startIndex, virtualRewards, true), false);
        yield break;
    }

    public void OnSelectTab(int tabIdx)
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.CHANGE);
        StartRoutine(ChangeRewardList(tabIdx));
    }

    public IEnumerator ChangeRewardList(int tabIdx)
    {
        listPanel.Alpha = 0;
        currentTab = tabIdx;
        yield return StartRoutine(SetRewardList());
        tabList?.SetActiveTab(tabIdx);
        var sequence = GetListShowSequence();
        listPanel.Alpha = 1;
        yield return sequence.Play();
    }

    public TweenSequence GetListShowSequence() => PanelPlacement.ListShowSequence(this, virtualRewards);

    public void ResetPosition() => listArea.SetDragObjectPosition(CorrectRate(startIndex), false);

    /// <summary>The scroll rate that brings item <paramref name="targetIndex"/> to the view's start edge; 0 out of range.</summary>
    public float CorrectRate(int targetIndex)
    {
        if (targetIndex < 1 || virtualRewards.Count == 0 || targetIndex >= virtualRewards.Count)
            return 0;
        float s = listObject.edgeStart, e = listObject.edgeEnd;
        float y = virtualRewards[targetIndex].VirtualPosition.Y;
        if (e <= s)
            return 0;
        return Math.Clamp((Math.Clamp(s - y, s, e) - s) / (e - s), 0, 1);
    }
}
