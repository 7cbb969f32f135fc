namespace Rook.DTO;

/// <summary>One product of the store: its price, and the paid and bonus currency that it grants.</summary>
public sealed class Product
{
    public string? productId;
    public int paidAmount;
    public int earnedAmount;
    public int additionalAmount;
    public int priceJPY;
    public string? title;
    public int price;
    public string? priceString;
    public string? description;
}

/// <summary>A purchase as the store reports it.</summary>
public sealed class Purchase
{
    public string? tid;
    public string? productId;
    public string? purchaseData;
    public string? signature;
}

/// <summary>A store purchase that was paid and not yet finished.</summary>
public sealed class PurchaseRecovery
{
    public string? tid;
    public string? signature;
    public PurchaseData? purchaseData;

    public Purchase ToPurchase() =>
        new() { tid = tid, productId = purchaseData?.mSku, signature = signature, purchaseData = JsonParser.ToJson(purchaseData) };

    /// <summary>The store's own description of the purchase, under the store's names.</summary>
    public sealed class PurchaseData
    {
        public string? mItemType;
        public string? mOrderId;
        public string? mPackageName;
        public string? mSku;
        public long mPurchaseTime;
        public int mPurchaseState;
        public string? mDeveloperPayload;
        public string? mToken;
        public string? mOriginalJson;
        public string? mSignature;
    }
}
