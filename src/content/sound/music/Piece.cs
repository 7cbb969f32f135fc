using Lumivane.Content.Sound.Synth;

namespace Lumivane.Content.Sound.Music;

/// <summary>
/// One looping piece: its key, pace and chords, bar by bar, and the layers that play over them. The loop is as long as its chords;
/// a bar with two chords writes them "1/5".
/// </summary>
sealed record Piece(string Name, Key Key, int Tempo, string Chords, Layer[] Layers, Room Room, int BeatsPerBar = 4, float Swing = 0)
{
    public string[][] Bars => [.. Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(bar => bar.Split('/'))];

    public int StepsPerBar => BeatsPerBar * 4;

    public double StepSeconds => 60.0 / Tempo / 4;
}

/// <summary>The room that a piece is played in: how long its echo is and how much of it is heard.</summary>
sealed record Room(float Size, float Wet, float Damping = 0.5f);

/// <summary>
/// Something that plays over the chords, bar by bar. Its pattern has a character for each sixteenth of a bar and repeats; its bars,
/// if given, say with "x" or "." in which bars of the loop it plays.
/// </summary>
abstract record Layer(float Volume, string? Bars)
{
    public bool PlaysIn(int bar) => Bars is not { } bars || bars[bar % bars.Length] == 'x';
}

/// <summary>
/// Notes of the chord: "1", "3", "5" and "7" are its tones from the root, "8" the root an octave up, "0" the fifth below the root, "c"
/// the whole chord at once; "-" holds the last note on and "." is silence.
/// </summary>
sealed record Voicing(Instrument Instrument, string Pattern, int Octave, float Volume, string? Bars = null) : Layer(Volume, Bars);

/// <summary>A drum hit on "x", a softer one on "o".</summary>
sealed record Beat(Drum Drum, string Pattern, float Volume, string? Bars = null) : Layer(Volume, Bars);

/// <summary>
/// A tune made up from the chords: phrases of two bars in the rhythms given (one character a sixteenth: "x" starts a note,
/// "-" holds it and "." rests), the second and fourth phrase echoing the first. <paramref name="Low"/> and <paramref name="High"/>
/// bound it in MIDI notes.
/// </summary>
sealed record Tune(Instrument Instrument, string[] Rhythms, int Low, int High, float Volume, uint Seed, string? Bars = null) : Layer(Volume, Bars);
