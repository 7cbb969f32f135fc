using System.Security.Cryptography;

/// <summary>AES in CBC mode with PKCS7 padding, in one native call. A failure gives an empty array and no log line.</summary>
public static class FastAES
{
    public static readonly byte[] EmptyBytes = [];

    public static byte[] Encrypt(byte[] plain, byte[] key, byte[] iv) => Run(plain, key, aes => aes.EncryptCbc(plain, iv));

    public static byte[] Decrypt(byte[] cipher, byte[] key, byte[] iv) => Run(cipher, key, aes => aes.DecryptCbc(cipher, iv));

    static byte[] Run(byte[] input, byte[] key, Func<Aes, byte[]> operation)
    {
        ArgumentNullException.ThrowIfNull(input);
        using var aes = Aes.Create();
        try
        {
            aes.Key = key;
            return operation(aes);
        }
        catch (CryptographicException)
        {
            return EmptyBytes;
        }
    }
}
