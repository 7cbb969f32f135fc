using Halden;

/// <summary>
/// Holds the small picture that the reveal curtains take their rainbow from, drawn by a camera and a canvas of its own, for as long
/// as anyone uses it; a frame after the last user lets go, all of it goes.
/// </summary>
public sealed class CurtainRainbowManager : ComponentExtendSingleton<CurtainRainbowManager>
{
    const int Size = 256;

    SceneObject? _rainbowCanvas;
    RenderTarget? _rainbowTexture;
    Camera? _rainbowCamera;
    int _referenceCount;
    bool _releasing;

    public int ReferenceCount => _referenceCount;

    /// <summary>The rainbow picture, made on the first call; none without the templates, which counts no user.</summary>
    public RenderTarget? GetRainbowTexture(Template? rainbowCanvasPref, Template? rainbowCameraPref)
    {
        _rainbowTexture ??= new RenderTarget(Size, Size) { Name = "CurtainRainbow", Wrap = TextureWrap.Repeat };
        if (_rainbowCamera == null)
        {
            if (rainbowCameraPref == null)
                return null;
            _rainbowCamera = rainbowCameraPref.Instantiate<Camera>(Placement);
            _rainbowCamera.Target = _rainbowTexture;
        }
        if (_rainbowCanvas == null)
        {
            if (rainbowCanvasPref == null)
                return null;
            _rainbowCanvas = rainbowCanvasPref.Instantiate(Placement);
            if (_rainbowCanvas.GetInChildren<InterfaceRoot>(includeInactive: true) is { } canvas)
                canvas.Camera = _rainbowCamera;
        }
        _referenceCount++;
        return _rainbowTexture;
    }

    public void Release()
    {
        int before = _referenceCount;
        _referenceCount = Math.Max(0, before - 1);
        if (before <= 1 && !_releasing)
            StartRoutine(ReleaseNextFrame());
    }

    IEnumerator ReleaseNextFrame()
    {
        _releasing = true;
        yield return null;
        _releasing = false;
        // A user who asked again meanwhile keeps everything: the picture it was given must not be destroyed under it.
        if (_referenceCount > 0)
            yield break;
        Life.DestroyNow(_rainbowCanvas);
        if (_rainbowCamera != null)
            Life.DestroyNow(_rainbowCamera.Owner);
        Life.DestroyNow(_rainbowTexture);
        (_rainbowCanvas, _rainbowCamera, _rainbowTexture) = (null, null, null);
        Life.DestroyNow(Owner);
    }
}
