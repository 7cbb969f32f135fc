using System.Runtime.InteropServices;
using Lumivane.Content.Packing;
using Lumivane.Protocol;
using Lumivane.Server.Host;

namespace Lumivane.Desktop;

/// <summary>The two things that the program does.</summary>
public static class Modes
{
    /// <summary>Plays in a window, against services of its own or those of a connection file.</summary>
    /// <param name="scene">A scene to start in, in place of the game's first.</param>
    public static void Play(string dataFolder, string? connectionFile, string? scene = null)
    {
        var remote = connectionFile == null ? null : ServiceConnection.Load(connectionFile);
        using var data = new DataFolder(dataFolder);
        using var desk = new Desk();
        var pack = desk.PreparePack();
        var own = remote == null ? Start(data, port: 0, pack) : null;
        try
        {
            desk.Run(() => Client.Begin(data, pack, remote ?? own!.Connection, scene));
        }
        finally
        {
            own?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>Runs the services alone until the system asks the program to end; a missing asset pack is built first, offscreen.</summary>
    public static void Serve(string dataFolder, int port)
    {
        using var data = new DataFolder(dataFolder);
        var host = Start(data, port, AssetPack.Ensure());
        try
        {
            using var asked = new ManualResetEventSlim();
            void End(PosixSignalContext signal)
            {
                signal.Cancel = true;
                asked.Set();
            }
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
            host.Connection.Save(Path.Combine(data.Path, ServiceConnection.FileName));
            Console.WriteLine($"listening on {host.Address}");
            asked.Wait();
        }
        finally
        {
            host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    static ServiceHost Start(DataFolder data, int port, AssetPack pack) => ServiceHost
        .Start(new ServiceOptions(data.Path, data.Settings) { Port = port, PackFolders = pack.Folders })
        .GetAwaiter().GetResult();
}
