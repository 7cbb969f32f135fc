using System.Globalization;
using CountTween;
using Halden;

namespace Game;

/// <summary>
/// The running total of damage dealt to a big boss, in the header. A new total counts up and gives the number a short pulse of
/// position, scale, turn and the glow of its copies, after which the number rests where it was.
/// </summary>
public sealed class BattleUIDamageCounter : ComponentExtend
{
    /// <summary>One channel of the pulse: from start to end over a time, repeating; a time of 0 or less leaves it alone.</summary>
    public sealed class BattleUIDamageCounterAnimation
    {
        public float start;
        public float end;
        public float time;
        public Curve? curve;
    }

    public sealed class BattleUIDamageCounterAnimationVector
    {
        public BattleUIDamageCounterAnimation x = new();
        public BattleUIDamageCounterAnimation y = new();
    }

    public sealed class BattleUIDamageCounterAlphaAnimation
    {
        public Label label = null!;
        public BattleUIDamageCounterAnimation anim = new();
    }

    [Filled] public Label _totalDamageNum = null!;
    [Filled] public Placement _totalDamageNumContainer = null!;
    public float _countupDutation = 0.3f;
    [Copied] public BattleUIDamageCounterAnimationVector _posAnim = new();
    [Copied] public BattleUIDamageCounterAnimationVector _scaAnim = new();
    [Copied] public BattleUIDamageCounterAnimation _rotAnim = new();
    [Copied] public List<BattleUIDamageCounterAlphaAnimation> _alphaAnimList = [];

    Widget? _rootCache;
    IntTween? _countUpTweenCache;
    float _animationTime;
    bool _animation;
    Vector3 _startPos, _startSca, _startRot;
    readonly Dictionary<BattleUIDamageCounterAlphaAnimation, float> _startAlphas = [];
    bool _started;

    public Widget Root => _rootCache ??= Owner.Get<Widget>() ?? Owner.Add<Widget>();

    public bool IsAnimating => _animation;

    IntTween _CountUpTween
    {
        get
        {
            if (_countUpTweenCache != null)
                return _countUpTweenCache;
            _countUpTweenCache = Owner.Get<IntTween>() ?? Owner.Add<IntTween>();
            _countUpTweenCache.onUpdateValue += ShowValue;
            return _countUpTweenCache;
        }
    }

    void ShowValue(int value)
    {
        string text = value.ToString(CultureInfo.InvariantCulture);
        _totalDamageNum.Text = text;
        foreach (var entry in _alphaAnimList)
        {
            if (entry.label != null)
                entry.label.Text = text;
        }
    }

    /// <summary>Shows 0 and hides the counter until the battle shows it.</summary>
    public void Begin()
    {
        if (_started)
            return;
        _started = true;
        SetDamage(0, false);
        Owner.Active = false;
    }

    public void SetVisible(bool isVisible) => Owner.Active = isVisible;

    public void SetDamage(int totalDamage, bool withAnimation)
    {
        if (_totalDamageNum.OrNull() == null)
            return;
        float duration = withAnimation ? _countupDutation : 0;
        int previous = _CountUpTween.DistValue;
        _CountUpTween.To(totalDamage, duration);
        if (totalDamage != previous && withAnimation)
            StartAnimation();
    }

    /// <summary>
    /// Starts the pulse. One still running is ended first, so that the pulse always comes back to the number's resting place
    /// rather than to wherever the last one had carried it.
    /// </summary>
    public void StartAnimation()
    {
        if (_animation)
            EndAnimation();
        _animationTime = 0;
        _animation = true;
        PositionUpdate();
        ScaleUpdate();
        RotationUpdate();
        ColorUpdate();
    }

    public void PositionUpdate()
    {
        var placement = _totalDamageNumContainer;
        _startPos = placement.LocalPosition;
        placement.LocalPosition = new Vector3(_posAnim.x.time > 0 ? _posAnim.x.start : _startPos.X,
            _posAnim.y.time > 0 ? _posAnim.y.start : _startPos.Y, _startPos.Z);
        if (_posAnim.x.time > 0)
            Loop(placement.TweenLocalX(_posAnim.x.end, _posAnim.x.time), _posAnim.x).For(placement);
        if (_posAnim.y.time > 0)
            Loop(placement.TweenLocalY(_posAnim.y.end, _posAnim.y.time), _posAnim.y).For(placement);
    }

    public void ScaleUpdate()
    {
        var placement = _totalDamageNumContainer;
        _startSca = placement.LocalScale;
        placement.LocalScale = new Vector3(_scaAnim.x.time > 0 ? _scaAnim.x.start : _startSca.X,
            _scaAnim.y.time > 0 ? _scaAnim.y.start : _startSca.Y, _startSca.Z);
        if (_scaAnim.x.time > 0)
            Loop(Tween.To(() => placement.LocalScale.X, v => placement.LocalScale = placement.LocalScale with { X = v }, _scaAnim.x.end, _scaAnim.x.time),
                _scaAnim.x).For(placement);
        if (_scaAnim.y.time > 0)
            Loop(Tween.To(() => placement.LocalScale.Y, v => placement.LocalScale = placement.LocalScale with { Y = v }, _scaAnim.y.end, _scaAnim.y.time),
                _scaAnim.y).For(placement);
    }

    public void RotationUpdate()
    {
        var placement = _totalDamageNumContainer;
        _startRot = placement.Euler;
        if (_rotAnim.time <= 0)
            return;
        // The turn goes the shortest way: a wobble from -5 to 5 degrees swings ten degrees, not round through 355.
        var angles = placement.LocalEuler;
        placement.LocalRotation = Rotations.FromEuler(angles with { Z = _rotAnim.start });
        Loop(placement.TweenLocalRotation(Rotations.FromEuler(angles with { Z = _rotAnim.end }), _rotAnim.time), _rotAnim).For(placement);
    }

    public void ColorUpdate()
    {
        foreach (var entry in _alphaAnimList)
        {
            _startAlphas[entry] = entry.label.Alpha;
            if (entry.anim.time <= 0)
                continue;
            entry.label.Alpha = entry.anim.start;
            Loop(entry.label.TweenAlpha(entry.anim.end, entry.anim.time), entry.anim).For(entry.label.Placement);
        }
    }

    static T Loop<T>(T tween, BattleUIDamageCounterAnimation channel) where T : Tween
    {
        tween.Looped();
        if (channel.curve != null)
            tween.Eased(channel.curve);
        return tween;
    }

    /// <summary>Stops the pulse and puts the number and its copies back as they were when it began.</summary>
    public void EndAnimation()
    {
        _animation = false;
        var placement = _totalDamageNumContainer;
        Tween.KillFor(placement, complete: true);
        placement.LocalPosition = _startPos;
        placement.LocalScale = _startSca;
        placement.Euler = _startRot;
        foreach (var entry in _alphaAnimList)
        {
            Tween.KillFor(entry.label.Placement, complete: true);
            if (_startAlphas.TryGetValue(entry, out float alpha))
                entry.label.Alpha = alpha;
        }
    }

    protected override void OnFirstFrame() => Begin();

    protected override void OnAfterFrame()
    {
        if (!_animation)
            return;
        _animationTime += GameTime.Delta;
        if (_animationTime > _countupDutation)
            EndAnimation();
    }
}
