using GameEnum;
using Halden;
using Home.Quest;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Event;

/// <summary>
/// The score of a battle against a big boss, counted up in phases: the damage dealt, the bonus for fighting without a supporter, the
/// grade movie when the grade beats the best, the grade's icon, the grade's bonus and the total with its pulse. A skip shows the final
/// values at once; a grade movie that is due still plays.
/// </summary>
public sealed class BigBossResultContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/BigBossResultContent";

    public enum ResultAnimationPhase
    {
        SETUP = 0, DAMAGE_POINT = 1, SUPPORT_BONUS = 2, GRADE_MOVIE = 3, GRADE_ICON = 4, GRADE_BONUS = 5, TOTAL_SCORE = 6, COMPLETE = 7,
    }

    const int BONUS_HEIGHT = BattleSetting.QuestGradeContent.BONUS_HEIGHT, PLAIN_HEIGHT = BattleSetting.QuestGradeContent.PLAIN_HEIGHT;
    const int TOWER_TOTAL_MARGIN = 220, EVENT_TOTAL_MARGIN = 120;
    const float START_WAIT = 0.2f, COUNT = 0.5f, AFTER_COUNT = 0.3f, BONUS_SHOW_WAIT = 0.5f, GRADE_BONUS_WAIT = 0.5f;
    const float TOTAL_GROW = 0.2f, TOTAL_SETTLE = 0.4f, TOTAL_WAIT = 0.3f, CONTINUE_Y = 40;

    [Filled] public Widget _container = null!;
    [Filled] public Label _totalPoint = null!;
    [Filled] public SceneObject _totalArrow = null!;
    [Filled] public Widget _totalContainer = null!;
    [Filled] public ZunaLabelColor _pointColor = null!;
    [Filled] public Label _damagePoint = null!;
    public Widget? _noSupportBox;
    [Filled] public Label _noSupportValue = null!;
    [Filled] public Sprite _gradeSprite = null!;
    [Filled] public Label _gradebonusPoint = null!;
    public SceneObject? _continueMessage;
    public Widget? _lowerGroup;
    Widget? _body;

    ResultAnimationPhase _phase;
    QuestStageGrade _grade;
    int _score, _bonusScore, _tmpDamagePoint, _tmpgradebonusPoint;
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

    public int damagePoint
    {
        get => _tmpDamagePoint;
        set
        {
            _tmpDamagePoint = value;
            _damagePoint.Text = Points(value);
        }
    }

    public int gradebonusPoint
    {
        get => _tmpgradebonusPoint;
        set
        {
            _tmpgradebonusPoint = value;
            _gradebonusPoint.Text = Points(value);
        }
    }

    static string Points(int value) => Localize.Get("home.bigboss.result_popup.point", Halden.Utility.ConvertCommaNumberString(value));

    public static BigBossResultContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<BigBossResultContent>(PREFAB_PATH, parent.Placement);
        content.Owner.SetLayerDeep(parent.Layer);
        return content;
    }

    public void SetParam(IBattleEndInfo info, bool isTower)
    {
        _phase = ResultAnimationPhase.SETUP;
        _skipAnim = false;
        (_score, _bonusScore, _grade) = (info.score, info.bonusScore, info.grade);
        int total = _score + _bonusScore;
        _totalPoint.Text = Points(total);
        _totalPoint.FitToContent();
        _totalArrow.Active = false;
        int width = (int)MathF.Ceiling(_totalPoint.TextSize.X + (isTower ? TOWER_TOTAL_MARGIN : EVENT_TOTAL_MARGIN));
        _totalPoint.RightAnchor.Offset = width;
        _totalContainer.Width = width;
        _totalPoint.UpdateAnchors();
        _isBestScore = isTower && (info.bestScore?.score ?? 0) < total;
        _pointColor.UpdateColorType(_isBestScore ? ZunaLabelColor.ColorType.STRONG_BLUE_NUM : ZunaLabelColor.ColorType.NORMAL_GRAY_NUM, true);
        _totalPoint.Alpha = 0;
        damagePoint = 0;
        _noSupportBonus = BattleSetting.QuestGradeContent.ShowNoSupportBonus(_noSupportBox, _container, _noSupportValue, info);
        if (_noSupportBox != null && _lowerGroup != null && _body != null)
        {
            // Without the bonus row what follows it moves up into its place, and the whole stands centred again.
            bool bonus = _noSupportBox.Owner.Active;
            _lowerGroup.Placement.LocalPosition = new Vector3(0, bonus ? 0 : ROW_PITCH, 0);
            _body.Placement.LocalPosition = new Vector3(0, bonus ? 0 : -ROW_PITCH / 2f, 0);
        }
        _gradeSpine = RankGetSpine.CreateForNewGrade(Owner, info);
        _gradeSprite.SpriteName = _grade.GetSpriteName();
        _gradeSprite.Owner.Active = false;
        gradebonusPoint = 0;
        _gradebonusPoint.Owner.Active = false;
        var place = _container.Placement.LocalPosition;
        if (info.continueCount != 0)
            _container.Placement.LocalPosition = place with { Y = CONTINUE_Y };
        else
        {
            if (_continueMessage != null)
                _continueMessage.Active = false;
            _container.Placement.LocalPosition = Vector3.Zero;
        }
    }

    // Each count starts from the number on show, which the tween reads once, as it starts.
    Tween CountTo(Func<int> read, Action<int> set, int to)
    {
        int? start = null;
        return new ValueTween<float>(() => 0, t =>
        {
            start ??= read();
            set((int)MathF.Round(start.Value + (to - start.Value) * t));
        }, 1, COUNT, (a, b, t) => a + (b - a) * t).StartingAt(0).Eased(Ease.OutQuad);
    }

    public void SetResultSequence(ResultAnimationPhase next)
    {
        _resultSeq?.Kill();
        _resultSeq = null;
        if (_skipAnim)
            return;
        switch (next)
        {
            case ResultAnimationPhase.DAMAGE_POINT:
                _phase = ResultAnimationPhase.DAMAGE_POINT;
                int first = _noSupportBonus > 1 ? (int)MathF.Floor(_score / _noSupportBonus) : _score;
                _resultSeq = Tween.Sequence().Then(CountTo(() => damagePoint, value => damagePoint = value, first)).ThenWait(AFTER_COUNT)
                    .ThenCall(() => _phase = ResultAnimationPhase.SUPPORT_BONUS);
                break;
            case ResultAnimationPhase.SUPPORT_BONUS:
                if (_noSupportBonus <= 1)
                {
                    _phase = ResultAnimationPhase.GRADE_MOVIE;
                    return;
                }
                _resultSeq = Tween.Sequence().ThenCall(() => _noSupportValue.Owner.Active = true).ThenWait(BONUS_SHOW_WAIT)
                    .Then(CountTo(() => damagePoint, value => damagePoint = value, _score)).ThenWait(AFTER_COUNT)
                    .ThenCall(() => _phase = ResultAnimationPhase.GRADE_MOVIE);
                break;
            case ResultAnimationPhase.GRADE_ICON:
                _phase = ResultAnimationPhase.GRADE_ICON;
                _gradeSprite.Owner.Active = true;
                _gradeSprite.Placement.LocalScale = new Vector3(1.5f, 1.5f, 1);
                _resultSeq = Tween.Sequence().Then(ZunaCommonAnimation.CommonTransition.FadeZoomIn(_gradeSprite))
                    .ThenCall(() => _phase = ResultAnimationPhase.GRADE_BONUS);
                break;
            case ResultAnimationPhase.GRADE_BONUS:
                _resultSeq = Tween.Sequence().ThenCall(() => _gradebonusPoint.Owner.Active = true)
                    .Then(CountTo(() => gradebonusPoint, value => gradebonusPoint = value, _bonusScore)).ThenWait(GRADE_BONUS_WAIT)
                    .ThenCall(() => _phase = ResultAnimationPhase.TOTAL_SCORE);
                break;
            case ResultAnimationPhase.TOTAL_SCORE:
                _totalPoint.Alpha = 1;
                _totalPoint.Placement.LocalScale = new Vector3(1.2f, 1.2f, 1);
                _resultSeq = Tween.Sequence()
                    .Then(_totalPoint.Placement.TweenScale(new Vector3(1.5f, 1.5f, 1), TOTAL_GROW).Eased(Ease.OutQuad))
                    .Then(_totalPoint.Placement.TweenScale(Vector3.One, TOTAL_SETTLE).Eased(Ease.InQuart))
                    .ThenWait(TOTAL_WAIT)
                    .ThenCall(() =>
                    {
                        _phase = ResultAnimationPhase.COMPLETE;
                        if (_isBestScore)
                            _totalArrow.Active = true;
                    });
                break;
            default:
                return;
        }
        _resultSeq.Play();
    }

    public IEnumerator StartAnimation()
    {
        yield return Wait.Seconds(START_WAIT);
        SetResultSequence(ResultAnimationPhase.DAMAGE_POINT);
        while (_phase == ResultAnimationPhase.DAMAGE_POINT)
            yield return null;
        SetResultSequence(ResultAnimationPhase.SUPPORT_BONUS);
        while (_phase == ResultAnimationPhase.SUPPORT_BONUS)
            yield return null;
        if (_gradeSpine != null)
            yield return StartRoutine(_gradeSpine.StartAnimation(_grade));
        foreach (var next in new[] { ResultAnimationPhase.GRADE_ICON, ResultAnimationPhase.GRADE_BONUS, ResultAnimationPhase.TOTAL_SCORE })
        {
            SetResultSequence(next);
            while (_phase == next)
                yield return null;
        }
        _phase = ResultAnimationPhase.COMPLETE;
    }

    /// <summary>Shows the final values at once and lets the running steps fall through; it never moves the phase back.</summary>
    public void SkipAnimation()
    {
        _resultSeq?.Kill();
        _resultSeq = null;
        damagePoint = _score;
        if (_noSupportBonus > 1)
            _noSupportValue.Owner.Active = true;
        _gradeSprite.Owner.Active = true;
        _gradeSprite.Alpha = 1;
        _gradeSprite.Placement.LocalScale = Vector3.One;
        _gradebonusPoint.Owner.Active = true;
        gradebonusPoint = _bonusScore;
        _totalPoint.Alpha = 1;
        _totalPoint.Placement.LocalScale = Vector3.One;
        if (_isBestScore)
            _totalArrow.Active = true;
        _phase = _phase switch
        {
            ResultAnimationPhase.SETUP or ResultAnimationPhase.DAMAGE_POINT or ResultAnimationPhase.SUPPORT_BONUS => ResultAnimationPhase.GRADE_MOVIE,
            ResultAnimationPhase.GRADE_ICON or ResultAnimationPhase.GRADE_BONUS or ResultAnimationPhase.TOTAL_SCORE => ResultAnimationPhase.COMPLETE,
            _ => _phase,
        };
        _skipAnim = true;
    }

    const int Width = 500, ROW_HEIGHT = 44, ROW_GAP = 8, ROW_PITCH = ROW_HEIGHT + ROW_GAP, GRADE_SIZE = 80, TOTAL_HEIGHT = 86;

    /// <summary>
    /// The damage, the bonus row, the grade's bonus with the grade's badge beside it, and the total in its well with the new-best tag,
    /// one under the other. The badge is taller than a row: its band is as high as the badge, so that it touches neither the rows
    /// above it nor the total.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(BigBossResultContent c)
    {
        c._container = Box(Width, PLAIN_HEIGHT, "BigBossResultContent");
        c._damagePoint = Text(TextStyle.Section, name: "DamagePoint").Pivoted(Pivot.Right);
        var damage = ValueRow(Width, Localize.Get("home.bigboss.result_popup.damage"), c._damagePoint, "DamageRow");
        c._noSupportValue = Text(TextStyle.Gain, name: "NoSupportValue").Pivoted(Pivot.Right);
        c._noSupportBox = ValueRow(Width, Localize.Get("home.quest_result.no_support_bonus.label"), c._noSupportValue, "NoSupportRow");
        c._gradeSprite = Image(QuestStageGrade.SSS.GetSpriteName(), GRADE_SIZE, GRADE_SIZE, "Grade");
        c._gradebonusPoint = Text(TextStyle.Section, name: "GradeBonusPoint").Pivoted(Pivot.Right);
        var grade = ValueRow(Width - GRADE_SIZE - 20, Localize.Get("home.bigboss.result_popup.grade_bonus"), c._gradebonusPoint, "GradeBonusRow");
        // The total's well is as wide as the total and a margin; its caption stands over the number, both centred in it. The number's
        // label reaches from the well's left edge to its right anchor, whose offset from that edge is the well's width.
        c._totalContainer = Well(Surface.Paper, 320, TOTAL_HEIGHT, "TotalContainer");
        var caption = Text(TextStyle.Label, Localize.Get("home.bigboss.result_popup.total"), name: "TotalCaption");
        c._totalPoint = Text(TextStyle.Feature.WithColor(Palette.Navy), align: TextAlign.Centre, name: "TotalPoint");
        c._totalPoint.Fit = TextFit.Spill;
        c._pointColor = c._totalPoint.Owner.Add<ZunaLabelColor>();
        var arrow = Tag(ButtonStyle.Danger, Localize.Get("arena.colosseum_result.new_record")).Named("TotalArrow");
        c._totalArrow = arrow.Owner;
        c._totalContainer.Holding(caption.At(0, 24), c._totalPoint.At(0, -12), arrow.At(0, 52));
        c._totalPoint.LeftAnchor.Set(c._totalContainer.Placement, 0, 0);
        c._totalPoint.RightAnchor.Set(c._totalContainer.Placement, 0, 320);
        var continued = Text(TextStyle.Footnote, Localize.Get("home.bigboss.result_popup.continue_message"), Width, 2, TextAlign.Centre, "ContinueMessage");
        c._continueMessage = continued.Owner;
        // From the top with the bonus row: the damage, the bonus, the grade's band, the total; the stack centred on the body.
        const float top = (2 * ROW_HEIGHT + GRADE_SIZE + TOTAL_HEIGHT + 3 * ROW_GAP) / 2f;
        const float damageY = top - ROW_HEIGHT / 2f, bonusY = damageY - ROW_PITCH;
        const float gradeY = bonusY - ROW_HEIGHT / 2f - ROW_GAP - GRADE_SIZE / 2f;
        const float totalY = gradeY - GRADE_SIZE / 2f - ROW_GAP - TOTAL_HEIGHT / 2f;
        // What follows the bonus row moves up into its place while the row is hidden.
        var lower = c._lowerGroup = Box(Width, 200, "Lower");
        lower.Holding(grade.At(-(GRADE_SIZE + 20) / 2f, gradeY), c._gradeSprite.At(Width / 2f - GRADE_SIZE / 2f, gradeY),
            c._totalContainer.At(0, totalY), continued.At(0, totalY - TOTAL_HEIGHT / 2f - ROW_GAP - 20));
        var body = c._body = Box(Width, BONUS_HEIGHT, "Body").Holding(damage.At(0, damageY), c._noSupportBox.At(0, bonusY), lower);
        return c._container.Holding(body).Owner;
    }
}

/// <summary>The popup of a big boss's score after an event battle. Its OK button works once the count is complete; a tap on the background skips it.</summary>
public sealed class BigBossResultWindow : SkippableContentWindow
{
    public BigBossResultContent content = null!;

    public static BigBossResultWindow Create(SceneObject parent) => Create<BigBossResultWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        isShowCloseButton = false;
        content = BigBossResultContent.Create(Owner);
        BindSkip();
        SetWindowSize<BigBossResultWindow>(WindowSize.SIZE_M);
        AddButton<BigBossResultWindow>(ButtonType.SINGLE_OK, Close);
        AddContents<BigBossResultWindow>(content.Owner);
    }

    public BigBossResultWindow SetContent(QuestEndInfo questEndInfo)
    {
        SetTitle<BigBossResultWindow>(ZunaDataManager.GetMaster().GetStageInfo(questEndInfo.preData?.stageId)?.name ?? "");
        content.SetParam(questEndInfo, false);
        return this;
    }

    protected override IEnumerator StartContentAnimation() => content.StartAnimation();

    protected override bool isContentAnimationComplete => content.IsAnimationComplete;

    protected override void SkipContentAnimation() => content.SkipAnimation();
}
