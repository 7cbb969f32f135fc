using Halden;
using Network;
using Rook;
using Rook.DTO;

namespace NativePlatform;

// Registers a purchase that the store holds unfinished with the game server, then finishes it in the store.
public abstract partial class AbstractPlatformConnection
{
    protected PurchaseProduct? _PurchaseProduct;

    /// <summary>The product being bought, or the unfinished purchase being charged again.</summary>
    public sealed class PurchaseProduct
    {
        public string? productId;
        public string? campaignId;
        public string? description;
        public string? tid;
        public string? receiptData;
        public string? signature;
        public string? purchaseData;
        public string? transactionToken;
        public int price;
        public bool enableFinish;
    }

    /// <summary>Charges the purchase on the game server and finishes it; the recovery-end record is true only without an error text.</summary>
    protected IEnumerator Recovery(Action<bool>? onFinished)
    {
        var productId = _PurchaseProduct?.productId;
        string? errorMessage = null;
        yield return _ExecuteSteps(_GetRecoverySteps(text => errorMessage = text));
        RookBase.Log(Log.RecoveryEnd(productId, IsSuccess && string.IsNullOrEmpty(errorMessage), errorMessage));
        onFinished?.Invoke(IsSuccess);
    }

    /// <summary>Copies the store's purchase in, making the product when there is none.</summary>
    protected void _MergePurchaseProduct(Purchase purchase)
    {
        _PurchaseProduct ??= new PurchaseProduct { productId = purchase.productId };
        (_PurchaseProduct.tid, _PurchaseProduct.signature, _PurchaseProduct.purchaseData) = (purchase.tid, purchase.signature, purchase.purchaseData);
    }

    PlatformConnectionSteps[] _GetRecoverySteps(Action<string?> onError) =>
        [callback => _ChargePurchaseOnRecovery(callback, onError), callback => _FinishServersidePurchase(callback, onError)];

    IEnumerator _ChargePurchaseOnRecovery(Action<bool> callback, Action<string?> onError) =>
        _ExecutePurchase(callback, onError, interrupt: false, enableSelect: false, isRecovery: true);

    IEnumerator _FinishServersidePurchase(Action<bool> callback, Action<string?> onError) =>
        _ExecuteFinishServersidePurchase(callback, onError, interrupt: false);

    /// <summary>The charge on the game server, which also says whether the store may finish the purchase.</summary>
    IEnumerator _ExecutePurchase(Action<bool> callback, Action<string?>? onError, bool interrupt, bool enableSelect, bool isRecovery)
    {
        if (_PurchaseProduct is not { } product)
        {
            onError?.Invoke("_ExecutePurchase: _PurchaseProduct == null");
            callback(false);
            yield break;
        }
        var charge = new ChargePurchaseConnection(product.productId ?? "", product.receiptData ?? "", product.tid ?? "",
            product.purchaseData ?? "", product.signature ?? "", product.transactionToken ?? "", enableSelect, dto => dto != null,
            isRecovery, interrupt);
        yield return charge;
        if (!charge.IsSuccess)
            onError?.Invoke(charge.errorMessage);
        product.enableFinish = charge.enableTransactionEnd;
        callback(charge.IsSuccess);
    }

    /// <summary>Finishes the purchase in the store, unless the game server said not to.</summary>
    IEnumerator _ExecuteFinishServersidePurchase(Action<bool> callback, Action<string?>? onError, bool interrupt)
    {
        if (_PurchaseProduct is not { enableFinish: true } product)
        {
            if (_PurchaseProduct == null)
                LoggerManager.logger.Log(LogType.Error, "_PurchaseProduct == null");
            callback(_PurchaseProduct != null);
            yield break;
        }
        var finish = new RookFinishServersidePurchaseConnection(_ => { }, product.productId, interrupt);
        yield return finish;
        if (!finish.IsSuccess)
            onError?.Invoke(finish.errorMessage);
        callback(finish.IsSuccess);
    }
}
