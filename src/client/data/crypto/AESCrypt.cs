using System.Security.Cryptography;
using System.Text;

/// <summary>One AES configuration with its key and vector. Several threads may use it at once.</summary>
public sealed class AESCrypt
{
    const int BlockBytes = 16;
    const int DerivationRounds = 1000;

    readonly CipherMode _mode;
    readonly PaddingMode _padding;
    readonly byte[] _key;
    readonly byte[] _iv;
    readonly FastAES? _fastAes;

    /// <summary>A missing key or vector is drawn at random.</summary>
    public AESCrypt(int keySize, CipherMode mode, PaddingMode padding, byte[]? key, byte[]? iv)
    {
        _mode = mode;
        _padding = padding;
        _key = CopyOrDraw(key, keySize / 8, "Key");
        _iv = CopyOrDraw(iv, BlockBytes, "IV");
        if (mode == CipherMode.CBC && padding == PaddingMode.PKCS7 && keySize is 128 or 192 or 256)
            _fastAes = new FastAES(mode, padding, keySize);
    }

    /// <summary>CBC with PKCS7 padding, under a key and vector derived from a pass phrase.</summary>
    public AESCrypt(int keySize, string passPhrase, string saltValue)
    {
        var derived = Rfc2898DeriveBytes.Pbkdf2(
            passPhrase, Encoding.UTF8.GetBytes(saltValue), DerivationRounds, HashAlgorithmName.SHA1, keySize / 8 + BlockBytes);
        _mode = CipherMode.CBC;
        _padding = PaddingMode.PKCS7;
        _key = derived[..^BlockBytes];
        _iv = derived[^BlockBytes..];
    }

    public byte[] Encrypt(byte[] bytes) =>
        _fastAes != null ? _fastAes.Encrypt(bytes, _key, _iv) : Transform(bytes, aes => aes.CreateEncryptor());

    public byte[] Encrypt(string text, Encoding encoding) => Encrypt(encoding.GetBytes(text));

    public string EncryptBase64(byte[] bytes) => Convert.ToBase64String(Encrypt(bytes));

    /// <summary>An empty array if the bytes do not decrypt.</summary>
    public byte[] Decrypt(byte[] bytes)
    {
        if (_fastAes != null)
            return _fastAes.Decrypt(bytes, _key, _iv);
        try
        {
            return Transform(bytes, aes => aes.CreateDecryptor());
        }
        catch (CryptographicException exception)
        {
            EngineLog.Exception(exception);
            return [];
        }
    }

    public string Decrypt(byte[] bytes, Encoding encoding) => encoding.GetString(Decrypt(bytes));

    /// <summary>An empty array if the text is no Base64 or does not decrypt.</summary>
    public byte[] DecryptBase64(string? text)
    {
        var bytes = new byte[text?.Length ?? 0];
        return Convert.TryFromBase64String(text ?? "", bytes, out var length) ? Decrypt(bytes[..length]) : [];
    }

    static byte[] CopyOrDraw(byte[]? given, int length, string what)
    {
        if (given != null && given.Length != length)
            throw new ArgumentException($"{what} must be exactly {length} bytes long!");
        return given?.ToArray() ?? RandomNumberGenerator.GetBytes(length);
    }

    byte[] Transform(byte[] bytes, Func<Aes, ICryptoTransform> direction)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var aes = Aes.Create();
        (aes.Mode, aes.Padding, aes.Key, aes.IV) = (_mode, _padding, _key, _iv);
        using var transform = direction(aes);
        return transform.TransformFinalBlock(bytes, 0, bytes.Length);
    }
}
