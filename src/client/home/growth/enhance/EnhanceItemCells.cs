/*
 * Shows the items that can be spent on an enhancement, and the thumbnails of its slots.
 * EnhanceItemRealCell.Initialize wires a row's buttons once; UpdateCellView then fills the row
 * from an EnhanceItemVirtualCell and from the count and limits held by the CardEnhanceDisplay. A
 * button works out a new count and passes it to the callback, and the row shows it only at the
 * next UpdateCellView. EnhanceCardContent stands apart from the rows and shows either a card or an
 * item in a thumbnail it creates on first need.
 */
using GameEnum;
using Halden;
using Network;
using Theme;
using static Theme.Kit;

namespace Home.Card;

/// <summary>One item of the enhancement's item list.</summary>
public sealed class EnhanceItemVirtualCell : ListVirtualCellBase
{
    public EnhanceItemVirtualCell(int index, UserItemInfo item) => (Index, this.item) = (index, item);

    public UserItemInfo item { get; }
}

/// <summary>Answers whether a new count of an item was taken.</summary>
public delegate bool OnTapItemQuantityAction(UserItemInfo item, int quantity);

/// <summary>
/// One row of the item list: the item's name, thumbnail and owned count, the chosen count between minus and plus, and the MAX or
/// RESET button. A row never changes a count itself: every change goes through the screen, which applies its limits.
/// </summary>
public sealed class EnhanceItemRealCell : ListRealCellBase
{
    public const string PREFAB_PATH = "Prefabs/Card/EnhanceItemRealCell";
    public const int Width = Places.RowWidth;
    public const int Height = 124;
    const int ThumbSide = 110;

    [Filled] public Widget container = null!;
    [Filled] public Label itemName = null!;
    [Filled] public Label userQuantity = null!;
    [Filled] public Label enhanceQuantity = null!;
    [Filled] public EnhanceItemArrowButton rightButton = null!;
    [Filled] public EnhanceItemArrowButton leftButton = null!;
    [Filled] public SceneObject itemParent = null!;
    [Filled] public SceneObject skillLevelBaroon = null!;
    [Filled] public EnhanceItemBulkButton bulkButton = null!;

    /// <summary>
    /// Its answer is not read in this class, and a refused count leaves the row as it is.
    /// </summary>
    OnTapItemQuantityAction? _callback;
    ZunaThumbnailController? itemThumb;
    CardEnhanceDisplay disp = null!;

    public EnhanceItemVirtualCell? virtualCell { get; private set; }

    public static EnhanceItemRealCell Initialize(Template template, CardEnhanceDisplay display, OnTapItemQuantityAction callback)
    {
        // Must run before the first UpdateCellView, which reads disp. The handlers look up the
        // row's present item when pressed, so they stay right when the row is filled with another
        // one.
        var cell = template.Instantiate<EnhanceItemRealCell>();
        cell.disp = display;
        cell._callback = callback;
        cell.SetCellArea(Vector3.Zero, new Vector3(Width, Height, 1));
        cell.bulkButton.SetOnClick(cell.OnMaxButton, cell.OnResetButton);
        cell.rightButton.onClick = cell.OnPlusButton;
        cell.leftButton.onClick = cell.OnMinusButton;
        return cell;
    }

    /// <summary>
    /// The item the buttons act on; while it is null they do nothing.
    /// </summary>
    UserItemInfo? shown;

    public override void UpdateCellView(ListVirtualCellBase newCellData)
    {
        virtualCell = newCellData as EnhanceItemVirtualCell;
        if (virtualCell is not { } data)
            return;
        var item = data.item;
        shown = item;
        itemName.Text = item.name;
        userQuantity.Text = Utility.ConvertItemMaxQuantityText(item.quantity);
        // The thumbnail is made at the first filling and only updated afterwards.
        if (itemThumb == null)
        {
            itemThumb = ZunaThumbnailController.Create(itemParent, ThumbSide);
            itemThumb.SetDepthWithRoot(4);
            itemThumb.ActiveDetailWindow(true);
        }
        itemThumb.UpdateItem(item.item, null);
        int n = disp.GetSelectedQuantity(item);
        enhanceQuantity.Text = GetQuantityText(n);
        // No more can be added when the count per item is reached, the screen accepts no further
        // kind of item, or the whole stock is chosen. With 5 owned and 5 chosen, plus goes off and
        // the bulk button turns to RESET.
        bool full = n == CardEnhanceDisplay.MAX_ITEM_SELECT_NUM || !disp.CanSelectItemType(item) || n == item.quantity;
        EnableMinus(n != 0);
        var category = item.item?.effect.category;
        // The cap that counts depends on what the item raises: skill items stop at the skill cap,
        // experience items at the level cap.
        bool capped = category switch
        {
            ItemCategory.SKILL_LEVEL => disp.IsReachMaxSkill(),
            ItemCategory.CARD_EXP => disp.IsReachMaxLevel(),
            _ => false,
        };
        skillLevelBaroon.Active = category == ItemCategory.SKILL_LEVEL && !disp.IsReachMaxSkill();
        if (category is not (ItemCategory.SKILL_LEVEL or ItemCategory.CARD_EXP))
            return;
        if (full || capped)
        {
            // When nothing can be added, the bulk button serves to take back: with 3 chosen it is
            // an active RESET, with 0 chosen an inactive MAX.
            EnablePlus(false);
            EnableBulk(n > 0);
            bulkButton.SetMode(n != 0 ? EnhanceItemBulkButton.ButtonMode.RESET : EnhanceItemBulkButton.ButtonMode.MAX);
        }
        else
        {
            EnablePlus(true);
            EnableBulk(true);
            bulkButton.SetMode(EnhanceItemBulkButton.ButtonMode.MAX);
        }
    }

    public void OnPlusButton() => OnTap(true);

    public void OnMinusButton() => OnTap(false);

    public void OnTap(bool plus)
    {
        if (shown is not { } item)
            return;
        // A step that would go below 0 or above the owned count is dropped here, so minus at 0
        // gives -1 and is ignored. The limits for the count per item and for kinds of item are
        // left to the callback.
        int q = disp.GetSelectedQuantity(item) + (plus ? 1 : -1);
        if (q < 0 || q > item.quantity)
            return;
        _callback?.Invoke(item, q);
    }

    public void OnMaxButton()
    {
        if (shown is not { } item)
            return;
        // The screen's number is added to what is already chosen, and the sum is held to the
        // stock: with 2 chosen, 4 from the screen and 5 owned, 5 is asked for. Items other than
        // skill items use the level's number.
        int k = item.item?.effect.category == ItemCategory.SKILL_LEVEL ? disp.GetReachMaxSkillNum(item) : disp.GetReachMaxLevelNum(item);
        _callback?.Invoke(item, Math.Min(item.quantity, k + disp.GetSelectedQuantity(item)));
    }

    public void OnResetButton()
    {
        if (shown is { } item)
            _callback?.Invoke(item, 0);
    }

    public void EnablePlus(bool on) => Enable(rightButton, on);

    public void EnableMinus(bool on) => Enable(leftButton, on);

    public void EnableBulk(bool on) => bulkButton.SetActive(on);

    static void Enable(ZunaButtonBase button, bool on)
    {
        // A switched-off button loses its taps and is dimmed to 0.3, but stays in place.
        button.enabledCollider = on;
        if (button.widget is { } widget)
            widget.Alpha = on ? 1 : 0.3f;
    }

    public static string GetQuantityText(int n) => Localize.Get("home.card_enhance.item_quantity", n);

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(EnhanceItemRealCell c)
    {
        var row = Cell(Width, Height - Space.S, name: "EnhanceItemCell");
        c.container = row;
        // Where the texts start: a margin of 12, the thumbnail of 110 and another 12. A change to
        // ThumbSide moves them along.
        float left = -Width / 2f + 24 + ThumbSide;
        var thumb = Box(ThumbSide, ThumbSide, "Thumb").At(-Width / 2f + 12 + ThumbSide / 2f, 0);
        c.itemParent = thumb.Owner;
        c.itemName = Text(TextStyle.Label with { Size = 22, Color = Palette.Navy }, "", Width / 2 - 16 - (int)left, name: "ItemName").Pivoted(Pivot.Left).At(left, 28);
        // The name has a fixed width, ending 16 before the row's right edge, so a long one is
        // shrunk to fit.
        c.itemName.Fit = TextFit.Shrink;
        var owned = Text(TextStyle.Label, Localize.Get("home.card_enhance.item_owned"), 80, name: "OwnedCaption").Pivoted(Pivot.Left).At(left, -22);
        c.userQuantity = Text(TextStyle.Value, "0", 90, name: "UserQuantity").Pivoted(Pivot.Left).At(left + 80, -22);
        var balloon = Tag(ButtonStyle.Primary, Localize.Get("home.card_enhance.skill_balloon")).At(left + 60, 58);
        c.skillLevelBaroon = balloon.Owner;
        // Hidden at first; UpdateCellView shows it for skill items while the skill cap is not
        // reached.
        balloon.Owner.Active = false;

        // The controls stand on the owned count's line, leaving the name the row's whole width.
        float controls = Width / 2f - 16, line = -20;
        var bulk = Button(ButtonStyle.Secondary, ButtonSize.Small, Localize.Get("home.card_enhance.button.max"), width: 92, name: "Bulk")
            .Pivoted(Pivot.Right).At(controls, line);
        c.bulkButton = bulk.Owner.Add<EnhanceItemBulkButton>();
        c.bulkButton.label = bulk.Owner.GetInChildren<Label>();
        c.bulkButton._baseSprite = bulk;
        var plus = Button(ButtonStyle.Utility, ButtonSize.Small, "+", width: 48, name: "Plus").At(controls - 92 - 10 - 24, line);
        c.rightButton = plus.Owner.Add<EnhanceItemArrowButton>();
        c.enhanceQuantity = Text(TextStyle.Heading, "0", 60, align: TextAlign.Centre, name: "Quantity").At(controls - 92 - 10 - 48 - 36, line);
        var minus = Button(ButtonStyle.Utility, ButtonSize.Small, "-", width: 48, name: "Minus").At(controls - 92 - 10 - 48 - 72 - 24, line);
        c.leftButton = minus.Owner.Add<EnhanceItemArrowButton>();
        row.Holding(thumb, c.itemName, owned, c.userQuantity, minus, c.enhanceQuantity, plus, bulk, balloon);
        var root = Box(Width, Height, "EnhanceItemRealCell").Holding(row);
        return root.Owner;
    }
}

/// <summary>The thumbnail of one slot of the enhancement's panel: the base card, a material card, or an item with its count.</summary>
public sealed class EnhanceCardContent : ComponentExtend
{
    /// <summary>
    /// S is the size a thumbnail is created with; SetOriginalSize changes it to L.
    /// </summary>
    public const int S = 60;
    public const int L = 130;

    public ZunaThumbnailController? thumb { get; private set; }

    public UserCardInfo? card { get; private set; }

    public UserItemInfo? item { get; private set; }

    /// <summary>
    /// Creates the thumbnail if there is none yet, so a click can be wired before a card or item is
    /// shown.
    /// </summary>
    public ZunaButtonBase thumbButton => (thumb ??= ZunaThumbnailController.Create(Owner, S)).button;

    /// <summary>
    /// The new object takes over its parent's layer. The thumbnail itself comes only with the first
    /// content or the first use of thumbButton.
    /// </summary>
    public static EnhanceCardContent Create(SceneObject parent)
    {
        var slot = new SceneObject("EnhanceCardContent", parent.Placement) { Layer = parent.Layer }.Add<EnhanceCardContent>();
        slot.Owner.Add<Widget>();
        return slot;
    }

    /// <summary>
    /// Does nothing while there is no thumbnail, so it belongs after the first update; the same
    /// goes for SetDepth.
    /// </summary>
    public void SetOriginalSize() => thumb?.SetSize(L);

    public void UpdateCard(UserCardInfo shown)
    {
        // A card with the id already shown is not drawn again, even if its other data differ.
        if (card != null && card.id == shown.id)
            return;
        item = null;
        thumb ??= ZunaThumbnailController.Create(Owner, S);
        thumb.UpdateCard(shown);
        card = shown;
    }

    public void UpdateItem(UserItemInfo shown, int quantity)
    {
        // Clearing the card lets UpdateCard draw again when the same card returns after an item.
        // Items have no such shortcut, because the count may change while the item stays the same.
        card = null;
        thumb ??= ZunaThumbnailController.Create(Owner, S);
        thumb.UpdateItem(shown.item, new ItemExtendThumbController.ExtendItemParam(ItemExtendThumbController.ItemExtendType.QUANTITY,
            quantity.ToString(System.Globalization.CultureInfo.InvariantCulture), ""));
        item = shown;
    }

    public void SetDepth(int depth) => thumb?.SetDepthWithRoot(depth);
}
