using Halden;

namespace Common.ScreenCapture;

/// <summary>
/// Saves a picture under the pictures folder, in an album of its own, and tells the gallery of it; the gallery is asked again every
/// half second until it answers, for about fifteen seconds.
/// </summary>
public sealed class ZunaGalleryScreenshot : ComponentSingleton<ZunaGalleryScreenshot>
{
    const int MaxAttempts = 30;
    const float AttemptSeconds = 0.5f;

    public enum FileType { PNG = 0, JPG = 1 }

    public enum SaveStatus { NOTSAVED = 0, SAVED = 1, DENIED = 2, TIMEOUT = 3 }

    /// <summary>What the completion is told in place of a path when the picture could not be written at all.</summary>
    public const string WRITE_FAILED = "FAILED";

    /// <summary>Encodes the picture at once, so that the caller may destroy it on return, then writes and registers it.</summary>
    public void SaveImage(Texture texture, string fileName, string albumName, FileType fileType, Action<string>? onSaved)
    {
        var (bytes, extension) = fileType switch
        {
            FileType.JPG => (texture.Read().EncodeJpeg(90), ".jpg"),
            FileType.PNG => (texture.Read().EncodePng(), ".png"),
            _ => ([], ""),
        };
        var folder = GetAndroidDirectoryPath() + "/" + albumName;
        StartRoutine(Save(folder, folder + "/" + fileName + extension, bytes, onSaved));
    }

    // A folder or file that cannot be written is reported as such, so that the caller is never left waiting.
    IEnumerator Save(string folder, string name, byte[] bytes, Action<string>? onSaved)
    {
        var status = SaveStatus.NOTSAVED;
        int attempts = 0;
        string path;
        try
        {
            Directory.CreateDirectory(folder);
            path = GetUniqueFileName(name);
            SafeFile.Write(path, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Gallery: the picture could not be written: {exception.Message}");
            onSaved?.Invoke(WRITE_FAILED);
            yield break;
        }
        while (status == SaveStatus.NOTSAVED)
        {
            attempts++;
            if (attempts <= MaxAttempts)
                status = addImageToGallery(path);
            else
                status = SaveStatus.TIMEOUT;
            yield return Wait.Seconds(AttemptSeconds);
        }
        onSaved?.Invoke(status switch
        {
            SaveStatus.TIMEOUT => "TIMEOUT",
            SaveStatus.DENIED => "DENIED",
            _ => path,
        });
    }

    // The gallery here is a folder that takes every picture saved inside it.
    static SaveStatus addImageToGallery(string path) => PictureGallery.Register(path) ? SaveStatus.SAVED : SaveStatus.DENIED;

    /// <summary>The path itself when it is free, else the first free one with the cushion and a number before the extension.</summary>
    public static string GetUniqueFileName(string path, char cushionChar = 'p')
    {
        int dot = path.LastIndexOf('.');
        var (stem, extension) = dot < 0 ? (path, "") : (path[..dot], path[dot..]);
        var folder = Path.GetDirectoryName(path) is { Length: > 0 } directory ? directory : ".";
        var taken = Directory.Exists(folder)
            ? Directory.GetFiles(folder, Path.GetFileName(stem) + "*" + extension).Select(Path.GetFileName).ToHashSet()
            : [];
        for (int n = 1; n <= taken.Count + 1; n++)
        {
            var candidate = n == 1 ? path : stem + cushionChar + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + extension;
            if (!taken.Contains(Path.GetFileName(candidate)))
                return candidate;
        }
        return path;
    }

    /// <summary>The pictures folder of this device.</summary>
    public static string GetAndroidDirectoryPath() => PictureGallery.Folder;

    public static string GetDataDirectoryPath() => GetAndroidDirectoryPath();
}
