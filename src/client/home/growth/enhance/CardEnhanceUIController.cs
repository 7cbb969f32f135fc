/*
 * Draws the enhancement screen from what `CardEnhanceDisplay` decides and sends taps and long
 * presses on the base card back to it. `SetupTypeUI` comes first, because the material frame and
 * the clearing of slots depend on the tab it stores. Then `SetUnSelectUI` draws the state without
 * a base card, or `SetBaseUI` draws the card with no materials and `SetMaterial` adds the choice.
 * `SetMaterial` passes the card and its gain to the level module, and the materials to the skill
 * controller, which compares them with the card `SetBaseUI` gave it. Slots are created when first
 * needed, hidden and reused after that, and destroyed in `DisableTask`.
 */
using GameEnum;
using Halden;
using Network;

namespace Home.Card;

/// <summary>
/// The enhancement's panel: the base card or a blinking frame, the material slots (up to ten cards or five item kinds), the gain,
/// the counters, the enhance button and the colours of the base card's attribute.
/// </summary>
public sealed partial class CardEnhanceUIController : ComponentExtend
{
    public const float INACTIVE_ALPHA = 0.3f;
    public static readonly Color UNDEFINED_ATTRIBUTE_COLOR = Color.FromBytes(135, 154, 161, 255);
    public const string NONE_TEXT = "- - -";

    [Filled] public CardEnhanceDisplay display = null!;
    [Filled] public CardEnhanceLevelModule levelModule = null!;
    [Filled] public CardEnhanceSkillController skillController = null!;
    [Filled] public Label selectCardNumLabel = null!;
    [Filled] public Label gainExpLabel = null!;
    [Filled] public Label haveMemberLabel = null!;
    [Filled] public SceneObject baseHolder = null!;
    [Filled] public Widget baseFrame = null!;
    [Filled] public Widget memberMaterialFrame = null!;
    [Filled] public Widget itemMaterialFrame = null!;
    [Filled] public Widget selectCardHolder = null!;
    [Filled] public Sprite materialToBaseSprite = null!;
    [Filled] public SceneObject memberGroup = null!;
    [Filled] public SceneObject itemGroup = null!;
    [Filled] public SceneObject selectLabelGroup = null!;
    [Filled] public Widget enhanceTabRoot = null!;
    [Filled] public ZunaButtonBase enhanceButton = null!;
    [Filled] public List<SceneObject> selectItemHolder = [];
    [Filled] public List<Widget> changeColorWidgets = [];

    EnhanceCardContent? baseCard;
    readonly List<EnhanceCardContent> holderCards = [];
    readonly List<EnhanceCardContent> holderItems = [];
    TweenSequence? _seq;
    CardEnhanceDisplay.EnhanceType _currentViewType;
    /// <summary>
    /// Item ids in slot order: the id at index i is the one shown in `holderItems[i]`. It lasts
    /// between updates, which is how a kind keeps its slot.
    /// </summary>
    List<string> _selectedItemList = [];
    int _enhance_card_thumb_width;

    /// <summary>
    /// A tenth of the holder's width, in whole units, so that ten thumbnails fit side by side: 805
    /// gives 80. The first positive result is kept, so a later resize of the holder has no effect;
    /// a result of 0 is worked out again at the next read.
    /// </summary>
    public int ENHANCE_CARD_THUMB_WIDTH => _enhance_card_thumb_width > 0 ? _enhance_card_thumb_width : _enhance_card_thumb_width = selectCardHolder.Width / 10;

    /// <summary>
    /// Follows the tab stored by `SetupTypeUI`, so it must not be read for a new tab before that
    /// call.
    /// </summary>
    public Widget materialFrame => _currentViewType == CardEnhanceDisplay.EnhanceType.ITEM ? itemMaterialFrame : memberMaterialFrame;

    /// <summary>
    /// Also true when the card has no skills or no base card is set, since only filled skill slots
    /// are tested.
    /// </summary>
    public bool isAllSkillMax => skillController.isAllSkillMax;

    /// <summary>The slots in use: the base card's, then the materials'.</summary>
    public EnhanceCardContent? baseSlot => baseCard;

    /// <summary>
    /// Holds the slots created so far, hidden ones included; the active state of a slot's owner
    /// tells whether it shows a material.
    /// </summary>
    public IReadOnlyList<EnhanceCardContent> cardSlots => holderCards;

    public IReadOnlyList<EnhanceCardContent> itemSlots => holderItems;

    /// <summary>
    /// Emptying the id list makes the next items fill the slots from the first one again. The slot
    /// objects stay and are reused.
    /// </summary>
    public void SetupTypeUI(CardEnhanceDisplay.EnhanceType type)
    {
        _currentViewType = type;
        itemGroup.Active = type == CardEnhanceDisplay.EnhanceType.ITEM;
        selectLabelGroup.Active = memberGroup.Active = type == CardEnhanceDisplay.EnhanceType.MEMBER;
        _selectedItemList = [];
    }

    /// <summary>
    /// Hides the material slots of the current tab only. It also hides `selectLabelGroup`, which
    /// `SetBaseUI` does not bring back, so `SetupTypeUI` has to run again once a base card is
    /// chosen on the cards' tab.
    /// </summary>
    public void SetUnSelectUI()
    {
        KillFade();
        SetUIColor(UNDEFINED_ATTRIBUTE_COLOR);
        gainExpLabel.Text = NONE_TEXT;
        SetOwned();
        selectLabelGroup.Active = false;
        baseFrame.Owner.Active = true;
        memberMaterialFrame.Owner.Active = itemMaterialFrame.Owner.Active = false;
        materialToBaseSprite.Owner.Active = false;
        enhanceTabRoot.Owner.Active = false;
        SetEnhanceButtonActive(false);
        RegisterFadeAnimation(baseFrame);
        skillController.SetUp();
        levelModule.Setup();
        UpdateCardHolder(0);
        // The base slot is only hidden, so that `SetBaseUI` can show it again with its callbacks
        // still attached.
        if (baseCard != null)
            baseCard.Owner.Active = false;
    }

    /// <summary>
    /// Resets the panel to zero materials, with the current tab's empty frame blinking as a prompt.
    /// Call `SetMaterial` afterwards if something is already chosen, because the gain, the counter
    /// and the slots are cleared here.
    /// </summary>
    public void SetBaseUI(UserCardInfo card)
    {
        SetUIColor(AttributeColor(card));
        gainExpLabel.Text = "0";
        SetOwned();
        selectCardNumLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", 0, CardEnhanceDisplay.MAX_MEMBER_SELECT_NUM);
        selectCardNumLabel.Color = UNDEFINED_ATTRIBUTE_COLOR;
        baseFrame.Owner.Active = false;
        materialFrame.Owner.Active = true;
        materialToBaseSprite.Owner.Active = true;
        enhanceTabRoot.Owner.Active = true;
        SetEnhanceButtonActive(false);
        skillController.SetUp(card);
        RegisterFadeAnimation(materialFrame);
        levelModule.Setup(card, 0);
        UpdateCardHolder(0);
        // The slot is built and its button wired once; later calls only change the card it shows.
        if (baseCard == null)
        {
            baseCard = EnhanceCardContent.Create(baseHolder);
            baseCard.UpdateCard(card);
            baseCard.SetDepth(5);
            baseCard.SetOriginalSize();
            var button = baseCard.thumbButton;
            button.onClick = display.SelectBaseCard;
            button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            // The callback holds this local and not the field, which `DisableTask` sets to null.
            // It reads `slot.card` at the time of the press, so it passes the card shown then.
            var slot = baseCard;
            button.onLongPress = () => display.LongPressCard(slot.card);
        }
        baseCard.Owner.Active = true;
        baseCard.UpdateCard(card);
    }

    /// <summary>
    /// Expects `SetBaseUI` to have run for the same card, as the skill controller ignores materials
    /// while it has no base card. An empty list still hides the blinking frame but leaves the
    /// button disabled.
    /// </summary>
    public void SetMaterial(UserCardInfo card, IReadOnlyList<UserCardInfo> cards)
    {
        SetMaterialUI();
        SetEnhanceButtonActive(cards.Count > 0);
        ShowGain(card);
        selectCardNumLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", cards.Count, CardEnhanceDisplay.MAX_MEMBER_SELECT_NUM);
        // The counter takes the base card's colour only when the selection is full.
        selectCardNumLabel.Color = cards.Count == CardEnhanceDisplay.MAX_MEMBER_SELECT_NUM ? AttributeColor(card) : UNDEFINED_ATTRIBUTE_COLOR;
        skillController.SetMaterial(cards);
        UpdateCardHolder(cards);
    }

    public void SetMaterial(UserCardInfo card, IEnumerable<KeyValuePair<UserItemInfo, int>> items)
    {
        // Copied to a list because the entries are read several times below.
        var list = items.ToList();
        SetMaterialUI();
        ShowGain(card);
        // Counts units and not entries, since an item may be listed with 0: entries of 0 and 0
        // keep the button disabled, 0 and 2 enable it.
        SetEnhanceButtonActive(list.Sum(entry => entry.Value) > 0);
        skillController.SetMaterial(list);
        UpdateCardHolder(list);
    }

    /// <summary>
    /// The gain comes from the display's own selection and not from the materials passed to
    /// `SetMaterial`, so the display must have updated its selection before it calls that.
    /// </summary>
    void ShowGain(UserCardInfo card)
    {
        int gain = display.CalcEnhanceExp();
        levelModule.Setup(card, gain);
        // Once the cap is reached, only the experience still needed to get there is shown. If the
        // cap starts at 5000 and the card has 4200, a gain of 1500 is shown as 800.
        int shown = display.IsReachMaxLevel() ? CardExpDefine.GetLevelMinMax(card.masterCard, card.GetCurrentMaxLevel()).Min - card.exp : gain;
        gainExpLabel.Text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shows 0/0 while there is no user data.
    /// </summary>
    void SetOwned()
    {
        var user = ZunaDataManager.GetUser();
        haveMemberLabel.Text = $"{user?.GetUserCardsCount() ?? 0}/{user?.cardLimit ?? 0}";
    }

    public void SetMaterialUI()
    {
        KillFade();
        materialFrame.Owner.Active = false;
    }

    /// <summary>
    /// Switches the collider together with the look, so a faded button takes no taps. A button
    /// without a widget keeps its look.
    /// </summary>
    public void SetEnhanceButtonActive(bool active)
    {
        enhanceButton.enabledCollider = active;
        if (enhanceButton.widget is { } widget)
            widget.Alpha = active ? 1 : INACTIVE_ALPHA;
    }

    /// <summary>
    /// Each widget keeps its own alpha; only red, green and blue are replaced.
    /// </summary>
    public void SetUIColor(Color color)
    {
        foreach (var widget in changeColorWidgets)
            widget.Color = color with { A = widget.Color.A };
    }

    /// <summary>
    /// Stops the previous loop first, so at most one frame blinks and the others are back at full
    /// alpha.
    /// </summary>
    public void RegisterFadeAnimation(Widget widget)
    {
        KillFade();
        _seq = ZunaCommonAnimation.LoopFadeAnim(widget);
        _seq.Play();
    }

    /// <summary>
    /// The alphas are reset because a loop may be stopped in mid-fade, which would leave its frame
    /// partly transparent.
    /// </summary>
    void KillFade()
    {
        _seq?.Kill();
        _seq = null;
        baseFrame.Alpha = memberMaterialFrame.Alpha = itemMaterialFrame.Alpha = 1;
    }

    /// <summary>
    /// Hides the current tab's slots from index `from` on; 0 hides them all. The other tab's slots
    /// are left as they are.
    /// </summary>
    public void UpdateCardHolder(int from)
    {
        var slots = _currentViewType == CardEnhanceDisplay.EnhanceType.ITEM ? holderItems : holderCards;
        for (int i = from; i < slots.Count; i++)
            slots[i].Owner.Active = false;
    }

    /// <summary>
    /// Slot i always shows card i. Existing slots are refilled first, and new ones are appended
    /// only past the end, so a slot's index, depth and place stay matched.
    /// </summary>
    public void UpdateCardHolder(IReadOnlyList<UserCardInfo> cards)
    {
        int width = ENHANCE_CARD_THUMB_WIDTH;
        for (int i = 0; i < cards.Count; i++)
        {
            if (i < holderCards.Count)
            {
                holderCards[i].Owner.Active = true;
                holderCards[i].UpdateCard(cards[i]);
                continue;
            }
            var slot = EnhanceCardContent.Create(selectCardHolder.Owner);
            slot.UpdateCard(cards[i]);
            var button = slot.thumbButton;
            button.longPressThresholdTime = GameDefine.CARD_LONG_PRESS_TIME;
            // `slot` is declared inside the loop, so each button keeps its own slot and reports
            // the card that slot shows when pressed.
            button.onLongPress = () => display.LongPressCard(slot.card);
            // Depths go up in steps of 5 (8, 13, 18), which keeps neighbouring thumbnails on
            // separate depths.
            slot.SetDepth(8 + 5 * i);
            // The place is a centre, hence the half width, with 6 as the left margin: at a width
            // of 80 the first slots stand at 46 and 126.
            slot.Placement.LocalPosition = new(i * width + width / 2 + 6, 0, 0);
            holderCards.Add(slot);
        }
        for (int i = cards.Count; i < holderCards.Count; i++)
            holderCards[i].Owner.Active = false;
    }

    /// <summary>Kinds keep the slots in which they were first chosen; when one drops out the later ones move up one slot.</summary>
    public void UpdateCardHolder(IReadOnlyList<KeyValuePair<UserItemInfo, int>> items)
    {
        // Ids with no units left are dropped before any slot is drawn. With A, B and C shown and A
        // now at 0, the list becomes B, C; they are redrawn in slots 0 and 1, and slot 2 is hidden
        // at the end.
        var chosen = items.Where(entry => entry.Value > 0).Select(entry => entry.Key.itemId).ToHashSet(StringComparer.Ordinal);
        _selectedItemList.RemoveAll(id => !chosen.Contains(id));
        foreach (var (item, count) in items)
        {
            // A listed id has a slot at the same index, because ids are added only once their slot
            // exists. `DisableTask` removes the slots but not the ids, so `SetupTypeUI` must run
            // before items are shown again after it.
            int at = _selectedItemList.IndexOf(item.itemId);
            if (at >= 0)
            {
                holderItems[at].Owner.Active = true;
                holderItems[at].UpdateItem(item, count);
                continue;
            }
            if (count == 0)
                continue;
            int position = _selectedItemList.Count;
            // A kind for which no holder is left gets no slot and is not listed.
            if (position >= selectItemHolder.Count)
                continue;
            // A slot left hidden by an earlier choice is used before a new one is created.
            if (position < holderItems.Count)
            {
                holderItems[position].Owner.Active = true;
                holderItems[position].UpdateItem(item, count);
            }
            else
            {
                var slot = EnhanceCardContent.Create(selectItemHolder[position]);
                slot.UpdateItem(item, count);
                slot.SetDepth(8);
                holderItems.Add(slot);
            }
            _selectedItemList.Add(item.itemId);
        }
        for (int i = _selectedItemList.Count; i < holderItems.Count; i++)
            holderItems[i].Owner.Active = false;
    }

    /// <summary>
    /// Clears the references along with the objects, so that the next `SetBaseUI` and `SetMaterial`
    /// build new slots and do not touch destroyed ones.
    /// </summary>
    public void DisableTask()
    {
        KillFade();
        foreach (var slot in holderCards.Concat(holderItems))
            Life.Destroy(slot.Owner);
        holderCards.Clear();
        holderItems.Clear();
        if (baseCard != null)
            Life.Destroy(baseCard.Owner);
        baseCard = null;
    }

    /// <summary>
    /// An attribute missing from the colour table gets the neutral colour.
    /// </summary>
    internal static Color AttributeColor(UserCardInfo card) =>
        GameDefine.ATTRIBUTE_COLOR.GetValueOrDefault(card.masterCard.attribute, UNDEFINED_ATTRIBUTE_COLOR);
}

/// <summary>The level the base card would reach: now, then, the cap, the experience still missing to the next level, and a gauge.</summary>
public sealed partial class CardEnhanceLevelModule : ComponentExtend
{
    public const string NONE_TEXT = "- - -";
    public const int GAUGE_SIDE_MARGIN = 6;

    [Filled] public Label currentLevel = null!;
    [Filled] public Label nextLevel = null!;
    [Filled] public Label maxLevel = null!;
    [Filled] public Label remainningExpLabel = null!;
    [Filled] public Label remainningExpLabelAt = null!;
    [Filled] public Sprite levelArrow = null!;
    [Filled] public Widget gaugeBase = null!;
    [Filled] public Sprite gauge = null!;

    public void Setup()
    {
        currentLevel.Text = NONE_TEXT;
        gauge.Owner.Active = levelArrow.Owner.Active = maxLevel.Owner.Active = nextLevel.Owner.Active = false;
        remainningExpLabelAt.Owner.Active = remainningExpLabel.Owner.Active = false;
    }

    /// <summary>
    /// Works out the level for the card's experience plus `addExp`, never above the current cap,
    /// then sets the texts, the layout and the gauge from it. With `addExp` 0 it shows the card as
    /// it stands.
    /// </summary>
    public void Setup(UserCardInfo card, int addExp)
    {
        int cap = card.GetCurrentMaxLevel();
        int total = card.exp + addExp;
        int reached = Math.Min(cap, CardExpDefine.GetLevel(card.masterCard, total));
        // At the cap the range of the level before is used, so the gauge and the missing
        // experience refer to the step up to the cap and not to a level beyond it.
        var (min, max) = CardExpDefine.GetLevelMinMax(card.masterCard, reached == cap ? reached - 1 : reached);
        float amount = 1;
        // In a range of 100 to 200 a total of 150 fills half. A total outside the range, or a
        // range of no width, leaves the gauge full and avoids a division by zero.
        if (min <= total && total <= max && max > min)
            amount = (float)(total - min) / (max - min);
        // A gain that reaches the cap is drawn as exactly reaching it: full gauge, 0 missing,
        // whatever the surplus.
        if (addExp != 0 && reached == cap)
        {
            total = max;
            amount = 1;
        }
        currentLevel.Text = Localize.Get("home.card_disp.card_level", card.level);
        nextLevel.Text = reached.ToString(System.Globalization.CultureInfo.InvariantCulture);
        maxLevel.Text = "/" + cap.ToString(System.Globalization.CultureInfo.InvariantCulture);
        remainningExpLabel.Text = Math.Max(0, max - total).ToString(System.Globalization.CultureInfo.InvariantCulture);

        // The order matters: each label is fitted to its new text before its width is used for an
        // anchor, and the labels beside it are updated after it has moved. Next level, for
        // example, with a left offset of 20 and a width of 30 gets a right offset of 55.
        remainningExpLabel.FitToContent();
        remainningExpLabel.LeftAnchor.Offset = -remainningExpLabel.Width - 10;
        remainningExpLabelAt.UpdateAnchors();
        currentLevel.FitToContent();
        currentLevel.RightAnchor.Offset = currentLevel.Width + 5;
        nextLevel.FitToContent();
        nextLevel.RightAnchor.Offset = nextLevel.LeftAnchor.Offset + nextLevel.Width + 5;
        maxLevel.UpdateAnchors();

        SetGaugeAbsolute(amount);
        levelArrow.Owner.Active = maxLevel.Owner.Active = nextLevel.Owner.Active = true;
        remainningExpLabelAt.Owner.Active = remainningExpLabel.Owner.Active = true;
    }

    /// <summary>The fill's right edge from the full gauge's: 0 full, within the margins at each side.</summary>
    public void SetGaugeAbsolute(float amount)
    {
        // Zero hides the fill, because the clamp below cannot reduce it to nothing in every case.
        if (amount == 0)
        {
            gauge.Owner.Active = false;
            return;
        }
        gauge.Owner.Active = true;
        int inner = gaugeBase.Width - 2 * GAUGE_SIDE_MARGIN;
        int n = (int)Math.Round((1 - amount) * inner, MidpointRounding.ToEven);
        // With a base 212 wide the inner width is 200: a quarter full gives -150, and full gives
        // -6, as the clamp keeps the margin. The inner `Math.Max` keeps the upper bound from
        // falling below the lower one on a very narrow gauge, where `Math.Clamp` would throw.
        gauge.RightAnchor.Offset = -Math.Clamp(n, GAUGE_SIDE_MARGIN, Math.Max(GAUGE_SIDE_MARGIN, gaugeBase.Width - 2 * GAUGE_SIDE_MARGIN));
        gauge.UpdateAnchors();
    }
}

/// <summary>The base card's three skills, and a blinking mark when the choice would raise one.</summary>
public sealed partial class CardEnhanceSkillController : ComponentExtend
{
    [Filled] public CardEnhanceMemberSkillController skill1 = null!;
    [Filled] public CardEnhanceMemberSkillController skill2 = null!;
    [Filled] public CardEnhanceMemberSkillController skill3 = null!;
    [Filled] public Sprite leftGradient = null!;
    [Filled] public Sprite rightGradient = null!;
    [Filled] public Label skillupText = null!;

    /// <summary>
    /// Not null exactly while the mark is blinking.
    /// </summary>
    TweenSequence? _sequence;

    public UserCardInfo? userCard { get; private set; }

    public bool isSkillUp { get; private set; }

    IEnumerable<CardEnhanceMemberSkillController> Slots => [skill1, skill2, skill3];

    /// <summary>
    /// Empty slots are skipped, so a card without skills counts as fully raised and never gets the
    /// mark.
    /// </summary>
    public bool isAllSkillMax => !Slots.Any(slot => slot.hasSkill && !slot.isMaxLevel);

    public void SetUp()
    {
        StopAnimation();
        foreach (var slot in Slots)
            slot.SetUp();
        userCard = null;
    }

    /// <summary>
    /// Also removes the mark, so `SetMaterial` has to follow for it to show. A card without skill
    /// levels is shown at level 0.
    /// </summary>
    public void SetUp(UserCardInfo card)
    {
        userCard = card;
        StopAnimation();
        var skills = card.masterCard.skills;
        var levels = card.skillLevels;
        skill1.SetUp(card.masterCard, skills.skill1, levels?.skill1 ?? 0);
        skill2.SetUp(card.masterCard, skills.skill2, levels?.skill2 ?? 0);
        skill3.SetUp(card.masterCard, skills.skill3, levels?.skill3 ?? 0);
    }

    public void SetMaterial(IReadOnlyList<UserCardInfo> cards)
    {
        if (userCard == null)
            return;
        // Compares `cardId` and not the id of the player's own copy: another copy of the base card
        // among the materials is what brings up the mark.
        if (cards.Any(card => card.cardId == userCard.cardId) && !isAllSkillMax)
            SkillUpAnimation();
        else
            StopAnimation();
    }

    public void SetMaterial(IReadOnlyList<KeyValuePair<UserItemInfo, int>>? items)
    {
        if (items == null)
        {
            StopAnimation();
            return;
        }
        // Adds up the units of skill level items. An entry whose `item` is null does not match and
        // is left out, and one with 0 units adds nothing.
        int units = items.Where(entry => entry.Key.item?.effect.category == ItemCategory.SKILL_LEVEL).Sum(entry => entry.Value);
        if (units > 0 && !isAllSkillMax)
            SkillUpAnimation();
        else
            StopAnimation();
    }

    public void SkillUpAnimation()
    {
        leftGradient.Owner.Active = rightGradient.Owner.Active = skillupText.Owner.Active = true;
        isSkillUp = true;
        // A running loop is left alone, so adding more materials does not restart its wait. One
        // round takes 3.2 seconds: 2 shown, 0.5 fading out, 0.2 hidden, 0.5 fading in.
        if (_sequence != null)
            return;
        _sequence = Tween.Sequence()
            .ThenWait(2)
            .Then(skillupText.TweenAlpha(0, 0.5f).Eased(Ease.OutQuad))
            .ThenWait(0.2f)
            .Then(skillupText.TweenAlpha(1, 0.5f).Eased(Ease.OutQuad))
            .Looped();
        _sequence.Play();
    }

    public void StopAnimation()
    {
        leftGradient.Owner.Active = rightGradient.Owner.Active = skillupText.Owner.Active = false;
        if (_sequence != null)
        {
            _sequence.Kill();
            _sequence = null;
            // Restores the text in case the loop stopped in mid-fade, so the next mark starts
            // fully visible.
            skillupText.Alpha = 1;
        }
        isSkillUp = false;
    }
}

/// <summary>One skill of the base card: its icon and level, or an empty slot.</summary>
public sealed partial class CardEnhanceMemberSkillController : ComponentExtend
{
    public static readonly Color UNDEFINED_ATTRIBUTE_COLOR = CardEnhanceUIController.UNDEFINED_ATTRIBUTE_COLOR;
    public const int SKILL_ICON_SIZE = 40;
    public const int SKILL_ICON_DEPTH = 4;

    [Filled] public Label levelText = null!;
    [Filled] public SceneObject skillIcon = null!;
    [Filled] public Label upLabel = null!;
    [Filled] public Sprite arrowSprite = null!;
    [Filled] public Sprite emptySprite = null!;

    CardInfo? _card;
    SkillInfo? _currentSkill;
    bool _isMaxLevel;
    ZunaThumbnailController? _thumbnailController;

    public bool isMaxLevel => _isMaxLevel;

    public bool hasSkill => _card != null && _currentSkill != null;

    /// <summary>
    /// Clears the stored skill too, so the next filled `SetUp` draws its icon even if the skill is
    /// the same as before.
    /// </summary>
    public void SetUp()
    {
        levelText.Text = Localize.Get("home.card_detail.level.other1", "-");
        _card = null;
        _currentSkill = null;
        Thumb().Owner.Active = false;
        emptySprite.Owner.Active = true;
        levelText.Color = UNDEFINED_ATTRIBUTE_COLOR;
        upLabel.Owner.Active = arrowSprite.Owner.Active = false;
        _isMaxLevel = false;
    }

    public void SetUp(CardInfo card, string? skillId, int level)
    {
        // An empty id and an id unknown to the master data both end as an empty slot.
        if (string.IsNullOrEmpty(skillId) || ZunaDataManager.GetMaster().GetSkillInfo(skillId) is not { } skill)
        {
            SetUp();
            return;
        }
        emptySprite.Owner.Active = false;
        var thumb = Thumb();
        thumb.Owner.Active = true;
        // The icon is redrawn only when the skill changes; a new level affects just the text
        // below.
        if (_currentSkill?.skillId != skill.skillId)
            thumb.UpdateSkill(skill, 0);
        (_card, _currentSkill) = (card, skill);
        upLabel.Owner.Active = arrowSprite.Owner.Active = false;
        // With a maximum of 10, level 10 shows the text for the maximum and level 9 shows its
        // number. `isAllSkillMax` relies on this flag.
        _isMaxLevel = level == skill.maxLevel;
        levelText.Text = _isMaxLevel ? Localize.Get("home.card_detail.level.max") : Localize.Get("home.card_detail.level.other1", level);
        levelText.Color = UNDEFINED_ATTRIBUTE_COLOR;
    }

    /// <summary>
    /// Creates the icon at the first call, even for an empty slot, and returns the same one from
    /// then on.
    /// </summary>
    ZunaThumbnailController Thumb()
    {
        if (_thumbnailController == null)
        {
            _thumbnailController = ZunaThumbnailController.Create(skillIcon, SKILL_ICON_SIZE);
            _thumbnailController.SetDepthWithRoot(SKILL_ICON_DEPTH);
        }
        return _thumbnailController;
    }
}

/// <summary>One of the two tabs, cards and items: a tap on the inactive one runs its callback unless the screen is busy.</summary>
public sealed partial class CardEnhanceTab : ComponentExtend
{
    public const string TAB_ACTIVE = "btn_sub_tab_active_outer";
    public const string TAB_INACTIVE = "btn_sub_tab_inactive_outer";
    public const int DEPTH_ACTIVE = 6, DEPTH_INACTIVE = 4;
    public const int TOP_MARGIN_ACTIVE = 0, TOP_MARGIN_INACTIVE = -2;
    public const int BOTTOM_MARGIN_ACTIVE = 0, BOTTOM_MARGIN_INACTIVE = 2;
    /// <summary>
    /// Both label margins differ by 6 between the two states, so the label shifts by 6 and keeps
    /// its height.
    /// </summary>
    public const int LABEL_TOP_MARGIN_ACTIVE = 49, LABEL_TOP_MARGIN_INACTIVE = 43;
    public const int LABEL_BOTTOM_MARGIN_ACTIVE = 21, LABEL_BOTTOM_MARGIN_INACTIVE = 15;

    [Filled] public CardEnhanceDisplay display = null!;
    [Filled] public ZunaButtonBase button = null!;
    [Filled] public Sprite sprite = null!;
    [Filled] public Label label = null!;

    public Action? callback;
    bool _status;

    /// <summary>
    /// A lock for this tab alone, set from outside; taps are also ignored while the display is
    /// busy.
    /// </summary>
    public bool busy { get; set; }

    public bool status => _status;

    protected override void OnFirstFrame() => button.onClick = _OnClick;

    void _OnClick()
    {
        if (busy || _status || display.busy)
            return;
        // Set before the callback runs, so a second tap does nothing. The look is not changed here
        // and the other tab is not switched off; that takes a `SetStatus` call on each tab.
        _status = true;
        callback?.Invoke();
    }

    /// <summary>
    /// Does not run the callback, so the tabs can be set from code without starting another switch.
    /// </summary>
    public void SetStatus(bool on)
    {
        _status = on;
        UpdateContent();
    }

    public void UpdateContent()
    {
        sprite.Depth = _status ? DEPTH_ACTIVE : DEPTH_INACTIVE;
        sprite.SpriteName = _status ? TAB_ACTIVE : TAB_INACTIVE;
        sprite.TopAnchor.Offset = _status ? TOP_MARGIN_ACTIVE : TOP_MARGIN_INACTIVE;
        sprite.BottomAnchor.Offset = _status ? BOTTOM_MARGIN_ACTIVE : BOTTOM_MARGIN_INACTIVE;
        label.TopAnchor.Offset = _status ? LABEL_TOP_MARGIN_ACTIVE : LABEL_TOP_MARGIN_INACTIVE;
        label.BottomAnchor.Offset = _status ? LABEL_BOTTOM_MARGIN_ACTIVE : LABEL_BOTTOM_MARGIN_INACTIVE;
        // The label lies just above its own sprite: 7 over 6 when active, 5 over 4 when not. The
        // whole inactive tab thus stays below the active one where they overlap.
        label.Depth = sprite.Depth + 1;
    }
}
