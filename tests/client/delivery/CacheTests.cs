/*
 * Checks the disk cache of bundles: where files lie, how room is booked and freed, what is evicted
 * and what a restart repairs. Room is booked before a file is moved into the cache, so a failed
 * download or move has to give its booking back, and several tests read SpaceOccupied for that.
 * Most tests go through the manager that SetUp starts, while the test of the disk limit drives a
 * BrixCaching of its own.
 */
using Brix;
using Brix.Caching;
using Brix.Data;

namespace Lumivane.Client.Tests.Delivery;

public class CacheTests : DeliveryTest
{
    public CacheTests()
    {
        Stub.AddBundle(1, "b", "beta");
        // The closing 1 makes "a" depend on bundle 1, so loading "a" fetches "b" as well.
        Stub.AddBundle(2, "a", "alpha", 1);
        SetUp();
    }

    /// <summary>
    /// The cast reaches SpaceOccupied on the manager's own cache.
    /// </summary>
    static BrixBaseCaching Cache => (BrixBaseCaching)BrixManager.Caching!;

    [Fact]
    public void ABundleLiesInAFolderNamedByItsBucketInHex()
    {
        Assert.Null(Load("a").Error);
        var item = BrixManager.DataManager!.GetAssetBundleItemByName("a", false)!;

        // "Aa" is 41 61 in hex; the folder above is named by the last digit.
        Assert.True(File.Exists(Path.Combine(CacheFolder, "1", "4161", item.md5)));
        Assert.True(File.Exists(Path.Combine(CacheFolder, "1", "4161", ".meta")));
        // The stored name is the md5, here "m". An .OGG ending is kept in lower case, and .bytes
        // is dropped.
        Assert.Equal("m.ogg", BrixCaching.GetResourceFileName(Named("voice.OGG")));
        Assert.Equal("m", BrixCaching.GetResourceFileName(Named("data.bytes")));
    }

    [Fact]
    public void ACutOrMissingDownloadIsNeverKeptAndItsRoomIsFreed()
    {
        (Stub.Cut["a"], Stub.Cut["b"]) = (true, true);
        Assert.Equal(DownloadErrorCode.Communication, Load("a").Error!.Code);
        Assert.Equal(0, Cache.SpaceOccupied);
        Assert.False(BrixManager.Caching!.IsLatestAssetBundleCached("b"));

        Stub.Cut.Clear();
        Stub.Objects.TryRemove("a", out _);
        Assert.Equal(DownloadErrorCode.NotFound, Load("a").Error!.Code);
        Assert.False(BrixManager.Caching.IsLatestAssetBundleCached("a"));
        // The dependency "b" arrived whole although "a" was missing, so its length is all that
        // stays booked.
        Assert.Equal(Stub.Objects["b"].Length, Cache.SpaceOccupied);
    }

    [Fact]
    public void AFileThatCannotBeWrittenFailsItsDownload()
    {
        Error? heard = null;
        bool done = false;
        // The parent folder does not exist, so the download itself succeeds and the write fails.
        var path = Path.Combine(CacheFolder, "no such folder", "file");
        BrixManager.Downloader.RequestAndSave($"{Stub.Address}/objects/a", path, "", error => (heard, done) = (error, true));
        Engine.StepUntil(() => done);

        Assert.Equal(DownloadErrorCode.IOUnknownReason, heard!.Code);
        Assert.StartsWith("Failed to write file: path=", heard.Message);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void AFileThatCannotBeMovedIntoTheCacheIsReportedAndUnbooked()
    {
        var loader = new NoFileLoader();
        DownloadError? heard = null;
        loader.PreDownload("a", error => heard = error, null);

        // No engine step is needed, as this loader's Download answers within the call.
        Assert.Equal(DownloadErrorCode.IOUnknownReason, heard!.Code);
        Assert.StartsWith("Failed to move file", heard.Message);
        Assert.Equal(0, Cache.SpaceOccupied);
    }

    [Fact]
    public void TheDiskLimitDeletesTheLeastRecentlyUsedUnlockedFiles()
    {
        var cache = new BrixCaching(BrixManager.Settings!, isAutoDelete: true);
        Engine.Step();
        Put(cache, "old", 60);
        // The clock moves on so that the two files differ in their time of last use.
        Engine.Clock.Now += TimeSpan.FromMinutes(1);
        Put(cache, "new", 30);
        cache.MaximumAvailableDiskSpace = 100;

        cache.LockStorage("old");
        // 60 + 30 + 20 would be 110, over the limit of 100. "old" was used least recently but is
        // locked, so "new" goes and 60 + 20 = 80 remain.
        Assert.True(cache.BookOccupied(20));
        Assert.Equal(CacheState.None, cache.IsCached("new", "f", 30));
        Assert.Equal(80, cache.SpaceOccupied);

        cache.UnlockStorage("old");
        // Booking these 30 on top of 80 passes the limit again, and the unlocked "old" now gives
        // up its 60, leaving 50. Freeing 20 and booking 20 again ends at 50.
        Put(cache, "new", 30);
        cache.FreeOccupied(20);
        Assert.True(cache.BookOccupied(20));
        Assert.Equal(CacheState.None, cache.IsCached("old", "f", 60));
        Assert.Equal((50, 50), (cache.SpaceOccupied, cache.SpaceFree));
        // 120 is more than the whole limit, so no eviction could make room and the booking is
        // refused.
        Assert.False(cache.BookOccupied(120));
    }

    [Fact]
    public void TheStartUpScanDropsFoldersThatLackTheirFileAndRecoversABrokenMeta()
    {
        Assert.Null(Load("a").Error);
        BrixManager.UnloadAssetBundle("a");
        Engine.Step(3);
        var folderOfA = Path.Combine(CacheFolder, "1", "4161");
        // Only the .meta is left in the folder of "a", while "b" keeps its file and loses a
        // readable .meta.
        File.Delete(Directory.GetFiles(folderOfA).Single(file => !file.EndsWith(".meta")));
        File.WriteAllBytes(Path.Combine(CacheFolder, "2", "4162", ".meta"), [1, 2, 3]);

        // The scan belongs to the start, so the damage shows only after a new SetUp and a step.
        Restart();
        SetUp();
        Engine.Step();

        Assert.False(Directory.Exists(folderOfA));
        Assert.True(BrixManager.Caching!.IsLatestAssetBundleCached("b"));
        Assert.Contains(Engine.Log, entry => entry.Text.Contains("Meta file is corrupted and will be recoverd"));
    }

    static Item Named(string name) => new(new Brix.Proto.Data { name = name, md5 = "m" }, []);

    /// <summary>
    /// Follows the order of a real download: write to the staging path, book the size, then move
    /// the file into its bucket. The null at the end means that the move met no error.
    /// </summary>
    static void Put(BrixCaching cache, string bucket, int size)
    {
        var staging = cache.GetDownloadDestination(bucket);
        File.WriteAllBytes(staging, new byte[size]);
        Assert.True(cache.BookOccupied(size));
        Assert.Null(cache.DefiniteOccupied(bucket, "f", size));
    }

    /// <summary>A loader whose download reports success but leaves no file behind.</summary>
    sealed class NoFileLoader : BrixBaseLoader
    {
        public override bool CanDownloadWithoutLoad => true;

        protected override Item? GetItemByName(string name) => BrixManager.DataManager!.GetAssetBundleItemByName(name, false);

        protected override string GetStorageBucket(Item item) => BrixCaching.GetAssetBundleBucket(item);

        protected override string GetStorageFileName(Item item) => BrixCaching.GetAssetBundleFileName(item);

        /// <summary>
        /// Reports success without writing to the path, so the later move into the cache finds no
        /// file.
        /// </summary>
        protected override void Download(string name, string objectName, string path, string md5, Action<Error?> onComplete,
            Action<ulong, ulong> onProgress) => onComplete(null);
    }
}
