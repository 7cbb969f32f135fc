namespace Lumivane.Engine.Tweens;

/// <summary>How a tween goes on from one loop to the next.</summary>
public enum LoopStyle
{
    /// <summary>Every loop runs from the start to the end.</summary>
    Repeat,

    /// <summary>Every second loop runs backwards.</summary>
    BackAndForth,
}

/// <summary>
/// A change spread over time. It plays without being told to, is killed when it completes, and can be yielded by a routine, which
/// goes on once the tween has completed or been killed.
/// </summary>
public abstract partial class Tween : IWaitable
{
    /// <summary>The loop count of a tween that never ends by itself.</summary>
    public const int Endless = -1;

    bool paused;
    bool started;
    int loopsDone;
    float delayWaited;

    /// <summary>The seconds that one loop takes.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The seconds that all loops take, without the delay; infinite for an endless tween.</summary>
    public float FullDuration => Loops == Endless ? float.PositiveInfinity : Duration * Loops;

    /// <summary>The seconds played so far over all loops, without the delay.</summary>
    public float Elapsed { get; private set; }

    /// <summary>How many times faster than its clock the tween runs.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>What the tween is found by. A tween whose target is a destroyed engine object is killed.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once the tween has been killed, which completing also does unless it is kept.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the tween has reached the end of its last loop.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Whether the tween is active, not paused and not complete. It counts as playing during its delay.</summary>
    public bool IsPlaying => IsActive && !paused && !IsComplete;

    /// <inheritdoc/>
    public bool keepWaiting => IsActive && !IsComplete;

    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopStyle LoopStyle { get; set; }
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal Curve? EaseCurve { get; set; }
    internal bool IsUnscaled { get; set; }
    internal bool IsKept { get; set; }
    internal bool IsNested { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? LoopEnded { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    bool TargetIsGone => Target is EngineObject { IsAlive: false };

    /// <summary>Lets a paused tween go on. It does nothing to one that has finished.</summary>
    public Tween Play()
    {
        paused = false;
        return this;
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/> or <see cref="Restart"/>.</summary>
    public void Pause() => paused = true;

    /// <summary>Puts an active tween back to its start, delay included, and pauses it.</summary>
    public void Rewind()
    {
        if (!IsActive)
            return;
        Reset();
        delayWaited = 0;
        paused = true;
    }

    /// <summary>Plays an active tween again from its start.</summary>
    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>
    /// Jumps to the end and runs the completion actions; an endless tween is left as it is. The calls that a sequence has not
    /// reached yet are skipped unless <paramref name="runCalls"/> is set.
    /// </summary>
    public void Complete(bool runCalls = false)
    {
        if (float.IsFinite(FullDuration))
            JumpTo(FullDuration, runCalls);
    }

    /// <summary>Jumps to a time after the delay. Reaching the end completes the tween.</summary>
    public void JumpTo(float seconds, bool runCalls = false)
    {
        if (!IsActive || IsNested)
            return;
        delayWaited = Delay;
        MoveTo(seconds, runCalls);
    }

    /// <summary>Ends the tween for good, where it is or after completing it. Killing twice is harmless.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsActive)
            return;
        IsActive = false;
        KillParts();
        EngineLog.Guard(Killed);
    }

    /// <summary>Reads whatever the tween starts from; called once, when it first plays.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Shows the state at an eased progress through one loop.</summary>
    private protected abstract void Show(float progress, bool runCalls);

    /// <summary>Shows the state before the first loop, and lets everything inside play again.</summary>
    private protected abstract void ShowStart();

    private protected virtual void KillParts()
    {
    }

    internal void Reset()
    {
        Elapsed = 0;
        loopsDone = 0;
        IsComplete = false;
        if (started && !TargetIsGone)
            ShowStart();
    }

    internal void MoveTo(float seconds, bool runCalls)
    {
        if (TargetIsGone)
            Kill();
        if (!IsActive || (IsComplete && seconds >= FullDuration))
            return;
        if (!started)
        {
            started = true;
            EngineLog.Guard(Started);
            if (!IsActive)
                return;
            Begin();
        }

        Elapsed = Math.Clamp(seconds, 0, FullDuration);
        bool ends = Elapsed >= FullDuration;
        IsComplete = false;
        int loop = ends ? Loops - 1 : LoopAt(Elapsed);
        PassLoops(loop, runCalls);
        if (!IsActive || IsComplete)
            return;

        ShowLoop(loop, ends ? 1 : TimeInLoop(loop), runCalls);
        if (IsActive)
            EngineLog.Guard(Updated);
        if (ends && IsActive && !IsComplete)
            Finish();
    }

    int LoopAt(float seconds) => Duration > 0 ? (int)(seconds / Duration) : 0;

    float TimeInLoop(int loop) => Duration > 0 ? Math.Clamp(Elapsed / Duration - loop, 0, 1) : 1;

    // Each loop that a long step jumps over still reaches its end, so that none of its calls is lost.
    void PassLoops(int loop, bool runCalls)
    {
        while (loopsDone < loop && IsActive)
        {
            ShowLoop(loopsDone++, 1, runCalls);
            if (!IsActive)
                return;
            EngineLog.Guard(LoopEnded);
            if (LoopStyle == LoopStyle.Repeat && IsActive)
                ShowStart();
        }
        loopsDone = loop;
    }

    void ShowLoop(int loop, float time, bool runCalls)
    {
        if (LoopStyle == LoopStyle.BackAndForth && loop % 2 == 1)
            time = 1 - time;
        Show(EaseCurve?.Evaluate(time) ?? Ease.At(time), runCalls);
    }

    void Finish()
    {
        IsComplete = true;
        EngineLog.Guard(LoopEnded);
        EngineLog.Guard(Completed);

        // A completion action may have restarted the tween.
        if (IsComplete && !IsKept && !IsNested)
            Kill();
    }

    void Advance(float seconds)
    {
        seconds *= Speed;
        if (delayWaited < Delay)
        {
            delayWaited += seconds;
            if (delayWaited < Delay)
                return;
            seconds = delayWaited - Delay;
        }
        MoveTo(Elapsed + seconds, runCalls: true);
    }
}
