using System.Text.Json;

namespace Lumivane.Engine.Device;

/// <summary>
/// The small JSON files in which the device keeps its state. A file that reads whole is copied, so that one cut short, spoilt or
/// removed from outside later is read from its copy: the content that was last found whole, such as at the start of a run. The copy
/// is not taken at each write, since the writes of one task come in quick steps (a device registered, then its token), and the state
/// between two of them is no state to go back to.
/// </summary>
static class DeviceFile
{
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
            KeepCopy(path);
            return value;
        }
        var (kept, copyDamaged) = ReadOne<T>(SafeFile.PreviousOf(path));
        if (kept != null)
        {
            EngineLog.Warning($"{name} could not be read; it has been read from the copy kept when it was last found whole.");
            Restore(path);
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

    public static void Write<T>(string name, T value) =>
        SafeFile.Write(Path.Combine(AppFolders.Device, name), JsonSerializer.SerializeToUtf8Bytes(value));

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

    static void KeepCopy(string path)
    {
        string copy = SafeFile.PreviousOf(path);
        try
        {
            byte[] whole = File.ReadAllBytes(path);
            if (!File.Exists(copy) || !File.ReadAllBytes(copy).AsSpan().SequenceEqual(whole))
                SafeFile.Write(copy, whole);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves the older copy; the file itself reads.
            EngineLog.Warning($"{Path.GetFileName(path)} could not be copied: {exception.Message}");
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
