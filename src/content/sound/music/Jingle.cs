/*
 * Renders the short cues that MusicFamily packs beside the loops, at the Composer's rate. Render
 * plays the line's notes one after another into one buffer and the chord into a second, which is
 * mixed in more quietly. Nothing is folded back to the start as in a loop: the buffer has room for
 * the ringing end, the reverb and loudness run with loops off, and the take is trimmed between
 * them.
 */
using Lumivane.Content.Sound.Synth;
using ME = ZunaResourceDefine.ME;

namespace Lumivane.Content.Sound.Music;

/// <summary>
/// A short cue that plays once: a written line of notes ("C5:2", with the length in sixteenths; "r:2" rests) over a chord that
/// swells under it and rings out.
/// </summary>
sealed record Jingle(string Name, int Tempo, Instrument Lead, string Line, Instrument Under, int[] Chord, Room Room)
{
    public static IEnumerable<Jingle> All =>
    [
        new(ME.Battle.BATTLE_CLEAR, 132, Analog.Horn, "G4:2 C5:2 E5:2 G5:4 E5:2 G5:2 C6:10", Struck.Harp, [48, 55, 64, 67, 72], new(0.6f, 0.3f)),
        new(ME.Battle.GAMEOVER, 72, Flute.Instance, "E5:3 D5:3 C5:3 B4:3 A4:12", Analog.Pad, [45, 52, 57, 60, 64], new(0.8f, 0.35f)),
        new(ME.Battle.ITEM_GET, 150, Struck.MusicBox, "C5:1 E5:1 G5:1 C6:1 E6:6", Struck.Harp, [60, 64, 67, 72], new(0.5f, 0.3f)),
        new(ME.Battle.REVIVAL, 96, Struck.Bell, "A4:2 C#5:2 E5:2 A5:8", Struck.Harp, [45, 57, 61, 64, 69], new(0.8f, 0.35f)),
        new(ME.Home.LEVELUP, 150, Struck.Marimba, "C5:1 D5:1 E5:1 G5:1 C6:1 r:1 C6:6", Struck.Harp, [48, 60, 64, 67, 72], new(0.5f, 0.25f)),
        new(ME.Home.POWERUP_SUCCESS, 132, Struck.Bell, "E5:2 G5:2 B5:8", Struck.Harp, [52, 59, 64, 67, 71], new(0.6f, 0.3f)),
        new(ME.Home.POWERUP_GREAT, 150, Struck.Bell, "E5:1 G5:1 B5:1 E6:2 G6:1 B6:10", Analog.Pad, [40, 52, 59, 64, 68, 71], new(0.8f, 0.35f)),
        new(ME.Home.GACHA01, 120, Struck.MusicBox, "G5:2 D6:2 G6:8", Struck.Harp, [55, 62, 67, 71], new(0.7f, 0.32f)),
        new(ME.Home.GACHA02, 132, Struck.Bell, "D5:1 G5:1 B5:1 D6:1 G6:10", Analog.Pad, [43, 55, 62, 67, 71], new(0.8f, 0.35f)),
        new(ME.Home.GACHA_ANIMATION, 144, Analog.Horn, "C5:1 E5:1 G5:1 C6:2 B5:1 C6:1 E6:2 G6:10", Struck.Bell, [36, 48, 55, 64, 67, 72],
            new(0.85f, 0.38f)),
    ];

    public float[] Render()
    {
        const int rate = Composer.Rate;
        double sixteenth = 60.0 / Tempo / 4 * rate;
        // Tokens are parted by exactly one space; a second one would make an empty token without a
        // length, which throws.
        var notes = Line.Split(' ').Select(token => token.Split(':')).Select(part => (Pitch: part[0], Steps: int.Parse(part[1]))).ToArray();
        int steps = notes.Sum(note => note.Steps);
        var take = new float[(int)((steps + 2) * sixteenth + 3 * rate)];
        // Counted in whole sixteenths and turned into samples note by note, so rounding does not
        // build up; a rest only moves it on.
        int at = 0;
        foreach (var (pitch, length) in notes)
        {
            if (pitch != "r")
                Lead.Play(take, (int)(at * sixteenth), Tones.Hz(Midi(pitch)), (float)(length * sixteenth / rate), at + length == steps ? 1 : 0.85f, rate,
                    Seeds.Of($"{Name}/{at}"));
            at += length;
        }
        var under = new float[take.Length];
        // The chord enters with the line's last note: in a line of 24 steps that ends on a 10, at
        // step 14.
        int last = (int)((steps - notes[^1].Steps) * sixteenth);
        // Each semitone above the first note delays the start by 40 samples, 2.5 ms, so the chord
        // is rolled upwards. The lowest note must come first, or a lower one would start before
        // the last melody note.
        foreach (int note in Chord)
            Under.Play(under, last + (note - Chord[0]) * rate / 400, Tones.Hz(note), (float)(notes[^1].Steps * sixteenth / rate), 0.7f, rate, Seeds.Of($"{Name}/{note}"));
        for (int i = 0; i < take.Length; i++)
            take[i] += 0.45f * under[i];
        new Reverb(rate, Room.Size, Room.Damping).Apply(take, Room.Wet, loops: false);
        take = Loudness.Trimmed(take, rate, below: 40);
        Loudness.Finish(take, rate, loops: false);
        return take;
    }

    /// <summary>"C5", "F#4" or "Bb3" as a MIDI note.</summary>
    static int Midi(string name)
    {
        int[] letters = [9, 11, 0, 2, 4, 5, 7];
        int accidental = name[1] == '#' ? 1 : name[1] == 'b' ? -1 : 0;
        int octave = int.Parse(name[(accidental == 0 ? 1 : 2)..]);
        // Letters count semitones from C, where octaves begin: "Bb3" is 12 * 4 + 11 - 1 = 58.
        return 12 * (octave + 1) + letters[name[0] - 'A'] + accidental;
    }
}
