using Rook.DTO;

namespace Rook.Bridge;

/// <summary>
/// The bridge that the SDK installs. The platform service serves accounts, links and products through the base; the store and
/// reminders go to the app's own phone classes; the platform-id and game-services migrations are answered here.
/// </summary>
public sealed class EditorBrdige : BridgeBase, IBridge, IIosBridge, IAndroidBridge
{
    readonly UnfinishedPurchases unfinished = new();

    public override string OsName => "Rook-Engine@Android";

    public override string? AppVersion => null;

    public string? GooglePlayPublicKey { get; set; }

    public long LastUnexpectedKeychainError => 0;

    /// <summary>Until the service registers the device, an id made up here and kept with the record's next save.</summary>
    public override string? DeviceId
    {
        get
        {
            if (appData == null)
                return null;
            if (string.IsNullOrEmpty(appData.deviceId))
                appData.deviceId = Guid.NewGuid().ToString("D");
            return appData.deviceId;
        }
    }

    public override void Init(string? appId, string? tallyId, Environment env, BridgeCallback? callback)
    {
        if (env == Environment.Production)
            Environment = Environment.Production;
        base.Init(appId, tallyId, env, callback);
    }

    /// <summary>Registered once the service has given the device its id and secret.</summary>
    internal bool IsDeviceRegistered => isDeviceRegistered;

    public void SetServiceRequestsTesselIdDelegate(Func<string>? handler)
    {
    }

    public void SetServiceRequestsTesselmeIdDelegate(Func<string>? handler)
    {
    }

    public void CreateTesselMigration(string? encryptedAsId, bool overwrite, BridgeCallback? callback) => Callback(callback, null);

    public void ApplyTesselMigration(string? encryptedAsId, BridgeCallback? callback) => Callback(callback, TokenRecord);

    public void CreateGoogleMigration(string? encryptedGoogleId, bool overwrite, BridgeCallback? callback) => Callback(callback, null);

    public void ApplyGoogleMigration(string? encryptedGoogleId, BridgeCallback? callback) => Callback(callback, TokenRecord);

    public void CreateGooglePlayMigration(string? authCode, bool overwrite, BridgeCallback? callback) => Callback(callback, null);

    public void ApplyGooglePlayMigration(string? authCode, BridgeCallback? callback) => Callback(callback, TokenRecord);

    public void CheckGooglePlayMigration(string? authCode, BridgeCallback? callback) => Callback(callback, null);

    public void RemoveGooglePlayMigration(string? authCode, bool force, BridgeCallback? callback) => Callback(callback, null);

    public void SignInGameCenter(BridgeCallback? callback) => Callback(callback, null);

    public void RequestGameCenterUserSignature(BridgeCallback? callback) => Callback(callback, null);

    public void CreateGameCenterMigration(GameCenterUserSignature? userData, bool overwrite, BridgeCallback? callback) => Callback(callback, null);

    public void ApplyGameCenterMigration(GameCenterUserSignature? userData, BridgeCallback? callback) => Callback(callback, TokenRecord);

    public void CheckGameCenterMigration(GameCenterUserSignature? userData, BridgeCallback? callback) => Callback(callback, null);

    public void RemoveGameCenterMigration(GameCenterUserSignature? userData, bool force, BridgeCallback? callback) => Callback(callback, null);

    public void RefreshReceipt(BridgeCallback? onComplete) => Callback(onComplete, null);

    public void ClearIosBadge()
    {
    }

    public void RegisterLocalNotification(DateTime date, string? body, int badgeNumber, string? soundName)
    {
    }

    public override void InitPurchase()
    {
    }

    /// <summary>Reports each purchase that the store holds unfinished, once each; none, no report.</summary>
    public void InitServersidePurchase(BridgeCallback? callback) => NativeAPI.initInAppPurchase((result, error) =>
    {
        if (!string.IsNullOrEmpty(error))
        {
            callback?.Invoke(null, error);
            return;
        }
        foreach (var purchase in JsonParser.ParseJson<Purchase[]>(result) ?? [])
        {
            unfinished.Keep(purchase.productId, purchase, replace: false);
            callback?.Invoke(JsonParser.ToJson(purchase), null);
        }
    });

    public void GetServersideProducts(BridgeCallback? callback) => GetProducts(callback);

    public override void Purchase(string? productId, string? description, BridgeCallback? callback) =>
        NativeAPI.purchaseProduct(productId, Guid.NewGuid().ToString("D"), callback);

    public void ServersidePurchase(string? productId, string? description, BridgeCallback? callback) =>
        Purchase(productId, description, callback);

    public void ServersidePurchase(string? productId, string? description, string? tid, BridgeCallback? callback) =>
        Purchase(productId, description, tid, callback);

    public void Purchase(string? productId, string? description, string? tid, BridgeCallback? callback) =>
        NativeAPI.purchaseProduct(productId, tid, (result, error) =>
        {
            if (JsonParser.ParseJson<Purchase>(result) is { } purchase)
                unfinished.Keep(productId, purchase, replace: true);
            callback?.Invoke(result, error);
        });

    public Purchase[] GetUnfinishedServersidePurchases() => unfinished.All();

    /// <summary>Finishes purchases one at a time, in the order asked; a failed finish keeps its purchase.</summary>
    public void FinishServersidePurchase(string? productId, BridgeCallback? callback) =>
        unfinished.Finish(productId, callback, (product, _, report) => NativeAPI.reportProductFulfillment(product, report));

    /// <summary>Schedules a reminder; the delay may be negative for a date that has passed.</summary>
    public int RegisterLocalNotification(DateTime date, string? body, string? title, string? smallIcon)
    {
        long delay = (date.Ticks - GameTime.Clock.GetLocalNow().DateTime.Ticks) / TimeSpan.TicksPerMillisecond;
        EngineLog.Info("IPz RegisterLocalNotification android delta: " + delay);
        return NativeAPI.RegisterLocalNotification(delay, body, title, smallIcon);
    }

    public void CancelAllLocalNotification(bool clearIosBadge) => NativeAPI.cancelAllNotify();

    // The migrations answered here keep the player's own account.
    UserToken TokenRecord => new() { user = new() { token = UserToken } };

    void Callback(BridgeCallback? callback, object? result)
    {
        if (isInit)
            callback?.Invoke(JsonParser.ToJson(result), null);
        else
            CallbackError(callback, new Error(-1, "Error sample"));
    }
}
