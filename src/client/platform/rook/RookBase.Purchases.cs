/*
 * Runs store purchases in one of two modes, held in IsServersidePurchase and set by the two Init
 * methods. One of them should be called first, because GetProducts and Purchase choose their
 * bridge call by that flag, and the other methods work only in server-side mode. Answers are
 * parsed on the bridge's thread, queued in CallbackPool, then logged and handed to the caller's
 * callbacks. In server-side mode a purchase stays unfinished until FinishServersidePurchase is
 * called for its product.
 */
using Rook.DTO;

namespace Rook;

public static partial class RookBase
{
    /// <summary>Client-side purchases: the state at start.</summary>
    public static void InitPurchase()
    {
        Log(DTO.Log.InitPaymentStart());
        // Set before the bridge is called, so that anything reading the mode from then on sees the
        // new one.
        IsServersidePurchase = false;
        bridge.InitPurchase();
    }

    /// <summary>Server-side purchases; each purchase that the store holds unfinished is reported, once each.</summary>
    public static void InitServersidePurchase(Action<Purchase?>? callback, Action<Error>? errorCallback)
    {
        Log(DTO.Log.InitPaymentStart());
        IsServersidePurchase = true;
        // The bridge may invoke this callback several times; each answer queues its own
        // completion, so the caller's callback must cope with repeated calls.
        bridge.InitServersidePurchase(CreateCallbackAction<Purchase, Error>((purchase, error) =>
        {
            // Handled by hand instead of through CallbackResult because the two outcomes write
            // different records, and a failure must not be logged as a detected recovery.
            if (error != null)
            {
                Log(DTO.Log.InitPaymentError(error));
                errorCallback?.Invoke(error);
                return;
            }
            Log(DTO.Log.DetectRecovery(purchase));
            callback?.Invoke(purchase);
        }));
    }

    public static void GetProducts(Action<Product[]?>? callback, Action<Error>? errorCallback)
    {
        // One completion serves both modes. An empty answer without an error reaches the callback
        // as null, not as an empty array.
        var done = CreateCallbackAction<Product[], Error>((products, error) =>
        {
            Log(DTO.Log.GetProducts(error, products));
            CallbackResult(callback, products, errorCallback, error);
        });
        // The mode is read when the request is made; changing it later does not redirect a request
        // under way.
        if (IsServersidePurchase)
            bridge.GetServersideProducts(done);
        else
            bridge.GetProducts(done);
    }

    public static void Purchase(string? productId, string? description, Action<Purchase?>? callback, Action<PurchaseError>? errorCallback)
    {
        Log(DTO.Log.PurchaseStart(productId));
        // Failures arrive as PurchaseError, not as the plain Error that the other requests here
        // report.
        var done = PurchaseDone(productId, callback, errorCallback);
        if (IsServersidePurchase)
            bridge.ServersidePurchase(productId, description, done);
        else
            bridge.Purchase(productId, description, done);
    }

    /// <summary>A purchase under a transaction of the game server; only in server-side mode, and otherwise nothing at all.</summary>
    public static void Purchase(string? productId, string? description, string? tid, Action<Purchase?>? callback, Action<PurchaseError>? errorCallback)
    {
        // Neither callback runs on this path and no start record is written, so the caller must
        // know the mode beforehand.
        if (!IsServersidePurchase)
            return;
        Log(DTO.Log.PurchaseStart(productId));
        bridge.ServersidePurchase(productId, description, tid, PurchaseDone(productId, callback, errorCallback));
    }

    /// <summary>The purchases that the store still has to finish.</summary>
    /// <exception cref="NotSupportedException">Purchases are not server-side.</exception>
    public static Purchase[] GetUnfinishedPurchases()
    {
        // Throws where the other server-side methods return silently.
        if (!IsServersidePurchase)
            throw new NotSupportedException("You can't call GetUnfinishedPurchase if it is not server-side purchase");
        // Answered directly on the caller's thread, without CallbackPool. The record is written
        // only if there is something to recover.
        var purchases = bridge.GetUnfinishedServersidePurchases();
        if (purchases.Length > 0)
            Log(DTO.Log.AllRecoveryStart(purchases));
        return purchases;
    }

    /// <summary>Finishes a purchase that the game server has credited; only in server-side mode.</summary>
    public static void FinishServersidePurchase(string? productId, Action<bool>? callback, Action<Error>? errorCallback)
    {
        if (!IsServersidePurchase)
            return;
        Log(DTO.Log.ConsumeStart(productId));
        // The answer is plain text: "true" in any letter case gives true, other text false. An
        // empty answer without an error also gives false, so the success callback can run with
        // false and its argument must be checked.
        bridge.FinishServersidePurchase(productId, CreateCallbackAction<bool>((finished, error) =>
        {
            Log(DTO.Log.ConsumeEnd(error, productId));
            CallbackResult(callback, finished, errorCallback, error);
        }, BoolOf));
    }

    /// <summary>
    /// Shared by both Purchase overloads. The productId asked for is written into the parsed
    /// purchase, replacing whatever the answer held there, and is also used for the end record,
    /// which is logged before the caller's callback runs.
    /// </summary>
    static Bridge.BridgeCallback PurchaseDone(string? productId, Action<Purchase?>? callback, Action<PurchaseError>? errorCallback) =>
        CreatePurchaseCallbackAction(productId, (purchase, error) =>
        {
            Log(DTO.Log.PurchaseEnd(error, productId));
            CallbackResult(callback, purchase, errorCallback, error);
        });
}
