using Halden;
using Lumivane.Protocol;
using Lumivane.Server.Host;
using Network;
using Zuna.Api;

namespace Lumivane.Client.Tests.Net;

/// <summary>The handshake against the real game service, whose tables are a copy of the shipped ones that the test may edit.</summary>
public sealed class HandshakeLoopbackTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("handshake-loopback").FullName;
    readonly string content;
    readonly ServiceHost host;
    readonly TestEngine engine;

    public HandshakeLoopbackTests()
    {
        content = Path.Combine(root, "content");
        foreach (var file in Directory.GetFiles(ContentFolder.Shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(ContentFolder.Shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var server = Directory.CreateDirectory(Path.Combine(root, "server")).FullName;
        var settings = ProgramSettings.LoadOrCreate(server);
        host = ServiceHost.Start(new ServiceOptions(server, settings) { NewPlayersPastTutorial = true, Seed = 1, Clock = new EngineClock(() => engine), Content = content })
            .GetAwaiter().GetResult();
        engine = new TestEngine();
        AppFolders.Use(Path.Combine(root, "client"));
        ClientSettings.Use(ProgramSettings.LoadOrCreate(Directory.CreateDirectory(Path.Combine(root, "client-settings")).FullName), host.Connection);
        var platform = PlatformConnectionManager.Instance;
        engine.Step();
        bool? set = null;
        engine.Run(platform.SetupUser(success => set = success, false));
        Assert.True(set);
        Assert.True(Finish(new LoginConnection()).IsSuccess);
    }

    public void Dispose()
    {
        engine.Dispose();
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(root, recursive: true);
    }

    static IEnumerable<string> MasterFiles => ZunaDataManager.MASTER_FILE_PATH.Values.Select(LocalSaveManager.Instance.GetFilePath);

    [Fact]
    public void Later_handshakes_rewrite_only_the_tables_that_the_server_changed()
    {
        Shake();
        Assert.Equal(51, MasterFiles.Count(File.Exists));
        Assert.NotEmpty(ZunaDataManager.GetMaster().cards);
        Assert.False(string.IsNullOrEmpty(ZunaDataManager.GetUser().name));

        // An unchanged master costs no write.
        Shake();
        Assert.Empty(Rewritten());
        Assert.Equal("Bell Tea", ZunaDataManager.GetMaster().GetItemInfo("bell-tea")!.name);

        // The tables are edited while the game runs; the service reads them afresh on the next game day.
        var before = new GameContent(content, Now);
        var item = Path.Combine(content, "master", "item.json");
        File.WriteAllText(item, File.ReadAllText(item).Replace("\"Bell Tea\"", "\"Chime Tea\""));
        engine.Clock.Now += TimeSpan.FromDays(1);
        var after = new GameContent(content, Now);
        var changed = MasterTableSet.Keys.Where(key => key != "settings" && before.Master(key)!.hash != after.Master(key)!.hash).ToList();
        Assert.Contains("item", changed);

        // The next call meets the new version and sends the player to the title, where the handshake is not refused again.
        var stale = new TrainingTopConnection(null);
        engine.StepUntil(() => ConnectionWindow.Latest is { IsOpen: true } || !stale.keepWaiting);
        Assert.Equal(Texts.Of("error_master_version.title"), ConnectionWindow.Latest!.Title);
        ConnectionWindow.Latest.Press(ConnectionWindow.Latest.Buttons.Single(button => button.LabelKey.EndsWith("back_title")));
        Assert.False(Finish(stale).IsSuccess);
        Assert.Equal(ProjectScene.TitleScene, SceneManager.Instance.CurrentScene);
        // The title screen stops at once for want of the asset set-up, which this test has no use for.
        Assert.Single(engine.TakeErrors());

        Shake();
        Assert.Equal(changed.Select(FileOf).Order(), Rewritten().Order());
        Assert.Equal("Chime Tea", ZunaDataManager.GetMaster().GetItemInfo("bell-tea")!.name);
    }

    ulong Now => (ulong)engine.Clock.Now.ToUnixTimeMilliseconds();

    // The changed tables are written by workers, which have finished by the next frame.
    void Shake()
    {
        Assert.True(Finish(Handshake()).IsSuccess);
        engine.Step();
    }

    TitleConnection Handshake()
    {
        foreach (var file in MasterFiles.Where(File.Exists))
            File.SetLastWriteTimeUtc(file, DateTime.UnixEpoch);
        var connection = Task.Run(() => new TitleConnection()).Result;
        connection.Execute();
        return connection;
    }

    List<string> Rewritten() =>
        [.. MasterFiles.Where(file => File.GetLastWriteTimeUtc(file) != DateTime.UnixEpoch)];

    static string FileOf(string key) => LocalSaveManager.Instance.GetFilePath(ZunaDataManager.MASTER_FILE_PATH[MasterTableSet.TypeOf(key)!]);

    /// <summary>The service's clock is the engine's, which is made after the service has started and starts where a new one does.</summary>
    sealed class EngineClock(Func<TestEngine?> engine) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => (engine()?.Clock ?? new TestClock()).Now;
    }

    T Finish<T>(T connection) where T : AbstractZunaNetworkConnectionBase
    {
        engine.Await(connection);
        return connection;
    }
}
