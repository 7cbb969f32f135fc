using System.Security.Cryptography;

namespace Brix.Data;

/// <summary>
/// The catalogue file's cipher: AES with a key and vector that are MD5 digests of texts. CBC with PKCS7 padding runs through the
/// native routine, which answers an empty result where the managed cipher fails.
/// </summary>
public sealed class AESCrypt : IDisposable
{
    public const int BlockSize = 128;
    public const int SizeOfOneByte = 8;
    public static readonly int[] ValidKeyLengths = [128, 192, 256];

    readonly Aes _aesAlgo;
    readonly FastAES? _fastAes;

    public AESCrypt(string key, string ivText, CipherMode mode, PaddingMode padding)
        : this(Util.MD5.HashBytes(Util.Bytes.StringToByteArray(key)), ivText, mode, padding)
    {
    }

    /// <param name="ivText">The vector's text; it comes from the settings, like the key.</param>
    public AESCrypt(byte[] key, string ivText, CipherMode mode, PaddingMode padding)
    {
        if (!ValidKeyLengths.Contains(key.Length * SizeOfOneByte))
            throw new ArgumentException("Key must be exactly 128/192/256 bytes long!", nameof(key));
        _aesAlgo = Aes.Create();
        _aesAlgo.Mode = mode;
        _aesAlgo.KeySize = key.Length * SizeOfOneByte;
        _aesAlgo.BlockSize = BlockSize;
        _aesAlgo.Padding = padding;
        _aesAlgo.Key = [.. key];
        _aesAlgo.IV = Util.MD5.HashBytes(Util.Bytes.StringToByteArray(ivText));
        if (mode == CipherMode.CBC && padding == PaddingMode.PKCS7)
            _fastAes = new FastAES(mode, padding, _aesAlgo.KeySize);
    }

    /// <summary>The cipher bytes, or none when the cipher fails.</summary>
    public byte[]? Encrypt(byte[] plain)
    {
        if (_fastAes != null)
            return _fastAes.Encrypt(plain, _aesAlgo.Key, _aesAlgo.IV);
        try
        {
            using var encryptor = _aesAlgo.CreateEncryptor();
            return encryptor.TransformFinalBlock(plain, 0, plain.Length);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    /// <summary>The plain bytes of what remains in the stream, or none.</summary>
    public byte[]? Decrypt(Stream stream)
    {
        using var rest = new MemoryStream();
        stream.CopyTo(rest);
        return DecryptBytes(rest.ToArray());
    }

    /// <summary>The plain bytes, or none when the cipher fails (a wrong key or a damaged text).</summary>
    public byte[]? DecryptBytes(byte[] cipher)
    {
        if (_fastAes != null)
            return _fastAes.Decrypt(cipher, _aesAlgo.Key, _aesAlgo.IV);
        try
        {
            using var decryptor = _aesAlgo.CreateDecryptor();
            return decryptor.TransformFinalBlock(cipher, 0, cipher.Length);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    public void Dispose() => _aesAlgo.Dispose();
}
