/// <summary>
/// Plays any clip on the animator beside it, through two stand-in states "Clip0" and "Clip1" of the layer "Clip Layer" that it fills
/// in turn, so that one clip can fade into the next. At rest the layer shows "Idle" at weight 0.
/// </summary>
[Stored]
public sealed class AnimatorAnimationClipPlayer : Component
{
    public const string LayerName = "Clip Layer";
    public const string IdleState = "Idle";
    static readonly string[] ClipStates = ["Clip0", "Clip1"];

    Animator? _animator;
    OverridingGraph? _overrides;
    int _next;
    int _current = -1;
    float _pausedSpeed = 1;
    bool _isPaused;

    /// <summary>The layer that a graph needs for this player: an idle state and the two stand-ins, at weight 0.</summary>
    public static AnimatorLayer ClipLayer() => new(LayerName,
    [
        new AnimatorState(IdleState),
        new AnimatorState(ClipStates[0], new MotionClip(ClipStates[0], [])),
        new AnimatorState(ClipStates[1], new MotionClip(ClipStates[1], [])),
    ])
    { Weight = 0 };

    /// <summary>The clip playing or last played.</summary>
    public MotionClip? CurrentClip { get; private set; }

    Animator? Animator => _animator != null ? _animator : _animator = Owner.Get<Animator>();

    int Layer => Animator?.FindLayer(LayerName) ?? -1;

    public void Play(MotionClip? clip) => CrossFade(clip, 0);

    /// <summary>Puts the clip into the next stand-in state and fades to it.</summary>
    public void CrossFade(MotionClip? clip, float transitionDuration)
    {
        if (clip == null || Animator is not { } animator || Overrides() is not { } overrides || Layer < 0)
            return;
        Resume();
        _current = _next;
        _next = 1 - _next;
        overrides[ClipStates[_current]] = clip;
        CurrentClip = clip;
        animator.Rebind();
        animator.CrossFade(ClipStates[_current], Math.Max(transitionDuration, 0), Layer);
        animator.SetWeight(Layer, 1);
    }

    /// <summary>Jumps to this many seconds into the clip.</summary>
    public void Seek(float time)
    {
        if (Animator is not { } animator || CurrentClip == null || _current < 0)
            return;
        var length = CurrentClip.Length;
        animator.Play(ClipStates[_current], Layer, length > 0 ? Maths.Clamp01(time / length) : 0);
    }

    public void Pause()
    {
        if (Animator is not { } animator || _isPaused)
            return;
        (_pausedSpeed, _isPaused) = (animator.Speed, true);
        animator.Speed = 0;
    }

    public void Resume()
    {
        if (Animator is not { } animator || !_isPaused)
            return;
        animator.Speed = _pausedSpeed;
        _isPaused = false;
    }

    public void Stop()
    {
        Resume();
        if (Animator is not { } animator || Layer < 0)
            return;
        animator.Play(IdleState, Layer);
        animator.SetWeight(Layer, 0);
        CurrentClip = null;
    }

    /// <summary>True while the clip layer shows a clip, or fades to one.</summary>
    public bool IsPlay()
    {
        if (Animator is not { } animator || Layer is var layer && layer < 0 || Maths.Near(animator.WeightOf(layer), 0))
            return false;
        var state = animator.CurrentState(layer).Name;
        return animator.IsFading(layer) || state == ClipStates[0] || state == ClipStates[1];
    }

    /// <summary>Gives both stand-ins their placeholder clips back.</summary>
    public void ResetClips()
    {
        Overrides()?.Clear();
        CurrentClip = null;
        Animator?.Rebind();
    }

    OverridingGraph? Overrides()
    {
        if (Animator is not { Graph: { } graph } animator)
            return null;
        if (graph is OverridingGraph overriding)
            return _overrides = overriding;
        _overrides = new OverridingGraph(graph);
        animator.Graph = _overrides;
        return _overrides;
    }
}
