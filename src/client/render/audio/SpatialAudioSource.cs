/// <summary>
/// Places a sound round the listener: each frame it works out left and right, front and rear, and whether something stands in
/// between, and the audio thread then delays each ear, adds a little reverb behind, equalises and damps accordingly.
/// </summary>
[Stored]
public sealed class SpatialAudioSource : Component
{
    const string PlayerTag = "Player";

    SpatialAudioListener? sal;
    public bool occluded;
    /// <summary>
    /// Written by OnFrame on the main thread and read by Process on the audio thread, hence
    /// volatile; gain works the same way.
    /// </summary>
    volatile float fadeMix = 0.1f;
    public float allpassCoeff = 0.7f;
    float comb1Coeff;
    float comb2Coeff;
    /// <summary>
    /// Lengths in samples at 44100 Hz, for the two all-pass lines and then the two combs; OnCreated
    /// rescales them in place for other rates.
    /// </summary>
    public int[] reverbDelay = [341, 613, 1557, 2137];
    public float balance = 0.5f;
    public float fade = 0.5f;
    public bool inFront;
    public bool isLeft;
    public Vector3 delta;
    public float leftRightAngle;
    public float frontRearAngle;
    public float relativeAngle;
    Placement? listener;
    int sampleRate;
    volatile float gain = 1;
    VariableDelayLine? left, right;
    DelayLine? allpass1, allpass2, comb1, comb2;
    Equalizer? eL, eR;
    int phaseLeftAngle = 160;
    int phaseRightAngle = 20;
    SoundSource? source;

    /// <summary>The listener's placement, looked up again when the one held has gone.</summary>
    public Placement? Listener
    {
        get
        {
            if (listener == null)
                listener = SoundListener.Current is { } current ? current.Placement : null;
            return listener;
        }
    }

    public float FadeMix => fadeMix;

    public float Gain => gain;

    /// <summary>
    /// When the hearing object has no tuning component, a detached one with the default values
    /// stands in.
    /// </summary>
    SpatialAudioListener Settings => sal ??= new SpatialAudioListener();

    protected override void OnCreated()
    {
        sal = SoundListener.Current?.Owner.Get<SpatialAudioListener>();
        var settings = Settings;
        // The width is centred on 90 degrees, straight ahead: 140 gives 160 on the left and 20 on
        // the right.
        phaseLeftAngle = settings.phaseWidth / 2 + 90;
        phaseRightAngle = 90 - settings.phaseWidth / 2;
        _ = Listener;
        sampleRate = Mixer.SampleRate;
        int baseLength = 88;
        if (sampleRate != 44100)
        {
            float r = sampleRate / 44100f;
            baseLength = (int)MathF.Floor(r * 88);
            // At 48000 Hz, 341 scales to 371, which is 7 times 53, so the search goes on to 373.
            for (int i = 0; i < reverbDelay.Length; i++)
                reverbDelay[i] = NextOddPrime((int)MathF.Floor(r * reverbDelay[i]));
        }
        (allpass1, allpass2, comb1, comb2) = (new(reverbDelay[0]), new(reverbDelay[1]), new(reverbDelay[2]), new(reverbDelay[3]));
        // Makes each comb's echo fall to a thousandth after decayTime seconds. With 0.62 s at
        // 44100 Hz, the 1557-sample comb gets about 0.675 and the 2137-sample one about 0.583.
        float k = -3 / (settings.decayTime * sampleRate);
        comb1Coeff = MathF.Pow(10, k * comb1.Length);
        comb2Coeff = MathF.Pow(10, k * comb2.Length);
        left = new VariableDelayLine(baseLength * settings.interauralDelay);
        right = new VariableDelayLine(baseLength * settings.interauralDelay);
        (eL, eR) = (Equalizer.Default(), Equalizer.Default());
    }

    protected override void OnEnabled()
    {
        source = Owner.Get<SoundSource>();
        if (source != null)
            source.Filter = Process;
    }

    protected override void OnDisabled()
    {
        // Delegates compare by target and method, so a filter that someone else has set since is
        // left in place.
        if (source != null && source.Filter == Process)
            source.Filter = null;
    }

    static int NextOddPrime(int c)
    {
        int n = c % 2 != 0 ? c : c + 1;
        while (!IsPrime(n))
            n += 2;
        return n;
    }

    public static bool IsPrime(int n)
    {
        if (n % 2 == 0)
            return n == 2;
        for (int d = 3; d <= (int)Math.Sqrt(n); d += 2)
        {
            if (n % d == 0)
                return false;
        }
        return true;
    }

    protected override void OnFrame()
    {
        if (Listener is not { } ear || left == null || right == null || eL == null || eR == null)
            return;
        var settings = Settings;
        // Where the source lies as the listener faces: the listener's own place comes off first.
        delta = ear.DirectionToLocal(Placement.Position - ear.Position);
        Locate(delta);
        balance = Maths.InverseLerp(phaseLeftAngle, phaseRightAngle, leftRightAngle);
        fade = Maths.InverseLerp(settings.fadeStartAngle, settings.fadeEndAngle, frontRearAngle);
        // The ear farther from the source gets the longer delay. At leftRightAngle 125 with the
        // default width, balance is 0.25: on an 88-sample line the left setting is 44, while the
        // right one is held to 87.
        left.SetDelay(Maths.InverseLerp(0, 0.5f, balance));
        right.SetDelay(Maths.InverseLerp(1, 0.5f, balance));
        fadeMix = Maths.Lerp(0, settings.maxFadeMix, fade);

        occluded = false;
        if (settings.enableAudioOcclusion && Rays.Between(Placement.Position, ear.Position) is { } hit)
            occluded = hit.Shape.Owner.Tag != PlayerTag;
        // At 30 frames a second the step is a third, so with damping 0.5 gain goes from 1 to about
        // 0.83 in the first occluded frame; the bands switch at once.
        float step = GameTime.Delta * 10;
        if (occluded)
        {
            gain = Maths.Clamp01(Maths.Lerp(gain, settings.occlusionDamping, step));
            SetBands(settings.occlusionEq.X, settings.occlusionEq.Y, settings.occlusionEq.Z);
        }
        else
        {
            gain = Maths.Clamp01(Maths.Lerp(gain, 1, step));
            SetBands(Maths.Lerp(1, settings.rearEq.X, fade), Maths.Lerp(1, settings.rearEq.Y, fade), Maths.Lerp(1, settings.rearEq.Z, fade));
        }
    }

    /// <summary>The angles of a direction in the listener's frame; a source on the listener itself counts as straight ahead.</summary>
    public void Locate(Vector3 direction)
    {
        // X and Z both at zero would make the division below NaN. X alone at zero gives infinity,
        // whose arctangent is a proper 90 degrees.
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-12f)
            direction = Vector3.UnitZ;
        inFront = direction.Z > 0;
        isLeft = direction.X < 0;
        relativeAngle = MathF.Abs(MathF.Atan(direction.Z / direction.X)) * 57.29578f;
        // Runs from 0 at the far right through 90 ahead or behind to 180 at the far left;
        // frontRearAngle runs from 0 ahead to 180 behind. Direction (-1, 0, 1) gives 135 and 45.
        leftRightAngle = isLeft ? 90 - relativeAngle + 90 : relativeAngle;
        frontRearAngle = inFront ? 90 - relativeAngle : relativeAngle + 90;
    }

    void SetBands(float low, float mid, float high)
    {
        (eL!.lg, eL.mg, eL.hg) = (low, mid, high);
        (eR!.lg, eR.mg, eR.hg) = (low, mid, high);
    }

    /// <summary>On the audio thread: the source's interleaved stereo samples, changed in place. It allocates nothing.</summary>
    public void Process(Span<float> data)
    {
        if (left == null || right == null || allpass1 == null || allpass2 == null || comb1 == null || comb2 == null || eL == null || eR == null)
            return;
        float g = allpassCoeff, level = gain, mix = fadeMix;
        for (int i = 0; i + 1 < data.Length; i += 2)
        {
            float dl = left.Tick(data[i] * level), dr = right.Tick(data[i + 1] * level);
            // Each all-pass reads Last before Tick overwrites that slot, so input and output use
            // the same delayed sample.
            float a1 = (dl + dr) * 0.5f + g * allpass1.Last;
            float y1 = allpass1.Tick(a1) - a1 * g;
            float a2 = y1 + g * allpass2.Last;
            float y2 = allpass2.Tick(a2) - a2 * g;
            float c1 = comb1.Tick(y2 + comb1Coeff * comb1.Last);
            float c2 = comb2.Tick(y2 + comb2Coeff * comb2.Last);
            // Band gains can exceed 1, as the default 1.25 for the low band behind does, so the
            // mix of dry and reverberated sound is clamped after equalising.
            data[i] = Math.Clamp(eL.Process(c1 * mix + dl * (1 - mix)), -1, 1);
            data[i + 1] = Math.Clamp(eR.Process(c2 * mix + dr * (1 - mix)), -1, 1);
        }
    }
}
