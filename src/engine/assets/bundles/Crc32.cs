using System.Buffers.Binary;

namespace Lumivane.Engine.Assets;

/// <summary>The check value that zip files use.</summary>
public static class Crc32
{
    const uint Polynomial = 0xEDB88320;
    const int Stride = 8;

    // Row n holds the effect of a byte that has n more bytes after it, so that eight are taken in one step.
    static readonly uint[] table = [.. Enumerable.Range(0, Stride * 256).Select(index => Shift((uint)(index % 256), index / 256 + 1))];

    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        uint crc = uint.MaxValue;
        for (; bytes.Length >= Stride; bytes = bytes[Stride..])
        {
            ulong word = BinaryPrimitives.ReadUInt64LittleEndian(bytes) ^ crc;
            crc = 0;
            for (int row = Stride - 1; row >= 0; row--, word >>= 8)
                crc ^= table[row * 256 + (byte)word];
        }
        foreach (byte value in bytes)
            crc = table[(byte)(crc ^ value)] ^ crc >> 8;
        return ~crc;
    }

    static uint Shift(uint crc, int byteCount)
    {
        for (int bit = 0; bit < byteCount * 8; bit++)
            crc = (crc & 1) != 0 ? crc >> 1 ^ Polynomial : crc >> 1;
        return crc;
    }
}
