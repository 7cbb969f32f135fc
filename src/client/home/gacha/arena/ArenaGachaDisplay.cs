/*
 * Runs the medal lottery from entry to exit. Entry obtains the model, loads the pictures, fills
 * the panel and sets the top view, and OnHomeEnableComplete then reveals it and listens for
 * flicks. Paging moves the model's index first, then closes, refills and reopens the panel. A draw
 * hands its slot to GachaDrawController, whose callbacks lead to the results or to _OnCloseWindow.
 * Paging, drawing and the rates window share _isActionEnabled as a lock, taken at their start and
 * released when input may return.
 */
using Halden;
using Loading;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Gacha;

/// <summary>
/// The lottery paid with arena medals: one series at a time in its panel (its words, its picture, the single and the set draw, the
/// medals held), a banner strip with arrows and a drag to page through the series, a button to the lottery top and one to the
/// series' rates. A draw's prizes show in place, in a grid or alone, with a button to draw again. The series and the selection live
/// in the shared lottery model, which this screen and the top hand to each other.
/// </summary>
[HomeDisplay(State.GACHA_ARENA)]
public sealed partial class ArenaGachaDisplay : HomeDisplayBase
{
    public enum ViewType { GACHA_TOP = 0, LIST_VIEW = 1, SINGLE_VIEW = 2 }

    public const float ARROW_MARGIN = 20;
    const int BACK_KEY_DEPTH = 90;

    ViewType _viewType;
    /// <summary>
    /// Null until _LoadUserGachaInfo succeeds. The methods that use it with "!" rely on the count
    /// check made during entry.
    /// </summary>
    GachaDataHelper? _gachaDataHelper;
    bool _isActionEnabled;
    bool _isItemFull;
    /// <summary>
    /// The manager's state as read during entry; the back key returns to it, and no key is bound
    /// when it is NONE.
    /// </summary>
    State _prevState;

    [Filled] public InterfaceRect _basePanel = null!;
    [Filled] public ZunaButtonBase _gachaTopBtn = null!;
    [Filled] public ArenaContentView _contentView = null!;
    [Filled] public ZunaButtonBase _rewardListBtn = null!;
    [Filled] public GachaFireButton _redrawBtn = null!;
    [Filled] public ArrowAnimation _arrowAnim = null!;
    [Filled] public SceneObject _topViewWidgets = null!;
    [Filled] public RewardItemView _singleView = null!;
    [Filled] public RewardListContainer _rewardList = null!;
    [Filled] public GachaDrawController _drawCon = null!;
    [Filled] public Widget _itemFullMessage = null!;
    [Filled] public GachaBannerList _bannerList = null!;
    [Filled] public ZunaButtonBase _leftBannerBtn = null!;
    [Filled] public ZunaButtonBase _rightBannerBtn = null!;
    [Filled] public AppearanceListWindow _rewardListWindow = null!;
    RareItemGetSpine? _rareItemGetSpine;

    public ViewType viewType => _viewType;

    public GachaDataHelper? gachaDataHelper => _gachaDataHelper;

    public bool isActionEnabled => _isActionEnabled;

    protected override void OnStart()
    {
        SetActive(false);
        RegisterScene(State.GACHA_ARENA);
        _gachaTopBtn.onClick = _OnClickGachaTopBtn;
        _rewardListBtn.onClick = _OnClickRewardListBtn;
        // Crossed on purpose: the left arrow asks for the previous series, which comes in from the
        // left, so the content moves right.
        _leftBannerBtn.onClick = _MoveGachaRight;
        _rightBannerBtn.onClick = _MoveGachaLeft;
        // One handler serves the three buttons; the slot held by the clicked button tells what to
        // draw.
        foreach (var button in new[] { _contentView._onceButton, _contentView._setButton, _redrawBtn })
            button.ClickAction = _OnClickGachaDrawBtn;
        _drawCon.OnGachaDrawFinished = _OnGachaDrawFinished;
        _drawCon.OnGachaDrawCancel = _OnCloseWindow;
        _drawCon.Missions = missionHelper;
        _rewardListWindow.OnCloseWindow = _OnCloseWindow;
        int arrowWidth = _rightBannerBtn.widget?.Width ?? 0;
        // Half the screen, less half an arrow, less the margin. With a half width of 320 and an
        // arrow of 60 this is 320 - 30 - 20 = 270. A missing widget counts as width 0.
        _arrowAnim.SetStartPosition((int)(ScreenHalfSize.X - arrowWidth / 2f) - ARROW_MARGIN);
    }

    public override void SetEnableInputAction(bool enable) => _isActionEnabled = enable;

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        SceneLoadingManager.Show();
        // Kept transparent until OnHomeEnableComplete, so the filling of the panel is not seen.
        _basePanel.Alpha = 0;
        if (manager.ui != null)
            manager.ui.backButton.ClickOverrideAction = _OnClickBackButton;
        _isItemFull = false;
        _rareItemGetSpine ??= RareItemGetSpine.Create(Owner);
        yield return StartRoutine(_LoadUserGachaInfo());
        // Fails for a missing model as well as for one without series, so the code below can count
        // on a selected series.
        if (_gachaDataHelper is not { GachaCount: > 0 } model)
        {
            // Nothing to show: the screen gives way to the room once its way in has ended, as the shell refuses it before.
            EngineLog.Error("GachaList could't update.");
            SceneLoadingManager.Hide();
            manager.SwitchDisplayAfterChange(State.MY_PAGE);
            yield break;
        }
        _bannerList.SetGachaBanner(model, null);
        // The pictures must be cached before _SetupMenuView, which only looks them up.
        yield return StartRoutine(_contentView.PreLoadBannerImage(model));
        yield return StartRoutine(_SetupMenuView());
        _prevState = manager.currentState;
        _ChangeViewType(ViewType.GACHA_TOP);
        _arrowAnim.StartAnimation();
        SceneLoadingManager.Hide();
    }

    /// <summary>
    /// Takes the model handed over by the other lottery screen and turns it to the medal series
    /// without a request. Only when none is handed over is the list fetched and a new model built.
    /// </summary>
    IEnumerator _LoadUserGachaInfo()
    {
        if (Parameter?.parameter is GachaDisplayParameter { GachaDataHelper: { } handed })
        {
            _gachaDataHelper = handed;
            handed.ChangeGachaType(GachaDataHelper.SelectedType.ARENA);
            yield break;
        }
        UserGachaListInfo? list = null;
        var connection = new GachaListConnection(dto =>
        {
            list = dto == null ? null : new UserGachaListInfo(dto);
            // Answers true only for a reply that exists and passes the key check.
            return list != null && GachaDisplay.CheckGachaSeriesKeys(list);
        });
        yield return connection;
        if (connection.IsSuccess && list != null)
            _gachaDataHelper = new GachaDataHelper(list, GachaDataHelper.SelectedType.ARENA);
    }

    protected override void OnHomeEnableComplete()
    {
        // The same test as during entry: after a failed load the screen is giving way, so it is
        // not revealed and neither the flick handler nor the back key is set.
        if (_gachaDataHelper is not { GachaCount: > 0 })
            return;
        _basePanel.Alpha = 1;
        InputManager.Instance.FlickCallback += OnFlickEvent;
        if (_prevState != State.NONE)
            ZunaAndroidBackKey.CreateKeyBindObject(Owner, BACK_KEY_DEPTH, false, () => manager.SwitchDisplayBlack(_prevState));
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        // Undoes the subscription made on entry without touching Instance when there is none.
        // Removing a handler that was not added, as after a failed entry, does nothing.
        if (InputManager.HasInstance)
            InputManager.Instance.FlickCallback -= OnFlickEvent;
        // A slide cut short by leaving would otherwise keep the panel displaced on the next visit.
        _contentView.ResetAnimation();
        yield break;
    }

    protected override void OnHomeDisableComplete()
    {
        _arrowAnim.KillAnimation();
        _bannerList.ClearBannerList();
        _rewardList.ClearRewardList();
        _contentView.ClearBanners();
        if (_rareItemGetSpine != null)
            Life.Destroy(_rareItemGetSpine.Owner);
        // Null makes the ??= on the next entry create a new one instead of keeping the destroyed
        // object.
        _rareItemGetSpine = null;
    }

    /// <summary>
    /// Brings the strip, the arrows and the panel in line with the model's selection. It is used on
    /// entry, after paging and on return from the prizes.
    /// </summary>
    IEnumerator _SetupMenuView()
    {
        var model = _gachaDataHelper!;
        _bannerList.SetTargetGacha(model.SelectedGachaSeriesId);
        _SetBannerArrowBtn();
        yield return StartRoutine(_contentView.SetGachaInfo(model));
    }

    /// <summary>
    /// With three series, index 0 shows only the right arrow, 1 shows both and 2 only the left. A
    /// single series shows neither.
    /// </summary>
    void _SetBannerArrowBtn()
    {
        var model = _gachaDataHelper!;
        _leftBannerBtn.Owner.Active = model.SelectedGachaIndex > 0;
        _rightBannerBtn.Owner.Active = model.SelectedGachaIndex < model.GachaCount - 1;
    }

    /// <summary>
    /// Flicks count only in the series view, so a drag over the prizes does not page behind them.
    /// Directions other than left and right are ignored.
    /// </summary>
    void OnFlickEvent(InputManager.Direction direction)
    {
        if (!_isActionEnabled || _viewType != ViewType.GACHA_TOP)
            return;
        if (direction == InputManager.Direction.RIGHT)
        {
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.SWIPE);
            _MoveGachaRight();
        }
        else if (direction == InputManager.Direction.LEFT)
        {
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.SWIPE);
            _MoveGachaLeft();
        }
    }

    void _MoveGachaLeft()
    {
        // IncreaseGachaIndex changes the model, so it stands last: a locked screen must not move
        // the selection. When it answers false the panel stays as it is.
        if (!_isActionEnabled || _gachaDataHelper == null || !_gachaDataHelper.IncreaseGachaIndex())
            return;
        ChangeGachaDisplay(ArenaContentView.AnimationType.SWIPE_LEFT);
    }

    void _MoveGachaRight()
    {
        if (!_isActionEnabled || _gachaDataHelper == null || !_gachaDataHelper.DecreaseGachaIndex())
            return;
        ChangeGachaDisplay(ArenaContentView.AnimationType.SWIPE_RIGHT);
    }

    void ChangeGachaDisplay(ArenaContentView.AnimationType type)
    {
        _isActionEnabled = false;
        // The refill waits for the callback, so the old series keeps its own words and picture
        // while it slides out.
        _contentView.CloseContent(type, () => StartRoutine(_ChangeGachaDisplay(type)));
    }

    IEnumerator _ChangeGachaDisplay(ArenaContentView.AnimationType type)
    {
        yield return StartRoutine(_SetupMenuView());
        _contentView.OpenContent(type);
        // OpenContent only starts the slide, so input returns while the new series is still coming
        // in.
        _isActionEnabled = true;
    }

    /// <summary>
    /// A button without a slot is ignored. The lock taken here lasts until ResultAnimations ends or
    /// the draw is cancelled.
    /// </summary>
    void _OnClickGachaDrawBtn(GachaFireButton button)
    {
        if (!_isActionEnabled || button.GachaSlotStatus is not { } slot)
            return;
        _isActionEnabled = false;
        _drawCon.DrawGacha(slot);
    }

    /// <summary>
    /// Shared by a cancelled draw and the closed rates window, since both only have to give input
    /// back.
    /// </summary>
    void _OnCloseWindow() => _isActionEnabled = true;
}
