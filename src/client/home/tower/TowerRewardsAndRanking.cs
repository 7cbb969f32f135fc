using GameEnum;
using Halden;
using Home.BattleSetting;
using Home.Event;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Tower;

/// <summary>The tower's ranking, a page of twenty at a time within the range of the tab chosen. Its back leads to the floors.</summary>
public sealed class TowerRankingContent : BattleRankingInfo
{
    TowerSettingDisplay? rootDisplay => battleSettingDisplay as TowerSettingDisplay;

    public override SelectState selectState => SelectState.RANKING;

    public override string commonTitle => Localize.Get("ui.header_title.tower_ranking");

    public override Action? OnClickBackButton => _OnClickBackButton;

    void _OnClickBackButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.ChangeContent(SelectState.STAGE);
    }

    /// <summary>The next page of the tab's range; none past the ranked players, and a failed page adds nobody.</summary>
    public override IEnumerator SetupRankingInfo()
    {
        yield return StartRoutine(base.SetupRankingInfo());
        if (NextPage() is not { } page || rootDisplay?.selectedTowerId is not { } towerId)
            yield break;
        var connection = new TowerGetRankingConnection(page.Offset, page.Limit, towerId, response =>
        {
            if (response == null)
                return false;
            rankers.AddRange((response.list ?? []).Select(entry => new BattleSettingRankInfo(entry)));
            return true;
        });
        yield return connection;
    }
}

/// <summary>
/// The tower's rewards: its ranking rewards by rank range under the first tab, from the top, and its battle floors' grade rewards
/// under the second, the top floor first, scrolled to the highest floor cleared.
/// </summary>
public sealed class TowerRewardContent : BattleRankingReward
{
    const int SCORE_BOX_Y = -Places.ScreenHeight / 2 + LIST_BOTTOM_MARGIN - 40;

    [Filled] public Template rewardPrefab = null!;
    [Filled] public Template gradePrefab = null!;
    [Filled] public Label ranking = null!;
    [Filled] public Label score = null!;
    TowerSettingDisplay? rootDisplay => battleSettingDisplay as TowerSettingDisplay;
    readonly List<TowerRewardVirtualCell> rankingRewards = [];
    readonly List<GradeRewardVirtualCell> gradeRewards = [];

    public override SelectState selectState => SelectState.REWARD;

    public override Action? OnClickBackButton => _OnClickBackButton;

    void _OnClickBackButton()
    {
        if (!IsActionEnabled)
            return;
        SetBusy(true);
        battleSettingDisplay.ChangeContent(SelectState.STAGE);
    }

    public override IEnumerator SetupRewardInfo()
    {
        rankingRewards.Clear();
        gradeRewards.Clear();
        var bands = rootDisplay?.selectedTowerInfo?.rankRewards ?? [];
        for (int i = 0; i < bands.Count; i++)
            rankingRewards.Add(new TowerRewardVirtualCell(i, bands[i], false));
        yield return StartRoutine(StageGradeRewards.Load(battleSettingDisplay.selectedAreaId, gradeRewards));
    }

    public override void SetupUserScore()
    {
        var display = battleSettingDisplay;
        ranking.Text = display.totalRank < 1 ? "-" : display.totalRank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        score.Text = Localize.Get("tower.score.value", display.totalScore);
    }

    public override IEnumerator SetRewardList() => ListTabRewards(SetScoreRewardInfoCell, SetGradeRewardInfoCell);

    public void SetScoreRewardInfoCell()
    {
        for (int i = 0; i < CELL_COUNT; i++)
            listArea.CellAdd(TowerRewardRealCell.Create(rewardPrefab));
        startIndex = 0;
        virtualRewards.AddRange(rankingRewards);
    }

    public void SetGradeRewardInfoCell() => startIndex = StageGradeRewards.Fill(listArea, gradePrefab, virtualRewards, gradeRewards);

    /// <summary>The shared reward panel with the player's rank and score in a box under the list.</summary>
    public static TowerRewardContent Compose(BattleSettingDisplayBase display, Widget screen)
    {
        var c = Build(display, screen, new TowerRewardContent());
        c.rewardPrefab = Templates.Find(TowerRewardRealCell.PREFAB_PATH);
        c.gradePrefab = Templates.Find(GradeRewardRealCell.PREFAB_PATH);
        var box = Well(Surface.Night, Places.RowWidth, 56, "TowerScoreBox");
        c.ranking = Text(TextStyle.Value, "-", 120, name: "Ranking").Pivoted(Pivot.Left);
        c.score = Text(TextStyle.Value, "", 200, align: TextAlign.Right, name: "Score").Pivoted(Pivot.Right);
        float left = -Places.RowWidth / 2f;
        box.Holding(Text(TextStyle.Label, Localize.Get("tower.reward_info.rank"), name: "RankCaption").Pivoted(Pivot.Left).At(left + 24, 0),
            c.ranking.At(left + 120, 0), Text(TextStyle.Label, Localize.Get("tower.total_score.label"), name: "ScoreCaption").Pivoted(Pivot.Left).At(0, 0),
            c.score.At(-left - 24, 0));
        c.Owner.Get<Widget>()!.Holding(box.At(0, SCORE_BOX_Y));
        return c;
    }
}

/// <summary>One rank range's rewards, or the reward granted after the challenge: 87 high, and 105 more for each row of five.</summary>
public sealed class TowerRewardVirtualCell : ListVirtualCellBase
{
    public const int REWARD_CELL_WIDTH = 580;
    public const int REWARD_CELL_BASE_HEIGHT = 87;
    public const int REWARD_CELL_ADD_HEIGHT = 105;

    readonly Vector2 _cellSize;

    public TowerRewardVirtualCell(int index, BattleSettingRankRewardInfo reward, bool isResult)
    {
        Index = index;
        Rewards = RewardHelper.GetRewardInfoList(reward.rewards);
        (IsResultReward, Name) = (isResult, reward.name);
        int height = Rewards.Count == 0 ? REWARD_CELL_BASE_HEIGHT
            : REWARD_CELL_BASE_HEIGHT + REWARD_CELL_ADD_HEIGHT * (int)Math.Ceiling(Rewards.Count / (float)TowerRewardRealCell.ICONS_PER_ROW);
        _cellSize = new Vector2(REWARD_CELL_WIDTH, height);
    }

    public List<RewardInfo> Rewards { get; }

    public bool IsResultReward { get; }

    public string Name { get; }

    public int CellHeight => (int)MathF.Ceiling(_cellSize.Y - 17);

    public override Vector2 CellSize => _cellSize;
}

/// <summary>A pooled reward cell: the range or the granted reward's caption over rows of five reward icons, the dearest first.</summary>
public sealed class TowerRewardRealCell : ListRealCellBase, IBattleSettingRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/TowerRewardCell";
    public const int ICONS_PER_ROW = 5;
    const int SLOTS = 15;
    const int THUMB_SIZE = 94;

    public static readonly IReadOnlyList<RewardType> SORT_REWARD_LIST = [RewardType.QUARTZ, RewardType.DRESS, RewardType.ABILITY, RewardType.ITEM, RewardType.POINT];

    [Filled] public Widget animationBase = null!;
    [Filled] public Label thresholdLabel = null!;
    [Filled] public SceneObject[] icons = [];
    [Filled] public Label rewardRankLabel = null!;
    [Filled] public ZunaLabelColor _labelController = null!;
    public readonly List<ZunaThumbnailController> thumbList = [];

    public InterfaceRect animationBaseWidget => animationBase;

    public static TowerRewardRealCell Create(Template template) => template.Instantiate<TowerRewardRealCell>();

    protected override void OnCreated()
    {
        foreach (var slot in icons)
        {
            var thumb = ZunaThumbnailController.Create(slot, (int)ZunaThumbnailController.ThumbSize.SIZE_M);
            thumb.SetSize(THUMB_SIZE);
            thumb.SetDepthWithRoot(5);
            thumb.ActiveDetailWindow(true);
            thumbList.Add(thumb);
        }
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is not TowerRewardVirtualCell item)
            return;
        rewardRankLabel.Owner.Active = item.IsResultReward;
        ZunaLabelColor.ColorType style;
        if (item.IsResultReward)
        {
            rewardRankLabel.Text = item.Name;
            thresholdLabel.Text = Localize.Get("tower.floor.result_reward.title");
            style = ZunaLabelColor.ColorType.NORMAL_WHITE2;
        }
        else
        {
            thresholdLabel.Text = Localize.Get("tower.floor.userrank", item.Name);
            style = ZunaLabelColor.ColorType.NORMAL_WHITE2_NUM;
        }
        _labelController.UpdateLabelFont(thresholdLabel, style, true);
        _labelController.UpdateLabelFont(rewardRankLabel, style, true);
        UpdateItemIcon(item.Rewards);
        animationBase.Height = item.CellHeight;
    }

    /// <summary>
    /// The rewards in their display order, in as many rows of five as they fill. A cell bound to an entry without rewards shows none:
    /// whatever the entry it showed before left in its slots is hidden.
    /// </summary>
    public void UpdateItemIcon(IReadOnlyList<RewardInfo> rewards)
    {
        var sorted = Sort(rewards);
        int rows = (int)Math.Ceiling(sorted.Count / (float)ICONS_PER_ROW);
        for (int k = 0; k < icons.Length; k++)
        {
            icons[k].Active = k < rows * ICONS_PER_ROW;
            bool shown = k < sorted.Count;
            thumbList[k].Owner.Active = shown;
            if (shown)
            {
                thumbList[k].UpdateReward(sorted[k]);
                thumbList[k].UpdateRewardExpand(sorted[k]);
            }
        }
    }

    /// <summary>Quartz, dresses, abilities, items and points first, in that order; the rest after them, each kind in its list order.</summary>
    public static List<RewardInfo> Sort(IReadOnlyList<RewardInfo> rewards) =>
        [.. rewards.Select((reward, index) => (reward, index, priority: Priority(reward.type)))
            .OrderByDescending(entry => entry.priority).ThenBy(entry => entry.index).Select(entry => entry.reward)];

    static int Priority(RewardType type)
    {
        int at = SORT_REWARD_LIST.ToList().IndexOf(type);
        return at < 0 ? 0 : SORT_REWARD_LIST.Count - at;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(TowerRewardRealCell c)
    {
        const int Width = TowerRewardVirtualCell.REWARD_CELL_WIDTH;
        var root = Box(Width, TowerRewardVirtualCell.REWARD_CELL_BASE_HEIGHT, "TowerRewardCell");
        c.animationBase = Panel(Surface.Paper, Width, 70, "AnimationBase").Pivoted(Pivot.Top);
        c.thresholdLabel = Text(TextStyle.Section, "", 360, name: "Threshold").Pivoted(Pivot.Left);
        c._labelController = c.thresholdLabel.Owner.Add<ZunaLabelColor>();
        c.rewardRankLabel = Text(TextStyle.Label, "", 220, align: TextAlign.Right, name: "RewardRank").Pivoted(Pivot.Right);
        c.animationBase.Holding(c.thresholdLabel.At(-Width / 2f + 28, -30), c.rewardRankLabel.At(Width / 2f - 28, -30));
        var slots = new List<SceneObject>();
        for (int k = 0; k < SLOTS; k++)
        {
            var slot = Box(THUMB_SIZE, THUMB_SIZE, $"Icon{k}");
            c.animationBase.Holding(slot.At(-Width / 2f + 70 + (k % ICONS_PER_ROW) * 110, -110 - k / ICONS_PER_ROW * TowerRewardVirtualCell.REWARD_CELL_ADD_HEIGHT));
            slots.Add(slot.Owner);
        }
        c.icons = [.. slots];
        return root.Holding(c.animationBase.At(0, TowerRewardVirtualCell.REWARD_CELL_BASE_HEIGHT / 2f)).Owner;
    }
}
