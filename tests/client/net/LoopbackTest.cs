using Lumivane.Protocol;
using Lumivane.Server.Host;
using Network;

namespace Lumivane.Client.Tests.Net;

/// <summary>A client that has logged in to the real services and read the master data and its new player.</summary>
public abstract class LoopbackTest : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("loopback").FullName;
    readonly ServiceHost host;

    protected LoopbackTest()
    {
        Directory.CreateDirectory(Path.Combine(root, "server"));
        var settings = ProgramSettings.LoadOrCreate(Path.Combine(root, "server"));
        host = ServiceHost.Start(new ServiceOptions(Path.Combine(root, "server"), settings) { Seed = 1 }).GetAwaiter().GetResult();
        Engine = new TestEngine();
        AppFolders.Use(Path.Combine(root, "client"));
        ClientSettings.Use(ProgramSettings.LoadOrCreate(Directory.CreateDirectory(Path.Combine(root, "client-settings")).FullName), host.Connection);
        var platform = PlatformConnectionManager.Instance;
        Engine.Step();
        bool? set = null;
        Engine.Run(platform.SetupUser(success => set = success, false));
        Assert.True(set);
        Assert.True(Finish(new LoginConnection()).IsSuccess);
        var title = new TitleConnection();
        title.Execute();
        Assert.True(Finish(title).IsSuccess);
    }

    protected TestEngine Engine { get; }

    public void Dispose()
    {
        Engine.Dispose();
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(root, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected T Finish<T>(T connection) where T : AbstractZunaNetworkConnectionBase
    {
        Engine.Await(connection);
        return connection;
    }
}
