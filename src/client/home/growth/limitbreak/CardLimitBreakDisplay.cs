/*
 * Runs the screen where one owned card is picked from a grid and its limit broken. Opening goes
 * through OnCardEnableStartCoroutine, which settles baseCard, and OnCardEnableComplete, which ends
 * the busy state. Later taps change baseCard through SetBaseCard, which redraws the panel, the
 * back button and the grid marks together. uiController works out whether items and luna suffice,
 * and its two statuses are read here before the button is enabled or obeyed. A break sends
 * CardLimitBreakConnection, then hands the animation screen a return parameter from which the next
 * opening restores card, scroll position and way back.
 */
using Halden;
using Home.CardDetail;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Card;

/// <summary>
/// The limit break: one owned card chosen from the grid as the base, its cap and phase before and after, the materials and luna that
/// its next break costs, and the button that breaks it. Cards at the last phase and end-content cards cannot be chosen. A break
/// that the server took opens its result, which comes back here with the same card chosen again.
/// </summary>
[HomeDisplay(State.CARD_LIMITBREAK)]
public sealed partial class CardLimitBreakDisplay : CardDisplayBase
{
    [Filled] public CardLimitBreakUIController uiController = null!;
    [Filled] public Sprite listTopBorder = null!;
    [Filled] public Sprite listBottomBorder = null!;
    [Filled] public ZunaButtonBase limitBreakButton = null!;

    /// <summary>
    /// The parameter of the current opening, null when there was none; ReturnParameter and
    /// SetBackButtonAction take the way back from it.
    /// </summary>
    CardLimitBreakParameter? cardLBParameter;
    /// <summary>
    /// Deck card ids, gathered by SetCardListTask when empty and cleared on closing, so that the
    /// next opening reads the decks anew.
    /// </summary>
    readonly List<string> deckMainCards = [];
    readonly List<string> deckSubCards = [];
    bool _busy = true;

    /// <summary>The chosen card, or none.</summary>
    public UserCardInfo? baseCard { get; private set; }

    public bool isSetBase => baseCard != null;

    public bool busy => _busy;

    public override State GetDisplayState() => State.CARD_LIMITBREAK;

    protected override void OnStart()
    {
        RegisterScene(State.CARD_LIMITBREAK);
        limitBreakButton.onClick = OnLimitBreakButton;
        nothingLabelRoot.Placement.LocalPosition = new Vector3(0, listDragArea.Placement.LocalPosition.Y + listDragArea.ViewRect.Center.Y, 0);
        SetActive(false);
    }

    /// <summary>
    /// Settles the starting card. After the result animation the card still held in baseCard wins
    /// over the parameter's id; otherwise a non-empty id is looked up. With neither, or when the
    /// card found is not eligible, the panel starts empty.
    /// </summary>
    protected override IEnumerator OnCardEnableStartCoroutine()
    {
        yield return null;
        float half = ScreenManager.ScreenHalfSize.Y;
        // The first size is the distance from the screen's top edge to the top border, plus 20:
        // with a half height of 500 and the border at y = 300 it is |500 - 300 + 20| = 220.
        new ListAreaSizeChanger(Math.Abs(half - listTopBorder.Placement.LocalPosition.Y + 20), (int)Math.Abs(CardListArea.TopEdgeFromBottom(listBottomBorder) + 20), 29, 29)
            .SetClipMargin(35).ApplyTo(listDragArea);
        uiController.Initialize();
        bool fromAnimation = Parameter?.fromDisplayType == typeof(CardLimitBreakAnimationDisplay);
        cardLBParameter = Parameter?.parameter as CardLimitBreakParameter;
        if (cardLBParameter is { id.Length: > 0 } || (fromAnimation && baseCard != null))
        {
            GetVirtualCards();
            var id = fromAnimation && baseCard != null ? baseCard.id : cardLBParameter?.id;
            // The card is looked up again by id, so that its phase is the one after the break. A
            // card that has just reached MAX_CARD_PHASE fails this test and is let go instead of
            // being chosen again.
            if (ZunaDataManager.GetUser()?.GetUserCard(id) is { } card && card.phase < GameDefine.MAX_CARD_PHASE && !card.masterCard.isEndContentCard)
            {
                baseCard = card;
                uiController.SetUp(card);
                yield break;
            }
        }
        baseCard = null;
        uiController.SetUp();
    }

    protected override void OnCardEnableComplete()
    {
        nothingLabelRoot.Active = virtualCards.Count == 0;
        // Must follow the choice of card, since SetBusy works out the button's collider from the
        // statuses that SetUp left.
        SetBusy(false);
        listDragArea.ScrollEnable = false;
        bool shown = manager.popupTutorialController?.Show(PopupTutorialType.CARD_LIMITBREAK, () => listDragArea.ScrollEnable = true) ?? false;
        if (!shown)
            listDragArea.ScrollEnable = true;
        SetBackButtonAction();
    }

    protected override void SetCardListTask()
    {
        if (deckMainCards.Count == 0)
        {
            var (main, sub) = CardDisplayUtil.CollectDeckCardIds();
            deckMainCards.AddRange(main);
            deckSubCards.AddRange(sub);
        }
        SetCardMask(true);
        nothingLabelRoot.Active = virtualCards.Count == 0;
    }

    protected override void OnCardListStart() => SetBusy(true);

    protected override void OnCardListComplete() => SetBusy(false);

    protected override void OnCardDisableComplete()
    {
        deckMainCards.Clear();
        deckSubCards.Clear();
        uiController.DisableTask();
        listDragArea.ListClear();
    }

    /// <summary>Marks every card of the grid; with <paramref name="update"/> the cells in view whose marks changed are drawn again.</summary>
    public void SetCardMask(bool update)
    {
        foreach (var cell in virtualCards.OfType<CardThumbVirtualCell>())
        {
            // The old marks are kept for comparison because SetCardOverray writes straight into
            // the cell; without them there would be no telling which cells need drawing again.
            var (overlay, mask, touch) = (cell.overray, cell.isOverrayMask, cell.isColliderActive);
            SetCardOverray(cell);
            if (update && (overlay != cell.overray || mask != cell.isOverrayMask || touch != cell.isColliderActive))
                listDragArea.UpdateRealCell(cell.Index);
        }
    }

    /// <summary>
    /// The first matching case wins: end content, last phase, chosen base, then the rest. A card in
    /// both deck lists is marked as main, since deckMainCards is tested first.
    /// </summary>
    public void SetCardOverray(CardThumbVirtualCell cell)
    {
        if (cell.userCard is not { } card)
            return;
        if (card.masterCard.isEndContentCard)
            (cell.overray, cell.isColliderActive, cell.isOverrayMask) = (ThumbOverray.NONE, false, true);
        else if (card.phase >= GameDefine.MAX_CARD_PHASE)
            (cell.overray, cell.isColliderActive, cell.isOverrayMask) = (ThumbOverray.MAX_PHASE, false, true);
        else if (baseCard != null && baseCard.id == card.id)
        {
            cell.overray = deckMainCards.Contains(card.id) ? ThumbOverray.POPUP_MAIN_BASE
                : deckSubCards.Contains(card.id) ? ThumbOverray.POPUP_SUB_BASE : ThumbOverray.BASE;
            cell.isOverrayMask = true;
        }
        else
        {
            cell.isOverrayMask = false;
            cell.overray = deckMainCards.Contains(card.id) ? ThumbOverray.POPUP_MAIN
                : deckSubCards.Contains(card.id) ? ThumbOverray.POPUP_SUB : ThumbOverray.NONE;
        }
    }

    /// <summary>A tap on the chosen card lets it go; on any other card chooses it.</summary>
    protected override void ClickCard(CardThumbVirtualCell? cell)
    {
        if (cell?.userCard is not { } card || _busy)
            return;
        SetBaseCard(baseCard != null && baseCard.id == card.id ? null : card);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
    }

    protected override void LongPressCard(CardThumbVirtualCell? cell) => GotoCardDetail(cell?.userCard);

    /// <summary>
    /// Stores the card before anything is redrawn, because the back action and the grid marks are
    /// worked out from baseCard. Null empties the panel.
    /// </summary>
    public void SetBaseCard(UserCardInfo? card)
    {
        baseCard = card;
        if (card != null)
            uiController.SetUp(card);
        else
            uiController.SetUp();
        SetBackButtonAction();
        SetCardMask(true);
    }

    /// <summary>A tap on the panel's card lets it go.</summary>
    public void ClickBaseCard()
    {
        if (baseCard == null || _busy)
            return;
        SetBaseCard(null);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        SetBackButtonAction();
    }

    public void LongPressBaseCard() => GotoCardDetail(baseCard);

    /// <summary>
    /// The return parameter carries baseCard, not the card being viewed, so a long press on another
    /// card does not change the choice. The sound plays only when the switch was accepted.
    /// </summary>
    public void GotoCardDetail(UserCardInfo? card)
    {
        if (card == null)
            return;
        var pass = new ToCardDetailParameter(CardDetailModuleParameter.CreateUserCardParam(card)) { returnParam = ReturnParameter(baseCard) };
        if (manager.SwitchDisplayBlack(State.CARD_DETAIL, pass))
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.MOVE);
    }

    /// <summary>What this screen is opened again with: the card, where the list stood and the way back it was opened with.</summary>
    CardLimitBreakParameter ReturnParameter(UserCardInfo? card)
    {
        var back = new CardLimitBreakParameter(card, ScrollPosition);
        if (cardLBParameter != null)
            (back.returnParam, back.fromState) = (cardLBParameter.returnParam, cardLBParameter.fromState);
        // Without a recorded origin the previous screen is used, except the animation, which the
        // back button must not lead to; fromState then stays null and SetBackButtonAction goes to
        // CARD_TOP.
        if (back.fromState == null && manager.prevState != State.CARD_LIMITBREAK_ANIMATION)
            back.fromState = manager.prevState;
        return back;
    }

    public void OnLimitBreakButton()
    {
        if (baseCard == null || _busy || baseCard.masterCard.isEndContentCard)
            return;
        // Both statuses must be ENOUGH; NONE, where no comparison was made, blocks the break just
        // as SHORT does.
        if (uiController.itemStatus == CardLimitBreakUIController.CONDITION_STATUS.ENOUGH
            && uiController.lunaStatus == CardLimitBreakUIController.CONDITION_STATUS.ENOUGH)
            StartRoutine(_OnLimitBreakButton());
    }

    IEnumerator _OnLimitBreakButton()
    {
        var card = baseCard!;
        // Set before the request goes out, so that a second tap cannot start another break while
        // this one is pending.
        SetBusy(true);
        int beforePhase = card.phase, afterPhase = beforePhase + 1;
        var connection = new CardLimitBreakConnection(card.id, (result, missions) =>
        {
            missionHelper?.UpdateCheckedMission(missions, false);
            return result != null;
        });
        yield return connection;
        if (!connection.IsSuccess)
        {
            ZunaErrorUtility.ReturnToTitleScene(null);
            yield break;
        }
        // baseCard has to be replaced with the card as it stands after the break, because the
        // return from the animation prefers baseCard over the parameter's id.
        var newCard = ZunaDataManager.GetUser()?.GetUserCard(card.id) ?? card;
        baseCard = newCard;
        var back = ReturnParameter(newCard);
        back.id = newCard.id;
        var pass = new CardLimitBreakAnimationParameter(newCard, beforePhase, afterPhase, null) { returnParam = back };
        if (!manager.SwitchDisplayBlack(State.CARD_LIMITBREAK_ANIMATION, pass))
        {
            // The result could not open: show the card as the server now holds it, and let the screen be used again.
            uiController.SetUp(newCard);
            SetBusy(false);
        }
    }

    public void SetBusy(bool busy)
    {
        // Ending the busy state does not by itself wake the button, whose collider also needs both
        // statuses at ENOUGH.
        _busy = busy;
        limitBreakButton.enabledCollider = !busy && uiController.itemStatus == CardLimitBreakUIController.CONDITION_STATUS.ENOUGH
            && uiController.lunaStatus == CardLimitBreakUIController.CONDITION_STATUS.ENOUGH;
    }

    /// <summary>
    /// Back works in two stages: with a card chosen it lets the card go, which runs this method
    /// again, and the next press leaves the screen. It has to be called after baseCard changes.
    /// Without an opening parameter the override is removed.
    /// </summary>
    public void SetBackButtonAction()
    {
        if (manager.ui?.backButton is not { } back)
            return;
        if (baseCard != null)
            back.ClickOverrideAction = ClickBaseCard;
        else if (cardLBParameter is { } opened)
            back.ClickOverrideAction = () => manager.SwitchDisplayBlack(opened.fromState ?? State.CARD_TOP, opened.returnParam, null, true);
        else
            back.ClickOverrideAction = null;
    }
}
