using System.Text.Json;

namespace Lumivane.Engine.Device;

/// <summary>The small JSON files in which the device keeps its state.</summary>
static class DeviceFile
{
    /// <summary>The stored value, or null when there is none. A damaged file is set aside, not overwritten.</summary>
    public static T? Read<T>(string name)
        where T : class
    {
        string path = Path.Combine(AppFolders.Device, name);
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(path)) : null;
        }
        catch (JsonException)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            EngineLog.Warning($"{name} could not be read and has been set aside.");
            return null;
        }
    }

    public static void Write<T>(string name, T value) =>
        SafeFile.Write(Path.Combine(AppFolders.Device, name), JsonSerializer.SerializeToUtf8Bytes(value));
}
