/*
 * Holds the delivery client's state in static fields and forwards each request to the part that
 * does the work. Setup must come first: it creates the executors and the bundle manager on one
 * scene object, then the catalogue, the API client, the cache and the loaders. StartDbUpdate then
 * fills the catalogue, which name, tag and size look-ups read and from which LoadAssetBundle takes
 * the item it gives to the bundle manager. Failures reach the caller through guarded callbacks,
 * and Forget drops the state when the engine stops.
 */
using Brix.Caching;
using Brix.Data;

namespace Brix;

/// <summary>
/// The delivery client's one entry point: it keeps the catalogue in step with the service, loads bundles and resources by name
/// through the disk cache, and answers questions about names, tags and sizes. Main thread only.
/// </summary>
public static class BrixManager
{
    public const string Version = "1.2.3";
    /// <summary>
    /// VersionChecker.Check stores this only when the number on disk is lower, so a new file layout
    /// needs a higher value.
    /// </summary>
    public const int SaveVersion = 0x10203;
    public const string Tag = "Brix/BrixManager";
    public const string ObjectName = "Brix";
    public const int CachingVersion = 0;

    /// <summary>
    /// Shared by both single-tag look-ups to spare an allocation. This works because calls stay on
    /// one thread and the list overloads finish reading the tags before they return.
    /// </summary>
    static readonly string[] OneTag = new string[1];
    static SceneObject? brixObject;
    static bool isSetup;
    static BrixSettings? settings;
    static AssetBundleManager? assetBundleManager;
    static ICaching? caching;
    /// <summary>
    /// The same object as caching, seen through the loaders' interface; the two must be assigned
    /// together.
    /// </summary>
    static ICachingInternal? cachingInternal;

    /// <summary>
    /// Statics can outlive an engine run within one process, so the next run has to find them
    /// empty.
    /// </summary>
    static BrixManager() => EngineHost.Stopped += Forget;

    public static BrixLogger Logger { get; set; } = new();

    public static ILoader<Bundle>? AssetBundleLoader { get; private set; }

    public static IResourceLoader? ResourceLoader { get; private set; }

    public static IDatabase? Database => DataManager;

    /// <summary>
    /// Null before Setup, because the scene object does not carry the executor until then.
    /// </summary>
    public static IExecutor? DownloadExecutor => isSetup ? Downloader : null;

    public static IExecutor? LoadExecutor => isSetup ? Loads : null;

    public static DateTime DbUpdateTimeAfterStartup { get; private set; }

    /// <summary>Lets look-ups return items that the service has withdrawn.</summary>
    public static bool AllowDeleted { get; set; }

    /// <summary>The game's hook for failed downloads, which may retry them.</summary>
    public static DownloadErrorHandler? DownloadErrorInteceptor { get; set; }

    public static ICaching? Caching => caching;

    /// <summary>
    /// Zero without a catalogue, which StartDbUpdate takes as a request for everything.
    /// </summary>
    public static int DbRevision => DataManager?.Revision ?? 0;

    public static BrixSettings? Settings => settings;

    internal static DataManager? DataManager { get; private set; }

    internal static BrixAPI? Api { get; private set; }

    internal static ICachingInternal? CacheInternal => cachingInternal;

    /// <summary>The client's disk cache, unless the engine keeps the bundles.</summary>
    internal static BrixCaching? Cache => caching as BrixCaching;

    /// <summary>
    /// Only usable after Setup: reading Object creates the scene object, but not the components on
    /// it.
    /// </summary>
    internal static Downloader Downloader => Object.Get<Downloader>()!;

    internal static LoadExecutor Loads => Object.Get<LoadExecutor>()!;

    internal static AssetBundleManager Bundles => assetBundleManager ?? throw new InvalidOperationException("The delivery client is not set up.");

    internal static bool IsReady => isSetup && caching?.IsReady == true;

    /// <summary>The hidden object that carries the executors and the bundle manager for the whole run.</summary>
    internal static SceneObject Object
    {
        get
        {
            if (brixObject == null)
            {
                brixObject = new SceneObject(ObjectName);
                Life.KeepAcrossScenes(brixObject);
            }
            return brixObject;
        }
    }

    /// <summary>Configures the client; again only with <paramref name="reset"/>. True when it was (re)configured.</summary>
    public static bool Setup(BrixSettings? newSettings, bool reset)
    {
        // A repeated call without reset changes nothing, so the settings given first stay in
        // force.
        if (isSetup && !reset)
            return false;
        if (newSettings == null)
        {
            Logger.Error(Tag, "Settings not found!");
            return false;
        }
        // On the first call this is newSettings itself, so the caching types match below and the
        // null test alone causes the cache to be built.
        var previous = settings ?? newSettings;
        if (!isSetup)
        {
            // The components are added once; a reset reuses them and only changes their limits
            // further down.
            isSetup = true;
            Object.Add<Downloader>();
            Object.Add<LoadExecutor>();
            assetBundleManager = Object.Add<AssetBundleManager>();
        }
        Logger.Info(Tag, "Setup {4} with: version={0}, max DL={1}, max Load={2}, caching type={3}",
            newSettings.version, newSettings.maxParallelDownload, newSettings.maxParallelLoad, (int)newSettings.cachingType, newSettings.appId);
        settings = newSettings;
        // The catalogue and the API client take their values from the settings, so both are
        // rebuilt on every accepted call. The cache and loaders are replaced only if the caching
        // type changes.
        DataManager = new DataManager(newSettings.appId, newSettings.version, DataManager.CipherFor(newSettings.aesKey, newSettings.aesIv));
        Api = new BrixAPI(newSettings);
        if (caching == null || previous.cachingType != newSettings.cachingType)
        {
            switch (newSettings.cachingType)
            {
                case CachingType.EngineDefault:
                    var engineCaching = new EngineCaching();
                    (caching, cachingInternal) = (engineCaching, engineCaching);
                    AssetBundleLoader = new EngineAssetBundleLoader();
                    // Resources have no loader in this mode, so users of ResourceLoader must allow
                    // for null even after Setup.
                    ResourceLoader = null;
                    break;
                case CachingType.BrixAutoDelete or CachingType.BrixFullCache:
                    // The two modes share one class; the flag is true for auto delete and false
                    // for full cache.
                    var diskCache = new BrixCaching(newSettings, newSettings.cachingType == CachingType.BrixAutoDelete);
                    (caching, cachingInternal) = (diskCache, diskCache);
                    AssetBundleLoader = new BrixAssetBundleLoader();
                    ResourceLoader = new BrixResourceLoader();
                    break;
                default:
                    // Every caching type is built; only a settings file that names none of them comes here.
                    throw new ArgumentOutOfRangeException(nameof(newSettings), (int)newSettings.cachingType,
                        "The delivery settings name no caching type (0 engine default, 1 auto delete, 2 full cache)");
            }
        }
        // Outside the cache branch, so that a reset with the same caching type still applies new
        // limits.
        Bundles.DefaultUnloadAll = newSettings.unloadAll;
        Downloader.MaxParallel = newSettings.maxParallelDownload;
        Loads.MaxParallel = newSettings.maxParallelLoad;
        // The result is not needed: a failed check is logged there as a warning and does not stop
        // the setup.
        VersionChecker.Check(SaveVersion);
        return true;
    }

    /// <summary>Brings the catalogue up to the service's revision; all of it anew with <paramref name="reset"/>.</summary>
    public static void StartDbUpdate(Action<DownloadError?>? onComplete, bool reset)
    {
        // Kept in a local so that the request and the way its reply is applied agree. With the
        // catalogue at 57, a plain update asks for changes since 57 and merges them, while a reset
        // asks from 0 and passes true to ApplyToDatabase. A catalogue still at 0 takes the second
        // path too.
        int revision = reset ? 0 : DbRevision;
        Api!.GetDatabaseDiff(revision, (bytes, error) =>
        {
            if (error == null)
            {
                DbUpdateTimeAfterStartup = GameTime.Clock.GetLocalNow().DateTime;
                // Replaces the null error with the outcome of applying, so onComplete hears of a
                // failure in either step.
                error = DataManager!.ApplyToDatabase(bytes!, revision == 0);
            }
            onComplete.SafeInvoke(error);
        });
    }

    /// <summary>Asks the service for its revision; a failed check counts as up to date.</summary>
    public static void IsLatestDb(Action<bool, int, DownloadError?>? onComplete) =>
        Api!.GetLatestRevision((revision, error) =>
        {
            // The error is still passed on, for callers that want to tell a failed check from a
            // real match. Otherwise, local 12 against 15 gives false and 15, and a service
            // revision below 1 counts as up to date.
            if (error != null)
                onComplete.SafeInvoke(true, 0, error);
            else
                onComplete.SafeInvoke(DbRevision == revision || revision < 1, revision, null);
        });

    /// <summary>
    /// Withdrawn items are looked up too and IsValid decides, so AllowDeleted has no effect here.
    /// Without a catalogue the answer is false.
    /// </summary>
    public static bool IsAssetBundleExists(string name) => DataManager?.GetAssetBundleItemByName(name, allowDeleted: true)?.IsValid == true;

    public static bool IsResourceExists(string name) => DataManager?.GetResourceItemByName(name, allowDeleted: true)?.IsValid == true;

    public static HashSet<string> GetAssetBundleNamesByTag(string tag, bool includeDependencies)
    {
        OneTag[0] = tag;
        return GetAssetBundleNamesByTag(OneTag, includeDependencies);
    }

    /// <summary>
    /// Dependencies are added whether or not they carry a tag themselves. No catalogue gives an
    /// empty set, not null.
    /// </summary>
    public static HashSet<string> GetAssetBundleNamesByTag(IReadOnlyList<string> tags, bool includeDependencies)
    {
        var names = new HashSet<string>();
        foreach (var item in DataManager?.GetAssetBundleItemsByTag(tags) ?? [])
        {
            names.Add(item.name);
            if (includeDependencies)
                names.UnionWith(item.AllDependentNames);
        }
        return names;
    }

    public static HashSet<string> GetResourceNamesByTag(string tag)
    {
        OneTag[0] = tag;
        return GetResourceNamesByTag(OneTag);
    }

    public static HashSet<string> GetResourceNamesByTag(IReadOnlyList<string> tags) =>
        [.. (DataManager?.GetResourceItemsByTag(tags) ?? []).Select(item => item.name)];

    /// <summary>
    /// Null, with a warning in the log, for a name that is not found; withdrawn bundles count as
    /// found only while AllowDeleted is set.
    /// </summary>
    public static string[]? GetAllDependenciesOfAssetBundle(string name)
    {
        if (DataManager?.GetAssetBundleItemByName(name, AllowDeleted) is { } item)
            return item.AllDependentNames;
        Logger.Warning(Tag, "GetAllDependenciesOfAssetBundle: '{0}' does not exsists in local database", name);
        return null;
    }

    /// <summary>What the bundles and all they need would download; each name counts once.</summary>
    public static long GetTotalAssetBundlesSizeToDownload(IEnumerable<string> names)
    {
        var counted = new HashSet<string>();
        long total = 0;
        foreach (var name in names)
        {
            // The order matters: a name is marked as counted only once its item is found. Say A of
            // 100 bytes and B of 50 both need C of 30: A adds 130, B adds 50, and C is not added
            // again, which makes 180, or 150 if C is already cached.
            if (DataManager?.GetAssetBundleItemByName(name, allowDeleted: false) is not { } item || !counted.Add(item.name))
                continue;
            total += GetAssetBundleSizeToDownload(item);
            foreach (var dependency in item.FlatDependencies)
            {
                if (counted.Add(dependency.name))
                    total += GetAssetBundleSizeToDownload(dependency);
            }
        }
        return total;
    }

    /// <summary>
    /// All or nothing: 0 if the latest version is cached, otherwise the full size, also when there
    /// is no cache yet.
    /// </summary>
    public static int GetAssetBundleSizeToDownload(Item item) => cachingInternal?.IsLatestAssetBundleCached(item) == true ? 0 : item.size;

    /// <summary>What the resources would download; a name counts as often as it is listed.</summary>
    public static long GetTotalResourcesSizeToDownload(IEnumerable<string> names) =>
        names.Sum(name => DataManager?.GetResourceItemByName(name, allowDeleted: false) is { } item ? (long)GetResourceSizeToDownload(item) : 0);

    public static int GetResourceSizeToDownload(Item item) => cachingInternal?.IsLatestResourceCached(item) == true ? 0 : item.size;

    /// <summary>Loads a bundle with all it needs; -1 for an unknown name. A loaded family may answer before the id is returned.</summary>
    public static int LoadAssetBundle(string name, Action<IAssetOperator?, LoadError?>? onComplete, OnDownloadProgress? onProgress = null)
    {
        // Wrapped before the look-up, so that the immediate error and the later answer are both
        // guarded.
        var wrapped = onComplete.SafeWrap();
        if (DataManager?.GetAssetBundleItemByName(name, AllowDeleted) is not { } item)
        {
            // Runs before the method returns, so the caller gets the error before it sees the -1.
            wrapped?.Invoke(null, DatabaseErrorCode.NameNotFound(name));
            return -1;
        }
        return Bundles.LoadAssetBundle(item, wrapped, onProgress);
    }

    /// <summary>
    /// Ids come back in the order of the names, with -1 for an unknown one. The caller must leave
    /// the list unchanged until all have answered, since its count is read again on each answer.
    /// </summary>
    public static int[] LoadAssetBundle(IReadOnlyList<string> names, Action<string, IAssetOperator?, LoadError?>? onPartialComplete,
        Action? onComplete, OnDownloadProgress? onProgress = null)
    {
        int done = 0;
        var ids = new int[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            // A copy for the callback, which may run after the loop has moved on.
            var name = names[i];
            ids[i] = LoadAssetBundle(name, (bundle, error) =>
            {
                // Answers are counted because they can arrive in any order. An unknown name counts
                // as well: with one unknown among three, the count is 1 at once and onComplete
                // follows the other two.
                done++;
                onPartialComplete.SafeInvoke(name, bundle, error);
                if (done == names.Count)
                    onComplete.SafeInvoke();
            }, onProgress);
        }
        return ids;
    }

    /// <summary>
    /// Bundles throws before Setup; testing isSetup first turns that into a plain false.
    /// </summary>
    public static bool CancelLoadingAssetBundle(int id) => isSetup && Bundles.CancelLoadingAssetBundle(id);

    public static bool SetTopPriorityLoadingAssetBundle(int id) => isSetup && Bundles.SetRequestTopPriority(id);

    public static bool UnloadAssetBundle(string name) => isSetup && Bundles.UnloadAssetBundle(name);

    /// <summary>Refused while the bundle is loaded.</summary>
    public static bool DeleteAssetBundleCache(string name) =>
        isSetup && !Bundles.IsLoaded(name) && cachingInternal?.DeleteAssetBundleCached(name) == true;

    public static bool DeleteResourceCache(string name) => cachingInternal?.DeleteResourceCached(name) == true;

    /// <summary>Deletes the cached files of everything that the service has withdrawn, except bundles in use.</summary>
    public static void DeleteAllUnused()
    {
        if (DataManager == null || cachingInternal == null)
            return;
        foreach (var item in DataManager.GetDeletedAssetBundleItems())
        {
            // Only bundles are tested for use; resources below are deleted without such a test.
            if (!Bundles.IsLoaded(item.name))
                cachingInternal.DeleteAssetBundleCached(item.name);
        }
        foreach (var item in DataManager.GetDeletedResourceItems())
            cachingInternal.DeleteResourceCached(item.name);
    }

    /// <summary>
    /// Clearing isSetup together with the scene object makes the next Setup add fresh components to
    /// a new one.
    /// </summary>
    static void Forget()
    {
        (brixObject, isSetup, settings, assetBundleManager, caching, cachingInternal) = (null, false, null, null, null, null);
        (AssetBundleLoader, ResourceLoader, DataManager, Api) = (null, null, null, null);
        (AllowDeleted, DownloadErrorInteceptor, Logger) = (false, null, new BrixLogger());
    }
}
