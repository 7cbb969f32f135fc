using System.Globalization;
using System.Text;

namespace Lumivane.Engine.Http;

/// <summary>The engine's own escaping of text for an address, which differs from the standard library's.</summary>
public static class UrlText
{
    const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    /// <summary>
    /// Escapes the text's UTF-8 bytes: a space becomes "+"; a control byte, a byte above 126 and each reserved sign becomes "%" and two
    /// lower-case hexadecimal digits; every other byte stays as it is.
    /// </summary>
    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (byte value in Encoding.UTF8.GetBytes(text))
        {
            if (value == ' ')
                escaped.Append('+');
            else if (value < 32 || value > 126 || Reserved.Contains((char)value, StringComparison.Ordinal))
                escaped.Append('%').Append(value.ToString("x2", CultureInfo.InvariantCulture));
            else
                escaped.Append((char)value);
        }
        return escaped.ToString();
    }
}
