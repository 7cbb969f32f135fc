using Lumivane.Protocol;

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
        desk.Run(() => Client.Begin(data, pack, remote ?? data.Settings.ConnectionTo("http://127.0.0.1:1"), scene));
    }

    /// <summary>Runs the services alone until the system asks the program to end.</summary>
    public static void Serve(string dataFolder, int port)
    {
        throw new StartupException("This build holds no services.");
    }
}
