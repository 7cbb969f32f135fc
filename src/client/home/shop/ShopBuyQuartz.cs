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
        Dismiss();
        _parent = parent;
        _resultState = ResultState.CANCEL;
        _reported = false;
        StartRoutine(_OpenPurchaseWindow());
    }

    /// <summary>
    /// Closes, without a report, whatever windows of the flow still stand, as when their screen is left under them. An opening
    /// starts with it: it takes over the fields, and a window that they no longer named would stay with its products on sale,
    /// whatever this flow sold or closed meanwhile. The purchase window's own close action would end the next opening, so it goes.
    /// </summary>
    public void Dismiss()
    {
        if (_buyQuartzPopup != null)
        {
            _buyQuartzPopup.OnCloseAction = null;
            _buyQuartzPopup.Close();
            _buyQuartzPopup = null;
        }
        _buyQuartzConfirmPopup?.Close();
        _buyQuartzConfirmPopup = null;
        if (_inputBirthdayPopup != null)
        {
            _inputBirthdayPopup.OnCloseWindow = null;
            _inputBirthdayPopup.Close();
            _inputBirthdayPopup = null;
        }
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
        Home.NotOfferedNotice.Open(_parent, () =>
        {
            _CloseAllWindow();
            _Report();
        });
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
        PushNotificationManager.Instance.TrackEvent("purchased");
        int price = _shopProducts?.GetProduct(productId)?.productPrice ?? 0;
        var before = ZunaDataManager.GetUser().quartzInfo;
        (int paid, int earned) held = (before.paid, before.earned);
        bool success = false;
        yield return StartRoutine(PlatformConnectionManager.Instance.Purchase(productId, chargeBonusId, "quartz.buy.test", price, ok => success = ok));
        if (success)
        {
            // The receipt's call reads the balance anew: what it grew by is what arrived.
            var after = ZunaDataManager.GetUser().quartzInfo;
            _arrived = (after.paid - held.paid, after.earned - held.earned);
            _OpenResultWindow(productId);
        }
        else
        {
            _CloseAllWindow();
        }
    }

    (int Bought, int Earned) _arrived;

    void _OpenResultWindow(string productId)
    {
        _resultState = ResultState.SUCCESS;
        var done = ZunaCommonWindowBase.CreateCommonWindow(_parent)
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_S)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("shop.buy_quartz_complete.title"))
            .SetMessage<ZunaCommonWindowBase>(ArrivedMessage(_arrived.Bought, _arrived.Earned));
        done.OnCloseAction = _CloseAllWindow;
        done.Open();
    }

    /// <summary>
    /// The completion's words: the quartz that arrived, and with a bonus how much of it was bought and how much earned, as the
    /// quartz held tells them apart.
    /// </summary>
    public static string ArrivedMessage(int bought, int earned)
    {
        var message = Localize.Get("shop.buy_quartz_complete.message", bought + earned);
        return earned > 0 ? message + "\n" + Localize.Get("shop.buy_quartz_complete.bonus", bought, earned) : message;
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
