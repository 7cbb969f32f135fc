/*
 * Runs the delivery client with the engine's own cache in place of the client's file cache. In
 * this mode bundles are fetched one by one through the redirect address and are checked by CRC,
 * and there is no resource loader. The tests do their own set-up through SetUpEngineDefault, since
 * the inherited SetUp goes through the helper component.
 */
using Brix;
using Brix.Caching;

namespace Lumivane.Client.Tests.Delivery;

public class EngineDefaultTests : DeliveryTest
{
    public EngineDefaultTests()
    {
        // The returned record is the one in the catalogue, so setting its CRC here reaches the
        // client with the next catalogue it fetches.
        Stub.AddBundle(1, "b", "beta").crc = Crc32.Of(Stub.Objects["b"]);
        Stub.AddBundle(2, "a", "alpha", 1).crc = Crc32.Of(Stub.Objects["a"]);
    }

    [Fact]
    public void TheEngineStoreKeepsFetchedBundlesAcrossRestarts()
    {
        SetUpEngineDefault();
        Assert.IsType<EngineCaching>(BrixManager.Caching);
        Assert.Null(BrixManager.ResourceLoader);

        var (bundle, error) = Load("a");
        Assert.Null(error);
        Assert.Equal("alpha", bundle!.LoadAsset<FileAsset>("a")!.Text);
        // There is no POST for locations here: each bundle is asked for by name under revision 1,
        // and the stub returns its bytes directly.
        Assert.Equal(["GET /v1/ab/5/1/a?redirect=on", "GET /v1/ab/5/1/b?redirect=on", "GET /v1/list/5/0"], Stub.Lines.Order());
        Assert.True(BrixManager.Caching!.IsLatestAssetBundleCached("b"));

        Restart();
        SetUpEngineDefault();
        Stub.ClearLines();
        Assert.Null(Load("a").Error);
        Assert.Empty(Stub.Lines);
    }

    [Fact]
    public void ABundleThatFailsItsCheckIsNotStoredAndDeletionDropsAStoredOne()
    {
        SetUpEngineDefault();
        // The bytes are a well-formed bundle, just not "b", so the CRC has to reject them. "a"
        // itself arrives intact and stays stored although its load failed.
        Stub.Objects["b"] = [.. Stub.Objects["a"]];
        Assert.Equal(LoadErrorCode.UnknownReason, Load("a").Error!.Code);
        Assert.False(BrixManager.Caching!.IsLatestAssetBundleCached("b"));
        Assert.True(BrixManager.Caching.IsLatestAssetBundleCached("a"));

        Engine.Step(5);
        Assert.True(BrixManager.DeleteAssetBundleCache("a"));
        Assert.False(BrixManager.Caching.IsLatestAssetBundleCached("a"));
        Assert.Equal(-1, BrixManager.Caching.DeleteExpiredCaches());
    }

    [Fact]
    public void ASecondLoadOfABundleInFlightJoinsItAndHearsItsProgress()
    {
        SetUpEngineDefault();
        Stub.ClearLines();
        var heard = new List<string>();
        var loaded = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            // The lambdas need a copy of their own: they run after the loop, when the shared i is
            // already 2.
            int caller = i;
            BrixManager.AssetBundleLoader!.LoadFromCacheOrDownload("b", (bundle, error) => loaded.Add($"{caller} {bundle?.Name} {error}"),
                (name, received, _) => heard.Add($"{caller} {name} {received > 0}"));
        }
        Engine.StepUntil(() => loaded.Count == 2);
        Assert.Equal(["0 b ", "1 b "], loaded);
        Assert.Contains("0 b True", heard);
        Assert.Contains("1 b True", heard);
        Assert.Equal(["GET /v1/ab/5/1/b?redirect=on"], Stub.Lines);
    }

    [Fact]
    public void SettingsThatNameNoCachingTypeFailTheSetUpOnceTheCatalogueIsReplaced()
    {
        var settings = new BrixSettings { url = Stub.Address, appId = 1, version = 5, cachingType = (CachingType)7 };
        // The throw comes after the database has been set and before any caching is, so a failed
        // set-up leaves the manager half changed.
        Assert.Throws<ArgumentOutOfRangeException>(() => BrixManager.Setup(settings, reset: false));
        Assert.NotNull(BrixManager.Database);
        Assert.Null(BrixManager.Caching);
    }

    void SetUpEngineDefault()
    {
        var settings = new BrixSettings
        {
            url = Stub.Address,
            appId = 1,
            version = 5,
            clientSecretKey = DeliveryStub.Key,
            cachingType = CachingType.EngineDefault,
        };
        Assert.True(BrixManager.Setup(settings, reset: false));
        bool done = false;
        BrixManager.StartDbUpdate(_ => done = true, reset: false);
        Engine.StepUntil(() => done);
    }
}
