namespace Lumivane.Engine.Widgets;

/// <summary>A vertical gradient and an outline that every label of a font gets, on top of the label's own colour.</summary>
public sealed record FontFinish(Color Top, Color Bottom, Color Outline, float OutlineWidth);

/// <summary>One of the two built-in typefaces, plain or with a finish.</summary>
public sealed record Font(string Name, bool IsBold, FontFinish? Finish = null)
{
    static readonly Typeface RegularFace = new("Mplus2-Medium.otf");
    static readonly Typeface BoldFace = new("Mplus2-ExtraBold.otf");

    /// <summary>The weight for sentences.</summary>
    public static Font Regular { get; } = new("Regular", IsBold: false);

    /// <summary>The weight for everything else.</summary>
    public static Font Bold { get; } = new("Bold", IsBold: true);

    internal Typeface Face => IsBold ? BoldFace : RegularFace;

    /// <summary>Makes a display font: the same letters, always drawn with a gradient and an outline.</summary>
    public Font WithFinish(string name, FontFinish finish) => new(name, IsBold, finish);

    /// <summary>Opens the font file, for painters that letter with the same typeface.</summary>
    public Stream OpenFile() => Face.OpenFile();
}
