using Lumivane.Protocol;

/// <summary>Gzip over whole arrays; nothing in gives null out.</summary>
public static class GZipUtil
{
    public static byte[]? Compress(byte[]? bytes) => bytes is { Length: > 0 } ? Gzip.Compress(bytes) : null;

    /// <exception cref="InvalidDataException">The stream is damaged.</exception>
    public static byte[]? Decompress(byte[]? bytes) => bytes is { Length: > 0 } ? Gzip.Decompress(bytes) : null;

    public static bool IsGZipFile(byte[]? bytes) => bytes is [0x1F, 0x8B, ..];

    public static bool IsGZipFile(string path)
    {
        using var file = new BinaryReader(File.OpenRead(path));
        return IsGZipFile(file.ReadBytes(2));
    }
}
