namespace Brix;

/// <summary>Sets the delivery client up when the first scene starts, from the program's settings, and starts the first catalogue update.</summary>
public sealed class SetupHelper : Component
{
    /// <summary>The catalogue format that this platform asks for.</summary>
    public const int CatalogueFormatVersion = 5;
    public const int DeliveryAppId = 1;

    static SetupHelper? registered;

    public bool autoDbUpdate = true;
    public int maximumAvailableDiskSpace;
    public int expirationDelay;
    public bool allowDeleted;
    public bool enableAssetDatabase;
    public BrixSettings androidSettings = new() { cachingType = CachingType.BrixFullCache };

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

    /// <summary>The settings of this platform, with the service's address and keys of this run.</summary>
    public BrixSettings AndroidSettings
    {
        get
        {
            var program = ClientSettings.Program;
            var services = ClientSettings.Connection;
            androidSettings.version = CatalogueFormatVersion;
            androidSettings.appId = DeliveryAppId;
            androidSettings.url = services.Address + "/";
            androidSettings.clientSecretKey = services.DeliveryKey;
            androidSettings.aesKey = program.CatalogueKey;
            androidSettings.aesIv = program.CatalogueIv;
            return androidSettings;
        }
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
