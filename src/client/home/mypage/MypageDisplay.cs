using Halden;
using Home.Mission;
using Home.VRKaraoke;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Mypage;

/// <summary>
/// The room the player lands in: the 3D room behind the interface, with the favourites in it. In the top mode the home's chrome and
/// the page's icons stand over it; in the view mode the room fills the screen and a tap on empty space hides or shows the few buttons.
/// A horizontal drag orbits the camera around the room's centre, with inertia, between two limits.
/// </summary>
[HomeDisplay(State.MY_PAGE, InScene = true)]
public sealed partial class MypageDisplay : HomeDisplayBase
{
    public enum ViewMode { NONE = 0, TOP = 1, VIEW = 2 }

    public const int SPEED_STOCK_COUNT = 5;
    public const float SLOW_FACTOR = 0.9f;
    const float StopSpeed = 0.01f;
    const float DefaultAngle = MathF.PI / 2;
    const float DefaultEyeHeight = 1.3f;

    public float _rotateFactor = 0.1f;
    public float _maxRightAngle = 52;
    public float _maxLeftAngle = -52;
    public float _cameraLength = 0.6f;
    public Vector3 _cameraTargetPosition;
    public float _cameraLevel;
    /// <summary>How far above the centre's chest the camera stands, so that the head clears the header and the upper body fills the view.</summary>
    [Filled] public SceneObject _loadingCollider = null!;
    [Filled] public MypageTouchScreenManager _touchScreenManager = null!;
    [Filled] public TutorialRewardWindow _tutorialRewardWindow = null!;
    MypageUIController _uiController = null!;
    MypageModelManager? _modelManager;

    float _cameraAngle = DefaultAngle;
    float _cameraSpeed;
    bool _cameraRotate;
    float _fromTouchPoint;
    readonly List<float> _distanceList = [];
    ViewMode _viewMode;
    bool _enableSwipe;
    bool _dontDestroyModelManager;
    bool _isDisplayActive;
    bool _uiLoaded, _roomLoaded;
    Zuna.Api.MissionCheckResponseDto? _missionDto;
    MypageDisplayParameter? _param;

    public List<CharacterParam> charaParams { get; set; } = [];

    public ViewMode viewMode => _viewMode;

    public float cameraAngle => _cameraAngle;

    public float cameraSpeed => _cameraSpeed;

    public MypageUIController uiController => _uiController;

    public MypageModelManager? modelManager => _modelManager;

    bool _isNotTouchUI => _touchScreenManager.isTouched;

    protected override void OnStart()
    {
        RegisterScene(State.MY_PAGE);
        _uiController = Owner.Get<MypageUIController>()!;
        SetActive(false);
    }

    public bool IsDisplayActive() => manager.currentState == State.MY_PAGE && _isDisplayActive;

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        ZunaAndroidBackKey.CreateKeyBindObject(Owner, 1000, true, null);
        if (ZunaDataManager.GetMaster() == null || ZunaDataManager.GetUser() == null)
            yield break;
        Loading.SceneLoadingManager.Show();
        _enableSwipe = false;
        _uiLoaded = _roomLoaded = false;
        // Coming back from the stereo room, the models and caches it took over are taken back.
        _modelManager = MypageModelManager.CreateInstance();
        _dontDestroyModelManager = false;
        _modelManager.onVoicePlay = _OpenMessageWindow;
        _modelManager.onLoginMotionEnd = () =>
        {
            _enableSwipe = true;
            _uiController.SetActiveArrowContainer();
        };
        SetupCamera();
        _missionDto = null;
        var connection = new MyPageConnection(OnMyPageData);
        yield return connection;
        _uiController.Setup(manager, () =>
        {
            _uiLoaded = true;
            _uiController.SetBottomIcon();
            _uiController.SetNotiIcon();
        });
        LoadRoom();
        _param = _GetInitialDisplayParams();
        charaParams = _CreateCharacterData(GetFavoriteCharacterIds(), _param?.characterId);
        yield return StartRoutine(_modelManager.SetUpTopCharacterModels(manager, charaParams));
        while (!_uiLoaded || !_roomLoaded)
            yield return null;
        MypageDataManager.Instance.beforeDayTerm = (int)GameDefine.GetDayTerm();
        _ChangeViewMode(_param is { isViewMode: true } ? ViewMode.VIEW : ViewMode.TOP);
        // At the home's start the home takes the cover down itself, once its first background has come.
        if (manager.isStarted)
            Loading.SceneLoadingManager.Hide();
        manager.ui?.background.SetTransparent(false);
        if (_modelManager.GetCenterCharacterModel() == null)
            _modelManager.onLoginMotionEnd();
        else
        {
            _modelManager.PlayCenterFirstMotion();
            // Her chest is measured again once her first motion has posed her. Before its first frame her bones may still stand
            // as no motion of the room left them (after the first evening's screens, a third higher than her chest), and a camera
            // set on that looked over her head, so that the room showed only her face under its buttons.
            yield return null;
            SetCameraLevel();
        }
        _uiController.SetVRIconActive(_modelManager.CheckVRMaster());
    }

    /// <summary>The balloon of a line; a touch without an answer shows the centre saying nothing for a moment.</summary>
    void _OpenMessageWindow(string? voiceId, float voiceLength, bool login)
    {
        string text;
        if (string.IsNullOrEmpty(voiceId))
        {
            text = GameDefine.MYPAGE_REACTION_SILENT_TEXT;
            voiceLength = text.Length * MypageMessageWindow.DURING_WAIT_TIME;
        }
        else if (ZunaDataManager.GetMaster().GetVoiceInfo(voiceId) is { } voice)
        {
            text = voice.text;
            // A line that is read out longer than it is spoken stays until it is typed whole, and then for the usual wait.
            voiceLength = Math.Max(voiceLength, text.Length * MypageMessageWindow.DURING_WAIT_TIME);
        }
        else
            return;
        _uiController.CreateMessageWindow(text, login, MypageModelManager.VOICE_WAIT_TIME + voiceLength);
    }

    bool OnMyPageData(Zuna.Api.GiftCountResponseDto? gift, Zuna.Api.FriendCountResponseDto? friend, Zuna.Api.MissionListResponseDto? missions,
        Zuna.Api.SupporterCheckResponseDto? supporter, Zuna.Api.MypageBannerListResponseDto? banners, Zuna.Api.MissionCheckResponseDto? check,
        Zuna.Api.EventListResponseDto? events, Zuna.Api.PremiumgiftStatusResponseDto? premiumGift)
    {
        _missionDto = check;
        if (manager.ui != null)
        {
            manager.ui.menu.UpdateNotiCount(HomeMenuController.NotiType.GIFT, gift?.count ?? 0);
            manager.ui.menu.UpdateNotiCount(HomeMenuController.NotiType.FRIEND, friend?.count ?? 0);
        }
        _uiController.SetupConnectionData(gift, friend, missions, banners, premiumGift);
        ZunaDataManager.Instance.UpdateEventList(events);
        return missions != null && banners?.list != null;
    }

    void SetupCamera()
    {
        if (!GameCameraController.HasInstance)
            return;
        var rig = GameCameraController.Instance;
        rig.SetCharacterRenderingMode(GameCameraController.RenderingType.OPAQUE);
        rig.StopAnimationClip(true);
        rig.SetFOV(30);
        _cameraAngle = DefaultAngle;
    }

    void LoadRoom()
    {
        // The room of the season, or the town hall's when the tables name none.
        var name = ZunaDataManager.GetMaster()?.GetCurrentMypageBackgroundInfo() is { resourceId.Length: > 0 } room
            ? room.resourceId : ZunaResourceDefine.Stage.PIROTI;
        if (manager.ui is not { } ui)
        {
            _roomLoaded = true;
            return;
        }
        ui.background.Load3DStage(name, _ => _roomLoaded = true, true);
        ui.background.Set3DStageActive(true);
    }

    MypageDisplayParameter? _GetInitialDisplayParams() => Parameter?.parameter as MypageDisplayParameter;

    /// <summary>The id of the favourite marked as the centre; none without one.</summary>
    public string? _GetNumberOneCharacterId() => charaParams.Find(param => param.isCenter)?.characterId;

    /// <summary>One entry per favourite, in order; the wanted centre, or the first when none is wanted.</summary>
    public static List<CharacterParam> _CreateCharacterData(IReadOnlyList<string> favourites, string? wantedCenter)
    {
        var list = favourites.Select(id => new CharacterParam(id)).ToList();
        if (string.IsNullOrEmpty(wantedCenter))
        {
            if (list.Count > 0)
                list[0].isCenter = true;
        }
        else if (list.Find(entry => entry.characterId == wantedCenter) is { } wanted)
            wanted.isCenter = true;
        return list;
    }

    public static List<string> GetFavoriteCharacterIds() =>
        ZunaDataManager.GetFavoriteList()?.list.Select(favourite => favourite.characterId).ToList() ?? [];

    protected override void OnHomeEnableComplete()
    {
        _uiController.OnEnableComplete();
        _modelManager?.OnEnableComplete(manager);
        if (manager.ui?.header is { } header)
        {
            header.ShowStaminaRecovery();
            header.LoadChargeBonus();
        }
        _loadingCollider.Active = false;
        if (HomeSceneManager.IsMainTutorial)
            StartTutorialIfDue();
        else if (manager.prevState == State.MYPAGE_VR)
            TryStoreReview();
        else if (Parameter?.parameter is MissionDetailParameter { missionType: GameEnum.MissionType.play_vr_lounge })
        {
            // A mission's jump asks for the stereo room as the button does, and a keeper in front without a stereo set of her own
            // is told that it is coming, as the button tells her.
            if (_modelManager?.CheckVRMaster() == true)
                CreateMypageVRPopup();
            else
                _uiController._OpenCommingSoonPopup();
        }
        // The mission check is applied and the page wakes also under the VR popup, so that a cancelled popup leaves a page that answers.
        if (_missionDto != null)
            manager.missionHelper?.UpdateCheckedMission(_missionDto, true);
        if (_viewMode != ViewMode.TOP)
            manager.ui?.SetTitleActive(false);
        _isDisplayActive = true;
        // In the top mode the header and the footer stand over the room.
        if (manager.ui is { } ui)
            Owner.GetOrAdd<MypageChromeCut>().Follow(ui, () => _viewMode == ViewMode.TOP && IsDisplayActive());
    }

    public void ChangeViewMode(ViewMode mode) => _ChangeViewMode(mode);

    void _ChangeViewMode(ViewMode mode)
    {
        _viewMode = mode;
        _ChangeCameraSetting(mode);
        _uiController.ChangeUIActive(mode);
        SetCommonUIActive(mode == ViewMode.TOP);
        if (mode == ViewMode.TOP)
            StartTopMode();
        else if (mode == ViewMode.VIEW)
            StartViewMode();
    }

    void StartTopMode()
    {
        _cameraSpeed = 0;
        _modelManager?.DisableViewCharacterModels();
    }

    /// <summary>Every favourite comes out; the change button waits until they all stand.</summary>
    void StartViewMode()
    {
        _uiController.SetCenterChangeButtonActive(false);
        if (_modelManager != null)
            StartRoutine(_modelManager.ChangeViewMode(() => _uiController.SetCenterChangeButtonActive(_modelManager.characterModelCount > 1)));
    }

    void SetCommonUIActive(bool active)
    {
        if (manager.ui is not { } ui)
            return;
        ui.SetHeaderActive(active);
        ui.SetFooterActive(active);
        ui.SetMenuActive(active);
        if (active)
        {
            ui.SetTitleActive(true);
            ui.title.ChangeTitle(Localize.Get("ui.header_title.mypage"));
        }
        else
            ui.SetTitleActive(false);
    }

    void _ChangeCameraSetting(ViewMode mode)
    {
        if (mode == ViewMode.TOP)
            _cameraAngle = DefaultAngle;
        if (mode != ViewMode.NONE)
        {
            InputManager.Instance.onSwipeCallback = CameraRotate;
            InputManager.Instance.flickThresholdDistance = mode == ViewMode.VIEW ? 10 : 30;
        }
        _MoveCamera(0);
        SetCameraLevel();
    }

    /// <summary>Turns the camera round the centre by a drag step; the limits stop it and its inertia.</summary>
    void _MoveCamera(float length)
    {
        (_cameraAngle, bool stopped) = OrbitAngle(_cameraAngle - _rotateFactor * length, _maxLeftAngle, _maxRightAngle);
        if (stopped)
            _cameraSpeed = 0;
        if (!GameCameraController.HasInstance)
            return;
        var rig = GameCameraController.Instance;
        float y = rig.basePosition.Y;
        rig.basePosition = new(MathF.Cos(_cameraAngle) * _cameraLength + _cameraTargetPosition.X, y,
            MathF.Sin(_cameraAngle) * _cameraLength + _cameraTargetPosition.Y);
        rig.LookAt(new(_cameraTargetPosition.X, y, _cameraTargetPosition.Y));
    }

    /// <summary>An orbit angle held within the limits (degrees / 360 × π either side of the front), and whether it was held.</summary>
    public static (float Angle, bool Clamped) OrbitAngle(float angle, float maxLeftAngle, float maxRightAngle)
    {
        float lower = maxLeftAngle / 360 * MathF.PI + DefaultAngle, upper = maxRightAngle / 360 * MathF.PI + DefaultAngle;
        return angle < lower ? (lower, true) : angle > upper ? (upper, true) : (angle, false);
    }

    public void SetCameraLevel()
    {
        if (!GameCameraController.HasInstance || ZunaDataManager.GetUser() == null)
            return;
        var rig = GameCameraController.Instance;
        float height = _cameraLevel > 0 ? _cameraLevel
            : _modelManager?.GetNeckPosition() is > 0 and var neck ? neck : rig.basePosition.Y;
        // An empty room gives no chest to look at: the camera stands at a standing player's eyes.
        if (height <= 0)
            height = DefaultEyeHeight;
        rig.basePosition = rig.basePosition with { Y = height };
    }

    public void CameraRotate(InputManager.Direction direction, Vector2 start, Vector2 current)
    {
        if (!_enableSwipe || !_isNotTouchUI || !IsDisplayActive())
            return;
        if (_viewMode == ViewMode.TOP)
            _ChangeViewMode(ViewMode.VIEW);
        if (!_cameraRotate)
        {
            _cameraRotate = true;
            _fromTouchPoint = current.X;
        }
        float step = _fromTouchPoint - current.X;
        _MoveCamera(step);
        _distanceList.Add(step);
        if (_distanceList.Count > SPEED_STOCK_COUNT)
            _distanceList.RemoveAt(0);
        _fromTouchPoint = current.X;
    }

    protected override void OnFrame()
    {
        if (!IsDisplayActive())
            return;
        if (InputManager.isFirstUp && !_cameraRotate && _isNotTouchUI)
        {
            if (_GetTouchedCharacter() is { } touch)
                _modelManager?.CharacterTouchAction(touch);
            else if (_viewMode == ViewMode.VIEW)
                _uiController.SwitchUI();
        }
        if (_cameraSpeed != 0)
        {
            _MoveCamera(_cameraSpeed);
            _cameraSpeed *= SLOW_FACTOR;
            if (MathF.Abs(_cameraSpeed) < StopSpeed)
                _cameraSpeed = 0;
        }
        if (_cameraRotate && InputManager.isFirstUp)
        {
            if (_distanceList.Count > 0)
            {
                _cameraSpeed = _distanceList.Average();
                _distanceList.Clear();
            }
            _cameraRotate = false;
        }
        if (_viewMode == ViewMode.TOP)
            _modelManager?.UpdateAutoMotion();
    }

    /// <summary>The body part under the pointer: the head before the chest before any other part, the first hit winning a tie.</summary>
    static CharacterTouchData? _GetTouchedCharacter() => PickTouch(CharacterManager.Instance.GetTouchedAllCharacterPartsData(30));

    public static CharacterTouchData? PickTouch(IReadOnlyList<CharacterTouchData> hits)
    {
        CharacterTouchData? best = null;
        foreach (var hit in hits)
        {
            if (best == null || _GetCtdPriority(hit.detail) > _GetCtdPriority(best.detail))
                best = hit;
        }
        return best;
    }

    static int _GetCtdPriority(CharacterModelDefine.BodyType type) => type switch
    {
        CharacterModelDefine.BodyType.HEAD => 3,
        CharacterModelDefine.BodyType.CHEST => 2,
        CharacterModelDefine.BodyType.NONE => 0,
        _ => 1,
    };

    /// <summary>Leaves for another display unless the game day has changed, which the date check then reports.</summary>
    public void ChangeDisplay(State state, IDisplayChangeParameter? parameter) => manager.TryOpen(state, parameter);

    public static bool EnableSwitchDisplay() => ZunaErrorUtility.TryCheckChangeDate();

    /// <summary>The dressing room, with the keeper in the centre chosen.</summary>
    public void ChangeDressingDisplay() =>
        ChangeDisplay(State.CHARACTER_DETAIL, new Dressing.DressingDisplayParameter { selectedCharacterId = _modelManager?.GetCenterCharacterId() });

    /// <summary>A swipe that moves the camera along the room's depth by the finger's horizontal steps; no view mode uses it.</summary>
    public void CameraTransMove(InputManager.Direction direction, Vector2 start, Vector2 current)
    {
        if (GameCameraController.HasInstance)
        {
            var rig = GameCameraController.Instance;
            rig.basePosition = rig.basePosition with { Z = rig.basePosition.Z + (_fromTouchPoint - current.X) / 10 };
        }
        _fromTouchPoint = current.X;
    }

    /// <summary>The next favourite comes to the front behind a black fade, held closed until she stands there.</summary>
    public IEnumerator ChangeCenterCharacter()
    {
        if (_modelManager == null)
            yield break;
        _loadingCollider.Active = true;
        bool covered = false;
        var fade = CommonFadePanel.Create(Owner.GetInParents<InterfaceRoot>()?.Owner ?? Owner, 3500, 0.3f, 0.3f, 1, () => covered = true, null);
        fade.panelColor = Color.Black;
        while (!covered)
            yield return null;
        fade.Pause();
        _loadingCollider.Active = false;
        Loading.NetworkLoadingManager.Show();
        _uiController.RemoveMessageWindow();
        _uiController.SetCenterChangeButtonActive(false);
        yield return StartRoutine(_modelManager.ChangeCenterCharacter());
        _uiController.SetCenterChangeButtonActive(_modelManager.characterModelCount > 1);
        // The stereo room is offered for the keeper now in front, as at the page's start: one without a stereo set of her own
        // would have the room ask for props that do not exist.
        _uiController.SetVRIconActive(_modelManager.CheckVRMaster());
        Loading.NetworkLoadingManager.Hide();
        fade.Play();
    }

    /// <summary>Plays a choice story in its term, coming back to the my page.</summary>
    public void PlayChoiceStory(string id, bool isPlayed)
    {
        if (string.IsNullOrEmpty(id) || !ZunaDataManager.GetChoiceStory().IsInTerm(id))
            return;
        manager.SwitchDisplayBlack(State.CHOICE_STORY, new ChoiceStoryParameter(id, State.MY_PAGE, null, null, isPlayed));
    }

    /// <summary>A choice story not played yet: what it is about, then whether to spend it with the keeper in the centre.</summary>
    public void CreateChoiceStoryWindow(string id)
    {
        if (ZunaDataManager.GetChoiceStory(id) is not { } story)
            return;
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner.Placement.Parent?.Owner ?? Owner);
        var content = MypageChoiceStoryContent.Create(window.baseSprite.Owner, story.description);
        content.OnClickInfoBtn = () =>
        {
            window.Close();
            var root = Owner.Placement.Root.Owner;
            InformationWindow.CreateInformationWindow(root, story.noticeId ?? "").OnCloseWindow = () => CreateChoiceStoryWindow(id);
        };
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("mypage.popup.choice_story.title"))
            .SetContentsAnchor<ZunaCommonWindowBase>(content.Owner)
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
            {
                window.Close();
                _CreateChoiceStoryConfirmWindow(id);
            })
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
        window.Open();
    }

    void _CreateChoiceStoryConfirmWindow(string id)
    {
        if (_GetNumberOneCharacterId() is not { } characterId
            || ZunaDataManager.GetMaster().GetCharacterInfo(characterId) is not { } character)
            return;
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner.Placement.Parent?.Owner ?? Owner);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("mypage.popup.choice_story_confirm.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("mypage.popup.choice_story_confirm.content", character.name.ja))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
            {
                PlayChoiceStory(id, false);
                window.Close();
            })
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
        window.Open();
    }

    /// <summary>Plays a forced story's script, coming back to the my page at its end.</summary>
    public void PlayStoryScript(string content) =>
        ChangeDisplay(State.STORY_VIEW, new ScriptDisplayParameter
        {
            Type = GameEnum.StoryType.OTHER,
            ScriptText = content,
            OnScriptEnd = _ => ChangeDisplay(State.MY_PAGE, null),
        });

    /// <summary>The VR button: the stereo room's confirmation, or first a choice between it and the stereo karaoke when songs are on.</summary>
    public void CreateVRModeSelectPopup()
    {
        if (!CheckVRKaraokeMaster())
        {
            CreateMypageVRPopup();
            return;
        }
        var window = MypageVRModeSelectWindow.Create(Owner);
        window.SetContent(OnMypageVRButtonClick, OnVrKaraokeButtonClick);
        window.Open();
    }

    /// <summary>Whether any stereo karaoke song is on.</summary>
    public bool CheckVRKaraokeMaster() => VRKaraokeSelectDisplay.FilterInfoList(ZunaDataManager.GetMaster().GetVRKaraokeList()).Count > 0;

    public void OnMypageVRButtonClick() => CreateMypageVRPopup();

    public void OnVrKaraokeButtonClick() => manager.SwitchDisplayBlack(State.VR_KARAOKE_SELECT);

    /// <summary>Asks before the stereo room, with its banner and a word of care.</summary>
    public void CreateMypageVRPopup()
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner.Placement.Parent?.Owner ?? Owner);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("mypage.popup.vr"))
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
            {
                StartVR();
                window.Close();
            })
            .AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
        window.Open();
        var content = MypageVRContent.Create(window.baseSprite.Owner);
        window.SetContentsAnchor<ZunaCommonWindowBase>(content.Owner);
    }

    /// <summary>Enters the stereo room, which takes the room's models over.</summary>
    public void StartVR()
    {
        _dontDestroyModelManager = true;
        manager.SwitchDisplayBlack(State.MYPAGE_VR);
    }

    /// <summary>After the stereo room, a player the server marks for it is asked once to review the game.</summary>
    public void TryStoreReview()
    {
        if (GameDefine.isAppReview || ZunaDataManager.GetUser() is not { displayStoreReview: true } || !DeviceFacts.IsNetworkReachable)
            return;
        _ = new UserMarkStoreReviewConnection(_ => true);
        manager.StartRoutine(manager.ShowStoreReviewPopup());
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        _isDisplayActive = false;
        _cameraSpeed = 0;
        _cameraRotate = false;
        _distanceList.Clear();
        ZunaAndroidBackKey.DestroyKeyBindObject();
        yield break;
    }

    protected override void OnHomeDisableComplete()
    {
        _uiController.OnDisableComplete();
        if (manager.ui?.header is { } header)
        {
            header.HideStaminaRecovery();
            header.HideQuartzBonusBalloon();
        }
        _modelManager?.ResetCharacterModels();
        // Presses that hit no widget go nowhere once the room has gone.
        Lumivane.Engine.Widgets.WidgetInput.FallThrough = null;
        _uiController.Reset();
        SoundManager.StopVoice();
        InputManager.Instance.onSwipeCallback = null;
        if (_modelManager != null)
        {
            _modelManager.Reset();
            if (_dontDestroyModelManager)
            {
                // The stereo room goes on with these models and caches.
                _modelManager.onVoicePlay = null;
            }
            else
            {
                // The favourites' models stay with the home, hidden, which hands them out again on the room's next visit.
                Life.Destroy(_modelManager.Owner);
            }
            _modelManager = null;
        }
        if (GameLightController.HasInstance)
            GameLightController.Instance.ResetLight();
        if (manager.ui != null)
        {
            manager.ui.background.SetTransparent(true);
            manager.ui.SetHeaderActive(true);
            manager.ui.SetFooterActive(true);
            manager.ui.SetMenuActive(true);
        }
    }
}
