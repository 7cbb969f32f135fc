/*
 * Shows the record popup of a colosseum win and plays its count-up and stars. The window makes the
 * body when it awakes, and SetContent passes the battle's result on to SetRecordParam, which has
 * to happen before the animation starts. StartAnimation then waits on _phase, which the tween
 * sequences advance through their end callbacks. SkipAnimation writes the final state itself and
 * moves _phase on, so the waiting coroutine runs through to COMPLETE instead of being stopped.
 */
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Quest;

/// <summary>
/// The record of a colosseum win: the best record beside this battle's score, which counts up, the new-record mark, the boss damage
/// and the commands given, and the stars, with the rating animation when they beat the best. A tap on the dimmer skips the count
/// once; the close button wakes when all is shown.
/// </summary>
public sealed class ColosseumResultWindow : StageRecordWindow<ColosseumResultContent>
{
    public ColosseumResultContent colosseumContent => record;

    public static ColosseumResultWindow Create(SceneObject parent) => Create<ColosseumResultWindow>(parent);

    protected override ColosseumResultContent CreateRecord(SceneObject parent) => ColosseumResultContent.Create(parent);

    /// <summary>
    /// Needs the body made in OnAwake, so it is called on a created window; it returns the window
    /// so that the call can be chained.
    /// </summary>
    public ColosseumResultWindow SetContent(ColosseumEndInfo questEndData)
    {
        SetStageTitle(questEndData.stageId);
        colosseumContent.SetRecordParam(questEndData);
        return this;
    }
}

/// <summary>The body of the colosseum's record popup.</summary>
public sealed class ColosseumResultContent : ComponentExtend, IStageRecordContent
{
    /// <summary>
    /// STAGE_SCORE and RATING_ICON each hold StartAnimation in a loop while their sequence plays.
    /// RATING_MOVIE is the stretch between them, passed through even when there is no rating
    /// animation.
    /// </summary>
    public enum ResultAnimationPhase { SETUP = 0, STAGE_SCORE = 1, RATING_MOVIE = 2, RATING_ICON = 3, COMPLETE = 4 }

    public const string PREFAB_PATH = "Prefabs/Window/Quest/ColosseumResultContent";
    const int Width = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;
    const float COUNT_DURATION = 0.5f;

    [Filled] public ScoreRateObject _bestUserRating = null!;
    [Filled] public Label _noRating = null!;
    [Filled] public Label _bestStageScore = null!;
    [Filled] public ScoreRateObject _userRating = null!;
    [Filled] public Widget _totalContainer = null!;
    [Filled] public Label _stageScore = null!;
    [Filled] public Sprite _arrow = null!;
    [Filled] public ZunaLabelColor _scoreColor = null!;
    [Filled] public Label _maxDamage = null!;
    [Filled] public Label _commandCnt = null!;
    [Filled] public Widget _spineContainer = null!;
    int _score;
    /// <summary>
    /// The number on the label at this moment, which runs from 0 to _score during the count.
    /// </summary>
    int _tmpStageScore;
    bool _isBestScore;
    ResultAnimationPhase _phase;
    /// <summary>
    /// Once set, SetResultSequence starts no further sequence; SetRecordParam clears it.
    /// </summary>
    bool _skipAnim;
    int _rating;
    /// <summary>
    /// Made only when this battle's stars beat the best; null means that StartAnimation goes
    /// straight from the score to the stars.
    /// </summary>
    RatingGetSpine? _ratingSpine;
    /// <summary>
    /// The sequence now playing, kept so that a skip or the next step can kill it.
    /// </summary>
    TweenSequence? _resultSeq;

    public bool IsAnimationComplete => _phase == ResultAnimationPhase.COMPLETE;

    public ResultAnimationPhase phase => _phase;

    /// <summary>The score on show; setting it rewrites the label.</summary>
    public int stageScore
    {
        get => _tmpStageScore;
        set
        {
            _tmpStageScore = value;
            _stageScore.Text = Localize.Get("home.bigboss.result_popup.point", value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public static ColosseumResultContent Create(SceneObject parent) => CreateUnder<ColosseumResultContent>(PREFAB_PATH, parent);

    public void SetRecordParam(ColosseumEndInfo questEndData)
    {
        var best = questEndData.bestScore;
        // A best score of 0 and a missing best record are treated alike: the stars are hidden and
        // the no-record text shows instead.
        int bestScore = best?.score ?? 0;
        _bestUserRating.Owner.Active = bestScore != 0;
        _bestStageScore.Text = Localize.Get("tower.score.value", bestScore.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
        _bestUserRating.Init(bestScore != 0 ? best!.star : 0);
        _noRating.Owner.Active = bestScore == 0;
        (_phase, _skipAnim, _score, _rating) = (ResultAnimationPhase.SETUP, false, questEndData.score, questEndData.star);
        _userRating.Init(_rating);
        _userRating.Owner.Active = false;
        // The final score is written first so that its width can be measured for the container; it
        // goes back to 0 below for the count. Measuring at 0 would leave the box too narrow for
        // the full number.
        stageScore = _score;
        // A text 180.4 wide gives 400.4, rounded up to 401.
        _totalContainer.Width = (int)MathF.Ceiling(_stageScore.TextSize.X + 220);
        // Equalling the best is not a new record, while any score above 0 is one when there was
        // none before.
        _isBestScore = _score > bestScore;
        _scoreColor.UpdateColorType(_isBestScore ? ZunaLabelColor.ColorType.STRONG_BLUE_NUM : ZunaLabelColor.ColorType.NORMAL_GRAY_NUM, false);
        _arrow.Owner.Active = false;
        stageScore = 0;
        _maxDamage.Text = questEndData.maxBossDamage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _commandCnt.Text = questEndData.playerCommandCount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        // Stars are compared apart from the score, so this can hold without a new best score.
        // Going from 5 stars to 6 makes the animation; staying at 5 does not.
        if (questEndData.star > (best?.star ?? 0))
            _ratingSpine = RatingGetSpine.Create(_spineContainer.Owner);
    }

    /// <summary>The count-up, the rating animation of a new best, then the stars.</summary>
    public IEnumerator StartAnimation()
    {
        yield return Wait.Seconds(0.2f);
        SetResultSequence(ResultAnimationPhase.STAGE_SCORE);
        // The end of the count or a skip moves the phase on and frees this loop. After a skip
        // during the opening wait the phase is already RATING_MOVIE, so the loop is not entered at
        // all.
        while (_phase == ResultAnimationPhase.STAGE_SCORE)
            yield return null;
        if (_ratingSpine != null)
            yield return StartRoutine(_ratingSpine.StartAnimation(_rating));
        SetResultSequence(ResultAnimationPhase.RATING_ICON);
        while (_phase == ResultAnimationPhase.RATING_ICON)
            yield return null;
        // Needed after a skip before the stars: SetResultSequence then returns early, the loop
        // above is passed over, and no callback would set COMPLETE.
        _phase = ResultAnimationPhase.COMPLETE;
    }

    public void SetResultSequence(ResultAnimationPhase next)
    {
        // The old sequence goes before the skip test, so two sequences never drive the same label
        // or stars.
        _resultSeq?.Kill();
        if (_skipAnim)
            return;
        switch (next)
        {
            case ResultAnimationPhase.RATING_ICON:
                _resultSeq = SetupRatingIconSequence();
                _phase = ResultAnimationPhase.RATING_ICON;
                break;
            case ResultAnimationPhase.STAGE_SCORE:
                _phase = ResultAnimationPhase.STAGE_SCORE;
                _resultSeq = SetupStageScoreSequence();
                break;
            default:
                return;
        }
        _resultSeq.For(this).Play();
    }

    /// <summary>
    /// Tweens through the stageScore property, so each step rewrites the label. The closing
    /// callback frees StartAnimation's first loop and shows the new-record mark, two effects that
    /// SkipAnimation has to repeat by itself.
    /// </summary>
    public TweenSequence SetupStageScoreSequence() => Tween.Sequence()
        .Then(Tween.To(() => stageScore, value => stageScore = value, _score, COUNT_DURATION).Eased(Ease.OutQuad))
        .ThenCall(() =>
        {
            _phase = ResultAnimationPhase.RATING_MOVIE;
            if (_isBestScore)
                _arrow.Owner.Active = true;
        });

    /// <summary>
    /// The stars appear at 1.2, swell to 1.5 in 0.2 seconds, settle at 1 in 0.4 and rest for 0.3,
    /// so the step lasts 0.9 seconds before the phase completes.
    /// </summary>
    public TweenSequence SetupRatingIconSequence()
    {
        var stars = _userRating.Owner.Placement;
        return Tween.Sequence()
            .ThenCall(() =>
            {
                _userRating.Owner.Active = true;
                stars.LocalScale = new Vector3(1.2f);
            })
            .Then(stars.TweenScale(1.5f, 0.2f).Eased(Ease.OutQuad))
            .Then(stars.TweenScale(1f, 0.4f).Eased(Ease.InQuart))
            .ThenWait(0.3f)
            .ThenCall(() => _phase = ResultAnimationPhase.COMPLETE);
    }

    /// <summary>Shows the final score and stars at once; a rating animation still to come still plays.</summary>
    public void SkipAnimation()
    {
        // Killed first, or the running count could overwrite the final score set on the next line.
        _resultSeq?.Kill();
        stageScore = _score;
        if (_isBestScore)
            _arrow.Owner.Active = true;
        _userRating.Owner.Active = true;
        // The skip may come while the stars are swollen, so their scale is put back to its resting
        // value.
        _userRating.Owner.Placement.LocalScale = Vector3.One;
        // Each waiting phase moves past its own loop. During RATING_MOVIE the phase is kept,
        // because StartAnimation may still be waiting for the rating animation and sets COMPLETE
        // itself afterwards.
        _phase = _phase switch
        {
            ResultAnimationPhase.SETUP or ResultAnimationPhase.STAGE_SCORE => ResultAnimationPhase.RATING_MOVIE,
            ResultAnimationPhase.RATING_ICON => ResultAnimationPhase.COMPLETE,
            _ => _phase,
        };
        _skipAnim = true;
    }

    /// <summary>
    /// Builds the body that Create asks for by PREFAB_PATH and fills the component's fields. Rows
    /// are placed from the centre of the box, so left and right are half the width either way.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ColosseumResultContent c)
    {
        var root = Box(Width, 520, "ColosseumResultContent");
        float left = -Width / 2f, right = Width / 2f;
        var bestRow = Well(Surface.Paper, Width, 70, "BestRecord");
        c._bestStageScore = Text(TextStyle.Section, name: "BestStageScore").Pivoted(Pivot.Right);
        c._bestUserRating = Stars(bestRow, "BestRating", 24);
        c._noRating = Text(TextStyle.Footnote, Localize.Get("arena.colosseum_result.no_record"), name: "NoRating");
        bestRow.Holding(Text(TextStyle.Label, Localize.Get("arena.colosseum_result.best"), name: "Caption").Pivoted(Pivot.Left).At(left + 16, 14),
            c._bestStageScore.At(right - 16, 14), c._bestUserRating.Owner.Get<Widget>()!.At(0, -16), c._noRating.At(60, -16));
        // The width of 320 is only a start; SetRecordParam replaces it with one fitted to the
        // score.
        c._totalContainer = Well(Surface.Paper, 320, 96, "TotalContainer");
        c._stageScore = Text(TextStyle.Feature.WithColor(Palette.Navy), name: "StageScore");
        // Sits on the score label itself, so SetRecordParam can recolour the number for a new
        // best.
        c._scoreColor = c._stageScore.Owner.Add<ZunaLabelColor>();
        c._arrow = Tag(ButtonStyle.Danger, Localize.Get("arena.colosseum_result.new_record"));
        c._totalContainer.Holding(Text(TextStyle.Label, Localize.Get("arena.colosseum_result.score"), name: "Caption").At(0, 30),
            c._stageScore.At(0, -10), c._arrow.At(104, 30));
        var stars = Box(Width, 60, "UserRatingRow");
        c._userRating = Stars(stars, "UserRating", 40);
        stars.Holding(c._userRating.Owner.Get<Widget>()!);
        c._maxDamage = Text(TextStyle.Section, name: "MaxDamage").Pivoted(Pivot.Right);
        c._commandCnt = Text(TextStyle.Section, name: "CommandCount").Pivoted(Pivot.Right);
        var damage = ValueRow(Width, Localize.Get("arena.colosseum_result.max_damage"), c._maxDamage, "MaxDamageRow");
        var commands = ValueRow(Width, Localize.Get("arena.colosseum_result.commands"), c._commandCnt, "CommandRow");
        // The rating animation plays on the row of stars, under the score: its words between the two and its stars landing where the
        // row's stars then show, so that it covers neither the score nor the boss damage.
        c._spineContainer = Box(Width, 200, "SpineContainer");
        c._spineContainer.Depth = 30;
        // One constant places both the star row and the rating animation; moving only one would
        // break their alignment.
        const float StarsY = -40;
        return root.Holding(bestRow.At(0, 200), c._totalContainer.At(0, 90), stars.At(0, StarsY), damage.At(0, -110), commands.At(0, -162),
            c._spineContainer.At(0, StarsY)).Owner;
    }

    // Up to ten stars in a centred row; the grid lays out those that are shown.
    static ScoreRateObject Stars(Widget parent, string name, int size)
    {
        var row = Box(size * 10, size, name);
        var rate = row.Owner.Add<ScoreRateObject>();
        rate._grid = row.Owner.Attach(new Grid { Axis = Axis.Horizontal, CellWidth = size + 2, CellHeight = size, Pivot = Pivot.Centre });
        // All ten stars are made up front and listed in _star from left to right, so the rating
        // object has them at hand when Init is called with a star count.
        for (int i = 0; i < 10; i++)
        {
            var star = Image(ScoreRateObject.STAR_SPRITE_NAME[1], size, size, $"Star{i}");
            rate._star.Add(star);
            row.Holding(star);
        }
        parent.Holding(row);
        return rate;
    }
}
