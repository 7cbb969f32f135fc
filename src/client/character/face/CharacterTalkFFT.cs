/// <summary>Tells, frame by frame, whether a voice is sounding: the power spectrum of 256 samples at its play position against a threshold.</summary>
public sealed class CharacterTalkFFT : Component
{
    public const float THRESHOLD = 1.0f;
    public const int SPECTRUM_LENGTH = 256;
    public const int BitSize = 8;
    public const int BitArrayDataSize = 1 << BitSize;

    public enum FFTWindow { Hamming }

    public readonly float[] fftInputRe = new float[SPECTRUM_LENGTH];
    public readonly float[] fftInputIm = new float[SPECTRUM_LENGTH];
    public readonly float[] fftOutputRe = new float[SPECTRUM_LENGTH];
    public readonly float[] fftOutputIm = new float[SPECTRUM_LENGTH];
    public readonly float[] spectrum = new float[SPECTRUM_LENGTH];
    public readonly int[] bitScrollArray = BitReversal();
    float[]? windowArray;
    FFTWindow fftWindow;
    float[] _frames = new float[SPECTRUM_LENGTH * 2];

    public SoundSource? audioSource { get; set; }
    public bool isTalk { get; set; }

    static int[] BitReversal()
    {
        var table = new int[BitArrayDataSize];
        for (var b = 1; b < BitArrayDataSize; b <<= 1)
        {
            var a = BitArrayDataSize / (2 * b);
            for (var i = 0; i < b; i++)
                table[b + i] = table[i] + a;
        }
        return table;
    }

    /// <summary>
    /// Takes the source to analyse. Its volume stays as it is: the analysis reads the clip's own samples, which every clip holds whole
    /// in memory, so a voice played at volume 0 is heard by it all the same.
    /// </summary>
    public void Setup(SoundSource? source) => audioSource = source;

    public void Reset() => audioSource = null;

    /// <summary>One analysis of the samples at the source's play position.</summary>
    public void UpdateFFT()
    {
        if (audioSource == null || audioSource.Clip is not { } clip)
            return;
        Array.Clear(fftInputRe);
        Array.Clear(fftOutputRe);
        Array.Clear(fftOutputIm);
        var channels = Math.Max(1, clip.Channels);
        if (_frames.Length < SPECTRUM_LENGTH * channels)
            _frames = new float[SPECTRUM_LENGTH * channels];
        var span = _frames.AsSpan(0, SPECTRUM_LENGTH * channels);
        span.Clear();
        clip.Read(span, audioSource.Frame);
        for (var i = 0; i < SPECTRUM_LENGTH; i++)
            fftInputRe[i] = span[i * channels];
        if (windowArray == null || fftWindow != FFTWindow.Hamming)
        {
            windowArray = new float[SPECTRUM_LENGTH];
            for (var i = 0; i < SPECTRUM_LENGTH; i++)
                windowArray[i] = 0.54f - 0.46f * MathF.Cos(2 * MathF.PI * i / (SPECTRUM_LENGTH - 1));
            fftWindow = FFTWindow.Hamming;
        }
        for (var i = 0; i < SPECTRUM_LENGTH; i++)
            fftInputRe[i] *= windowArray[i];
        for (var i = 0; i < SPECTRUM_LENGTH; i++)
        {
            fftOutputRe[i] = fftInputRe[bitScrollArray[i]];
            fftOutputIm[i] = fftInputIm[bitScrollArray[i]];
        }
        Transform(fftOutputRe, fftOutputIm);
        var talking = false;
        for (var k = 0; k < SPECTRUM_LENGTH; k++)
        {
            spectrum[k] = fftOutputRe[k] * fftOutputRe[k] + fftOutputIm[k] * fftOutputIm[k];
            if (k % 2 == 0 && spectrum[k] > THRESHOLD)
                talking = true;
        }
        isTalk = talking;
    }

    /// <summary>The forward radix-2 transform, in place, of input already in bit-reversed order.</summary>
    static void Transform(float[] re, float[] im)
    {
        for (var m = 2; m <= SPECTRUM_LENGTH; m <<= 1)
        {
            var h = m / 2;
            var (stepRe, stepIm) = (MathF.Cos(MathF.PI / h), -MathF.Sin(MathF.PI / h));
            var (wRe, wIm) = (1f, 0f);
            for (var j = 0; j < h; j++)
            {
                for (var k = j; k < SPECTRUM_LENGTH; k += m)
                {
                    var tRe = wRe * re[k + h] - wIm * im[k + h];
                    var tIm = wRe * im[k + h] + wIm * re[k + h];
                    (re[k + h], im[k + h]) = (re[k] - tRe, im[k] - tIm);
                    (re[k], im[k]) = (re[k] + tRe, im[k] + tIm);
                }
                (wRe, wIm) = (wRe * stepRe - wIm * stepIm, wRe * stepIm + wIm * stepRe);
            }
        }
    }
}
