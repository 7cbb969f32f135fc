using System.Security.Cryptography;

/// <summary>
/// AES in CBC mode with PKCS7 padding in one call to a routine that answers a byte count, or a negative number on failure; the
/// routines run on the standard library. A failure gives <see cref="EmptyBytes"/> and no log line.
/// </summary>
public sealed class FastAES
{
    public const string Library = "FastAES";
    public static readonly string Version = "v0.1.3";
    public static readonly byte[] EmptyBytes = [];

    /// <summary>Writes the padded ciphertext into the output; answers its length, or a negative number.</summary>
    public delegate int Encryptor(byte[] output, uint outputLength, byte[] input, uint inputLength, byte[] key, uint keyLength, byte[] iv);

    /// <summary>Writes the plaintext, its padding removed, into the output; answers its length, or a negative number.</summary>
    public delegate int Decryptor(byte[] output, byte[] input, uint inputLength, byte[] key, uint keyLength, byte[] iv);

    readonly Encryptor encryptor = AES_CBC_encrypt;
    readonly Decryptor decryptor = AES_CBC_decrypt;

    /// <summary>The routines know only CBC with PKCS7 padding, so the mode and the padding are not kept.</summary>
    public FastAES(CipherMode mode, PaddingMode padding, int keySize) => this.keySize = keySize;

    /// <summary>The key size in bits that this binding was made for.</summary>
    public int keySize { get; }

    public byte[] Encrypt(byte[] plain, byte[] key, byte[] iv) => NativeEncrypt(encryptor, plain, key, iv);

    public byte[] Decrypt(byte[] cipher, byte[] key, byte[] iv) => NativeDecrypt(decryptor, cipher, key, iv);

    public static byte[] Encrypt(byte[] plain, CipherMode mode, PaddingMode padding, byte[] key, byte[] iv) =>
        NativeEncrypt(AES_CBC_encrypt, plain, key, iv);

    public static byte[] Decrypt(byte[] cipher, CipherMode mode, PaddingMode padding, int keySize, byte[] key, byte[] iv) =>
        NativeDecrypt(AES_CBC_decrypt, cipher, key, iv);

    /// <summary>The output has room for the input and one block of padding, as long as the key is at least a block long.</summary>
    public static byte[] NativeEncrypt(Encryptor encryptor, byte[] plain, byte[] key, byte[] iv)
    {
        ArgumentNullException.ThrowIfNull(plain);
        var buffer = new byte[plain.Length + key.Length];
        int written = encryptor(buffer, (uint)buffer.Length, plain, (uint)plain.Length, key, (uint)key.Length, iv);
        return written < 0 ? EmptyBytes : buffer[..written];
    }

    public static byte[] NativeDecrypt(Decryptor decryptor, byte[] cipher, byte[] key, byte[] iv)
    {
        ArgumentNullException.ThrowIfNull(cipher);
        var buffer = new byte[cipher.Length];
        int written = decryptor(buffer, cipher, (uint)cipher.Length, key, (uint)key.Length, iv);
        return written < 0 ? EmptyBytes : buffer[..written];
    }

    static int AES_CBC_encrypt(byte[] output, uint outputLength, byte[] input, uint inputLength, byte[] key, uint keyLength, byte[] iv) =>
        Run(key, keyLength, aes =>
            aes.TryEncryptCbc(input.AsSpan(0, (int)inputLength), iv, output.AsSpan(0, (int)outputLength), out int n) ? n : -1);

    static int AES_CBC_decrypt(byte[] output, byte[] input, uint inputLength, byte[] key, uint keyLength, byte[] iv) =>
        Run(key, keyLength, aes => aes.TryDecryptCbc(input.AsSpan(0, (int)inputLength), iv, output, out int n) ? n : -1);

    static int Run(byte[] key, uint keyLength, Func<Aes, int> routine)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = key[..(int)keyLength];
            return routine(aes);
        }
        catch (CryptographicException)
        {
            return -1;
        }
    }
}
