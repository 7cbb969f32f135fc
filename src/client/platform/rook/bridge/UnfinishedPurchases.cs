using Rook.DTO;

namespace Rook.Bridge;

/// <summary>
/// A bridge's purchases that the game still has to finish, by product id. Finishes reach the store one at a time, in the order they
/// were asked for, and a finish that is not confirmed keeps its purchase. The store may report on its own thread, hence the lock.
/// </summary>
sealed class UnfinishedPurchases
{
    readonly Lock gate = new();
    readonly Dictionary<string, Purchase> transactionDic = [];
    readonly Queue<(string ProductId, BridgeCallback? Callback)> consumeQueue = new(3);
    bool isConsuming;

    /// <summary>Keeps a purchase; an earlier one of the product stays unless <paramref name="replace"/>.</summary>
    public void Keep(string? productId, Purchase purchase, bool replace)
    {
        lock (gate)
        {
            if (replace)
                transactionDic[productId ?? ""] = purchase;
            else
                transactionDic.TryAdd(productId ?? "", purchase);
        }
    }

    public Purchase[] All()
    {
        lock (gate)
            return [.. transactionDic.Values];
    }

    /// <summary>
    /// Asks the store to finish a kept purchase; <paramref name="consume"/> sends the product id and purchase it is given and must
    /// answer the callback it is given.
    /// </summary>
    public void Finish(string? productId, BridgeCallback? callback, Action<string, Purchase, BridgeCallback> consume)
    {
        Purchase? purchase;
        lock (gate)
        {
            if (productId == null || !transactionDic.TryGetValue(productId, out purchase))
            {
                callback?.Invoke(null, JsonParser.ToJson(new Error(0, "Specified product ID that does not exists in saved transactions")));
                return;
            }
            if (isConsuming)
            {
                consumeQueue.Enqueue((productId, callback));
                return;
            }
            isConsuming = true;
        }
        consume(productId, purchase, (result, error) =>
        {
            (string, BridgeCallback?)? next = null;
            lock (gate)
            {
                isConsuming = false;
                if (string.Equals(result, "true", StringComparison.OrdinalIgnoreCase))
                    transactionDic.Remove(productId);
                if (consumeQueue.Count > 0)
                    next = consumeQueue.Dequeue();
            }
            callback?.Invoke(result, error);
            if (next is var (nextId, nextCallback))
                Finish(nextId, nextCallback, consume);
        });
    }
}
