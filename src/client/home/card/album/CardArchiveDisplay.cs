using Halden;
using Home.CardDetail;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Card;

/// <summary>
/// The album: every card that can be collected, in album number order, those the album lacks under a question mark, with the count
/// of the album's cards against all cards. A switch narrows the grid to the album's cards; any card opens its album detail.
/// </summary>
[HomeDisplay(State.CARD_ARCHIVE)]
public sealed partial class CardArchiveDisplay : CardDisplayBase
{
    [Filled] public Label haveMemberValue = null!;
    [Filled] public Sprite listTopBorder = null!;
    [Filled] public Sprite listBottomBorder = null!;
    [Filled] public CheckButtonBase onlyGetButton = null!;

    bool onlyGet;

    public override State GetDisplayState() => State.CARD_ARCHIVE;

    public override CardSortParameter CreateDefaultSortParameter() =>
        new() { cardSortType = CardSortParameter.CardSortType.NUMBER, sortOrder = CardSortParameter.SortOrder.ASC };

    protected override void OnStart()
    {
        onlyGetButton.callback = OnTapOnlyGetButton;
        onlyGetButton.SetStatus(false);
        RegisterScene(State.CARD_ARCHIVE);
        new ListAreaSizeChanger(Math.Abs(CardListArea.BottomEdgeFromTop(listTopBorder)), Math.Abs(CardListArea.TopEdgeFromBottom(listBottomBorder)), 29, 29)
            .ApplyTo(listDragArea);
        SetActive(false);
    }

    protected override IEnumerator OnCardEnableStartCoroutine()
    {
        if (ZunaDataManager.GetUser()?.GetUserAlbum() == null)
            yield return new UserAlbumConnection(null);
        SetActive(true);
        int held = ZunaDataManager.GetUser()?.GetUserAlbum()?.cards.Count ?? 0;
        haveMemberValue.Text = $"{held}/{ZunaDataManager.GetMaster().cards.Count}";
    }

    /// <summary>The master cards but their evolved forms and those not yet released, narrowed to the album's when the switch is on.</summary>
    protected override void GetVirtualCards()
    {
        var master = ZunaDataManager.GetMaster();
        var album = ZunaDataManager.GetUser()?.GetUserAlbum();
        ulong now = ZunaDataManager.GetTimeInfo().Now;
        var shown = master.cards
            .Where(card => !master.IsEvolutionCard(card.cardId))
            .Where(card => card.start == 0 || card.start <= now)
            .Where(card => !onlyGet || album?.Contains(card) == true)
            .ToList();
        virtualCards = CardDisplayUtil.CreateVirtualCells(CardDisplayUtil.FilterAndSortCards(shown, GetCardSortParameter()));
    }

    protected override void SetCardListTask() => nothingLabelRoot.Active = virtualCards.Count == 0;

    protected override void OnCardEnableComplete()
    {
        nothingLabelRoot.Active = virtualCards.Count == 0;
        listDragArea.ScrollEnable = false;
    }

    protected override void OnCardDisableStart() => listDragArea.ListClear();

    public void OnTapOnlyGetButton(CheckButtonBase button, bool status)
    {
        onlyGet = status;
        StartRoutine(SetCardList(true));
    }

    protected override void ClickCard(CardThumbVirtualCell? cell) => SwitchDetailDisplay(cell);

    protected override void LongPressCard(CardThumbVirtualCell? cell) => SwitchDetailDisplay(cell);

    public void SwitchDetailDisplay(CardThumbVirtualCell? cell)
    {
        if (cell?.card is not { } card)
            return;
        var pass = new ToCardDetailParameter(CardDetailModuleParameter.CreateAlbumCardParam(card)) { returnParam = new CardBaseParameter(ScrollPosition) };
        if (manager.SwitchDisplayBlack(State.CARD_DETAIL, pass, null, false))
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
    }
}
