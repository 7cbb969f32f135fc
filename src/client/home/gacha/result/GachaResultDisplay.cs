/*
 * Runs the page that follows a draw, driven by the display lifecycle: the enable coroutine fills
 * the views while the panel is transparent, the completion step reveals them, and a popup routine
 * then hands over input. A press on the draw-again button goes to the draw controller, whose
 * callbacks either return input here or switch to the draw animation with the new result. Quartz
 * purchases start a fresh read of the lineup that updates the button's slot. Taps on cards, back
 * and draw-again are gated by one input flag, which stays off while a popup is open.
 */
using GameEnum;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Gacha;

/// <summary>
/// What one normal draw gave, after its presentation: a grid of the cards (one card shows its detail at once), a notice when the
/// box was full, the new members and dresses and then the draw's bonus in popups, a draw-again button for the result's next slot
/// with what its next draw adds, and a way back to the lottery top on the series drawn.
/// </summary>
[UsesAssets(AssetUse.Text, "gacha.step", "error_master_outofdate.title", "error_master_outofdate.message")]
[HomeDisplay(State.GACHA_RESULT)]
public sealed partial class GachaResultDisplay : HomeDisplayBase
{
    public enum ViewType { LIST_VIEW = 0, SINGLE_VIEW = 1 }

    ViewType _viewType;
    [Filled] public Widget _basePanel = null!;
    [Filled] public RewardListContainer _listContainer = null!;
    [Filled] public RewardViewContainer _cardContainer = null!;
    [Filled] public Widget _itemFullMessage = null!;
    [Filled] public GachaFireButton _btnRedraw = null!;
    [Filled] public GachaDrawController _drawCon = null!;
    [Filled] public GachaResultOmakeInfo _omakeInfo = null!;
    NewItemGet? _newItemPopup;
    UserGachaResultInfo? _resultInfo;
    string _selectedCardId = "";
    /// <summary>
    /// The two view flags are raised when their popup opens and lowered by its close callback;
    /// PopUpWindow polls them, and SetEnableInputAction refuses input while either is up.
    /// </summary>
    bool _isActionEnabled, _newItemView, _omakeView;
    /// <summary>
    /// Null until a lineup has been read again during this visit; from then on it is the first
    /// source for the slot that a press draws.
    /// </summary>
    GachaDataHelper? _gachaDataHelper;
    UserGachaSlotInfo? _redrawSlot;

    public ViewType viewType => _viewType;

    public bool isActionEnabled => _isActionEnabled;

    public UserGachaResultInfo? resultInfo => _resultInfo;

    /// <summary>
    /// Wires the controller once. It ends a flow in either the finished or the cancel callback, so
    /// cancel is where input comes back, while a finished draw leaves the page with input still
    /// off. A successful purchase calls the purchase handler first and the cancel handler right
    /// after it.
    /// </summary>
    protected override void OnStart()
    {
        RegisterScene(State.GACHA_RESULT);
        SetActive(false);
        _newItemPopup = Owner.GetOrAdd<NewItemGet>();
        _viewType = ViewType.SINGLE_VIEW;
        _btnRedraw.ClickAction = _OnClickGachaDrawBtn;
        _drawCon.OnGachaDrawFinished = _OnGachaDrawFinished;
        _drawCon.OnBuyQuartzComplete = _OnChangeUserInfo;
        _drawCon.OnGachaDrawCancel = _OnCloseWindow;
        _drawCon.Missions = missionHelper;
        _cardContainer.OnChangeCardView = _OnChangeCardView;
    }

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        // The panel stays transparent while cards and button are being set up;
        // OnHomeEnableComplete makes it visible again, so a half-filled page is not seen.
        _basePanel.Alpha = 0;
        _resultInfo = (Parameter?.parameter as GachaResultDisplayParameter)?.GachaResultInfo;
        // The code below reads the first card unconditionally, so a result with no cards is turned
        // away here along with a missing one.
        if (_resultInfo == null || _resultInfo.cards.Count == 0)
        {
            EngineLog.Error("GachaResultData missing.");
            ZunaErrorUtility.ReturnToTitleScene(Localize.Get("error_master_outofdate.title"), Localize.Get("error_master_outofdate.message"));
            yield break;
        }
        (_newItemView, _omakeView, _gachaDataHelper) = (false, false, null);
        var first = _resultInfo.cards[0];
        _selectedCardId = first.cardId;
        // Zero cards were rejected above, so fewer than two means exactly one, and its detail is
        // awaited before the page is revealed. Two or more fill the grid instead, and a detail is
        // set up only when a cell is tapped.
        if (_resultInfo.cards.Count < 2)
            yield return _cardContainer.SetupCardDetail(_selectedCardId, first.isNewCard);
        else
            _listContainer.SetupCardList(_resultInfo.cards, _OnClickCardCell);
        // Assigned even when null, so that a slot kept from an earlier result cannot outlive it.
        _redrawSlot = _resultInfo.nextGacha;
        if (_redrawSlot != null)
            _SetRedrawButton(_redrawSlot);
        _SetOmakeInfo();
    }

    protected override void OnHomeEnableComplete()
    {
        if (_resultInfo == null)
            return;
        _ChangeRewardView(_resultInfo.cards.Count < 2 ? ViewType.SINGLE_VIEW : ViewType.LIST_VIEW);
        _itemFullMessage.Owner.Active = _resultInfo.isItemFull;
        // The back button's override lasts from here to the next switch.
        if (manager.ui is { } ui)
        {
            ui.backButton.ClickOverrideAction = _OnClickBackBtn;
            ui.backButton.SetActive(true);
        }
        _btnRedraw.SetActive(_resultInfo.nextGacha != null);
        _basePanel.Alpha = 1;
        // Paired with the removal in OnHomeDisableStartCoroutine; without that, each visit would
        // add another handler and one purchase would start several reads.
        HeaderController.QuartzBought += _OnHeaderQuartzBought;
        StartRoutine(PopUpWindow());
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        HeaderController.QuartzBought -= _OnHeaderQuartzBought;
        yield break;
    }

    protected override void OnHomeDisableComplete()
    {
        _gachaDataHelper = null;
        _listContainer.ClearRewardList();
    }

    /// <summary>
    /// A request to enable is granted only in part while a popup is open: with the bonus window up,
    /// passing true still leaves both the flag and the flick off. Closing a popup does not itself
    /// restore input, so a later call with true is needed, as PopUpWindow makes at its end.
    /// </summary>
    public override void SetEnableInputAction(bool enable)
    {
        if (enable && !_newItemView)
        {
            _isActionEnabled = !_omakeView;
            _cardContainer.FlickEnable = !_omakeView;
            return;
        }
        _isActionEnabled = false;
        _cardContainer.FlickEnable = false;
    }

    void _ChangeRewardView(ViewType type)
    {
        _cardContainer.Owner.Active = type == ViewType.SINGLE_VIEW;
        _listContainer.Owner.Active = type == ViewType.LIST_VIEW;
        _viewType = type;
    }

    /// <summary>
    /// Shows the popups strictly one after another, each wait yielding a frame until the close
    /// callback lowers its flag. The slot's own bonus wins over the box bonus, so at most one bonus
    /// window opens. Input is enabled only after the last one closes.
    /// </summary>
    IEnumerator PopUpWindow()
    {
        var result = _resultInfo!;
        if (result.newCharacters.Count > 0 || result.newDresses.Count > 0)
        {
            _newItemView = true;
            _newItemPopup?.OpenWindow(Owner, result.newCharacters, result.newDresses, () => _newItemView = false);
            while (_newItemView)
                yield return null;
        }
        if (result.additionalReward is { } bonus && RewardHelper.HasReward(bonus.normal))
        {
            CreateRewardListWindow(bonus.normal);
            while (_omakeView)
                yield return null;
        }
        else if (result.additionalBoxReward is { } box && RewardHelper.HasReward(box.normal))
        {
            CreateRewardListWindow(box.normal);
            while (_omakeView)
                yield return null;
        }
        _AppearItemAnimation();
    }

    /// <summary>The grid comes in by itself; input is given back at once, without waiting for it.</summary>
    void _AppearItemAnimation()
    {
        if (_viewType == ViewType.LIST_VIEW)
            StartRoutine(_MultiRewardAnimation());
        SetEnableInputAction(true);
    }

    IEnumerator _MultiRewardAnimation()
    {
        yield return StartRoutine(_listContainer.ListAppearAnimation());
    }

    void CreateRewardListWindow(RewardNormalResponseData? data)
    {
        _omakeView = true;
        var slot = ZunaDataManager.GetMaster().GetGachaSlotInfo(_resultInfo?.gachaId);
        var rewards = RewardHelper.Divide(data);
        var type = _resultInfo?.additionalBoxReward is { } box && RewardHelper.HasReward(box.normal)
            ? RewardListWindow.WindowType.GACHA_CHANCE : RewardListWindow.WindowType.GACHA_NORMAL;
        // No window means no close callback, so the flag is lowered here; otherwise PopUpWindow
        // would wait forever and input would never come back.
        if (RewardListWindow.OpenWindow(manager.Owner, type, rewards, () => _omakeView = false, slot?.step ?? 0) == null)
            _omakeView = false;
    }

    /// <summary>The next draw's bonus: the box's or the option's picture, or the bonus reward with its step; hidden otherwise.</summary>
    void _SetOmakeInfo()
    {
        var next = _resultInfo?.nextGacha;
        // A next slot that was already drawn counts as no slot, which makes every branch below
        // fail and hides the bonus.
        var slot = next == null || next.errCode == GachaErrCode.ALREADY_DREW ? null : ZunaDataManager.GetMaster().GetGachaSlotInfo(next.gachaId);
        if (slot?.additionalBoxInfo is { resourceId.Length: > 0 } box)
        {
            _omakeInfo.SetActive(true);
            _omakeInfo.SetView(box.resourceId);
        }
        else if (slot != null && slot.additionalRewardOption.resourceId.Length > 0)
        {
            _omakeInfo.SetActive(true);
            _omakeInfo.SetView(slot.additionalRewardOption.resourceId);
        }
        else if (slot?.additionalReward is { } reward && RewardHelper.HasReward(reward.normal))
        {
            _omakeInfo.SetActive(true);
            _omakeInfo.SetView(reward, slot.step);
        }
        else
        {
            _omakeInfo.SetActive(false);
        }
    }

    void _SetRedrawButton(UserGachaSlotInfo slot)
    {
        _redrawSlot = slot;
        _btnRedraw.SetGachaButtonInfo(slot, false);
    }

    void _OnClickCardCell(string cardId, bool isNew)
    {
        // Input goes off before the detail is loaded and returns when ChangeRewardView ends, so a
        // second tap cannot start another load over the first.
        if (!_isActionEnabled)
            return;
        SetEnableInputAction(false);
        StartRoutine(ChangeRewardView(cardId, isNew));
    }

    IEnumerator ChangeRewardView(string cardId, bool isNew)
    {
        _ChangeRewardView(ViewType.SINGLE_VIEW);
        yield return _cardContainer.SetupCardDetail(cardId, isNew);
        SetEnableInputAction(true);
    }

    /// <summary>
    /// Steps back one level at a time. With ten cards, back from a detail returns to the grid and a
    /// second press leaves; with a single card there is no grid, so the first press leaves.
    /// </summary>
    void _OnClickBackBtn()
    {
        if (!_isActionEnabled || _cardContainer.IsBusy)
            return;
        if (_viewType == ViewType.SINGLE_VIEW && (_resultInfo?.cards.Count ?? 0) > 1)
        {
            _ChangeRewardView(ViewType.LIST_VIEW);
            return;
        }
        var next = _resultInfo?.nextGacha;
        // The series is preselected only if its next slot has no error; with any error code, a
        // quartz shortage included, or with no next slot, null is passed.
        var back = new GachaDisplayParameter { SelectedGachaId = next is { errCode: GachaErrCode.NONE } ? next.gachaSeriesId : null };
        manager.SwitchDisplayBlack(State.GACHA, back, null, false);
    }

    /// <summary>
    /// Outside the thumbnail mode both buttons are hidden; on return the draw-again button
    /// reappears only if the result has a next slot.
    /// </summary>
    void _OnChangeCardView(RewardViewContainer.CardViewType type)
    {
        bool thumb = type == RewardViewContainer.CardViewType.THUMB_MODE;
        manager.ui?.backButton.SetActive(thumb);
        _btnRedraw.SetActive(thumb && _resultInfo?.nextGacha != null);
    }

    void _OnClickGachaDrawBtn(GachaFireButton button)
    {
        if (!_isActionEnabled || _resultInfo?.nextGacha is not { } next)
            return;
        SetEnableInputAction(false);
        // Freshest status first: the lineup read after a purchase, then the slot the button shows,
        // then the one that came with the result. The order matters because the controller picks
        // draw or purchase from the slot's error code, and an outdated shortage would send the
        // player to buy again.
        var slot = _gachaDataHelper?.GetNormalSlotStatus(next.gachaId, next.drawCount) ?? _redrawSlot ?? next;
        _drawCon.DrawGacha(slot);
    }

    void _OnGachaDrawFinished(UserGachaResultInfo result, UserArenaGachaInfo? arenaGacha)
    {
        _btnRedraw.Disable();
        manager.SwitchDisplayBlack(State.GACHA_ANIMATION, new GachaResultDisplayParameter(result), null, false);
    }

    void _OnChangeUserInfo() => StartRoutine(_UpdateRedrawButton());

    // Quartz bought through the header's plus, over this page: the draw again reads its slot anew, as after a purchase of its own,
    // and takes no press until it has, so that it never calls short a draw that the new quartz pays for.
    void _OnHeaderQuartzBought()
    {
        SetEnableInputAction(false);
        _OnChangeUserInfo();
    }

    void _OnCloseWindow() => SetEnableInputAction(true);

    /// <summary>
    /// After a purchase the lineup is read again and the button follows the slot's fresh status. A failed read keeps the slot the
    /// button had, so that it never reads a model that was not made, and input comes back all the same.
    /// </summary>
    IEnumerator _UpdateRedrawButton()
    {
        if (_resultInfo?.nextGacha is not { } next)
        {
            SetEnableInputAction(true);
            yield break;
        }
        // A failed read leaves the helper as it was, so the lookup after it finds either nothing,
        // and the button is left alone, or the slot from an earlier read.
        yield return _UpdateUserGachaInfo(next.gachaSeriesId);
        if (_gachaDataHelper?.GetNormalSlotStatus(next.gachaId, next.drawCount) is { } fresh)
            _SetRedrawButton(fresh);
        SetEnableInputAction(true);
    }

    /// <summary>
    /// Replaces the helper only after a complete read; on failure it just ends, and the caller
    /// carries on with what it had.
    /// </summary>
    IEnumerator _UpdateUserGachaInfo(string seriesId)
    {
        UserGachaListInfo? list = null;
        var connection = new GachaListConnection(dto =>
        {
            if (dto == null)
                return false;
            list = new UserGachaListInfo(dto);
            return ZunaDataManager.GetMaster().CheckGachaSeriesKeys(list.GetAllGachaSeriesId());
        });
        yield return connection;
        // The list is filled before its series keys are checked against the master data, so a
        // non-null list alone does not prove success; both conditions are tested.
        if (!connection.IsSuccess || list == null)
            yield break;
        _gachaDataHelper = new GachaDataHelper(list, GachaDataHelper.SelectedType.NORMAL);
        if (!string.IsNullOrEmpty(seriesId))
            _gachaDataHelper.SetGachaSeries(seriesId);
    }
}
