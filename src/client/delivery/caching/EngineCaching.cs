using Brix.Data;

namespace Brix.Caching;

/// <summary>The cache of the engine-default caching type: it asks the engine's bundle store about each bundle's address. No resources.</summary>
public sealed class EngineCaching : ICaching, ICachingInternal
{
    public bool IsReady => BundleCache.Ready;

    public int ExpirationDelay
    {
        get => BundleCache.ExpirationDelay;
        set => BundleCache.ExpirationDelay = value;
    }

    public long MaximumAvailableDiskSpace
    {
        get => BundleCache.MaximumAvailableDiskSpace;
        set => BundleCache.MaximumAvailableDiskSpace = value;
    }

    public long SpaceFree => BundleCache.SpaceFree;

    public long SpaceOccupied => BundleCache.SpaceOccupied;

    public bool IsLatestAssetBundleCached(string name) => IsCached(UrlOf(Bundle(name, allowDeleted: false)));

    public bool IsLatestAssetBundleCached(Item item) => IsCached(UrlOf(item));

    public bool MarkAssetBundleAsUsed(string name) => UrlOf(Bundle(name, allowDeleted: false)) is { Length: > 0 } url && BundleCache.MarkAsUsed(url, BrixManager.CachingVersion);

    /// <summary>Asks for the stored copy with a check value that none matches, so that the store drops it.</summary>
    public bool DeleteAssetBundleCached(string name)
    {
        if (UrlOf(Bundle(name, allowDeleted: true)) is not { Length: > 0 } url)
            return false;
        BundleCache.Read(url, BrixManager.CachingVersion, crc: 1);
        return !BundleCache.IsVersionCached(url, BrixManager.CachingVersion);
    }

    public bool CleanCache() => BundleCache.ClearCache();

    public int DeleteExpiredCaches() => -1;

    public string GetResourceStoragePath(string name) => "";

    public bool IsLatestResourceCached(string name) => false;

    public bool IsLatestResourceCached(Item item) => false;

    public bool MarkResourceAsUsed(string name) => false;

    public bool DeleteResourceCached(string name) => false;

    public bool DeleteAllUnused() => false;

    public bool UnlockAssetBundle(Item item) => false;

    static bool IsCached(string url) => url.Length > 0 && BundleCache.IsVersionCached(url, BrixManager.CachingVersion);

    static Item? Bundle(string name, bool allowDeleted) => BrixManager.DataManager?.GetAssetBundleItemByName(name, allowDeleted);

    /// <summary>The bundle's direct address, or empty for an unknown bundle or one without an object name.</summary>
    static string UrlOf(Item? item) =>
        item is { objectName.Length: > 0 } && BrixManager.Api is { } api ? api.GetAssetBundleUrl(item.objectName, redirect: true) : "";
}
