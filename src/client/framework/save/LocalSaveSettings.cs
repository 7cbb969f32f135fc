using System.Diagnostics.CodeAnalysis;

namespace Halden;

/// <summary>Decides how records become files. The framework knows no format: the game overrides all of this.</summary>
public class LocalSaveSettings
{
    /// <summary>Whether files are named by the digest of their names.</summary>
    public virtual bool IsConvertHashName => false;

    public virtual bool Save<T>(string filePath, T dto) => Error();

    /// <summary>Saves on a worker, which reads the record: it must not change meanwhile.</summary>
    public virtual bool SaveAsync<T>(string filePath, T dto) => Error();

    /// <summary>Serialises the record now and writes it on a worker, which then tells <paramref name="onWritten"/> whether it was written.</summary>
    public virtual bool SaveAsyncWithimmediatelySerialization<T>(string filePath, T dto, Action<bool>? onWritten = null) => Error();

    public virtual bool Load<T>(string filePath, [NotNullWhen(true)] out T? dto)
    {
        dto = default;
        Error();
        return false;
    }

    /// <summary>Loads on a worker, which then calls back with the record or the default.</summary>
    public virtual bool LoadAsync<T>(string filePath, Action<T?> onLoad)
    {
        Error();
        onLoad(default);
        return false;
    }

    public virtual bool ReadPlainString(string filePath, [NotNullWhen(true)] out string? text)
    {
        text = null;
        Error();
        return false;
    }

    static bool Error()
    {
        EngineLog.Error("LocalSaveSettings is not defined. Please define HaldenLocalSaveSettings class override this.");
        return false;
    }
}
