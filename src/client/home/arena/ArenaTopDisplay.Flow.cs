/*
 * Runs the arena top screen from opening to leaving, with two sliding pages: index 0 for the arena
 * and index 1 for the colosseum. OnHomeEnableStartCoroutine binds the buttons and waits for Load,
 * which fetches the state, fills the views and picks the first page; OnHomeEnableComplete then
 * turns on flicks, help and input. Swipes and banner arrows meet in Move, which hands over to
 * _ChangeDisplay and _SetupView. They share _currentContentViewIndex, arenaCount and
 * _isActionEnabled, which is cleared when a page change starts and set when it ends. The button
 * handlers read colosseumInfo and _gradeDetail as Load left them.
 */
using GameEnum;
using Zuna.Api;
using Halden;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home;

public sealed partial class ArenaTopDisplay
{
    const int BACK_KEY_DEPTH = 90;

    protected override void OnStart()
    {
        RegisterScene(State.ARENA);
        SetActive(false);
        // An arrow points at the page wanted, while the move is named for the way the content
        // slides: the left arrow pushes the content right and brings back page 0.
        _bannerUI.leftArrowAction = _MoveContentRight;
        _bannerUI.rightArrowAction = _MoveContentLeft;
        _bannerUI.SetArrowAnim(ScreenHalfSize.X);
    }

    /// <summary>
    /// Writes the same flag that a page change clears and sets again, so the latest write decides.
    /// </summary>
    public override void SetEnableInputAction(bool enable) => _isActionEnabled = enable;

    protected override IEnumerator OnHomeEnableStartCoroutine()
    {
        // Keeps the half-filled screen out of sight during the load; _ChangeDisplay or
        // OnHomeEnableComplete sets the alpha back to 1.
        _basePanel.Alpha = 0;
        _isDisplayEnable = true;
        _arenaTopView.SetRivalPageButton(RivalButtonAction);
        _arenaTopView.SetRewardPageButton(RewardButtonAction);
        _arenaSecondView.SetRewardPageButton(ColosseumRewardButtonAction);
        _arenaSecondView.SetSettingButton(ColosseumSettingButtonAction);
        _arenaSecondView.SetHowToPlayButton(HowtoWindowButtonAction);
        yield return StartRoutine(Load());
    }

    IEnumerator Load()
    {
        // On false, Load ends before a request is made or a page is chosen.
        if (!ZunaErrorUtility.TryCheckChangeDate())
            yield break;
        ArenaGetInfoResponseDto? arena = null;
        // Cleared first, so that a failed request leaves null instead of the last visit's state.
        colosseumInfo = null;
        // Each queues its request at once; the queue sends them in this order.
        var arenaLoad = new ArenaGetInfoConnection(dto => (arena = dto) != null);
        // The answer waits in a local and reaches colosseumInfo once the requests have been waited
        // for.
        ColosseumInfo? loaded = null;
        var colosseumLoad = new ColosseumGetConnection(dto => (loaded = dto == null ? null : new ColosseumInfo(dto)) != null);
        // The first exchange of the COLOSSEUM type in the master. Without one, no stock is
        // requested and the material's count stays 0.
        string? exchangeId = ZunaDataManager.GetMaster().GetExchangeInfoList().FirstOrDefault(info => info.detail.exchangeType == ExchangeType.COLOSSEUM)?.exchangeId;
        var exchangeMaterialList = new Dictionary<string, int>();
        ExchangeGetCurrentItemListConnection? exchangeLoad = null;
        if (exchangeId != null)
        {
            exchangeLoad = new ExchangeGetCurrentItemListConnection(dto =>
            {
                if (dto == null)
                    return false;
                foreach (var entry in (dto.event_list ?? []).Where(entry => entry.exchange_id == exchangeId).Take(1))
                {
                    // The stock is filed under item_id, or under exchange_material_id when item_id
                    // is empty. Items that ask for the same material write the same key, and the
                    // last one stays.
                    foreach (var material in entry.list.SelectMany(item => item.materials))
                        exchangeMaterialList[material.item_id.Length > 0 ? material.item_id : material.exchange_material_id] = material.stock;
                }
                return true;
            });
        }
        if (exchangeLoad != null)
            yield return exchangeLoad;
        yield return arenaLoad;
        yield return colosseumLoad;
        colosseumInfo = loaded;
        // The colosseum's answer is not enough by itself: without the arena's, Load stops before a
        // view is filled or a page is chosen.
        if (arena == null)
            yield break;

        var info = new ArenaGetInfo(arena);
        if (ZunaDataManager.GetMaster().GetGradeInfo(info.gradeId) is not { } grade)
            yield break;
        _gradeDetail = new GradeDetail(info, grade);
        StartRoutine(_arenaTopView.SetView(_gradeDetail));
        // The number of pages that can be reached. At 1, Move returns at once and _ShowImidiate
        // refuses index 1.
        arenaCount = 2;
        var banners = GameDefine.ARENA_BANNER_URL;
        if (colosseumLoad.beforeRelease || colosseumInfo == null)
        {
            arenaCount = 1;
            _bannerUI.SetGachaBanner([.. banners.Take(1)], ScreenSize.X);
            _arenaTopView.SetCenterButton(ExchangeButtonAction, GachaButtonAction, info.gachaDrawCount, null, 0, false);
            _bannerTerm.Active = false;
        }
        else
        {
            _bannerUI.SetGachaBanner(banners, ScreenSize.X);
            var colosseum = colosseumInfo;
            string? material = colosseum.materialItemIds.FirstOrDefault();
            // Looked up by the colosseum's first material; 0 when it has none or when the exchange
            // did not list it.
            int count = material == null ? 0 : exchangeMaterialList.GetValueOrDefault(material);
            _arenaTopView.SetCenterButton(ExchangeButtonAction, GachaButtonAction, info.gachaDrawCount, material, count, material != null && colosseum.canExchange);
            _arenaSecondView.SetCenterButton(ExchangeButtonAction, GachaButtonAction, info.gachaDrawCount, material, count, material != null && colosseum.canExchange);
            // The order of the tests decides: a week both closed and under maintenance is treated
            // as closed, and its view is given null instead of the colosseum's info.
            if (colosseum.IsClose)
            {
                _arenaSecondView.SetGoSettingLock(true, Localize.Get("arena.top.start.button.lock.after_end"));
                _bannerTerm.Active = false;
                StartRoutine(_arenaSecondView.SetView(null));
            }
            else if (colosseum.IsMaintenance)
            {
                _arenaSecondView.SetGoSettingLock(true, Localize.Get("arena.top.start.button.lock.maintenance"));
                _bannerTerm.Active = false;
                StartRoutine(_arenaSecondView.SetView(colosseum));
            }
            else
            {
                _arenaSecondView.SetGoSettingLock(!colosseum.validUser, Localize.Get("arena.top.start.button.lock"));
                _bannerTerm.Active = true;
                // One screen to the right, over the second page's banner; the ribbon's height is
                // kept.
                _bannerTerm.Placement.LocalPosition = _bannerTerm.Placement.LocalPosition with { X = ScreenSize.X };
                SetTermText(TermText(colosseum));
                StartRoutine(_arenaSecondView.SetView(colosseum));
            }
            if (colosseum.dailyReward != null)
            {
                ColosseumDailyGetRewardWindow.OpenWindow(Owner, colosseum.dailyReward, colosseum.dailyRewardStar);
                manager.ui?.footer.UpdateArenaButton();
            }
        }
        // A null colosseumInfo fails this pattern too, which is what lets FirstPage read the field
        // without a null check of its own.
        bool inactive = colosseumLoad.beforeRelease || colosseumInfo is not { IsClose: false, IsMaintenance: false, validUser: true };
        _ShowImidiate(FirstPage(inactive));
        // The page change sets up the help as well; it is disabled here until OnHomeEnableComplete
        // sets it up again.
        manager.ui?.help.Disable();
    }

    /// <summary>
    /// Picks the page to open: an inactive colosseum beats the parameter, and the parameter beats
    /// the challenges left. With 3 challenges left and no parameter the result is 1; an ARENA
    /// parameter makes it 0, and a COLOSSEUM parameter gives 1 even with 0 left.
    /// </summary>
    int FirstPage(bool colosseumInactive)
    {
        if (colosseumInactive)
            return 0;
        switch (Parameter?.parameter)
        {
            case ArenaTopParameter { type: ArenaTopDisplayType.COLOSSEUM }:
                return 1;
            case ArenaTopParameter { type: ArenaTopDisplayType.ARENA }:
                return 0;
            case Mission.MissionDetailParameter { missionType: MissionType.arena_clear or MissionType.arena_win or MissionType.arena_winning_streak }:
                return 0;
        }
        return colosseumInfo!.challengeRemainCount > 0 ? 1 : 0;
    }

    /// <summary>The ribbon's words, its blade as wide as they are.</summary>
    void SetTermText(string text)
    {
        // The words go in before TextSize is read, since the blade is measured from them: words
        // 201.6 wide give 202 + 28 = 230.
        _bannerTermLabel.Text = text;
        if (_bannerTerm.Get<Widget>() is { } blade)
            blade.Width = (int)MathF.Round(_bannerTermLabel.TextSize.X) + TermPadding;
    }

    /// <summary>The colosseum week's start and end on the game clock, each left empty when it is 0.</summary>
    static string TermText(ColosseumInfo info)
    {
        string format = Localize.Get("arena.colosseum.banner.term.format");
        // The invariant culture keeps the device's language from changing separators or calendar;
        // the localized format alone shapes the date.
        string Of(ulong time) => time == 0 ? "" : TimeUtility.ConvertUnixToJST(time).ToString(format, System.Globalization.CultureInfo.InvariantCulture);
        return Localize.Get("arena.colosseum.banner.term", Of(info.termWeeklyStart), Of(info.termWeeklyEnd));
    }

    protected override void OnHomeEnableComplete()
    {
        _isShowedTutorialPopup = false;
        _basePanel.Alpha = 1;
        SetupHelp();
        // Paired with the removal in OnHomeDisableStartCoroutine; without it, a second visit would
        // subscribe again and handle one flick twice.
        InputManager.Instance.FlickCallback += OnFlickEvent;
        if (ZunaDataManager.GetMaster().GetSituationVoice(VoiceSituationType.ARENA_TOP) is { } voice)
            SoundManager.PlayAssetVoice(voice);
        // When Show returns true, the flag is left to the callback; with no popup, or when Show
        // returns false, it is set at once.
        if (popupTutorial == null || !popupTutorial.Show(PopupTutorialType.ARENA, () => _isShowedTutorialPopup = true))
            _isShowedTutorialPopup = true;
        _bannerUI.StartArrowAnim();
        _isActionEnabled = true;
        ZunaAndroidBackKey.CreateKeyBindObjectHome(Owner, manager, BACK_KEY_DEPTH);
    }

    protected override IEnumerator OnHomeDisableStartCoroutine()
    {
        _isDisplayEnable = false;
        // Removed as the leaving starts, so that a flick during the exit cannot slide the page.
        InputManager.Instance.FlickCallback -= OnFlickEvent;
        if (manager.ui != null)
            manager.ui.backButton.ClickOverrideAction = null;
        yield return null;
    }

    protected override void OnHomeDisableComplete() => _bannerUI.KillArrowAnim();

    // The help stands where the header leaves room for it: raised as for a display without the header, it lay under the header's
    // counters, out of sight and out of reach.
    void SetupHelp() => manager.ui?.help.Setup(_currentContentViewIndex == 0 ? ARENA_HELP : ARENA2_HELP, IsEnableHeader());

    void OnFlickEvent(InputManager.Direction direction)
    {
        if (!IsActionEnable || IsCovered)
            return;
        if (direction == InputManager.Direction.RIGHT)
            _MoveContentRight();
        else if (direction == InputManager.Direction.LEFT)
            _MoveContentLeft();
    }

    /// <summary>
    /// Whether a popup stands over the pages: the swipes made on it are its own (the how-to pages with them), and would otherwise
    /// slide the page under it. The arena top's windows are made under it; the help and the menu stop flicks themselves.
    /// </summary>
    bool IsCovered => popupTutorial is { isShowing: true } || Owner.GetInChildren<CommonWindowBase>() != null;

    /// <summary>To the colosseum's page.</summary>
    void _MoveContentLeft() => Move(from: 0, to: 1);

    /// <summary>To the arena's page.</summary>
    void _MoveContentRight() => Move(from: 1, to: 0);

    void Move(int from, int to)
    {
        // The from index also guards the ends: on page 1 a left flick asks for Move(0, 1), the
        // index is not 0, and nothing happens.
        if (!IsActionEnable || _currentContentViewIndex != from || arenaCount != 2)
            return;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.SWIPE);
        _isActionEnabled = false;
        // The leaving page is closed while the index still stands for it; the change that follows
        // opens CurrentContentView under the new index.
        CurrentContentView.CloseContent(ArenaTopViewBase.AnimationType.MOVE, null);
        _currentContentViewIndex = to;
        ChangeDisplay(ArenaTopViewBase.AnimationType.MOVE);
    }

    void ChangeDisplay(ArenaTopViewBase.AnimationType type) => StartRoutine(_ChangeDisplay(type));

    IEnumerator _ChangeDisplay(ArenaTopViewBase.AnimationType type)
    {
        // Started without waiting, so that the page is filled while it opens. Input returns when
        // the opening ends; _isViewInitialized tells when the filling has.
        StartRoutine(_SetupView(type));
        _basePanel.Alpha = 1;
        yield return StartRoutine(CurrentContentView.OpenContent(type));
        _isActionEnabled = true;
    }

    IEnumerator _SetupView(ArenaTopViewBase.AnimationType type)
    {
        _isViewInitialized = false;
        SetupHelp();
        _bannerUI.SetIndex(_currentContentViewIndex, type == ArenaTopViewBase.AnimationType.MOVE);
        yield return StartRoutine(CurrentContentView.SetView());
        CurrentContentView.ResetPosition();
        _isViewInitialized = true;
    }

    void _ShowImidiate(int index)
    {
        if (index < 0 || index >= arenaCount)
            return;
        _isActionEnabled = false;
        // With two pages, 1 - index is the other one: showing 0 closes 1 and showing 1 closes 0.
        // The colosseum's page is closed here even when arenaCount is 1.
        _contentView[1 - index].CloseContent(ArenaTopViewBase.AnimationType.IMMIDIATE, null);
        _currentContentViewIndex = index;
        ChangeDisplay(ArenaTopViewBase.AnimationType.IMMIDIATE);
    }

    void RivalButtonAction()
    {
        if (ZunaDataManager.GetUser().bpCount == 0)
            StartRoutine(RecoverBPCoroutine());
        else
            manager.SwitchDisplayBlack(State.ARENA_RIVAL);
    }

    /// <summary>The grade list needs the player's grade: while the arena's state has not arrived, the button does nothing.</summary>
    void RewardButtonAction()
    {
        if (_gradeDetail == null)
            return;
        manager.SwitchDisplayBlack(State.ARENA_REWARD, new ArenaRewardParameter { fromDisplayType = ArenaTopDisplayType.ARENA, CurrentGradeDetail = _gradeDetail });
    }

    void ColosseumRewardButtonAction()
    {
        // Checked at the press. Missing info counts as being outside the period, so it leads to
        // the same window.
        if (colosseumInfo is not { IsChallengingPeriod: true })
        {
            ShowExpiredWindow();
            return;
        }
        manager.SwitchDisplayBlack(State.ARENA_REWARD, new ArenaRewardParameter { fromDisplayType = ArenaTopDisplayType.COLOSSEUM });
    }

    void ColosseumSettingButtonAction()
    {
        if (colosseumInfo is not { IsChallengingPeriod: true } info)
        {
            ShowExpiredWindow();
            return;
        }
        ColosseumHelper.TrySwitchColosseumSetting(manager, info);
    }

    void HowtoWindowButtonAction()
    {
        if (colosseumInfo is { } info)
            popupTutorial?.Show(PopupTutorialType.COLOSSEUM, [.. info.howToPlayList.Select(page => (page.ResourceId, (string?)page.SubTitle))], null);
    }

    /// <summary>
    /// The parameter carries the page now shown, which FirstPage can read to open the same one when
    /// it is handed back.
    /// </summary>
    void ExchangeButtonAction() => manager.SwitchDisplayBlack(State.EXCHANGE, new ExchangeDisplayParameter
    {
        exchangeType = ExchangeType.COLOSSEUM,
        arenaParam = new ArenaTopParameter(_currentContentViewIndex == 1 ? ArenaTopDisplayType.COLOSSEUM : ArenaTopDisplayType.ARENA),
    });

    void GachaButtonAction() => manager.SwitchDisplayBlack(State.GACHA_ARENA);

    /// <summary>The recovery of battle points for one battle; with one back, on to the rivals.</summary>
    IEnumerator RecoverBPCoroutine()
    {
        var window = BPRecoverWindow.Create(Owner, 1);
        window.AddButton<BPRecoverWindow>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close);
        window.Open();
        // Waits frame by frame until the window is gone, then reads the points afresh, since it
        // may have been closed without a recovery.
        while (window != null)
            yield return null;
        if (ZunaDataManager.GetUser().bpCount > 0)
            manager.SwitchDisplayBlack(State.ARENA_RIVAL);
    }

    void ShowExpiredWindow()
    {
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        window.SetTitle<ZunaCommonWindowBase>(Localize.Get("arena.colosseum.term_error.popup.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("arena.colosseum.term_error.popup.message"));
        window.AddButton<ZunaCommonWindowBase>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
        {
            // Closing the notice also leaves the arena for MY_PAGE, so the player does not go on
            // with a week that is over.
            window.Close();
            manager.SwitchDisplayBlack(State.MY_PAGE);
        });
        window.Open();
    }
}
