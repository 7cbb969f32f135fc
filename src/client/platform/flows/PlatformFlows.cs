using Rook.DTO;

namespace NativePlatform;

/// <summary>Sets up the SDK and the player's user token.</summary>
public sealed class SetupConnection(bool force) : AbstractPlatformConnection
{
    public override IEnumerator Execute(Action<bool>? onFinished) => SetupUser(onFinished, force);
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
