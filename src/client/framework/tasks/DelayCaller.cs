/*
 * A shared set of ids decides which delayed calls are still wanted. The static methods hand over
 * to _DelayCall, which checks its arguments, records a new id and starts a coroutine on the
 * executor. When the wait ends, the coroutine runs the action only if it can still take its id out
 * of the set, so cancelling merely removes the id and leaves the coroutine to wake and do nothing.
 */
namespace Halden;

/// <summary>Runs actions after a delay. A change of scene cancels all that are pending.</summary>
/// <remarks>Every call answers an id for <see cref="CancelCall"/>, or null if nothing was scheduled.</remarks>
public sealed class DelayCaller : ComponentExtendSingleton<DelayCaller>
{
    readonly HashSet<int> _callIds = [];
    /// <summary>
    /// Raised before use, so the first id is int.MinValue + 1; a negative id is valid and only null
    /// means failure.
    /// </summary>
    int _callCount = int.MinValue;

    public static int? DelayCall(float delay, Action? action) => DelayCall(Instance, delay, action);

    public static int? DelayCall(Component? executor, float delay, Action? action) => Instance._DelayCall(executor, false, delay, action);

    public static int? DelayCallRealtime(float delay, Action? action) => DelayCallRealtime(Instance, delay, action);

    public static int? DelayCallRealtime(Component? executor, float delay, Action? action) =>
        Instance._DelayCall(executor, true, delay, action);

    public static void CancelCall(int? callId)
    {
        if (callId is { } id && HasInstance)
            Instance._callIds.Remove(id);
    }

    /// <summary>Cancels every pending call.</summary>
    public static void Reset() => Instance._callIds.Clear();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _callIds.Clear();
    }

    int? _DelayCall(Component? executor, bool isRealtime, float delay, Action? action)
    {
        if (executor == null)
        {
            EngineLog.Error("DelayCaller._DelayCall : executor == null");
            return null;
        }
        if (action == null)
        {
            EngineLog.Error("DelayCaller._DelayCall : action == null");
            return null;
        }
        var callId = ++_callCount;
        // An inactive executor gives null without an error in the log.
        if (!executor.Owner.IsActiveInScene)
            return null;
        _callIds.Add(callId);
        object waiting = isRealtime ? new WaitForSecondsRealtime(delay) : Wait.Seconds(delay);
        executor.StartRoutine(_DelayCallCoroutine(waiting, action, callId));
        return callId;
    }

    IEnumerator _DelayCallCoroutine(object waiting, Action action, int callId)
    {
        yield return waiting;
        // Removing the id before the action runs means that cancelling it from inside the action
        // changes nothing.
        if (_callIds.Remove(callId))
            action();
    }
}
