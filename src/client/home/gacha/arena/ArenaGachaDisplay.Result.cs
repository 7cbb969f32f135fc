/*
 * Presents a draw's outcome within the same screen and switches between the series view, the grid
 * and the single prize. _OnGachaDrawFinished fills the fitting view, changes to it and starts
 * ResultAnimations, which gives input back at its end. _ChangeViewType only toggles objects, while
 * ChangeViewType hides the panel around that switch, refreshes the menu and unlocks input. The
 * click handlers ignore input while _isActionEnabled is false.
 */
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Gacha;

public sealed partial class ArenaGachaDisplay
{
    /// <summary>
    /// The prizes of a draw, in place. A reply without a slot to draw again still shows what was drawn, only without the button to
    /// draw again, so that the prizes are never lost from sight nor the screen's input with them.
    /// </summary>
    void _OnGachaDrawFinished(UserGachaResultInfo resultInfo, UserArenaGachaInfo? arenaGacha)
    {
        _redrawBtn.SetActive(false);
        // The model takes the new status before anything is shown, so the panel is refilled from
        // it when the player returns to the top view.
        if (arenaGacha != null)
            _gachaDataHelper?.UpdateArenaGachaStatus(arenaGacha);
        var next = resultInfo.nextGacha;
        // An empty prize list, or a next slot whose series the master data does not know, ends at
        // the title. The test has to precede rewards[0] below; a null next slot passes it.
        if ((next != null && ZunaDataManager.GetMaster().GetGachaSeriesInfo(next.gachaSeriesId) == null) || resultInfo.others.Count == 0)
        {
            ZunaErrorUtility.BackTitle();
            return;
        }
        var rewards = resultInfo.others;
        if (rewards.Count > 1)
        {
            _rewardList.SetupItemList(rewards);
            _ChangeViewType(ViewType.LIST_VIEW);
        }
        else
        {
            _singleView.SetRewardInfo(rewards[0]);
            _ChangeViewType(ViewType.SINGLE_VIEW);
        }
        _isItemFull = resultInfo.isItemFull;
        // Set directly because _ChangeViewType above ran with the flag of the previous draw.
        _itemFullMessage.Owner.Active = _isItemFull;
        if (next != null)
        {
            _redrawBtn.SetActive(true);
            _redrawBtn.SetGachaButtonInfo(next);
            // Filled now but kept hidden until ResultAnimations has opened the prizes and calls
            // ShowGachaButton.
            _redrawBtn.HideGachaButton();
        }
        StartRoutine(ResultAnimations(rewards, next != null));
    }

    /// <summary>
    /// Branches on _viewType, so the view must be changed before this starts. Input, the back
    /// button and the mission notice wait for its end.
    /// </summary>
    IEnumerator ResultAnimations(List<UserGachaResultOthersInfo> rewards, bool canRedraw)
    {
        if (_viewType == ViewType.LIST_VIEW)
        {
            _rewardList.SetupArenaRewardAnimation();
            yield return StartRoutine(_rewardList.WaitRewardEffect());
            // Each prize opens in turn; a rare one has its moment before the next.
            for (int i = 0; i < rewards.Count; i++)
            {
                // The index pairs the grid's cell with the prize, so rewards must keep the order
                // given to SetupItemList.
                _rewardList.ArenaRewardAppearAnimation(i);
                yield return RarePrize(rewards[i]);
            }
            yield return StartRoutine(_rewardList.WaitAnimationDone());
        }
        else
        {
            // The reverse of the grid's order: the rare moment comes first here, and the prize
            // itself appears after it.
            yield return RarePrize(rewards[0]);
            yield return StartRoutine(_singleView.DispItemReward());
        }
        if (manager.ui != null)
            manager.ui.backButton.alpha = 1;
        if (canRedraw)
            _redrawBtn.ShowGachaButton();
        _isActionEnabled = true;
        missionHelper?.ShowCompleteNotification();
    }

    /// <summary>
    /// Hands on every prize without judging its rarity; with no spine it ends at once.
    /// </summary>
    IEnumerator RarePrize(UserGachaResultOthersInfo reward)
    {
        if (_rareItemGetSpine != null)
            yield return StartRoutine(_rareItemGetSpine.StartAnimation(reward));
    }

    /// <summary>
    /// Toggles everything that differs between views without waiting. The top view needs a loaded
    /// model, since the arrows depend on the selected index. The back button is left at alpha 0,
    /// and the caller raises it when the view is ready.
    /// </summary>
    void _ChangeViewType(ViewType type)
    {
        bool top = type == ViewType.GACHA_TOP;
        var ui = manager.ui;
        if (ui != null)
        {
            ui.backButton.alpha = 0;
            ui.backButton.SetPosition(top);
            ui.SetBackButtonActive(!top);
            ui.SetFooterActive(top);
            ui.SetTitleActive(top);
            ui.SetHelpActive(top);
        }
        _gachaTopBtn.Owner.Active = top;
        _topViewWidgets.Active = top;
        _bannerList.Owner.Active = top;
        _redrawBtn.HideGachaButton();
        _rewardList.Owner.Active = type == ViewType.LIST_VIEW;
        _singleView.Owner.Active = type == ViewType.SINGLE_VIEW;
        _itemFullMessage.Owner.Active = !top && _isItemFull;
        _viewType = type;
        if (top)
            _SetBannerArrowBtn();
        else
        {
            _leftBannerBtn.Owner.Active = false;
            _rightBannerBtn.Owner.Active = false;
        }
    }

    IEnumerator ChangeViewType(ViewType type)
    {
        // Transparent during the switch, so the panel is not seen half filled.
        _basePanel.Alpha = 0;
        _ChangeViewType(type);
        yield return StartRoutine(_SetupMenuView());
        _basePanel.Alpha = 1;
        if (manager.ui != null)
            manager.ui.backButton.alpha = 1;
        _isActionEnabled = true;
    }

    /// <summary>
    /// From the prizes, back returns to the series view; from the series view it leaves for the
    /// arena.
    /// </summary>
    void _OnClickBackButton()
    {
        if (!_isActionEnabled)
            return;
        if (_viewType != ViewType.GACHA_TOP)
        {
            _isActionEnabled = false;
            StartRoutine(ChangeViewType(ViewType.GACHA_TOP));
        }
        else
            manager.SwitchDisplayBlack(State.ARENA, null, null, true);
    }

    void _OnClickGachaTopBtn()
    {
        if (!_isActionEnabled || _gachaDataHelper == null)
            return;
        _isActionEnabled = false;
        // A refused switch leaves the player here, so the lock just taken is released again.
        if (!manager.SwitchDisplayBlack(State.GACHA, new GachaDisplayParameter(_gachaDataHelper)))
            _isActionEnabled = true;
    }

    void _OnClickRewardListBtn()
    {
        if (!_isActionEnabled)
            return;
        // Released by _OnCloseWindow when the rates window closes.
        _isActionEnabled = false;
        _rewardListWindow.OpenWindow(Owner, _gachaDataHelper?.SelectedGachaSeriesId, false);
    }
}
