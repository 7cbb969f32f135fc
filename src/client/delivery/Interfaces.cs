using Brix.Data;

namespace Brix;

/// <summary>Progress of a download: bytes received and bytes announced.</summary>
public delegate void OnDownloadProgress(string name, ulong receivedBytes, ulong contentBytes);

/// <summary>The game's hook for a failed download: a routine that may call the retry action.</summary>
public delegate IEnumerator DownloadErrorHandler(DownloadError error, Action retry);

/// <summary>The cache as the game sees it.</summary>
public interface ICaching
{
    bool IsReady { get; }
    int ExpirationDelay { get; set; }
    long MaximumAvailableDiskSpace { get; set; }
    long SpaceFree { get; }
    long SpaceOccupied { get; }
    bool IsLatestAssetBundleCached(string name);
    bool IsLatestResourceCached(string name);
    bool MarkAssetBundleAsUsed(string name);
    bool MarkResourceAsUsed(string name);
    bool CleanCache();
    int DeleteExpiredCaches();
    string GetResourceStoragePath(string name);
}

/// <summary>The cache as the client's loaders see it.</summary>
public interface ICachingInternal
{
    bool IsLatestAssetBundleCached(Item item);
    bool IsLatestResourceCached(Item item);
    bool DeleteAssetBundleCached(string name);
    bool DeleteResourceCached(string name);
    bool UnlockAssetBundle(Item item);
}

public interface IDatabase
{
    string[] GetAllAssetBundleNames();
    string[] GetAllResourceNames();
    long GetTotalAssetBundlesSize(string[] names);
    long GetTotalAssetBundlesSize(List<string> names);
    long GetTotalResourcesSize(string[] names);
    long GetTotalResourcesSize(List<string> names);
}

public interface IExecutor
{
    int MaxParallel { get; set; }
    int ExecutingCount { get; }
    int QueuedCount { get; }
    bool SetTopPriority(string name);
    void AbortAll();
}

public interface ILoader
{
    bool CanDownloadWithoutLoad { get; }
    void PreDownload(string name, Action<DownloadError?>? onComplete, OnDownloadProgress? onProgress);
}

public interface ILoader<T> : ILoader
{
    void LoadFromCacheOrDownload(string name, Action<T?, LoadError?>? onComplete, OnDownloadProgress? onProgress);
}

public interface IResourceLoader : ILoader;
