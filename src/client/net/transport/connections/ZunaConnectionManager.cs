using Halden;

namespace Network;

/// <summary>Runs connections one at a time in their order of arrival; an interrupt runs at once, beside the current one.</summary>
public sealed class ZunaConnectionManager : ComponentExtendSingleton<ZunaConnectionManager>
{
    readonly List<IZunaNetworkConnection> _connectionStack = [];
    int _runningCount;

    /// <summary>Does nothing for a connection that is already waiting or running.</summary>
    public void Execute(IZunaNetworkConnection? connection, bool interrupt)
    {
        if (connection != null && _AddConnection(connection))
            StartRoutine(_Execute(connection, interrupt));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Life.KeepAcrossScenes(Owner);
    }

    bool _AddConnection(IZunaNetworkConnection connection)
    {
        if (_connectionStack.Contains(connection))
            return false;
        _connectionStack.Add(connection);
        return true;
    }

    IEnumerator _Execute(IZunaNetworkConnection connection, bool interrupt)
    {
        if (!interrupt)
            yield return Wait.Until(() => _runningCount == 0 && _connectionStack[0] == connection);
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
    }
}
