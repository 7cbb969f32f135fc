using GameEnum;
using Halden;
using Home.BattleSetting;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Event;

/// <summary>One of the event's stage rows; a stage that takes keys is drawn taller, as in the other stage lists.</summary>
public sealed class EventStageVirtualCell : BattleStageVirtualCell
{
    public EventStageVirtualCell(int idx, StageInfo stage, UserStageInfo userStage, Difficulty difficulty)
        : base(idx, stage, userStage, difficulty)
    {
    }

    public EventStageVirtualCell(int idx) => Index = idx;
}

/// <summary>
/// A pooled row of the event's stage list: a story stage in its story view, a stage played for a score (a big boss's or a score
/// event's) in the score view with its detail button, and any other in the quest view.
/// </summary>
public sealed class EventStageRealCell : BattleStageRealCell
{
    public const string EVENT_PREFAB_PATH = "Prefabs/BattleSetting/EventStageCell";

    [Filled] public ScoreStageCellController scoreStageCell = null!;

    public Action<EventStageVirtualCell>? OnClickDetailBtn { get; set; }

    public static EventStageRealCell Create(Template template, Action<BattleStageVirtualCell> onClickCell, Action<EventStageVirtualCell> onClickDetail)
    {
        var cell = template.Instantiate<EventStageRealCell>();
        cell.Init(onClickCell);
        cell.OnClickDetailBtn = onClickDetail;
        cell.scoreStageCell.OnClickDetailBtn = cell._OnClickDetailBtn;
        return cell;
    }

    public override void UpdateCellView(ListVirtualCellBase virtualCell)
    {
        if (virtualCell is not EventStageVirtualCell { stage: { } stage, userStage: { } userStage } row)
            return;
        item = row;
        bool story = stage.mode.type == StageMode.STORY;
        bool score = !story && stage.questType is StageQuestType.BIG_BOSS or StageQuestType.SCORE_EVENT;
        storyStageCell.Owner.Active = story;
        scoreStageCell.Owner.Active = score;
        normalStageCell.Owner.Active = !story && !score;
        if (story)
            storyStageCell.Setup(stage, userStage);
        else if (score)
            scoreStageCell.Setup(stage, row.difficulty, userStage);
        else
            normalStageCell.Setup(stage, row.difficulty, userStage);
    }

    void _OnClickDetailBtn()
    {
        if (item is EventStageVirtualCell cell)
            OnClickDetailBtn?.Invoke(cell);
    }

    /// <summary>The shared row's three views: the quest view, the story view and the score view over one another.</summary>
    [Template(EVENT_PREFAB_PATH)]
    internal static SceneObject EventLayout(EventStageRealCell c)
    {
        var root = Box(Width, KeyHeight, "EventStageCell");
        var slide = Box(Width, KeyHeight, "Slide");
        c.animationBase = slide;
        c.normalStageCell = NormalView();
        c.storyStageCell = StoryView();
        c.scoreStageCell = ScoreView();
        slide.Holding(c.normalStageCell.rootWidget, c.storyStageCell.Owner.Get<Widget>()!, c.scoreStageCell.rootWidget);
        return root.Holding(slide).Owner;
    }
}
