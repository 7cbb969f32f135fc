/*
 * Drives one pooled effect instance from rest through play and back. The first activation runs
 * _WeakInitialize, which gathers emitters, animators and swing bones, records rest placements and
 * deactivates the object again unless a play is pending. Play notes the request and activates the
 * object; PlayImmediately, called at once or from a routine that waits for initialisation, then
 * applies the arguments, starts the parts and raises the play events. Stop reverses this, and is
 * also reached when the dead time runs out or the object is deactivated.
 */
using CSwing;
using Halden;

/// <summary>
/// One pooled instance of an effect template. It finds its emitters and animators once, plays and stops them, applies where and how
/// it plays, and tells subscribers when it plays and stops. It counts as playing while one of its emitters does.
/// </summary>
public sealed partial class CachingEffect : ComponentExtend
{
    static readonly AnimatorName _START_ANIMATOR_STATE = "Start";

    List<ParticleEmitter>? _particleList;
    List<Animator>? _animatorList;
    List<CSwingBone>? _swingBoneList;
    /// <summary>
    /// Zero means that no swing group is held; any other value must go back to EffectSwingGroupId
    /// when the instance is destroyed.
    /// </summary>
    int _swingGroupId;
    bool _retained;
    List<CapturedTransformProperty> _capturedTransformPropertyList = [];
    /// <summary>
    /// True from Play until PlayImmediately serves the request. Meanwhile it turns further plays
    /// away and keeps _WeakInitialize from putting the object to rest.
    /// </summary>
    bool _hasPlayRequest;
    /// <summary>
    /// Set by Play and cleared by Stop, whatever the emitters do in between. Stop reads it to raise
    /// its events once per showing, while the public IsPlaying asks the emitters themselves.
    /// </summary>
    bool _isPlaying;
    Routine? _deadTimeCounting;
    PlayArgs? _playArgs;
    PostInitializeArgs? _postInitializeArgs;

    public event Action<CachingEffect>? onPlay;
    public event Action<CachingEffect>? onPlayOnce;
    public event Action<CachingEffect>? onStop;
    public event Action<CachingEffect>? onStopOnce;

    /// <summary>
    /// Empty before initialisation and after destruction, so the loops over it need no null check;
    /// single entries may still have been destroyed.
    /// </summary>
    public IReadOnlyList<ParticleEmitter> ParticleEntities => _particleList ?? [];

    public IReadOnlyList<Animator> AnimatorEntities => _animatorList ?? [];

    public IReadOnlyList<CSwingBone> SwingBoneEntities => _swingBoneList ?? [];

    public InitializeErrorType InitializeError { get; private set; }

    public bool IsInitialized { get; private set; }

    public float DeadTime { get; set; }

    /// <summary>How often the instance's object has been deactivated.</summary>
    public int StopCount { get; private set; }

    public Vector3 DefaultScale { get; private set; } = Vector3.One;

    public bool HasError => InitializeError != InitializeErrorType.NONE;

    public int SwingGroupId => _swingGroupId;

    /// <summary>
    /// One per emitter and at least 1: five emitters cost 5, while an instance with none, or one
    /// not yet initialised, costs 1.
    /// </summary>
    public int CachingCost => _particleList is { Count: > 0 } list ? list.Count : 1;

    public bool IsPlaying
    {
        get
        {
            // Comes before the request check, so an instance under an inactive object counts as
            // finished even with a play pending.
            if (!IsAlive || !Owner.IsActiveInScene)
                return false;
            // A pending play has no running emitter yet; without this the pool would take the
            // instance back before it started.
            if (_hasPlayRequest)
                return true;
            // Asked of every effect in every frame, so through the list itself: its enumerator as an interface would be collected.
            if (_particleList == null)
                return false;
            foreach (var particle in _particleList)
            {
                if (particle != null && particle.Owner.IsActiveInScene && particle.IsEnabled && particle.IsPlaying)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Holds the instance after it finishes, until cleared; only a playing instance can be retained.</summary>
    public bool IsRetained
    {
        get => _retained;
        set
        {
            if (value && !IsPlaying)
            {
                EngineLog.Error("not playing");
                return;
            }
            _retained = value;
        }
    }

    /// <summary>A new instance of the template, initialised at once when the template is stored active.</summary>
    public static CachingEffect? Create(Template? template, PreInitializeArgs? pre, PostInitializeArgs? post)
    {
        if (template == null)
            return null;
        var copy = template.BuildDormant();
        var effect = copy.Add<CachingEffect>();
        copy.Wake();
        pre?.Apply(effect);
        // Kept for an instance that initialises later, as a copy of a template stored inactive does; one stored active has
        // initialised already, without them.
        effect._postInitializeArgs = post;
        return effect;
    }

    public void Play(Placement? parent) => Play(new PlayArgs(parent));

    public void Play(SceneObject? parent) => Play(new PlayArgs(parent));

    /// <summary>
    /// Uses the arguments of the last accepted play, or default ones when there was none.
    /// </summary>
    public void Replay() => Play(_playArgs ?? new PlayArgs());

    public void Play(PlayArgs? args)
    {
        // Only an unserved request blocks. Play on an instance that is already showing passes and
        // restarts it with the new arguments.
        if (_hasPlayRequest)
        {
            EngineLog.Error($"busy: {this}");
            return;
        }
        if (!IsAlive)
            return;
        (_hasPlayRequest, _isPlaying) = (true, true);
        args ??= new PlayArgs();
        _playArgs = args;
        Owner.Active = true;
        if (IsInitialized)
            PlayImmediately(args);
        else
            StartRoutine(PlayWhenInitialized(args));
    }

    IEnumerator PlayWhenInitialized(PlayArgs args)
    {
        while (!IsInitialized)
            yield return null;
        PlayImmediately(args);
    }

    void PlayImmediately(PlayArgs? args)
    {
        // The instance may have been destroyed while PlayWhenInitialized was waiting.
        if (!IsAlive)
        {
            (_hasPlayRequest, _isPlaying) = (false, false);
            return;
        }
        if (!IsInitialized)
            return;
        (_isPlaying, _hasPlayRequest, _playArgs) = (true, false, args);
        Owner.Active = true;
        (args ?? PlayArgs._EMPTY).Apply(this);
        // Follows Apply, so that a DeadTime changed by the arguments counts for this showing.
        StartDeadTime();

        foreach (var animator in AnimatorEntities)
        {
            if (animator == null)
            {
                // A part destroyed since initialisation is recorded in InitializeError and
                // skipped; the remaining parts still play.
                InitializeError |= InitializeErrorType.DESTROYED;
                continue;
            }
            animator.IsEnabled = true;
            animator.Play(_START_ANIMATOR_STATE);
            animator.Evaluate();
        }
        foreach (var particle in ParticleEntities)
        {
            if (particle == null)
            {
                InitializeError |= InitializeErrorType.DESTROYED;
                continue;
            }
            // Initialisation and an immediate stop leave emitters disabled, and IsPlaying ignores
            // disabled ones. Clear then drops particles left over from an earlier showing.
            particle.IsEnabled = true;
            particle.Clear();
            particle.Play();
        }
        if (_swingGroupId != 0 && CSwingManager.HasInstance)
        {
            CSwingManager.Instance.SetActiveIfExist(_swingGroupId, true);
            CSwingManager.Instance.ResetForce(_swingGroupId);
        }

        // Emptied before the call, so a handler that subscribes again from inside is kept for the
        // next play instead of being wiped.
        var once = onPlayOnce;
        onPlayOnce = null;
        once?.Invoke(this);
        onPlay?.Invoke(this);
    }

    void StartDeadTime()
    {
        // A restart gets its full time. With a DeadTime of 3, a replay after 2 seconds ends 3
        // seconds after the replay, not 1.
        StopRoutine(_deadTimeCounting);
        _deadTimeCounting = null;
        // Zero or a negative value means no limit: the showing then ends by its emitters or by a
        // call to Stop.
        if (DeadTime > float.Epsilon && !Maths.Near(DeadTime, 0))
            _deadTimeCounting = StartRoutine(CountDeadTime(DeadTime));
    }

    IEnumerator CountDeadTime(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _deadTimeCounting = null;
        // A soft stop that raises onStop here. When the pool later calls Stop(true) on the same
        // instance, _isPlaying is already false and the events are not raised again.
        Stop(false);
    }

    /// <summary>Ends the showing. Unless <paramref name="immediately"/>, emitters that do not loop let their particles live out.</summary>
    public void Stop(bool immediately)
    {
        if (!IsAlive)
        {
            (_hasPlayRequest, _isPlaying) = (false, false);
            return;
        }
        // Read before the flags are cleared. Stopping an instance at rest still resets its parts,
        // but raises no event and leaves the object's active state alone.
        bool wasPlaying = _isPlaying;
        (_isPlaying, _hasPlayRequest) = (false, false);

        foreach (var particle in ParticleEntities)
        {
            if (particle == null)
                continue;
            if (immediately || (particle.Loops && !particle.IsPlaying))
            {
                particle.Clear();
                particle.IsEnabled = false;
            }
            particle.Stop();
        }
        // Puts the nodes below the animators back to their recorded placements, so the next
        // showing does not start from the pose this one ended in.
        foreach (var captured in _capturedTransformPropertyList)
            captured.Restore();
        foreach (var animator in AnimatorEntities)
        {
            if (animator != null)
                animator.IsEnabled = false;
        }
        if (_swingGroupId != 0 && CSwingManager.HasInstance)
            CSwingManager.Instance.SetActiveIfExist(_swingGroupId, false);

        if (!wasPlaying)
            return;
        // Deactivation runs OnDisabled, which calls Stop(true) again. The flags are already down,
        // so that inner call returns before the events and only this outer call raises them.
        if (immediately)
            Owner.Active = false;
        var once = onStopOnce;
        onStopOnce = null;
        once?.Invoke(this);
        onStop?.Invoke(this);
    }

    public void ClearCallbacks() => (onPlay, onPlayOnce, onStop, onStopOnce) = (null, null, null, null);

    public void RequestDestroy()
    {
        if (IsAlive)
            Life.Destroy(Owner);
    }

    protected override void OnEnabled() => _WeakInitialize();

    /// <summary>Every deactivation counts, the one that puts a new instance to rest among them.</summary>
    protected override void OnDisabled()
    {
        StopCount++;
        _deadTimeCounting = null;
        Stop(true);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        (_hasPlayRequest, _isPlaying, _retained) = (false, false, false);
        (_particleList, _animatorList, _swingBoneList, _deadTimeCounting) = (null, null, null, null);
        _capturedTransformPropertyList = [];
        // The singleton may already be gone when everything is torn down together. The id is given
        // back before the field is zeroed, since Release needs it.
        if (_swingGroupId != 0 && EffectSwingGroupId.HasInstance)
            EffectSwingGroupId.Instance.Release(_swingGroupId);
        _swingGroupId = 0;
        ClearCallbacks();
    }

    void _WeakInitialize()
    {
        // OnEnabled comes with each activation; everything below is done on the first only.
        if (IsInitialized)
            return;
        DefaultScale = Placement.LocalScale;

        _particleList ??= Owner.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        foreach (var particle in _particleList)
        {
            try
            {
                particle.Prepare();
            }
            catch (Exception exception)
            {
                EngineLog.Error(exception.ToString());
                InitializeError |= InitializeErrorType.EXCEPTION;
            }
            particle.IsEnabled = false;
        }

        if (_animatorList is null)
        {
            _animatorList = Owner.GetAllInChildren<Animator>(includeInactive: true);
            foreach (var animator in _animatorList)
            {
                if (animator.Graph != null)
                    animator.Rebind();
            }
        }

        // Effects share the swing simulator with characters, under ids of their own.
        if (_swingBoneList is null)
        {
            _swingGroupId = EffectSwingGroupId.Instance.RetainFreeId();
            _swingBoneList = Owner.GetAllInChildren<CSwingBone>(includeInactive: true);
            foreach (var bone in _swingBoneList)
                bone.Initialize(_swingGroupId);
        }

        // Has to happen before the first play, while no showing has moved the nodes yet.
        CaptureRestPlacements();
        _postInitializeArgs?.Apply(this);
        // Going to rest runs OnDisabled, so a fresh instance has a StopCount of 1; no stop event
        // is raised, as _isPlaying is false.
        if (!_hasPlayRequest)
            Owner.Active = false;
        IsInitialized = true;
    }

    void CaptureRestPlacements()
    {
        _capturedTransformPropertyList = [];
        // Subtrees of nested animators overlap. With one animator on the root and another on a
        // child, the child's nodes turn up twice but are captured once.
        var seen = new HashSet<Placement>();
        foreach (var animator in AnimatorEntities)
        {
            animator.IsEnabled = false;
            foreach (var node in animator.Owner.Subtree())
            {
                if (seen.Add(node.Placement))
                    _capturedTransformPropertyList.Add(new CapturedTransformProperty(node.Placement));
            }
        }
    }
}
