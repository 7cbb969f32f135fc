using GameEnum;
using Halden;
using Home.BattleSetting;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Arena;

/// <summary>One rank bracket of the week's rewards: its text and its rewards, five a row.</summary>
public sealed class ColosseumRewardVirtualCell : ListVirtualCellBase
{
    public const int REWARD_CELL_WIDTH = 580;
    public const int REWARD_CELL_BASE_HEIGHT = 87;
    public const int REWARD_CELL_ADD_HEIGHT = 105;
    public const int PER_ROW = 5;

    readonly Vector2 _cellSize;

    public ColosseumRewardVirtualCell(int index, BattleSettingRankRewardInfo reward, bool isResult)
    {
        Index = index;
        Rewards = RewardHelper.GetRewardInfoList(reward.rewards);
        Name = reward.name;
        IsResultReward = isResult;
        int rows = (Rewards.Count + PER_ROW - 1) / PER_ROW;
        _cellSize = new Vector2(REWARD_CELL_WIDTH, REWARD_CELL_BASE_HEIGHT + REWARD_CELL_ADD_HEIGHT * rows);
    }

    public List<RewardInfo> Rewards { get; }

    public string Name { get; }

    public bool IsResultReward { get; }

    public override Vector2 CellSize => _cellSize;

    public int CellHeight => (int)MathF.Ceiling(_cellSize.Y - 17);
}

/// <summary>
/// A pooled bracket row: its rank text over its rewards in the order that matters most to a player (quartz, dresses, abilities,
/// items, points, then the rest as the server sent them).
/// </summary>
public sealed partial class ColosseumRewardRealCell : ListRealCellBase, IBattleSettingRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Colosseum/ColosseumRewardCell";
    public const int SLOT_COUNT = 10;
    public static readonly List<RewardType> SORT_REWARD_LIST = [RewardType.QUARTZ, RewardType.DRESS, RewardType.ABILITY, RewardType.ITEM, RewardType.POINT];

    [Filled] public Widget animationBase = null!;
    [Filled] public Label thresholdLabel = null!;
    [Filled] public Label rewardRankLabel = null!;
    [Filled] public SceneObject[] icons = [];

    readonly List<ZunaThumbnailController> thumbList = [];

    public InterfaceRect animationBaseWidget => animationBase;

    public static ColosseumRewardRealCell Create(Template template) => template.Instantiate<ColosseumRewardRealCell>();

    void MakeThumbnails()
    {
        if (thumbList.Count > 0)
            return;
        foreach (var slot in icons)
        {
            var thumb = ZunaThumbnailController.Create(slot, ZunaThumbnailController.ThumbSize.SIZE_M);
            thumb.SetDepthWithRoot(5);
            thumb.ActiveDetailWindow(true);
            thumbList.Add(thumb);
        }
    }

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is not ColosseumRewardVirtualCell item)
            return;
        MakeThumbnails();
        rewardRankLabel.Owner.Active = item.IsResultReward;
        if (item.IsResultReward)
        {
            rewardRankLabel.Text = item.Name;
            thresholdLabel.Text = Localize.Get("tower.floor.result_reward.title");
        }
        else
        {
            thresholdLabel.Text = Localize.Get("tower.floor.userrank", item.Name);
        }
        UpdateItemIcon(item.Rewards);
        animationBase.Height = item.CellHeight;
        animationBase.Placement.LocalPosition = new Vector3(0, item.CellSize.Y / 2f, 0);
    }

    /// <summary>The rewards by kind, the server's order among one kind; the slots of the rows used, the rest hidden.</summary>
    public void UpdateItemIcon(List<RewardInfo> rewards)
    {
        var sorted = Sort(rewards);
        int rows = (sorted.Count + ColosseumRewardVirtualCell.PER_ROW - 1) / ColosseumRewardVirtualCell.PER_ROW;
        for (int k = 0; k < icons.Length; k++)
        {
            icons[k].Active = k < rows * ColosseumRewardVirtualCell.PER_ROW;
            var thumb = thumbList[k];
            thumb.Owner.Active = k < sorted.Count;
            if (k < sorted.Count)
            {
                thumb.UpdateReward(sorted[k]);
                thumb.UpdateRewardExpand(sorted[k]);
            }
        }
    }

    public static List<RewardInfo> Sort(List<RewardInfo> rewards)
    {
        for (int i = 0; i < rewards.Count; i++)
            rewards[i].UpdatePriority(SORT_REWARD_LIST, i);
        return [.. rewards.Select((reward, i) => (reward, i)).OrderByDescending(pair => pair.reward.priority).ThenBy(pair => pair.i).Select(pair => pair.reward)];
    }

    /// <summary>A paper block hanging from its slot's top: the rank text, then two rows of five reward slots.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ColosseumRewardRealCell c)
    {
        const int Width = ColosseumRewardVirtualCell.REWARD_CELL_WIDTH, Pitch = 108;
        var root = Box(Width, ColosseumRewardVirtualCell.REWARD_CELL_BASE_HEIGHT, "ColosseumRewardCell");
        c.animationBase = Cell(Width, ColosseumRewardVirtualCell.REWARD_CELL_BASE_HEIGHT, name: "Block");
        c.animationBase.Pivot = Pivot.Top;
        c.thresholdLabel = Text(TextStyle.Section, "", Width - 40, name: "Threshold").Pivoted(Pivot.Left).At(-Width / 2f + 20, -30);
        c.rewardRankLabel = Text(TextStyle.Label, "", 200, align: TextAlign.Right, name: "RewardRank").Pivoted(Pivot.Right).At(Width / 2f - 20, -30);
        c.animationBase.Holding(c.thresholdLabel, c.rewardRankLabel);
        c.icons = new SceneObject[SLOT_COUNT];
        for (int k = 0; k < SLOT_COUNT; k++)
        {
            var slot = Box(94, 94, $"Slot{k + 1}");
            c.icons[k] = slot.Owner;
            int row = k / ColosseumRewardVirtualCell.PER_ROW, column = k % ColosseumRewardVirtualCell.PER_ROW;
            c.animationBase.Holding(slot.At(-2 * Pitch + column * Pitch, -ColosseumRewardVirtualCell.REWARD_CELL_BASE_HEIGHT - 40 - row * ColosseumRewardVirtualCell.REWARD_CELL_ADD_HEIGHT));
        }
        return root.Holding(c.animationBase).Owner;
    }
}

/// <summary>Tells that no colosseum challenge is left today, with the day's count; the caller adds the button that closes it.</summary>
public sealed class ChallengeCountRecoverWindow : ZunaCommonWindowBase
{
    ChallengeCountRecoverContent _content = null!;

    public ChallengeCountRecoverContent content => _content;

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        SetWindowSize<ChallengeCountRecoverWindow>(WindowSize.SIZE_M)
            .SetTitle<ChallengeCountRecoverWindow>(Localize.Get("arena.colosseum.popup.try_count_shortage.title"))
            .SetMessage<ChallengeCountRecoverWindow>("");
        _content = ChallengeCountRecoverContent.Create(baseSprite.Owner);
        SetContentsAnchor<ChallengeCountRecoverWindow>(_content.Owner);
    }

    public static ChallengeCountRecoverWindow Create(SceneObject parent, int remain, int max) => Create<ChallengeCountRecoverWindow>(parent).SetContent(remain, max);

    public ChallengeCountRecoverWindow SetContent(int remain, int max)
    {
        _content.SetContent(remain, max);
        return this;
    }
}

/// <summary>The shortage's message over the count left and the day's maximum.</summary>
public sealed class ChallengeCountRecoverContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Arena/ChallengeCountRecoverContent";

    [Filled] public Label messageLabel = null!;
    [Filled] public Label challengeCountLabel = null!;
    [Filled] public Label challengeCountMaxLabel = null!;

    public static ChallengeCountRecoverContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<ChallengeCountRecoverContent>(PREFAB_PATH, parent.Placement);
        SetLayer(content.Owner, parent.Layer);
        return content;
    }

    public void SetContent(int remain, int max)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        messageLabel.Text = Localize.Get("arena.colosseum.popup.try_count_shortage.message", remain);
        challengeCountMaxLabel.Text = "/" + max.ToString(inv);
        challengeCountLabel.Text = remain.ToString(inv);
        challengeCountLabel.FitToContent();
        challengeCountMaxLabel.FitToContent();
    }

    /// <summary>The message over a well with the count in large figures and the maximum beside it.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ChallengeCountRecoverContent c)
    {
        var box = Box(ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL, 200, "ChallengeCountRecoverContent");
        c.messageLabel = Text(TextStyle.Body, "", 440, lines: 3, align: TextAlign.Centre, name: "Message");
        var well = Well(Surface.Paper, 260, 76, "Count");
        var caption = Text(TextStyle.Caption.WithColor(Palette.Slate), Localize.Get("arena.colosseum.try_count.label"), 110, name: "CountCaption").Pivoted(Pivot.Left);
        c.challengeCountLabel = Text(TextStyle.Feature.WithColor(Palette.Warning), "", 0, name: "CountValue").Pivoted(Pivot.Right);
        c.challengeCountMaxLabel = Text(TextStyle.Title.WithColor(Palette.Navy), "", 0, name: "CountMax").Pivoted(Pivot.Left);
        well.Holding(caption.At(-116, 0), c.challengeCountLabel.At(40, 2), c.challengeCountMaxLabel.At(44, -2));
        return box.Holding(c.messageLabel.At(0, 46), well.At(0, -50)).Owner;
    }
}
