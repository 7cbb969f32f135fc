using System.IO.Compression;
using System.Text.Json;
using Lumivane.Engine.Audio;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Video;

/// <summary>A film as a zip of "movie.json", numbered pictures in "frames/" and perhaps "sound.wav". Safe on any thread.</summary>
public sealed class Movie
{
    /// <summary>The most that a file, or all that is in it, may hold.</summary>
    public const int ByteLimit = 256 << 20;

    const string HeaderName = "movie.json";
    const string SoundName = "sound.wav";
    const string FramePrefix = "frames/";

    readonly byte[][] frames;
    readonly Header header;

    Movie(Header header, byte[][] frames, SoundClip? sound) => (this.header, this.frames, Sound) = (header, frames, sound);

    public int Width => header.Width;

    public int Height => header.Height;

    /// <summary>The length in seconds.</summary>
    public float Length => frames.Length / header.FrameRate;

    public SoundClip? Sound { get; }

    /// <summary>Makes the file from encoded pictures of one size.</summary>
    public static byte[] Write(int width, int height, float frameRate, IEnumerable<byte[]> pictures, byte[]? wav = null)
    {
        using var file = new MemoryStream();
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create, leaveOpen: true))
        {
            Put(zip, HeaderName, JsonSerializer.SerializeToUtf8Bytes(new Header(width, height, frameRate)));
            foreach (var (index, picture) in pictures.Index())
                Put(zip, $"{FramePrefix}{index:00000}", picture);
            if (wav is not null)
                Put(zip, SoundName, wav);
        }
        return file.ToArray();
    }

    /// <summary>The film in these bytes, or null if they are none.</summary>
    public static Movie? Read(byte[] file)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(file));
            if (zip.Entries.Sum(entry => (double)entry.Length) > ByteLimit || zip.GetEntry(HeaderName) is not { } headerEntry)
                return null;
            var header = JsonSerializer.Deserialize<Header>(Take(headerEntry));
            var pictures = zip.Entries.Where(entry => entry.FullName.StartsWith(FramePrefix, StringComparison.Ordinal) && entry.Length > 0);
            byte[][] frames = [.. pictures.OrderBy(entry => entry.FullName, StringComparer.Ordinal).Select(Take)];
            var sound = zip.GetEntry(SoundName) is { } wav ? SoundClip.FromWav(SoundName, Take(wav)) : null;
            return header is { FrameRate: > 0 and <= 240 } && frames.Length > 0 ? new Movie(header, frames, sound) : null;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or JsonException)
        {
            return null;
        }
    }

    /// <summary>The number of the picture that shows at a time.</summary>
    public int FrameAt(float seconds) => Math.Clamp((int)(seconds * header.FrameRate), 0, frames.Length - 1);

    /// <summary>Decodes one picture; null if it is damaged or of another size.</summary>
    public PixelMap? Decode(int frame) =>
        PixelMap.Decode(frames[frame]) is { } pixels && (pixels.Width, pixels.Height) == (Width, Height) ? pixels : null;

    static void Put(ZipArchive zip, string name, byte[] bytes)
    {
        var entry = zip.CreateEntry(name, CompressionLevel.NoCompression);

        // A fixed date keeps the same film the same bytes.
        entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
        using var stream = entry.Open();
        stream.Write(bytes);
    }

    static byte[] Take(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }

    sealed record Header(int Width, int Height, float FrameRate);
}
