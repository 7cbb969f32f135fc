/*
 * Reads a bundle's zip into a manifest and a table of file bytes, and writes the same pair back as
 * a zip. Read takes the manifest first, since it alone decides which files are unpacked, and
 * BundleContent later decodes those bytes into assets. In the other direction BundleWriter fills
 * the record and ToBytes packs it. Both directions share the size limit for a single file.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Lumivane.Engine.Assets;

/// <summary>A bundle's zip, unpacked in memory. Whatever is wrong with one is an <see cref="InvalidDataException"/>.</summary>
sealed record BundleArchive(BundleManifest Manifest, Dictionary<string, byte[]> Files)
{
    const int MaxFileSize = 64 << 20;
    /// <summary>
    /// 256 &lt;&lt; 20 is 268,435,456 bytes; it bounds the zip on disk in ReadFile and, separately,
    /// the sum of the unpacked sizes in Read.
    /// </summary>
    const int MaxTotalSize = 256 << 20;

    static readonly string[] compressedAlready = [".png", ".webp", ".jpg"];

    public static byte[] ReadFile(string path) =>
        new FileInfo(path).Length <= MaxTotalSize ? File.ReadAllBytes(path) : throw new InvalidDataException("The file is too large.");

    public static BundleManifest ReadManifest(string path)
    {
        using var zip = ZipFile.OpenRead(path);
        return ReadManifest(zip);
    }

    public static BundleArchive Read(byte[] bytes)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes));
            // Checked from the declared lengths before anything is unpacked; adding as double
            // keeps huge lengths from overflowing a long.
            if (zip.Entries.Sum(entry => (double)entry.Length) > MaxTotalSize)
                throw new InvalidDataException("Its files are too large together.");
            var manifest = ReadManifest(zip);
            // Files that the manifest does not name are left out. Two assets naming the same file
            // make Add throw, which the catch below turns into InvalidDataException.
            var files = new Dictionary<string, byte[]>();
            foreach (var asset in manifest.Assets)
                files.Add(asset.File, Unpack(zip, asset.File));
            return new BundleArchive(manifest, files);
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    /// <summary>The same content always gives the same bytes.</summary>
    public byte[] ToBytes()
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            Pack(zip, BundleManifest.FileName, JsonSerializer.SerializeToUtf8Bytes(Manifest, BundleManifest.Options));
            foreach (var asset in Manifest.Assets)
                Pack(zip, asset.File, Files[asset.File]);
        }
        // The zip's directory is written only when the archive is disposed, so the bytes must be
        // taken after the using block; ToArray still works on the closed stream.
        return bytes.ToArray();
    }

    static BundleManifest ReadManifest(ZipArchive zip)
    {
        try
        {
            var manifest = JsonSerializer.Deserialize<BundleManifest>(Unpack(zip, BundleManifest.FileName), BundleManifest.Options);
            return manifest?.Format == BundleManifest.CurrentFormat && manifest.Assets.All(asset => asset is not null)
                ? manifest
                : throw new InvalidDataException("Its manifest is of an unknown format.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"Its manifest cannot be read: {exception.Message}", exception);
        }
    }

    static byte[] Unpack(ZipArchive zip, string name)
    {
        var entry = zip.GetEntry(name) ?? throw new InvalidDataException($"It lacks the file \"{name}\".");
        if (entry.Length is < 0 or > MaxFileSize)
            throw new InvalidDataException($"Its file \"{name}\" is too large.");
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        // A stream that ends early would leave zeros at the end of the array, so the count is
        // checked as well as the checksum.
        if (stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length || Crc32.Of(bytes) != entry.Crc32)
            throw new InvalidDataException($"Its file \"{name}\" is damaged.");
        return bytes;
    }

    static void Pack(ZipArchive zip, string name, byte[] bytes)
    {
        if (bytes.Length > MaxFileSize)
            throw new InvalidOperationException($"The file \"{name}\" is too large for a bundle.");
        var level = compressedAlready.Contains(Path.GetExtension(name)) ? CompressionLevel.NoCompression : CompressionLevel.Fastest;
        var entry = zip.CreateEntry(name, level);
        // A fixed time, because the current one would make equal content give different bytes.
        entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
