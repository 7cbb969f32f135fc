namespace Lumivane.Engine.Device;

/// <summary>Small texts by key that last from one run to the next. Changes reach the disk at a flush, a pause or the end.</summary>
public static class Preferences
{
    const string FileName = "preferences.json";

    static Dictionary<string, string>? values;
    static bool changed;

    static Dictionary<string, string> Values => values ??= DeviceFile.Read<Dictionary<string, string>>(FileName) ?? [];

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

    /// <summary>Writes the changes to the disk now.</summary>
    public static void Flush()
    {
        if (!changed)
            return;
        DeviceFile.Write(FileName, Values);
        changed = false;
    }

    /// <summary>Writes the changes and drops what is in memory, so that the next use reads the disk.</summary>
    internal static void Close()
    {
        EngineLog.Guard(Flush);
        values = null;
        changed = false;
    }
}
