namespace Lumivane.Engine.Device;

/// <summary>The stand-in for a phone's gallery: a plain folder.</summary>
public static class PictureGallery
{
    /// <summary>Where pictures are saved.</summary>
    public static string Folder => Path.Combine(AppFolders.Shared, "Pictures");

    /// <summary>Tells the gallery of a saved picture; it refuses a file that is missing or lies outside its folder.</summary>
    public static bool Register(string path)
    {
        bool isInside = File.Exists(path) && Path.GetFullPath(path).StartsWith(Folder + Path.DirectorySeparatorChar);
        if (isInside)
            EngineLog.Info($"Gallery: {path}");
        return isInside;
    }
}
