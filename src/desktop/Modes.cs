using Lumivane.Content.Packing;
using Lumivane.Protocol;
using Lumivane.Server.Host;

namespace Lumivane.Desktop;

/// <summary>The two things that the program does.</summary>
public static class Modes
{
    /// <summary>
    /// Plays in a window, against services of its own or those of a connection file. Its own services begin to listen at once and
    /// get ready while the window opens and the title comes up; the client's first calls wait, unsent, until they are.
    /// </summary>
    /// <param name="scene">A scene to start in, in place of the game's first.</param>
    public static void Play(string dataFolder, string? connectionFile, string? scene = null)
    {
        var remote = connectionFile == null ? null : ServiceConnection.Load(connectionFile);
        using var data = new DataFolder(dataFolder);
        var packFolders = new TaskCompletionSource<IReadOnlyList<string>>(TaskCreationOptions.RunContinuationsAsynchronously);
        var own = remote == null ? Task.Run(() => ServiceHost.Listen(OptionsFor(data, port: 0), packFolders.Task)) : null;
        try
        {
            using var desk = new Desk();
            // Ended while the pack was built: the services, which have taken nothing yet, are closed below.
            if (desk.PreparePack() is not { } pack)
                return;
            packFolders.SetResult(pack.Folders);
            var services = own?.GetAwaiter().GetResult();
            desk.Run(() => Client.Begin(data, pack, remote ?? services!.Connection, scene, services?.Ready), alongside: services?.Ready);

            // Services that could not get ready end the game, with the reason why.
            if (services?.Ready.IsFaulted == true)
                services.Ready.GetAwaiter().GetResult();
        }
        finally
        {
            packFolders.TrySetCanceled();
            if (own != null)
            {
                // A failure to listen is told where the game waits for the address; here it would hide what ended the game.
                ((IAsyncResult)own).AsyncWaitHandle.WaitOne();
                if (own.IsCompletedSuccessfully)
                    own.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
    }

    /// <summary>
    /// Runs the services alone until the system asks the program to end; a missing asset pack is built first, offscreen. Asked to
    /// end while it builds, it stops as the game does: what is half built is left as a draft, rebuilt at the next start.
    /// </summary>
    public static void Serve(string dataFolder, int port)
    {
        using var data = new DataFolder(dataFolder);
        // Taken before the pack is built, which may take minutes: a signal then would otherwise end the program unasked.
        using var ending = new EndSignal();
        AssetPack pack;
        try
        {
            pack = AssetPack.Ensure(cancel: ending.Token);
        }
        catch (OperationCanceledException) when (ending.HasCome)
        {
            return;
        }

        var host = Start(data, port, pack);
        try
        {
            host.Connection.Save(Path.Combine(data.Path, ServiceConnection.FileName));
            Console.WriteLine($"listening on {host.Address}");
            ending.Wait();
        }
        finally
        {
            host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    static ServiceHost Start(DataFolder data, int port, AssetPack pack) =>
        ServiceHost.Start(OptionsFor(data, port) with { PackFolders = pack.Folders }).GetAwaiter().GetResult();

    static ServiceOptions OptionsFor(DataFolder data, int port) => new(data.Path, data.Settings) { Port = port };
}
