/*
 * Turns touches into a camera pose, frame by frame, for as long as the state is OBSERVER_MODE.
 * OnFrame has the gestures set target values, eases the shown pose towards them, places the camera
 * from that pose, and then lets the button controller call back to show or fade the interface.
 * SetObserverModel belongs before ShowObserverModeUI, because the camera's rendering mode and the
 * pivot height come from the model. ShowObserverModeUI and ShowNormalModeUI switch the state
 * together with the buttons, while Reset drops the model and returns the camera to its defaults,
 * on destruction too.
 */
using Halden;

namespace Home;

/// <summary>
/// Lets the player turn a character with one finger, slide her with two and zoom by pinching. The model stays at the origin:
/// two hidden transforms carry the pose, and the camera stands at its inverse, so it sees the model as if it had moved.
/// </summary>
public sealed partial class ObserverMode : ComponentExtend
{
    public enum ObserverState { NORMAL = 0, OBSERVER_MODE = 1 }

    /// <summary>What is observed: the character manager's slot, the character, and how the camera draws her.</summary>
    public sealed record ObserverModelInfo(int modelIndex, string characterId, GameCameraController.RenderingType cameraType);

    public const string _OBSERVER_ON_BUTTON_PREFAB = "Prefabs/Parts/Button/ObserverOnButton";
    public const string _OBSERVER_UI_PREFAB = "Prefabs/Parts/Button/ObserverUI";
    public const float _MOVING_THRESHOLD = 2.0f;
    public const float DEFAULT_Z_POSITION = 5.3f;
    const string MODEL_MISSING = "Reccommend card model load failed.";
    const int UI_RIGHT = -110, UI_BOTTOM = 60;

    ObserverState _currentObserverState = ObserverState.NORMAL;
    CharacterModelController? _currentCharacterModel;
    ObserverModelInfo? _observerModelInfo;
    ZunaButtonBase? _observerOnModeBtn;
    BackButtonController? _backButton;
    SceneObject? _observerUI;
    AssetLoader? _assetLoader;
    List<Widget> _widgets = [];
    Widget _UIRoot = null!;
    Tween? _UITween;
    /// <summary>
    /// The outer transform takes slide, distance and tilt; the inner one, its child, takes the turn
    /// and the hip offset. Tilt therefore stays upright to the screen however far she is turned.
    /// </summary>
    Placement _baseVirtualModelController = null!;
    Placement _virtualModelController = null!;
    Placement _uiController = null!;
    float _angleRatio, _slideRatio, _pinchRatio;
    int _ratioWidth;
    /// <summary>
    /// Tilt comes first and turn second, in degrees. The start value is the pose when a finger came
    /// down, the target is what the drag asks for, and the last is what is shown; a drag is
    /// measured from the start value, so it does not add up errors from frame to frame.
    /// </summary>
    Vector2 _startAngle, _toAngle = new(0, 180), _angle = new(0, 180);
    Vector3 _startPosition, _toPosition = new(0, 0, 8), _position = new(0, 0, 8);
    /// <summary>
    /// Where the finger came down, or the middle between two fingers; drags are measured from here.
    /// </summary>
    Vector2 _controlPosition;
    float _controlDistance;
    readonly ObserverButtonController _buttonController;

    public ObserverMode() => _buttonController = new ObserverButtonController(this);

    public Placement? targetCharacterModel { get; private set; }

    /// <summary>
    /// Holds only the shown pose, not the targets. The sideways limit widens with distance: at 5.3
    /// it is (5.3 - 2) / 20 + 0.2 = 0.365 to either side.
    /// </summary>
    public bool _limitEnabled { get; set; } = true;

    public ObserverState CurrentObserverState => _currentObserverState;

    /// <summary>
    /// Copies the sequence, so later changes to the caller's collection have no effect; a new value
    /// replaces the whole list.
    /// </summary>
    public IEnumerable<Widget> widgets { set => _widgets = [.. value]; }

    /// <summary>
    /// Consulted for one-finger turning only; with null every such drag counts.
    /// </summary>
    public UITouchChecker? uiTouchChecker { get; set; }

    /// <summary>
    /// Becomes true with two fingers down, or once one finger has moved _MOVING_THRESHOLD from its
    /// start, and false again in an observed frame without touches.
    /// </summary>
    public bool IsInOperation { get; set; }

    /// <summary>
    /// Looked up on first use and then kept; a lookup that finds nothing is repeated at the next
    /// access.
    /// </summary>
    public BackButtonController? BackButton => _backButton ??= Owner.GetInParents<HomeSceneManager>()?.ui?.backButton;

    public Vector2 angle => _angle;

    public Vector3 position => _position;

    protected override void OnCreated()
    {
        _ComputeRatios();
        // The outer transform must exist before the inner one, which takes it as its parent.
        _baseVirtualModelController = new SceneObject("BaseVirtualModelController", Placement) { Layer = Owner.Layer }.Placement;
        _virtualModelController = new SceneObject("VirtualModelController", _baseVirtualModelController) { Layer = Owner.Layer }.Placement;
        _uiController = new SceneObject("OvserverUIRoot", Placement) { Layer = Owner.Layer }.Placement;
        _UIRoot = _uiController.Owner.Attach(new Widget { Width = 2, Height = 2 });
        _observerUI = Templates.Instantiate<ObserverUI>(_OBSERVER_UI_PREFAB, _uiController).Owner;
        SetLayer(_observerUI, Owner.Layer);
        // A point near the bottom right of the enclosing display, or of the interface where no display holds the observer.
        var frame = (Component?)Owner.GetInParents<HomeDisplayBase>() ?? Owner.GetInParents<InterfaceRoot>();
        if (_observerUI.Get<Widget>() is { } widget && frame != null)
        {
            widget.LeftAnchor.Set(frame.Placement, 1, UI_RIGHT);
            widget.RightAnchor.Set(frame.Placement, 1, UI_RIGHT);
            widget.BottomAnchor.Set(frame.Placement, 0, UI_BOTTOM);
            widget.TopAnchor.Set(frame.Placement, 0, UI_BOTTOM);
            widget.UpdateAnchors();
        }
        _uiController.Owner.Active = false;
    }

    // The virtual transforms work in world units whatever scale the component sits under.
    protected override void OnFirstFrame()
    {
        var lossy = Placement.WorldScale;
        var local = Placement.LocalScale;
        // Dividing by the world scale cancels the parents' share. With a local scale of 1 and a
        // world scale of 0.01 this gives 100, and 0.01 * 100 is 1 again. No axis of the world
        // scale may be zero.
        _baseVirtualModelController.LocalScale = new Vector3(local.X / lossy.X, local.Y / lossy.Y, local.Z / lossy.Z);
    }

    /// <summary>Takes the ratios from the game area's width, again whenever the window's pixel size has changed.</summary>
    void _ComputeRatios()
    {
        // At least 1, so the divisions below hold for a window without width. At a width of 1080,
        // a drag of 540 turns her 90 degrees, a slide of 540 moves her 0.8 units, and spreading
        // the fingers by 90 brings her 1 unit closer.
        _ratioWidth = Math.Max(1, GameScreen.Width);
        _angleRatio = 180f / _ratioWidth;
        _slideRatio = 1.6f / _ratioWidth;
        _pinchRatio = 12f / _ratioWidth;
    }

    public void SetObserverModel(ObserverModelInfo modelInfo)
    {
        _observerModelInfo = modelInfo;
        var model = CharacterManager.HasInstance ? CharacterManager.Instance.GetCharacterModel(modelInfo.modelIndex) : null;
        if (model == null)
        {
            EngineLog.Error(MODEL_MISSING);
            return;
        }
        _currentCharacterModel = model;
        model.SetModelActive(true);
        targetCharacterModel = model.Placement;
        float hips = model.GetBoneTransformByBoneName(CharacterModelDefine.BONE_HIP_NAME)?.Position.Y ?? 0;
        // Lowering the inner transform by the hip height makes the hips the pivot for tilting.
        // With hips at 0.9, distance 5.3, no tilt and a turn of 180, the camera ends up at height
        // 0.9 and 5.3 in front of her. Without the bone the pivot is the origin.
        _virtualModelController.LocalPosition = new Vector3(0, -hips, 0);
    }

    /// <summary>
    /// A click runs only the listener, so the mode changes only if the listener asks for it. The
    /// button is remembered: observing hides it, normal mode shows it again and Reset destroys it.
    /// An empty image name keeps the prefab's picture.
    /// </summary>
    public ZunaButtonBase CreateObserverOnButton(Widget widget, Action ObserverOnlistener, string? buttonImg)
    {
        var button = Templates.Instantiate<ZunaButtonBase>(_OBSERVER_ON_BUTTON_PREFAB, widget.Placement);
        SetLayer(button.Owner, widget.Owner.Layer);
        button.onClick = ObserverOnlistener;
        if (button.Owner.Get<Sprite>() is { } sprite)
        {
            // What the button carries rises with it, or its mark would fall behind its face.
            int rise = widget.Depth + 1 - sprite.Depth;
            foreach (var part in button.Owner.GetAllInChildren<Widget>(includeInactive: true))
                part.Depth += rise;
            if (!string.IsNullOrEmpty(buttonImg))
                sprite.SpriteName = buttonImg;
        }
        _observerOnModeBtn = button;
        return button;
    }

    public void ToggleObserverState()
    {
        if (_currentObserverState == ObserverState.NORMAL)
            ShowObserverModeUI();
        else
            ShowNormalModeUI();
    }

    /// <summary>
    /// Sets the state alone. OnFrame starts or stops following touches by it, but buttons and
    /// camera stay as they are.
    /// </summary>
    public void ChangeObserverState(ObserverState state) => _currentObserverState = state;

    /// <summary>Starts observing with the interface invisible: it shows with the first touch.</summary>
    public void ShowObserverModeUI()
    {
        // Must come before SetupCamera, which chooses the camera's position by the state.
        ChangeObserverState(ObserverState.OBSERVER_MODE);
        _uiController.Owner.Active = true;
        _UIRoot.Alpha = 0;
        if (BackButton is { } back)
        {
            back.Owner.Active = true;
            back.SetActive(true);
            back.SetPosition(false);
            back.alpha = 0;
        }
        if (_observerOnModeBtn != null)
            _observerOnModeBtn.Owner.Active = false;
        ResetCharacterModel();
        ResetCamera();
        SetupCamera();
        // Target and shown pose are set together; otherwise the view would glide in from where the
        // last session ended.
        _toAngle = _angle = new Vector2(0, 180);
        _toPosition = _position = new Vector3(0, 0, DEFAULT_Z_POSITION);
    }

    public void ShowNormalModeUI()
    {
        ChangeObserverState(ObserverState.NORMAL);
        _uiController.Owner.Active = false;
        if (_observerOnModeBtn != null)
            _observerOnModeBtn.Owner.Active = true;
        // The fade has to be stopped before the alpha is restored, or its next step would dim the
        // back button again. The camera keeps its last pose; InitializeCamera gives it the normal
        // view.
        _UITween?.Kill();
        _UITween = null;
        if (BackButton is { } back)
            back.alpha = 1;
    }

    public void ShowOffModeButton()
    {
        // Also stops a fade that is still in its delay, so a quick new touch keeps the interface
        // visible.
        _UITween?.Kill();
        _UITween = null;
        SetInterfaceAlpha(1);
    }

    /// <summary>Two seconds after the last finger lifts the interface fades out; a fade on its way is not started again.</summary>
    public void HideOffModeButton()
    {
        if (_UITween is { IsActive: true, IsComplete: false })
            return;
        // Each step passes through SetInterfaceAlpha, so the back button and the tools follow the
        // interface's own alpha. With the delay of 2 and the duration of 1.7, all are gone 3.7
        // seconds after the call.
        _UITween = Tween.To(() => _UIRoot.Alpha, SetInterfaceAlpha, 0, 1.7f).Eased(Ease.OutSine).Delayed(2).For(this);
    }

    /// <summary>
    /// The interface, the back button and the owner's tools take one alpha. Faded out they take no press either, so the press that
    /// brings them back works none of them.
    /// </summary>
    void SetInterfaceAlpha(float alpha)
    {
        _UIRoot.Alpha = alpha;
        if (BackButton is { } back)
            back.alpha = alpha;
        foreach (var widget in _widgets)
        {
            if (widget != null)
                widget.Alpha = alpha;
        }
    }

    /// <summary>
    /// Leaves the state alone, so gestures still move the camera if she is being observed.
    /// </summary>
    public void HideAllButtons()
    {
        if (_observerOnModeBtn != null)
            _observerOnModeBtn.Owner.Active = false;
        BackButton?.SetActive(false);
        _uiController.Owner.Active = false;
    }

    public void InitializeCamera()
    {
        ResetCamera();
        SetupCamera();
    }

    /// <summary>
    /// Restores the default field of view, which observer mode then keeps; SetupCamera must follow,
    /// as it narrows the view for normal mode.
    /// </summary>
    public void ResetCamera()
    {
        if (!GameCameraController.HasInstance)
            return;
        var camera = GameCameraController.Instance;
        camera.Placement.Position = Vector3.Zero;
        camera.basePosition = Vector3.Zero;
        camera.baseRotation = Quaternion.Identity;
        camera.SetFOV(GameCameraController.DefaultFieldOfView);
    }

    public void SetupCamera()
    {
        if (!GameCameraController.HasInstance)
            return;
        if (_observerModelInfo != null)
            GameCameraController.Instance.SetCharacterRenderingMode(_observerModelInfo.cameraType);
        SetupObserverPosition();
    }

    public void SetupObserverPosition()
    {
        if (!GameCameraController.HasInstance)
            return;
        var camera = GameCameraController.Instance;
        if (_currentObserverState == ObserverState.OBSERVER_MODE)
        {
            // Only a neutral start: the next OnFrame overwrites both values from the pose.
            camera.basePosition = Vector3.Zero;
            camera.baseRotation = Quaternion.Identity;
            return;
        }
        // Normal view: slightly raised, 4 units in front and turned round to face the origin.
        camera.basePosition = new Vector3(0, 0.8f, 4);
        camera.baseRotationEulerAngles = new Vector3(0, -180, 0);
        camera.SetFOV(30);
    }

    /// <summary>
    /// The camera is computed around the origin, so a model standing elsewhere would be out of its
    /// centre.
    /// </summary>
    public void ResetCharacterModel()
    {
        if (_observerModelInfo == null || !CharacterManager.HasInstance)
            return;
        if (CharacterManager.Instance.GetCharacterModel(_observerModelInfo.modelIndex) is { } model)
            model.Placement.Position = Vector3.Zero;
    }

    public void Reset()
    {
        if (_observerOnModeBtn != null)
            Life.Destroy(_observerOnModeBtn.Owner);
        _observerOnModeBtn = null;
        // Needs the model info to find the slot, so it runs before the info is cleared.
        ResetCharacterModel();
        ResetCamera();
        _observerModelInfo = null;
        _currentCharacterModel = null;
        if (_assetLoader != null)
            Life.Destroy(_assetLoader);
        _assetLoader = null;
    }

    protected override void OnDestroyed() => Reset();

    public void PlayMotion(float transitionDuration)
    {
        if (_observerModelInfo != null)
            StartRoutine(PlayMotionCoroutine(transitionDuration));
    }

    public void PlayMotion(MotionDefine? motion, float transitionDuration)
    {
        if (_observerModelInfo != null)
            _currentCharacterModel?.PlayMotion(motion, transitionDuration);
    }

    /// <summary>
    /// Loads the character's home idle motion on a loader that is kept for later calls until Reset
    /// destroys it.
    /// </summary>
    public IEnumerator PlayMotionCoroutine(float transitionDuration)
    {
        if (_observerModelInfo == null)
            yield break;
        _assetLoader ??= Owner.Add<AssetLoader>();
        bool done = false, success = false;
        MotionDefine? motion = null;
        _assetLoader.LoadMainAsset<MotionDefine>(ZunaResourceDefine.Motion.GetHomeIdleMotion(_observerModelInfo.characterId), (ok, loaded) =>
        {
            (done, success, motion) = (true, ok, loaded);
        });
        // Waits for the callback, not for success, so a failed load ends the wait too and her
        // present motion goes on. The model is read only afterwards, and nothing plays if there is
        // none by then.
        while (!done)
            yield return null;
        if (success)
            _currentCharacterModel?.PlayMotion(motion, transitionDuration);
    }

    protected override void OnFrame()
    {
        if (_currentObserverState != ObserverState.OBSERVER_MODE)
            return;
        if (GameScreen.Width != _ratioWidth)
            _ComputeRatios();
        // The order matters: targets first, then easing, then the camera, so a drag shows in the
        // same frame. A turn target 10 degrees away moves the view 3 degrees now and 2.1 in the
        // next frame.
        ReadGestures(Touches.All);
        Smooth();
        PlaceCamera();
        _buttonController.Update(Touches.All);
    }
}
