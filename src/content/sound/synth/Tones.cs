namespace Lumivane.Content.Sound.Synth;

/// <summary>The raw waveforms. Phases run from 0 to 1; the band-limited ones need the phase step to round off their edges.</summary>
static class Tones
{
    public static float Sine(double phase) => MathF.Sin((float)(phase * Math.Tau));

    public static float Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <summary>A saw that rises from -1 to 1, with its jump smoothed over one step.</summary>
    public static float Saw(double phase, double step)
    {
        double p = phase - Math.Floor(phase);
        return (float)(2 * p - 1 - Blep(p, step));
    }

    /// <summary>A pulse that is high for the given share of each cycle.</summary>
    public static float Pulse(double phase, double step, double width = 0.5)
    {
        double p = phase - Math.Floor(phase);
        double q = p + 1 - width;
        q -= Math.Floor(q);
        return (float)((p < width ? 1 : -1) + Blep(p, step) - Blep(q, step));
    }

    /// <summary>The frequency of a MIDI note number.</summary>
    public static double Hz(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    public static float Decibels(float db) => MathF.Pow(10, db / 20);

    // The polynomial correction of a jump, which keeps its harmonics from folding back below the sample rate.
    static double Blep(double p, double step)
    {
        if (p < step)
        {
            double t = p / step;
            return t + t - t * t - 1;
        }
        if (p > 1 - step)
        {
            double t = (p - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}

/// <summary>White noise from a seed, the same for the same seed on every machine.</summary>
struct WhiteNoise(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>From -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 8388607.5f - 1;
    }

    /// <summary>From 0 to 1.</summary>
    public float Unit() => (Next() + 1) / 2;

    /// <summary>A whole number from 0 to count - 1.</summary>
    public int Below(int count) => (int)(Unit() * count * 0.99999f);
}

/// <summary>Turns names into seeds without the process's own string hashing, which changes from run to run.</summary>
static class Seeds
{
    public static uint Of(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
            hash = (hash ^ c) * 16777619;
        return hash == 0 ? 1 : hash;
    }
}
