using Lumivane.Engine.Device;
using Lumivane.Protocol;

namespace Lumivane.Desktop;

/// <summary>A data folder that this program holds, and its settings.</summary>
public sealed class DataFolder : IDisposable
{
    readonly FolderLock held;

    /// <exception cref="StartupException">The folder is in use or cannot be written, or its settings are damaged.</exception>
    public DataFolder(string path)
    {
        try
        {
            Path = System.IO.Path.GetFullPath(path);
            held = FolderLock.TryTake(Path) ?? throw new StartupException($"Another Lumivane is already using the data folder {Path}.");
        }
        catch (Exception cause) when (cause is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder \"{path}\" cannot be written.", cause);
        }
        Settings = ProgramSettings.LoadOrCreate(Path);
    }

    /// <summary>The folder among the user's application data.</summary>
    public static string Default => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Lumivane");

    public string Path { get; }

    public ProgramSettings Settings { get; }

    /// <summary>Where the client keeps its token, saves and cache for one service, so that none can erase another's player.</summary>
    public string ClientFolderFor(ServiceConnection services) => System.IO.Path.Combine(Path, "clients", services.ServiceId);

    public void Dispose() => held.Dispose();
}
