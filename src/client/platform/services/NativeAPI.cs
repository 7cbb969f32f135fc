using Rook;
using Rook.Bridge;
using Rook.DTO;

/// <summary>The app's own phone classes for the store and for reminders. The SDK's bridge is the only caller.</summary>
public static class NativeAPI
{
    public static void initInAppPurchase(BridgeCallback? callback) =>
        NativeAPIa.CallInApp("initialPayment", new NativeAPIa.RookCallback(callback));

    public static void purchaseProduct(string? product_id, string? tid, BridgeCallback? callback) =>
        NativeAPIa.CallInApp("purchaseProduct", product_id, tid, new NativeAPIa.RookCallback(callback));

    public static void reportProductFulfillment(string? product_id, BridgeCallback? callback) =>
        NativeAPIa.CallInApp("consumable", product_id, new NativeAPIa.RookCallback(callback));

    /// <summary>0 when scheduled; -1 when the icon is not found.</summary>
    /// <param name="date">The delay in milliseconds from now.</param>
    public static int RegisterLocalNotification(long date, string? body, string? title, string? smallIcon) =>
        NativeAPIa.RegisterLocalNotification(date, body, title, smallIcon);

    public static void cancelAllNotify()
    {
        using var activity = NativeAPIa.GetActivity();
        using var notifications = PhoneObject.New("NotificationActivity");
        notifications.Call("cancelAllLocalNotify", activity);
    }
}

/// <summary>How <see cref="NativeAPI"/> reaches the phone's side: a fresh object for each call, released afterwards.</summary>
public static class NativeAPIa
{
    static int appIcon;

    static NativeAPIa() => EngineHost.Stopped += () => appIcon = 0;

    public static PhoneObject GetInAppClass() => PhoneObject.New("AppIndex");

    public static PhoneObject GetActivity() => PhoneObject.Class(GameActivity.ClassName).Read<PhoneObject>("current");

    /// <summary>The id of a resource of the app's own package; 0 when it has none.</summary>
    public static int GetIdentifier(string name, string type)
    {
        using var activity = GetActivity();
        return activity.Call<int>("getIdentifier", name, type);
    }

    public static T GetStatic<T>(string clazz, string field)
    {
        using var type = PhoneObject.Class(clazz);
        return type.Read<T>(field);
    }

    internal static void CallInApp(string method, params object?[] arguments)
    {
        using var inApp = GetInAppClass();
        inApp.Call(method, arguments);
    }

    internal static int RegisterLocalNotification(long delay, string? body, string? title, string? smallIcon)
    {
        int icon;
        if (string.IsNullOrEmpty(smallIcon))
            icon = appIcon = appIcon != 0 ? appIcon : GetIdentifier("app_icon", "drawable");
        else
            icon = GetIdentifier(smallIcon, "drawable");
        if (icon == 0)
        {
            EngineLog.Error("notification icon not found.");
            return -1;
        }
        using var activity = GetActivity();
        using var notifications = PhoneObject.New("NotificationActivity");
        notifications.Call("scheduleLocalNotify", activity, delay, body, title, icon);
        return 0;
    }

    /// <summary>Takes the store's reports: an empty error means success.</summary>
    public sealed class RookCallback(BridgeCallback? callback) : PurchaseInfoCallback
    {
        public BridgeCallback? callback { get; } = callback;

        public void InfoCallback(string? res, string? err)
        {
            if (err == "")
                callback?.Invoke(res, null);
            else
                callback?.Invoke(null, JsonParser.ToJson(new Error(-1, err)));
        }
    }
}

/// <summary>The interface of the store's side that calls back with a result text and an error text.</summary>
public interface PurchaseInfoCallback
{
    void InfoCallback(string? res, string? err);
}
