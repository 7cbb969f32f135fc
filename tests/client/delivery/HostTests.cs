/*
 * Runs the delivery client against a real service host, with both sides keeping their files under
 * one temporary root. Pack writes the bundles and manifest, StartHost publishes that folder, and
 * StartClient connects to the running host, so they have to be called in that order. A test
 * restarts either side by disposing it and starting it again on the same folders.
 */
using Brix;
using Lumivane.Protocol;
using Lumivane.Server.Host;

namespace Lumivane.Client.Tests.Delivery;

/// <summary>The delivery client against the real delivery service, publishing a pack folder that the test writes.</summary>
public sealed class HostTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("delivery-host").FullName;
    /// <summary>
    /// Drawn once and passed to every client start, so a restarted client works with the same
    /// settings on its earlier files.
    /// </summary>
    readonly ProgramSettings client = ProgramSettings.Draw();
    ServiceHost host;
    TestEngine engine;

    public HostTests()
    {
        Pack(("b", "beta", []), ("a", "alpha", ["b"]));
        host = StartHost();
        engine = StartClient();
    }

    string PackFolder => Path.Combine(root, "pack");

    string ServerFolder => Path.Combine(root, "server");

    public void Dispose()
    {
        engine.Dispose();
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public async Task AFamilyIsFetchedOnceAndAWithdrawnBundleLeavesTheCache()
    {
        SetUp();
        Assert.True(BrixManager.DbRevision >= 1);
        Assert.Equal("alpha", Load("a").Bundle!.LoadAsset<FileAsset>("a")!.Text);

        engine.Dispose();
        engine = StartClient();
        SetUp();
        var fetched = Statistics.Network.DownloadedContentBytes;
        Assert.Null(Load("a").Error);
        // The byte counter is compared before and after, so an unchanged value shows that the
        // family came from the cache.
        Assert.Equal(fetched, Statistics.Network.DownloadedContentBytes);

        engine.Dispose();
        await host.DisposeAsync();
        // The manifest is written anew without "b", and that is what withdraws it; its bundle file
        // still lies in the pack folder. The restarted host publishes the change as revision 2.
        Pack(("a", "alpha alone", []));
        host = StartHost();
        engine = StartClient();
        Assert.Equal(2, SetUp());
        Assert.Equal("alpha alone", Load("a").Bundle!.LoadAsset<FileAsset>("a")!.Text);
        Assert.False(BrixManager.IsAssetBundleExists("b"));

        // The bucket "Ab" is 4162 in hex.
        var bucketOfB = Path.Combine(root, "client", "cache", "brix", "v1", "1", "2", "4162");
        // Withdrawing "b" hides it at once but leaves its two files on disk until DeleteAllUnused,
        // which removes one and leaves the file named ".meta".
        Assert.Equal(2, Directory.GetFiles(bucketOfB).Length);
        BrixManager.DeleteAllUnused();
        Assert.Equal([".meta"], Directory.GetFiles(bucketOfB).Select(Path.GetFileName));
    }

    [Fact]
    public void ChangedBytesOnTheServiceFailTheirCheckAndAreNotKept()
    {
        // The host was started in the constructor and has catalogued the right bytes, so this file
        // no longer matches its digest. Loading "a" meets the mismatch through its dependency.
        File.WriteAllText(Path.Combine(PackFolder, "bundles", "b.bundle"), "not the bundle that was catalogued");
        SetUp();

        Assert.Equal(DownloadErrorCode.Md5Checksum, Load("a").Error!.Code);
        Assert.False(BrixManager.Caching!.IsLatestAssetBundleCached("b"));
    }

    int SetUp()
    {
        var helper = new SceneObject("Setup").Add<SetupHelper>();
        engine.StepUntil(() => helper.IsAutoUpdateFinished);
        Assert.True(helper.IsReady);
        return BrixManager.DbRevision;
    }

    (IAssetOperator? Bundle, LoadError? Error) Load(string name)
    {
        (IAssetOperator?, LoadError?)? answer = null;
        BrixManager.LoadAssetBundle(name, (bundle, error) => answer = (bundle, error));
        engine.StepUntil(() => answer != null);
        return answer!.Value;
    }

    void Pack(params (string Name, string Text, string[] Needs)[] bundles)
    {
        var manifest = new PackManifest();
        foreach (var (name, text, needs) in bundles)
        {
            var bytes = new BundleWriter(name).Add(name, new FileAsset(text)).ToBytes();
            var file = $"bundles/{name}.bundle";
            Directory.CreateDirectory(Path.Combine(PackFolder, "bundles"));
            File.WriteAllBytes(Path.Combine(PackFolder, file), bytes);
            manifest.Bundles.Add(PackEntry.Describe(name, file, bytes) with { Dependencies = needs });
        }
        manifest.Save(PackFolder);
    }

    ServiceHost StartHost()
    {
        Directory.CreateDirectory(ServerFolder);
        // Settings are kept in the server folder, so a host started there again takes up those of
        // the one before.
        var settings = ProgramSettings.LoadOrCreate(ServerFolder);
        return ServiceHost.Start(new ServiceOptions(ServerFolder, settings) { NewPlayersPastTutorial = true, Seed = 1, PackFolders = [PackFolder] }).GetAwaiter().GetResult();
    }

    TestEngine StartClient()
    {
        var started = new TestEngine();
        AppFolders.Use(Path.Combine(root, "client"));
        ClientSettings.Use(client, host.Connection);
        return started;
    }
}
