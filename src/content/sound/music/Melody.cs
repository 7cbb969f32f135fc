namespace Lumivane.Content.Sound.Music;

/// <summary>One note of a tune, in sixteenths from the loop's start.</summary>
readonly record struct Note(int Step, int Length, int Pitch, float Velocity);

/// <summary>
/// Makes a tune over a piece's chords in phrases of two bars: a phrase, its echo on the next chords, a new phrase that climbs,
/// and the first again, which comes home to the key note. A long loop goes round that plan twice, the second time with a new
/// climbing phrase. Notes on the beats are tones of the chord; between them the tune moves by steps of the scale.
/// </summary>
static class Melody
{
    public static Chord ChordAt(Piece piece, int step)
    {
        var bars = piece.Bars;
        var bar = bars[step / piece.StepsPerBar % bars.Length];
        return Chord.Parse(bar[step % piece.StepsPerBar * bar.Length / piece.StepsPerBar]);
    }

    public static List<Note> Write(Piece piece, Tune tune)
    {
        var noise = new Synth.WhiteNoise(tune.Seed);
        int phraseSteps = 2 * piece.StepsPerBar, phrases = Math.Max(1, piece.Bars.Length / 2);
        var notes = new List<Note>();
        List<Note>? first = null;
        int rhythm = noise.Below(tune.Rhythms.Length);
        for (int p = 0; p < phrases; p++)
        {
            int start = p * phraseSteps;
            if (!tune.PlaysIn(2 * p))
                continue;
            bool last = p == phrases - 1;
            List<Note> phrase;
            if (p % 4 == 2 || first is null)
            {
                string pattern = tune.Rhythms[(rhythm + p / 2) % tune.Rhythms.Length];
                phrase = Invent(piece, tune, pattern, start, phraseSteps, climb: p % 4 == 2 ? 3 : 1, ref noise);
                first ??= phrase;
            }
            else
            {
                phrase = Echo(piece, tune, first, start - first[0].Step + first[0].Step % phraseSteps);
            }
            if (last)
                phrase = ComeHome(piece, tune, phrase, start + phraseSteps);
            notes.AddRange(phrase);
        }
        return notes;
    }

    // A new phrase in a rhythm: chord tones on the beats, steps of the scale between them, rising and falling in an arch.
    static List<Note> Invent(Piece piece, Tune tune, string rhythm, int start, int length, int climb, ref Synth.WhiteNoise noise)
    {
        var key = piece.Key;
        var onsets = Onsets(rhythm, length);
        var notes = new List<Note>();
        int middle = (tune.Low + tune.High) / 2;
        int degree = key.DegreeOf(Nearest(ChordAt(piece, start).Notes(key), middle - 2));
        int baseDegree = degree;
        for (int i = 0; i < onsets.Count; i++)
        {
            var (offset, hold) = onsets[i];
            int step = start + offset;
            double shape = Math.Sin(Math.PI * (i + 0.5) / onsets.Count);
            int wanted = baseDegree + (int)Math.Round(shape * (2 + climb)) + (noise.Below(3) == 0 ? noise.Below(3) - 1 : 0);
            if (offset % 4 == 0)
            {
                int target = key.Note(wanted);
                degree = key.DegreeOf(Nearest(ChordAt(piece, step).Notes(key), target));
            }
            else
            {
                degree += Math.Sign(wanted - degree) is var way && way != 0 ? way : noise.Below(2) * 2 - 1;
            }
            int pitch = Math.Clamp(key.Note(degree), tune.Low, tune.High);
            degree = key.DegreeOf(pitch);
            notes.Add(new Note(step, hold, pitch, offset % 8 == 0 ? 0.95f : 0.8f));
        }
        return notes;
    }

    // The same rhythm and shape later on: moved so that it starts on a tone of its new chord, and with its beats on chord tones.
    static List<Note> Echo(Piece piece, Tune tune, List<Note> model, int shift)
    {
        var key = piece.Key;
        int modelStart = key.DegreeOf(model[0].Pitch);
        int begin = key.DegreeOf(Nearest(ChordAt(piece, model[0].Step + shift).Notes(key), model[0].Pitch));
        var notes = new List<Note>();
        foreach (var note in model)
        {
            int step = note.Step + shift;
            int pitch = key.Note(begin + key.DegreeOf(note.Pitch) - modelStart);
            if ((step - shift) % 4 == 0)
                pitch = Nearest(ChordAt(piece, step).Notes(key), pitch);
            notes.Add(note with { Step = step, Pitch = Math.Clamp(pitch, tune.Low, tune.High) });
        }
        return notes;
    }

    // The loop's last phrase ends on the key note, held to the end, so that going round again feels like a fresh start.
    static List<Note> ComeHome(Piece piece, Tune tune, List<Note> phrase, int end)
    {
        if (phrase.Count == 0)
            return phrase;
        var lastNote = phrase[^1];
        int home = Nearest([piece.Key.Tonic], lastNote.Pitch);
        while (home < tune.Low)
            home += 12;
        while (home > tune.High)
            home -= 12;
        phrase[^1] = lastNote with { Pitch = home, Length = Math.Max(lastNote.Length, end - lastNote.Step - 2) };
        return phrase;
    }

    /// <summary>The steps at which notes start within the phrase, each with how many steps it lasts.</summary>
    static List<(int Offset, int Hold)> Onsets(string rhythm, int length)
    {
        var onsets = new List<(int, int)>();
        for (int s = 0; s < length; s++)
        {
            if (rhythm[s % rhythm.Length] != 'x')
                continue;
            int hold = 1;
            while (s + hold < length && rhythm[(s + hold) % rhythm.Length] == '-')
                hold++;
            onsets.Add((s, hold));
        }
        return onsets;
    }

    /// <summary>The note nearest the target whose pitch class is one of the given notes'.</summary>
    static int Nearest(int[] notes, int target)
    {
        int best = target, distance = int.MaxValue;
        foreach (int note in notes)
        {
            for (int octave = -3; octave <= 3; octave++)
            {
                int candidate = note + 12 * octave;
                if (Math.Abs(candidate - target) < distance)
                    (best, distance) = (candidate, Math.Abs(candidate - target));
            }
        }
        return best;
    }
}
