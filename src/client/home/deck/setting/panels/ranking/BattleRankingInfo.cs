using System.Globalization;
using Halden;
using Network;

namespace Home.BattleSetting;

/// <summary>
/// The ranking panel: the player's own rank and total above a list of ranked players, one tab per rank range. A range is loaded a page
/// at a time as its last loaded player scrolls into view, never past the range or the ranking's end. Derived panels load the pages.
/// </summary>
public partial class BattleRankingInfo : BattleSettingContentBase
{
    public const int LIST_TOP_MARGIN = 320;
    public const int LIST_BOTTOM_MARGIN = 288;
    public const int CELL_COUNT = 8;
    public const int LOAD_CONTENT_LIMIT = 20;
    public const int TAB_WIDTH = 160;

    [Filled] public Template rankerPrefab = null!;
    [Filled] public Label areaName = null!;
    [Filled] public Label totalRank = null!;
    [Filled] public Label totalScore = null!;
    [Filled] public Label userName = null!;
    [Filled] public Widget leaderWidget = null!;
    [Filled] public Sprite attrBase = null!;

    protected readonly List<ListVirtualCellBase> virtualRankers = [];
    protected readonly List<BattleSettingRankInfo> rankers = [];
    ZunaThumbnailController? _leaderIcon;

    /// <summary>The number of rankers held when the page in <see cref="rankers"/> was asked for: the list index of its first.</summary>
    public int currentOffset { get; protected set; }

    public int currentTabIndex { get; protected set; }

    public IReadOnlyList<ListVirtualCellBase> rankerCells => virtualRankers;

    public override SelectState selectState => SelectState.RANKING;

    public override string commonTitle => Localize.Get("ui.header_title.tower_ranking");

    public override IEnumerator SetupStart()
    {
        SetBusy(true);
        currentOffset = 0;
        currentTabIndex = 0;
        new ListAreaSizeChanger(LIST_TOP_MARGIN, LIST_BOTTOM_MARGIN).ApplyTo(listArea);
        yield return StartRoutine(SetupRankingInfo());
        SetupUserScore();
        yield return StartRoutine(SetRankerList(true));
        PanelPlacement.ShowTabs(this, battleSettingDisplay.rankTabs.Select(TabLabel), TAB_WIDTH, currentTabIndex, OnSelectTab, LIST_TOP_MARGIN);
    }

    /// <summary>The label of a range that starts at a 0-based rank: "1 〜", "101 〜".</summary>
    public static string TabLabel(int start) => (start + 1).ToString(CultureInfo.InvariantCulture) + " 〜";

    public override void SetupComplete() => SetBusy(false);

    public override void EndTaskStart()
    {
        PanelPlacement.PutAway(this);
        virtualRankers.Clear();
        rankers.Clear();
    }

    public override TweenSequence GetContentShowSequence() =>
        ZunaCommonAnimation.CommonTransition.FadeIn(panel).Then(GetListShowSequence());

    public virtual TweenSequence GetListShowSequence() => PanelPlacement.ListShowSequence(this, virtualRankers);

    /// <summary>
    /// Loads the next page of the selected range into <see cref="rankers"/>. The base only makes ready: it empties the page and notes
    /// how many rankers are held.
    /// </summary>
    public virtual IEnumerator SetupRankingInfo()
    {
        rankers.Clear();
        currentOffset = virtualRankers.Count;
        yield break;
    }

    /// <summary>
    /// The first rank and the number of rankers of the next page of the selected range: from the range's start past those held, a page,
    /// and never into the next range where there is one (the last range asks for a whole page and gets those that there are). None when
    /// the ranking's end is reached, or when the next range starts at or before this page (ranges out of order would ask for none).
    /// </summary>
    public (int Offset, int Limit)? NextPage()
    {
        var tabs = battleSettingDisplay.rankTabs;
        int start = tabs.Count > currentTabIndex ? tabs[currentTabIndex] : 0;
        int offset = start + currentOffset;
        int limit = LOAD_CONTENT_LIMIT;
        if (currentTabIndex + 1 < tabs.Count)
            limit = Math.Min(LOAD_CONTENT_LIMIT, tabs[currentTabIndex + 1] - offset);
        if (offset >= battleSettingDisplay.totalCount)
            return null;
        return limit > 0 ? (offset, limit) : null;
    }

    public void SetupUserScore()
    {
        var display = battleSettingDisplay;
        areaName.Text = ZunaDataManager.GetMaster().GetAreaInfo(display.selectedAreaId)?.name ?? "";
        totalRank.Text = display.totalRank < 1 ? "-" : Localize.Get("tower.floor.userrank", display.totalRank);
        totalScore.Text = Localize.Get("tower.total_score.label") + " " + Localize.Get("tower.score.value", display.totalScore);
        userName.Text = ZunaDataManager.GetUser().name;
        if (_leaderIcon == null)
        {
            _leaderIcon = ZunaThumbnailController.Create(leaderWidget.Owner, ZunaThumbnailController.ThumbSize.SIZE_M);
            _leaderIcon.SetDepthWithRoot(leaderWidget.Depth + 1);
            _leaderIcon.SetSize(80);
            _leaderIcon.button.enabledCollider = false;
        }
        var leader = ZunaDataManager.GetUser().GetUserDecks()?.GetFirstDeckLeaderInfo();
        _leaderIcon.UpdateCard(leader);
        if (leader?.masterCard is { } card)
            attrBase.Color = GameDefine.ATTRIBUTE_COLOR[card.attribute];
    }

    public IEnumerator SetRankerList(bool listClear)
    {
        if (listClear)
        {
            virtualRankers.Clear();
            battleSettingDisplay.nothingNotiController.Hide();
            listArea.ListClear();
            for (int i = 0; i < CELL_COUNT; i++)
                listArea.CellAdd(BattleRankingRealCell.Create(rankerPrefab, OnClickProfileBtn, OnLastIndexLoaded));
        }
        for (int i = 0; i < rankers.Count; i++)
            virtualRankers.Add(new BattleRankingVirtualCell(currentOffset + i, rankers[i]));
        listArea.SetVirtualCellList(virtualRankers);
        listArea.SortUpdate();
        listArea.SetInitialize();
        listArea.SetDragObjectPosition(CorrectRate(currentOffset, virtualRankers, false), false);
        yield break;
    }

    public IEnumerator ReloadRankingList()
    {
        currentOffset = 0;
        virtualRankers.Clear();
        yield return StartRoutine(SetupRankingInfo());
        yield return StartRoutine(SetRankerList(true));
        tabList?.SetActiveTab(currentTabIndex);
        yield return GetListShowSequence().Play();
    }

    public IEnumerator AddRankingList()
    {
        yield return StartRoutine(SetupRankingInfo());
        yield return StartRoutine(SetRankerList(false));
        SetBusy(false);
    }

    public void OnSelectTab(int tabIdx)
    {
        if (tabIdx >= battleSettingDisplay.rankTabs.Count || !IsActionEnabled)
            return;
        SetBusy(true);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.CHANGE);
        currentTabIndex = tabIdx;
        StartRoutine(ReloadRankingList());
    }

    public void OnClickProfileBtn(BattleRankingVirtualCell? cell)
    {
        if (!IsActionEnabled || cell == null)
            return;
        SetBusy(true);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        battleSettingDisplay.SelectWinnerProfile(cell.userId);
    }

    /// <summary>The last loaded ranker came into view: the next page of the range, unless the range or the ranking is complete.</summary>
    public void OnLastIndexLoaded()
    {
        if (busy)
            return;
        var tabs = battleSettingDisplay.rankTabs;
        int start = tabs.Count > currentTabIndex ? tabs[currentTabIndex] : 0;
        int held = virtualRankers.Count;
        if (start + held >= battleSettingDisplay.totalCount)
            return;
        if (currentTabIndex + 1 < tabs.Count && start + held >= tabs[currentTabIndex + 1])
            return;
        SetBusy(true);
        StartRoutine(AddRankingList());
    }
}
