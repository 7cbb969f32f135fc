namespace Lumivane.Engine.Widgets;

/// <summary>A vertical gradient and an outline that every label of a font gets, on top of the label's own colour.</summary>
public sealed record FontFinish(Color Top, Color Bottom, Color Outline, float OutlineWidth);

/// <summary>One of the two built-in typefaces, plain or with a finish.</summary>
public sealed class Font
{
    Font(string name, Typeface face, FontFinish? finish) => (Name, Face, Finish) = (name, face, finish);

    /// <summary>The weight for sentences.</summary>
    public static Font Regular { get; } = new("Regular", new Typeface("Mplus2-Medium.otf"), null);

    /// <summary>The weight for everything else.</summary>
    public static Font Bold { get; } = new("Bold", new Typeface("Mplus2-ExtraBold.otf"), null);

    public string Name { get; }

    public FontFinish? Finish { get; }

    internal Typeface Face { get; }

    /// <summary>Makes a display font: the same letters, always drawn with a gradient and an outline.</summary>
    public Font WithFinish(string name, FontFinish finish) => new(name, Face, finish);

    /// <summary>Opens the font file, for painters that letter with the same typeface.</summary>
    public Stream OpenFile() => Face.OpenFile();
}
