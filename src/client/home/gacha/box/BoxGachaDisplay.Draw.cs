using Network;
using Theme;
using static Theme.Kit;

namespace Home.Gacha;

public sealed partial class BoxGachaDisplay
{
    void _OnClickGachaDrawBtn(GachaFireButton button)
    {
        if (!isActionEnabled || _gachaInfo == null)
            return;
        SetBusy(true);
        _redrawBtn.HideGachaButton();
        StartRoutine(_GachaDrawExec(button.DrawCount));
    }

    // A draw that fails leaves the screen as it stood, ready again: the connection's window has told the player why.
    IEnumerator _GachaDrawExec(int drawCount)
    {
        _beforeInfo = _gachaInfo;
        BoxgachaDrawInfo? result = null;
        UserBoxgachaInfo? next = null;
        var connection = new BoxgachaDrawConnection(_gachaInfo!.boxGachaId, drawCount, _selectedGachaId, (drawn, box) =>
        {
            if (drawn == null || box == null)
                return false;
            (result, next) = (new BoxgachaDrawInfo(drawn), new UserBoxgachaInfo(box));
            return true;
        });
        yield return connection;
        if (!connection.IsSuccess || result == null || next == null)
        {
            SetBusy(false);
            if (_viewType != ViewType.GACHA_TOP)
                _redrawBtn.ShowGachaButton();
            yield break;
        }
        _gachaInfo = next;
        yield return StartRoutine(_OnGachaDrawFinished(result));
    }

    IEnumerator _OnGachaDrawFinished(BoxgachaDrawInfo result)
    {
        _contentView.widget.Alpha = 0;
        yield return StartRoutine(_contentView.SetGachaInfo(_gachaInfo!, _beforeInfo));
        var gifts = RewardHelper.GetRewardInfoList(result.gift);
        List<RewardInfo> rewards = [.. RewardHelper.GetRewardInfoList(result.rewards), .. gifts];
        _isItemFull = gifts.Count > 0;
        if (rewards.Count == 0)
        {
            ZunaErrorUtility.BackTitle();
            yield break;
        }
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
        _itemFullMessage.Owner.Active = _isItemFull;
        _redrawBtn.SetActive(true);
        _redrawBtn.SetGachaButtonInfo(_gachaInfo!, rewards.Count > 1 ? Math.Max(_gachaInfo!.maxDrawCount, 1) : 1);
        _redrawBtn.HideGachaButton();
        _contentView.widget.Alpha = 1;
        StartRoutine(ResultAnimations(rewards));
    }

    IEnumerator ResultAnimations(List<RewardInfo> rewards)
    {
        if (_viewType == ViewType.LIST_VIEW)
        {
            _rewardList.SetupArenaRewardAnimation();
            yield return StartRoutine(_rewardList.WaitRewardEffect());
            // Each prize opens in turn; a special one has its moment before the next, by its rank in the box it came from.
            for (int i = 0; i < rewards.Count; i++)
            {
                _rewardList.ArenaRewardAppearAnimation(i);
                yield return RarePrize(rewards[i]);
            }
            yield return StartRoutine(_rewardList.WaitAnimationDone());
        }
        else
        {
            yield return RarePrize(rewards[0]);
            yield return StartRoutine(_singleView.DispItemReward());
        }
        if (manager.ui != null)
            manager.ui.backButton.alpha = 1;
        _redrawBtn.ShowGachaButton();
        SetBusy(false);
        missionHelper?.ShowCompleteNotification();
    }

    IEnumerator RarePrize(RewardInfo reward)
    {
        if (_rareItemGetSpine != null && _beforeInfo != null)
            yield return StartRoutine(_rareItemGetSpine.StartAnimation(reward, _beforeInfo));
    }

    void _ChangeViewType(ViewType type)
    {
        bool top = type == ViewType.GACHA_TOP;
        if (manager.ui is { } ui)
        {
            ui.backButton.alpha = 0;
            ui.backButton.SetPosition(top);
            ui.SetBackButtonActive(!top);
            ui.SetFooterActive(top);
            ui.SetTitleActive(top);
            ui.SetHelpActive(top);
        }
        _eventTopBtn.Owner.Active = top;
        _topViewWidgets.Active = top;
        _redrawBtn.HideGachaButton();
        _rewardList.Owner.Active = type == ViewType.LIST_VIEW;
        _singleView.Owner.Active = type == ViewType.SINGLE_VIEW;
        _itemFullMessage.Owner.Active = !top && _isItemFull;
        _viewType = type;
    }

    /// <summary>Back to the box, where the stamps of the special prizes that the draws emptied play now.</summary>
    IEnumerator ChangeViewType(ViewType type)
    {
        _basePanel.Alpha = 0;
        _ChangeViewType(type);
        yield return StartRoutine(_contentView.SetGachaInfo(_gachaInfo!, _beforeInfo));
        if (_viewType == ViewType.GACHA_TOP)
            _contentView.StartPrizeAnimations();
        if (manager.ui != null)
            manager.ui.backButton.ClickOverrideAction = _OnClickBackButton;
        _basePanel.Alpha = 1;
        SetBusy(false);
    }

    void _OnClickBackButton()
    {
        if (!isActionEnabled || _viewType == ViewType.GACHA_TOP || _gachaInfo == null)
            return;
        SetBusy(true);
        StartRoutine(ChangeViewType(ViewType.GACHA_TOP));
    }

    const float TitleRowY = 459;

    /// <summary>
    /// The way to the event under the title and the box's contents under it; a draw's grid or single prize takes their place,
    /// over the event's background, with the button to draw again under it.
    /// </summary>
    [Template(HomeDisplayMap.DISPLAY_PREFAB_PATH + nameof(BoxGachaDisplay))]
    internal static SceneObject Layout(BoxGachaDisplay c)
    {
        var screen = Box(Places.ScreenWidth, Places.ScreenHeight, nameof(BoxGachaDisplay));
        c._basePanel = screen.Owner.Add<Panel>();
        c.bgmType = HomeSceneManager.BGMType.GACHA;
        c.backgroundType = HomeSceneManager.BackgroundType.GACHA;
        // The event's background lies under every part of the screen, the prizes' own grounds too.
        var backdrop = Make("Background", new Picture { Width = Places.ScreenWidth, Height = Places.ScreenHeight, Depth = -10 });
        c.background = backdrop.Owner.Add<TextureAssetLoader>();
        var topView = Box(Places.ScreenWidth, Places.ScreenHeight, "TopView");
        c._topViewWidgets = topView.Owner;
        c._contentView = StackedBlock.Part<BoxGachaContentView>(BoxGachaContentView.PREFAB_PATH, screen.Placement);
        c._contentView.Placement.LocalPosition = new Vector3(0, 40, 0);
        var eventTop = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("gacha_box.event_top_button"), width: 170, name: "EventTopButton");
        c._eventTopBtn = eventTop.Owner.Add<ZunaButtonBase>();
        // Under the title plate, over the event's sky above the box: the title's row holds the plate, the help and the header's
        // purchase balloon, and has no room left for it.
        topView.Holding(eventTop.At(-Places.ScreenWidth / 2f + 8 + 85, TitleRowY - Places.TitleHeight - 4));
        var holder = Box(Places.ScreenWidth, 10, "RewardListHolder");
        c._rewardList = RewardListContainer.Build();
        holder.Holding(c._rewardList._widget);
        c._singleView = RewardItemView.Build();
        // The draw again stands over the event's background, which is drawn before everything else of the screen.
        var redraw = Box(Places.ScreenWidth, 10, "RedrawHolder");
        c._redrawBtn = StackedBlock.Part<GachaFireButton>(GachaFireButton.PREFAB_PATH, redraw.Placement);
        var full = c._itemFullMessage = Well(Surface.Paper, Places.RowWidth, 48, "ItemFullMessage");
        full.Holding(Text(TextStyle.Warning, Localize.Get("gacha_arena.item_full"), Places.RowWidth - 24, align: TextAlign.Centre, name: "ItemFullLabel"));
        c._rewardListWindow = screen.Owner.Add<BoxRewardListWindow>();
        // The box's contents stand with the top view, over the event's background.
        c._contentView.Placement.SetParent(topView.Placement, keepWorld: false);
        return screen.Holding(backdrop, topView, holder.At(0, 340), c._singleView.Owner.Get<Widget>()!.At(0, 80), full.At(0, -200),
            redraw.At(0, -290)).Owner;
    }
}
