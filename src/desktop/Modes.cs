using System.Reflection;
using Lumivane.Protocol;
using Lumivane.Server;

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

        // The services outlive the engine, whose last requests they may still have to answer.
        using var services = remote == null ? ServiceHost.Start(new ServiceOptions { DataFolder = data.Path }) : null;
        using var desk = new Desk(Assembly.GetEntryAssembly()!);
        Client.Connect(data, remote ?? services!.Connection);
        Client.Begin(scene);
        desk.Run();
    }

    /// <summary>Runs the services alone until the system asks the program to end.</summary>
    public static void Serve(string dataFolder, int port)
    {
        using var ending = new EndSignal();
        using var data = new DataFolder(dataFolder);
        using var services = ServiceHost.Start(new ServiceOptions { DataFolder = data.Path, Port = port });
        services.Connection.Save(Path.Combine(data.Path, ServiceConnection.FileName));
        Console.WriteLine($"listening on {services.Connection.Address}");
        ending.Wait();
    }
}
