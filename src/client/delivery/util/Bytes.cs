using System.Text;

namespace Brix.Util;

public static class Bytes
{
    public static bool ByteArraysEqual(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b) => a.SequenceEqual(b);

    public static byte[] CombineArrays(byte[] first, byte[] second) => [.. first, .. second];

    public static byte[] ReverseIfNotLittleEndian(byte[] bytes)
    {
        if (!BitConverter.IsLittleEndian)
            Array.Reverse(bytes);
        return bytes;
    }

    public static byte[] StringToByteArray(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>Lower-case hex without separators; empty for none.</summary>
    public static string ByteArrayToHexString(byte[]? bytes) => bytes is null or [] ? "" : Convert.ToHexStringLower(bytes);
}
