/// <summary>A second camera, one step before the main one, that draws the reduced layer into a picture of its own, cleared to clear.</summary>
public sealed class MainCameraReduction : Component
{
    RenderTarget? _targetTexture;
    Camera? _parentCamera;
    Camera? _camera;

    public Camera? Camera => _camera;

    public void Initialize(Camera parentCamera, RenderTarget texture) => (_parentCamera, _targetTexture) = (parentCamera, texture);

    protected override void OnFirstFrame()
    {
        if (_parentCamera == null)
            return;
        _camera = Owner.GetOrAdd<Camera>();
        _camera.CopyFrom(_parentCamera);
        _camera.Order = _parentCamera.Order - 1;
        // Its picture's colour goes back to clear before each drawing; the depth is left as it is.
        _camera.Clear = CameraClear.Color;
        _camera.Background = Color.Clear;
        _camera.Target = _targetTexture;
        _camera.LayerMask = LayerDefine.Mask_MainSub;
    }
}

/// <summary>A second camera, two steps before the main one, that draws the scene's depth and publishes it as "_MainDepth".</summary>
public sealed class MainCameraDepth : Component
{
    static readonly ShaderKey MainDepth = new("_MainDepth");

    RenderTarget? _depthTexture;
    Shader? _depthShader;
    Camera? _parentCamera;
    Camera? _camera;

    public void Initialize(Camera parentCamera, RenderTarget depth, Shader? depthShader) => (_parentCamera, _depthTexture, _depthShader) = (parentCamera, depth, depthShader);

    protected override void OnFirstFrame()
    {
        if (_parentCamera == null)
            return;
        _camera = Owner.GetOrAdd<Camera>();
        _camera.CopyFrom(_parentCamera);
        _camera.Order = _parentCamera.Order - 2;
        _camera.Target = _depthTexture;
        _camera.Clear = CameraClear.ColorAndDepth;
        _camera.Background = Color.White;
        _camera.ReplacementShader = _depthShader ?? Shader.Find("Main/Depth");
        ShaderValues.Global.Set(MainDepth, _depthTexture);
    }
}
