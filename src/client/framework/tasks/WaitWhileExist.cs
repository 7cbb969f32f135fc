/// <summary>Waits until an engine object has been destroyed.</summary>
public class WaitWhileExist<T>(T? target) : IWaitable where T : EngineObject
{
    public T? Target { get; private set; } = target;

    public bool keepWaiting => (Target = Target.OrNull()) is not null;
}

/// <inheritdoc/>
public sealed class WaitWhileExist(EngineObject? target) : WaitWhileExist<EngineObject>(target);
