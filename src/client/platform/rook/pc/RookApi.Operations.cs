/*
 * Turns each operation of the platform service into a request record and hands it to Post, which
 * starts a routine and reports later through the callback. Registration goes out unsigned and
 * stores the credentials it receives; the other operations are signed with whatever credentials
 * are set when they are called, so RegisterDevice must have succeeded, or SetDevice been called,
 * beforehand. Most replies pass through WrapCallback, which types them. User tokens are not kept
 * here: callers pass them in and take new ones from the callbacks.
 */
using Rook.DTO;
using Rook.DTO.PC;

namespace Rook.Bridge.PC;

public static partial class RookApi
{
    /// <summary>
    /// Runs once, before the first use of any static member of this class, so the readings are in
    /// place before the methods below make their records.
    /// </summary>
    static RookApi() => ReadTheEngine();

    /// <summary>The records read the device as they are made: from the engine's readings.</summary>
    internal static void ReadTheEngine() =>
        DeviceReadings.ReadFrom(() => DeviceFacts.Model, () => DeviceFacts.SystemDescription, () => DeviceFacts.Address);

    /// <summary>Registers the device; its new id and secret sign every later request.</summary>
    public static Routine RegisterDevice(Device device, Action<DeviceRegisterResponse?, Error?> callback) =>
        Post(new DeviceRegister(device), (response, error) =>
        {
            // Post has already turned a failed transfer, or a status of 400 and above, into an
            // error; the reply is parsed only without one.
            if (error != null)
            {
                callback(null, error);
                return;
            }
            var registered = JsonParser.ParseJson<DeviceRegisterResponse>(response);
            // A reply counts as a registration only if both the id and the token are there and not
            // empty. An unparsed reply, a missing device or an empty token all end in an error
            // with code 0, and the earlier credentials stay in use.
            if (registered?.device is not { id: { Length: > 0 } id, token: { Length: > 0 } token })
            {
                callback(null, new Error(0, "The service registered no device."));
                return;
            }
            // The credentials are set before the callback runs, so a request started inside it is
            // already signed with them. They are held in memory only; storing them for the next
            // run is up to the caller.
            SetDevice(id, token);
            callback(registered, null);
        }, addSignature: false);

    /// <summary>
    /// The callback is not wrapped, so a reply of "{}" arrives as that text, where CheckUserToken
    /// would give null.
    /// </summary>
    public static Routine UpdateDevice(string? userToken, Device device, Action<string?, Error?> callback) =>
        Post(new DeviceUpdate(userToken, device), callback, true);

    /// <summary>
    /// A reply of "{}" gives neither a token nor an error, so callers must check the value even
    /// when the error is null.
    /// </summary>
    public static Routine CreateUserToken(Action<UserToken?, Error?> callback) =>
        Post(new ApplicationCreate(), WrapCallback(callback), true);

    /// <summary>
    /// Success shows in the null error, not in the text: "{}" becomes null, and any other reply is
    /// passed on as it came.
    /// </summary>
    public static Routine CheckUserToken(string? userToken, Action<string?, Error?> callback) =>
        Post(new ApplicationCheck(userToken), WrapCallback(callback), true);

    /// <summary>
    /// The callback is the only place where the new token appears, so the caller has to replace its
    /// stored one there.
    /// </summary>
    public static Routine ResetUserToken(string? userToken, Action<UserToken?, Error?> callback) =>
        Post(new ApplicationReset(userToken), WrapCallback(callback), true);

    public static Routine DeviceConnectCreate(string? userToken, string? id, string? password, Action<MigrationTokenKey?, Error?> callback) =>
        Post(new DTO.PC.DeviceConnectCreate(userToken, id, password), WrapCallback(callback), true);

    /// <summary>
    /// The caller builds this record; Post turns it into text before returning, so later changes to
    /// it do not affect the request.
    /// </summary>
    public static Routine DeviceConnectCheck(DeviceConnectCheck dto, Action<string?, Error?> callback) =>
        Post(dto, WrapCallback(callback), true);

    /// <summary>
    /// No user token is passed: the id and password name the account, and the device's signature
    /// tells which device asks.
    /// </summary>
    public static Routine DeviceConnectSetting(string? id, string? password, Action<MigrationUserTokenKey?, Error?> callback) =>
        Post(new DTO.PC.DeviceConnectSetting(id, password), WrapCallback(callback), true);

    public static Routine DeviceConnectAdd(string? userToken, Action<MigrationTokenKey?, Error?> callback) =>
        Post(new DTO.PC.DeviceConnectAdd(userToken), WrapCallback(callback), true);

    public static Routine DeviceConnectRemove(string? userToken, string? migrationKey, Action<string?, Error?> callback) =>
        Post(new DTO.PC.DeviceConnectRemove(userToken, migrationKey), WrapCallback(callback), true);

    /// <summary>
    /// Like ResetUserToken, this only delivers a token; requests go on using the old one until the
    /// caller passes the new one.
    /// </summary>
    public static Routine DeviceConnectSwitch(string? migrationKey, Action<UserToken?, Error?> callback) =>
        Post(new DTO.PC.DeviceConnectSwitch(migrationKey), WrapCallback(callback), true);

    public static Routine FacebookCreate(string? userToken, string? facebook_id, Action<string?, Error?> callback) =>
        Post(new DTO.PC.FacebookCreate(userToken, facebook_id), WrapCallback(callback), true);

    public static Routine FacebookSetting(string? facebook_id, Action<UserToken?, Error?> callback) =>
        Post(new FacebookMigrationSetting(facebook_id), WrapCallback(callback), true);

    public static Routine MigrationCreate(string? userToken, Action<string?, Error?> callback) =>
        Post(new DTO.PC.MigrationCreate(userToken), WrapCallback(callback), true);

    public static Routine MigrationSetting(string? migrationToken, Action<UserToken?, Error?> callback) =>
        Post(new DTO.PC.MigrationSetting(migrationToken), WrapCallback(callback), true);

    public static Routine MigrationUserCreate(string? userToken, Action<UserMigrationWithUid?, Error?> callback) =>
        Post(new DTO.PC.MigrationUserCreate(userToken), WrapCallback(callback), true);

    public static Routine MigrationAccountCreate(string? userToken, string? id, string? password, Action<string?, Error?> callback) =>
        Post(new DTO.PC.MigrationAccountCreate(userToken, id, password), WrapCallback(callback), true);

    public static Routine MigrationAccountSetting(string? id, string? password, Action<UserToken?, Error?> callback) =>
        Post(new DTO.PC.MigrationAccountSetting(id, password), WrapCallback(callback), true);

    public static Routine MigrationResume(string? userToken, string? id, Action<MigrationUserTokenKey?, Error?> callback) =>
        Post(new DTO.PC.MigrationResume(userToken, id), WrapCallback(callback), true);
}

/// <summary>The platform service's purchase methods.</summary>
public static class PurchaseApi
{
    /// <summary>
    /// Goes through RookApi's Post, so purchases share its application id and device credentials
    /// and need the same registration first.
    /// </summary>
    public static Routine GetProducts(string? userToken, Action<ProductListResponse?, Error?> callback) =>
        RookApi.Post(new ProductList(userToken), RookApi.WrapCallback(callback), true);

    /// <summary>
    /// Two types are called Purchase: DTO.PC.Purchase is the request sent, DTO.Purchase the reply
    /// parsed from it. Both namespaces are imported, hence the qualified names.
    /// </summary>
    public static Routine Purchase(string? userToken, string? productId, string? description, Action<DTO.Purchase?, Error?> callback) =>
        RookApi.Post(new DTO.PC.Purchase(userToken, productId, description), RookApi.WrapCallback(callback), true);

    public static Routine PurchaseGet(string? userToken, string? tid, Action<PurchaseGetResponse?, Error?> callback) =>
        RookApi.Post(new DTO.PC.PurchaseGet(userToken, tid), RookApi.WrapCallback(callback), true);

    /// <summary>A failure carries the transaction id.</summary>
    public static Routine PurchaseCharge(string? userToken, string? tid, Product? product, Action<string?, PurchaseError?> callback) =>
        RookApi.Post(new DTO.PC.PurchaseCharge(userToken, tid, product), (response, error) =>
        {
            // WrapCallback cannot serve here because the failure type differs: the error is
            // wrapped together with tid, so the caller knows which transaction failed. On success
            // the reply's text is passed on untouched, "{}" included.
            if (error == null)
                callback(response, null);
            else
                callback(null, new PurchaseError(error, tid));
        }, true);
}
