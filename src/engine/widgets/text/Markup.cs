using System.Globalization;
using System.Text;

namespace Lumivane.Engine.Widgets;

public enum MarkupKind { Color, EndColor, Bold, EndBold }

/// <summary>One tag and the number of characters that it takes.</summary>
public readonly record struct MarkupTag(MarkupKind Kind, int Length, Color Color = default);

/// <summary>The inline tags of labels: "[rrggbb]" or "[rrggbbaa]" up to "[-]", and "[b]" up to "[/b]".</summary>
public static class Markup
{
    /// <summary>Reads the tag that starts at <paramref name="index"/>, if one does.</summary>
    public static bool TryRead(string text, int index, out MarkupTag tag)
    {
        tag = default;
        if (index >= text.Length || text[index] != '[')
            return false;

        var rest = text.AsSpan(index + 1, Math.Min(9, text.Length - index - 1));
        int close = rest.IndexOf(']');
        if (close < 0)
            return false;

        var body = rest[..close];
        int length = close + 2;
        tag = body switch
        {
            "-" => new(MarkupKind.EndColor, length),
            "b" => new(MarkupKind.Bold, length),
            "/b" => new(MarkupKind.EndBold, length),
            { Length: 6 or 8 } when uint.TryParse(body, NumberStyles.AllowHexSpecifier, null, out uint value) =>
                new(MarkupKind.Color, length, Unpack(body.Length == 6 ? value << 8 | 0xFF : value)),
            _ => default,
        };
        return tag.Length > 0;
    }

    /// <summary>The text as it reads on screen, without its tags.</summary>
    public static string Strip(string text)
    {
        if (!text.Contains('['))
            return text;

        var plain = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length;)
        {
            if (TryRead(text, i, out var tag))
                i += tag.Length;
            else
                plain.Append(text[i++]);
        }
        return plain.ToString();
    }

    static Color Unpack(uint rgba) => Color.FromHex(rgba >> 8, (rgba & 0xFF) / 255f);
}
