using System.Runtime.InteropServices;
using System.Text;

namespace Lumivane.Engine.Widgets;

/// <summary>A character as laid out: where it stands in the text and on its line. A colour comes from markup.</summary>
record struct Letter(int Index, int CodePoint, Typeface Face, Glyph Glyph, Color? Color)
{
    public float X { get; set; }

    public readonly bool IsBlank => CodePoint is ' ' or '\n' or '\t' or '\u3000';
}

/// <summary>A run of letters on one line. The width leaves out blanks at its end.</summary>
readonly record struct TextLine(int First, int End, float Width);

/// <summary>Turns a text into letters and breaks them into lines; reused, so that a change of text allocates nothing.</summary>
sealed partial class TextLayout
{
    const string NeverStartsLine = "、。，．・：；？！ー」』）】〉》ぁぃぅぇぉっゃゅょァィゥェォッャュョ…～";
    const string NeverEndsLine = "「『（【〈《";
    /// <summary>How far a line may run over its width, so that rounding in the sums never breaks a line that fits.</summary>
    internal const float Slack = 0.01f;

    readonly List<Letter> letters = [];
    readonly List<TextLine> lines = [];
    readonly List<Color> openColors = [];
    float spacing;

    /// <summary>For measuring without disturbing a label's own layout.</summary>
    public static TextLayout Scratch { get; } = new();

    public Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    public float FontSize { get; private set; }

    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line of its own and had to be broken.</summary>
    public bool SplitsWord { get; private set; }

    public void Read(string text, Typeface face, bool usesMarkup)
    {
        letters.Clear();
        openColors.Clear();
        textLength = text.Length;
        var current = face;
        for (int i = 0; i < text.Length;)
        {
            if (usesMarkup && Markup.TryRead(text, i, out var tag))
            {
                current = Apply(tag, current, face);
                i += tag.Length;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int length);
            if (rune.Value != '\r')
                letters.Add(new(i, rune.Value, current, GlyphOf(current, rune.Value), openColors.Count > 0 ? openColors[^1] : null));
            i += length;
        }
    }

    public void Wrap(float fontSize, float letterSpacing, float maxWidth)
    {
        (FontSize, spacing, Width, SplitsWord) = (fontSize, letterSpacing, 0, false);
        lines.Clear();
        for (int first = 0; first < letters.Count;)
        {
            int end = FindLineEnd(first, maxWidth);
            AddLine(first, end);
            first = end;
        }
        if (letters.Count > 0 && letters[^1].CodePoint == '\n')
            AddLine(letters.Count, letters.Count);
    }

    /// <summary>Drops the lines after the first <paramref name="count"/> and ends the last one in an ellipsis.</summary>
    public void Cut(int count, float maxWidth)
    {
        var (first, end, _) = lines[count - 1];
        var model = letters[Math.Min(first, letters.Count - 1)];
        var dots = model with { CodePoint = '.', Glyph = model.Face.Find('.') };
        float room = maxWidth - 3 * Advance(dots);
        while (end > first && (letters[end - 1].IsBlank || letters[end - 1].X + Advance(letters[end - 1]) > room))
            end--;

        letters.RemoveRange(end, letters.Count - end);
        letters.AddRange([dots, dots, dots]);
        lines.RemoveRange(count - 1, lines.Count - count + 1);
        Width = 0;
        foreach (var line in lines)
            Width = Math.Max(Width, line.Width);
        AddLine(first, letters.Count);
    }

    /// <summary>
    /// A letter's advance with the spacing. Spacing that closes letters up stops short of a gap between words: a blank gives back what
    /// the letter before it closed, so that a word's end stands its blank's own width from the next word.
    /// </summary>
    public float Advance(in Letter letter) => letter.CodePoint switch
    {
        '\n' => 0,
        _ when letter.IsBlank && spacing < 0 => letter.Glyph.Advance * FontSize - spacing,
        _ => letter.Glyph.Advance * FontSize + spacing,
    };

    static Glyph GlyphOf(Typeface face, int codePoint) => codePoint switch
    {
        '\n' => face.Find(' ') with { Advance = 0 },
        '\t' => face.Find(' '),
        // A full-width form that the face lacks is drawn as its narrow letter, as a full-width plus after an amount.
        >= 0xFF01 and <= 0xFF5E when face.Find(codePoint).Id == 0 => face.Find(codePoint - 0xFEE0),
        _ => face.Find(codePoint),
    };

    static bool IsIdeographic(int codePoint) => codePoint is >= 0x2E80 and <= 0xFFEF;

    static bool MayBreakBetween(in Letter before, in Letter after)
    {
        if (after.IsBlank || NeverStartsLine.Contains((char)after.CodePoint) || NeverEndsLine.Contains((char)before.CodePoint))
            return false;
        bool afterHyphen = before.CodePoint is '-' or '—' && char.IsLetter((char)after.CodePoint);
        return before.IsBlank || afterHyphen || IsIdeographic(before.CodePoint) || IsIdeographic(after.CodePoint);
    }

    Typeface Apply(MarkupTag tag, Typeface current, Typeface plain)
    {
        if (tag.Kind == MarkupKind.Color)
            openColors.Add(tag.Color);
        else if (tag.Kind == MarkupKind.EndColor && openColors.Count > 0)
            openColors.RemoveAt(openColors.Count - 1);

        return tag.Kind switch
        {
            MarkupKind.Bold => Font.Bold.Face,
            MarkupKind.EndBold => plain,
            _ => current,
        };
    }

    int FindLineEnd(int first, float maxWidth)
    {
        var all = Letters;
        int lastBreak = first;
        float x = 0;
        for (int i = first; i < all.Length; i++)
        {
            if (all[i].CodePoint == '\n')
                return i + 1;
            if (i > first && MayBreakBetween(all[i - 1], all[i]))
                lastBreak = i;

            x += Advance(all[i]);
            if (i > first && !all[i].IsBlank && x - spacing > maxWidth + Slack)
            {
                SplitsWord |= lastBreak == first;
                return lastBreak > first ? lastBreak : i;
            }
        }
        return all.Length;
    }

    void AddLine(int first, int end)
    {
        float x = 0;
        float width = 0;
        foreach (ref var letter in Letters[first..end])
        {
            letter.X = x;
            x += Advance(letter);
            if (!letter.IsBlank)
                width = x - spacing;
        }
        lines.Add(new(first, end, width));
        Width = Math.Max(Width, width);
    }
}
