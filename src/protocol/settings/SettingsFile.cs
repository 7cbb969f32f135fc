/*
 * Stores one object as camel-case JSON and loads it back, turning bad JSON and file errors into a
 * StartupException that names the path. ProgramSettings and ServiceConnection pass Read a check of
 * their own, which returns null for a usable value. Write fills a temporary neighbour first and
 * then moves it to the path.
 */
using System.Text.Json;

namespace Lumivane.Protocol;

/// <summary>Reads and writes the small JSON files that hold keys.</summary>
static class SettingsFile
{
    /// <summary>
    /// With nullable annotations respected, an explicit null for a non-nullable member is a
    /// JsonException. Null elements inside a list still pass, so a caller's check has to look for
    /// them.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        WriteIndented = true,
    };

    public static T Read<T>(string path, Func<T, string?> findFault)
    {
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options);
        }
        catch (JsonException e)
        {
            // LineNumber counts from zero.
            throw Damaged(path, $"it is incomplete or not valid JSON near line {e.LineNumber + 1}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path} cannot be read: {e.Message}", e);
        }

        if (value is null)
            throw Damaged(path, "it is empty");
        return findFault(value) is { } fault ? throw Damaged(path, fault) : value;
    }

    public static void Write<T>(string path, T value, bool overwrite)
    {
        // It lies in the target's folder, so the move below stays on one volume and the path does
        // not show a half-written file.
        var temporary = $"{path}.{Path.GetRandomFileName()}";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var file = new FileStream(temporary, options))
            {
                JsonSerializer.Serialize(file, value, Options);
                file.Flush(flushToDisk: true);
            }
            // Without overwrite, a file that has appeared at the path makes this an IOException
            // and is kept.
            File.Move(temporary, path, overwrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
            throw new StartupException($"{path} cannot be written: {e.Message}", e);
        }
    }

    static StartupException Damaged(string path, string fault, Exception? cause = null) =>
        new($"{path} cannot be used, because {fault}; it was left as it is, so mend it or restore a copy.", cause);
}
