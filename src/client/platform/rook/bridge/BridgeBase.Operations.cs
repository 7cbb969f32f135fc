using Rook.Bridge.PC;
using Rook.DTO;
using Rook.DTO.PC;

namespace Rook.Bridge;

public abstract partial class BridgeBase
{
    /// <summary>The marked writes of an account moved to this device: its record, and then the copy made of it.</summary>
    public const string MovedRecordMark = "transfer-record", MovedCopyMark = "transfer-copy";

    /// <summary>The marked write of the record of a user that the service has made for this device.</summary>
    public const string NewUserRecordMark = "user-record";

    /// <summary>Creates the user, unless a token is held, an empty one included.</summary>
    public virtual void CreateUserToken(string? frmId, BridgeCallback? callback)
    {
        if (!isDeviceRegistered)
            CallbackError(callback, new Error(0, "Register device first"));
        else if (interceptor == Interceptor.WaitingResponse)
            CallbackError(callback, new Error(0, "Still waiting for API response"));
        else if (UserToken != null)
            CallbackError(callback, new Error(0, "Already has user token"));
        else
        {
            interceptor = Interceptor.WaitingResponse;
            RookApi.CreateUserToken(UserTokenHandler(callback, mark: NewUserRecordMark));
        }
    }

    public virtual void CheckUserToken(BridgeCallback? callback) => Guarded(callback, () => RookApi.CheckUserToken(UserToken, TextHandler(callback)));

    public virtual void ResetUserToken(BridgeCallback? callback) =>
        Guarded(callback, () => RookApi.ResetUserToken(UserToken, UserTokenHandler(callback)));

    /// <summary>Forgets the token in memory; the next save stores it as none.</summary>
    public virtual void PurgeUserToken()
    {
        Data.userToken = null;
        interceptor = Interceptor.NoUserToken;
    }

    public virtual void CreateDeviceLink(string? id, string? password, BridgeCallback? callback) => Guarded(callback, () =>
        RookApi.DeviceConnectCreate(UserToken, id, password, CreateCallbackHandler<MigrationTokenKey>(callback, StoreLinkKey)));

    /// <summary>Whether the account has a device link at all: the request carries no "migration" member.</summary>
    public virtual void CheckDeviceLink(BridgeCallback? callback) => Guarded(callback, () =>
        RookApi.DeviceConnectCheck(new DeviceConnectCheck(UserToken, null) { data = { migration = null } }, TextHandler(callback)));

    public virtual void CheckDeviceLinkKey(BridgeCallback? callback) => Guarded(callback, () =>
        RookApi.DeviceConnectCheck(new DeviceConnectCheck(UserToken, MigrationKey), TextHandler(callback, onError: ClearKeyOn)));

    /// <summary>Joins this device to a device link and takes its account; the device needs no user of its own for it.</summary>
    public virtual void ApplyDeviceLink(string? id, string? password, BridgeCallback? callback) => GuardedForDevice(callback, () =>
        RookApi.DeviceConnectSetting(id, password, TokenHandler<MigrationUserTokenKey>(callback, answer => answer.user?.token,
            answer => KeepMovedAccount(answer.user!.token!, answer.migration?.key ?? ""))));

    public virtual void AddDeviceLink(BridgeCallback? callback) => Guarded(callback, () =>
        RookApi.DeviceConnectAdd(UserToken, CreateCallbackHandler<MigrationTokenKey>(callback, StoreLinkKey)));

    public virtual void RemoveDeviceLink(BridgeCallback? callback) => Guarded(callback, () =>
        RookApi.DeviceConnectRemove(UserToken, MigrationKey, TextHandler(callback, _ =>
        {
            MigrationKey = "";
            PC.Preferences.Settle();
        }, ClearKeyOn)));

    public virtual void SwitchDeviceLink(BridgeCallback? callback) =>
        Guarded(callback, () => RookApi.DeviceConnectSwitch(MigrationKey, UserTokenHandler(callback, ClearKeyOn)));

    public virtual void PurgeMigrationKey() => MigrationKey = "";

    public virtual void CreateFacebookMigration(string? facebook_id, BridgeCallback? callback) =>
        Guarded(callback, () => RookApi.FacebookCreate(UserToken, facebook_id, TextHandler(callback)));

    public virtual void ApplyFacebookMigration(string? facebook_id, BridgeCallback? callback) =>
        Guarded(callback, () => RookApi.FacebookSetting(facebook_id, UserTokenHandler(callback)));

    public virtual void CreateUserMigration(BridgeCallback? callback) =>
        Guarded(callback, () => RookApi.MigrationCreate(UserToken, TextHandler(callback)));

    public virtual void ApplyUserMigration(string? migrationToken, BridgeCallback? callback) =>
        Guarded(callback, () => RookApi.MigrationSetting(migrationToken, UserTokenHandler(callback)));

    public virtual void GetUserIdHash(BridgeCallback? callback) =>
        Guarded(callback, () => RookApi.MigrationUserCreate(UserToken, CreateCallbackHandler<UserMigrationWithUid>(callback)));

    public virtual void CreateAccountMigration(string? id, string? password, BridgeCallback? callback) =>
        Guarded(callback, () => RookApi.MigrationAccountCreate(UserToken, id, password, TextHandler(callback)));

    /// <summary>Moves the account of an id and its transfer password here; the device needs no user of its own for it.</summary>
    public virtual void ApplyAccountMigration(string? id, string? password, BridgeCallback? callback) => GuardedForDevice(callback, () =>
        RookApi.MigrationAccountSetting(id, password, TokenHandler<UserToken>(callback, answer => answer.user?.token,
            answer => KeepMovedAccount(answer.user!.token!, null))));

    /// <summary>
    /// Takes up the account of an id that a transfer moved to this device when its record was never written: the service gives it
    /// again, with a new token, as long as this device holds it still, and "migration.notFound" otherwise.
    /// </summary>
    public virtual void ResumeMigration(string? id, BridgeCallback? callback) => GuardedForDevice(callback, () =>
        RookApi.MigrationResume(UserToken, id, TokenHandler<MigrationUserTokenKey>(callback, answer => answer.user?.token,
            answer => KeepMovedAccount(answer.user!.token!, answer.migration?.key))));

    /// <summary>Hands the action to the analytics, unless the guard refuses it; nothing is reported on success.</summary>
    public virtual void AddActionLog(ActionLog dto, BridgeCallback? callback)
    {
        if (!interceptor(callback))
            tallyPost?.SendTallyLog(new TallyLog(dto));
    }

    public virtual void InitPurchase()
    {
    }

    /// <summary>The product list, each product named by its key.</summary>
    public virtual void GetProducts(BridgeCallback? callback) => Guarded(callback, () => PurchaseApi.GetProducts(UserToken, (answer, error) =>
    {
        interceptor = Interceptor.Nop;
        if (error != null)
        {
            CallbackError(callback, error);
            return;
        }
        var products = answer ?? [];
        foreach (var (key, product) in products)
            (product.productId, product.title, product.description) = (key, key, key);
        productList = products;
        callback?.Invoke(JsonParser.ToJson(products.Values.ToArray()), null);
    }));

    /// <summary>Registers a purchase with the service and charges it there.</summary>
    public virtual void Purchase(string? productId, string? description, BridgeCallback? callback)
    {
        if (interceptor(callback))
            return;
        if (productList == null || productId == null || !productList.TryGetValue(productId, out var product))
        {
            CallbackError(callback, new Error(0, "Specified product ID was not found: " + productId));
            return;
        }
        interceptor = Interceptor.WaitingResponse;
        PurchaseApi.Purchase(UserToken, productId, description, (registered, error) =>
        {
            interceptor = Interceptor.Nop;
            if (error != null || registered?.tid is not { Length: > 0 } tid)
            {
                CallbackError(callback, error ?? new Error(0, "The service registered no transaction."));
                return;
            }
            PurchaseApi.PurchaseCharge(UserToken, tid, product, (_, chargeError) =>
            {
                if (chargeError != null)
                    CallbackError(callback, chargeError);
                else
                    callback?.Invoke(JsonParser.ToJson(registered), null);
            });
        });
    }

    void Guarded(BridgeCallback? callback, Action send)
    {
        if (interceptor(callback))
            return;
        interceptor = Interceptor.WaitingResponse;
        send();
    }

    /// <summary>
    /// Sends a request that the device's signature alone carries, as a transfer into this device does: a device whose record of its
    /// account was lost brings the account back with it before any user is made for it, which would be left with no account.
    /// </summary>
    void GuardedForDevice(BridgeCallback? callback, Action send)
    {
        if (!isDeviceRegistered)
            CallbackError(callback, new Error(0, "Register device first"));
        else if (interceptor == Interceptor.WaitingResponse)
            CallbackError(callback, new Error(0, "Still waiting for API response"));
        else
        {
            interceptor = Interceptor.WaitingResponse;
            send();
        }
    }

    /// <summary>
    /// Keeps the account that the service has moved to this device, with the key of its device link when one came: one write of the
    /// record, which also takes off the note of the transfer (<see cref="PC.Preferences.MOVING_KEY"/>) and the mark of a lost record,
    /// which the account answers, then its copy. Without a
    /// key, a device that held no user forgets a key of its own, as at every first token.
    /// </summary>
    void KeepMovedAccount(string token, string? linkKey)
    {
        WriteMarks.Reach(MovedRecordMark);
        if (linkKey != null)
            Data.migrationKey = linkKey;
        else if (string.IsNullOrEmpty(UserToken))
            Data.migrationKey = "";
        Data.userToken = token;
        PC.Preferences.ForgetMove();
        PC.Preferences.AnswerLoss();
        Data.Save();
        WriteMarks.Reach(MovedCopyMark);
        PC.Preferences.Settle();
    }

    /// <summary>The key of a device link that the service has made or joined this device to: part of the account's place here.</summary>
    void StoreLinkKey(MigrationTokenKey key)
    {
        MigrationKey = key.migration?.key;
        PC.Preferences.Settle();
    }

    void ClearKeyOn(Error error)
    {
        if (error.message.StartsWith("migration.", StringComparison.Ordinal))
            PurgeMigrationKey();
    }

    Action<string?, Error?> TextHandler(BridgeCallback? callback, Action<string?>? onSuccess = null, Action<Error>? onError = null) =>
        (answer, error) =>
        {
            UpdateInterceptor();
            if (error != null)
            {
                onError?.Invoke(error);
                CallbackError(callback, error);
                return;
            }
            onSuccess?.Invoke(answer);
            callback?.Invoke(answer, null);
        };

    /// <summary>Ends a request that answers a record; an answer without one skips <paramref name="innerCallback"/>.</summary>
    protected Action<T?, Error?> CreateCallbackHandler<T>(BridgeCallback? callback, Action<T>? innerCallback = null, Action<Error>? errorCallback = null)
        where T : class => (answer, error) =>
        {
            UpdateInterceptor();
            if (error != null)
            {
                UpdateInterceptor();
                errorCallback?.Invoke(error);
                CallbackError(callback, error);
                return;
            }
            interceptor = Interceptor.Nop;
            if (answer == null)
            {
                callback?.Invoke(null, null);
                return;
            }
            innerCallback?.Invoke(answer);
            callback?.Invoke(JsonParser.ToJson(answer), null);
        };

    /// <summary>
    /// An answer that must hold a user token; one without (an empty record, or text that does not parse) fails with code 0, since
    /// nothing was stored.
    /// </summary>
    Action<T?, Error?> TokenHandler<T>(BridgeCallback? callback, Func<T, string?> tokenOf, Action<T> store, Action<Error>? onError = null)
        where T : class => (answer, error) =>
        {
            if (error == null && (answer == null || string.IsNullOrEmpty(tokenOf(answer))))
                error = new Error(0, "The service answered without a user token.");
            CreateCallbackHandler(callback, store, onError)(answer, error);
        };

    Action<UserToken?, Error?> UserTokenHandler(BridgeCallback? callback, Action<Error>? onError = null, string? mark = null) =>
        TokenHandler<UserToken>(callback, answer => answer.user?.token, answer =>
        {
            if (mark != null)
                WriteMarks.Reach(mark);
            if (string.IsNullOrEmpty(UserToken))
                PurgeMigrationKey();
            PC.Preferences.AnswerLoss();
            UserToken = answer.user!.token;
            // Who plays here has changed (a user made, an account brought here) or holds a new token: a cut record comes back to it.
            PC.Preferences.Settle();
        }, onError);
}
