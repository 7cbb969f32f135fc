using Halden;

/// <summary>
/// The main camera's side of the rig: it points the camera at the rig's target and keeps the quarter-size sub-target that the
/// reduced layer draws into.
/// </summary>
public sealed class MainCameraPostEffect : ComponentExtend
{
    Camera? _camera;
    RenderTarget? _targetTexture;
    RenderTarget? _subTargetTexture;
    bool _usePostEffect = true;
    bool _isDirty;

    public bool usePostEffect
    {
        get => _usePostEffect;
        set
        {
            _usePostEffect = value;
            SetDirty();
        }
    }

    /// <summary>Whether a setting changed since the effect was last built.</summary>
    public bool IsDirty => _isDirty;

    public Camera GetCamera() => _camera ??= Owner.GetOrAdd<Camera>();

    public RenderTarget? TargetTexture => _targetTexture;

    public RenderTarget? SubTargetTexture => _subTargetTexture;

    public void SetDirty() => _isDirty = true;

    /// <summary>Makes the target the camera's; without one the camera draws to the screen.</summary>
    public void SetRenderTexture(RenderTarget? target, RenderTarget? subTarget)
    {
        _targetTexture = target;
        GetCamera().Target = target;
        _subTargetTexture = subTarget;
        if (target == null || subTarget == null)
            return;
        SetDirty();
    }

    protected override void OnAfterFrame() => _isDirty = false;
}
