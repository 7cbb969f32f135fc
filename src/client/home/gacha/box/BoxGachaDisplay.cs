using Home.Event;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Gacha;

/// <summary>
/// An event's box lottery: a finite box of prizes drawn with the event's material, round after round, whose special prizes are
/// stamped once drawn out; the once and multi draws, the round's prize list, the move to the next box once no special prize is left,
/// and the way back to the event. A draw's prizes show in place, in a grid or alone, with a draw again; a special prize has its
/// moment as it opens.
/// </summary>
[HomeDisplay(State.GACHA_BOX)]
public sealed partial class BoxGachaDisplay : HomeDisplayBase
{
    public enum ViewType { GACHA_TOP = 0, LIST_VIEW = 1, SINGLE_VIEW = 2 }

    ViewType _viewType;
    bool _isBusy;
    bool _isLocked;
    string _selectedEventId = "";
    string _selectedGachaId = "";
    EventDataInfo? _eventInfo;
    UserBoxgachaInfo? _gachaInfo;
    UserBoxgachaInfo? _beforeInfo;
    bool _isItemFull;
    BoxGachaDisplayParameter? _param;
    RareItemGetSpine? _rareItemGetSpine;

    [Filled] public InterfaceRect _basePanel = null!;
    [Filled] public TextureAssetLoader background = null!;
    [Filled] public ZunaButtonBase _eventTopBtn = null!;
    [Filled] public BoxGachaContentView _contentView = null!;
    [Filled] public GachaFireButton _redrawBtn = null!;
    [Filled] public SceneObject _topViewWidgets = null!;
    [Filled] public RewardItemView _singleView = null!;
    [Filled] public RewardListContainer _rewardList = null!;
    [Filled] public Widget _itemFullMessage = null!;
    [Filled] public BoxRewardListWindow _rewardListWindow = null!;

    public bool isActionEnabled => !_isBusy && !_isLocked;

    public ViewType viewType => _viewType;

    public UserBoxgachaInfo? gachaInfo => _gachaInfo;

    public RareItemGetSpine? rareItemGetSpine => _rareItemGetSpine;

    protected override void OnStart()
    {
        SetActive(false);
        RegisterScene(State.GACHA_BOX);
        _eventTopBtn.onClick = _OnClickEventTopBtn;
        _contentView.OnClickRewardListBtn = OpenRewardListWindow;
        _contentView.OnClickSkipBtn = OpenSkipConfirmWindow;
        _rewardListWindow.OnCloseWindow = _OnCloseWindow;
        foreach (var button in new[] { _contentView._onceButton, _contentView._multiButton, _redrawBtn })
            button.ClickAction = _OnClickGachaDrawBtn;
    }

    public override void SetEnableInputAction(bool enable) => _isLocked = !enable;

    public void SetBusy(bool busy) => _isBusy = busy;

    void _OnCloseWindow() => SetBusy(false);

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        SetBusy(true);
        _basePanel.Alpha = 0;
        if (manager.ui != null)
            manager.ui.backButton.ClickOverrideAction = _OnClickBackButton;
        (_isItemFull, _beforeInfo, _eventInfo, _gachaInfo) = (false, null, null, null);
        _param = Parameter?.parameter as BoxGachaDisplayParameter;
        yield return StartRoutine(_LoadUserGachaInfo());
        if (_gachaInfo == null)
        {
            ZunaErrorUtility.BackTitle();
            yield break;
        }
        bool backgroundReady = false, backgroundLoaded = false;
        LoadBackground(background, _eventInfo?.backgroundId, ok => (backgroundReady, backgroundLoaded) = (true, ok));
        _contentView.SetGachaBanner(_gachaInfo.imagePath);
        _rareItemGetSpine ??= RareItemGetSpine.Create(Owner);
        _ChangeViewType(ViewType.GACHA_TOP);
        yield return StartRoutine(_contentView.SetGachaInfo(_gachaInfo, _beforeInfo));
        while (!backgroundReady || !_contentView.IsBgLoaded)
            yield return null;
        if (!backgroundLoaded)
            ZunaErrorUtility.BackTitle();
    }

    /// <summary>
    /// Loads the event's background and reports whether it came. An event without a background of its own is ready at once: no load
    /// is asked for, so none can report, and the loader's picture of an earlier visit is not asked for again.
    /// </summary>
    internal static void LoadBackground(TextureAssetLoader loader, string? backgroundId, Action<bool> ready)
    {
        if (string.IsNullOrEmpty(backgroundId))
            ready(true);
        else
            loader.LoadAsset(backgroundId, ready);
    }

    IEnumerator _LoadUserGachaInfo()
    {
        if (_param == null || string.IsNullOrEmpty(_param.GachaGroupId) || string.IsNullOrEmpty(_param.EventId))
        {
            EngineLog.Error("BoxGachaInfo could't update.");
            yield break;
        }
        (_selectedEventId, _selectedGachaId) = (_param.EventId, _param.GachaGroupId);
        yield return StartRoutine(_UpdateUserGachaInfo());
    }

    IEnumerator _UpdateUserGachaInfo()
    {
        _beforeInfo = _gachaInfo;
        EventDataInfo? loadedEvent = null;
        UserBoxgachaInfo? loaded = null;
        var connection = new BoxgachaGetConnection(_selectedEventId, _selectedGachaId, (eventDto, box) =>
        {
            if (eventDto == null || box == null)
                return false;
            (loadedEvent, loaded) = (new EventDataInfo(eventDto), new UserBoxgachaInfo(box));
            return true;
        });
        yield return connection;
        if (connection.IsSuccess && loaded != null)
            (_eventInfo, _gachaInfo) = (loadedEvent, loaded);
    }

    protected override void OnHomeEnableComplete()
    {
        _basePanel.Alpha = 1;
        SetBusy(false);
    }

    protected override void OnHomeDisableComplete()
    {
        if (_rareItemGetSpine != null)
            Life.Destroy(_rareItemGetSpine.Owner);
        _rareItemGetSpine = null;
        _contentView.PrizeListClear();
        _contentView.BgImageClear();
        _rewardList.ClearRewardList();
    }

    void _OnClickEventTopBtn()
    {
        if (!isActionEnabled)
            return;
        SetBusy(true);
        // An event that is over no longer opens its top: the screen stays as it was, ready again.
        if (!EventHelper.TrySwitchEventTop(manager, _selectedEventId, _param?.ReturnParam, false))
            SetBusy(false);
    }

    void OpenRewardListWindow()
    {
        if (!isActionEnabled || _gachaInfo == null)
            return;
        SetBusy(true);
        _rewardListWindow.OpenWindow(Owner, _selectedGachaId, _gachaInfo.currentGachaIndex);
    }

    /// <summary>
    /// Asks before leaving a box for the next one. The screen stays busy until the move has answered, so that no draw is made from the
    /// box it leaves.
    /// </summary>
    void OpenSkipConfirmWindow()
    {
        if (!isActionEnabled || _gachaInfo == null)
            return;
        SetBusy(true);
        bool proceeding = false;
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner.Placement.Root.Owner);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("gacha_box.skip_popup.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get(_gachaInfo.isLastRound ? "gacha_box.skip_popup_endress.message" : "gacha_box.skip_popup.message"));
        window.OnCloseAction = () =>
        {
            if (!proceeding)
                SetBusy(false);
        };
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, window.Close);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () =>
        {
            proceeding = true;
            StartRoutine(_GachaSkipExec());
            window.Close();
        });
        window.Open();
    }

    IEnumerator _GachaSkipExec()
    {
        _beforeInfo = _gachaInfo;
        UserBoxgachaInfo? next = null;
        var connection = new BoxgachaProceedConnection(_gachaInfo!.boxGachaId, _selectedGachaId, (proceed, box) =>
        {
            if (proceed is not { success: true } || box == null)
                return false;
            next = new UserBoxgachaInfo(box);
            return true;
        });
        yield return connection;
        if (connection.IsSuccess && next != null)
        {
            _gachaInfo = next;
            yield return StartRoutine(_contentView.SetGachaInfo(_gachaInfo, _beforeInfo));
        }
        SetBusy(false);
    }
}
