namespace Halden;

/// <summary>Waits for real seconds counted from its construction, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float waitTime) : IWaitable
{
    readonly double _waitTime = GameTime.PreciseUnscaledElapsed + waitTime;

    public bool keepWaiting => GameTime.PreciseUnscaledElapsed < _waitTime;
}
