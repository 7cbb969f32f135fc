using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Lumivane.Engine.Device;

/// <summary>Writes files so that a crash leaves the old content or the new, never a part. Usable from any thread.</summary>
public static partial class SafeFile
{
    /// <summary>How the message of an <see cref="IOException"/> begins when there was no room.</summary>
    public const string DiskFull = "Disk full.";

    // ENOSPC and EDQUOT on Linux and macOS, then the two codes of Windows.
    static readonly ConcurrentDictionary<string, bool> CleanedFolders = [];

    static readonly int[] NoRoomCodes = [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    /// <summary>
    /// While set, every write meets a disk with no room left, as on a full disk of a player's machine; for tests and the robot.
    /// </summary>
    public static bool SimulatesFullDisk
    {
        get => Volatile.Read(ref simulatesFullDisk);
        set => Volatile.Write(ref simulatesFullDisk, value);
    }

    static bool simulatesFullDisk;

    static SafeFile() => EngineHost.Stopped += () => SimulatesFullDisk = false;

    /// <summary>Replaces a file with these bytes, making its folder if need be.</summary>
    public static void Write(string path, byte[] bytes) => Write(path, file => file.Write(bytes));

    /// <summary>
    /// Replaces a file with these bytes and keeps what it held before as <see cref="PreviousOf"/>, so that a file damaged later, from
    /// outside, can still be read from its copy.
    /// </summary>
    public static void WriteKeepingPrevious(string path, byte[] bytes) => Write(path, file => file.Write(bytes), keepPrevious: true);

    /// <summary>Where <see cref="WriteKeepingPrevious"/> keeps the content before the last write.</summary>
    public static string PreviousOf(string path) => path + ".previous";

    /// <summary>Deletes a file and its kept copy; answers whether either was there.</summary>
    public static bool Delete(string path)
    {
        bool found = false;
        foreach (string file in (string[])[path, PreviousOf(path)])
        {
            if (File.Exists(file))
            {
                File.Delete(file);
                found = true;
            }
        }
        return found;
    }

    /// <summary>Moves a file that could not be read out of the way under the name ".damaged", where a person may still look at it.</summary>
    public static void SetAside(string path)
    {
        if (File.Exists(path))
            File.Move(path, path + ".damaged", overwrite: true);
    }

    /// <summary>Replaces a file with this text in UTF-8.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Replaces a file with what an action writes. The file is readable by its owner only. Until the new one is whole, the old one
    /// stays as it was; the first write into a folder also removes what writes cut short by an earlier run of the program left there.
    /// </summary>
    public static void Write(string path, Action<Stream> write) => Write(path, write, keepPrevious: false);

    static void Write(string path, Action<Stream> write, bool keepPrevious)
    {
        string temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            Directory.CreateDirectory(folder);
            if (CleanedFolders.TryAdd(folder, true))
                RemoveLeftovers(folder);
            if (SimulatesFullDisk)
                throw NoRoom(path);
            using (var file = Create(temporary))
            {
                write(file);
                file.Flush(flushToDisk: true);
            }
            // The old content becomes the copy by a link and the new takes its name by a rename, so the name always holds a whole file.
            if (keepPrevious && File.Exists(path))
                File.Replace(temporary, path, PreviousOf(path), ignoreMetadataErrors: true);
            else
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

    /// <summary>
    /// Deletes the temporary files of writes that a run of the program before this one began and never finished: those of a process
    /// that is gone, or of one that started after the file was last written to, since a process id is given out again.
    /// </summary>
    static void RemoveLeftovers(string folder)
    {
        foreach (string file in Directory.EnumerateFiles(folder, "*.tmp"))
        {
            if (Leftover().Match(Path.GetFileName(file)) is not { Success: true } match || !int.TryParse(match.Groups[1].Value, out int writer))
                continue;
            try
            {
                if (!IsRunningSince(writer, File.GetLastWriteTimeUtc(file)))
                    File.Delete(file);
            }
            catch (IOException)
            {
                // Another program holds it; the next run tries again.
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    static bool IsRunningSince(int processId, DateTime lastWritten)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return process.StartTime.ToUniversalTime() <= lastWritten;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^.+\.(\d+)-\d+\.tmp$")]
    private static partial Regex Leftover();

    /// <summary>
    /// Opens a file that is written in place, such as a log or a download, readable by its owner only like every file that
    /// <see cref="Write(string, byte[])"/> makes; one that an earlier run left open to others is closed to them first.
    /// </summary>
    public static FileStream Open(string path, FileMode mode, FileAccess access = FileAccess.Write, FileShare share = FileShare.Read)
    {
        if (SimulatesFullDisk && access.HasFlag(FileAccess.Write))
            throw NoRoom(path);
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
            // The mode a file is created with does not reach one that is already there, also when it is truncated.
            if (mode != FileMode.CreateNew && File.Exists(path))
                File.SetUnixFileMode(path, OwnerOnly);
        }
        return access.HasFlag(FileAccess.Write) ? new RoomCheckedStream(path, options) : new FileStream(path, options);
    }

    /// <summary>
    /// A file written in place that meets the simulated full disk at each write from the moment it is set, as a file left open on a
    /// disk that fills does, and not only at its opening.
    /// </summary>
    sealed class RoomCheckedStream(string path, FileStreamOptions options) : FileStream(path, options)
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            CheckRoom();
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            CheckRoom();
            base.Write(buffer);
        }

        public override void WriteByte(byte value)
        {
            CheckRoom();
            base.WriteByte(value);
        }

        public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken)
        {
            CheckRoom();
            return base.WriteAsync(buffer, offset, count, cancellationToken);
        }

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            CheckRoom();
            return base.WriteAsync(buffer, cancellationToken);
        }

        void CheckRoom()
        {
            if (SimulatesFullDisk)
                throw NoRoom(Name);
        }
    }

    static IOException NoRoom(string path) => new($"{DiskFull} No space left on the device for {path}");

    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    static FileStream Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }
}
