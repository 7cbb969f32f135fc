using System.Globalization;
using Halden;
using Network;
using PushNotification;

/// <summary>
/// Buys quartz in the store: the product list with the charge bonuses that run now, a confirmation, the store's purchase through the
/// platform layer and a completion message. Any screen keeps one on an object and opens it; the opener hears once, when the flow
/// closes its windows, how it ended.
/// </summary>
public class ShopBuyQuartz : ComponentExtend
{
    public enum ResultState
    {
        ERROR = 0,
        CANCEL = 1,
        SUCCESS = 2,
    }

    protected BuyQuartzWindow? _buyQuartzPopup;
    protected BuyQuartzConfirmWindow? _buyQuartzConfirmPopup;
    protected InputBirthdayWindow? _inputBirthdayPopup;
    protected SceneObject _parent = null!;
    protected IShopProductsInfo? _shopProducts;
    protected ResultState _resultState = ResultState.CANCEL;
    bool _reported;

    public Action<ResultState>? OnCloseWindow { get; set; }

    public void OpenWindow(SceneObject parent)
    {
        _parent = parent;
        _resultState = ResultState.CANCEL;
        _reported = false;
        StartRoutine(_OpenPurchaseWindow());
    }

    /// <summary>
    /// Opens a purchase on a new object "ShopBuyQuartz" under <paramref name="holder"/>, with its windows under
    /// <paramref name="parent"/>; the object goes once the result has been reported.
    /// </summary>
    public static ShopBuyQuartz OpenOnce(SceneObject holder, SceneObject parent, Action<ResultState>? onClose)
    {
        var host = new SceneObject("ShopBuyQuartz", holder.Placement) { Layer = holder.Layer };
        var purchase = host.Add<ShopBuyQuartz>();
        purchase.OnCloseWindow = state =>
        {
            onClose?.Invoke(state);
            Life.Destroy(host);
        };
        purchase.OpenWindow(parent);
        return purchase;
    }

    /// <summary>The products sold only with a charge bonus; none when the setting is empty.</summary>
    public static string[] GetBonusProductIds()
    {
        var list = GameDefine.SHOP_BONUS_PRODUCT_ID_LIST;
        return string.IsNullOrEmpty(list) ? [] : list.Split(',');
    }

    protected virtual IEnumerator _OpenPurchaseWindow()
    {
        if (GameDefine.isCBT)
        {
            _OpenClosedTestNotice();
            yield break;
        }
        bool loaded = false;
        yield return _LoadProducts(ok => loaded = ok);
        if (!loaded)
            yield break;
        _buyQuartzPopup = BuyQuartzWindow.Create(_parent);
        _buyQuartzPopup.OnCloseAction = _CloseAllWindow;
        var master = ZunaDataManager.GetMaster();
        var products = _shopProducts?.GetProductsList() ?? [];
        var bonuses = master.GetChargeBonusValues();
        var bonusOnly = GetBonusProductIds();
        var passes = master.GetPremiumGiftProductIds();
        foreach (var product in products)
        {
            foreach (var (bonus, value) in bonuses.GetValueOrDefault(product.productId) ?? [])
            {
                if (bonus != null && value != null)
                    _buyQuartzPopup.AddQuartzCell(product, OnButtonBuy, bonus, value.bonus);
            }
        }
        foreach (var product in products)
        {
            if (!passes.Contains(product.productId) && !bonusOnly.Contains(product.productId))
                _buyQuartzPopup.AddQuartzCell(product, OnButtonBuy, null, 0);
        }
        yield return _WaitReady();
        _buyQuartzPopup.Open();
    }

    /// <summary>
    /// Fetches the products; on failure the flow ends with ERROR, reported to the opener although no window was shown, so that an
    /// opener that switched its input off gets it back.
    /// </summary>
    protected IEnumerator _LoadProducts(Action<bool> done)
    {
        bool success = false;
        yield return StartRoutine(PlatformConnectionManager.Instance.GetProductList((ok, products) =>
        {
            success = ok;
            if (ok && products != null)
                _shopProducts = products;
        }));
        if (!success)
        {
            _resultState = ResultState.ERROR;
            _CloseAllWindow();
            _Report();
        }
        done(success);
    }

    protected IEnumerator _WaitReady()
    {
        if (_buyQuartzPopup != null && !_buyQuartzPopup.GetActive())
            yield return null;
        _buyQuartzPopup?.ResetPosition();
    }

    /// <summary>The closed test sells nothing: a notice, whose closing reports CANCEL.</summary>
    protected void _OpenClosedTestNotice()
    {
        var notice = ZunaCommonWindowBase.CreateCommonWindow(_parent)
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("openbeta.limit_function.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("openbeta.limit_function.message"));
        notice.OnCloseAction = () =>
        {
            _CloseAllWindow();
            _Report();
        };
        notice.Open();
    }

    public void OnButtonBuy(string productId, string? chargeBonusId, int bonus)
    {
        if (_shopProducts?.GetProduct(productId) is not { } product)
            return;
        _buyQuartzConfirmPopup = BuyQuartzConfirmWindow.Create(_parent);
        _buyQuartzConfirmPopup.SetupQuartsConfirm(product.paidAmount, bonus, product.productPrice)
            .AddButton<BuyQuartzConfirmWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, OnConfirmCancel)
            .AddButton<BuyQuartzConfirmWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () => OnConfirmBuy(productId, chargeBonusId));
        _buyQuartzConfirmPopup.Open();
    }

    public void OnConfirmCancel()
    {
        _buyQuartzConfirmPopup?.Close();
        _buyQuartzConfirmPopup = null;
    }

    public void OnConfirmBuy(string productId, string? chargeBonusId)
    {
        if (_buyQuartzConfirmPopup != null)
            _buyQuartzConfirmPopup.ButtonEnabled = false;
        StartRoutine(_Purchase(productId, chargeBonusId));
    }

    IEnumerator _Purchase(string productId, string? chargeBonusId)
    {
        PushNotificationManager.TrackEvent("purchased");
        int price = _shopProducts?.GetProduct(productId)?.productPrice ?? 0;
        bool success = false;
        yield return StartRoutine(PlatformConnectionManager.Instance.Purchase(productId, chargeBonusId, "quartz.buy.test", price, ok => success = ok));
        if (success)
            _OpenResultWindow(productId);
        else
            _CloseAllWindow();
    }

    void _OpenResultWindow(string productId)
    {
        _resultState = ResultState.SUCCESS;
        var done = ZunaCommonWindowBase.CreateCommonWindow(_parent)
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("shop.buy_quartz_complete.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("shop.buy_quartz_complete.message"));
        done.OnCloseAction = _CloseAllWindow;
        done.Open();
    }

    /// <summary>The birthday window's answer: accepted opens the built purchase window, cancelled ends the flow.</summary>
    protected void _OnInputBirthdayFinished(bool isSuccess)
    {
        _inputBirthdayPopup = null;
        if (isSuccess)
            _buyQuartzPopup?.Open();
        else
            _CloseAllWindow();
    }

    /// <summary>Reports the result when the purchase window closes, then closes it and the confirmation.</summary>
    protected void _CloseAllWindow()
    {
        if (_buyQuartzPopup != null)
        {
            _Report();
            _buyQuartzPopup.Close();
            _buyQuartzPopup = null;
        }
        if (_buyQuartzConfirmPopup != null)
        {
            _buyQuartzConfirmPopup.Close();
            _buyQuartzConfirmPopup = null;
        }
    }

    void _Report()
    {
        if (_reported)
            return;
        _reported = true;
        OnCloseWindow?.Invoke(_resultState);
    }
}

/// <summary>The product list: a scrolling column of cells, three legal pages and the player's quartz.</summary>
public sealed class BuyQuartzWindow : ZunaCommonWindowBase
{
    const int WindowHeight = 850;

    BuyQuartzContent _content = null!;
    SceneObject _quartzPanel = null!;
    Grid _quartzPanelGrid = null!;
    ContractWindow? _contactWin;
    readonly List<BuyQuartzCell> _cellList = [];
    bool _repositionDone;

    public static BuyQuartzWindow Create(SceneObject parent) => Create<BuyQuartzWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        _cellList.Clear();
        _content = Templates.Instantiate<BuyQuartzContent>(BuyQuartzContent.TEMPLATE_PATH);
        _content.Owner.Placement.SetParent(baseSprite.Placement, keepWorld: false);
        PartsBase.SetLayer(_content.Owner, baseSprite.Owner.Layer);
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
        var cell = BuyQuartzCell.Create<BuyQuartzCell>(_quartzPanel, BuyQuartzCell.TEMPLATE_PATH);
        cell.ShowQuartz();
        if (chargeBonus != null && bonusValue > 0)
        {
            amount = AmountWithBonus(product.paidAmount, bonusValue);
            cell.SetBonus(ChargeBonusUtility.GetChargeBonusText(chargeBonus, chargeBonus.labelMessage) ?? "");
        }
        cell.TextAmount = Localize.Get("common_coin.quantity", amount);
        cell.TextPrice = Localize.Get("common_coin.price", product.productPrice);
        string? bonusId = chargeBonus?.chargeBonusId;
        cell.ButtonBuy.onClick = () => onClickBuy(product.productId, bonusId, bonusValue);
        Append(cell);
    }

    public void AddPremiumGiftCell(IShopProductInfo product, Action<string, string, int> onClickBuy, Action<string> onClickDetail)
    {
        if (ZunaDataManager.GetMaster().GetPremiumGiftInfoByProductId(product.productId) is not { } pass)
            return;
        var cell = BuyQuartzCell.Create<BuyPremiumGiftCell>(_quartzPanel, BuyPremiumGiftCell.TEMPLATE_PATH);
        cell.ShowPremiumGift();
        cell.TextAmount = pass.name;
        cell.TextPrice = Localize.Get("common_coin.price", product.productPrice);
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
        _repositionDone = false;
        _quartzPanelGrid.ArrangeLater();
    }

    /// <summary>Whether the cells are laid out and the list can be shown.</summary>
    public bool GetActive()
    {
        if (_cellList.Any(cell => !cell.Owner.IsActiveInScene))
            return false;
        return _repositionDone && _content._scrlView.Owner.IsActiveInScene;
    }

    public void ResetPosition()
    {
        _quartzPanelGrid.Arrange();
        _content._scrlView.ResetPosition();
    }

    public void SetActiveEmptyMessage(bool active) => _content._emptyMsg.Owner.Active = active;

    void OpenContract(string url)
    {
        if (_contactWin != null)
            return;
        _contactWin = ContractWindow.OpenWindow(Owner, () => _contactWin = null, url);
    }

    void OpenQuartzStatus()
    {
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

    public static T Create<T>(SceneObject parent, string path) where T : BuyQuartzCell
    {
        var cell = Templates.Instantiate<T>(path);
        cell.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        PartsBase.SetLayer(cell.Owner, parent.Layer);
        return cell;
    }

    public string TextAmount { set => _textAmount.Text = value; }

    public string TextPrice { set => _textPrice.Text = value; }

    public ZunaButtonBase ButtonBuy => _buttonBuy;

    public void ShowQuartz() => Thumb().UpdateQuartz(null);

    public void ShowPremiumGift() => Thumb().UpdatePremiumGift();

    ZunaThumbnailController Thumb()
    {
        thumb ??= ZunaThumbnailController.Create(_thumbBase.Owner, ThumbSize);
        thumb.SetDepthWithRoot(_thumbBase.Depth);
        return thumb;
    }

    public void SetBonus(string text)
    {
        _bonusLabelImg.Active = true;
        _bonusLabel.Text = text;
        ZunaLabelColor.UpdateLabelColor(_textAmount, ZunaLabelColor.ColorType.DANGER_PINK1_NUM, true);
    }
}

/// <summary>The confirmation of a purchase: the product's icon, amount and price.</summary>
public sealed class BuyQuartzConfirmWindow : ZunaCommonWindowBase
{
    public static BuyQuartzConfirmWindow Create(SceneObject parent) => Create<BuyQuartzConfirmWindow>(parent);

    public BuyQuartzConfirmWindow SetupQuartsConfirm(int amount, int bonus, int price)
    {
        var content = BuyQuartzConfirmContent.Create(baseSprite.Owner);
        content._labelPrice.Text = Localize.Get("common_coin.price", price);
        if (bonus < 1)
        {
            content._labelAmount.Text = Localize.Get("common_coin.quantity", amount);
        }
        else
        {
            content._labelAmount.Text = Localize.Get("common_coin.quantity", BuyQuartzWindow.AmountWithBonus(amount, bonus));
            ZunaLabelColor.UpdateLabelColor(content._labelAmount, ZunaLabelColor.ColorType.DANGER_PINK1_NUM, true);
        }
        SetWindowSize<BuyQuartzConfirmWindow>(WindowSize.SIZE_S);
        SetTitle<BuyQuartzConfirmWindow>(Localize.Get("shop.buy_quartz_confirm.title"));
        SetContentsAnchor<BuyQuartzConfirmWindow>(content.Owner);
        return this;
    }

    /// <summary>The pass's confirmation: its icon, name, master price and the notice before buying.</summary>
    public BuyQuartzConfirmWindow SetPremiumGiftParams(string productId)
    {
        var content = Templates.Instantiate<BuyPremiumGiftConfirmContent>(BuyPremiumGiftConfirmContent.TEMPLATE_PATH);
        content.Owner.Placement.SetParent(baseSprite.Placement, keepWorld: false);
        PartsBase.SetLayer(content.Owner, baseSprite.Owner.Layer);
        content.SetParams(productId);
        SetWindowSize<BuyQuartzConfirmWindow>(WindowSize.SIZE_M);
        SetTitle<BuyQuartzConfirmWindow>(Localize.Get("shop.premium_gift.popup.title"));
        SetContentsAnchor<BuyQuartzConfirmWindow>(content.Owner);
        return this;
    }
}

/// <summary>The body of the confirmation: the quartz icon, the amount and the price.</summary>
public sealed partial class BuyQuartzConfirmContent : ComponentExtend
{
    public const string TEMPLATE_PATH = "Prefabs/Window/BuyQuartz/BuyQuartzConfirmContent";

    [Filled] public Widget _thumbBase = null!;
    [Filled] public Label _labelAmount = null!;
    [Filled] public Label _labelPrice = null!;
    public ZunaThumbnailController? _thumb;

    public static BuyQuartzConfirmContent Create(SceneObject parent)
    {
        var content = Templates.Instantiate<BuyQuartzConfirmContent>(TEMPLATE_PATH);
        content.Owner.Placement.SetParent(parent.Placement, keepWorld: false);
        PartsBase.SetLayer(content.Owner, parent.Layer);
        content._thumb = ZunaThumbnailController.Create(content._thumbBase.Owner, 94);
        content._thumb.SetDepthWithRoot(content._thumbBase.Depth);
        content._thumb.UpdateQuartz(null);
        return content;
    }
}

/// <summary>The player's quartz: bought and earned.</summary>
public sealed class QuartzInfoWindow : ZunaCommonWindowBase
{
    QuartzInfoContent _content = null!;

    public static QuartzInfoWindow Create(SceneObject parent) => Create<QuartzInfoWindow>(parent);

    protected override void OnAwake()
    {
        base.OnAwake();
        _content = Templates.Instantiate<QuartzInfoContent>(QuartzInfoContent.TEMPLATE_PATH);
        _content.Owner.Placement.SetParent(baseSprite.Placement, keepWorld: false);
        PartsBase.SetLayer(_content.Owner, baseSprite.Owner.Layer);
        SetWindowSize<QuartzInfoWindow>(WindowSize.SIZE_S);
        SetTitle<QuartzInfoWindow>(Localize.Get("shop.quartz_status.title"));
        SetContentsAnchor<QuartzInfoWindow>(_content.Owner);
    }

    public QuartzInfoWindow SetQuartzInfo(int paidQuartzNum, int freeQuartzNum)
    {
        _content._paidQuartzCount.Text = Localize.Get("common_coin.quantity", paidQuartzNum);
        _content._freeQuartzCount.Text = Localize.Get("common_coin.quantity", freeQuartzNum);
        return this;
    }
}

public sealed partial class QuartzInfoContent : ComponentExtend
{
    public const string TEMPLATE_PATH = "Prefabs/Window/BuyQuartz/QuartzInfoContent";

    [Filled] public Label _paidQuartzCount = null!;
    [Filled] public Label _freeQuartzCount = null!;
}
