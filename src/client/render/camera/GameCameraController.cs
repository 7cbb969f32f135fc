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

    /// <summary>The views of the 3D scene: the normal one, the device-turned and stereo ones, and a head-mounted viewer's two.</summary>
    public enum VRMode { NONE = 0, SIMPLE = 1, FULL = 2, CARDBOARD_SIMPLE = 3, CARDBOARD_FULL = 4 }

    internal MainCameraPostEffect? _mainCamera;
    internal VRCameraController? _vrCamera;
    internal CardboardController? _cardboard;
    internal Placement? _mainCameraBaseTransform;
    internal MainCameraAnimationController? _mainCameraAnimation;
    internal Placement? _cameraTransform;
    internal Placement? _vrStand;
    internal SoundListener? _audioListener;
    VRMode _vrMode = VRMode.NONE;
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

    MainCameraAnimationController Motions => _mainCameraAnimation
        ?? throw new InvalidOperationException("The camera rig has no camera-motion player.");

    public void PlayMotion(MotionDefine? motion) => PlayMotion(motion, 0);

    /// <summary>Plays the motion's camera clip, if it has one.</summary>
    public void PlayMotion(MotionDefine? motion, float transitionDuration)
    {
        if (motion == null)
        {
            EngineLog.Error($"motion == null: {this}");
            return;
        }
        if (motion.GetAnimationData(MotionDefine.AnimationType.CAMERA) is { clip: { } clip })
            PlayAnimationClip(clip, transitionDuration);
    }

    public void PlayAnimationClip(MotionClip? clip) => PlayAnimationClip(clip, 0);

    public void PlayAnimationClip(MotionClip? clip, float transitionDuration) => Motions.PlayAnimationClip(clip, transitionDuration);

    public void SeekMotion(float time) => Motions.SeekAnimationClip(time);

    /// <summary>Whether a camera motion moves the camera now.</summary>
    public bool IsPlayingMotion => _mainCameraAnimation?.clipPlayer.IsPlay() ?? false;

    public void PauseMotion() => Motions.PauseAnimationClip();

    public void ResumeMotion() => Motions.ResumeAnimationClip();

    public void StopAnimationClip(bool resetCamera) => Motions.StopAnimationClip(resetCamera);

    public void PlayBasicAnimation(MainCameraAnimationType type) => Motions.PlayBasicAnimation(type);

    public void ResetMainCameraClips() => Motions.ResetClips();

    public float lookAtWeight { get => Motions.lookAtWeight; set => Motions.lookAtWeight = value; }

    public Vector3 lookAtPosition { get => Motions.lookAtPosition; set => Motions.lookAtPosition = value; }

    public float customFovWeight { get => Motions.customFovWeight; set => Motions.customFovWeight = value; }

    public float customFov { get => Motions.customFov; set => Motions.customFov = value; }

    public VRMode GetVRMode() => _vrMode;

    /// <summary>Switches the view at once; the handle is for callers that wait on the switch.</summary>
    public Routine SetVRMode(VRMode mode)
    {
        _vrMode = mode;
        return StartRoutine(SwitchVRMode(mode));
    }

    IEnumerator SwitchVRMode(VRMode mode)
    {
        ApplyVRMode(mode);
        yield break;
    }

    void ApplyVRMode(VRMode mode)
    {
        var main = GetMainCamera().Owner;
        switch (mode)
        {
            case VRMode.SIMPLE or VRMode.FULL:
                main.Active = false;
                _vrCamera?.SetActive(true, mode == VRMode.FULL);
                SetCardboard(false);
                _activeCameraTransform = _vrCamera != null ? _vrCamera.Placement : null;
                SetListener(false);
                break;
            case VRMode.CARDBOARD_SIMPLE:
                _vrCamera?.SetActive(true, false);
                main.Active = false;
                SetCardboard(false);
                _activeCameraTransform = _cardboard != null ? _cardboard.Placement : null;
                break;
            case VRMode.CARDBOARD_FULL:
                _vrCamera?.SetActive(false, true);
                main.Active = false;
                SetCardboard(true);
                _activeCameraTransform = _cardboard != null ? _cardboard.Placement : null;
                break;
            default:
                main.Active = true;
                _vrCamera?.SetActive(false, true);
                SetCardboard(false);
                _activeCameraTransform = GetMainCamera().Placement;
                SetListener(true);
                break;
        }
    }

    void SetCardboard(bool enable)
    {
        if (_cardboard != null)
            _cardboard.IsEnabled = enable;
    }

    void SetListener(bool enable)
    {
        if (_audioListener != null)
            _audioListener.IsEnabled = enable;
    }

    /// <summary>Lets drags rather than the device turn the view; only the device-turned views listen.</summary>
    public void ChangeGyroControl(bool isGyro)
    {
        if (_vrMode is VRMode.SIMPLE or VRMode.FULL)
            _vrCamera?.ChangeGyroControl(isGyro);
    }

    /// <summary>Takes effect when a VR view is next applied.</summary>
    public void ChangeEyeInterval(float interval)
    {
        if (_vrCamera != null)
            _vrCamera.deviceCorrectionParam = interval;
    }

    public void ResetInitialRotation() => _vrCamera?.ResetInitialRotation();

    public void ResetFOV()
    {
        if (!isShuttingDown)
            SetFOV(DefaultFieldOfView);
    }

    public RenderTarget? GetTargetTexture() => _targetTexture;

    public RenderTarget? GetSubTargetTexture() => _subTargetTexture;

    public RenderTarget? GetCapturedTexture() => _capturedTargetTexture;

    /// <summary>Copies the present picture, its post effects in it, into the captured texture, which keeps it while the target draws on.</summary>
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
        _vrCamera?.SetRenderTexture(null);
        DestroyTargets();

        var (width, height) = TargetSize(GameScreen.Size, ScreenManager.WindowSize, ScreenManager.DisplayMaxSize, ScreenManager.ScreenRate, maxTargetHeight, _bufferScale);
        width = Math.Max(width, 2);
        height = Math.Max(height, 2);
        _targetTexture = new RenderTarget(width, height, hasDepth: true, samples: msaa > 1 ? msaa : 1) { Name = "TargetTexture" };
        _subTargetTexture = new RenderTarget(Math.Max(width >> 2, 1), Math.Max(height >> 2, 1)) { Name = "SubTexture" };
        _capturedTargetTexture = new RenderTarget(width, height) { Name = "CapturedTexture" };

        MainCamera.SetRenderTexture(_targetTexture, _subTargetTexture);
        _vrCamera?.SetRenderTexture(_targetTexture);
        onRebuildTargetTextureEvent?.Invoke();
    }

    /// <summary>Colours the background behind the characters; either way the post effect is off.</summary>
    public void SetCharacterRenderingMode(RenderingType type)
    {
        var background = type == RenderingType.TRANSPARENT ? Color.Clear : Color.Black;
        GetMainCamera().Background = background;
        _vrCamera?.SetBackgroundColor(background);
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
        SetVRMode(VRMode.NONE);
    }

    protected override void OnFrame()
    {
        // A new window size needs targets of its size.
        if (_targetTexture != null && TargetSize(GameScreen.Size, ScreenManager.WindowSize, ScreenManager.DisplayMaxSize, ScreenManager.ScreenRate, maxTargetHeight, _bufferScale)
            is var (width, height) && (Math.Max(width, 2), Math.Max(height, 2)) != (_targetTexture.Width, _targetTexture.Height))
            _isDirty = true;
        if (!_isDirty)
            return;
        _isDirty = false;
        CreateAndSetTarget();
    }

    protected override void OnAfterFrame()
    {
        FollowWithVRCamera();
        float fov = _vrMode == VRMode.FULL ? 1 : GetMainCamera().FieldOfView / 60;
        if (fov == _prevFOV)
            return;
        ShaderValues.Global.Set(PropertyId.CAMERA_FOV, fov);
        _prevFOV = fov;
    }

    /// <summary>
    /// The VR views look out from where the main camera stands, facing its heading: a story places that camera, and its head-tracked
    /// view starts there. The device alone tilts and rolls them, so that the horizon stays level.
    /// </summary>
    void FollowWithVRCamera()
    {
        if (_vrStand == null || _cameraTransform == null)
            return;
        _vrStand.LocalPosition = _cameraTransform.LocalPosition;
        _vrStand.LocalRotation = Rotations.FromEuler(0, _cameraTransform.LocalRotation.ToEuler().Y, 0);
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

    /// <summary>
    /// The rig: a base pivot that callers place; below it the main camera, the proxy that camera motions move, the two eye cameras of
    /// the VR views on a stand that follows the main camera, and the head-tracked camera object.
    /// </summary>
    [Template(Game3DManager.CameraTemplatePath)]
    internal static SceneObject Layout(GameCameraController rig)
    {
        var root = new SceneObject("GameCameraController") { Tag = TagDefine.GameCameraController, Layer = LayerDefine.Main };
        var pivot = new SceneObject("Base", root.Placement) { Layer = LayerDefine.Main };
        rig._mainCameraBaseTransform = pivot.Placement;

        var cameraObject = new SceneObject("MainCamera", pivot.Placement) { Layer = LayerDefine.Main };
        var camera = MainLayerCamera(cameraObject, DefaultFieldOfView);
        rig._mainCamera = cameraObject.Add<MainCameraPostEffect>();
        rig._mainCamera.mainPostEffectShader = Shader.Find(MainCameraPostEffect.ShaderName);
        rig._mainCamera.collectionRampTexture = ColourRamp.Make();
        rig._cameraTransform = cameraObject.Placement;
        cameraObject.Add<StageCameraEvent>();
        rig._audioListener = cameraObject.Add<SoundListener>();

        var proxy = new SceneObject("CameraMotion", pivot.Placement) { Layer = LayerDefine.Main };
        var motions = proxy.Add<MainCameraAnimationController>();
        motions.runtimeController = new AnimatorGraph("GameCamera", AnimatorAnimationClipPlayer.ClipLayer(), FocusLayer());
        rig._mainCameraAnimation = motions;

        var stand = new SceneObject("VRStand", pivot.Placement) { Layer = LayerDefine.Main };
        rig._vrStand = stand.Placement;
        var vrObject = new SceneObject("VRCamera", stand.Placement) { Layer = LayerDefine.Main, Active = false };
        var vr = vrObject.Add<VRCameraController>();
        vr.cameraright = MainLayerCamera(new SceneObject("RightEye", vrObject.Placement) { Layer = LayerDefine.Main }, 85);
        vr.cameraleft = MainLayerCamera(new SceneObject("LeftEye", vrObject.Placement) { Layer = LayerDefine.Main }, 85);
        // A keeper in the stereo room stands within arm's reach: the single-eye view has no frustum of its own to bring the near plane in.
        foreach (var eye in new[] { vr.cameraright, vr.cameraleft })
            (eye.Near, eye.Far) = (vr.znear, vr.zfar);
        vr.cameraright.Owner.Add<StageCameraEvent>();
        vr.cameraleft.Owner.Add<StageCameraEvent>();
        var vrListener = new SceneObject("VRListener", vrObject.Placement) { Layer = LayerDefine.Main, Active = false };
        vr.audioListener = vrListener.Add<SoundListener>();
        rig._vrCamera = vr;

        var headObject = new SceneObject("HeadTracked", pivot.Placement) { Layer = LayerDefine.Main };
        rig._cardboard = headObject.Add<CardboardController>();
        rig._cardboard.IsEnabled = false;

        root.Add<GameCameraPostTransparent>()._cameras = [camera, vr.cameraright, vr.cameraleft];
        return root;
    }

    static Camera MainLayerCamera(SceneObject holder, float fieldOfView)
    {
        var camera = holder.Add<Camera>();
        camera.LayerMask = LayerDefine.Mask_Main;
        camera.FieldOfView = fieldOfView;
        // Near enough for the closest view of the observer, a metre from a keeper's hips: at a metre her skirt and hands were cut
        // away and the camera looked into her.
        camera.Near = 0.3f;
        camera.Far = 1000;
        camera.Clear = CameraClear.ColorAndDepth;
        return camera;
    }

    /// <summary>The built-in focus move: a short push in towards the character in front of the camera, then back.</summary>
    static AnimatorLayer FocusLayer()
    {
        var push = new MotionClip("CharacterFocus",
        [
            ClipTrack.Of("", Keyed.Position, KeyBlend.Eased, (0, new Vector3(0, 1.35f, 6f)), (0.5f, new Vector3(0, 1.4f, 4.2f))),
            ClipTrack.Of("", Keyed.Scale, KeyBlend.Eased, (0, new Vector3(1, 1, 17.69f)), (0.5f, new Vector3(1, 1, 15f))),
        ]);
        return new AnimatorLayer("Focus",
        [
            new AnimatorState("Rest"),
            new AnimatorState("CharacterFocus", push),
        ])
        {
            FromAnyState = [new AnimatorTransition("CharacterFocus", 0.2f) { Parameter = MainCameraAnimationController.FocusTrigger, IsTrigger = true }],
        };
    }
}
