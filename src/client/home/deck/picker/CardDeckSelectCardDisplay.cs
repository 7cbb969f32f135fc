/*
 * Runs the card picking view on a deck object that it shares with the editor and changes in place.
 * Setup must come first: it stores the deck and member index, has the member panel drawn, then
 * lets SetCardList build one virtual cell per owned card, mark them and slide the list in. A tap
 * goes through ApplyTap or OnTapSelectedCard, after which SetCardMask works out the marks again
 * and the panel is redrawn from the same deck. While busy is set, sorting and long presses are
 * ignored.
 */
using Halden;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Card;

/// <summary>
/// The card view of the editor: the member being edited at the top and every owned card below, each marked with what a tap would
/// do. A tap places a card into the member, moves it over from another member, swaps two members or takes it out; a tap on the
/// member panel takes a card out. Every change is made at once on the editor's deck, which the editor saves.
/// </summary>
public sealed partial class CardDeckSelectCardDisplay : ComponentExtend
{
    public const int CELL_COUNT = 20;

    [Filled] public Template cellPrefab = null!;
    [Filled] public CardDeckDisplay display = null!;
    [Filled] public CardDeckSelectCardUI uiController = null!;
    [Filled] public Panel panel = null!;
    [Filled] public ListDragArea listDragArea = null!;
    [Filled] public ListDragObject listDragObject = null!;
    [Filled] public CardSortBtn cardSortBtn = null!;
    [Filled] public Widget topAnchor = null!, bottomAnchor = null!;
    [Filled] public SceneObject notingNoti = null!;

    /// <summary>
    /// Character id by user card id, filled by CharacterOf so that marking many cards does not look
    /// up the same main cards again.
    /// </summary>
    readonly Dictionary<string, string> cardCharaDic = new(StringComparer.Ordinal);
    /// <summary>
    /// True while the drag area holds real cells made by SetCardList; DisableTask clears it so that
    /// the next SetCardList makes them anew.
    /// </summary>
    bool initializeRealCell;
    bool areaLaidOut;
    /// <summary>
    /// The latest slide-in, held so that PlaySlideInAnim can run it again without rebuilding the
    /// list.
    /// </summary>
    TweenSequence? seq;

    public IReadOnlyList<UserCardInfo> userCards { get; private set; } = [];
    public List<CardThumbVirtualCell> virtualCards { get; } = [];
    /// <summary>
    /// Null until Setup has run. It is the caller's own object, not a copy, so each edit here is at
    /// once an edit of the editor's deck.
    /// </summary>
    public ChangeCardDeckDto userDeck { get; private set; } = null!;
    /// <summary>
    /// Set when SetCardList starts and released by the last step of the slide-in, not when the
    /// routine itself ends.
    /// </summary>
    public bool busy { get; private set; }
    public int index { get; private set; }

    public float scrollPosition => listDragObject == null || !initializeRealCell ? 0 : listDragObject.GetDragObjectPosition();

    public IEnumerator Setup(ChangeCardDeckDto userDeck, int index, float initialScrollPosition)
    {
        SetCardSortBtn();
        (this.userDeck, this.index) = (userDeck, index);
        yield return StartRoutine(uiController.Setup(userDeck, index, false));
        if (!areaLaidOut)
        {
            // The drag area is sized on the first Setup only, as the anchors it is measured from
            // are placed once by Build.
            areaLaidOut = true;
            float y = ScreenManager.ScreenHalfSize.Y - topAnchor.Placement.LocalPosition.Y;
            // Turns the anchors into distances from the screen edges. With half the screen height
            // H and anchors at 60 and -490, the top gives H - 60 + 20 = H - 40 and the bottom H -
            // 490 + 20 = H - 470, which are the list's own limits of 40 and -470.
            new ListAreaSizeChanger(Math.Abs(y + 20), Math.Abs(ScreenManager.ScreenHalfSize.Y + bottomAnchor.Placement.LocalPosition.Y + 20), 29, 29)
                .SetClipMargin(35).ApplyTo(listDragArea);
        }
        yield return StartRoutine(SetCardList(initialScrollPosition, false));
    }

    /// <summary>
    /// Rebuilds the virtual cells from the owned cards each time, but keeps the real cells unless
    /// there are none or force is set. Force is needed when the number of listed cards may change,
    /// because the number of real cells is worked out from it.
    /// </summary>
    public IEnumerator SetCardList(float scrollPosition, bool force)
    {
        busy = true;
        cardSortBtn.onClickSort = OnSortButton;
        cardSortBtn.onClickOrder = OnOrderButton;
        userCards = CardDisplayUtil.GetUserCards();
        virtualCards.Clear();
        virtualCards.AddRange(CardDisplayUtil.CreateVirtualCells(CardDisplayUtil.FilterAndSortCards(userCards, GetCardSortParameter()))
            .OfType<CardThumbVirtualCell>());
        // Marks are set before the cells reach the drag area, so no redraw is asked for here.
        SetCardMask(false);
        if (!initializeRealCell || force)
        {
            listDragArea.ListClear();
            int count = CardDisplayUtil.CalcRealCellCount(virtualCards.Count, CELL_COUNT);
            for (int i = 0; i < count; i++)
                listDragArea.CellAdd(cellPrefab.Instantiate<CardThumbRealCell>().SetUp(State.CARD_DECK, OnTapListCard, LongPressCard));
            initializeRealCell = true;
        }
        // The drag area gets a list of its own, so clearing virtualCards later does not empty it.
        listDragArea.SetVirtualCellList([.. virtualCards]);
        listDragArea.SortUpdate();
        listDragArea.SetInitialize();
        listDragObject.Initialize(scrollPosition);
        listDragObject.SetDragObjectPosition(scrollPosition, false);
        notingNoti.Active = virtualCards.Count == 0;
        // Scrolling stays off while the cells slide in; the closing call of the sequence turns it
        // on together with releasing busy.
        listDragArea.ScrollEnable = false;
        yield return null;
        foreach (var cell in GetRealCells(true))
            cell.ResetPositionAndAlpha();
        seq = ZunaCommonAnimation.CommonTransition.FadeSlideIn(GetRealCellWidgets(), false);
        seq.ThenCall(() =>
        {
            busy = false;
            listDragArea.ScrollEnable = true;
        });
        seq.Kept().Play();
    }

    /// <summary>Works out every card's mark again; with <paramref name="isUpdate"/> the cells on screen whose mark changed are redrawn.</summary>
    public void SetCardMask(bool isUpdate)
    {
        var (deckMains, deckSubs) = DeckHelper.CollectDeckCardIds(userDeck);
        var member = userDeck.GetMember(index);
        var currentMain = member?.main;
        var currentSubs = member?.sub.OfType<UserCardInfo>().Select(card => card.id).ToList() ?? [];
        // True when the open slots are used up: two sub cards with a capacity of 2 count as full.
        // Null entries are not counted, and a member without a main card is never full.
        bool fullSubCards = currentMain != null && member!.sub.Count(card => card != null) == DeckHelper.SubCardCapacity(currentMain);
        // Leads from a sub card to the main card it serves, for the character shown on its mark.
        // Members without a main card add nothing.
        var mainEachSub = new Dictionary<string, UserCardInfo>(StringComparer.Ordinal);
        foreach (var each in userDeck.cards.Where(each => each.main != null))
        {
            foreach (var sub in each.sub.OfType<UserCardInfo>())
                mainEachSub[sub.id] = each.main!;
        }
        foreach (var cell in virtualCards)
        {
            // The collider flag can be left out of this comparison, because SetCardOverray sets it
            // to the opposite of the mask in each case.
            var before = (cell.overray, cell.isOverrayMask, cell.belongedMain);
            SetCardOverray(cell, currentMain, currentSubs, deckMains, deckSubs, fullSubCards, mainEachSub);
            if (isUpdate && before != (cell.overray, cell.isOverrayMask, cell.belongedMain))
                listDragArea.UpdateRealCell(cell.Index);
        }
    }

    /// <summary>
    /// The order of the tests matters: the edited member's own main card is also in deckMains, so
    /// it has to be caught before the USING case. Then come sub cards of any member, main cards of
    /// other members, and last the cards outside the deck. A masked card cannot be tapped, so these
    /// cases have to agree with what ApplyTap refuses.
    /// </summary>
    public void SetCardOverray(CardThumbVirtualCell virtualCard, UserCardInfo? main, List<string> subs, List<string> deckMains, List<string> deckSubs,
        bool fullSubCards, Dictionary<string, UserCardInfo> mainEachSub)
    {
        var card = virtualCard.userCard!;
        if (main != null && card.id == main.id)
            (virtualCard.overray, virtualCard.isOverrayMask, virtualCard.isColliderActive) = (ThumbOverray.POPUP_MAIN, false, true);
        else if (deckSubs.Contains(card.id, StringComparer.Ordinal))
        {
            // The member's own sub cards stay open, since a tap takes them out. Another member's
            // sub card is masked when there is no room: with a capacity of 3, two sub cards leave
            // it open and three mask it. Without a main card the question is instead whether its
            // character is already a main member, the same test as in ApplyTap.
            bool mask = !subs.Contains(card.id, StringComparer.Ordinal)
                && (main != null ? !existEmptyInMember(index) : DeckHelper.ContainsCharacterAsMainMember(userDeck, index, card));
            (virtualCard.overray, virtualCard.isOverrayMask, virtualCard.isColliderActive) = (ThumbOverray.POPUP_SUB_WITH_CHARACTER, mask, !mask);
            virtualCard.belongedMain = mainEachSub.GetValueOrDefault(card.id);
        }
        else if (deckMains.Contains(card.id, StringComparer.Ordinal))
            (virtualCard.overray, virtualCard.isOverrayMask, virtualCard.isColliderActive) = (ThumbOverray.USING, false, true);
        else if (main != null)
        {
            // A card outside the deck would become a sub card here, so a shared weapon type earns
            // the bonus mark and a full member masks it.
            bool sameWeapon = card.masterCard.character.weaponType == main.masterCard.character.weaponType;
            (virtualCard.overray, virtualCard.isOverrayMask, virtualCard.isColliderActive) =
                (sameWeapon ? ThumbOverray.WEAPON_BONUS : ThumbOverray.NONE, fullSubCards, !fullSubCards);
        }
        else
        {
            // With no main card the tap would make this card the main one, so a character that
            // already leads a member is masked.
            bool taken = deckMains.Any(id => CharacterOf(id) == card.masterCard.characterId);
            (virtualCard.overray, virtualCard.isOverrayMask, virtualCard.isColliderActive) = (ThumbOverray.NONE, taken, !taken);
        }
    }

    string? CharacterOf(string userCardId)
    {
        // A card the user data does not know yields null and is not stored, so it is looked up
        // again next time.
        if (!cardCharaDic.TryGetValue(userCardId, out var character) && ZunaDataManager.GetUser().GetUserCard(userCardId) is { } card)
            cardCharaDic[userCardId] = character = card.masterCard.characterId;
        return character;
    }

    /// <summary>Whether the member has no main card, or fewer sub cards than its character has open slots.</summary>
    public bool existEmptyInMember(int memberIndex) => ExistEmptyInMember(userDeck, memberIndex);

    /// <summary>
    /// A missing member also counts as having room, as the pattern fails on null. Null entries are
    /// skipped: with a capacity of 3, a list of one card and one null gives 1 &lt; 3, so there is
    /// room.
    /// </summary>
    static bool ExistEmptyInMember(ChangeCardDeckDto deck, int memberIndex) =>
        deck.GetMember(memberIndex) is not { main: { } main } member || member.sub.Count(card => card != null) < DeckHelper.SubCardCapacity(main);

    public void OnTapListCard(CardThumbVirtualCell? cell)
    {
        if (cell?.userCard is not { } tapped)
            return;
        // Prefers the card as the user data holds it now over the one stored in the cell when the
        // list was built.
        var card = ZunaDataManager.GetUser().GetUserCard(tapped.id) ?? tapped;
        // Has to be asked before ApplyTap, which puts the card into the deck; afterwards a newly
        // placed card could not be told from a moved one.
        bool fromList = DeckHelper.CheckMemberPosition(userDeck, card).memberIndex < 0;
        // The voice is handed in as a callback that only Place calls, so swaps and removals stay
        // silent.
        if (!ApplyTap(userDeck, index, card, placed => display.PlayVoice(placed.masterCard.characterId)))
            return;
        userDeck.isChanged = true;
        SetCardMask(true);
        StartRoutine(uiController.Setup(userDeck, index, fromList));
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
    }

    /// <summary>
    /// What a tap on a listed card does to member <paramref name="index"/>: a card from outside the deck is placed (as main card
    /// when the member has none, else as its next sub card), a main card empties its own member or swaps members, a sub card leaves
    /// its own member or moves over while there is room. False when the tap is refused and nothing changed.
    /// </summary>
    public static bool ApplyTap(ChangeCardDeckDto userDeck, int index, UserCardInfo card, Action<UserCardInfo> placed)
    {
        var member = userDeck.cards[index];
        var position = DeckHelper.CheckMemberPosition(userDeck, card);
        // Worked out before anything is changed, with the last argument telling whether the card
        // would become the main card.
        var valid = DeckHelper.SetDeckValidation(userDeck, index, card, member.main == null);
        bool sameCharacter = DeckHelper.ContainsCharacterAsMainMember(userDeck, index, card);
        // The general validation stops only cards from outside the deck. Cards already in it skip
        // that check, except that a sub card cannot become the main card here if its character
        // already leads a member. Both refusals come before the first change, so false leaves the
        // deck as it was.
        if ((position.memberIndex < 0 && !valid.result) || (position.position > 0 && sameCharacter && member.main == null))
            return false;

        // Position 0 is the main card and higher positions are sub cards; a negative member index
        // means the card is in no member.
        if (position.position == 0)
        {
            // Taking out the main card replaces the whole member, so its sub cards leave the deck
            // with it.
            if (position.memberIndex == index)
                userDeck.cards[index] = new ChangeCardDeckContentDto();
            else
                userDeck.ChangeMember(index, position.memberIndex);
        }
        else if (position.memberIndex < 0)
            Place(member, card, placed);
        else if (position.memberIndex == index)
        {
            member.sub.RemoveAll(sub => sub?.id == card.id);
            member.Compact();
        }
        else if (ExistEmptyInMember(userDeck, index))
        {
            // The card leaves its owner before it is placed, so it is never in two members. If
            // member 0 has one sub card and a capacity of 3, tapping a sub card of member 2
            // shortens that member's list by one and gives member 0 its second sub card.
            var owner = userDeck.cards[position.memberIndex];
            owner.sub.RemoveAll(sub => sub?.id == card.id);
            owner.Compact();
            Place(member, card, placed);
        }
        else
            return false;
        return true;
    }

    // Into the edited member: as its main card when it has none, else as its next sub card.
    static void Place(ChangeCardDeckContentDto member, UserCardInfo card, Action<UserCardInfo> placed)
    {
        if (member.main == null)
            member.main = card;
        else
            member.sub.Add(card);
        placed(card);
    }

    public void OnTapSelectedCard(CurrentEditCard type)
    {
        var member = userDeck.cards[index];
        switch (type)
        {
            case CurrentEditCard.MAIN:
                // Sub cards only count beside a main card, so they go out with it.
                member.main = null;
                member.sub = [];
                break;
            case CurrentEditCard.SUB1 or CurrentEditCard.SUB2 or CurrentEditCard.SUB3:
                // Relies on SUB1 to SUB3 having consecutive values: SUB3 gives slot 2.
                int slot = type - CurrentEditCard.SUB1;
                // The list holds only as many entries as were filled, so a higher slot has nothing
                // to remove. Otherwise the entry is set to null, as in A, null, C after SUB2, and
                // the gap is left to Compact below.
                if (slot < member.sub.Count)
                    member.sub[slot] = null;
                break;
            default:
                return;
        }
        member.Compact();
        userDeck.cards[index] = member;
        userDeck.isChanged = true;
        SetCardMask(true);
        StartRoutine(uiController.Setup(userDeck, index, false));
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
    }

    public void LongPressCard(CardThumbVirtualCell? cell)
    {
        if (cell?.userCard != null)
            LongPressCard(cell.userCard);
    }

    /// <summary>Opens the card's detail, which comes back to this member; the deck is saved on the way.</summary>
    public void LongPressCard(UserCardInfo? userCard)
    {
        // Ignored while this list is sliding in or the editor itself is busy.
        if (userCard == null || busy || display.busy)
            return;
        // The save is started but not waited for, unlike in OnTapAbilityButton, where the screen
        // changes only after the save routine ends.
        StartRoutine(display.SaveDeck(userDeck));
        display.OpenCardDetail(userCard, display.GetChangeParameter(CardDeckDisplay.ViewType.CARD, index));
    }

    /// <summary>Saves the deck and opens the ability screen for the member's character, which comes back here.</summary>
    public IEnumerator OnTapAbilityButton()
    {
        // An empty member has no character to show, so nothing is saved or opened.
        if (userDeck.cards[index].main?.userCharacter is not { } character)
            yield break;
        yield return StartRoutine(display.SaveDeck(userDeck));
        display.GetHomeSceneManager().SwitchDisplayBlack(State.ABILITY_TOP, new AbilityCharacterParameter(character, State.CARD_DECK,
            display.GetChangeParameter(CardDeckDisplay.ViewType.CARD, index)));
    }

    /// <summary>
    /// Falls back to rarity, highest first, when no choice is stored. The fallback is a new object
    /// at each call, so a change to it lasts only if it is passed to SetCardSortParameter.
    /// </summary>
    public CardSortParameter GetCardSortParameter() =>
        ZunaDataManager.GetCardSortParameter(State.CARD_DECK) ?? new CardSortParameter
        {
            cardSortType = CardSortParameter.CardSortType.RARE,
            sortOrder = CardSortParameter.SortOrder.DESC,
        };

    public void SetCardSortBtn() => SetCardSortBtn(GetCardSortParameter());

    public void SetCardSortBtn(CardSortParameter param) => cardSortBtn.UpdateContent(param);

    public void OnSortButton()
    {
        if (busy)
            return;
        listDragArea.ScrollEnable = false;
        var param = GetCardSortParameter();
        // A clone, so that the comparison on closing still works if the window edits the parameter
        // object it was given.
        var before = param.CreateClone();
        var window = CardSortWindow.Create(Owner);
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, () =>
        {
            var after = window.GetParam();
            if (!before.Equals(after))
            {
                ZunaDataManager.SetCardSortParameter(after, State.CARD_DECK);
                SetCardSortBtn(after);
                // A new choice may list other cards, so the real cells are rebuilt and the list
                // starts at the top.
                StartRoutine(SetCardList(0, true));
            }
            window.Close();
            listDragArea.ScrollEnable = true;
        });
        window.SetContent(param, false);
        window.Open();
    }

    public void OnOrderButton()
    {
        if (busy)
            return;
        var param = GetCardSortParameter();
        param.sortOrder = param.sortOrder == CardSortParameter.SortOrder.ASC ? CardSortParameter.SortOrder.DESC : CardSortParameter.SortOrder.ASC;
        ZunaDataManager.SetCardSortParameter(param, State.CARD_DECK);
        SetCardSortBtn(param);
        // Turning the order round lists the same number of cards, so the real cells and the scroll
        // position are kept.
        StartRoutine(SetCardList(scrollPosition, false));
    }

    /// <summary>Compacts the deck and hands it to the deck view; a deck without a leader cannot be left.</summary>
    public bool BackToDeck()
    {
        userDeck.Compact();
        if (userDeck.HasLeader())
        {
            display.ChangeToDeckDisplay(userDeck);
            uiController.DisableTask();
            return true;
        }
        var window = ZunaCommonWindowBase.CreateCommonWindow(Owner);
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("error_fatal.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("card.deck.leader_not_found"));
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, window.Close);
        window.Open();
        // Compact has already run on the deck although leaving is refused, so the panel and the
        // marks are brought in line with it.
        StartRoutine(uiController.Setup(userDeck, index, false));
        SetCardMask(true);
        return false;
    }

    public void PlaySlideInAnim()
    {
        // There is nothing to replay until SetCardList has built its first sequence.
        if (seq == null)
            return;
        seq.Restart();
        seq.Play();
    }

    public void DisableTask()
    {
        listDragArea.ListClear();
        // Without this the next SetCardList would skip making cells and work on the emptied drag
        // area.
        initializeRealCell = false;
        userCards = [];
        virtualCards.Clear();
        uiController.DisableTask();
    }

    public List<CardThumbRealCell> GetRealCells(bool allCells) => allCells
        ? [.. listDragObject.GetRealCellsAll().OfType<CardThumbRealCell>()]
        : [.. listDragObject.GetRealCellsInView().SelectMany(line => line).OfType<CardThumbRealCell>()];

    /// <summary>
    /// Picks the first child widget of each cell in view, so the slide-in moves the content and not
    /// the cell the drag area positions. Cells without such a child are left out.
    /// </summary>
    public List<InterfaceRect> GetRealCellWidgets() =>
        [.. GetRealCells(false).Select(cell => cell.Placement.Children.FirstOrDefault()?.Owner.Get<Widget>()).OfType<InterfaceRect>()];

    public void SetCardListTask() => SetCardMask(false);

    public void ListClear() => listDragArea.ListClear();
}
