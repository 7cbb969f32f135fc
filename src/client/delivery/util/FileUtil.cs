using System.Text;

namespace Brix.Util;

/// <summary>The client's root folder and file operations that turn failures into the client's errors; none of them throws.</summary>
public static class FileUtil
{
    public const string Tag = "Brix/FileUtil";
    public const string BrixDirectory = "brix";
    public const int PathCombinerCapacity = 1024;

    // One builder for each thread: paths are also looked up by start-up work off the main thread.
    [ThreadStatic]
    static StringBuilder? _pathCombiner;
    static string? _mobileRootPath;

    static FileUtil() => EngineHost.Stopped += () => _mobileRootPath = null;

    /// <summary>The root of the catalogue, the layout version file and the cache.</summary>
    public static string GetDatabaseRoot() => GetMobileBrixRoot();

    public static string GetCachePath() => GetMobileBrixRoot();

    // One private folder in the client's cache; the choice is made once for the run.
    static string GetMobileBrixRoot() => _mobileRootPath ??= Path.Combine(AppFolders.Cache, BrixDirectory);

    /// <summary>The root without one trailing separator, then each part after a separator.</summary>
    public static string UnsafePathCombine(string root, params object[] parts)
    {
        var builder = _pathCombiner ??= new StringBuilder(PathCombinerCapacity);
        builder.Clear().Append(root);
        if (root.Length > 0 && root[^1] == Path.DirectorySeparatorChar)
            builder.Length--;
        foreach (var part in parts)
            builder.Append(Path.DirectorySeparatorChar).Append(System.Globalization.CultureInfo.InvariantCulture, $"{part}");
        return builder.ToString();
    }

    /// <summary>Creates the folder that is to hold the file.</summary>
    public static Error? CreateDirectory(string filePath)
    {
        var directory = Path.GetDirectoryName(filePath);
        if (string.IsNullOrEmpty(directory) || Directory.Exists(directory))
            return null;
        return Write(() => Directory.CreateDirectory(directory), "direcotry", directory);
    }

    /// <summary>Writes the parts one after another as the whole file, which holds the old content until the new is complete.</summary>
    public static Error? WriteAllBytes(string path, IReadOnlyList<byte[]> parts) => Write(() => SafeFile.Write(path, file =>
    {
        foreach (var part in parts)
        {
            if (part.Length > 0)
                file.Write(part);
        }
    }), "file", path);

    /// <summary>Runs a write, turning its failure into the client's error for what it wrote.</summary>
    static Error? Write(Action write, string kind, string target)
    {
        try
        {
            write();
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return new Error(DownloadErrorCode.Permission, $"Does not have WRITE permission for {kind}: {target}");
        }
        catch (Exception e)
        {
            var code = e is IOException io ? WriteCode(io) : DownloadErrorCode.IOUnknownReason;
            return new Error(code, $"Failed to write {kind}: path='{{0}}', message='{{1}}", target, e.Message);
        }
    }

    public static byte[]? ReadAllBytes(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e)
        {
            BrixManager.Logger.Error(Tag, "Error while reading file: path='{0}', message='{1}'", path, e.Message);
            return null;
        }
    }

    /// <summary>True when the file existed and was deleted.</summary>
    public static bool FileDelete(string path)
    {
        try
        {
            if (!File.Exists(path))
                return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e)
        {
            BrixManager.Logger.Warning(Tag, "fail delete file reason : {0}", e);
            return false;
        }
    }

    /// <summary>Deletes the files that lie directly in the folder; its subfolders stay.</summary>
    public static void DeleteAllFiles(string directory)
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var file in files)
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e)
            {
                BrixManager.Logger.Warning(Tag, "Failed to remove file: path={0}, e={1}", file, e);
            }
        }
    }

    static string WriteCode(IOException e) =>
        SafeFile.IsDiskFull(e) ? DownloadErrorCode.StorageFull : DownloadErrorCode.FromWriteFailure(e.Message);
}
