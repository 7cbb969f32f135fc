namespace Lumivane.Engine;

/// <summary>Anything the engine can destroy: scene objects, components and resources. Once destroyed it equals null.</summary>
public abstract class EngineObject
{
    /// <summary>False from the moment the object has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Frees what the object holds. Called once, on the main thread, when it is destroyed.</summary>
    protected virtual void ReleaseResources() { }

    public static bool operator ==(EngineObject? a, EngineObject? b) =>
        ReferenceEquals(a, b) || (a is null && !b!.IsAlive) || (b is null && !a!.IsAlive);

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
