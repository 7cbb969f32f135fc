namespace Halden;

/// <summary>Runs background saves one at a time in the order of their calls, so that an older state never replaces a newer.</summary>
static class SaveQueue
{
    static readonly Lock LOCK_ASYNC_SAVE = new();
    static readonly Lock gate = new();

    // A save stays here until it has been written.
    static readonly Queue<(string Path, Action Write)> pending = [];
    static bool hasWorker;

    public static void Add(string path, Action write)
    {
        lock (gate)
        {
            pending.Enqueue((path, write));
            if (hasWorker)
                return;
            hasWorker = true;
        }
        Workers.Run(Work);
    }

    /// <summary>Returns once no save of this file is pending, lending a hand meanwhile.</summary>
    public static void Settle(string path)
    {
        while (IsPending(path))
            WriteOldest();
    }

    static bool IsPending(string path)
    {
        lock (gate)
            return pending.Any(save => save.Path == path);
    }

    static void Work()
    {
        while (true)
        {
            WriteOldest();
            lock (gate)
            {
                hasWorker = pending.Count > 0;
                if (!hasWorker)
                    return;
            }
        }
    }

    static void WriteOldest()
    {
        lock (LOCK_ASYNC_SAVE)
        {
            (string Path, Action Write) oldest;
            lock (gate)
            {
                if (!pending.TryPeek(out oldest))
                    return;
            }
            EngineLog.Guard(oldest.Write);
            lock (gate)
                pending.Dequeue();
        }
    }
}
