using Lumivane.Engine.Canvas;

namespace ScriptEngine;

/// <summary>
/// The story's text: drawn as a plain canvas text, but it asks a layout for room for its letter spacing, and for no room
/// below the last line beyond the font's own size.
/// </summary>
public class CustomText : CanvasText
{
    /// <summary>Extra width for each gap between two characters of a line; 0 asks for no extra width. Set with the interface.</summary>
    public float _letterSpacing;

    /// <summary>Characters that add no gap. Set with the interface.</summary>
    public string _ignoreCharacters = "";

    /// <summary>The lines as laid out, each with its first character and its height, and a closing line at the character count.</summary>
    readonly List<LineMetrics> _linesForLayout = [];

    /// <summary>The advance of each character as laid out.</summary>
    readonly List<float> _charactersForLayout = [];

    public override float PreferredWidth
    {
        get
        {
            var width = base.PreferredWidth;
            if (_letterSpacing == 0)
                return width;
            GetMetrics(_linesForLayout, _charactersForLayout);
            _linesForLayout.Add(new LineMetrics(_charactersForLayout.Count, 0));
            if (_linesForLayout.Count < 2)
                return width;
            var widest = 0;
            for (var line = 0; line < _linesForLayout.Count - 1; line++)
                widest = Math.Max(widest, GapsOf(_linesForLayout[line].FirstCharacter, _linesForLayout[line + 1].FirstCharacter));
            return widest >= 1 ? width + widest * _letterSpacing : width;
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var height = base.PreferredHeight;
            GetMetrics(_linesForLayout, _charactersForLayout);
            if (_linesForLayout.Count == 0 || FullLineHeight <= 0)
                return height;
            var last = _linesForLayout[^1].Height;
            return height - last * (1 - FontSize / FullLineHeight);
        }
    }

    /// <summary>The gaps before the last character of the line from start to next: the characters up to two before the next line that have width and are not ignored.</summary>
    int GapsOf(int start, int next)
    {
        var count = 0;
        for (var index = start; index < next - 2; index++)
        {
            if (_charactersForLayout[index] != 0 && (index >= Text.Length || !_ignoreCharacters.Contains(Text[index], StringComparison.Ordinal)))
                count++;
        }
        return count;
    }
}
