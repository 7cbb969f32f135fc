public static partial class Utility
{
    public static string ConvertLunaText(long luna) => AbbreviateAbove(1_000_000, luna);

    public static string ConvertMaterialText(long stock) => AbbreviateAbove(1_000, stock);

    public static string ConvertItemMaxQuantityText(int itemCount) => ConvertMaxQuantityText(GameDefine.DISPLAY_LIMIT_ITEM, itemCount);

    public static string ConvertMaxQuantityText(int maxNum, int num) => num <= maxNum ? $"{num}" : $"{maxNum}+";

    public static bool IsHiragana(char c) => c is (>= '\u3041' and <= '\u30A0') or '\u30FC';

    public static bool IsKatakana(char c) => c is (>= '\u3099' and <= '\u309C') or (>= '\u30A0' and <= '\u30FF')
        or (>= '\u31F0' and <= '\u31FF') or (>= '\uFF65' and <= '\uFF9F');

    public static bool IsKanji(char c) =>
        c is (>= '\u4E00' and <= '\u9FCF') or (>= '\uF900' and <= '\uFAFF') or (>= '\u3400' and <= '\u4DBF');

    /// <summary>Printable ASCII, without the space.</summary>
    public static bool IsASCII(char c) => c is >= '!' and <= '~';

    public static bool IsAlphabet(char c) => char.IsAsciiLetter(c);

    public static bool IsNumber(char c) => char.IsAsciiDigit(c);

    /// <summary>Full-width digits and Latin letters.</summary>
    public static bool IsZenkakuASCII(char c) =>
        c is (>= '\uFF10' and <= '\uFF19') or (>= '\uFF21' and <= '\uFF3A') or (>= '\uFF41' and <= '\uFF5A');

    public static bool IsWhiteSpace(char c) => c is ' ' or '\u3000';

    public static bool IsNewLine(char c) => c == '\n';

    /// <summary>Drops every character beyond the basic plane, such as emoji.</summary>
    public static string RemoveSurrogateString(string? str) => string.Concat((str ?? "").Where(c => !char.IsSurrogate(c)));

    /// <summary>As <see cref="RemoveSurrogateString"/>; a text of nothing but blanks and line breaks becomes empty.</summary>
    public static string RemoveInvalidInputStringWhithoutNewLine(string? str)
    {
        var kept = RemoveSurrogateString(str);
        return kept.All(c => IsWhiteSpace(c) || c is '\r' or '\n') ? "" : kept;
    }

    public static string RemoveInvalidInputString(string? str) => RemoveInvalidInputStringWhithoutNewLine(str).Replace("\n", "");

    /// <summary>The validator of a text field that takes anything.</summary>
    public static char InputValidate(string text, int charIndex, char addedChar) => addedChar;

    /// <summary>The validator of a field for printable ASCII. It drops a line break and puts a stand-in for any other character.</summary>
    public static char InputValidateASCII(string text, int charIndex, char addedChar)
    {
        if (IsASCII(addedChar))
            return addedChar;
        return IsNewLine(addedChar) ? '\0' : Localize.Get("system.input.invalid.char.hankaku").FirstOrDefault(' ');
    }

    static string AbbreviateAbove(long threshold, long amount) => amount > threshold ? $"{amount / 1000}k" : $"{amount}";
}
