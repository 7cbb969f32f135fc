/*
 * Checks how a delivered catalogue is applied, stored encrypted and read back, together with the
 * name, hex and ring buffer helpers. The catalogue tests serialize a small catalogue, hand it to a
 * DataManager and inspect its tables; a second DataManager with the same arguments shows what
 * reached the file. The constructor points the application folders at a new temporary folder, so a
 * test begins with no stored catalogue, and Dispose deletes what it wrote.
 */
using Brix;
using Brix.Data;
using Brix.Proto;
using Brix.Util;
using Cipher = Brix.Data.AESCrypt;

namespace Lumivane.Client.Tests.Delivery;

public sealed class CatalogueTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly Cipher crypt = new("catalogue-key1", "iv+letters", System.Security.Cryptography.CipherMode.CBC,
        System.Security.Cryptography.PaddingMode.PKCS7);

    readonly string folder = Directory.CreateTempSubdirectory("catalogue-").FullName;

    public CatalogueTests() => AppFolders.Use(folder);

    [Fact]
    public void APatchIsStoredInTheOwnOrderOfFields()
    {
        var manager = new DataManager(1, 5, crypt);
        var full = Catalogue(1, Bundle(7, "a", 10, tags: [1]));
        full.tagname.Add("t");
        full.resourceList.Add(new Data { id = 8, name = "r", size = 1, md5 = "m", objectName = "r" });
        Assert.Null(manager.ApplyToDatabase(StaticSerializer.Serialize(full), reset: false));

        // The patch repeats the tag and carries no bundle, so the result shows a merge: revision
        // 2, the old records kept, and "t" stored once.
        var patch = Catalogue(2);
        patch.tagname.Add("t");
        Assert.Null(manager.ApplyToDatabase(StaticSerializer.Serialize(patch), reset: false));

        // Revision, then the bundle, the resource and the tag table; the file path is dropped.
        var expected = "0802" + "120F" + "0807" + "1A0161" + "200A" + "3801" + "52016D" + "5A0161"
            + "220D" + "0808" + "1A0172" + "2001" + "52016D" + "5A0172" + "1A0174";
        // In the expected bytes 12 is the key of field 2 and 0F counts the 15 bytes of the bundle
        // record. Resources (22, field 4) come before the tag table (1A, field 3), so a writer
        // that went by field number would fail here.
        Assert.Equal(expected, Convert.ToHexString(new SecureFile(manager.DataPath, crypt).Load()!));
    }

    [Fact]
    public void APatchGivesEveryDependantItsNewNeeds()
    {
        var manager = new DataManager(1, 5, crypt);
        manager.ApplyToDatabase(StaticSerializer.Serialize(Catalogue(1, Bundle(1, "a", 5, deps: [2]), Bundle(2, "b", 5), Bundle(3, "c", 5))), false);
        var a = manager.GetAssetBundleItemByName("A", false)!;
        Assert.Equal(["b"], a.AllDependentNames);

        manager.ApplyToDatabase(StaticSerializer.Serialize(Catalogue(2, Bundle(2, "b", 6, deps: [3]))), false);

        // The patch does not mention "a", yet its needs grow because "b" now depends on id 3. The
        // item is updated in place, so a reference taken before the patch stays current.
        Assert.Same(a, manager.GetAssetBundleItemByName("a", false));
        Assert.Equal(["b", "c"], a.AllDependentNames);
        Assert.Equal(2, new DataManager(1, 5, crypt).Revision);
    }

    [Fact]
    public void ASizeCountsANameAsOftenAsItIsAskedForByArrayOrList()
    {
        var manager = new DataManager(1, 5, crypt);
        manager.ApplyToDatabase(StaticSerializer.Serialize(Catalogue(1, Bundle(1, "x", 5), Bundle(2, "y", 7))), false);

        string[] names = ["x", "X", "unknown", "y"];
        // 5 + 5 + 7 = 17: "x" and "X" find the same bundle and both count, while the unknown name
        // adds 0.
        Assert.Equal(17, manager.GetTotalAssetBundlesSize(names));
        Assert.Equal(17, manager.GetTotalAssetBundlesSize(names.ToList()));
        Assert.Equal(0, manager.GetTotalResourcesSize(names));
    }

    [Fact]
    public void AFailedPatchRestoresTheStoredCatalogueAndAWithdrawalHidesDependants()
    {
        var manager = new DataManager(1, 5, crypt);
        manager.ApplyToDatabase(StaticSerializer.Serialize(Catalogue(1, Bundle(1, "a", 5, deps: [2]), Bundle(2, "b", 5))), false);

        // Id 9 is neither in the patch nor in the stored catalogue, so the dependency cannot be
        // resolved, and the manager goes back to stored revision 1.
        var broken = manager.ApplyToDatabase(StaticSerializer.Serialize(Catalogue(2, Bundle(1, "a", 5, deps: [9]))), false);
        Assert.Equal(("brix.network.unknown_reason", "Failed to update with new data"), (broken!.Code, broken.Message));
        Assert.Equal(1, manager.Revision);

        var withdrawn = Bundle(2, "b", 5);
        withdrawn.state = Data.State.DELETE;
        manager.ApplyToDatabase(StaticSerializer.Serialize(Catalogue(3, withdrawn)), false);
        // Just "b" is withdrawn, but "a" needs it, so a plain lookup hides "a" too; passing true
        // still returns it. The list of names leaves out the withdrawn record alone.
        Assert.Null(manager.GetAssetBundleItemByName("a", false));
        Assert.NotNull(manager.GetAssetBundleItemByName("a", true));
        Assert.Equal(["a"], manager.GetAllAssetBundleNames());
        Assert.Equal(["b"], manager.GetDeletedAssetBundleItems().Select(item => item.name));
        // Two bytes that both have the continuation bit set are an unfinished varint, so this
        // cannot be parsed at all.
        Assert.Equal("Failed to deserialize database", manager.ApplyToDatabase([0xFF, 0xFF], false)!.Message);
    }

    [Fact]
    public void ASaveOnAFullDiskKeepsTheStoredCatalogue()
    {
        var manager = new DataManager(1, 5, crypt);
        manager.ApplyToDatabase(StaticSerializer.Serialize(Catalogue(1, Bundle(1, "a", 5))), false);

        // The switch is static, so it must be cleared in the finally block or later saves in this
        // process would fail too.
        SafeFile.SimulatesFullDisk = true;
        DownloadError? patch, replacement;
        try
        {
            patch = manager.ApplyToDatabase(StaticSerializer.Serialize(Catalogue(2, Bundle(2, "b", 5))), false);
            replacement = manager.ApplyToDatabase(StaticSerializer.Serialize(Catalogue(3, Bundle(3, "c", 5))), true);
        }
        finally
        {
            SafeFile.SimulatesFullDisk = false;
        }

        // The tables take the data, but the file still holds the last catalogue that was written whole.
        Assert.Equal(("brix.io.storage_full", "brix.io.storage_full"), (patch?.Code, replacement?.Code));
        Assert.Equal(3, manager.Revision);
        var stored = new DataManager(1, 5, crypt);
        Assert.Equal(1, stored.Revision);
        Assert.Equal(["a"], stored.GetAllAssetBundleNames());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(40)]
    public void AnAlteredFileReadsAsNothing(int place)
    {
        var file = new SecureFile(Path.Combine(AppFolders.Cache, "secure"), crypt);
        Assert.Null(file.Save(new byte[32]));
        var bytes = File.ReadAllBytes(file.Path);
        // A single flipped bit at any of the three offsets must turn the whole load into null with
        // a logged error, not into partly wrong data.
        bytes[place] ^= 1;
        File.WriteAllBytes(file.Path, bytes);

        Assert.Null(file.Load());
        Assert.NotEmpty(engine.TakeErrors());
        // Saving an empty array reports no error and leaves the file as it was, altered byte
        // included.
        Assert.Null(file.Save([]));
        Assert.Equal(bytes, File.ReadAllBytes(file.Path));
    }

    [Theory]
    [InlineData("Chara_01/Face", "chara_01/face")]
    [InlineData("a b", "a-b")]
    [InlineData("It's", "it-s")]
    [InlineData("Café", "café")]
    public void BundleNamesAreLowered(string name, string lowered) => Assert.Equal(lowered, BrixUtil.FastToLower(name));

    [Fact]
    public void BucketNamesAreHexOfTheirCharacters()
    {
        Assert.Equal("416162", BrixUtil.StringToHex("Aab"));
        // With an odd number of digits the first one stands alone: "416" is read as 4 and 16, not
        // as 41 and 6.
        Assert.Equal("\u0004\u0016", BrixUtil.HexToString("416"));
        Assert.Equal("Invalid character: G", Assert.Throws<ArgumentException>(() => BrixUtil.HexToString("4G")).Message);
        Assert.Equal("0aff", Bytes.ByteArrayToHexString([0x0A, 0xFF]));
    }

    [Fact]
    public void TheRingBufferGrowsAndWrapsInOrder()
    {
        var ring = new ConcurrentRingBuffer(8);
        var taken = new byte[20];
        ring.Write([1, 2, 3, 4, 5, 6]);
        ring.Read(taken, 4);
        // Bytes 5 and 6 are still unread, so these six fill the buffer of 8 exactly and wrap to
        // its start. The next write needs room for 14, so growth to 16 has to carry wrapped
        // content over in order.
        ring.Write([7, 8, 9, 10, 11, 12]);
        // The array form takes only the bytes that it is told of.
        ring.Write([13, 14, 15, 16, 17, 18, 99, 99], 6);

        Assert.Equal(16, ring.GetBuffer().Length);
        Assert.Equal(14, ring.Length);
        ring.Read(taken, 14);
        Assert.Equal(Enumerable.Range(5, 14).Select(n => (byte)n), taken[..14]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task ARingBufferWithLittleOrNoStorageGrowsToWhatIsWritten(int capacity)
    {
        // Zero is the hard case, since doubling it gives zero again. Both constructors must still
        // reach 8, the first power of two that holds 5 bytes.
        foreach (var ring in new[] { new ConcurrentRingBuffer(capacity), new ConcurrentRingBuffer(new byte[capacity]) })
        {
            // A write that never ends times out here.
            await Task.Run(() => ring.Write([1, 2, 3, 4, 5])).WaitAsync(TimeSpan.FromSeconds(5));
            var taken = new byte[5];
            ring.Read(taken, 5);
            Assert.Equal([1, 2, 3, 4, 5], taken);
            Assert.Equal(8, ring.GetBuffer().Length);
        }
    }

    public void Dispose()
    {
        crypt.Dispose();
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    static Database Catalogue(int revision, params Data[] bundles)
    {
        var database = new Database { revision = revision };
        database.assetBundleList.AddRange(bundles);
        return database;
    }

    static Data Bundle(int id, string name, int size, int[]? deps = null, int[]? tags = null)
    {
        // The file path is filled in so that the storage test can show it being left out. A null
        // list counts as empty.
        var record = new Data { id = id, name = name, size = size, md5 = "m", objectName = name, filepath = "old/path" };
        record.dependencie.AddRange(deps ?? []);
        record.tagid.AddRange(tags ?? []);
        return record;
    }
}
