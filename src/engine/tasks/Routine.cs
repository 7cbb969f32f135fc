namespace Lumivane.Engine;

/// <summary>An iterator that a component runs across frames. Whoever yields it goes on in the step in which it ends.</summary>
public sealed class Routine : IWaitable
{
    /// <summary>Keeps a delay that is a whole number of frames from losing one more to rounding.</summary>
    const double Tolerance = 1e-6;

    readonly Component? owner;
    readonly Stack<IEnumerator> nesting = [];
    List<Routine>? waiters;
    object? awaited;
    double deadline;
    int parkedFrame;
    bool isStepping;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        nesting.Push(steps);
    }

    Routine() => IsDone = true;

    /// <summary>A routine that has already ended.</summary>
    public static Routine Finished { get; } = new();

    /// <summary>True once it has run out, thrown or been stopped.</summary>
    public bool IsDone { get; private set; }

    public bool keepWaiting => !IsDone;

    internal bool AwaitsEndOfFrame => ReferenceEquals(awaited, Wait.EndOfFrame);

    /// <summary>Ends the routine and runs its <c>finally</c> blocks; from inside itself, at its next yield. Its waiters go on later.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        awaited = null;
        owner!.Forget(this);
        if (!isStepping)
            Unwind();
    }

    internal void Start()
    {
        Resume();
        if (!IsDone)
            RoutineSchedule.Add(this);
    }

    internal void ResumeIfDue()
    {
        if (IsDone || AwaitsEndOfFrame || parkedFrame == GameTime.FrameCount)
            return;
        try
        {
            if (IsStillWaiting())
                return;
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
        Resume();
    }

    internal void Resume()
    {
        if (IsDone)
            return;
        awaited = null;
        isStepping = true;
        try
        {
            StepUntilParked();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
        isStepping = false;

        if (IsDone)
        {
            Unwind();
        }
        else if (nesting.Count == 0)
        {
            Stop();
            ResumeWaiters();
        }
    }

    static double Now(Delay delay) => delay.IsRealTime ? GameTime.PreciseUnscaledElapsed : GameTime.PreciseElapsed;

    void StepUntilParked()
    {
        while (!IsDone && nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                nesting.Pop();
            else if (!IsDone && Park(steps.Current))
                return;
        }
    }

    /// <summary>Takes up what was yielded, and says whether the routine has to wait for it.</summary>
    bool Park(object? yielded)
    {
        switch (yielded)
        {
            case IWaitable { keepWaiting: false }:
                return false;
            case Routine other:
                (other.waiters ??= []).Add(this);
                break;
            case Delay delay:
                deadline = Now(delay) + delay.Seconds - Tolerance;
                break;
            case IEnumerator nested and not IWaitable:
                nesting.Push(nested);
                return false;
        }
        awaited = yielded;
        parkedFrame = GameTime.FrameCount;
        return true;
    }

    bool IsStillWaiting() => awaited switch
    {
        Delay delay => Now(delay) < deadline,
        IWaitable waitable => waitable.keepWaiting,
        _ => false,
    };

    void ResumeWaiters()
    {
        if (waiters is null)
            return;
        foreach (var waiter in waiters)
        {
            if (ReferenceEquals(waiter.awaited, this))
                waiter.Resume();
        }
        waiters = null;
    }

    void Fail(Exception exception)
    {
        EngineLog.Exception(exception, owner);
        Stop();
    }

    void Unwind()
    {
        while (nesting.TryPop(out var steps))
        {
            if (steps is IDisposable disposable)
                EngineLog.Guard(disposable.Dispose, owner);
        }
    }
}
