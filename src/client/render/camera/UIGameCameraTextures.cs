using Halden;

/// <summary>
/// Shows the rig's main target in the picture on its object, and picks up the new one after every rebuild. A picture without a
/// material of its own gets one on "Main/View", which shows the target's samples without resolving them first.
/// </summary>
public sealed class UIGameCameraMainTexture : ComponentExtend
{
    RenderTarget? _target;
    Picture? _uiTextureCache;
    bool _lookedUp;

    public Picture? TargetUITexture
    {
        get
        {
            if (!_lookedUp)
            {
                _uiTextureCache = Owner.Get<Picture>();
                _lookedUp = true;
            }
            return _uiTextureCache;
        }
    }

    protected override void OnFrame()
    {
        if (TargetUITexture is { Material: null } shown)
            shown.Shader = Shader.Find(MainCameraPostEffect.ViewShaderName);
        if (_target != null)
            return;
        _target = GameCameraController.Instance.GetTargetTexture();
        if (TargetUITexture is { } picture)
            picture.Texture = _target;
    }
}

/// <summary>Shows the rig's quarter-size sub-target, the main camera's blurred copy, in the picture on its object.</summary>
public sealed class UIGameCameraSubTexture : Component
{
    RenderTarget? _target;

    protected override void OnFrame()
    {
        if (_target != null)
            return;
        _target = GameCameraController.Instance.GetSubTargetTexture();
        if (Owner.Get<Picture>() is { } picture)
            picture.Texture = _target;
    }
}

/// <summary>Shows a still copy of the 3D picture, taken when asked; hidden until then.</summary>
public sealed class UIGameCameraCapturedTexture : ComponentExtend
{
    Picture? _textureCache;

    public Picture? CapturedTexture => _textureCache ??= Owner.Get<Picture>();

    public float TextureAlpha
    {
        get => CapturedTexture?.Alpha ?? 0;
        set
        {
            if (CapturedTexture is { } picture)
                picture.Alpha = value;
        }
    }

    public bool IsEnable
    {
        set
        {
            if (CapturedTexture is not { } picture)
                return;
            IsEnabled = value;
            picture.IsEnabled = value;
        }
    }

    public void UpdateCapture()
    {
        if (CapturedTexture is { } picture)
            picture.Texture = GameCameraController.Instance.Capture();
    }

    public void ReleaseCapture()
    {
        if (CapturedTexture is { } picture)
            picture.Texture = null;
    }

    public void SetTextureColor(Color color, bool keepAlpha)
    {
        if (CapturedTexture is not { } picture)
            return;
        picture.Color = keepAlpha ? color with { A = picture.Color.A } : color;
    }

    protected override void OnCreated() => IsEnable = false;

    protected override void OnDestroyed()
    {
        ReleaseCapture();
        _textureCache = null;
    }
}
