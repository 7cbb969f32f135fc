namespace Lumivane.Engine.Device;

/// <summary>Where the game keeps its files. Each folder is made when it is first asked for; usable from any thread.</summary>
public static class AppFolders
{
    static readonly Lock gate = new();
    static string? root;
    static string? scratch;

    static AppFolders()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Reset();
        EngineHost.Stopped += Preferences.Close;
        EngineHost.Stopped += Reset;
    }

    /// <summary>Saves and everything else that must last.</summary>
    public static string Data => Folder("saves");

    /// <summary>Files that can be fetched or made again.</summary>
    public static string Cache => Folder("cache");

    /// <summary>What a phone shares between its apps; the picture gallery is its "Pictures".</summary>
    public static string Shared => Folder("shared");

    /// <summary>What the stand-ins for the phone's services keep.</summary>
    internal static string Device => Folder("device");

    /// <summary>Chooses the folder that holds the others until the engine stops. Without one they lie in a temporary folder.</summary>
    public static void Use(string folder)
    {
        lock (gate)
            root = Path.GetFullPath(folder);
    }

    static void Reset()
    {
        DeviceFile.Forget();
        lock (gate)
        {
            if (Directory.Exists(scratch))
                Directory.Delete(scratch, recursive: true);
            root = scratch = null;
        }
    }

    static string Folder(string name)
    {
        lock (gate)
        {
            root ??= scratch = Directory.CreateTempSubdirectory("lumivane-").FullName;
            return Directory.CreateDirectory(Path.Combine(root, name)).FullName;
        }
    }
}
