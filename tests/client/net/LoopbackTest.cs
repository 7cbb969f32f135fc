using Lumivane.Protocol;
using Lumivane.Server.Host;
using Network;

namespace Lumivane.Client.Tests.Net;

/// <summary>A client that has logged in to the real services and read the master data and its new player.</summary>
public abstract class LoopbackTest : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("loopback").FullName;
    ServiceHost? host;

    protected LoopbackTest()
    {
        Directory.CreateDirectory(Path.Combine(root, "server"));
        host = StartHost(port: 0);
        Engine = new TestEngine();
        AppFolders.Use(Path.Combine(root, "client"));
        ClientSettings.Use(ProgramSettings.LoadOrCreate(Directory.CreateDirectory(Path.Combine(root, "client-settings")).FullName), host.Connection);
        Address = host.Address;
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

    string Address { get; }

    public void Dispose()
    {
        Engine.Dispose();
        StopServer();
        Directory.Delete(root, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>The services stop, as if the machine that runs them went away; <see cref="StartServer"/> brings them back.</summary>
    protected void StopServer()
    {
        host?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        host = null;
    }

    /// <summary>The services start again on their address, with all that they had kept.</summary>
    protected void StartServer() => host ??= StartHost(new Uri(Address).Port);

    ServiceHost StartHost(int port)
    {
        var folder = Path.Combine(root, "server");
        var options = new ServiceOptions(folder, ProgramSettings.LoadOrCreate(folder)) { NewPlayersPastTutorial = true, Seed = 1, Port = port };
        return ServiceHost.Start(options).GetAwaiter().GetResult();
    }

    protected T Finish<T>(T connection) where T : AbstractZunaNetworkConnectionBase
    {
        Engine.Await(connection);
        return connection;
    }
}
