/*
 * Runs what happens on the lottery screen once it is set up: swipes between series, the rotating
 * recommended card with its 3D character, the change between list and card detail, and the ways
 * out to other displays. Handlers ask IsActionEnable first; those that start something lasting
 * clear _isActionEnabled, and the end of that routine or a closing callback sets it again. Two
 * content views take turns through _currentContentViewIndex. _Change3DCharacter runs beside the
 * screen's own animations and holds _isCharacterChangeNow, which keeps swipes out until it ends.
 * The automatic change of card is a separate routine, stopped and restarted around these steps.
 */
using GameEnum;
using Halden;
using Home.Character;
using Loading;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Gacha;

public sealed partial class GachaDisplay
{
    const float CHARACTER_SETTLE_TIME = 0.2f;

    /// <summary>
    /// Null while no model slot is held (index -1) or the character manager does not exist. It is
    /// looked up again at each read, since the routines below use it across frames in which the
    /// model may be replaced.
    /// </summary>
    CharacterModelController? RecommendModel =>
        _cardCharaIndex != -1 && CharacterManager.HasInstance ? CharacterManager.Instance.GetCharacterModel(_cardCharaIndex) : null;

    // The recommended card's character: her gacha-top motion, her card's dresses and her greeting, loaded side by side.
    IEnumerator _Change3DCharacter()
    {
        // Swipes stay barred from here through CanMoveNext and CanMovePrevious, so each way out of
        // the routine has to clear this flag.
        _isCharacterChangeNow = true;
        if (RecommendModel is { } previous)
        {
            // The old character is silenced and frozen before the check below, so this happens
            // even when the routine then gives up and loads nothing.
            previous.StopTalk();
            previous.PauseMotion();
        }
        if (!_isDisplayEnable || _gachaDataHelper == null)
        {
            _isCharacterChangeNow = false;
            yield break;
        }
        // Covers a shorter span than _isCharacterChangeNow: it turns true once the model is shown
        // or has failed, while the other flag also spans the wait for the greeting.
        _isCharacterInitialized = false;
        var model = _gachaDataHelper;
        string? characterId = model.SelectedCharacterId;
        _motionLoader ??= Owner.Add<AssetLoader>();
        _voiceLoader ??= Owner.Add<AssetLoader>();
        // The three loads run together and each callback flips its own flag. Motion and model hold
        // back the showing; the voice, counted the other way round, holds back only the greeting.
        bool motionLoading = true, modelLoading = true, voiceLoaded = false;
        SoundClip? voice = null;
        _motionLoader.LoadMainAsset<MotionDefine>(ZunaResourceDefine.Motion.GetHomeIdleMotion(characterId), (ok, motion) =>
        {
            _cardCharaMotion = ok ? motion : null;
            motionLoading = false;
        });
        var characters = CharacterManager.Instance;
        // A slot is asked for only while none is held; later changes destroy the model in it and
        // build the next one in the same slot, so the screen keeps to one.
        if (_cardCharaIndex < 0)
            _cardCharaIndex = characters.GetFreeModelIndex();
        else
            characters.DestroyCharacter(_cardCharaIndex);
        var set = new CharacterModelSet().CreateModelSetBase(characterId).AttachCardDresses(model.SelectedCardId);
        // Without a slot, a body or a face no build is started and no callback will come, so the
        // flag is lowered by hand; otherwise the wait below would never end.
        if (_cardCharaIndex < 0 || set.Body == null || set.Face == null)
            modelLoading = false;
        else
            characters.UpdateHumanModel(_cardCharaIndex, set.Body, set.Face, set.Hair, set.Accessaries, _ => modelLoading = false, null);
        // The recommendation's own voice goes first; a null or empty id falls back to the
        // character's general gacha-top greeting.
        string voiceName = string.IsNullOrEmpty(model.RecommendVoiceId) ? ZunaResourceDefine.Voice.GetGachaTopGreeting(characterId) : model.RecommendVoiceId;
        _voiceLoader.LoadMainAsset<SoundClip>(voiceName, (ok, clip) =>
        {
            // A missing voice is not fatal: voiceLoaded still turns true with a null clip, and the
            // character is shown without speaking.
            if (!ok)
                EngineLog.Error("voice load failed. :" + voiceName);
            voice = ok ? clip : null;
            voiceLoaded = true;
        });
        // The voice is left out of this wait, so a slow clip does not delay the character's
        // appearance.
        while (modelLoading || motionLoading)
            yield return null;
        yield return Wait.Seconds(CHARACTER_SETTLE_TIME);
        var shown = RecommendModel;
        if (shown == null || _cardCharaMotion == null)
        {
            // _isCharacterInitialized turns true on failure too: it tells that the attempt is
            // over, not that a character is standing there.
            EngineLog.Error("Reccommend card model load failed.");
            _isCharacterInitialized = true;
            _isCharacterChangeNow = false;
            yield break;
        }
        shown.Placement.Position = Vector3.Zero;
        shown.Placement.Rotation = Quaternion.Identity;
        CurrentContentView.ShowModel();
        shown.PlayMotion(_cardCharaMotion);
        characters.SetCharacterActiveList([_cardCharaIndex]);
        _isCharacterInitialized = true;
        // The greeting waits until the screen may speak; a change that the screen left ends here instead.
        while ((!_isVoiceEnable || !voiceLoaded) && _isDisplayEnable)
            yield return null;
        // The loop above ends either ready to speak or with the screen left, so the screen is
        // asked again, and the model too, as frames have passed since it was shown.
        if (_isDisplayEnable && voice != null && RecommendModel is { } speaker)
            speaker.PlayTalk(voice, -1);
        _isCharacterChangeNow = false;
    }

    void _StartAutoCharaChange()
    {
        // Stopping first keeps a single count running, and the new one begins at zero.
        _StopAutoCharaChange();
        _AutoCharaChangeCoroutine = StartRoutine(_CountAutoCharaChangeTime());
    }

    void _StopAutoCharaChange()
    {
        StopRoutine(_AutoCharaChangeCoroutine);
        _AutoCharaChangeCoroutine = null;
    }

    // While the screen stays ready and the character silent, the next recommendation comes one tick after five; anything that
    // makes the screen not ready starts the count again.
    IEnumerator _CountAutoCharaChangeTime()
    {
        const float Tick = 1;
        float elapsed = 0;
        while (true)
        {
            // The count ends for good when there is no model at the check; it takes another
            // _StartAutoCharaChange to begin again.
            if (RecommendModel is not { } model)
                yield break;
            bool talking = model.IsTalk();
            // With a limit of 5, five ready ticks bring elapsed to 5; the sixth is waited out in
            // this branch and then the card changes. Talking does not reset the count, it only
            // holds the change back: elapsed goes on growing below, so the first check after a
            // long speech goes straight to the last tick.
            if (elapsed >= AUTO_CHARA_CHANGE_TIME && IsActionEnable && !talking)
            {
                yield return Wait.Seconds(Tick);
                // Goes through the button's handler, whose checks are needed again because the
                // screen may have become busy during the tick just waited.
                _OnClickChangeCardBtn();
                elapsed = 0;
            }
            else
            {
                yield return Wait.Seconds(Tick);
                elapsed = IsActionEnable ? elapsed + Tick : 0;
            }
        }
    }

    void _OnClickChangeCardBtn()
    {
        // RotateRecommendIndex moves the selection as well as answering, so it stands last: a busy
        // screen must not advance the card unseen.
        if (!IsActionEnable || _gachaDataHelper == null || !_gachaDataHelper.RotateRecommendIndex())
            return;
        _isActionEnabled = false;
        CurrentContentView.SetChangeCardBtnActive(false);
        CurrentContentView.SetPreviewStoryBtnActive(false);
        StartRoutine(ChangeRecommendCharacter());
    }

    IEnumerator ChangeRecommendCharacter()
    {
        // The view is held in a local so that the hiding, the new content and the showing all fall
        // on the same one.
        var view = CurrentContentView;
        yield return view.GetCardHideAnimation().Play();
        view.ChangeRecommendCharacter(_gachaDataHelper!.SelectedCardInfo);
        // Started but not awaited: input returns when the card's animation ends, while swipes go
        // on waiting for the character through _isCharacterChangeNow.
        StartRoutine(_Change3DCharacter());
        // The buttons are switched on fully transparent before the card comes in, and made visible
        // only after its animation.
        view.SetChangeCardBtnAlpha(0);
        view.SetChangeCardBtnActive(true);
        view.SetPreviewStoryBtnAlpha(0);
        view.SetPreviewStoryBtnActive(_gachaDataHelper.IsCardStory);
        yield return view.GetCardShowAnimation().Play();
        view.SetChangeCardBtnAlpha(1);
        view.SetPreviewStoryBtnAlpha(1);
        _isActionEnabled = true;
    }

    /// <summary>
    /// A flick to the right asks for the previous series and one to the left for the next; outside
    /// the list flicks are ignored.
    /// </summary>
    void OnFlickEvent(InputManager.Direction direction)
    {
        if (_viewType != ViewType.GACHA_LIST)
            return;
        // The swipe is heard on the list at every flick; the move itself asks for a ready screen and a neighbour.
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

    /// <summary>
    /// With three series, index 1 passes (2 &lt; 3) and index 2 does not. A running character
    /// change also bars the move, because a second one would destroy and rebuild the model in the
    /// slot the first is still working on.
    /// </summary>
    bool CanMoveNext => IsActionEnable && !_isCharacterChangeNow && _gachaDataHelper != null
        && _gachaDataHelper.SelectedGachaIndex + 1 < _gachaDataHelper.GachaCount;

    bool CanMovePrevious => IsActionEnable && !_isCharacterChangeNow && _gachaDataHelper is { SelectedGachaIndex: > 0 };

    /// <summary>To the next series, which comes in from the right.</summary>
    void _MoveGachaLeft()
    {
        // IncreaseGachaIndex changes the selection, so it is called only after the check, which
        // has also ruled out a null helper.
        if (!CanMoveNext || !_gachaDataHelper!.IncreaseGachaIndex())
            return;
        SwipeTo(ContentView.AnimationType.SWIPE_LEFT);
    }

    /// <summary>To the previous series, which comes in from the left.</summary>
    void _MoveGachaRight()
    {
        if (!CanMovePrevious || !_gachaDataHelper!.DecreaseGachaIndex())
            return;
        SwipeTo(ContentView.AnimationType.SWIPE_RIGHT);
    }

    /// <summary>
    /// The selection has already moved, but CurrentContentView is still the outgoing view. It must
    /// be closed and its model hidden before the routine starts, because that routine flips the
    /// index to the other view.
    /// </summary>
    void SwipeTo(ContentView.AnimationType type)
    {
        RecommendModel?.StopTalk();
        _isActionEnabled = false;
        CurrentContentView.CloseContent(type, null);
        CurrentContentView.HideModel();
        StartRoutine(_ChangeGachaDisplay(type));
    }

    IEnumerator _ChangeGachaDisplay(ContentView.AnimationType type)
    {
        _StopAutoCharaChange();
        // Flips between 0 and 1, so the incoming series is built on the idle view while the old
        // one slides out. IMMIDIATE redraws the current view in place.
        if (type != ContentView.AnimationType.IMMIDIATE)
            _currentContentViewIndex = 1 - _currentContentViewIndex;
        _BindContentScrollBar();
        StartRoutine(_Change3DCharacter());
        StartRoutine(_SetupMenuView());
        // Undoes the hiding done by _ReloadGachaContent, which blanks the panel while fresh data
        // is fetched.
        _basePanel.Alpha = 1;
        yield return StartRoutine(CurrentContentView.OpenContentRoutine(type));
        // _SetupMenuView was started without being awaited, so its end is polled here; input opens
        // only when both the opening animation and the menu are done.
        while (!_isMenuViewInitialized)
            yield return null;
        _isActionEnabled = true;
        _StartAutoCharaChange();
    }

    /// <summary>
    /// CARD_DETAIL returns early and any other value is handled as the list. _viewType is written
    /// last in both branches, because the list branch still needs the old value to tell whether it
    /// comes from the card's detail.
    /// </summary>
    void _ChangeViewType(ViewType type)
    {
        var ui = manager.ui;
        if (type == ViewType.CARD_DETAIL)
        {
            ui?.SetFooterActive(false);
            ui?.background.Set3DTextureActive(true);
            ui?.SetBackButtonActive(true);
            ui?.backButton.SetPosition(false);
            ui?.title.alpha = 0;
            _gachaArenaBtn.Owner.Active = false;
            _buyQuartzBtn.Owner.Active = false;
            _bannerList.Owner.Active = false;
            CurrentContentView.Owner.Active = false;
            _contentScrollBar.Owner.Active = false;
            _arrowAnim.KillAnimation();
            _leftBannerBtn.Owner.Active = _rightBannerBtn.Owner.Active = false;
            _recommendView.Owner.Active = true;
            if (_gachaDataHelper != null)
                _recommendView.DispRecommendView(_gachaDataHelper, _cardCharaIndex);
            // With tracking on, each opening of the popup replaces the box's Y with one reckoned
            // from the held icon, so the position set next contributes its X and Z.
            _skillPopup.EnableTrackIcon = true;
            _skillPopup.SetSkillBoxLocalPosition(SKILL_POPUP_POS_CARDDETAIL);
            _gachaDataHelper?.IsCardDetail = true;
            // Keeps the recommendation from rotating while its card is open in detail.
            _StopAutoCharaChange();
            _viewType = type;
            return;
        }
        _recommendView.Owner.Active = false;
        ui?.SetFooterActive(true);
        ui?.background.Set3DTextureActive(false);
        ui?.SetBackButtonActive(false);
        ui?.title.alpha = 1;
        _SetupRecommendCamera();
        _gachaArenaBtn.Owner.Active = true;
        _buyQuartzBtn.Owner.Active = true;
        _bannerList.Owner.Active = true;
        CurrentContentView.Owner.Active = true;
        _contentScrollBar.Owner.Active = true;
        // Only the detail branch switches the arrows off here, so only the way back restores them.
        // With three series, index 0 shows the right arrow alone, index 1 both, index 2 the left
        // alone.
        if (_viewType == ViewType.CARD_DETAIL && _gachaDataHelper != null)
        {
            // The arrows went with the strip.
            _leftBannerBtn.Owner.Active = _gachaDataHelper.SelectedGachaIndex > 0;
            _rightBannerBtn.Owner.Active = _gachaDataHelper.SelectedGachaIndex < _gachaDataHelper.GachaCount - 1;
            _arrowAnim.StartAnimation();
        }
        _skillPopup.EnableTrackIcon = true;
        _skillPopup.SetSkillBoxLocalPosition(SKILL_POPUP_POS_GACHATOP);
        _gachaDataHelper?.IsCardDetail = false;
        // Whichever way the list is reached, the character may greet again.
        _isVoiceEnable = true;
        _StartAutoCharaChange();
        _viewType = type;
    }

    void _OnClickBackBtn()
    {
        if (_viewType == ViewType.CARD_DETAIL && IsActionEnable)
            _BackFromCardDetail();
    }

    /// <summary>From the card's detail to the list; from observing her, back to the card's detail.</summary>
    void _BackFromCardDetail()
    {
        if (_recommendView.IsCardView)
            _ChangeViewType(ViewType.GACHA_LIST);
        else
            _recommendView.HideObserverMode();
    }

    /// <summary>Observing shows the back button where the footer stood; its end sets the camera up again.</summary>
    void _OnToggleObservMode(bool observing)
    {
        if (manager.ui is not { } ui)
            return;
        ui.backButton.SetActive(true);
        // On entering, only the button is shown; its place and its click action are set again when
        // observing ends.
        if (observing)
            return;
        _SetupRecommendCamera();
        ui.backButton.SetPosition(false);
        ui.backButton.ClickOverrideAction = _OnClickBackBtn;
    }

    /// <summary>The card's special attack in its viewer, which comes back to the lottery with the same model.</summary>
    void _OnTapAttackSpButtonAction(Network.CardInfo? card)
    {
        if (card == null)
            return;
        manager.SwitchDisplayBlack(State.ATTACK_SP, new AttackSp.AttackSpDisplay.AttackSpDisplayParameter
        {
            cardInfo = card,
            cardId = card.cardId,
            gachaDataHelper = _gachaDataHelper,
            fromState = State.GACHA,
        });
    }

    void _OnClickRecommendCardBtn()
    {
        // The view change completes within this call, so input is not closed for it.
        if (IsActionEnable)
            _ChangeViewType(ViewType.CARD_DETAIL);
    }

    void _OnClickGachaArenaBtn()
    {
        if (!IsActionEnable || _gachaDataHelper == null)
            return;
        manager.SwitchDisplayBlack(State.GACHA_ARENA, new GachaDisplayParameter(_gachaDataHelper));
    }

    void _OnClickBuyQuartzBtn()
    {
        if (!IsActionEnable)
            return;
        _isActionEnabled = false;
        _drawCon.ShowBuyQuartzPopup();
    }

    void _OnClickRewardListBtn() => OpenRates(false);

    void _OnClickFixedRewardListBtn() => OpenRates(true);

    void OpenRates(bool isFixed)
    {
        if (!IsActionEnable)
            return;
        _isActionEnabled = false;
        // Both rate buttons come here and differ only in isFixed; without a data helper the series
        // id passed is null.
        _appearanceListWindow.OpenWindow(Owner, _gachaDataHelper?.SelectedGachaSeriesId, isFixed);
    }

    void OnRecommendCardZoomOn()
    {
        if (!IsActionEnable)
            return;
        _isActionEnabled = false;
        _cardZoomView.Show();
    }

    /// <summary>
    /// Asks no IsActionEnable, since input is closed for as long as the zoom is up and this is what
    /// opens it again.
    /// </summary>
    void OnRecommendCardZoomOff() => _isActionEnabled = true;

    void _OnLongTapSkillIcon(SkillInfoButton button)
    {
        if (!IsActionEnable)
            return;
        // Closed before the popup opens. The popup closes itself once no touch is down and reports
        // that through its OnCloseWindow.
        _isActionEnabled = false;
        _skillPopup.OpenSkillPopup(button);
    }

    /// <summary>
    /// Runs on scrolls with no popup open as well; ClosePopup then reports nothing, so input closed
    /// for another reason stays closed.
    /// </summary>
    void _OnScrollContentView() => _skillPopup.ClosePopup();

    void _OnClickGachaDrawBtn(GachaFireButton button)
    {
        if (!IsActionEnable || button.GachaSlotStatus is not { } slot)
            return;
        _isActionEnabled = false;
        _drawCon.DrawGacha(slot);
    }

    void _OnClickGachaBanner(GachaBanner banner)
    {
        // A banner without an info id is turned away before input is closed, as no window would
        // open whose closing could give it back.
        if (!IsActionEnable || string.IsNullOrEmpty(banner.GachaInfoId))
            return;
        _isActionEnabled = false;
        _informationWindow ??= Owner.Add<InformationWindow>();
        _informationWindow.OnCloseWindow = _OnCloseWindow;
        _informationWindow.OpenWindow(Owner, banner.GachaInfoId, false);
    }

    void _OnCloseWindow() => _isActionEnabled = true;

    void _OnChangeUserInfo() => StartRoutine(_ReloadGachaContent());

    IEnumerator _ReloadGachaContent()
    {
        _basePanel.Alpha = 0;
        SceneLoadingManager.Show();
        // The fetch must finish before the redraw, which reads the new data; the series selected
        // until now is passed along with it.
        yield return StartRoutine(_UpdateUserGachaInfo(_gachaDataHelper?.SelectedGachaSeriesId));
        yield return StartRoutine(_ChangeGachaDisplay(ContentView.AnimationType.IMMIDIATE));
        SceneLoadingManager.Hide();
        _isActionEnabled = true;
    }

    /// <summary>On to the draw presentation with the result; the arena's fresh lineup is no concern of this screen.</summary>
    void _OnGachaDrawFinished(UserGachaResultInfo result, UserArenaGachaInfo? _) =>
        manager.SwitchDisplayBlack(State.GACHA_ANIMATION, new GachaResultDisplayParameter(result));

    void _OnClickPreviewStoryBtn()
    {
        if (!IsActionEnable || _gachaDataHelper?.SelectedCardInfo is not { } card)
            return;
        if (ZunaDataManager.GetMaster().GetCardStoryInfo(card) is not { } story)
            return;
        // Taken into a local because the callback below runs only when the story ends, and the
        // return should lead to the series shown at the tap.
        string? seriesId = _gachaDataHelper.SelectedGachaSeriesId;
        manager.SwitchDisplayBlack(State.STORY_VIEW, new ScriptDisplayParameter
        {
            Type = StoryType.PREVIEW,
            StoryDataId = story.cardStoryId,
            CharacterId = card.characterId,
            OnScriptEnd = _ => manager.SwitchDisplayAfterChange(State.GACHA, new GachaDisplayParameter { SelectedGachaId = seriesId }),
        });
    }

    /// <summary>
    /// Only EXCHANGE banners with an entry in the master data lead anywhere; others are ignored.
    /// The series to come back to is the one the caller names, not the current selection.
    /// </summary>
    void OnClickDetailBanner(UserGachaBannerInfo banner, string seriesId)
    {
        if (!IsActionEnable || banner.category != GachaBannerCategory.EXCHANGE)
            return;
        if (ZunaDataManager.GetMaster().GetExchangeInfo(banner.exchangeId) is not { } exchange)
            return;
        manager.SwitchDisplayBlack(State.EXCHANGE_ITEM, new ExchangeParameter(exchange, null, ExchangeType.ITEM, false)
        {
            ReturnParam = new GachaDisplayParameter { SelectedGachaId = seriesId },
        });
    }
}
