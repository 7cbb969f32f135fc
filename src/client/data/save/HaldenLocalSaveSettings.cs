using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Halden;
using Lumivane.Protocol;

/// <summary>The format of the game's save files: one record, serialised and then encrypted, and nothing else.</summary>
public class HaldenLocalSaveSettings : LocalSaveSettings
{
    static readonly Lock LOCK_ASYNC_LOAD = new();

    // Each thread that saves keeps its own buffer and writer.
    [ThreadStatic]
    static ArrayBufferWriter<byte>? serialising;

    [ThreadStatic]
    static Utf8JsonWriter? jsonWriter;

    AESCrypt? _aes;

    public override bool IsConvertHashName => true;

    public Encoding Encoding { get; } = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Whether the files are fetched again when they are not on the device, as the master tables are: a write that meets a full disk
    /// is dropped and told only as a warning, since no window about the player's files may stop play for it.
    /// </summary>
    public bool IsFetchedAgain { get; init; }

    /// <summary>Whether payloads are JSON, which can be logged, or else MessagePack arrays.</summary>
    public bool IsJsonDataDebug => true;

    static string SAVE_KEY1 => ClientSettings.Program.SaveKey1;
    static string SAVE_KEY2 => ClientSettings.Program.SaveKey2;
    static string SAVE_IV => ClientSettings.Program.SaveIv;

    public AESCrypt GetAES() => _aes ??= new AESCrypt(
        128, CipherMode.CBC, PaddingMode.PKCS7, NetworkUtility.GetHash(SAVE_KEY1 + SAVE_KEY2, HashType.MD5),
        NetworkUtility.GetHash(SAVE_IV, HashType.MD5));

    public override bool Save<T>(string filePath, T dto) => SaveBytes(filePath, Serialize(dto));

    public override bool SaveAsync<T>(string filePath, T dto)
    {
        SaveQueue.Add(filePath, () => Save(filePath, dto));
        return true;
    }

    /// <summary>
    /// Serialises into a lent buffer, so that a save made every turn allocates next to nothing where it is made; the worker encrypts
    /// and writes it, and gives the buffer back.
    /// </summary>
    public override bool SaveAsyncWithimmediatelySerialization<T>(string filePath, T dto, Action<bool>? onWritten = null)
    {
        if (dto is null)
            return false;
        var written = serialising ??= new ArrayBufferWriter<byte>();
        written.ResetWrittenCount();
        SerializeInto(dto, written);
        int length = written.WrittenCount;
        var payload = ArrayPool<byte>.Shared.Rent(length);
        written.WrittenSpan.CopyTo(payload);
        SaveQueue.Add(filePath, () =>
        {
            bool saved = false;
            try
            {
                saved = SaveBytes(filePath, payload[..length]);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(payload);
                onWritten?.Invoke(saved);
            }
        });
        return true;
    }

    /// <summary>
    /// Reads the record, or when the file is missing, cut short or spoilt, the copy kept at its last save, which is one save older and
    /// is put back in its place. A damaged file, and a damaged copy, is set aside and reported once, so that the next save neither makes
    /// it the copy nor meets it again at every start, and what it held is still there to be looked at.
    /// </summary>
    public override bool Load<T>(string filePath, [NotNullWhen(true)] out T? dto) where T : default
    {
        if (LoadOne(filePath, out dto, out var fault))
            return true;
        string copy = FileUtil.PreviousOf(filePath);
        if (!FileUtil.FileExists(copy))
        {
            if (fault != null)
                SetAside(filePath, fault);
            return false;
        }
        bool missing = !FileUtil.FileExists(filePath);
        if (!missing)
            SafeFile.SetAside(filePath);
        if (LoadOne(copy, out dto, out var copyFault))
        {
            EngineLog.Warning(missing
                ? $"The save file {filePath} is missing; it has been read from the copy kept at its last save."
                : $"The save file {filePath} could not be read ({fault?.Message ?? "no record"}); it has been read from the copy kept at its last save.");
            PutBack(copy, filePath);
            return true;
        }
        if (copyFault != null)
            SetAside(copy, copyFault);
        else if (fault != null)
            EngineLog.Exception(fault, $"damaged save file {filePath}, set aside as {filePath}.damaged");
        return false;
    }

    // The copy takes the file's place, so that the reads that follow find the file and say nothing more; the copy stays as it is.
    static void PutBack(string copy, string filePath)
    {
        try
        {
            SafeFile.Write(filePath, File.ReadAllBytes(copy));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The save file {filePath} could not be put back from its copy: {exception.Message}");
        }
    }

    static void SetAside(string filePath, Exception fault)
    {
        SafeFile.SetAside(filePath);
        EngineLog.Exception(fault, $"damaged save file {filePath}, set aside as {filePath}.damaged");
    }

    bool LoadOne<T>(string filePath, [NotNullWhen(true)] out T? dto, out Exception? fault)
    {
        dto = default;
        fault = null;
        try
        {
            if (LoadBytes(filePath, out var payload))
                dto = Deserialize<T>(payload);
        }
        catch (Exception exception)
        {
            fault = exception;
        }
        return dto is not null && !dto.Equals(default(T));
    }

    public override bool LoadAsync<T>(string filePath, Action<T?> onLoad) where T : default
    {
        Workers.Run(() =>
        {
            SaveQueue.Settle(filePath);
            T? dto;
            lock (LOCK_ASYNC_LOAD)
                Load(filePath, out dto);
            onLoad(dto);
        });
        return true;
    }

    public override bool ReadPlainString(string filePath, [NotNullWhen(true)] out string? text)
    {
        text = LoadBytes(filePath, out var payload) ? Encoding.GetString(payload) : null;
        return text != null;
    }

    /// <summary>Writes the file whole and keeps the one before as its copy.</summary>
    public bool SaveBytes(string filePath, byte[]? data) =>
        data != null && (IsFetchedAgain
            ? FileUtil.WriteCacheBytesKeepingPrevious(filePath, GetAES().Encrypt(data))
            : FileUtil.WriteBytesKeepingPrevious(filePath, GetAES().Encrypt(data)));

    /// <summary>A file that does not decrypt gives an empty payload.</summary>
    public bool LoadBytes(string filePath, [NotNullWhen(true)] out byte[]? data)
    {
        data = null;
        if (FileUtil.ReadBytes(filePath) is { } cipher)
            data = GetAES().Decrypt(cipher);
        else if (FileUtil.FileExists(filePath))
            EngineLog.Error($"The save file {filePath} cannot be read.");
        return data != null;
    }

    /// <summary>What <see cref="Serialize"/> gives, written into a buffer.</summary>
    protected virtual void SerializeInto<T>(T dto, ArrayBufferWriter<byte> into)
    {
        if (!IsJsonDataDebug)
        {
            into.Write(Serialize(dto));
            return;
        }
        // The writer takes the escaping that the options give, so that the bytes are those that the options write alone.
        var writer = jsonWriter ??= new Utf8JsonWriter(into, new JsonWriterOptions { Encoder = WireJson.Options.Encoder });
        writer.Reset(into);
        JsonSerializer.Serialize(writer, dto, dto!.GetType(), WireJson.Options);
        writer.Flush();
    }

    /// <summary>Null if there is nothing to save.</summary>
    protected virtual byte[]? Serialize<T>(T dto)
    {
        if (dto is null)
            return null;
        return IsJsonDataDebug ? WireJson.Write(dto) : ZunaMessagepackSerializer.Get<T>(false).Pack(dto);
    }

    protected virtual T? Deserialize<T>(byte[] data) =>
        IsJsonDataDebug ? WireJson.Read<T>(data) : (T?)ZunaMessagepackSerializer.Get<T>(false).Unpack(data);
}

/// <summary>Save files whose payload is JSON with its absent members written as null.</summary>
public sealed class JsonLocalSaveSettings : HaldenLocalSaveSettings
{
    protected override byte[] Serialize<T>(T dto) => System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(dto, WireJson.RequestOptions);

    protected override void SerializeInto<T>(T dto, ArrayBufferWriter<byte> into) => into.Write(Serialize(dto));

    protected override T? Deserialize<T>(byte[] data) where T : default => WireJson.Read<T>(data);
}

/// <summary>Save files whose payload is a MessagePack map.</summary>
public sealed class MessagepackMapLocalSaveSettings : HaldenLocalSaveSettings
{
    protected override byte[] Serialize<T>(T dto) => ZunaMessagepackSerializer.Get<T>(true).Pack(dto);

    protected override void SerializeInto<T>(T dto, ArrayBufferWriter<byte> into) => into.Write(Serialize(dto));

    protected override T? Deserialize<T>(byte[] data) where T : default => (T?)ZunaMessagepackSerializer.Get<T>(true).Unpack(data);
}
