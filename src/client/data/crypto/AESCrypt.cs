using System.Security.Cryptography;
using System.Text;

/// <summary>One AES configuration with its key and vector. Several threads may use it at once.</summary>
public sealed class AESCrypt
{
    const int BlockBytes = 16;
    const int DerivationRounds = 1000;

    // Set up once and never changed: every operation makes its own transform from it, so threads may share it.
    readonly Aes _aesAlgo;
    readonly FastAES? _fastAes;

    /// <summary>A missing key or vector is drawn at random.</summary>
    public AESCrypt(int keySize, CipherMode mode, PaddingMode padding, byte[]? key, byte[]? iv)
    {
        _aesAlgo = Aes.Create();
        _aesAlgo.Mode = mode;
        _aesAlgo.KeySize = keySize;
        _aesAlgo.BlockSize = BlockBytes * 8;
        _aesAlgo.Padding = padding;
        // Without a key or vector the cipher draws its own, now rather than at a first use that two threads might share.
        if (key != null)
            _aesAlgo.Key = CheckedCopy(key, keySize / 8, "Key");
        else
            _aesAlgo.GenerateKey();
        if (iv != null)
            _aesAlgo.IV = CheckedCopy(iv, BlockBytes, "IV");
        else
            _aesAlgo.GenerateIV();
        if (mode == CipherMode.CBC && padding == PaddingMode.PKCS7 && keySize is 128 or 192 or 256)
            _fastAes = new FastAES(mode, padding, keySize);
    }

    /// <summary>CBC with PKCS7 padding, under a key and vector derived from a pass phrase.</summary>
    public AESCrypt(int keySize, string passPhrase, string saltValue)
    {
        var derived = Rfc2898DeriveBytes.Pbkdf2(
            passPhrase, Encoding.UTF8.GetBytes(saltValue), DerivationRounds, HashAlgorithmName.SHA1, keySize / 8 + BlockBytes);
        _aesAlgo = Aes.Create();
        _aesAlgo.Mode = CipherMode.CBC;
        _aesAlgo.KeySize = keySize;
        _aesAlgo.BlockSize = BlockBytes * 8;
        _aesAlgo.Key = derived[..^BlockBytes];
        _aesAlgo.IV = derived[^BlockBytes..];
    }

    public byte[] Encrypt(byte[] bytes) =>
        _fastAes != null ? _fastAes.Encrypt(bytes, _aesAlgo.Key, _aesAlgo.IV) : Transform(bytes, aes => aes.CreateEncryptor());

    public byte[] Encrypt(string text, Encoding encoding) => Encrypt(encoding.GetBytes(text));

    public string EncryptBase64(byte[] bytes) => Convert.ToBase64String(Encrypt(bytes));

    /// <summary>An empty array if the bytes do not decrypt.</summary>
    public byte[] Decrypt(byte[] bytes)
    {
        if (_fastAes != null)
            return _fastAes.Decrypt(bytes, _aesAlgo.Key, _aesAlgo.IV);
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

    static byte[] CheckedCopy(byte[] given, int length, string what) => given.Length == length
        ? given.ToArray()
        : throw new ArgumentException($"{what} must be exactly {length} bytes long!");

    byte[] Transform(byte[] bytes, Func<Aes, ICryptoTransform> direction)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var transform = direction(_aesAlgo);
        return transform.TransformFinalBlock(bytes, 0, bytes.Length);
    }
}
