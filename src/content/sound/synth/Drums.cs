/*
 * Synthesises drum hits and mixes them into a buffer that the caller owns. Hit picks a recipe by
 * drum and layers up to three kinds of sound: Sweep for falling tones, Hiss for filtered noise and
 * Ring for fixed partials. Each layer adds to what the buffer holds, so hits may overlap, and
 * whatever runs past either end is dropped. One noise generator per hit goes by reference through
 * its layers, so the order of the calls shapes the sound.
 */
namespace Lumivane.Content.Sound.Synth;

/// <summary>The percussion: each hit is made from a seed, so that no two in a bar sound quite alike.</summary>
enum Drum
{
    Kick,
    Snare,
    Hat,
    OpenHat,
    Shaker,
    Tom,
    Taiko,
    Clap,
    Block,
    Tambourine,
}

static class Drums
{
    /// <summary>Adds one hit at a loudness from 0 to 1.</summary>
    public static void Hit(Drum drum, float[] into, int at, float velocity, int rate, uint seed)
    {
        var noise = new WhiteNoise(seed);
        switch (drum)
        {
            case Drum.Kick:
                Sweep(into, at, rate, 130, 48, 0.05f, 0.32f, velocity, ref noise, 0.15f);
                break;
            case Drum.Tom:
                Sweep(into, at, rate, 180, 110, 0.08f, 0.35f, velocity * 0.8f, ref noise, 0.1f);
                break;
            case Drum.Taiko:
                Sweep(into, at, rate, 95, 60, 0.1f, 0.7f, velocity, ref noise, 0.3f);
                break;
            // Sweep draws noise even with a click of 0, so its length decides where in the
            // sequence the hiss begins.
            case Drum.Snare:
                Sweep(into, at, rate, 220, 180, 0.02f, 0.09f, velocity * 0.5f, ref noise, 0);
                Hiss(into, at, rate, 3200, 0.6f, 0.16f, velocity * 0.8f, ref noise);
                break;
            case Drum.Hat:
                Hiss(into, at, rate, 8000, 0.7f, 0.035f, velocity * 0.45f, ref noise, highPass: true);
                break;
            case Drum.OpenHat:
                Hiss(into, at, rate, 7500, 0.7f, 0.22f, velocity * 0.35f, ref noise, highPass: true);
                break;
            case Drum.Shaker:
                Hiss(into, at, rate, 6000, 1.2f, 0.06f, velocity * 0.35f, ref noise, attack: 0.012f);
                break;
            case Drum.Clap:
                // Bursts start rate / 90 samples apart, about 11 ms: at 44100 Hz, at offsets 0,
                // 490 and 980. The last one decays more slowly and forms the tail.
                for (int burst = 0; burst < 3; burst++)
                    Hiss(into, at + burst * rate / 90, rate, 1500, 0.9f, burst == 2 ? 0.14f : 0.012f, velocity * 0.7f, ref noise);
                break;
            case Drum.Block:
                Ring(into, at, rate, [820, 1640, 2460], [1, 0.3f, 0.1f], 0.045f, velocity * 0.7f);
                break;
            case Drum.Tambourine:
                Hiss(into, at, rate, 7000, 1.5f, 0.12f, velocity * 0.3f, ref noise);
                Ring(into, at, rate, [5100, 6700, 7900], [0.3f, 0.2f, 0.15f], 0.1f, velocity * 0.3f);
                break;
        }
    }

    // A tone whose pitch falls, with a little click of noise: kicks, toms and drums.
    static void Sweep(float[] into, int at, int rate, float from, float to, float fall, float decay, float velocity, ref WhiteNoise noise, float click)
    {
        // The body is down to about 1 % at the decay time; running on to 1.6 times that leaves
        // under 0.1 %, so the cut is not heard. A kick lasts 0.32 * 1.6 = 0.512 s.
        int count = (int)(decay * 1.6f * rate);
        double phase = 0;
        for (int t = 0; t < count && at + t < into.Length; t++)
        {
            float time = t / (float)rate;
            float hz = to + (from - to) * MathF.Exp(-time / fall);
            // Phase is summed in cycles because the pitch moves; multiplying the current pitch by
            // the time would bend it wrongly.
            phase += hz / rate;
            float body = Tones.Sine(phase) * MathF.Exp(-4.6f * time / decay);
            float tick = click * noise.Next() * MathF.Exp(-time * 400);
            // A negative start skips only the write: phase and noise still advance, so the hit
            // loses its beginning and is not shifted.
            if (at + t >= 0)
                into[at + t] += velocity * (body + tick) * Math.Min(1, t / (0.0015f * rate));
        }
    }

    // Filtered noise that dies away: snares, hats and shakers.
    static void Hiss(float[] into, int at, int rate, float centre, float resonance, float decay, float velocity, ref WhiteNoise noise,
        bool highPass = false, float attack = 0.001f)
    {
        var filter = new Filter(centre, resonance, rate);
        int count = (int)(decay * 1.6f * rate);
        for (int t = 0; t < count && at + t < into.Length; t++)
        {
            float time = t / (float)rate;
            // The filter must step even before the buffer's start, since its outputs depend on
            // earlier samples.
            filter.Step(noise.Next());
            float shape = Math.Min(1, time / attack) * MathF.Exp(-4.6f * time / decay);
            if (at + t >= 0)
                into[at + t] += velocity * shape * (highPass ? filter.High : filter.Band * 1.5f);
        }
    }

    // A few sine partials that ring briefly: wood blocks and jingles.
    static void Ring(float[] into, int at, int rate, float[] partials, float[] levels, float decay, float velocity)
    {
        int count = (int)(decay * 1.6f * rate);
        for (int t = 0; t < count && at + t < into.Length; t++)
        {
            float time = t / (float)rate, sum = 0;
            // Levels pair with partials by index. Pitches are capped at 0.45 of the rate to stay
            // below the Nyquist limit: at 16000 Hz, 7900 sounds at 7200.
            for (int p = 0; p < partials.Length; p++)
                sum += levels[p] * MathF.Sin(MathF.Tau * Math.Min(partials[p], rate * 0.45f) * time);
            if (at + t >= 0)
                into[at + t] += velocity * sum * MathF.Exp(-4.6f * time / decay) * Math.Min(1, t / (0.001f * rate));
        }
    }
}
