namespace Lumivane.Content.Sound.Synth;

/// <summary>
/// A state-variable filter that gives low, band and high pass at once. Its cutoff may change every sample without blowing up.
/// </summary>
struct Filter
{
    float low, band;
    float g, k, a1, a2, a3;
    float ic1, ic2;

    public Filter(float cutoff, float resonance, int rate) => Tune(cutoff, resonance, rate);

    public float Low => low;

    public float Band => band;

    public float High { get; private set; }

    /// <param name="resonance">0.5 is gentle; higher values ring at the cutoff.</param>
    public void Tune(float cutoff, float resonance, int rate)
    {
        cutoff = Math.Clamp(cutoff, 10, rate * 0.45f);
        g = MathF.Tan(MathF.PI * cutoff / rate);
        k = 1 / Math.Max(resonance, 0.1f);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Takes one sample; read <see cref="Low"/>, <see cref="Band"/> or <see cref="High"/> afterwards.</summary>
    public float Step(float input)
    {
        float v3 = input - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        (low, band) = (v2, v1);
        High = input - k * v1 - v2;
        return v2;
    }

    public static void LowPass(Span<float> samples, float cutoff, int rate, float resonance = 0.7f)
    {
        var filter = new Filter(cutoff, resonance, rate);
        foreach (ref float sample in samples)
            sample = filter.Step(sample);
    }
}
