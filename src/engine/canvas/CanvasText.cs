using Lumivane.Engine.Widgets;

namespace Lumivane.Engine.Canvas;

/// <summary>A line of a laid-out text: where it starts in the text, and how high it is.</summary>
public readonly record struct LineMetrics(int FirstCharacter, float Height);

/// <summary>A label that knows no markup, and tells a layout how large it would like to be and how its lines fall.</summary>
[Stored]
public class CanvasText : Label
{
    (string Text, int Width, int FontSize, float Height) measured;

    public CanvasText() => UsesMarkup = false;

    /// <summary>The width of the text when nothing wraps it.</summary>
    public virtual float PreferredWidth => MeasureWrapped(float.MaxValue).X;

    /// <summary>The height of the lines at the present width, each with its full line height.</summary>
    public virtual float PreferredHeight => MeasureWrapped(Width).Y is > 0 and var height ? height + FullLineHeight - FontSize : 0;

    /// <summary>From one baseline to the next, at the full font size.</summary>
    public float FullLineHeight => Pitch(FontSize);

    /// <summary>The preferred height, measured again only after a change, since a stack asks in every frame.</summary>
    internal float StackedHeight
    {
        get
        {
            if ((measured.Text, measured.Width, measured.FontSize) != (Text, Width, FontSize))
                measured = (Text, Width, FontSize, MathF.Ceiling(PreferredHeight));
            return measured.Height;
        }
    }

    /// <summary>Fills in the lines of the unwrapped text, and the advance of each of its 16-bit characters and of an end mark.</summary>
    public void GetMetrics(List<LineMetrics> lines, List<float> advances)
    {
        var text = LayOutOnTrial(float.MaxValue);
        lines.Clear();
        for (int i = 0; i < text.Lines.Length; i++)
            lines.Add(new(text.StartOf(i), FullLineHeight));

        advances.Clear();
        advances.AddRange(Enumerable.Repeat(0f, Text.Length + 1));
        foreach (var letter in text.Letters)
            advances[letter.Index] = text.Advance(letter);
    }
}
