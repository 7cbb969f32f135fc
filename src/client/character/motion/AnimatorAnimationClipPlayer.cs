/// <summary>
/// Plays any clip on a graph by putting it in one of two placeholder states of the layer "Clip Layer", in turn, so that each play can
/// cross-fade from the clip before without a state for every clip.
/// </summary>
[Stored]
public sealed class AnimatorAnimationClipPlayer : Component
{
    public const string LAYER_CLIP = "Clip Layer";
    public const string STATE_IDLE = "Idle";
    public static readonly string[] STATE_CLIP = ["Clip0", "Clip1"];

    Animator? _animator;
    OverridingGraph? _controller;
    int _currentState = 1;
    int _layer = -1;
    readonly int[] _stateIds = [Animator.Hash(STATE_CLIP[0]), Animator.Hash(STATE_CLIP[1])];
    readonly int _stateIdleId = Animator.Hash(STATE_IDLE);
    float _speed = 1;
    bool _isPaused;
    readonly MotionClip?[] _overrideClips = new MotionClip?[2];

    Animator? animator => _animator ??= Owner.Get<Animator>();

    int Layer => _layer >= 0 ? _layer : _layer = animator?.FindLayer(LAYER_CLIP) ?? -1;

    /// <summary>The layer that a graph needs for this player: "Idle" at rest and the two placeholder states, at weight 0.</summary>
    public static AnimatorLayer ClipLayer() => CharacterGraphs.ClipLayer(withAdditiveHook: false);

    /// <summary>The clip last put in the state that plays now, or last played.</summary>
    public MotionClip? CurrentClip => _overrideClips[_currentState];

    /// <summary>
    /// The animator's graph, which must replace clips by name (whoever gives the animator its graph wraps it so). Any other graph,
    /// or none, is logged, and the clip operations then do nothing.
    /// </summary>
    public OverridingGraph? controller
    {
        get
        {
            if (animator is not { } player)
                return null;
            if (_controller != null && player.Graph == _controller)
                return _controller;
            _layer = -1;
            _controller = player.Graph as OverridingGraph;
            if (_controller == null)
                EngineLog.Error("AnimationClipPlayer: Controller not found.");
            return _controller;
        }
    }

    public int currentState => _currentState;

    public void Play(MotionClip? clip, float normalizedTime = 0) => Start(clip, 0, normalizedTime);

    public void CrossFade(MotionClip? clip, float seconds, float normalizedTime = 0) => Start(clip, seconds, normalizedTime);

    void Start(MotionClip? clip, float seconds, float normalizedTime)
    {
        if (clip == null || controller is not { } graph || animator is not { } player)
            return;
        ResetNullClip();
        _currentState = (_currentState + 1) % 2;
        graph[STATE_CLIP[_currentState]] = clip;
        _overrideClips[_currentState] = clip;
        player.Rebind();
        player.CrossFade(_stateIds[_currentState], seconds, Layer, normalizedTime);
        player.SetWeight(Layer, 1);
    }

    public void Seek(float time)
    {
        if (controller == null || animator is not { } player)
            return;
        ResetNullClip();
        var clip = _overrideClips[_currentState];
        var length = clip != null && clip.Length > 0 ? clip.Length : 1;
        player.Play(_stateIds[_currentState], Layer, Maths.Clamp01(time / length));
    }

    public float GetNormalizedTime() => IsPlay() && animator is { } player ? player.CurrentState(Layer).NormalizedTime : 0;

    public bool IsPlay()
    {
        if (animator is not { Graph: not null } player || Layer < 0 || player.WeightOf(Layer) < 1e-5f)
            return false;
        if (player.IsFading(Layer))
            return true;
        var name = player.CurrentState(Layer).Name;
        return name == STATE_CLIP[0] || name == STATE_CLIP[1];
    }

    public void Pause()
    {
        if (_isPaused || animator is not { } player)
            return;
        _speed = player.Speed;
        player.Speed = 0;
        _isPaused = true;
    }

    public void Resume()
    {
        if (!_isPaused || animator is not { } player)
            return;
        player.Speed = _speed;
        _isPaused = false;
    }

    public bool IsPause() => _isPaused;

    public void Stop()
    {
        if (controller == null || animator is not { } player)
            return;
        ResetNullClip();
        Resume();
        player.Play(_stateIdleId, Layer, 0);
        player.SetWeight(Layer, 0);
    }

    public void ResetClips()
    {
        _overrideClips[0] = _overrideClips[1] = null;
        if (controller is not { } graph)
            return;
        graph.Clear();
        animator?.Rebind();
    }

    /// <summary>Forgets clips that were destroyed while placed, giving their states the placeholders back; true when it did.</summary>
    public bool ResetNullClip()
    {
        var reset = false;
        for (var slot = 0; slot < 2; slot++)
        {
            if (_overrideClips[slot] is { } clip && clip == null)
            {
                _overrideClips[slot] = null;
                if (_controller != null)
                    _controller[STATE_CLIP[slot]] = null;
                reset = true;
            }
        }
        return reset;
    }

    protected override void OnFrame()
    {
        if (_controller == null || !ResetNullClip() || animator is not { } player || Layer < 0)
            return;
        var time = player.CurrentState(Layer).NormalizedTime;
        player.Rebind();
        player.Play(_stateIds[_currentState], Layer, time);
    }
}

/// <summary>Fades the additive idle layer in over the last half second of a one-shot clip, so that the pose goes on breathing.</summary>
public sealed class AnimatorClipPlayerCustomState : StateHook
{
    public const string LAYER_ADDITIVE = "Additive";

    public float _additiveLoopTime = 0.5f;
    int _additiveLayer = -1;
    bool _isAdditiveLoop;
    float _weight;

    public bool useAdditiveLoop { get; set; }

    public override void OnEntered(Animator animator, StateInfo state, int layer)
    {
        _additiveLayer = animator.FindLayer(LAYER_ADDITIVE);
        _isAdditiveLoop = false;
        _weight = 0;
        animator.SetWeight(_additiveLayer, 0);
    }

    public override void OnAdvanced(Animator animator, StateInfo state, int layer)
    {
        if (useAdditiveLoop && !_isAdditiveLoop && state.Length > 0 && state.NormalizedTime > (state.Length - _additiveLoopTime) / state.Length)
            _isAdditiveLoop = true;
        if (!_isAdditiveLoop || _additiveLayer < 0)
            return;
        _weight += GameTime.Delta / _additiveLoopTime;
        if (_weight > 1)
        {
            _weight = 1;
            _isAdditiveLoop = false;
        }
        animator.SetWeight(_additiveLayer, _weight);
    }
}

/// <summary>Puts a little star where an animation event asks for one, for trying clips out.</summary>
public sealed class AnimatorEffectCreater : Halden.ComponentExtend
{
    public const string StarTemplatePath = "Test/Star";

    [ClipEventHandler]
    public void Play(ClipEvent moment)
    {
        if (BuiltIns.Load<Template>(StarTemplatePath) is not { } star)
            return;
        var effect = star.Instantiate(Placement);
        effect.SetLayerDeep(Owner.Layer);
    }
}
