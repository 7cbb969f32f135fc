using GameEnum;

namespace Home.Mypage;

/// <summary>
/// The stereo room seen from inside: the favourites stand around the camera, and where the player looks decides what happens.
/// This part holds the gaze: the icons on the floor canvas, the camera spots they lead to and the choice of what is looked at.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.MYPAGE_VR)]
public sealed partial class MypageVRDisplay : HomeDisplayBase
{
    public const float REMOVE_PROP_WAIT_TIME = 0.5f;
    /// <summary>The camera's height at a character's spot.</summary>
    public const float BACK_MOITON_CAMERA_LEVEL = 1.32f;
    const int CHANGE_ICON_INDEX = 10, HOME_ICON_INDEX = 11;

    [Filled] public Template _cameraIconPrefab = null!;
    [Filled] public Template _changeIconPrefab = null!;
    [Filled] public Template _backIconPrefab = null!;
    /// <summary>The story engine of a visit, with its managers, interface and windows; the display's template sets it.</summary>
    [Filled] public Template _enginePrefab = null!;
    MypageModelManager? _modelManager;
    readonly List<MypageVRIcon> _icons = [];
    Placement? _iconCanvas;
    Routine? _cameraIconsTask;
    float _defaultCameraLevel;
    bool _playingScript;
    bool _playingMotion;
    bool _displayActive;

    /// <summary>Told to show or hide the character-change button of the mode on show.</summary>
    public Action<bool>? onChangeButtonActive { get; set; }

    /// <summary>Told when the change icon's gaze has run its course.</summary>
    public Action? onCharacterChange { get; set; }

    public IReadOnlyList<MypageVRIcon> icons => _icons;

    public bool displayActive => _displayActive;

    bool _IsScriptPlaying() => _playingScript;

    /// <summary>Takes the room's models and the floor canvas the icons lie on, and the camera height at the home spot.</summary>
    public void SetUpGaze(MypageModelManager modelManager, Placement iconCanvas, float defaultCameraLevel)
    {
        (_modelManager, _iconCanvas, _defaultCameraLevel) = (modelManager, iconCanvas, defaultCameraLevel);
        _displayActive = true;
    }

    /// <summary>One frame of the gaze: what is looked at, the reactions it starts, and the icons' dwell.</summary>
    public void UpdateGaze(Action<CharacterModelParam, int, Action<CharacterModelParam>>? playEngine)
    {
        if (!_displayActive || _modelManager == null)
            return;
        _VRFocus();
        _modelManager.VRUpdate(playEngine);
        _playingMotion = _modelManager.IsPlayingMotionAnyone();
        _UpdateIcons();
    }

    public bool playingScript { get => _playingScript; set => _playingScript = value; }

    public bool playingMotion => _playingMotion;

    static Vector3 CanvasPoint(Vector3 world) => new(world.X, world.Z, 0);

    static Vector3 BasePosition => GameCameraController.HasInstance ? GameCameraController.Instance.basePosition : Vector3.Zero;

    public void _SetupIcons()
    {
        foreach (var icon in _icons)
        {
            if (icon != null)
                Life.Destroy(icon.Owner);
        }
        _icons.Clear();
        // A set still waiting for its models would add its marks to the new one.
        StopRoutine(_cameraIconsTask);
        _cameraIconsTask = StartRoutine(_StandBySetCameraIcon());
        _SetChangeIcon();
        _SetHomeIcon();
        _SetBackIconActive(false);
    }

    MypageVRIcon NewIcon(Template prefab, int index, Vector3 canvasPoint, Action<MypageVRIcon> action)
    {
        var icon = prefab.Instantiate<MypageVRIcon>(_iconCanvas ?? Placement);
        icon.index = index;
        icon.Placement.LocalPosition = canvasPoint;
        icon.onAction = action;
        _icons.Add(icon);
        return icon;
    }

    IEnumerator _StandBySetCameraIcon()
    {
        yield return null;
        if (_modelManager == null)
            yield break;
        yield return StartRoutine(_modelManager.WaitModelCreate());
        var home = NewIcon(_cameraIconPrefab, 0, CanvasPoint(BasePosition), _MoveCameraPosition);
        home.placeType = MypagePlaceType.CAMERA_FRONT;
        home.SetActive(false);
        foreach (var record in _modelManager.GetBackCharacterModelParams())
        {
            if (!CharacterManager.HasInstance || CharacterManager.Instance.GetCharacterModel(record.modelIndex) is not { } model)
                continue;
            var halfway = (BasePosition + MypageModelManager.GetStandPosition(model)) / 2;
            var icon = NewIcon(_cameraIconPrefab, _icons.Count, CanvasPoint(halfway), _MoveCameraPosition);
            icon.placeType = record.placeType;
        }
    }

    void _SetChangeIcon() => NewIcon(_changeIconPrefab, CHANGE_ICON_INDEX, CanvasPoint(BasePosition), _ => onCharacterChange?.Invoke());

    void _SetHomeIcon() => NewIcon(_backIconPrefab, HOME_ICON_INDEX, Vector3.Zero, _ =>
    {
        if (_GetHomePositionCameraIcon() is not { } home)
            return;
        _MoveCameraPosition(home);
        _SetBackIconActive(false);
    });

    MypageVRIcon? _GetHomePositionCameraIcon() =>
        _icons.Find(icon => icon != null && icon.type == MypageVRIcon.IconType.MOVE && icon.placeType == MypagePlaceType.CAMERA_FRONT);

    /// <summary>Stands the camera at an icon's spot: beside a character, where only she is shown, or back at the home spot.</summary>
    void _MoveCameraPosition(MypageVRIcon cameraIcon)
    {
        bool home = cameraIcon.placeType == MypagePlaceType.CAMERA_FRONT;
        var world = cameraIcon.GetPosition();
        if (GameCameraController.HasInstance)
            GameCameraController.Instance.basePosition = new Vector3(world.X, home ? _defaultCameraLevel : BACK_MOITON_CAMERA_LEVEL, world.Z);
        var moves = _icons.FindAll(icon => icon != null && icon.type == MypageVRIcon.IconType.MOVE);
        if (!home)
        {
            foreach (var icon in moves)
            {
                icon.SetActive(icon.placeType == MypagePlaceType.CAMERA_FRONT);
                if (icon != cameraIcon)
                    _modelManager?.SetCharacterModelActive(icon.placeType, false);
            }
            _SetBackIconActive(true, true, cameraIcon.Placement.LocalPosition);
            _modelManager?.SetCharacterModelActive(cameraIcon.placeType, true);
            _SetChangeIconActive(false);
            _SetChangeButtonActive(false);
            UI?.BackIcon?.SetActive(true);
        }
        else
        {
            foreach (var icon in moves)
            {
                if (icon != cameraIcon)
                    icon.SetActive(true);
                _modelManager?.SetCharacterModelActive(icon.placeType, true);
            }
            if (_modelManager != null)
                _RemoveOtherProps(_modelManager.GetCenterCharacterModel(), _modelManager.GetCenterCharacterGadgets());
            _SetChangeIconActive(true);
            _SetBackIconActive(false);
            _SetChangeButtonActive(true);
        }
        cameraIcon.SetActive(false);
    }

    public void _SetBackIconActive(bool active) => _SetBackIconActive(active, false, Vector3.Zero);

    public void _SetBackIconActive(bool active, Vector3 position) => _SetBackIconActive(active, true, position);

    public void _SetBackIconActive(bool active, bool setPosition, Vector3 position)
    {
        if (_icons.Find(icon => icon != null && icon.type == MypageVRIcon.IconType.BACK) is not { } back)
            return;
        back.SetActive(active);
        if (setPosition)
            back.SetGroundPosition(position);
    }

    public void _SetChangeIconActive(bool active) =>
        _icons.Find(icon => icon != null && icon.type == MypageVRIcon.IconType.CHANGE)?.SetActive(active);

    public void _SetChangeButtonActive(bool active) => onChangeButtonActive?.Invoke(active);

    /// <summary>Shows the model's stereo prop set with only the named props in it.</summary>
    public static void _RemoveOtherProps(CharacterModelController? chara, List<string>? gadgetNames)
    {
        if (chara == null || gadgetNames == null)
            return;
        chara.RemoveOtherPropsInPropSet(ZunaResourceDefine.PropModel.GetMypageVRPropName(chara.characterData?.id), gadgetNames);
    }
}
