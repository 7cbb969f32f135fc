using System.Security.Cryptography;
using System.Text;

namespace Lumivane.Protocol;

/// <summary>
/// The cipher of request and reply bodies: AES-128-CBC, keyed by the digest of the connection key; the vector is the digest of
/// that key followed by the parameter that travels in the encryption header.
/// </summary>
public static class BodyCipher
{
    public const int ParameterLength = 8;

    // The cipher of the last key on each thread: a peer speaks with one key, and setting one up costs more than a small body's
    // encryption.
    [ThreadStatic]
    static (string Key, Aes Cipher)? keyed;

    public static byte[] Encrypt(ReadOnlySpan<byte> plain, string connectionKey, string parameter) =>
        Keyed(connectionKey).EncryptCbc(plain, Digest(connectionKey + parameter));

    /// <summary>The plain body, or an empty array when it does not decrypt.</summary>
    public static byte[] Decrypt(ReadOnlySpan<byte> cipher, string connectionKey, string parameter)
    {
        try
        {
            return Keyed(connectionKey).DecryptCbc(cipher, Digest(connectionKey + parameter));
        }
        catch (CryptographicException)
        {
            return [];
        }
    }

    /// <summary>The value of the encryption header.</summary>
    public static string FormatHeader(string code, string parameter) => $"{code} {parameter}";

    /// <summary>Splits the encryption header; false when no parameter follows the code.</summary>
    public static bool TryParseHeader(string? header, out string code, out string parameter)
    {
        var words = header?.Split(' ') ?? [];
        (code, parameter) = words.Length >= 2 ? (words[0], words[1]) : ("", "");
        return words.Length >= 2;
    }

    static Aes Keyed(string connectionKey)
    {
        if (keyed is { } last && last.Key == connectionKey)
            return last.Cipher;
        var aes = Aes.Create();
        aes.Key = Digest(connectionKey);
        keyed?.Cipher.Dispose();
        keyed = (connectionKey, aes);
        return aes;
    }

    static byte[] Digest(string text) => MD5.HashData(Encoding.UTF8.GetBytes(text));
}
