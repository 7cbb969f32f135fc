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

    /// <summary>
    /// Buys a product under the game server's transaction id. A purchase that the store cannot keep, as on a full disk, is not made,
    /// and the answer says why; on a full disk it begins as the file layer's does (<see cref="SafeFile.DiskFull"/>).
    /// </summary>
    public void purchaseProduct(string? productId, string? tid, PurchaseInfoCallback callback)
    {
        StorePurchase? purchase;
        try
        {
            purchase = string.IsNullOrEmpty(productId) || string.IsNullOrEmpty(tid) ? null : TestStore.Buy(productId, tid);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            callback.InfoCallback(null, Unkept($"the purchase of \"{productId}\"", failure));
            return;
        }
        if (purchase == null)
            callback.InfoCallback(null, $"The test store cannot sell \"{productId}\" now: an earlier purchase of it is unfinished.");
        else
            callback.InfoCallback(JsonParser.ToJson(ToPurchase(purchase)), "");
    }

    /// <summary>
    /// Answers "True" when the purchase was finished, "False" when there was none to finish. A finish that the store cannot keep, as on
    /// a full disk, leaves the purchase unfinished, and the answer says why.
    /// </summary>
    public void consumable(string? productId, PurchaseInfoCallback callback)
    {
        bool finished;
        try
        {
            finished = productId != null && TestStore.Finish(productId) != null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            callback.InfoCallback(null, Unkept($"the finish of the purchase of \"{productId}\"", failure));
            return;
        }
        callback.InfoCallback(finished ? "True" : "False", "");
    }

    static string Unkept(string what, Exception failure)
    {
        EngineLog.Warning($"Store: {what} could not be kept: {failure.Message}");
        return SafeFile.IsDiskFull(failure)
            ? $"{SafeFile.DiskFull} The test store has no room on this device to keep {what}."
            : $"The test store could not keep {what}.";
    }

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
