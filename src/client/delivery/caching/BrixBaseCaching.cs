/*
 * Answers whether a wanted version is on the disk and keeps the cached files within a byte limit.
 * A download passes through in a fixed order: IsCached, BookOccupied, a transfer to
 * GetDownloadDestination, then DefiniteOccupied, with FreeOccupied when the transfer or the move
 * fails. The table, the order of use and the byte count change together under _storageModifyMutex.
 * UpdateReferenceDate refreshes the order, and expiry and eviction walk it from the oldest use,
 * leaving locked storages in place. Without isAutoDelete there is neither limit nor expiry.
 */
using Brix.Util;

namespace Brix.Caching;

/// <summary>
/// The disk cache: a folder per cached object (its bucket) with the file and a ".meta" of its last use, a table of them, and their
/// order of use. A scan on a worker reads the disk at the start; until it is done, a bucket that is asked about is read at once.
/// </summary>
public partial class BrixBaseCaching
{
    public const int IntialCapacity = 10000;
    public const string Tag = "Brix/BrixBaseCaching";
    /// <summary>
    /// The longest a thread waits for another's read of the same bucket before it reads the folder
    /// itself.
    /// </summary>
    const int RetrieveWaitMilliseconds = 250;

    /// <summary>
    /// Guards the table, the sorted list and _spaceOccupied. The walks call DeleteCache, which
    /// takes it again; that works because a C# lock may be re-entered by the thread that holds it.
    /// </summary>
    readonly object _storageModifyMutex = new();
    /// <summary>
    /// Guards _initialDirectories alone. The methods here do not hold it together with
    /// _storageModifyMutex, so no order between the two has to be kept.
    /// </summary>
    readonly object _directoryListMutex = new();
    readonly Dictionary<string, Storage> _storageDictionary = new(IntialCapacity);
    readonly StorageList _sortStorageList = new(IntialCapacity);
    readonly string _rootDirectory;
    readonly string _saveDirectory;
    readonly string _downloadDirectory;
    readonly bool _isAutoDelete;
    /// <summary>
    /// Counted from the last use, not from the download. Zero or less means that nothing expires.
    /// </summary>
    TimeSpan _expirationDelay;
    /// <summary>
    /// In bytes; zero means no limit.
    /// </summary>
    long _maximumAvailableDiskSpace;
    /// <summary>
    /// The cached files' bytes plus those booked for downloads in flight, so it can exceed what
    /// lies on the disk.
    /// </summary>
    long _spaceOccupied;
    /// <summary>
    /// True until the scan has sorted the list; expiry waits for that. Volatile, as the worker
    /// writes it and other threads read it without a lock.
    /// </summary>
    volatile bool _isConstructing = true;
    /// <summary>
    /// True while the table may lack buckets that are on the disk, which makes IsCached read the
    /// asked bucket's folder itself.
    /// </summary>
    volatile bool _needToRetrieve = true;
    /// <summary>
    /// The scan's work list, null before the folders are listed and again once the scan or
    /// CleanCache is done with it. A null entry is a folder the scan has taken.
    /// </summary>
    List<string?>? _initialDirectories;

    public BrixBaseCaching(BrixSettings settings, bool isAutoDelete)
    {
        _isAutoDelete = isAutoDelete;
        // 0x40000000 bytes are 1,073,741,824, or 1 GiB, the limit until MaximumAvailableDiskSpace
        // is set.
        _maximumAvailableDiskSpace = isAutoDelete ? 0x40000000 : 0;
        _rootDirectory = FileUtil.GetCachePath();
        _saveDirectory = FileUtil.UnsafePathCombine(_rootDirectory, "v1", settings.appId);
        _downloadDirectory = FileUtil.UnsafePathCombine(_rootDirectory, "d");
        // Has to finish before the worker starts, since it may rename or delete the folders that
        // the scan lists.
        PrepareDirectory(settings.appId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Workers.Run(ReadyThread);
    }

    /// <summary>The local time of the host's clock, in which last uses are kept.</summary>
    internal static DateTime Now => GameTime.Clock.GetLocalNow().DateTime;

    /// <summary>The cache answers at once, also while its scan runs.</summary>
    public bool IsReady => true;

    public int ExpirationDelay
    {
        get => (int)_expirationDelay.TotalSeconds;
        set
        {
            // A negative value is stored as it is, but has the effect of zero, because the delay
            // is tested with "<= TimeSpan.Zero" wherever it is used.
            if (value != 0 && _isAutoDelete)
            {
                _expirationDelay = TimeSpan.FromSeconds(value);
                return;
            }
            _expirationDelay = TimeSpan.Zero;
            if (!_isAutoDelete)
                Log.Warning(Tag, "ExpirationDelay has been ignored. Because Caching Type is FullCache");
        }
    }

    public long MaximumAvailableDiskSpace
    {
        get => _maximumAvailableDiskSpace;
        set
        {
            if (value >= 0 && _isAutoDelete)
            {
                // Lowering the limit deletes nothing by itself; surplus files go at the next
                // AutoDelete, which BookOccupied runs first.
                _maximumAvailableDiskSpace = value;
                return;
            }
            _maximumAvailableDiskSpace = 0;
            if (!_isAutoDelete)
                Log.Warning(Tag, "MaximumAvailableDiskSpace has been ignored. Because Caching Type is FullCache");
        }
    }

    public long SpaceFree => _isAutoDelete ? _maximumAvailableDiskSpace - SpaceOccupied : 0;

    public long SpaceOccupied
    {
        get
        {
            lock (_storageModifyMutex)
                return _spaceOccupied;
        }
    }

    public string GetDirectoryPath(string bucket)
    {
        // Hex turns the bucket into a plain folder name that the scan can turn back with
        // HexToString. The last hex character names the parent folder, which spreads the buckets
        // over several folders.
        var hex = BrixUtil.StringToHex(bucket);
        return FileUtil.UnsafePathCombine(_saveDirectory, hex[^1], hex);
    }

    public string GetStorageFilePath(string bucket, string fileName)
    {
        var hex = BrixUtil.StringToHex(bucket);
        return FileUtil.UnsafePathCombine(_saveDirectory, hex[^1], hex, fileName);
    }

    /// <summary>
    /// Depends on the bucket alone, so DefiniteOccupied finds the download again without being told
    /// its path.
    /// </summary>
    public string GetDownloadDestination(string bucket) => FileUtil.UnsafePathCombine(_downloadDirectory, BrixUtil.StringToHex(bucket));

    public CacheState IsCached(string bucket, string fileName, long size)
    {
        Storage? storage;
        if (_needToRetrieve)
        {
            storage = RetrieveDirectory(GetDirectoryPath(bucket), bucket);
        }
        else
        {
            lock (_storageModifyMutex)
                storage = _storageDictionary.GetValueOrDefault(bucket);
        }
        // An empty storage stands for a bucket whose folder was missing or invalid when it was
        // read.
        if (storage == null || storage.IsEmpty)
            return CacheState.None;
        if (storage.size != size || storage.FileName != fileName)
            return CacheState.Old;
        if (_expirationDelay <= TimeSpan.Zero)
            return CacheState.Latest;
        // With a delay of 3600 seconds, a file last used two hours ago is Old and one used half an
        // hour ago is Latest. Old makes PreDownload delete the file and fetch it again.
        return storage.date < Now - _expirationDelay ? CacheState.Old : CacheState.Latest;
    }

    /// <summary>Books room for a download, first making room when the cache deletes by itself.</summary>
    public bool BookOccupied(long size)
    {
        // Deleting comes first but may fall short, for instance when the remaining files are
        // locked, so the room is tested again below.
        AutoDelete(size);
        lock (_storageModifyMutex)
        {
            // Test and booking share one lock, so two downloads cannot both take the last room.
            // With a limit of 100 and 70 occupied, a size of 40 is refused, as only 30 are free; a
            // size of 30 is accepted.
            if (_maximumAvailableDiskSpace > 0 && (_isAutoDelete ? _maximumAvailableDiskSpace - _spaceOccupied : 0) < size)
                return false;
            _spaceOccupied += size;
            return true;
        }
    }

    public void FreeOccupied(long size)
    {
        lock (_storageModifyMutex)
            _spaceOccupied -= size;
    }

    /// <summary>Moves a finished download into its bucket. Its room was booked before the download began.</summary>
    public Error? DefiniteOccupied(string bucket, string fileName, int size)
    {
        var source = GetDownloadDestination(bucket);
        var destination = GetStorageFilePath(bucket, fileName);
        try
        {
            // The bucket's folder may not exist yet, and File.Move does not create it.
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.Move(source, destination, overwrite: true);
            var file = new FileInfo(destination);
            lock (_storageModifyMutex)
            {
                // The byte count is left alone, as the booking already holds this file's size. A
                // previous file in the bucket must therefore have gone through DeleteCache before,
                // which takes its size off.
                if (_storageDictionary.TryGetValue(bucket, out var storage))
                {
                    storage.SetData(file, size, forceUpdateDate: false);
                    storage.UpdateDate();
                }
                else
                {
                    storage = new Storage();
                    storage.SetData(file, size, forceUpdateDate: true);
                    SafeAddStorage(bucket, storage);
                }
            }
            return null;
        }
        catch (Exception e)
        {
            // The partial result is removed, but the booking stays: the caller has to give it back
            // with FreeOccupied.
            FileUtil.FileDelete(source);
            return new Error(DownloadErrorCode.IOUnknownReason, "Failed to move file: src={0} dst={1} e={2}", source, destination, e);
        }
    }

    public bool UpdateReferenceDate(string bucket)
    {
        lock (_storageModifyMutex)
        {
            if (!_storageDictionary.TryGetValue(bucket, out var storage))
                return false;
            storage.UpdateDate();
            // Moving the storage to the end along with its new date keeps the list sorted, which
            // the walks depend on.
            _sortStorageList.MoveEnd(storage);
            return true;
        }
    }

    /// <summary>Keeps a loaded bundle's file from deletion until it is unlocked.</summary>
    public void LockStorage(string bucket)
    {
        lock (_storageModifyMutex)
        {
            if (_storageDictionary.TryGetValue(bucket, out var storage))
                storage.state = Storage.State.Locked;
        }
    }

    public bool UnlockStorage(string bucket)
    {
        lock (_storageModifyMutex)
        {
            if (!_storageDictionary.TryGetValue(bucket, out var storage))
                return false;
            // The lock is a state and not a count, so one call releases the bucket however often
            // it was locked.
            storage.state = Storage.State.Ready;
            return true;
        }
    }

    public bool DeleteCache(string bucket)
    {
        Storage? storage;
        lock (_storageModifyMutex)
            storage = _storageDictionary.GetValueOrDefault(bucket);
        return storage != null && DeleteCache(storage);
    }

    /// <summary>Deletes the file of an unlocked storage; its folder and ".meta" go at the next start.</summary>
    public bool DeleteCache(Storage storage)
    {
        if (storage.state == Storage.State.Locked)
            return false;
        lock (_storageModifyMutex)
        {
            // The file goes first. If it cannot be deleted, the table, the list and the byte count
            // stay as they were and still describe it.
            if (!FileUtil.FileDelete(storage.path))
                return false;
            _spaceOccupied -= storage.size;
            _sortStorageList.Remove(storage);
            _storageDictionary.Remove(storage.Bucket);
            return true;
        }
    }

    public int DeleteExpiredCaches()
    {
        // Until the scan has sorted the list, the first young storage would not prove that the
        // rest are young too.
        if (_isConstructing || !_isAutoDelete || _expirationDelay <= TimeSpan.Zero)
            return 0;
        var threshold = Now - _expirationDelay;
        int count = 0;
        bool reached = false;
        lock (_storageModifyMutex)
        {
            _sortStorageList.ForEach(storage =>
            {
                // The list runs from the oldest use, so the first storage at or after the
                // threshold ends the walk. With a delay of 60 seconds, one last used 61 seconds
                // ago goes and one used exactly 60 seconds ago stays, as in IsCached.
                if (storage.date >= threshold)
                {
                    reached = true;
                    return false;
                }
                // False here means only that this storage could not be deleted; the separate flag
                // reached tells that apart from the end of the walk.
                if (!DeleteCache(storage))
                    return false;
                count++;
                return true;
            }, () => reached);
        }
        return count;
    }

    /// <summary>Deletes every cached file; false when one could not go (a loaded bundle, say).</summary>
    public bool CleanCache()
    {
        Log.Info(Tag, "Start cleaning cache");
        bool all = true;
        lock (_storageModifyMutex)
            _sortStorageList.InvertForEach(storage => all &= DeleteCache(storage));
        // Folders that the scan has not taken yet are missing from the table, so they are deleted
        // directly. Setting the list to null then ends the scan's loop.
        if (_isConstructing)
        {
            lock (_directoryListMutex)
            {
                foreach (var directory in _initialDirectories ?? [])
                {
                    if (directory != null && Path.GetFileName(directory).Length > 2)
                        DeleteDirectory(directory);
                }
                _initialDirectories = null;
            }
        }
        return all;
    }

    internal void AutoDelete(long additionalSpace)
    {
        if (!_isAutoDelete || _maximumAvailableDiskSpace <= 0 || _sortStorageList.Count == 0)
            return;
        bool fits = false;
        lock (_storageModifyMutex)
        {
            _sortStorageList.ForEach(storage =>
            {
                // Tested before each deletion, so no more goes than needed. With a limit of 100,
                // 90 occupied and 30 more wanted, oldest files of 15 and 10 go: 120, then 105,
                // then 95, which fits.
                if (additionalSpace + _spaceOccupied <= _maximumAvailableDiskSpace)
                {
                    fits = true;
                    return false;
                }
                return DeleteCache(storage);
            }, () => fits);
        }
    }

    static BrixLogger Log => BrixManager.Logger;
}
