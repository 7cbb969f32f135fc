namespace Lumivane.Engine.Device;

/// <summary>
/// Small texts by key that last from one run to the next. Changes reach the disk at a flush, a pause or the end, written whole with the
/// content before kept as a copy, from which a file damaged or removed from outside is read.
/// </summary>
public static class Preferences
{
    /// <summary>
    /// What <see cref="ReserveRoom"/> sets by: room enough for the file and its copy however much a player's record holds, on any
    /// common block size.
    /// </summary>
    public const int RoomBytes = 16 * 1024;

    const string FileName = "preferences.json";

    static Dictionary<string, string>? values;
    static bool changed;
    static bool copyDue;
    static bool wasLost;

    static Dictionary<string, string> Values
    {
        get
        {
            if (values == null)
            {
                values = DeviceFile.Read<Dictionary<string, string>>(FileName, out bool lost) ?? [];
                wasLost = lost;
            }
            return values;
        }
    }

    /// <summary>
    /// Whether preferences had been stored but could be read neither from their file nor from the copy kept at their last flush, so
    /// that what they held is gone; the damaged files are set aside.
    /// </summary>
    public static bool WasLost
    {
        get
        {
            _ = Values;
            return wasLost;
        }
    }

    /// <summary>Whether a text is stored under a key.</summary>
    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>The text under a key, or the fallback.</summary>
    public static string Get(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    /// <summary>Stores a text under a key.</summary>
    public static void Set(string key, string value)
    {
        Values[key] = value;
        changed = true;
    }

    /// <summary>Forgets a key.</summary>
    public static void Remove(string key) => changed |= Values.Remove(key);

    /// <summary>Forgets every key.</summary>
    public static void Clear()
    {
        Values.Clear();
        changed = true;
    }

    /// <summary>
    /// Whether changes are held in memory that the last flush could not write, as on a full disk: they are written at the next flush,
    /// and are lost if the program ends first.
    /// </summary>
    public static bool IsUnsaved { get; private set; }

    /// <summary>
    /// Raised on the flushing thread when a flush could not write the changes, so that the player can be told and the flush tried
    /// again; what they hold, such as the record of the player's account, must not be dropped in silence.
    /// </summary>
    public static event Action<IOException>? WriteFailed;

    /// <summary>
    /// Writes the changes to the disk now; answers whether they are on it. A write that fails, as on a full disk, is logged and raises
    /// <see cref="WriteFailed"/>, and the changes stay in memory for the next flush, so that what the caller was doing goes on.
    /// </summary>
    public static bool Flush()
    {
        if (!changed)
        {
            TakeDueCopy();
            return true;
        }
        try
        {
            DeviceFile.Write(FileName, Values);
            changed = IsUnsaved = false;
            TakeDueCopy();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            IsUnsaved = true;
            EngineLog.Exception(exception);
            WriteFailed?.Invoke(exception as IOException ?? new IOException(exception.Message, exception));
            return false;
        }
    }

    /// <summary>
    /// Writes the changes, as <see cref="Flush"/>, and makes what the file then holds its copy: for a change that is complete, such as
    /// another account on the device, which a file damaged later must come back to rather than to what the run began with. Changes that
    /// a full disk keeps off it are copied once a later flush has written them; a copy that cannot be written leaves the older one and
    /// is tried again at the next flush. Answers whether the file and its copy both hold the changes.
    /// </summary>
    public static bool Settle()
    {
        copyDue = true;
        return Flush() && !copyDue;
    }

    /// <summary>
    /// Sets room by on the disk for the next flush to write the file and its copy, which it gives back as it writes; answers whether
    /// there is room. For a change that must reach the disk once made, such as the record of an account that a service makes only once.
    /// </summary>
    public static bool ReserveRoom() => DeviceFile.Reserve(FileName, RoomBytes);

    static void TakeDueCopy()
    {
        if (copyDue && !IsUnsaved)
            copyDue = !DeviceFile.KeepCopy(FileName);
    }

    /// <summary>Writes the changes and drops what is in memory, so that the next use reads the disk.</summary>
    internal static void Close()
    {
        EngineLog.Guard(() => Flush());
        values = null;
        changed = copyDue = wasLost = IsUnsaved = false;
    }
}
