/*
 * Shows the quartz products and passes on sale and hands each tap on a buy button to the caller's
 * callback; no purchase is made here. OnAwake builds the content and wires the legal pages and the
 * quartz status. The caller then adds cells with AddQuartzCell and AddPremiumGiftCell, both of
 * which end in Append, where the grid is asked to arrange itself later. GetActive tells when that
 * arrangement has happened, and ResetPosition lays the cells out at once and resets the scroll.
 */
using System.Globalization;
using Halden;
using Network;

/// <summary>The product list: a scrolling column of cells, three legal pages and the player's quartz.</summary>
public sealed class BuyQuartzWindow : ZunaCommonWindowBase
{
    const int WindowHeight = 850;

    BuyQuartzContent _content = null!;
    SceneObject _quartzPanel = null!;
    Grid _quartzPanelGrid = null!;
    /// <summary>
    /// Set while a legal page is open, which keeps a second one from opening; the page's close
    /// callback clears it.
    /// </summary>
    ContractWindow? _contactWin;
    readonly List<BuyQuartzCell> _cellList = [];
    /// <summary>
    /// True once the grid has arranged itself after the latest Append, which sets it back to false.
    /// </summary>
    bool _repositionDone;

    public static BuyQuartzWindow Create(SceneObject parent) => Create<BuyQuartzWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        _cellList.Clear();
        _content = Templates.Instantiate<BuyQuartzContent>(BuyQuartzContent.TEMPLATE_PATH);
        _content.Owner.Placement.SetParent(baseSprite.Placement, keepWorld: false);
        _content.Owner.SetLayerDeep(baseSprite.Owner.Layer);
        // The panel is found by its path, so the object names in the content's template must stay
        // in step with this string.
        _quartzPanel = _content.Owner.Placement.Find("ScrollView/ShopQuartzPanel")!.Owner;
        _quartzPanelGrid = _quartzPanel.GetOrAdd<Grid>();
        _quartzPanelGrid.Arranged += () => _repositionDone = true;
        _content._btnSettlement.onClick = () => OpenContract(GameDefine.PAYMENT_SETTLEMENT_URL);
        _content._btnTransaction.onClick = () => OpenContract(GameDefine.PAYMENT_SPECIFIED_URL);
        _content._btnQuartzInfo.onClick = () => OpenContract(GameDefine.PAYMENT_PURCHASE_URL);
        _content._btnQuartzStatus.onClick = OpenQuartzStatus;
        foreach (var button in new[] { _content._btnSettlement, _content._btnTransaction, _content._btnQuartzInfo, _content._btnQuartzStatus })
            AddWindowButton(button);
        SetWindowSize<BuyQuartzWindow>(WindowSize.SIZE_L, WindowHeight);
        SetTitle<BuyQuartzWindow>(Localize.Get("shop.buy_quartz.title"));
        SetContentsAnchor<BuyQuartzWindow>(_content.Owner);
    }

    public IReadOnlyList<BuyQuartzCell> Cells => _cellList;

    public void AddQuartzCell(IShopProductInfo product, Action<string, string?, int> onClickBuy, ChargeBonusInfo? chargeBonus, int bonusValue)
    {
        var amount = product.paidAmount.ToString(CultureInfo.InvariantCulture);
        var cell = BuyQuartzCell.Create(_quartzPanel);
        cell.ShowQuartz();
        // The badge and the joined amount need both a bonus record and a value above 0; otherwise
        // the cell shows the paid amount alone.
        if (chargeBonus != null && bonusValue > 0)
        {
            amount = AmountWithBonus(product.paidAmount, bonusValue);
            cell.SetBonus(ChargeBonusUtility.GetChargeBonusText(chargeBonus, chargeBonus.labelMessage) ?? "");
        }
        cell.TextAmount = Localize.Get("common_coin.quantity", amount);
        cell.TextPrice = Localize.Get("common_coin.price", product.productPrice);
        // The callback gets the bonus id even when no badge is shown: a record with a value of 0
        // still passes its id, and only a missing record passes null.
        string? bonusId = chargeBonus?.chargeBonusId;
        cell.ButtonBuy.onClick = () => onClickBuy(product.productId, bonusId, bonusValue);
        Append(cell);
    }

    public void AddPremiumGiftCell(IShopProductInfo product, Action<string, string, int> onClickBuy, Action<string> onClickDetail)
    {
        // A product whose id has no pass in the master data adds no cell, since the name and the
        // pass id both come from that entry.
        if (ZunaDataManager.GetMaster().GetPremiumGiftInfoByProductId(product.productId) is not { } pass)
            return;
        var cell = BuyQuartzCell.Create<BuyPremiumGiftCell>(_quartzPanel, BuyPremiumGiftCell.TEMPLATE_PATH);
        cell.ShowPremiumGift();
        cell.TextAmount = pass.name;
        cell.TextPrice = Localize.Get("common_coin.price", product.productPrice);
        // The second argument is the pass id here, where a quartz cell passes its bonus id, and
        // the bonus value is fixed at 0.
        cell.ButtonBuy.onClick = () => onClickBuy(product.productId, pass.premiumGiftId, 0);
        cell.ButtonDetail.onClick = () => onClickDetail(pass.premiumGiftId);
        AddWindowButton(cell.ButtonDetail);
        Append(cell);
    }

    /// <summary>The amount with its bonus after a full-width plus, with no spaces.</summary>
    public static string AmountWithBonus(int amount, int bonus) =>
        amount.ToString(CultureInfo.InvariantCulture) + "＋" + bonus.ToString(CultureInfo.InvariantCulture);

    void Append(BuyQuartzCell cell)
    {
        AddWindowButton(cell.ButtonBuy);
        _cellList.Add(cell);
        // The flag is cleared before the arrangement is requested, so that the Arranged event
        // answering this request cannot be wiped out by the reset.
        _repositionDone = false;
        _quartzPanelGrid.ArrangeLater();
    }

    /// <summary>Whether the cells are laid out and the list can be shown.</summary>
    public bool GetActive()
    {
        // One inactive cell holds the whole list back. With no cells this check passes, and the
        // answer rests on the flag and the scroll view alone.
        if (_cellList.Any(cell => !cell.Owner.IsActiveInScene))
            return false;
        return _repositionDone && _content._scrlView.Owner.IsActiveInScene;
    }

    public void ResetPosition()
    {
        // The grid is arranged at once, not later, so that the scroll view resets against the
        // cells' final places.
        _quartzPanelGrid.Arrange();
        _content._scrlView.ResetPosition();
    }

    public void SetActiveEmptyMessage(bool active) => _content._emptyMsg.Owner.Active = active;

    void OpenContract(string url)
    {
        if (_contactWin != null)
            return;
        // When OpenWindow gives back null the field stays empty, so the next tap tries again.
        _contactWin = ContractWindow.OpenWindow(Owner, () => _contactWin = null, url);
    }

    void OpenQuartzStatus()
    {
        // The amounts are read at each tap, so the window shows the user data as it stands when
        // opened.
        var quartz = ZunaDataManager.GetUser().quartzInfo;
        QuartzInfoWindow.Create(Owner).SetQuartzInfo(quartz.paid, quartz.earned).Open();
    }
}

/// <summary>The body of the product list: the list, the notice that nothing is charged, the empty message and four buttons.</summary>
public sealed partial class BuyQuartzContent : ComponentExtend
{
    public const string TEMPLATE_PATH = "Prefabs/Window/BuyQuartz/BuyQuartzContent";

    [Filled] public ZunaButtonBase _btnSettlement = null!;
    [Filled] public ZunaButtonBase _btnTransaction = null!;
    [Filled] public ZunaButtonBase _btnQuartzInfo = null!;
    [Filled] public ZunaButtonBase _btnQuartzStatus = null!;
    [Filled] public ScrollView _scrlView = null!;
    [Filled] public Label _attention = null!;
    [Filled] public Label _emptyMsg = null!;
}

/// <summary>One product of the list: its icon, amount, price, a bonus badge when one applies, and the buy button.</summary>
public partial class BuyQuartzCell : ComponentExtend
{
    public const string TEMPLATE_PATH = "Prefabs/Window/BuyQuartz/BuyQuartzCell";
    const int ThumbSize = 94;

    [Filled] public Widget _thumbBase = null!;
    [Filled] public SceneObject _bonusLabelImg = null!;
    [Filled] public Label _bonusLabel = null!;
    [Filled] public Label _textAmount = null!;
    [Filled] public Label _textPrice = null!;
    [Filled] public ZunaButtonBase _buttonBuy = null!;
    public ZunaThumbnailController? thumb;

    /// <summary>A product's cell from the cell template, under <paramref name="parent"/>.</summary>
    public static BuyQuartzCell Create(SceneObject parent) => Create<BuyQuartzCell>(parent, TEMPLATE_PATH);

    /// <summary>
    /// The template at the path must carry a component of type T; the pass's cell comes through
    /// here with its own type and template.
    /// </summary>
    public static T Create<T>(SceneObject parent, string path) where T : BuyQuartzCell
    {
        var cell = Templates.Instantiate<T>(path);
        cell.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        cell.Owner.SetLayerDeep(parent.Layer);
        return cell;
    }

    public string TextAmount { set => _textAmount.Text = value; }

    public string TextPrice { set => _textPrice.Text = value; }

    public ZunaButtonBase ButtonBuy => _buttonBuy;

    public void ShowQuartz() => Thumb().UpdateQuartz(null);

    public void ShowPremiumGift() => Thumb().UpdatePremiumGift();

    ZunaThumbnailController Thumb()
    {
        // The thumbnail is made on first use and kept, so showing another picture reuses it; its
        // depth is set again on each call.
        thumb ??= ZunaThumbnailController.Create(_thumbBase.Owner, ThumbSize);
        thumb.SetDepthWithRoot(_thumbBase.Depth);
        return thumb;
    }

    /// <summary>
    /// Turns the badge on and recolours the amount, not the badge's own text. Nothing in this class
    /// turns either back, so it is called only for a cell that has a bonus.
    /// </summary>
    public void SetBonus(string text)
    {
        _bonusLabelImg.Active = true;
        _bonusLabel.Text = text;
        ZunaLabelColor.UpdateLabelColor(_textAmount, ZunaLabelColor.ColorType.DANGER_PINK1_NUM, true);
    }
}
