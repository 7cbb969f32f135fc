/*
 * Supplies the winner rows of the stage lists: an entry that holds one winner's data, and a pooled
 * row that draws whichever entry it is given. Layout builds the row's widgets for the template,
 * Create makes a row from that template and attaches the list's handler, and UpdateCellView fills
 * it for an entry. A tap on the deck button looks up the entry bound at that moment and passes it
 * to the handler. BattleStageInfo wraps the winner in a WinnerDeckParam from there.
 */
using System.Globalization;
using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

/// <summary>A winner handed from a ranking or stage-info list to the winner deck panel, with the list it was picked from.</summary>
public sealed class WinnerDeckParam(BattleSettingWinnerInfo winner, BattleStageInfo.StageInfoType winnerType)
{
    public BattleSettingWinnerInfo winner = winner;
    public BattleStageInfo.StageInfoType winnerType = winnerType;
}

/// <summary>One winner of a stage's list; a row that shows the best run's figures is taller.</summary>
public sealed class BattleWinnerVirtualCell : ListVirtualCellBase
{
    /// <summary>
    /// These sizes repeat Width, Height and ScoreHeight of the row's layout, so change them
    /// together. CellSize also decides how tall UpdateCellView draws the row.
    /// </summary>
    public static readonly Vector2 NORMAL_CELL_SIZE = new(580, 110);
    public static readonly Vector2 SCORE_CELL_SIZE = new(580, 134);

    /// <summary>
    /// An entry outside any ranking: its index is -1 and winner stays null. UpdateCellView reads
    /// the winner at once, so set one before such an entry is bound to a row.
    /// </summary>
    public BattleWinnerVirtualCell() => (Index, hasBestScore) = (-1, false);

    public BattleWinnerVirtualCell(int idx, BattleSettingWinnerInfo winner, StageInfo? stage, bool hasScore) =>
        (Index, this.winner, this.stage, hasBestScore) = (idx, winner, stage, hasScore);

    public BattleSettingWinnerInfo winner = null!;
    /// <summary>
    /// When null, the row treats the stage as NORMAL, which decides the score's label and hides
    /// both groups of best-run figures.
    /// </summary>
    public StageInfo? stage;
    public bool hasBestScore;

    public override Vector2 CellSize => hasBestScore ? SCORE_CELL_SIZE : NORMAL_CELL_SIZE;
}

/// <summary>A pooled winner row: the leader card tinted by its attribute, the name, the score and grade, and a button to the deck.</summary>
public sealed partial class BattleWinnerRealCell : ListRealCellBase, IBattleSettingRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/BattleWinnerCell";

    [Filled] public Widget animationBase = null!;
    [Filled] public ZunaButtonBase teamBtn = null!;
    public Sprite? gradeIcon;
    [Filled] public Label stageScore = null!;
    [Filled] public Label userName = null!;
    [Filled] public Widget iconWidget = null!;
    [Filled] public Sprite attrBase = null!;
    [Filled] public Sprite iconCrown = null!;
    [Filled] public Widget bestScoreBox = null!;
    [Filled] public Label actionCount = null!;
    [Filled] public Label maxDamage = null!;
    [Filled] public Label totalDamage = null!;
    /// <summary>
    /// The figures shown for TOWER and COLOSSEUM stages; bbScoreParts holds those for TOWER_BB. Any
    /// other type shows neither group.
    /// </summary>
    public List<Widget>? normalScoreParts;
    public List<Widget>? bbScoreParts;

    /// <summary>
    /// Created at the first binding and kept for as long as the row is reused.
    /// </summary>
    ZunaThumbnailController? _thumb;

    public Action<BattleWinnerVirtualCell?>? OnClickTeamBtn;

    public InterfaceRect animationBaseWidget => animationBase;

    public static BattleWinnerRealCell Create(Template template, Action<BattleWinnerVirtualCell?> onClickTeamBtn)
    {
        var cell = template.Instantiate<BattleWinnerRealCell>();
        cell.OnClickTeamBtn = onClickTeamBtn;
        return cell;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Hooked once to a method that asks for the entry at the time of the tap, so a row reused
        // for another winner reports that winner and not its first one.
        teamBtn.onClick = _OnClickTeamBtn;
    }

    void _OnClickTeamBtn() => OnClickTeamBtn?.Invoke(GetVirtualCell() as BattleWinnerVirtualCell);

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        if (newCellData is not BattleWinnerVirtualCell item)
            return;
        var winner = item.winner;
        var questType = item.stage?.questType ?? StageQuestType.NORMAL;
        animationBase.Height = (int)MathF.Floor(item.CellSize.Y);
        // The row hangs from its top edge, so half its height centres it on the slot. At 110 it
        // runs from 55 to -55, and at 134 from 67 to -67.
        animationBase.Placement.LocalPosition = new Vector3(0, item.CellSize.Y / 2, 0);
        userName.Text = winner.userName;
        userName.FitToContent();
        stageScore.Text = BattleStageInfo.ScoreText(winner.score, questType);
        stageScore.FitToContent();
        iconCrown.Owner.Active = false;
        // With no icon the assignment is skipped, and the right side is not evaluated either.
        gradeIcon?.SpriteName = winner.grade.GetSpriteName();
        var leader = winner.GetLeaderCardInfo();
        if (_thumb == null)
        {
            _thumb = ZunaThumbnailController.Create(iconWidget.Owner, (int)iconWidget.Width);
            _thumb.SetDepthWithRoot(iconWidget.Depth + 1);
            _thumb.button.enabledCollider = false;
        }
        _thumb.UpdateCard(leader?.card);
        if (leader?.card.masterCard is { } master)
            attrBase.Color = GameDefine.ATTRIBUTE_COLOR[master.attribute];
        // The box holds all the best-run figures, so hiding it is enough for a plain row, and the
        // method can leave before filling them.
        bestScoreBox.Owner.Active = item.hasBestScore;
        if (!item.hasBestScore)
            return;
        actionCount.Text = winner.turnCount.ToString(CultureInfo.InvariantCulture);
        maxDamage.Text = winner.maxDamage.ToString(CultureInfo.InvariantCulture);
        totalDamage.Text = winner.totalDamage.ToString(CultureInfo.InvariantCulture);
        // Decided anew for each entry, because a pooled row may pass from a TOWER stage to a
        // TOWER_BB one.
        foreach (var part in normalScoreParts ?? [])
            part.Owner.Active = questType is StageQuestType.TOWER or StageQuestType.COLOSSEUM;
        foreach (var part in bbScoreParts ?? [])
            part.Owner.Active = questType == StageQuestType.TOWER_BB;
    }

    const int Width = 580, Height = 110, ScoreHeight = 134;

    /// <summary>A paper row with a bar in the leader's colour: the leader, the name above the score, the grade and the deck button.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BattleWinnerRealCell c)
    {
        var root = Box(Width, Height, "BattleWinnerCell");
        var row = Cell(Width, Height, name: "Row");
        // With the pivot at the top, the children's negative heights count down from the upper
        // edge. A taller row then grows downwards and leaves the leader, name and score where they
        // were.
        row.Pivot = Pivot.Top;
        c.animationBase = row;
        c.attrBase = Image(SpriteNames.Plain, 8, Height - 24, "AttributeBar");
        c.iconWidget = Box(80, 80, "Leader");
        c.iconCrown = Image("icon_crown_gold", 40, 32, "Crown");
        c.userName = Text(TextStyle.RowName, "", 280, name: "UserName").Pivoted(Pivot.Left);
        // A name wider than the 280 given to it is made smaller instead of running on.
        c.userName.Fit = TextFit.Shrink;
        c.stageScore = Text(TextStyle.Label, "", 280, name: "StageScore").Pivoted(Pivot.Left);
        c.gradeIcon = Image(QuestStageGrade.SSS.GetSpriteName(), 64, 64, "Grade");
        var team = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("tower.floor_info.team_button"), width: 110, name: "TeamButton");
        c.teamBtn = team.Owner.Add<ZunaButtonBase>();
        c.actionCount = Text(TextStyle.Footnote, "", 60, align: TextAlign.Right, name: "ActionCount").Pivoted(Pivot.Right);
        c.maxDamage = Text(TextStyle.Footnote, "", 90, align: TextAlign.Right, name: "MaxDamage").Pivoted(Pivot.Right);
        c.totalDamage = Text(TextStyle.Footnote, "", 90, align: TextAlign.Right, name: "TotalDamage").Pivoted(Pivot.Right);
        var turns = Box(150, 24, "Turns").Holding(
            Text(TextStyle.Footnote, Localize.Get("tower.floor_info.turn_count"), 90, name: "Caption").Pivoted(Pivot.Left).At(-75, 0), c.actionCount.At(75, 0));
        var most = Box(190, 24, "MaxDamageRow").Holding(
            Text(TextStyle.Footnote, Localize.Get("tower.floor_info.max_damage"), 100, name: "Caption").Pivoted(Pivot.Left).At(-95, 0), c.maxDamage.At(95, 0));
        var total = Box(190, 24, "TotalDamageRow").Holding(
            Text(TextStyle.Footnote, Localize.Get("tower.floor_info.total_damage"), 100, name: "Caption").Pivoted(Pivot.Left).At(-95, 0), c.totalDamage.At(95, 0));
        c.normalScoreParts = [turns];
        c.bbScoreParts = [most, total];
        // The turns end at -95 and the damage row starts at -105. The two may overlap because
        // UpdateCellView never shows both groups at once.
        c.bestScoreBox = Well(Surface.Paper, Width - 40, 26, "BestScore").Holding(turns.At(-170, 0), most.At(-10, 0), total.At(180, 0));
        // Comes to -170, just right of the leader's card, which is centred at -224 and ends at
        // -184.
        float left = -Width / 2f + 120;
        // The best-run box sits at -116, measured by ScoreHeight, so it needs the taller row; the
        // rest is placed by the normal height of 110.
        row.Holding(c.attrBase.At(-Width / 2f + 12, -Height / 2f), c.iconWidget.At(-Width / 2f + 66, -Height / 2f),
            c.iconCrown.At(-Width / 2f + 36, -20), c.userName.At(left, -34), c.stageScore.At(left, -72),
            c.gradeIcon.At(110, -Height / 2f), team.At(Width / 2f - 75, -Height / 2f), c.bestScoreBox.At(0, -ScoreHeight + 18));
        // Puts the row's top on the upper edge of the 110 high root. UpdateCellView sets the
        // position again for the height of the entry it binds.
        return root.Holding(row.At(0, Height / 2f)).Owner;
    }
}
