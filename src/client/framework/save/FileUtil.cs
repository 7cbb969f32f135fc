using System.Text;

namespace Halden;

/// <summary>The app's folders, and whole files in them. Usable from any thread.</summary>
public static class FileUtil
{
    public static string GetDocumentsPath() => AppFolders.Data;

    public static string GetCachePath() => AppFolders.Cache;

    /// <summary>The folder of read-only files that were installed with the program.</summary>
    public static string GetStreamingAssetsPath() => AppContext.BaseDirectory;

    /// <summary>Makes the folder that is to hold a file.</summary>
    public static void CreateDirectory(string filePath)
    {
        if (Path.GetDirectoryName(filePath) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
    }

    /// <summary>Replaces a file as a whole. False, with the old file intact, if there is nothing to write or writing fails.</summary>
    public static bool WriteBytes(string filePath, byte[]? bytes) => WriteBytes(filePath, bytes, keepPrevious: false);

    /// <summary>
    /// <see cref="WriteBytes(string, byte[])"/> that keeps the content before as the file's copy (<see cref="PreviousOf"/>), from which
    /// a file that is damaged later can be read.
    /// </summary>
    public static bool WriteBytesKeepingPrevious(string filePath, byte[]? bytes) => WriteBytes(filePath, bytes, keepPrevious: true);

    /// <summary>
    /// <see cref="WriteBytesKeepingPrevious"/> for a file that is fetched again when it is not on the device, such as a master table.
    /// A full disk is no fault of the player's files: the write is dropped with a warning, the old file and its copy stay, and no
    /// window tells of it. Other faults are told as for any file.
    /// </summary>
    public static bool WriteCacheBytesKeepingPrevious(string filePath, byte[]? bytes) =>
        WriteBytes(filePath, bytes, keepPrevious: true, fetchedAgain: true);

    /// <summary>Where a file written with its copy kept keeps that copy.</summary>
    public static string PreviousOf(string filePath) => SafeFile.PreviousOf(filePath);

    static bool WriteBytes(string filePath, byte[]? bytes, bool keepPrevious, bool fetchedAgain = false)
    {
        if (bytes is not { Length: > 0 })
            return false;
        try
        {
            if (keepPrevious)
                SafeFile.WriteKeepingPrevious(filePath, bytes);
            else
                SafeFile.Write(filePath, bytes);
            return true;
        }
        catch (IOException exception) when (fetchedAgain && SafeFile.IsDiskFull(exception))
        {
            EngineLog.Warning($"{filePath} is not kept, as the disk is full; it is fetched again: {exception.Message}");
            return false;
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            EngineLog.Exception(exception);
            EngineLog.Error("filePath:" + filePath);
            return false;
        }
    }

    /// <summary>Null if the file cannot be read.</summary>
    public static byte[]? ReadBytes(string? filePath) => Attempt(() => File.ReadAllBytes(filePath ?? ""));

    /// <summary>Replaces a file as a whole, and answers whether that worked.</summary>
    public static bool WriteText(string path, string txt, Encoding encoding) => Attempt(() =>
    {
        SafeFile.Write(path, [.. encoding.Preamble, .. encoding.GetBytes(txt)]);
        return true;
    });

    /// <summary>Null if the file cannot be read.</summary>
    public static string? ReadText(string? filePath, Encoding encoding) => Attempt(() => File.ReadAllText(filePath ?? "", encoding));

    public static bool FileExists(string? filePath) => File.Exists(filePath);

    /// <summary>Deletes a file and the copy kept of it, so that nothing brings it back; answers whether there was either to delete.</summary>
    public static bool FileDelete(string filePath) => SafeFile.Delete(filePath);

    public static long FileSize(string filePath) => FileExists(filePath) ? new FileInfo(filePath).Length : 0;

    public static bool DirExists(string? filePath) => Directory.Exists(filePath);

    internal static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException or ArgumentException;

    static T? Attempt<T>(Func<T> access)
    {
        try
        {
            return access();
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            return default;
        }
    }
}
