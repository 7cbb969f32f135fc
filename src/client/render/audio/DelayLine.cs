/// <summary>A fixed delay: each sample comes out as many ticks later as the line is long.</summary>
public sealed class DelayLine(int length)
{
    readonly float[] buffer = new float[Math.Max(length, 1)];
    int position;

    public int Length => buffer.Length;

    /// <summary>The oldest sample, the next to come out.</summary>
    public float Last => buffer[position];

    public float Tick(float input)
    {
        float output = buffer[position];
        buffer[position] = input;
        if (++position == buffer.Length)
            position = 0;
        return output;
    }
}

/// <summary>A delay whose length the main thread sets and the audio thread takes up at its next sample.</summary>
public sealed class VariableDelayLine(int n)
{
    readonly float[] A = new float[Math.Max(n, 1)];
    readonly int capacity = Math.Max(n, 1);
    int rptr;
    int wptr;
    volatile int reDelay = -1;

    public int N => capacity;

    /// <summary>Asks for a delay of this share of the line, taken up at the next tick; 0 leaves the delay as it is.</summary>
    public void SetDelay(float share) => reDelay = Math.Clamp((int)MathF.Floor(capacity * share), 0, capacity - 1);

    public float Tick(float x)
    {
        int delay = reDelay;
        if (delay >= 1)
        {
            rptr = wptr - delay;
            while (rptr < 0)
                rptr += capacity;
            reDelay = -1;
        }
        A[wptr++] = x;
        if (++rptr >= capacity)
            rptr -= capacity;
        float output = A[rptr];
        while (wptr >= capacity)
            wptr -= capacity;
        return output;
    }
}
