using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

/// <summary>One rank range's rewards, or the reward granted after a challenge: 87 high, and 105 more for each row of five.</summary>
public abstract class RankRewardVirtualCellBase : ListVirtualCellBase
{
    public const int REWARD_CELL_WIDTH = 580;
    public const int REWARD_CELL_BASE_HEIGHT = 87;
    public const int REWARD_CELL_ADD_HEIGHT = 105;

    readonly Vector2 _cellSize;

    protected RankRewardVirtualCellBase(int index, BattleSettingRankRewardInfo reward, bool isResult)
    {
        Index = index;
        Rewards = RewardHelper.GetRewardInfoList(reward.rewards);
        (IsResultReward, Name) = (isResult, reward.name);
        int rows = (Rewards.Count + RankRewardRealCellBase.ICONS_PER_ROW - 1) / RankRewardRealCellBase.ICONS_PER_ROW;
        _cellSize = new Vector2(REWARD_CELL_WIDTH, REWARD_CELL_BASE_HEIGHT + REWARD_CELL_ADD_HEIGHT * rows);
    }

    public List<RewardInfo> Rewards { get; }

    public bool IsResultReward { get; }

    public string Name { get; }

    public int CellHeight => (int)MathF.Ceiling(_cellSize.Y - 17);

    public override Vector2 CellSize => _cellSize;
}

/// <summary>
/// A pooled rank reward cell of the colosseum and the tower: the range, or the granted reward's caption with its rank, over rows of
/// five reward icons, the dearest first.
/// </summary>
public abstract class RankRewardRealCellBase : ListRealCellBase, IBattleSettingRealCellBase
{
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
        if (newCellData is not RankRewardVirtualCellBase item)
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
        int rows = (sorted.Count + ICONS_PER_ROW - 1) / ICONS_PER_ROW;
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

    /// <summary>A paper block hanging from its slot's top: the caption and the rank, then rows of five reward slots.</summary>
    protected static SceneObject BuildLayout(RankRewardRealCellBase c, string name)
    {
        const int Width = RankRewardVirtualCellBase.REWARD_CELL_WIDTH;
        var root = Box(Width, RankRewardVirtualCellBase.REWARD_CELL_BASE_HEIGHT, name);
        c.animationBase = Panel(Surface.Paper, Width, 70, "AnimationBase").Pivoted(Pivot.Top);
        c.thresholdLabel = Text(TextStyle.Section, "", 360, name: "Threshold").Pivoted(Pivot.Left);
        c._labelController = c.thresholdLabel.Owner.Add<ZunaLabelColor>();
        c.rewardRankLabel = Text(TextStyle.Label, "", 220, align: TextAlign.Right, name: "RewardRank").Pivoted(Pivot.Right);
        c.animationBase.Holding(c.thresholdLabel.At(-Width / 2f + 28, -30), c.rewardRankLabel.At(Width / 2f - 28, -30));
        var slots = new List<SceneObject>();
        for (int k = 0; k < SLOTS; k++)
        {
            var slot = Box(THUMB_SIZE, THUMB_SIZE, $"Icon{k}");
            c.animationBase.Holding(slot.At(-Width / 2f + 70 + (k % ICONS_PER_ROW) * 110, -110 - k / ICONS_PER_ROW * RankRewardVirtualCellBase.REWARD_CELL_ADD_HEIGHT));
            slots.Add(slot.Owner);
        }
        c.icons = [.. slots];
        return root.Holding(c.animationBase.At(0, RankRewardVirtualCellBase.REWARD_CELL_BASE_HEIGHT / 2f)).Owner;
    }
}
