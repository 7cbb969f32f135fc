/// <summary>A three-band equaliser of two four-pole low-pass filters; the high band comes from the input three samples late.</summary>
public sealed class Equalizer
{
    /// <summary>Keeps the filters out of denormal numbers.</summary>
    const float vsa = 2.3283064e-10f;

    readonly float lf;
    readonly float hf;
    float f1p0, f1p1, f1p2, f1p3;
    float f2p0, f2p1, f2p2, f2p3;
    float sdm1, sdm2, sdm3;

    public Equalizer(float lowfreq, float highfreq, float mixfreq)
    {
        lf = 2 * MathF.Sin(lowfreq / mixfreq * 3.1415927f);
        hf = 2 * MathF.Sin(highfreq / mixfreq * 3.1415927f);
    }

    /// <summary>The band gains, written by the main thread.</summary>
    public volatile float lg = 1;
    public volatile float mg = 1;
    public volatile float hg = 1;

    public static Equalizer Default() => new(880, 5000, 44100);

    public float Process(float x)
    {
        f1p0 += lf * (x - f1p0) + vsa;
        f1p1 += lf * (f1p0 - f1p1);
        f1p2 += lf * (f1p1 - f1p2);
        f1p3 += lf * (f1p2 - f1p3);
        float l = f1p3;
        f2p0 += hf * (x - f2p0) + vsa;
        f2p1 += hf * (f2p0 - f2p1);
        f2p2 += hf * (f2p1 - f2p2);
        f2p3 += hf * (f2p2 - f2p3);
        float h = sdm3 - f2p3;
        float m = sdm3 - (l + h);
        (sdm3, sdm2, sdm1) = (sdm2, sdm1, x);
        return hg * h + (l * lg + mg * m);
    }
}
