using Rook.DTO;

namespace NativePlatform;

/// <summary>Sets up the SDK and the player's user token.</summary>
public sealed class SetupConnection(bool force) : AbstractPlatformConnection
{
    readonly bool _force = force;

    public override IEnumerator Execute(Action<bool>? onFinished) => SetupUser(onFinished, _force);
}

/// <summary>Sets up the SDK and this device, and no user.</summary>
public sealed class SetupDeviceConnection : AbstractPlatformConnection
{
    public override IEnumerator Execute(Action<bool>? onFinished) => SetupDevice(onFinished);
}

/// <summary>
/// Takes up the account that a transfer was moving here when the game last ended before keeping it; how this device then joined its
/// device link is in <see cref="Status"/>.
/// </summary>
public sealed class ResumeMigrationConnection : AbstractPlatformConnection
{
    public CheckAndDeviceLinkConnection.Status Status { get; private set; } = CheckAndDeviceLinkConnection.Status.NONE;

    public override IEnumerator Execute(Action<bool>? onFinished) => ResumeMigration((success, status) =>
    {
        Status = status;
        onFinished?.Invoke(success);
    });
}

/// <summary>Sets up the SDK and restores the player from the PC application platform.</summary>
public sealed class SetupForJoynestConnection : AbstractPlatformConnection
{
    public override IEnumerator Execute(Action<bool>? onFinished) => SetupUserForJoynest(onFinished);
}

/// <summary>Starts the store's server-side purchases before the login, without taking up unfinished ones.</summary>
public sealed class PreLoginConnection : AbstractPlatformConnection
{
    public override IEnumerator Execute(Action<bool>? onFinished) => PreLogin(onFinished);
}

/// <summary>Makes this device the active one of its device link.</summary>
public sealed class SwitchToActiveConnection : AbstractPlatformConnection
{
    public override IEnumerator Execute(Action<bool>? onFinished) => SwitchToActive(onFinished);
}

/// <summary>Sends one action log.</summary>
public sealed class AddActionLogConnection : AbstractPlatformConnection
{
    public AddActionLogConnection(ActionLog actionLog, bool certify) => (_actionLog, _certify) = (actionLog, certify);

    public override IEnumerator Execute(Action<bool>? onFinished) => AddActionLog(onFinished);
}

/// <summary>Completes one purchase that the store holds unfinished.</summary>
public sealed class RecoveryConnection : AbstractPlatformConnection
{
    public RecoveryConnection(Purchase purchase)
    {
        Rook.RookBase.Log(Log.RecoveryStart(purchase.productId));
        _PurchaseProduct = new PurchaseProduct { productId = purchase.productId, description = "recovery", price = 0 };
        _MergePurchaseProduct(purchase);
    }

    public override IEnumerator Execute(Action<bool>? onFinished) => Recovery(onFinished);
}

/// <summary>Asks for a one-time migration token, kept in <see cref="MigrationInfo"/>.</summary>
public sealed class CreateMigrationTokenConnection : AbstractPlatformConnection
{
    public Network.IMigrationInfo? MigrationInfo { get; private set; }

    public override IEnumerator Execute(Action<bool>? onFinished) => CreateMigrationToken((success, info) =>
    {
        MigrationInfo = info;
        onFinished?.Invoke(success);
    });
}

/// <summary>Applies a one-time migration token on this device.</summary>
public sealed class SetupMigrationConnection : AbstractPlatformConnection
{
    public SetupMigrationConnection(Network.IMigrationInfo migrationInfo) => _MigrationInfo = migrationInfo;

    public override IEnumerator Execute(Action<bool>? onFinished) => SetupMigration(onFinished);
}

/// <summary>Sets the account's device-link id and password.</summary>
public sealed class CreateDeviceLinkTokenConnection : AbstractPlatformConnection
{
    public CreateDeviceLinkTokenConnection(Network.IDeviceLinkInfo deviceLinkInfo) => _DeviceLinkInfo = deviceLinkInfo;

    public override IEnumerator Execute(Action<bool>? onFinished) => CreateDeviceLinkToken(onFinished);
}

public sealed class CheckMigrationKeyConnection : AbstractPlatformConnection
{
    public override IEnumerator Execute(Action<bool>? onFinished) => CheckMigrationKey(onFinished);
}

/// <summary>Links this device to the account of a device-link id and password.</summary>
public sealed class ApplyMigrationTokenConnection : AbstractPlatformConnection
{
    public ApplyMigrationTokenConnection(Network.IDeviceLinkInfo deviceLinkInfo) => _DeviceLinkInfo = deviceLinkInfo;

    public override IEnumerator Execute(Action<bool>? onFinished) => ApplyMigrationToken(onFinished);
}

public sealed class RemoveAllMigrationKeyConnection : AbstractPlatformConnection
{
    public override IEnumerator Execute(Action<bool>? onFinished) => RemoveAllMigrationKey(onFinished);
}

public sealed class RemoveSelfMigrationKeyConnection : AbstractPlatformConnection
{
    public override IEnumerator Execute(Action<bool>? onFinished) => RemoveSelfMigrationKey(onFinished);
}

/// <summary>Makes sure that this device belongs to the player's device link; the outcome is in <see cref="ConnectionStatus"/>.</summary>
public sealed class CheckAndDeviceLinkConnection : AbstractPlatformConnection
{
    public enum Status
    {
        SUCCESS_ALL,
        NO_DEVICE_LINK,
        FAILURE_CHECK_MIGRATION_KEY,
        FAILURE_CREATE_MIGRATION_KEY,
        NONE,
    }

    public Status ConnectionStatus { get; private set; } = Status.SUCCESS_ALL;

    public override IEnumerator Execute(Action<bool>? onFinished) => CheckAndDeviceLink((success, status) =>
    {
        ConnectionStatus = status;
        onFinished?.Invoke(success);
    });
}

public sealed class DeviceLinkAddSelfConnection : AbstractPlatformConnection
{
    public override IEnumerator Execute(Action<bool>? onFinished) => DeviceLinkAddSelf(onFinished);
}

/// <summary>Fetches the id that the player types on another device, kept in <see cref="UserIdHash"/>.</summary>
public sealed class GetUserIdHashConnection : AbstractPlatformConnection
{
    public Network.IUserIdHash? UserIdHash { get; private set; }

    public override IEnumerator Execute(Action<bool>? onFinished) => GetUserIdHash((success, hash) =>
    {
        UserIdHash = hash;
        onFinished?.Invoke(success);
    });
}

/// <summary>Sets the account's migration password under its id.</summary>
public sealed class CreateAccountMigrationConnection : AbstractPlatformConnection
{
    public CreateAccountMigrationConnection(Network.IAccountMigrationInfo accountMigrationInfo) => _AccountMigrationInfo = accountMigrationInfo;

    public override IEnumerator Execute(Action<bool>? onFinished) => CreateAccountMigration(onFinished);
}

/// <summary>Moves the account of an id and migration password to this device.</summary>
public sealed class ApplyAccountMigrationConnection : AbstractPlatformConnection
{
    public ApplyAccountMigrationConnection(Network.IAccountMigrationInfo accountMigrationInfo) => _AccountMigrationInfo = accountMigrationInfo;

    public override IEnumerator Execute(Action<bool>? onFinished) => ApplyAccountMigration(onFinished);
}

public sealed class JoynestCreateMigrationConnection : AbstractPlatformConnection
{
    public JoynestCreateMigrationConnection(Network.IAuthInfo? authInfo) => _AuthInfo = authInfo;

    public override IEnumerator Execute(Action<bool>? onFinished) => JoynestCreateMigration(onFinished);
}

public sealed class JoynestApplyMigrationConnection : AbstractPlatformConnection
{
    public JoynestApplyMigrationConnection(Network.IAuthInfo? authInfo) => _AuthInfo = authInfo;

    public override IEnumerator Execute(Action<bool>? onFinished) => JoynestApplyMigration(onFinished);
}

public sealed class JoynestCheckMigrationConnection : AbstractPlatformConnection
{
    public JoynestCheckMigrationConnection(Network.IAuthInfo? authInfo) => _AuthInfo = authInfo;

    public override IEnumerator Execute(Action<bool>? onFinished) => JoynestCheckMigration(onFinished);
}

public sealed class JoynestRemoveMigrationConnection : AbstractPlatformConnection
{
    public JoynestRemoveMigrationConnection(Network.IAuthInfo? authInfo) => _AuthInfo = authInfo;

    public override IEnumerator Execute(Action<bool>? onFinished) => JoynestRemoveMigration(onFinished);
}

/// <summary>Starts the store's server-side purchases after the login, taking up the unfinished ones.</summary>
public sealed class AfterLoginPostConnection : AbstractPlatformConnection
{
    public override IEnumerator Execute(Action<bool>? onFinished) => AfterLoginPost(onFinished);
}

/// <summary>Starts the store's server-side purchases for the shop, taking up the unfinished ones.</summary>
public sealed class SetupShopConnection : AbstractPlatformConnection
{
    public override IEnumerator Execute(Action<bool>? onFinished) => SetupShop(onFinished);
}

/// <summary>Reads the store's products, kept in <see cref="ShopProductsInfo"/>.</summary>
public sealed class GetProductListConnection : AbstractPlatformConnection
{
    public Network.IShopProductsInfo? ShopProductsInfo { get; private set; }

    public override IEnumerator Execute(Action<bool>? onFinished) => GetProductList((success, products) =>
    {
        ShopProductsInfo = products;
        onFinished?.Invoke(success);
    });
}

/// <summary>Buys a product: premium currency with its charge bonus, or the premium gift pass.</summary>
public sealed class PurchaseConnection : AbstractPlatformConnection
{
    readonly PurchaseCategory _category;

    public PurchaseConnection(string productId, string? campaignId, string? description, int price, PurchaseCategory category)
    {
        _PurchaseProduct = new PurchaseProduct { productId = productId, description = description, price = price, campaignId = campaignId };
        _category = category;
    }

    public override IEnumerator Execute(Action<bool>? onFinished) => Purchase(onFinished, _category);
}

/// <summary>Charges one purchase that the store reported unfinished, outside the manager's order; it reports true whatever happened.</summary>
public sealed class RecoveryPurchaseAsync(Purchase dto) : AbstractPlatformConnection
{
    readonly Purchase _dto = dto;

    public override IEnumerator Execute(Action<bool>? onFinished)
    {
        yield return PurchaseChargeOnServerside(_dto);
        onFinished?.Invoke(true);
    }
}
