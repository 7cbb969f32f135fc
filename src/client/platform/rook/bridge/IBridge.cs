using Rook.DTO;

namespace Rook.Bridge;

/// <summary>
/// Ends every asynchronous bridge operation: (result, none) on success; (none, the JSON of an <see cref="Error"/>) on failure.
/// It may be called before the operation returns, and on any thread.
/// </summary>
public delegate void BridgeCallback(string? result, string? error);

/// <summary>What every bridge offers: the device, the user token, device links, migrations, action logs and the store.</summary>
public interface IBridgeBase
{
    string? DeviceId { get; }
    string? UserToken { get; }
    string? MigrationKey { get; }
    void Init(string? appId, string? tallyId, Environment env, BridgeCallback? callback);
    void RegisterDevice(BridgeCallback? callback);
    void UpdateDevice(BridgeCallback? callback);
    void CreateUserToken(string? frmId, BridgeCallback? callback);
    void CheckUserToken(BridgeCallback? callback);
    void ResetUserToken(BridgeCallback? callback);
    void PurgeUserToken();
    void CreateDeviceLink(string? id, string? password, BridgeCallback? callback);
    void CheckDeviceLink(BridgeCallback? callback);
    void CheckDeviceLinkKey(BridgeCallback? callback);
    void ApplyDeviceLink(string? id, string? password, BridgeCallback? callback);
    void AddDeviceLink(BridgeCallback? callback);
    void RemoveDeviceLink(BridgeCallback? callback);
    void SwitchDeviceLink(BridgeCallback? callback);
    void PurgeMigrationKey();
    void CreateUserMigration(BridgeCallback? callback);
    void ApplyUserMigration(string? migrationToken, BridgeCallback? callback);
    void GetUserIdHash(BridgeCallback? callback);
    void CreateAccountMigration(string? id, string? password, BridgeCallback? callback);
    void ApplyAccountMigration(string? id, string? password, BridgeCallback? callback);
    void CreateFacebookMigration(string? facebook_id, BridgeCallback? callback);
    void ApplyFacebookMigration(string? facebook_id, BridgeCallback? callback);
    void AddActionLog(ActionLog dto, BridgeCallback? callback);
    void InitPurchase();
    void GetProducts(BridgeCallback? callback);
    void Purchase(string? productId, string? description, BridgeCallback? callback);
}

/// <summary>Adds the platform-id migrations, the server-side store and the cancelling of reminders.</summary>
public interface IBridge : IBridgeBase
{
    void SetServiceRequestsTesselIdDelegate(Func<string>? handler);
    void SetServiceRequestsTesselmeIdDelegate(Func<string>? handler);
    void CreateTesselMigration(string? encryptedAsId, bool overwrite, BridgeCallback? callback);
    void ApplyTesselMigration(string? encryptedAsId, BridgeCallback? callback);
    void CreateGoogleMigration(string? encryptedGoogleId, bool overwrite, BridgeCallback? callback);
    void ApplyGoogleMigration(string? encryptedGoogleId, BridgeCallback? callback);
    void InitServersidePurchase(BridgeCallback? callback);
    void GetServersideProducts(BridgeCallback? callback);
    void ServersidePurchase(string? productId, string? description, BridgeCallback? callback);
    void ServersidePurchase(string? productId, string? description, string? tid, BridgeCallback? callback);
    Purchase[] GetUnfinishedServersidePurchases();
    void FinishServersidePurchase(string? productId, BridgeCallback? callback);
    void CancelAllLocalNotification(bool clearIosBadge);
}

/// <summary>The other phone platform's part: its sign-in, receipts and badges.</summary>
public interface IIosBridge : IBridge
{
    long LastUnexpectedKeychainError { get; }
    void SignInGameCenter(BridgeCallback? callback);
    void RequestGameCenterUserSignature(BridgeCallback? callback);
    void CreateGameCenterMigration(GameCenterUserSignature? userData, bool overwrite, BridgeCallback? callback);
    void ApplyGameCenterMigration(GameCenterUserSignature? userData, BridgeCallback? callback);
    void CheckGameCenterMigration(GameCenterUserSignature? userData, BridgeCallback? callback);
    void RemoveGameCenterMigration(GameCenterUserSignature? userData, bool force, BridgeCallback? callback);
    void RefreshReceipt(BridgeCallback? onComplete);
    void ClearIosBadge();
    void RegisterLocalNotification(DateTime date, string? body, int badgeNumber, string? soundName);
}

/// <summary>The store's key, the game-services migrations and reminders with a title and an icon.</summary>
public interface IAndroidBridge : IBridge
{
    string? GooglePlayPublicKey { get; set; }
    void CreateGooglePlayMigration(string? authCode, bool overwrite, BridgeCallback? callback);
    void ApplyGooglePlayMigration(string? authCode, BridgeCallback? callback);
    void CheckGooglePlayMigration(string? authCode, BridgeCallback? callback);
    void RemoveGooglePlayMigration(string? authCode, bool force, BridgeCallback? callback);

    /// <summary>The reminder's id.</summary>
    int RegisterLocalNotification(DateTime date, string? body, string? title, string? smallIcon);
}

/// <summary>The application's own analytics: launches and stops.</summary>
public interface ITallyBridge
{
    void OnApplicationLaunch();

    /// <param name="activeTime">Whole seconds in the foreground.</param>
    void OnApplicationStop(int activeTime, bool isQuit);
}
