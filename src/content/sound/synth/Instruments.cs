namespace Lumivane.Content.Sound.Synth;

/// <summary>Something that plays notes. Each note is added into a buffer, which is long enough for its tail or cuts it off.</summary>
abstract class Instrument
{
    /// <summary>How long a note sounds after it is let go, in seconds.</summary>
    public abstract float Tail { get; }

    /// <param name="hold">How long the note is held, in seconds.</param>
    /// <param name="velocity">0 to 1.</param>
    public abstract void Play(float[] into, int at, double hz, float hold, float velocity, int rate, uint seed);

    /// <summary>Adds a sound made sample by sample, from a sample on, for so many samples.</summary>
    protected static void Write(float[] into, int at, int count, Func<int, float> sample)
    {
        int end = Math.Min(into.Length, at + count);
        for (int i = Math.Max(at, 0); i < end; i++)
            into[i] += sample(i - at);
    }
}

/// <summary>
/// Partials that each die away at their own pace: harp, music box, bells and mallets, depending on the partials' ratios and
/// decays. The partials turn by rotation, which is cheap and exact.
/// </summary>
sealed class Struck(float[] ratios, float[] levels, float[] decays, float release = 0.08f, float attack = 0.002f) : Instrument
{
    /// <summary>A plucked harp string: harmonic partials, the higher ones fading sooner.</summary>
    public static Struck Harp { get; } = new([1, 2, 3, 4, 5, 6], [1, 0.45f, 0.25f, 0.12f, 0.06f, 0.03f], [1.6f, 1.0f, 0.6f, 0.4f, 0.3f, 0.2f]);

    /// <summary>A music box tine: bright, with a ringing upper partial.</summary>
    public static Struck MusicBox { get; } = new([1, 3.01f, 5.2f, 8.1f], [1, 0.35f, 0.12f, 0.05f], [1.2f, 0.5f, 0.25f, 0.12f]);

    /// <summary>A small bell: inharmonic partials, long ring.</summary>
    public static Struck Bell { get; } = new([1, 2.76f, 5.4f, 8.93f], [1, 0.55f, 0.3f, 0.15f], [2.4f, 1.2f, 0.6f, 0.3f], 0.3f);

    /// <summary>A marimba bar: a round tone and the fourth partial above it.</summary>
    public static Struck Marimba { get; } = new([1, 3.93f, 9.2f], [1, 0.25f, 0.06f], [0.6f, 0.12f, 0.05f]);

    /// <summary>A plucked string bass.</summary>
    public static Struck StringBass { get; } = new([1, 2, 3, 4], [1, 0.5f, 0.22f, 0.08f], [1.1f, 0.7f, 0.4f, 0.25f], 0.12f, 0.006f);

    /// <summary>A low, soft gong for heavy moments.</summary>
    public static Struck Gong { get; } = new([0.5f, 1, 1.52f, 2.1f, 2.9f], [0.6f, 1, 0.5f, 0.35f, 0.2f], [4f, 3f, 2f, 1.4f, 1f], 0.6f, 0.02f);

    public override float Tail => decays.Max() * 1.2f;

    public override void Play(float[] into, int at, double hz, float hold, float velocity, int rate, uint seed)
    {
        float length = Math.Min(hold + release, decays.Max() * 1.5f);
        int count = (int)(length * rate);
        int end = Math.Min(into.Length, at + count);
        for (int p = 0; p < ratios.Length; p++)
        {
            double f = hz * ratios[p];
            if (f > rate * 0.45)
                continue;
            double turn = Math.Tau * f / rate;
            float cos = (float)Math.Cos(turn), sin = (float)Math.Sin(turn);
            float re = 1, im = 0;
            // Higher notes ring a little shorter, as real strings and bars do.
            float decay = decays[p] * (float)Math.Clamp(Math.Pow(262 / hz, 0.3), 0.5, 1.6);
            float fall = MathF.Exp(-4.6f / (decay * rate)), level = levels[p] * velocity;
            for (int i = Math.Max(at, 0); i < end; i++)
            {
                int t = i - at;
                float shape = t < attack * rate ? t / (attack * rate) : 1;
                float after = t / (float)rate - hold;
                if (after > 0)
                    shape *= Math.Max(0, 1 - after / release);
                into[i] += im * level * shape;
                (re, im) = (re * cos - im * sin, re * sin + im * cos);
                level *= fall;
            }
        }
    }
}

/// <summary>A breathy wooden flute with a slow vibrato: the gentle lead.</summary>
sealed class Flute : Instrument
{
    public static Flute Instance { get; } = new();

    static readonly Envelope shape = new(0.06f, 0.2f, 0.8f, 0.18f);

    public override float Tail => shape.Release;

    public override void Play(float[] into, int at, double hz, float hold, float velocity, int rate, uint seed)
    {
        var noise = new WhiteNoise(seed);
        var breath = new Filter((float)hz * 2, 2, rate);
        double phase = 0;
        Write(into, at, (int)(shape.Length(hold) * rate), t =>
        {
            float time = t / (float)rate;
            float vibrato = 1 + 0.005f * MathF.Min(1, MathF.Max(0, time - 0.25f) * 3) * MathF.Sin(MathF.Tau * 5.2f * time);
            phase += hz * vibrato / rate;
            breath.Step(noise.Next());
            float tone = Tones.Sine(phase) + 0.18f * Tones.Sine(2 * phase) + 0.06f * Tones.Sine(3 * phase);
            return shape.At(time, hold) * velocity * (0.8f * tone + 0.2f * breath.Band);
        });
    }
}

/// <summary>A saw through a filter that opens with each note: brass, strings or a reed, by its settings.</summary>
sealed class Analog(Envelope shape, float brightness, float sweep, float detune = 0, int voices = 1, float pulse = 0) : Instrument
{
    /// <summary>A warm horn for the battles' themes.</summary>
    public static Analog Horn { get; } = new(new(0.03f, 0.25f, 0.7f, 0.12f), 3, 4, 0.003f, 2);

    /// <summary>Bowed strings, quick for ostinatos.</summary>
    public static Analog Strings { get; } = new(new(0.015f, 0.18f, 0.55f, 0.1f), 5, 2, 0.004f, 2);

    /// <summary>A soft pad under the harmony.</summary>
    public static Analog Pad { get; } = new(new(0.45f, 0.6f, 0.8f, 0.9f), 2.2f, 0.5f, 0.005f, 3);

    /// <summary>A round, reedy organ, like a small harmonium.</summary>
    public static Analog Reed { get; } = new(new(0.04f, 0.3f, 0.75f, 0.15f), 4, 0.5f, 0.002f, 2, 0.3f);

    /// <summary>A firm synth bass for the battles.</summary>
    public static Analog Bass { get; } = new(new(0.005f, 0.3f, 0.5f, 0.08f), 4, 6);

    public override float Tail => shape.Release;

    public override void Play(float[] into, int at, double hz, float hold, float velocity, int rate, uint seed)
    {
        var filter = new Filter(1000, 0.8f, rate);
        var noise = new WhiteNoise(seed);
        var phases = new double[voices];
        for (int v = 0; v < voices; v++)
            phases[v] = noise.Unit();
        Write(into, at, (int)(shape.Length(hold) * rate), t =>
        {
            float time = t / (float)rate, level = shape.At(time, hold);
            float sum = 0;
            for (int v = 0; v < voices; v++)
            {
                double f = hz * (1 + detune * (v - (voices - 1) / 2f));
                phases[v] += f / rate;
                sum += pulse > 0 ? Tones.Pulse(phases[v], f / rate, pulse) : Tones.Saw(phases[v], f / rate);
            }
            if ((t & 15) == 0)
                filter.Tune((float)hz * (brightness + sweep * level * velocity), 0.8f, rate);
            return filter.Step(sum / voices) * level * velocity;
        });
    }
}

/// <summary>A round sine bass with a touch of grit, for the calm pieces.</summary>
sealed class SoftBass : Instrument
{
    public static SoftBass Instance { get; } = new();

    static readonly Envelope shape = new(0.01f, 0.5f, 0.6f, 0.1f);

    public override float Tail => shape.Release;

    public override void Play(float[] into, int at, double hz, float hold, float velocity, int rate, uint seed)
    {
        double phase = 0;
        Write(into, at, (int)(shape.Length(hold) * rate), t =>
        {
            phase += hz / rate;
            float tone = Tones.Sine(phase) + 0.25f * Tones.Triangle(2 * phase);
            return MathF.Tanh(1.4f * tone) * shape.At(t / (float)rate, hold) * velocity;
        });
    }
}
