/*
 * Runs the card screen through hooks that CardDisplayBase declares: OnStart sizes the list area,
 * OnCardEnableStart refreshes the count and the access time, and OnCardDisableComplete drops what
 * was cached. Virtual cells hold the cards, while real cells draw them. SetCardListTask collects
 * the deck lists and marks the virtual cells from them, and CreateRealCells rebuilds the drawing
 * cells for whichever layout listTypeBox reports. A change of layout goes through the base class's
 * SetCardList again. Scrolling is held off during that rebuild and while the skill popup is open.
 */
using GameEnum;
using Halden;
using Home.CardDetail;
using Network;

namespace Home.Card;

/// <summary>
/// The list of every owned card, as a grid of thumbnails marked by their place in the decks or as rows of parameters, with the count
/// against the card limit. A tap or a hold opens the card's detail, and coming back restores the scroll position. Opening the list
/// records the time, from which the card hub counts the cards gained since.
/// </summary>
[HomeDisplay(HomeSceneManager.DisplayState.CARD_LIST)]
public sealed partial class CardListDisplay : CardDisplayBase
{
    /// <summary>
    /// Rows come from a fixed pool instead of being counted from the cards as thumbnails are. Eight
    /// rows at a pitch of 180 span 1440, well over the 724 between PanelTop and PanelBottom.
    /// </summary>
    public const int PARAM_CELL_COUNT = 8;

    public Vector2 ICON_CELL_SIZE = new(144, 144);
    /// <summary>
    /// Replaces the thumbnail pitch when rows are built. A row is drawn 172 high, so a pitch of 180
    /// leaves 8 between neighbours.
    /// </summary>
    public Vector2 LIST_CELL_SIZE = new(580, 180);

    [Filled] public Label haveMemberTitle = null!;
    [Filled] public Label haveMemberValue = null!;
    [Filled] public Sprite listTopBorder = null!;
    [Filled] public Sprite listBottomBorder = null!;
    [Filled] public Template paramCellPrefab = null!;
    [Filled] public CardListOptionBox listTypeBox = null!;
    [Filled] public BattleSetting.SkillDetailPopup _skillPopup = null!;

    /// <summary>
    /// Null means not collected yet. Both lists are filled together and dropped on disable, so a
    /// later opening sees decks edited in the meantime.
    /// </summary>
    List<UserCardInfo>? deckMainCards;
    List<UserCardInfo>? deckSubCards;

    public override HomeSceneManager.DisplayState GetDisplayState() => HomeSceneManager.DisplayState.CARD_LIST;

    protected override void OnStart()
    {
        RegisterScene(HomeSceneManager.DisplayState.CARD_LIST);
        // The helpers give signed offsets, pushed 20 further inward before Abs turns them into
        // margins. With a screen half height H, the top rail at 380 gives 377 - H, hence a margin
        // of H - 357; the bottom rail at -360 gives H - 337.
        new ListAreaSizeChanger(Math.Abs(CardListArea.BottomEdgeFromTop(listTopBorder) - 20), Math.Abs(CardListArea.TopEdgeFromBottom(listBottomBorder) + 20), 29, 29)
            .SetClipMargin(35).ApplyTo(listDragArea);
        _skillPopup.OnHideAction = OnSkillPopupHide;
        SetActive(false);
    }

    protected override void OnCardEnableStart()
    {
        SetActive(true);
        ZunaDataManager.GetLocalSetting().lastAccessCardList = ZunaDataManager.GetTimeInfo().Now;
        CommonManager.Instance.SetSaveSettingDirty(true);
        var user = ZunaDataManager.GetUser();
        haveMemberValue.Text = $"{user?.GetUserCardsCount() ?? 0}/{user?.cardLimit ?? 0}";
        // Assigned, not added, so opening the screen again leaves a single handler.
        listTypeBox.OnChangeListMode = ToggleListType;
    }

    protected override void SetCardListTask()
    {
        if (deckMainCards == null || deckSubCards == null)
            (deckMainCards, deckSubCards) = CardDisplayUtil.CollectDeckCards();
        foreach (var item in virtualCards.OfType<CardThumbVirtualCell>())
            SetCardOverray(item);
        nothingLabelRoot.Active = virtualCards.Count == 0;
    }

    /// <summary>The deck mark of a card: main wins over sub.</summary>
    public void SetCardOverray(CardThumbVirtualCell virtualCard)
    {
        if (virtualCard.userCard is not { } card)
            return;
        // Reads both deck lists as non-null, so SetCardListTask must have collected them first.
        virtualCard.overray = CardDisplayUtil.ContainsCard(deckMainCards!, card) ? ThumbOverray.POPUP_MAIN
            : CardDisplayUtil.ContainsCard(deckSubCards!, card) ? ThumbOverray.POPUP_SUB
            : ThumbOverray.NONE;
    }

    protected override IEnumerator CreateRealCells(bool force)
    {
        listDragArea.ListClear();
        realCells.Clear();
        if (listTypeBox.isThumbView)
        {
            listDragArea.MaxPerLine = CardDisplayUtil.CARD_NUM_PER_LINE;
            (listDragArea.CellWidth, listDragArea.CellHeight) = (ICON_CELL_SIZE.X, ICON_CELL_SIZE.Y);
            int count = CardDisplayUtil.CalcRealCellCount(virtualCards.Count, CELL_COUNT);
            for (int i = 0; i < count; i++)
                AddRealCell(cellPrefab.Instantiate<CardThumbRealCell>().SetUp(HomeSceneManager.DisplayState.CARD_LIST, ClickCard, LongPressCard));
        }
        else
        {
            listDragArea.MaxPerLine = 1;
            (listDragArea.CellWidth, listDragArea.CellHeight) = (LIST_CELL_SIZE.X, LIST_CELL_SIZE.Y);
            for (int i = 0; i < PARAM_CELL_COUNT; i++)
            {
                // No hold action is passed for the card itself, because in this layout holding
                // belongs to the skill icons.
                var cell = paramCellPrefab.Instantiate<CardParamRealCell>().SetUp(HomeSceneManager.DisplayState.CARD_LIST, ClickCard);
                cell.OpenSkillPopup = LongPressSkill;
                AddRealCell(cell);
            }
        }
        yield break;
    }

    /// <summary>
    /// The new layout is read back from listTypeBox, which stores the choice before it calls here.
    /// </summary>
    public void ToggleListType(bool isThumbMode) => StartRoutine(ToggleListType());

    IEnumerator ToggleListType()
    {
        listDragArea.ScrollEnable = false;
        yield return StartRoutine(SetCardList(true));
    }

    protected override void OnCardEnableComplete()
    {
        nothingLabelRoot.Active = virtualCards.Count == 0;
        // The keeper who speaks for the player greets the list: her line of it, or the list's own line when she has none.
        if (ZunaDataManager.GetMaster().GetSituationVoice(VoiceSituationType.CARD_LIST) is { } voice)
            SoundManager.PlayAssetVoice(voice);
    }

    protected override void OnCardDisableComplete()
    {
        deckMainCards = deckSubCards = null;
        listDragArea.ListClear();
    }

    protected override void ClickCard(CardThumbVirtualCell? cell) => SwitchDetailDisplay(cell);

    protected override void LongPressCard(CardThumbVirtualCell? cell) => SwitchDetailDisplay(cell);

    public void SwitchDetailDisplay(CardThumbVirtualCell? cell)
    {
        if (cell?.userCard is not { } card)
            return;
        var moduleParameter = CardDetailModuleParameter.CreateUserCardParam(card);
        // The scroll position is captured before the switch, while this list still stands.
        var pass = new ToCardDetailParameter(moduleParameter) { returnParam = new CardBaseParameter(ScrollPosition) };
        // The sound plays only when the manager accepts the switch, so a refused tap stays silent.
        if (manager.SwitchDisplayBlack(HomeSceneManager.DisplayState.CARD_DETAIL, pass, null, false))
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
    }

    public void LongPressSkill(SkillInfo skill, int level, ZunaThumbnailController thumb)
    {
        listDragArea.ScrollEnable = false;
        _skillPopup.Show(skill, level, thumb);
    }

    /// <summary>
    /// Undoes the lock set by LongPressSkill, unless the list is still being set, in which case
    /// scrolling stays off.
    /// </summary>
    public void OnSkillPopupHide() => listDragArea.ScrollEnable = !isSetList;
}
