/*
 * Converts between WAV bytes and interleaved samples. Write builds a 16-bit file in memory, and
 * Read decodes a whole file held in memory. ReadLayout walks a stream only to find the format and
 * the place of the samples, whose bytes can then be given to Decode. Both ways of reading go
 * through ReadFormat, which lets through only the encodings and widths that Decode handles; what
 * is refused ends in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Lumivane.Engine.Audio;

/// <summary>Reads and writes uncompressed WAV files.</summary>
public static class Wav
{
    const int Integers = 1;
    const int Floats = 3;
    const int Extended = 0xFFFE;

    /// <summary>A 16-bit file of interleaved samples, which are limited to -1..1.</summary>
    public static byte[] Write(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        // 44 bytes come before the samples: 12 of file header, 24 of format chunk and 8 of data
        // chunk header.
        var file = new MemoryStream(44 + 2 * samples.Length);
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // The size leaves out the 8 bytes up to and including itself, hence 36 rather than 44.
        writer.Write(36 + 2 * samples.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)Integers);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        // Bytes per second, then bytes per frame: 44100 Hz stereo gives 176400 and 4.
        writer.Write(sampleRate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(2 * samples.Length);
        foreach (float sample in samples)
            writer.Write(ToShort(sample));
        return file.ToArray();
    }

    /// <summary>
    /// Clamping first keeps the cast from overflowing. The scale is 32767 on both sides, so -1
    /// becomes -32767.
    /// </summary>
    internal static short ToShort(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);

    internal static (short[] Samples, int Channels, int SampleRate) Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("it is no WAV file");
        var format = ReadFormat(Chunk(file, "fmt "u8));
        var data = Chunk(file, "data"u8);
        // The division drops an incomplete last sample: 7 bytes of 16-bit data give 3 samples.
        var samples = new short[data.Length / format.Width];
        Decode(data, samples, format);
        return (samples, format.Channels, format.SampleRate);
    }

    /// <summary>
    /// The format of a file and where its samples lie, read from its start without reading the samples. The file is left anywhere.
    /// </summary>
    internal static (WavFormat Format, long DataStart, long DataLength) ReadLayout(Stream file)
    {
        Span<byte> head = stackalloc byte[12];
        // A file shorter than the header is reported as no WAV file instead of as an unexpected
        // end of stream.
        if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length || !head.StartsWith("RIFF"u8)
            || !head[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("it is no WAV file");

        WavFormat? format = null;
        (long Start, long Length)? data = null;
        Span<byte> header = stackalloc byte[8];
        // Stops once both chunks are found, in either order, and needs a stream that can seek. The
        // first chunk of each name counts.
        for (long at = head.Length; (format is null || data is null) && at + 8 <= file.Length;)
        {
            file.Position = at;
            file.ReadExactly(header);
            // A declared length that runs past the end of the file is cut to what is there.
            long length = Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(header[4..]), file.Length - at - 8);
            if (header.StartsWith("fmt "u8) && format is null)
            {
                // ReadFormat looks at no more than the first 26 bytes, so the limit loses nothing
                // and keeps a huge declared length from allocating much.
                var bytes = new byte[Math.Min(length, 64)];
                file.ReadExactly(bytes);
                format = ReadFormat(bytes);
            }
            else if (header.StartsWith("data"u8) && data is null)
                data = (at + 8, length);
            // Chunks start at even offsets, so an odd length is followed by a padding byte: length
            // 5 moves on by 14.
            at += 8 + length + length % 2;
        }
        if (format is not { } found || data is not { } samples)
            throw new InvalidDataException("its format or its samples are missing");
        return (found, samples.Start, samples.Length);
    }

    static WavFormat ReadFormat(ReadOnlySpan<byte> format)
    {
        if (format.Length < 16)
            throw new InvalidDataException("its format is cut short");
        int encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        // The extended format holds its real encoding at byte 24. If the chunk is too short for
        // that, the encoding stays Extended and is refused below.
        if (encoding == Extended && format.Length >= 26)
            encoding = BinaryPrimitives.ReadUInt16LittleEndian(format[24..]);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (channels is not (1 or 2) || sampleRate <= 0 || (encoding, bits) is not ((Integers, 8 or 16 or 24 or 32) or (Floats, 32)))
            throw new InvalidDataException("it is not uncompressed mono or stereo sound");
        return new WavFormat(channels, sampleRate, encoding == Floats, bits / 8);
    }

    /// <summary>
    /// Returns a view into the file, not a copy, of the first chunk with this name.
    /// </summary>
    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (var rest = file[12..]; rest.Length >= 8;)
        {
            // The minimum is at most the bytes left, so the cast to int cannot overflow.
            int length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(name))
                return rest.Slice(8, length);
            // The last chunk may lack its padding byte; without the limit the slice would then run
            // past the end and throw.
            rest = rest[Math.Min(8 + length + length % 2, rest.Length)..];
        }
        throw new InvalidDataException("its format or its samples are missing");
    }

    /// <summary>Turns whole samples of the file into 16-bit ones; <paramref name="samples"/> is as long as the bytes hold.</summary>
    internal static void Decode(ReadOnlySpan<byte> data, Span<short> samples, WavFormat format)
    {
        int width = format.Width;
        if (width == 2)
        {
            // These samples already have the wanted layout on a little-endian machine, so they are
            // copied at once. The slice leaves out a trailing odd byte, which keeps the copy to
            // the length of the target.
            MemoryMarshal.Cast<byte, short>(data[..(2 * samples.Length)]).CopyTo(samples);
            return;
        }
        for (int i = 0; i < samples.Length; i++)
        {
            var sample = data.Slice(i * width, width);
            // 8-bit samples are unsigned around 128, so 0 becomes -32768 and 255 becomes 32512. Of
            // 24-bit and 32-bit integers only the last two bytes, the highest ones, are kept: 56
            // 34 12 in hexadecimal becomes 0x1234.
            samples[i] = format.IsFloat ? ToShort(BinaryPrimitives.ReadSingleLittleEndian(sample))
                : width == 1 ? (short)((sample[0] - 128) << 8)
                : BinaryPrimitives.ReadInt16LittleEndian(sample[^2..]);
        }
    }
}

/// <summary>How the samples of a WAV file are written: <see cref="Width"/> bytes each, interleaved.</summary>
readonly record struct WavFormat(int Channels, int SampleRate, bool IsFloat, int Width)
{
    /// <summary>The bytes of one frame, a sample of each channel.</summary>
    public int FrameBytes => Channels * Width;
}
