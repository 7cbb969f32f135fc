using System.IO.Compression;

namespace Lumivane.Protocol;

/// <summary>The compression of bodies, with a bound on what a few bytes from a peer may grow to.</summary>
public static class Gzip
{
    /// <summary>Well above the largest reply, the first master-data handshake.</summary>
    public const int DefaultLimit = 64 * 1024 * 1024;

    /// <summary>A call's body in one fixed-code block; what is larger, such as the master tables, with the runtime's compressor.</summary>
    public static byte[] Compress(ReadOnlySpan<byte> plain)
    {
        if (plain.Length <= FixedDeflate.Largest)
            return FixedDeflate.Compress(plain);
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(plain);
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The stream is damaged, or holds more than <paramref name="limit"/> bytes.</exception>
    public static byte[] Decompress(byte[] packed, int limit = DefaultLimit)
    {
        using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        Span<byte> chunk = stackalloc byte[16 * 1024];
        while (gzip.Read(chunk) is > 0 and var count)
        {
            if (plain.Length + count > limit)
                throw new InvalidDataException($"The compressed data holds more than {limit} bytes.");
            plain.Write(chunk[..count]);
        }
        return plain.ToArray();
    }
}
