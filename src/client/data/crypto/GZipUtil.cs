using System.IO.Compression;
using Lumivane.Protocol;

/// <summary>Gzip over whole arrays, copied through one work buffer; nothing in gives null out.</summary>
public static class GZipUtil
{
    /// <summary>The bytes copied at a time, in either direction.</summary>
    public static int WORK_BUFFER_SIZE = 512000;

    public static byte[]? Compress(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 })
            return null;
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
        {
            using var input = new MemoryStream(bytes);
            var buffer = new byte[WORK_BUFFER_SIZE];
            int read;
            while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
                gzip.Write(buffer, 0, read);
        }
        return packed.ToArray();
    }

    /// <summary>A stream that would grow beyond the bodies' bound is refused as damaged, before it is read whole.</summary>
    /// <exception cref="InvalidDataException">The stream is damaged, or holds more than the bound.</exception>
    public static byte[]? Decompress(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 })
            return null;
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        var buffer = new byte[WORK_BUFFER_SIZE];
        int read;
        while ((read = gzip.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (plain.Length + read > Gzip.DefaultLimit)
                throw new InvalidDataException($"The compressed data holds more than {Gzip.DefaultLimit} bytes.");
            plain.Write(buffer, 0, read);
        }
        return plain.ToArray();
    }

    public static bool IsGZipFile(byte[]? bytes) => bytes is [0x1F, 0x8B, ..];

    public static bool IsGZipFile(string path)
    {
        using var file = new BinaryReader(File.OpenRead(path));
        return IsGZipFile(file.ReadBytes(2));
    }
}
