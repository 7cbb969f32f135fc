/*
 * Wraps text in a colour tag: the Color overload gets eight hexadecimal digits from ColorToInt and
 * passes them to the string overload.
 */
using System.Buffers.Binary;

namespace Halden;

/// <summary>Colours texts for the log.</summary>
public static class TextUtility
{
    public static string GetEngineColorString(Color color, string? text) => GetEngineColorString($"{ColorToInt(color):X8}", text);

    public static string GetEngineColorString(string code, string? text) => $"<color=#{code}>{text}</color>";

    /// <summary>The colour as 0xRRGGBBAA.</summary>
    public static int ColorToInt(Color c) => (int)BinaryPrimitives.ReverseEndianness(c.ToPacked());
}
