using Halden;

namespace Game;

/// <summary>
/// A charge skill's gauge: the frame, the turns still to charge and a fill of the part still to go. Once the skill is charged the
/// gauge pulses, twice as fast.
/// </summary>
public sealed class BattleUICharacterChargeGauge : ComponentExtend
{
    public const string BIG_BOSS_FRAME_SPRITE = "ico_sp_count_bigboss";
    public const string NORMAL_FRAME_SPRITE = "ico_sp_count";

    [Filled] public Sprite _frame = null!;
    [Filled] public Label _chargeTurn = null!;
    [Filled] public Sprite _gauge = null!;

    CountTween.FloatTween? _gaugeTweenCache;
    Widget? _rootCache;
    InterfaceRect[]? _childWidgetsCache;
    float _fadeSpeed = 1;
    bool _isMax;

    public bool EnableFadeInOut { get; set; }

    public Widget Root => _rootCache ??= Owner.Get<Widget>() ?? Owner.Add<Widget>();

    public float RootAlpha { get => Root.Alpha; set => Root.Alpha = value; }

    /// <summary>Whether the gauge is seen at all: shown, and not faded out by itself or by what holds it.</summary>
    public bool RootVisibility => Root.IsVisible;

    /// <summary>The count that drains the fill, made on first use; it runs on from where the last step left it.</summary>
    CountTween.FloatTween _GaugeTween
    {
        get
        {
            if (_gaugeTweenCache == null)
            {
                _gaugeTweenCache = Owner.Add<CountTween.FloatTween>();
                _gaugeTweenCache.onUpdateValue += _OnUpdageGauge;
                _gaugeTweenCache.onComplete += _ => _OnCompleteUpdageGauge();
            }
            return _gaugeTweenCache;
        }
    }

    public void SetVisibility(bool visible) => Owner.Active = visible;

    /// <summary>Shows how far <paramref name="currentValue"/> of <paramref name="maxValue"/> has come; a limit of 0 counts as full.</summary>
    public void SetChargeStep(BattleCharacterInfo? character, int currentValue, int maxValue)
    {
        float target = maxValue == 0 ? 1 : currentValue / (float)maxValue;
        if (_gauge != null)
            _GaugeTween.To(target, 0.4f);
        _chargeTurn.Text = (maxValue - currentValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _isMax = currentValue == maxValue;
        if (!_isMax)
            _fadeSpeed = 1;
        if (character is { isBigBoss: true })
        {
            _frame.SpriteName = BIG_BOSS_FRAME_SPRITE;
            _frame.Color = GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(character.mainAttribute, Color.White);
        }
        else
        {
            _frame.SpriteName = NORMAL_FRAME_SPRITE;
            _frame.Color = Color.White;
        }
    }

    /// <summary>The fill shows the part still to charge.</summary>
    void _OnUpdageGauge(float value)
    {
        if (_gauge != null)
            _gauge.FillAmount = 1 - value;
    }

    void _OnCompleteUpdageGauge()
    {
        if (_isMax)
            _fadeSpeed = 2;
    }

    /// <summary>Shown again, possibly under another parent: every widget below places itself afresh against its anchors.</summary>
    protected override void OnEnabled()
    {
        _childWidgetsCache ??= Owner.GetAllInChildren<InterfaceRect>(includeInactive: true).ToArray();
        foreach (var widget in _childWidgetsCache)
            widget.UpdateAnchors();
    }

    protected override void OnFrame()
    {
        if (!EnableFadeInOut)
        {
            RootAlpha = 1;
            return;
        }
        // The battle's shared pulse, on real time so that it goes on while the battle is paused, twice as fast once charged.
        RootAlpha = BattleDefine.animationCurveDefine?.GetFadeInOutLoopAlpha(false, _fadeSpeed) ?? 1;
    }

    protected override void OnDestroyed()
    {
        if (_gaugeTweenCache != null)
            Life.Destroy(_gaugeTweenCache);
        _gaugeTweenCache = null;
        _rootCache = null;
        _childWidgetsCache = null;
        base.OnDestroyed();
    }
}
