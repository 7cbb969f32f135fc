namespace Lumivane.Engine.Device;

/// <summary>A purchase that the store has made and the game has not finished yet.</summary>
public sealed record StorePurchase(string ProductId, string TransactionId, DateTimeOffset Time);

/// <summary>The stand-in for a phone's store. It charges no money, and keeps each purchase on disk until the game finishes it.</summary>
public static class TestStore
{
    /// <summary>What the player is told wherever something is bought.</summary>
    public const string Notice = "This is a test store. No money is charged.";

    /// <summary>The marked writes (<see cref="WriteMarks"/>) of a purchase that the store keeps, and of its finish.</summary>
    public const string PurchaseMark = "store-purchase", FinishMark = "store-finish";

    const string FileName = "store.json";

    /// <summary>The unfinished purchases, oldest first, also those of earlier runs.</summary>
    public static IReadOnlyList<StorePurchase> Unfinished => DeviceFile.Read<StorePurchase[]>(FileName) ?? [];

    /// <summary>
    /// Buys a product; null while an earlier purchase of it is unfinished, as in a real store. Nothing is bought when the purchase
    /// cannot be kept, as on a full disk, which fails with the write's <see cref="IOException"/>.
    /// </summary>
    public static StorePurchase? Buy(string productId, string transactionId)
    {
        var unfinished = Unfinished;
        if (unfinished.Any(other => other.ProductId == productId))
            return null;
        var purchase = new StorePurchase(productId, transactionId, GameTime.Clock.GetUtcNow());
        WriteMarks.Reach(PurchaseMark);
        DeviceFile.Write(FileName, unfinished.Append(purchase));
        EngineLog.Info($"Store: {productId} bought. {Notice}");
        return purchase;
    }

    /// <summary>
    /// Forgets a product's purchase once its goods have been delivered; null when it has none. A write that fails, as on a full disk,
    /// keeps the purchase unfinished and fails with its <see cref="IOException"/>.
    /// </summary>
    public static StorePurchase? Finish(string productId)
    {
        var unfinished = Unfinished;
        var purchase = unfinished.FirstOrDefault(other => other.ProductId == productId);
        if (purchase != null)
        {
            WriteMarks.Reach(FinishMark);
            DeviceFile.Write(FileName, unfinished.Where(other => other != purchase));
        }
        return purchase;
    }
}
