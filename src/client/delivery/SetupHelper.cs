namespace Brix;

/// <summary>Sets the delivery client up when the first scene starts, from the program's settings, and starts the first catalogue update.</summary>
public sealed class SetupHelper : Component
{
    /// <summary>The catalogue formats that each platform asks for; this program is the phone whose format is 5.</summary>
    public const int AndroidFormatVersion = 5;
    public const int IosFormatVersion = 6;
    public const int WindowsFormatVersion = 3;
    public const int DeliveryAppId = 1;

    static SetupHelper? registered;

    public bool autoDbUpdate = true;
    public int maximumAvailableDiskSpace;
    public int expirationDelay;
    public bool allowDeleted;
    public bool enableAssetDatabase;
    public BrixSettings iosSettings = new() { cachingType = CachingType.BrixFullCache };
    public BrixSettings androidSettings = new() { cachingType = CachingType.BrixFullCache };
    public BrixSettings windowsSettings = new() { cachingType = CachingType.BrixFullCache };

    static SetupHelper() => EngineHost.Stopped += () => registered = null;

    public static bool HasInstance => registered != null;

    /// <summary>The instance; one in the scene, or a new one on the client's object, when none is registered.</summary>
    public static SetupHelper Instance => registered != null ? registered
        : Scenes.Find<SetupHelper>() is { } found ? found
        : BrixManager.Object.Add<SetupHelper>();

    public BrixSettings? Settings { get; private set; }

    public bool IsAutoUpdateFinished { get; private set; }

    bool isSetupCompleted;

    /// <summary>Set up, with a catalogue of revision 1 or more, and a cache that answers.</summary>
    public bool IsReady => isSetupCompleted && BrixManager.DbRevision >= 1 && BrixManager.Caching?.IsReady == true;

    /// <summary>The settings that the program applies, with the service's address and keys of this run.</summary>
    public BrixSettings AndroidSettings => Stamp(androidSettings, AndroidFormatVersion);

    public BrixSettings IosSettings => Stamp(iosSettings, IosFormatVersion);

    public BrixSettings WindowsSettings => Stamp(windowsSettings, WindowsFormatVersion);

    static BrixSettings Stamp(BrixSettings settings, int version)
    {
        var program = ClientSettings.Program;
        var services = ClientSettings.Connection;
        settings.version = version;
        settings.appId = DeliveryAppId;
        settings.url = services.Address + "/";
        settings.clientSecretKey = services.DeliveryKey;
        settings.aesKey = program.CatalogueKey;
        settings.aesIv = program.CatalogueIv;
        return settings;
    }

    protected override void OnCreated()
    {
        if (registered != null && registered != this)
        {
            Life.Destroy(this);
            return;
        }
        registered = this;
        Life.KeepAcrossScenes(Owner);
        Settings = AndroidSettings;
        BrixManager.Setup(Settings, reset: false);
        if (Settings.cachingType != CachingType.BrixFullCache && BrixManager.Caching is { } caching)
        {
            caching.MaximumAvailableDiskSpace = maximumAvailableDiskSpace;
            caching.ExpirationDelay = expirationDelay;
        }
        BrixManager.AllowDeleted = allowDeleted;
        if (autoDbUpdate)
            BrixManager.StartDbUpdate(_ => IsAutoUpdateFinished = true, reset: false);
        isSetupCompleted = true;
    }

    protected override void OnDestroyed()
    {
        if (registered == this)
            registered = null;
    }
}
