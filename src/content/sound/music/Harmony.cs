namespace Lumivane.Content.Sound.Music;

/// <summary>The scales that the pieces are written in, as semitones above the key note.</summary>
static class Scales
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];
}

/// <summary>A key and its scale, which turns scale degrees into MIDI notes.</summary>
sealed record Key(int Tonic, int[] Scale)
{
    /// <summary>"D", "F#" or "Bb", with the scale.</summary>
    public static Key Of(string name, int[] scale)
    {
        int[] letters = [9, 11, 0, 2, 4, 5, 7];
        int note = letters[name[0] - 'A'] + (name.EndsWith('#') ? 1 : name.EndsWith('b') ? -1 : 0);
        return new Key(60 + (note + 12) % 12, scale);
    }

    /// <summary>The MIDI note of a degree counted from 0 at the tonic (C4 to B4 for degree 0), any number of octaves away.</summary>
    public int Note(int degree)
    {
        int octave = (int)Math.Floor(degree / (double)Scale.Length);
        return Tonic + 12 * octave + Scale[degree - octave * Scale.Length];
    }

    /// <summary>The degree nearest below or at a note, from 0 at the tonic.</summary>
    public int DegreeOf(int note)
    {
        int degree = (note - Tonic) * 7 / 12 - 2;
        while (Note(degree + 1) <= note)
            degree++;
        return degree;
    }
}

/// <summary>
/// A chord on a scale degree, written "1" to "7"; "7" after it adds the seventh ("57"), "M" makes its third major (the dominant of a
/// minor key, "5M"), and "s" puts a fourth in place of the third ("4s").
/// </summary>
sealed record Chord(int Degree, bool Seventh, bool MajorThird, bool Suspended)
{
    public static Chord Parse(string text) =>
        new(text[0] - '1', text[1..].Contains('7', StringComparison.Ordinal), text.Contains('M', StringComparison.Ordinal),
            text.Contains('s', StringComparison.Ordinal));

    /// <summary>The chord's notes from its root up, in the octave of the root's degree.</summary>
    public int[] Notes(Key key)
    {
        int root = key.Note(Degree);
        int third = MajorThird ? root + 4 : Suspended ? key.Note(Degree + 3) : key.Note(Degree + 2);
        int fifth = key.Note(Degree + 4);
        return Seventh ? [root, third, fifth, key.Note(Degree + 6)] : [root, third, fifth];
    }
}
