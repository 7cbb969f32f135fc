using Lumivane.Protocol;
using Lumivane.Server.Host;

namespace Lumivane.Server.Tests;

/// <summary>A real host on a loopback port with its own data folder and a controlled clock; a fault inside it fails the test.</summary>
public sealed class TestHost : IAsyncDisposable
{
    readonly List<string> faults;
    readonly bool ownsFolder;

    TestHost(ServiceHost host, string folder, TestClock clock, bool ownsFolder, List<string> faults)
    {
        this.faults = faults;
        Host = host;
        Folder = folder;
        Clock = clock;
        this.ownsFolder = ownsFolder;
        Http = new HttpClient { BaseAddress = new Uri(host.Address) };
    }

    public ServiceHost Host { get; }

    public string Folder { get; }

    public TestClock Clock { get; }

    public HttpClient Http { get; }

    public IReadOnlyList<string> Faults => faults;

    /// <summary>Starts a host; on a folder of an earlier one it finds that one's store.</summary>
    public static async Task<TestHost> Start(
        string? folder = null, TestClock? clock = null, int port = 0, IReadOnlyList<string>? pack = null, string? content = null)
    {
        var test = await Listen(Task.FromResult(pack ?? []), folder, clock, port, content);
        try
        {
            await test.Host.Ready;
        }
        catch
        {
            await test.DisposeAsync();
            throw;
        }
        return test;
    }

    /// <summary>A host that listens at once and gets ready once the pack's folders are given.</summary>
    public static async Task<TestHost> Listen(
        Task<IReadOnlyList<string>> pack, string? folder = null, TestClock? clock = null, int port = 0, string? content = null)
    {
        var ownsFolder = folder == null;
        folder ??= Directory.CreateTempSubdirectory("lumivane-server-").FullName;
        clock ??= new TestClock();
        var settings = ProgramSettings.LoadOrCreate(folder);
        List<string> faults = [];
        void Note(string fault)
        {
            lock (faults)
                faults.Add(fault);
        }
        var host = await ServiceHost.Listen(new ServiceOptions(folder, settings)
        {
            NewPlayersPastTutorial = true, Port = port, Clock = clock, Seed = 1, OnFault = Note, Content = content ?? ContentFolder.Shipped,
        }, pack);
        return new TestHost(host, folder, clock, ownsFolder, faults);
    }

    /// <summary>Runs rules inside a batch of the first player, as a method would, and stores what they changed.</summary>
    public Task InCall(Action<Lumivane.Server.Game.Call> rules) => Host.Services.Store.InTransaction(work =>
    {
        var (id, uid) = work.Rows("SELECT user_id, uid FROM platform_user ORDER BY user_id LIMIT 1", row => (row.GetInt64(0), row.GetString(1)))[0];
        var player = new Lumivane.Server.Game.Player(work, id, uid);
        rules(new Lumivane.Server.Game.Call(Host.Services, work, player, null));
        player.Save();
        return 0;
    });

    /// <summary>A new device with a new user, logged in to the game.</summary>
    public async Task<(PlatformClient Device, GameClient Game)> NewPlayer()
    {
        var device = await PlatformClient.NewPlayer(this);
        return (device, await GameClient.LoggedIn(this, device.Token!));
    }

    /// <summary>Stops the host and leaves its folder for a successor.</summary>
    public async Task<string> Stop()
    {
        Http.Dispose();
        await Host.DisposeAsync();
        return Folder;
    }

    public async ValueTask DisposeAsync()
    {
        await Stop();
        if (ownsFolder)
            Directory.Delete(Folder, recursive: true);
    }
}
