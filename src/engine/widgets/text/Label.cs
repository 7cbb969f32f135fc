using System.Diagnostics.CodeAnalysis;
using Lumivane.Engine.Rendering;

namespace Lumivane.Engine.Widgets;

/// <summary>What a label does with a text that is larger than its box.</summary>
public enum TextFit
{
    /// <summary>Wraps, and makes the letters smaller, down to the least font size. A box of no height prints nothing.</summary>
    Shrink,

    /// <summary>Wraps, and ends in an ellipsis. For texts that players write. A box of no height prints nothing.</summary>
    Cut,

    /// <summary>Wraps, and the box is always as high as the text.</summary>
    GrowHeight,

    /// <summary>Never wraps, and the box is always as large as the text.</summary>
    Grow,

    /// <summary>Never wraps and keeps its box; the text may run over it.</summary>
    Spill,
}

public enum TextAlign { ByPivot, Left, Centre, Right }

public enum TextLevel { ByPivot, Top, Middle, Bottom }

/// <summary>
/// What is drawn behind the letters in <see cref="Label.EffectColor"/>: a shadow, an outline that rings them evenly, or the letters
/// four times over, moved left, right, up and down, which leaves their corners thinner.
/// </summary>
public enum TextEffect { None, Shadow, Outline, FourWayOutline }

/// <summary>Text in a box. Every measure is right as soon as it is read, also on a hidden label.</summary>
[Stored]
public partial class Label : Widget
{
    const float NaturalLineHeight = 1.4f;
    const float Unlimited = float.MaxValue;

    TextLayout? layout;
    bool isLaidOut;
    bool overflows;

    [AllowNull]
    public string Text { get; set => ChangeLayout(ref field, value ?? ""); } = "";

    public Font Font { get; set => ChangeLayout(ref field, value); } = Font.Bold;

    public int FontSize { get; set => ChangeLayout(ref field, Math.Max(1, value)); } = 22;

    /// <summary>How far <see cref="TextFit.Shrink"/> may go; 0 is two thirds of the font size.</summary>
    public int MinFontSize { get; set => ChangeLayout(ref field, value); }

    /// <summary>From one baseline to the next; 0 is 1.4 font sizes. A single line is one font size high.</summary>
    public int LineHeight { get; set => ChangeLayout(ref field, value); }

    public float LetterSpacing { get; set => ChangeLayout(ref field, value); }

    /// <summary>The most lines; 0 is as many as the box holds.</summary>
    public int MaxLines { get; set => ChangeLayout(ref field, value); }

    public TextFit Fit { get; set => ChangeLayout(ref field, value); }

    /// <summary>Whether the tags of <see cref="Markup"/> are read. Turn it off for texts that players write.</summary>
    public bool UsesMarkup { get; set => ChangeLayout(ref field, value); } = true;

    public TextAlign Align { get; set => Change(ref field, value); }

    /// <summary>Draws the letters with this material, given the glyphs as its texture; none draws them as every text is drawn.</summary>
    public Material? Material { get; set => Change(ref field, value); }

    public TextLevel Level { get; set => Change(ref field, value); }

    public TextEffect Effect { get; set => Change(ref field, value); }

    public Color EffectColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>A shadow's shift to the right and down, and a four-way outline's; an even outline is as wide as the larger of the two.</summary>
    public Vector2 EffectDistance { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Whether each line is tinted from <see cref="GradientTop"/> to <see cref="GradientBottom"/>.</summary>
    public bool HasGradient { get; set => Change(ref field, value); }

    public Color GradientTop { get; set => Change(ref field, value); } = Color.White;

    public Color GradientBottom { get; set => Change(ref field, value); } = Color.White;

    /// <summary>The size of the text as printed, rounded up, so that a box of this size holds it.</summary>
    public Vector2 TextSize => Measure(Layout);

    public int LineCount => Layout.Lines.Length;

    /// <summary>The font size as printed, after any shrinking.</summary>
    public int PrintedFontSize => (int)Layout.FontSize;

    /// <summary>The text as it reads on screen, without tags.</summary>
    public string PlainText => UsesMarkup ? Markup.Strip(Text) : Text;

    /// <summary>Whether the text has had to be cut.</summary>
    public bool Overflows
    {
        get
        {
            Settle();
            return overflows;
        }
    }

    internal TextLayout Layout
    {
        get
        {
            Settle();
            return layout!;
        }
    }

    /// <summary>Whether a player typed the text, so that what the font lacks is no fault of the game.</summary>
    internal bool IsTyped { get; set; }

    private protected override (bool Width, bool Height) SizesOwn => (Fit == TextFit.Grow, Fit is TextFit.Grow or TextFit.GrowHeight);

    /// <summary>Becomes as large as the unwrapped text at its full font size. A label that grows already is.</summary>
    public override void FitToContent()
    {
        if (SizesOwn.Height)
            return;
        var size = MeasureWrapped(Unlimited);
        SetSize((int)size.X, Math.Max(FontSize, (int)size.Y));
    }

    /// <summary>The size that the text would have at its full font size, wrapped to a width.</summary>
    public Vector2 MeasureWrapped(float maxWidth) => Measure(LayOutOnTrial(maxWidth));

    /// <summary>Lays the text out at its full font size without touching the label. The answer holds until the next trial.</summary>
    internal TextLayout LayOutOnTrial(float maxWidth)
    {
        var trial = TextLayout.Scratch;
        trial.Read(Text, Font.Face, UsesMarkup);
        trial.Wrap(FontSize, LetterSpacing, maxWidth);
        return trial;
    }

    /// <summary>Where the line with this number starts on the left, at the height of the middle of its capitals.</summary>
    internal Vector2 LineOrigin(int line)
    {
        var text = Layout;
        var box = LocalRect;
        float across = Align == TextAlign.ByPivot ? Pivot.X : (Align - TextAlign.Left) / 2f;
        float up = Level == TextLevel.ByPivot ? Pivot.Y : (TextLevel.Bottom - Level) / 2f;
        float height = HeightOf(Math.Max(1, text.Lines.Length), text.FontSize);
        float top = box.Y + (box.Height - height) * up + height;
        float width = line < text.Lines.Length ? text.Lines[line].Width : 0;
        return new(box.X + (box.Width - width) * across, top - line * Pitch(text.FontSize) - text.FontSize / 2);
    }

    internal float Pitch(float size) => MathF.Round(LineHeight > 0 ? LineHeight * size / FontSize : size * NaturalLineHeight);

    private protected override void OnResized()
    {
        isLaidOut = false;
        base.OnResized();
    }

    private protected override void Settle()
    {
        if (isLaidOut && layout != null)
            return;

        layout ??= new TextLayout();
        layout.Read(Text, Font.Face, UsesMarkup);
        var box = GivenSize;
        float maxWidth = Fit is TextFit.Grow or TextFit.Spill ? Unlimited : box.X;
        int size = FontSize;
        int least = Fit != TextFit.Shrink ? size : MinFontSize > 0 ? MinFontSize : Math.Max(1, size * 2 / 3);
        // A box that keeps its height and has none, as one closed by its anchors, holds no line.
        if (box.Y <= 0 && Fit is TextFit.Shrink or TextFit.Cut)
            layout.Read("", Font.Face, false);
        layout.Wrap(size, LetterSpacing, maxWidth);
        while (size > least && (layout.SplitsWord || layout.Lines.Length > LinesAllowed(size)))
            layout.Wrap(--size, LetterSpacing, maxWidth);

        overflows = layout.Lines.Length > LinesAllowed(size);
        if (overflows)
            layout.Cut(LinesAllowed(size), maxWidth);

        var printed = Measure(layout);
        SetSize((int)(SizesOwn.Width ? printed.X : box.X), (int)(SizesOwn.Height ? Math.Max(size, printed.Y) : box.Y));
        isLaidOut = true;
    }

    private protected override void Check()
    {
        if (IsTyped)
            return;
        if (overflows && Fit != TextFit.Cut)
            InterfaceFaults.Report(InterfaceFaultKind.TextOverflow, this, Text);
        if (TextDictionary.FindUnknownKeyIn(Text) is { } key)
            InterfaceFaults.Report(InterfaceFaultKind.MissingText, this, key);
        foreach (var letter in Layout.Letters)
        {
            if (letter.Glyph.Id == 0 && !letter.IsBlank)
                InterfaceFaults.Report(InterfaceFaultKind.MissingGlyph, this, char.ConvertFromUtf32(letter.CodePoint));
        }
    }

    void ChangeLayout<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            isLaidOut = false;
    }

    internal int LinesAllowed(int size)
    {
        int inBox = Fit is TextFit.Shrink or TextFit.Cut ? Math.Max(1, 1 + (int)((GivenSize.Y - size) / Pitch(size))) : int.MaxValue;
        return MaxLines > 0 ? Math.Min(MaxLines, inBox) : inBox;
    }

    float HeightOf(int lines, float size) => lines == 0 ? 0 : size + (lines - 1) * Pitch(size);

    // A line may run over its box by the slack that wrapping allows, which rounding up must not turn into a pixel.
    Vector2 Measure(TextLayout text) => new(MathF.Ceiling(text.Width - TextLayout.Slack), HeightOf(text.Lines.Length, text.FontSize));
}
