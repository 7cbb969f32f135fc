/*
 * Two queued store calls, one reading the product list and one buying a product. Each constructor
 * stores its arguments and then queues the connection; when its turn comes, the base class runs
 * the SDK call, and a retry runs it again with the same arguments. The success callback keeps the
 * result in a property before it reports success, so the finish callback can read it there. On
 * failure the product list only classifies the error code, while the purchase also picks the
 * window to show.
 */
using Rook;
using Rook.DTO;

namespace Network;

/// <summary>Reads the store's products through the SDK, as the purchase windows list them.</summary>
public sealed class RookGetProductsConnection : PlatformConnection
{
    /// <summary>
    /// Matched as exact text; a code outside these three gives None.
    /// </summary>
    static readonly ZunaConnectionError.ErrorResultHandler RetriedCodes = code =>
        code is "-1009" or "request.failure" or "-1003" ? ConnectionResult.Retry : ConnectionResult.None;

    public RookGetProductsConnection(Action<bool>? Onfinished, NextStepOnErrorHandler? handler) : base(Onfinished)
    {
        _NextStepOnErrorHandler = handler;
        Execute(false, false);
    }

    /// <summary>
    /// Null until a call succeeds; a store without products gives a record with an empty list.
    /// </summary>
    public IShopProductsInfo? ShopProductsInfo { get; private set; }

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError) => RookBase.GetProducts(products =>
    {
        // Built anew for each answer, so a retry cannot list a product twice. A null list from the
        // SDK counts as empty and still succeeds.
        var dto = new ShopProductsDto { products = [] };
        foreach (var product in products ?? [])
        {
            // The additional amount is folded into the paid one: 100 paid and 20 additional give
            // 120, with the earned amount kept apart. Missing texts become empty strings.
            dto.products.Add(new ShopProductDto
            {
                product_id = product.productId ?? "",
                product_price = product.price,
                paid_amount = product.paidAmount + product.additionalAmount,
                earned_amount = product.earnedAmount,
                price_string = product.priceString ?? "",
                title = product.title ?? "",
                description = product.description ?? "",
            });
        }
        // Must precede OnSuccess, which ends the wait.
        ShopProductsInfo = new ShopProductsInfo(dto);
        OnSuccess();
    }, OnError);

    protected override ZunaConnectionError.ErrorResultHandler GetErrorResultHandler() => RetriedCodes;
}

/// <summary>Buys a product in the store under the game server's transaction id; what the store answers is in <see cref="ResponseData"/>.</summary>
public sealed class RookPurchaseConnection : PlatformConnection
{
    public const string ERROR_CODE_21011 = "-21011";
    public const string ERROR_CODE_21012 = "-21012";
    public const string ERROR_CODE_21013 = "-21013";
    public const string ERROR_CODE_21022 = "-21022";
    public const string ERROR_CODE_21032 = "-21032";
    public const string ERROR_CODE_21042 = "-21042";

    readonly string? productId;
    readonly string? description;
    readonly string? tid;

    public RookPurchaseConnection(Action<bool>? onFinished, string? productId, string? description, NextStepOnErrorHandler? handler)
        : this(onFinished, productId, description, null, handler)
    {
    }

    public RookPurchaseConnection(Action<bool>? onFinished, string? productId, string? description, string? tid, NextStepOnErrorHandler? handler)
        : base(onFinished)
    {
        (this.productId, this.description, this.tid) = (productId, description, tid);
        _NextStepOnErrorHandler = handler;
        Execute(false, false);
    }

    public Purchase? ResponseData { get; private set; }

    protected override void _ExecutePlatformConnect(Action OnSuccess, Action<Error> OnError) =>
        RookBase.Purchase(productId, description, tid, purchase =>
        {
            ResponseData = purchase;
            OnSuccess();
        }, OnError);

    protected override ZunaConnectionError? _GetZunaConnectionError()
    {
        var error = base._GetZunaConnectionError();
        // Only a real error gets this rule: "5" leads to Title, an empty code to None, and for
        // example "7" to RetryOrCancel.
        if (error is { IsError: true })
            error.ResultHandler = code => code switch
            {
                "" => ConnectionResult.None,
                "5" => ConnectionResult.Title,
                _ => ConnectionResult.RetryOrCancel,
            };
        return error;
    }

    /// <summary>A store that has no room to keep the purchase has bought nothing: "Storage Full", and the same purchase again from it.</summary>
    protected override IEnumerator OnZunaError(ZunaConnectionError error)
    {
        // Tested before the codes because a full disk is told by the SDK's message, whatever its
        // code.
        if (IsDiskFullError)
        {
            CreateStorageFullWindow("error_storage_full.purchase_message");
            yield break;
        }
        var keys = error.GetDisplay().Code switch
        {
            "0" or "2" => ("error_purchase_cancel.title", "error_purchase_cancel.message"),
            ERROR_CODE_21011 => ("joynest.error_purchase_cancel.title", "joynest.error_purchase_cancel.message"),
            ERROR_CODE_21012 or ERROR_CODE_21013 or ERROR_CODE_21022 or ERROR_CODE_21032 or ERROR_CODE_21042 =>
                ("joynest.error_purchase_failure.title", "joynest.error_purchase_failure.message"),
            _ => default((string, string)?),
        };
        // The pattern fails on null, so a code without its own texts, such as "5", goes to the
        // base handling.
        if (keys is var (title, message))
            CreateCloseWindow(Localize.Get(title), Localize.Get(message));
        else
            yield return base.OnZunaError(error);
    }
}
