/*
 * Forwards the SDK's bridge operations to static methods of one phone class, found by name at each
 * call. An operation with an answer goes through CallBack, which wraps the caller's callback in a
 * RookCallback; the phone's side answers by calling its onResult. Store purchases run in two
 * flows, each set up by its own Init method, which also subscribes a handler that passes activity
 * results back to the phone class. The serverside flow keeps state here: purchases recovered at
 * set-up or newly made go into one store, from which finishing takes the purchase data to send.
 */
using Rook.DTO;

namespace Rook.Bridge;

/// <summary>
/// The bridge over the platform maker's own phone classes: each operation names one static method of its bridge class. The SDK never
/// installs it; on this machine the maker's classes are not present, so every call fails as unavailable.
/// </summary>
public sealed class AndroidBridge : IBridgeBase, IBridge, IAndroidBridge
{
    public const string BridgeClass = "jp.co.wrenfield.base.bridge.Bridge";

    /// <summary>
    /// The resource id of the default reminder icon, shared by all instances; 0 stands for not
    /// looked up yet, so a lookup that gives 0 is tried again at the next reminder.
    /// </summary>
    static int appIcon;

    /// <summary>
    /// Serverside purchases by product id, filled by Recover and Recorded and read when a purchase
    /// is finished.
    /// </summary>
    readonly UnfinishedPurchases unfinished = new();

    /// <summary>
    /// The icon id is static and would outlive a stop of the host, so it goes back to 0 and the
    /// next run looks it up afresh.
    /// </summary>
    static AndroidBridge() => EngineHost.Stopped += () => appIcon = 0;

    /// <summary>
    /// Held on this side only: the phone receives it when InitPurchase or InitServersidePurchase
    /// runs, so it must be set before them.
    /// </summary>
    public string? GooglePlayPublicKey { get; set; }

    /// <summary>
    /// Not cached: each read is a call to the phone class, as with the user token and the migration
    /// key.
    /// </summary>
    public string? DeviceId => Call<string>("getDeviceId");

    public string? UserToken => Call<string>("getUserToken");

    public string? MigrationKey => Call<string>("getDeviceConnectKey");

    public static PhoneObject GetActivity() => NativeAPIa.GetActivity();

    public static PhoneObject GetBridgeClass() => PhoneObject.Class(BridgeClass);

    /// <summary>A static field of a phone class; the class's handle is released also when the read fails.</summary>
    public static T GetStatic<T>(string clazz, string field)
    {
        using var type = PhoneObject.Class(clazz);
        return type.Read<T>(field);
    }

    public static int GetIdentifier(string name, string type) => NativeAPIa.GetIdentifier(name, type);

    /// <summary>Calls a static method of the bridge class with the arguments as they are.</summary>
    public static T Call<T>(string method, params object?[] arguments)
    {
        using var bridge = GetBridgeClass();
        return bridge.Call<T>(method, arguments);
    }

    /// <summary>
    /// Passes the array on as the argument list itself, not nested in another, and drops the
    /// result.
    /// </summary>
    public static void Call(string method, params object?[] arguments) => Call<object?>(method, arguments);

    /// <summary>Calls with a leading 0, the arguments, and a proxy that hands the answer to the callback.</summary>
    static void CallBack(string method, BridgeCallback? callback, params object?[] arguments) =>
        Call(method, [0, .. arguments, new RookCallback(callback)]);

    public void Init(string? appId, string? tallyId, Environment env, BridgeCallback? callback)
    {
    }

    public void SetServiceRequestsTesselIdDelegate(Func<string>? handler)
    {
    }

    public void SetServiceRequestsTesselmeIdDelegate(Func<string>? handler)
    {
    }

    public void RegisterDevice(BridgeCallback? callback) => CallBack("registerDevice", callback);

    public void UpdateDevice(BridgeCallback? callback) => CallBack("updateDevice", callback);

    /// <summary>
    /// The callback comes before the arguments here, but its proxy goes last to the phone:
    /// createUserToken receives 0, frmId, proxy.
    /// </summary>
    public void CreateUserToken(string? frmId, BridgeCallback? callback) => CallBack("createUserToken", callback, frmId);

    public void CheckUserToken(BridgeCallback? callback) => CallBack("checkUserToken", callback);

    public void ResetUserToken(BridgeCallback? callback) => CallBack("resetUserToken", callback);

    /// <summary>
    /// Goes through Call and not CallBack, so the phone gets neither the leading 0 nor a proxy, and
    /// nothing is reported.
    /// </summary>
    public void PurgeUserToken() => Call("purgeUserToken");

    public void CreateDeviceLink(string? id, string? password, BridgeCallback? callback) => CallBack("createDeviceConnect", callback, id, password);

    public void CheckDeviceLink(BridgeCallback? callback) => CallBack("checkDeviceConnect", callback);

    public void CheckDeviceLinkKey(BridgeCallback? callback) => CallBack("checkMigrationKeyDeviceConnect", callback);

    public void ApplyDeviceLink(string? id, string? password, BridgeCallback? callback) => CallBack("applyDeviceConnect", callback, id, password);

    public void AddDeviceLink(BridgeCallback? callback) => CallBack("addDeviceConnect", callback);

    public void RemoveDeviceLink(BridgeCallback? callback) => CallBack("removeDeviceConnect", callback);

    public void SwitchDeviceLink(BridgeCallback? callback) => CallBack("switchDeviceConnect", callback);

    public void PurgeMigrationKey() => Call("removeDeviceConnectKey");

    public void CreateUserMigration(BridgeCallback? callback) => CallBack("createUserMigration", callback);

    public void ApplyUserMigration(string? migrationToken, BridgeCallback? callback) => CallBack("applyUserMigration", callback, migrationToken);

    public void GetUserIdHash(BridgeCallback? callback) => CallBack("getUserId", callback);

    public void CreateAccountMigration(string? id, string? password, BridgeCallback? callback) =>
        CallBack("createAccountMigration", callback, id, password);

    public void ApplyAccountMigration(string? id, string? password, BridgeCallback? callback) =>
        CallBack("applyAccountMigration", callback, id, password);

    /// <summary>The maker's class links by its own migration: the social id is not passed.</summary>
    public void CreateFacebookMigration(string? facebook_id, BridgeCallback? callback) => CallBack("createUserMigration", callback);

    /// <summary>
    /// Shares the phone method of ApplyUserMigration; the social id takes the place of the
    /// migration token.
    /// </summary>
    public void ApplyFacebookMigration(string? facebook_id, BridgeCallback? callback) => CallBack("applyUserMigration", callback, facebook_id);

    public void CreateTesselMigration(string? encryptedAsId, bool overwrite, BridgeCallback? callback) =>
        CallBack("createTesselMigration", callback, encryptedAsId, overwrite);

    public void ApplyTesselMigration(string? encryptedAsId, BridgeCallback? callback) => CallBack("applyTesselMigration", callback, encryptedAsId);

    public void CreateGoogleMigration(string? encryptedGoogleId, bool overwrite, BridgeCallback? callback) =>
        CallBack("createGoogleMigration", callback, encryptedGoogleId, overwrite);

    public void ApplyGoogleMigration(string? encryptedGoogleId, BridgeCallback? callback) =>
        CallBack("applyGoogleMigration", callback, encryptedGoogleId);

    public void CreateGooglePlayMigration(string? authCode, bool overwrite, BridgeCallback? callback) =>
        CallBack("createGooglePlayMigration", callback, authCode, overwrite);

    public void ApplyGooglePlayMigration(string? authCode, BridgeCallback? callback) => CallBack("applyGooglePlayMigration", callback, authCode);

    public void CheckGooglePlayMigration(string? authCode, BridgeCallback? callback) => CallBack("checkGooglePlayMigration", callback, authCode);

    public void RemoveGooglePlayMigration(string? authCode, bool force, BridgeCallback? callback) =>
        CallBack("removeGooglePlayMigration", callback, authCode, force);

    public void GetProducts(BridgeCallback? callback) => CallBack("getProducts", callback);

    /// <summary>
    /// The serverside flow has its own phone methods, with "Game" in their names; they must not be
    /// mixed with those of the plain purchase.
    /// </summary>
    public void GetServersideProducts(BridgeCallback? callback) => CallBack("getGameProducts", callback);

    public void Purchase(string? productId, string? description, BridgeCallback? callback) => CallBack("purchase", callback, productId, description);

    /// <summary>
    /// The record is spread into arguments told apart by position alone, so their order must hold.
    /// The page categories travel with their length, and the contents as JSON text.
    /// </summary>
    public void AddActionLog(ActionLog dto, BridgeCallback? callback) => CallBack("addActionLog", callback, dto.actionType, dto.schemaVersion,
        dto.serviceUserId, dto.activeUser, dto.pageCategories, dto.PageCategoriesLength, dto.pageId, JsonParser.ToJson(dto.contents));

    /// <summary>
    /// The badge flag is not passed on.
    /// </summary>
    public void CancelAllLocalNotification(bool clearIosBadge) => Call("cancelAllLocalNotification");

    /// <summary>
    /// The activity and the store key are handed over before initPurchase runs. The activity's
    /// handle is released between the two calls, since only the first one takes it.
    /// </summary>
    public void InitPurchase()
    {
        using (var activity = GetActivity())
            CallBack("setPurchaseActivity", (_, error) =>
            {
                // This method has no callback to report to, so a failure to set the activity only
                // reaches the log.
                if (!string.IsNullOrEmpty(error))
                    EngineLog.Error(error);
            }, activity, GooglePlayPublicKey);
        Call("initPurchase");
        AndroidHandler.OnActivityResultHandlers += OnActivityResult;
    }

    /// <summary>Reports each unfinished purchase, once each; none, no report.</summary>
    public void InitServersidePurchase(BridgeCallback? callback)
    {
        // The answer to this call carries the purchases left over from before, which Recover
        // stores and reports.
        using (var activity = GetActivity())
            CallBack("setGamePurchaseActivity", (result, error) => Recover(result, error, callback), activity, GooglePlayPublicKey);
        Call("initGamePurchase");
        AndroidHandler.OnActivityResultHandlers += OnServersideActivityResult;
    }

    public void ServersidePurchase(string? productId, string? description, BridgeCallback? callback) =>
        CallBack("purchaseGame", Recorded(productId, callback), productId, description);

    /// <summary>
    /// The transaction id follows the description: purchaseGame receives 0, productId, description,
    /// tid, proxy.
    /// </summary>
    public void ServersidePurchase(string? productId, string? description, string? tid, BridgeCallback? callback) =>
        CallBack("purchaseGame", Recorded(productId, callback), productId, description, tid);

    public Purchase[] GetUnfinishedServersidePurchases() => unfinished.All();

    /// <summary>Finishes purchases one at a time, in the order asked; one not confirmed stays unfinished.</summary>
    public void FinishServersidePurchase(string? productId, BridgeCallback? callback) =>
        unfinished.Finish(productId, callback, (_, purchase, report) => CallBack("consumeGame", report, purchase.purchaseData));

    /// <summary>The reminder's id from the phone's side, or -1 when it has not answered by the time the call returns.</summary>
    public int RegisterLocalNotification(DateTime date, string? body, string? title, string? smallIcon)
    {
        int icon;
        // Only the default icon is remembered. If the first lookup of "app_icon" gives 42, later
        // reminders without an icon name use 42 with no further lookup, while a named icon is
        // looked up each time.
        if (string.IsNullOrEmpty(smallIcon))
            icon = appIcon = appIcon != 0 ? appIcon : GetIdentifier("app_icon", "drawable");
        else
            icon = GetIdentifier(smallIcon, "drawable");
        int id = -1;
        using var activity = GetActivity();
        // The phone takes the title before the body, the reverse of this method's parameters, and
        // the activity both first and last after the leading 0.
        CallBack("registerLocalNotification", (result, error) =>
        {
            // Only a null error with a whole number as result sets the id: "17" gives 17, while an
            // empty error text or a result that is no number leaves -1.
            if (error == null && int.TryParse(result, System.Globalization.CultureInfo.InvariantCulture, out var answered))
                id = answered;
        }, activity, date.ToUnixTime(), title, body, icon, activity);
        return id;
    }

    static void OnActivityResult(int requestCode, int resultCode, PhoneObject? data) =>
        Call<bool>("handleActivityResult", requestCode, resultCode, data);

    static void OnServersideActivityResult(int requestCode, int resultCode, PhoneObject? data) =>
        Call<bool>("handleGameActivityResult", requestCode, resultCode, data);

    /// <summary>
    /// An error is reported once, with a null result. Otherwise the callback runs once per
    /// recovered purchase, so two purchases make two calls.
    /// </summary>
    void Recover(string? result, string? error, BridgeCallback? callback)
    {
        if (!string.IsNullOrEmpty(error))
        {
            callback?.Invoke(null, error);
            return;
        }
        foreach (var recovery in JsonParser.ParseJson<PurchaseRecovery[]>(result) ?? [])
        {
            var purchase = recovery.ToPurchase();
            // Stored before the report, so that the callback can already finish this purchase.
            unfinished.Keep(purchase.productId, purchase, replace: true);
            callback?.Invoke(JsonParser.ToJson(purchase), null);
        }
    }

    /// <summary>
    /// Wraps the caller's callback so that a purchase is stored under its product id before the
    /// caller hears of it.
    /// </summary>
    BridgeCallback Recorded(string? productId, BridgeCallback? callback) => (result, error) =>
    {
        if (JsonParser.ParseJson<Purchase>(result) is { } purchase)
        {
            // The id that was asked for overrides the one in the answer, which keeps the record in
            // line with the key it is stored under.
            purchase.productId = productId;
            unfinished.Keep(productId, purchase, replace: true);
        }
        // The caller gets the phone's text unchanged, without the id set above, and gets it also
        // when no purchase could be read from it.
        callback?.Invoke(result, error);
    };

    /// <summary>The maker's callback as the phone's side calls it: the second and third arguments are the result and the error.</summary>
    public sealed class RookCallback(BridgeCallback? callback)
    {
        public BridgeCallback? Callback => callback;

        /// <summary>
        /// Runs the callback at once on the calling thread; the first argument is ignored, and
        /// without a callback the answer is dropped.
        /// </summary>
        public void onResult(object? first, string? result, string? error) => callback?.Invoke(result, error);
    }
}
