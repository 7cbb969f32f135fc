using System.Buffers.Binary;
using System.Numerics;

namespace Lumivane.Protocol;

/// <summary>
/// A gzip member of one deflate block with the fixed codes, matched greedily against a window of 32 KB: what the runtime's fastest
/// level writes, without its compressor's state of some 300 KB allocated and cleared for every body. A process whose C library gives
/// every block of 128 KB or more a mapping of its own (the game's, when it draws on the processor) pays that state in page faults,
/// and a call's small body cost ten times its compression. The tables here are kept per thread; a body is at most
/// <see cref="Largest"/> bytes, beyond which that state is worth its cost.
/// </summary>
static class FixedDeflate
{
    public const int Largest = 64 * 1024;

    const int Window = 32 * 1024;
    const int MinMatch = 4;
    const int MaxMatch = 258;
    const int MaxHashBits = 14;
    const int EndOfBlock = 256;

    // The fixed literal/length codes, bit-reversed as deflate writes them least significant bit first, and their lengths.
    static readonly ushort[] LiteralCode = new ushort[288];
    static readonly byte[] LiteralBits = new byte[288];
    static readonly byte[] DistanceCode = new byte[30];
    static readonly uint[] CrcTable = new uint[256];

    [ThreadStatic]
    static int[]? heads;

    [ThreadStatic]
    static byte[]? output;

    static FixedDeflate()
    {
        for (int symbol = 0; symbol < 288; symbol++)
        {
            var (code, bits) = symbol switch
            {
                < 144 => (0x30 + symbol, 8),
                < 256 => (0x190 + symbol - 144, 9),
                < 280 => (symbol - 256, 7),
                _ => (0xC0 + symbol - 280, 8),
            };
            LiteralCode[symbol] = (ushort)Reverse(code, bits);
            LiteralBits[symbol] = (byte)bits;
        }
        for (int code = 0; code < DistanceCode.Length; code++)
            DistanceCode[code] = (byte)Reverse(code, 5);
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            CrcTable[n] = c;
        }
    }

    public static byte[] Compress(ReadOnlySpan<byte> plain)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(plain.Length, Largest);
        // Nine bits for each literal at worst, the header, the end of the block and the trailer.
        int bound = plain.Length + (plain.Length >> 3) + 32;
        if (output == null || output.Length < bound)
            output = new byte[Math.Max(bound, 4096)];
        var writer = new BitWriter(output);
        ReadOnlySpan<byte> header = [0x1f, 0x8b, 8, 0, 0, 0, 0, 0, 4, 0xff];
        header.CopyTo(output);
        writer.At = header.Length;

        writer.Write(0b011, 3); // the last block, with the fixed codes
        Encode(plain, ref writer);
        writer.Write(LiteralCode[EndOfBlock], LiteralBits[EndOfBlock]);
        writer.Flush();

        BinaryPrimitives.WriteUInt32LittleEndian(output.AsSpan(writer.At), Crc32(plain));
        BinaryPrimitives.WriteUInt32LittleEndian(output.AsSpan(writer.At + 4), (uint)plain.Length);
        return output.AsSpan(0, writer.At + 8).ToArray();
    }

    static void Encode(ReadOnlySpan<byte> plain, ref BitWriter writer)
    {
        int hashBits = Math.Clamp(BitOperations.Log2((uint)Math.Max(plain.Length, 1)) + 1, 8, MaxHashBits);
        heads ??= new int[1 << MaxHashBits];
        var table = heads.AsSpan(0, 1 << hashBits);
        // A head holds a position plus one, so that the cleared table holds none.
        table.Clear();

        int last = plain.Length - MinMatch;
        int at = 0;
        while (at <= last)
        {
            uint key = BinaryPrimitives.ReadUInt32LittleEndian(plain[at..]);
            ref int head = ref table[(int)((key * 2654435761u) >> (32 - hashBits))];
            int candidate = head - 1;
            head = at + 1;
            if (candidate >= 0 && at - candidate <= Window && BinaryPrimitives.ReadUInt32LittleEndian(plain[candidate..]) == key)
            {
                int length = MinMatch + plain.Slice(at + MinMatch, Math.Min(MaxMatch, plain.Length - at) - MinMatch)
                    .CommonPrefixLength(plain[(candidate + MinMatch)..]);
                WriteMatch(ref writer, length, at - candidate);
                int end = at + length;
                for (at++; at < end && at <= last; at++)
                    table[(int)((BinaryPrimitives.ReadUInt32LittleEndian(plain[at..]) * 2654435761u) >> (32 - hashBits))] = at + 1;
                at = end;
            }
            else
            {
                writer.Write(LiteralCode[plain[at]], LiteralBits[plain[at]]);
                at++;
            }
        }
        for (; at < plain.Length; at++)
            writer.Write(LiteralCode[plain[at]], LiteralBits[plain[at]]);
    }

    static void WriteMatch(ref BitWriter writer, int length, int distance)
    {
        // Lengths 3 to 10 have a code each, 258 its own; between, each code covers a power of two's span with as many extra bits.
        int n = length - 3;
        if (length == MaxMatch)
            writer.Write(LiteralCode[285], LiteralBits[285]);
        else if (n < 8)
            writer.Write(LiteralCode[257 + n], LiteralBits[257 + n]);
        else
        {
            int top = BitOperations.Log2((uint)n);
            int extra = top - 2;
            int symbol = 257 + 4 * (top - 1) + ((n >> extra) & 3);
            writer.Write(LiteralCode[symbol], LiteralBits[symbol]);
            writer.Write((uint)(n & ((1 << extra) - 1)), extra);
        }

        int d = distance - 1;
        if (d < 4)
            writer.Write(DistanceCode[d], 5);
        else
        {
            int top = BitOperations.Log2((uint)d);
            int extra = top - 1;
            writer.Write(DistanceCode[2 * top + ((d >> extra) & 1)], 5);
            writer.Write((uint)(d & ((1 << extra) - 1)), extra);
        }
    }

    static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    static int Reverse(int code, int bits)
    {
        int reversed = 0;
        for (int i = 0; i < bits; i++, code >>= 1)
            reversed = (reversed << 1) | (code & 1);
        return reversed;
    }

    ref struct BitWriter(byte[] buffer)
    {
        ulong pending;
        int count;

        public int At;

        public void Write(uint bits, int length)
        {
            pending |= (ulong)bits << count;
            count += length;
            if (count >= 32)
            {
                BinaryPrimitives.WriteUInt32LittleEndian(buffer.AsSpan(At), (uint)pending);
                At += 4;
                pending >>= 32;
                count -= 32;
            }
        }

        public void Flush()
        {
            for (; count > 0; count -= 8, pending >>= 8)
                buffer[At++] = (byte)pending;
            count = 0;
        }
    }
}
