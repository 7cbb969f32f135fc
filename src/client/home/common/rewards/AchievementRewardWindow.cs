/*
 * Builds the popup that lists an event's score steps or a stage's grades with their rewards. An
 * open method stores the callback and starts a routine, which makes the common window, wakes the
 * content inside it, fills the list, waits a frame and then opens the window. The content turns
 * each step or grade into a virtual cell holding data and height, and pooled real cells draw them.
 * Two flags on the virtual cell, isObtained and hasObtainedItems, decide between plain, dimmed and
 * locked. The cells extend those of the bond popup, which supply the frame and the reward rows.
 */
using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home;

/// <summary>
/// The popup of an event's score rewards or of a stage's grade rewards, one group per step: after a battle the steps that it
/// passed, or the event's whole list with the reached steps dimmed, or the reward of every grade of a stage.
/// </summary>
public sealed class AchievementRewardWindow : ComponentExtend
{
    /// <summary>The height of the medium window of the grade rewards.</summary>
    public const int GRADE_WINDOW_HEIGHT = 650;


    /// <summary>
    /// Must carry an AchievementListContent, since MakeWindow takes that component from the built
    /// object without a null check.
    /// </summary>
    [Filled] public Template _contentPrefab = null!;
    /// <summary>
    /// Set by MakeWindow and cleared by CloseWindow, so it is null before the first opening and
    /// after a close.
    /// </summary>
    ZunaCommonWindowBase? _selectPopup;
    /// <summary>
    /// Set together with the popup, but not cleared by CloseWindow.
    /// </summary>
    AchievementListContent? _content;

    /// <summary>Runs when the window's button is pressed, before it closes.</summary>
    public Action? OnCallBack;

    public AchievementListContent? content => _content;

    public ZunaCommonWindowBase? popup => _selectPopup;

    public void OpenListWindow(SceneObject parent, int score, List<EventScoreRewardInfo>? rewards, Action? oncallback) =>
        OpenList(parent, score, rewards, oncallback, false);

    public void OpenBigBossListWindow(SceneObject parent, int score, List<EventScoreRewardInfo>? rewards, Action? oncallback) =>
        OpenList(parent, score, rewards, oncallback, true);

    /// <summary>
    /// With null or empty rewards no window is made; the callback is already stored by then but is
    /// not run here.
    /// </summary>
    void OpenList(SceneObject parent, int score, List<EventScoreRewardInfo>? rewards, Action? oncallback, bool isBigBoss)
    {
        OnCallBack = oncallback;
        if (rewards == null || rewards.Count == 0)
            return;
        StartRoutine(OpeningScore(parent, score, rewards, true, isBigBoss));
    }

    /// <summary>The steps that the battle passed; it opens even when it passed none.</summary>
    public void OpenWindow(SceneObject parent, EventResultInfo result, Action? oncallback) => OpenResult(parent, result, oncallback, false);

    public void OpenBigBossWindow(SceneObject parent, EventResultInfo result, Action? oncallback) => OpenResult(parent, result, oncallback, true);

    /// <summary>
    /// Only the old total filters the steps; the new total is passed on as the score and decides
    /// how each one looks. With totals 1000 before and 2500 after, steps at 1000, 2000 and 3000
    /// leave 2000, shown plain, and 3000, shown locked.
    /// </summary>
    void OpenResult(SceneObject parent, EventResultInfo result, Action? oncallback, bool isBigBoss)
    {
        OnCallBack = oncallback;
        // The comparison is strict because a step equal to the old total had already been reached
        // before the battle.
        var passed = result.rewardList.Where(step => step.requiredScore > result.beforeTotal).ToList();
        StartRoutine(OpeningScore(parent, result.afterTotal, passed, false, isBigBoss));
    }

    /// <summary>
    /// The grades are listed unfiltered and in the order given; before and after only decide the
    /// look of each cell.
    /// </summary>
    public void OpenGradeRewardWindow(SceneObject parent, QuestStageGrade before, QuestStageGrade after, StageInfo? stage,
        List<EventGradeRewardInfo> rewards, Action? oncallback)
    {
        OnCallBack = oncallback;
        StartRoutine(OpeningGrade(parent, before, after, stage, rewards));
    }

    IEnumerator OpeningScore(SceneObject parent, int score, List<EventScoreRewardInfo> rewards, bool isList, bool isBigBoss)
    {
        string title = (isList, isBigBoss) switch
        {
            (true, false) => "home.quest.score_reward.list.title",
            (false, false) => "home.quest.score_reward.get.title",
            (true, true) => "home.quest.bigboss.score_reward.list.title",
            (false, true) => "home.quest.bigboss.score_reward.get.title",
        };
        // Height 0 makes MakeWindow use the size's own height.
        MakeWindow(parent, ZunaCommonWindowBase.WindowSize.SIZE_L, 0, title, ZunaCommonWindowBase.ButtonType.SINGLE_OK);
        _content!.SetupAchievementList(score, rewards, isList, isBigBoss);
        // The new content gets one frame between being filled and being positioned and shown.
        yield return null;
        Show();
    }

    IEnumerator OpeningGrade(SceneObject parent, QuestStageGrade before, QuestStageGrade after, StageInfo? stage, List<EventGradeRewardInfo> rewards)
    {
        MakeWindow(parent, ZunaCommonWindowBase.WindowSize.SIZE_M, GRADE_WINDOW_HEIGHT, "home.quest.grade_reward.get.title", ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE);
        _content!.SetupGradeRewardList(before, after, stage, rewards);
        yield return null;
        Show();
    }

    /// <summary>
    /// Has to run before the content is set up or shown, as it fills both fields that those steps
    /// dereference. The content is built dormant and given the popup's layer first, so that it
    /// wakes with that layer already in place.
    /// </summary>
    void MakeWindow(SceneObject parent, ZunaCommonWindowBase.WindowSize size, int height, string title, ZunaCommonWindowBase.ButtonType button)
    {
        _selectPopup = ZunaCommonWindowBase.CreateCommonWindow(parent);
        if (height > 0)
            _selectPopup.SetWindowSize<ZunaCommonWindowBase>(size, height);
        else
            _selectPopup.SetWindowSize<ZunaCommonWindowBase>(size);
        _selectPopup.SetTitle<ZunaCommonWindowBase>(Localize.Get(title)).AddButton<ZunaCommonWindowBase>(button, CloseWindow);
        var go = _contentPrefab.BuildDormant();
        SetLayer(go, _selectPopup.baseSprite.Owner.Layer);
        _content = go.Wake(_selectPopup.baseSprite.Placement).Get<AchievementListContent>()!;
        _selectPopup.SetContentsAnchor<ZunaCommonWindowBase>(go);
    }

    /// <summary>
    /// The list is positioned before the popup opens, so that it does not jump in front of the
    /// player.
    /// </summary>
    void Show()
    {
        _content!.ResetPosition();
        _selectPopup!.Open();
    }

    /// <summary>
    /// The callback runs while popup still answers the window. Clearing the field afterwards makes
    /// a further call close nothing.
    /// </summary>
    public void CloseWindow()
    {
        OnCallBack?.Invoke();
        _selectPopup?.Close();
        _selectPopup = null;
    }
}

/// <summary>The body of the score and grade popups: the score block with its explanation over the list of steps.</summary>
public sealed class AchievementListContent : RewardListContent
{
    public new const string PREFAB_PATH = "Prefabs/Window/Achievement/AchievementListContent";
    /// <summary>
    /// Top offset of the list panel. The score block is 44 high, so 50 leaves a gap of 6 when both
    /// hang from the same edge.
    /// </summary>
    public new const int LIST_TOP_MARGIN = -50;
    /// <summary>
    /// Used twice, as the bottom offset of the list panel and as the top of the message in Layout,
    /// so the list ends where the message begins; one constant keeps them together.
    /// </summary>
    public new const int LIST_MESSAGE_BOTTOM_MARGIN = 62;
    public const int LIST_TAB_BOTTOM_MARGIN = 80;
    /// <summary>
    /// ScoreCells is a fixed pool whatever the number of steps, while GradeCells is a minimum that
    /// grows with the grades.
    /// </summary>
    const int ScoreCells = 8, GradeCells = 3;

    [Filled] public Label _scoreTitle = null!;
    [Filled] public Label _bigBossScoreTitle = null!;
    [Filled] public Label _scoreLabel = null!;
    [Filled] public Label _messageLabel = null!;
    [Filled] public Sprite _scrlBg = null!;

    /// <summary>
    /// The score is both printed and compared with every step; isAbsoluteList tells the whole list
    /// from a battle's result.
    /// </summary>
    public void SetupAchievementList(int score, List<EventScoreRewardInfo> rewards, bool isAbsoluteList, bool isBigBoss)
    {
        FitList(LIST_TOP_MARGIN, LIST_MESSAGE_BOTTOM_MARGIN);
        // These parts are switched on explicitly because the grade setup switches the same ones
        // off.
        _scrlBg.Owner.Active = true;
        _scoreLabel.Owner.Active = true;
        _scoreLabel.Text = Localize.Get("home.quest.achievement_score.point", Halden.Utility.ConvertCommaNumberString(score));
        _messageLabel.Owner.Active = true;
        _scoreTitle.Owner.Active = !isBigBoss;
        _bigBossScoreTitle.Owner.Active = isBigBoss;
        _messageLabel.Text = Localize.Get(isBigBoss ? "home.quest.bigboss.score_reward..message" : "home.quest.score_reward.message");
        AddCells(ScoreCells, _ => { });
        _virtualRewards = [];
        for (int i = 0; i < rewards.Count; i++)
        {
            _virtualRewards.Add(new AchievementRewardVirtualCell(i, rewards[i], score, isAbsoluteList));
            // Each reached step overwrites the index, so the last reached one wins, which is the
            // highest when the steps ascend. With score 2500 and steps 1000, 2000 and 3000 it ends
            // at 1; with none reached it keeps its earlier value. The test has to agree with
            // isObtained in the virtual cell.
            if (isAbsoluteList && rewards[i].requiredScore <= score)
                _startIndex = i;
        }
        FinishList();
    }

    public void SetupGradeRewardList(QuestStageGrade before, QuestStageGrade after, StageInfo? stage, List<EventGradeRewardInfo> rewards)
    {
        // Grades have no score block or message, so those parts are hidden and the list takes
        // their room through the offsets of 0 below.
        foreach (var part in new Widget[] { _scrlBg, _scoreTitle, _scoreLabel, _bigBossScoreTitle, _messageLabel })
            part.Owner.Active = false;
        _listArea.centerAlignmentIfFit = true;
        FitList(0, 0);
        // One cell for each grade shown, at least the pool of three: the window grows with the grades, and a short pool would leave rows blank.
        AddCells(Math.Max(GradeCells, rewards.Count), cell => cell._level.Owner.GetOrAdd<ZunaLabelColor>().UpdateLabelFont(cell._level, ZunaLabelColor.ColorType.STRONG_BLUE, true));
        _virtualRewards = [];
        for (int i = 0; i < rewards.Count; i++)
            _virtualRewards.Add(new AchievementRewardVirtualCell(i, rewards[i], before, after));
        FinishList();
    }

    /// <summary>
    /// The order matters: the anchors are applied before ResizeListArea, so that the area is sized
    /// to the moved panel. Offsets of -50 and 62 make the panel 112 shorter than 0 and 0 do.
    /// </summary>
    void FitList(int top, int bottom)
    {
        PrepareList();
        listPanel.TopAnchor.Offset = top;
        listPanel.BottomAnchor.Offset = bottom;
        listPanel.UpdateAnchors();
        ResizeListArea();
    }

    /// <summary>
    /// The dress action runs once per pooled cell, before the cell joins the list, so it suits
    /// settings that hold for any data and not those of a single step.
    /// </summary>
    void AddCells(int count, Action<AchievementRewardRealCell> dress)
    {
        for (int i = 0; i < count; i++)
        {
            var cell = AchievementRewardRealCell.Create(_rewardPrefab, true);
            dress(cell);
            _listArea.CellAdd(cell);
        }
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(AchievementListContent c)
    {
        const int Height = 620, BlockHeight = 44, MessageLift = 12;
        var root = Box(Width, Height, "AchievementListContent");
        Build(c, root, Height, Templates.Find(AchievementRewardRealCell.CELL_PREFAB_PATH));
        c._scrlBg = Well(Surface.Paper, Width, BlockHeight, "ScoreBase");
        c._scoreTitle = Text(TextStyle.Section, Localize.Get("home.quest.score_reward.score_title"), 220, name: "ScoreTitle").Pivoted(Pivot.Left);
        c._bigBossScoreTitle = Text(TextStyle.Section, Localize.Get("home.quest.bigboss.score_reward.score_title"), 220, name: "BigBossScoreTitle").Pivoted(Pivot.Left);
        c._scoreLabel = Text(TextStyle.Value, width: 220, align: TextAlign.Right, name: "Score").Pivoted(Pivot.Right);
        c._messageLabel = Text(TextStyle.Note, width: Width, lines: 2, align: TextAlign.Centre, name: "Message");
        // Both titles share one place, which works because the setup shows just one of them.
        c._scrlBg.Holding(c._scoreTitle.At(-Width / 2f + 20, 0), c._bigBossScoreTitle.At(-Width / 2f + 20, 0), c._scoreLabel.At(Width / 2f - 20, 0));
        root.Holding(c._scrlBg, c._messageLabel);
        // The window stretches the content to its own height: the score block keeps to the top edge and the message to the bottom,
        // raised off the bottom edge, where the footer's ornament crossed its second line.
        HangFrom(c._scrlBg, root, 1, 0, -BlockHeight);
        HangFrom(c._messageLabel, root, 0, LIST_MESSAGE_BOTTOM_MARGIN, MessageLift);
        return root.Owner;
    }

    /// <summary>
    /// Ties top and bottom to the same edge of the root, 1 for the top and 0 for the bottom, so the
    /// widget keeps its height when the root is stretched. Edge 0 with 62 and 12 gives a band 50
    /// high that starts 12 above the bottom.
    /// </summary>
    static void HangFrom(Widget widget, Widget root, float edge, int top, int bottom)
    {
        // Half of what the large window leaves beside Width after its two margins, which centres
        // the widget. Were 40 left over, each side would get 20; an odd unit is dropped.
        int inset = (ZunaCommonWindowBase.WINDOW_L_WIDTH - 2 * (int)ZunaCommonWindowBase.CONTENT_MARGIN.X - Width) / 2;
        widget.LeftAnchor.Set(root.Placement, 0, inset);
        widget.RightAnchor.Set(root.Placement, 1, -inset);
        widget.TopAnchor.Set(root.Placement, edge, top);
        widget.BottomAnchor.Set(root.Placement, edge, bottom);
    }
}

/// <summary>One score step or one grade: its rewards, and whether it was reached before or by this battle.</summary>
public sealed class AchievementRewardVirtualCell : IntimacyRewardVirtualCell
{
    /// <summary>
    /// Each constructor sets either this or gradeReward and leaves the other null; UpdateCellView
    /// picks its branch by that.
    /// </summary>
    public EventScoreRewardInfo? scoreReward;
    public EventGradeRewardInfo? gradeReward;
    /// <summary>
    /// For a score step, reached by the given score; for a grade, already reached by the grade
    /// before the battle.
    /// </summary>
    public bool isObtained;

    /// <summary>
    /// Here hasObtainedItems is the list mode. In the whole list a reached step is dimmed and an
    /// unreached one plain; in a battle's result a reached step is plain and an unreached one
    /// locked.
    /// </summary>
    public AchievementRewardVirtualCell(int index, EventScoreRewardInfo reward, int score, bool hasObtainedItems)
    {
        Index = index;
        scoreReward = reward;
        isObtained = score >= reward.requiredScore;
        this.hasObtainedItems = hasObtainedItems;
        _cellSize = new Vector2(CONTENT_WIDTH, CellHeight(reward.rewards.Count));
    }

    /// <summary>A grade counts as reached by a grade at least as good; a smaller grade is a better one.</summary>
    public AchievementRewardVirtualCell(int index, EventGradeRewardInfo reward, QuestStageGrade before, QuestStageGrade after)
    {
        Index = index;
        gradeReward = reward;
        // Suppose before is 3 and after is 2. Grades 3 and 4 pass both tests and are dimmed, grade
        // 2 passes only the second and is plain, and grade 1 passes neither and is locked.
        isObtained = reward.grade >= before;
        hasObtainedItems = reward.grade >= after;
        _cellSize = new Vector2(CONTENT_WIDTH, CellHeight(reward.rewardList.Count));
    }
}

/// <summary>A pooled cell of a score step or a grade, dimmed and marked when reached before, locked when not reached at all.</summary>
public sealed class AchievementRewardRealCell : IntimacyRewardRealCell
{
    public const string CELL_PREFAB_PATH = "Prefabs/Window/Achievement/AchievementRewardRealCell";
    public const int POPUP_CELL_WIDTH = 488;
    public const int CONTENT_CELL_WIDTH = 580;
    public const int CONTENT_ITEM_CELL_WIDTH = 550;

    bool _isPopup = true;

    public static AchievementRewardRealCell Create(Template template, bool isPopup)
    {
        var cell = template.Instantiate<AchievementRewardRealCell>();
        cell.SetContentType(isPopup);
        return cell;
    }

    /// <summary>
    /// Changes only the base's width. The rows follow at the next UpdateCellView, which makes them
    /// anew from _isPopup.
    /// </summary>
    public void SetContentType(bool isPopup)
    {
        _isPopup = isPopup;
        _base.Width = isPopup ? POPUP_CELL_WIDTH : CONTENT_CELL_WIDTH;
    }

    /// <summary>
    /// Does not call the base version, which draws only cells with an intimacyReward, and that
    /// stays null here.
    /// </summary>
    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is not AchievementRewardVirtualCell item)
            return;
        // A pooled cell may still hold the rows of the step it drew before.
        ClearItems();
        bool obtained = item.hasObtainedItems && item.isObtained;
        float alpha = ShowObtained(obtained);
        // Locked needs both flags false and dimmed needs both true; one alone gives a plain cell.
        if (!item.hasObtainedItems && !item.isObtained)
            _lockedScreenBase.Enable(Localize.Get("home.quest.score_reward.locked"));
        else
            _lockedScreenBase.Disable();
        _level.Alpha = alpha;
        // FillRows sets a width only above 0, so in a popup the rows keep their own.
        int rowWidth = _isPopup ? 0 : CONTENT_ITEM_CELL_WIDTH;
        if (item.scoreReward is { } score)
        {
            _level.Text = Localize.Get("home.quest.achievement_score.point", Halden.Utility.ConvertCommaNumberString(score.requiredScore));
            FillRows(score.rewards, alpha, row => row.SetupCellParam, rowWidth);
        }
        else if (item.gradeReward is { } grade)
        {
            _level.Text = grade.grade.GetRewardTitle();
            FillRows(grade.rewardList, alpha, row => row.SetupGradeRewardCellParam, rowWidth);
        }
    }

    /// <summary>
    /// Takes the bond cell's frame, which also fills the level label, the reached mark and the lock
    /// that UpdateCellView uses.
    /// </summary>
    [Template(CELL_PREFAB_PATH)]
    internal static SceneObject CellLayout(AchievementRewardRealCell c) => BuildLevelCell(c, "AchievementRewardCell").Owner;
}
