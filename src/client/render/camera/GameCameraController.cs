using Halden;

/// <summary>
/// The one camera rig of every 3D scene. It draws the 3D world into render targets that the interface shows, so the 3D resolution
/// is capped and scaled apart from the screen's.
/// </summary>
public sealed class GameCameraController : ComponentExtend
{
    public const float DefaultFieldOfView = 17.69f;

    public delegate void OnRebuildTargetTexture();

    public enum RenderingType { OPAQUE = 0, TRANSPARENT = 1 }

    internal MainCameraPostEffect? _mainCamera;
    internal Placement? _mainCameraBaseTransform;
    internal Placement? _cameraTransform;
    Placement? _activeCameraTransform;
    Camera? _cameraCache;
    GameCameraPostTransparent? _postTransparent;

    /// <summary>Cap of the target's height in pixels before scaling.</summary>
    public int maxTargetHeight = 1920;

    /// <summary>Samples of the main target; above 1 it is multisampled.</summary>
    public int msaa = 4;

    /// <summary>Resolution factor applied after the cap.</summary>
    public float _bufferScale = 1;

    RenderTarget? _targetTexture;
    RenderTarget? _subTargetTexture;
    RenderTarget? _capturedTargetTexture;
    float _prevFOV;
    bool _isDirty;

    public static bool isShuttingDown { get; private set; }

    public static GameCameraController Instance => Game3DManager.Instance.GetCameraController();

    public static bool HasInstance => Game3DManager.HasInstance;

    /// <summary>Raised after every rebuild of the targets; holders of the old ones read the new ones.</summary>
    public event OnRebuildTargetTexture? onRebuildTargetTextureEvent;

    public Vector3 basePosition
    {
        get => BaseTransform.Position;
        set
        {
            baseScale = 1;
            BaseTransform.Position = value;
        }
    }

    public Quaternion baseRotation
    {
        get => BaseTransform.Rotation;
        set => BaseTransform.Rotation = value;
    }

    public Vector3 baseRotationEulerAngles
    {
        get => BaseTransform.Euler;
        set => BaseTransform.Euler = value;
    }

    public float baseScale
    {
        set => BaseTransform.LocalScale = new Vector3(value);
    }

    public Vector3 cameraLocalPosition
    {
        get => CameraTransform.LocalPosition;
        set => CameraTransform.LocalPosition = value;
    }

    public Quaternion cameraLocalRotation
    {
        get => CameraTransform.LocalRotation;
        set => CameraTransform.LocalRotation = value;
    }

    Placement BaseTransform => _mainCameraBaseTransform ?? Placement;

    Placement CameraTransform => _cameraTransform ?? GetMainCamera().Placement;

    public Camera GetMainCamera() => _cameraCache ??= MainCamera.GetCamera();

    MainCameraPostEffect MainCamera => _mainCamera ??= Owner.GetInChildren<MainCameraPostEffect>(includeInactive: true)
        ?? throw new InvalidOperationException("The camera rig has no main camera.");

    public MainCameraPostEffect GetMainCameraPostEffect() => MainCamera;

    public GameCameraPostTransparent? GetPostTransparent() => _postTransparent ??= Owner.Get<GameCameraPostTransparent>();

    public Placement GetActiveCameraTransform() => _activeCameraTransform ?? GetMainCamera().Placement;

    public void EnableMainCamera(bool enable) => GetMainCamera().IsEnabled = enable;

    public void LookAt(Vector3 target) => BaseTransform.LookAt(target);

    public void SetFOV(float fov) => GetMainCamera().FieldOfView = fov;

    public void ResetFOV()
    {
        if (!isShuttingDown)
            SetFOV(DefaultFieldOfView);
    }

    public RenderTarget? GetTargetTexture() => _targetTexture;

    public RenderTarget? GetSubTargetTexture() => _subTargetTexture;

    public RenderTarget? GetCapturedTexture() => _capturedTargetTexture;

    /// <summary>Copies the present picture into the captured texture, which keeps it while the target draws on.</summary>
    public RenderTarget? Capture()
    {
        if (_targetTexture != null && _capturedTargetTexture != null)
            Copier.Copy(_targetTexture, _capturedTargetTexture);
        return _capturedTargetTexture;
    }

    public void SetBufferScale(float scale)
    {
        if (MathF.Abs(scale - _bufferScale) <= 1e-5f * Math.Max(1, Math.Max(MathF.Abs(scale), MathF.Abs(_bufferScale))))
            return;
        _bufferScale = scale;
        _isDirty = true;
    }

    public void SetMSAA(int samples)
    {
        if (samples == msaa)
            return;
        msaa = samples;
        _isDirty = true;
    }

    /// <summary>Whether the targets will be rebuilt at the next frame.</summary>
    public bool IsDirty => _isDirty;

    public static int GetEvenNumber(float num)
    {
        int whole = (int)num;
        return whole % 2 != 0 ? whole + 1 : whole;
    }

    /// <summary>
    /// The main target's size: the screen, trimmed to the display's limit where the layout caps it, capped in height, scaled,
    /// and rounded up to even numbers.
    /// </summary>
    public static (int Width, int Height) TargetSize(Vector2 screen, Vector2 window, Vector2 displayMax, float screenRate, int maxHeight, float scale)
    {
        int w = (int)screen.X, h = (int)screen.Y;
        if (window.Y > displayMax.Y)
            h = (int)(w * screenRate);
        else if (window.X > displayMax.X)
            w = (int)(h * screenRate);
        float ratio = 1;
        if (h > maxHeight)
        {
            ratio = maxHeight / (float)h;
            h = maxHeight;
        }
        return (GetEvenNumber(w * ratio * scale), GetEvenNumber(h * scale));
    }

    /// <summary>Rebuilds the three targets now and gives them to the cameras.</summary>
    public void CreateAndSetTarget()
    {
        MainCamera.SetRenderTexture(null, null);
        DestroyTargets();

        var (width, height) = TargetSize(GameScreen.Size, ScreenManager.WindowSize, ScreenManager.DisplayMaxSize, ScreenManager.ScreenRate, maxTargetHeight, _bufferScale);
        width = Math.Max(width, 2);
        height = Math.Max(height, 2);
        _targetTexture = new RenderTarget(width, height, hasDepth: true, samples: msaa > 1 ? msaa : 1) { Name = "TargetTexture" };
        _subTargetTexture = new RenderTarget(Math.Max(width >> 2, 1), Math.Max(height >> 2, 1)) { Name = "SubTexture" };
        _capturedTargetTexture = new RenderTarget(width, height) { Name = "CapturedTexture" };

        MainCamera.SetRenderTexture(_targetTexture, _subTargetTexture);
        onRebuildTargetTextureEvent?.Invoke();
    }

    /// <summary>Colours the background behind the characters; either way the post effect is off.</summary>
    public void SetCharacterRenderingMode(RenderingType type)
    {
        GetMainCamera().Background = type == RenderingType.TRANSPARENT ? Color.Clear : Color.Black;
        MainCamera.usePostEffect = false;
    }

    /// <summary>The main camera's ray through a point of the screen, in pixels.</summary>
    public Ray GetCameraRay(Vector2 position)
    {
        if (GameScreen.Height > 0 && _targetTexture != null)
            position *= _targetTexture.Height / (float)GameScreen.Height;
        return GetMainCamera().RayThrough(position);
    }

    public Ray GetCameraRay() => GetCameraRay(Touches.PrimaryPosition);

    protected override void OnCreated()
    {
        isShuttingDown = false;
        _activeCameraTransform = GetMainCamera().Placement;
        CreateAndSetTarget();
    }

    protected override void OnFrame()
    {
        if (!_isDirty)
            return;
        _isDirty = false;
        CreateAndSetTarget();
    }

    protected override void OnAfterFrame()
    {
        float fov = GetMainCamera().FieldOfView / 60;
        if (fov == _prevFOV)
            return;
        ShaderValues.Global.Set(PropertyId.CAMERA_FOV, fov);
        _prevFOV = fov;
    }

    protected override void OnAppQuit() => isShuttingDown = true;

    protected override void OnDestroyed() => DestroyTargets();

    void DestroyTargets()
    {
        Life.DestroyNow(_targetTexture);
        Life.DestroyNow(_subTargetTexture);
        Life.DestroyNow(_capturedTargetTexture);
        (_targetTexture, _subTargetTexture, _capturedTargetTexture) = (null, null, null);
    }

    /// <summary>The rig: a base pivot that callers place, and below it the main camera, which camera motions move.</summary>
    [Template(Game3DManager.CameraTemplatePath)]
    internal static SceneObject Layout(GameCameraController rig)
    {
        var root = new SceneObject("GameCameraController") { Tag = TagDefine.GameCameraController, Layer = LayerDefine.Main };
        rig._mainCameraBaseTransform = new SceneObject("Base", root.Placement) { Layer = LayerDefine.Main }.Placement;
        var cameraObject = new SceneObject("MainCamera", rig._mainCameraBaseTransform) { Layer = LayerDefine.Main };
        var camera = cameraObject.Add<Camera>();
        camera.LayerMask = LayerDefine.Mask_Main;
        camera.FieldOfView = DefaultFieldOfView;
        camera.Near = 1;
        camera.Far = 500;
        camera.Clear = CameraClear.ColorAndDepth;
        rig._mainCamera = cameraObject.Add<MainCameraPostEffect>();
        rig._cameraTransform = cameraObject.Placement;
        root.Add<GameCameraPostTransparent>()._cameras = [camera];
        return root;
    }
}
