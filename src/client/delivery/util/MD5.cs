using System.Text;

namespace Brix.Util;

/// <summary>MD5 digests, as the catalogue and its file use them.</summary>
public static class MD5
{
    public const int HashLength = 16;

    public static byte[] HashBytes(ReadOnlySpan<byte> bytes) => System.Security.Cryptography.MD5.HashData(bytes);

    /// <summary>The digest from the stream's position to its end.</summary>
    public static byte[] HashBytes(Stream stream) => System.Security.Cryptography.MD5.HashData(stream);

    /// <summary>The digest of the text's UTF-8 bytes; none for an empty text.</summary>
    public static byte[]? HashBytes(string? text) => string.IsNullOrEmpty(text) ? null : HashBytes(Encoding.UTF8.GetBytes(text));
}
