/*
 * Runs the deck screen's commands: emptying a deck, filling it or its abilities with
 * recommendations, and opening a card's detail. The three button handlers share the busy flag:
 * each returns while it is set, sets it and opens a window. A choice that starts a coroutine
 * leaves the flag set, and it is cleared at the coroutine's end or by the window that the
 * coroutine opens. Deck changes go through SaveDeck, whose outcome is read from lastSaveSucceeded
 * right after it, and the view is then set up again from userDecks.
 */
using Home.CardDetail;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Card;

public sealed partial class CardDeckDisplay
{
    const int AbilityEmptyWindowDepth = 3500;

    /// <summary>Asks whether to take every card but the leader out of the deck.</summary>
    public void OnRemoveAllCard()
    {
        if (busy)
            return;
        SetBusy(true);
        var window = DeckRemoveAllCardWindow.Create(Owner);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            window.Close();
            SetBusy(false);
        });
        var ok = window.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE,
            Localize.Get("home.card_deck.remove_all_card.ok_button"), () =>
            {
                // Busy stays set here, unlike on cancel, because RemoveAllCard clears it after the
                // save and the redraw. The routine is started on this display, not on the window
                // that closes next.
                StartRoutine(RemoveAllCard());
                window.Close();
            }, false);
        ok.playSEType = ZunaButtonBase.ButtonSEType.OK;
        window.Open();
    }

    /// <summary>Every member but the leader loses its main card, and every member its sub cards; the deck is then saved.</summary>
    public IEnumerator RemoveAllCard()
    {
        var deck = userDecks.decks[currentDeck];
        for (int i = 0; i < deck.cards.Count; i++)
        {
            // Index 0 is the leader. In a deck of five, members 1 to 4 lose their main card while
            // all five get an empty sub list.
            if (i > 0)
                deck.cards[i].main = null;
            deck.cards[i].sub = [];
        }
        deck.isChanged = true;
        yield return StartRoutine(SaveDeck(deck));
        // The deck was edited in place before the save, so a failure has to be undone here. The
        // setup below reads the entry from userDecks again instead of using the local deck, so it
        // shows what the restore left there.
        if (!lastSaveSucceeded)
            RestoreServerDeck(deck.deckType);
        yield return StartRoutine(selectDeckDisplay.Setup(userDecks.decks[currentDeck]));
        selectDeckDisplay.ui.ShowParameterAnimation();
        SetBusy(false);
    }

    /// <summary>Opens the recommendation window for the whole deck, or in the picker for its member.</summary>
    public void OnTeamRecommendButton()
    {
        if (busy)
            return;
        SetBusy(true);
        var window = DeckRecommendWindow.Create(Owner);
        window.SetContent(info => StartRoutine(ChangeRecommendDeck(info)), viewType == ViewType.DECK, () => SetBusy(false));
        window.Open();
    }

    /// <summary>Stays busy from the search to the save, so that nothing changes the deck meanwhile.</summary>
    IEnumerator ChangeRecommendDeck(DeckRecommendInfo info)
    {
        // -1 asks for the whole deck; in the picker the index limits the recommendation to the
        // member being edited.
        int rowIndex = viewType == ViewType.DECK ? -1 : selectCardDisplay.index;
        // Kept in a local so that the search, the save and the redraw all address the same deck
        // across the yields.
        var deckType = currentDeck;
        ChangeCardDeckDto? recommended = null;
        yield return StartRoutine(DeckRecommendHelper.CreateRecommendDeck(userDecks.decks[deckType], info, deck => recommended = deck, rowIndex));
        // The result arrives only through the callback, so this counts on the callback having run
        // before the helper's routine ends.
        var newDeck = recommended!;
        yield return StartRoutine(SaveDeck(newDeck));
        // The recommended deck takes its place in userDecks only after a successful save; until
        // then the old entry stays.
        if (lastSaveSucceeded)
            userDecks.decks[deckType] = newDeck;
        else if (viewType == ViewType.DECK)
            RestoreServerDeck(deckType);
        if (viewType == ViewType.CARD)
        {
            // Passing the index and scroll position back in keeps the picker on the same member
            // and at the same place in its list.
            yield return StartRoutine(selectCardDisplay.Setup(userDecks.decks[deckType], selectCardDisplay.index, selectCardDisplay.scrollPosition));
            selectCardDisplay.PlaySlideInAnim();
        }
        else
        {
            yield return StartRoutine(selectDeckDisplay.Setup(userDecks.decks[deckType]));
            selectDeckDisplay.ui.ShowParameterAnimation();
        }
        SetBusy(false);
    }

    /// <summary>Asks how to share the player's abilities out over the team's characters.</summary>
    public void OnAbilityRecommendButton()
    {
        if (busy)
            return;
        SetBusy(true);
        var window = AbilityRecommendWindow.Create(Owner);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            window.Close();
            SetBusy(false);
        });
        var ok = window.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE,
            Localize.Get("home.card_deck.recommend.ability.ok_button"), () =>
            {
                // The choice is read from the window before it closes.
                StartRoutine(ChangeRecommendAbility(window.GetRecommendType()));
                window.Close();
            }, false);
        ok.playSEType = ZunaButtonBase.ButtonSEType.OK;
        window.Open();
    }

    /// <summary>
    /// Equips the suggested abilities and shows them; the result is shown only when the server took them. Without any ability
    /// a message says so and nothing is sent.
    /// </summary>
    public IEnumerator ChangeRecommendAbility((bool priority, bool target) choice)
    {
        var deck = userDecks.decks[currentDeck];
        var sets = AbilityHelper.GetCharacterAbilitySet(deck, choice.priority, choice.target);
        // The choice is stored before the ability check and the save, so it is remembered even
        // when neither leads to a change.
        var settings = ZunaDataManager.GetLocalSetting();
        (settings.abilityRecommendPriority, settings.abilityRecommendTarget) = (choice.priority, choice.target);
        ZunaDataManager.SaveLocalSetting();

        if (ZunaDataManager.GetUser().GetUserAbilities().Count > 0)
        {
            bool saved = false;
            yield return StartRoutine(SaveAbility(sets, success => saved = success));
            if (saved)
            {
                // Busy is handed to the result window, whose callback clears it; after a failed
                // save no window opens, so it is cleared directly.
                var result = AbilityRecommendResultWindow.Create(Owner, () => SetBusy(false));
                // One set is shown for each member with a main card: with three such members in a
                // deck of five, the first three sets.
                result.SetContent(choice.target, [.. sets.Take(deck.cards.Count(member => member.main != null))]);
                result.Open();
            }
            else
                SetBusy(false);
        }
        else
        {
            var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
            window.popupDepth = AbilityEmptyWindowDepth;
            window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
                .SetTitle<ZunaCommonWindowBase>(Localize.Get("home.card_deck.recommend.ability.result.title"))
                .SetMessage<ZunaCommonWindowBase>(Localize.Get("home.card_deck.recommend.ability.result.empty"));
            window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
            {
                window.Close();
                SetBusy(false);
            });
            window.Open();
        }
        // Reached in all three cases. Opening a window does not wait for it to close, so the deck
        // is redrawn behind it.
        yield return StartRoutine(selectDeckDisplay.Setup(userDecks.decks[currentDeck]));
    }

    /// <summary>Switches to the detail of the player's own card, which comes back with <paramref name="back"/>.</summary>
    public void OpenCardDetail(UserCardInfo userCard, DeckDisplayParameter back)
    {
        // The card is looked up again by id among the player's own, and the detail is built from
        // that entry; an id not found there leaves the display as it is.
        if (ZunaDataManager.GetUser().GetUserCard(userCard.id) is not { } owned)
            return;
        manager.SwitchDisplayBlack(State.CARD_DETAIL, new ToCardDetailParameter(CardDetailModuleParameter.CreateUserCardParam(owned)) { returnParam = back });
    }
}
