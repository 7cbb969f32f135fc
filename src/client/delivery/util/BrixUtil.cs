using System.Text;

namespace Brix.Util;

/// <summary>Hex names of cache folders and the lowering of bundle names.</summary>
public static class BrixUtil
{
    public const int StringBuilderCapacity = 100;

    [ThreadStatic]
    static StringBuilder? SharedStringBuilder;

    /// <summary>Lower case, with "-" for control characters, space, quotes, backslash and delete.</summary>
    static readonly char[] LookupStringToLower = BuildLowerTable();

    static char[] BuildLowerTable()
    {
        var table = new char[128];
        for (int code = 0; code < table.Length; code++)
        {
            table[code] = code switch
            {
                <= 32 or 34 or 39 or 92 or 127 => '-',
                >= 'A' and <= 'Z' => (char)(code + 32),
                _ => (char)code,
            };
        }
        return table;
    }

    /// <summary>Each character's code in upper-case hex without leading zeros.</summary>
    public static string StringToHex(string text)
    {
        var hex = new StringBuilder(text.Length * 2);
        foreach (char c in text)
            hex.Append(((int)c).ToString("X", System.Globalization.CultureInfo.InvariantCulture));
        return hex.ToString();
    }

    /// <summary>Each pair of hex digits as one character, after a "0" in front of an odd count.</summary>
    /// <exception cref="ArgumentException">A character is no hex digit.</exception>
    public static string HexToString(string hex)
    {
        if (hex.Length % 2 == 1)
            hex = "0" + hex;
        var text = new StringBuilder(hex.Length / 2);
        for (int i = 0; i < hex.Length; i += 2)
            text.Append((char)(ConvertToBase16(hex[i]) * 16 + ConvertToBase16(hex[i + 1])));
        return text.ToString();
    }

    public static int ConvertToBase16(char character) => character switch
    {
        >= '0' and <= '9' => character - '0',
        >= 'A' and <= 'F' => character - 'A' + 10,
        >= 'a' and <= 'f' => character - 'a' + 10,
        _ => throw new ArgumentException("Invalid character: " + character),
    };

    /// <summary>The name as bundle names are kept.</summary>
    public static string FastToLower(string text)
    {
        var builder = SharedStringBuilder ??= new StringBuilder(StringBuilderCapacity);
        builder.Clear();
        foreach (char c in text)
        {
            if (c >= 128)
                return text.ToLowerInvariant();
            builder.Append(LookupStringToLower[c]);
        }
        return builder.ToString();
    }
}
