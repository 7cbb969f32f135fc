/*
 * Runs the sale screen from choosing cards to the finished sale. The list selectCards is what the
 * rest follows: ClickCard and SetSelectCardByList change it, Mark shows it on the cells, and
 * UpdateDisplay derives the count, both gains and the state of the sell button from it. The sell
 * button opens a window for the currency, OnConfirm then asks for confirmation, and ExecuteSell
 * sends the sale. Reset has to run before a choice is restored, and UpdateDisplay after each
 * change to the choice.
 */
using Halden;
using Home.CardDetail;
using Lumivane.Protocol;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Card;

/// <summary>
/// The sale: up to fifty owned cards chosen from the grid and sold in one call for luna or for coins. Cards in a deck, locked and
/// end-content cards cannot be chosen. The prices shown are worked out here for the player; the server works them out again.
/// </summary>
[HomeDisplay(State.CARD_SELL)]
public sealed partial class CardSellDisplay : CardDisplayBase
{
    public const int MAX_SELECT_NUM = 50;
    public const int RARITY_BORDER = 3;
    public const string NON_TEXT = "- - -";

    [Filled] public Label selectNumLabel = null!;
    [Filled] public Label gainLunaLabel = null!;
    [Filled] public Label gainCoinLabel = null!;
    [Filled] public Label haveCardLabel = null!;
    [Filled] public ZunaButtonBase sellButton = null!;
    [Filled] public ZunaButtonBase exchangeButton = null!;
    [Filled] public Sprite listTopBorder = null!;
    [Filled] public Sprite listBottomBorder = null!;
    [Filled] public CardSellPointSelectWindow pointSelectWindow = null!;

    /// <summary>
    /// The chosen cards in the order they were picked. Membership is judged by card id through
    /// FindCell.
    /// </summary>
    readonly List<UserCardInfo> selectCards = [];
    /// <summary>
    /// The ids of cards used in decks, collected by SetCardListTask when this list is empty and
    /// kept until Reset, so a deck change shows up only after a Reset.
    /// </summary>
    readonly List<string> deckMainCards = [];
    readonly List<string> deckSubCards = [];

    public IReadOnlyList<UserCardInfo> selected => selectCards;

    public override State GetDisplayState() => State.CARD_SELL;

    protected override void OnStart()
    {
        RegisterScene(State.CARD_SELL);
        sellButton.onClick = OnSellButton;
        exchangeButton.onClick = GoExchangeDisplay;
        SetActive(false);
    }

    protected override IEnumerator OnCardEnableStartCoroutine()
    {
        yield return null;
        float half = ScreenManager.ScreenHalfSize.Y;
        new ListAreaSizeChanger(Math.Abs(CardListArea.TopEdgeFromTop(listTopBorder) - 20), Math.Abs(half + listBottomBorder.Placement.LocalPosition.Y + 30), 29, 29)
            .SetClipMargin(35).ApplyTo(listDragArea);
        // Reset empties the choice, so it must come before the ids from the parameter are chosen
        // again.
        Reset();
        var pass = Parameter?.parameter as ToSellCardParameter;
        if (pass?.IdList is { Count: > 0 } ids)
        {
            // SetSelectCardByList looks the ids up in userCards, so the card list has to be in
            // place by then.
            GetVirtualCards();
            SetSelectCardByList(ids);
        }
        UpdateDisplay();
        if (manager.ui is { } chrome && exchangeButton.widget is { } exchange)
            chrome.SetRightBtnPosition(exchange);
        // Given a return parameter, the back button leads to the display that the player came from
        // and hands it that parameter.
        if (pass?.returnParam is { } back && manager.ui is { } ui)
        {
            // The switch commits after this step, so the display being left is still the current one.
            var previous = manager.currentState;
            ui.backButton.ClickOverrideAction = () => manager.SwitchDisplayBlack(previous, back, null, true);
        }
    }

    protected override void SetCardListTask()
    {
        if (deckMainCards.Count == 0)
        {
            var (main, sub) = CardDisplayUtil.CollectDeckCardIds();
            deckMainCards.AddRange(main);
            deckSubCards.AddRange(sub);
        }
        foreach (var item in virtualCards.OfType<CardThumbVirtualCell>())
            Mark(item);
        nothingLabelRoot.Active = virtualCards.Count == 0;
    }

    /// <summary>
    /// The conditions match the first two cases in Mark. Keep both in step, or a cell would look
    /// free and still refuse the click.
    /// </summary>
    bool Refused(UserCardInfo card) =>
        card.masterCard.isEndContentCard || card.locked || deckMainCards.Contains(card.id) || deckSubCards.Contains(card.id);

    void Mark(CardThumbVirtualCell item)
    {
        // The first case that fits wins, so a locked card in a deck shows LOCKED, not USING. Those
        // two cases switch the collider off; a chosen card keeps it so that it can be let go
        // again.
        if (item.userCard is not { } card)
            return;
        (item.overray, item.isOverrayMask, item.isColliderActive) =
            card.masterCard.isEndContentCard || card.locked ? (ThumbOverray.LOCKED, true, false)
            : deckMainCards.Contains(card.id) || deckSubCards.Contains(card.id) ? (ThumbOverray.USING, true, false)
            : FindCell(item) >= 0 ? (ThumbOverray.SELECT, true, true)
            : (ThumbOverray.NONE, false, true);
    }

    protected override void OnCardEnableComplete()
    {
        nothingLabelRoot.Active = virtualCards.Count == 0;
        listDragArea.ScrollEnable = false;
    }

    protected override void OnCardDisableComplete()
    {
        // The choice does not outlive the screen. It comes back from the card details only by way
        // of the parameter that LongPressCard passes along.
        Reset();
        listDragArea.ListClear();
    }

    /// <summary>Chooses a card or lets it go; a card that cannot be sold, or a fifty-first, is refused without a word.</summary>
    protected override void ClickCard(CardThumbVirtualCell? cell)
    {
        if (cell?.userCard is not { } card || Refused(card))
            return;
        int at = FindCell(cell);
        if (at < 0)
        {
            // The limit is tested only when adding, so with 50 cards chosen a click on one of them
            // still lets it go.
            if (selectCards.Count >= MAX_SELECT_NUM)
                return;
            selectCards.Add(card);
            (cell.overray, cell.isOverrayMask) = (ThumbOverray.SELECT, true);
        }
        else
        {
            selectCards.RemoveAt(at);
            (cell.overray, cell.isOverrayMask) = (ThumbOverray.NONE, false);
        }
        // The new overlay was set on the virtual cell; this refreshes the real cell that displays
        // it, without rebuilding the list.
        listDragArea.UpdateRealCell(cell.Index);
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        UpdateDisplay();
    }

    protected override void LongPressCard(CardThumbVirtualCell? cell)
    {
        if (cell?.userCard is not { } card)
            return;
        // The choice and the scroll position travel with the switch, so that the way back from the
        // details can restore them.
        var pass = new ToCardDetailParameter(CardDetailModuleParameter.CreateUserCardParam(card))
        {
            returnParam = new ToSellCardParameter(selectCards, ScrollPosition),
        };
        // The sound is played only if the manager accepts the switch.
        if (manager.SwitchDisplayBlack(State.CARD_DETAIL, pass))
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.MOVE);
    }

    /// <summary>
    /// Gives the position in selectCards, or -1 for a card not chosen or a cell without a card.
    /// Comparing ids finds the card even if the cell holds another object for it.
    /// </summary>
    public int FindCell(CardThumbVirtualCell cell) =>
        cell.userCard is { } card ? selectCards.FindIndex(chosen => string.Equals(chosen.id, card.id, StringComparison.Ordinal)) : -1;

    /// <summary>Chooses the listed cards again, except those that became locked or are end-content cards.</summary>
    public void SetSelectCardByList(IReadOnlyList<string> ids)
    {
        foreach (var id in ids)
        {
            // Ids that are no longer among the user's cards are passed over, as are repeated ones,
            // and the limit of 50 holds here too.
            if (userCards.FirstOrDefault(card => card.id == id) is { } card && !card.masterCard.isEndContentCard && !card.locked
                && selectCards.Count < MAX_SELECT_NUM && !selectCards.Contains(card))
                selectCards.Add(card);
        }
    }

    public int CalcSellPrice() =>
        selectCards.Sum(card => CardRules.SellPrice(card.masterCard.rarity, card.level, ZunaDataManager.Settings));

    /// <summary>
    /// AnyZero tells the currency window that at least one chosen card brings no coins. With
    /// nothing chosen the result is 0 and false.
    /// </summary>
    public (int Total, bool AnyZero) CalcSellPoint() =>
        (selectCards.Sum(card => card.masterCard.sellPoint), selectCards.Any(card => card.masterCard.sellPoint == 0));

    /// <summary>
    /// Call this after each change to selectCards, since nothing else refreshes these labels. Three
    /// chosen cards show "3/50"; with none, both gains show NON_TEXT and the sell button is dimmed
    /// and takes no clicks.
    /// </summary>
    public void UpdateDisplay()
    {
        int luna = CalcSellPrice(), coins = CalcSellPoint().Total;
        gainLunaLabel.Text = luna == 0 ? NON_TEXT : Utility.ConvertLunaText(luna);
        gainCoinLabel.Text = coins == 0 ? NON_TEXT : Utility.ConvertLunaText(coins);
        selectNumLabel.Text = $"{selectCards.Count}/{MAX_SELECT_NUM}";
        bool any = selectCards.Count > 0;
        sellButton.enabledCollider = any;
        if (sellButton.widget is { } widget)
            widget.Alpha = any ? 1 : 0.3f;
    }

    /// <summary>
    /// Clears the data but leaves the choice's labels and the button alone, so callers follow it
    /// with UpdateDisplay while the screen is in use. Emptying the deck lists makes SetCardListTask
    /// collect them again.
    /// </summary>
    public void Reset()
    {
        var user = ZunaDataManager.GetUser();
        haveCardLabel.Text = $"{user?.GetUserCardsCount() ?? 0}/{user?.cardLimit ?? 0}";
        deckMainCards.Clear();
        deckSubCards.Clear();
        selectCards.Clear();
    }

    public void OnSellButton() => pointSelectWindow.OpenWindow(Owner, CalcSellPrice(), CalcSellPoint(), OnConfirm, SetEnableInputAction);

    /// <summary>The confirmation: with a card of rarity 3 or more it has to be ticked before the sale.</summary>
    public void OnConfirm(bool isPoint)
    {
        if (selectCards.Count == 0)
            return;
        // Ids and price are fixed here, so the sale sends what the confirmation showed.
        var ids = selectCards.Select(card => card.id).ToList();
        int price = pointSelectWindow.GetPrice(isPoint);
        bool rare = selectCards.Any(card => card.masterCard.rarity >= RARITY_BORDER);
        ZunaCommonWindowBase window = rare
            ? CardSellConfirmWindow.Create(Owner, selectCards, price, isPoint)
            : CardSellWindow.Create(Owner, selectCards.Count, price, isPoint);
        // Shared by both buttons: the first press sets it and later presses of either do nothing,
        // so a sale cannot start twice or follow a cancel.
        bool acted = false;
        window.AddWindowButton(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, () =>
        {
            if (acted)
                return;
            acted = true;
            window.ButtonEnabled = false;
            listDragArea.ScrollEnable = true;
            window.Close();
        });
        var ok = ZunaWindowButton.CreateWindowButton(window.baseSprite.Owner);
        ok.playSEType = ZunaButtonBase.ButtonSEType.OK;
        ok.SetButtonColor(ZunaWindowButton.ButtonColor.ORANGE);
        ok.Setup(window.baseSprite.Placement, ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, Localize.Get("ui.popup.ok"), () =>
        {
            if (acted)
                return;
            acted = true;
            window.ButtonEnabled = false;
            StartRoutine(ExecuteSell(ids, price, isPoint, window));
        });
        window.AddWindowButton(ok);
        if (window is CardSellConfirmWindow ticked)
            ticked.SetOKButton(ok);
        // The grid stays still under the confirmation. Cancelling turns scrolling on again, and so
        // does ExecuteSell once the call has ended, whether or not it succeeded.
        listDragArea.ScrollEnable = false;
        pointSelectWindow.CloseWindow();
        window.Open();
    }

    /// <summary>Sells; a refused or failed sale closes the confirmation and leaves the choice as it was.</summary>
    public IEnumerator ExecuteSell(List<string> ids, int price, bool isPoint, ZunaCommonWindowBase popup)
    {
        var connection = new CardSellConnection(ids, price, response => response != null, isPoint);
        // The routine rests here until the connection is done; IsSuccess is read only after that.
        yield return connection;
        listDragArea.ScrollEnable = true;
        if (!connection.IsSuccess)
        {
            popup.Close();
            yield break;
        }
        var done = ZunaCommonWindowBase.CreateCommonWindow(Owner)
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("home.card_sell.complete.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("home.card_sell.complete.message", PriceText(price, isPoint)), Color.White);
        if (done.windowMessage is { } message)
            WhiteMessageWell.Under(message);
        // The sale's confirmation stays open beneath this window until OK is pressed. Reset comes
        // before SetCardList so that the list is marked without the sold cards in the choice and
        // with freshly collected deck ids. IsAlive guards against closing a confirmation that is
        // already gone.
        done.AddWindowButton(ZunaCommonWindowBase.ButtonType.SINGLE_OK, () =>
        {
            done.ButtonEnabled = false;
            Reset();
            StartRoutine(SetCardList(true));
            UpdateDisplay();
            done.Close();
            if (popup.IsAlive)
                popup.Close();
        });
        done.Open();
    }

    /// <summary>The price followed at once by its currency's name, such as "10405Luna".</summary>
    public static string PriceText(int price, bool isPoint) =>
        price.ToString(System.Globalization.CultureInfo.InvariantCulture) + Localize.Get(isPoint ? "reward.point.vanecoin" : "reward.point.luna");

    /// <summary>The exchange, a screen of its own, reached at once.</summary>
    public void GoExchangeDisplay() => manager.SwitchDisplayBlack(State.EXCHANGE_TOP);
}
