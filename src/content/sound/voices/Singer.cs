using Lumivane.Content.Sound.Synth;

namespace Lumivane.Content.Sound.Voices;

/// <summary>One sung syllable: an opening consonant or none, a vowel, a pitch in semitones above the singer's own, and a length.</summary>
readonly record struct Syllable(char Consonant, char Vowel, float Pitch, float Seconds, float Loudness = 1);

/// <summary>
/// Sings syllables without words: a voiced pulse through three formant filters that make the vowel, with a breath of noise,
/// gliding from pitch to pitch with a singer's vibrato.
/// </summary>
static class Singer
{
    /// <summary>Voices are mono at this rate, which holds their vowels up to 4 kHz and keeps the many lines small.</summary>
    public const int Rate = 8000;

    // The formants of a woman's sung vowels, in hertz, with how strong each is.
    static readonly Dictionary<char, (float F1, float F2, float F3)> vowels = new()
    {
        ['a'] = (850, 1220, 2810),
        ['e'] = (560, 2050, 2850),
        ['i'] = (330, 2500, 3200),
        ['o'] = (520, 920, 2750),
        ['u'] = (380, 860, 2600),
    };

    public static float[] Sing(Timbre timbre, IReadOnlyList<Syllable> syllables, uint seed)
    {
        float total = syllables.Sum(s => s.Seconds) + 0.05f;
        var samples = new float[(int)(total * Rate)];
        var noise = new WhiteNoise(seed);
        var formants = new[] { new Filter(800, 6, Rate), new Filter(1200, 8, Rate), new Filter(2800, 10, Rate) };
        var tilt = new Filter(timbre.Brightness, 0.6f, Rate);
        var hiss = new Filter(4000, 1.2f, Rate);
        double phase = 0;
        float pitch = syllables[0].Pitch;
        // Loudness, voicing and noise follow their targets over a few milliseconds, so that no change of theirs clicks.
        float smoothing = 1 - MathF.Exp(-1 / (0.004f * Rate));
        float level = 0, openness = 1, burst = 0;
        var centres = new float[3];
        int at = 0;
        for (int n = 0; n < syllables.Count; n++)
        {
            var syllable = syllables[n];
            var (from, to) = (Formants(n > 0 ? syllables[n - 1].Vowel : syllable.Vowel, timbre), Formants(syllable.Vowel, timbre));
            int count = (int)(syllable.Seconds * Rate);
            for (int i = 0; i < count && at + i < samples.Length; i++)
            {
                float t = i / (float)Rate, life = t / syllable.Seconds;
                // A quick glide into the new note, as a singer slurs; the vibrato grows as the note is held.
                pitch += (syllable.Pitch - pitch) * (1 - MathF.Exp(-1 / (timbre.Glide * Rate)));
                float vibrato = timbre.Vibrato * Math.Min(1, t / 0.25f) * MathF.Sin(MathF.Tau * timbre.VibratoRate * (at + i) / Rate);
                double hz = timbre.Hz * Math.Pow(2, (pitch + vibrato) / 12);
                phase += hz / Rate;

                float voiced = 0.7f * Tones.Saw(phase, hz / Rate) + 0.5f * Tones.Sine(phase);
                float breath = noise.Next();
                var (wantedLevel, wantedOpenness, wantedBurst) = Articulate(syllable.Consonant, t);
                float shape = Shape(life, syllable.Seconds, n == 0, n == syllables.Count - 1) * wantedLevel * syllable.Loudness;
                level += (shape - level) * smoothing;
                openness += (wantedOpenness - openness) * smoothing;
                burst += (wantedBurst - burst) * smoothing;
                float source = tilt.Step(voiced * openness + breath * (timbre.Breath + burst * 0.8f));

                float blend = Math.Min(1, t / 0.06f);
                float sum = 0;
                for (int f = 0; f < 3; f++)
                {
                    float centre = float.Lerp(Pick(from, f), Pick(to, f), blend);
                    if (syllable.Consonant is 'm' or 'n' && t < 0.05f)
                        centre = f == 0 ? 280 : centre * 1.1f;
                    centres[f] = centres[f] == 0 ? centre : centres[f] + (centre - centres[f]) * smoothing;
                    if ((i & 3) == 0)
                        formants[f].Tune(centres[f], 6 + 2 * f, Rate);
                    formants[f].Step(source);
                    sum += formants[f].Band * (f == 0 ? 1 : f == 1 ? 0.6f : 0.3f);
                }
                hiss.Step(breath);
                samples[at + i] += level * (sum + burst * 0.5f * hiss.Band);
            }
            at += count;
        }
        return samples;
    }

    // How loud the voice is, how much of it is voiced, and how much of a consonant's noise, at a time into a syllable.
    static (float Level, float Openness, float Burst) Articulate(char consonant, float t) => consonant switch
    {
        'h' => (1, Math.Min(1, t / 0.05f), Math.Max(0, 1 - t / 0.05f)),
        't' or 'k' => (t < 0.02f ? 0.1f : 1, t < 0.02f ? 0 : 1, t is > 0.015f and < 0.04f ? 1 : 0),
        's' => (1, t < 0.07f ? 0.1f : 1, t < 0.07f ? 1.2f : 0),
        'm' or 'n' => (t < 0.05f ? 0.5f : 1, 1, 0),
        'd' or 'b' => (t < 0.02f ? 0.3f : 1, 1, t < 0.02f ? 0.4f : 0),
        _ => (1, 1, 0),
    };

    // The swell and fall of a syllable: a gentle dip between syllables, a longer fall at the end of the phrase.
    static float Shape(float life, float seconds, bool first, bool last)
    {
        float rise = Math.Min(1, life * seconds / 0.025f);
        float fallTime = last ? Math.Min(0.25f, seconds * 0.6f) : 0.03f;
        float left = (1 - life) * seconds;
        float fall = left < fallTime ? left / fallTime : 1;
        return (first ? rise : 0.75f + 0.25f * rise) * (last ? fall * fall : 0.75f + 0.25f * fall);
    }

    static (float, float, float) Formants(char vowel, Timbre timbre)
    {
        var (f1, f2, f3) = vowels[vowel];
        return (f1 * timbre.Formant, f2 * timbre.Formant, f3 * timbre.Formant);
    }

    static float Pick((float F1, float F2, float F3) formants, int index) => index switch
    {
        0 => formants.F1,
        1 => formants.F2,
        _ => formants.F3,
    };
}

/// <summary>
/// What makes a voice its own: the pitch it sings around, how its vowels lie (above 1 a smaller, brighter head), how airy and bright
/// it is, its vibrato, how quickly it glides between notes, and how fast it sings.
/// </summary>
sealed record Timbre(float Hz, float Formant, float Breath, float Brightness, float Vibrato, float VibratoRate, float Glide, float Pace);
