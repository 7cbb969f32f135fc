/*
 * Builds and fills the two windows around an exchange: the question before it and the report after
 * it. A caller gathers the figures in an ExchangeItemObjectDto, creates a window and hands the
 * record to SetItemInfo or SetupWindow, which pass it to the content mounted in OnAwake. Both
 * contents show the reward through ExchangeItemObject; the confirmation adds the price as points,
 * a ticket or materials, chosen by the exchange's kind. The Layout and Build methods make the
 * widgets and assign the fields that the setters later write to, so a setter relies on the layout
 * having run.
 */
using System.Globalization;
using GameEnum;
using Halden;
using Network;
using Theme;
using Zuna.Api;
using static Theme.Kit;

namespace Home;

/// <summary>What the confirmation and the success window show of one exchange: the reward, its stocks, the count and the term's end.</summary>
public sealed class ExchangeItemObjectDto(RewardDto? reward, string name, int stock, int monthlyStock, int dailyStock, int amount, int possess,
    int count, ulong limit)
{
    public RewardDto? reward { get; set; } = reward;
    public string name { get; set; } = name;
    /// <summary>
    /// The total left; below 0 means unlimited. SetStockInfo shows it when there is neither a
    /// monthly nor a daily limit.
    /// </summary>
    public int stock { get; set; } = stock;
    /// <summary>
    /// Left this month; below 0 means no monthly limit, while 0 is a limit used up.
    /// </summary>
    public int monthlyStock { get; set; } = monthlyStock;
    /// <summary>
    /// Left today, with the same meaning of values below 0 and of 0 as the monthly stock.
    /// </summary>
    public int dailyStock { get; set; } = dailyStock;
    /// <summary>
    /// What the exchange adds to the holdings. It is added as it stands, without being multiplied
    /// by count, so it has to cover the whole exchange.
    /// </summary>
    public int amount { get; set; } = amount;
    public int possess { get; set; } = possess;
    /// <summary>
    /// How many times the line is exchanged; the confirmation multiplies the price's quantities by
    /// it.
    /// </summary>
    public int count { get; set; } = count;
    /// <summary>
    /// The term's end in Unix time; 0 means that it has none.
    /// </summary>
    public ulong limit { get; set; } = limit;

    /// <summary>
    /// Takes the total, the month's and the day's stock in that order; three ints in a row are
    /// easily swapped by a caller. Holdings and amount stay as they were, and a window already
    /// filled shows the new stocks only after another setup.
    /// </summary>
    public void UpdateStock(int allStock, int monthlyStock, int dailyStock) =>
        (stock, this.monthlyStock, this.dailyStock) = (allStock, monthlyStock, dailyStock);
}

/// <summary>The reward of an exchange in its windows: thumbnail, name, term's end, what is left and what the player owns before and after.</summary>
public sealed class ExchangeItemObject : ComponentExtend
{
    public const int ICON_SIZE = 106;
    public const int ICON_DEPTH = 10;

    [Filled] public SceneObject _icon = null!;
    [Filled] public Label _nameLabel = null!;
    [Filled] public Label _limitLabel = null!;
    [Filled] public Label _stockLabel = null!;
    [Filled] public Label _stockTitleLabel = null!;
    [Filled] public Label _stockHeadLabel = null!;
    [Filled] public Label _possessBeforeLabel = null!;
    [Filled] public Label _possessAfterLabel = null!;
    ZunaThumbnailController? _iconController;

    // Where the head's left edge is measured from: it stands further right for "unlimited" than before a number or a period.
    [Copied] float _headAnchorX;

    /// <summary>
    /// Writes every label from the record, so the same object can be filled again. The holdings
    /// after are the sum of possess and amount: 3 held and 2 gained read 3 and 5.
    /// </summary>
    public void Setup(ExchangeItemObjectDto record)
    {
        _iconController = ZunaThumbnailController.Create(_icon, ICON_SIZE);
        _iconController.SetDepthWithRoot(ICON_DEPTH);
        _iconController.UpdateReward(record.reward);
        _nameLabel.Text = record.name;
        _limitLabel.Text = ExchangeTexts.TermEnd(record.limit);
        _possessBeforeLabel.Text = record.possess.ToString(CultureInfo.InvariantCulture);
        _possessAfterLabel.Text = (record.possess + record.amount).ToString(CultureInfo.InvariantCulture);
        SetStockInfo(record);
    }

    /// <summary>The stock left: today's (never more than this month's), this month's, the total, or unlimited.</summary>
    public void SetStockInfo(ExchangeItemObjectDto record)
    {
        // Both limits must be missing for the total to be shown; a limit of 0 isn't below 0 and
        // goes on to the limited form.
        if (record.monthlyStock < 0 && record.dailyStock < 0)
        {
            _stockTitleLabel.Text = Localize.Get("exchange.label.stock");
            // Either the head or the number is filled and the other blanked, so that nothing of an
            // earlier record stays beside the new text.
            _stockHeadLabel.Text = record.stock < 0 ? Localize.Get("exchange.infinit") : "";
            PlaceHead(record.stock < 0 ? 52 : 40);
            _stockLabel.Text = record.stock < 0 ? "" : record.stock.ToString(CultureInfo.InvariantCulture);
            return;
        }
        _stockTitleLabel.Text = Localize.Get("exchange.label.stock.has_limit");
        PlaceHead(50);
        // The total stock plays no part here. Daily 5 with monthly 3 gives 3, daily 2 with monthly
        // -1 gives 2, and daily -1 with monthly 3 gives 3.
        int left = record.dailyStock >= 0
            ? record.monthlyStock >= 0 ? Math.Min(record.dailyStock, record.monthlyStock) : record.dailyStock
            : record.monthlyStock;
        // The head names today whenever there is a daily limit, even if the month's smaller stock
        // supplied the number: daily 5 with monthly 3 reads as 3 left today.
        _stockHeadLabel.Text = Localize.Get(record.dailyStock >= 0 ? "exchange.label.stock.today" : "exchange.label.stock.month");
        _stockLabel.Text = left.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Measured from the fixed anchor and not from the present position, so that repeated setups
    /// don't push the head further right.
    /// </summary>
    void PlaceHead(float offset) =>
        _stockHeadLabel.Placement.LocalPosition = _stockHeadLabel.Placement.LocalPosition with { X = _headAnchorX + offset };

    /// <summary>The reward's thumbnail on the left; name, term and stock beside it; owned before and after below.</summary>
    internal static Widget Build(out ExchangeItemObject item)
    {
        // Made in code for both contents' layouts: the widget returned is placed by the caller,
        // and the component handed out becomes its _itemObject.
        var root = Box(ExchangeTexts.WindowContentWidth, 190, "ExchangeItemObject");
        var c = item = root.Owner.Add<ExchangeItemObject>();
        var icon = Box(ICON_SIZE, ICON_SIZE, "Icon");
        c._icon = icon.Owner;
        c._nameLabel = Text(TextStyle.Section, width: 300, name: "Name").Pivoted(Pivot.Left);
        // The term's end follows its caption, as on the banners and the stalls: alone, "further notice" would say nothing.
        var term = Text(TextStyle.Caption.WithColor(Palette.Navy), Localize.Get("exchange.label.term"), 80, name: "TermTitle").Pivoted(Pivot.Left);
        c._limitLabel = Text(TextStyle.Caption.WithColor(Palette.Navy), width: 300, name: "Limit").Pivoted(Pivot.Left);
        c._stockTitleLabel = Text(TextStyle.Caption.WithColor(Palette.Navy), width: 150, name: "StockTitle").Pivoted(Pivot.Left);
        c._stockHeadLabel = Text(TextStyle.Label, width: 90, name: "StockHead").Pivoted(Pivot.Left);
        c._stockLabel = Text(TextStyle.Label, width: 60, align: TextAlign.Right, name: "Stock").Pivoted(Pivot.Right);
        var owned = Text(TextStyle.Caption.WithColor(Palette.Navy), Localize.Get("exchange.label.possess"), 150, name: "OwnedTitle").Pivoted(Pivot.Left);
        c._possessBeforeLabel = Text(TextStyle.Label, width: 90, align: TextAlign.Right, name: "Before").Pivoted(Pivot.Right);
        var arrow = Icon("next", 22).Named("Arrow");
        c._possessAfterLabel = Text(TextStyle.Gain, width: 90, name: "After").Pivoted(Pivot.Left);
        // The left edge of the text column: from the root's left edge past the icon's width of 106
        // and a gap of 24.
        const float Left = -ExchangeTexts.WindowContentWidth / 2f + ICON_SIZE + 24;
        // PlaceHead adds its offset to this: 50 gives Left + 150, the place the head is built at,
        // while 40 and 52 shift it slightly for the total and for unlimited.
        c._headAnchorX = Left + 100;
        // The term's end starts 8 past the measured width of its caption, rounded up, so that a
        // longer translation moves it instead of running into it.
        root.Holding(icon.At(-ExchangeTexts.WindowContentWidth / 2f + ICON_SIZE / 2f + 8, 30), c._nameLabel.At(Left, 70), term.At(Left, 38),
            c._limitLabel.At(Left + MathF.Ceiling(term.TextSize.X) + 8, 38),
            c._stockTitleLabel.At(Left, 6), c._stockHeadLabel.At(Left + 150, 6), c._stockLabel.At(ExchangeTexts.WindowContentWidth / 2f - 12, 6),
            owned.At(-ExchangeTexts.WindowContentWidth / 2f + 12, -60), c._possessBeforeLabel.At(40, -60), arrow.At(62, -60), c._possessAfterLabel.At(82, -60));
        return root;
    }
}

/// <summary>A luna or coin price: the balance before and after.</summary>
public class ExchangeLunaConfirmObject : ComponentExtend
{
    [Filled] public Label _beforeLabel = null!;
    [Filled] public Label _afterLabel = null!;

    /// <summary>
    /// Expects the whole price, already multiplied by the count: 500 held and 120 used read 500 and
    /// 380. The difference is written as it comes, without a floor at 0.
    /// </summary>
    public void SetNum(int possessNum, int useNum)
    {
        _beforeLabel.Text = possessNum.ToString(CultureInfo.InvariantCulture);
        _afterLabel.Text = (possessNum - useNum).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A ticket price: the item's icon beside what is held before and after.</summary>
public sealed class ExchangeItemConfirmObject : ExchangeLunaConfirmObject
{
    [Filled] public SceneObject _icon = null!;
    TextureAssetLoader? _iconLoader;

    public void SetIcon(string itemId)
    {
        _icon.Active = true;
        // The loader is looked up or added on the first call and kept, so that further icons load
        // through the same component instead of adding another.
        _iconLoader ??= _icon.Get<TextureAssetLoader>() ?? _icon.Add<TextureAssetLoader>();
        _iconLoader.LoadAsset(ZunaResourceDefine.Image.GetItemIcon(itemId), null);
    }
}

/// <summary>One material of a price: its icon and name, and what is held before and after; an empty slot when there is none.</summary>
public sealed class ExchangeMaterialConfirmObject : ComponentExtend
{
    [Filled] public Label _name = null!;
    [Filled] public Label _beforeNum = null!;
    [Filled] public Label _afterNum = null!;
    [Filled] public SceneObject _icon = null!;
    [Filled] public SceneObject _empty = null!;
    [Filled] public SceneObject _object = null!;
    TextureAssetLoader? _iconLoader;

    /// <summary>
    /// The filled and the empty plate lie on the same spot, so one is shown exactly when the other
    /// is hidden.
    /// </summary>
    public void SetActive(bool active)
    {
        _object.Active = active;
        _empty.Active = !active;
    }

    /// <summary>
    /// Shows the filled plate again, which a slot left empty by an earlier setup needs. The
    /// subtraction comes before the cap of GetNumText, so two amounts above the display limit read
    /// the same before and after.
    /// </summary>
    public void Setup(string itemName, string itemId, int possessNum, int useNum)
    {
        SetActive(true);
        _name.Text = itemName;
        _beforeNum.Text = GetNumText(possessNum);
        _afterNum.Text = GetNumText(possessNum - useNum);
        _iconLoader ??= _icon.Get<TextureAssetLoader>() ?? _icon.Add<TextureAssetLoader>();
        _iconLoader.LoadAsset(ZunaResourceDefine.Image.GetItemIcon(itemId), null);
    }

    /// <summary>
    /// Uses the same limit as ExchangeMaterialObject, so that an amount reads alike in the list's
    /// header and in the window.
    /// </summary>
    public static string GetNumText(int num) => Utility.ConvertMaxQuantityText(GameDefine.EXCHANGE_MATERIAL_DISPLAY_LIMIT, num);
}

/// <summary>The question before an exchange: the reward, and what it costs in one of three forms.</summary>
public sealed class ExchangeConfirmContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/ExchangeConfirmContent";

    [Filled] public ExchangeItemObject _itemObject = null!;
    /// <summary>
    /// Layout makes three slots; SetMaterial takes its bound from this array, so materials beyond
    /// its length aren't shown.
    /// </summary>
    public ExchangeMaterialConfirmObject[] _materialObjects = [];
    [Filled] public SceneObject _materialGroup = null!;
    [Filled] public SceneObject _exchangeItemGroup = null!;
    [Filled] public SceneObject _pointGroup = null!;
    [Filled] public ExchangeLunaConfirmObject _pointObject = null!;
    [Filled] public ExchangeItemConfirmObject _exchangeItemObject = null!;
    [Filled] public Sprite _lunaIconSprite = null!;
    [Filled] public Sprite _coinIconSprite = null!;

    public static ExchangeConfirmContent Create(SceneObject parent) => CreateUnder<ExchangeConfirmContent>(PREFAB_PATH, parent);

    public void SetInfo(ExchangeListInfo info, ExchangeItemObjectDto record, ExchangeType exchangeType)
    {
        _itemObject.Setup(record);
        // The kind decides which cost group is shown and how the price is read. A kind without a
        // case leaves the groups and their texts as they were.
        switch (exchangeType)
        {
            case ExchangeType.LUNA or ExchangeType.SELL_POINT:
                Groups(point: true, item: false, material: false, 59.6f);
                // The two icons share one place in the point group, so exactly one is switched on.
                _lunaIconSprite.Owner.Active = exchangeType == ExchangeType.LUNA;
                _coinIconSprite.Owner.Active = exchangeType == ExchangeType.SELL_POINT;
                SetPoint(info, record);
                break;
            case ExchangeType.ITEM:
                Groups(point: false, item: true, material: false, 59.6f);
                SetItem(info, record);
                break;
            case ExchangeType.EVENT or ExchangeType.EC or ExchangeType.COLOSSEUM:
                // The reward stands higher here, as the material group reaches up to 0: 190 high
                // and centred at 106.1, its lower edge is at 11.1. At the 59.6 of the other forms
                // it would reach down to -35.4 and overlap the slots.
                Groups(point: false, item: false, material: true, 106.1f);
                SetMaterial(info, record);
                break;
        }
    }

    /// <summary>
    /// Sets all three groups at once, so that a content filled again for another kind doesn't keep
    /// the former one's group.
    /// </summary>
    void Groups(bool point, bool item, bool material, float itemY)
    {
        (_pointGroup.Active, _exchangeItemGroup.Active, _materialGroup.Active) = (point, item, material);
        _itemObject.SetLocalPositionY(itemY);
    }

    public void SetPoint(ExchangeListInfo info, ExchangeItemObjectDto record)
    {
        // The first material is the price, its stock being the player's balance. With 500 held, a
        // quantity of 30 and a count of 4, SetNum gets 500 and 120. An empty list leaves the
        // labels unchanged.
        if (info.materials is [var price, ..])
            _pointObject.SetNum(price.stock, price.quantity * record.count);
    }

    public void SetItem(ExchangeListInfo info, ExchangeItemObjectDto record)
    {
        // Without a first material there is neither a number nor an item id, so the labels and the
        // icon stay as they are.
        if (info.materials is not [var price, ..])
            return;
        _exchangeItemObject.SetNum(price.stock, price.quantity * record.count);
        _exchangeItemObject.SetIcon(price.itemId);
    }

    public void SetMaterial(ExchangeListInfo info, ExchangeItemObjectDto record)
    {
        var master = ZunaDataManager.GetMaster();
        for (int i = 0; i < _materialObjects.Length; i++)
        {
            var slot = _materialObjects[i];
            // The index is tested before the list is read, since there may be fewer materials than
            // slots. A material whose id the master doesn't know also leaves its slot empty,
            // though the line asks for it.
            if (i >= info.materials.Count || master.GetMaterialInfo(info.materials[i].exchangeMaterialId) is not { } material)
            {
                slot.SetActive(false);
                continue;
            }
            var cost = info.materials[i];
            // The name comes from the master; the id, the holdings and the quantity come from the
            // line, the quantity multiplied by the count.
            slot.Setup(material.name, cost.exchangeMaterialId, cost.stock, cost.quantity * record.count);
        }
    }

    /// <summary>The reward at the top; below it the price with its icon, the ticket, or three material slots, each before and after.</summary>
    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ExchangeConfirmContent c)
    {
        var root = Box(ExchangeTexts.WindowContentWidth, 420, "ExchangeConfirmContent");
        var item = ExchangeItemObject.Build(out c._itemObject);

        var point = Well(Surface.Paper, ExchangeTexts.WindowContentWidth - 20, 70, "PointGroup");
        c._pointGroup = point.Owner;
        c._lunaIconSprite = Image(SpriteNames.Icon("luna"), 40, 40, "LunaIcon");
        c._coinIconSprite = Image(SpriteNames.Icon("coin"), 40, 40, "CoinIcon");
        c._pointObject = point.Owner.Add<ExchangeLunaConfirmObject>();
        (c._pointObject._beforeLabel, c._pointObject._afterLabel) = BeforeAfter(point, 40);
        point.Holding(c._lunaIconSprite.At(-ExchangeTexts.WindowContentWidth / 2f + 50, 0), c._coinIconSprite.At(-ExchangeTexts.WindowContentWidth / 2f + 50, 0));

        var ticket = Well(Surface.Paper, ExchangeTexts.WindowContentWidth - 20, 70, "ExchangeItemGroup");
        c._exchangeItemGroup = ticket.Owner;
        c._exchangeItemObject = ticket.Owner.Add<ExchangeItemConfirmObject>();
        (c._exchangeItemObject._beforeLabel, c._exchangeItemObject._afterLabel) = BeforeAfter(ticket, 40);
        var ticketIcon = Make("Icon", new Picture { Width = 48, Height = 48 });
        c._exchangeItemObject._icon = ticketIcon.Owner;
        ticket.Holding(ticketIcon.At(-ExchangeTexts.WindowContentWidth / 2f + 50, 0));

        var materials = Box(ExchangeTexts.WindowContentWidth, 200, "MaterialGroup");
        c._materialGroup = materials.Owner;
        c._materialObjects = new ExchangeMaterialConfirmObject[3];
        // The slots are 60 high at 66, 0 and -66, which leaves a gap of 6 between them; another
        // slot would need a taller group.
        for (int i = 0; i < c._materialObjects.Length; i++)
            materials.Holding(MaterialSlot(out c._materialObjects[i], i).At(0, 66 - i * 66));

        // Point and ticket group share one place because Groups shows at most one of them; the
        // reward's height here is a starting value that Groups replaces.
        root.Holding(item.At(0, 59.6f), point.At(0, -110), ticket.At(0, -110), materials.At(0, -100));
        return root.Owner;
    }

    /// <summary>
    /// The x is the right edge of the number before; the arrow follows 22 further and the number
    /// after starts 44 further. With 40 these are 40, 62 and 84, so numbers of any length grow away
    /// from the arrow.
    /// </summary>
    static (Label Before, Label After) BeforeAfter(Widget row, float x)
    {
        var before = Text(TextStyle.Label, width: 110, align: TextAlign.Right, name: "Before").Pivoted(Pivot.Right);
        var arrow = Icon("next", 22).Named("Arrow");
        var after = Text(TextStyle.Cost, width: 110, name: "After").Pivoted(Pivot.Left);
        row.Holding(before.At(x, 0), arrow.At(x + 22, 0), after.At(x + 44, 0));
        return (before, after);
    }

    static Widget MaterialSlot(out ExchangeMaterialConfirmObject slot, int index)
    {
        var root = Box(ExchangeTexts.WindowContentWidth - 20, 60, $"Material{index}");
        slot = root.Owner.Add<ExchangeMaterialConfirmObject>();
        var filled = Well(Surface.Paper, ExchangeTexts.WindowContentWidth - 20, 60, "Object");
        var icon = Make("Icon", new Picture { Width = 44, Height = 44 });
        slot._icon = icon.Owner;
        slot._name = Text(TextStyle.Label, width: 150, name: "Name").Pivoted(Pivot.Left);
        filled.Holding(icon.At(-ExchangeTexts.WindowContentWidth / 2f + 42, 0), slot._name.At(-ExchangeTexts.WindowContentWidth / 2f + 72, 0));
        (slot._beforeNum, slot._afterNum) = BeforeAfter(filled, 60);
        var empty = Well(Surface.Paper, ExchangeTexts.WindowContentWidth - 20, 60, "Empty");
        // Faded to tell an unused slot from a filled one while the row keeps its place.
        empty.Color = empty.Color with { A = 0.35f };
        (slot._object, slot._empty) = (filled.Owner, empty.Owner);
        root.Holding(filled, empty);
        return root;
    }
}

/// <summary>The report after an exchange: the reward with what the player owns now and what is left, and the notice of a full card box.</summary>
public sealed class ExchangeSuccessContent : ComponentExtend
{
    public const string PREFAB_PATH = "Prefabs/Window/ExchangeSuccessContent";

    [Filled] public ExchangeItemObject _itemObject = null!;
    [Filled] public Label _notiLabel = null!;
    [Filled] public Widget _notiWidget = null!;
    [Filled] public Label _successTextLabel = null!;

    public static ExchangeSuccessContent Create(SceneObject parent) => CreateUnder<ExchangeSuccessContent>(PREFAB_PATH, parent);

    public void SetInfo(ExchangeItemObjectDto record)
    {
        _itemObject.Setup(record);
        // A missing reward or one without a normal part falls through the null checks to the
        // general text; the card's text needs an actual card.
        _successTextLabel.Text = Localize.Get(record.reward?.normal?.card != null ? "exchange.window.success.card.text" : "exchange.window.success.text");
    }

    public void SetNotiActive(bool active)
    {
        // The band shrinks to 14 instead of vanishing, so its text has to be hidden separately or
        // it would stand out over the thin form.
        _notiLabel.Owner.Active = active;
        _notiWidget.Height = active ? 70 : 14;
    }

    [Template(PREFAB_PATH)]
    internal static SceneObject Layout(ExchangeSuccessContent c)
    {
        var root = Box(ExchangeTexts.WindowContentWidth, 360, "ExchangeSuccessContent");
        var item = ExchangeItemObject.Build(out c._itemObject);
        c._successTextLabel = Text(TextStyle.Body, width: ExchangeTexts.WindowContentWidth - 20, lines: 2, align: TextAlign.Centre, name: "SuccessText");
        // The notice stands in a band whose thin form, when the card box has room, is a double rule above the buttons.
        var noti = Image(SpriteNames.NoticeBand, ExchangeTexts.WindowContentWidth - 20, 70, "Notice");
        c._notiWidget = noti;
        c._notiLabel = Text(TextStyle.Warning, Localize.Get("exchange.window.success.card_limit"), ExchangeTexts.WindowContentWidth - 40, lines: 2,
            align: TextAlign.Centre, name: "NoticeText");
        noti.Holding(c._notiLabel);
        root.Holding(c._successTextLabel.At(0, 150), item.At(0, 20), noti.At(0, -130));
        return root.Owner;
    }
}

/// <summary>Asks before an exchange.</summary>
public sealed class ExchangeConfirmWindow : ZunaCommonWindowBase
{
    /// <summary>
    /// Mounted in OnAwake; SetItemInfo writes to it, so the window has to be awake before it is
    /// filled.
    /// </summary>
    public ExchangeConfirmContent _content = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        SetTitle<ExchangeConfirmWindow>(Localize.Get("exchange.window.confirm"));
        _content = MountContent(ExchangeConfirmContent.Create, 600);
    }

    public static ExchangeConfirmWindow Create(SceneObject parent) => Create<ExchangeConfirmWindow>(parent);

    /// <summary>
    /// Returns the window itself, so that a caller can create and fill it in one expression.
    /// </summary>
    public ExchangeConfirmWindow SetItemInfo(ExchangeListInfo info, ExchangeItemObjectDto record, ExchangeType exchangeType)
    {
        _content.SetInfo(info, record, exchangeType);
        return this;
    }
}

/// <summary>Reports an exchange.</summary>
public sealed class ExchangeSuccessWindow : ZunaCommonWindowBase
{
    /// <summary>
    /// Mounted in OnAwake like the confirmation's, and needed by SetupWindow.
    /// </summary>
    public ExchangeSuccessContent _content = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        SetTitle<ExchangeSuccessWindow>(Localize.Get("exchange.window.success"));
        _content = MountContent(ExchangeSuccessContent.Create, 540);
    }

    public static ExchangeSuccessWindow Create(SceneObject parent) => Create<ExchangeSuccessWindow>(parent);

    /// <summary>
    /// The caller decides whether the card box is full; nothing here checks it against the record.
    /// Both calls are made for either answer, so the notice is also taken back when it doesn't
    /// apply.
    /// </summary>
    public ExchangeSuccessWindow SetupWindow(ExchangeItemObjectDto record, bool isCardLimit)
    {
        _content.SetInfo(record);
        _content.SetNotiActive(isCardLimit);
        return this;
    }
}

/// <summary>The texts and sizes that the exchange screens share.</summary>
public static class ExchangeTexts
{
    /// <summary>
    /// The window's width less a margin on both sides. The layouts in these windows measure from
    /// half of it, so a change moves their edges and columns together.
    /// </summary>
    public const int WindowContentWidth = ZunaCommonWindowBase.WINDOW_M_WIDTH - 2 * Space.XL;

    /// <summary>A term's end on the game clock, or that it has none.</summary>
    public static string TermEnd(ulong end) =>
        end == 0 ? Localize.Get("exchange.no_limit") : TimeUtility.ChangeDateTimeToString(Localize.Get("exchange.time.format"), TimeUtility.ConvertUnixToJST(end));
}
