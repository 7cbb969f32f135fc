namespace Brix.Data;

/// <summary>A file whose first byte tells whether the rest is plain or ciphered with an MD5 check inside.</summary>
public class SecureFile(string path, AESCrypt? crypt)
{
    public const string Tag = "Brix/SecureFile";

    public enum Mode : byte { Raw = 0, AESWithMD5 = 1 }

    readonly AESCrypt? _crypt = crypt;

    public string Path => path;

    /// <summary>Writes the bytes, ciphered when there is a cipher. Nothing is written for no bytes.</summary>
    public Error? Save(byte[]? plainBytes)
    {
        if (plainBytes is null or [])
            return null;
        byte[] body;
        Mode mode;
        if (_crypt != null)
        {
            mode = Mode.AESWithMD5;
            // The native routine answers a failure with no bytes, and a ciphertext is never empty.
            if (_crypt.Encrypt([.. Util.MD5.HashBytes(plainBytes), .. plainBytes]) is not { Length: > 0 } cipher)
                return new Error(DownloadErrorCode.IOUnknownReason, "Failed to encrypt file: path='{0}'", path);
            body = cipher;
        }
        else
        {
            mode = Mode.Raw;
            body = plainBytes;
        }
        return Util.FileUtil.CreateDirectory(path) ?? Util.FileUtil.WriteAllBytes(path, [[(byte)mode], body]);
    }

    /// <summary>The stored payload, or none when the file is missing, empty, damaged or altered.</summary>
    public byte[]? Load()
    {
        using var reader = GetReader();
        if (reader == null)
            return null;
        try
        {
            return reader.ReadBytes((int)(reader.BaseStream.Length - reader.BaseStream.Position));
        }
        catch (Exception e)
        {
            BrixManager.Logger.Error(Tag, "Exception reading file: " + e);
            return null;
        }
    }

    /// <summary>A reader at the start of the payload, or none.</summary>
    public BinaryReader? GetReader()
    {
        if (!File.Exists(path))
            return null;
        var bytes = Util.FileUtil.ReadAllBytes(path);
        if (bytes is null or [])
        {
            BrixManager.Logger.Warning(Tag, "Secure file is empty: " + path);
            return null;
        }
        var stream = new MemoryStream(bytes);
        int mode = stream.ReadByte();
        switch (mode)
        {
            case (int)Mode.Raw:
                return new BinaryReader(stream);
            case (int)Mode.AESWithMD5:
                if (_crypt == null)
                {
                    BrixManager.Logger.Error(Tag, "Secure file is encrypted while AES is not set, mode=" + Mode.AESWithMD5);
                    return null;
                }
                return CreateMode1ReadStream(stream) is { } plain ? new BinaryReader(plain) : null;
            default:
                BrixManager.Logger.Error(Tag, "Unknown cipher mode" + mode);
                return null;
        }
    }

    /// <summary>The deciphered payload, once its digest has been checked; none when damaged or altered.</summary>
    public Stream? CreateMode1ReadStream(Stream stream)
    {
        var plain = _crypt!.Decrypt(stream);
        if (plain == null || plain.Length < Util.MD5.HashLength)
        {
            BrixManager.Logger.Error(Tag, "Secure file is corrupt: " + path);
            return null;
        }
        try
        {
            var payload = plain.AsSpan(Util.MD5.HashLength);
            if (!Util.Bytes.ByteArraysEqual(plain.AsSpan(0, Util.MD5.HashLength), Util.MD5.HashBytes(payload)))
            {
                BrixManager.Logger.Error(Tag, "Secure file has been tampered with: " + path);
                return null;
            }
            return new MemoryStream(plain, Util.MD5.HashLength, plain.Length - Util.MD5.HashLength);
        }
        catch (Exception e)
        {
            BrixManager.Logger.Error(Tag, "Exception reading secure file: " + e);
            return null;
        }
    }
}

/// <summary>A record kept in a secure file.</summary>
public abstract class SecureSerializableDatabase<T>(string path, AESCrypt? crypt) : SecureFile(path, crypt) where T : class
{
    public new const string Tag = "Brix/Data/DataUtils/SecureSerializableDatabase";

    public T? Data { get; set; }

    protected abstract byte[] Serialize(T data);

    protected abstract T? Deserialize(byte[] bytes);

    /// <summary>Fills <see cref="Data"/> from the file; it stays absent when nothing readable is stored.</summary>
    public void Deserialize()
    {
        Data = null;
        try
        {
            if (Load() is { Length: > 0 } bytes)
                Data = Deserialize(bytes);
        }
        catch (Exception e)
        {
            BrixManager.Logger.Error(Tag, "Exception deserializing database: " + e);
        }
    }

    public Error? Serialize() => Save(Data == null ? null : Serialize(Data));
}

/// <summary>A protocol-buffers record kept in a secure file.</summary>
public sealed class SecureProtoBufDatabase<T>(string path, AESCrypt? crypt) : SecureSerializableDatabase<T>(path, crypt) where T : class
{
    protected override byte[] Serialize(T data) => Proto.StaticSerializer.Serialize(data);

    protected override T? Deserialize(byte[] bytes) => Proto.StaticSerializer.Deserialize<T>(bytes);
}
