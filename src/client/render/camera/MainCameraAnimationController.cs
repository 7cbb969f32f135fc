/// <summary>Which built-in camera move to play.</summary>
public enum MainCameraAnimationType
{
    CHARACTER_FOCUS = 0,
}

/// <summary>
/// Plays camera motions on a proxy inside the rig. While one plays, the camera copies the proxy: its position, its rotation turned
/// half round, and its scale's z as the field of view; a look-at point and a custom field of view can be blended in.
/// </summary>
[Stored]
public sealed class MainCameraAnimationController : Component
{
    public const string FocusTrigger = "CharacterFocus";
    static readonly Quaternion HalfTurn = Rotations.FromEuler(0, 180, 0);

    readonly int _FOCUS_HASH = Animator.Hash(FocusTrigger);
    public AnimatorGraph? runtimeController;
    Animator? _animator;
    AnimatorAnimationClipPlayer? _clipPlayer;
    internal GameCameraController? _rig;

    OverridingGraph? _controller;
    float _lookAtWeight;
    Vector3 _lookAtPosition;
    float _customFovWeight;
    float _customFov;

    /// <summary>0 keeps the clip's rotation; 1 looks straight at <see cref="lookAtPosition"/>.</summary>
    public float lookAtWeight { get => _lookAtWeight; set => _lookAtWeight = value; }

    public Vector3 lookAtPosition { get => _lookAtPosition; set => _lookAtPosition = value; }

    /// <summary>0 keeps the clip's field of view; 1 uses <see cref="customFov"/>.</summary>
    public float customFovWeight { get => _customFovWeight; set => _customFovWeight = value; }

    public float customFov { get => _customFov; set => _customFov = value; }

    public AnimatorAnimationClipPlayer clipPlayer => _clipPlayer ??= Owner.GetOrAdd<AnimatorAnimationClipPlayer>();

    GameCameraController Rig => _rig ??= Owner.GetInParents<GameCameraController>() ?? GameCameraController.Instance;

    protected override void OnCreated()
    {
        _animator = Owner.GetOrAdd<Animator>();
        if (runtimeController != null)
            _animator.Graph = _controller = new OverridingGraph(runtimeController);
        _animator.Rebind();
    }

    public void PlayAnimationClip(MotionClip? clip, float transitionDuration)
    {
        if (_animator != null)
            _animator.IsEnabled = true;
        clipPlayer.CrossFade(clip, transitionDuration);
    }

    public void SeekAnimationClip(float time) => clipPlayer.Seek(time);

    public void PauseAnimationClip() => clipPlayer.Pause();

    public void ResumeAnimationClip() => clipPlayer.Resume();

    /// <summary>Stops the motion; with <paramref name="resetCamera"/> the camera goes back to the pivot with the default field of view.</summary>
    public void StopAnimationClip(bool resetCamera)
    {
        clipPlayer.Stop();
        if (_animator != null)
            _animator.IsEnabled = false;
        if (!resetCamera)
            return;
        Rig.ResetFOV();
        Rig.cameraLocalPosition = Vector3.Zero;
        Rig.cameraLocalRotation = Quaternion.Identity;
    }

    public void ResetClips() => clipPlayer.ResetClips();

    public void PlayBasicAnimation(MainCameraAnimationType type)
    {
        if (type == MainCameraAnimationType.CHARACTER_FOCUS && _animator != null)
            _animator.SetParameter(_FOCUS_HASH, 1);
    }

    protected override void OnAfterFrame()
    {
        if (!clipPlayer.IsPlay())
            return;
        var rig = Rig;
        var proxy = Placement;
        float fov = Maths.Lerp(proxy.LocalScale.Z, customFov, customFovWeight);
        if (fov > 1)
            rig.SetFOV(fov);
        rig.cameraLocalPosition = proxy.LocalPosition;

        var toTarget = lookAtPosition - proxy.Position;
        var look = toTarget.LengthSquared() > 0 ? Rotations.Look(Vector3.Normalize(toTarget), Vector3.UnitY) : proxy.Rotation;
        // The camera sits under the pivot, so the pivot's turn is taken off on the left; the other order misses the point
        // whenever the pivot is turned and the look tilts.
        var target = Quaternion.Inverse(rig.baseRotation) * look;
        var animated = proxy.LocalRotation * HalfTurn;
        rig.cameraLocalRotation = Quaternion.Normalize(Quaternion.Lerp(animated, target, Maths.Clamp01(lookAtWeight)));
    }
}
