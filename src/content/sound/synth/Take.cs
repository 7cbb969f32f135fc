namespace Lumivane.Content.Sound.Synth;

/// <summary>
/// A short sound being put together from layers, each placed at a time in seconds. It grows to hold whatever is added, and is
/// finished to the game's loudness.
/// </summary>
sealed class Take(int rate, uint seed)
{
    float[] samples = new float[rate];
    int used;
    WhiteNoise noise = new(seed);

    public int Rate => rate;

    /// <summary>A tone that glides from one pitch to another, in a waveform, under an envelope.</summary>
    public Take Glide(float at, float seconds, float fromHz, float toHz, float gain, Wave wave = Wave.Sine, Envelope? shape = null)
    {
        var envelope = shape ?? new Envelope(0.004f, seconds, 0, 0.02f);
        double phase = 0;
        int count = (int)(seconds * rate);
        var into = Room(at, count + (int)(envelope.Release * rate));
        for (int i = 0; i < into.Length; i++)
        {
            float t = i / (float)rate, progress = Math.Min(1, t / seconds);
            double hz = fromHz * Math.Pow(toHz / fromHz, progress);
            phase += hz / rate;
            float tone = wave switch
            {
                Wave.Triangle => Tones.Triangle(phase),
                Wave.Saw => Tones.Saw(phase, hz / rate),
                Wave.Square => Tones.Pulse(phase, hz / rate),
                _ => Tones.Sine(phase),
            };
            into[i] += gain * tone * envelope.At(t, seconds);
        }
        return this;
    }

    /// <summary>Noise in a band whose centre glides from one frequency to another.</summary>
    public Take Rush(float at, float seconds, float fromHz, float toHz, float gain, float resonance = 1.5f, Envelope? shape = null)
    {
        var envelope = shape ?? new Envelope(seconds * 0.3f, seconds * 0.7f, 0, 0.03f);
        var filter = new Filter(fromHz, resonance, rate);
        var into = Room(at, (int)((seconds + envelope.Release) * rate));
        for (int i = 0; i < into.Length; i++)
        {
            float t = i / (float)rate, progress = Math.Min(1, t / seconds);
            if ((i & 7) == 0)
                filter.Tune(fromHz * MathF.Pow(toHz / fromHz, progress), resonance, rate);
            filter.Step(noise.Next());
            into[i] += gain * filter.Band * envelope.At(t, seconds);
        }
        return this;
    }

    /// <summary>Notes of an instrument one after another, a gap apart.</summary>
    public Take Notes(Instrument instrument, float at, float gap, float hold, float gain, params int[] midi)
    {
        for (int n = 0; n < midi.Length; n++)
        {
            var into = Room(at + n * gap, (int)((hold + instrument.Tail) * rate));
            var part = new float[into.Length];
            instrument.Play(part, 0, Tones.Hz(midi[n]), hold, gain, rate, (uint)(noise.Unit() * int.MaxValue) + 1);
            for (int i = 0; i < part.Length; i++)
                into[i] += part[i];
        }
        return this;
    }

    /// <summary>A drum hit.</summary>
    public Take Hit(Drum drum, float at, float gain)
    {
        var into = Room(at, rate);
        var part = new float[into.Length];
        Drums.Hit(drum, part, 0, gain, rate, (uint)(noise.Unit() * int.MaxValue) + 1);
        for (int i = 0; i < part.Length; i++)
            into[i] += part[i];
        return this;
    }

    /// <summary>Short random clicks, as of sparks or bubbles: so many a second, each a blip of a pitch in the range.</summary>
    public Take Crackle(float at, float seconds, float perSecond, float lowHz, float highHz, float gain, float blip = 0.012f)
    {
        int count = (int)(seconds * perSecond);
        for (int n = 0; n < count; n++)
        {
            float when = at + noise.Unit() * seconds;
            float hz = lowHz * MathF.Pow(highHz / lowHz, noise.Unit());
            float fade = 1 - (when - at) / seconds * 0.6f;
            Glide(when, blip, hz, hz * 0.8f, gain * fade * (0.5f + 0.5f * noise.Unit()), Wave.Sine, Envelope.Struck(blip, 0.005f));
        }
        return this;
    }

    /// <summary>Shakes the loudness of everything so far at a rate, by a depth from 0 to 1: tremolo, flutter, buzz.</summary>
    public Take Tremble(float hz, float depth)
    {
        for (int i = 0; i < used; i++)
            samples[i] *= 1 - depth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * hz * i / rate));
        return this;
    }

    /// <summary>Lets everything so far pass below a frequency.</summary>
    public Take Darken(float cutoff)
    {
        Filter.LowPass(samples.AsSpan(0, used), cutoff, rate);
        return this;
    }

    /// <summary>Adds an echo of a room.</summary>
    public Take Echo(float size, float wet)
    {
        Array.Resize(ref samples, Math.Max(samples.Length, used + (int)(size * 1.5f * rate)));
        used = Math.Min(samples.Length, used + (int)(size * 1.5f * rate));
        var part = samples[..used];
        new Reverb(rate, size, 0.5f).Apply(part, wet, loops: false);
        part.CopyTo(samples, 0);
        return this;
    }

    /// <summary>The finished sound: at the game's loudness, its silent end cut away, starting and ending at rest.</summary>
    public float[] Finish(bool loops = false, float target = Loudness.Target)
    {
        var result = loops ? samples[..Math.Max(1, used)] : Loudness.Trimmed(samples[..Math.Max(1, used)], rate, below: 40);
        Loudness.Finish(result, rate, loops, target);
        return result;
    }

    Span<float> Room(float at, int count)
    {
        int start = Math.Max(0, (int)(at * rate));
        if (start + count > samples.Length)
            Array.Resize(ref samples, Math.Max(samples.Length * 2, start + count));
        used = Math.Max(used, start + count);
        return samples.AsSpan(start, count);
    }
}

enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}
