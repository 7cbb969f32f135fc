using GameEnum;
using Halden;
using Network;

namespace Home.Quest;

/// <summary>One stage of the stage list, with the player's record of it; a stage that takes keys is drawn taller.</summary>
public sealed class QuestSelectStageVirtualCell : ListVirtualCellBase
{
    public static readonly Vector2 STAGE_NORMAL_SIZE = new(580, 132);
    public static readonly Vector2 STAGE_ADDKEYINFO_SIZE = new(580, 168);

    public QuestSelectStageVirtualCell(int i) => Index = i;

    public QuestSelectStageVirtualCell(int i, StageInfo stage, UserStageInfo userStage, Difficulty difficulty) : this(i)
    {
        (this.stage, this.userStage, this.difficulty) = (stage, userStage, difficulty);
    }

    public StageInfo? stage { get; }
    public UserStageInfo? userStage { get; }
    public Difficulty difficulty { get; }

    public override Vector2 CellSize => stage?.keyQuantity > 0 ? STAGE_ADDKEYINFO_SIZE : STAGE_NORMAL_SIZE;
}

/// <summary>A pooled row of the stage list.</summary>
public sealed partial class QuestSelectStageRealCell : ListRealCellBase, IQuestRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Quest/QuestSelectStageCell";

    [Filled] public Widget cell = null!;
    [Filled] public Widget animationBase = null!;
    [Filled] public Home.BattleSetting.NormalStageCellController battleController = null!;
    [Filled] public Home.BattleSetting.StoryStageCellController storyController = null!;

    QuestSelectStageVirtualCell? _virtualStage;
    Action<QuestSelectStageVirtualCell>? _callback;

    public Widget rootCell => cell;
    public InterfaceRect animationBaseWidget => animationBase;
    public float alpha { get => cell.Alpha; set => cell.Alpha = value; }

    /// <summary>A row made from a copy of the stage cell template, which taps run <paramref name="callback"/>.</summary>
    public static QuestSelectStageRealCell Initialize(Template prefab, Action<QuestSelectStageVirtualCell> callback)
    {
        var view = prefab.Instantiate<QuestSelectStageRealCell>();
        view.SetCellArea(Vector3.Zero, new Vector3(QuestSelectStageVirtualCell.STAGE_NORMAL_SIZE, 1));
        view._callback = callback;
        view.ClickAction = view._ClickAction;
        return view;
    }

    // A tap on the row hands its stage on show to the panel.
    void _ClickAction(ListRealCellBase realCell)
    {
        if (_virtualStage != null)
            _callback?.Invoke(_virtualStage);
    }

    public override void UpdateCellView(ListVirtualCellBase virtualCell)
    {
        if (virtualCell is not QuestSelectStageVirtualCell { stage: not null } item)
        {
            _virtualStage = null;
            return;
        }
        _virtualStage = item;
        var size = item.CellSize;
        (cell.Width, cell.Height) = ((int)size.X, (int)size.Y);
        bool story = item.stage.mode.type == StageMode.STORY;
        storyController.Owner.Active = story;
        battleController.Owner.Active = !story;
        var userStage = item.userStage ?? new UserStageInfo(item.stage.stageId);
        if (story)
            storyController.Setup(item.stage, userStage);
        else
            battleController.Setup(item.stage, item.difficulty, userStage);
    }
}

/// <summary>
/// The buttons under the stage list: the area's missions and, for an area open on some days or some times a day, what its stages
/// drop; a revival area has its exchange, its how-to and its story instead.
/// </summary>
public sealed class QuestSelectStageFooter : ComponentExtend
{
    [Filled] public ZunaButtonBase exchangeButton = null!;
    [Filled] public ZunaButtonBase howtoButton = null!;
    [Filled] public ZunaButtonBase storyButton = null!;
    [Filled] public ZunaButtonBase dropButton = null!;
    [Filled] public ZunaButtonBase missionButton = null!;

    public Action? OnTapExchange;
    public Action? OnTapHowto;
    public Action? OnTapStory;
    public Action? OnTapDrop;
    public Action? OnTapMission;

    protected override void OnCreated()
    {
        exchangeButton.onClick = _OnClickExchangeButton;
        howtoButton.onClick = _OnClickHowtoButton;
        storyButton.onClick = _OnClickStoryButton;
        dropButton.onClick = _OnClickDropButton;
        missionButton.onClick = _OnClickMissionButton;
    }

    void _OnClickExchangeButton() => OnTapExchange?.Invoke();

    void _OnClickHowtoButton() => OnTapHowto?.Invoke();

    void _OnClickStoryButton() => OnTapStory?.Invoke();

    void _OnClickDropButton() => OnTapDrop?.Invoke();

    void _OnClickMissionButton() => OnTapMission?.Invoke();

    /// <summary>Shows the buttons that fit the area; the running event's status does not change which ones.</summary>
    public void SetButtonPositions(string? areaId, EventDataInfo? eventData)
    {
        if (ZunaDataManager.GetMaster().GetAreaInfo(areaId) is not { } area)
            return;
        bool revival = area.IsRevivalEvent();
        bool timed = area.conditions is { } conditions
            && (ZunaConditionUtility.HasDayOfWeekCondition(conditions) || ZunaConditionUtility.HasDailyChallengeCondition(conditions));
        missionButton.Owner.Active = !revival;
        dropButton.Owner.Active = timed && !revival;
        exchangeButton.Owner.Active = howtoButton.Owner.Active = storyButton.Owner.Active = revival;
        // The missions are always open; a revival's exchange and stories are locked while nothing leads there.
        Reachable(missionButton, true);
        Reachable(exchangeButton, OnTapExchange != null);
        Reachable(howtoButton, OnTapHowto != null);
        Reachable(storyButton, OnTapStory != null);
    }

    static void Reachable(ZunaButtonBase button, bool open)
    {
        button.enabledCollider = open;
        if (button.widget is { } face)
            face.Alpha = open ? 1 : 0.5f;
    }
}
