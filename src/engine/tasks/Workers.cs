namespace Lumivane.Engine;

/// <summary>Work off the main thread. Completions arrive at the start of a frame, in the order in which the work was begun.</summary>
public static class Workers
{
    static readonly object gate = new();
    static readonly List<(long Number, Action Completion)> completions = [];
    static readonly HashSet<long> pending = [];
    static long lastNumber;

    /// <summary>Runs a job on the pool, then <paramref name="done"/> on the main thread, also if the job threw (which is logged).</summary>
    public static void Run(Action job, Action? done = null)
    {
        var work = Begin();
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            EngineLog.Guard(job);
            work.Complete(done);
        }, null);
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe on any thread.</summary>
    public static void Post(Action action) => Begin().Complete(action);

    /// <summary>Announces work that runs elsewhere, such as a request, so that a virtual clock can stand still for it.</summary>
    public static PendingWork Begin()
    {
        lock (gate)
        {
            pending.Add(++lastNumber);
            return new PendingWork(lastNumber);
        }
    }

    /// <summary>Blocks until nothing is under way; false if the real time ran out first.</summary>
    public static bool WaitUntilIdle(TimeSpan patience)
    {
        lock (gate)
        {
            while (pending.Count > 0)
            {
                if (!Monitor.Wait(gate, patience))
                    return false;
            }
            return true;
        }
    }

    internal static void Complete(long number, Action? completion)
    {
        lock (gate)
        {
            if (pending.Remove(number) && completion is not null)
                completions.Add((number, completion));
            if (pending.Count == 0)
                Monitor.PulseAll(gate);
        }
    }

    internal static void DeliverCompletions()
    {
        using var due = ListLease<(long Number, Action Completion)>.Take();
        lock (gate)
        {
            due.List.AddRange(completions);
            completions.Clear();
        }
        due.List.Sort(static (a, b) => a.Number.CompareTo(b.Number));
        foreach (var (_, completion) in due.List)
            EngineLog.Guard(completion);
    }

    internal static void Reset(TimeSpan patience)
    {
        WaitUntilIdle(patience);
        lock (gate)
        {
            pending.Clear();
            completions.Clear();
        }
    }
}

/// <summary>Work that was announced with <see cref="Workers.Begin"/>.</summary>
public readonly struct PendingWork
{
    readonly long number;

    internal PendingWork(long number) => this.number = number;

    /// <summary>Ends the work, from any thread, and queues its completion for the main thread. Only the first call counts.</summary>
    public void Complete(Action? completion = null) => Workers.Complete(number, completion);
}
