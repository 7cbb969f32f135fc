namespace Rook;

/// <summary>
/// Hands completions from whatever thread reports them to the main thread, where the SDK's object runs them once a frame.
/// Entries are reused; the list only grows.
/// </summary>
public static class CallbackPool
{
    const int poolSize = 32;

    static readonly List<CallbackWrapper> pool = new(poolSize) { new() };

    /// <summary>Queues a completion and its arguments; any thread may call. A missing completion is ignored.</summary>
    public static void AddToPool(Delegate? callback, params object?[] args)
    {
        if (callback == null)
            return;
        lock (pool)
        {
            var free = pool.Find(entry => entry.callback == null);
            if (free == null)
                pool.Add(free = new());
            free.Set(callback, args);
        }
    }

    /// <summary>
    /// Runs every queued completion in queue order. One that fails is logged and dropped, and the pass goes on, so that
    /// it neither runs twice nor holds back the completions behind it.
    /// </summary>
    public static void CallAll()
    {
        lock (pool)
        {
            if (pool[0].callback == null)
                return;
            for (int i = 0; i < pool.Count; i++)
            {
                var entry = pool[i];
                if (entry.callback == null)
                    continue;
                try
                {
                    entry.Call();
                }
                catch (Exception exception)
                {
                    entry.Clear();
                    EngineLog.Exception(exception is System.Reflection.TargetInvocationException { InnerException: { } cause } ? cause : exception);
                }
            }
        }
    }

    /// <summary>How many entries the pool holds, free or not.</summary>
    internal static int Capacity
    {
        get
        {
            lock (pool)
                return pool.Count;
        }
    }

    /// <summary>Forgets every queued completion.</summary>
    internal static void Reset()
    {
        lock (pool)
            pool.ForEach(entry => entry.Clear());
    }

    /// <summary>One entry of the pool: a completion of any signature and its arguments.</summary>
    public sealed class CallbackWrapper
    {
        internal Delegate? callback;
        internal object?[]? args;

        public void Set(Delegate callback, object?[] args) => (this.callback, this.args) = (callback, args);

        /// <summary>Runs the completion, if one is set, and then frees the entry.</summary>
        public void Call()
        {
            if (callback is { } call)
            {
                var arguments = args;
                call.DynamicInvoke(arguments is { Length: > 0 } ? arguments : null);
            }
            Clear();
        }

        internal void Clear() => (callback, args) = (null, null);
    }
}
