using System.Diagnostics.CodeAnalysis;

namespace Halden;

/// <summary>Saves and loads records by short logical file names. Usable from any thread.</summary>
public sealed class LocalSaveManager
{
    static LocalSaveManager? _instance;

    readonly LocalSaveSettings _settings =
        ComponentExtend.ActivatorCreateInstance<LocalSaveSettings>("HaldenLocalSaveSettings") ?? new LocalSaveSettings();

    readonly string _root = FileUtil.GetDocumentsPath();

    static LocalSaveManager() => EngineHost.Stopped += () => _instance = null;

    LocalSaveManager() { }

    public static LocalSaveManager Instance => LazyInitializer.EnsureInitialized(ref _instance, () => new LocalSaveManager());

    /// <summary>Whether the file or the copy kept of it is there.</summary>
    public static bool Exist(string filePath)
    {
        string path = SettledPath(filePath);
        return FileUtil.FileExists(path) || FileUtil.FileExists(FileUtil.PreviousOf(path));
    }

    /// <summary>Deletes the file and its kept copy; answers whether there was either to delete.</summary>
    public static bool Delete(string filePath) => FileUtil.FileDelete(SettledPath(filePath));

    /// <summary>The decrypted content, unparsed; null if it cannot be read.</summary>
    public static string? ReadPlainText(string filePath, LocalSaveSettings? setting = null) =>
        OrDefault(setting).ReadPlainString(SettledPath(filePath), out var text) ? text : null;

    public static bool Save<T>(string filePath, T dto, LocalSaveSettings? setting = null) =>
        OrDefault(setting).Save(SettledPath(filePath), dto);

    /// <inheritdoc cref="LocalSaveSettings.SaveAsync"/>
    public static bool SaveAsync<T>(string filePath, T dto, LocalSaveSettings? setting = null) =>
        OrDefault(setting).SaveAsync(Instance.GetFilePath(filePath), dto);

    /// <inheritdoc cref="LocalSaveSettings.SaveAsyncWithimmediatelySerialization"/>
    public static bool SaveAsyncWithimmediatelySerialization<T>(
        string filePath, T dto, LocalSaveSettings? setting = null, Action<bool>? onWritten = null) =>
        OrDefault(setting).SaveAsyncWithimmediatelySerialization(Instance.GetFilePath(filePath), dto, onWritten);

    /// <summary>Returns once the saves that were queued for the file have been written, or have failed.</summary>
    public static void Settle(string filePath) => SettledPath(filePath);

    public static bool Load<T>(string filePath, [NotNullWhen(true)] out T? dto, LocalSaveSettings? setting = null) =>
        OrDefault(setting).Load(SettledPath(filePath), out dto);

    /// <inheritdoc cref="LocalSaveSettings.LoadAsync"/>
    public static bool LoadAsync<T>(string filePath, Action<T?> onLoad, LocalSaveSettings? setting = null) =>
        OrDefault(setting).LoadAsync(Instance.GetFilePath(filePath), onLoad);

    public string GetFilePath(string path)
    {
        var name = "s_" + path;
        return Path.Combine(_root, _settings.IsConvertHashName ? MD5Crypt.MD5Hex(name) : name);
    }

    static LocalSaveSettings OrDefault(LocalSaveSettings? setting) => setting ?? Instance._settings;

    /// <summary>The file's path, once the saves that were queued for it have been written.</summary>
    static string SettledPath(string filePath)
    {
        var path = Instance.GetFilePath(filePath);
        SaveQueue.Settle(path);
        return path;
    }
}
