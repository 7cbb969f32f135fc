using GameEnum;
using Halden;
using Network;

namespace Home.BattleSetting;

/// <summary>One stage row with the player's record of it; a stage that takes keys is drawn taller.</summary>
public class BattleStageVirtualCell : ListVirtualCellBase
{
    public static readonly Vector2 STAGE_NORMAL_SIZE = new(580, 140);
    public static readonly Vector2 STAGE_ADDKEYINFO_SIZE = new(580, 176);

    public BattleStageVirtualCell() => Index = -1;

    public BattleStageVirtualCell(int idx, StageInfo stage, UserStageInfo userStage, Difficulty difficulty)
    {
        Index = idx;
        (this.stage, this.userStage, this.difficulty) = (stage, userStage, difficulty);
    }

    public StageInfo? stage { get; set; }
    public UserStageInfo? userStage { get; set; }
    public Difficulty difficulty { get; set; }

    public override Vector2 CellSize => stage?.mode.keyQuantity > 0 ? STAGE_ADDKEYINFO_SIZE : STAGE_NORMAL_SIZE;
}

/// <summary>A pooled stage row, drawn by its normal view or, for a story stage, its story view; it passes on taps on open stages.</summary>
public partial class BattleStageRealCell : ListRealCellBase, IBattleSettingRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/BattleStageCell";

    [Filled] public Widget animationBase = null!;
    [Filled] public NormalStageCellController normalStageCell = null!;
    [Filled] public StoryStageCellController storyStageCell = null!;

    protected BattleStageVirtualCell? item;

    public Action<BattleStageVirtualCell>? OnSelectCell { get; set; }

    public InterfaceRect animationBaseWidget => animationBase;

    public static BattleStageRealCell Create(Template prefab, Action<BattleStageVirtualCell> action)
    {
        var cell = prefab.Instantiate<BattleStageRealCell>();
        cell.Init(action);
        return cell;
    }

    /// <summary>The pooled row's area and its tap, which passes on only an open stage.</summary>
    protected void Init(Action<BattleStageVirtualCell> action)
    {
        SetCellArea(Vector3.Zero, new Vector3(BattleStageVirtualCell.STAGE_NORMAL_SIZE, 1));
        OnSelectCell = action;
        ClickAction = OnClickCell;
    }

    public void OnClickCell(ListRealCellBase cellBase)
    {
        _ = cellBase;
        if (item?.userStage?.isChallengeable == true && OnSelectCell != null)
            OnSelectCell(item);
    }

    public override void UpdateCellView(ListVirtualCellBase virtualCell)
    {
        if (virtualCell is not BattleStageVirtualCell { stage: { } stage, userStage: { } userStage } row)
            return;
        item = row;
        bool story = stage.mode.type == StageMode.STORY;
        normalStageCell.Owner.Active = !story;
        storyStageCell.Owner.Active = story;
        if (story)
            storyStageCell.Setup(stage, userStage);
        else
            normalStageCell.Setup(stage, row.difficulty, userStage);
    }
}
