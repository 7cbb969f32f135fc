using System.Globalization;
using GameEnum;
using Halden;
using Home.Quest;
using Network;

namespace Home.BattleSetting;

/// <summary>
/// How a scored run was graded, played in phases: the no-supporter bonus, the score counting up (with an arrow for a new best), the
/// grade movie when the grade beats every earlier one, and the grade icon popping in. A skip jumps to the end values at once; a grade
/// movie that exists still plays.
/// </summary>
public sealed partial class QuestGradeContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/Quest/QuestGradeContent";

    public enum ResultAnimationPhase { SETUP = 0, SUPPORT_BONUS = 1, STAGE_SCORE = 2, GRADE_MOVIE = 3, GRADE_ICON = 4, COMPLETE = 5 }

    /// <summary>The heights of a graded body with the no-supporter bonus's row and without it.</summary>
    public const int BONUS_HEIGHT = 306, PLAIN_HEIGHT = 254;
    const int SCORE_MARGIN = 220;
    const float BONUS_WAIT = 0.3f, COUNT_DURATION = 0.5f, ICON_GROW = 0.2f, ICON_SETTLE = 0.4f, ICON_WAIT = 0.3f;

    [Filled] public Widget _container = null!;
    [Filled] public Sprite _userGrade = null!;
    [Filled] public Label _stageScore = null!;
    [Filled] public Sprite _arrow = null!;
    [Filled] public Widget _totalContainer = null!;
    [Filled] public ZunaLabelColor _scoreColor = null!;
    [Filled] public Label _maxDamage = null!;
    [Filled] public Label _commandCnt = null!;
    [Filled] public Label _noSupportValue = null!;
    public Widget? _noSupportBox;

    ResultAnimationPhase _phase;
    QuestStageGrade _grade;
    int _score;
    int _tmpStageScore;
    float _noSupportBonus;
    bool _isBestScore;
    RankGetSpine? _gradeSpine;
    TweenSequence? _resultSeq;
    bool _skipAnim;

    public ResultAnimationPhase phase => _phase;

    public bool IsAnimationComplete => _phase == ResultAnimationPhase.COMPLETE;

    public bool isBestScore => _isBestScore;

    public float noSupportBonus => _noSupportBonus;

    public RankGetSpine? gradeSpine => _gradeSpine;

    public int stageScore
    {
        get => _tmpStageScore;
        set
        {
            _tmpStageScore = value;
            _stageScore.Text = Localize.Get("home.bigboss.result_popup.point", Halden.Utility.ConvertCommaNumberString(value));
        }
    }

    public int damagePoint { set => _maxDamage.Text = Halden.Utility.ConvertCommaNumberString(value); }

    public static QuestGradeContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<QuestGradeContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    public void SetParam(IBattleEndInfo info, bool isTower)
    {
        _phase = ResultAnimationPhase.SETUP;
        _skipAnim = false;
        (_score, _grade) = (info.score, info.grade);
        _userGrade.SpriteName = _grade.GetSpriteName();
        _userGrade.Owner.Active = false;
        stageScore = _score;
        _totalContainer.Width = (int)MathF.Ceiling(_stageScore.TextSize.X + SCORE_MARGIN);
        // The well grows rightwards from the rows' left edge: centred where the layout put it, a long score ran over the frame.
        _totalContainer.Placement.LocalPosition = _totalContainer.Placement.LocalPosition with { X = ScoreWellLeft + _totalContainer.Width / 2f };
        // The new-best tag sits on the well's top edge by its right corner, clear of the caption however narrow a short score makes the well.
        _arrow.Placement.LocalPosition = _arrow.Placement.LocalPosition with { X = (_totalContainer.Width - _arrow.Width) / 2f - ArrowInset };
        _isBestScore = isTower && (info.bestScore?.score ?? 0) < info.score;
        _scoreColor.UpdateColorType(_isBestScore ? ZunaLabelColor.ColorType.STRONG_BLUE_NUM : ZunaLabelColor.ColorType.NORMAL_GRAY_NUM, true);
        _arrow.Owner.Active = false;
        stageScore = 0;
        damagePoint = info.maxBossDamage;
        _commandCnt.Text = Halden.Utility.ConvertCommaNumberString(info.playerCommandCount);
        _noSupportBonus = ShowNoSupportBonus(_noSupportBox, _container, _noSupportValue, info);
        _gradeSpine = RankGetSpine.CreateForNewGrade(Owner, info);
    }

    /// <summary>The bonus rate that a battle without a supporter earned at its stage's area, or 1 when it earned none.</summary>
    public static float NoSupportBonusRate(IBattleEndInfo info)
    {
        var stage = ZunaDataManager.GetMaster().GetStageInfo(info.stageId);
        float rate = stage?.area?.noSupportBonus ?? 0;
        return rate > 1.0f && stage!.hasNoSupportBonus && info.supporter == null ? rate : 1;
    }

    /// <summary>
    /// Shows the no-supporter bonus's row when the battle earned the bonus, with the body's height to fit, and hides its value until
    /// its turn comes. Answers the rate, 1 when none was earned, or 0 for a body without the row.
    /// </summary>
    public static float ShowNoSupportBonus(Widget? box, Widget container, Label value, IBattleEndInfo info)
    {
        if (box == null)
            return 0;
        float rate = NoSupportBonusRate(info);
        bool earned = rate > 1.0f;
        box.Owner.Active = earned;
        container.Height = earned ? BONUS_HEIGHT : PLAIN_HEIGHT;
        if (earned)
            value.Text = Localize.Get("home.quest_result.no_support_bonus.value", rate.ToString(CultureInfo.InvariantCulture));
        value.Owner.Active = false;
        return earned ? rate : 1;
    }

    void SetResultSequence(ResultAnimationPhase next)
    {
        _resultSeq?.Kill();
        _resultSeq = null;
        if (_skipAnim)
            return;
        switch (next)
        {
            case ResultAnimationPhase.SUPPORT_BONUS:
                if (_noSupportBonus <= 1)
                {
                    _phase = ResultAnimationPhase.STAGE_SCORE;
                    return;
                }
                _phase = ResultAnimationPhase.SUPPORT_BONUS;
                _resultSeq = Tween.Sequence().ThenWait(BONUS_WAIT).ThenCall(() =>
                {
                    _noSupportValue.Owner.Active = true;
                    _phase = ResultAnimationPhase.STAGE_SCORE;
                });
                break;
            case ResultAnimationPhase.STAGE_SCORE:
                int from = stageScore;
                var count = new ValueTween<float>(() => 0, t => stageScore = (int)MathF.Round(from + (_score - from) * t), 1, COUNT_DURATION,
                    (a, b, t) => a + (b - a) * t).StartingAt(0).Eased(Ease.OutQuad);
                _resultSeq = Tween.Sequence().Then(count).ThenCall(() =>
                {
                    _phase = ResultAnimationPhase.GRADE_MOVIE;
                    if (_isBestScore)
                        _arrow.Owner.Active = true;
                });
                break;
            case ResultAnimationPhase.GRADE_ICON:
                _userGrade.Owner.Active = true;
                _userGrade.Placement.LocalScale = new Vector3(1.2f, 1.2f, 1);
                _phase = ResultAnimationPhase.GRADE_ICON;
                _resultSeq = Tween.Sequence()
                    .Then(_userGrade.Placement.TweenScale(new Vector3(1.5f, 1.5f, 1), ICON_GROW).Eased(Ease.OutQuad))
                    .Then(_userGrade.Placement.TweenScale(Vector3.One, ICON_SETTLE).Eased(Ease.InQuart))
                    .ThenWait(ICON_WAIT)
                    .ThenCall(() => _phase = ResultAnimationPhase.COMPLETE);
                break;
            default:
                return;
        }
        _resultSeq.Play();
    }

    public IEnumerator StartAnimation()
    {
        SetResultSequence(ResultAnimationPhase.SUPPORT_BONUS);
        while (_phase == ResultAnimationPhase.SUPPORT_BONUS)
            yield return null;
        SetResultSequence(ResultAnimationPhase.STAGE_SCORE);
        while (_phase == ResultAnimationPhase.STAGE_SCORE)
            yield return null;
        if (_gradeSpine != null)
            yield return StartRoutine(_gradeSpine.StartAnimation(_grade));
        SetResultSequence(ResultAnimationPhase.GRADE_ICON);
        while (_phase == ResultAnimationPhase.GRADE_ICON)
            yield return null;
        _phase = ResultAnimationPhase.COMPLETE;
    }

    /// <summary>Shows the final values at once and lets the running steps fall through; it never moves the phase back.</summary>
    public void SkipAnimation()
    {
        _resultSeq?.Kill();
        _resultSeq = null;
        if (_noSupportBonus > 1)
            _noSupportValue.Owner.Active = true;
        stageScore = _score;
        if (_isBestScore)
            _arrow.Owner.Active = true;
        _userGrade.Owner.Active = true;
        _userGrade.Placement.LocalScale = Vector3.One;
        _phase = _phase switch
        {
            ResultAnimationPhase.SETUP or ResultAnimationPhase.SUPPORT_BONUS or ResultAnimationPhase.STAGE_SCORE => ResultAnimationPhase.GRADE_MOVIE,
            ResultAnimationPhase.GRADE_ICON => ResultAnimationPhase.COMPLETE,
            _ => _phase,
        };
        _skipAnim = true;
    }
}
