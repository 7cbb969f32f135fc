namespace Lumivane.Content.Sound.Synth;

/// <summary>A small room: parallel damped echoes and two diffusers. A loop is fed through twice, so that its start holds its own end's tail.</summary>
sealed class Reverb
{
    static readonly int[] combTimes = [1116, 1188, 1277, 1356];
    static readonly int[] passTimes = [556, 441];

    readonly float[][] combs;
    readonly float[][] passes;
    readonly float[] combStore;
    readonly int[] combAt;
    readonly int[] passAt;
    readonly float feedback;
    readonly float damping;

    /// <param name="size">0 to 1: how long the tail is.</param>
    /// <param name="damping">0 to 1: how quickly its highs die.</param>
    public Reverb(int rate, float size, float damping)
    {
        float scale = rate / 44100f;
        combs = [.. combTimes.Select(time => new float[Math.Max(1, (int)(time * scale))])];
        passes = [.. passTimes.Select(time => new float[Math.Max(1, (int)(time * scale))])];
        combStore = new float[combs.Length];
        combAt = new int[combs.Length];
        passAt = new int[passes.Length];
        feedback = 0.7f + 0.28f * Math.Clamp(size, 0, 1);
        this.damping = 0.1f + 0.5f * Math.Clamp(damping, 0, 1);
    }

    /// <summary>Adds the room to the sound at a share from 0 to 1.</summary>
    public void Apply(float[] samples, float wet, bool loops)
    {
        var dry = (float[])samples.Clone();
        if (loops)
        {
            foreach (float sample in dry)
                Step(sample);
        }
        for (int i = 0; i < samples.Length; i++)
            samples[i] = dry[i] + wet * Step(dry[i]);
    }

    float Step(float input)
    {
        float sum = 0;
        float fed = input * 0.15f;
        for (int c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            float output = line[combAt[c]];
            combStore[c] = output * (1 - damping) + combStore[c] * damping;
            line[combAt[c]] = fed + combStore[c] * feedback;
            combAt[c] = (combAt[c] + 1) % line.Length;
            sum += output;
        }
        for (int p = 0; p < passes.Length; p++)
        {
            var line = passes[p];
            float held = line[passAt[p]];
            line[passAt[p]] = sum + held * 0.5f;
            passAt[p] = (passAt[p] + 1) % line.Length;
            sum = held - sum;
        }
        return sum;
    }
}
