using System.Text.Json;

namespace Lumivane.Engine.Device;

/// <summary>
/// The small JSON files in which the device keeps its state. A file that reads whole is copied, so that one cut short, spoilt or
/// removed from outside later is read from its copy: the content that was last found whole, such as at the start of a run, or last
/// settled (<see cref="KeepCopy"/>). Once a run has found it whole the copy is not taken at each write, since the writes of one task
/// come in quick steps (a device registered, then its token), and the state between two of them is no state to go back to; the task
/// settles the file once its change is complete. Until then, as in the first run, the copy follows every write, so that what the
/// first run stored is not lost with its file before a later start has found it.
/// </summary>
static class DeviceFile
{
    // The files that this run found whole (or put back from their copy), whose copies now hold what the run began with.
    static readonly HashSet<string> copiedAtStart = [];

    /// <summary>Forgets what this run found, as the folders are let go, after the last flush.</summary>
    internal static void Forget()
    {
        lock (copiedAtStart)
            copiedAtStart.Clear();
    }

    /// <summary>
    /// The stored value, or null when there is none. A damaged file is set aside, not overwritten, and its copy is read instead;
    /// <paramref name="lost"/> tells that something was stored but neither the file nor its copy could be read.
    /// </summary>
    public static T? Read<T>(string name, out bool lost)
        where T : class
    {
        string path = Path.Combine(AppFolders.Device, name);
        var (value, damaged) = ReadOne<T>(path);
        lost = false;
        if (value != null)
        {
            CopyWhole(path);
            MarkCopied(path);
            return value;
        }
        var (kept, copyDamaged) = ReadOne<T>(SafeFile.PreviousOf(path));
        if (kept != null)
        {
            EngineLog.Warning(damaged
                ? $"{name} could not be read; it has been read from the copy kept when it was last found whole."
                : $"{name} is missing; it has been read from the copy kept when it was last found whole.");
            Restore(path);
            MarkCopied(path);
            return kept;
        }
        lost = damaged || copyDamaged;
        if (lost)
            EngineLog.Warning($"{name} could not be read, nor the copy kept when it was last found whole; they have been set aside.");
        return null;
    }

    /// <inheritdoc cref="Read{T}(string, out bool)"/>
    public static T? Read<T>(string name)
        where T : class => Read<T>(name, out _);

    /// <summary>
    /// Replaces the file. Until a start of this run has found it whole, its copy is made the same, so that the first content stored
    /// has a copy from its first write. The room set by for it (<see cref="Reserve"/>) is given back first, for this write to take.
    /// </summary>
    public static void Write<T>(string name, T value)
    {
        string path = Path.Combine(AppFolders.Device, name);
        byte[] content = JsonSerializer.SerializeToUtf8Bytes(value);
        ReleaseRoom(path);
        SafeFile.Write(path, content);
        bool copied;
        lock (copiedAtStart)
            copied = copiedAtStart.Contains(path);
        if (!copied)
            CopyWhole(path);
    }

    /// <summary>
    /// Makes the copy what the file holds now, as a change that is complete has been written (a new account on the device), so that a
    /// file damaged later comes back to it and not to what the run began with. Answers false when the copy could not be written, as
    /// on a full disk, which leaves the older copy as it was.
    /// </summary>
    public static bool KeepCopy(string name) => CopyWhole(Path.Combine(AppFolders.Device, name));

    /// <summary>
    /// Sets room by on the disk for the next write of the file and its copy: a file of this many bytes beside it, removed as that
    /// write begins, so that what fills the disk meanwhile (the log, downloads) cannot take the room that the write needs. Answers
    /// whether the room is there; for a write whose content cannot be had again once lost, such as what a service answers only once.
    /// </summary>
    public static bool Reserve(string name, int bytes)
    {
        string room = RoomOf(Path.Combine(AppFolders.Device, name));
        if (File.Exists(room) && new FileInfo(room).Length >= bytes)
            return true;
        try
        {
            SafeFile.Write(room, new byte[bytes]);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{name} has no room set by for it: {exception.Message}");
            return false;
        }
    }

    static string RoomOf(string path) => path + ".room";

    static void ReleaseRoom(string path)
    {
        string room = RoomOf(path);
        if (File.Exists(room))
            File.Delete(room);
    }

    static void MarkCopied(string path)
    {
        lock (copiedAtStart)
            copiedAtStart.Add(path);
    }

    static void Restore(string path)
    {
        try
        {
            SafeFile.Write(path, File.ReadAllBytes(SafeFile.PreviousOf(path)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{Path.GetFileName(path)} could not be put back from its copy: {exception.Message}");
        }
    }

    static bool CopyWhole(string path)
    {
        string copy = SafeFile.PreviousOf(path);
        if (!File.Exists(path))
            return true;
        try
        {
            byte[] whole = File.ReadAllBytes(path);
            if (!File.Exists(copy) || !File.ReadAllBytes(copy).AsSpan().SequenceEqual(whole))
                SafeFile.Write(copy, whole);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves the older copy; the file itself reads.
            EngineLog.Warning($"{Path.GetFileName(path)} could not be copied: {exception.Message}");
            return false;
        }
    }

    // No value and not damaged when there is no such file; a file that is there and does not read is set aside.
    static (T? Value, bool Damaged) ReadOne<T>(string path)
        where T : class
    {
        if (!File.Exists(path))
            return (null, false);
        try
        {
            if (JsonSerializer.Deserialize<T>(File.ReadAllBytes(path)) is { } value)
                return (value, false);
        }
        catch (JsonException)
        {
        }
        SafeFile.SetAside(path);
        return (null, true);
    }
}
