using Halden;

namespace Network;

/// <summary>Runs connections one at a time in their order of arrival; an interrupt runs at once, beside the current one.</summary>
public sealed class ZunaConnectionManager : ComponentExtendSingleton<ZunaConnectionManager>
{
    static readonly Action NoCallback = () => { };

    readonly List<IZunaNetworkConnection> _connectionStack = [];
    readonly object _lock = new();
    int _runningCount;

    /// <summary>Queues the connection; one that is already waiting or running is refused silently.</summary>
    public void Execute(IZunaNetworkConnection? connection, bool interrupt) => StartRoutine(_Execute(connection, interrupt));

    protected override void OnAwake()
    {
        base.OnAwake();
        _runningCount = 0;
        Life.KeepAcrossScenes(Owner);
    }

    IEnumerator _Execute(IZunaNetworkConnection? connection, bool interrupt)
    {
        if (connection != null)
            yield return _Execute(connection, NoCallback, interrupt);
    }

    // The admission runs within the call that queues: the lock is taken at once, and a nested step goes on in the same frame.
    IEnumerator _Execute(IZunaNetworkConnection connection, Action? callback, bool interrupt)
    {
        yield return _ObtainLock();
        if (!_AddConnection(connection))
            yield break;
        if (!interrupt)
            yield return Wait.Until(() => _runningCount == 0 && _connectionStack.Count > 0 && _connectionStack[0] == connection);
        yield return _ExecuteConnection(connection, callback);
    }

    IEnumerator _ExecuteConnection(IZunaNetworkConnection connection, Action? callback)
    {
        _runningCount++;
        try
        {
            yield return connection.Connection(this);
        }
        finally
        {
            _connectionStack.Remove(connection);
            _runningCount--;
        }
        callback?.Invoke();
    }

    IEnumerator _ObtainLock()
    {
        while (true)
        {
            bool taken = false;
            lock (_lock)
                taken = true;
            if (taken)
                yield break;
            yield return null;
        }
    }

    bool _AddConnection(IZunaNetworkConnection? connection)
    {
        if (connection == null || _connectionStack.Contains(connection))
            return false;
        _connectionStack.Add(connection);
        return true;
    }

    /// <summary>Forgets every connection accepted and not finished.</summary>
    internal void _ConnectionClear()
    {
        _connectionStack.Clear();
        _runningCount = 0;
    }
}
