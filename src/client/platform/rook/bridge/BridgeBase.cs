using Rook.Bridge.PC;
using Rook.DTO;
using Rook.DTO.PC;

namespace Rook.Bridge;

/// <summary>
/// The bridge that talks to the platform service over HTTP. It keeps the device's credentials, the user token and the device-link key in
/// the stored application record, and lets one guarded request be in flight: the interceptor refuses at once what cannot run now.
/// </summary>
public abstract partial class BridgeBase : IBridgeBase, ITallyBridge
{
    protected AppData? appData;
    protected bool isInit;
    protected bool isDeviceRegistered;
    protected ProductListResponse? productList;
    protected TallyPost? tallyPost;
    protected Func<BridgeCallback?, bool> interceptor = Interceptor.NoDeviceId;

    bool isRegistering;

    // The device that a bridge describes is read from the engine.
    static BridgeBase() => RookApi.ReadTheEngine();

    public Environment Environment { get; set; }

    public abstract string OsName { get; }

    public abstract string? AppVersion { get; }

    public virtual string CustomUserAgent => "";

    public virtual string? DeviceId
    {
        get => appData?.deviceId;
        set => Data.deviceId = value;
    }

    public virtual string? UserToken
    {
        get => appData?.userToken;
        set
        {
            Data.userToken = value;
            Data.SaveUserToken();
        }
    }

    public virtual string? MigrationKey
    {
        get => appData?.migrationKey;
        set
        {
            Data.migrationKey = value;
            Data.SaveMigrationKey();
        }
    }

    // A record that holds no application id is never stored, so a value written before Init lasts only for the run.
    AppData Data => appData ??= new AppData();

    /// <summary>
    /// Loads the stored record and, on a first start, registers the device. It reports once: with the registration's outcome when
    /// there is one to wait for. While the device is not registered, a repeated call registers again.
    /// </summary>
    public virtual void Init(string? appId, string? tallyId, Environment env, BridgeCallback? callback)
    {
        if (!isInit)
        {
            Environment = env;
            RookApi.AppId = appId;
            tallyPost = new TallyPost(env, tallyId);
            TallyLog.SetTallyId(tallyId);
            appData = AppData.Load(appId);
            isInit = true;
            if (!string.IsNullOrEmpty(appData.deviceId) && !string.IsNullOrEmpty(appData.deviceToken))
            {
                RookApi.SetDevice(appData.deviceId, appData.deviceToken);
                AfterDeviceInit();
            }
        }
        if (isDeviceRegistered)
            callback?.Invoke(null, null);
        else if (isRegistering)
            CallbackError(callback, new Error(0, "Still waiting for API response"));
        else
            Register(callback, guard: false);
    }

    /// <summary>Registers the device when it has no id yet.</summary>
    public void RegisterDevice(BridgeCallback? callback)
    {
        if (interceptor == Interceptor.WaitingResponse || isRegistering)
            CallbackError(callback, new Error(0, "Still waiting for API response"));
        else if (isDeviceRegistered)
            CallbackError(callback, new Error(0, "Already has device ID"));
        else
            Register(callback, guard: true);
    }

    /// <summary>Tells the service of a changed device description; the same description sends nothing.</summary>
    public void UpdateDevice(BridgeCallback? callback)
    {
        var device = new Device(OsName);
        if (device == appData?.device)
            return;
        RookApi.UpdateDevice(UserToken, device, (_, error) =>
        {
            if (error != null)
                return;
            Data.device = device;
            Data.Save();
            callback?.Invoke(null, null);
        });
    }

    public virtual void OnApplicationLaunch()
    {
        if (isDeviceRegistered)
            tallyPost?.SendTallyLog(new TallyLog("launch_application", "0-0-1"));
    }

    public virtual void OnApplicationStop(int activeTime, bool isQuit)
    {
        if (isDeviceRegistered)
            tallyPost?.SendTallyLog(new TallyLog("stop_application", "0-0-1") { contents = new() { ["active_time"] = activeTime } });
    }

    /// <summary>Refuses or lets through by the held token.</summary>
    public void UpdateInterceptor() => interceptor = string.IsNullOrEmpty(UserToken) ? Interceptor.NoUserToken : Interceptor.Nop;

    /// <summary>Reports a failure: no result, and the error as JSON.</summary>
    public static void CallbackError(BridgeCallback? callback, Error err) => callback?.Invoke(null, JsonParser.ToJson(err));

    /// <summary>
    /// Posts the registration. The one that <see cref="Init"/> sends leaves the guard refusing with "Register device first"; the one
    /// that <see cref="RegisterDevice"/> sends makes it wait.
    /// </summary>
    void Register(BridgeCallback? callback, bool guard)
    {
        isRegistering = true;
        if (guard)
            interceptor = Interceptor.WaitingResponse;
        var device = new Device(OsName);
        RookApi.RegisterDevice(device, (response, error) =>
        {
            isRegistering = false;
            if (error != null)
            {
                interceptor = Interceptor.NoDeviceId;
                CallbackError(callback, error);
                return;
            }
            Data.device = device;
            Data.SetDevice(device, response!.device!.id, response.device.token);
            Data.Save();
            AfterDeviceInit();
            callback?.Invoke(null, null);
        });
    }

    void AfterDeviceInit()
    {
        TallyLog.SetDefault(DeviceId, RookApi.AppId, AppVersion, CustomUserAgent);
        CheckApplicationIsUpdated();
        OnApplicationLaunch();
        UpdateInterceptor();
        isDeviceRegistered = true;
    }

    void CheckApplicationIsUpdated()
    {
        if (AppVersion == null || string.Equals(AppVersion, appData?.appVersion, StringComparison.Ordinal))
            return;
        var record = new TallyLog("update_application", "0-0-1")
        {
            contents = new() { ["old_version"] = appData?.appVersion ?? "", ["new_version"] = AppVersion },
        };
        record.user.active_user = false;
        Data.appVersion = AppVersion;
        Data.SaveAppVersion();
        tallyPost?.SendTallyLog(record);
    }

    /// <summary>The call guards: each reports its refusal and answers true, but <see cref="Nop"/>.</summary>
    public static class Interceptor
    {
        public static bool NoDeviceId(BridgeCallback? callback) => Refuse(callback, "Register device first");

        public static bool NoUserToken(BridgeCallback? callback) => Refuse(callback, "user token is empty");

        public static bool WaitingResponse(BridgeCallback? callback) => Refuse(callback, "Still waiting for API response");

        public static bool Nop(BridgeCallback? callback) => false;

        static bool Refuse(BridgeCallback? callback, string message)
        {
            CallbackError(callback, new Error(0, message));
            return true;
        }
    }
}
