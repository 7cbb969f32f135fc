using System.Globalization;
using GameEnum;
using Halden;
using Network;
using Zuna.Api;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Card;

/// <summary>
/// The deck editor. The deck view shows one deck with its four members and changes deck on a flick; tapping a member opens the
/// card picker for it. A deck is sent to the server whenever it has changed: on the way back from the picker, after removing all
/// cards, after a recommendation and before leaving for a card's detail. A save that fails leaves the deck view as the server has
/// it: the picker keeps the edit and stays, and a deck changed from the deck view goes back to the server's copy.
/// </summary>
[HomeDisplay(State.CARD_DECK)]
public sealed partial class CardDeckDisplay : CardDisplayBase
{
    public const string CARD_DECK_IN_VOICE = "vo_cmn_{0}_deck-01";

    [Filled] public CardDeckSelectDeckDisplay selectDeckDisplay = null!;
    [Filled] public CardDeckSelectCardDisplay selectCardDisplay = null!;
    [Filled] public CardDeckSubReleasePopup subReleasePopup = null!;
    [Filled] public ZunaButtonBase member1Button = null!, member2Button = null!, member3Button = null!, member4Button = null!;
    [Filled] public ZunaButtonBase teamRecommendButton = null!, abilityRecommendButton = null!, removeAllCardButton = null!;
    [Filled] public ZunaButtonBase cardRecommendButton = null!;

    Routine? viewSwitch;
    int selectCardIndex;
    float initialScroll;

    public ViewType viewType { get; private set; }
    public ChangeCardAllDeckDto userDecks { get; private set; } = null!;
    public DeckType currentDeck { get; private set; }
    public bool busy { get; private set; }

    /// <summary>Whether the last save that was sent succeeded; true when nothing needed sending.</summary>
    public bool lastSaveSucceeded { get; private set; } = true;

    ZunaButtonBase[] MemberButtons => [member1Button, member2Button, member3Button, member4Button];

    ZunaButtonBase[] DeckCommands => [teamRecommendButton, abilityRecommendButton, removeAllCardButton];

    DeckDisplayParameter? OpenedWith => Parameter?.parameter as DeckDisplayParameter;

    public HomeSceneManager GetHomeSceneManager() => manager;

    protected override void OnStart()
    {
        RegisterScene(State.CARD_DECK);
        member1Button.onClick = OnTapMember1;
        member2Button.onClick = OnTapMember2;
        member3Button.onClick = OnTapMember3;
        member4Button.onClick = OnTapMember4;
        foreach (var button in MemberButtons)
            button.playSEType = ZunaButtonBase.ButtonSEType.NONE;
        teamRecommendButton.onClick = OnTeamRecommendButton;
        cardRecommendButton.onClick = OnTeamRecommendButton;
        abilityRecommendButton.onClick = OnAbilityRecommendButton;
        removeAllCardButton.onClick = OnRemoveAllCard;
        SetActive(false);
    }

    /// <summary>The editor lists cards only in its picker, which builds its own list.</summary>
    public override bool USE_LIST => false;

    public override State GetDisplayState() => State.CARD_DECK;

    // The member tap areas belong to the deck view; in the picker they would take its taps.
    void SetMemberButtonsActive(bool active)
    {
        foreach (var button in MemberButtons)
            button.Owner.Active = active;
    }

    public void SetBusy(bool value)
    {
        busy = value;
        if (manager.ui is { } ui)
            ui.backButton.enabledCollider = !value;
        foreach (var button in MemberButtons)
            button.enabledCollider = !value;
    }

    protected override IEnumerator OnCardEnableStartCoroutine()
    {
        SetBusy(true);
        viewType = ViewType.DECK;
        subReleasePopup.Hide();
        if (OpenedWith is { } opened)
        {
            currentDeck = opened.deckType ?? ZunaDataManager.CurrentUserDeck;
            viewType = opened.viewType;
            (selectCardIndex, initialScroll) = (opened.selectCardIndex, opened.scrollPosition);
        }
        else
            (currentDeck, selectCardIndex, initialScroll) = (ZunaDataManager.CurrentUserDeck, 0, 0);
        userDecks = new ChangeCardAllDeckDto(ZunaDataManager.GetUser().GetUserDecks()!);
        if (!userDecks.decks.ContainsKey(currentDeck))
            currentDeck = DeckType.DECK1;

        bool deckView = viewType == ViewType.DECK;
        SetMemberButtonsActive(deckView);
        selectDeckDisplay.Owner.Active = deckView;
        selectCardDisplay.Owner.Active = !deckView;
        var ui = manager.ui;
        if (deckView)
        {
            selectDeckDisplay.panel.Alpha = 1;
            yield return StartRoutine(selectDeckDisplay.Setup(userDecks.decks[currentDeck]));
        }
        else
        {
            selectCardDisplay.panel.Alpha = 1;
            ui?.SetHelpActive(false);
            ui?.SetMenuActive(false);
            yield return StartRoutine(selectCardDisplay.Setup(userDecks.decks[currentDeck], selectCardIndex, initialScroll));
        }
        ui?.SetHeaderActive(deckView);
        ui?.SetFooterActive(deckView);
        ui?.backButton.SetPosition(deckView);
        PlaceCommands(false);
    }

    protected override void OnCardEnableComplete()
    {
        SetBusy(false);
        InputManager.Instance.FlickCallback += Flick;
        if (viewType == ViewType.CARD)
        {
            manager.ui?.SetTitleActive(false);
            manager.ui?.SetHelpActive(false);
            cardRecommendButton.Owner.Active = true;
            selectCardDisplay.PlaySlideInAnim();
        }
        else
        {
            manager.ui?.SetBackButtonActive(true);
            foreach (var button in DeckCommands)
                button.Owner.Active = true;
            selectDeckDisplay.ui.ShowParameterAnimation();
        }
        SetBackAction();
        manager.popupTutorialController?.Show(PopupTutorialType.CARD_DECK, null);
    }

    protected override void OnCardDisableStart()
    {
        viewSwitch?.Stop();
        viewSwitch = null;
        // A change of view stopped on the way out never frees the screen itself: the shared back button would stay dead on every
        // display after this one.
        SetBusy(false);
        InputManager.Instance.FlickCallback -= Flick;
        selectDeckDisplay.ui.StopParameterAnimation();
        ZunaDataManager.CurrentUserDeck = currentDeck;
    }

    protected override void OnCardDisableComplete()
    {
        selectDeckDisplay.DisableTask();
        selectCardDisplay.DisableTask();
        manager.ui?.SetHeaderActive(true);
        manager.ui?.SetFooterActive(true);
    }

    // The command buttons sit on the back button's line, each keeping its x.
    void PlaceCommands(bool shown)
    {
        float y = manager.ui?.backButton.GetLocalPosition().Y ?? 0;
        foreach (var button in DeckCommands.Append(cardRecommendButton))
        {
            button.Placement.LocalPosition = button.Placement.LocalPosition with { Y = y };
            button.Owner.Active = shown;
        }
    }

    void SetBackAction()
    {
        if (manager.ui is not { } ui)
            return;
        ui.backButton.ClickOverrideAction = viewType == ViewType.DECK ? BackFromDeck : BackFromCard;
    }

    void BackFromDeck()
    {
        if (busy)
            return;
        if (OpenedWith is { } opened)
            manager.SwitchDisplayBlack(opened.fromDisplay ?? State.CARD_TOP, opened.returnParameter, isBack: true);
        else
            manager.SwitchDisplayBlack(State.CARD_TOP, null, isBack: true);
    }

    void BackFromCard()
    {
        if (!busy && selectCardDisplay.BackToDeck() && manager.ui is { } ui)
            ui.backButton.ClickOverrideAction = null;
    }

    public void OnTapMember1() => OnTapMember(0);

    public void OnTapMember2() => OnTapMember(1);

    public void OnTapMember3() => OnTapMember(2);

    public void OnTapMember4() => OnTapMember(3);

    public void OnTapMember(int index)
    {
        if (busy)
            return;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        ChangeToCardDisplay(index);
    }

    public void ChangeToCardDisplay(int index)
    {
        SetBusy(true);
        viewSwitch = StartRoutine(_ChangeToCardDisplay(index, () =>
        {
            viewType = ViewType.CARD;
            SetBackAction();
            SetBusy(false);
        }));
    }

    IEnumerator _ChangeToCardDisplay(int index, Action callback)
    {
        var ui = manager.ui;
        ui?.SetTitleActive(false);
        ui?.SetHelpActive(false);
        ui?.SetBackButtonActive(false);
        ui?.SetMenuActive(false);
        ui?.backButton.SetPosition(false);
        ui?.SetHeaderActive(false);
        ui?.SetFooterActive(false);
        PlaceCommands(false);
        selectDeckDisplay.ui.StopParameterAnimation();
        selectCardDisplay.Owner.Active = true;
        selectCardDisplay.panel.Alpha = 0;
        yield return ZunaCommonAnimation.CommonTransition.FadeOut(selectDeckDisplay.panel).Play();
        yield return StartRoutine(selectCardDisplay.Setup(userDecks.decks[currentDeck], index, 0));
        yield return ZunaCommonAnimation.CommonTransition.FadeIn(selectCardDisplay.panel).Play();
        selectCardDisplay.PlaySlideInAnim();
        selectDeckDisplay.Owner.Active = false;
        SetMemberButtonsActive(false);
        ui?.SetBackButtonActive(true);
        cardRecommendButton.Owner.Active = true;
        callback();
    }

    /// <summary>Saves the edited deck and goes back to the deck view; a failed save keeps the edit in the picker.</summary>
    public void ChangeToDeckDisplay(ChangeCardDeckDto changedDto)
    {
        SetBusy(true);
        viewSwitch = StartRoutine(_ChangeToDeckDisplay(changedDto, () =>
        {
            manager.ui?.SetBackButtonActive(true);
            manager.ui?.SetMenuActive(true);
            viewType = ViewType.DECK;
            SetBackAction();
            SetBusy(false);
        }));
    }

    IEnumerator _ChangeToDeckDisplay(ChangeCardDeckDto changedDto, Action callback)
    {
        yield return StartRoutine(SaveDeck(changedDto));
        if (!lastSaveSucceeded)
        {
            SetBackAction();
            SetBusy(false);
            yield break;
        }
        var ui = manager.ui;
        ui?.SetBackButtonActive(false);
        cardRecommendButton.Owner.Active = false;
        ui?.backButton.SetPosition(true);
        PlaceCommands(false);
        selectDeckDisplay.Owner.Active = true;
        SetMemberButtonsActive(true);
        selectDeckDisplay.panel.Alpha = 0;
        yield return ZunaCommonAnimation.CommonTransition.FadeOut(selectCardDisplay.panel).Play();
        ui?.SetHeaderActive(true);
        ui?.SetFooterActive(true);
        ui?.title.ChangeTitle(Localize.Get(DisplayTitleController.DISPLAY_TITLE[State.CARD_DECK]));
        ui?.help.Setup(State.CARD_DECK);
        ui?.SetHelpActive(true);
        yield return StartRoutine(selectDeckDisplay.Setup(userDecks.decks[currentDeck]));
        yield return Wait.Seconds(0.2f);
        yield return ZunaCommonAnimation.CommonTransition.FadeIn(selectDeckDisplay.panel).Play();
        selectCardDisplay.Owner.Active = false;
        selectDeckDisplay.ui.ShowParameterAnimation();
        ui?.SetBackButtonActive(true);
        foreach (var button in DeckCommands)
            button.Owner.Active = true;
        callback();
    }

    /// <summary>
    /// Sends a changed deck that has a leader. Only a save that the server took is stored and clears the change mark, so that a
    /// refused or lost one is neither shown as saved nor forgotten.
    /// </summary>
    public IEnumerator SaveDeck(ChangeCardDeckDto? changedDto)
    {
        lastSaveSucceeded = true;
        if (changedDto is not { isChanged: true } || !changedDto.HasLeader())
            yield break;
        var connection = new DeckSetConnection(changedDto.deckType.ToString(), UserDeckHelper.ConvertDeckDto(changedDto), dto => dto != null);
        yield return connection;
        lastSaveSucceeded = connection.IsSuccess;
        if (!connection.IsSuccess)
            yield break;
        missionHelper?.UpdateCheckedMission(connection.missionCheck, true);
        userDecks.decks[changedDto.deckType] = changedDto;
        changedDto.isChanged = false;
    }

    /// <summary>Puts the server's copy of the deck back in place of an edit that it did not take.</summary>
    void RestoreServerDeck(DeckType deckType)
    {
        if (ZunaDataManager.GetUser().GetUserDecks()?.userDecks.GetValueOrDefault(deckType) is { } saved)
            userDecks.decks[deckType] = new ChangeCardDeckDto(deckType, saved);
    }

    /// <summary>Equips the ability sets; true when the server took them or there was nothing to send.</summary>
    public IEnumerator SaveAbility(List<UserCharacterAbilityInfo>? abilitySetList, Action<bool>? done = null)
    {
        if (abilitySetList == null)
        {
            done?.Invoke(true);
            yield break;
        }
        var list = abilitySetList.Select(set => new AbilityMultiSetListDto
        {
            character_id = set.characterId,
            abilities = [.. set.abilities.Select(slot => new AbilityMultiSetAbilitiesDto
            {
                position = AbilityHelper.GetSetPositionName(slot.position) ?? "",
                user_ability_id = slot.info.abilityId,
            })],
        }).ToList();
        if (list.Count == 0)
        {
            done?.Invoke(true);
            yield break;
        }
        var connection = new AbilityMultiSetConnection(list, (dto, missions) =>
        {
            if (dto is not { success: true })
                return false;
            missionHelper?.UpdateCheckedMission(missions, true);
            return true;
        });
        yield return connection;
        done?.Invoke(connection.IsSuccess);
    }

    /// <summary>Stops every voice and sings the line of a card's character joining the deck.</summary>
    public void PlayVoice(string characterId)
    {
        SoundManager.StopVoice();
        SoundManager.PlayAssetVoice(string.Format(CultureInfo.InvariantCulture, CARD_DECK_IN_VOICE, characterId));
    }

    /// <summary>Opens a card's detail, which comes back to this deck and view.</summary>
    public void LongPressCard(UserCardInfo? userCard)
    {
        if (userCard == null || busy)
            return;
        OpenCardDetail(userCard, GetChangeParameter(ViewType.DECK, 0));
    }

    public DeckDisplayParameter GetChangeParameter(ViewType view, int selectCardIndex) =>
        new(currentDeck, OpenedWith?.fromDisplay, view, selectCardIndex, selectCardDisplay.scrollPosition)
        {
            returnParameter = OpenedWith?.returnParameter,
        };

    public void Flick(InputManager.Direction direction)
    {
        if (busy || manager.popupTutorialController is { isShowing: true } || viewType == ViewType.CARD || (direction & InputManager.Direction.VERTICAL) != 0 || direction == InputManager.Direction.NONE)
            return;
        SetBusy(true);
        bool right = direction.HasFlag(InputManager.Direction.RIGHT);
        currentDeck = right ? Utility.PrevEnumValue(currentDeck, userDecks.maxDeckType) : Utility.NextEnumValue(currentDeck, userDecks.maxDeckType);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.SWIPE);
        selectDeckDisplay.ui.StopParameterAnimation();
        StartRoutine(selectDeckDisplay.ChangeDeck(userDecks.decks[currentDeck], right, () =>
        {
            selectDeckDisplay.ui.ShowParameterAnimation();
            SetBusy(false);
        }));
    }
}
