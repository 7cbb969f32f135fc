/*
 * Builds each store flow as a list of steps and runs it through _ExecuteSteps, which stops at the
 * first step that reports false. The purchase steps share _PurchaseProduct: the check reads its
 * price, the registrations its campaign, the store step fills in the transaction id and signed
 * data, and the charge sends those to the game server. The charge also sets enableFinish, which
 * the finish step reads, so the charge has to come first. Unfinished purchases found while the
 * store starts go to PlatformConnectionManager and not into the running flow.
 */
using Halden;
using Network;
using Rook.DTO;

namespace NativePlatform;

// The shop: the store's set-up, its products, and a purchase from the monthly check to the store's finish.
public abstract partial class AbstractPlatformConnection
{
    protected IShopProductsInfo? _ShopInfos;

    /// <summary>Reports true even when the store could not start, so that nothing waits on it.</summary>
    protected IEnumerator AfterLoginPost(Action<bool>? onFinished)
    {
        // IsSuccess still holds the real outcome of the chain; only the callback is told true.
        yield return _ExecuteSteps(_GetAfterLoginPostSteps());
        onFinished?.Invoke(true);
    }

    /// <inheritdoc cref="AfterLoginPost"/>
    protected IEnumerator SetupShop(Action<bool>? onFinished)
    {
        yield return _ExecuteSteps(_GetSetupShopSteps());
        onFinished?.Invoke(true);
    }

    protected IEnumerator GetProductList(Action<bool, IShopProductsInfo?>? onFinished)
    {
        yield return _ExecuteSteps(_GetGetProductsSteps());
        onFinished?.Invoke(IsSuccess, _ShopInfos);
    }

    /// <summary>
    /// _PurchaseProduct must be set before this runs, as PurchaseConnection does in its
    /// constructor; without it _ChargeCheck reports false and the chain ends there.
    /// </summary>
    protected IEnumerator Purchase(Action<bool>? onFinished, PurchaseCategory category)
    {
        yield return _ExecuteSteps(_GetPurchaseSteps(category));
        onFinished?.Invoke(IsSuccess);
    }

    /// <summary>Charges a purchase that the store reported unfinished, beside whatever else runs; nothing is called back.</summary>
    public IEnumerator PurchaseChargeOnServerside(Purchase purchase)
    {
        // The merge comes first because both steps read _PurchaseProduct, which is created here
        // when the flow has none.
        _MergePurchaseProduct(purchase);
        yield return _ExecuteSteps(_GetServerChargePurchaseSteps());
    }

    PlatformConnectionSteps[] _GetAfterLoginPostSteps() => [_InitServersidePurchase];

    PlatformConnectionSteps[] _GetSetupShopSteps() => [_InitServersidePurchase];

    PlatformConnectionSteps[] _GetGetProductsSteps() => [_GetProducts];

    PlatformConnectionSteps[] _GetServerChargePurchaseSteps() => [_ChargePurchaseOnAsnc, _FinishServersidePurchase];

    /// <summary>
    /// QUARTS, for example, gives five steps: check, bonus registration, store purchase, charge,
    /// finish. Registration stands before the store purchase, so a failed one ends the chain before
    /// the store is asked for anything.
    /// </summary>
    List<PlatformConnectionSteps> _GetPurchaseSteps(PurchaseCategory category)
    {
        List<PlatformConnectionSteps> steps = [_ChargeCheck];
        if (category == PurchaseCategory.PREMIUM_GIFT)
            steps.Add(_ChargeRegisterPremiumGift);
        else if (category == PurchaseCategory.QUARTS)
            steps.Add(_ChargeRegisterBonus);
        // The delegate type takes one callback, so these names pick the one-parameter overloads
        // below, not the longer _ExecutePurchase that does the charging.
        steps.AddRange([_ExecutePurchase, _ChargePurchase, _FinishServersidePurchase]);
        return steps;
    }

    IEnumerator _InitServersidePurchase(Action<bool> callback) => _ExecuteInitServersidePurchase(callback, null);

    IEnumerator _ExecuteInitServersidePurchase(Action<bool> callback, ConnectionErrorHandler? errorHandler)
    {
        var result = false;
        // The third argument receives the unfinished purchases; the variant used before login
        // passes null there.
        yield return new RookInitServersidePurchaseConnection(success => result = success, null, _ExecuteRecoveryPurchaseAsync, errorHandler);
        callback(result);
    }

    static void _ExecuteRecoveryPurchaseAsync(Purchase purchase) => PlatformConnectionManager.Instance.RecoveryPurchaseAsync(purchase);

    IEnumerator _GetProducts(Action<bool> callback)
    {
        // Cleared first, so a failed read can't hand back the list of an earlier one.
        _ShopInfos = null;
        var result = false;
        var connection = new RookGetProductsConnection(success => result = success, null);
        yield return connection;
        if (connection.ShopProductsInfo != null)
            _ShopInfos = connection.ShopProductsInfo;
        // Success without a list counts as a failure.
        callback(result && _ShopInfos != null);
    }

    IEnumerator _ChargeCheck(Action<bool> callback)
    {
        if (_PurchaseProduct is not { } product)
        {
            callback(false);
            yield break;
        }
        bool enable = false, isMonthlyAlert = false;
        var check = new ChargeCheckConnection(product.price, product.productId ?? "", dto =>
        {
            // Any answer returns true, even a refusal; the verdict itself travels in enable.
            if (dto == null)
                return false;
            (isMonthlyAlert, enable) = (dto.is_monthly_alert, dto.success);
            return true;
        });
        yield return check;
        // The player is asked only about a purchase the server allows, and the answer then
        // replaces enable: with success and is_monthly_alert both true, cancel makes the step
        // report false. A refusal shows no window.
        if (enable && isMonthlyAlert)
            yield return _PopupMonthlyAlert(answer => enable = answer);
        callback(check.IsSuccess && enable);
    }

    /// <summary>Asks whether to buy beyond the month's usual amount; cancel ends the purchase quietly.</summary>
    static IEnumerator _PopupMonthlyAlert(Action<bool> callback)
    {
        bool? answer = null;
        if (ScreenManager.GetUIRootObject() is not { } root)
        {
            // With no UI root to hold the window the question can't be put, which counts as
            // cancel.
            callback(false);
            yield break;
        }
        var window = ZunaCommonWindowBase.CreateCommonWindow(root);
        // The wait below ends only when a button sets answer, so the window offers no close button
        // beside the two.
        window.isShowCloseButton = false;
        window.SetWindowSize<ZunaCommonWindowBase>(ZunaCommonWindowBase.WindowSize.SIZE_M)
            .SetTitle<ZunaCommonWindowBase>(Localize.Get("shop.notice_monthly_alert.title"))
            .SetMessage<ZunaCommonWindowBase>(Localize.Get("shop.notice_monthly_alert.message"));
        window.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_LEFT, ZunaWindowButton.ButtonColor.GRAY, Localize.Get("ui.popup.cancel"), () =>
        {
            answer = false;
            window.Close();
        }, attachKeyBinding: true);
        window.AddWindowButton(ZunaWindowButton.ButtonSide.DOUBLE_RIGHT, ZunaWindowButton.ButtonColor.ORANGE, Localize.Get("ui.popup.ok"), () =>
        {
            answer = true;
            window.Close();
        }, attachKeyBinding: false);
        window.Open();
        // Null means not answered yet; yielding on each pass lets the game run on meanwhile.
        while (answer == null)
            yield return null;
        callback(answer.Value);
    }

    IEnumerator _ChargeRegisterBonus(Action<bool> callback)
    {
        if (_PurchaseProduct is not { } product)
        {
            callback(false);
            yield break;
        }
        if (string.IsNullOrEmpty(product.campaignId))
        {
            // No campaign means no bonus to register, so the step succeeds without a request and
            // the purchase goes on.
            callback(true);
            yield break;
        }
        var register = new ChargeRegisterBonusConnection(product.productId ?? "", product.campaignId, dto => dto?.success ?? false);
        yield return register;
        callback(register.IsSuccess);
    }

    IEnumerator _ChargeRegisterPremiumGift(Action<bool> callback)
    {
        if (_PurchaseProduct is not { } product)
        {
            callback(false);
            yield break;
        }
        // Unlike the bonus step, a missing campaign doesn't skip the request; it is sent as an
        // empty string.
        var register = new ChargeRegisterPremiumGiftConnection(product.productId ?? "", product.campaignId ?? "", dto => dto?.success ?? false);
        yield return register;
        callback(register.IsSuccess);
    }

    /// <summary>The game server's transaction id first, then the store's purchase under it; no store purchase starts without one.</summary>
    IEnumerator _ExecutePurchase(Action<bool> callback)
    {
        if (_PurchaseProduct is not { } product)
        {
            callback(false);
            yield break;
        }
        var register = new ChargeAndroidRegisterConnection(product.productId ?? "", dto =>
        {
            // An answer with a null or empty tid is refused and leaves product.tid as it was.
            if (dto is not { tid.Length: > 0 })
                return false;
            product.tid = dto.tid;
            return true;
        });
        yield return register;
        if (!register.IsSuccess)
        {
            callback(false);
            yield break;
        }
        var result = false;
        var store = new RookPurchaseConnection(success => result = success, product.productId, product.description, product.tid, null);
        yield return store;
        // The store's tid, signature and purchase data replace those in the product, and
        // _ChargePurchase sends them next.
        if (store.IsSuccess && store.ResponseData != null)
            _MergePurchaseProduct(store.ResponseData);
        callback(result && _PurchaseDataValidation());
    }

    bool _PurchaseDataValidation()
    {
        if (_PurchaseProduct != null)
            return true;
        LoggerManager.logger.Log(LogType.Error, "_PurchaseProduct == null");
        return false;
    }

    /// <summary>
    /// The null drops the error text; the chain learns of a failed charge only through the
    /// callback.
    /// </summary>
    IEnumerator _ChargePurchase(Action<bool> callback) => _ExecutePurchase(callback, null, interrupt: false, enableSelect: true, isRecovery: false);

    /// <summary>
    /// Differs from a fresh purchase in all three flags: it interrupts, offers no select and is
    /// marked as a recovery.
    /// </summary>
    IEnumerator _ChargePurchaseOnAsnc(Action<bool> callback) =>
        _ExecutePurchase(callback, null, interrupt: true, enableSelect: false, isRecovery: true);

    /// <summary>
    /// When the charge left enableFinish false, this reports true without calling the store, so the
    /// chain still succeeds.
    /// </summary>
    IEnumerator _FinishServersidePurchase(Action<bool> callback) => _ExecuteFinishServersidePurchase(callback, null, interrupt: false);
}
