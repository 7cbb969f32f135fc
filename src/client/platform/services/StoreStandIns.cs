using Rook;
using Rook.DTO;

/// <summary>
/// The app's store class on this machine: the test store, which charges no money and keeps each purchase on disk until the game
/// finishes it. It always answers.
/// </summary>
[PhoneClass("AppIndex")]
public sealed class AppIndex
{
    /// <summary>Reports the purchases left unfinished, also by earlier runs.</summary>
    public void initialPayment(PurchaseInfoCallback callback)
    {
        EngineLog.Info($"Store: ready. {TestStore.Notice}");
        callback.InfoCallback(JsonParser.ToJson(TestStore.Unfinished.Select(ToPurchase).ToArray()), "");
    }

    public void purchaseProduct(string? productId, string? tid, PurchaseInfoCallback callback)
    {
        var purchase = string.IsNullOrEmpty(productId) || string.IsNullOrEmpty(tid) ? null : TestStore.Buy(productId, tid);
        if (purchase == null)
            callback.InfoCallback(null, $"The test store cannot sell \"{productId}\" now: an earlier purchase of it is unfinished.");
        else
            callback.InfoCallback(JsonParser.ToJson(ToPurchase(purchase)), "");
    }

    /// <summary>Answers "True" when the purchase was finished, "False" when there was none to finish.</summary>
    public void consumable(string? productId, PurchaseInfoCallback callback) =>
        callback.InfoCallback(productId != null && TestStore.Finish(productId) != null ? "True" : "False", "");

    static Purchase ToPurchase(StorePurchase purchase) => new()
    {
        tid = purchase.TransactionId,
        productId = purchase.ProductId,
        purchaseData = JsonParser.ToJson(purchase),
        signature = "",
    };
}

/// <summary>The app's reminder class: reminders are kept and logged, and nothing leaves the machine.</summary>
[PhoneClass("NotificationActivity")]
public sealed class NotificationActivity
{
    public void scheduleLocalNotify(GameActivity activity, long delay, string? body, string? title, int icon) =>
        LocalNotifications.Schedule(TimeSpan.FromMilliseconds(delay), title ?? "", body ?? "");

    public void cancelAllLocalNotify(GameActivity activity) => LocalNotifications.CancelAll();
}

/// <summary>The game's window as the phone's classes see it: the holder of the app's resources.</summary>
[PhoneClass(ClassName)]
public sealed class GameActivity
{
    public const string ClassName = "GameActivity";

    static readonly GameActivity shared = new();

    static readonly Dictionary<(string Name, string Type), int> resources = new()
    {
        [("app_icon", "drawable")] = 1,
        [("ic_stat_notify_template", "drawable")] = 2,
    };

    public static GameActivity current => shared;

    public int getIdentifier(string name, string type) => resources.GetValueOrDefault((name, type));
}
