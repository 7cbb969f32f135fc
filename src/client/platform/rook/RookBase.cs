using Halden;
using Rook.Bridge;
using Rook.DTO;

namespace Rook;

/// <summary>
/// The platform SDK as the game sees it: the device, the user token, migrations and device links, the store, action logs and reminders.
/// It works through one bridge and reports every result on the main thread, in a later frame, through its object's pump.
/// </summary>
public static partial class RookBase
{
    public const string VERSION = "1.5.2";
    public const string SETTINGS_ASSET = Settings.Path;

    static EditorBrdige bridge = new();
    static readonly ActiveTimer activeTimer = new();

    static RookBase() => EngineHost.Stopped += Reset;

    /// <summary>The bridge viewed as the analytics' one.</summary>
    static ITallyBridge? tallyBridge => bridge;

    /// <summary>The object that pumps the results; absent until the first initialisation.</summary>
    public static RookObject? Instance { get; private set; }

    /// <summary>The SDK's logger; the game's platform manager puts its own in place. Until then the engine's log takes the lines.</summary>
    public static LoggerManager.HaldenLogger? Logger { get; set; }

    public static bool DisableLocalNotification { get; set; }

    public static bool IsServersidePurchase { get; set; }

    public static string? DeviceId => bridge.DeviceId;

    /// <summary>Whether the device is registered with the service; until then an initialisation registers it.</summary>
    public static bool IsDeviceRegistered => bridge.IsDeviceRegistered;

    /// <summary>The identity of this device's player; empty or absent until the platform has made one.</summary>
    public static string? UserToken
    {
        get => bridge.UserToken;
        internal set
        {
            bridge.UserToken = value;
            bridge.UpdateInterceptor();
        }
    }

    public static string? GooglePlayPublicKey
    {
        get => bridge.GooglePlayPublicKey;
        set => bridge.GooglePlayPublicKey = value;
    }

    /// <summary>The object on which the SDK's requests run; it exists once the SDK has been initialised.</summary>
    internal static RookObject Runner => Instance ?? throw new InvalidOperationException("The platform SDK is not initialised.");

    internal static EditorBrdige Bridge => bridge;

    public static void Init(Environment env, Action? callback, Action<Error>? errorCallback) => Init(env, false, callback, errorCallback);

    public static void Init(Environment env, bool skipDeviceRegister, Action? callback, Action<Error>? errorCallback)
    {
        if (BuiltIns.Load<Settings>(SETTINGS_ASSET) is not { } settings)
        {
            errorCallback?.Invoke(new Error(1, Error.Domain.Localhost, "Not found asset of Rook settings at: " + SETTINGS_ASSET));
            return;
        }
        Init(settings, env, skipDeviceRegister, callback, errorCallback);
    }

    public static void Init(Settings settings, Environment env, Action? callback, Action<Error>? errorCallback) =>
        Init(settings, env, false, callback, errorCallback);

    public static void Init(Settings settings, Environment env, bool skipDeviceRegister, Action? callback, Action<Error>? errorCallback)
    {
        GooglePlayPublicKey = settings.googlePlayPublicKey;
        Init(settings.appId, settings.tallyId, env, skipDeviceRegister, callback, errorCallback);
    }

    public static void Init(string? appId, string? tallyId, Environment env, Action? callback, Action<Error>? errorCallback) =>
        Init(appId, tallyId, env, false, callback, errorCallback);

    /// <summary>Initialises the bridge, which registers the device on a first start; it reports once.</summary>
    public static void Init(string? appId, string? tallyId, Environment env, bool skipDeviceRegister, Action? callback, Action<Error>? errorCallback)
    {
        if (Instance == null)
        {
            var host = new SceneObject("Rook");
            Instance = host.Add<RookObject>();
            Life.KeepAcrossScenes(host);
        }
        Log(DTO.Log.InitStart(appId, env));
        bridge.Init(appId, tallyId, env, CreateCallbackAction<string, Error>((_, error) =>
        {
            Log(DTO.Log.InitEnd(error));
            if (!string.IsNullOrEmpty(bridge.DeviceId) || skipDeviceRegister)
                CallbackResult(callback, errorCallback, error);
            else
                RegisterDevice(callback, errorCallback);
        }, text => text));
    }

    /// <summary>Starts measuring the time in the foreground; the program calls it once its first scene has loaded.</summary>
    public static void StartActiveTimer()
    {
        if (!activeTimer.IsRunning)
            activeTimer.Restart();
    }

    /// <summary>Writes a step record to the logger.</summary>
    public static void Log(Log log)
    {
        if (Logger is { } logger)
            logger.Log(LogType.Log, "Rook", log.ToString());
        else
            EngineLog.Info("Rook: " + log);
    }

    public static void DebugLog(string message)
    {
        if (Logger is { } logger)
            logger.Log("[Rook] " + message);
        else
            EngineLog.Info("[Rook] " + message);
    }

    public static void DebugLogFormat(string format, params object?[] args)
    {
        if (Logger is { } logger)
            logger.LogFormat(LogType.Log, "[Rook] " + format, args);
        else
            EngineLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[Rook] " + format, args));
    }

    /// <summary>Reports the foreground time once, when the timer runs.</summary>
    static void OnApplicationStop(bool isQuit)
    {
        if (!activeTimer.IsRunning)
            return;
        activeTimer.Stop();
        tallyBridge?.OnApplicationStop((int)(activeTimer.ElapsedMilliseconds / 1000), isQuit);
    }

    static void Reset()
    {
        bridge = new EditorBrdige();
        (Instance, Logger) = (null, null);
        activeTimer.Reset();
        (DisableLocalNotification, IsServersidePurchase) = (false, false);
        CallbackPool.Reset();
        Rook.Bridge.PC.RookApi.Reset();
        Rook.Bridge.PC.TallyLog.Reset();
    }

    /// <summary>Measures the time in the foreground on the host's clock, so that a test or the robot can move it.</summary>
    sealed class ActiveTimer
    {
        DateTimeOffset started;
        long stoppedAt;

        public bool IsRunning { get; private set; }

        public long ElapsedMilliseconds => IsRunning ? (long)(GameTime.Clock.GetUtcNow() - started).TotalMilliseconds : stoppedAt;

        public void Restart() => (started, IsRunning, stoppedAt) = (GameTime.Clock.GetUtcNow(), true, 0);

        public void Stop() => (stoppedAt, IsRunning) = (ElapsedMilliseconds, false);

        public void Reset() => (IsRunning, stoppedAt) = (false, 0);
    }

    /// <summary>The SDK's lasting object: it runs the requests, pumps the results once a frame and tells the analytics of focus.</summary>
    public sealed class RookObject : Component
    {
        public event Action<bool> OnApplicationPauseEvent = delegate { };

        public event Action OnApplicationQuitEvent = delegate { };

        protected override void OnFrame() => CallbackPool.CallAll();

        protected override void OnAppFocus(bool focused)
        {
            if (!focused)
            {
                OnApplicationStop(false);
                return;
            }
            if (!activeTimer.IsRunning)
                activeTimer.Restart();
            tallyBridge?.OnApplicationLaunch();
        }

        protected override void OnAppPause(bool paused) => OnApplicationPauseEvent(paused);

        protected override void OnAppQuit()
        {
            OnApplicationStop(true);
            OnApplicationQuitEvent();
        }

        protected override void OnDestroyed()
        {
            if (Instance == this)
                Instance = null;
        }
    }
}
