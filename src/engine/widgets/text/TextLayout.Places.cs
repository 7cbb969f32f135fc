namespace Lumivane.Engine.Widgets;

// Between indices of the text and places in the layout, for a caret.
sealed partial class TextLayout
{
    int textLength;

    /// <summary>The index at which a line starts; past the last line, the end of the text.</summary>
    public int StartOf(int line) => line < lines.Count && lines[line].First < letters.Count ? letters[lines[line].First].Index : textLength;

    public int LineAt(int index)
    {
        int line = 0;
        while (line + 1 < lines.Count && StartOf(line + 1) <= index)
            line++;
        return line;
    }

    /// <summary>How far along its line the character at an index starts.</summary>
    public float PenAt(int index)
    {
        float pen = 0;
        foreach (var letter in LettersOf(LineAt(index)))
        {
            if (letter.Index < index)
                pen = letter.X + Advance(letter);
        }
        return pen;
    }

    /// <summary>The index of the gap on a line that is nearest to a distance along it.</summary>
    public int IndexAt(int line, float x)
    {
        var onLine = LettersOf(line);
        foreach (var letter in onLine)
        {
            if (x < letter.X + Advance(letter) / 2)
                return letter.Index;
        }
        return line + 1 < lines.Count ? onLine[^1].Index : textLength;
    }

    public ReadOnlySpan<Letter> LettersOf(int line) => line < lines.Count ? Letters[lines[line].First..lines[line].End] : [];
}
