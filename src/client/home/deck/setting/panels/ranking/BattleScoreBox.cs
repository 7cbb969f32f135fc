/*
 * Shows an event's score strip, built once by Layout and refreshed by SetStageScore. Each refresh
 * hides the strip or picks its height, its caption and the value's left edge, then places the
 * shortfall from the right by its measured width. The positions that SetStageScore changes are
 * anchor offsets first set in Layout, so the two methods have to be changed together.
 */
using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.BattleSetting;

/// <summary>The event stage panel's box of the player's event score and what is still missing to the next score reward.</summary>
public sealed partial class BattleScoreBox : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/BattleSetting/BattleScoreBox";
    public const int BOX_HEIGHT_SCORE = 28;
    public const int BOX_HEIGHT_RANKING = 58;
    /// <summary>
    /// Distances of the score from the strip's left edge; the boss caption is laid out narrower
    /// (120 against 150), so its value starts further left.
    /// </summary>
    const int BOSS_SCORE_LEFT = 156, SCORE_LEFT = 216;

    [Filled] public Sprite baseSprite = null!;
    [Filled] public Label bossLabel = null!;
    [Filled] public Label scoreLabel = null!;
    [Filled] public Label totalScore = null!;
    [Filled] public Label requireScore = null!;
    [Filled] public Label rankLabel = null!;
    [Filled] public Label ranking = null!;
    /// <summary>
    /// Set by Layout alone and without the mark the other widgets carry, hence the null check in
    /// SetStageScore.
    /// </summary>
    Label? _nextLabel;

    public void SetStageScore(EventDataInfo? eventData, bool isRanking)
    {
        if (eventData == null)
        {
            // The strip holds all the labels, so turning it off hides the whole box, and the old
            // texts can stay.
            baseSprite.Owner.Active = false;
            return;
        }
        baseSprite.Owner.Active = true;
        // Only shows or hides the rank line; the text of the ranking label is not written here and
        // has to come from the caller.
        rankLabel.Owner.Active = ranking.Owner.Active = isRanking;
        // The bottom edge stays at 176 (246 - 58 - 12, from Layout), so the strip is 70 high
        // without the rank and grows upward to 100 with it.
        baseSprite.TopAnchor.Offset = isRanking ? 276 : 246;
        baseSprite.UpdateAnchors();
        bool boss = eventData.eventType == EventType.BIG_BOSS;
        // Both captions stand at the same spot, so exactly one may be active.
        bossLabel.Owner.Active = boss;
        scoreLabel.Owner.Active = !boss;
        totalScore.LeftAnchor.Offset = boss ? BOSS_SCORE_LEFT : SCORE_LEFT;
        totalScore.UpdateAnchors();
        totalScore.Text = Localize.Get("home.quest.achievement_score.point", Halden.Utility.ConvertCommaNumberString(eventData.score));
        requireScore.Text = Localize.Get("home.quest.achievement_score.point", Halden.Utility.ConvertCommaNumberString(eventData.GetShortageScore()));
        requireScore.FitToContent();
        // Counted from the strip's right edge, so the text has to be set and fitted before it is
        // measured. A width of 100.5 gives -108.5, floored to -109: rounding goes left and keeps
        // the margin of 8 on the right.
        requireScore.LeftAnchor.Offset = (int)MathF.Floor(-8 - requireScore.TextSize.X);
        requireScore.UpdateAnchors();
        // The caption of the shortfall stands just left of its value, so that a long score on the left never runs under it.
        if (_nextLabel != null)
            _nextLabel.Placement.LocalPosition = _nextLabel.Placement.LocalPosition with { X = Places.RowWidth / 2f - 8 - requireScore.TextSize.X - 10 };
    }

    /// <summary>
    /// A paper strip hung from the top of its host: the score's caption (or the shadow's) and value on the left, the next reward's
    /// shortfall on the right, the rank below.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BattleScoreBox c)
    {
        var root = Box(Places.ScreenWidth, Places.ScreenHeight, "BattleScoreBox");
        c.baseSprite = Well(Surface.Paper, Places.RowWidth, BOX_HEIGHT_RANKING + 12, "ScoreBase");
        // All four edges are anchored to the host's centre, so the strip keeps its size whatever
        // the host's height; SetStageScore later moves only the top one.
        c.baseSprite.TopAnchor.Set(root.Placement, 0.5f, 246);
        c.baseSprite.BottomAnchor.Set(root.Placement, 0.5f, 246 - BOX_HEIGHT_RANKING - 12);
        c.baseSprite.LeftAnchor.Set(root.Placement, 0.5f, -Places.RowWidth / 2);
        c.baseSprite.RightAnchor.Set(root.Placement, 0.5f, Places.RowWidth / 2);
        c.scoreLabel = Text(TextStyle.Footnote, Localize.Get("home.quest.achievement_score.total"), 150, name: "ScoreLabel").Pivoted(Pivot.Left).At(-276, 18);
        c.bossLabel = Text(TextStyle.Footnote, Localize.Get("home.quest.achievement_score.boss"), 120, name: "BossLabel").Pivoted(Pivot.Left).At(-276, 18);
        c.totalScore = Text(TextStyle.Label, "", 0, name: "TotalScore").Pivoted(Pivot.Left);
        c.totalScore.LeftAnchor.Set(c.baseSprite.Placement, 0, SCORE_LEFT);
        c.totalScore.BottomAnchor.Set(c.baseSprite.Placement, 1, -30);
        var next = Text(TextStyle.Footnote, Localize.Get("home.quest.achievement_score.next"), 130, align: TextAlign.Right, name: "NextLabel").Pivoted(Pivot.Right);
        c._nextLabel = next;
        c.requireScore = Text(TextStyle.Gain, "", 0, name: "RequireScore").Pivoted(Pivot.Left);
        // A starting offset only; SetStageScore replaces it once the value's width is known.
        c.requireScore.LeftAnchor.Set(c.baseSprite.Placement, 1, -80);
        c.requireScore.BottomAnchor.Set(c.baseSprite.Placement, 1, -30);
        c.rankLabel = Text(TextStyle.Footnote, Localize.Get("home.quest.achievement_score.rank"), 120, name: "RankLabel").Pivoted(Pivot.Left).At(-276, -14);
        c.ranking = Text(TextStyle.Label, "", 120, name: "Ranking").Pivoted(Pivot.Left).At(-140, -14);
        c.baseSprite.Holding(c.scoreLabel, c.bossLabel, c.totalScore, next.At(60, 18), c.requireScore, c.rankLabel, c.ranking);
        return root.Holding(c.baseSprite).Owner;
    }
}
