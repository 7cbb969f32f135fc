/*
 * Builds the blocks of the rates window and the rows inside them. A block's filler sets BoxHeight
 * to the height of the head, takes a row from AddRow for each entry, and ends with Close, which
 * adds the bottom margin and sizes the background. AddRow places the row first; the filler then
 * calls the one ItemCell setter that suits the entry. Both layouts start with their parts visible
 * and the setters only switch parts off, so a cell has to be filled once, while it is fresh.
 * SetVerticalAnchor on a block relies on the final BoxHeight and so comes after filling.
 */
using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Gacha;

/// <summary>One row of the rates window: a card with its chance and rate-up marks, an item or material with its amount, or an ability.</summary>
public sealed class ItemCell : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Gacha/ItemCell";
    public const int ITEM_CELL_HEIGHT = 44;
    /// <summary>
    /// 500 - 24 = 476, so a row is narrower than the block that holds it and follows any change to
    /// the block's width.
    /// </summary>
    const int Width = ItemGroupCell.Width - 24;

    [Filled] public Widget _widget = null!;
    [Filled] public Sprite _cardAttr = null!;
    [Filled] public Label _cardName = null!;
    [Filled] public Label _itemName = null!;
    [Filled] public Label _itemAmount = null!;
    [Filled] public Sprite _abilityRarity = null!;
    /// <summary>
    /// Parent of the chance text, its base and both rate-up marks, so switching it off hides the
    /// four together.
    /// </summary>
    [Filled] public Widget _probContainer = null!;
    [Filled] public Label _probText = null!;
    [Filled] public Sprite _probBaseSprite = null!;
    [Filled] public Widget _probUpIcon = null!;
    [Filled] public Widget _probMoreUpIcon = null!;

    /// <summary>A card of the master with its chance as the server wrote it; a card the master lacks leaves the row as it stands.</summary>
    public void SetCardParam(string cardId, string probability, GachaSeriesAppearanceType rateType)
    {
        if (ZunaDataManager.GetMaster().GetCardInfo(cardId) is not { } card)
        {
            EngineLog.Error("CardInfo not found." + cardId);
            return;
        }
        _cardName.Text = card.name;
        _cardAttr.SpriteName = card.attribute.GetSmallIconName();
        _probText.Text = Localize.Get("gacha_rate.popup.card_rate", probability);
        // Both marks are visible from the layout, so each case removes what the rate does not
        // earn: LOW loses both and keeps the base's own colour, MIDDLE keeps one mark on a tinted
        // base.
        switch (rateType)
        {
            case GachaSeriesAppearanceType.LOW:
                _probUpIcon.Owner.Active = false;
                _probMoreUpIcon.Owner.Active = false;
                break;
            case GachaSeriesAppearanceType.MIDDLE:
                _probBaseSprite.Color = GameDefine.RATEUP_COLOR;
                _probMoreUpIcon.Owner.Active = false;
                break;
            // Any other value keeps both marks, so a newly added rate type would appear here as
            // the strongest rate-up.
            default:
                _probBaseSprite.Color = GameDefine.RATEUP_COLOR;
                break;
        }
        _itemName.Owner.Active = false;
        _itemAmount.Owner.Active = false;
        _abilityRarity.Owner.Active = false;
    }

    /// <summary>
    /// Takes the name from the master and leaves the rest to ShowAmount. An unknown id is logged
    /// and returns before any part is hidden; the row's place in the block is already taken by
    /// then.
    /// </summary>
    public void SetItemParam(string itemId, int amount)
    {
        if (ZunaDataManager.GetMaster().GetItemInfo(itemId) is not { } item)
        {
            EngineLog.Error("ItemInfo not found." + itemId);
            return;
        }
        ShowAmount(item.name, amount);
    }

    public void SetExchangeMaterialParam(string? exchangeMaterialId, int amount)
    {
        if (ZunaDataManager.GetMaster().GetMaterialInfo(exchangeMaterialId ?? "") is not { } material)
        {
            EngineLog.Error("ExchangeMaterialInfo not found. " + exchangeMaterialId);
            return;
        }
        ShowAmount(material.name, amount);
    }

    /// <summary>
    /// The name comes from the localized texts and not from the master, so unlike items and
    /// materials there is no lookup that can end the call early.
    /// </summary>
    public void SetPointParam(PointType type, int amount) => ShowAmount(Localize.Get(type.GetLocalizeBase()), amount);

    /// <summary>
    /// Common end of the item, material and point setters. It fills the two item labels and hides
    /// what belongs to cards and abilities, as those parts overlap the item name at the row's left.
    /// </summary>
    void ShowAmount(string name, int amount)
    {
        _itemName.Text = name;
        _itemAmount.Text = Localize.Get("gacha_arena.detail_item.format", amount);
        _cardAttr.Owner.Active = false;
        _cardName.Owner.Active = false;
        _abilityRarity.Owner.Active = false;
        _probContainer.Owner.Active = false;
    }

    /// <summary>An ability by its name and rarity; its effect is not shown.</summary>
    public void SetAbilityParam(Parameter type, AbilityRarity rarity, string name)
    {
        // An ability borrows the card's name label. That label starts 60 from the row's left edge,
        // clear of the rarity icon, which is 48 wide around 28 and so ends at 52.
        _cardName.Text = name;
        // A rarity without an icon name gives an empty sprite name instead of null.
        _abilityRarity.SpriteName = rarity.GetRarityIconName() ?? "";
        _cardAttr.Owner.Active = false;
        _itemName.Owner.Active = false;
        _itemAmount.Owner.Active = false;
        _probContainer.Owner.Active = false;
    }

    public void SetVerticalAnchor(Placement parent, int pos) => StackedBlock.SetVerticalAnchor(_widget, parent, pos, ITEM_CELL_HEIGHT);

    /// <summary>
    /// ItemGroupCell finds this template by PREFAB_PATH and builds its rows from it, so the path
    /// and the fields filled here have to stay in step with the setters.
    /// </summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ItemCell c)
    {
        var row = c._widget = Box(Width, ITEM_CELL_HEIGHT, "ItemCell");
        // Children are placed from the row's centre: with a width of 476, left is -238 and -left
        // is the right edge at 238.
        float left = -Width / 2f;
        c._cardAttr = Image("ico_type_red_s", 30, 30, "Attribute");
        c._cardName = Text(TextStyle.RowName, "", 300, name: "CardName").Pivoted(Pivot.Left);
        c._cardName.Fit = TextFit.Cut;
        c._abilityRarity = Image(SpriteNames.AbilityRarity(AbilityRarity.N), 48, 24, "AbilityRarity");
        c._itemName = Text(TextStyle.RowName, "", 300, name: "ItemName").Pivoted(Pivot.Left);
        c._itemName.Fit = TextFit.Cut;
        c._itemAmount = Text(TextStyle.Value, "", 120, align: TextAlign.Right, name: "ItemAmount").Pivoted(Pivot.Right);
        var prob = c._probContainer = Box(132, 34, "Probability");
        c._probBaseSprite = Well(Surface.Paper, 100, 32, "ProbabilityBase");
        c._probText = Text(TextStyle.Value, "", 92, align: TextAlign.Right, name: "ProbabilityText").Pivoted(Pivot.Right);
        c._probUpIcon = Image(SpriteNames.Icon("up"), 18, 18, "RateUp");
        c._probMoreUpIcon = Image(SpriteNames.Icon("up"), 18, 18, "RateMoreUp");
        // The text is pivoted on its right end at 60, while the base spans -36 to 64, which leaves
        // 4 units of padding after the number however long it is.
        prob.Holding(c._probUpIcon.At(-58, 8), c._probMoreUpIcon.At(-58, -8), c._probBaseSprite.At(14, 0), c._probText.At(60, 0));
        var line = Image(SpriteNames.Divider, Width, 8, "Line");
        return row.Holding(line.At(0, -ITEM_CELL_HEIGHT / 2f), c._cardAttr.At(left + 20, 0), c._abilityRarity.At(left + 28, 0), c._cardName.At(left + 60, 0),
            c._itemName.At(left + 12, 0), c._itemAmount.At(-left - 8, 0), prob.At(-left - 66, 0)).Owner;
    }
}

/// <summary>
/// A block of the rates window: the cards of one rarity under the rarity's chance, the bonus items, or the abilities. It stacks its
/// rows from the top and says its height, so that the window stacks the blocks in turn.
/// </summary>
public sealed class ItemGroupCell : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Gacha/ItemGroupCell";
    /// <summary>
    /// Height of the head and also the offset of the first row below the block's top; Layout uses
    /// the same constant for the head, so the two cannot drift apart.
    /// </summary>
    public const int ITEM_START_POS_Y = 52;
    public const int ITEM_BOTTOM_MARGIN = 8;
    internal const int Width = 500;

    [Filled] public Sprite _base = null!;
    [Filled] public Sprite[] _rarity = [];
    [Filled] public Sprite _rateBox = null!;
    [Filled] public Label _rate = null!;
    [Filled] public Label _title = null!;
    [Filled] public Template _itemPrefab = null!;

    /// <summary>
    /// Doubles as the stacking position while rows are added and as the block's full height after
    /// Close. It is 0 until a filler runs; three rows give 52 + 3 * 44 + 8 = 192.
    /// </summary>
    public int BoxHeight { get; private set; }

    /// <summary>The cards of a rarity: the first sprites of the rarity row show how rare, the rest are hidden.</summary>
    public void SetCardGroupInfo(GachaRewardType rarity, GachaAppearanceCardRateInfo cardRateInfo)
    {
        BoxHeight = ITEM_START_POS_Y;
        _title.Owner.Active = false;
        // The enum's number serves as the count of stars to keep: a value of 3 hides only index 3,
        // and a value of 4 or more hides none of the four.
        for (int i = (int)rarity; i < _rarity.Length; i++)
            _rarity[i].Owner.Active = false;
        _rate.Text = Localize.Get("gacha_rate.popup.rate", cardRateInfo.probability);
        foreach (var card in cardRateInfo.cards)
            AddRow().SetCardParam(card.cardId, card.probability, card.rateType);
        Close();
    }

    public void SetItemGroupInfo(GachaAppearanceItemRateInfo itemInfo)
    {
        StartTitled("gacha_arena.detail_item.title");
        foreach (var item in itemInfo.items)
        {
            var row = AddRow();
            switch (item.rewardType)
            {
                case RewardType.EXCHANGE_MATERIAL:
                    row.SetExchangeMaterialParam(item.exchangeMaterialId, item.quantity);
                    break;
                case RewardType.ITEM:
                    row.SetItemParam(item.itemId, item.quantity);
                    break;
                // Whatever is neither a material nor an item is treated as points, named by
                // pointType; a new reward type with an id of its own needs its own case above.
                default:
                    row.SetPointParam(item.pointType, item.quantity);
                    break;
            }
        }
        Close();
    }

    public void SetAbilityGroupInfo(GachaAppearanceAbilityRateInfo itemInfo)
    {
        StartTitled("gacha_arena.detail_seal.title");
        foreach (var ability in itemInfo.abilities)
            AddRow().SetAbilityParam(ability.effectType, ability.rarity, ability.name);
        Close();
    }

    /// <summary>
    /// Opens a block that has a title in place of stars and a rate. The title and the stars share
    /// the left of the head, so the stars have to go before the title can be read.
    /// </summary>
    void StartTitled(string key)
    {
        BoxHeight = ITEM_START_POS_Y;
        _rateBox.Owner.Active = false;
        foreach (var sprite in _rarity)
            sprite.Owner.Active = false;
        _title.Text = Localize.Get(key);
    }

    /// <summary>
    /// Hangs the new row at the current BoxHeight and then moves that on by one row, so rows start
    /// at 52, 96, 140 and so on. The step is taken whether or not the caller's setter finds its
    /// entry.
    /// </summary>
    ItemCell AddRow()
    {
        var row = StackedBlock.AddRow<ItemCell>(_itemPrefab, Owner);
        row.SetVerticalAnchor(Placement, BoxHeight);
        BoxHeight += ItemCell.ITEM_CELL_HEIGHT;
        return row;
    }

    /// <summary>
    /// Has to follow the last AddRow: a row added later would start below the margin and outside
    /// the background's height.
    /// </summary>
    void Close()
    {
        BoxHeight += ITEM_BOTTOM_MARGIN;
        _base.Height = BoxHeight;
    }

    /// <summary>
    /// Uses BoxHeight as the height, so the block must be filled first; a caller stacking blocks
    /// moves its own position on by the same BoxHeight.
    /// </summary>
    public void SetVerticalAnchor(Placement parent, int pos) => StackedBlock.SetVerticalAnchor(_base, parent, pos, BoxHeight);

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ItemGroupCell c)
    {
        // Starts at the height of an empty block, 52 + 8 = 60; Close replaces it once the rows are
        // known.
        var block = c._base = Panel(Surface.Paper, Width, ITEM_START_POS_Y + ITEM_BOTTOM_MARGIN, "ItemGroupCell");
        c._itemPrefab = Templates.Find(ItemCell.PREFAB_PATH);
        var head = Box(Width, ITEM_START_POS_Y, "Head");
        // Both edges of the head hang from the block's top, so it stays 52 high and in place when
        // Close makes the block taller.
        head.TopAnchor.Set(block.Placement, 1, 0);
        head.BottomAnchor.Set(block.Placement, 1, -ITEM_START_POS_Y);
        var stars = Box(4 * 30, 30, "Rarity");
        c._rarity = new Sprite[4];
        for (int i = 0; i < 4; i++)
        {
            c._rarity[i] = Image(SpriteNames.Icon("star_3"), 28, 28, $"Star{i}");
            // Centres run -45, -15, 15, 45, which spreads four stars evenly over the 120 wide box.
            stars.Holding(c._rarity[i].At(-45 + i * 30, 0));
        }
        c._rateBox = Well(Surface.Night, 150, 36, "RateBox");
        c._rate = Text(TextStyle.Value, "", 136, align: TextAlign.Right, name: "Rate").Pivoted(Pivot.Right);
        c._rateBox.Holding(c._rate.At(66, 0));
        c._title = Text(TextStyle.Section, "", 360, name: "Title").Pivoted(Pivot.Left);
        float left = -Width / 2f;
        head.Holding(stars.AtLeft(left + 16, 0), c._title.At(left + 20, 0), c._rateBox.At(-left - 90, 0));
        return block.Holding(head).Owner;
    }
}
