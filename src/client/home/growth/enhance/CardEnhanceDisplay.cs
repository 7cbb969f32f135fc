/*
 * Holds the state and rules of the card enhancement screen: the base card, the chosen cards or
 * items, the current tab, and whether input is locked. Opening the screen restores this state from
 * the parameter or from the card just enhanced; then taps on cards and item rows change the
 * selection, and queries derive the gain and the caps from it. Those results decide the marks on
 * the grid, the buttons and the UI controller's display. Reset and PutItem change only data, so
 * callers redraw afterwards. SwitchTab drops the selection and locks input until its animation
 * ends. The back action depends on the base card and is set again when that changes.
 */
using GameEnum;
using Halden;
using Home.CardDetail;
using Network;
using State = Home.HomeSceneManager.DisplayState;

namespace Home.Card;

/// <summary>
/// The card enhancement: one owned card chosen as the base and fed either other owned cards or enhancement items. Before anything
/// is sent it works out the experience of the choice, the level it reaches, whether the level or skill cap is reached and which
/// cards may be fed, and it can fill the choice by itself. A refused choice is silent.
/// </summary>
[HomeDisplay(State.CARD_ENHANCE)]
public sealed partial class CardEnhanceDisplay : CardDisplayBase
{
    /// <summary>The tab, which is also the kind of material: cards or items.</summary>
    public enum EnhanceType { MEMBER = 0, ITEM = 1 }

    /// <summary>The base card's held skills: their levels, their maximums and how many there are.</summary>
    public readonly record struct SkillLevelCondition(int totalMaxLevel, int totalCurrentLevel, int skillCount)
    {
        /// <summary>
        /// Levels the held skills can still gain: maximums of 10 in total with 4 reached leave 6.
        /// </summary>
        public int remainLevel => totalMaxLevel - totalCurrentLevel;
    }

    /// <summary>
    /// The most cards fed at once; taps, the recommendation and the restored choice all stop at it.
    /// </summary>
    public const int MAX_MEMBER_SELECT_NUM = 10;
    /// <summary>
    /// The most units of a single item; SelectItem cuts larger counts down to it.
    /// </summary>
    public const int MAX_ITEM_SELECT_NUM = 999;
    /// <summary>
    /// The most kinds of item with a count above 0. Layout builds one slot for each.
    /// </summary>
    public const int MAX_ITEM_SELECT_TYPE = 5;
    /// <summary>
    /// From this rarity on, a card among the materials brings up the warning window instead of the
    /// ordinary confirmation.
    /// </summary>
    public const int RARITY_BORDER = 3;
    /// <summary>
    /// The number of row objects SetUpItem creates, whatever the number of items; the list shows
    /// its virtual rows through them.
    /// </summary>
    public const int ITEM_REAL_CELL = 10;

    /// <summary>Where a search for the number of items that reach the cap gives up: the most units of one item.</summary>
    public const int REACH_SEARCH_LIMIT = MAX_ITEM_SELECT_NUM;

    /// <summary>Previous displays that are never the place to go back to.</summary>
    public static readonly State[] IGNORE_OVERRIDE_BACK_STATES = [State.CARD_ENHANCE_ANIMATION, State.MISSION_EVENT];

    [Filled] public ListDragArea itemListArea = null!;
    [Filled] public ListDragObject itemListDragObject = null!;
    [Filled] public Template itemCellPrefab = null!;
    [Filled] public Panel itemListPanel = null!;
    [Filled] public Panel cardListPanel = null!;
    /// <summary>
    /// Layout puts the same sprite here and in listTopBorder.
    /// </summary>
    [Filled] public Sprite itemListTopBorder = null!;
    [Filled] public Sprite listTopBorder = null!;
    [Filled] public Sprite listBottomBorder = null!;
    [Filled] public CardEnhanceTab memberTab = null!;
    [Filled] public CardEnhanceTab itemTab = null!;
    /// <summary>
    /// The scene object that also carries listDragArea, so both lead to the same active state.
    /// </summary>
    [Filled] public SceneObject cardListItem = null!;
    [Filled] public ZunaButtonBase enhanceButton = null!;
    [Filled] public ZunaButtonBase recommendButton = null!;
    [Filled] public Label nothingLabel = null!;
    [Filled] public CardEnhanceUIController uiController = null!;
    [Filled] public CardEnhanceSkillController skillController = null!;

    /// <summary>
    /// Ids in here are unique, since a tap on a chosen card removes it instead of adding it again.
    /// </summary>
    readonly List<UserCardInfo> selectCards = [];
    /// <summary>
    /// Keys are compared by reference, so two records of the same item would count as two choices.
    /// Use the records of userItems, which the rows also hold.
    /// </summary>
    readonly Dictionary<UserItemInfo, int> selectItems = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds exactly the keys of selectItems in order of first choice. PutItem adds to both and
    /// Reset clears both; a key in only one of them would make selectedItems throw or drop an item.
    /// </summary>
    readonly List<UserItemInfo> selectItemOrder = [];
    /// <summary>
    /// Main and sub deck card ids, collected when first needed and cleared when the screen closes.
    /// An empty main list means "not collected yet".
    /// </summary>
    readonly List<string> deckMainCards = [];
    readonly List<string> deckSubCards = [];
    readonly List<EnhanceItemVirtualCell> itemVirtuals = [];
    readonly List<EnhanceItemRealCell> itemReals = [];
    /// <summary>
    /// Read again each time the screen opens; the rows and the keys of selectItems come from here.
    /// </summary>
    List<UserItemInfo> userItems = [];
    /// <summary>
    /// What this opening was given, or null. It also keeps the origin that the back button and the
    /// trips to other displays need.
    /// </summary>
    CardEnhanceParameter? cardEnhanceParameter;
    /// <summary>
    /// True while the recommendation taps cards, so that ClickCard stays silent.
    /// </summary>
    bool isRecommendSelect;

    /// <summary>
    /// Stays set when the screen closes, because the return from the result animation finds its
    /// card through it.
    /// </summary>
    public UserCardInfo? baseCard { get; private set; }

    public bool isSetBase => baseCard != null;

    /// <summary>
    /// Also decides which selection the queries count: on the item tab chosen cards are ignored,
    /// and the other way round.
    /// </summary>
    public EnhanceType currentEnhanceType { get; private set; } = EnhanceType.MEMBER;

    /// <summary>
    /// While true, taps, tab changes, item counts and letting the base card go are ignored. Change
    /// it through SetBusy, which also updates the buttons and tabs.
    /// </summary>
    public bool busy { get; private set; }

    public IReadOnlyList<UserCardInfo> selectedCards => selectCards;

    /// <summary>The items chosen, in the order in which they were first chosen, with their counts; a count may be 0.</summary>
    public IEnumerable<KeyValuePair<UserItemInfo, int>> selectedItems => selectItemOrder.Select(item => new KeyValuePair<UserItemInfo, int>(item, selectItems[item]));

    public IReadOnlyList<EnhanceItemVirtualCell> itemCells => itemVirtuals;

    public override State GetDisplayState() => State.CARD_ENHANCE;

    /// <summary>
    /// Connects the buttons and tabs that Layout created without handlers, then switches the screen
    /// off until it is opened.
    /// </summary>
    protected override void OnStart()
    {
        RegisterScene(State.CARD_ENHANCE);
        enhanceButton.onClick = OnEnhanceButton;
        recommendButton.onClick = OnRecommendButton;
        itemTab.callback = OnClickItemTab;
        memberTab.callback = OnClickMemberTab;
        SetActive(false);
    }

    // ---- Queries ------------------------------------------------------------------------------------------------------------

    public int CalcEnhanceExp() => currentEnhanceType == EnhanceType.ITEM ? CalcEnhanceExp(selectedItems) : CalcEnhanceExp(selectCards);

    /// <summary>
    /// Adds up the gain of each card by its rarity and level; no cards give 0.
    /// </summary>
    public static int CalcEnhanceExp(IEnumerable<UserCardInfo> cards) =>
        cards.Sum(card => CardDisplayUtil.CalcGainEnhanceExp(card.masterCard.rarity, card.level));

    /// <summary>
    /// Adds in long and cuts the sum to the int range: 999 units of 10,000,000 would be
    /// 9,990,000,000 and come out as 2,147,483,647. An item without master data counts as 0.
    /// </summary>
    public static int CalcEnhanceExp(IEnumerable<KeyValuePair<UserItemInfo, int>> items) =>
        (int)Math.Min(int.MaxValue, items.Sum(entry => (long)entry.Value * (entry.Key.item?.effect.exp ?? 0)));

    /// <summary>
    /// Tests the level that the card's experience plus the current choice would give. It is
    /// therefore already true with nothing chosen if the card stands at its cap, and false without
    /// a base card.
    /// </summary>
    public bool IsReachMaxLevel() =>
        baseCard is { } card && CardExpDefine.GetLevel(card.masterCard, card.exp + CalcEnhanceExp()) >= card.GetCurrentMaxLevel();

    /// <summary>
    /// Adds up only skills that exist and have a level above 0. Levels of 3 of 10, 5 of 10 and 0
    /// give a maximum of 20, a current total of 8 and a count of 2.
    /// </summary>
    public SkillLevelCondition GetSkillCondition()
    {
        if (baseCard is not { } card)
            return default;
        var skills = card.masterCard.skills;
        var levels = card.skillLevels;
        int max = 0, current = 0, count = 0;
        foreach (var (skill, level) in new[] { (skills.skill1Info, levels?.skill1 ?? 0), (skills.skill2Info, levels?.skill2 ?? 0), (skills.skill3Info, levels?.skill3 ?? 0) })
        {
            if (level <= 0 || skill == null)
                continue;
            max += skill.maxLevel;
            current += level;
            count++;
        }
        return new SkillLevelCondition(max, current, count);
    }

    /// <summary>
    /// Tells whether the current choice fills up the base card's skills. Without a base card it is
    /// false.
    /// </summary>
    public bool IsReachMaxSkill()
    {
        if (baseCard is not { } card)
            return false;
        var condition = GetSkillCondition();
        // A card without held skills has 0 of 0 and so counts as being at its cap.
        if (condition.totalCurrentLevel >= condition.totalMaxLevel)
            return true;
        int total = 0;
        if (currentEnhanceType == EnhanceType.MEMBER)
        {
            foreach (var material in selectCards)
            {
                // A copy of the same card counts one level for each held skill. With two skills
                // and 3 levels left, the first copy makes 2 and the second 4, so the cap is
                // reached at the second.
                if (material.cardId == card.cardId && (total += condition.skillCount) >= condition.remainLevel)
                    return true;
            }
            return false;
        }
        foreach (var (item, count) in selectedItems)
        {
            // One unit of a skill item counts as one level, whichever skill it goes to. The total
            // grows only for matching items, as the conditions before it are tested first.
            if (count >= 1 && item.item?.effect.category == ItemCategory.SKILL_LEVEL && (total += count) >= condition.remainLevel)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Cards are counted singly, items by units: 3 of one item and 2 of another give 5.
    /// </summary>
    public int GetSelectedQuantity() => currentEnhanceType == EnhanceType.MEMBER ? selectCards.Count : selectItems.Values.Sum();

    /// <summary>
    /// 0 for an item that was not chosen.
    /// </summary>
    public int GetSelectedQuantity(UserItemInfo item) => selectItems.GetValueOrDefault(item);

    /// <summary>
    /// Entries with a count of 0 take up no place. Once five kinds are in use, only those five can
    /// still be raised; SelectItem does not test this itself.
    /// </summary>
    public bool CanSelectItemType(UserItemInfo item) =>
        selectItems.Count == 0 || selectItems.Values.Count(count => count > 0) != MAX_ITEM_SELECT_TYPE || selectItems.GetValueOrDefault(item) > 0;

    /// <summary>
    /// How many more of the item take the base card to its cap, at least 1. The search stops at the most units of one item, so that
    /// an item that gives no experience, or a cap beyond the experience table, cannot hold the game.
    /// </summary>
    public int GetReachMaxLevelNum(UserItemInfo item)
    {
        if (baseCard is not { } card)
            return 0;
        // The search starts from the whole current choice, so units of this item already chosen
        // are included and the result is what comes on top.
        int chosen = CalcEnhanceExp(), each = item.item?.effect.exp ?? 0, cap = card.GetCurrentMaxLevel();
        for (int n = 1; n <= REACH_SEARCH_LIMIT; n++)
        {
            // With 500 chosen, 300 for each unit, 200 on the card and a cap beginning at 1500, the
            // totals are 1000, 1300 and 1600, so the answer is 3. The sum is made in long and cut
            // to int before the table is asked.
            if (CardExpDefine.GetLevel(card.masterCard, (int)Math.Min(int.MaxValue, chosen + (long)n * each + card.exp)) >= cap)
                return n;
        }
        return REACH_SEARCH_LIMIT;
    }

    /// <summary>
    /// How many more units fill the skills: 6 levels left and 2 units chosen, of this or another
    /// skill item, give 4. It is 0 for other items, without a base card, and once the choice is
    /// enough.
    /// </summary>
    public int GetReachMaxSkillNum(UserItemInfo item)
    {
        if (baseCard == null || item.item?.effect.category != ItemCategory.SKILL_LEVEL)
            return 0;
        int remain = GetSkillCondition().remainLevel, sum = 0;
        foreach (var (chosen, count) in selectedItems)
        {
            if (count >= 1 && chosen.item?.effect.category == ItemCategory.SKILL_LEVEL && (sum += count) >= remain)
                return 0;
        }
        return remain - sum;
    }

    /// <summary>
    /// Only meaningful after the deck ids have been collected; before that it is false for any
    /// card.
    /// </summary>
    public bool ExistsDeck(string userCardId) => deckMainCards.Contains(userCardId) || deckSubCards.Contains(userCardId);

    /// <summary>
    /// The position in the choice, or -1 if the card is not chosen.
    /// </summary>
    public int FindSelectCard(string userCardId) => selectCards.FindIndex(card => card.id == userCardId);

    // ---- The enable and disable steps ----------------------------------------------------------------------------------------

    protected override IEnumerator OnCardEnableStartCoroutine()
    {
        yield return null;
        bool fromAnimation = Parameter?.fromDisplayType == typeof(CardEnhancedAnimationDisplay);
        // Both lists stand between the rails of the night panel, the item rows a little wider than the grid and reaching 5 higher.
        float bottom = Math.Abs(ScreenManager.ScreenHalfSize.Y + listBottomBorder.Placement.LocalPosition.Y + 20);
        new ListAreaSizeChanger(Math.Abs(CardListArea.BottomEdgeFromTop(itemListTopBorder)), bottom, 20, 20).SetClipMargin(35).ApplyTo(itemListArea);
        new ListAreaSizeChanger(Math.Abs(CardListArea.BottomEdgeFromTop(listTopBorder) - 5), bottom, 29, 29).SetClipMargin(35).ApplyTo(listDragArea);
        // The fields outlive a closing, so an old item choice has to go before the new one is
        // built.
        Reset();
        userItems = ZunaDataManager.GetUser()?.GetUserItems([ItemCategory.CARD_EXP, ItemCategory.SKILL_LEVEL]) ?? [];
        cardEnhanceParameter = Parameter?.parameter as CardEnhanceParameter;

        var user = ZunaDataManager.GetUser();
        UserCardInfo? held = null;
        // After the result animation the base card still held here is the one to show; otherwise
        // the parameter names it. The card is read from the user again to get its present level
        // and skills.
        if (cardEnhanceParameter != null || (fromAnimation && baseCard != null))
            held = user?.GetUserCard(fromAnimation && baseCard != null ? baseCard.id : cardEnhanceParameter?.id);
        // A card is taken as the base while either its level or its skills can still rise. With
        // both at their cap the screen opens without a base.
        if (held != null && (!held.IsCurrentMaxLevel() || !held.IsMaxSkillLevel()))
        {
            GetVirtualCards();
            baseCard = held;
            uiController.SetBaseUI(held);
            // Without a parameter, which can happen on the way back from the animation, the item
            // tab opens.
            currentEnhanceType = cardEnhanceParameter?.enhanceType ?? EnhanceType.ITEM;
            // The choice is not restored after the animation, since those materials have been
            // used.
            if (!fromAnimation && cardEnhanceParameter != null)
            {
                foreach (var id in cardEnhanceParameter.selectCardIds)
                {
                    // A card sold or locked in the meantime is left out, and no more than ten are
                    // taken.
                    if (user?.GetUserCard(id) is { locked: false } material && selectCards.Count < MAX_MEMBER_SELECT_NUM)
                        selectCards.Add(material);
                }
                foreach (var (item, count) in cardEnhanceParameter.selectItems ?? [])
                {
                    // The player's record of the item now: one spent meanwhile is kept at what is held, or dropped.
                    if (user?.GetUserItem(item.itemId) is not { quantity: > 0 } now)
                        continue;
                    // The record from userItems is preferred because selectItems compares by
                    // reference: with another object the item's row would show 0 and a tap would
                    // add a second entry.
                    var record = userItems.FirstOrDefault(candidate => candidate.itemId == now.itemId) ?? now;
                    // If 5 were chosen and only 3 are left, 3 are restored.
                    PutItem(record, Math.Min(count, now.quantity));
                }
            }
            // Comes after baseCard is set, because the rows are filtered by what the base card can
            // use.
            yield return StartRoutine(SetUpItem());
            uiController.SetupTypeUI(currentEnhanceType);
            if (currentEnhanceType == EnhanceType.ITEM)
                uiController.SetMaterial(held, selectedItems);
            else
                uiController.SetMaterial(held, selectCards);
        }
        else
        {
            // Without a base the card tab opens, since the first tap there picks one. The
            // controller is put in its item form, as it is wherever no base is set.
            baseCard = null;
            uiController.SetUnSelectUI();
            currentEnhanceType = EnhanceType.MEMBER;
            uiController.SetupTypeUI(EnhanceType.ITEM);
        }

        if (virtualCards.Count == 0)
            nothingLabelRoot.Active = false;
        RefreshRecommendButton();
        DrawTabs();
        // Exactly one list is left on. Panel and area are switched together so that the hidden
        // list neither draws nor takes drags.
        bool member = currentEnhanceType == EnhanceType.MEMBER;
        cardListItem.Active = member;
        cardListPanel.IsEnabled = member;
        listDragArea.Owner.Active = member;
        itemListPanel.IsEnabled = !member;
        itemListArea.Owner.Active = !member;
    }

    protected override void OnCardEnableComplete()
    {
        bool item = currentEnhanceType == EnhanceType.ITEM;
        ShowNothing(item ? itemVirtuals.Count == 0 : virtualCards.Count == 0, item);
        // Neither list scrolls while the tutorial popup is up. The popup gets Scroll as its
        // callback; if there is no controller or it shows nothing, scrolling starts at once.
        listDragArea.ScrollEnable = itemListArea.ScrollEnable = false;
        void Scroll() => listDragArea.ScrollEnable = itemListArea.ScrollEnable = true;
        if (!(manager.popupTutorialController?.Show(PopupTutorialType.CARD_POWERUP, Scroll) ?? false))
            Scroll();
        SetBackButtonAction();
    }

    /// <summary>
    /// Gives the cells of a new card list their marks. The deck ids must be there first, as Mark
    /// looks each card up in them.
    /// </summary>
    protected override void SetCardListTask()
    {
        if (deckMainCards.Count == 0)
        {
            var (main, sub) = CardDisplayUtil.CollectDeckCardIds();
            deckMainCards.AddRange(main);
            deckSubCards.AddRange(sub);
        }
        // Only the cell data is marked here, without asking for a redraw of each changed cell.
        SetCardMask(false);
        if (currentEnhanceType == EnhanceType.MEMBER)
            ShowNothing(virtualCards.Count == 0, false);
    }

    /// <summary>
    /// Input stays locked while the list is being built, until OnCardListComplete.
    /// </summary>
    protected override void OnCardListStart() => SetBusy(true);

    protected override void OnCardListComplete()
    {
        if (currentEnhanceType == EnhanceType.MEMBER)
            ShowNothing(virtualCards.Count == 0, false);
        SetBusy(false);
    }

    protected override void OnCardDisableComplete()
    {
        // Decks may change before the next opening, so the ids are collected again then. baseCard
        // is kept on purpose for the way back from the animation.
        deckMainCards.Clear();
        deckSubCards.Clear();
        listDragArea.ListClear();
        uiController.DisableTask();
        selectCards.Clear();
        itemReals.Clear();
    }

    /// <summary>The empty notice of one list, in the middle of what that list shows.</summary>
    void ShowNothing(bool empty, bool items)
    {
        nothingLabel.Text = Localize.Get(items ? "home.card_disp.nothing_item" : "home.card_disp.nothing_card");
        var area = items ? itemListArea : listDragArea;
        // One notice serves both lists, so it is moved to the middle of the visible part of the
        // list concerned.
        nothingLabelRoot.Placement.LocalPosition = new Vector3(0, area.Placement.LocalPosition.Y + area.ViewRect.Center.Y, 0);
        nothingLabelRoot.Active = empty;
    }

    // ---- The selection ------------------------------------------------------------------------------------------------------

    /// <summary>Empties both selections.</summary>
    public void Reset()
    {
        // The dictionary and its order list have to be emptied together, since selectedItems looks
        // each ordered item up in the dictionary. Nothing is redrawn here.
        selectCards.Clear();
        selectItems.Clear();
        selectItemOrder.Clear();
    }

    /// <summary>
    /// Sets a count without testing caps or redrawing, which is SelectItem's work. An item set to 0
    /// keeps its entry and its place in the order.
    /// </summary>
    void PutItem(UserItemInfo item, int count)
    {
        if (!selectItems.ContainsKey(item))
            selectItemOrder.Add(item);
        selectItems[item] = count;
    }

    /// <summary>
    /// Works out the marks of the whole card list from the current choice; with update, the cells
    /// on screen follow.
    /// </summary>
    public void SetCardMask(bool update)
    {
        // Both caps are worked out once for the list, as they depend on the choice and not on the
        // cell.
        bool maxLevel = IsReachMaxLevel(), maxSkill = IsReachMaxSkill();
        foreach (var cell in virtualCards.OfType<CardThumbVirtualCell>())
        {
            var (overlay, mask, touch) = (cell.overray, cell.isOverrayMask, cell.isColliderActive);
            Mark(cell, maxLevel, maxSkill);
            // Only cells whose mark, shade or touch state has changed are redrawn, which keeps a
            // tap cheap in a long list.
            if (update && (overlay != cell.overray || mask != cell.isOverrayMask || touch != cell.isColliderActive))
                listDragArea.UpdateRealCell(cell.Index);
        }
    }

    void Mark(CardThumbVirtualCell cell, bool maxLevel, bool maxSkill)
    {
        if (cell.userCard is not { } card)
            return;
        // Needs the collected deck ids; with empty lists a deck card would look like a free one.
        bool main = deckMainCards.Contains(card.id), sub = deckSubCards.Contains(card.id);
        cell.belongedMain = sub ? CardDisplayUtil.FindBelongedMainCard(card) : null;
        // Before a base is chosen any card can be tapped, and only deck membership is shown.
        if (baseCard is not { } chosen)
        {
            (cell.overray, cell.isOverrayMask, cell.isColliderActive) = (main ? ThumbOverray.POPUP_MAIN : sub ? ThumbOverray.POPUP_SUB : ThumbOverray.NONE, false, true);
            return;
        }
        // The first case that fits wins, so the order matters. The base and chosen cards stay
        // touchable even at the caps, so that they can be taken back. With the level cap reached
        // and skills still open, a copy of the base card stays touchable while other cards are
        // shaded.
        bool same = card.cardId == chosen.cardId;
        (cell.overray, cell.isOverrayMask, cell.isColliderActive) =
            card.id == chosen.id ? (main ? ThumbOverray.POPUP_MAIN_BASE : sub ? ThumbOverray.POPUP_SUB_BASE : ThumbOverray.BASE, true, true)
            : card.masterCard.isEndContentCard ? (ThumbOverray.NONE, true, false)
            : main ? (ThumbOverray.POPUP_MAIN, true, false)
            : sub ? (ThumbOverray.POPUP_SUB, true, false)
            : card.locked ? (ThumbOverray.LOCKED, true, false)
            : FindSelectCard(card.id) >= 0 ? (!maxSkill && same ? ThumbOverray.SELECT_SKILL_BONUS : ThumbOverray.SELECT, true, true)
            : maxLevel && maxSkill ? (ThumbOverray.NONE, true, false)
            : maxLevel && !same ? (ThumbOverray.NONE, true, false)
            : (!maxSkill && same ? ThumbOverray.SKILL_BONUS : ThumbOverray.NONE, false, true);
    }

    protected override void ClickCard(CardThumbVirtualCell? cell)
    {
        // Taps are dropped while busy, and so are those the recommendation makes.
        if (cell?.userCard is not { } card || busy)
            return;
        bool changed = false;
        if (baseCard == null)
        {
            // Set before the tab changes, because SwitchTab filters the items and draws the panel
            // by it.
            baseCard = card;
            memberTab.SetStatus(false);
            itemTab.SetStatus(true);
            uiController.SetBaseUI(card);
            // The first tap leads on to the item tab. The grid needs no new marks here: it goes
            // out of view, and the way back to it marks it again.
            StartRoutine(SwitchTab(EnhanceType.ITEM));
            SetBackButtonAction();
        }
        else if (baseCard.id == card.id)
        {
            // Plays its own sound, so the method ends here instead of running into the one below.
            SelectBaseCard();
            SetBackButtonAction();
            return;
        }
        else if (FindSelectCard(card.id) is var at and >= 0)
        {
            // A second tap on a chosen card takes it back; no cap is tested for that.
            selectCards.RemoveAt(at);
            changed = true;
        }
        else
        {
            // Refused without sound or message. At the level cap only a card with the base's
            // characterId still gets through, as it may serve the skills.
            if (selectCards.Count >= MAX_MEMBER_SELECT_NUM || card.masterCard.isEndContentCard
                || (IsReachMaxLevel() && card.masterCard.characterId != baseCard.masterCard.characterId))
                return;
            // Whatever a cell shows, a card of a deck or a locked one never becomes material.
            if (ExistsDeck(card.id) || card.locked)
                return;
            selectCards.Add(card);
            changed = true;
        }
        // Panel first, then buttons, then grid: each reads the selection as it is after the
        // change.
        if (changed)
            uiController.SetMaterial(baseCard, selectCards);
        RefreshRecommendButton();
        if (!isRecommendSelect)
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
        // One more or one less card can move either cap, which changes the marks of other cards
        // too.
        if (changed)
            SetCardMask(true);
    }

    protected override void LongPressCard(CardThumbVirtualCell? cell) => LongPressCard(cell?.userCard);

    /// <summary>Lets the base card go, back to the card tab with nothing chosen.</summary>
    public void SelectBaseCard()
    {
        if (baseCard == null || busy)
            return;
        // Cleared before the calls below, which read it for the button, the back action and the
        // tab change.
        baseCard = null;
        Reset();
        RefreshRecommendButton();
        SetBackButtonAction();
        // SwitchTab does the marks and the controller itself, but ends at once if the card tab is
        // already open; the other branch does that work then.
        if (currentEnhanceType == EnhanceType.ITEM)
            StartRoutine(SwitchTab(EnhanceType.MEMBER));
        else
        {
            SetCardMask(true);
            uiController.SetupTypeUI(EnhanceType.ITEM);
        }
        uiController.SetUnSelectUI();
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.OK);
    }

    /// <summary>Changes an item's count; false when it was refused: an increase past the level or skill cap.</summary>
    public bool SelectItem(UserItemInfo item, int afterQuantity)
    {
        if (busy)
            return false;
        // The upper limit is applied here and the lower one, 0, when the count is stored.
        int current = selectItems.GetValueOrDefault(item), after = Math.Min(afterQuantity, MAX_ITEM_SELECT_NUM);
        var category = item.item?.effect.category;
        // The test looks at the choice before the change: the step that reaches or passes the cap
        // is accepted, and only a further increase is refused. Lowering a count always passes.
        if (current < after && ((category == ItemCategory.SKILL_LEVEL && IsReachMaxSkill()) || (category == ItemCategory.CARD_EXP && IsReachMaxLevel())))
            return false;
        PutItem(item, Math.Max(after, 0));
        if (baseCard != null)
        {
            // With no unit left the panel goes back to the plain base card instead of showing a
            // gain of nothing.
            if (GetSelectedQuantity() > 0)
                uiController.SetMaterial(baseCard, selectedItems);
            else
                uiController.SetBaseUI(baseCard);
        }
        // All rows are redrawn, as the caps and the number of kinds depend on the whole choice and
        // not on this item alone.
        RedrawItemCells();
        RefreshEnhanceButton();
        return true;
    }

    void RedrawItemCells()
    {
        foreach (var cell in itemVirtuals)
            itemListArea.UpdateRealCell(cell.Index);
    }

    // ---- The lists and the tabs ---------------------------------------------------------------------------------------------

    public IEnumerator SetUpItem()
    {
        // Rows of an earlier base card must go first, as the loops below only add.
        itemListArea.ListClear();
        itemVirtuals.Clear();
        itemReals.Clear();
        for (int i = 0; i < ITEM_REAL_CELL; i++)
        {
            var cell = EnhanceItemRealCell.Initialize(itemCellPrefab, this, SelectItem);
            itemReals.Add(cell);
            itemListArea.CellAdd(cell);
        }
        foreach (var item in userItems)
        {
            // Items used up, or without master data, get no row.
            if (item.quantity <= 0 || item.item is not { } master)
                continue;
            // With a base card, only items that its card id and rarity allow are listed, and for
            // an end-content card none that exclude such cards. Without a base every held item is
            // listed.
            if (baseCard is { } card)
            {
                if (card.masterCard.isEndContentCard && master.effect.excludeEc)
                    continue;
                if (!master.effect.IsTargetCard(card.cardId) || !master.effect.IsTargetRarity(card.masterCard.rarity))
                    continue;
            }
            // The index is the count so far, so it stays gapless when items are skipped;
            // RedrawItemCells passes it back to the list.
            itemVirtuals.Add(new EnhanceItemVirtualCell(itemVirtuals.Count, item));
        }
        // The list first gets its rows, then orders and lays them out, and only then is the
        // content set to its start.
        itemListArea.SetVirtualCellList([.. itemVirtuals]);
        itemListArea.SortUpdate();
        itemListArea.SetInitialize();
        itemListDragObject.Initialize(0);
        if (itemListArea.ScrollBar is { } bar)
        {
            ListAreaSizeChanger.SetScrollBarParameter(bar);
            bar.Owner.Active = false;
        }
        yield return null;
    }

    /// <summary>
    /// A tap on the tab already open still plays the sound; SwitchTab then ends without doing
    /// anything.
    /// </summary>
    void OnClickMemberTab()
    {
        if (busy)
            return;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.CHANGE);
        StartRoutine(SwitchTab(EnhanceType.MEMBER));
    }

    void OnClickItemTab()
    {
        if (busy)
            return;
        SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.CHANGE);
        StartRoutine(SwitchTab(EnhanceType.ITEM));
    }

    ListDragArea GetTargetArea(EnhanceType type) => type == EnhanceType.ITEM ? itemListArea : listDragArea;

    Panel GetTargetPanel(EnhanceType type) => type == EnhanceType.ITEM ? itemListPanel : cardListPanel;

    ListDragArea GetOtherArea(EnhanceType type) => GetTargetArea(type == EnhanceType.ITEM ? EnhanceType.MEMBER : EnhanceType.ITEM);

    Panel GetOtherPanel(EnhanceType type) => GetTargetPanel(type == EnhanceType.ITEM ? EnhanceType.MEMBER : EnhanceType.ITEM);

    List<InterfaceRect> GetCellWidgets(EnhanceType type) => type == EnhanceType.ITEM ? GetItemRealCellWidgets() : GetRealCellWidgets();

    /// <summary>
    /// Only the rows now in view, flattened from the lines the list reports.
    /// </summary>
    public List<EnhanceItemRealCell> GetItemRealCells() =>
        [.. itemListDragObject.GetRealCellsInView().SelectMany(line => line).OfType<EnhanceItemRealCell>()];

    /// <summary>
    /// The entry animation moves each row's first child and not the row; rows without such a widget
    /// are left out.
    /// </summary>
    List<InterfaceRect> GetItemRealCellWidgets() =>
        [.. GetItemRealCells().Select(cell => cell.Placement.Children.FirstOrDefault()?.Owner.Get<Widget>()).OfType<InterfaceRect>()];

    /// <summary>
    /// Changes the list and empties the selection. Reopening the current tab keeps the choice,
    /// because it ends before Reset.
    /// </summary>
    public IEnumerator SwitchTab(EnhanceType type)
    {
        if (type == currentEnhanceType)
            yield break;
        // Locked until the animation has ended, so a second tab change cannot run into this one.
        SetBusy(true);
        nothingLabelRoot.Active = false;
        var (targetArea, targetPanel, otherArea, otherPanel) = (GetTargetArea(type), GetTargetPanel(type), GetOtherArea(type), GetOtherPanel(type));
        // The new list is switched on but transparent while its cells are being placed, and
        // becomes visible just before the animation plays.
        targetPanel.Alpha = 0;
        targetPanel.IsEnabled = true;
        Reset();
        // Item rows depend on the base card and are rebuilt; the card grid keeps its cells and
        // only has their position and alpha put back.
        if (type == EnhanceType.ITEM)
            yield return StartRoutine(SetUpItem());
        else
        {
            foreach (var cell in realCells)
                cell.ResetPositionAndAlpha();
        }
        otherArea.Owner.Active = false;
        targetArea.Owner.Active = true;
        otherPanel.IsEnabled = false;
        otherArea.Placement.LocalPosition = Vector3.Zero;
        targetArea.SortUpdate();
        targetArea.SetInitialize();
        if (type == EnhanceType.MEMBER)
        {
            listDragObject.edgeStart -= 10;
            listDragObject.Initialize(0);
            listDragObject.SetDragObjectPosition(0, false);
        }
        memberTab.SetStatus(type == EnhanceType.MEMBER);
        itemTab.SetStatus(type == EnhanceType.ITEM);
        cardListItem.Active = type == EnhanceType.MEMBER;
        // Has to come before the marks and the panel, because the cap and experience queries count
        // the selection of this type.
        currentEnhanceType = type;
        if (type == EnhanceType.MEMBER)
            SetCardMask(true);
        if (baseCard is { } card)
        {
            uiController.SetupTypeUI(type);
            if (type == EnhanceType.ITEM)
                uiController.SetMaterial(card, selectedItems);
            else
                uiController.SetMaterial(card, selectCards);
            uiController.SetBaseUI(card);
        }
        else
            uiController.SetupTypeUI(EnhanceType.ITEM);
        bool empty = type == EnhanceType.ITEM ? itemVirtuals.Count == 0 : virtualCards.Count == 0;
        if (empty)
            ShowNothing(true, type == EnhanceType.ITEM);
        // One frame passes between setting up the list and collecting its cells in view for the
        // animation.
        yield return null;
        var entry = ZunaCommonAnimation.CommonTransition.FadeSlideIn(GetCellWidgets(type), false);
        // Shown only after the entry animation has been created for the cells, and right before it
        // plays.
        targetPanel.Alpha = 1;
        entry.Play();
        yield return entry;
        SetBusy(false);
    }

    void DrawTabs()
    {
        memberTab.SetStatus(currentEnhanceType == EnhanceType.MEMBER);
        itemTab.SetStatus(currentEnhanceType == EnhanceType.ITEM);
    }

    /// <summary>
    /// Locks or frees the input. The recommendation button is dimmed here while busy, and otherwise
    /// follows RefreshRecommendButton, which also asks for a base card.
    /// </summary>
    public void SetBusy(bool busy)
    {
        this.busy = busy;
        recommendButton.enabledCollider = !busy;
        memberTab.busy = itemTab.busy = busy;
        if (busy && recommendButton.widget is { } widget)
        {
            widget.Alpha = CardEnhanceUIController.INACTIVE_ALPHA;
            recommendButton.enabledCollider = false;
        }
        else
            RefreshRecommendButton();
        RefreshEnhanceButton();
    }

    /// <summary>
    /// A recommendation needs a base card, since the cap it fills up to belongs to that card.
    /// </summary>
    void RefreshRecommendButton()
    {
        bool on = baseCard != null && !busy;
        recommendButton.enabledCollider = on;
        if (recommendButton.widget is { } widget)
            widget.Alpha = on ? 1 : CardEnhanceUIController.INACTIVE_ALPHA;
    }

    /// <summary>
    /// Ready when nothing is loading or locked and the current tab has material; item entries with
    /// a count of 0 do not count.
    /// </summary>
    void RefreshEnhanceButton() => uiController.SetEnhanceButtonActive(!busy && !isSetList
        && (currentEnhanceType == EnhanceType.ITEM ? selectItems.Values.Any(count => count > 0) : selectCards.Count > 0));

    // ---- The ways out -------------------------------------------------------------------------------------------------------

    public void SetBackButtonAction()
    {
        // The first case that fits wins: let the base card go, return to the recorded origin, go
        // to the card top if the previous display is no place to return to, or leave the button
        // its normal action. Call this again after baseCard changes, as the action is picked now
        // and not at the press.
        if (manager.ui?.backButton is not { } back)
            return;
        if (baseCard != null)
            back.ClickOverrideAction = SelectBaseCard;
        else if (cardEnhanceParameter is { } opened)
            back.ClickOverrideAction = () => manager.SwitchDisplayBlack(opened.fromState ?? State.CARD_TOP, opened.returnParam, null, true);
        else if (IGNORE_OVERRIDE_BACK_STATES.Contains(manager.prevState))
            back.ClickOverrideAction = () => manager.SwitchDisplayBlack(State.CARD_TOP, null, null, true);
        else
            back.ClickOverrideAction = null;
    }

    public void LongPressCard(UserCardInfo? card)
    {
        if (card == null)
            return;
        // Packs the base, tab, choice and scroll position so that the screen can be restored after
        // the detail. The items keep reference comparison, as in selectItems.
        var back = new CardEnhanceParameter(baseCard, currentEnhanceType, selectedItems.ToDictionary(ReferenceEqualityComparer.Instance), selectCards, ScrollPosition);
        // The origin is passed on unchanged: coming from the card top and going to the detail and
        // back, the previous display would be the detail, but the recorded origin is still the
        // card top.
        if (cardEnhanceParameter != null)
            (back.returnParam, back.fromState) = (cardEnhanceParameter.returnParam, cardEnhanceParameter.fromState);
        if (back.fromState == null && manager.prevState != State.CARD_ENHANCE_ANIMATION)
            back.fromState = manager.prevState;
        var pass = new ToCardDetailParameter(CardDetailModuleParameter.CreateUserCardParam(card)) { returnParam = back };
        // The sound is played only if the switch was accepted.
        if (manager.SwitchDisplayBlack(State.CARD_DETAIL, pass))
            SoundManager.PlaySE(ZunaResourceDefine.SE.Common.GROUP_NAME, ZunaResourceDefine.SE.Common.MOVE);
    }
}
