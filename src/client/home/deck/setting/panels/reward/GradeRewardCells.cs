/*
 * Lists grade rewards by stage, with one virtual cell per stage and pooled real cells that draw
 * them. The virtual cell works out its height from the number of grades when it is made, so the
 * list can place it before anything is drawn. On binding, the real cell destroys its old rows,
 * creates one GradeRewardItem per grade and stacks them downward from the block's top. The two
 * height sums are separate and have to agree.
 */
using Halden;
using Home.Event;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

/// <summary>The grade rewards of one stage: a row for each grade under the stage's name.</summary>
public sealed class GradeRewardVirtualCell : ListVirtualCellBase
{
    public const int REWARD_CELL_WIDTH = 580;
    public const int REWARD_CELL_BASE_HEIGHT = 58;
    public const int CELL_MARGIN = 12;
    public const int REWARD_CELL_ADD_HEIGHT = 112;

    readonly Vector2 _cellSize;

    public GradeRewardVirtualCell(int idx, BattleGradeRewardsInfo reward)
    {
        Index = idx;
        name = reward.stage?.name ?? "";
        gradeRewards = reward.gradeRewards;
        stageStatus = ZunaDataManager.GetUser().GetUserStage(reward.stageId);
        // Three grades give 58 + 12 + 3 * 112 = 406. The size is fixed here, so grades added to
        // the list later would not enlarge the slot. The 112 has to agree with
        // GradeRewardItem.ITEM_CELL_HEIGHT, by which the rows are really stacked.
        _cellSize = new Vector2(REWARD_CELL_WIDTH, REWARD_CELL_BASE_HEIGHT + CELL_MARGIN + REWARD_CELL_ADD_HEIGHT * gradeRewards.Count);
    }

    public string name { get; }

    public UserStageInfo? stageStatus { get; }

    public List<BattleGradeRewardInfo> gradeRewards { get; }

    /// <summary>
    /// A stage without a user record counts as not cleared.
    /// </summary>
    public bool IsClearedStage => stageStatus != null && stageStatus.status == GameEnum.UserStageStatusType.CLEAR;

    public int CellHeight => (int)MathF.Ceiling(_cellSize.Y - 17);

    public override Vector2 CellSize => _cellSize;
}

/// <summary>A pooled stage of the grade-reward list; its rows are made afresh each time it is bound.</summary>
public sealed partial class GradeRewardRealCell : ListRealCellBase, IBattleSettingRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/GradeRewardCell";
    public const int ITEM_START_POS_Y = 50;
    public const int ITEM_BOTTOM_MARGIN = 8;

    [Filled] public Widget _widget = null!;
    [Filled] public Widget animationBase = null!;
    [Filled] public Label stageLabel = null!;
    [Filled] public Template rewardPrefab = null!;

    public readonly List<GradeRewardItem> items = [];

    public InterfaceRect animationBaseWidget => animationBase;

    public static GradeRewardRealCell Create(Template template) => template.Instantiate<GradeRewardRealCell>();

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is not GradeRewardVirtualCell item)
            return;
        // Rows of the stage shown before are still children of the block; left alive, they would
        // overlap the new ones.
        foreach (var row in items)
            Life.DestroyNow(row.Owner);
        items.Clear();
        stageLabel.Text = item.name;
        // The list centres a cell on its slot; the block hangs from the slot's top, the margin shared above and below.
        animationBase.Placement.LocalPosition = new Vector3(0, item.CellSize.Y / 2 - GradeRewardVirtualCell.CELL_MARGIN / 2f, 0);
        // The distance from the block's top down to the next row: 50 for the first, leaving room
        // for the stage's name, then one row height more each time.
        int pos = ITEM_START_POS_Y;
        foreach (var reward in item.gradeRewards)
        {
            var row = GradeRewardItem.Create(rewardPrefab);
            row.Placement.SetParent(animationBase.Placement, keepWorld: false);
            row.Owner.SetLayerDeep(animationBase.Owner.Layer);
            row.SetupCellParam(reward, item.stageStatus);
            row.SetVerticalAnchor(animationBase.Placement, pos);
            // Has to run before the row is added, since an empty list is what marks the first row.
            if (items.Count == 0)
                row.HideTopLine();
            items.Add(row);
            pos += GradeRewardItem.ITEM_CELL_HEIGHT;
        }
        // After the loop pos is the lower end of the last row. Without grades the height is 50 + 8
        // = 58, the same as REWARD_CELL_BASE_HEIGHT.
        animationBase.Height = _widget.Height = pos + ITEM_BOTTOM_MARGIN;
    }

    /// <summary>A paper block whose top holds the stage's name; rows hang below it.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(GradeRewardRealCell c)
    {
        const int Width = GradeRewardVirtualCell.REWARD_CELL_WIDTH;
        var root = Box(Width, GradeRewardVirtualCell.REWARD_CELL_BASE_HEIGHT, "GradeRewardCell");
        c._widget = root;
        c.animationBase = Cell(Width, GradeRewardVirtualCell.REWARD_CELL_BASE_HEIGHT, name: "Block");
        // With the pivot at the top, the block's position is that of its top edge and a greater
        // height extends it downward; UpdateCellView relies on both.
        c.animationBase.Pivot = Pivot.Top;
        c.stageLabel = Text(TextStyle.Section, "", Width - 40, name: "StageName").Pivoted(Pivot.Left).At(-Width / 2f + 20, -26);
        c.rewardPrefab = Templates.Find(GradeRewardItem.PREFAB_PATH);
        c.animationBase.Holding(c.stageLabel);
        // Half the base height above the centre, so the block's top meets the root's top until the
        // first bind moves it.
        return root.Holding(c.animationBase.At(0, GradeRewardVirtualCell.REWARD_CELL_BASE_HEIGHT / 2f)).Owner;
    }
}
