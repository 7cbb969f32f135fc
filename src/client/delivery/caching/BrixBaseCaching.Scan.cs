/*
 * Reads the cache folders at the start and fills the table, the order of use and the byte count
 * from them. PrepareDirectory runs first, within the constructor, and settles which folder is
 * used; ReadyThread then goes through that folder on a worker. Meanwhile IsCached may call
 * RetrieveDirectory for a single bucket, so both sides meet in the Storage's state and its
 * RetrieveEndEvent. When the scan is through, the list is sorted by date, and expired or surplus
 * files are deleted.
 */
using System.Diagnostics;
using Brix.Util;

namespace Brix.Caching;

public partial class BrixBaseCaching
{
    void PrepareDirectory(string appDirectoryName)
    {
        try
        {
            // Whatever an earlier run left half downloaded is dropped, since neither the table nor
            // the byte count knows of it.
            if (Directory.Exists(_downloadDirectory))
                Directory.Delete(_downloadDirectory, recursive: true);
            Directory.CreateDirectory(_downloadDirectory);
            var v1 = Path.Combine(_rootDirectory, "v1");
            var existing = Directory.Exists(v1) ? new DirectoryInfo(v1).GetDirectories() : [];
            if (existing.Length == 0)
            {
                Directory.CreateDirectory(_saveDirectory);
                return;
            }
            // A cache kept under another directory name is taken over, which saves downloading it
            // anew. With folders 7 (older) and 9 (newer) and the name 12, folder 9 is renamed to
            // 12 and 7 is deleted below.
            if (!Directory.Exists(_saveDirectory))
            {
                var newest = existing.OrderByDescending(directory => directory.CreationTimeUtc).First();
                Log.Info(Tag, "Migrating in-v1 cache: {0} => {1}", newest.Name, appDirectoryName);
                newest.MoveTo(_saveDirectory);
            }
            if (existing.Length >= 2)
            {
                // Listed afresh, because the move above may have renamed one of the folders in
                // existing.
                foreach (var other in new DirectoryInfo(v1).GetDirectories().Where(directory => directory.Name != appDirectoryName))
                {
                    Log.Info(Tag, "Deleting unknown v1 cache: {0}", other.Name);
                    other.Delete(recursive: true);
                }
            }
        }
        catch (Exception e)
        {
            Log.Warning(Tag, "Exception while creating cache directory: " + e);
        }
    }

    void ReadyThread()
    {
        var stopwatch = Stopwatch.StartNew();
        if (!Directory.Exists(_saveDirectory))
            return;
        try
        {
            // Data files belong in the bucket folders two levels down, so loose files in the two
            // levels above are cleared.
            FileUtil.DeleteAllFiles(_saveDirectory);
            foreach (var first in Directory.GetDirectories(_saveDirectory))
                FileUtil.DeleteAllFiles(first);
            lock (_directoryListMutex)
                _initialDirectories = [.. Directory.GetDirectories(_saveDirectory, "*", SearchOption.AllDirectories)];
            // Each folder is taken out of the list under the lock but read outside it. CleanCache
            // walks the same list: it passes over the entries already taken, and by setting the
            // list to null it ends this loop.
            for (int i = 0; ; i++)
            {
                string? directory;
                lock (_directoryListMutex)
                {
                    if (_initialDirectories == null || i >= _initialDirectories.Count)
                        break;
                    directory = _initialDirectories[i];
                    _initialDirectories[i] = null;
                }
                // The listing also holds the one-character folders that group the buckets; the
                // length test keeps them out.
                if (directory != null && Path.GetFileName(directory).Length > 2)
                    RetrieveDirectory(directory);
            }
            // Cleared only after the loop, because from here on IsCached trusts the table and no
            // longer looks at the disk.
            _needToRetrieve = false;
            lock (_directoryListMutex)
                _initialDirectories = null;
            // Entries were added in the order they were read, but the deleting walks rely on the
            // oldest use coming first.
            lock (_storageModifyMutex)
                _sortStorageList.SortByDate();
            // Must come before DeleteExpiredCaches, which returns 0 while this is true.
            _isConstructing = false;
            DeleteExpiredCaches();
            // With no additional bytes this only trims a cache that is already over its limit.
            AutoDelete(0);
        }
        catch (Exception e)
        {
            Log.Warning(Tag, "Exception occured while initializing caching={0}", e);
        }
        finally
        {
            Log.Info(Tag, "Brix caching is ready: occupied={0}, duration={1}ms", SpaceOccupied, stopwatch.ElapsedMilliseconds);
        }
    }

    void RetrieveDirectory(string directory)
    {
        string bucket;
        try
        {
            bucket = BrixUtil.HexToString(Path.GetFileName(directory));
        }
        catch (ArgumentException)
        {
            Log.Warning(Tag, "Delete directory with invalid name: " + directory);
            DeleteDirectory(directory);
            return;
        }
        RetrieveDirectory(directory, bucket);
    }

    Storage RetrieveDirectory(string directory, string bucket)
    {
        Storage? storage;
        lock (_storageModifyMutex)
        {
            if (!_storageDictionary.TryGetValue(bucket, out storage))
            {
                storage = new Storage();
                SafeAddStorage(bucket, storage);
            }
            else if (storage.state == Storage.State.Retrieving && storage.RetrieveEndEvent == null)
            {
                // Another thread is already reading this bucket. The event made here is the one it
                // sets when it has finished.
                storage.RetrieveEndEvent = new ManualResetEventSlim(false);
            }
            else if (storage.state == Storage.State.Retrieving)
            {
                // Another thread reads this bucket: wait for it below.
            }
        }
        if (storage.state != Storage.State.Retrieving)
        {
            storage.RetrieveEndEvent = null;
            return storage;
        }
        if (storage.RetrieveEndEvent is { } signal)
        {
            // A storage still empty after the wait, through a timeout or because the folder held
            // nothing usable, is read by this thread as well. ReadBucket checks again under the
            // lock, so the size is not counted twice.
            if (!signal.Wait(RetrieveWaitMilliseconds))
                Log.Warning(Tag, "Timeouted for waiting signal: bucket=" + bucket);
            storage.RetrieveEndEvent = null;
            if (!storage.IsEmpty)
                return storage;
        }
        try
        {
            ReadBucket(directory, storage);
        }
        finally
        {
            // Done in finally so that waiters are woken even when the read throws.
            storage.state = Storage.State.Ready;
            storage.RetrieveEndEvent?.Set();
        }
        return storage;
    }

    void ReadBucket(string directory, Storage storage)
    {
        if (!Directory.Exists(directory))
            return;
        var files = new DirectoryInfo(directory).GetFiles();
        // A valid bucket holds one data file and its ".meta". DeleteCache leaves the ".meta" alone
        // in the folder, and such a folder is removed here while its storage stays empty.
        if (files.Length != 2 || !files.Any(candidate => candidate.Name == Storage.MetaFileName))
        {
            Log.Info(Tag, "Delete directory with invalid file count: " + directory);
            DeleteDirectory(directory);
            return;
        }
        var file = files.First(candidate => candidate.Name != Storage.MetaFileName);
        lock (_storageModifyMutex)
        {
            // The storage may have been filled since the files were listed, by a finished download
            // or another reader; its size is then already in _spaceOccupied.
            if (!storage.IsEmpty)
                return;
            storage.SetData(file, 0, forceUpdateDate: false);
            _spaceOccupied += storage.size;
        }
    }

    void SafeAddStorage(string bucket, Storage storage)
    {
        // The caller holds _storageModifyMutex. The list takes a storage only when the table did,
        // which keeps the two in step.
        if (_storageDictionary.TryAdd(bucket, storage))
            _sortStorageList.Add(storage);
    }

    static void DeleteDirectory(string directory)
    {
        try
        {
            Directory.Delete(directory, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder stays on the disk, and the caller carries on as if it had gone.
            Log.Warning(Tag, "Failed to delete directory: " + directory);
        }
    }
}
