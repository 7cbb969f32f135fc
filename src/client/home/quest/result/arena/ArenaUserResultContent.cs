/*
 * Shows the player's side of an arena result and animates the change of grade. SetUp draws the
 * grade as it stood before the battle, which gives ExecuteGradeUpAnimation its starting point;
 * that coroutine then moves the gauge and, when the grade has changed, redraws the panel for the
 * new one and waits on the promotion popup. ShowGrade and SetSubCondition serve both moments.
 * SetUp has to run first, because the animation reads the gauge's current value and relies on the
 * gauge being hidden at the top grade.
 */
using GameEnum;
using Network;
using Zuna.Api;

namespace Home.Quest;

/// <summary>
/// The arena's player panel: the grade with its emblem and the gauge of points to the next, the feat that the next grade asks for,
/// the medals won, and below them the rank as on every result.
/// </summary>
public sealed class ArenaUserResultContent : BattleUserResultContentBase
{
    const float GAUGE_DURATION = 0.5f;
    const float AFTER_GAUGE_WAIT = 0.5f;

    [Filled] public Label userRank = null!;
    [Filled] public Label nextRankWinCondition = null!;
    [Filled] public ProgressBar gradeGauge = null!;
    [Filled] public TextureAssetLoader gradeTexture = null!;
    [Filled] public TextureAssetLoader silverMedalLoader = null!;
    [Filled] public TextureAssetLoader goldMedalLoader = null!;
    [Filled] public Label silverMedalLabel = null!;
    [Filled] public Label goldMedalLabel = null!;
    [Filled] public ArenaSubCondition _subCondition = null!;
    [Filled] public Widget _streakGroup = null!;
    [Filled] public Label _streakLabel = null!;
    public ArenaResultDisplay? _rootResultDisplay;

    public void SetUp(BattleEndUserInfo userData, PreArenaEndDto? preData, ArenaEndGradeInfo beforeArenaGrade, ArenaEndGradeInfo afterArenaGrade)
    {
        // Set before the medal labels are written, as they read their counts through it; under any
        // other kind of display it is null and both counts show 0.
        _rootResultDisplay = battleResultDisplay as ArenaResultDisplay;
        goldMedalLoader.LoadAsset(ZunaResourceDefine.Image.GetItemIcon(GameDefine.ARENA_MEDAL_G_ITEM_ID), null);
        silverMedalLoader.LoadAsset(ZunaResourceDefine.Image.GetItemIcon(GameDefine.ARENA_MEDAL_S_ITEM_ID), null);
        // The base panel gets the luna held before the battle, or the user's present amount when
        // no earlier record came with the result.
        SetUp(userData, preData?.luna ?? ZunaDataManager.GetUser().luna);
        silverMedalLabel.Text = (_rootResultDisplay?.GetSilverMedal() ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        goldMedalLabel.Text = (_rootResultDisplay?.GetGoldMedal() ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowGrade(beforeArenaGrade);
        if (beforeArenaGrade.isMaxGrade)
        {
            gradeGauge.Owner.Active = false;
            nextRankWinCondition.Text = Localize.Get("arena.subcondition.non");
            SetSubCondition(null, null);
            return;
        }
        gradeGauge.Owner.Active = true;
        var point = beforeArenaGrade.point;
        // The share of the grade's range already covered: min 10, max 20 and current 15 give 5 /
        // 10 = 0.5. The cast keeps this from being integer division, and an empty range shows a
        // full gauge instead of dividing by zero.
        gradeGauge.Value = point.max <= point.min ? 1 : (point.current - point.min) / (float)(point.max - point.min);
        nextRankWinCondition.Text = Localize.Get("arena.result.user_grade.win", point.max - point.current);
        // The feat comes from the grade before the battle, but the progress on it from after, so
        // this battle's effect shows at once.
        SetSubCondition(beforeArenaGrade, afterArenaGrade.subcondition);
    }

    void ShowGrade(ArenaEndGradeInfo grade)
    {
        // A grade without details gives an empty name, while the emblem still loads by its id.
        userRank.Text = grade.grade?.name ?? "";
        gradeTexture.LoadAsset(ZunaResourceDefine.Image.GetArenaIcon(grade.gradeId), null);
    }

    /// <summary>The feat of the grade after this one and the player's progress on it; a winning streak shows the wins still needed.</summary>
    public void SetSubCondition(ArenaEndGradeInfo? arena, ArenaGradeSubConditionInfo? userSubCondition)
    {
        // Null stands for the top grade, which has no further feat: the text is emptied and the
        // streak hidden.
        if (arena == null)
        {
            _subCondition.InitView("", true, true);
            _streakGroup.Owner.Active = false;
            return;
        }
        string text = "";
        bool cleared = false;
        int remaining = 0;
        if (arena.nextGrade?.subCondition is { } condition)
        {
            text = GetSubConditionDesription(condition);
            if (userSubCondition != null)
            {
                cleared = userSubCondition.cleared;
                // A streak of 3 towards 5 leaves 2. Once the streak reaches the count this is 0 or
                // less, and without progress data it stays 0; both hide the streak group.
                if (condition.type == SubConditionType.WINNING_STREAK)
                    remaining = condition.count - userSubCondition.currentStreak;
            }
        }
        _subCondition.InitView(text, cleared, true);
        _streakGroup.Owner.Active = remaining > 0;
        if (remaining > 0)
            _streakLabel.Text = Localize.Get("arena.subcondition.winning_streak.remain", remaining);
    }

    public static string GetSubConditionDesription(GradeSubConditionInfo condition)
    {
        var master = ZunaDataManager.GetMaster();
        // The guards look the grade or character up first, so an id the master lacks falls through
        // to the empty text.
        return condition.type switch
        {
            SubConditionType.WIN_AGAINST_GRADE_USER when master.GetGradeInfo(condition.gradeId) is { } grade =>
                Localize.Get("arena.subcondition.win_against_grade_user", grade.name),
            SubConditionType.WIN_BY_CHARACTER when master.GetCharacterInfo(condition.characterId) is { } character =>
                Localize.Get("arena.subcondition.win_by_character", character.name.ja),
            SubConditionType.WINNING_STREAK => Localize.Get("arena.subcondition.winning_streak", condition.count),
            _ => "",
        };
    }

    /// <summary>A win moves the gauge one point; a new grade then shows with its feat and the promotion popup.</summary>
    public IEnumerator ExecuteGradeUpAnimation(BattleEndType endType, ArenaEndGradeInfo beforeArenaGrade, ArenaEndGradeInfo afterArenaGrade,
        RewardDto? promotionRewards)
    {
        if (beforeArenaGrade.isMaxGrade)
            yield break;
        var point = beforeArenaGrade.point;
        if (endType == BattleEndType.WIN)
        {
            // The goal is worked out from the old points plus one, not from the new grade. With
            // min 10, max 20 and current 14 it is 15, so the gauge runs from 0.4 to 0.5; at 20 the
            // cap leaves nothing to animate and the block is skipped.
            int wins = Math.Min(point.current + 1, point.max);
            if (wins > point.current)
            {
                battleResultDisplay.PlayLoopSE(ZunaResourceDefine.SE.Common.GAUGE, BattleResultDisplayBase.GAUGE_SE_LAYER);
                float goal = point.max <= point.min ? 1 : (wins - point.min) / (float)(point.max - point.min);
                yield return Tween.To(() => gradeGauge.Value, value => gradeGauge.Value = value, goal, GAUGE_DURATION).Eased(Ease.OutQuad).For(this).Play();
                battleResultDisplay.StopLoopSE(BattleResultDisplayBase.GAUGE_SE_LAYER);
                nextRankWinCondition.Text = Localize.Get("arena.result.user_grade.win", point.max - wins);
                yield return Wait.Seconds(AFTER_GAUGE_WAIT);
            }
        }
        // This stands outside the win branch, so a changed grade id is shown whatever the battle's
        // end; an empty id counts as no change.
        if (beforeArenaGrade.gradeId == afterArenaGrade.gradeId || string.IsNullOrEmpty(afterArenaGrade.gradeId))
            yield break;
        ShowGrade(afterArenaGrade);
        // The gauge still holds the old grade's range, so it is hidden rather than refilled.
        gradeGauge.Owner.Active = false;
        var after = afterArenaGrade.point;
        // Counts the new grade's whole span, not what is left from its current points: min 20 and
        // max 35 show 15.
        nextRankWinCondition.Text = afterArenaGrade.isMaxGrade ? Localize.Get("arena.subcondition.non")
            : Localize.Get("arena.result.user_grade.win", after.max - after.min);
        // Without progress data the new feat shows as not yet done, with no streak count.
        SetSubCondition(afterArenaGrade, null);
        if (afterArenaGrade.grade is not { } grade || BattleResultGradeUpWindow.Create(Owner, grade, promotionRewards) is not { } window)
            yield break;
        // Only the OK handler sets this flag, so the loop below holds the whole result sequence
        // until the player presses it.
        bool done = false;
        window.AddButton<BattleResultGradeUpWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
        {
            done = true;
            window.Close();
        });
        window.Open();
        while (!done)
            yield return null;
    }
}
