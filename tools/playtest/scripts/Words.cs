using System.IO.Enumeration;
using System.Text;

namespace Lumivane.Playtest;

/// <summary>The spelling of scripts: double quotes keep a text together, and a backslash inside them keeps the next character.</summary>
static class Words
{
    /// <summary>The words of a line, with their quotes, up to a word that begins with "#".</summary>
    public static string[] OfLine(string line) =>
        [.. Split(line, char.IsWhiteSpace, endsAtComment: true).Where(word => word.Length > 0)];

    /// <summary>The pieces between the separators that lie outside quotes.</summary>
    public static List<string> Split(string text, Func<char, bool> isSeparator, bool endsAtComment = false)
    {
        List<string> pieces = [];
        bool isQuoted = false;
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (endsAtComment && i == start && text[i] == '#')
                return pieces;
            if (isQuoted && text[i] == '\\')
            {
                i++;
            }
            else if (text[i] == '"')
            {
                isQuoted = !isQuoted;
            }
            else if (!isQuoted && isSeparator(text[i]))
            {
                pieces.Add(text[start..i]);
                start = i + 1;
            }
        }
        return isQuoted ? throw new ScriptFailure("a quote is not closed") : [.. pieces, text[start..]];
    }

    /// <summary>A word without its quotes; "\n" is a line break.</summary>
    public static string Unquote(string word)
    {
        if (word is not ['"', .., '"'])
            return word;
        var text = new StringBuilder();
        for (int i = 1; i < word.Length - 1; i++)
            text.Append(word[i] != '\\' ? word[i] : word[++i] == 'n' ? '\n' : word[i]);
        return text.ToString();
    }

    public static string Quote(string text) => $"\"{text.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n")}\"";

    /// <summary>A colour by its word: a common name, or RRGGBB in hexadecimal, since a "#" would start a comment.</summary>
    public static Color ReadColour(string word) =>
        word is not ['#', ..] && (Color.TryParse(word, out var colour) || Color.TryParse("#" + word, out colour))
            ? colour
            : throw new FormatException($"\"{word}\" is no colour: a name, or RRGGBB");

    /// <summary>A colour's red, green and blue as <see cref="ReadColour"/> reads them.</summary>
    public static string OfColour(Color color) => color with { A = 1 } == Color.Black ? "black" : color with { A = 1 } == Color.White ? "white"
        : string.Concat(new[] { color.R, color.G, color.B }.Select(part => ((int)MathF.Round(part * 255)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Whether a whole text fits a pattern in which "*" stands for anything.</summary>
    public static bool Fits(string pattern, string text) =>
        pattern.Contains('*')
            ? FileSystemName.MatchesSimpleExpression(pattern.Replace("\\", "\\\\").Replace("?", "\\?"), text, ignoreCase: false)
                || (pattern == "*" && text == "")
            : pattern == text;
}
