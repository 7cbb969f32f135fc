/*
 * Turns a Piece into mono samples. Render adds up the layers one by one: chord patterns through
 * PlayVoicing, drums through PlayBeat, and tunes from the notes that Melody writes. They share one
 * Steps for their times, so they stay aligned. The sum is then folded to the loop's length, and
 * only after that come the reverb and the loudness, which work on the closed loop. Random
 * variation is seeded from the piece's name and the step, so a piece renders the same way again.
 */
using Lumivane.Content.Sound.Synth;

namespace Lumivane.Content.Sound.Music;

/// <summary>Plays a piece into one seamless loop: a note that rings past the loop's end sounds again at its start.</summary>
static class Composer
{
    /// <summary>Music is mono at this rate, which holds everything up to 8 kHz: the game's speakers are small, and the pack is downloaded.</summary>
    public const int Rate = 16000;

    const float TailSeconds = 4;

    public static float[] Render(Piece piece)
    {
        var steps = new Steps(piece);
        var take = new float[steps.Length + (int)(TailSeconds * Rate)];
        foreach (var layer in piece.Layers)
        {
            // A buffer of its own lets the layer's volume scale just this layer when it is mixed
            // in below.
            var part = new float[take.Length];
            switch (layer)
            {
                case Voicing voicing:
                    PlayVoicing(piece, steps, voicing, part);
                    break;
                case Beat beat:
                    PlayBeat(piece, steps, beat, part);
                    break;
                case Tune tune:
                    foreach (var note in Melody.Write(piece, tune))
                        tune.Instrument.Play(part, steps.Start(note.Step), Tones.Hz(note.Pitch), steps.Seconds(note.Length), note.Velocity, Rate,
                            Seeds.Of($"{piece.Name}/{note.Step}"));
                    break;
            }
            for (int i = 0; i < take.Length; i++)
                take[i] += part[i] * layer.Volume;
        }

        var loop = take[..steps.Length];
        // The modulo lets a loop shorter than the tail take it in over several rounds.
        for (int i = steps.Length; i < take.Length; i++)
            loop[(i - steps.Length) % loop.Length] += take[i];
        new Reverb(Rate, piece.Room.Size, piece.Room.Damping).Apply(loop, piece.Room.Wet, loops: true);
        Loudness.Finish(loop, Rate, loops: true);
        return loop;
    }

    static void PlayVoicing(Piece piece, Steps steps, Voicing voicing, float[] part)
    {
        var bars = piece.Bars;
        int perBar = piece.StepsPerBar;
        for (int bar = 0; bar < bars.Length; bar++)
        {
            if (!voicing.PlaysIn(bar))
                continue;
            for (int s = 0; s < perBar; s++)
            {
                // The pattern starts afresh in every bar, since s does; one longer than the bar is
                // cut off.
                char c = voicing.Pattern[s % voicing.Pattern.Length];
                if (c is '-' or '.')
                    continue;
                int length = 1;
                // A hold stops at the bar line, so the next bar strikes its own chord:
                // "c-------c-------" gives two notes of 8 steps.
                while (s + length < perBar && voicing.Pattern[(s + length) % voicing.Pattern.Length] == '-')
                    length++;
                int step = bar * perBar + s;
                var tones = Voiced(piece, steps.ChordAt(step), voicing.Octave);
                // On a chord of three notes "7" plays the fifth, the last tone there is. "1" and
                // unlisted characters play the root.
                int[] pitches = c switch
                {
                    'c' => tones,
                    '0' => [tones[0] - 5],
                    '8' => [tones[0] + 12],
                    '3' => [tones[1]],
                    '5' => [tones[2]],
                    '7' => [tones[^1]],
                    _ => [tones[0]],
                };
                var noise = new WhiteNoise(Seeds.Of($"{piece.Name}/{step}/{voicing.Octave}"));
                for (int n = 0; n < pitches.Length; n++)
                {
                    // A strummed chord sounds its notes a few milliseconds apart.
                    int at = steps.Start(step) + n * Rate / 120;
                    // Notes on a beat get 0.1 more, so the pulse is heard.
                    float velocity = 0.75f + 0.15f * noise.Next() + (s % 4 == 0 ? 0.1f : 0);
                    voicing.Instrument.Play(part, at, Tones.Hz(pitches[n]), steps.Seconds(length) * 0.95f, velocity, Rate,
                        Seeds.Of($"{piece.Name}/{step}/{n}"));
                }
            }
        }
    }

    static void PlayBeat(Piece piece, Steps steps, Beat beat, float[] part)
    {
        var bars = piece.Bars;
        for (int bar = 0; bar < bars.Length; bar++)
        {
            if (!beat.PlaysIn(bar))
                continue;
            for (int s = 0; s < piece.StepsPerBar; s++)
            {
                char c = beat.Pattern[s % beat.Pattern.Length];
                if (c is not ('x' or 'o'))
                    continue;
                int step = bar * piece.StepsPerBar + s;
                var noise = new WhiteNoise(Seeds.Of($"{piece.Name}/{beat.Drum}/{step}"));
                float velocity = (c == 'x' ? 1 : 0.55f) * (0.9f + 0.1f * noise.Next());
                Drums.Hit(beat.Drum, part, steps.Start(step), velocity, Rate, Seeds.Of($"{piece.Name}/{beat.Drum}/{step}/hit"));
            }
        }
    }

    /// <summary>The chord's notes in root position, with the root placed in the octave that the layer asks for.</summary>
    static int[] Voiced(Piece piece, Chord chord, int octave)
    {
        var notes = chord.Notes(piece.Key);
        int low = 53 + 12 * octave;
        // The floor puts the root at or below low, and the check lifts it if it fell short, so
        // roots lie from low to low + 11. For a root of 62 and octave -1, low is 41: the shift of
        // -24 gives 38, so it becomes -12 and the root 50.
        int shift = (int)Math.Floor((low - notes[0]) / 12.0) * 12;
        if (notes[0] + shift < low)
            shift += 12;
        return [.. notes.Select(note => note + shift)];
    }

    /// <summary>Where each sixteenth of the loop starts, with the swing of the off-beats.</summary>
    sealed class Steps(Piece piece)
    {
        /// <summary>
        /// Kept fractional so that rounding does not add up: at tempo 84 a step is 2857.14 samples,
        /// and 128 whole steps of 2857 would end 18 samples early.
        /// </summary>
        readonly double samples = piece.StepSeconds * Rate;

        public int Length => (int)Math.Round(piece.Bars.Length * piece.StepsPerBar * samples);

        /// <summary>
        /// The third sixteenth of each beat comes late by Swing steps: at tempo 96 with 0.3, step 2
        /// starts at 5750 instead of 5000.
        /// </summary>
        public int Start(int step) => (int)Math.Round((step + (step % 4 == 2 ? piece.Swing : 0)) * samples);

        public float Seconds(int steps) => (float)(steps * piece.StepSeconds);

        public Chord ChordAt(int step) => Melody.ChordAt(piece, step);
    }
}
