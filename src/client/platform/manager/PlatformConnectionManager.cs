using Halden;
using NativePlatform;
using Rook;
using Rook.DTO;

namespace Network;

/// <summary>
/// The one way in to the platform's flows. Each request becomes one flow, and flows run one at a time in the order they were asked for;
/// a request waits, it is never refused. The queue's routines run on the manager, so a flow runs to its end though its caller stops.
/// </summary>
public sealed class PlatformConnectionManager : ComponentExtendSingleton<PlatformConnectionManager>
{
    public const string SETTING_ASSET = "Rook/ReleaseSettings";

    List<IPlatformConnection>? _ConnectionList;
    int _RunningCount;

    /// <summary>The SDK's settings; none until the manager's first frame, and none when the asset is missing.</summary>
    public Settings? Settings { get; private set; }

    public Rook.Environment Environment { get; } = Rook.Environment.Production;

    /// <summary>Makes sure that the SDK runs and holds a user token that the service accepts.</summary>
    public IEnumerator SetupUser(Action<bool>? onFinished, bool force) => _WaitAndExecute(new SetupConnection(force), onFinished);

    /// <summary>Makes sure that the SDK runs on a registered device; no user is made.</summary>
    public IEnumerator SetupDevice(Action<bool>? onFinished) => _WaitAndExecute(new SetupDeviceConnection(), onFinished);

    /// <summary>
    /// Takes up the account that a transfer was moving to this device when the game last ended before keeping it, and joins this device
    /// to the account's device link as after a transfer; true also when nothing was waiting, whose link status is NONE.
    /// </summary>
    public IEnumerator ResumeMigration(Action<bool, CheckAndDeviceLinkConnection.Status>? onFinished)
    {
        var flow = new ResumeMigrationConnection();
        return _WaitAndExecute(flow, success => onFinished?.Invoke(success, flow.Status));
    }

    public IEnumerator SetupUserForJoynest(Action<bool>? onFinished) => _WaitAndExecute(new SetupForJoynestConnection(), onFinished);

    /// <summary>Starts the store's server-side purchases before the login.</summary>
    public IEnumerator PreLogin(Action<bool>? onFinished) => _WaitAndExecute(new PreLoginConnection(), onFinished);

    public IEnumerator SwitchToActive(Action<bool>? onFinished) => _WaitAndExecute(new SwitchToActiveConnection(), onFinished);

    /// <summary>Sends one action log; every caller passes certify false and needs no callback.</summary>
    public IEnumerator AddActionLog(ActionLog actionLog, bool certify, Action<bool>? onFinished) =>
        _WaitAndExecute(new AddActionLogConnection(actionLog, certify), onFinished);

    public IEnumerator AfterLoginPost(Action<bool>? onFinished) => _WaitAndExecute(new AfterLoginPostConnection(), onFinished);

    /// <summary>Starts the store for the shop; unfinished purchases that it reports are charged at once.</summary>
    public IEnumerator SetupShop(Action<bool>? onFinished) => _WaitAndExecute(new SetupShopConnection(), onFinished);

    /// <summary>The store's products, or the list that the flow holds when it failed.</summary>
    public IEnumerator GetProductList(Action<bool, IShopProductsInfo?>? onFinished)
    {
        var flow = new GetProductListConnection();
        return _WaitAndExecute(flow, success => onFinished?.Invoke(success, flow.ShopProductsInfo));
    }

    /// <summary>Buys premium currency, with the charge bonus of <paramref name="chargeBonusId"/> when it is not empty.</summary>
    public IEnumerator Purchase(string productId, string? chargeBonusId, string? description, int price, Action<bool>? onFinished) =>
        _WaitAndExecute(new PurchaseConnection(productId, chargeBonusId, description, price, PurchaseCategory.QUARTS), onFinished);

    public IEnumerator PurchasePremiumGift(string productId, string? premiumGiftId, string? description, int price, Action<bool>? onFinished) =>
        _WaitAndExecute(new PurchaseConnection(productId, premiumGiftId, description, price, PurchaseCategory.PREMIUM_GIFT), onFinished);

    /// <summary>Charges an unfinished purchase at once, beside the flow that runs; it joins no queue.</summary>
    public void RecoveryPurchaseAsync(Purchase purchase) => StartRoutine(new RecoveryPurchaseAsync(purchase).Execute(null));

    /// <summary>A one-time migration token for the player, or none when the flow failed.</summary>
    public IEnumerator CreateMigrationToken(Action<bool, IMigrationInfo?>? onFinished)
    {
        var flow = new CreateMigrationTokenConnection();
        return _WaitAndExecute(flow, success => onFinished?.Invoke(success, flow.MigrationInfo));
    }

    public IEnumerator SetupMigration(IMigrationInfo migrationInfo, Action<bool>? onFinished) =>
        _WaitAndExecute(new SetupMigrationConnection(migrationInfo), onFinished);

    public IEnumerator CreateDeviceToken(IDeviceLinkInfo deviceLinkInfo, Action<bool>? onFinished) =>
        _WaitAndExecute(new CreateDeviceLinkTokenConnection(deviceLinkInfo), onFinished);

    public IEnumerator CheckMigrationKey(Action<bool>? onFinished) => _WaitAndExecute(new CheckMigrationKeyConnection(), onFinished);

    public IEnumerator ApplyMigrationToken(IDeviceLinkInfo deviceLinkInfo, Action<bool>? onFinished) =>
        _WaitAndExecute(new ApplyMigrationTokenConnection(deviceLinkInfo), onFinished);

    public IEnumerator RemoveAllMigrationKey(Action<bool>? onFinished) => _WaitAndExecute(new RemoveAllMigrationKeyConnection(), onFinished);

    public IEnumerator RemoveSelfMigrationKey(Action<bool>? onFinished) => _WaitAndExecute(new RemoveSelfMigrationKeyConnection(), onFinished);

    /// <summary>Makes sure that this device belongs to the player's device link, and says how that went.</summary>
    public IEnumerator CheckAndDeviceLink(Action<bool, CheckAndDeviceLinkConnection.Status>? onFinished)
    {
        var flow = new CheckAndDeviceLinkConnection();
        return _WaitAndExecute(flow, success => onFinished?.Invoke(success, flow.ConnectionStatus));
    }

    public IEnumerator DeviceLinkAddSelf(Action<bool>? onFinished) => _WaitAndExecute(new DeviceLinkAddSelfConnection(), onFinished);

    /// <summary>The id that the player types on another device, or none when the flow failed.</summary>
    public IEnumerator GetUserIdHash(Action<bool, IUserIdHash?>? onFinished)
    {
        var flow = new GetUserIdHashConnection();
        return _WaitAndExecute(flow, success => onFinished?.Invoke(success, flow.UserIdHash));
    }

    public IEnumerator CreateAccountMigration(IAccountMigrationInfo accountMigrationInfo, Action<bool>? onFinished) =>
        _WaitAndExecute(new CreateAccountMigrationConnection(accountMigrationInfo), onFinished);

    public IEnumerator ApplyAccountMigration(IAccountMigrationInfo accountMigrationInfo, Action<bool>? onFinished) =>
        _WaitAndExecute(new ApplyAccountMigrationConnection(accountMigrationInfo), onFinished);

    public IEnumerator JoynestCreateMigration(IAuthInfo authInfo, Action<bool>? onFinished) =>
        _WaitAndExecute(new JoynestCreateMigrationConnection(authInfo), onFinished);

    public IEnumerator JoynestApplyMigration(IAuthInfo authInfo, Action<bool>? onFinished) =>
        _WaitAndExecute(new JoynestApplyMigrationConnection(authInfo), onFinished);

    public IEnumerator JoynestCheckMigration(IAuthInfo authInfo, Action<bool>? onFinished) =>
        _WaitAndExecute(new JoynestCheckMigrationConnection(authInfo), onFinished);

    public IEnumerator JoynestRemoveMigration(IAuthInfo authInfo, Action<bool>? onFinished) =>
        _WaitAndExecute(new JoynestRemoveMigrationConnection(authInfo), onFinished);

    /// <summary>Completes the purchases that the store holds unfinished, one flow each; true when every one was completed.</summary>
    public IEnumerator Recovery(Action<bool>? onFinished)
    {
        var purchases = RookBase.GetUnfinishedPurchases();
        if (purchases is not { Length: > 0 })
        {
            onFinished?.Invoke(true);
            yield break;
        }
        List<Purchase> succeeded = [], failed = [];
        foreach (var purchase in purchases)
        {
            var success = false;
            yield return _WaitAndExecute(new RecoveryConnection(purchase), result => success = result);
            (success ? succeeded : failed).Add(purchase);
        }
        RookBase.Log(Log.AllRecoveryEnd(succeeded, failed));
        onFinished?.Invoke(failed.Count == 0);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Life.KeepAcrossScenes(Owner);
    }

    protected override void OnFirstFrame()
    {
        Settings = BuiltIns.Load<Settings>(SETTING_ASSET);
        if (Settings == null)
            LoggerManager.logger.Log(LogType.Error, "Settings is null:" + SETTING_ASSET);
        RookBase.Logger = LoggerManager.logger;
    }

    [BuiltIn(SETTING_ASSET)]
    internal static Settings MakeReleaseSettings() => Settings.FromClientSettings<Settings>();

    IEnumerator _WaitAndExecute(IPlatformConnection connection, Action<bool>? onFinished)
    {
        (_ConnectionList ??= []).Add(connection);
        yield return StartRoutine(_Wait(connection, onFinished));
    }

    IEnumerator _Wait(IPlatformConnection connection, Action<bool>? onFinished)
    {
        while (_RunningCount != 0 || !ReferenceEquals(_ConnectionList![0], connection))
            yield return null;
        yield return StartRoutine(_ExecuteConnection(connection, onFinished));
    }

    IEnumerator _ExecuteConnection(IPlatformConnection connection, Action<bool>? onFinished)
    {
        _RunningCount++;
        try
        {
            yield return StartRoutine(connection.Execute(onFinished));
        }
        finally
        {
            _ConnectionList!.Remove(connection);
            _RunningCount--;
        }
    }
}
