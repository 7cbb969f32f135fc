using System.Globalization;
using System.Runtime.InteropServices;
using GameEnum;
using Halden;
using Home.Character;
using Home.Mypage;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Dressing;

/// <summary>
/// The dressing room: one keeper as a model, dressed by dragging her dresses and accessories onto her. In the observer mode the
/// player turns and zooms her, changes the backdrop, saves a picture and touches her for a reaction. Deciding saves the outfit and
/// goes back: to the room, on her, when the visit came from there, else to her character top.
/// </summary>
[HomeDisplay(State.CHARACTER_DETAIL, Template = TEMPLATE_NAME)]
[UsesAssets(AssetUse.Sprite, ZunaResourceDefine.Image.CAMERA_ICON_SPRITE)]
[UsesAssets(AssetUse.Text, "dressing.back_warning_title", "dressing.back_warning_message", CAMERA_STAND_IN_KEY)]
public sealed partial class DressingDisplay : HomeDisplayBase
{
    public const float EQUIP_POSITION = -150.0f;
    public static readonly (int Width, int Height) WEB_CAM_RESOLUTION = (720, 1280);
    const string CHARACTER_MISSING = "キャラクター情報取得失敗.";
    const int ModernCameraApi = 17;
    public const string CAMERA_STAND_IN_KEY = "dressing.background.ar_stand_in";
    static readonly Vector3 CameraRotation = new(5.5f, -180, 0), CameraPosition = new(0.2f, 1.45f, 6.4f);

    [Filled] public DressingUIController _uiController = null!;
    [Filled] public DressingModelController _modelController = null!;
    [Filled] public BgChangeUIManager _bgChangeUIManager = null!;
    [Filled] public Widget _observerWidget = null!;
    [Filled] public SceneObject _displayContainer = null!;

    string _characterId = "";
    bool _changeDress;
    bool _observerActive;
    bool _isWebCamPlaying;
    bool _ready;
    ObserverMode _observerMode = null!;
    HomeModelTouchManager _touchManager = null!;
    HomeModelReactionManager _reactionManager = null!;
    ZunaCommonWindowBase? _backWarning;

    public List<DressInfo> dressList { get; private set; } = [];
    public List<DressInfo> acceList { get; private set; } = [];

    public UserCharacterInfo? characterInfo => string.IsNullOrEmpty(_characterId) ? null : ZunaDataManager.GetUser().GetUserCharacter(_characterId);

    public bool changeDress => _changeDress;

    public bool observerActive => _observerActive;

    public bool isWebCamPlaying => _isWebCamPlaying;

    /// <summary>Whether the visit has set itself up: false while it loads, and when it found no keeper to dress.</summary>
    public bool isReady => _ready;

    public string GetCharacterId() => _characterId;

    protected override void OnStart()
    {
        _observerMode = Owner.Get<ObserverMode>()!;
        _reactionManager = Owner.GetOrAdd<HomeModelReactionManager>();
        _reactionManager.ReactionCondition += () => !_observerMode.IsInOperation;
        _touchManager = Owner.GetOrAdd<HomeModelTouchManager>();
        _touchManager.CharacterTouchAction += _reactionManager.CharacterTouchAction;
        var checker = _touchManager.CreateUITouchCheckObject(Owner);
        // The probe lies behind every control of the screen: a press that one of them takes is no touch of the keeper.
        checker.Placement.SiblingIndex = 0;
        _observerMode.uiTouchChecker = checker;
        RegisterScene(State.CHARACTER_DETAIL);
        SetActive(false);
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        _ready = false;
        Loading.SceneLoadingManager.Show();
        SetupCamera();
        if (Parameter?.parameter is DressingDisplayParameter { selectedCharacterId: { Length: > 0 } selected })
            _characterId = selected;
        if (characterInfo is not { characterId.Length: > 0 })
        {
            // With nobody to dress the screen takes its cover down and goes back where it came from, once this change has ended.
            EngineLog.Error(CHARACTER_MISSING);
            Loading.SceneLoadingManager.Hide();
            var back = manager.currentState is State.CHARACTER_DETAIL or State.NONE ? State.MY_PAGE : manager.currentState;
            manager.SwitchDisplayAfterChange(back, null, null, true);
            yield break;
        }
        _changeDress = _observerActive = _isWebCamPlaying = false;
        _bgChangeUIManager.isBusy = false;
        _uiController.OnBgIconClick = OnBgIconClick;
        yield return _modelController.SetUp(manager, _characterId);
        _uiController.SetUp(manager);
        _SetupObserverMode();
        _SetupTab(TabType.DRESS);
        _SetupTab(TabType.ACCE);
        _uiController.SetObserverUIActive(false);
        yield return _modelController.CreateVoiceCaches(dressList);
        yield return _modelController.CreateVoiceCaches(acceList);
        yield return _SetCharacterDressMark();
        Loading.SceneLoadingManager.Hide();
        _ready = true;
    }

    static void SetupCamera()
    {
        if (!GameCameraController.HasInstance)
            return;
        var camera = GameCameraController.Instance;
        camera.ResetFOV();
        // The room's painting, a stage or the camera's picture shows behind her, so nothing is drawn where she is not.
        camera.SetCharacterRenderingMode(GameCameraController.RenderingType.TRANSPARENT);
        camera.baseRotationEulerAngles = CameraRotation;
        camera.basePosition = CameraPosition;
    }

    protected override void OnHomeEnableComplete()
    {
        if (!_ready)
            return;
        if (manager.ui?.backButton is { } back)
            back.ClickOverrideAction = BackDisplay;
        manager.ui?.SetMenuActive(false);
    }

    protected override void OnHomeDisableComplete()
    {
        if (_observerActive)
        {
            _observerMode.ShowNormalModeUI();
            manager.ui?.SetTitleActive(true);
            manager.ui?.SetHelpActive(true);
            manager.ui?.SetFooterActive(true);
        }
        _observerActive = false;
        _backWarning = null;
        manager.backgroundController?.SetTransparent(true);
        _observerMode.Reset();
        _touchManager.Enabled(false);
        _reactionManager.Reset();
        _modelController.Reset(manager);
        _uiController.Reset();
        manager.backgroundController?.ResetSubTexture();
        _isWebCamPlaying = false;
        _ready = false;
    }

    void _SetupTab(TabType tabType)
    {
        var list = _GetDressInfoList(tabType);
        _uiController.CreateDressIcons(list, tabType, _modelController.characterDresses);
        if (tabType == TabType.DRESS)
            dressList = list;
        else
            acceList = list;
    }

    static readonly DressType[] AccessoryTab =
        [DressType.ACCE_HEAD, DressType.ACCE_HAND, DressType.ACCE_EAR, DressType.ACCE_EYE, DressType.ACCE_FACE, DressType.HAIR];

    /// <summary>The player's dresses of the keeper for a tab: the bodies, or the accessories of each slot and then the hair.</summary>
    public List<DressInfo> _GetDressInfoList(TabType tabType)
    {
        if (ZunaDataManager.GetUser().GetUserDressesInfo() is not { } owned)
            return [];
        return tabType == TabType.DRESS
            ? owned.GetDressList(_characterId, DressType.BODY)
            : [.. AccessoryTab.SelectMany(type => owned.GetDressList(_characterId, type))];
    }

    public DressInfo? _GetDressInfo(string dressId) => ZunaDataManager.GetMaster().GetDressInfo(dressId);

    void _SetupObserverMode()
    {
        _observerMode.SetObserverModel(new ObserverMode.ObserverModelInfo(_modelController.modelIndex, _characterId, GameCameraController.RenderingType.TRANSPARENT));
        _observerMode.PlayMotion(0);
        var toggle = _observerMode.CreateObserverOnButton(_observerWidget, _ToggleObserver, ZunaResourceDefine.Image.CAMERA_ICON_SPRITE);
        // The camera face carries its own mark.
        if (toggle.Owner.Placement.Find("Icon") is { } mark)
            mark.Owner.Active = false;
        _observerMode.ShowNormalModeUI();
        _observerMode.widgets = _uiController.GetObserverModeWidget();
        _touchManager.Initialize(_modelController.modelIndex);
        _touchManager.Enabled(false);
        StartRoutine(_reactionManager.Initialize(_characterId, _modelController.modelIndex));
    }

    void _ToggleObserver()
    {
        _observerMode.ToggleObserverState();
        var back = manager.ui?.backButton;
        if (_observerMode.CurrentObserverState == ObserverMode.ObserverState.OBSERVER_MODE)
        {
            _displayContainer.Active = false;
            manager.ui?.SetTitleActive(false);
            manager.ui?.SetHelpActive(false);
            // The observer's back button stands where the footer would be, so the footer goes while she is observed.
            manager.ui?.SetFooterActive(false);
            _observerActive = true;
            _touchManager.Enabled(true);
            back?.ClickOverrideAction = _ToggleObserver;
            _observerMode.ShowOffModeButton();
            return;
        }
        _displayContainer.Active = true;
        manager.ui?.SetTitleActive(true);
        manager.ui?.SetHelpActive(true);
        manager.ui?.SetFooterActive(true);
        manager.ui?.SetBackButtonActive(true);
        back?.SetPosition(true);
        _observerActive = false;
        _touchManager.Enabled(false);
        _uiController.SetObserverUIActive(false);
        _observerMode.ResetCamera();
        back?.ClickOverrideAction = BackDisplay;
        SetupCamera();
    }

    /// <summary>A dress let go after a drag: nothing while a change is under way or left of the line where she stands.</summary>
    public DressingType DropDressIcon(DressInfo dressInfo)
    {
        if (!_modelController.IsEnableChange() || InputManager.position.X < EQUIP_POSITION)
            return DressingType.NONE;
        var result = _modelController.ChangeDress(dressInfo) ? DressingType.DRESS : DressingType.REMOVE;
        _AfterDrop();
        return result;
    }

    /// <summary>The remove icon let go or tapped: every accessory comes off, anywhere on the screen.</summary>
    public DressingType DropRemoveIcon()
    {
        if (!_modelController.IsEnableChange())
            return DressingType.NONE;
        _modelController.RemoveAcce();
        _AfterDrop();
        return DressingType.REMOVE;
    }

    void _AfterDrop()
    {
        _changeDress = _modelController.IsChangedDress();
        _uiController.SetDecideButtonActive(_changeDress);
    }

    /// <summary>Saves the outfit and goes back; a refused save frees the screen again, with the outfit still on trial.</summary>
    public IEnumerator SaveCharacterDressData()
    {
        SetUIColliderActive(true);
        var dresses = _modelController.characterDresses.OrderBy(slot => slot.Key)
            .Select(slot => new CharacterSetDressDressesDto { dress_type = slot.Key.ToString(), dress_id = slot.Value }).ToList();
        var connection = new CharacterSetDressConnection(_characterId, dresses, (set, missions) =>
        {
            if (missions != null)
                missionHelper?.UpdateCheckedMission(missions, true);
            return set is { success: true };
        });
        yield return connection;
        if (!connection.IsSuccess)
        {
            SetUIColliderActive(false);
            yield break;
        }
        _changeDress = false;
        _ChangeDisplay();
    }

    IEnumerator _SetCharacterDressMark()
    {
        if (characterInfo is not { hasNewDress: true })
            yield break;
        yield return new DressMarkConnection(_characterId, mark => mark is { success: true });
    }

    /// <summary>Leaves, asking first when the outfit differs from the one she came in.</summary>
    public void BackDisplay()
    {
        if (!_changeDress)
        {
            _ChangeDisplay();
            return;
        }
        if (_backWarning is { IsAlive: true })
            return;
        var window = _backWarning = ZunaCommonWindowBase.CreateCommonWindow(Owner.Placement.Parent?.Owner ?? Owner);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("dressing.back_warning_title"))
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("dressing.back_warning_message"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
            {
                _ChangeDisplay();
                window.Close();
            });
        window.Open();
    }

    void _ChangeDisplay()
    {
        if (manager.prevState == State.MY_PAGE)
            manager.SwitchDisplayBlack(State.MY_PAGE, new MypageDisplayParameter { isViewMode = true, characterId = _characterId });
        else
            manager.SwitchDisplayBlack(State.CHARACTER, new CharacterDisplayParameter { SelectedCharacterId = _characterId });
    }

    public void SetUIColliderActive(bool act) => _uiController.SetColliderActive(act);

    /// <summary>The Android level that follows "API-" in a system description, when there is one.</summary>
    public static int? AndroidApiLevel(string description)
    {
        int at = description.IndexOf("API-", StringComparison.Ordinal);
        if (at < 0 || at + 6 > description.Length)
            return null;
        return int.TryParse(description.AsSpan(at + 4, 2), NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) ? level : null;
    }

    /// <summary>Puts her in front of the chosen backdrop: the device camera, a painting or a stage.</summary>
    public void OnBgIconClick(BgIconVirtualCell? cell)
    {
        if (cell == null || manager.backgroundController is not { } background)
            return;
        if (cell.isCamera)
        {
            if (_isWebCamPlaying || !background.isWebCamAccessEnable)
                return;
            _bgChangeUIManager.isBusy = true;
            void Started() => _bgChangeUIManager.isBusy = false;
            if (AndroidApiLevel(RuntimeInformation.OSDescription) is > ModernCameraApi)
                background.StartBackgroundWebCam(WEB_CAM_RESOLUTION.Width, WEB_CAM_RESOLUTION.Height, Started);
            else
                background.StartBackgroundWebCam(Started);
            _modelController.SetShadowActive(true);
            _isWebCamPlaying = true;
            // This computer's camera is a stand-in that shows a test card: the player is told so, rather than left to wonder.
            _uiController.ShowNote(Localize.Get(CAMERA_STAND_IN_KEY));
            return;
        }
        if (cell.stageModelInfo is not { } row)
            return;
        _bgChangeUIManager.isBusy = true;
        if (row.is3D)
        {
            var position = row.modelPosition is { } at ? new Vector3(at.x, at.y, at.z) : Vector3.Zero;
            background.Load3DStageWithoutBlack(row.resourceId, position, Vector3.Zero, success =>
            {
                if (success)
                {
                    background.Change3DTexture();
                    ResetLightAngle();
                }
                _bgChangeUIManager.isBusy = false;
            });
        }
        else
        {
            // A painting stands behind her alone: a stage chosen before it goes.
            background.Set3DStageActive(false);
            // A painting that the backdrop refuses outright never calls back: the list is free again at once.
            if (!background.SetTexture2DWithoutBlack(row.resourceId, _ => _bgChangeUIManager.isBusy = false))
                _bgChangeUIManager.isBusy = false;
        }
        _modelController.SetShadowActive(row.is3D);
        if (_isWebCamPlaying)
        {
            background.StopBackgroundWebCam(null);
            _isWebCamPlaying = false;
        }
    }
}
