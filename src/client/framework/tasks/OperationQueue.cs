/// <summary>Runs keyed operations a few at a time, oldest first. One run answers everybody who asked for its key.</summary>
public abstract class OperationQueue<K, V>(int maxSimultaneous, int capacity) where K : notnull
{
    readonly int _maxSimultaneous = maxSimultaneous;
    readonly Dictionary<K, List<EnqueueOperation>> _keys = new(capacity);
    readonly Queue<K> _queue = new(capacity);
    int _simultaneous;
    bool _isPaused;

    public delegate void OnDidStopHandler();

    public delegate void OnDidProcessHandler(K k, V v);

    /// <summary>Raised when the last running operation has finished and none may start.</summary>
    public event OnDidStopHandler? OnDidStop;

    /// <summary>Raised for every finished key, before its own handlers.</summary>
    public event OnDidProcessHandler? OnDidProcess;

    /// <summary>While set, running operations finish but no others start.</summary>
    public bool IsPaused
    {
        get => _isPaused;
        set
        {
            if (_isPaused == value)
                return;
            _isPaused = value;
            Process();
        }
    }

    public bool IsRunning => _simultaneous > 0;

    /// <summary>Whether no key waits for its start.</summary>
    public bool IsEmpty => _queue.Count == 0;

    public bool Contains(K k) => _keys.ContainsKey(k);

    public EnqueueOperation? Enqueue(K k, OnDidProcessHandler? h)
    {
        var operation = Contains(k) ? EnqueueExisting(k, h) : EnqueueNew(k, h);
        Process();
        return operation;
    }

    /// <summary>Starts the work for a key. When it ends, in this call or later, call <see cref="FinishProcess"/> exactly once.</summary>
    protected abstract void Process(K k);

    protected void FinishProcess(K k, V v)
    {
        _keys.Remove(k, out var operations);
        _simultaneous--;
        ProcessHandlers(operations, k, v);
        if (!IsRunning && (_isPaused || IsEmpty))
            OnDidStop?.Invoke();
        else
            Process();
    }

    /// <summary>Reports a result, and answers how many were told.</summary>
    protected virtual uint ProcessHandlers(List<EnqueueOperation>? ops, K k, V v)
    {
        uint count = 0;
        foreach (var handler in (ops ?? []).Select(operation => operation.handler).Prepend(OnDidProcess))
        {
            if (handler == null)
                continue;
            handler(k, v);
            count++;
        }
        return count;
    }

    /// <summary>Registers a key that is neither queued nor running, and queues it.</summary>
    public EnqueueOperation? EnqueueNew(K k, OnDidProcessHandler? h)
    {
        _keys.Add(k, []);
        _queue.Enqueue(k);
        return EnqueueExisting(k, h);
    }

    /// <summary>Adds a handler to a key that is queued or running; the key keeps its place.</summary>
    public EnqueueOperation? EnqueueExisting(K k, OnDidProcessHandler? h)
    {
        if (h == null)
            return null;
        var operation = new EnqueueOperation { handler = h };
        _keys[k].Add(operation);
        return operation;
    }

    /// <summary>Starts the oldest waiting keys while the limit and the pause allow.</summary>
    public void Process()
    {
        while (_simultaneous < _maxSimultaneous && !_isPaused && !IsEmpty)
            Dequeue();
    }

    public void Dequeue()
    {
        _simultaneous++;
        Process(_queue.Dequeue());
    }

    /// <summary>One requester's interest in a key; clearing the handler withdraws it.</summary>
    public sealed class EnqueueOperation
    {
        public OnDidProcessHandler? handler;
    }
}
