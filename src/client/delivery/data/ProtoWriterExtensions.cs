using System.Text;

namespace Brix.Data;

/// <summary>Writes protocol-buffers fields of the two wire types that the catalogue uses.</summary>
public sealed class ProtoWriter
{
    readonly MemoryStream stream = new();

    public byte[] ToArray() => stream.ToArray();

    public void WriteVarintField(int field, ulong value)
    {
        WriteVarint((ulong)field << 3);
        WriteVarint(value);
    }

    public void WriteBytesField(int field, ReadOnlySpan<byte> bytes)
    {
        WriteVarint(((ulong)field << 3) | 2);
        WriteVarint((ulong)bytes.Length);
        stream.Write(bytes);
    }

    void WriteVarint(ulong value)
    {
        while (value >= 0x80)
        {
            stream.WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        stream.WriteByte((byte)value);
    }
}

public static class ProtoWriterExtensions
{
    // A negative int32 goes out as ten bytes, as the format asks.
    public static void Write(this ProtoWriter writer, int field, int value) => writer.WriteVarintField(field, (ulong)(long)value);

    public static void Write(this ProtoWriter writer, int field, uint value) => writer.WriteVarintField(field, value);

    public static void Write(this ProtoWriter writer, int field, string value) => writer.WriteBytesField(field, Encoding.UTF8.GetBytes(value));

    public static void Write(this ProtoWriter writer, int field, IEnumerable<int> ints)
    {
        foreach (var value in ints)
            writer.Write(field, value);
    }

    public static void Write(this ProtoWriter writer, int field, IEnumerable<string> strings)
    {
        foreach (var value in strings)
            writer.Write(field, value);
    }

    public static void WriteIfNotDefault(this ProtoWriter writer, int field, int value)
    {
        if (value != 0)
            writer.Write(field, value);
    }

    public static void WriteIfNotDefault(this ProtoWriter writer, int field, uint value)
    {
        if (value != 0)
            writer.Write(field, value);
    }
}
