using System.Runtime.CompilerServices;

namespace Lumivane.Engine;

/// <summary>Anything the engine can destroy: scene objects, components and resources. Once destroyed it equals null.</summary>
/// <remarks><c>?.</c>, <c>??</c> and <c>is null</c> cannot see that; test with <c>== null</c> or <see cref="IsAlive"/>.</remarks>
public abstract class EngineObject
{
    static int lastInstanceId;

    /// <summary>A number that no other engine object of this run has.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    /// <summary>False from the moment the object has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool IsDying { get; private set; }

    public static bool operator ==(EngineObject? a, EngineObject? b) =>
        ReferenceEquals(a, b) || (a is null && !b!.IsAlive) || (b is null && !a!.IsAlive);

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>Frees what the object holds. Called once, when it is destroyed, while it still counts as alive.</summary>
    protected virtual void ReleaseResources() { }

    internal void EndLife()
    {
        if (IsDying)
            return;
        IsDying = true;
        try
        {
            ReleaseResources();
        }
        finally
        {
            IsAlive = false;
        }
    }
}
