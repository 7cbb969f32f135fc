/*
 * Sells a gift pass through the store and then shows what its first day brings. ShopPremiumGift
 * supplies the opening routine of ShopBuyQuartz and relies on that class for the product list, the
 * shared popup fields, the birthday step and the closing. Control runs from a cell's buy button to
 * the confirmation, the _Purchase routine, a completion popup and PremiumGiftGetWindow, whose
 * closing ends the flow. The product id links the store's product to the master's pass, and
 * _resultState carries the outcome. The description page is a side branch that can close without
 * ending the flow.
 */
using GameEnum;
using Halden;
using MultiPlatformWebView;
using Network;
using PushNotification;
using Zuna.Api;

/// <summary>
/// Buys the premium gift pass: the passes on sale (none while one runs), the birthday first when the server has none, a
/// confirmation, the store's purchase and the first day's gifts. Reports as the quartz purchase does.
/// </summary>
public sealed class ShopPremiumGift : ShopBuyQuartz
{
    /// <summary>
    /// Held in a field because the callback given to the page has to reach the window that is only
    /// returned after the callback is made.
    /// </summary>
    PremiumGiftDetailWindow? _detailPopup;

    /// <summary>
    /// Each yield waits for an answer that the next step needs. The list window is built before the
    /// birthday is looked at but opened only when one is known; otherwise the birthday popup opens
    /// and the list stays built and unopened behind it.
    /// </summary>
    protected override IEnumerator _OpenPurchaseWindow()
    {
        if (GameDefine.isCBT)
        {
            _OpenClosedTestNotice();
            yield break;
        }
        // Stays NOT_BUY unless a response of the expected type arrives, because only the callback
        // below changes it.
        var status = PremiumGiftStatus.NOT_BUY;
        var check = new PremiumgiftStatusConnection(dto =>
        {
            if (dto is not PremiumgiftStatusResponseDto response)
                return false;
            status = response.gift_status;
            return true;
        });
        yield return check;
        bool loaded = false;
        yield return _LoadProducts(ok => loaded = ok);
        // The callback given to _LoadProducts is the only thing that sets the flag, so a load that
        // never reports success ends the routine here, before a window exists.
        if (!loaded)
            yield break;
        var window = _buyQuartzPopup = BuyQuartzWindow.Create(_parent);
        window.SetTitle<BuyQuartzWindow>(Localize.Get("shop.premium_gift.popup.title"));
        window.OnCloseAction = _CloseAllWindow;
        // Both states mean that a pass is already running, whether or not today's gifts were
        // taken. The window then opens with the empty message and no cells, and the birthday is
        // not asked for since nothing can be bought.
        if (status is PremiumGiftStatus.NOT_RECEIVED or PremiumGiftStatus.RECEIVED)
        {
            window.SetActiveEmptyMessage(true);
            window.Open();
            yield break;
        }
        var master = ZunaDataManager.GetMaster();
        var passes = master.GetPremiumGiftProductIds();
        // A missing product list is treated as an empty one, which leads to the empty message
        // below.
        foreach (var product in _shopProducts?.GetProductsList() ?? [])
        {
            // A product becomes a cell only if the master lists its id as a pass and that pass is
            // within its term. The property pattern also fails on null, so an id without pass data
            // is skipped.
            if (passes.Contains(product.productId) && master.GetPremiumGiftInfoByProductId(product.productId) is { IsInTerm: true })
                window.AddPremiumGiftCell(product, OnButtonPremiumBuy, OnDetailPopup);
        }
        if (window.Cells.Count == 0)
            window.SetActiveEmptyMessage(true);
        yield return _WaitReady();
        if (ZunaDataManager.GetUser().birthday != null)
        {
            window.Open();
            yield break;
        }
        _inputBirthdayPopup = InputBirthdayWindow.Create(_parent);
        _inputBirthdayPopup.OnCloseWindow = _OnInputBirthdayFinished;
        _inputBirthdayPopup.Open();
    }

    /// <summary>
    /// Wired to each cell as its buy action. Nothing is bought yet: the ids are captured by the OK
    /// button's closure, so the purchase uses exactly the product that the confirmation shows.
    /// </summary>
    public void OnButtonPremiumBuy(string productId, string premiumGiftId, int bonus)
    {
        _buyQuartzConfirmPopup = BuyQuartzConfirmWindow.Create(_parent);
        _buyQuartzConfirmPopup.SetPremiumGiftParams(productId)
            .AddButton<BuyQuartzConfirmWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_CANCEL, OnConfirmCancel)
            .AddButton<BuyQuartzConfirmWindow>(ZunaCommonWindowBase.ButtonType.DOUBLE_OK, () => OnConfirmPremiumGiftBuy(productId, premiumGiftId));
        _buyQuartzConfirmPopup.Open();
    }

    public void OnConfirmPremiumGiftBuy(string productId, string premiumGiftId)
    {
        // The buttons go dead before the routine starts, so a second tap cannot start a second
        // purchase while the store is working.
        if (_buyQuartzConfirmPopup != null)
            _buyQuartzConfirmPopup.ButtonEnabled = false;
        StartRoutine(_Purchase(productId, premiumGiftId));
    }

    IEnumerator _Purchase(string productId, string premiumGiftId)
    {
        PushNotificationManager.Instance.TrackEvent("purchased");
        // This is the store's price from the loaded product list, or 0 if the product is not in
        // it. The confirmation shows the master's price instead, so the two come from different
        // sources.
        int price = _shopProducts?.GetProduct(productId)?.productPrice ?? 0;
        bool success = false;
        yield return StartRoutine(PlatformConnectionManager.Instance.PurchasePremiumGift(productId, premiumGiftId, "quartz.buy.test", price,
            ok => success = ok));
        // Success leaves the closing to the end of the popup chain; failure closes at once, with
        // _resultState as it stood before the purchase.
        if (success)
            _OpenGiftBuyResultWindow(productId);
        else
            _CloseAllWindow();
    }

    void _OpenGiftBuyResultWindow(string productId)
    {
        var pass = ZunaDataManager.GetMaster().GetPremiumGiftInfoByProductId(productId);
        // Set before any popup is shown, so that whichever close comes later finds the result
        // already in place.
        _resultState = ResultState.SUCCESS;
        var done = ZunaCommonWindowBase.CreateCommonWindow(_parent)
            .SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("shop.premium_gift_confirm.title"))
            .SetMessage<ZunaCommonWindowBase>(pass?.attentionMessageAfter ?? "");
        // Closing the completion popup opens the gifts of day 1, and closing those runs
        // _CloseAllWindow. The flow therefore ends only after the player has seen both.
        done.OnCloseAction = () => PremiumGiftGetWindow.OpenWindow(Owner, pass?.premiumGiftId ?? "", 1, _CloseAllWindow);
        done.Open();
    }

    public void OnDetailPopup(string premiumGiftId)
    {
        // An id unknown to the master is logged and no page opens, since the page address needs
        // the pass's notice id.
        if (ZunaDataManager.GetMaster().GetPremiumGiftInfo(premiumGiftId) is not { } pass)
        {
            EngineLog.Error("notfound : premium gift master " + premiumGiftId);
            return;
        }
        // Inside the shop, the page's way to the shop only closes the page.
        _detailPopup = PremiumGiftDetailWindow.CreatePremiumGiftWindow(_parent, pass.noticeId, () =>
        {
            // The closure reads the field when the page calls it, by which time the assignment
            // around it has finished.
            _detailPopup?.CloseWindow();
            _detailPopup = null;
        });
        _detailPopup.OpenWindow();
    }
}

/// <summary>A pass of the product list: its icon, name, store price, and a button for its description page.</summary>
public sealed partial class BuyPremiumGiftCell : BuyQuartzCell
{
    /// <summary>
    /// Hides the base cell's constant rather than overriding it: the path is picked by the type
    /// named in the code, so BuyQuartzCell.TEMPLATE_PATH still gives the base template.
    /// </summary>
    public new const string TEMPLATE_PATH = "Prefabs/Window/BuyQuartz/BuyPremiumGiftCell";

    [Filled] public ZunaButtonBase _buttonDetail = null!;

    public ZunaButtonBase ButtonDetail => _buttonDetail;
}

/// <summary>The body of the pass's confirmation: its icon, name, master price and what to know before buying.</summary>
public sealed partial class BuyPremiumGiftConfirmContent : ComponentExtend
{
    public const string TEMPLATE_PATH = "Prefabs/Window/BuyQuartz/BuyPremiumGiftConfirmContent";

    [Filled] public Widget _thumbBase = null!;
    [Filled] public Label _labelName = null!;
    [Filled] public Label _labelPrice = null!;
    [Filled] public Label _attention = null!;
    public ZunaThumbnailController? _thumb;

    /// <summary>
    /// Can be called again on the same content, as the thumbnail is created once and then reused.
    /// If no pass matches the product, the method returns after the icon and the three labels keep
    /// their earlier text.
    /// </summary>
    public void SetParams(string productId)
    {
        _thumb ??= ZunaThumbnailController.Create(_thumbBase.Owner, 94);
        _thumb.SetDepthWithRoot(_thumbBase.Depth);
        _thumb.UpdatePremiumGift();
        if (ZunaDataManager.GetMaster().GetPremiumGiftInfoByProductId(productId) is not { } pass)
            return;
        _labelName.Text = pass.name;
        _labelPrice.Text = Localize.Get("common_coin.price", pass.price);
        _attention.Text = pass.attentionMessageBefore;
    }
}

/// <summary>The pass's description page in the web view; the page's way to the shop runs the owner's action.</summary>
public sealed class PremiumGiftDetailWindow : ComponentExtend
{
    /// <summary>
    /// Null once the page has been closed, which is how OpenWindow, a repeated close and
    /// OnDestroyed know that there is nothing left to act on.
    /// </summary>
    ZunaWebView? _webView;
    Action? _shopOpenAction;
    bool _autoDestroy;

    public Action? OnCloseWindow { get; set; }

    public static PremiumGiftDetailWindow CreatePremiumGiftWindow(SceneObject parent, string premiumGiftNoticeId, Action? shopOpenAction)
    {
        // The component gets a scene object of its own, so that closing can destroy that object
        // without touching the parent.
        var holder = new SceneObject("PremiumGiftDetailWindow", parent.Placement) { Layer = parent.Layer };
        var window = holder.Add<PremiumGiftDetailWindow>();
        window.SetupWindow(parent, premiumGiftNoticeId, shopOpenAction, true);
        return window;
    }

    void SetupWindow(SceneObject parent, string premiumGiftNoticeId, Action? shopOpenAction, bool autoDestroy)
    {
        _shopOpenAction = shopOpenAction;
        _autoDestroy = autoDestroy;
        // The view is created under the parent and not under this component's object, so
        // destroying that object is not relied on to remove it; _OnCloseAction and OnDestroyed
        // close it explicitly.
        var view = _webView = ZunaWebView.Create(parent, GameDefine.INFO_DETAIL_URL + "/" + premiumGiftNoticeId);
        view.isShowCloseButton = false;
        view.OnCloseAction = _OnCloseAction;
        view.OnReceivedMessage = _OnReceivedMessage;
        view.SetTitle<ZunaWebView>(Localize.Get("shop.premium_gift.info_popup.title"))
            .SetWebViewVerticalInset()
            .AddButton<ZunaWebView>(ZunaCommonWindowBase.ButtonType.SINGLE_CLOSE, _OnCloseAction);
    }

    void _OnReceivedMessage(IWebView webView, string path, Dictionary<string, string> args)
    {
        // Other messages from the page are ignored, and the arguments are not read.
        if (path == "shopgift")
            _shopOpenAction?.Invoke();
    }

    /// <summary>
    /// Shared end for the view's own close, the close button and CloseWindow. A second call finds
    /// the callback, the view and the destroy flag all cleared and does nothing.
    /// </summary>
    void _OnCloseAction()
    {
        OnCloseWindow?.Invoke();
        OnCloseWindow = null;
        var view = _webView;
        _webView = null;
        if (view != null)
        {
            // The handler is detached first, because Close could otherwise call back into this
            // method.
            view.OnCloseAction = null;
            view.Close();
        }
        if (_autoDestroy)
        {
            _autoDestroy = false;
            Life.Destroy(Owner);
        }
    }

    public void OpenWindow() => _webView?.Open();

    public void CloseWindow() => _OnCloseAction();

    /// <summary>
    /// Covers an object destroyed while its page is still open. The handler is removed before
    /// closing, so OnCloseWindow is not run from here.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (_webView != null)
        {
            _webView.OnCloseAction = null;
            _webView.CloseOrDestroy();
        }
        _webView = null;
    }
}

/// <summary>One day's gifts of a pass, each on its line under a message that names the pass and the day.</summary>
public sealed class PremiumGiftGetWindow : ZunaCommonWindowBase
{
    public const int BASE_WINDOW_HEIGHT = 180;

    /// <summary>The window height for a list of <paramref name="itemsHeight"/> pixels.</summary>
    public static int WindowHeight(int itemsHeight) => Math.Max(BASE_WINDOW_HEIGHT + itemsHeight + PremiumGiftGetContent.DEFAULT_ITEMS_HEIGHT, WINDOW_M_MIN_HEIGHT);

    /// <summary>
    /// Builds, fills and opens the window in one call, so the caller receives it already open. The
    /// callback is attached as the close action and runs however the window is closed through it.
    /// </summary>
    public static PremiumGiftGetWindow OpenWindow(SceneObject parent, string premiumGiftId, int dayCount, Action? callback)
    {
        var window = Create<PremiumGiftGetWindow>(parent);
        if (callback != null)
            window.OnCloseAction = callback;
        var content = Templates.Instantiate<PremiumGiftGetContent>(PremiumGiftGetContent.TEMPLATE_PATH);
        content.Owner.Placement.SetParent(window.baseSprite.Placement, keepWorld: false);
        content.Owner.SetLayerDeep(window.baseSprite.Owner.Layer);
        // Must come before the window is sized, because ItemsHeight is known only once the lines
        // are laid out. With two lines of 30 pixels the list is 30 + 4 + 30 = 64, and the window
        // 180 + 64 + 160 = 404, or the M minimum if that is larger.
        content.SetupContents(premiumGiftId, dayCount);
        window.SetWindowSize<PremiumGiftGetWindow>(WindowSize.SIZE_M, WindowHeight(content.ItemsHeight))
            .SetTitle<PremiumGiftGetWindow>(Localize.Get("shop.premium_gift_get.title"))
            .SetContentsAnchor<PremiumGiftGetWindow>(content.Owner)
            .AddButton<PremiumGiftGetWindow>(ButtonType.SINGLE_OK, window.Close);
        window.Open();
        return window;
    }
}

public sealed partial class PremiumGiftGetContent : ComponentExtend
{
    public const string TEMPLATE_PATH = "Prefabs/Window/PremiumGiftGet/PremiumGiftGetContent";
    public const int DEFAULT_ITEMS_HEIGHT = 160;
    public const int ITEM_MARGIN = 4;

    [Filled] public Widget itemContainer = null!;
    [Filled] public Label message = null!;
    int _itemsHeight;

    public int ItemsHeight => _itemsHeight;

    public int Height => _itemsHeight + DEFAULT_ITEMS_HEIGHT;

    public void SetupContents(string premiumGiftId, int dayCount)
    {
        var pass = ZunaDataManager.GetMaster().GetPremiumGiftInfo(premiumGiftId);
        // Days count from 1 and the list from 0, so day 1 reads index 0, and a day of 0 or less
        // also reads index 0. A day past the last entry, or an unknown pass, gives null rewards
        // instead of an exception.
        var rewards = pass?.gifts.ElementAtOrDefault(Math.Max(dayCount - 1, 0))?.rewards;
        message.Text = Localize.Get("shop.premium_gift_get.day", pass?.name ?? "", dayCount);
        _itemsHeight = 0;
        foreach (var reward in RewardHelper.Divide(rewards?.normal))
        {
            var item = Templates.Instantiate<PremiumGiftItem>(PremiumGiftItem.TEMPLATE_PATH);
            item.Owner.Placement.SetParent(itemContainer.Placement, keepWorld: false);
            SetLayer(item.Owner, itemContainer.Owner.Layer);
            item.SetupItemParam(reward);
            // The item needs its text set first, since its anchors use the measured height. Lines
            // of 30 and 20 pixels start at 0 and 34, and the running sum ends at 58, which becomes
            // 54 without the last margin.
            item.SetVerticalAnchor(itemContainer, _itemsHeight);
            _itemsHeight += item.Height + ITEM_MARGIN;
        }
        _itemsHeight = ListHeight(_itemsHeight);
        // With no lines the sum is 0 - 4 = -4, so the container's height is held at 0.
        itemContainer.Height = Math.Max(_itemsHeight, 0);
    }

    /// <summary>The list's height from the running sum of the item heights and their margins: the last margin goes.</summary>
    public static int ListHeight(int runningSum) => runningSum - ITEM_MARGIN;
}

/// <summary>One gift of a day: its name and quantity on one line.</summary>
public sealed partial class PremiumGiftItem : ComponentExtend
{
    public const string TEMPLATE_PATH = "Prefabs/Window/PremiumGiftGet/PremiumGiftItem";

    [Filled] public Widget _widget = null!;
    [Filled] public Label _title = null!;
    int _height;

    public int Height => _height;

    public void SetupItemParam(RewardDto reward)
    {
        _title.Text = Localize.Get("shop.premium_gift_get.item", RewardHelper.FindRewardNameByFirst(reward.normal),
            RewardHelper.FindRewardQuantityByFirst(reward));
        _title.FitToContent();
        // Rounded up, so that the whole-pixel line is never shorter than its text: 22.3 becomes
        // 23. It is valid only after FitToContent has sized the label to the new text.
        _height = (int)Math.Ceiling(_title.TextSize.Y);
    }

    /// <summary>
    /// Call after SetupItemParam, which sets _height. Both edges hang from the same side of the
    /// target: position 34 with height 20 gives offsets -34 and -54, so the line keeps its measured
    /// height wherever it is placed.
    /// </summary>
    public void SetVerticalAnchor(Widget target, int pos)
    {
        _widget.TopAnchor.Set(target.Placement, 1, -pos);
        _widget.BottomAnchor.Set(target.Placement, 1, -(pos + _height));
    }
}
