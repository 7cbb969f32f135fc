using System.Text;

namespace Lumivane.Engine.Device;

/// <summary>Writes files so that a crash leaves the old content or the new, never a part. Usable from any thread.</summary>
public static class SafeFile
{
    /// <summary>How the message of an <see cref="IOException"/> begins when there was no room.</summary>
    public const string DiskFull = "Disk full.";

    // ENOSPC and EDQUOT on Linux and macOS, then the two codes of Windows.
    static readonly int[] NoRoomCodes = [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    /// <summary>Replaces a file with these bytes, making its folder if need be.</summary>
    public static void Write(string path, byte[] bytes) => Write(path, file => file.Write(bytes));

    /// <summary>Replaces a file with this text in UTF-8.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces a file with what an action writes. The file is readable by its owner only.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        string temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var file = Create(temporary))
            {
                write(file);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (IOException exception) when (IsDiskFull(exception))
        {
            throw new IOException($"{DiskFull} Path {path}", exception);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    /// <summary>Whether a failure means that the disk had no room, for code that writes files by itself.</summary>
    public static bool IsDiskFull(Exception exception) =>
        exception is IOException && (NoRoomCodes.Contains(exception.HResult) || exception.Message.StartsWith(DiskFull));

    static FileStream Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }
}
