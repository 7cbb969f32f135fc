/*
 * Turns a bundle or resource name into a catalogue item, the item into a bucket and a file name,
 * and hands those to BrixBaseCaching, which answers for the disk. The name overloads ask
 * BrixManager.DataManager on each call; an unknown name, or no data manager, gives false or an
 * empty path. The class adds no state of its own, so each answer follows the current catalogue.
 */
using Brix.Data;

namespace Brix.Caching;

/// <summary>The disk cache in terms of catalogue items: a bundle lies in "A" + its object name, a resource in "R" + its object name.</summary>
public sealed class BrixCaching(BrixSettings settings, bool isAutoDelete) : BrixBaseCaching(settings, isAutoDelete), ICaching, ICachingInternal
{
    // Media keep their extension, so that a player can tell what the file is.
    static readonly string[] KeptExtensions = [".wav", ".mp3", ".ogg", ".mp4", ".mov", ".mpv", ".3gp"];

    public static string GetAssetBundleBucket(Item item) => "A" + item.objectName;

    /// <summary>
    /// The md5 is the file name, so new content under the same object name keeps its bucket but
    /// expects another file in it.
    /// </summary>
    public static string GetAssetBundleFileName(Item item) => item.md5;

    public static string GetResourceBucket(Item item) => "R" + item.objectName;

    public static string GetResourceFileName(Item item)
    {
        // The extension is lowered for the test and in the result: "Title.MP3" with md5 "ab12"
        // gives "ab12.mp3", while "list.csv" gives just "ab12".
        var extension = Path.GetExtension(item.name).ToLowerInvariant();
        return KeptExtensions.Contains(extension) ? item.md5 + extension : item.md5;
    }

    public bool IsLatestAssetBundleCached(string name) => Bundle(name, allowDeleted: false) is { } item && IsLatestAssetBundleCached(item);

    public bool IsLatestResourceCached(string name) => Resource(name, allowDeleted: false) is { } item && IsLatestResourceCached(item);

    public bool IsLatestAssetBundleCached(Item item) =>
        IsCached(GetAssetBundleBucket(item), GetAssetBundleFileName(item), item.size) == CacheState.Latest;

    public bool IsLatestResourceCached(Item item) =>
        IsCached(GetResourceBucket(item), GetResourceFileName(item), item.size) == CacheState.Latest;

    public bool MarkAssetBundleAsUsed(string name) => Bundle(name, allowDeleted: false) is { } item && UpdateReferenceDate(GetAssetBundleBucket(item));

    public bool MarkResourceAsUsed(string name) => Resource(name, allowDeleted: false) is { } item && UpdateReferenceDate(GetResourceBucket(item));

    /// <summary>
    /// Withdrawn items are looked up too, so that a cached copy can still be removed after the
    /// catalogue has flagged its item as deleted.
    /// </summary>
    public bool DeleteAssetBundleCached(string name) => Bundle(name, allowDeleted: true) is { } item && DeleteCache(GetAssetBundleBucket(item));

    public bool DeleteResourceCached(string name) => Resource(name, allowDeleted: true) is { } item && DeleteCache(GetResourceBucket(item));

    public string GetResourceStoragePath(string name) =>
        Resource(name, allowDeleted: true) is { } item ? GetStorageFilePath(GetResourceBucket(item), GetResourceFileName(item)) : "";

    public bool UnlockAssetBundle(Item item) => UnlockStorage(GetAssetBundleBucket(item));

    static Item? Bundle(string name, bool allowDeleted) => BrixManager.DataManager?.GetAssetBundleItemByName(name, allowDeleted);

    static Item? Resource(string name, bool allowDeleted) => BrixManager.DataManager?.GetResourceItemByName(name, allowDeleted);
}
