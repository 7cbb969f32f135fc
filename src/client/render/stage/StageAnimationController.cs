/*
 * Drives motion clips on a stage's root object through an animator and a clip player that are
 * fetched or added there on first use. Initialize binds a root and forgets everything held for the
 * previous one, the graph included, so UpdateRootAnimatorController has to follow it, as
 * StageController does after each load. Playback calls then go through rootPlayer and do nothing
 * while no root is set.
 */
using Halden;

/// <summary>Plays stage motions on the stage's root, whose events reach the effect receiver that it puts there.</summary>
public sealed class StageAnimationController : ComponentExtend
{
    const float ShortestFade = 0.008333334f;

    Animator? _rootAnimatorCache;
    AnimatorGraph? _rootAnimatorController;
    OverridingGraph? _overrideController;
    AnimatorAnimationClipPlayer? _rootPlayerCache;
    FXMotion? _fxMotion;

    public SceneObject? stageRoot { get; private set; }

    public FXMotion? fxMotion => _fxMotion;

    public Animator? rootAnimator
    {
        get
        {
            if (_rootAnimatorCache == null && stageRoot != null)
            {
                // The cache is filled before the call below, which hands the graph over only when
                // it finds an animator here; a graph given earlier is thus applied now.
                _rootAnimatorCache = stageRoot.GetOrAdd<Animator>();
                UpdateRootAnimatorController(_rootAnimatorController);
            }
            return _rootAnimatorCache;
        }
    }

    public AnimatorAnimationClipPlayer? rootPlayer
    {
        get
        {
            if (_rootPlayerCache == null && rootAnimator != null)
                _rootPlayerCache = stageRoot!.GetOrAdd<AnimatorAnimationClipPlayer>();
            return _rootPlayerCache;
        }
    }

    public void Initialize(SceneObject? root)
    {
        _RemoveReferenseCaches();
        stageRoot = root;
        _fxMotion = root?.GetOrAdd<FXMotion>();
    }

    /// <summary>Gives the root's animator this graph, under an overriding copy that the clip player fills.</summary>
    public void UpdateRootAnimatorController(AnimatorGraph? controller)
    {
        _rootAnimatorController = controller;
        if (controller == null)
            return;
        // A graph with the same name and the very same layers object keeps the existing overriding
        // copy; any other gets a new one.
        if (_overrideController == null || _overrideController.Name != controller.Name || !ReferenceEquals(_overrideController.Layers, controller.Layers))
            _overrideController = new OverridingGraph(controller);
        if (_rootAnimatorCache == null)
            return;
        _rootAnimatorCache.Graph = _overrideController;
        _rootAnimatorCache.Rebind();
    }

    /// <summary>Plays the motion's body clip, or else its prop clip.</summary>
    public void Play(MotionDefine? motionDefine, float transitionDuration)
    {
        if (motionDefine == null)
            return;
        // The prop clip is tried only when the body attempt returns false, as when the motion has
        // no body clip.
        if (!Play(motionDefine, MotionDefine.AnimationType.BODY, rootPlayer, transitionDuration))
            Play(motionDefine, MotionDefine.AnimationType.PROP, rootPlayer, transitionDuration);
    }

    public static bool Play(MotionDefine? motionDefine, MotionDefine.AnimationType animationType, AnimatorAnimationClipPlayer? clipPlayer, float transitionDuration)
    {
        if (motionDefine == null || clipPlayer == null || motionDefine.GetAnimationData(animationType) is not { clip: { } clip })
            return false;
        return Play(clipPlayer, clip, transitionDuration);
    }

    public static bool Play(AnimatorAnimationClipPlayer? clipPlayer, MotionClip? clip, float transitionDuration)
    {
        if (clipPlayer == null || clip == null)
            return false;
        // A fade of 0.1 blends; 0, or exactly 1/120, switches at once, since the comparison is
        // strict.
        if (transitionDuration > ShortestFade)
            clipPlayer.CrossFade(clip, transitionDuration);
        else
            clipPlayer.Play(clip);
        return true;
    }

    public void Seek(float time) => rootPlayer?.Seek(time);

    public void Stop() => rootPlayer?.Stop();

    public void Pause() => rootPlayer?.Pause();

    public void Resume() => rootPlayer?.Resume();

    public void ResetClips() => rootPlayer?.ResetClips();

    /// <summary>
    /// Only the references are dropped; the components added to the old root stay on it.
    /// </summary>
    void _RemoveReferenseCaches()
    {
        (_rootAnimatorCache, _rootAnimatorController, _rootPlayerCache, _fxMotion, _overrideController) = (null, null, null, null, null);
        stageRoot = null;
    }
}
