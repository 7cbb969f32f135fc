namespace Lumivane.Content.Sound.Synth;

/// <summary>
/// How loud a sound seems, and the finish that brings every sound to one loudness with its peaks below full scale.
/// Loudness is measured as broadcasters do: weighted towards the highs, in blocks of 0.4 s, with quiet blocks left out.
/// </summary>
static class Loudness
{
    /// <summary>The loudness that every sound of the game is brought to, in decibels of full scale.</summary>
    public const float Target = -18;

    /// <summary>
    /// The loudness of a bed that sounds on and on under everything else, such as the hum of a lasting effect in battle: as loud as
    /// the cues, it would drown them.
    /// </summary>
    public const float BedTarget = -28;

    /// <summary>The highest that any sample reaches after the finish.</summary>
    public const float Ceiling = 0.93f;

    // Below this the finish passes samples unchanged; above it, it bends them smoothly towards the ceiling.
    const float Knee = 0.62f;

    /// <summary>The gated loudness in decibels of full scale, or minus infinity for silence.</summary>
    public static float Measure(ReadOnlySpan<float> samples, int rate)
    {
        var weighted = Weighted(samples, rate);
        int block = (int)(0.4f * rate), hop = block / 4;
        var powers = new List<double>();
        if (weighted.Length <= block)
            powers.Add(MeanSquare(weighted));
        else
        {
            for (int start = 0; start + block <= weighted.Length; start += hop)
                powers.Add(MeanSquare(weighted.AsSpan(start, block)));
        }
        var audible = powers.Where(power => Level(power) > -70).ToList();
        if (audible.Count == 0)
            return float.NegativeInfinity;
        double gate = Level(audible.Average()) - 10;
        var kept = audible.Where(power => Level(power) > gate).DefaultIfEmpty(audible.Max());
        return (float)Level(kept.Average());
    }

    /// <summary>Brings a sound to the target loudness and bends its peaks under the ceiling. A loop stays seamless.</summary>
    public static void Finish(float[] samples, int rate, bool loops, float target = Target)
    {
        // The bending lowers the loudness a little, so a second pass makes up for it.
        for (int pass = 0; pass < 3; pass++)
        {
            float measured = Measure(samples, rate);
            if (float.IsNegativeInfinity(measured) || Math.Abs(measured - target) < 0.1f)
                break;
            float gain = Tones.Decibels(target - measured);
            for (int i = 0; i < samples.Length; i++)
                samples[i] = Bend(samples[i] * gain);
        }
        if (!loops)
            Fade(samples, rate);
    }

    /// <summary>The sound without its end once that has fallen below a level under its peak, in decibels, and a short breath after.</summary>
    public static float[] Trimmed(float[] samples, int rate, float below = 48)
    {
        float floor = Peak(samples) * Tones.Decibels(-below);
        int end = samples.Length;
        while (end > 0 && Math.Abs(samples[end - 1]) < floor)
            end--;
        return samples[..Math.Min(samples.Length, Math.Max(1, end + rate / 40))];
    }

    /// <summary>The highest sample, in magnitude.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    static float Bend(float x)
    {
        float size = Math.Abs(x);
        if (size <= Knee)
            return x;
        float room = Ceiling - Knee;
        return MathF.CopySign(Knee + room * MathF.Tanh((size - Knee) / room), x);
    }

    // A sound that does not start and end at rest clicks where it starts and stops.
    static void Fade(float[] samples, int rate)
    {
        int fadeIn = Math.Min(samples.Length / 4, rate / 500), fadeOut = Math.Min(samples.Length / 4, rate / 50);
        for (int i = 0; i < fadeIn; i++)
            samples[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++)
            samples[^(i + 1)] *= i / (float)fadeOut;
    }

    // A high pass under the lows that the ear barely hears, and a lift of the highs, as the broadcast weighting has.
    static float[] Weighted(ReadOnlySpan<float> samples, int rate)
    {
        var weighted = new float[samples.Length];
        var lows = new Filter(60, 0.5f, rate);
        var highs = new Filter(1500, 0.6f, rate);
        for (int i = 0; i < samples.Length; i++)
        {
            lows.Step(samples[i]);
            float x = lows.High;
            highs.Step(x);
            weighted[i] = x + 0.58f * highs.High;
        }
        return weighted;
    }

    static double MeanSquare(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples)
            sum += (double)sample * sample;
        return sum / Math.Max(1, samples.Length);
    }

    static double Level(double power) => power <= 0 ? double.NegativeInfinity : -0.691 + 10 * Math.Log10(power);
}
