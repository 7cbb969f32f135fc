using System.Security.Cryptography;
using Lumivane.Protocol;

namespace Halden;

public enum ConnectionType
{
    JSON,
    MESSAGEPACK,
}

public enum HttpMethod
{
    GET,
    POST,
}

/// <summary>How one connection is sent: its host, headers, body conversions and hooks. The setters chain.</summary>
public sealed class KaleoConnectionParams
{
    string _encryptParameter = "";
    ToStringAction? GenerateEncryptParameter;

    public KaleoConnectionParams(DictionaryToByteAction Serialize, ParseAction Deserialize)
        : this(Serialize, Deserialize, ConnectionType.JSON)
    {
    }

    /// <summary>Starts from the game's server, its code word and its connection key, with the cipher on.</summary>
    public KaleoConnectionParams(DictionaryToByteAction Serialize, ParseAction Deserialize, ConnectionType type)
    {
        this.Serialize = Serialize;
        this.Deserialize = Deserialize;
        connectionType = type;
        contentType = _GetContentType();
        encryptCode = ClientSettings.Connection.EncryptCode;
        connectionKey = ClientSettings.Connection.ConnectionKey;
        host = GameDefine.API_HOST;
        GenerateEncryptParameter = _GenerateEncryptParameter;
        EncryptBinary = _EncryptBinary;
        DecryptBinary = _DecryptBinary;
    }

    public delegate byte[]? ByteToByteAction(byte[] src);

    public delegate byte[]? ByteToByte2argsAction(byte[] src, string decryptCode, string decryptParameter);

    public delegate byte[] DictionaryToByteAction(Dictionary<string, object?> dic);

    public delegate object? ParseAction(Type type, byte[] src);

    public delegate string ToStringAction();

    public delegate void PreConnectionAction();

    /// <summary>Gets the headers of the connection's latest reply, names in lower case; null while none has arrived.</summary>
    public delegate void PostConnectionAction(Dictionary<string, string>? responseHeader);

    public ConnectionType connectionType { get; set; }
    public DictionaryToByteAction Serialize { get; set; }

    /// <summary>Runs on a worker, as do <see cref="DecompressData"/> and <see cref="DecryptBinary"/>.</summary>
    public ParseAction Deserialize { get; set; }
    public ByteToByteAction? CompressData { get; set; }
    public ByteToByteAction? DecompressData { get; set; }
    public ByteToByteAction EncryptBinary { get; set; }
    public ByteToByte2argsAction DecryptBinary { get; set; }

    /// <summary>In seconds.</summary>
    public float requestTimeout { get; set; } = 5;
    public string contentType { get; set; }
    public string encryptCode { get; set; }
    public string connectionKey { get; set; }
    public string authUser { get; set; } = "";
    public string authPassword { get; set; } = "";
    public string host { get; set; }
    public string encryptHeader { get; set; } = WireHeaders.Encryption;
    public Dictionary<string, string> header { get; set; } = [];
    public PreConnectionAction? preConnectionTask { get; set; }
    public PostConnectionAction? postConnectionTask { get; set; }
    public HttpMethod httpMethod { get; set; } = HttpMethod.POST;

    public bool IsCompress() => CompressData != null && DecompressData != null;

    public bool IsEncrypt() => GenerateEncryptParameter != null;

    /// <summary>Drawn on first use and then kept, so that a retry is ciphered like the first send.</summary>
    public string GetEncryptParameter()
    {
        if (GenerateEncryptParameter == null)
            return "";
        if (string.IsNullOrEmpty(_encryptParameter))
            _encryptParameter = GenerateEncryptParameter();
        return _encryptParameter;
    }

    public KaleoConnectionParams SetEncryptCode(string code) => After(() => encryptCode = code);

    public KaleoConnectionParams SetConnectionKey(string key) => After(() => connectionKey = key);

    public KaleoConnectionParams SetHeader(Dictionary<string, string> header)
    {
        foreach (var (key, value) in header)
            this.header[key] = value;
        return this;
    }

    public KaleoConnectionParams SetHeader(string? key, string value) =>
        string.IsNullOrEmpty(key) ? this : After(() => header[key] = value);

    public KaleoConnectionParams SetTimeout(float time) => After(() => requestTimeout = time);

    /// <summary>Null for either switches compression off.</summary>
    public KaleoConnectionParams SetCompress(ByteToByteAction? compress, ByteToByteAction? decompress) =>
        After(() => (CompressData, DecompressData) = (compress, decompress));

    public KaleoConnectionParams SetHost(string host) => After(() => this.host = host);

    public KaleoConnectionParams SetBasicAuthentication(string user, string password) =>
        After(() => (authUser, authPassword) = (user, password));

    public KaleoConnectionParams SetContentType(string contentType) => After(() => this.contentType = contentType);

    /// <summary>Null switches encryption off.</summary>
    public KaleoConnectionParams SetGenerateEncryptParameter(ToStringAction? method) => After(() => GenerateEncryptParameter = method);

    public KaleoConnectionParams SetCryptBinary(ByteToByteAction encrypt, ByteToByte2argsAction decrypt) =>
        After(() => (EncryptBinary, DecryptBinary) = (encrypt, decrypt));

    public KaleoConnectionParams SetPreConnectionTask(PreConnectionAction? task) => After(() => preConnectionTask = task);

    public KaleoConnectionParams SetPostConnectionTask(PostConnectionAction? task) => After(() => postConnectionTask = task);

    public KaleoConnectionParams SetHttpMethod(HttpMethod method) => After(() => httpMethod = method);

    static string _GenerateEncryptParameter() => NetworkUtility.GenerateRandomString(BodyCipher.ParameterLength);

    KaleoConnectionParams After(Action change)
    {
        change();
        return this;
    }

    byte[] _EncryptBinary(byte[] src) => IsEncrypt() ? Cipher(GetIV(GetEncryptParameter())).Encrypt(src) : src;

    /// <summary>The code word is not needed: the key is the connection key's.</summary>
    byte[] _DecryptBinary(byte[] src, string decryptCode, string decryptParameter) =>
        IsEncrypt() ? Cipher(GetIV(decryptParameter)).Decrypt(src) : src;

    /// <summary>The digest of the connection key directly followed by the parameter.</summary>
    byte[]? GetIV(string parameter) => NetworkUtility.GetHash(connectionKey + parameter, HashType.MD5);

    AESCrypt Cipher(byte[]? iv) => new(
        128, CipherMode.CBC, PaddingMode.PKCS7,
        NetworkUtility.GetHash(connectionKey, HashType.MD5) ?? throw new InvalidOperationException("The connection key is empty."),
        iv);

    string _GetContentType() => connectionType == ConnectionType.MESSAGEPACK ? "application/x-msgpack" : WireHeaders.JsonContentType;
}
