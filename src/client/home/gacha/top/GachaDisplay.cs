using Halden;
using Loading;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Gacha;

/// <summary>
/// The lottery top: the normal series in the server's order, one at a time in a sliding panel with its texts, banner and draw
/// buttons, the strip of the series' banners with its dots, arrows and a mouse drag to the neighbouring series, and the selected
/// series' recommended card, both as its picture and as its character standing behind the panel and greeting the player. A draw
/// button hands its slot to the draw controller, and a finished draw goes on to the draw presentation with the result.
/// </summary>
/// <remarks>It sits in the home scene, as the my page and the card top do.</remarks>
[HomeDisplay(State.GACHA, InScene = true)]
[UsesAssets(AssetUse.Bundle, "mot_myr_{id}_idle-10_lp", "vo_cmn_{id}_transit-03")]
public sealed partial class GachaDisplay : HomeDisplayBase
{
    public enum ViewType { GACHA_LIST = 0, CARD_DETAIL = 1 }

    public const float ARROW_MARGIN = 20.0f;
    public const float AUTO_CHARA_CHANGE_TIME = 5.0f;
    public static readonly Vector3 CAMERA_POSITION = new(0, 0.8f, 5.5f);
    public static readonly Vector3 CAMERA_ROTATION = new(0, 180, 0);
    public static readonly Vector3 SKILL_POPUP_POS_GACHATOP = new(-284, 0, 0);
    public static readonly Vector3 SKILL_POPUP_POS_CARDDETAIL = new(-144, -266, 0);
    const int BACK_KEY_DEPTH = 90;

    ViewType _viewType;
    [Filled] public InterfaceRect _basePanel = null!;
    [Filled] public ZunaButtonBase _gachaArenaBtn = null!;
    [Filled] public ZunaButtonBase _buyQuartzBtn = null!;
    [Filled] public GachaBannerList _bannerList = null!;
    [Filled] public ZunaButtonBase _leftBannerBtn = null!;
    [Filled] public ZunaButtonBase _rightBannerBtn = null!;
    [Filled] public ArrowAnimation _arrowAnim = null!;
    [Filled] public GachaDrawController _drawCon = null!;
    [Filled] public SkillDetailPopup _skillPopup = null!;
    [Filled] public RecommendDetailView _recommendView = null!;
    [Filled] public CardZoomView _cardZoomView = null!;
    [Filled] public AppearanceListWindow _appearanceListWindow = null!;
    [Filled] public ContentView[] _contentView = [];
    [Filled] public ScrollBar _contentScrollBar = null!;
    GachaDataHelper? _gachaDataHelper;
    int _cardCharaIndex = -1;
    MotionDefine? _cardCharaMotion;
    AssetLoader? _motionLoader;
    AssetLoader? _voiceLoader;
    bool _isActionEnabled;
    bool _isCharacterInitialized;
    bool _isCharacterChangeNow;
    bool _isMenuViewInitialized;
    bool _isDisplayEnable;
    bool _isVoiceEnable;
    Routine? _AutoCharaChangeCoroutine;
    int _currentContentViewIndex;
    InformationWindow? _informationWindow;

    public bool IsActionEnable => _isActionEnabled && _isCharacterInitialized && _isMenuViewInitialized && _isDisplayEnable;

    public ContentView CurrentContentView => _contentView[_currentContentViewIndex];

    /// <summary>The one scroll bar follows and moves the panel in view; the other panel, sliding away or waiting, has none.</summary>
    void _BindContentScrollBar()
    {
        foreach (var view in _contentView)
            view._scrl.Bar = view == CurrentContentView ? _contentScrollBar : null;
    }

    /// <summary>The model of the series on show; none before the first list arrived.</summary>
    public GachaDataHelper? gachaDataHelper => _gachaDataHelper;

    public ViewType viewType => _viewType;

    /// <summary>The slot of the recommended character, -1 while none stands.</summary>
    public int cardCharaIndex => _cardCharaIndex;

    /// <summary>Whether a character change still runs, which holds the series where they are.</summary>
    public bool isCharacterChangeNow => _isCharacterChangeNow;

    protected override void OnStart()
    {
        SetActive(false);
        RegisterScene(State.GACHA);
        _gachaArenaBtn.onClick = _OnClickGachaArenaBtn;
        _buyQuartzBtn.onClick = _OnClickBuyQuartzBtn;
        _leftBannerBtn.onClick = _MoveGachaRight;
        _rightBannerBtn.onClick = _MoveGachaLeft;
        _drawCon.OnGachaDrawCancel = _OnCloseWindow;
        _drawCon.OnGachaDrawFinished = _OnGachaDrawFinished;
        _drawCon.OnBuyQuartzComplete = _OnChangeUserInfo;
        _drawCon.Missions = missionHelper;
        _appearanceListWindow.OnCloseWindow = _OnCloseWindow;
        _skillPopup.OnCloseWindow = _OnCloseWindow;
        _recommendView.OnToggleObservMode = _OnToggleObservMode;
        _recommendView.OnTapAttackSpButtonAction = _OnTapAttackSpButtonAction;
        foreach (var view in _contentView)
        {
            view.SetCardDetailBtn(_OnClickRecommendCardBtn);
            view.SetRewardListBtn(_OnClickRewardListBtn);
            view.SetFixedRewardListBtn(_OnClickFixedRewardListBtn);
            view.OnCardZoomClick = OnRecommendCardZoomOn;
            view.SetChangeCardBtn(_OnClickChangeCardBtn);
            view.SetPreviewStoryBtn(_OnClickPreviewStoryBtn);
            view.OnSkillLongpress = _OnLongTapSkillIcon;
            view.OnScrollStartView = _OnScrollContentView;
            view.SetGachaOnceBtn(_OnClickGachaDrawBtn);
            view.SetGachaSetBtn(_OnClickGachaDrawBtn);
            view.SetGachaDailyBtn(_OnClickGachaDrawBtn);
            view.OnChangeRecommendCard = _cardZoomView.SetupCard;
        }
        int arrowWidth = _rightBannerBtn.widget?.Width ?? 0;
        _arrowAnim.SetStartPosition(ScreenHalfSize.X - arrowWidth / 2f - ARROW_MARGIN);
        _cardZoomView.Initialize();
        _cardZoomView.OnCardZoomOff = OnRecommendCardZoomOff;
    }

    public override void SetEnableInputAction(bool enable) => _isActionEnabled = enable;

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        SceneLoadingManager.Show();
        _basePanel.Alpha = 0;
        _isDisplayEnable = true;
        _isVoiceEnable = false;
        var ui = manager.ui;
        if (ui != null)
        {
            ui.SetMenuActive(false);
            ui.SetBackButtonActive(false);
            ui.backButton.ClickOverrideAction = _OnClickBackBtn;
            ui.background.Set3DTextureActive(false);
            ui.background.SetTransparent(true);
        }
        SetAutoLevelLight(false);
        _SetupRecommendCamera();
        _cardCharaIndex = -1;
        yield return StartRoutine(_LoadUserGachaInfo());
        if (_gachaDataHelper is not { GachaCount: > 0 } model)
        {
            // With nothing to show the screen goes back to the room once its way in has ended, as the shell refuses it before.
            EngineLog.Error("GachaList could't update.");
            _isMenuViewInitialized = true;
            _isCharacterInitialized = true;
            SceneLoadingManager.Hide();
            manager.SwitchDisplayAfterChange(State.MY_PAGE);
            yield break;
        }
        _bannerList.SetGachaBanner(model, _OnClickGachaBanner);
        CurrentContentView.ResetAnimation();
        _contentView[1 - _currentContentViewIndex].PutAway();
        _viewType = ViewType.GACHA_LIST;
        _skillPopup.EnableTrackIcon = true;
        _skillPopup.SetSkillBoxLocalPosition(SKILL_POPUP_POS_GACHATOP);
        _skillPopup.ClosePopup();
        _recommendView.Owner.Active = false;
        _isCharacterInitialized = false;
        _isMenuViewInitialized = false;
        _BindContentScrollBar();
        StartRoutine(_Change3DCharacter());
        StartRoutine(_SetupMenuView());
        while (!_isMenuViewInitialized || !_isCharacterInitialized)
            yield return null;
        SceneLoadingManager.Hide();
    }

    IEnumerator _LoadUserGachaInfo()
    {
        string? seriesId = null, itemId = null;
        if (Parameter?.parameter is GachaDisplayParameter parameter)
        {
            (seriesId, itemId) = (parameter.SelectedGachaId, parameter.ItemId);
            if (parameter.GachaDataHelper is { } handed)
            {
                _gachaDataHelper = handed;
                handed.ChangeGachaType(GachaDataHelper.SelectedType.NORMAL);
                if (!string.IsNullOrEmpty(seriesId))
                    handed.SetGachaSeries(seriesId);
                yield break;
            }
        }
        yield return StartRoutine(_UpdateUserGachaInfo(null));
        if (!string.IsNullOrEmpty(itemId) && _gachaDataHelper != null)
            seriesId = _gachaDataHelper.GetNomalGachaIdByItemId(itemId);
        if (!string.IsNullOrEmpty(seriesId))
            _gachaDataHelper?.SetGachaSeries(seriesId);
    }

    /// <summary>Fetches the list; a list that names a series the master lacks fails as the client's own check.</summary>
    IEnumerator _UpdateUserGachaInfo(string? seriesId)
    {
        UserGachaListInfo? list = null;
        var connection = new GachaListConnection(dto =>
        {
            list = dto == null ? null : new UserGachaListInfo(dto);
            return list != null && CheckGachaSeriesKeys(list);
        });
        yield return connection;
        if (!connection.IsSuccess || list == null)
            yield break;
        _gachaDataHelper = new GachaDataHelper(list, GachaDataHelper.SelectedType.NORMAL);
        if (!string.IsNullOrEmpty(seriesId))
            _gachaDataHelper.SetGachaSeries(seriesId);
    }

    /// <summary>Whether the master knows every series of the list, normal and arena.</summary>
    public static bool CheckGachaSeriesKeys(UserGachaListInfo list)
    {
        var master = ZunaDataManager.GetMaster();
        return list.GetAllGachaSeriesId().All(id => master.GetGachaSeriesInfo(id) != null);
    }

    protected override void OnHomeEnableComplete()
    {
        if (_gachaDataHelper is not { GachaCount: > 0 } model)
            return;
        _basePanel.Alpha = 1;
        InputManager.Instance.FlickCallback += OnFlickEvent;
        HeaderController.QuartzBought += _OnChangeUserInfo;
        if (model.IsCardDetail)
            _ChangeViewType(ViewType.CARD_DETAIL);
        else
        {
            _isVoiceEnable = true;
            _arrowAnim.StartAnimation();
            CurrentContentView.SetActionEnabled(true);
            _StartAutoCharaChange();
        }
        ZunaAndroidBackKey.CreateKeyBindObject(Owner, BACK_KEY_DEPTH, false, () =>
        {
            if (_viewType == ViewType.CARD_DETAIL)
                _BackFromCardDetail();
            else
                manager.SwitchDisplayBlack(State.MY_PAGE);
        });
    }

    IEnumerator _SetupMenuView()
    {
        _isMenuViewInitialized = false;
        var model = _gachaDataHelper!;
        _bannerList.SetTargetGacha(model.SelectedGachaSeriesId);
        _leftBannerBtn.Owner.Active = model.SelectedGachaIndex > 0;
        _rightBannerBtn.Owner.Active = model.SelectedGachaIndex < model.GachaCount - 1;
        var view = CurrentContentView;
        view.SetChangeCardBtnActive(model.IsRecommendMultiple);
        view.SetPreviewStoryBtnActive(model.IsCardStory);
        yield return StartRoutine(view.SetGachaInfo(model, OnClickDetailBanner));
        view.ResetPosition();
        _isMenuViewInitialized = true;
    }

    void _SetupRecommendCamera()
    {
        if (!GameCameraController.HasInstance)
            return;
        var rig = GameCameraController.Instance;
        rig.SetFOV(GameCameraController.DefaultFieldOfView);
        rig.StopAnimationClip(true);
        rig.SetCharacterRenderingMode(GameCameraController.RenderingType.TRANSPARENT);
        rig.baseRotation = Quaternion.CreateFromYawPitchRoll(CAMERA_ROTATION.Y * MathF.PI / 180, CAMERA_ROTATION.X * MathF.PI / 180, CAMERA_ROTATION.Z * MathF.PI / 180);
        rig.basePosition = CAMERA_POSITION;
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        _isDisplayEnable = false;
        _StopAutoCharaChange();
        if (InputManager.HasInstance)
            InputManager.Instance.FlickCallback -= OnFlickEvent;
        HeaderController.QuartzBought -= _OnChangeUserInfo;
        if (manager.ui != null)
            manager.ui.backButton.ClickOverrideAction = null;
        while (!_isCharacterInitialized)
            yield return null;
        if (_cardCharaIndex != -1 && CharacterManager.HasInstance)
            CharacterManager.Instance.DestroyCharacter(_cardCharaIndex);
        _cardCharaIndex = -1;
    }

    protected override void OnHomeDisableComplete()
    {
        // The backdrop is given back to the next screen once this one is black, so that it never goes dark under the panel.
        if (manager.ui is { } ui)
            ui.background.SetTransparent(false);
        else if (GameCameraController.HasInstance)
            GameCameraController.Instance.SetCharacterRenderingMode(GameCameraController.RenderingType.OPAQUE);
        manager.ui?.background.Set3DTextureActive(true);
        CurrentContentView.ResetAnimation();
        _arrowAnim.KillAnimation();
        _bannerList.ClearBannerList();
        foreach (var view in _contentView)
            view.DestroyBanner();
    }
}
