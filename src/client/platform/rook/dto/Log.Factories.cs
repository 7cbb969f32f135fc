namespace Rook.DTO;

public sealed partial class Log
{
    static string? DeviceId => RookBase.DeviceId;

    static (string, object?)[] Outcome(Error? error) => [("result", error == null), ("error", error)];

    static (string, object?)[] WithDevice(Error? error) => [.. Outcome(error), ("device_id", DeviceId)];

    static string?[] IdsOf(IEnumerable<Purchase>? purchases) => purchases?.Select(purchase => purchase.productId).ToArray() ?? [];

    public static Log InitStart(string? appId, Environment env) =>
        new(Step.init_start, ("appId", appId), ("env", env == Environment.Production ? "prd" : "stg"));

    public static Log InitEnd(Error? error) => new(Step.init_end, Outcome(error));

    public static Log RegisterDevice(Error? error) => new(Step.register_device, WithDevice(error));

    public static Log CreateUserToken(Error? error) => new(Step.create_usertoken, WithDevice(error));

    public static Log CheckUserToken(Error? error) => new(Step.check_usertoken, WithDevice(error));

    public static Log RefreshUserTokenStart() => new(Step.refresh_usertoken_start, ("result", true), ("device_id", DeviceId));

    public static Log RefreshUserTokenEnd(Error? error) => new(Step.refresh_usertoken_end, WithDevice(error));

    public static Log PurgeUserToken() => new(Step.purge_usertoken, ("result", true), ("device_id", DeviceId));

    public static Log SwitchActive(Error? error) => new(Step.switch_active, WithDevice(error));

    public static Log InitPaymentStart() => new(Step.init_payment_start);

    public static Log InitPaymentError(Error? error) => new(Step.init_payment_error, Outcome(error));

    public static Log GetProducts(Error? error, IEnumerable<Product>? products) =>
        new(Step.product_list, [.. Outcome(error), ("product_list", products?.Select(product => product.productId).ToArray() ?? [])]);

    public static Log PurchaseStart(string? productId) => new(Step.purchse_start, ("product_id", productId));

    public static Log PurchaseEnd(Error? error, string? productId) => new(Step.purchse_end, [("product_id", productId), .. Outcome(error)]);

    public static Log ConsumeStart(string? productId) => new(Step.consume_start, ("product_id", productId));

    public static Log ConsumeEnd(Error? error, string? productId) => new(Step.consume_end, [("product_id", productId), .. Outcome(error)]);

    public static Log RefreshReceiptStart() => new(Step.refresh_receipt_start);

    public static Log RefreshReceiptEnd(Error? error) => new(Step.refresh_receipt_end, Outcome(error));

    public static Log AllRecoveryStart(IReadOnlyCollection<Purchase> purchases) =>
        new(Step.all_recovery_start, ("remaining_count", purchases.Count), ("recovery_list", IdsOf(purchases)));

    public static Log DetectRecovery(Purchase? purchase) =>
        new(Step.detect_recovery, ("product_id", purchase?.productId), ("tid", purchase?.tid));

    public static Log RecoveryStart(string? productId) => new(Step.recovery_start, ("product_id", productId));

    public static Log RecoveryEnd(string? productId, bool result, string? errorMessage) =>
        new(Step.recovery_end, ("product_id", productId), ("result", result), ("error_message", errorMessage));

    public static Log RecoveryEnd(string? productId, Error? error) => new(Step.recovery_end, [("product_id", productId), .. Outcome(error)]);

    public static Log AllRecoveryEnd(IList<Purchase>? succeeded, IList<Purchase>? failed) => new(
        Step.all_recovery_end,
        ("succeeded_count", succeeded?.Count ?? 0),
        ("failed_count", failed?.Count ?? 0),
        ("succeeded_list", succeeded == null ? null : IdsOf(succeeded)),
        ("failed_list", failed == null ? null : IdsOf(failed)));

    public static Log CreateMigration(Error? error, MigrationType type) => new(Step.create_migration, [("type", type), .. Outcome(error)]);

    public static Log ApplyMigration(Error? error, MigrationType type) => new(Step.apply_migration, [("type", type), .. Outcome(error)]);

    public static Log CheckMigration(Error? error, MigrationType type) => new(Step.check_migration, [("type", type), .. Outcome(error)]);

    public static Log RemoveMigration(Error? error, MigrationType type) => new(Step.remove_migration, [("type", type), .. Outcome(error)]);

    public static Log CheckMigrationKey(Error? error) => new(Step.check_migration_key, Outcome(error));

    public static Log AddSelfDeviceLink(Error? error) => new(Step.add_self_device_link, Outcome(error));

    public static Log RemoveSelfDeviceLink() => new(Step.remove_self_device_link);

    public static Log SocialAuthenticate(string? type, bool isSuccess, Error? error) =>
        new(Step.social_authenticate, ("type", type), ("result", isSuccess), ("error", error));
}
